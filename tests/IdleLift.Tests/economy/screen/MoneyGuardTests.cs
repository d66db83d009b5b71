/*
 * Drives a headless gym into NaN and infinite amounts and checks that the wallet, the income and
 * the saved money stay usable. A test gets its gym from Open, which fills a store before the gym
 * loads it, then bends growth rates or the live amounts and reads back the wallet, the
 * preferences, the texts or the log. The refusals are checked from two sides: the amount is
 * unharmed, and a warning was logged. Where content rates are changed after the load, the income
 * or the price has to be refreshed before it is checked.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

/// <summary>Overflowing yields, infinite prices and NaN amounts: the wallet and the save keep a number.</summary>
public class MoneyGuardTests
{
    const int Exercise = TrainingStation.Exercise, Weight = TrainingStation.Weight;

    /// <summary>A gym opened on a save that holds <paramref name="keys"/> and 500 money.</summary>
    static GymHost Open(params (string key, int value)[] keys)
    {
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetFloat("energyCurrent", 500);
        foreach (var (key, value) in keys) prefs.SetInt(key, value);
        // The host is given the disk and not these preferences, so the values have to be flushed
        // before it is built.
        prefs.Flush();
        return new GymHost(disk);
    }

    public static TheoryData<string, int, float> Overflows => new()
    {
        { "levelArmExercise", 1200, 0 },
        { "levelArmSpeed", 1200, 0 },
        { "levelArmWeight", 1200, 0 },
        // A content growth rate of 3 passes the float range at level 80, below the cap.
        { "levelArmExercise", 80, 3 },
    };

    [Theory]
    [MemberData(nameof(Overflows))]
    public void A_yield_past_the_float_range_never_makes_the_money_or_the_save_NaN(string key, int level, float growth)
    {
        using var gym = Open((key, level));
        // A growth of 0 keeps the content's own rates, so those rows lean on the saved level
        // alone. Otherwise the three rates change after the load, and UpdateIncome must run before
        // the tick can pay by them.
        if (growth > 0)
        {
            var arm = gym.Station(0).data;
            arm.incomeGrowthRateExercise = arm.incomeGrowthRateSpeed = arm.incomeGrowthRateWeight = growth;
            gym.Ui.UpdateIncome();
        }
        gym.Host.Advance(4.5f); // a tick pays and its text lands
        Assert.False(double.IsNaN(gym.Ui.energyPerSec), "income per tick is NaN");
        Assert.False(double.IsNaN(gym.Ui.energyCurrent), "money is NaN");
        // Positive infinity passes this check too: the money may run to infinity, but a comparison
        // with NaN is false and would fail.
        Assert.True(gym.Ui.energyCurrent >= 500);

        gym.Restart();
        Assert.False(float.IsNaN(gym.Prefs.GetFloat("energyCurrent")), "NaN saved");
        Assert.True(gym.Ui.energyCurrent >= 500);
    }

    [Fact]
    public void An_infinite_price_cannot_be_bought_even_from_an_infinite_wallet()
    {
        // Saved levels are held to the cap, so the price runs out of floats through a content growth rate instead.
        using var gym = Open(("levelArmWeight", 200));
        var arm = gym.Station(0);
        arm.data.costGrowthRateWeight = 3;
        arm.LoadData();
        Assert.True(float.IsPositiveInfinity(arm.Cost(Weight)));
        // With both sides infinite, a plain "wallet >= price" would be true and the subtraction
        // would give NaN, so the price itself has to be found unpayable.
        gym.Ui.energyCurrent = double.PositiveInfinity;
        gym.Host.Frame();
        Assert.False(arm.tracks[Weight].button!.interactable);

        // This calls the station directly, past the dimmed button, so Press has to refuse on its
        // own.
        arm.Press(Weight);
        Assert.Equal(200, arm.Level(Weight));
        Assert.Equal(double.PositiveInfinity, gym.Ui.energyCurrent);
        Assert.True(gym.Host.Log.Contains("cannot be bought", LogLevel.Warning));

        // A finite track of the same station still sells.
        arm.Press(Exercise);
        Assert.Equal(1, arm.Level(Exercise));
    }

    /// <summary>
    /// A wallet, then a spend, whose difference is NaN. The second row shows that a finite wallet
    /// needs the guard as well.
    /// </summary>
    public static TheoryData<double, double> Spends => new()
    {
        { double.PositiveInfinity, double.PositiveInfinity }, // ∞ − ∞
        { 500, double.NaN },
    };

    [Theory]
    [MemberData(nameof(Spends))]
    public void A_spend_that_would_leave_no_number_takes_nothing(double wallet, double spend)
    {
        using var gym = Open();
        gym.Ui.energyCurrent = wallet;
        gym.Ui.SpendEnergy(spend);
        Assert.Equal(wallet, gym.Ui.energyCurrent);
        Assert.True(gym.Host.Log.Contains("not a number", LogLevel.Warning));
    }

    [Fact]
    public void A_NaN_credit_is_refused_and_the_wallet_keeps_its_value()
    {
        using var gym = Open();
        // Landing what is still in flight first makes `before` a settled amount. Ordinary ticks
        // may still pay afterwards, hence >= below and not equality.
        gym.LandEverything();
        double before = gym.Ui.energyCurrent;
        gym.Ui.AddEnergy(double.NaN);
        gym.Ui.ShowTextMoney(double.NaN);
        gym.LandEverything();
        Assert.False(double.IsNaN(gym.Ui.energyCurrent));
        Assert.True(gym.Ui.energyCurrent >= before);
        Assert.True(gym.Host.Log.Contains("a credit is not a number", LogLevel.Warning));
    }

    [Fact]
    public void The_full_save_keeps_the_last_good_money_over_a_NaN()
    {
        using var gym = Open();
        // The first save puts a good number in the store, which the second must leave in place.
        gym.Data.SaveData();
        float saved = gym.Prefs.GetFloat("energyCurrent");
        gym.Ui.energyCurrent = double.NaN;
        gym.Data.SaveData();
        Assert.Equal(saved, gym.Prefs.GetFloat("energyCurrent"));
        Assert.True(gym.Host.Log.Contains("energyCurrent is not a number", LogLevel.Warning));
    }

    [Fact]
    public void A_NaN_balance_reads_0_never_NaN_and_the_next_number_is_drawn()
    {
        using var gym = Open();
        gym.Ui.energyCurrent = double.NaN;
        gym.Ui.energyPerSec = double.NaN;
        gym.Host.Frame();
        Assert.Equal("0", gym.Text(gym.Ui.textEnergyCurrent));
        Assert.Equal("+0/s", gym.Text(gym.Ui.textEnergyPerSec));
        Assert.True(gym.Host.Log.Contains("amount text: an amount is not a number", LogLevel.Warning));
        // Moving from NaN to 7 shows that the bad amount does not stick in the text.
        gym.Ui.energyCurrent = 7;
        gym.Host.Frame();
        Assert.Equal("7", gym.Text(gym.Ui.textEnergyCurrent));
    }
}
