using System.Diagnostics;

namespace IdleLift.Bench;

/// <summary>
/// How long the desktop program takes from its process start to the gym's first frame on its second start in a data
/// folder, the loading screen's paced bar skipped (<c>--quick-start</c>; goal 1000 ms at most), and the most memory it holds (goal 150 MB at most). The program
/// measures both itself, since under a virtual screen the process started here is xvfb-run, not the game.
/// </summary>
static class StartupBench
{
    const int Frames = 30;

    public static void Run()
    {
        var dll = RenderBench.DesktopDll();
        if (dll == null) { Skip("the desktop program is not built (dotnet build src/IdleLift.Desktop -c Release)"); return; }

        string data = Path.Combine(Path.GetTempPath(), "idlelift-startup-" + Guid.NewGuid().ToString("N"));
        if (!RenderBench.Start(dll, ["--quick-start", "--frames", Frames.ToString(), "--data-dir", data], out var start, out string? why)) { Skip(why!); return; }
        try
        {
            // The first start in a new data folder also fills its caches (the font's atlas); a player's every later
            // start reads them, so that start is the figure, and the first one is shown beside it.
            var first = RenderBench.Output(start, out _);
            foreach (var line in first)
                if (line.Trim().StartsWith("startup_ms:", StringComparison.Ordinal)) Console.WriteLine("startup_first_" + line.Trim()["startup_".Length..] + " (a new data folder)");
            var output = RenderBench.Output(start, out int exitCode);
            bool any = false;
            foreach (var line in output)
            {
                var l = line.Trim();
                if (l.StartsWith("startup_ms:", StringComparison.Ordinal) || l.StartsWith("peak_rss_mb:", StringComparison.Ordinal))
                {
                    Console.WriteLine(Goals.Line(l));
                    any = true;
                }
            }
            if (!any) Skip($"the desktop program exited {exitCode} without its figures");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Skip($"{start.FileName} could not be started ({e.Message})");
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void Skip(string why) => Console.WriteLine($"startup_ms: skipped ({why})");
}
