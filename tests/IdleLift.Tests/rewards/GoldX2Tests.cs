/*
 * Covers the gold x2 timer, which a watched video sets to 60 seconds and a calendar day can set to
 * 600. Complete(true) writes timeRuningX2Gold, and a following frame turns it into X2Coin, 1 while
 * gains are doubled and 0 otherwise, so tests run a frame before reading that flag. Closing the
 * gym saves the seconds left, and the next start passes them through Resume with the time away.
 */
using IdleLift.Economy;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class GoldX2Tests
{
    /// <summary>
    /// The fraction is dropped before one is added: 59.4 and 59 both become 60 and show a full
    /// minute. A running timer therefore never shows zero, as 0.2 still reads one second.
    /// </summary>
    [Theory]
    [InlineData(59.4f, "0:01:00")]
    [InlineData(59f, "0:01:00")]
    [InlineData(0.5f, "0:00:01")]
    [InlineData(10799.5f, "3:00:00")]
    [InlineData(0.2f, "0:00:01")]
    [InlineData(3599f, "1:00:00")]
    public void The_countdown_shows_the_seconds_left_plus_one(float left, string shown) =>
        Assert.Equal(shown, GoldX2Controller.Countdown(left));

    [Fact]
    public void A_video_while_20_seconds_remain_restarts_the_full_minute_and_doubles_every_gain()
    {
        using var gym = new GymHost();
        var x2 = RewardsGym.X2;
        Assert.Equal("for 60 sec.", gym.Text(x2.txtTimeDefault));
        Assert.True(x2.BtnX2Gold!.gameObject.activeSelf);
        x2.Complete(true);
        gym.Host.Advance(40);
        Assert.InRange(x2.timeRuningX2Gold, 19.9f, 20.1f);
        // The second video sets the timer back to 60; it does not add to the 20 seconds left,
        // which would give 80.
        x2.Complete(true);
        Assert.Equal(60, x2.timeRuningX2Gold);

        gym.Host.Frame();
        Assert.Equal(1, GoldX2Controller.X2Coin);
        Assert.False(x2.BtnX2Gold.gameObject.activeSelf);
        Assert.True(x2.objX2Use!.activeSelf);
        Assert.Equal("0:01:00", gym.Text(x2.txtTimeX2));
        Assert.Equal(2000, gym.Paid(() => gym.Ui.AddEnergy(1000)));
        gym.Host.Advance(61);
        Assert.Equal(0, GoldX2Controller.X2Coin);
        Assert.True(x2.BtnX2Gold.gameObject.activeSelf);
    }

    [Fact]
    public void A_failed_video_leaves_the_timer_as_it_was()
    {
        using var gym = new GymHost();
        RewardsGym.X2.Complete(false);
        // The frame gives X2Coin the chance to change, so the 0 below shows that no timer was
        // started.
        gym.Host.Frame();
        Assert.Equal(0, GoldX2Controller.X2Coin);
        Assert.Contains("OVLogs| Reward show fails", gym.Host.Log.Lines());
    }

    [Theory]
    [InlineData(10, 20)] // 30 s left, back 10 s later
    [InlineData(30, 0)]
    [InlineData(40, 0)]
    public void Time_left_at_quitting_resumes_less_the_time_away(int awaySeconds, float left)
    {
        using var gym = new GymHost();
        RewardsGym.X2.Complete(true);
        // This leaves 30.5 of the 60 seconds, saved as whole seconds; ten seconds away then leave
        // about 20.
        gym.Host.Advance(29.5f);
        gym.QuitAndReturn(TimeSpan.FromSeconds(awaySeconds));
        Assert.InRange(RewardsGym.X2.timeRuningX2Gold, left - 1.1f, left + 0.1f);
        Assert.Equal(left > 0, RewardsGym.X2.isShowAdsX2);
    }

    /// <summary>
    /// A negative time away counts as none, and the result is held between 0 and MostSaved, not to
    /// one video's 60 seconds, so 594 survives whole. In the last row a plain int subtraction would
    /// wrap around to 1, so the 0 expected there demands a wider calculation or an earlier clamp.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 20)]
    [InlineData(30, -86400, 30)] // clock moved back a day: no time added
    [InlineData(30, 365 * 86400, 0)] // forward a year
    [InlineData(594, 0, 594)] // a calendar day's ten minutes keep what they granted
    [InlineData(594, 100, 494)]
    [InlineData(GoldX2Controller.MostSaved, 0, GoldX2Controller.MostSaved)]
    [InlineData(999999, 0, GoldX2Controller.MostSaved)] // a damaged store holds no more than a day
    [InlineData(int.MaxValue, 0, GoldX2Controller.MostSaved)]
    [InlineData(-50, 0, 0)]
    [InlineData(int.MinValue, int.MaxValue, 0)]
    public void The_resumed_time_is_what_was_saved_less_the_time_away_never_negative_nor_past_a_day(int saved, int away, float left) =>
        Assert.Equal(left, GoldX2Controller.Resume(saved, away));

    [Fact]
    public void A_calendar_days_ten_minutes_survive_a_trip_to_the_fight()
    {
        using var gym = new GymHost();
        gym.Host.Advance(0.5f);
        var daily = PopupDailyReward.Instance!;
        daily.dailyRewarData = new DailyRewarData
        {
            dailyRewards = [.. Enumerable.Range(0, 7).Select(_ => new DailyReward { typeReward = TypeDailyQuestReward.X2Money, numReward = 600 })],
        };
        daily.OnClickClaim();
        daily.OnCloseClaimReward();
        gym.Host.Advance(6);
        gym.Restart(); // the gym scene ends and starts again, as a fight's round trip does
        gym.Host.Frame();
        Assert.InRange(RewardsGym.X2.timeRuningX2Gold, 590, 595);
        Assert.Equal(1, GoldX2Controller.X2Coin);
        // The 594 seconds saved are within the limit, so the message about an excessive time must
        // not appear.
        Assert.DoesNotContain(gym.Host.Log.Lines(), l => l.StartsWith("Gold x2: the saved"));
    }

    [Fact]
    public void An_absurd_saved_time_is_held_to_a_day_with_a_line_in_the_log()
    {
        var disk = new IdleLift.Platform.MemoryDisk();
        var store = new IdleLift.Platform.MemoryPreferences(disk);
        store.SetInt("TimeRuningX2Gold", 999999);
        store.Flush();
        using var gym = new GymHost(disk);
        Assert.InRange(RewardsGym.X2.timeRuningX2Gold, GoldX2Controller.MostSaved - 2, GoldX2Controller.MostSaved);
        Assert.Contains(gym.Host.Log.Lines(), l => l.StartsWith("Gold x2: the saved 999999 s left is past a day"));
    }

    [Fact]
    public void The_seconds_left_are_saved_when_the_gym_closes()
    {
        using var gym = new GymHost();
        RewardsGym.X2.Complete(true);
        gym.Host.Advance(15.5f);
        // Disposing the engine closes the gym and saves the timer, so it comes before Kill. Of the
        // 44.5 seconds left, the whole 44 are stored.
        gym.Host.Engine.Dispose();
        gym.Host.Kill();
        Assert.Equal(44, GameSave.TimeRuningX2Gold);
    }
}
