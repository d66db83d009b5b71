/*
 * Checks how RuntimeHelper passes actions to the main thread, using a HeadlessHost whose single
 * scene is empty. Actions go in through RunOnMainThread and come out only while the host draws
 * frames, so the tests alternate queueing with Frame calls and count what ran. Init has to come
 * first: it sets up the helper that drains the queue.
 */
using IdleLift.Platform;
using IdleLift.Services.Ads;

namespace IdleLift.Tests.Ads;

/// <summary>The hand-off from other threads to the main thread: nothing lost, nothing twice, each producer's order kept.</summary>
public class RuntimeHelperTests
{
    static HeadlessHost Empty() => new(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);

    [Fact]
    public void Actions_from_many_threads_all_run_once_in_order_on_the_main_thread()
    {
        const int producers = 8, each = 5000;
        using var host = Empty();
        RuntimeHelper.Init();
        int main = Environment.CurrentManagedThreadId;
        var seen = new List<int>[producers];
        for (int p = 0; p < producers; p++) seen[p] = new List<int>(each);
        int offMain = 0;

        var threads = new Thread[producers];
        for (int p = 0; p < producers; p++)
        {
            // The thread bodies share the loop variable p, so each needs its own copy to keep
            // writing to its own list.
            int producer = p;
            threads[p] = new Thread(() =>
            {
                host.Engine.MakeCurrent();
                for (int i = 0; i < each; i++)
                {
                    // The action runs on a later frame, when i has moved on; the copy keeps the
                    // number it was queued with.
                    int n = i;
                    RuntimeHelper.RunOnMainThread(() =>
                    {
                        if (Environment.CurrentManagedThreadId != main) offMain++;
                        seen[producer].Add(n);
                    });
                }
            });
            threads[p].Start();
        }

        // The main thread keeps drawing frames while the producers append.
        int frames = 0;
        // Both conditions matter: the threads can end with actions still queued, and 8 x 5000 =
        // 40,000 must arrive. The frame limit turns a lost action into a failure instead of a
        // hang.
        while (Array.Exists(threads, t => t.IsAlive) || Total(seen) < producers * each)
        {
            host.Frame();
            Assert.True(++frames < 100_000, "the queue never drained");
        }
        // One more frame gives a repeated action the chance to show up as a count above 5000.
        host.Frame();

        Assert.Equal(0, offMain);
        for (int p = 0; p < producers; p++)
        {
            Assert.Equal(each, seen[p].Count);
            for (int i = 0; i < each; i++) Assert.Equal(i, seen[p][i]);
        }
    }

    static int Total(List<int>[] lists)
    {
        int n = 0;
        foreach (var l in lists) n += l.Count;
        return n;
    }

    [Fact]
    public void An_action_waits_for_the_next_frame()
    {
        using var host = Empty();
        RuntimeHelper.Init();
        RuntimeHelper.Init();
        Assert.Single(host.Engine.FindObjectsOfType<RuntimeHelper>());
        int runs = 0;
        RuntimeHelper.RunOnMainThread(() => runs++);
        Assert.Equal(0, runs);
        host.Frame();
        // The first frame runs the action; the second would raise the count to 2 if it stayed
        // queued.
        host.Frame();
        Assert.Equal(1, runs);
        Assert.Throws<ArgumentNullException>(() => RuntimeHelper.RunOnMainThread(null!));
    }

    [Fact]
    public void Without_the_helper_an_action_is_dropped_with_an_error()
    {
        using var host = Empty();
        int runs = 0;
        RuntimeHelper.RunOnMainThread(() => runs++);
        host.Frames(3);
        Assert.Equal(0, runs);
        Assert.True(host.Log.Contains("Using RunOnMainThread without initializing Helper.", LogLevel.Error));
    }
}
