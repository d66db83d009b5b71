using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Rewards;
using IdleLift.Services.Ads.StandIn;
using IdleLift.Shell;
using IdleLift.Tests.Ads;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

/// <summary>The reward popups with a real (stand-in) rewarded video: a video watched
/// to the end or closed early pays what each popup promises.</summary>
public class RewardVideoTests
{
    /// <summary>
    /// The gym comes first because the SDK is installed into its engine. The caller owns the gym
    /// and must dispose it, which the tests do with a using on the tuple's first item.
    /// </summary>
    static (GymHost gym, MediationSdk sdk) WithVideos()
    {
        var gym = new GymHost(welcomeBack: true);
        var sdk = MediationSdk.Install(gym.Host.Engine, AdsGame.Settings());
        return (gym, sdk);
    }

    /// <summary>
    /// Each round waits for the SDK's thread and then runs the frame that takes over what it
    /// delivered. The limit of 200 rounds turns a video that never loads into a failed assertion
    /// instead of an endless loop.
    /// </summary>
    static void UntilReady(GymHost gym, MediationSdk sdk)
    {
        for (int i = 0; i < 200 && !ZOK_CommonScripts.CheckAdsRewardReady(); i++)
        {
            sdk.WaitDelivered();
            gym.Host.Frame();
        }
        Assert.True(ZOK_CommonScripts.CheckAdsRewardReady(), "no rewarded video became ready");
    }

    /// <summary>
    /// Needs a video already on screen, so call it right after the press that starts one.
    /// </summary>
    static void Play(GymHost gym, MediationSdk sdk, bool toTheEnd)
    {
        Assert.True(sdk.Screen.IsPlaying);
        Assert.Equal(0, AudioManager.MusicVolume); // muted under the video
        if (!toTheEnd) gym.Host.Click("RewardedVideo/Video/Close");
        for (int i = 0; i < 200 && sdk.Screen.IsPlaying; i++)
        {
            sdk.WaitDelivered();
            gym.Host.Frame();
        }
        // The screen can go dark before the popup has its answer, so a few more rounds bring the
        // result through.
        for (int i = 0; i < 3; i++)
        {
            sdk.WaitDelivered();
            gym.Host.Frame();
        }
    }

    /// <summary>
    /// Ten minutes are 600 seconds, and a third of a tick each at 30 a tick gives 600 / 3 * 30 =
    /// 6000. A video watched to the end pays that twice, 12000.
    /// </summary>
    [Theory]
    [InlineData(true, 12000)]
    [InlineData(false, 6000)]
    public void The_offline_video_button_waits_for_a_video_then_pays_twice_or_the_plain_amount(bool toTheEnd, double paid)
    {
        var (gym, sdk) = WithVideos();
        using var _ = gym;
        gym.Host.Advance(3.1f); // past the gym's own opening of the popup
        // The welcome back opens only from tutorial step 4 on.
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 5;
        gym.LoadAfter(TimeSpan.FromMinutes(10));
        gym.Ui.energyPerSec = 30;
        gym.Ui.LoadPopupOffline();
        var popup = gym.Offline();
        UntilReady(gym, sdk);
        gym.Host.Advance(1.1f); // the next readiness poll
        Assert.True(popup.buttonWatchAds!.interactable);
        // The press and the whole video belong inside the measured action, because the payment
        // comes only with the video's result.
        double got = gym.Paid(() =>
        {
            gym.Click(popup.buttonWatchAds);
            Play(gym, sdk, toTheEnd);
        });
        Assert.Equal(paid, got, 6);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, AudioManager.MusicVolume);
    }

    /// <summary>
    /// Two presses are needed: the header's button opens the popup, and the button inside it starts
    /// the video.
    /// </summary>
    [Fact]
    public void The_gold_x2_popup_closes_on_a_watched_video_and_the_header_counts_down()
    {
        var (gym, sdk) = WithVideos();
        using var _ = gym;
        var x2 = RewardsGym.X2;
        UntilReady(gym, sdk);
        gym.Host.Advance(1.1f);
        gym.Click(x2.BtnX2Gold!);
        Assert.True(x2.popupX2Gold!.activeSelf);
        gym.Click(x2.btnX2GoldInPopup!);
        Play(gym, sdk, toTheEnd: true);
        Assert.False(x2.popupX2Gold.activeSelf);
        Assert.Equal(1, GoldX2Controller.X2Coin);
        Assert.True(x2.objX2Use!.activeSelf);
        Assert.Equal("0:01:00", gym.Text(x2.txtTimeX2)); // a fresh minute
    }
}

/// <summary>No video to show (every load fails): each popup's request is still answered, as not watched, on the
/// next frame. The music comes back, the connection notice says why nothing played, and the popup settles.</summary>
public class UnservedVideoTests
{
    /// <summary>
    /// Each name picks a request in the first switch below and its own checks in the second. A name
    /// the first switch does not list runs the "not enough" request, and "daily" has only the
    /// shared checks.
    /// </summary>
    public static TheoryData<string> Requests => ["level up", "booster", "gold x2", "daily", "diamond bonus", "not enough"];

    [Theory, MemberData(nameof(Requests))]
    public void A_request_with_no_video_is_answered_and_the_music_comes_back(string request)
    {
        using var g = new IdleLift.Tests.LevelUp.LevelUpGym(fillRate: 0);
        var gym = g.Gym;
        gym.Host.Advance(1.2f);
        var ui = gym.Ui;
        double money = ui.energyCurrent;
        Action ask = request switch
        {
            "level up" => () => { g.LevelUp(); g.Popup.OnClickWatchAds(); },
            "booster" => () => { ui.boostManager!.OnClickBoostWater(); PopupBoost.Instance!.OnClickActivate(); },
            "gold x2" => () => RewardsGym.X2.BtnWathVideoAdsClick(),
            "daily" => () => PopupDailyReward.Instance!.OnClickWatchAdsClaim(),
            "diamond bonus" => () => { ui.OnClickButtonx2Diamond(); gym.Diamonds().OnClickWatchAdsBonus(); },
            _ => () => { ui.popupNotEnoughDiamond!.SetActive(true); gym.Diamonds().OnClickWatchAdsNotEnought(); },
        };
        ask();
        // Read before the next frame: the request mutes the music at once, and the answer that
        // restores it comes with the frame below.
        Assert.Equal(0, AudioManager.MusicVolume);
        gym.Host.Frame();

        Assert.Equal(gym.Data.musicStatus, AudioManager.MusicVolume);
        Assert.True(ui.textCheckInternet!.gameObject.activeSelf);
        switch (request)
        {
            case "level up":
                gym.LandEverything();
                Assert.False(g.Popup.gameObject.activeSelf); // the plain reward, once
                // The level has already gone up here, so levelPlayer + 1 is two above the start:
                // from level 5 the payment is Base(7) / 6, the failed video's amount.
                Assert.Equal(money + g.Base(ui.levelPlayer + 1) / 6, ui.energyCurrent, 6);
                break;
            // A failed request closes the booster popup without starting any boost time.
            case "booster":
                Assert.False(ui.popupBoost!.activeSelf);
                Assert.Equal(0, ui.timeBoost);
                break;
            case "gold x2":
                Assert.Equal(0, GoldX2Controller.X2Coin);
                break;
            // The bonus popup stays open and its timer does not start, as nothing was watched.
            case "diamond bonus":
                Assert.True(ui.popupBonus!.activeSelf);
                Assert.False(gym.Bonus().timerIsRunning);
                break;
            case "not enough":
                Assert.True(ui.popupNotEnoughDiamond!.activeSelf);
                break;
        }
    }
}
