/*
 * Checks the timed doubling of gold: a watched video sets timeRuningX2Gold to 60 seconds, and
 * while it runs X2Coin is 1 and gains are paid double. Tests report the video's result through
 * Complete, then need a frame before the flag, the button and the header follow the timer. The
 * static Countdown and Resume are checked directly, for the displayed text and for the time left
 * after a restart.
 */
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class GoldX2Tests
{
    /// <summary>
    /// The fraction is dropped and one second added: 59.4 becomes 59, then 60, shown as 0:01:00. So
    /// a timer that still runs never shows zero.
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
        x2.Complete(true);
        // The second video replaces the 20 s left and does not add to them, which would give 80.
        Assert.Equal(60, x2.timeRuningX2Gold);

        gym.Host.Frame();
        Assert.Equal(1, GoldX2Controller.X2Coin);
        Assert.False(x2.BtnX2Gold.gameObject.activeSelf);
        Assert.True(x2.objX2Use!.activeSelf);
        Assert.Equal("0:01:00", gym.Text(x2.txtTimeX2));
        // With X2Coin at 1 a gain of 1000 arrives as 2000.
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
        // Leaves 30.5 s, kept as 30 whole seconds, so ten seconds away should leave about 20.
        gym.Host.Advance(29.5f);
        gym.QuitAndReturn(TimeSpan.FromSeconds(awaySeconds));
        Assert.InRange(RewardsGym.X2.timeRuningX2Gold, left - 1.1f, left + 0.1f);
        Assert.Equal(left > 0, RewardsGym.X2.isShowAdsX2);
    }

    /// <summary>
    /// Time away below zero counts as none, and the result is held between 0 and 60. In the last
    /// row a 32-bit subtraction would wrap round to 1, so the expected 0 also guards against
    /// overflow.
    /// </summary>
    [Theory]
    [InlineData(30, 10, 20)]
    [InlineData(30, -86400, 30)] // clock moved back a day: no time added
    [InlineData(30, 365 * 86400, 0)] // forward a year
    [InlineData(999999, 0, 60)] // a damaged store holds no more than one grant
    [InlineData(-50, 0, 0)]
    [InlineData(int.MinValue, int.MaxValue, 0)]
    public void The_resumed_time_is_never_negative_nor_above_one_grant(int saved, int away, float left) =>
        Assert.Equal(left, GoldX2Controller.Resume(saved, away, 60));

    [Fact]
    public void The_seconds_left_are_saved_when_the_gym_closes()
    {
        using var gym = new GymHost();
        RewardsGym.X2.Complete(true);
        gym.Host.Advance(15.5f);
        gym.Host.Engine.Dispose();
        gym.Host.Kill();
        // 60 - 15.5 = 44.5, and the fraction is dropped on saving, not rounded up.
        Assert.Equal(44, GameSave.TimeRuningX2Gold);
    }
}
