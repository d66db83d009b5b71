using System.Diagnostics;
using System.Globalization;

namespace IdleLift.Bench;

/// <summary>
/// The gym left alone in its window: the processor time the game takes per second of wall time once it has settled
/// (cores kept busy), and its peak resident memory. Linux only: it reads the game's figures from /proc.
/// </summary>
static class IdleBench
{
    const int SettleSeconds = 5;

    public static void Run(int seconds)
    {
        if (!OperatingSystem.IsLinux()) { Skip("it reads /proc, which only Linux has"); return; }
        var dll = RenderBench.DesktopDll();
        if (dll == null) { Skip("the desktop program is not built (dotnet build src/IdleLift.Desktop -c Release)"); return; }
        string data = Path.Combine(Path.GetTempPath(), "idlelift-idle-" + Guid.NewGuid().ToString("N"));
        if (!RenderBench.Start(dll, ["--data-dir", data], out var start, out string? why)) { Skip(why!); return; }
        try
        {
            using var p = Process.Start(start)!;
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            Thread.Sleep(SettleSeconds * 1000);
            int game = FindGame(data);
            if (game <= 0 || !TryCpuTicks(game, out long before)) { Skip("the game did not start"); Stop(p, game); return; }
            long mainBefore = MainThreadTicks(game);
            var wall = Stopwatch.StartNew();
            Thread.Sleep(seconds * 1000);
            bool ok = TryCpuTicks(game, out long after);
            long mainAfter = MainThreadTicks(game);
            double elapsed = wall.Elapsed.TotalSeconds;
            long peakKb = PeakKb(game);
            bool paused = PausedMeanwhile(data);
            Stop(p, game);
            if (!ok) { Skip("the game ended early"); return; }
            // A paused game draws nothing, so its figure would read as a quiet game that is not there.
            if (paused) { Console.WriteLine("gym_idle_cpu_cores: error (the game went to the background during the measure: another window took the focus)"); return; }
            // The kernel counts processor time in clock ticks of 1/100 s on Linux.
            Console.WriteLine(Goals.Line($"gym_idle_cpu_cores: {(after - before) / 100.0 / elapsed:0.00} cores ({seconds} s at the normal frame rate)"));
            // Where it goes: the game's own thread (update, draw calls, present) against everything else, which on a
            // software renderer is its raster threads.
            if (mainBefore >= 0 && mainAfter >= mainBefore)
                Console.WriteLine($"gym_idle_main_thread_cores: {(mainAfter - mainBefore) / 100.0 / elapsed:0.00} cores (the rest is the renderer's and the runtime's threads)");
            if (peakKb > 0) Console.WriteLine($"gym_idle_peak_rss_mb: {peakKb / 1024.0:0} MB (after 20 s of idle play)");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void Skip(string why) => Console.WriteLine($"gym_idle_cpu_cores: skipped ({why})");

    /// <summary>The game's own process (under xvfb-run it is a grandchild), known by its data folder.</summary>
    static int FindGame(string data)
    {
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            try
            {
                var cmd = File.ReadAllText(Path.Combine(dir, "cmdline"));
                if (cmd.Contains(data, StringComparison.Ordinal) && cmd.Contains("IdleLift.Desktop.dll", StringComparison.Ordinal) && !cmd.StartsWith("xvfb-run", StringComparison.Ordinal) && !cmd.Contains("/bin/sh", StringComparison.Ordinal))
                    return pid;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        return 0;
    }

    /// <summary>Whether the game's log says its window went to the background since it started.</summary>
    static bool PausedMeanwhile(string data)
    {
        try
        {
            foreach (var line in File.ReadLines(Path.Combine(data, "logs", "idlelift.log")))
                if (line.Contains(PausedLine, StringComparison.Ordinal)) return true;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return false;
    }

    /// <summary>What the desktop program logs when its window loses the focus or is minimised.</summary>
    const string PausedLine = "window in the background: paused";

    /// <summary>User plus system time of a process, in clock ticks.</summary>
    static bool TryCpuTicks(int pid, out long ticks)
    {
        ticks = 0;
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The name in brackets may hold spaces; the fields after it are plain.
            var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            ticks = long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture);
            return true;
        }
        catch (IOException) { return false; }
        catch (FormatException) { return false; }
    }

    /// <summary>User plus system time of the process's first thread (the one that opened the window), or -1.</summary>
    static long MainThreadTicks(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/task/{pid}/stat");
            var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(f[11], CultureInfo.InvariantCulture) + long.Parse(f[12], CultureInfo.InvariantCulture);
        }
        catch (IOException) { return -1; }
        catch (FormatException) { return -1; }
    }

    static long PeakKb(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        catch (FormatException) { }
        return 0;
    }

    /// <summary>Asks the game to quit the normal way (it saves), then waits for it and its virtual screen.</summary>
    static void Stop(Process p, int game)
    {
        if (game > 0) Process.Start("kill", ["-TERM", game.ToString(CultureInfo.InvariantCulture)])?.WaitForExit();
        if (!p.WaitForExit(15000)) p.Kill(entireProcessTree: true);
    }
}
