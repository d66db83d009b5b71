/*
 * Checks how repeated tweens play: where a restarting or yoyo loop stands at a given second, where
 * it comes to rest, which callbacks it fires, and what loop counts of -1, 0 and -2 do. Each test
 * makes its own TweenWorld, sets up a tween on a fresh object at the origin, steps the engine in
 * whole 60 fps frames and then reads the transform. Nothing moves between those calls, so every
 * expected value follows from a frame count.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class TweenLoopTests
{
    // A linear 0 → 10 tween of 0.5 s a loop, sampled at the given second.
    [Theory]
    [InlineData(LoopType.Restart, 2, 0.75f, 5f)]   // halfway through the second loop, from the start again
    [InlineData(LoopType.Restart, 2, 1.0f, 10f)]   // ends on the end
    [InlineData(LoopType.Restart, 3, 1.5f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0.5f, 10f)]      // at the turn
    [InlineData(LoopType.Yoyo, 2, 0.6f, 8f)]       // on the way back
    [InlineData(LoopType.Yoyo, 2, 1.0f, 0f)]       // two loops of yoyo: back at the start
    [InlineData(LoopType.Yoyo, 3, 1.25f, 5f)]      // forwards again in the third
    [InlineData(LoopType.Yoyo, 3, 1.5f, 10f)]      // three loops end on the end
    public void Loops_play_restart_or_yoyo(LoopType type, int loops, float at, float expected)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        // At 60 fps one loop is 30 frames. Yoyo at 0.6 s is frame 36, six frames into the way
        // back, so x is 10 - 10 * 6/30 = 8.
        t.DoMoveX(10, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        w.Seconds(at);
        Assert.Equal(expected, t.position.X, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    public void Finished_loops_rest_exactly_on_the_last_loop_end(LoopType type, int loops, float expected)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var tween = t.DoMoveX(10, 0.5f).SetLoops(loops, type).OnStepComplete(log.Note("step")).OnComplete(log.Note("done"));
        w.Seconds(0.5f * loops);
        Assert.False(tween.IsActive);
        // Compared without a precision, so the last step must write the loop's end value itself
        // and not a nearly equal eased one.
        Assert.Equal(expected, t.position.X);
        Assert.Equal(loops, log.Count("step"));
        Assert.Equal(1, log.Count("done"));
    }

    [Fact]
    public void Restart_jumps_back_to_the_start_each_loop()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        // No loop type is given, so this also relies on Restart being the default.
        t.DoMoveX(10, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        w.Frames(30);
        Assert.Equal(10, t.position.X, 3);
        // Frame 31 is the first of the second loop: x is 10 * 1/30, about 0.33. A yoyo would still
        // be near 9.67.
        w.Frames(1);
        Assert.True(t.position.X < 0.5f, $"x = {t.position.X}");
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void A_forever_loop_never_completes(LoopType type)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var log = new CallLog();
        var tween = t.DoScale(2, 0.25f).SetLoops(-1, type).OnStepComplete(log.Note("step")).OnComplete(log.Note("done"));
        // 25 s at 0.25 s a loop is 1500 frames, or 100 loops of 15. The exact step count below
        // fails if rounding gains or loses a loop along the way.
        w.Seconds(25);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsPlaying);
        Assert.Equal(0, log.Count("done"));
        Assert.Equal(100, log.Count("step"));
    }

    [Fact]
    public void A_forever_yoyo_alternates_every_loop()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.DoMoveY(4, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        for (int loop = 1; loop <= 6; loop++)
        {
            w.Frames(30);
            Assert.Equal(loop % 2 == 1 ? 4 : 0, t.position.Y, 3);
        }
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Completing_a_forever_loop_lands_on_the_end_value(LoopType type)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        int done = 0;
        var tween = t.DoMoveX(10, 0.5f).SetLoops(-1, type).OnComplete(() => done++);
        w.Seconds(0.75f); // inside the second loop, which runs backwards for a yoyo
        // No frame runs after this call, so the end value, the callback and the deactivation must
        // all happen inside Complete.
        tween.Complete();
        Assert.Equal(10, t.position.X);
        Assert.Equal(1, done);
        Assert.False(tween.IsActive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_meaningless_loop_count_plays_once(int loops)
    {
        using var w = new TweenWorld();
        var t = w.Object();
        var tween = t.DoMoveX(10, 0.5f).SetLoops(loops);
        Assert.True(w.Warned("Loop count"));
        // One loop's length is enough to finish, which shows that -2 is not taken as forever the
        // way -1 is.
        w.Seconds(0.5f);
        Assert.False(tween.IsActive);
        Assert.Equal(10, t.position.X);
    }
}
