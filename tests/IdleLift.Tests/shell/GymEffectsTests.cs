/*
 * Runs the complete gym screen headless and checks the animations that play on its real widgets.
 * Each test builds its own GymHost, triggers an effect by pointer input or by calling the screen's
 * methods, then steps frames and reads scale, position, colour or active state. Timing is counted
 * at 60 frames a second, so several checks depend on the exact number of frames stepped since the
 * trigger. Adding or removing a step in those tests shifts the later assertions.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.ShellTests;

/// <summary>The effects on the gym's own widgets: upgrade ghosts, counter pops, pressed buttons, popups coming and going.</summary>
public class GymEffectsTests
{
    const string Strip = "Canvas/Stations/Strip";

    /// <summary>
    /// Collects the badge's clones that are not yet destroyed, in child order; the upgrade test
    /// relies on that order to pair ghost i with press i.
    /// </summary>
    static List<Transform> Ghosts(Transform badge)
    {
        var list = new List<Transform>();
        foreach (var child in badge.Children)
            if (!child.gameObject.IsDestroyed && child.name.EndsWith("(Clone)")) list.Add(child);
        return list;
    }

    [Fact]
    public void Three_quick_upgrades_send_three_ghosts_each_gone_1_2_s_after_its_press_and_the_icon_stays_put()
    {
        using var gym = new GymHost();
        // Ample energy keeps the three upgrades from running short, so each press yields a ghost.
        gym.Ui.energyCurrent = 1e9;
        var icon = gym.Station(0).tracks[TrainingStation.Speed].icon!;
        var badge = icon.transform.Parent!;
        var rest = (icon.transform.localPosition, icon.transform.localScale);

        // A press is two frames (down, up); the upgrade lands on the second.
        var pressedAt = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            gym.Press(0, TrainingStation.Speed);
            // Read after Press returns, so a ghost's life is counted from the frame its upgrade
            // landed on.
            pressedAt.Add(gym.Host.Engine.Time.frameCount);
            Assert.Equal(i + 1, Ghosts(badge).Count);
            // With the two frames of a press this spaces the upgrades six frames apart, so all
            // three ghosts are alive together when the loop ends.
            gym.Host.Frames(4);
        }
        Assert.Equal(3, gym.Station(0).Level(TrainingStation.Speed));
        var ghosts = Ghosts(badge);
        // They left one after the other: the first is highest.
        Assert.True(ghosts[0].localPosition.Y > ghosts[1].localPosition.Y && ghosts[1].localPosition.Y > ghosts[2].localPosition.Y);

        const int life = 72; // 1.2 s at 60 frames a second
        for (int i = 0; i < 3; i++)
        {
            // Waits for an exact frame number, so the target must still lie ahead. With the first
            // press at frame 0, ghost 0 is checked at 70 and 72, ghost 1 at 76 and 78, and ghost 2
            // at 82 and 84.
            gym.Host.RunUntil(() => gym.Host.Engine.Time.frameCount == pressedAt[i] + life - 2);
            Assert.False(ghosts[i].gameObject.IsDestroyed, $"ghost {i} went early");
            gym.Host.Frames(2);
            Assert.True(ghosts[i].gameObject.IsDestroyed, $"ghost {i} outstayed its 1.2 s");
        }
        Assert.Empty(Ghosts(badge));
        Assert.Equal(rest, (icon.transform.localPosition, icon.transform.localScale));
        Assert.Equal(Color.White, icon.GetComponent<Image>()!.color);
    }

    [Theory]
    [InlineData("money")]
    [InlineData("diamond")]
    public void A_landing_text_pops_its_counters_icon_a_third_bigger_and_back(string currency)
    {
        using var gym = new GymHost();
        var icon = currency == "money" ? gym.Ui.iconMoney! : gym.Ui.iconDiamond!;
        if (currency == "money") gym.Ui.ShowTextMoney(50);
        else gym.Ui.ShowTextDiamond(5);

        // The icon starts to swell only when the flying text lands, so the test waits for the
        // first growth instead of counting frames from the call.
        Assert.True(gym.Host.RunUntil(() => icon.localScale.X > 1, 2));
        float peak = 1;
        for (int i = 0; i < 6; i++)
        {
            // Sampled before stepping, so the frame that ended the wait counts towards the peak.
            peak = MathF.Max(peak, icon.localScale.X);
            gym.Host.Frame();
        }
        Assert.Equal(4 / 3f, peak, 3);
        gym.Host.Advance(0.15f);
        Assert.Equal(Vector3.One, icon.localScale);
        // It swells about its middle, not its edge.
        Assert.Equal(new Vector2(0.5f, 0.5f), icon.pivot);
    }

    [Fact]
    public void Every_button_of_the_gym_screen_grows_when_pressed()
    {
        using var gym = new GymHost();
        // Gathers the paths of buttons lacking the press effect or a centred pivot, so a failure
        // names all of them at once.
        var bare = new List<string>();
        foreach (var canvas in new[] { "Canvas", "PopupCanvas" })
            foreach (var button in gym.Host.Find(canvas).GetComponentsInChildren<Button>(includeInactive: true))
                if (button.GetComponent<ButtonController>() == null || button.transform.pivot != new Vector2(0.5f, 0.5f))
                    bare.Add(button.transform.Path);
        Assert.Empty(bare);
    }

    [Theory]
    [InlineData(Strip + "/Arm/Unlocked/Exercise/Buy")]
    [InlineData("Canvas/TabBar/Scroll/Content/Leg")]
    [InlineData("Canvas/Header/Level")]
    public void A_held_gym_button_grows_a_quarter_about_its_middle_and_shrinks_back_on_release(string path)
    {
        using var gym = new GymHost();
        gym.Host.Advance(0.6f);
        var t = gym.Host.Find(path).transform;
        var centre = t.WorldRect.center;

        gym.Host.PointerDown(centre);
        gym.Host.Advance(0.15f);
        Assert.Equal(1.25f, t.localScale.X, 4);
        // A pivot on the edge would give itself away here: growing by a quarter would shift the
        // centre by an eighth of the width.
        Assert.Equal(centre.X, t.WorldRect.center.X, 2);
        Assert.Equal(centre.Y, t.WorldRect.center.Y, 2);
        gym.Host.PointerUp();
        gym.Host.Advance(0.15f);
        Assert.Equal(Vector3.One, t.localScale);
    }

    /// <summary>
    /// Needs a popup with a direct "Backdrop" child that carries an Image.
    /// </summary>
    static float Alpha(Component popup) => popup.transform.Find("Backdrop")!.GetComponent<Image>()!.color.a;

    [Fact]
    public void A_popup_pops_in_with_a_small_overshoot_and_shrinks_away_faster_before_it_hides()
    {
        using var gym = new GymHost();
        var popup = gym.Ui.popupUnlock!;
        var card = popup.transform.Find("Card")!;
        popup.Open(1);
        // Checked before any frame runs: Open must activate the popup and already have it at zero
        // size and clear, or the card would flash at full size.
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, card.localScale);
        Assert.Equal(0, Alpha(popup));

        float most = 0;
        // Twelve frames are the 0.2 s of the opening; the largest scale is kept because the
        // overshoot comes and goes before the end.
        for (int frame = 0; frame < 12; frame++)
        {
            gym.Host.Frame();
            most = MathF.Max(most, card.localScale.X);
        }
        Assert.InRange(most, 1.02f, 1.15f); // back-out overshoots a little
        Assert.Equal(Vector3.One, card.localScale); // and lands on rest in 0.2 s
        Assert.Equal(0.6f, Alpha(popup), 3);

        gym.Host.Click(card.Find("OK")!.Path);
        Assert.True(popup.gameObject.activeSelf);
        Assert.True(card.localScale.X < 1.2f);
        // The click's release was the first frame of the closing, so these bring it to seven: 7 /
        // 60 is about 0.117 s, just short of 0.12.
        gym.Host.Frames(6);
        Assert.True(popup.gameObject.activeSelf, "gone before its 0.12 s");
        gym.Host.Frame(); // the eighth frame from the release passes 0.12 s
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(Vector3.One, card.localScale); // hidden at rest, ready for the next open
        Assert.Equal(0.6f, Alpha(popup), 3);
    }

    [Fact]
    public void A_popup_opened_again_while_it_closes_opens_cleanly_and_stays()
    {
        using var gym = new GymHost();
        var notice = gym.Ui.popupInfoEx!;
        var card = notice.transform.Find("Card")!;
        gym.Ui.ShowPopupInfoEx("first");
        gym.Host.Advance(0.3f);
        notice.BtnCloseClick();
        // Three frames are 0.05 s, which leaves the 0.12 s closing unfinished when the popup is
        // shown again.
        gym.Host.Frames(3);
        float shrunk = card.localScale.X;
        Assert.InRange(shrunk, 0.05f, 1.1f);

        gym.Ui.ShowPopupInfoEx("again");
        gym.Host.Frame();
        Assert.True(card.localScale.X > 0.05f, "it did not snap back to nothing"); // it grows on from where it was
        // A full second outlasts both animations, so a closing still pending from before would
        // have hidden the popup by now.
        gym.Host.Advance(1);
        Assert.True(notice.gameObject.activeSelf);
        Assert.Equal(Vector3.One, card.localScale);
        Assert.Equal(0.6f, Alpha(notice), 3);
        Assert.Equal("again", notice.txtDes!.text);
    }

    [Fact]
    public void The_unlock_reward_is_paid_once_however_often_ok_is_tapped_while_the_card_goes()
    {
        using var gym = new GymHost();
        var popup = gym.Ui.popupUnlock!;
        popup.Open(1);
        gym.Host.Advance(0.3f);
        // Two calls in the same frame and a third one frame later all fall while the card is still
        // closing.
        popup.OnClickOK();
        popup.OnClickOK();
        gym.Host.Frame();
        popup.OnClickOK();
        // The payment is counted by its floating "+500" texts. Inactive children of the pool are
        // skipped, and childCount is tested before the first child is fetched.
        int texts = 0;
        foreach (var child in gym.Ui.tfPollFxUI!.Children)
            if (child.gameObject.activeInHierarchy && child.childCount > 0 && child.GetChild(0).GetComponent<Label>() is { text: "+500" }) texts++;
        Assert.Equal(1, texts);
    }
}
