using System.Diagnostics;

namespace IdleLift.Bench;

static class Measure
{
    /// <summary>Median microseconds of one call and managed bytes allocated per call, after a warm-up long
    /// enough for the JIT to have promoted the hot loops to optimised code.</summary>
    public static (double medianUs, double allocBytes) Frames(Action frame, int frames, int warmup = 3000)
    {
        for (int i = 0; i < warmup; i++) frame();
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        return (times[frames / 2], (after - before) / (double)frames);
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine($"{name}: {value:0.##} {unit}");
}
