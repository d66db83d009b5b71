/*
 * Covers the free diamond bonus: a watched video grants 30 diamonds, a congratulation popup hands
 * them over, and a three-hour wait holds back the next video. gym.Diamonds() receives the video's
 * result and the claim, while gym.Bonus() keeps the wait in timeRemaining and timerIsRunning.
 * Complete(true) starts the wait at once, but the total grows only after the claim, and tests call
 * gym.LandEverything before reading it. The remaining tests cover the wait across restarts and the
 * stepwise count-up of DiamonBound.
 */
using IdleLift.Economy;
using IdleLift.Rewards;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class DiamondBonusTests
{
    [Fact]
    public void A_fresh_install_offers_the_bonus_at_once_with_the_refresh_notice()
    {
        using var gym = new GymHost();
        var bonus = gym.Bonus();
        Assert.False(bonus.timerIsRunning);
        Assert.Equal("Free", gym.Text(bonus.freeText));
        Assert.Equal("Refresh after 3h", gym.Text(bonus.messageText));
        Assert.False(bonus.clockImage!.activeSelf);
        Assert.Equal("Bonus +30", gym.Text(gym.Diamonds().messageText));
        Assert.Equal("Bonus +30", gym.Text(gym.Diamonds().bonusTextNotEnough));
    }

    /// <summary>Either popup's video pays the bonus on the claim and starts the three-hour wait.</summary>
    [Theory]
    [InlineData("bonus")]
    [InlineData("not enough")]
    public void A_video_from_either_popup_pays_30_diamonds_on_the_claim_and_starts_the_wait(string from)
    {
        using var gym = new GymHost();
        var popup = from == "bonus" ? gym.Ui.popupBonus! : gym.Ui.popupNotEnoughDiamond!;
        popup.SetActive(true);
        var diamonds = gym.Diamonds();
        diamonds.Complete(true);
        Assert.False(popup.activeSelf);
        Assert.True(diamonds.PopUpConGrat!.activeSelf);
        Assert.Equal("+30", gym.Text(diamonds.textReward));
        Assert.Equal("Wait", gym.Text(gym.Bonus().freeText));
        // Three hours are 3 * 3600 = 10800 seconds. The button reads "Wait" until the next frame
        // writes the countdown.
        Assert.Equal(10800, gym.Bonus().timeRemaining);
        gym.Host.Frame();
        Assert.Equal("3:00:00", gym.Text(gym.Bonus().messageText));
        // The button counts the wait down too, a second at a time.
        Assert.Equal("3:00:00", gym.Text(gym.Bonus().freeText));
        gym.Host.Advance(1);
        Assert.Equal("2:59:59", gym.Text(gym.Bonus().freeText));

        // Read after the video and before the claim, so the 30 that follow can only have come from
        // the claim.
        int before = gym.Ui.totalDiamond;
        gym.Click(diamonds.PopUpConGrat.transform.Find("Card")!.Find("Claim")!.GetComponent<IdleLift.Platform.Button>()!);
        gym.LandEverything();
        Assert.Equal(before + 30, gym.Ui.totalDiamond);
        Assert.False(diamonds.PopUpConGrat.activeSelf);
    }

    [Fact]
    public void While_the_wait_runs_the_bonus_popup_shows_it_but_its_video_cannot_pay_again()
    {
        using var g = new IdleLift.Tests.LevelUp.LevelUpGym();
        var gym = g.Gym;
        // A video must be loaded first; otherwise the button could be disabled for want of one,
        // and the checks would say nothing about the wait.
        g.UntilVideoReady();
        var video = gym.Diamonds().btnBonusDiamond!;
        gym.Ui.OnClickButtonx2Diamond();
        gym.Host.Advance(1.1f);
        Assert.True(video.interactable);

        gym.Diamonds().Complete(true); // claimed: three hours to wait
        gym.Ui.OnClickButtonx2Diamond();
        gym.Host.Advance(1.1f);
        Assert.True(gym.Ui.popupBonus!.activeSelf);
        Assert.False(video.interactable);

        gym.Bonus().timeRemaining = 0.5f; // the wait ends with the popup open
        // The 1.6 s cover the half second left of the wait plus the 1.1 s allowed above for the
        // button to follow.
        gym.Host.Advance(1.6f);
        Assert.True(video.interactable);
    }

    /// <summary>The congratulation pays what one video granted, once: a second claim (a double tap, a second call)
    /// and a claim with nothing granted pay nothing.</summary>
    [Theory]
    [InlineData("claim claim", 30)]
    [InlineData("claim", 30)]
    [InlineData("", 0)]
    public void The_bonus_is_claimed_once_per_video(string afterVideo, int paid)
    {
        using var gym = new GymHost();
        var diamonds = gym.Diamonds();
        int before = gym.Ui.totalDiamond;
        diamonds.OnClickClaim(); // nothing granted yet
        gym.Ui.OnClickButtonx2Diamond();
        diamonds.Complete(true);
        foreach (var e in afterVideo.Split(' ', StringSplitOptions.RemoveEmptyEntries)) diamonds.OnClickClaim();
        gym.LandEverything();
        Assert.Equal(before + paid, gym.Ui.totalDiamond);
        // The stored total must agree with the one on screen. GetInt falls back to 30 when the key
        // has not been written, which covers the row that claims nothing.
        Assert.Equal(before + paid, gym.Prefs.GetInt("totalDiamond", 30));
    }

    [Fact]
    public void A_failed_video_pays_nothing_and_leaves_the_popup_open()
    {
        using var gym = new GymHost();
        gym.Ui.OnClickButtonx2Diamond();
        gym.Diamonds().Complete(false);
        Assert.True(gym.Ui.popupBonus!.activeSelf);
        Assert.False(gym.Diamonds().PopUpConGrat!.activeSelf);
        // A failed video must not cost the player the three hours.
        Assert.False(gym.Bonus().timerIsRunning);
    }

    [Theory]
    [InlineData(3600, 7200)] // back an hour later: two hours to wait
    [InlineData(4 * 3600, 0)] // the wait is over
    [InlineData(365 * 86400, 0)] // a year forward
    [InlineData(-86400, 10800)] // a day back: the wait is not lengthened
    public void The_wait_survives_a_restart_less_the_time_away(int awaySeconds, float left)
    {
        using var gym = new GymHost();
        gym.Diamonds().Complete(true);
        gym.QuitAndReturn(TimeSpan.FromSeconds(awaySeconds));
        var bonus = gym.Bonus();
        // The lower bound allows 1.1 s of running time around the restart and is kept from going
        // below zero in the rows where the wait is over.
        Assert.InRange(bonus.timeRemaining, Math.Max(0, left - 1.1f), left);
        Assert.Equal(left > 0, bonus.timerIsRunning);
        gym.Host.Frame();
        Assert.Equal(left > 0 ? GoldX2Controller.Countdown(bonus.timeRemaining) : "Free", gym.Text(bonus.freeText));
    }

    /// <summary>
    /// Time away is subtracted only when positive, and the result is held between 0 and the wait
    /// passed as third argument. So 10000 less 3600 gives 6400, 99999999 is cut to 10800, and a
    /// clock set back a day leaves 100 at 100.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, 10000)]
    [InlineData(10000, 3600, 6400)]
    [InlineData(99999999, 0, 10800)]
    [InlineData(100, -86400, 100)]
    [InlineData(-100, 0, 0)]
    public void The_resumed_wait_stays_between_nothing_and_one_wait(int saved, int away, float left) =>
        Assert.Equal(left, DiamondBonusControler.Resume(saved, away, 10800));

    [Fact]
    public void When_the_wait_runs_out_the_bonus_is_offered_again()
    {
        using var gym = new GymHost();
        gym.Bonus().ActiveCountTime();
        // Shortened after ActiveCountTime, which starts the full wait and would overwrite a value
        // set earlier.
        gym.Bonus().timeRemaining = 1;
        gym.Host.Advance(1.2f);
        Assert.False(gym.Bonus().timerIsRunning);
        Assert.Equal("Free", gym.Text(gym.Bonus().freeText));
        Assert.Contains("Time has run out!", gym.Host.Log.Lines());
    }

    [Theory]
    [InlineData(10, 1, 100, 110)]
    [InlineData(30, 3, 0, 30)]
    public void The_count_up_moves_the_bonus_into_the_total_one_step_at_a_time(int bonus, int step, int total, int end)
    {
        using var gym = new GymHost();
        var bound = new IdleLift.Platform.GameObject(gym.Host.Engine, "Bound").AddComponent<DiamonBound>();
        bound.count = step;
        bool done = false;
        bound.Init(bonus, total, () => done = true);
        bound.StartCreate();
        // One step is taken every 0.1 s, and both rows need ten. This stops at 0.95 s, before the
        // last step, and the next advance reaches 1.15 s, after it.
        gym.Host.Advance(0.05f + (bonus / step - 1) * 0.1f);
        Assert.False(done);
        gym.Host.Advance(0.2f);
        Assert.True(done);
        // What leaves startNumber arrives in endNumber: with a bonus of 10 and a total of 100 they
        // finish at 0 and 110.
        Assert.Equal(0, bound.startNumber);
        Assert.Equal(end, bound.endNumber);
    }
}
