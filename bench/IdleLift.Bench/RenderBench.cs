using System.Diagnostics;

namespace IdleLift.Bench;

/// <summary>
/// The gym drawn in the real window beside an empty frame (clear and present) of the same window in the same run:
/// the desktop program times both (<c>--render-bench</c>), this relays its figures. Drawing needs a display, so without
/// one it runs the program under a virtual screen (xvfb-run) or says it skipped.
/// </summary>
static class RenderBench
{
    /// <param name="scene">the scene to draw (the gym when null), reported as <paramref name="name"/>_render_us</param>
    public static void Run(int frames, int? scene = null, string name = "gym")
    {
        var dll = DesktopDll();
        if (dll == null) { Skip(name, "the desktop program is not built (dotnet build src/IdleLift.Desktop -c Release)"); return; }

        string data = Path.Combine(Path.GetTempPath(), "idlelift-render-" + Guid.NewGuid().ToString("N"));
        var args = new List<string> { dll, "--frames", frames.ToString(), "--render-bench", "--data-dir", data };
        if (scene != null) args.AddRange(["--scene", scene.Value.ToString()]);
        string program = "dotnet";
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            if (!OnPath("xvfb-run")) { Skip(name, "no display and no xvfb-run"); return; }
            args.InsertRange(0, ["-a", "-s", "-screen 0 1280x1400x24", "dotnet"]);
            program = "xvfb-run";
        }
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            foreach (var line in output.Split('\n'))
            {
                // The program names the scene's figure generically; the gym is the scene it opens.
                var l = line.Trim();
                if (l.StartsWith("scene_render_us:", StringComparison.Ordinal)) Console.WriteLine(name + "_" + l["scene_".Length..]);
                else if (scene == null && (l.StartsWith("empty_render_us:", StringComparison.Ordinal) || l.StartsWith("render_ratio:", StringComparison.Ordinal))) Console.WriteLine(l);
            }
            if (p.ExitCode != 0) Skip(name, $"the desktop program exited {p.ExitCode}");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void Skip(string name, string why) => Console.WriteLine($"{name}_render_us: skipped ({why})");

    /// <summary>The Release build of the desktop program, found from the repository this benchmark runs in.</summary>
    static string? DesktopDll()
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
