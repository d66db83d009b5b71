/*
 * Presses the X, C and V keys in a headless gym and compares boosters, diamonds and money before
 * and after. Press runs one frame after the key so that the game can react, and LandEverything
 * finishes flying rewards before a total is read.
 */
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Remote;

/// <summary>The gym's development keys, pressed as the desktop presses them.</summary>
public class DevKeysTests
{
    static void Press(GymHost gym, Key key)
    {
        gym.Host.Engine.Input.PressKey(key);
        gym.Host.Frame();
    }

    [Fact]
    public void X_runs_the_money_booster_10_s_and_the_speed_booster_5_s()
    {
        using var gym = new GymHost();
        var boosts = BoostManager.Instance!;
        double income = gym.Ui.energyPerSec;
        Press(gym, Key.X);
        Assert.True(boosts.waterBoostUI!.activeSelf);
        Assert.True(boosts.cokiesBoostUI!.activeSelf);
        Assert.True(gym.Ui.energyPerSec > income);
        // At 5.5 s only the 5 s booster has ended; 5 s later, at 10.5 s, the other has too.
        gym.Host.Advance(5.5f);
        Assert.False(boosts.cokiesBoostUI.activeSelf);
        Assert.True(boosts.waterBoostUI.activeSelf);
        gym.Host.Advance(5f);
        Assert.False(boosts.waterBoostUI.activeSelf);
        Assert.Equal(income, gym.Ui.energyPerSec);
    }

    [Fact]
    public void C_flies_100_diamonds_to_the_counter()
    {
        using var gym = new GymHost();
        int diamonds = gym.Ui.totalDiamond;
        Press(gym, Key.C);
        gym.LandEverything();
        Assert.Equal(diamonds + 100, gym.Ui.totalDiamond);
    }

    [Theory]
    [InlineData(1500, 500)]
    [InlineData(400, 0)] // never below nothing
    [InlineData(0, 0)]
    public void V_takes_1000_money(double before, double after)
    {
        using var gym = new GymHost();
        // With income at zero, only the key can change the balance; 400 less 1000 stops at 0.
        gym.Ui.energyPerSec = 0;
        gym.Ui.energyCurrent = before;
        Press(gym, Key.V);
        gym.LandEverything();
        Assert.Equal(after, gym.Ui.energyCurrent);
    }
}
