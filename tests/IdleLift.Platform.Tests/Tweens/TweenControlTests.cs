/*
 * Checks how running tweens are killed, paused, rewound and completed, one at a time or in groups
 * by target, game object or id. It also covers tweens that end because their object, widget or
 * scene goes away, and callbacks that throw or change other tweens in the middle of a step. Each
 * test uses its own TweenWorld at 60 frames to the second. Logged and CallLog record which
 * callbacks ran and in what order, and clearing the log midway leaves just the later calls to
 * judge.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class TweenControlTests
{
    /// <summary>
    /// Hooks four callbacks so that each writes the given name plus its kind, such as "a.update",
    /// and hands back the tween for further use.
    /// </summary>
    static Tween Logged(Tween tween, CallLog log, string name) => tween
        .OnStart(log.Note(name + ".start")).OnUpdate(log.Note(name + ".update"))
        .OnStepComplete(log.Note(name + ".step")).OnComplete(log.Note(name + ".done"));

    [Fact]
    public void A_killed_tween_never_calls_back_and_leaves_the_value_where_it_was()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var tween = Logged(t.DoMoveX(10, 1), log, "a");
        w.Frames(20);
        // The position and call count are taken in mid-flight, so any later movement or callback
        // would show as a difference.
        float x = t.position.X;
        int calls = log.Calls.Count;

        tween.Kill();
        w.Seconds(2);

        Assert.Equal(calls, log.Calls.Count);
        Assert.Equal(x, t.position.X);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
        // A killed tween ignores further commands; it can be neither resumed nor completed.
        tween.Play();
        tween.Complete();
        Assert.Equal(calls, log.Calls.Count);
    }

    [Fact]
    public void Kill_with_complete_lands_on_the_end_and_calls_back_once()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var tween = Logged(t.DoMoveX(10, 1), log, "a");
        w.Frames(20);
        tween.Kill(complete: true);
        Assert.Equal(10, t.position.X);
        // The earlier frames have logged updates too, so just the last three entries are compared.
        // They show the order on landing: update, step, done.
        Assert.Equal(["a.update", "a.step", "a.done"], log.Calls[^3..]);
        int calls = log.Calls.Count;
        w.Seconds(1);
        Assert.Equal(calls, log.Calls.Count);
    }

    [Fact]
    public void Killing_itself_in_on_update_stops_its_later_callbacks()
    {
        using var w = new TweenWorld();
        var log = new CallLog();
        Tween? tween = null;
        // The callback needs the tween it is attached to, so the variable is declared first and
        // filled by this chain.
        tween = w.Object().DoMoveX(1, 0.5f).OnUpdate(() => tween!.Kill()).OnStepComplete(log.Note("step")).OnComplete(log.Note("done"));
        w.Seconds(1);
        Assert.Empty(log.Calls);
    }

    [Fact]
    public void A_callback_may_kill_tweens_before_and_after_it_in_the_same_step()
    {
        using var w = new TweenWorld();
        var log = new CallLog();
        var before = Logged(w.Object("before").DoMoveX(1, 1), log, "before");
        var killer = w.Object("killer").DoMoveX(1, 0.5f);
        // The creation order matters: the killer sits between its two victims, so its callback has
        // to deal with a tween listed ahead of it and one listed behind it.
        var after = Logged(w.Object("after").DoMoveX(1, 1), log, "after");
        killer.OnComplete(() => { before.Kill(); after.Kill(); });
        w.Frames(30);
        // Frame 30 was the killer's last. Clearing drops what the other two logged up to then, and
        // anything after this is a call from a dead tween.
        log.Calls.Clear();

        w.Seconds(1);

        Assert.Empty(log.Calls);
        Assert.False(before.IsActive);
        Assert.False(after.IsActive);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_tween_started_in_a_callback_runs_from_the_next_frame()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        Tween? second = null;
        t.DoMoveX(1, 0.5f).OnComplete(() => second = t.DoMoveY(1, 0.5f).SetEase(Ease.Linear));
        w.Frames(30);
        Assert.NotNull(second);
        // The new tween gets no time in the frame that created it. It is halfway exactly 15 frames
        // later, so it loses none either.
        Assert.Equal(0, t.position.Y);
        w.Frames(15);
        Assert.Equal(0.5f, t.position.Y, 3);
        w.Frames(15);
        Assert.Equal(1, t.position.Y);
        Assert.False(second!.IsActive);
    }

    [Fact]
    public void Kill_by_target_reaches_only_that_target()
    {
        using var w = new TweenWorld();
        var a = w.Object("a");
        var b = w.Object("b");
        var move = a.DoMoveX(5, 1);
        var scale = a.DoScale(2, 1);
        var other = b.DoMoveX(5, 1);
        w.Frames(10);

        // The count returned covers both of a's tweens, whatever property they change.
        Assert.Equal(2, w.Tweens.Kill(a));

        Assert.False(move.IsActive);
        Assert.False(scale.IsActive);
        Assert.True(other.IsActive);
        Assert.False(w.Tweens.IsTweening(a));
        Assert.True(w.Tweens.IsTweening(b));
    }

    [Fact]
    public void Kill_by_object_takes_the_tweens_of_its_widgets_too()
    {
        using var w = new TweenWorld();
        var widget = w.Widget();
        var fade = widget.DoFade(0, 1);
        var move = widget.transform.DoMoveX(3, 1);
        // The fade belongs to the widget and the move to its transform. Killing by game object
        // finds both because they hang on the same object.
        Assert.Equal(2, w.Tweens.Kill(widget.gameObject));
        Assert.False(fade.IsActive);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void Transform_and_component_helpers_control_their_own_tweens()
    {
        using var w = new TweenWorld();
        var widget = w.Widget();
        var t = widget.transform;
        var move = t.DoMoveX(10, 1).SetEase(Ease.Linear);
        var fill = widget.DoFillAmount(1, 1).SetEase(Ease.Linear);
        w.Frames(30);

        // Pausing through the transform leaves the widget's own fill running, so the fill ends on
        // frame 60 while the move stays at 5.
        Assert.Equal(1, t.DoPause());
        w.Frames(30);
        Assert.Equal(5, t.position.X, 3);
        Assert.Equal(1, widget.fillAmount);
        Assert.False(fill.IsActive);

        Assert.Equal(1, t.DoPlay());
        // The move resumes from its paused half second, so 15 more frames bring it to three
        // quarters.
        w.Frames(15);
        Assert.Equal(7.5f, t.position.X, 3);

        Assert.Equal(1, t.DoRewind());
        Assert.Equal(0, t.position.X);
        // Rewinding also leaves the tween paused, but still alive for the complete call below.
        Assert.False(move.IsPlaying);

        Assert.Equal(1, t.DoComplete());
        Assert.Equal(10, t.position.X);
        // Completed tweens are no longer there to be killed, hence both zeros.
        Assert.Equal(0, t.DoKill());
        Assert.Equal(0, widget.DoKill());
    }

    [Fact]
    public void Ids_group_tweens_across_targets()
    {
        using var w = new TweenWorld();
        var a = w.Object("a");
        var b = w.Object("b");
        var log = new CallLog();
        a.DoMoveX(5, 1).SetId("pulse").OnComplete(log.Note("a"));
        b.DoMoveX(5, 1).SetId("pulse").OnComplete(log.Note("b"));
        var kept = a.DoScale(2, 1);

        // Completing by id reaches across objects and fires the callbacks in creation order. The
        // scale tween has no id and is left alone.
        Assert.Equal(2, w.Tweens.Complete("pulse"));

        Assert.Equal(["a", "b"], log.Calls);
        Assert.Equal(5, a.position.X);
        Assert.True(kept.IsActive);
        Assert.Equal(0, w.Tweens.Kill("pulse"));
    }

    [Fact]
    public void Rewind_puts_the_start_back_and_play_runs_it_again_from_there()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(2, 0, 0));
        int starts = 0, done = 0;
        var tween = t.DoMoveX(10, 1).SetEase(Ease.Linear).OnStart(() => starts++).OnComplete(() => done++);
        w.Frames(45);
        tween.Rewind();
        Assert.Equal(2, t.position.X);
        // The tween stays paused after a rewind, so these frames change nothing until Play is
        // called.
        w.Frames(10);
        Assert.Equal(2, t.position.X);

        tween.Play();
        w.Frames(30);
        // Halfway from 2 to 10.
        Assert.Equal(6, t.position.X, 3);
        w.Frames(30);
        Assert.Equal(10, t.position.X);
        // OnStart does not fire a second time when a rewound tween is played again.
        Assert.Equal(1, starts);
        Assert.Equal(1, done);
        Assert.Equal(1f, tween.Elapsed, 3);
    }

    [Fact]
    public void Rewinding_during_the_delay_before_it_started_changes_nothing()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(2, 0, 0));
        var tween = t.DoMoveX(10, 1).SetDelay(1);
        w.Frames(10);
        // During the delay the tween has not yet read its start, so it has nothing to put back.
        // The position set here by other code must survive the rewind.
        t.localPosition = new Vector3(3, 0, 0);
        tween.Rewind();
        Assert.Equal(3, t.position.X);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_dies_silently()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var tween = Logged(t.DoMoveX(10, 1), log, "a");
        w.Frames(10);

        w.Engine.Destroy(t.gameObject);
        w.Frames(1); // the object lives to the end of this frame
        // The tween may still call back in the frame that removes its object, so those calls are
        // dropped before the silence is checked.
        log.Calls.Clear();
        w.Seconds(2);

        Assert.Empty(log.Calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, w.Tweens.ActiveCount);
        // Losing its object is a normal end for a tween, so it may not log a warning or an error.
        Assert.DoesNotContain(w.Engine.Log.Entries(), e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void An_object_destroyed_by_another_tweens_callback_stops_in_the_same_step()
    {
        using var w = new TweenWorld();
        var victim = w.Object("victim");
        var log = new CallLog();
        var trigger = w.Object("trigger").DoMoveX(1, 0.5f);
        var doomed = Logged(victim.DoMoveX(10, 1), log, "victim");
        // The trigger was created before the victim's tween and completes on frame 30. The victim
        // must then be skipped in that same step, so not even one more update may appear after the
        // log was cleared on frame 29.
        trigger.OnComplete(() => w.Engine.DestroyImmediate(victim.gameObject));
        w.Frames(29);
        log.Calls.Clear();

        w.Frames(1);
        w.Seconds(1);

        Assert.Empty(log.Calls);
        Assert.False(doomed.IsActive);
    }

    [Fact]
    public void A_tween_of_a_destroyed_widget_dies_while_its_object_lives_on()
    {
        using var w = new TweenWorld();
        var widget = w.Widget();
        var log = new CallLog();
        var fade = Logged(widget.DoFade(0, 1), log, "fade");
        var move = widget.transform.DoMoveX(1, 1);
        w.Frames(10);
        log.Calls.Clear();

        Component.Destroy(widget);

        // Checked before any further frame runs: the tween of a destroyed widget is inactive at
        // once. The move belongs to the transform, which lives on, so it finishes normally.
        Assert.False(fade.IsActive);
        w.Seconds(1);
        Assert.Empty(log.Calls);
        Assert.Equal(1, widget.transform.position.X);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void A_scene_change_kills_the_tweens_of_the_old_scene_but_not_of_kept_objects()
    {
        using var w = new TweenWorld();
        Transform? doomed = null, kept = null;
        // The objects are created when scene 0 opens, so the two variables hold nothing until Open
        // has run.
        w.Engine.Scenes.Register(0, "first", e =>
        {
            doomed = new GameObject(e, "doomed").transform;
            kept = new GameObject(e, "kept").transform;
            kept.gameObject.KeepOnSceneChange();
        });
        w.Engine.Scenes.Register(1, "second", _ => { });
        w.Engine.Scenes.Open(0);
        var log = new CallLog();
        doomed!.DoMoveX(1, 1).OnComplete(log.Note("doomed"));
        kept!.DoMoveX(1, 1).OnComplete(log.Note("kept"));
        w.Frames(5);

        w.Engine.Scenes.LoadScene(1);
        // The scene switch is complete after one frame, and of the two tweens only the kept
        // object's is left.
        w.Frames(1);
        Assert.Equal(1, w.Tweens.ActiveCount);
        w.Seconds(1);

        Assert.Equal(["kept"], log.Calls);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_keep_time()
    {
        using var w = new TweenWorld();
        w.Engine.RethrowExceptions = false; // as the shipped game runs
        var t = w.Object();
        var other = w.Object("other");
        // This callback throws on each update, so the other tween has to keep its time through
        // repeated failures, not just one.
        t.DoMoveX(1, 0.5f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var rest = other.DoMoveX(1, 1);

        w.Seconds(1);

        // With rethrowing off, the error goes to the log and the frame carries on.
        Assert.True(w.Engine.Log.Contains("boom", LogLevel.Error));
        Assert.False(rest.IsActive);
        Assert.Equal(1, other.position.X);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Under_test_a_throwing_callback_fails_the_frame_and_tweening_still_works_after()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.DoMoveX(1, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));

        // With rethrowing left at its default, the frame itself throws, wrapping the message of
        // the callback's exception.
        var e = Assert.Throws<GameCodeException>(() => w.Seconds(0.5f));
        Assert.Contains("boom", e.Message);

        // The failed step must not leave the manager stuck halfway; a new tween has to run its
        // full course.
        var next = t.DoMoveY(1, 0.5f);
        w.Seconds(0.5f);
        Assert.Equal(1, t.position.Y);
        Assert.False(next.IsActive);
    }

    [Fact]
    public void Kill_all_clears_every_tween()
    {
        using var w = new TweenWorld();
        w.Object("a").DoMoveX(1, 1);
        w.Object("b").DoScale(2, 1).SetLoops(-1);
        // A counter has no object behind it, and the scale above loops endlessly; KillAll has to
        // clear both kinds as well.
        w.Tweens.Counter(0, 10, 1, _ => { });
        Assert.Equal(3, w.Tweens.ActiveCount);
        w.Tweens.KillAll();
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Killing_and_restarting_between_frames_keeps_the_list_a_kill_walks_short()
    {
        using var w = new TweenWorld();
        var thing = w.Object();
        // A widget tweened again and again before any frame runs, each time killing its last tween first.
        for (int i = 0; i < 5000; i++)
        {
            w.Tweens.Kill(thing);
            thing.DoLocalMoveX(i, 1);
        }
        Assert.Equal(1, w.Tweens.ActiveCount);
        // No frame runs during the loop, so dead tweens have to be cleared out by the kills or
        // starts themselves. Waiting for a frame would let the list grow towards 5000 entries, and
        // each kill would walk all of them.
        Assert.InRange(w.Tweens.Listed, 1, 100);
        w.Frames(70);
        // The last round's target is 4999, and 70 frames are enough for its one second.
        Assert.Equal(4999, thing.localPosition.X, 2);
    }
}
