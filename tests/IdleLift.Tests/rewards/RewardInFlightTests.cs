using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

/// <summary>
/// A reward is the player's the moment it is paid: its flying text only shows it. A quit or a kill after the
/// next save, while the text is still in the air, keeps both the claim and what it paid.
/// </summary>
public class RewardInFlightTests
{
    public enum Reward { DailyCoins, FreeDiamonds }
    public enum Ending { Quit, KillAfterSave }

    /// <summary>A gym on day 1 of the calendar (1000 coins), no income tick to blur the sums.</summary>
    static GymHost Gym()
    {
        var gym = new GymHost(daily: true);
        gym.Host.Advance(1.2f); // the calendar has opened
        gym.Ui.tempTime = -1000;
        return gym;
    }

    static void Claim(GymHost gym, Reward reward)
    {
        if (reward == Reward.DailyCoins)
        {
            var daily = PopupDailyReward.Instance!;
            daily.OnClickClaim();
            daily.OnCloseClaimReward();
        }
        else
        {
            gym.Ui.OnClickButtonx2Diamond();
            gym.Diamonds().Complete(true);
            gym.Diamonds().OnClickClaim();
        }
    }

    [Theory]
    [InlineData(Reward.DailyCoins, Ending.Quit, 0.3f)]
    [InlineData(Reward.DailyCoins, Ending.Quit, 0.9f)]
    [InlineData(Reward.DailyCoins, Ending.KillAfterSave, 0.5f)]
    [InlineData(Reward.FreeDiamonds, Ending.Quit, 0.5f)]
    [InlineData(Reward.FreeDiamonds, Ending.KillAfterSave, 0.5f)]
    public void A_claim_ended_while_its_text_flies_keeps_what_it_paid(Reward reward, Ending ending, float after)
    {
        using var gym = Gym();
        double money = gym.Ui.energyCurrent;
        int diamonds = gym.Ui.totalDiamond;

        Claim(gym, reward);
        gym.Host.Advance(after); // the text is still on its way to the counter
        if (ending == Ending.Quit) gym.Restart();
        else
        {
            gym.Data.SaveAndFlush(); // the 30-second save falls here
            gym.Host.Kill();
            gym.Host.Frame();
        }

        if (reward == Reward.DailyCoins)
        {
            Assert.Equal(1, GameSave.TotalDailyRewardClaimed);
            Assert.Equal((float)(money + 1000), (float)gym.Ui.energyCurrent);
        }
        else
        {
            Assert.True(GameSave.TimeRemaining > 0); // the wait started ...
            Assert.Equal(diamonds + 30, gym.Ui.totalDiamond); // ... and the diamonds came with it
        }
    }

    [Fact]
    public void The_counters_roll_up_when_the_text_lands_though_the_wallet_holds_it_at_once()
    {
        using var gym = Gym();
        gym.LandEverything();
        double money = gym.Ui.energyCurrent;
        int diamonds = gym.Ui.totalDiamond;
        gym.Ui.ShowTextMoney(500);
        gym.Ui.ShowTextDiamond(7);
        gym.Host.Frame();

        Assert.Equal(money + 500, gym.Ui.energyCurrent);
        Assert.Equal(diamonds + 7, gym.Prefs.GetInt("totalDiamond"));
        Assert.Equal(CurrencyManager.Convert(money), gym.Text(gym.Ui.textEnergyCurrent));
        Assert.Equal(CurrencyManager.Convert(diamonds), gym.Text(gym.Ui.textTotalDiamond));

        gym.LandEverything();
        Assert.Equal(CurrencyManager.Convert(money + 500), gym.Text(gym.Ui.textEnergyCurrent));
        Assert.Equal(CurrencyManager.Convert(diamonds + 7), gym.Text(gym.Ui.textTotalDiamond));
    }
}
