using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class OfflineEarningsTests
{
    const double PerTick = 30;

    static GymHost Returning(TimeSpan away, double perTick = PerTick)
    {
        var gym = new GymHost(welcomeBack: true);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 4;
        gym.LoadAfter(away);
        gym.Ui.energyPerSec = perTick;
        gym.Ui.LoadPopupOffline();
        return gym;
    }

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
        GoldX2Controller.X2Coin = x2;
        double got = gym.Paid(() =>
        {
            if (how == "ok") gym.Click(popup.transform.Find("Card")!.Find("OK")!.GetComponent<IdleLift.Platform.Button>()!);
            else popup.Complete(how == "video");
        });
        Assert.Equal(paid, got);
        Assert.False(popup.gameObject.activeSelf);
        Assert.Equal(1, Shell.AudioManager.MusicVolume);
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
        gym.Host.Advance(2.8f);
        Assert.False(popup.gameObject.activeSelf);
        gym.Host.Advance(0.4f);
        Assert.Equal(opens, popup.gameObject.activeSelf);
        // Counted when the record loaded: the three seconds since are play, paid by the income tick.
        if (opens) Assert.Equal(gym.Ui.energyPerSec * 600 / 3, popup.energyOffline, 6);
    }

    [Fact]
    public void No_popup_once_a_fight_has_been_started_in_this_run()
    {
        using var gym = new GymHost(welcomeBack: true);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 5;
        GameSave.isFigtingScene = true;
        gym.Ui.LoadPopupOffline();
        Assert.False(gym.Offline().gameObject.activeSelf);
    }

    /// <summary>A save written under one locale and read after a restart under another pays the absence itself.</summary>
    [Theory]
    [InlineData("en-US", "en-GB")]
    [InlineData("en-GB", "en-US")]
    [InlineData("de-DE", "en-US")]
    [InlineData("ja-JP", "fr-FR")]
    [InlineData("en-US", "ar-SA")]
    public void A_locale_change_between_runs_pays_the_time_really_away(string written, string read)
    {
        using var gym = new GymHost(welcomeBack: true);
        gym.Host.Clock.Now = new DateTime(2027, 1, 2, 17, 0, 0);
        gym.ClaimToday();
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = 5;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(written);
        gym.Host.Engine.Dispose(); // the quit path saves
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(read);
        gym.Host.Clock.Advance(TimeSpan.FromHours(1));
        gym.Host.Kill();
        gym.Host.Frame();
        Assert.True(gym.Host.RunUntil(() => gym.Offline().gameObject.activeSelf, 4));
        Assert.Equal(gym.Ui.energyPerSec * 3600 / 3, gym.Offline().energyOffline, 6);
    }

    static PopupDailyReward Daily => PopupDailyReward.Instance!;

    /// <summary>A player who claimed yesterday's day, quits, and comes back <paramref name="away"/> later, so the
    /// calendar opens first and the welcome back waits for its claim.</summary>
    static GymHost BackForTheCalendar(TimeSpan away)
    {
        var gym = new GymHost(welcomeBack: true);
        var yesterday = gym.Host.Clock.Now.AddDays(-1);
        gym.Prefs.SetInt("day", yesterday.Day);
        gym.Prefs.SetInt("month", yesterday.Month);
        gym.Prefs.SetInt("year", yesterday.Year);
        gym.QuitAndReturn(away);
        Assert.True(gym.Host.RunUntil(() => Daily.IsShowing, 2));
        return gym;
    }

    static void ClaimTheDay()
    {
        Daily.OnClickClaim();
        Daily.OnCloseClaimReward();
    }

    /// <summary>Saves while the calendar stays open (the autosave, a trip to the background) rewrite the exit
    /// time; the welcome back after the claim still pays the time the player was away.</summary>
    [Theory]
    [InlineData(27, 45, false, 27)]
    [InlineData(86400, 45, false, PopupOffline.CapSeconds)]
    [InlineData(600, 5, true, 600)]
    public void The_welcome_back_after_the_calendar_pays_the_absence_whatever_was_saved_meanwhile(int away, float calendarOpen, bool background, int paidSeconds)
    {
        using var gym = BackForTheCalendar(TimeSpan.FromSeconds(away));
        if (background)
        {
            gym.Host.Pause(true);
            gym.Host.Pause(false);
        }
        gym.Host.Advance(calendarOpen);
        var popup = gym.Offline();
        Assert.False(popup.gameObject.activeSelf);
        ClaimTheDay();
        Assert.True(popup.gameObject.activeSelf);
        Assert.Equal(CurrencyManager.ConvertTime(paidSeconds), gym.Text(popup.textTime));
        Assert.Equal(gym.Ui.energyPerSec * paidSeconds / 3, popup.energyOffline, 6);
    }

    [Fact]
    public void A_claim_before_the_main_loop_opens_the_welcome_back_leaves_one_payment()
    {
        using var gym = BackForTheCalendar(TimeSpan.FromMinutes(10));
        var popup = gym.Offline();
        gym.Ui.tempTime = -1000; // no income tick in between
        double before = gym.Ui.energyCurrent;
        ClaimTheDay(); // about 1.2 s after the start
        Assert.True(popup.gameObject.activeSelf);
        double owed = popup.energyOffline;
        Assert.Equal(gym.Ui.energyPerSec * 600 / 3, owed, 6);
        popup.OnClickOK();
        gym.Host.Advance(3); // past the main loop's own opening
        Assert.False(popup.gameObject.activeSelf, "the welcome back opened again for an absence it has paid");
        popup.Complete(true); // a late video answer pays nothing more either
        gym.LandEverything();
        double dayCoins = Daily.dailyRewarData.dailyRewards[0].typeReward == TypeDailyQuestReward.Coin ? Daily.dailyRewarData.dailyRewards[0].numReward : 0;
        Assert.Equal(owed + dayCoins, gym.Ui.energyCurrent - before, 6);
    }

    [Fact]
    public void A_calendar_claimed_after_the_welcome_back_was_paid_brings_no_second_one()
    {
        using var gym = new GymHost(welcomeBack: true);
        // Back just before midnight: the welcome back opens on the old day, its OK comes on the new one.
        gym.Host.Clock.Now = gym.Host.Clock.Now.Date.AddHours(23).AddMinutes(49).AddSeconds(50);
        gym.QuitAndReturn(TimeSpan.FromMinutes(10));
        var popup = gym.Offline();
        Assert.True(gym.Host.RunUntil(() => popup.gameObject.activeSelf, 4));
        gym.Host.Advance(12);
        gym.Click(popup.transform.Find("Card")!.Find("OK")!.GetComponent<IdleLift.Platform.Button>()!);
        Assert.True(gym.Host.RunUntil(() => Daily.IsShowing, 2), "the new day's calendar did not follow the welcome back");
        ClaimTheDay();
        gym.Host.Advance(4);
        Assert.False(popup.gameObject.activeSelf, "the claim reopened the welcome back with the seconds since a save");
    }

    /// <summary>A clock moved during play or between runs: the saved moment never goes back, so the next start
    /// counts only the time really away, and nothing while the clock has not caught up with the save.</summary>
    [Theory]
    // Back a year while playing, put right before the next start: the minute away, and the half minute played
    // under the moved clock, which nothing tells from time away.
    [InlineData(-365 * 86400.0, 365 * 86400.0 + 60, 60 + 31)]
    [InlineData(-86400.0, 3600, 0)] // back a day while playing, not caught up at the next start
    [InlineData(0, -3600, 0)]      // back an hour after the quit
    [InlineData(0, 1800, 1800)]
    public void A_clock_moved_back_pays_and_waits_off_only_the_time_really_away(double movedDuringPlay, double movedAfterQuit, int counted)
    {
        using var gym = new GymHost(welcomeBack: true);
        gym.Data.SaveData(); // an earlier session's save
        gym.Host.Clock.Advance(TimeSpan.FromSeconds(movedDuringPlay));
        gym.Host.Advance(DataManager.SaveEvery + 1); // the autosave, under the moved clock
        gym.QuitAndReturn(TimeSpan.FromSeconds(movedAfterQuit));
        gym.Ui.LoadPopupOffline();
        double perTick = gym.Ui.energyPerSec;
        Assert.InRange(gym.Offline().energyOffline, perTick * counted / 3, perTick * (counted + 1) / 3);
        Assert.InRange(Math.Max(0, Util.Offline(GameSave.SaveTimeOutGame)), counted, counted + 1); // the free-diamond and gold x2 waits
    }
}
