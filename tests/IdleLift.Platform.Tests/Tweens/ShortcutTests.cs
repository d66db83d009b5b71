/*
 * Covers the tween shortcuts for text, shakes, punches, jumps, paths, rotation, scale, colour and
 * fill, along with counters and getter/setter tweens. Each test starts one or more tweens in its
 * own TweenWorld, steps it at 60 frames to the second, and reads the object, widget or captured
 * variable. Landings are mostly compared exactly, while values along the way get a tolerance or a
 * range. Several tests set a linear ease so that a frame number converts straight into progress.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

public class ShortcutTests
{
    // ---------------------------------------------------------------- typed text

    [Theory]
    [InlineData(0, "")]
    [InlineData(6, "L")]           // 0.1 s of 1 s: one of eleven characters
    [InlineData(30, "Level")]      // half of eleven, rounded down
    [InlineData(59, "Level up!!")] // one short until the last frame
    [InlineData(60, "Level up!!!")]
    public void Typed_text_grows_from_the_left_at_a_steady_pace(int frames, string expected)
    {
        using var w = new TweenWorld();
        var label = w.Widget();
        label.text = "old";
        // No ease is set, yet the expected counts are those of a steady pace. At frame 6, 0.1 x 11
        // = 1.1 gives one character, where the OutQuad default would give 0.19 x 11 = 2.09 and so
        // two.
        label.DoText("Level up!!!", 1);
        w.Frames(frames);
        // With no frames run the label keeps its old text, because creating the tween writes
        // nothing.
        Assert.Equal(frames == 0 ? "old" : expected, label.text);
    }

    [Fact]
    public void Rewound_typing_brings_back_the_old_text()
    {
        using var w = new TweenWorld();
        var label = w.Widget();
        label.text = "Tap to train";
        var typing = label.DoText("Welcome back!", 1);
        w.Frames(20);
        Assert.NotEqual("Tap to train", label.text);
        // The text the label had before typing must be remembered by the tween, since the label
        // itself has been overwritten by now.
        typing.Rewind();
        Assert.Equal("Tap to train", label.text);
    }

    [Fact]
    public void Typing_never_splits_a_two_unit_character()
    {
        using var w = new TweenWorld();
        var label = w.Widget();
        // Each emoji takes two UTF-16 units, so the string is six units long. Cutting it after two
        // or five units would leave half an emoji at the end.
        const string text = "a💪b💪";
        label.DoText(text, 1);
        for (int i = 0; i < 60; i++)
        {
            w.Frames(1);
            // The length check comes first because the label may still be empty in the early
            // frames, when there is no last character to read.
            Assert.False(label.text.Length > 0 && char.IsHighSurrogate(label.text[^1]), $"split at frame {i}: {label.text.Length}");
        }
        Assert.Equal(text, label.text);
    }

    // ---------------------------------------------------------------- shakes and punches

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_moves_within_its_strength_and_ends_exactly_where_it_began(bool fadeOut)
    {
        using var w = new TweenWorld();
        var start = new Vector3(120.5f, 830.25f, 0);
        var t = w.Object(at: start);
        var strength = new Vector3(30, 10, 0);
        t.DoShakePosition(0.8f, strength, 14, 90, fadeOut);
        float furthestX = 0;
        // The shake lasts 48 frames. The loop stops one short so that the exact landing is checked
        // separately.
        for (int i = 0; i < 47; i++)
        {
            w.Frames(1);
            var off = t.localPosition - start;
            // The strength limits each axis separately, so the offset's length may exceed 30 while
            // both axes stay in range. The small margin allows for float rounding when the start
            // is subtracted.
            Assert.True(MathF.Abs(off.X) <= strength.X + 1e-3f && MathF.Abs(off.Y) <= strength.Y + 1e-3f, $"offset {off}");
            // An axis with zero strength must not move.
            Assert.Equal(0, off.Z);
            furthestX = MathF.Max(furthestX, MathF.Abs(off.X));
        }
        // Without this, a shake that did nothing would pass the limits above.
        Assert.True(furthestX > strength.X / 3, $"barely moved: {furthestX}");
        w.Frames(1);
        Assert.Equal(start, t.localPosition);
    }

    [Fact]
    public void A_fading_shake_settles_down_towards_its_end()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        // A linear ease ties the fade to time, so the two windows below compare the first third
        // with the last quarter.
        t.DoShakePosition(1, new Vector3(20, 20, 0), 20, 90, fadeOut: true).SetEase(Ease.Linear);
        float early = 0, late = 0;
        for (int i = 0; i < 60; i++)
        {
            w.Frames(1);
            float d = t.localPosition.Length();
            // The early window is frames 1 to 20 and the late one frames 46 to 60. The largest
            // offset in each is kept, since a single frame may happen to pass near the start.
            if (i < 20) early = MathF.Max(early, d);
            else if (i >= 45) late = MathF.Max(late, d);
        }
        Assert.True(late < early / 2, $"early {early}, late {late}");
    }

    [Fact]
    public void A_rotation_shake_ends_on_the_start_rotation()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        // Starting from a tilt shows that the shake is laid over the existing rotation and returns
        // to it, not to zero.
        t.localRotation = Euler.FromEuler(0, 0, 30);
        var start = t.localRotation;
        t.DoShakeRotation(0.5f, new Vector3(0, 0, 15));
        w.Frames(10);
        Assert.NotEqual(start, t.localRotation);
        w.Frames(20);
        Assert.Equal(start, t.localRotation);
    }

    [Fact]
    public void Shakes_repeat_exactly_from_the_same_seed()
    {
        // Records the position after each of 30 frames in a new world, so that nothing but the
        // seed can differ between runs.
        static List<Vector3> Run(int seed)
        {
            using var w = new TweenWorld(seed);
            var t = w.Object();
            t.DoShakePosition(0.5f, 10);
            var path = new List<Vector3>();
            for (int i = 0; i < 30; i++) { w.Frames(1); path.Add(t.localPosition); }
            return path;
        }
        Assert.Equal(Run(3), Run(3));
        // Different seeds must give different paths; otherwise the first check would also pass for
        // a shake that ignored its seed.
        Assert.NotEqual(Run(3), Run(4));
    }

    [Fact]
    public void A_punch_reaches_the_punch_then_springs_back_to_the_start()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.localScale = new Vector3(1.5f);
        t.DoPunchScale(new Vector3(0.3f), 1, vibrato: 6, elasticity: 0.5f).SetEase(Ease.Linear);
        float most = 0, least = 0;
        for (int i = 0; i < 59; i++)
        {
            w.Frames(1);
            // The punch is added to the starting scale, so it is measured as the distance from
            // 1.5.
            float d = t.localScale.X - 1.5f;
            most = MathF.Max(most, d);
            least = MathF.Min(least, d);
        }
        // Two decimals are enough because the peak may fall between two frames.
        Assert.Equal(0.3f, most, 2);
        // Elasticity 0.5 limits the swing to the other side to half the punch, here 0.15. The
        // check for a negative value makes sure that it swings back at all.
        Assert.True(least < 0 && least >= -0.3f * 0.5f - 1e-4f, $"swung back {least}");
        w.Frames(1);
        Assert.Equal(new Vector3(1.5f), t.localScale);
    }

    [Fact]
    public void A_punch_with_no_elasticity_never_swings_past_the_start()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(5, 5, 0));
        // The last argument is the elasticity. At zero the object may return to its start but not
        // go below it, so y stays at 5 or more on all 30 frames.
        t.DoPunchPosition(new Vector3(0, 40, 0), 0.5f, 8, 0);
        for (int i = 0; i < 30; i++)
        {
            w.Frames(1);
            Assert.True(t.localPosition.Y >= 5, $"y {t.localPosition.Y}");
        }
        Assert.Equal(new Vector3(5, 5, 0), t.localPosition);
    }

    // ---------------------------------------------------------------- jumps and paths

    [Fact]
    public void A_jump_arcs_up_by_its_power_and_lands_exactly_on_the_end()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(0, 100, 0));
        var end = new Vector3(300, 40, 0);
        // The arguments after the end point are the height of the arc, the number of hops and the
        // duration.
        t.DoJump(end, 80, 1, 1).SetEase(Ease.Linear);
        w.Frames(30);
        // Halfway along the straight line (y 70) plus the top of the arc.
        Assert.Equal(150, t.position.X, 2);
        Assert.Equal(150, t.position.Y, 2);
        w.Frames(30);
        Assert.Equal(end, t.position);
    }

    [Fact]
    public void Several_jumps_touch_down_between_hops()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.DoLocalJump(new Vector3(60, 0, 0), 10, 3, 0.6f).SetEase(Ease.Linear);
        // Three hops in 36 frames take 12 each and cover 20 units each.
        w.Frames(12); // the end of the first of three hops
        Assert.Equal(new Vector3(20, 0, 0).X, t.localPosition.X, 2);
        Assert.Equal(0, t.localPosition.Y, 2);
        // Frame 18 is the middle of the second hop, so the object is at the full height of 10.
        w.Frames(6);
        Assert.Equal(10, t.localPosition.Y, 2);
        w.Frames(18);
        Assert.Equal(new Vector3(60, 0, 0), t.localPosition);
    }

    [Fact]
    public void A_path_passes_through_every_point_and_ends_on_the_last()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        Vector3[] points = [new(100, 0, 0), new(100, 100, 0), new(0, 100, 0)];
        t.DoPath(points, 1.5f).SetEase(Ease.Linear);
        var closest = new float[points.Length];
        // Starting from the largest float lets the first measured distance replace it.
        Array.Fill(closest, float.MaxValue);
        // Stops one frame before the end; the last point is checked for an exact landing instead
        // of a near miss.
        for (int i = 0; i < 89; i++)
        {
            w.Frames(1);
            for (int k = 0; k < points.Length; k++) closest[k] = MathF.Min(closest[k], Vector3.Distance(t.position, points[k]));
        }
        // Even speed: a frame covers about 300 / 90 units, so some frame comes within half of that.
        Assert.All(closest[..^1], d => Assert.True(d < 2.5f, $"missed a point: {string.Join(", ", closest)}"));
        w.Frames(1);
        Assert.Equal(points[^1], t.position);
    }

    [Fact]
    public void A_local_relative_path_starts_from_where_the_object_is()
    {
        using var w = new TweenWorld();
        var parent = w.Object("parent", new Vector3(1000, 0, 0));
        var t = new GameObject(w.Engine, "child", parent).transform;
        t.localPosition = new Vector3(5, 5, 0);
        t.DoLocalPath([new(10, 0, 0), new(10, 10, 0)], 0.5f).SetRelative();
        w.Seconds(0.5f);
        // Both points are offsets from the start at (5, 5), not from each other, which would end
        // at (25, 15). The parent at x 1000 would show up here if world positions were used.
        Assert.Equal(new Vector3(15, 15, 0), t.localPosition);
    }

    [Fact]
    public void A_path_with_a_bad_point_is_refused_and_the_object_stays()
    {
        using var w = new TweenWorld();
        var t = w.Object(at: new Vector3(1, 1, 0));
        t.DoPath([new(5, 5, 0), new(float.NaN, 0, 0)], 0.5f);
        // One bad point refuses the whole path; the object doesn't even travel to the valid first
        // point.
        w.Seconds(0.5f);
        Assert.True(w.Warned("not a number"));
        Assert.Equal(new Vector3(1, 1, 0), t.position);
    }

    // ---------------------------------------------------------------- rotations and scale

    [Fact]
    public void Rotations_end_on_the_exact_target()
    {
        using var w = new TweenWorld();
        var a = w.Object("a");
        var b = w.Object("b");
        var target = Euler.FromEuler(0, 40, 0);
        // Rotation targets can be given as Euler angles in degrees or as a quaternion; this test
        // uses one of each.
        a.DoRotate(new Vector3(0, 0, 90), 0.5f);
        b.DoLocalRotate(target, 0.5f);
        w.Seconds(0.5f);
        // The targets are normalised before comparing because the tween is expected to leave a
        // unit quaternion behind.
        Assert.Equal(Quaternion.Normalize(Euler.FromEuler(0, 0, 90)), a.rotation);
        Assert.Equal(Quaternion.Normalize(target), b.localRotation);
    }

    [Fact]
    public void Turning_to_an_angle_takes_the_short_way_round()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        t.localEulerAngles = new Vector3(0, 0, 350);
        t.DoLocalRotate(new Vector3(0, 0, 10), 1).SetEase(Ease.Linear);
        w.Frames(30);
        float z = t.localEulerAngles.Z;
        // The short way from 350 to 10 is 20 degrees through zero, so halfway reads as just above
        // 0 or just below 360. The long way round would read 180.
        Assert.True(z < 0.01f || z > 359.99f, $"z {z}");
    }

    [Fact]
    public void A_relative_rotation_can_spin_more_than_a_turn()
    {
        using var w = new TweenWorld();
        var t = w.Object();
        // As an absolute target 720 degrees equals no turn at all. Relative mode keeps the full
        // amount, so the object really spins twice.
        t.DoRotate(new Vector3(0, 0, 720), 1).SetEase(Ease.Linear).SetRelative();
        w.Frames(15); // a quarter of two turns: half a turn
        Assert.Equal(180, t.eulerAngles.Z, 1);
        w.Frames(45);
        // A quaternion and its negative describe the same rotation, so the dot product may be near
        // 1 or near -1.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, t.rotation)) > 0.99999f, $"{t.rotation}");
    }

    [Fact]
    public void Scale_tweens_take_a_vector_or_one_number()
    {
        using var w = new TweenWorld();
        var a = w.Object("a");
        var b = w.Object("b");
        a.DoScale(new Vector3(2, 3, 1), 0.5f);
        // A single number sets all three axes.
        b.DoScale(0.5f, 0.5f);
        w.Seconds(0.5f);
        Assert.Equal(new Vector3(2, 3, 1), a.localScale);
        Assert.Equal(new Vector3(0.5f), b.localScale);
    }

    [Fact]
    public void World_and_local_moves_work_under_a_moved_parent()
    {
        using var w = new TweenWorld();
        var parent = w.Object("parent", new Vector3(100, 50, 0));
        var child = new GameObject(w.Engine, "child", parent).transform;
        var other = new GameObject(w.Engine, "other", parent).transform;
        child.DoMove(new Vector3(130, 60, 0), 0.5f);
        other.DoLocalMoveY(7, 0.5f);
        w.Seconds(0.5f);
        // The child's target is a world position, so the parent's offset has to be taken out when
        // the child is moved. The other object moves in local space and so ends at 50 + 7 = 57 in
        // the world.
        Assert.Equal(130, child.position.X, 3);
        Assert.Equal(60, child.position.Y, 3);
        Assert.Equal(new Vector3(0, 7, 0), other.localPosition);
        Assert.Equal(57, other.position.Y, 3);
    }

    // ---------------------------------------------------------------- widgets

    [Fact]
    public void Colour_fade_and_fill_land_on_their_ends()
    {
        using var w = new TweenWorld();
        var a = w.Widget("a");
        var b = w.Widget("b");
        var red = new Color(1, 0.1f, 0.2f, 0.9f);
        a.DoColor(red, 0.5f);
        b.color = new Color(0.2f, 0.4f, 0.6f, 1);
        b.DoFade(0, 0.5f);
        b.DoFillAmount(0.35f, 0.5f);
        w.Frames(15);
        Assert.InRange(b.color.a, 0.01f, 0.99f);
        // Only the alpha may change during the fade; the other three channels must match exactly,
        // even midway.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, b.color.a), b.color);
        w.Frames(15);
        Assert.Equal(red, a.color);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0), b.color);
        Assert.Equal(0.35f, b.fillAmount);
    }

    [Fact]
    public void A_fade_leaves_the_colour_to_others()
    {
        using var w = new TweenWorld();
        var label = w.Widget();
        label.DoFade(0.5f, 1);
        w.Frames(10);
        // A fade that stored the whole colour at its start would overwrite the green on the next
        // frame. It has to write the alpha into whatever colour the widget has at that moment.
        label.color = new Color(0, 1, 0, label.color.a); // the game recolours it mid-fade
        w.Frames(50);
        Assert.Equal(new Color(0, 1, 0, 0.5f), label.color);
    }

    // ---------------------------------------------------------------- counters and getter/setter tweens

    [Fact]
    public void Counters_hand_over_every_value_and_finish_on_the_last()
    {
        using var w = new TweenWorld();
        var floats = new List<float>();
        var doubles = new List<double>();
        w.Tweens.Counter(10f, 250f, 0.5f, floats.Add);
        w.Tweens.Counter(1e12, 3.5e15, 0.5f, doubles.Add);
        w.Seconds(0.5f);

        // Half a second gives 30 frames and one value per frame. The starting value is not handed
        // over, which the last check confirms for the doubles.
        Assert.Equal(30, floats.Count);
        Assert.Equal(250f, floats[^1]);
        // A float could not hold this number exactly, so the double counter must not pass through
        // one.
        Assert.Equal(3.5e15, doubles[^1]);
        for (int i = 1; i < floats.Count; i++) Assert.True(floats[i] >= floats[i - 1]);
        for (int i = 1; i < doubles.Count; i++) Assert.True(doubles[i] >= doubles[i - 1]);
        Assert.True(doubles[0] > 1e12);
    }

    [Fact]
    public void A_counter_from_a_bad_number_counts_from_zero()
    {
        using var w = new TweenWorld();
        double last = -1;
        w.Tweens.Counter(double.NaN, 100, 0.25f, v => last = v).SetEase(Ease.Linear);
        w.Frames(1);
        Assert.True(w.Warned("Counter start"));
        // A linear count from 0 to 100 over 15 frames gives about 6.7 after the first.
        Assert.InRange(last, 0, 10);
        w.Seconds(0.25f);
        Assert.Equal(100, last);
    }

    [Fact]
    public void Getter_setter_tweens_run_every_value_type()
    {
        using var w = new TweenWorld();
        float f = 1; double d = -3; var v = Vector3.One; var c = Color.Black;
        // This one runs downwards, from 1 to 0.3, so its midway value has to lie between the two.
        // The tweens read and write the local variables through the captured lambdas.
        w.Tweens.To(() => f, x => f = x, 0.3f, 0.5f);
        w.Tweens.To(() => d, x => d = x, 8.25, 0.5f);
        w.Tweens.To(() => v, x => v = x, new Vector3(4, 5, 6), 0.5f);
        w.Tweens.To(() => c, x => c = x, Color.White, 0.5f);
        w.Frames(15);
        Assert.InRange(f, 0.31f, 0.99f);
        w.Frames(15);
        Assert.Equal(0.3f, f);
        Assert.Equal(8.25, d);
        Assert.Equal(new Vector3(4, 5, 6), v);
        Assert.Equal(Color.White, c);
    }

    [Fact]
    public void A_missing_getter_or_setter_is_refused_and_leaves_nothing_behind()
    {
        using var w = new TweenWorld();
        float value = 0;
        Assert.Throws<ArgumentNullException>(() => w.Tweens.To(null!, x => value = x, 1, 1));
        Assert.Throws<ArgumentNullException>(() => w.Tweens.To(() => value, null!, 1, 1));
        // The exception must come before the tween is registered. The frames below would trip over
        // a half-made one.
        Assert.Equal(0, w.Tweens.ActiveCount);
        w.Frames(2);
    }

    [Fact]
    public void A_getter_setter_tween_tied_to_a_target_dies_with_it()
    {
        using var w = new TweenWorld();
        var widget = w.Widget();
        float value = 0;
        int done = 0;
        // A getter/setter tween has no object of its own, so SetTarget is what ties its life to
        // the widget.
        var tween = w.Tweens.To(() => value, x => value = x, 1, 1).SetTarget(widget).OnComplete(() => done++);
        w.Frames(10);
        Assert.True(w.Tweens.IsTweening(widget));
        Component.Destroy(widget);
        w.Seconds(1);
        Assert.False(tween.IsActive);
        // Dying with the target is not completing, so the completion callback stays silent.
        Assert.Equal(0, done);
    }
}
