/*
 * Covers the seven-day reward calendar: when it opens, what a day pays, and how claims carry over
 * restarts. The usual path starts a gym with daily: true, advances 1.2 s so the calendar can open,
 * calls OnClickClaim, and settles the reward with Complete, OnCloseClaimReward or one of the
 * day-seven buttons. Progress lives in the stored preferences, so earlier days are staged by
 * writing the keys before the gym is built. The calendar decides whether to open at a gym start,
 * so a changed clock takes effect only after gym.Restart and another advance.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Shop;
using IdleLift.Tests.Gym;
using IdleLift.Tests.Rewards;
using Xunit;

namespace IdleLift.Tests.Daily;

public class DailyRewardTests
{
    /// <summary>
    /// Looked up at each use instead of being kept in a variable, so that a test which restarts the
    /// gym sees the instance standing after the restart.
    /// </summary>
    static PopupDailyReward Daily => PopupDailyReward.Instance!;

    /// <summary>A gym that keeps its opening popups, with <paramref name="claimed"/> days already claimed before today.</summary>
    static GymHost Gym(int claimed = 0)
    {
        // The store has to be filled and flushed before GymHost is built on the same disk, as the
        // gym reads its state from there. The tutorial is marked done because a player still in it
        // gets no calendar.
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        store.SetInt(TutorialDone.Key, TutorialDone.Step);
        store.SetInt("TotalDailyRewardClaimed", claimed);
        // Earlier claims need a date too, and it must lie before the gym clock's today or the
        // calendar would stay shut. With none claimed the keys stay unset, which is the
        // never-claimed case.
        if (claimed > 0)
        {
            store.SetInt("IsClaimDailyReward", 1);
            store.SetInt("day", 1);
            store.SetInt("month", 3);
            store.SetInt("year", 2026);
        }
        store.Flush();
        var gym = new GymHost(disk, welcomeBack: true, daily: true);
        // The calendar is not up when the gym is built; tests that use this helper can rely on it
        // being open.
        gym.Host.Advance(1.2f);
        return gym;
    }

    /// <summary>A week that pays one of every kind, so each kind's rule can be seen.</summary>
    static readonly DailyRewarData Week = new()
    {
        dailyRewards =
        [
            new() { typeReward = TypeDailyQuestReward.Coin, numReward = 1000, iconIndex = 0 },
            new() { typeReward = TypeDailyQuestReward.Diamond, numReward = 50, iconIndex = 1 },
            new() { typeReward = TypeDailyQuestReward.X2Money, numReward = 600, iconIndex = 2 },
            new() { typeReward = TypeDailyQuestReward.Coin, numReward = 1000, iconIndex = 0 },
            new() { typeReward = TypeDailyQuestReward.Diamond, numReward = 50, iconIndex = 1 },
            new() { typeReward = TypeDailyQuestReward.Diamond, numReward = 50, iconIndex = 1 },
            new() { typeReward = TypeDailyQuestReward.Item, numReward = 1, iconIndex = 3 },
        ],
    };

    /// <summary>
    /// The rows fix the order of comparison: year, then month, then day. The first of a month
    /// counts as new against the 30th of the month before, although its day number is smaller, and
    /// a saved date of zeros is earlier than any real one. An equal date is not new.
    /// </summary>
    [Theory]
    [InlineData(2026, 1, 1, 31, 12, 2025, true)]   // the year change
    [InlineData(2026, 4, 20, 15, 5, 2026, false)]  // the clock set back, though the day field is greater
    [InlineData(2025, 12, 31, 1, 1, 2026, false)]  // set back over the new year: day and month greater
    [InlineData(2026, 5, 16, 15, 5, 2026, true)]
    [InlineData(2026, 6, 1, 30, 5, 2026, true)]
    [InlineData(2026, 5, 15, 15, 5, 2026, false)]  // the same day
    [InlineData(2026, 4, 10, 15, 5, 2026, false)]
    [InlineData(2026, 3, 2, 0, 0, 0, true)]        // never claimed
    public void A_new_day_is_a_date_later_than_the_last_claim(int year, int month, int day, int savedDay, int savedMonth, int savedYear, bool isNew) =>
        Assert.Equal(isNew, PopupDailyReward.IsNewDay(new DateTime(year, month, day, 9, 0, 0), savedDay, savedMonth, savedYear));

    /// <summary>The clock moved back and forth over a month's end of 2027, the game started at each move: "31/1+"
    /// is a start on 31 January that claims the calendar if it opens, "1/2-" one that leaves it unclaimed.</summary>
    [Theory]
    [InlineData("31/1+ 1/2+ 31/1+ 1/2+ 31/1+ 1/2+", 2)]
    [InlineData("31/1+ 1/2- 31/1+ 1/2+ 31/1+", 2)] // a claim under the clock set back keeps the later date
    [InlineData("31/1+ 1/2+ 2/2+ 3/2+", 4)]
    public void Moving_the_clock_back_and_forth_claims_each_later_date_once(string starts, int claims)
    {
        using var gym = new GymHost(welcomeBack: true, daily: true);
        foreach (var start in starts.Split(' '))
        {
            // The sign is trimmed first, leaving day and month in that order: "1/2-" gives dm[0] =
            // 1 and dm[1] = 2, the first of February.
            var dm = start.TrimEnd('+', '-').Split('/');
            gym.Host.Clock.Now = new DateTime(2027, int.Parse(dm[1]), int.Parse(dm[0]), 12, 0, 0);
            // The clock is set before the restart because the calendar compares dates as the gym
            // starts.
            gym.Restart();
            gym.Host.Advance(1.2f);
            // A start claims nothing if the calendar stayed shut or the step ends in a minus. In
            // the second row the first start claims, "1/2-" opens unclaimed, the return to 31/1
            // finds that day already claimed, "1/2+" claims, and the last step is an earlier date:
            // two claims.
            if (!Daily.popupDailyReward!.activeSelf || start.EndsWith('-')) continue;
            Daily.OnClickClaim();
            Daily.OnCloseClaimReward();
        }
        Assert.Equal(claims, GameSave.TotalDailyRewardClaimed);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    public void The_calendar_ticks_claimed_days_locks_later_ones_and_marks_today(int claimed)
    {
        using var gym = Gym(claimed);
        Assert.True(Daily.popupDailyReward!.activeSelf);
        Assert.Equal(7, Daily.listDailyReward.Count);
        for (int k = 0; k < 7; k++)
        {
            // Each card carries exactly one of the three marks. With 3 claimed, cards 0 to 2 are
            // ticked, card 3 reads "Today", and cards 4 to 6 are locked and read "Day 5" to "Day
            // 7".
            var card = Daily.listDailyReward[k];
            Assert.Equal(k < claimed, card.imageTick!.activeSelf);
            Assert.Equal(k > claimed, card.imageBgLock!.activeSelf);
            Assert.Equal(k == claimed, card.imageBgToday!.activeSelf);
            Assert.Equal(k == claimed ? "Today" : "Day " + (k + 1), card.textDay!.text);
        }
        Assert.False(gym.Ui.popupOffline!.gameObject.activeSelf); // the welcome back waits for the calendar
        // Three more seconds show that the welcome back is held while the calendar is open, and is
        // not merely slow to appear.
        gym.Host.Advance(3);
        Assert.False(gym.Ui.popupOffline!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(1, 1, 100, 0)]    // 50 diamonds, a video: 100
    [InlineData(1, 0, 50, 0)]
    [InlineData(0, 0, 0, 1000)]   // 1000 money while gold x2 runs: still 1000
    [InlineData(0, 1, 0, 2000)]
    public void A_claim_pays_once_or_twice_and_gold_x2_does_not_double_the_money(int day, int video, int diamonds, double money)
    {
        using var gym = Gym(day);
        // Swapped in after the calendar has opened, so the claim must take its reward from this
        // field at the time of the tap. The day argument is then also the index into Week.
        Daily.dailyRewarData = Week;
        RewardsGym.X2.Complete(true); // the gold x2 timer runs
        // The timer is set by Complete, but X2Coin follows only on a frame, so one has to run
        // before the claim for the doubling to be in force.
        gym.Host.Frame();
        Assert.Equal(1, GoldX2Controller.X2Coin);
        int before = gym.Data.totalDiamond;
        double paid = gym.Paid(() =>
        {
            Daily.OnClickClaim();
            // The video's route pays twice and closing the popup pays once, and each of them
            // finishes the claim. Day 1 holds 50 diamonds: 100 with the video, 50 without.
            if (video == 1) Daily.Complete(true);
            else Daily.OnCloseClaimReward();
        });
        Assert.Equal(money, paid);
        Assert.Equal(diamonds, gym.Data.totalDiamond - before);
        Assert.Equal(1, GameSave.IsClaimDailyReward);
        Assert.Equal(day + 1, GameSave.TotalDailyRewardClaimed);
        Assert.False(Daily.popupClaimDailyReward!.activeSelf);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_leaves_the_claim_open()
    {
        using var gym = Gym();
        Daily.OnClickClaim();
        Daily.OnClickWatchAdsClaim();
        Daily.Complete(false);
        // The popup stays up after the failed video, so the plain reward can still be taken, and
        // the day is not counted.
        Assert.True(Daily.popupClaimDailyReward!.activeSelf);
        Assert.Equal(0, GameSave.TotalDailyRewardClaimed);
    }

    [Fact]
    public void A_gold_x2_day_puts_its_seconds_on_the_timer()
    {
        // Two days claimed makes today index 2 of Week, the 600-second entry. The range below
        // allows for the frame that has already run off the timer.
        using var gym = Gym(2);
        Daily.dailyRewarData = Week;
        Daily.OnClickClaim();
        Daily.OnCloseClaimReward();
        gym.Host.Frame();
        Assert.InRange(RewardsGym.X2.timeRuningX2Gold, 599, 600);
        Assert.Equal(1, GoldX2Controller.X2Coin);
    }

    [Fact]
    public void The_calendar_opens_once_a_day_and_never_after_the_seventh_claim()
    {
        using var gym = Gym();
        for (int day = 0; day < 7; day++)
        {
            // Each pass claims, restarts on the same date to see the calendar stay shut, then
            // moves the clock a day on and restarts again. After the seventh pass the date is new,
            // yet the calendar must remain closed.
            Assert.True(Daily.popupDailyReward!.activeSelf, "day " + (day + 1));
            Daily.OnClickClaim();
            Daily.OnCloseClaimReward();
            gym.Ui.popupOffline!.gameObject.SetActive(false);
            gym.Restart();
            gym.Host.Advance(1.2f);
            Assert.False(Daily.popupDailyReward!.activeSelf); // claimed today
            gym.Host.Clock.Now = gym.Host.Clock.Now.AddDays(1);
            gym.Restart();
            gym.Host.Advance(1.2f);
        }
        Assert.False(Daily.popupDailyReward!.activeSelf);
        Assert.Equal(7, GameSave.TotalDailyRewardClaimed);
        Assert.Equal(1, gym.Prefs.GetInt("Finish7DReward"));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, PopupDailyReward.Headphone)]
    public void Day_seven_claims_the_headphone_with_either_button(bool useNow, int selection)
    {
        using var gym = Gym(6);
        Daily.OnClickClaim();
        Assert.True(Daily.claimDay7UseNowButton!.gameObject.activeSelf);
        // The day-seven reward offers use now or use later, and the doubling button is hidden.
        Assert.False(Daily.claimButtonX2!.gameObject.activeSelf);
        if (useNow) Daily.OnUseItNowClick();
        else Daily.OnUseItLaterClick();
        // Both buttons leave the headphone with the same item type and complete the week. They
        // differ in headphoneSelect alone: using it now selects the headphone, while later gives
        // 2.
        Assert.Equal(TypeItem.Default, PlayerPrefsController.getTypeItem(PopupDailyReward.Headphone));
        Assert.Equal(selection, PlayerPrefsController.headphoneSelect);
        Assert.Equal(7, GameSave.TotalDailyRewardClaimed);
        Assert.False(Daily.popupClaimDailyReward!.activeSelf);
    }

    [Fact]
    public void The_player_claims_through_the_buttons()
    {
        using var gym = Gym();
        // The button is found by its path in the popup, so renaming or moving Card or Claim breaks
        // this test. Week is not swapped in here, so "+1K" comes from the calendar the game loads.
        gym.Click(Daily.popupDailyReward!.transform.Find("Card/Claim")!.GetComponent<Button>()!);
        Assert.True(Daily.popupClaimDailyReward!.activeSelf);
        Assert.Equal("+1K", gym.Text(Daily.bonusText));
        gym.Click(Daily.claimButton!);
        Assert.Equal(1, GameSave.TotalDailyRewardClaimed);
        Assert.True(gym.Ui.popupOffline!.gameObject.activeSelf); // the welcome back follows the claim
    }

    [Fact]
    public void A_calendar_that_is_not_seven_days_is_replaced_by_the_plain_week()
    {
        // The gym is needed for its log, where Checked reports the calendar it rejected.
        using var gym = new GymHost();
        var data = DailyRewarData.Checked(new DailyRewarData { dailyRewards = [new DailyReward()] });
        Assert.Equal(7, data.dailyRewards.Length);
        // The replacement must end in an Item, the kind of reward the day-seven buttons hand over.
        Assert.Equal(TypeDailyQuestReward.Item, data.dailyRewards[6].typeReward);
        Assert.Contains(gym.Host.Log.Lines(), l => l.Contains("DailyReward: the calendar needs 7 days"));
        Assert.Equal(7, DailyRewarData.Load().dailyRewards.Length);
    }

    /// <summary>"daily_reward_show" goes with the calendar: once when it opens, never for a gym start that shows none.</summary>
    [Theory]
    [InlineData("new day", true)]
    [InlineData("claimed today", false)]
    [InlineData("week done", false)]
    [InlineData("tutorial", false)]
    public void The_calendar_reports_itself_when_it_opens_and_only_then(string start, bool shows)
    {
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        if (start != "tutorial") store.SetInt(TutorialDone.Key, TutorialDone.Step);
        if (start == "week done") store.SetInt("TotalDailyRewardClaimed", 7);
        store.Flush();
        // "claimed today" is staged by switching the daily popup off, "tutorial" by a new player,
        // and "week done" by the stored count of 7.
        using var gym = new GymHost(disk, newPlayer: start == "tutorial", daily: start != "claimed today");
        // Takes a new snapshot at each call, so the counts before and after an advance can be
        // compared.
        int Reports() => TelemetryLog.Current.Snapshot().FindAll(e => e.Service == AnalyticsHelper.EngineService && e.Name == "daily_reward_show").Count;

        Assert.Equal(0, Reports()); // the calendar is not up yet
        gym.Host.Advance(1.2f);
        Assert.Equal(shows, Daily.popupDailyReward!.activeSelf);
        Assert.Equal(shows ? 1 : 0, Reports());
        // Five more seconds with the calendar still up catch an event sent repeatedly instead of
        // once on opening.
        gym.Host.Advance(5);
        Assert.Equal(shows ? 1 : 0, Reports());
    }
}
