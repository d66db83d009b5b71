/*
 * Writes out-of-range numbers into a store, starts a gym on it, and checks what the load makes of
 * them. Open takes a callback that fills the preferences, flushes them and builds the gym on the
 * same disk, so the load has already run when a test gets its gym. The tests then look at the
 * loaded value, the repaired store and the warning that names the key. The last test is the
 * counterpart: values exactly on a limit load unchanged and without a warning.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

/// <summary>A whole store can still hold numbers no play makes (edited by hand, or written by a bug): the record
/// loads them held to their ranges, says so, and puts the store right.</summary>
public class SavedRangeTests
{
    /// <summary>
    /// The flush must come between the callback and the host, which sees the disk and not these
    /// preferences.
    /// </summary>
    static GymHost Open(Action<MemoryPreferences> save)
    {
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        save(prefs);
        prefs.Flush();
        return new GymHost(disk);
    }

    /// <summary>
    /// A key, the stored value and the value it is held to. NaN has rows of its own because it
    /// compares false with both limits, so a simple range check would let it through.
    /// </summary>
    public static TheoryData<string, float, float> Floats => new()
    {
        { "energyCurrent", float.NaN, 0 },
        { "energyCurrent", float.PositiveInfinity, float.MaxValue },
        { "energyCurrent", float.NegativeInfinity, 0 },
        { "energyCurrent", -250, 0 },
        { "expCurrent", float.NaN, 0 },
        { "expCurrent", -1, 0 },
        { "expMax", float.PositiveInfinity, float.MaxValue },
        { "energyPerSec", float.NegativeInfinity, 0 },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Money_and_exp_load_finite_and_not_negative(string key, float stored, float held)
    {
        using var gym = Open(p => p.SetFloat(key, stored));
        float loaded = key switch
        {
            "energyCurrent" => gym.Data.energyCurrent,
            "expCurrent" => gym.Data.expCurrent,
            "expMax" => gym.Data.expMax,
            _ => gym.Data.energyPerSec,
        };
        Assert.Equal(held, loaded);
        // The store is read straight after the start, so the load itself must write the held value
        // back.
        Assert.Equal(held, gym.Prefs.GetFloat(key));
        Assert.True(gym.Host.Log.Contains($"Load: the saved {key} ", LogLevel.Warning));
        Assert.True(double.IsFinite(gym.Ui.energyCurrent) && gym.Ui.energyCurrent >= 0);
    }

    [Theory]
    [InlineData(-7, 0)]
    [InlineData(int.MinValue, 0)]
    public void Diamonds_load_not_negative(int stored, int held)
    {
        using var gym = Open(p => p.SetInt("totalDiamond", stored));
        Assert.Equal(held, gym.Ui.totalDiamond);
        Assert.Equal(held, gym.Prefs.GetInt("totalDiamond"));
        Assert.True(gym.Host.Log.Contains("Load: the saved totalDiamond ", LogLevel.Warning));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(-3)]
    public void Track_levels_load_within_zero_and_the_cap_and_the_character_level_adds_up(int stored)
    {
        using var gym = Open(p =>
        {
            // The key is built as "level", station, track, as in "levelArmExercise". Each track
            // gets the same bad level, so one expected value serves them all.
            foreach (var station in DataManager.RecordStations)
                foreach (var track in TrainingStation.TrackNames) p.SetInt("level" + station + track, stored);
            p.SetInt("numPartUnlock", 5);
        });
        int cap = (int)gym.Data.config.MAX_UPGRADE_LEVEL;
        // A negative level is held to 0 and a huge one to the cap, which is read from the loaded
        // config.
        int held = stored < 0 ? 0 : cap;

        for (int s = 0; s < 6; s++)
            for (int t = 0; t < 3; t++) Assert.Equal(held, gym.Station(s).Level(t));
        // Six stations with three tracks make 18 levels. Unheld, int.MaxValue in each would
        // overflow the sum.
        Assert.Equal(18 * held, DataManager.GetLevelCharacter());
        Assert.True(double.IsFinite(gym.Ui.energyPerSec), "the income is not a number");
        Assert.True(gym.Host.Log.Contains("Load: the saved levelArmExercise ", LogLevel.Warning));
    }

    [Fact]
    public void Values_at_the_edges_of_their_ranges_load_as_they_are()
    {
        int cap = 0;
        using var gym = Open(p =>
        {
            // The callback runs before the gym exists, so the cap comes from the content directly;
            // the first assertion below confirms that the gym uses the same one.
            cap = (int)BalancingData.Load().config.MAX_UPGRADE_LEVEL;
            p.SetFloat("energyCurrent", float.MaxValue);
            p.SetFloat("expCurrent", 0);
            p.SetInt("totalDiamond", 0);
            p.SetInt("levelArmWeight", cap);
        });
        Assert.Equal(cap, (int)gym.Data.config.MAX_UPGRADE_LEVEL);
        Assert.Equal(float.MaxValue, gym.Data.energyCurrent);
        Assert.Equal(0, gym.Ui.totalDiamond);
        Assert.Equal(cap, gym.Station(0).Level(TrainingStation.Weight));
        // The log must hold no load warning for any key, so a limit counts as inside its range.
        Assert.False(gym.Host.Log.Contains("Load: the saved"));
    }
}
