using System.Diagnostics;

namespace IdleLift.Bench;

static class Measure
{
    /// <summary>Median microseconds of one call and managed bytes allocated per call, after a warm-up long
    /// enough for the JIT to have promoted the hot loops to optimised code.</summary>
    /// <summary>
    /// Median time of a frame, and its allocation two ways: the median frame's (a steady frame, between the income
    /// ticks and saves, which must allocate nothing) and the mean over every frame (ticks and saves included).
    /// </summary>
    public static (double medianUs, double allocBytes, double meanAllocBytes) Frames(Action frame, int frames, int warmup = 3000)
    {
        for (int i = 0; i < warmup; i++) frame();
        var times = new double[frames];
        var bytes = new long[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        Array.Sort(bytes);
        return (times[frames / 2], bytes[frames / 2], (after - before) / (double)frames);
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine($"{name}: {value:0.##} {unit}");
}
