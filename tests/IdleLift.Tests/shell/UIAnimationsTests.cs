/*
 * Drives UIAnimations on a simulated stage and checks an element's scale, position, rotation, fill
 * and colour at chosen moments. A test builds an image, adds the component through Element, Bar or
 * the stage itself, starts an effect by a method call or a settings flag, then steps time by hand
 * with Frame, Frames or Seconds. A frame is a sixtieth of a second, so the expected values come
 * from counting frames against the durations in the settings. The stage is an instance field and
 * xUnit creates a new instance for every test case, so no scene state carries over from one to the
 * next.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.ShellTests;

/// <summary>The canned UI effects: pops, the ghost, bars, the idle loops, which flag wins and what hiding undoes.</summary>
public class UIAnimationsTests : IDisposable
{
    /// <summary>
    /// The colour a bar has before the effect is added. It must differ from the mid and low warning
    /// colours, or the recolouring tests could not tell the three ranges apart.
    /// </summary>
    static readonly Color Green = new(0.36f, 0.84f, 0.36f);
    readonly ShellStage stage = new();

    public void Dispose() => stage.Dispose();

    UIAnimations Element(UIAnimations settings, string name = "Element") => stage.Add(stage.Widget(name), settings);

    /// <summary>A horizontal bar at <paramref name="fill"/>, green, with the effect added once it is set up.</summary>
    UIAnimations Bar(float fill, UIAnimations settings)
    {
        // Fill and colour have to be set before Add: the effect may recolour the bar at once, yet
        // must still know the original green to return to above half.
        var image = stage.Widget("Bar");
        image.type = ImageType.Filled;
        image.fillAmount = fill;
        image.color = Green;
        return stage.Add(image, settings);
    }

    static float Scale(Component c) => c.transform.localScale.X;

    // ---------------------------------------------------------------- pops

    [Theory]
    [InlineData("plain", 1, 4 / 3f)]            // scalingToShow(): rest ÷ 0.75
    [InlineData("offset", 1, 1 / 0.9f)]         // the double pop's form
    [InlineData("from zero", 0, 2)]             // snapped to nothing first, then ÷ 0.5
    public void A_pop_reaches_its_peak_in_the_grow_time_and_settles_back_to_rest(string form, float startsAt, float peak)
    {
        var icon = Element(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.15f });
        if (form == "plain") icon.scalingToShow();
        else if (form == "offset") icon.scalingToShow(0.9f);
        else icon.scalingToShow(true, 0.5f);

        // At 60 frames a second: the grow takes 6 frames, the settle 9.
        stage.Frames(3);
        // Half of the six grow frames gives the midpoint of start and peak: (1 + 4/3) / 2 = 1.167
        // for the plain form, (0 + 2) / 2 = 1 from zero.
        Assert.Equal((startsAt + peak) / 2, Scale(icon), 3); // the base tweens run straight (linear)
        stage.Frames(3);
        Assert.Equal(peak, Scale(icon), 4);
        stage.Frames(3);
        // Three of the nine settle frames take off a third of the overshoot: 4/3 - (1/3) / 3 =
        // 1.222 for the plain form.
        Assert.Equal(peak - (peak - 1) / 3, Scale(icon), 3);
        stage.Frames(6);
        // Compared without tolerance, so the settle has to land on the rest scale itself. The
        // further second shows that nothing moves it afterwards.
        Assert.Equal(Vector3.One, icon.transform.localScale);
        stage.Seconds(1);
        Assert.Equal(Vector3.One, icon.transform.localScale);
    }

    [Fact]
    public void A_second_pop_mid_flight_starts_over_from_where_the_first_got_and_settles_once()
    {
        var icon = Element(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.15f });
        icon.scalingToShow();
        // The second pop starts at scale 1.167, half way up. Its peak is still the rest scale ÷
        // 0.75 = 1.333; working from the current scale would give 1.556. The first pop's settle
        // was due three frames into this grow, so failing to cancel it would pull the peak down.
        stage.Frames(3);
        icon.scalingToShow();
        stage.Frames(6);
        Assert.Equal(4 / 3f, Scale(icon), 4); // the first pop's settle never cut in
        stage.Frames(9);
        Assert.Equal(1, Scale(icon), 4);
    }

    [Fact]
    public void Hiding_mid_pop_puts_the_rest_scale_back_and_the_settle_never_comes()
    {
        // A rest scale other than one proves that hiding restores scaleToPos and not simply
        // Vector3.One.
        var icon = Element(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.15f, scaleToPos = new Vector3(2, 2, 1) });
        icon.scalingToShow();
        stage.Seconds(0.05f);
        icon.gameObject.SetActive(false);
        Assert.Equal(new Vector3(2, 2, 1), icon.transform.localScale);
        // Half a second hidden outlasts the whole 0.25 s pop, and the same again after showing
        // would reveal a settle that was only postponed.
        stage.Seconds(0.5f);
        icon.gameObject.SetActive(true);
        stage.Seconds(0.5f);
        Assert.Equal(new Vector3(2, 2, 1), icon.transform.localScale);
    }

    [Fact]
    public void Show_without_bounce_and_hide_scale_to_rest_and_to_nothing()
    {
        // Showing runs over scaleUpBigDur and hiding over scaleDownToDesiredScaleDur. The two
        // differ here, so swapping them would break the half-way check at 0.1 s.
        var card = Element(new UIAnimations { scaleUpBigDur = 0.2f, scaleDownToDesiredScaleDur = 0.1f });
        card.transform.localScale = Vector3.Zero;
        card.scalingToShowWithoutBounce();
        stage.Seconds(0.1f);
        Assert.Equal(0.5f, Scale(card), 3);
        stage.Seconds(0.1f);
        Assert.Equal(Vector3.One, card.transform.localScale);
        card.scalingToHide();
        stage.Seconds(0.1f);
        Assert.Equal(Vector3.Zero, card.transform.localScale);
    }

    // ---------------------------------------------------------------- the ghost

    [Fact]
    public void The_ghost_is_a_bigger_copy_that_rises_200_fades_out_and_is_gone_after_1_2_s()
    {
        var icon = Element(new UIAnimations());
        icon.transform.localPosition = new Vector3(100, 50, 0);
        var parent = icon.transform.Parent!;
        // Counted before the click, so that exactly one new sibling is proved. The copy is then
        // picked up as the parent's last child.
        int before = parent.childCount;

        icon.IdleClickButtonAnimV2();
        Assert.Equal(before + 1, parent.childCount);
        var ghost = parent.GetChild(parent.childCount - 1);
        Assert.NotSame(icon.transform, ghost);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1), ghost.localScale);
        Assert.Equal(icon.transform.position, ghost.position);

        // The rise covers 200 units in 0.5 s from y = 50, so 0.25 s gives 50 + 100 = 150. The
        // later checks fall at 0.8 s, when the fade is complete, and at 1.15 s and 1.25 s, on
        // either side of the removal.
        stage.Seconds(0.25f);
        Assert.Equal(150, ghost.localPosition.Y, 1); // a straight rise: half way at half time
        stage.Seconds(0.25f);
        Assert.Equal(new Vector3(100, 250, 0), ghost.localPosition);
        stage.Seconds(0.3f);
        Assert.Equal(0, ghost.GetComponent<Image>()!.color.a, 3);
        // The whole colour is compared as well, because the fade may change alpha only and must
        // leave red, green and blue as they were.
        Assert.Equal(Color.White with { a = 0 }, ghost.GetComponent<Image>()!.color);
        stage.Seconds(0.35f);
        Assert.False(ghost.gameObject.IsDestroyed);
        stage.Seconds(0.1f);
        Assert.True(ghost.gameObject.IsDestroyed);

        // The icon itself never moved, faded or grew.
        Assert.Equal(new Vector3(100, 50, 0), icon.transform.localPosition);
        Assert.Equal(Vector3.One, icon.transform.localScale);
        Assert.Equal(Color.White, icon.GetComponent<Image>()!.color);
        Assert.False(icon.gameObject.IsDestroyed);
    }

    [Fact]
    public void The_element_can_become_the_ghost_itself()
    {
        var icon = Element(new UIAnimations());
        // No copy is made here: the element itself is enlarged, raised and finally destroyed, so a
        // caller gives it up by making this call.
        icon.IdleClickButtonAnim();
        Assert.Equal(new Vector3(1.35f, 1.35f, 1), icon.transform.localScale);
        stage.Seconds(0.5f);
        Assert.Equal(200, icon.transform.localPosition.Y, 2);
        stage.Seconds(0.75f);
        Assert.True(icon.gameObject.IsDestroyed);
    }

    // ---------------------------------------------------------------- bars

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bar_runs_its_whole_length_in_the_fill_time_warning_in_colour_and_stops_on_the_bound(bool drains)
    {
        // fillTime is left at its default, which the time window below shows to be about eight
        // seconds for a full run in either direction.
        var settings = drains ? new UIAnimations { isFillReducing = true } : new UIAnimations { isFillAdding = true };
        var bar = Bar(drains ? 1 : 0, settings);
        var image = bar.GetComponent<Image>()!;
        var mid = new Color(1, 0.76f, 0.2f, 1);
        var low = new Color(1, 0.3f, 0.2f, 1);
        float bound = drains ? 0 : 1;
        // The colour is right before the first frame runs: a full bar keeps its green, while an
        // empty one is recoloured low as soon as the effect is added.
        Assert.Equal(drains ? Green : low, image.color);

        float reachedAt = -1;
        int frame = 0;
        while (frame < 10 * 60)
        {
            stage.Frame();
            frame++;
            float fill = image.fillAmount;
            // Both limits are exclusive: a fill of exactly 0.5 already counts as mid and exactly
            // 0.3 as low. Checking on every frame also catches a colour that lags behind the fill.
            var expected = fill > 0.5f ? Green : fill > 0.3f ? mid : low;
            Assert.True(expected == image.color, $"fill {fill} at {frame / 60f:0.00} s is coloured {image.color}");
            // Exact equality works only because the fill is stopped on the bound and does not
            // overshoot it. Just the first arrival is recorded.
            if (reachedAt < 0 && fill == bound) reachedAt = frame / 60f;
        }
        Assert.InRange(reachedAt, 7.95f, 8.1f);
        Assert.Equal(bound, image.fillAmount); // exactly on it, and held there for the last two seconds
        // The bar stays on its bound for about two more seconds, so a count of one shows that
        // arriving is reported once and not again on every frame spent there.
        Assert.Equal(1, stage.Logged(drains ? "A" : "B"));
    }

    [Fact]
    public void A_bar_that_stops_changing_colour_only_moves_its_fill()
    {
        var bar = Bar(1, new UIAnimations { isFillReducing = true, isFillChangeColor = false, fillTime = 2 });
        // After 1.9 of 2 seconds about 0.05 is left, deep in the low range, so a bar that still
        // recoloured would no longer be green.
        stage.Seconds(1.9f);
        Assert.InRange(bar.currentImg!.fillAmount, 0.01f, 0.1f);
        Assert.Equal(Green, bar.currentImg.color);
    }

    [Theory]
    [InlineData(0.1f, 0.6f, 0.7f)]   // at the condition: added
    [InlineData(0.1f, 0.7f, 0.6f)]   // below it: left alone
    [InlineData(-0.4f, 0f, 0.2f)]    // a take, recoloured low
    public void Setting_the_fill_is_gated_by_the_condition_and_recolours(float offset, float condition, float expected)
    {
        // At a million seconds for a full run, the bar's own filling stays far below the four
        // decimals compared, leaving only the offset. From 0.6, an offset of 0.1 gives 0.7 when
        // the condition is 0.6, since equality passes, and nothing when it is 0.7.
        var bar = Bar(0.6f, new UIAnimations { isFillAdding = true, fillTime = 1e6f });
        bar.SetFillAmountAndFillColor(offset, condition);
        Assert.Equal(expected, bar.currentImg!.fillAmount, 4);
        var c = bar.currentImg.color;
        Assert.Equal(expected > 0.5f ? Green : expected > 0.3f ? bar.midColor : bar.lowColor, c);
    }

    /// <summary>
    /// NaN has a row of its own because every ordered comparison with it is false, so a plain test
    /// for zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(float.NaN)]
    [InlineData(-3f)]
    public void A_fill_time_that_is_not_a_length_of_time_falls_back_to_eight_seconds(float fillTime)
    {
        var bar = Bar(1, new UIAnimations { isFillReducing = true, fillTime = fillTime });
        // Half of the eight-second fallback should leave half the bar. The bad value must also be
        // reported as a warning, not replaced silently.
        stage.Seconds(4);
        Assert.Equal(0.5f, bar.currentImg!.fillAmount, 1);
        Assert.True(stage.Host.Log.Contains("not a usable number of seconds", LogLevel.Warning));
    }

    // ---------------------------------------------------------------- idle loops

    [Fact]
    public void Bobbing_rises_the_offset_then_swings_40_units_each_way_half_a_second_a_leg()
    {
        var arrow = Element(new UIAnimations { isMovingUpAndDownAtStart = true });
        float y0 = 0;
        stage.Frames(30); // the 0.49 s rise ends inside the 30th frame
        Assert.Equal(y0 + 16, arrow.transform.localPosition.Y, 2);
        // The extremes are gathered over three seconds, enough for several half-second legs. The
        // swing runs between +16 and -24, so it is centred on -4 and not on the starting height.
        float low = float.MaxValue, high = float.MinValue;
        for (int i = 0; i < 3 * 60; i++)
        {
            stage.Frame();
            low = MathF.Min(low, arrow.transform.localPosition.Y);
            high = MathF.Max(high, arrow.transform.localPosition.Y);
        }
        Assert.Equal(y0 - 24, low, 2);
        Assert.Equal(y0 + 16, high, 2);
    }

    [Fact]
    public void The_pulse_swells_and_shrinks_forever_on_its_own_tween()
    {
        var star = Element(new UIAnimations { isScalingUpAndDown = true, scaleUpBigDur = 0.2f, scaleDownToDesiredScaleDur = 0.3f });
        // One round is 12 frames up and 18 down, 30 in all. The last step adds four whole rounds
        // and 12 frames, which ends on a peak only if the rounds do not drift.
        stage.Frames(12);
        Assert.Equal(1.25f, Scale(star), 3);
        stage.Frames(18);
        Assert.Equal(1, Scale(star), 3);
        stage.Frames(4 * 30 + 12);
        Assert.Equal(1.25f, Scale(star), 3); // four rounds later: on a peak again
    }

    [Fact]
    public void The_double_pop_pops_twice_every_two_seconds_until_stopped()
    {
        var badge = Element(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.1f });
        badge.RepeatedlyPopping();
        Assert.True(badge.isPopping);
        var peaks = new List<float>();
        float last = 1;
        bool rising = false;
        for (int frame = 1; frame <= 5 * 60; frame++)
        {
            stage.Frame();
            float s = Scale(badge);
            // A peak is the frame before the first drop after a rise, hence frame - 1.
            if (rising && s < last) peaks.Add(MathF.Round((frame - 1) / 60f, 2));
            rising = s > last;
            last = s;
        }
        // Each pop peaks 0.1 s after it starts, counting the frame it starts in: 2, 2.35, 4.35, 4.7 s.
        float[] expected = [2.1f, 2.45f, 4.45f, 4.8f];
        // Five seconds hold two pairs, with 0.35 s between the pops of a pair and 2 s from the
        // second pop to the next pair. The count guards against extra pops that the time checks
        // alone would miss.
        Assert.Equal(expected.Length, peaks.Count);
        for (int i = 0; i < expected.Length; i++) Assert.Equal(expected[i] - 1 / 60f, peaks[i], 2);

        badge.StopPopping();
        Assert.False(badge.isPopping);
        stage.Seconds(0.3f);
        // Together with the 0.3 s before it, this outlasts the two-second gap between pairs, so a
        // loop that was still alive would have popped again.
        stage.Seconds(3);
        Assert.Equal(1, Scale(badge), 4);
    }

    [Fact]
    public void The_shake_comes_every_one_and_a_quarter_seconds_about_the_axis_facing_the_player()
    {
        var bell = Element(new UIAnimations { isShakingAtStart = true });
        // Just short of the first shake at 1.25 s, so the element must still be upright. The 30
        // frames that follow cover 1.2 s to 1.7 s.
        stage.Seconds(1.2f);
        Assert.Equal(Quaternion.Identity, bell.transform.localRotation);
        float most = 0;
        for (int i = 0; i < 30; i++)
        {
            stage.Frame();
            var e = bell.transform.localEulerAngles;
            Assert.Equal(0, e.X, 3);
            Assert.Equal(0, e.Y, 3);
            // Euler angles are read here as 0 to 360, so a tilt of -20 degrees shows up as 340 and
            // is folded back to 20.
            float z = e.Z > 180 ? 360 - e.Z : e.Z;
            most = MathF.Max(most, z);
        }
        Assert.InRange(most, 15, 40);
        stage.Seconds(0.3f);
        Assert.Equal(Quaternion.Identity, bell.transform.localRotation); // a shake ends where it started
    }

    [Fact]
    public void The_sliding_panel_comes_in_full_stays_the_fill_time_and_goes_back_out()
    {
        var progress = stage.Widget("Progress");
        progress.type = ImageType.Filled;
        progress.fillAmount = 0.2f;
        var panel = stage.Add(stage.Widget("Panel", new Vector2(-500, 0)),
            new UIAnimations { isAutoMoveX = true, posTo = 300, cooldownShowUp = 1, fillTime = 2, fillProgress = progress });
        // The resting position is read from the transform, as the reference for every later
        // return.
        float outside = panel.transform.localPosition.X;
        stage.Frame(); // it starts
        Assert.Equal(outside, panel.firstPos);
        // The samples fall at about 0.9, 1.9, 3.9 and 4.9 s, between the slides: still waiting out
        // the one-second cooldown, in, out after the two-second stay, and in again. The progress
        // image must stay at 0.2 during the cooldown and be full once the panel is in.
        stage.Seconds(0.9f);
        Assert.Equal(outside, panel.transform.localPosition.X);
        Assert.Equal(0.2f, progress.fillAmount);
        stage.Seconds(1);
        Assert.Equal(300, panel.transform.localPosition.X, 2);
        Assert.Equal(1, progress.fillAmount);
        stage.Seconds(2);
        Assert.Equal(outside, panel.transform.localPosition.X, 2);
        stage.Seconds(1);
        Assert.Equal(300, panel.transform.localPosition.X, 2); // and again
    }

    // ---------------------------------------------------------------- which flag, and hiding

    /// <summary>What the element did over a few seconds.</summary>
    static string Watch(ShellStage stage, UIAnimations a, float seconds)
    {
        var start = a.transform.localPosition;
        var image = a.GetComponent<Image>()!;
        float fill0 = image.fillAmount;
        bool moved = false, turned = false, scaledEarly = false, scaledLate = false;
        // Watching must last longer than two seconds, as the double pop does not begin before
        // then.
        for (int frame = 1; frame <= seconds * 60; frame++)
        {
            stage.Frame();
            moved |= a.transform.localPosition != start;
            turned |= a.transform.localRotation != Quaternion.Identity;
            bool scaled = a.transform.localScale != Vector3.One;
            // Scaling before 1.5 s can only be the pulse, which starts at once. A pulse also
            // scales later, so the late flag is read as a pop only when the early one is unset.
            if (frame < 90) scaledEarly |= scaled; else scaledLate |= scaled;
        }
        var did = new List<string>();
        if (moved) did.Add("bob");
        if (turned) did.Add("shake");
        if (scaledEarly) did.Add("pulse");
        else if (scaledLate) did.Add("pop");
        if (image.fillAmount < fill0) did.Add("drain");
        if (image.fillAmount > fill0) did.Add("fill");
        return string.Join(",", did);
    }

    /// <summary>
    /// The rows drop the leading flag one at a time, which pins the order bob, shake, pop, drain,
    /// fill, pulse. Watch joins whatever it saw, so a second effect running alongside would give
    /// "bob,shake" and fail.
    /// </summary>
    [Theory]
    [InlineData("bob shake pop drain fill pulse", "bob")]
    [InlineData("shake pop", "shake")]                 // a shaking element never pops
    [InlineData("pop drain fill pulse", "pop")]
    [InlineData("drain fill pulse", "drain")]
    [InlineData("fill pulse", "fill")]
    [InlineData("pulse", "pulse")]
    [InlineData("", "")]
    public void The_first_flag_set_decides_the_idle_behaviour(string flags, string expected)
    {
        var image = stage.Widget("Element");
        image.type = ImageType.Filled;
        // Half full leaves room both ways: in 2.5 of 8 seconds the fill moves by about 0.31, down
        // to 0.19 or up to 0.81.
        image.fillAmount = 0.5f;
        var a = stage.Add(image, new UIAnimations
        {
            scaleUpBigDur = 0.1f,
            scaleDownToDesiredScaleDur = 0.1f,
            isMovingUpAndDownAtStart = flags.Contains("bob"),
            isShakingAtStart = flags.Contains("shake"),
            isPopping = flags.Contains("pop"),
            isFillReducing = flags.Contains("drain"),
            isFillAdding = flags.Contains("fill"),
            isScalingUpAndDown = flags.Contains("pulse"),
        });
        Assert.Equal(expected, Watch(stage, a, 2.5f));
    }

    [Theory]
    [InlineData("bob")]
    [InlineData("shake")]
    [InlineData("pop")]
    [InlineData("drain")]
    public void Hiding_stops_the_loop_and_puts_the_rest_scale_back(string effect)
    {
        var image = stage.Widget("Element");
        image.type = ImageType.Filled;
        image.fillAmount = 1;
        var a = stage.Add(image, new UIAnimations
        {
            scaleUpBigDur = 0.2f,
            scaleDownToDesiredScaleDur = 0.2f,
            scaleToPos = new Vector3(1.5f, 1.5f, 1),
            isMovingUpAndDownAtStart = effect == "bob",
            isShakingAtStart = effect == "shake",
            isPopping = effect == "pop",
            isFillReducing = effect == "drain",
        });
        stage.Seconds(2.1f); // mid-leg, mid-shake, mid-pop, part drained
        a.gameObject.SetActive(false);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), a.transform.localScale);

        stage.Seconds(0.5f); // a shake under way finishes on its own
        // Taken after the grace period and compared four seconds later, longer than the gap
        // between shakes or between pairs of pops, so a surviving loop would show as a difference.
        var at = (a.transform.localPosition, a.transform.localRotation, image.fillAmount);
        stage.Seconds(4);
        Assert.Equal(at, (a.transform.localPosition, a.transform.localRotation, image.fillAmount));
        Assert.Equal(Quaternion.Identity, a.transform.localRotation);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), a.transform.localScale);
        // Unchanged values could also come from a loop that is merely idling; a count of zero
        // shows that no routine is left in the scheduler.
        Assert.Equal(0, stage.Host.Engine.Scheduler.RoutineCount);
    }

    [Fact]
    public void Hiding_a_pulse_puts_the_rest_scale_back_but_its_own_tween_goes_on()
    {
        var star = Element(new UIAnimations { isScalingUpAndDown = true, scaleUpBigDur = 0.2f, scaleDownToDesiredScaleDur = 0.2f });
        stage.Seconds(0.1f);
        star.gameObject.SetActive(false);
        Assert.Equal(Vector3.One, star.transform.localScale);
        // The pulse is now about 0.3 s into its 0.4 s round, half way down from 1.25, so the scale
        // is near 1.125 although the element is hidden.
        stage.Seconds(0.2f);
        Assert.NotEqual(Vector3.One, star.transform.localScale);
    }

    [Fact]
    public void A_copied_element_keeps_no_hold_on_the_originals_loop()
    {
        var badge = Element(new UIAnimations { scaleUpBigDur = 0.1f, scaleDownToDesiredScaleDur = 0.1f });
        badge.RepeatedlyPopping();
        // Copied while the loop is running, so the copy could inherit a reference to the
        // original's routine. Stopping the copy must not stop that routine.
        var copy = Component.Instantiate(badge.gameObject, badge.transform.Parent).GetComponent<UIAnimations>()!;
        copy.StopPopping();
        stage.Seconds(2.1f);
        Assert.NotEqual(Vector3.One, badge.transform.localScale); // the original still pops
    }
}
