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
        IdleBench.Run(20);
        return 0;
    }
}
