/*
 * Checks when tweens start, advance and finish, using a TweenWorld that steps the engine by hand
 * at 60 fps. Each test sets up a tween, runs a counted number of frames and compares the value,
 * the callbacks or the warnings at that point. Several tests stop one frame short of an event and
 * then step once more, which pins the event to an exact frame. Delay, time scale, relative ends
 * and invalid input are covered the same way.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class TweenTimingTests
{
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 30)]
    [InlineData(0.7f, 42)]
    [InlineData(2.25f, 135)]
    public void Finishes_on_the_end_value_in_the_frame_its_duration_runs_out(float duration, int frames)
    {
        using var w = new TweenWorld();
        // Neither 0.1 nor 7.3 is exact in binary, so start plus difference could miss the end by a
        // rounding error. The exact comparisons below hold only if the end value itself is
        // written.
        var t = w.Object(at: new Vector3(0.1f, 0, 0));
        int completed = 0;
        var tween = t.DoMoveX(7.3f, duration).OnComplete(() => completed++);

        // Stops one frame early, for example at 41 of the 42 frames in 0.7 s. Summed frame times
        // carry float error, and this catches a tween that ends a frame too soon or too late
        // because of it.
        w.Frames(frames - 1);
        Assert.True(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.NotEqual(7.3f, t.position.X);

        w.Frames(1);
        Assert.False(tween.IsActive);
        Assert.Equal(1, completed);
        Assert.Equal(7.3f, t.position.X);

        // Extra frames show that a finished tween neither calls back again nor stays in the
        // manager.
        w.Frames(10);
        Assert.Equal(1, completed);
        Assert.Equal(7.3f, t.position.X);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(null, 0.75f)] // the default ease: out-quad is three quarters there at half time
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    public void Halfway_value_follows_the_ease(Ease? ease, float expected)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var tween = t.DoMoveX(1, 1);
        // The null case skips SetEase, so the tween keeps its own default. For in-quad, half time
        // gives 0.5 * 0.5 = 0.25.
        if (ease != null) tween.SetEase(ease.Value);
        w.Frames(30);
        Assert.Equal(expected, t.position.X, 3);
    }

    [Fact]
    public void Callbacks_come_start_updates_step_complete_complete()
    {
        using var w = new TweenWorld();
        var log = new CallLog();
        w.Object().DoMoveX(1, 0.5f).SetLoops(2)
            .OnStart(log.Note("start")).OnUpdate(log.Note("update"))
            .OnStepComplete(log.Note("step")).OnComplete(log.Note("complete"));

        // Two loops need 60 frames and this runs 120, so the counts below also prove that nothing
        // fires after completion.
        w.Seconds(2);

        Assert.Equal("start", log.Calls[0]);
        Assert.Equal(["update", "step", "complete"], log.Calls[^3..]);
        Assert.Equal(60, log.Count("update"));
        Assert.Equal(2, log.Count("step"));
        Assert.Equal(1, log.Count("start"));
        Assert.Equal(1, log.Count("complete"));
        // The first loop's end comes after that frame's update, before the second loop's updates.
        int firstStep = log.Calls.IndexOf("step");
        Assert.Equal("update", log.Calls[firstStep - 1]);
        // Index 0 is the start, 1 to 30 are the first loop's updates, and the step follows at 31.
        Assert.Equal(31, firstStep);
    }

    [Fact]
    public void Delay_waits_then_reads_the_start_value_when_it_runs_out()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        t.DoMoveX(10, 1).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(log.Note("start")).OnComplete(log.Note("done"));

        w.Frames(20);
        t.localPosition = new Vector3(4, 0, 0); // someone else moves it while the tween waits
        w.Frames(9);
        // 29 frames have run, one short of the delay's 30, so not even the start callback may have
        // come.
        Assert.Empty(log.Calls);
        Assert.Equal(4, t.position.X);

        w.Frames(1); // 0.5 s: the delay is over
        Assert.Equal(["start"], log.Calls);
        w.Frames(30);
        // From 4 to 10, halfway is 4 + 6 * 0.5 = 7. A start value read when the tween was made
        // would give 5.
        Assert.Equal(7, t.position.X, 3); // halfway from 4, not from 0
        w.Frames(29);
        Assert.Equal(["start"], log.Calls);
        w.Frames(1);
        Assert.Equal(["start", "done"], log.Calls);
        Assert.Equal(10, t.position.X);
    }

    [Fact]
    public void At_time_scale_zero_scaled_tweens_hold_and_unscaled_ones_run()
    {
        using var w = new TweenWorld();
        var scaled = w.Object("scaled");
        var unscaled = w.Object("unscaled");
        int unscaledDone = 0;
        scaled.DoMoveX(1, 0.5f);
        unscaled.DoMoveX(1, 0.5f).SetUnscaled().OnComplete(() => unscaledDone++);
        // Set after both tweens exist, so the scale must be read as they step and not when they
        // are created.
        w.Engine.Time.timeScale = 0;

        w.Seconds(0.5f);

        Assert.Equal(0, scaled.position.X);
        Assert.Equal(1, unscaled.position.X);
        Assert.Equal(1, unscaledDone);

        w.Engine.Time.timeScale = 1;
        // The scaled tween still needs its full 0.5 s, as the time spent at scale zero did not
        // count towards it.
        w.Seconds(0.5f);
        Assert.Equal(1, scaled.position.X);
    }

    [Fact]
    public void Time_scale_speeds_scaled_tweens()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var tween = t.DoMoveX(1, 1);
        w.Engine.Time.timeScale = 2;
        // 30 frames of 1/60 s at double speed make up the whole 1 s.
        w.Frames(30);
        Assert.False(tween.IsActive);
        Assert.Equal(1, t.position.X);
    }

    [Fact]
    public void A_zero_length_tween_lands_on_its_end_in_the_first_step()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        t.DoScale(3, 0).OnStart(log.Note("start")).OnComplete(log.Note("done"));
        // Making the tween writes nothing, even at zero length; the value changes only once the
        // engine steps.
        Assert.Equal(Vector3.One, t.localScale);
        w.Frames(1);
        Assert.Equal(new Vector3(3), t.localScale);
        Assert.Equal(["start", "done"], log.Calls);
    }

    [Fact]
    public void Relative_end_values_are_offsets_from_the_start()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(3, 1, 0));
        t.DoMoveX(5, 0.5f).SetRelative();
        // Scale starts at one on each axis, so the offsets (1, 2, 0) end at (2, 3, 1).
        t.DoScale(new Vector3(1, 2, 0), 0.5f).SetRelative();
        w.Seconds(0.5f);
        Assert.Equal(new Vector3(8, 1, 0), t.position);
        Assert.Equal(new Vector3(2, 3, 1), t.localScale);
    }

    [Fact]
    public void Elapsed_and_duration_report_play_time_without_the_delay()
    {
        using var w = new TweenWorld();
        var tween = w.Object().DoMoveX(1, 2).SetDelay(0.5f);
        Assert.Equal(2, tween.Duration);
        w.Frames(30);
        // The 30 frames went entirely to the delay. The 60 that follow are play time, giving 1 s
        // of the 2.
        Assert.Equal(0, tween.Elapsed, 3);
        w.Frames(60);
        Assert.Equal(1, tween.Elapsed, 3);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_duration_is_reported_and_the_tween_finishes_at_once(float duration)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.DoMoveX(2, duration);
        // The warning is already there before any frame runs. The tween then acts like one of zero
        // length and reaches its end in one step.
        Assert.True(w.Warned("duration"));
        w.Frames(1);
        Assert.Equal(2, t.position.X);
    }

    [Fact]
    public void A_bad_end_value_is_reported_and_the_value_stays_put()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(1, 2, 3));
        int done = 0;
        // One NaN component rejects the whole vector: y and z stay at 2 and 3 though their targets
        // are finite. The tween still completes, so code waiting on OnComplete is not left
        // hanging.
        t.DoMove(new Vector3(float.NaN, 0, 0), 0.5f).OnComplete(() => done++);
        t.DoLocalRotate(new Vector3(0, float.PositiveInfinity, 0), 0.5f);
        w.Seconds(1);
        Assert.True(w.Warned("not a number"));
        Assert.Equal(new Vector3(1, 2, 3), t.position);
        Assert.Equal(Quaternion.Identity, t.localRotation);
        Assert.Equal(1, done);
    }
}
