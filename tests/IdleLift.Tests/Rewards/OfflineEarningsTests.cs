using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class OfflineEarningsTests
{
    /// <summary>
    /// At three seconds a tick this is 10 a second, which keeps the expected amounts easy to check.
    /// </summary>
    const double PerTick = 30;

    /// <summary>
    /// Builds a gym whose player left the given time ago and opens the popup at once, without the
    /// three-second delay. The tutorial step, exit moment and income must be set before
    /// LoadPopupOffline, which works out the offer from them; step 4 is the lowest at which the
    /// popup opens.
    /// </summary>
    static GymHost Returning(TimeSpan away, double perTick = PerTick)
    {
        var gym = new GymHost(welcomeBack: true);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 4;
        gym.Data.dateTimeExit = RewardsGym.SavedMoment(away);
        gym.Ui.energyPerSec = perTick;
        gym.Ui.LoadPopupOffline();
        return gym;
    }

    /// <summary>
    /// The rows hold seconds away, seconds counted, the plain offer and whether the cap note shows.
    /// Ten minutes give 600 * 30 / 3 = 6000, and the cap gives 7200 * 30 / 3 = 72000. The note
    /// needs more than the cap, so exactly 7200 leaves it hidden.
    /// </summary>
    [Theory]
    [InlineData(600, 600, 6000, false)] // ten minutes at 30 a tick
    [InlineData(5 * 3600, 7200, 72000, true)] // five hours count as two
    [InlineData(-86400, 0, 0, false)] // the clock was moved back a day: the save is in the future
    [InlineData(365 * 86400, 7200, 72000, true)] // the clock was moved forward a year
    [InlineData(7200, 7200, 72000, false)] // exactly the cap says nothing of it
    public void The_popup_offers_a_third_of_a_tick_a_second_up_to_two_hours(int away, int counted, double plain, bool cappedNote)
    {
        using var gym = Returning(TimeSpan.FromSeconds(away));
        var popup = gym.Offline();
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(plain, popup.energyOffline);
        Assert.Equal(CurrencyManager.ConvertTime(counted), gym.Text(popup.textTime));
        Assert.Equal(CurrencyManager.Convert(plain), gym.Text(popup.textEnergyOffline));
        Assert.Equal(CurrencyManager.Convert(plain * 2), gym.Text(popup.textEnergyOfflineAds));
        Assert.Equal(cappedNote, popup.textCapped!.gameObject.activeSelf);
        Assert.Equal("capped at 2h", gym.Text(popup.textCapped));
    }

    [Theory]
    [InlineData("ok", 0, 6000)]
    [InlineData("video", 0, 12000)]
    [InlineData("failed video", 0, 6000)]
    [InlineData("ok", 1, 12000)] // gold x2 running doubles it again
    [InlineData("video", 1, 24000)]
    public void Ok_pays_the_amount_a_watched_video_twice_and_a_failed_one_the_amount(string how, double x2, double paid)
    {
        using var gym = Returning(TimeSpan.FromMinutes(10));
        var popup = gym.Offline();
        // Set once the popup is already open, so the doubling falls at payment and not in the
        // offer: a video with gold x2 pays 6000 * 2 * 2 = 24000.
        GoldX2Controller.X2Coin = x2;
        double got = gym.Paid(() =>
        {
            if (how == "ok") gym.Click(popup.transform.Find("Card")!.Find("OK")!.GetComponent<IdleLift.Platform.Button>()!);
            else popup.Complete(how == "video");
        });
        Assert.Equal(paid, got);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, Shell.AudioManager.MusicVolume);
        // For "ok" the text sought is the bare prefix, which the appended tail supplies, so that
        // row asks nothing of the log. The two video rows must find their own message in it.
        Assert.Contains("OVLogs| " + (how == "video" ? "Reward show completed" : how == "failed video" ? "Reward show fails" : ""),
            string.Join("\n", gym.Host.Log.Lines()) + "\nOVLogs| ");
    }

    [Theory]
    [InlineData("ok")]
    [InlineData("video")]
    [InlineData("failed video")]
    public void Closing_the_popup_checks_the_daily_reward_again(string how)
    {
        using var gym = Returning(TimeSpan.FromMinutes(10));
        var popup = gym.Offline();
        var daily = PopupDailyReward.Instance!;
        GameSave.IsClaimDailyReward = 0; // today's day is still to claim, but its own check has passed
        gym.Host.Advance(1.5f);
        Assert.False(daily.IsShowing);

        if (how == "ok") popup.OnClickOK();
        else popup.Complete(how == "video");
        Assert.False(popup.gameObject.activeSelf);
        gym.Host.Advance(1.2f); // the calendar shows a second after its check
        Assert.True(daily.popupDailyReward!.activeSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void It_opens_three_seconds_after_the_load_only_past_the_first_tutorial_steps(int step, bool opens)
    {
        using var gym = new GymHost(welcomeBack: true);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = step;
        gym.Data.SaveData();
        gym.QuitAndReturn(TimeSpan.FromMinutes(10));
        var popup = gym.Offline();
        // 2.8 s is just short of the delay and 3.2 s just past it, so the step decides only the
        // second check.
        gym.Host.Advance(2.8f);
        Assert.False(popup.gameObject.activeSelf);
        gym.Host.Advance(0.4f);
        Assert.Equal(opens, popup.gameObject.activeSelf);
        // Counted when it opens: the three seconds since the load are part of the time away.
        if (opens) Assert.Equal(gym.Ui.energyPerSec * 603 / 3, popup.energyOffline, 6);
    }

    [Fact]
    public void No_popup_once_a_fight_has_been_started_in_this_run()
    {
        using var gym = new GymHost(welcomeBack: true);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 5;
        // Step 5 would let the popup open, so this flag is what keeps it shut.
        GameSave.isFigtingScene = true;
        gym.Ui.LoadPopupOffline();
        Assert.False(gym.Offline().gameObject.activeSelf);
    }

    /// <summary>A moment written under one locale and read under another is misread or not read at all;
    /// whatever it reads as, the payment stays between nothing and two hours' worth.</summary>
    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("ja-JP", "fr-FR")]
    [InlineData("en-US", "ar-SA")]
    public void A_locale_change_between_runs_keeps_the_payment_within_the_cap(string written, string read)
    {
        using var gym = new GymHost(welcomeBack: true);
        // Day 12 can also be read as a month, so 5/12 and 12/5 are both valid dates and a swapped
        // reading gives a wrong moment, not an error. The clock must be set before SavedMoment,
        // which counts back from it.
        gym.Host.Clock.Now = new DateTime(2026, 5, 12, 21, 30, 0);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 5;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(written);
        gym.Data.dateTimeExit = RewardsGym.SavedMoment(TimeSpan.FromMinutes(10));
        // The culture changes between writing the moment and LoadPopupOffline reading it, as it
        // would between two runs.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(read);
        gym.Ui.energyPerSec = PerTick;
        gym.Ui.LoadPopupOffline();
        double amount = gym.Offline().energyOffline;
        // The upper bound is 30 * 7200 / 3 = 72000; a moment misread into the future has to give
        // zero.
        Assert.InRange(amount, 0, PerTick * PopupOffline.CapSeconds / 3);
    }
}
