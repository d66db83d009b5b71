/*
 * Checks that work finished on other threads, whether posted by hand or by a real fetch, waits for
 * the thread that runs the game's frames. Each test lets the workers finish while no frame runs,
 * asserts that nothing has changed yet, then runs the game on and asserts the result.
 */
using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Tests.Remote;

/// <summary>Completions posted from worker threads run on the main thread, at the next frame, each once, in the order
/// each thread posted them.</summary>
public class MainThreadHandOffTests
{
    [Fact]
    public void Posts_from_many_threads_run_once_each_on_the_main_thread_at_the_next_frame()
    {
        using var game = new RemoteGame(url: null);
        game.Host.Frame();
        int main = Environment.CurrentManagedThreadId;
        const int Threads = 4, Each = 2000;
        var ran = new List<(int thread, int producer, int seq)>();
        var producers = new Thread[Threads];
        for (int p = 0; p < Threads; p++)
        {
            // The closures share one for variable, so each lambda captures a copy; otherwise the
            // recorded producer numbers would be wrong.
            int producer = p;
            producers[p] = new Thread(() =>
            {
                for (int i = 0; i < Each; i++)
                {
                    int seq = i;
                    game.Remote.Post(() => ran.Add((Environment.CurrentManagedThreadId, producer, seq)));
                }
            });
            producers[p].Start();
        }
        // After the joins all 8000 posts are queued, so the empty list shows that Post ran none of
        // them inline.
        foreach (var t in producers) t.Join();
        Assert.Empty(ran);

        game.Host.Frame();
        Assert.Equal(Threads * Each, ran.Count);
        // Holds the number expected next from each producer; the producers may interleave freely.
        var next = new int[Threads];
        foreach (var (thread, producer, seq) in ran)
        {
            Assert.Equal(main, thread);
            Assert.Equal(next[producer]++, seq);
        }
    }

    [Fact]
    public void A_fetch_finishing_on_a_worker_thread_changes_the_values_only_inside_a_frame()
    {
        // The opponents text is unusable, but the valid popup time is enough for the fetch to
        // count as a success.
        using var server = new LocalConfigServer { Hold = true, Text = "{\"Data_Opponents\":\"x\",\"Time_Show_Popup_ATT\":42}" };
        using var game = new RemoteGame(server.Url);
        Assert.True(game.Until(() => server.Requests > 0));
        int before = game.Remote.FetchCompletions;
        server.Release.Set();
        // Waits on the worker's own status; the limit only stops a hang, so a busy machine cannot fail it.
        Assert.True(SpinWait.SpinUntil(() => game.Remote.Service.LastFetchStatus == RemoteConfigService.StatusSuccess, 120_000));
        // Leaves the worker time to hand its completion over; with no frame running, the values
        // must still be the old ones.
        Thread.Sleep(50);
        Assert.Equal(before, game.Remote.FetchCompletions);
        Assert.NotEqual(42f, game.Remote.timeShowPopupATT);
        Assert.True(game.Until(() => game.Remote.timeShowPopupATT == 42f));
    }
}
