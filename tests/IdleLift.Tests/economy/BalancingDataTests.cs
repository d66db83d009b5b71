/*
 * Checks that BalancingData.Load reads the four balancing files, validates every field and falls
 * back to the shipped values where something is wrong. Most tests copy the shipped files into a
 * temporary folder, damage or edit one of them, load the folder, and then compare both the
 * resulting records and the errors logged. The EngineScope captures those errors and also holds
 * the folder choice, so it has to be open before anything is loaded. The remaining tests check the
 * overflow search for growth curves, the rules declared on the fields and the initial values of
 * the records.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

public sealed class BalancingDataTests : IDisposable
{
    /// <summary>
    /// The records keep their data in public fields, which System.Text.Json skips by default.
    /// Without this option the dumps would leave out the numbers and the comparisons would prove
    /// nothing.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the log starts empty and the
    /// error counts below are exact.
    /// </summary>
    readonly EngineScope scope = new();
    /// <summary>
    /// The random name keeps cases and parallel runs out of each other's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlelift-balancing-" + Guid.NewGuid().ToString("N"));

    public BalancingDataTests() => Directory.CreateDirectory(folder);

    /// <summary>
    /// The delete is recursive because tests leave files here, and one even leaves a directory in
    /// place of a file.
    /// </summary>
    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Turns a record into text, so that two separate instances can be compared over all their
    /// fields in one assertion.
    /// </summary>
    static string Dump(object record) => JsonSerializer.Serialize(record, Fields);

    /// <summary>
    /// Parses a fresh tree on each call, so a test can edit it freely. The shipped file itself is
    /// not touched; the edit takes effect only once the tree is written to the test folder.
    /// </summary>
    static JsonObject Shipped(string file) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(BalancingData.DefaultFolder, file)))!.AsObject();

    /// <summary>
    /// Call this once and before any Write: File.Copy throws when the target already exists,
    /// whereas Write replaces it. The untouched files must be present too, or each would log an
    /// error of its own.
    /// </summary>
    void CopyShipped()
    {
        foreach (var file in BalancingData.Files)
            File.Copy(Path.Combine(BalancingData.DefaultFolder, file), Path.Combine(folder, file));
    }

    void Write(string file, string text) => File.WriteAllText(Path.Combine(folder, file), text);

    /// <summary>
    /// Joins every captured line, whatever its level, to serve as the message when an assertion
    /// fails.
    /// </summary>
    string Errors => string.Join("\n", scope.Log.Lines());

    [Fact]
    public void The_shipped_files_load_cleanly_keep_every_rule_and_are_the_built_in_copy()
    {
        var data = BalancingData.Load();

        // The log must be wholly empty, so even a harmless notice during a clean load would fail
        // here.
        Assert.True(scope.Log.Count == 0, Errors);
        var builtIn = BalancingData.Shipped();
        Assert.Equal(Dump(builtIn.config), Dump(data.config));
        Assert.Equal(Dump(builtIn.configText), Dump(data.configText));
        Assert.Equal(Dump(builtIn.gameConfig), Dump(data.gameConfig));
        Assert.Equal(builtIn.unlockRewards.ByStation(), data.unlockRewards.ByStation());
        // The copy beside the game and the copy inside it are the same bytes.
        foreach (var file in BalancingData.Files)
            Assert.Equal(File.ReadAllText(Path.Combine(BalancingData.DefaultFolder, file)), ContentFiles.BuiltIn("balancing", file));
    }

    /// <summary>Every number a designer can author carries a rule, so a new field cannot slip past the validator.</summary>
    [Theory]
    [InlineData(typeof(Configuration))]
    [InlineData(typeof(Exercise))]
    [InlineData(typeof(GameConfigData))]
    [InlineData(typeof(UnlockRewardData))]
    public void Every_number_field_declares_a_rule(Type record)
    {
        // Only float and int fields are examined, so a number of another type would pass unseen.
        // The stations inside Configuration are neither, which is why Exercise has its own case.
        // Attributes derived from BalancingRule count as rules as well.
        var bare = new List<string>();
        foreach (var field in record.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if ((field.FieldType == typeof(float) || field.FieldType == typeof(int)) && !field.IsDefined(typeof(BalancingRule), inherit: true))
                bare.Add(field.Name);
        Assert.Empty(bare);
    }

    [Fact]
    public void Authored_values_replace_the_shipped_ones()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["baseExp"] = 250;
        config["legExercise"]!["costBaseSpeed"] = 999.5;
        config["xCooki"] = 6;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());
        // The comma before the closing brace is deliberate: the log has to stay empty, so the
        // loader must accept trailing commas.
        Write(BalancingData.TextFile, """
            { "textBoostTitleWaterA": "WET", "textBoostTitleWaterB": "B", "textBoostDescriptionWater": "d",
              "textBoostTilteCookieA": "C", "textBoostTilteCookieB": "D", "textBoostDescriptionCookie": "e", }
            """);

        var data = BalancingData.Load(folder);

        Assert.True(scope.Log.Count == 0, Errors);
        Assert.Equal(250f, data.config.baseExp);
        Assert.Equal(999.5f, data.config.legExercise.costBaseSpeed);
        Assert.Equal(6, data.config.xCooki);
        // The neighbour of an edited field inside the same station must keep its shipped value.
        Assert.Equal(BalancingData.DefaultConfiguration().legExercise.costBaseWeight, data.config.legExercise.costBaseWeight);
        Assert.Equal("WET", data.configText.textBoostTitleWaterA);
    }

    [Fact]
    public void A_missing_folder_gives_the_shipped_values_and_one_error_per_file()
    {
        // The subfolder is never created, so each of the four files fails to be read and logs one
        // error with its full path.
        var data = BalancingData.Load(Path.Combine(folder, "absent"));

        Assert.Equal(4, scope.ErrorCount);
        foreach (var file in BalancingData.Files)
            Assert.True(scope.Logged("Balancing: cannot read " + Path.Combine(folder, "absent", file), LogLevel.Error), Errors);
        var shipped = BalancingData.Shipped();
        Assert.Equal(Dump(shipped.config), Dump(data.config));
        Assert.Equal(Dump(shipped.configText), Dump(data.configText));
        Assert.Equal(Dump(shipped.gameConfig), Dump(data.gameConfig));
        Assert.Equal(shipped.unlockRewards.ByStation(), data.unlockRewards.ByStation());
    }

    [Theory]
    [InlineData("{ \"levelUnlock\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData(null)]   // a folder where the file should be
    public void A_damaged_file_falls_back_whole_to_the_shipped_one(string? text)
    {
        CopyShipped();
        var path = Path.Combine(folder, BalancingData.ConfigurationFile);
        // Reading a directory as a file fails in a different way from reading bad JSON, and the
        // result must be the same.
        if (text == null)
        {
            File.Delete(path);
            Directory.CreateDirectory(path);
        }
        else Write(BalancingData.ConfigurationFile, text);

        var data = BalancingData.Load(folder);

        // The file counts as one failure: a single error naming its path, not one for each field
        // that could not be read.
        Assert.Equal(1, scope.ErrorCount);
        Assert.True(scope.Logged("Balancing: ", LogLevel.Error));
        Assert.True(scope.Logged(path, LogLevel.Error), Errors);
        Assert.Equal(Dump(BalancingData.DefaultConfiguration()), Dump(data.config));
    }

    /// <summary>Field path → JSON value written there (null removes the field), and the error it must log.</summary>
    static readonly int Cap = (int)BalancingData.DefaultConfiguration().MAX_UPGRADE_LEVEL;

    /// <summary>
    /// A dotted path reaches into a station, and the JSON text is parsed before it is stored, so
    /// "\"lots\"" becomes a string and 1e50 a number too large for a float, whose limit is about
    /// 3.4e38. The expected messages show values as a float prints them, so 1e9 appears as 1E+09.
    /// </summary>
    public static TheoryData<string, string?, string> BadConfigurationFields => new()
    {
        { "baseExp", null, "no 'baseExp'" },
        { "baseExp", "\"lots\"", "'baseExp' is not a valid number" },
        { "baseExp", "-5", "'baseExp' -5 is not positive" },
        { "baseEnergy", "1e50", "'baseEnergy' is not a valid number" },   // beyond float range
        { "rateGrowthExp", "0", "'rateGrowthExp' 0 is not between 1 and 10" },
        { "levelUnlock", "0", "'levelUnlock' 0 is not between 1 and 5000" },
        { "levelUnlock", "10.5", "'levelUnlock' is not a valid whole number" },
        { "levelUnlock", $"{Cap + 1}", $"'levelUnlock' {Cap + 1} is above MAX_UPGRADE_LEVEL {Cap}" },
        { "MAX_UPGRADE_LEVEL", "0", "'MAX_UPGRADE_LEVEL' 0 is not between 1 and 5000" },
        { "MAX_UPGRADE_LEVEL", "1e9", "'MAX_UPGRADE_LEVEL' 1E+09 is not between 1 and 5000" },
        // A reference time of a fraction of a second would multiply every station's income.
        { "defaultTimeAnimation", "0.01", "'defaultTimeAnimation' 0.01 is not between 2 and 10" },
        { "xCooki", "0", "'xCooki' 0 is not between 1 and 100" },
        { "armExercise.costGrowthRateSpeed", "0", "'armExercise.costGrowthRateSpeed' 0 is not between 1 and 10" },
        // Prices that fall with the level.
        { "legExercise.costGrowthRateWeight", "0.9", "'legExercise.costGrowthRateWeight' 0.9 is not between 1 and 10" },
        { "bodyPlusExercise.incomeBaseWeight", "-1", "'bodyPlusExercise.incomeBaseWeight' -1 is not positive" },
        { "legExercise.multiPlus", "-0.2", "'legExercise.multiPlus' -0.2 is not between 0 and 5" },
        { "legPlusExercise.speedBase", null, "no 'legPlusExercise.speedBase'" },
        // Curves that leave the float range before the cap: a steep rate, or a base so large no rate helps.
        { "bodyExercise.costGrowthRateExercise", "3", "'bodyExercise.costGrowthRateExercise' 3 makes the price" },
        { "armExercise.incomeGrowthRateSpeed", "3.5", "'armExercise.incomeGrowthRateSpeed' 3.5 makes the yield" },
        { "legPlusExercise.costBaseWeight", "3e38", "'legPlusExercise.costBaseWeight' 3E+38 makes the price" },
    };

    [Theory]
    [MemberData(nameof(BadConfigurationFields))]
    public void A_bad_field_is_logged_and_only_that_field_takes_the_shipped_value(string path, string? json, string error)
    {
        // The order matters: the good value goes in first and the bad one after it, so that the
        // case for baseEnergy itself overwrites 777.
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["baseEnergy"] = 777; // an authored value elsewhere must survive
        var parts = path.Split('.');
        // A path without a dot belongs to the root object; otherwise its first part names the
        // station that owns the field.
        var owner = parts.Length == 1 ? config : config[parts[0]]!.AsObject();
        if (json == null) owner.Remove(parts[^1]);
        else owner[parts[^1]] = JsonNode.Parse(json);
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        // Exactly one error also fixes the order of the checks. With MAX_UPGRADE_LEVEL at 0, the
        // cap must be replaced before levelUnlock is compared with it, or a second error would
        // follow.
        Assert.True(scope.ErrorCount == 1, Errors);
        Assert.True(scope.Logged("Balancing: " + BalancingData.ConfigurationFile + " ", LogLevel.Error), Errors);
        Assert.True(scope.Logged(error, LogLevel.Error), Errors);
        // The expectation is the shipped record with only the authored energy changed, so it
        // covers the repaired field and every other one together.
        var expected = BalancingData.DefaultConfiguration();
        if (path != "baseEnergy") expected.baseEnergy = 777;
        Assert.Equal(Dump(expected), Dump(data.config));
    }

    [Fact]
    public void An_overflowing_curve_names_the_level_it_overflows_at_and_uses_the_shipped_rate()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["armExercise"]!["costGrowthRateExercise"] = 3;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        var shipped = BalancingData.DefaultConfiguration().armExercise;
        // The level is computed with the same search rather than written out, so the test survives
        // a change of the shipped base price. The two checks below confirm it on the curve itself:
        // finite one level earlier, infinite here.
        int level = CurveAttribute.FirstInfiniteLevel(shipped.costBaseExercise, 3);
        // If the overflow lay at or beyond the cap, the rate would be no mistake and there would
        // be no error to look for.
        Assert.True(level < data.config.MAX_UPGRADE_LEVEL);
        Assert.True(float.IsFinite(Curves.Cost(shipped.costBaseExercise, 3, level - 1)));
        Assert.False(float.IsFinite(Curves.Cost(shipped.costBaseExercise, 3, level)));
        Assert.True(scope.Logged($"^level infinite from level {level}, before MAX_UPGRADE_LEVEL {Cap}; using {BalancingRule.Show(shipped.costGrowthRateExercise)}", LogLevel.Error), Errors);
        Assert.Equal(shipped.costGrowthRateExercise, data.config.armExercise.costGrowthRateExercise);
    }

    [Theory]
    [InlineData(25f, 1.07f)]
    [InlineData(1e6f, 1.2f)]
    [InlineData(3e38f, 2f)]
    public void The_first_infinite_level_is_where_the_float_curve_overflows(float costBase, float rate)
    {
        int level = CurveAttribute.FirstInfiniteLevel(costBase, rate);

        Assert.True(float.IsFinite(Curves.Cost(costBase, rate, level - 1)));
        Assert.False(float.IsFinite(Curves.Cost(costBase, rate, level)));
        // Solves base times rate to the power n = float.MaxValue for n. For 25 and 1.07 that gives
        // about 1264, and for 1e6 and 1.2 about 411. The margin of two levels absorbs float
        // rounding and the step to a whole level.
        double analytic = (Math.Log(float.MaxValue) - Math.Log(costBase)) / Math.Log(rate);
        Assert.InRange(level, analytic - 2, analytic + 2);
    }

    /// <summary>
    /// A base that is already infinite overflows at level 0. A rate of 1 or less never raises the
    /// price, so int.MaxValue stands for no such level; a plain search would not end.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 2f, 0)]
    [InlineData(1e6f, 1f, int.MaxValue)]
    [InlineData(1e6f, 0.5f, int.MaxValue)]
    public void A_curve_infinite_from_the_start_or_never_growing_has_no_overflow_level_to_search(float costBase, float rate, int expected) =>
        Assert.Equal(expected, CurveAttribute.FirstInfiniteLevel(costBase, rate));

    [Fact]
    public void A_station_that_is_not_a_record_takes_the_shipped_station()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        // A number stands where an object belongs, so there are no fields to repair one by one and
        // the whole station is replaced.
        config["legExercise"] = 3;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        var data = BalancingData.Load(folder);

        Assert.True(scope.Logged("'legExercise' is not a valid record", LogLevel.Error));
        Assert.Equal(Dump(BalancingData.DefaultConfiguration().legExercise), Dump(data.config.legExercise));
    }

    /// <summary>
    /// A cap of 5 is valid, but the shipped levelUnlock is above it. Falling back to the shipped
    /// value would break the rule again, so the cap itself is used.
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
        int shipped = BalancingData.DefaultConfiguration().levelUnlock;
        Assert.True(scope.Logged($"'levelUnlock' {shipped} is above MAX_UPGRADE_LEVEL 5, so no track can reach it; using 5", LogLevel.Error), Errors);
    }

    /// <summary>
    /// Shows that the other three files are repaired as finely as the configuration: bad fields
    /// take the shipped value while "B", 20 and legUnlock come through.
    /// </summary>
    [Fact]
    public void Text_diamond_and_reward_files_fall_back_field_by_field()
    {
        CopyShipped();
        Write(BalancingData.TextFile, """
            { "textBoostTitleWaterA": 12, "textBoostTitleWaterB": "B", "textBoostDescriptionWater": "d",
              "textBoostTilteCookieA": "C", "textBoostTilteCookieB": "D" }
            """);
        Write(BalancingData.GameConfigFile, """{ "timeDelayGive": 0, "bonusDiamond": -1, "offerDiamond": 20 }""");
        var rewards = Shipped(BalancingData.UnlockRewardFile);
        rewards["bodyUnlock"] = -10;
        Write(BalancingData.UnlockRewardFile, rewards.ToJsonString());

        var data = BalancingData.Load(folder);

        var shipped = BalancingData.Shipped();
        Assert.Equal(shipped.configText.textBoostTitleWaterA, data.configText.textBoostTitleWaterA);
        Assert.Equal("B", data.configText.textBoostTitleWaterB);
        Assert.Equal(shipped.configText.textBoostDescriptionCookie, data.configText.textBoostDescriptionCookie);
        Assert.Equal(shipped.gameConfig.timeDelayGive, data.gameConfig.timeDelayGive);
        Assert.Equal(shipped.gameConfig.bonusDiamond, data.gameConfig.bonusDiamond);
        Assert.Equal(20, data.gameConfig.offerDiamond);
        Assert.Equal(shipped.unlockRewards.bodyUnlock, data.unlockRewards.bodyUnlock);
        Assert.Equal(shipped.unlockRewards.legUnlock, data.unlockRewards.legUnlock);
        // Two errors come from the text file (a number for a string, and a missing field), two
        // from the game configuration (a zero delay and a negative bonus) and one from the
        // rewards.
        Assert.True(scope.ErrorCount == 5, Errors);
        Assert.True(scope.Logged("text_config.json has no 'textBoostDescriptionCookie'", LogLevel.Error));
        Assert.True(scope.Logged($"game_config.json 'bonusDiamond' -1 is not between 0 and 10000; using {shipped.gameConfig.bonusDiamond}", LogLevel.Error));
        Assert.True(scope.Logged("unlock_rewards.json 'bodyUnlock' -10 is not between 0", LogLevel.Error));
    }

    [Fact]
    public void The_folder_choice_belongs_to_one_engine()
    {
        CopyShipped();
        var config = Shipped(BalancingData.ConfigurationFile);
        config["baseExp"] = 321;
        Write(BalancingData.ConfigurationFile, config.ToJsonString());

        // Load without an argument follows this setting, which is stored with the current engine.
        BalancingData.Folder = folder;
        Assert.Equal(321f, BalancingData.Load().config.baseExp);

        // Opening a second scope makes it the current one, and it starts from the default folder
        // although the first engine had chosen another.
        using var other = new EngineScope();
        Assert.Equal(BalancingData.DefaultFolder, BalancingData.Folder);
        Assert.Equal(BalancingData.DefaultConfiguration().baseExp, BalancingData.Load().config.baseExp);
    }

    [Fact]
    public void Records_start_with_their_stated_initial_values()
    {
        // These are the values a record holds when made with new, before any file is read.
        var e = new Exercise();
        Assert.Equal((1f, 0.01f, 1f, 0.2f), (e.speedBase, e.speedPlus, e.multiBase, e.multiPlus));
        var c = new Configuration();
        Assert.Equal((3f, 4), (c.defaultTimeAnimation, c.xCooki));
        var g = new GameConfigData();
        Assert.Equal((3f, 30, 15), (g.timeDelayGive, g.bonusDiamond, g.offerDiamond));
        // Station returns the record itself and not a copy, so a change made through it changes
        // the configuration. Index 0 is the arm station and 5 the body plus station.
        Assert.Same(c.bodyPlusExercise, c.Station(5));
        Assert.Same(c.armExercise, c.Station(0));
    }
}
