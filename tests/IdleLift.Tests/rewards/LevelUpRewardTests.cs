/*
 * Drives the level-up popup through LevelUpGym and checks what it offers, what reaches the wallet
 * and what it leaves behind. Tests that check a payment read the coins before LevelUp(), because
 * that call raises the level, then end the popup by OK, by a video or by direct calls. The gym's
 * income tick pays nothing, so the change in coins is the popup's payment alone. With b as the
 * base of the new level, the plain reward is b / 6 and a watched video's is b / 3, while a failed
 * video pays a sixth of the base one level higher.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Tests.LevelUp;

public class LevelUpRewardTests
{
    /// <summary>
    /// Follows the plain path from a full exp bar to the closed popup. From level 5 the card reads
    /// LEVEL 6 and offers a sixth and a third of Base(6), and OK adds Base(6) / 6.
    /// </summary>
    [Fact]
    public void The_popup_offers_a_sixth_and_a_third_of_the_next_levels_base_and_ok_pays_the_sixth()
    {
        using var g = new LevelUpGym();
        int level = g.Ui.levelPlayer;
        double b = g.Base(level + 1), money = g.Ui.energyCurrent;

        g.LevelUp();
        Assert.Equal(level + 1, g.Ui.levelPlayer);
        Assert.Equal(0, g.Ui.expCurrent);
        // The next target is already that of the new level while the popup is still open; it does
        // not wait for OK.
        Assert.Equal(Curves.ExpCost(g.Config.baseExp, g.Config.rateGrowthExp, level + 1), g.Ui.expMax);
        Assert.Equal(b, g.Popup.energyLimitNext);
        Assert.Equal(CurrencyManager.Convert(b / 6), g.Popup.textLevelRewardLevelUp!.text);
        Assert.Equal(CurrencyManager.Convert(b / 3), g.Popup.textLevelRewardWatchAds!.text);
        Assert.Equal("LEVEL " + (level + 1), g.Popup.textLevel!.text);
        Assert.Equal(CurrencyManager.Convert(b), g.Popup.textEnergyLimitNext!.text);

        g.PressOk();
        Assert.Equal(money + b / 6, g.Ui.energyCurrent, 6);
        // The bar is back at zero, so the level button has to stay off until it is filled again,
        // as LevelUp() does.
        Assert.False(g.Ui.buttonLevelPlayer!.interactable);
        g.Gym.Host.Advance(0.3f);
        Assert.False(g.Popup.gameObject.activeSelf);
    }

    [Fact]
    public void The_bonus_pool_shows_on_the_card_between_the_star_and_the_reward()
    {
        using var g = new LevelUpGym();
        g.LevelUp();
        var pool = g.Popup.textEnergyLimitNext!;
        Assert.True(pool.gameObject.activeInHierarchy);
        Assert.NotEqual("0", pool.text);

        // Top to bottom on the card (y grows upwards), each clear of the next: the star, the pool's line, the reward,
        // the buttons; the caption and the amount share the line, the caption on the left.
        RectF At(string name) => g.Gym.Host.Find("PopupCanvas/LevelUp/Card/" + name).transform.WorldRect;
        // With y growing upwards, yMax is an item's top edge and y its bottom edge. Each check
        // below asks that the upper item's bottom is not under the lower item's top, so edges that
        // just touch pass.
        RectF star = At("Star"), caption = At("PoolCaption"), amount = At("Pool"), reward = At("Reward"), ok = At("OK");
        Assert.Equal(caption.center.Y, amount.center.Y, 1);
        Assert.True(caption.xMax <= amount.x);
        Assert.True(star.y >= amount.yMax, "the star overlaps the pool");
        Assert.True(amount.y >= reward.yMax, "the pool overlaps the reward");
        Assert.True(reward.y >= ok.yMax, "the reward overlaps the buttons");
    }

    /// <summary>
    /// With X2Coin at 0 OK pays b / 6, and at 1 it pays 2 * b / 6 = b / 3, as much as a watched
    /// video pays without the timer.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_gold_x2_timer_doubles_what_ok_pays(double x2, double factor)
    {
        using var g = new LevelUpGym();
        GoldX2Controller.X2Coin = x2;
        double b = g.Base(g.Ui.levelPlayer + 1), money = g.Ui.energyCurrent;
        g.LevelUp();
        g.PressOk();
        Assert.Equal(money + factor * b / 6, g.Ui.energyCurrent, 6);
    }

    /// <summary>
    /// The failed video's payment differs from the offer on the card: from level 5 the popup offers
    /// Base(6) / 6, but closing the video early pays Base(7) / 6.
    /// </summary>
    [Fact]
    public void A_video_closed_early_pays_the_plain_reward_of_the_level_above_once_and_closes_the_popup()
    {
        using var g = new LevelUpGym();
        // A video must be loaded before the press, or nothing would play and there would be no
        // video to close early.
        g.UntilVideoReady();
        int level = g.Ui.levelPlayer;
        double money = g.Ui.energyCurrent;
        g.LevelUp();

        g.PressVideo();
        // Checked before Settle(): the press mutes the music without waiting for the SDK to
        // deliver anything.
        Assert.Equal(0, AudioManager.MusicVolume);
        g.Settle();
        Assert.True(g.Sdk.Screen.IsPlaying);
        g.CloseVideoEarly();
        g.Gym.LandEverything();

        Assert.Equal(money + g.Base(level + 2) / 6, g.Ui.energyCurrent, 6);
        // Keeps the check above meaningful: if both levels had the same base, it could not tell
        // which one was paid.
        Assert.NotEqual(g.Base(level + 1), g.Base(level + 2));
        Assert.True(g.Gym.Host.Log.Contains("OVLogs| Reward show fails"));
        Assert.Equal(g.Gym.Data.musicStatus, AudioManager.MusicVolume);
        g.Gym.Host.Advance(0.3f);
        Assert.False(g.Popup.gameObject.activeSelf);
        Assert.False(g.Popup.IsDoubled);
    }

    /// <summary>
    /// Whatever reaches the popup after a level-up — skips, presses of OK, a callback fired twice — the level pays
    /// once: the first payment decides the amount, and only the plain reward's payment moves the tutorial on.
    /// </summary>
    [Theory]
    [InlineData("fail fail fail fail fail ok", 2, 6, 1)]
    [InlineData("ok ok", 1, 6, 1)]
    [InlineData("ok fail", 1, 6, 1)]
    [InlineData("fail ok", 2, 6, 1)]
    [InlineData("done collect collect", 1, 3, 0)]
    [InlineData("done collect fail ok", 1, 3, 0)]
    [InlineData("done done collect", 1, 3, 0)]
    [InlineData("ok done collect", 1, 6, 1)]
    public void A_level_up_pays_once_whatever_reaches_the_popup(string events, int baseLevelsUp, int divisor, int tutorialSteps)
    {
        using var g = new LevelUpGym();
        var tutorial = TutorialManager.Instance!;
        int level = g.Ui.levelPlayer, step = tutorial.tutorialStep;
        double money = g.Ui.energyCurrent;
        g.LevelUp();

        // The events call the popup's methods directly, not through its buttons, so late and
        // repeated ones reach it even after it has paid. The frame after each lets the popup react
        // before the next arrives.
        foreach (var e in events.Split(' '))
        {
            switch (e)
            {
                case "fail": g.Popup.Complete(false); break;
                case "done": g.Popup.Complete(true); break;
                case "ok": g.Popup.OnClickLevelUpOK(); break;
                case "collect": g.Popup.ZOK_GetRewardLevelUp(); break;
            }
            g.Gym.Host.Frame();
        }
        g.Gym.LandEverything();

        // One sum checks both the amount and the count. For "ok fail" it must be Base(level + 1) /
        // 6: a second payment, or the failed video's level + 2 base, would miss it. For "done done
        // collect" it is Base(level + 1) / 3, once.
        Assert.Equal(money + g.Base(level + baseLevelsUp) / divisor, g.Ui.energyCurrent, 6);
        Assert.Equal(step + tutorialSteps, tutorial.tutorialStep);
        Assert.False(g.Popup.gameObject.activeSelf);
    }

    [Fact]
    public void A_watched_video_doubles_the_offer_and_collect_pays_it_once_without_advancing_the_tutorial()
    {
        using var g = new LevelUpGym();
        g.UntilVideoReady();
        var tutorial = TutorialManager.Instance!;
        int step = tutorial.tutorialStep;
        double b = g.Base(g.Ui.levelPlayer + 1), money = g.Ui.energyCurrent;
        g.LevelUp();

        g.PressVideo();
        // WatchToEnd() loops only while the screen is playing, so the video needs these frames to
        // start; otherwise the loop could end before it began.
        g.Settle();
        g.WatchToEnd();
        Assert.True(g.Popup.IsDoubled);
        Assert.Equal(CurrencyManager.Convert(b / 3), g.Popup.textLevelRewardLevelUp!.text);
        Assert.Equal("COLLECT", g.Popup.textButtonOk!.text);
        Assert.False(g.Popup.buttonWatchAds!.gameObject.activeSelf);
        // Nothing is paid until the player collects.
        g.Gym.LandEverything();
        Assert.Equal(money, g.Ui.energyCurrent);

        g.PressOk();
        Assert.Equal(money + b / 3, g.Ui.energyCurrent, 6);
        Assert.Equal(step, tutorial.tutorialStep);
        g.Gym.Host.Advance(0.3f);
        Assert.False(g.Popup.gameObject.activeSelf);
        // A second press of where the button was pays nothing more.
        g.Gym.Host.Click("PopupCanvas/LevelUp/Card/OK");
        g.Gym.LandEverything();
        Assert.Equal(money + b / 3, g.Ui.energyCurrent, 6);
    }

    /// <summary>
    /// The sum paid is a sixth of the level + 1 base, not of the level + 2 base that a failed video
    /// pays. So the press on the button must leave the level unpaid and its offer standing for OK.
    /// </summary>
    [Fact]
    public void A_video_that_cannot_be_shown_keeps_the_offer_and_ok_still_pays_the_plain_reward()
    {
        // Every load fails: there is never a video to show.
        using var g = new LevelUpGym(fillRate: 0);
        double b = g.Base(g.Ui.levelPlayer + 1), money = g.Ui.energyCurrent;
        g.LevelUp();
        g.PressVideo();
        g.Gym.Host.Frame();
        Assert.False(g.Sdk.Screen.IsPlaying);
        Assert.False(g.Popup.IsDoubled);
        g.PressOk();
        Assert.Equal(money + b / 6, g.Ui.energyCurrent, 6);
    }

    [Fact]
    public void The_first_level_up_ever_sets_its_marks_and_starts_the_cross_promotion_once()
    {
        using var g = new LevelUpGym();
        var prefs = g.Gym.Prefs;
        // Both marks must be missing at the start, or the checks after the first level-up would
        // prove nothing.
        Assert.False(prefs.HasKey(PopupLevelUp.MoreGameKey));
        Assert.False(prefs.HasKey(nameof(ZOK_EnumPrefs.isTutorialLevelUpDoneInter)));

        g.LevelUp();
        g.PressOk();
        Assert.Equal(1, prefs.GetInt(PopupLevelUp.MoreGameKey, 0));
        Assert.Equal(1, prefs.GetInt(nameof(ZOK_EnumPrefs.isTutorialLevelUpDoneInter), 0));

        // The second level-up runs with the marks already set, so the log must still hold a single
        // line for the cross promotion.
        g.LevelUp();
        g.PressOk();
        Assert.Single(g.Gym.Host.Log.Lines().FindAll(l => l == "=> show_ads_morgame"));
    }
}
