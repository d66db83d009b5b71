/*
 * Pins down when routines and delayed calls start, resume and stop. Make builds a game with one
 * host component, and a test starts work on that host, steps frames or advances time, and then
 * compares a log or a counter. Steps is the usual routine: it logs the frame number after each
 * wait, so the log shows both order and timing. Routines belong to the host's object and end when
 * it is hidden or destroyed, but go on when only the component is disabled.
 */
using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Tests.Core;

public class SchedulerTests
{
    /// <summary>
    /// Empty because it only has to own routines and delayed calls. It is not the headless host
    /// that tests reach through game.Host.
    /// </summary>
    sealed class Host : Component { }

    /// <summary>
    /// The scene callback runs inside the TestGame constructor, so h is set before it is returned.
    /// The caller owns the game and must dispose it.
    /// </summary>
    static (TestGame game, Host host) Make()
    {
        Host h = null!;
        var game = new TestGame(e => h = new GameObject("Host").AddComponent<Host>());
        return (game, h);
    }

    /// <summary>
    /// An iterator, so nothing is logged until the scheduler first advances it. A null wait means
    /// the next frame. A single null has to be passed as (object?)null, since a bare null would
    /// become the array itself and waits.Length would throw.
    /// </summary>
    static IEnumerator Steps(List<string> log, params object?[] waits)
    {
        log.Add("begin");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add($"after {i} @{Time.frameCount}");
        }
        log.Add("end");
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_then_resumes_once_a_frame()
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        var r = host.StartRoutine(Steps(log, null, null));
        // StartRoutine itself runs the body up to its first yield, before any frame has passed.
        Assert.Equal(["begin"], log);
        game.Frame();
        game.Frame();
        // The code after the last yield runs in the same step, so "end" comes without a third
        // frame.
        Assert.Equal(["begin", "after 0 @1", "after 1 @2", "end"], log);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// Frames last 1/60 s, so 1 s ends on frame 60 and 0.5 s on frame 30. A wait of zero still
    /// gives up one frame.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void WaitForSeconds_resumes_on_the_frame_its_time_runs_out(float seconds, int frame)
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        host.StartRoutine(Steps(log, new WaitForSeconds(seconds)));
        // Two frames more than needed, so a late resume appears in the log with its wrong frame
        // number.
        game.Host.Frames(frame + 2);
        Assert.Contains($"after 0 @{frame}", log);
    }

    [Fact]
    public void Time_scale_zero_holds_scaled_waits_and_delayed_calls_but_not_realtime_waits()
    {
        var (game, host) = Make();
        using var _ = game;
        var scaled = new List<string>();
        var real = new List<string>();
        int calls = 0;
        host.StartRoutine(Steps(scaled, new WaitForSeconds(0.5f)));
        host.StartRoutine(Steps(real, new WaitForSecondsRealtime(0.5f)));
        host.Invoke(() => calls++, 0.5f);

        Time.timeScale = 0;
        // Two real seconds pass but no scaled time, so only the realtime wait of 0.5 s can run
        // out.
        game.Host.Advance(2);
        Assert.DoesNotContain("end", scaled);
        Assert.Contains("end", real);
        Assert.Equal(0, calls);

        Time.timeScale = 1;
        // The scaled waits still have their full 0.5 s to go, and 0.6 s covers it.
        game.Host.Advance(0.6f);
        Assert.Contains("end", scaled);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WaitUntil_tests_once_a_frame_and_never_spins_inside_a_frame()
    {
        var (game, host) = Make();
        using var _ = game;
        bool open = false;
        int loops = 0;
        IEnumerator Loop()
        {
            while (true)
            {
                // Once open is true, each new wait is already satisfied. If it were tested at the
                // yield, this loop would never leave the frame; one test per frame gives three
                // passes in three frames.
                yield return new WaitUntil(() => open);
                loops++;
            }
        }
        host.StartRoutine(Loop());
        game.Host.Frames(3);
        Assert.Equal(0, loops);
        open = true;
        game.Host.Frames(3);
        Assert.Equal(3, loops);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent()
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Steps(log, (object?)null);
            log.Add("outer end");
        }
        host.StartRoutine(Outer());
        game.Host.Frames(2);
        Assert.Equal(["outer", "begin", "after 0 @1", "end", "outer end"], log);
    }

    public static TheoryData<string> Stoppers => new() { "stop", "stop all", "hide", "destroy" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_when_stopped_hidden_or_its_host_destroyed(string how)
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        // Three waits leave the routine unfinished even after the extra step that destruction
        // allows, so "end" in the log would mean that it was not stopped.
        var r = host.StartRoutine(Steps(log, null, null, null));
        game.Frame();
        switch (how)
        {
            case "stop": host.StopRoutine(r); break;
            case "stop all": host.StopAllRoutines(); break;
            case "hide": host.gameObject.SetActive(false); break;
            case "destroy": Component.Destroy(host.gameObject); break;
        }
        game.Host.Frames(5);
        // Destruction happens at the end of the frame, so a destroyed host's routine gets that last step.
        List<string> expected = how == "destroy" ? ["begin", "after 0 @1", "after 1 @2"] : ["begin", "after 0 @1"];
        Assert.Equal(expected, log);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Disabling_the_component_keeps_its_routines_running()
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        host.StartRoutine(Steps(log, null, null));
        // Only the component is switched off. Its object stays active, and that is what routines
        // depend on.
        host.enabled = false;
        game.Host.Frames(2);
        Assert.Contains("end", log);
    }

    [Fact]
    public void A_routine_cannot_start_on_a_hidden_object()
    {
        var (game, host) = Make();
        using var _ = game;
        host.gameObject.SetActive(false);
        var log = new List<string>();
        // A refused start still returns a handle, one that is not running, and the body is never
        // entered, so not even "begin" is logged.
        var r = host.StartRoutine(Steps(log, (object?)null));
        Assert.Empty(log);
        Assert.False(r.IsRunning);
        Assert.True(game.Host.Log.Contains("Routine not started", LogLevel.Warning));
    }

    [Fact]
    public void A_routine_that_destroys_its_own_host_ends_cleanly()
    {
        var (game, host) = Make();
        using var _ = game;
        var log = new List<string>();
        IEnumerator Suicide()
        {
            yield return null;
            // Destruction is deferred, so the body carries on to its next yield and logs
            // "destroyed". It is not resumed after that.
            Component.Destroy(host.gameObject);
            log.Add("destroyed");
            yield return null;
            log.Add("never");
        }
        host.StartRoutine(Suicide());
        game.Host.Frames(4);
        Assert.Equal(["destroyed"], log);
    }

    [Fact]
    public void Delayed_calls_fire_once_can_be_cancelled_and_die_with_their_host()
    {
        var (game, host) = Make();
        using var _ = game;
        int a = 0, b = 0, c = 0, rep = 0;
        host.Invoke(() => a++, 1f);
        var cancelled = host.Invoke(() => b++, 1f);
        // Both calls are due at the same moment, so cancelling must go by the handle and leave the
        // other call alone.
        host.CancelInvoke(cancelled);
        host.InvokeRepeating(() => rep++, 0.5f, 0.5f);
        // Repeats fall at 0.5, 1, 1.5 and 2 s, which makes four. The extra 0.05 s absorbs rounding
        // and stays well short of the fifth.
        game.Host.Advance(2.05f);
        Assert.Equal((1, 0), (a, b));
        Assert.Equal(4, rep);

        host.Invoke(() => c++, 0.5f);
        // The host goes before the 0.5 s are up, and the full second that follows would have shown
        // the call if it had survived.
        Component.Destroy(host.gameObject);
        game.Host.Advance(1);
        Assert.Equal(0, c);
    }
}
