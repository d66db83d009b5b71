using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// The floor a scene's frame is measured against: frames that only clear the window and present it, timed the same
/// way as the scene's frames, in the same window and the same run.
/// </summary>
static class RenderBench
{
    /// <summary>Median microseconds of <paramref name="frames"/> empty frames of a 4x multisampled window of its own;
    /// NaN when that window did not open (no display left, a driver refusing the second context).</summary>
    public static double EmptyWindowUs(int width, int height, int frames)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "IdleLift");
        if (!Raylib.IsWindowReady()) return double.NaN;
        Raylib.SetTargetFPS(0);
        double us = EmptyFrameUs(frames);
        Raylib.CloseWindow();
        return us;
    }

    static double EmptyFrameUs(int frames)
    {
        var times = new float[frames];
        int n = 0;
        while (n < frames && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            times[n++] = Raylib.GetFrameTime();
        }
        return MedianUs(times.AsSpan(0, n));
    }

    /// <summary>The median of frame times in seconds, as microseconds; the first frame (raylib reports the one before it) is left out.</summary>
    public static double MedianUs(ReadOnlySpan<float> seconds)
    {
        if (seconds.Length < 2) return 0;
        var sorted = seconds[1..].ToArray();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2] * 1e6;
    }

    /// <summary>Milliseconds since the operating system started this process.</summary>
    public static double SinceProcessStartMs()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    public static void Report(double emptyUs, double sceneUs, double startupMs)
    {
        Console.WriteLine($"startup_ms: {startupMs:0} ms");
        Console.WriteLine($"scene_render_us: {sceneUs:0.#} us");
        // A floor that was never measured is an error, not a zero that makes the ratio look like anything.
        if (!(emptyUs > 0))
        {
            Console.WriteLine("empty_render_us: error (the empty window did not open or drew no frame)");
            Console.WriteLine("render_ratio: error (no empty-window floor to compare with)");
            return;
        }
        Console.WriteLine($"empty_render_us: {emptyUs:0.#} us");
        Console.WriteLine($"render_ratio: {sceneUs / emptyUs:0.##} x");
    }
}
