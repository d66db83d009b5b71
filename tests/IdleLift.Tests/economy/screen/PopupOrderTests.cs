/*
 * Opens popups in a running headless game and checks that taps and the back key go to the one
 * opened last. The static Popup records say how a popup is opened, where its root is and what
 * closes it; Pairs and BackCases combine them into theory cases, and the tests follow
 * PopupLayer.Top as popups open and close. Other tests cover a video over a popup, preview scenes
 * that must show one panel, and the order of calendar and welcome-back after a restart. Popups
 * need time to settle, so the tests advance the clock between opening, tapping and checking.
 */
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Rewards;
using IdleLift.Shell;
using IdleLift.Services;
using IdleLift.Shop;

namespace IdleLift.Tests.Gym;

/// <summary>The popup opened last is the one on top, whichever canvas each popup lives on: it takes the taps,
/// the one beneath gets none until it closes.</summary>
public class PopupOrderTests
{
    /// <summary>How a popup is opened in play, where its root is, and the button that closes it (the calendar's
    /// claim opens the claim popup, whose own claim button <paramref name="then"/> closes that too).</summary>
    sealed record Popup(Action<GymHost> open, Func<GymHost, GameObject> root, string button, Func<GymHost, Component>? then = null)
    {
        /// <summary>Taps the button, and the one that follows it if any.</summary>
        public void Close(GymHost gym)
        {
            // The button's path is looked up under the root at the time of the tap, so the root
            // must already exist; a wrong name fails here.
            gym.Host.Click(root(gym).transform.Find(button)!.Path);
            gym.Host.Advance(0.5f);
            if (then == null) return;
            gym.Click(then(gym));
            gym.Host.Advance(0.5f);
        }
    }

    /// <summary>
    /// These records are shared by tests that each build their own game, so they hold delegates
    /// that find the popup when called. Storing the object itself would tie them to one game.
    /// </summary>
    static readonly Popup Shop = new(g => g.Host.FindObjectOfType<PopupShop>()!.OnClickShopBtt(),
        g => g.Host.FindObjectOfType<PopupShop>()!.ShopPopup!, "Card/Close");
    // What a buy short of diamonds opens.
    static readonly Popup NotEnough = new(g => g.Host.Engine.FindObjectOfType<PopUpNotEnough>(includeInactive: true)!.ShowNotEnough(),
        g => g.Ui.popupNotEnoughDiamond!, "Card/Close");
    static readonly Popup Exit = new(g => g.Ui.OnBackKey(), g => g.Ui.popupExit!.gameObject, "Card/Cancel");
    /// <summary>
    /// Opening means waiting up to 3 seconds, since the calendar comes by itself. The gym must
    /// therefore be built with daily: true, or this assertion fails. Closing takes two taps, the
    /// second on claimButton.
    /// </summary>
    static readonly Popup Daily = new(g => Assert.True(g.Host.RunUntil(() => PopupDailyReward.Instance!.IsShowing, 3)),
        g => PopupDailyReward.Instance!.popupDailyReward!, "Card/Claim", _ => PopupDailyReward.Instance!.claimButton!);
    static readonly Popup Fight = new(OpenFight, _ => PopupFighting.Instance!.fightingPopup!, "Card/Close");
    static readonly Popup Quiz = new(_ => ZOK_EnegyBarCtrl.Instance!.ShowPanelAQ(null), _ => ZOK_EnegyBarCtrl.Instance!.pnlAQ!, "Card/Close");
    static readonly Popup LevelUp = new(g => g.Ui.popupLevelUp!.GetComponent<PopupLevelUp>()!.Show(), g => g.Ui.popupLevelUp!, "Card/OK");
    // The Leg station's, as the game opens it once the unlock is recorded.
    static readonly Popup Unlock = new(g => { g.Data.numPartUnlock = 1; g.Ui.popupUnlock!.Open(1); }, g => g.Ui.popupUnlock!.gameObject, "Card/OK");
    static readonly Popup Settings = new(g => g.Ui.OnClickButtonSetting(), g => g.Ui.popupSetting!.gameObject, "Card/Close");

    /// <summary>
    /// The key press is seen when a frame runs, so the frame belongs to the press.
    /// </summary>
    static void BackKey(GymHost gym)
    {
        gym.Host.Engine.Input.PressKey(Key.Escape);
        gym.Host.Frame();
    }

    /// <summary>
    /// The fight tables are built while the game runs, so the button waits for them: at least two
    /// male opponents and one male fighter within 30 seconds. The popup does not open at once
    /// either, hence the second wait.
    /// </summary>
    static void OpenFight(GymHost gym)
    {
        Assert.True(gym.Host.RunUntil(() => RemoteFirebase.Instance!.dataOpponentsMale.Count > 1 && RemoteFirebase.Instance.dataCharMaleFight.Count > 0, 30),
            "the bundled fight tables were never built");
        PopupFighting.Instance!.MainFightingButtonOnclick();
        Assert.True(gym.Host.RunUntil(() => PopupFighting.Instance!.fightingPopup!.activeSelf, 3));
    }

    /// <summary>
    /// Static fields are set in textual order, so this table must stay below the Popup fields or it
    /// would capture nulls. The theory passes the text key and the test looks up the records, which
    /// keeps delegates out of the test data.
    /// </summary>
    static readonly Dictionary<string, (Popup beneath, Popup over)> Pairs = new()
    {
        ["the shop, then not enough diamonds"] = (Shop, NotEnough),
        ["the daily reward, then the exit popup"] = (Daily, Exit),
        ["the fight popup, then the exit popup"] = (Fight, Exit),
        ["settings, then the exit popup"] = (Settings, Exit),
        ["the quiz, then the level-up"] = (Quiz, LevelUp),
        ["the level-up, then the quiz"] = (LevelUp, Quiz),
        ["the exit popup, then the daily reward"] = (Exit, Daily),
        // One canvas: the unlock is built before the level-up, and still opens over it.
        ["the level-up, then a new station's unlock"] = (LevelUp, Unlock),
    };

    public static TheoryData<string> Cases => new(Pairs.Keys);

    [Theory, MemberData(nameof(Cases))]
    public void The_popup_opened_last_takes_the_tap_and_the_one_beneath_waits_for_it(string pair)
    {
        var (beneath, over) = Pairs[pair];
        // The calendar is enabled just for pairs that use it; elsewhere it would turn up uninvited
        // and take the top.
        using var gym = new GymHost(daily: beneath == Daily || over == Daily);
        gym.Host.Advance(0.5f);
        // No pause follows in this branch: the popup beneath has to be open before the calendar
        // arrives, or the order would be reversed.
        if (over == Daily) beneath.open(gym); // the calendar comes by itself, a second after the start
        else { beneath.open(gym); gym.Host.Advance(0.5f); }
        over.open(gym);
        gym.Host.Advance(0.5f);
        var below = beneath.root(gym);
        var top = over.root(gym);
        Assert.True(below.activeSelf);
        Assert.True(top.activeSelf);
        Assert.Same(top, PopupLayer.Top!.gameObject);

        // A tap aimed at the covered button must change neither popup: the lower one stays open,
        // and the upper one does not take it as its own close.
        gym.Host.Click(below.transform.Find(beneath.button)!.Path);
        gym.Host.Advance(0.5f);
        Assert.True(below.activeSelf, "the popup beneath took a tap meant for the one over it");
        Assert.True(top.activeSelf);

        over.Close(gym);
        Assert.False(top.activeSelf, "the popup on top did not take its tap");
        // Closing the upper popup must hand the top back to the lower one, or the next tap would
        // reach nothing.
        Assert.Same(below, PopupLayer.Top!.gameObject);

        gym.Host.Click(below.transform.Find(beneath.button)!.Path);
        gym.Host.Advance(0.5f);
        Assert.False(below.activeSelf, "once alone, the popup beneath did not take its tap");
    }

    /// <summary>
    /// Like Pairs, this must stay below the Popup fields it reads. Here each popup is tried alone.
    /// </summary>
    static readonly Dictionary<string, Popup> BackCases = new()
    {
        ["the shop"] = Shop, ["not enough diamonds"] = NotEnough, ["the exit popup"] = Exit, ["the daily reward"] = Daily,
        ["the fight popup"] = Fight, ["the quiz"] = Quiz, ["the level-up"] = LevelUp, ["a new station's unlock"] = Unlock,
        ["settings"] = Settings,
    };

    public static TheoryData<string> BackPopups => new(BackCases.Keys);

    [Theory, MemberData(nameof(BackPopups))]
    public void The_back_key_closes_the_popup_on_top_as_its_button_does_and_asks_to_quit_only_over_none(string name)
    {
        var popup = BackCases[name];
        using var gym = new GymHost(daily: popup == Daily);
        gym.Host.Advance(0.5f);
        popup.open(gym);
        gym.Host.Advance(0.5f);
        var root = popup.root(gym);
        // The popup must be on top before the key is pressed; otherwise the back key would be
        // tested against something else.
        Assert.Same(root, PopupLayer.Top!.gameObject);

        // The calendar's claim opens the claim popup, and the back key takes that too.
        for (int i = 0; i < (popup == Daily ? 2 : 1); i++)
        {
            BackKey(gym);
            gym.Host.Advance(0.5f);
        }
        Assert.False(root.activeSelf, "the back key left the popup open");
        Assert.Null(PopupLayer.Top);
        Assert.False(gym.Ui.popupExit!.gameObject.activeSelf, "the back key asked to quit over a popup");

        // With no popup left, this press reaches the quit question. In the exit popup's own case
        // the first press closed it and this one opens it again.
        BackKey(gym);
        gym.Host.Advance(0.5f);
        Assert.True(gym.Ui.popupExit!.gameObject.activeSelf, "with nothing open the back key did not ask to quit");
    }

    [Fact]
    public void The_back_key_over_a_video_closes_the_video_as_its_cross_does_and_nothing_beneath()
    {
        using var game = new IdleLift.Tests.LevelUp.LevelUpGym();
        var gym = game.Gym;
        gym.Host.Advance(0.5f);
        // Settings is opened first so that there is something beneath the video for a stray back
        // press to close.
        Settings.open(gym);
        game.UntilVideoReady();
        // Null means that the callback has not run. Assert.False fails on null as well as on true,
        // so the check below proves both that the caller was told and that it was told "not
        // watched".
        bool? watched = null;
        Assert.True(IdleLift.Services.Ads.AdsHelper.ShowVideoRewardedAd("test", w => watched = w));
        Assert.True(game.Sdk.Screen.IsPlaying);

        BackKey(gym);
        game.Settle();
        Assert.False(game.Sdk.Screen.IsPlaying);
        Assert.False(watched, "the video's caller did not hear it was closed early");
        Assert.True(gym.Ui.popupSetting!.gameObject.activeSelf, "one back press closed the popup under the video too");
    }

    [Fact]
    public void Closing_the_top_popup_hands_the_top_to_the_one_opened_before_it_on_another_canvas()
    {
        // The welcome-back and the not-enough popups share a canvas; the shop opened between them must come
        // back over the welcome-back once the not-enough closes.
        using var gym = new GymHost(welcomeBack: true);
        // The welcome-back popup comes by itself shortly after the start, so the test waits for it
        // before stacking the others: welcome-back, shop, not-enough.
        Assert.True(gym.Host.RunUntil(() => gym.Ui.popupOffline!.gameObject.activeSelf, 4));
        Shop.open(gym);
        NotEnough.open(gym);
        gym.Host.Advance(0.5f);
        gym.Host.Click(gym.Ui.popupNotEnoughDiamond!.transform.Find("Card/Close")!.Path);
        gym.Host.Advance(0.5f);

        var shop = Shop.root(gym);
        // If the top went by canvas, the welcome-back popup would take over here; it has to go by
        // the order of opening.
        Assert.Same(shop, PopupLayer.Top!.gameObject);
        gym.Host.Click(shop.transform.Find("Card/Close")!.Path);
        gym.Host.Advance(0.5f);
        Assert.False(shop.activeSelf);
        Assert.True(gym.Ui.popupOffline!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(ShellPreviewScene.Settings)]
    [InlineData(ShellPreviewScene.Exit)]
    [InlineData(ShellPreviewScene.Rating)]
    public void A_preview_of_a_panel_shows_that_panel_and_no_calendar_even_on_a_new_day(int scene)
    {
        using var host = new HeadlessHost(GameCanvas.Size, s => { GymScene.Register(s); ShellPreviewScene.Register(s); }, scene);
        // The wait runs a second past FirstLook, so a panel that was due by then has had its
        // chance. The single open popup checked below therefore means that nothing joined the
        // previewed one.
        host.Advance(ZOK_OpenRatingSystem.FirstLook + 1);
        var panel = PopupLayer.Top;
        Assert.NotNull(panel);
        Assert.Equal(scene switch { ShellPreviewScene.Settings => "PopupSetting", ShellPreviewScene.Exit => "PopupExit", _ => "RatingSystem" }, panel.name);
        Assert.Single(PopupLayer.Open);
        Assert.False(PopupDailyReward.Instance!.IsShowing);
    }

    [Theory]
    [InlineData(IdleLift.Fight.FightPreviewScene.First)]
    [InlineData(IdleLift.Fight.FightPreviewScene.Intro)]
    public void A_fight_preview_is_the_fight_popup_alone_past_the_tutorial(int scene)
    {
        using var host = new HeadlessHost(GameCanvas.Size, s => { GymScene.Register(s); IdleLift.Fight.FightPreviewScene.Register(s); }, scene);
        // Instance is null until the popup is built, which counts as "not yet" while RunUntil
        // polls. The intro scene is judged by its own panel, the other by the main fight popup.
        // The same check runs again at the end to show that the popup stayed.
        bool Shows() => IdleLift.Fight.PopupFighting.Instance is { } p
            && (scene == IdleLift.Fight.FightPreviewScene.Intro ? p.popupFightIntro!.activeSelf : p.fightingPopup!.activeSelf);
        Assert.True(host.RunUntil(Shows, 30), "the preview never opened");
        host.Advance(4); // past the daily and welcome-back moments
        Assert.False(PopupDailyReward.Instance!.IsShowing);
        // A missing welcome-back popup counts as closed.
        Assert.False(GameUIManager.Instance!.popupOffline?.gameObject.activeSelf ?? false);
        var tutorial = TutorialManager.Instance!;
        Assert.True(tutorial.tutorialStep >= 9);
        Assert.False(tutorial.mask!.activeInHierarchy);
        Assert.False(tutorial.startPanel!.activeInHierarchy);
        Assert.True(Shows());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(600)]
    public void After_a_restart_on_a_new_day_the_calendar_comes_first_and_welcome_back_after_its_claim(int away)
    {
        using var gym = new GymHost(welcomeBack: true);
        Assert.True(gym.Host.RunUntil(() => gym.Ui.popupOffline!.gameObject.activeSelf, 4));
        // The store keeps the day of the month, so yesterday is taken from the date and not by
        // subtracting 1: on the 1st of March it is 28 or 29, not 0.
        gym.Prefs.SetInt("day", gym.Host.Clock.Now.AddDays(-1).Day); // today's reward was yesterday's
        // The clock moves before the restart, so the new run sees an absence of this length; 0 is
        // the shortest case.
        gym.Host.Clock.Advance(TimeSpan.FromSeconds(away));
        gym.Restart();

        // Both popups are fetched after the restart, so that they belong to the new run.
        var daily = PopupDailyReward.Instance!;
        var welcome = gym.Ui.popupOffline!.gameObject;
        // This is as long as the first run was given to show welcome-back, so its absence now
        // means that the calendar held it back.
        gym.Host.Advance(4);
        Assert.True(daily.popupDailyReward!.activeSelf);
        Assert.False(welcome.activeSelf, "welcome back opened over the calendar");
        // Close taps the calendar's claim and then the claim popup's button; welcome-back is due
        // after both.
        Daily.Close(gym);
        Assert.False(daily.IsShowing);
        // However short the absence: welcome back follows the claim, on top.
        Assert.True(welcome.activeSelf);
        Assert.Same(welcome, PopupLayer.Top!.gameObject);
        gym.Host.Click(welcome.transform.Find("Card/OK")!.Path);
        gym.Host.Advance(0.5f);
        Assert.False(welcome.activeSelf);
    }
}
