/*
 * Exercises the player's records through the running game: a test hosts a gym or a fight, causes
 * an event, then reads PlayerStatistics. The event tests take a snapshot of the whole-number
 * counts first and afterwards demand that one of them moved by the expected amount and the others
 * stood still. The persistence tests restart or kill the host, or write saved values to a
 * MemoryDisk before a gym is built on it, because the gym takes its saved state from that disk.
 * The rest cover money, income, time played, the statistics popup and the duration text.
 */
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Arena;
using IdleLift.Tests.Gym;
using IdleLift.Tests.LevelUp;

namespace IdleLift.Tests.Records;

/// <summary>The player's records: each event counted once where it happens, money counted on every credit and never
/// on a spend, the time in the foreground only, all of it kept through a restart and a kill after a save, and a
/// damaged or missing saved value held to something sane.</summary>
public class PlayerStatisticsTests
{
    /// <summary>
    /// Looked up again on each use, so a test that restarts its host reads the current instance and
    /// not one kept from before.
    /// </summary>
    static PlayerStatistics Records => PlayerStatistics.Instance!;

    /// <summary>
    /// The order here is the index order of the snapshots from CountsNow. TimePlayed, MoneyEarned
    /// and BestIncome are left out because they are amounts, not event counts, and have tests of
    /// their own.
    /// </summary>
    static readonly Stat[] Counts = [Stat.Taps, Stat.Upgrades, Stat.Levels, Stat.FightsWon, Stat.FightsLost, Stat.Videos, Stat.DaysClaimed];

    /// <summary>A gym whose ticks pay nothing, so only the event under test moves a record.</summary>
    static GymHost QuietGym(bool daily = false)
    {
        // Zero income together with a tempTime far below zero keeps the ticks from paying. The
        // money test sets both again when it wants them to pay.
        var gym = new GymHost(daily: daily);
        gym.Ui.energyPerSec = 0;
        gym.Ui.tempTime = -1000;
        return gym;
    }

    static double[] CountsNow() => Array.ConvertAll(Counts, s => Records[s]);

    /// <summary>
    /// Compares exactly, with no tolerance. With times at 0, as for the upgrade that can't be
    /// afforded, the named record must stay still like the others.
    /// </summary>
    static void AssertOnlyCounted(double[] before, Stat counted, int times)
    {
        for (int i = 0; i < Counts.Length; i++)
            Assert.True(Records[Counts[i]] == before[i] + (Counts[i] == counted ? times : 0),
                $"{Counts[i]}: {before[i]} -> {Records[Counts[i]]}");
    }

    public enum GymEvent { TwoQuickTaps, TapAfterTheSpeedUp, UpgradePaid, UpgradeUnaffordable, LevelUp, DailyClaim }

    /// <summary>Each event of the gym, done the way a player does it, and what it must count.</summary>
    [Theory]
    [InlineData(GymEvent.TwoQuickTaps, Stat.Taps, 1)] // the second lands inside the first's speed-up: it does not train
    [InlineData(GymEvent.TapAfterTheSpeedUp, Stat.Taps, 2)]
    [InlineData(GymEvent.UpgradePaid, Stat.Upgrades, 1)]
    [InlineData(GymEvent.UpgradeUnaffordable, Stat.Upgrades, 0)]
    [InlineData(GymEvent.LevelUp, Stat.Levels, 1)]
    [InlineData(GymEvent.DailyClaim, Stat.DaysClaimed, 1)]
    public void Each_gym_event_counts_once_on_its_own_record(GymEvent happening, Stat counted, int times)
    {
        using var gym = QuietGym(daily: happening == GymEvent.DailyClaim);
        if (happening == GymEvent.DailyClaim) gym.Host.Advance(1.2f); // the calendar opens a second into the day
        // Taken after the setup and just before the event, so whatever the start of the gym
        // counted is already in the baseline.
        var before = CountsNow();
        var player = PlayerController.Instance;
        switch (happening)
        {
            case GymEvent.TwoQuickTaps:
                player.TapFromKey();
                // Only one frame passes between the taps, so the second still falls within the
                // speed-up of the first; the next case waits 3 seconds instead and expects 2.
                gym.Host.Frame();
                player.TapFromKey();
                break;
            case GymEvent.TapAfterTheSpeedUp:
                player.TapFromKey();
                gym.Host.Advance(3);
                player.TapFromKey();
                break;
            case GymEvent.UpgradePaid:
                // The balance is set first and a frame runs before the press, so the station has
                // been updated with the new money by then. The unaffordable case follows the same
                // steps with 0.
                gym.Ui.energyCurrent = 1e9;
                gym.Host.Frame();
                gym.Press(0, TrainingStation.Speed);
                break;
            case GymEvent.UpgradeUnaffordable:
                gym.Ui.energyCurrent = 0;
                gym.Host.Frame();
                gym.Press(0, TrainingStation.Speed);
                break;
            case GymEvent.LevelUp:
                gym.Ui.expCurrent = gym.Ui.expMax;
                gym.Host.Frame();
                gym.Click(gym.Ui.buttonLevelPlayer!);
                gym.Host.Advance(0.3f);
                gym.Host.Click("PopupCanvas/LevelUp/Card/OK");
                break;
            case GymEvent.DailyClaim:
                var daily = PopupDailyReward.Instance!;
                daily.OnClickClaim();
                daily.OnCloseClaimReward();
                break;
        }
        // Whatever is still under way finishes before the comparison, so an event counted a second
        // time late on would show up as well.
        gym.LandEverything();
        AssertOnlyCounted(before, counted, times);
    }

    /// <summary>The ad layer's answer decides: a video watched to the end counts, one closed early does not.</summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_rewarded_video_counts_only_when_watched_to_the_end(bool toTheEnd, int watched)
    {
        using var g = new LevelUpGym();
        g.UntilVideoReady();
        g.LevelUp();
        // The level-up that offers the video comes before this snapshot; otherwise its own count
        // on Stat.Levels would fail the comparison.
        var before = CountsNow();
        g.PressVideo();
        g.Settle();
        // Without this check the closed-early case, which expects 0, would also pass if no video
        // had started at all.
        Assert.True(g.Sdk.Screen.IsPlaying);
        if (toTheEnd) g.WatchToEnd();
        else g.CloseVideoEarly();
        AssertOnlyCounted(before, Stat.Videos, watched);
    }

    /// <summary>The knockout decides the fight: the fight scene has its own records, and the gym reads them after.</summary>
    [Theory]
    [InlineData(true, Stat.FightsWon)]
    [InlineData(false, Stat.FightsLost)]
    public void The_knockout_counts_the_fight_as_won_or_lost_in_the_store(bool won, Stat counted)
    {
        using var fight = new FightHost();
        var before = CountsNow();
        fight.Stats(playerPower: 80, opponentHealth: 50);
        // One hit has to end the fight either way: 80 damage against the opponent's 50 health, or
        // against the player's health, cut to 10 in the losing case.
        var attacker = won ? (PlayerFightingController)fight.Player : fight.Opponent;
        if (!won) fight.Player.healthPoint = 10;
        attacker.damage = 80;
        attacker.HitOpponent(HitName.punch2);
        // Either popup ends the wait, so this line only proves that the fight finished; the count
        // that follows proves which side won.
        Assert.True(fight.Host.RunUntil(() => fight.Flow.popupFightWin!.activeSelf || fight.Flow.popupFightLose!.activeSelf, 8));
        AssertOnlyCounted(before, counted, 1);

        fight.Host.Restart(); // the quit path writes the records; the next scene reads them
        fight.Host.Frame();
        // The snapshot dates from before the restart, so a record that was lost would read one too
        // low and one counted again on loading would read too high.
        Assert.Equal(before[Array.IndexOf(Counts, counted)] + 1, Records[counted]);
    }

    [Fact]
    public void Money_earned_counts_every_credit_and_no_spend()
    {
        using var gym = QuietGym();
        // Of the four calls that follow, only the credit of 500 may reach the record: the spend of
        // 200 must not lower it, and NaN and -50 must leave it unchanged.
        gym.Ui.energyCurrent = 0;
        gym.Ui.ShowTextMoney(500); // a reward
        gym.Ui.SpendEnergy(200);
        gym.Ui.ShowTextMoney(double.NaN); // refused by the wallet: not earned either
        gym.Ui.ShowTextMoney(-50);
        Assert.Equal(500, Records[Stat.MoneyEarned]);

        gym.Ui.energyPerSec = 7; // the ticks pay from here: every coin they bring is earned
        gym.Ui.tempTime = 0;
        // The 200 already spent means the wallet and the record differ, so the rise of the wallet
        // is what gets compared: if it gains 140 from here, the record must read 640.
        double wallet = gym.Ui.energyCurrent;
        gym.Host.Advance(20);
        Assert.True(gym.Ui.energyCurrent > wallet);
        Assert.Equal(500 + gym.Ui.energyCurrent - wallet, Records[Stat.MoneyEarned], 6);
    }

    [Fact]
    public void Best_income_is_the_highest_rate_the_header_showed()
    {
        using var gym = QuietGym();
        gym.Ui.energyPerSec = 300;
        gym.Host.Frame();
        // The expected value is read from the header's own rate rather than assumed to be 300, so
        // the test holds whatever else goes into that rate.
        double high = gym.Ui.IncomePerSecond;
        Assert.Equal(high, Records[Stat.BestIncome]);
        gym.Ui.energyPerSec = 6;
        gym.Host.Advance(2);
        Assert.Equal(high, Records[Stat.BestIncome]);
    }

    [Fact]
    public void Time_played_counts_the_foreground_and_not_the_background()
    {
        using var gym = QuietGym();
        // Time may already have been counted while the gym was built, so the checks use the
        // difference from this point.
        double start = Records[Stat.TimePlayed];
        gym.Host.Advance(10);
        Assert.Equal(10, Records[Stat.TimePlayed] - start, 1);

        gym.Host.Pause(true);
        // These 600 seconds pass while paused and must add nothing: the difference stays at 10,
        // and the 5 seconds after resuming bring it to 15.
        gym.Host.Advance(600);
        gym.Host.Pause(false);
        Assert.Equal(10, Records[Stat.TimePlayed] - start, 1);
        gym.Host.Advance(5);
        Assert.Equal(15, Records[Stat.TimePlayed] - start, 1);
    }

    public enum Ending { Restart, KillAfterAutosave }

    [Theory]
    [InlineData(Ending.Restart)]
    [InlineData(Ending.KillAfterAutosave)]
    public void The_records_survive_a_restart_and_a_kill_after_the_save(Ending ending)
    {
        using var gym = QuietGym();
        gym.Ui.energyCurrent = 1e9;
        gym.Host.Frame();
        for (int i = 0; i < 3; i++) gym.Press(0, TrainingStation.Speed);
        PlayerController.Instance.TapFromKey();
        gym.Ui.ShowTextMoney(1234);
        gym.LandEverything();
        // Half a second past the save interval makes sure an autosave has run, since a kill writes
        // nothing itself. The restart case needs no wait because the quit path saves.
        if (ending == Ending.KillAfterAutosave) gym.Host.Advance(DataManager.SaveEvery + 0.5f);
        var kept = Array.ConvertAll(Enum.GetValues<Stat>(), s => Records[s]);
        Assert.Equal(3, Records[Stat.Upgrades]);

        if (ending == Ending.Restart) gym.Restart();
        else
        {
            gym.Host.Kill();
            gym.Host.Frame();
        }
        var now = Array.ConvertAll(Enum.GetValues<Stat>(), s => Records[s]);
        // The index is cast back to Stat, which holds only while the enum's values run from 0
        // without gaps.
        for (int i = 0; i < now.Length; i++)
        {
            // The time played moved on in the frames after the save, which a kill rightly loses.
            if ((Stat)i is Stat.TimePlayed) Assert.InRange(now[i], kept[i] - 2, kept[i] + 0.1);
            else Assert.Equal(kept[i], now[i]);
        }
    }

    [Fact]
    public void A_save_from_before_the_records_reads_0s_and_loads_its_progress_as_before()
    {
        var disk = new MemoryDisk();
        var old = new MemoryPreferences(disk);
        // Only progress keys are written, with no record keys, and they are flushed before the gym
        // is built on the same disk.
        old.SetFloat("energyCurrent", 4321);
        old.SetInt("levelArmSpeed", 7);
        old.Flush();
        using var gym = new GymHost(disk);
        Assert.Equal(4321f, (float)gym.Ui.energyCurrent);
        Assert.Equal(7, gym.Station(0).Level(TrainingStation.Speed));
        foreach (var stat in Counts) Assert.Equal(0, Records[stat]);
        Assert.Equal(0, Records[Stat.MoneyEarned]);
        // A missing key must read as 0 in silence; the warning is kept for values that are present
        // but damaged.
        Assert.False(gym.Host.Log.Contains("not a sane record", LogLevel.Warning));
    }

    /// <summary>A damaged saved record starts from a sane value, says so in the log, and the next save puts it right.</summary>
    [Theory]
    [InlineData(Stat.Taps, "-5", 0)]
    [InlineData(Stat.Upgrades, "NaN", 0)]
    [InlineData(Stat.Levels, "twelve", 0)]
    [InlineData(Stat.FightsWon, "1e300", PlayerStatistics.MostCount)]
    [InlineData(Stat.TimePlayed, "Infinity", PlayerStatistics.MostSeconds)]
    [InlineData(Stat.MoneyEarned, "-Infinity", 0)]
    [InlineData(Stat.MoneyEarned, "Infinity", double.MaxValue)]
    [InlineData(Stat.BestIncome, "-1", 0)]
    public void A_damaged_saved_record_is_held_with_a_log_line(Stat stat, string saved, double held)
    {
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        store.SetString(KeyOf(stat), saved);
        // A sound value stored beside the damaged one shows that the repair and its log line
        // concern only the damaged key.
        store.SetString(KeyOf(Stat.Videos), "3000000000"); // past the int range, and sound
        store.Flush();
        using var gym = QuietGym(disk);
        Assert.True(gym.Host.Log.Contains("the saved " + KeyOf(stat), LogLevel.Warning));
        Assert.False(gym.Host.Log.Contains("the saved " + KeyOf(Stat.Videos), LogLevel.Warning));
        // Read must give the exact held value, while the live record is only checked for being
        // finite and not negative, since the time played can move on as the gym runs.
        Assert.Equal(held, PlayerStatistics.Read(stat));
        Assert.Equal(3e9, Records[Stat.Videos]);
        Assert.True(double.IsFinite(Records[stat]) && Records[stat] >= 0);

        gym.Data.SaveAndFlush();
        string written = gym.Prefs.GetString(KeyOf(stat), "");
        // Parsed with the invariant culture, so the saved text must not depend on the machine's
        // number format. The value only has to be sane again, not equal to the held one.
        Assert.True(double.TryParse(written, NumberStyles.Float, CultureInfo.InvariantCulture, out double back) && double.IsFinite(back) && back >= 0, written);
    }

    [Fact]
    public void A_whole_count_saved_with_a_fraction_reads_as_the_whole_part()
    {
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        // 12.7 tells cutting off from rounding, which would give 13.
        store.SetString(KeyOf(Stat.Taps), "12.7");
        store.Flush();
        using var gym = QuietGym(disk);
        Assert.Equal(12, Records[Stat.Taps]);
    }

    [Fact]
    public void The_settings_Statistics_button_opens_the_records_above_the_settings_and_the_cross_goes_back()
    {
        using var gym = QuietGym();
        gym.Ui.OnClickButtonSetting();
        gym.Host.Advance(0.3f);
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/Statistics");
        gym.Host.Advance(0.3f);
        var popup = PopupStatistics.Instance!;
        Assert.True(popup.gameObject.activeSelf);
        // The popup's texts are indexed by the number of the Stat, so their order has to follow
        // the enum.
        string Shown(Stat stat) => popup.values[(int)stat]!.text;
        Assert.Equal("0", Shown(Stat.Taps));
        Assert.Equal(PlayerStatistics.Duration(Records[Stat.TimePlayed]), Shown(Stat.TimePlayed));

        PlayerController.Instance.TapFromKey();
        gym.Ui.ShowTextMoney(2500);
        // A single frame is shorter than the refresh interval, so the tap is already in the record
        // while the open popup still shows the old text.
        gym.Host.Frame();
        Assert.Equal("0", Shown(Stat.Taps)); // the texts wait for the next second
        gym.Host.Advance(PopupStatistics.RefreshEvery);
        Assert.Equal("1", Shown(Stat.Taps));
        Assert.Equal(CurrencyManager.Convert(Records[Stat.MoneyEarned]), Shown(Stat.MoneyEarned));
        Assert.Equal(CurrencyManager.Convert(Records[Stat.BestIncome]) + "/s", Shown(Stat.BestIncome));

        // The cross is the statistics' own, over the settings: a tap on it closes only the statistics.
        gym.Host.Click("SettingsCanvas/PopupStatistics/Card/Close");
        gym.Host.Advance(0.3f);
        Assert.False(popup.gameObject.activeSelf);
        Assert.True(gym.Ui.popupSetting!.gameObject.activeSelf);
    }

    /// <summary>
    /// The text shows at most two units and leaves out a zero one: 11,520 is 3 × 3600 + 12 × 60,
    /// and 7200 is just 2h. Fractions are cut, so 45.9 gives 45s. The last case is held at
    /// 2,147,483,647 seconds, which is 24,855 days and 11,647 seconds, or a little over 3 hours.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(45.9, "45s")]
    [InlineData(725, "12m 5s")]
    [InlineData(7200, "2h")]
    [InlineData(11_520, "3h 12m")]
    [InlineData(90_000, "1d 1h")]
    [InlineData(-3, "0s")]
    [InlineData(1e12, "24855d 3h")] // past the int range of seconds: held at its end
    public void Time_played_reads_as_a_duration(double seconds, string text)
    {
        using var culture = new IdleLift.Tests.Economy.CultureScope("en-GB");
        Assert.Equal(text, PlayerStatistics.Duration(seconds));
    }

    /// <summary>
    /// The counterpart for a prepared disk: saved values must be flushed to it before this call.
    /// </summary>
    static GymHost QuietGym(MemoryDisk disk)
    {
        var gym = new GymHost(disk);
        gym.Ui.energyPerSec = 0;
        gym.Ui.tempTime = -1000;
        return gym;
    }

    /// <summary>
    /// The last arm catches whatever is not listed, so a new Stat needs an arm of its own or its
    /// tests would use the DaysClaimed key.
    /// </summary>
    static string KeyOf(Stat stat) => stat switch
    {
        Stat.TimePlayed => SaveKeys.StatTimePlayed.Name,
        Stat.MoneyEarned => SaveKeys.StatMoneyEarned.Name,
        Stat.BestIncome => SaveKeys.StatBestIncome.Name,
        Stat.Taps => SaveKeys.StatTaps.Name,
        Stat.Upgrades => SaveKeys.StatUpgrades.Name,
        Stat.Levels => SaveKeys.StatLevels.Name,
        Stat.FightsWon => SaveKeys.StatFightsWon.Name,
        Stat.FightsLost => SaveKeys.StatFightsLost.Name,
        Stat.Videos => SaveKeys.StatVideos.Name,
        _ => SaveKeys.StatDaysClaimed.Name,
    };
}
