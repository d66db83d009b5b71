namespace IdleLift.Bench;

/// <summary>
/// Prints one "name: value unit" line per figure. <c>--quick</c> runs fewer frames (CI and a developer's check);
/// without it the figures settle better. The drawing figures use the Release build of the desktop program.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args is [EmptyProgramBench.ChildOption]) return EmptyProgramBench.Child(); // the memory floor's own process
        bool quick = args.Contains("--quick");
        foreach (var a in args)
            if (a != "--quick") { Console.Error.WriteLine($"unknown option '{a}'; usage: IdleLift.Bench [--quick]"); return 2; }

        var frames = quick ? 1000 : 5000;
        EngineBench.Run(frames);
        GymBench.Run(frames);
        RenderBench.Run(quick ? 300 : 1200);
        RenderBench.Run(quick ? 300 : 1200, scene: 2, name: "fight"); // the fight scene beside the same empty frame
        StartupBench.Run(); // process start to the gym's first frame, and the peak memory
        EmptyProgramBench.Run(); // the peak memory of a window that only clears, to read the gym's against
        if (Goals.TryGet("peak_rss_mb", out double peak) && Goals.TryGet("empty_peak_rss_mb", out double empty))
            Console.WriteLine(Goals.Line(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"peak_rss_over_empty_mb: {peak - empty:0.0} MB")));
        else Console.WriteLine("peak_rss_over_empty_mb: error (the game's or the empty program's peak was not measured)");
        IdleBench.Run(20);
        Goals.Report();
        return 0;
    }
}
