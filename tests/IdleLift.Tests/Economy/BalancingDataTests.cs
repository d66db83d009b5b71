/*
 * Checks how the game's balancing data is loaded from its JSON files, and how each kind of bad
 * input falls back to built-in values. Most tests copy the shipped files into a private temporary
 * folder, change one of them, call BalancingData.Load on that folder, then check both the returned
 * records and the errors caught by the EngineScope. Whole records are compared as JSON text
 * through Dump, so a change in a field the test did not mean to touch also fails it. The remaining
 * tests read the shipped files directly, point the loader at an absent folder, or check freshly
 * constructed records.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

public sealed class BalancingDataTests : IDisposable
{
    /// <summary>
    /// System.Text.Json leaves public fields out by default. Without this option a value held in a
    /// field would vanish from Dump, and two different records could compare equal.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the log starts empty and the
    /// exact error counts below belong to one load.
    /// </summary>
    readonly EngineScope scope = new();
    /// <summary>
    /// The GUID keeps cases and parallel runs from sharing a folder, which matters because the
    /// tests overwrite files in it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlelift-balancing-" + Guid.NewGuid().ToString("N"));

    public BalancingDataTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The parameter is typed object, and the serializer then uses the runtime type, so one helper
    /// serves all the record types.
    /// </summary>
    static string Dump(object record) => JsonSerializer.Serialize(record, Fields);

    /// <summary>
    /// Parses the file anew on each call, so a test can edit the returned tree freely; the shipped
    /// file changes only if someone writes back to the default folder, which Write does not do.
    /// </summary>
    static JsonObject Shipped(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(BalancingData.DefaultFolder, file)))!.AsObject();

    /// <summary>
    /// Gives a test four good files, so that any error logged later comes from the one it then
    /// changes. Call it once and before Write: File.Copy throws when the target already exists.
    /// </summary>
    void CopyShipped()
    {
        foreach (var file in new[] { BalancingData.ConfigurationFile, BalancingData.TextFile, BalancingData.GameConfigFile, BalancingData.UnlockRewardFile })
            File.Copy(Path.Combine(BalancingData.DefaultFolder, file), Path.Combine(folder, file));
    }

    void Write(string file, string text) => File.WriteAllText(Path.Combine(folder, file), text);

    /// <summary>
    /// Ties the two sources of balance together: a value changed in a shipped file must be changed
    /// in the built-in defaults too, or this fails. The whole log must be empty, not only free of
    /// errors.
    /// </summary>
    [Fact]
    public void Shipped_files_load_cleanly_and_match_the_built_in_values()
    {
        var data = BalancingData.Load();

        Assert.Equal(0, scope.Log.Count);
        Assert.Equal(Dump(BalancingData.DefaultConfiguration()), Dump(data.config));
        Assert.Equal(Dump(BalancingData.DefaultText()), Dump(data.configText));
        Assert.Equal(Dump(new GameConfigData()), Dump(data.gameConfig));
        Assert.Equal(new UnlockRewardData().ByStation(), data.unlockRewards.ByStation());
    }

    /// <summary>
    /// The tenfold step is held loosely, as a ratio from 5 to 20. A station whose first price is 50
    /// may be followed by one priced from 250 to 1000.
    /// </summary>
    [Fact]
    public void Shipped_balance_keeps_the_early_game_cheap_and_each_station_ten_times_the_last()
    {
        var c = BalancingData.Load().config;

        Assert.InRange(c.armExercise.costBaseExercise, 10, 99);
        double armIncome = Curves.StationIncome(c.armExercise, 0, 0, 0, c.defaultTimeAnimation);
        Assert.InRange(armIncome, 5, 20);
        for (int i = 1; i < 6; i++)
        {
            var prev = c.Station(i - 1);
            var next = c.Station(i);
            Assert.InRange(next.costBaseExercise / prev.costBaseExercise, 5, 20);
            // Both stations get the same remaining arguments, so the ratio reflects only their own
            // data.
            Assert.InRange(Curves.StationIncome(next, 0, 0, 0, 3) / Curves.StationIncome(prev, 0, 0, 0, 3), 5, 20);
            // Yields grow more slowly than prices on every track.
            Assert.True(next.incomeGrowthRateExercise < next.costGrowthRateExercise);
            Assert.True(next.incomeGrowthRateSpeed < next.costGrowthRateSpeed);
            Assert.True(next.incomeGrowthRateWeight < next.costGrowthRateWeight);
        }
        // The cap is stored as a float, hence the cast before comparing it with the whole-number
        // level.
        Assert.InRange(c.levelUnlock, 1, (int)c.MAX_UPGRADE_LEVEL);
        // First level: about ten ticks of exp.
        Assert.InRange(c.baseExp / Curves.ExpIncome(c.baseExpIncome, c.plusExpIncome, 1), 5, 15);
    }

    [Fact]
    public void Authored_values_replace_the_built_in_ones()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["baseExp"] = 250;
        config["legExercise"]!["costBaseSpeed"] = 999.5;
        config["xCooki"] = 6;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());
        // The comma before the closing brace is deliberate: strict JSON forbids it, and the empty
        // log below shows that the loader accepts it in hand-edited files.
        Write(BalancingData.TextFile, """
            { "textBoostTitleWaterA": "WET", "textBoostTitleWaterB": "B", "textBoostDescriptionWater": "d",
              "textBoostTilteCookieA": "C", "textBoostTilteCookieB": "D", "textBoostDescriptionCookie": "e", }
            """);

        var data = BalancingData.Load(folder);

        Assert.Equal(0, scope.Log.Count);
        Assert.Equal(250f, data.config.baseExp);
        Assert.Equal(999.5f, data.config.legExercise.costBaseSpeed);
        Assert.Equal(6, data.config.xCooki);
        // A neighbour of the edited field in the same station keeps its value, so setting one
        // field does not reset its record.
        Assert.Equal(BalancingData.DefaultConfiguration().legExercise.costBaseWeight, data.config.legExercise.costBaseWeight);
        Assert.Equal("WET", data.configText.textBoostTitleWaterA);
    }

    [Fact]
    public void A_missing_folder_gives_the_built_in_values_and_one_error_per_file()
    {
        var data = BalancingData.Load(Path.Combine(folder, "absent"));

        Assert.Equal(4, scope.ErrorCount);
        Assert.True(scope.Logged(BalancingData.ConfigurationFile, LogLevel.Error));
        Assert.True(scope.Logged(BalancingData.TextFile, LogLevel.Error));
        Assert.True(scope.Logged(BalancingData.GameConfigFile, LogLevel.Error));
        Assert.True(scope.Logged(BalancingData.UnlockRewardFile, LogLevel.Error));
        Assert.Equal(Dump(BalancingData.DefaultConfiguration()), Dump(data.config));
        Assert.Equal(Dump(BalancingData.DefaultText()), Dump(data.configText));
        Assert.Equal(Dump(new GameConfigData()), Dump(data.gameConfig));
    }

    /// <summary>
    /// The cases are a cut-off object, plain text, valid JSON whose root is an array, and an empty
    /// file. Each must give a single error for the file, not one per field, and leave the other
    /// three files loading without error.
    /// </summary>
    [Theory]
    [InlineData("{ \"levelUnlock\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_malformed_file_falls_back_whole(string text)
    {
        CopyShipped();
        Write(BalancingData.ConfigurationFile, text);

        var data = BalancingData.Load(folder);

        Assert.Equal(1, scope.ErrorCount);
        Assert.True(scope.Logged(BalancingData.ConfigurationFile, LogLevel.Error));
        Assert.Equal(Dump(BalancingData.DefaultConfiguration()), Dump(data.config));
    }

    /// <summary>Field path → JSON value written there (null removes the field), and the error it must log.</summary>
    public static TheoryData<string, string?, string> BadConfigurationFields => new()
    {
        { "baseExp", null, "no 'baseExp'" },
        { "baseExp", "\"lots\"", "'baseExp' is not a valid number" },
        { "baseExp", "-5", "'baseExp' -5 is not positive" },
        { "rateGrowthExp", "0", "'rateGrowthExp' 0 is not positive" },
        { "baseEnergy", "1e50", "'baseEnergy' is not a valid number" },   // beyond float range
        { "levelUnlock", "101", "'levelUnlock' 101 is not between 1 and MAX_UPGRADE_LEVEL 100" },
        { "levelUnlock", "0", "'levelUnlock' 0" },
        { "levelUnlock", "10.5", "'levelUnlock' is not a valid whole number" },
        { "defaultTimeAnimation", "0", "'defaultTimeAnimation' 0 is not positive" },
        { "MAX_UPGRADE_LEVEL", "0", "'MAX_UPGRADE_LEVEL' 0 is below 1" },
        { "xCooki", "0", "'xCooki' 0 is below 1" },
        { "armExercise.costGrowthRateSpeed", "0", "'armExercise.costGrowthRateSpeed' 0 is not positive" },
        { "bodyPlusExercise.incomeBaseWeight", "-1", "'bodyPlusExercise.incomeBaseWeight' -1 is not positive" },
        { "legExercise.multiPlus", "-0.2", "'legExercise.multiPlus' -0.2 is negative" },
        { "legPlusExercise.speedBase", null, "no 'legPlusExercise.speedBase'" },
    };

    [Theory]
    [MemberData(nameof(BadConfigurationFields))]
    public void A_bad_field_is_logged_and_only_that_field_takes_the_built_in_value(string path, string? json, string error)
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        // Set before the damage, so the row that damages baseEnergy itself overwrites it.
        config["baseEnergy"] = 777; // an authored value elsewhere must survive
        var parts = path.Split('.');
        // A dotted path names a field inside a station: "armExercise.costGrowthRateSpeed" makes
        // config["armExercise"] the owner and changes its costGrowthRateSpeed. A path without a
        // dot changes the root object.
        var owner = parts.Length == 1 ? config : config[parts[0]]!.AsObject();
        if (json == null) owner.Remove(parts[^1]);
        else owner[parts[^1]] = JsonNode.Parse(json);
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        // One bad field must not set off errors in others. With MAX_UPGRADE_LEVEL at 0, the cap
        // returns to 100 and the shipped levelUnlock of 10 still fits under it.
        Assert.Equal(1, scope.ErrorCount);
        Assert.True(scope.Logged(error, LogLevel.Error), string.Join("\n", scope.Log.Lines()));
        var expected = BalancingData.DefaultConfiguration();
        // In the baseEnergy row 777 was replaced by the bad value, so the built-in one is expected
        // there.
        if (path != "baseEnergy") expected.baseEnergy = 777;
        Assert.Equal(Dump(expected), Dump(data.config));
    }

    /// <summary>
    /// A number where an object belongs leaves no fields to check one by one, so the station is
    /// replaced as a unit.
    /// </summary>
    [Fact]
    public void A_station_that_is_not_a_record_takes_the_built_in_station()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["legExercise"] = 3;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        Assert.True(scope.Logged("'legExercise' is not a valid record", LogLevel.Error));
        Assert.Equal(Dump(BalancingData.DefaultConfiguration().legExercise), Dump(data.config.legExercise));
    }

    /// <summary>
    /// Here the fallback is the cap and not the built-in value: the shipped levelUnlock is 10, and
    /// the built-in 10 would break the lowered cap of 5 just the same.
    /// </summary>
    [Fact]
    public void LevelUnlock_above_a_lowered_cap_falls_to_the_cap()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["MAX_UPGRADE_LEVEL"] = 5;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        Assert.Equal(5, data.config.levelUnlock);
        Assert.Equal(5f, data.config.MAX_UPGRADE_LEVEL);
        Assert.True(scope.Logged("'levelUnlock' 10 is not between 1 and MAX_UPGRADE_LEVEL 5; using 5", LogLevel.Error));
    }

    [Fact]
    public void Text_and_diamond_files_fall_back_field_by_field()
    {
        CopyShipped();
        Write(BalancingData.TextFile, """
            { "textBoostTitleWaterA": 12, "textBoostTitleWaterB": "B", "textBoostDescriptionWater": "d",
              "textBoostTilteCookieA": "C", "textBoostTilteCookieB": "D" }
            """);
        // Two bad fields here and two in the text file, a number for a string and a missing
        // description, add up to the four errors expected below. The good offerDiamond of 20
        // differs from the built-in 15, so its survival is visible.
        Write(BalancingData.GameConfigFile, """{ "timeDelayGive": 0, "bonusDiamond": -1, "offerDiamond": 20 }""");

        var data = BalancingData.Load(folder);

        var text = BalancingData.DefaultText();
        Assert.Equal(text.textBoostTitleWaterA, data.configText.textBoostTitleWaterA);
        Assert.Equal("B", data.configText.textBoostTitleWaterB);
        Assert.Equal(text.textBoostDescriptionCookie, data.configText.textBoostDescriptionCookie);
        Assert.Equal(3f, data.gameConfig.timeDelayGive);
        Assert.Equal(30, data.gameConfig.bonusDiamond);
        Assert.Equal(20, data.gameConfig.offerDiamond);
        Assert.Equal(4, scope.ErrorCount);
        Assert.True(scope.Logged("no 'textBoostDescriptionCookie'", LogLevel.Error));
        Assert.True(scope.Logged("'bonusDiamond' -1 is negative; using 30", LogLevel.Error));
    }

    [Fact]
    public void Records_start_with_their_stated_initial_values()
    {
        var e = new Exercise();
        Assert.Equal((1f, 0.01f, 1f, 0.2f), (e.speedBase, e.speedPlus, e.multiBase, e.multiPlus));
        var c = new Configuration();
        Assert.Equal((3f, 4), (c.defaultTimeAnimation, c.xCooki));
        var g = new GameConfigData();
        Assert.Equal((3f, 30, 15), (g.timeDelayGive, g.bonusDiamond, g.offerDiamond));
        // Station must return the record itself, not a copy, with index 0 for the first station
        // and 5 for the last.
        Assert.Same(c.bodyPlusExercise, c.Station(5));
        Assert.Same(c.armExercise, c.Station(0));
    }
}
