using System.Diagnostics;
using Raylib_cs;

namespace IdleLift.Bench;

/// <summary>
/// The floor the game's peak memory is read against: a process of its own that opens the game's default window
/// (540 × 1170, 4× multisampled, as the game's window used to be set up) and only clears and presents it. Its runtime
/// and graphics driver are the game's, so the gym's <c>peak_rss_mb</c> less this is what the game itself holds.
/// </summary>
static class EmptyProgramBench
{
    public const string ChildOption = "--empty-window";
    const int Width = 540, Height = 1170, Frames = 60;

    public static void Run()
    {
        string self = typeof(EmptyProgramBench).Assembly.Location;
        if (!RenderBench.Start(self, [ChildOption], out var start, out string? why)) { Skip(why!); return; }
        // The bench itself optimises every method up front; the game runs with the runtime's usual tiers.
        start.Environment["DOTNET_TieredCompilation"] = "1";
        try
        {
            var output = RenderBench.Output(start, out int exitCode);
            foreach (var line in output)
                if (line.StartsWith("empty_peak_rss_mb:", StringComparison.Ordinal)) { Console.WriteLine(Goals.Line(line.Trim())); return; }
            Skip($"the empty window exited {exitCode} without its figure");
        }
        catch (System.ComponentModel.Win32Exception e) { Skip($"{start.FileName} could not be started ({e.Message})"); }
    }

    /// <summary>The child: the window, its frames, its peak.</summary>
    public static int Child()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "IdleLift empty");
        for (int i = 0; i < Frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(30, 34, 53, 255));
            Raylib.EndDrawing();
        }
        Raylib.CloseWindow();
        using var me = Process.GetCurrentProcess();
        Console.WriteLine($"empty_peak_rss_mb: {me.PeakWorkingSet64 / (1024.0 * 1024.0):0.0} MB ({Width} x {Height} window, 4x multisampled, clear and present only)");
        return 0;
    }

    static void Skip(string why) => Console.WriteLine($"empty_peak_rss_mb: skipped ({why})");
}
