/*
 * Exercises sequences, which place tweens, pauses and callbacks on one timeline. Each test builds
 * a sequence in its own TweenWorld, advances it by frames or seconds, then checks positions and
 * the order of names in a CallLog. The numbers rest on 60 frames to the second, so many checks sit
 * exactly on a boundary or one frame before it. Build makes the timeline shared by the tests of
 * playback order, killing, and completing or rewinding.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class SequenceTests
{
    /// <summary>x to 10 with scale to 2 alongside (1 s), a half-second pause, a callback, then y to 5 (1 s).</summary>
    static Sequence Build(TweenWorld w, Transform t, CallLog log) => w.Tweens.Sequence()
        .Append(t.DoMoveX(10, 1).SetEase(Ease.Linear).OnComplete(log.Note("x")))
        .Join(t.DoScale(2, 1).OnComplete(log.Note("scale")))
        .AppendInterval(0.5f)
        .AppendCallback(log.Note("callback"))
        .Append(t.DoMoveY(5, 1).SetEase(Ease.Linear).OnComplete(log.Note("y")))
        .OnComplete(log.Note("sequence"));

    [Fact]
    public void Append_join_interval_and_callback_play_in_order_on_one_timeline()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var seq = Build(w, t, log);
        // The length is 1 + 0.5 + 1; the joined scale and the callback add nothing.
        Assert.Equal(2.5f, seq.Duration);

        w.Frames(30);
        Assert.Equal(5, t.position.X, 3);
        Assert.True(t.localScale.X > 1);
        Assert.Equal(0, t.position.Y);

        w.Frames(30);
        // Both tweens end on frame 60, and their callbacks fire in the order they were added.
        Assert.Equal(["x", "scale"], log.Calls);
        Assert.Equal(new Vector3(10, 0, 0), t.position);
        Assert.Equal(new Vector3(2), t.localScale);

        // The callback sits at 1.5 s, which is frame 90. Stopping at frame 89 proves it isn't
        // early, and the next single frame proves it isn't late.
        w.Frames(29);
        Assert.Equal(2, log.Calls.Count);
        w.Frames(1);
        Assert.Equal("callback", log.Calls[^1]);
        Assert.Equal(0, t.position.Y, 3);

        // Frame 120 is half a second into the y move, so y is half of 5.
        w.Frames(30);
        Assert.Equal(2.5f, t.position.Y, 3);
        w.Frames(30);
        Assert.Equal(["x", "scale", "callback", "y", "sequence"], log.Calls);
        Assert.Equal(new Vector3(10, 5, 0), t.position);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_later_tween_reads_its_start_when_the_timeline_reaches_it()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        w.Tweens.Sequence()
            .Append(t.DoMoveX(10, 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMoveX(20, 0.5f).SetEase(Ease.Linear));
        // Frame 45 is halfway through the second move. Starting from the 10 the first move left
        // gives 15; a start of 0, read when the tween was created, would give 10.
        w.Frames(45);
        Assert.Equal(15, t.position.X, 3);
        w.Frames(15);
        Assert.Equal(20, t.position.X);
    }

    [Fact]
    public void Insert_places_tweens_and_callbacks_at_a_time()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var seq = w.Tweens.Sequence()
            .Append(t.DoMoveX(1, 1))
            .Insert(0.5f, t.DoMoveY(1, 0.25f).OnStart(log.Note("y starts")))
            .InsertCallback(0.25f, log.Note("quarter"));
        // The inserted tween ends at 0.5 + 0.25 = 0.75 s, inside the first move, so the length
        // stays 1.
        Assert.Equal(1, seq.Duration);
        w.Frames(15);
        Assert.Equal(["quarter"], log.Calls);
        w.Frames(15);
        Assert.Equal(["quarter"], log.Calls);
        // On frame 30 the timeline stands exactly at 0.5 s and the inserted tween has not started;
        // its OnStart comes a frame later. An inserted callback differs: the one at 0.25 s fired
        // on frame 15 itself.
        w.Frames(1);
        Assert.Equal(["quarter", "y starts"], log.Calls);
        w.Frames(15);
        Assert.Equal(1, t.position.Y);
    }

    /// <summary>
    /// An even number of yoyo passes ends back at the start, an odd number at the far end. Three
    /// yoyo passes run forward, back and forward, so "begin" fires twice.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 2, 10f, 2)]
    [InlineData(LoopType.Yoyo, 2, 0f, 1)]     // callbacks fire playing forwards only
    [InlineData(LoopType.Yoyo, 3, 10f, 2)]
    [InlineData(LoopType.Restart, 3, 10f, 3)]
    public void A_sequence_loops_like_a_tween(LoopType type, int loops, float endX, int callbacks)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var seq = w.Tweens.Sequence()
            .AppendCallback(log.Note("begin"))
            .Append(t.DoMoveX(4, 0.5f))
            .Append(t.DoMoveX(10, 0.5f))
            .SetLoops(loops, type)
            .OnStepComplete(log.Note("step"))
            .OnComplete(log.Note("done"));

        // One pass is 0.5 + 0.5 s, or 60 frames, so this stops a single frame before the last pass
        // ends.
        w.Frames(60 * loops - 1);
        Assert.True(seq.IsActive);
        w.Frames(1);

        Assert.Equal(endX, t.position.X);
        Assert.Equal(callbacks, log.Count("begin"));
        // Unlike the timeline's own callbacks, the step callback also counts passes that play
        // backwards.
        Assert.Equal(loops, log.Count("step"));
        Assert.Equal(1, log.Count("done"));
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_restarting_sequence_puts_its_tweens_back_each_loop()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        w.Tweens.Sequence()
            .Append(t.DoMoveX(4, 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMoveY(2, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);
        // On the loop boundary the object shows the end of the finished pass, not the start of the
        // next one.
        w.Frames(60);
        Assert.Equal(new Vector3(4, 2, 0), t.position);
        w.Frames(15);
        // A quarter second into the second pass x is halfway to 4 again, and y is back at 0
        // although its own tween has not been reached yet in this pass.
        Assert.Equal(2, t.position.X, 3);
        Assert.Equal(0, t.position.Y);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_through_its_tweens()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        w.Tweens.Sequence()
            .Append(t.DoMoveX(4, 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMoveY(2, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        w.Frames(75); // a quarter of the way back: y on its way down
        Assert.Equal(4, t.position.X);
        Assert.Equal(1, t.position.Y, 3);
        // Frame 105 is 45 frames into the way back, which puts the timeline at 0.25 s: y is
        // already undone and x is halfway.
        w.Frames(30);
        Assert.Equal(2, t.position.X, 3);
        Assert.Equal(0, t.position.Y);
        w.Frames(15);
        Assert.Equal(Vector3.Zero, t.position);
    }

    [Fact]
    public void Delay_and_ease_apply_to_the_whole_timeline()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        w.Tweens.Sequence()
            .Append(t.DoMoveX(1, 0.5f).SetEase(Ease.Linear))
            .Append(t.DoMoveX(2, 0.5f).SetEase(Ease.Linear))
            .SetDelay(0.5f)
            .SetEase(Ease.InQuad);
        // The delay takes 30 frames, so on frame 29 nothing has moved.
        w.Frames(29);
        Assert.Equal(0, t.position.X);
        w.Frames(31); // half the timeline's time is a quarter of its eased length
        // InQuad turns 0.5 into 0.25, so the timeline stands at 0.25 s, which is halfway through
        // the first inner move from 0 to 1.
        Assert.Equal(0.5f, t.position.X, 3);
        w.Frames(30);
        Assert.Equal(2, t.position.X);
    }

    [Fact]
    public void Killing_a_sequence_silences_its_tweens_and_callbacks()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var seq = Build(w, t, log);
        // Frame 20 comes before the first completion, so an empty log at the end means that
        // nothing fired after the kill.
        w.Frames(20);
        seq.Kill();
        w.Seconds(3);
        Assert.Empty(log.Calls);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_callback_killing_its_own_sequence_stops_the_rest_of_that_step()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        // Declared before it is assigned because the first callback has to capture the sequence it
        // belongs to.
        Sequence? seq = null;
        seq = w.Tweens.Sequence()
            .AppendCallback(() => seq!.Kill())
            .AppendCallback(log.Note("after"))
            .Append(t.DoMoveX(1, 0.5f).OnStart(log.Note("move")));
        w.Seconds(1);
        // The two callbacks and the move's start all fall at time zero. The kill in the first one
        // must hold back the others in the same step, not just from the next frame on.
        Assert.Empty(log.Calls);
        Assert.Equal(0, t.position.X);
    }

    [Fact]
    public void Completing_and_rewinding_a_sequence_reach_its_end_and_start()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var seq = Build(w, t, log);
        w.Frames(20);

        // Rewinding reaches the joined scale as well as the move, and puts both back to the values
        // they had before the first frame.
        seq.Rewind();
        Assert.Equal(Vector3.Zero, t.position);
        Assert.Equal(Vector3.One, t.localScale);

        seq.Complete();
        Assert.Equal(new Vector3(10, 5, 0), t.position);
        Assert.Equal(new Vector3(2), t.localScale);
        // Completing jumps over the remaining time, yet still fires the callbacks in timeline
        // order, each one once.
        Assert.Equal(["x", "scale", "callback", "y", "sequence"], log.Calls);
    }

    [Fact]
    public void Sequences_nest()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var inner = w.Tweens.Sequence()
            .Append(t.DoMoveX(1, 0.5f))
            .AppendCallback(log.Note("inner"));
        // The inner sequence takes 0.5 s and the outer pass 1 s. Both callbacks sit at the very
        // end of their timelines, so they must fire before the loop wraps.
        w.Tweens.Sequence()
            .Append(inner)
            .Append(t.DoMoveY(1, 0.5f))
            .AppendCallback(log.Note("outer"))
            .SetLoops(2);
        w.Seconds(2);
        Assert.Equal(["inner", "outer", "inner", "outer"], log.Calls);
        Assert.Equal(new Vector3(1, 1, 0), t.position);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_drops_out_and_the_sequence_carries_on()
    {
        using var w = new TweenWorld();
        var gone = w.Object("gone");
        var stays = w.Object("stays");
        var log = new CallLog();
        w.Tweens.Sequence()
            .Append(gone.DoMoveX(1, 0.5f).OnComplete(log.Note("gone")))
            .Append(stays.DoMoveX(1, 0.5f))
            .OnComplete(log.Note("done"));
        w.Frames(10);
        w.Engine.DestroyImmediate(gone.gameObject);
        w.Seconds(1);
        // The destroyed object's completion stays silent, while the sequence still plays the
        // second move and reports its own completion.
        Assert.Equal(["done"], log.Calls);
        Assert.Equal(1, stays.position.X);
    }

    [Fact]
    public void Nested_tweens_are_controlled_through_their_sequence()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var move = t.DoMoveX(1, 0.5f);
        var seq = w.Tweens.Sequence().Append(move);
        // Pausing a tween that belongs to a sequence warns and has no effect, so the move still
        // finishes on time below.
        move.Pause();
        Assert.True(w.Warned("inside a sequence"));
        // A sequence counts as one active tween; the move inside it is not counted separately.
        Assert.Equal(1, w.Tweens.ActiveCount);
        w.Seconds(0.5f);
        Assert.Equal(1, t.position.X);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Bad_additions_are_refused_with_a_warning()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var started = t.DoScale(2, 1);
        // This frame sets the scale tween running, which makes it unfit for adding to a sequence.
        w.Frames(1);
        var seq = w.Tweens.Sequence();

        // Each addition here is refused for its own reason: a running tween, the sequence itself,
        // a missing tween, a missing callback and a length that is not a number. The chain goes on
        // after each refusal and the length stays 0.
        seq.Append(started).Append(seq).Append(null!).AppendCallback(null!).AppendInterval(float.NaN);
        Assert.Equal(0, seq.Duration);

        var forever = t.DoMoveX(1, 0.5f).SetLoops(-1);
        seq.Append(forever);
        Assert.True(w.Warned("loops forever"));
        // An endless tween is accepted but counts as a single 0.5 s pass; otherwise the sequence
        // could not end.
        Assert.Equal(0.5f, seq.Duration);

        // Once the sequence has run a frame its timeline is closed to additions.
        w.Frames(1);
        seq.Append(t.DoMoveY(1, 1));
        Assert.True(w.Warned("has started"));
        Assert.Equal(0.5f, seq.Duration);
        w.Seconds(1);
        Assert.False(seq.IsActive);
        Assert.Equal(1, t.position.X);
    }
}
