/*
 * Pins the order in which the engine calls a component's callbacks, from waking to teardown. A
 * scene is built in the callback given to TestGame, so waking is over before the first frame.
 * Recorders append "name.Callback" strings to a shared list, and the tests compare that whole list
 * after stepping frames. Clearing the list between steps keeps an assertion to the calls made
 * since, so a missing, extra or reordered call fails it.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Components_get_awake_enable_start_update_in_order_and_in_creation_order()
    {
        var log = new List<string>();
        using var game = new TestGame(e =>
        {
            var a = new GameObject("A");
            a.AddRecorder(log, "a");
            new GameObject("B").AddRecorder(log, "b");
        });
        // Waking goes object by object: a is enabled before b wakes. Start is absent because it
        // waits for the first frame.
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], log);
        log.Clear();
        game.Frame();
        // Within a frame the phases run across components: both Starts, then both Updates, then
        // both LateUpdates.
        Assert.Equal(["a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], log);
        log.Clear();
        game.Frame();
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], log);
    }

    [Fact]
    public void An_object_created_during_update_starts_next_frame()
    {
        var log = new List<string>();
        using var game = new TestGame(e =>
        {
            new GameObject("Spawner").AddRecorder(log, "s").onUpdate = s =>
            {
                // The frame count is 1 during the first Frame call, so a single child is made.
                if (Time.frameCount == 1) new GameObject("Child").AddRecorder(log, "c");
            };
        });
        log.Clear();
        game.Frame();
        // The child wakes inside the spawner's Update, yet gets no Update or LateUpdate in that
        // frame.
        Assert.Equal(["s.Start", "s.Update", "c.Awake", "c.OnEnable", "s.LateUpdate"], log);
        log.Clear();
        game.Frame();
        // The child's Start comes ahead of the older spawner's Update, since starts precede
        // updates.
        Assert.Equal(["c.Start", "s.Update", "c.Update", "s.LateUpdate", "c.LateUpdate"], log);
    }

    [Fact]
    public void An_inactive_object_wakes_only_when_first_shown()
    {
        var log = new List<string>();
        GameObject? hidden = null;
        using var game = new TestGame(e =>
        {
            var parent = new GameObject("Parent");
            // Hidden before the child exists; a recorder added under a shown parent would wake at
            // once.
            parent.SetActive(false);
            hidden = new GameObject("Hidden", parent.transform);
            hidden.AddRecorder(log, "h");
        });
        game.Frame();
        Assert.Empty(log);

        hidden!.transform.Parent!.gameObject.SetActive(true);
        // No frame has run since SetActive, so waking happens inside that call.
        Assert.Equal(["h.Awake", "h.OnEnable"], log);
        log.Clear();
        game.Frame();
        Assert.Equal(["h.Start", "h.Update", "h.LateUpdate"], log);
    }

    [Fact]
    public void Hiding_and_showing_calls_disable_and_enable_but_start_only_once()
    {
        var log = new List<string>();
        GameObject obj = null!;
        using var game = new TestGame(e => { obj = new GameObject("O"); obj.AddRecorder(log, "o"); });
        game.Frame();
        log.Clear();

        obj.SetActive(false);
        game.Frame();
        obj.SetActive(true);
        game.Frame();
        // The frame spent hidden adds nothing, and showing again repeats neither Awake nor Start.
        Assert.Equal(["o.OnDisable", "o.OnEnable", "o.Update", "o.LateUpdate"], log);
    }

    [Fact]
    public void A_disabled_component_gets_no_update_and_start_waits_until_it_is_enabled()
    {
        var log = new List<string>();
        Recorder r = null!;
        using var game = new TestGame(e => r = new GameObject("O").AddRecorder(log, "o", enabled: false));
        // A disabled component on a shown object still wakes; only OnEnable and what follows wait.
        Assert.Equal(["o.Awake"], log);
        game.Frame();
        Assert.Equal(["o.Awake"], log);
        r.enabled = true;
        game.Frame();
        Assert.Equal(["o.Awake", "o.OnEnable", "o.Start", "o.Update", "o.LateUpdate"], log);
    }

    [Fact]
    public void Destroy_happens_at_the_end_of_the_frame_children_first_and_the_object_gets_no_more_calls()
    {
        var log = new List<string>();
        GameObject parent = null!;
        using var game = new TestGame(e =>
        {
            parent = new GameObject("P");
            parent.AddRecorder(log, "p");
            new GameObject("C", parent.transform).AddRecorder(log, "c");
            new GameObject("Killer").AddRecorder(log, "k").onUpdate = k =>
            {
                // Killer was created last, so p and c have already updated when it asks for the
                // destruction. It sits outside P and survives to show that later frames go on.
                if (Time.frameCount == 2) Component.Destroy(parent);
            };
        });
        game.Frame();
        log.Clear();
        game.Frame();
        // p and c still finish the frame; teardown comes after LateUpdate.
        Assert.Equal(["p.Update", "c.Update", "k.Update", "p.LateUpdate", "c.LateUpdate", "k.LateUpdate",
            "c.OnDisable", "c.OnDestroy", "p.OnDisable", "p.OnDestroy"], log);
        log.Clear();
        game.Frame();
        Assert.Equal(["k.Update", "k.LateUpdate"], log);
        Assert.True(parent.IsDestroyed);
        Assert.Null(game.Engine.Find("P"));
    }

    [Fact]
    public void Destroy_with_a_delay_waits_for_scaled_time()
    {
        GameObject obj = null!;
        using var game = new TestGame(e => obj = new GameObject("O"));
        game.Engine.Destroy(obj, 1f);
        game.Host.Advance(0.9f);
        Assert.False(obj.IsDestroyed);
        // With time stopped, 5 more seconds must not use up the 0.1 s left of the delay; a
        // countdown in real time would fail here.
        Time.timeScale = 0;
        game.Host.Advance(5f);
        Assert.False(obj.IsDestroyed);
        Time.timeScale = 1;
        // Scaled time now totals 0.9 + 0.2 = 1.1 s, past the 1 s delay.
        game.Host.Advance(0.2f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_destroy_call()
    {
        var log = new List<string>();
        using var game = new TestGame(e =>
        {
            var parent = new GameObject("P");
            parent.SetActive(false);
            new GameObject("C", parent.transform).AddRecorder(log, "c");
            // The parent was hidden before C was added, so the recorder never woke and teardown
            // must skip both OnDisable and OnDestroy.
            Component.Destroy(parent);
        });
        game.Frame();
        Assert.Empty(log);
    }

    [Fact]
    public void Pause_and_quit_reach_every_woken_component_and_quit_flushes_the_store()
    {
        var log = new List<string>();
        using var game = new TestGame(e => new GameObject("O").AddRecorder(log, "o"));
        game.Frame();
        log.Clear();
        Prefs.SetInt("k", 5);
        game.Host.Pause(true);
        // Repeats the current state, so it must not reach the component a second time.
        game.Host.Pause(true);
        game.Host.Pause(false);
        Prefs.SetInt("k", 6);
        game.Engine.Quit();
        Assert.Equal(["o.Pause(True)", "o.Pause(False)", "o.Quit", "o.OnDisable", "o.OnDestroy"], log);
        // Counted over the whole run, so an extra flush for the repeated pause would fail this
        // too.
        Assert.Equal(2, game.Host.Disk.Flushes);
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_frame_goes_on_when_not_rethrowing()
    {
        var log = new List<string>();
        using var game = new TestGame(e =>
        {
            // Created before Good, so the throw comes first and Good's Update proves the loop
            // carried on past it.
            new GameObject("Bad").AddRecorder(log, "bad").onUpdate = _ => throw new InvalidOperationException("boom");
            new GameObject("Good").AddRecorder(log, "good");
        });
        game.Engine.RethrowExceptions = false;
        game.Frame();
        Assert.Contains("good.Update", log);
        Assert.True(game.Host.Log.Contains("boom", LogLevel.Error));
    }
}
