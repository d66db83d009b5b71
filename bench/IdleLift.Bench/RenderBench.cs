using System.Diagnostics;

namespace IdleLift.Bench;

/// <summary>
/// A scene (the gym, the fight) drawn in the real window beside an empty frame (clear and present) of the same window in the same run:
/// the desktop program times both (<c>--render-bench</c>), this relays its figures. Drawing needs a display, so without
/// the program on a virtual screen of its own (xvfb-run) or says it skipped.
/// </summary>
static class RenderBench
{
    /// <param name="scene">the scene to draw, reported as <paramref name="name"/>_render_us (the gym by default, not the
    /// loading screen the game opens on); the empty frame and the ratio are printed for the gym only</param>
    public static void Run(int frames, int scene = 1, string name = "gym")
    {
        var dll = DesktopDll();
        if (dll == null) { Skip(name, "the desktop program is not built (dotnet build src/IdleLift.Desktop -c Release)"); return; }

        string data = Path.Combine(Path.GetTempPath(), "idlelift-render-" + Guid.NewGuid().ToString("N"));
        if (!Start(dll, ["--scene", scene.ToString(), "--frames", frames.ToString(), "--render-bench", "--data-dir", data], out var start, out string? why)) { Skip(name, why!); return; }
        try
        {
            var output = Output(start, out int exitCode);
            foreach (var line in output)
            {
                // The program names the scene's figure generically; the gym is the scene it opens.
                var l = line.Trim();
                if (l.StartsWith("scene_render_us:", StringComparison.Ordinal) || l.StartsWith("scene_cpu_us:", StringComparison.Ordinal)) Console.WriteLine(Goals.Line(name + "_" + l["scene_".Length..]));
                else if (l.StartsWith("render_ratio:", StringComparison.Ordinal) || l.StartsWith("cpu_ratio:", StringComparison.Ordinal)) Console.WriteLine(Goals.Line(name + "_" + l));
                else if (name == "gym" && (l.StartsWith("empty_render_us:", StringComparison.Ordinal) || l.StartsWith("empty_cpu_us:", StringComparison.Ordinal))) Console.WriteLine(Goals.Line(l));
            }
            if (exitCode != 0) Skip(name, $"the desktop program exited {exitCode}");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void Skip(string name, string why) => Console.WriteLine($"{name}_render_us: skipped ({why})");

    /// <summary>Runs a child to its end and returns the lines it printed; its error stream is drained so it never
    /// blocks on a full pipe.</summary>
    public static string[] Output(ProcessStartInfo start, out int exitCode)
    {
        using var p = Process.Start(start)!;
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        exitCode = p.ExitCode;
        return output.Split('\n');
    }

    /// <summary>How to start the desktop program with its output read: on a virtual screen of its own (xvfb-run), so no
    /// other window takes the focus and pauses it mid-measure; on the display there is only when xvfb-run is missing.</summary>
    public static bool Start(string dll, string[] options, out ProcessStartInfo start, out string? why)
    {
        var args = new List<string> { dll };
        args.AddRange(options);
        string program = "dotnet";
        why = null;
        if (OnPath("xvfb-run"))
        {
            args.InsertRange(0, ["-a", "-s", "-screen 0 1280x1400x24", "dotnet"]);
            program = "xvfb-run";
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) why = "no display and no xvfb-run";
        else Console.Error.WriteLine("IdleLift.Bench: no xvfb-run, measuring on the shared display; another window taking the focus pauses the game");
        start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        return why == null;
    }

    /// <summary>The Release build of the desktop program, found from the repository this benchmark runs in.</summary>
    public static string? DesktopDll()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "IdleLift.sln"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "IdleLift.Desktop", "bin", "Release", "net10.0", "IdleLift.Desktop.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }

    static bool OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return true;
        return false;
    }
}
