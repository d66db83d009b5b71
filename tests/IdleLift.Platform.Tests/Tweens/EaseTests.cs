/*
 * Checks the easing curves in two ways: by calling Eases.Evaluate directly, and by running tweens
 * in a fresh TweenWorld and reading the object's position. The direct tests cover end values,
 * mirror symmetry and a few hand-worked points. The tween tests cover the exact landing and the
 * manager's default ease. The cases share no state, so they can run in any order.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class EaseTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added ease is picked up by the theories below without
    /// editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one_exactly(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0));
        Assert.Equal(1f, Eases.Evaluate(ease, 1));
        // NaN counts as time zero, and times outside 0 to 1 clamp to the nearer end.
        Assert.Equal(0f, Eases.Evaluate(ease, float.NaN));
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
        for (int i = 1; i < 100; i++)
        {
            float v = Eases.Evaluate(ease, i / 100f);
            // The bounds are wider than 0 to 1 because the back and elastic curves leave that
            // range on purpose.
            Assert.True(float.IsFinite(v) && v > -1 && v < 2, $"{ease}({i / 100f}) = {v}");
        }
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void A_tween_on_any_ease_finishes_exactly_on_its_end(Ease ease)
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new System.Numerics.Vector3(0.3f, 0, 0));
        t.DoMoveX(-12.7f, 0.4f).SetEase(ease);
        w.Seconds(0.4f);
        Assert.Equal(-12.7f, t.position.X);
    }

    [Theory]
    [InlineData(Ease.InQuad, Ease.OutQuad)]
    [InlineData(Ease.InCubic, Ease.OutCubic)]
    [InlineData(Ease.InQuart, Ease.OutQuart)]
    [InlineData(Ease.InSine, Ease.OutSine)]
    [InlineData(Ease.InBack, Ease.OutBack)]
    [InlineData(Ease.InElastic, Ease.OutElastic)]
    [InlineData(Ease.InBounce, Ease.OutBounce)]
    public void Out_is_in_played_backwards(Ease inEase, Ease outEase)
    {
        for (int i = 1; i < 20; i++)
        {
            float t = i / 20f;
            // InQuad at 0.75 is 0.5625, so OutQuad at 0.25 must be 0.4375.
            Assert.Equal(1 - Eases.Evaluate(inEase, 1 - t), Eases.Evaluate(outEase, t), 1e-5);
        }
    }

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_is_symmetric_and_half_way_at_half_time(Ease ease)
    {
        Assert.Equal(0.5f, Eases.Evaluate(ease, 0.5f), 4);
        for (int i = 1; i < 20; i++)
        {
            float t = i / 20f;
            Assert.Equal(1 - Eases.Evaluate(ease, 1 - t), Eases.Evaluate(ease, t), 1e-5);
        }
    }

    /// <summary>
    /// Worked by hand: InQuart is 0.5^4 = 0.0625, InOutQuad is 2 x 0.25^2 = 0.125, and InSine is 1
    /// - cos(45°) = 0.29289.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutBounce, 1 / 2.75f, 1f)] // the first landing
    public void Known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void Back_dips_below_the_start_and_elastic_overshoots_the_end()
    {
        Assert.True(Eases.Evaluate(Ease.InBack, 0.2f) < 0);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.8f) > 1);
        Assert.True(Eases.Evaluate(Ease.OutElastic, 0.1f) > 1);
    }

    [Fact]
    public void The_manager_default_ease_is_out_quad_and_can_be_changed()
    {
        using var w = new TweenWorld();
        Assert.Equal(Ease.OutQuad, w.Tweens.DefaultEase);
        w.Tweens.DefaultEase = Ease.Linear;
        var t = w.Object();
        t.DoMoveX(1, 1);
        w.Frames(30);
        // Thirty frames are half of the one-second move; OutQuad would have given 0.75 here.
        Assert.Equal(0.5f, t.position.X, 3);
    }
}
