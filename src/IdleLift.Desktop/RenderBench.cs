using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// The floor a scene's frame is measured against: frames that only clear the window and present it, timed the same
/// way as the scene's frames, in the same window and the same run.
/// </summary>
static class RenderBench
{
    /// <summary>Median wall microseconds of <paramref name="frames"/> empty frames of a 4x multisampled window of its own,
    /// and the process's processor time per frame over their second half; NaN when that window did not open (no display
    /// left, a driver refusing the second context).</summary>
    public static (double wallUs, double cpuUs) EmptyWindowUs(int width, int height, int frames)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "IdleLift");
        if (!Raylib.IsWindowReady()) return (double.NaN, double.NaN);
        Raylib.SetTargetFPS(0);
        var us = EmptyFrameUs(frames);
        Raylib.CloseWindow();
        return us;
    }

    static (double wallUs, double cpuUs) EmptyFrameUs(int frames)
    {
        var times = new float[frames];
        int n = 0;
        TimeSpan cpuAtHalf = default;
        while (n < frames && !Raylib.WindowShouldClose())
        {
            if (n == frames / 2) cpuAtHalf = ProcessCpu();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.EndDrawing();
            times[n++] = Raylib.GetFrameTime();
        }
        return (MedianUs(times.AsSpan(0, n)), CpuPerFrameUs(cpuAtHalf, ProcessCpu(), n - frames / 2));
    }

    /// <summary>Processor time of the whole process, every thread: on a software renderer most of a frame is its
    /// raster threads, and this figure, unlike the wall time, hardly moves when other programs load the machine.</summary>
    public static TimeSpan ProcessCpu()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    public static double CpuPerFrameUs(TimeSpan from, TimeSpan to, int frames) =>
        frames > 0 ? (to - from).TotalMicroseconds / frames : double.NaN;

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

    public static void Report((double wallUs, double cpuUs) empty, (double wallUs, double cpuUs) scene, double startupMs)
    {
        Console.WriteLine($"startup_ms: {startupMs:0} ms");
        Console.WriteLine($"scene_render_us: {scene.wallUs:0.#} us");
        Console.WriteLine($"scene_cpu_us: {scene.cpuUs:0.#} us");
        // A floor that was never measured is an error, not a zero that makes the ratio look like anything.
        if (!(empty.wallUs > 0))
        {
            Console.WriteLine("empty_render_us: error (the empty window did not open or drew no frame)");
            Console.WriteLine("render_ratio: error (no empty-window floor to compare with)");
            Console.WriteLine("cpu_ratio: error (no empty-window floor to compare with)");
            return;
        }
        Console.WriteLine($"empty_render_us: {empty.wallUs:0.#} us");
        Console.WriteLine($"empty_cpu_us: {empty.cpuUs:0.#} us");
        Console.WriteLine($"render_ratio: {scene.wallUs / empty.wallUs:0.##} x");
        Console.WriteLine(empty.cpuUs > 0 ? $"cpu_ratio: {scene.cpuUs / empty.cpuUs:0.##} x" : "cpu_ratio: error (the empty frames took no measurable processor time)");
    }
}
