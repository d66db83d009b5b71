/*
 * Runs a separate child program that writes a store, lets it die at a chosen step or kills it at
 * an arbitrary moment, and then loads the same folder in this process. The generation number read
 * back tells which save survived. Run waits for a child that ends by itself, while Start leaves
 * the process to the caller, who has to kill it.
 */
using System.Diagnostics;
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

/// <summary>A real process writing the store is killed at every step of a write and at random moments; every
/// restart must find the old or the new store, whole.</summary>
public class CrashSafetyTests
{
    static readonly string Child = Path.Combine(AppContext.BaseDirectory, "IdleLift.StoreCrashChild.dll");

    static Process Start(string folder, string mode)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(Child);
        psi.ArgumentList.Add(folder);
        psi.ArgumentList.Add(mode);
        return Process.Start(psi)!;
    }

    /// <summary>
    /// The exit code is not looked at, since a child told to die at a step is not expected to end
    /// normally. Only one that hangs for 30 seconds fails the test.
    /// </summary>
    static void Run(string folder, string mode)
    {
        using var p = Start(folder, mode);
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException("the store child hung"); }
    }

    /// <summary>
    /// A new FilePreferences reads the folder from disk, just as a restarted game would.
    /// </summary>
    static int LoadedGeneration(string folder) => Generation.Check(new FilePreferences(folder));

    public static TheoryData<WriteStep> Steps()
    {
        var data = new TheoryData<WriteStep>();
        foreach (var s in Enum.GetValues<WriteStep>()) data.Add(s);
        return data;
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_kill_at_any_step_of_a_write_leaves_the_old_or_the_new_store(WriteStep step)
    {
        using var dir = new StoreFolder();
        Run(dir.Path, "none");
        Run(dir.Path, "none");
        // Further rounds start from whatever the last kill left behind, so leftovers of a broken
        // write must not spoil the next one.
        for (int round = 0; round < 3; round++)
        {
            int before = LoadedGeneration(dir.Path);
            Assert.True(before >= 2, $"store unreadable before round {round}");
            Run(dir.Path, step.ToString());
            int after = LoadedGeneration(dir.Path);
            Assert.True(after == before || after == before + 1, $"after a kill at {step}: generation {after}, was {before}");
        }
    }

    [Fact]
    public void Killing_a_process_that_saves_in_a_loop_never_tears_the_store()
    {
        using var dir = new StoreFolder();
        Run(dir.Path, "none");
        // The fixed seed repeats the waits of 60 to 159 ms, though where each kill lands in a
        // write still varies.
        var random = new Random(7);
        int last = LoadedGeneration(dir.Path);
        for (int i = 0; i < 20; i++)
        {
            using var p = Start(dir.Path, "loop");
            Thread.Sleep(random.Next(60, 160));
            p.Kill();
            p.WaitForExit();
            int now = LoadedGeneration(dir.Path);
            // There is no upper bound, as the loop may finish many saves before the kill; going
            // backwards would mean a lost save.
            Assert.True(now >= last, $"kill {i}: generation went from {last} to {now}");
            last = now;
        }
        Assert.Empty(dir.Aside());
    }
}
