/*
 * Tests which copy of a catalogue the game ends up with. Each test puts an edited, broken or
 * absent file in a temporary folder, loads from there, and compares the outcome with the shipped
 * file that ContentFiles locates. The log and error count of an EngineScope show whether the
 * loader accepted the file or fell back. xUnit builds a new instance for each row, so the
 * constructor and Dispose give each its own folder and scope.
 */
using System.Text.Json;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Rewards;
using IdleLift.Shop;
using IdleLift.Tests.Economy;

namespace IdleLift.Tests.Shop;

/// <summary>The catalogues a designer edits beside the game: the copy there is what the game plays with, and the
/// copy built into the game stands in, with a log line, when it is missing, damaged or refused.</summary>
public sealed class AuthoredContentTests : IDisposable
{
    /// <summary>
    /// System.Text.Json leaves out public fields by default; without them Dump could make two
    /// different catalogues look equal.
    /// </summary>
    static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    readonly EngineScope scope = new();
    /// <summary>
    /// The new GUID keeps tests that run side by side out of each other's files.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlelift-content-" + Guid.NewGuid().ToString("N"));

    public AuthoredContentTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        scope.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    static string Shipped(string kind, string file) => File.ReadAllText(Path.Combine(ContentFiles.Folder(kind), file));

    void Write(string file, string text) => File.WriteAllText(Path.Combine(folder, file), text);

    /// <summary>Loads one catalogue from the test folder and says what a designer would look at first.</summary>
    string LoadAndShow(string kind) => kind switch
    {
        "daily" => DailyRewarData.Load(folder).dailyRewards[0].numReward.ToString(),
        "shop" => ItemShopData.Load(folder).itemShops[0].itemName,
        "quiz" => ZOK_QAScriptableData.Load(folder).QADataList[0].text,
        _ => throw new ArgumentException(kind),
    };

    /// <summary>
    /// Turns a whole catalogue into one string, so a single comparison covers each entry. It loads
    /// from the folder on each call, so the result follows whatever file lies there at that moment.
    /// </summary>
    string Dump(string kind) => kind switch
    {
        "daily" => JsonSerializer.Serialize(DailyRewarData.Load(folder), Fields),
        "shop" => JsonSerializer.Serialize(ItemShopData.Load(folder), Fields),
        _ => JsonSerializer.Serialize(ZOK_QAScriptableData.Load(folder), Fields),
    };

    /// <summary>
    /// Each row holds the catalogue, its file, the text to find, its replacement and the value
    /// LoadAndShow must then give. The edits touch the first entry, as that is the one LoadAndShow
    /// reads.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Edits() => new()
    {
        { "daily", DailyRewarData.FileName, "\"numReward\": 1000", "\"numReward\": 777", "777" },
        { "shop", ItemShopData.FileName, "\"itemName\": \"Red Headband\"", "\"itemName\": \"Lucky Headband\"", "Lucky Headband" },
        { "quiz", ZOK_QAScriptableData.FileName, "\"text\": \"Which is heavier?\"", "\"text\": \"Which weighs more?\"", "Which weighs more?" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void An_edited_file_beside_the_game_is_what_the_game_plays_with(string kind, string file, string authored, string edit, string shown)
    {
        var text = Shipped(kind, file);
        // Replace leaves the text unchanged when it finds nothing, so a reworded catalogue is
        // caught here and not as a puzzling mismatch below.
        Assert.Contains(authored, text);
        Write(file, text.Replace(authored, edit));

        Assert.Equal(shown, LoadAndShow(kind));
        // Falling back logs an error, so zero errors shows that the edited file itself was
        // accepted.
        Assert.Equal(0, scope.ErrorCount);
    }

    /// <summary>
    /// A null text means that no file is written. The other rows are broken JSON or valid JSON that
    /// is refused, such as a daily list with a single reward or a list that is null.
    /// </summary>
    public static TheoryData<string, string, string?> Unusable() => new()
    {
        { "daily", DailyRewarData.FileName, null },
        { "daily", DailyRewarData.FileName, "{ \"dailyRewards\": [ { \"typeReward\": \"Coin\", " },
        { "daily", DailyRewarData.FileName, "{ \"dailyRewards\": [ { \"typeReward\": \"Coin\", \"numReward\": 5, \"iconIndex\": 0 } ] }" },
        { "shop", ItemShopData.FileName, null },
        { "shop", ItemShopData.FileName, "<html>" },
        { "shop", ItemShopData.FileName, "{ \"itemShops\": [ null ] }" },
        { "shop", ItemShopData.FileName, "{ \"itemShops\": null }" },
        { "quiz", ZOK_QAScriptableData.FileName, null },
        { "quiz", ZOK_QAScriptableData.FileName, "" },
        { "quiz", ZOK_QAScriptableData.FileName, "{ \"QADataList\": null }" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_missing_damaged_or_refused_file_gives_way_to_the_built_in_copy(string kind, string file, string? text)
    {
        if (text != null) Write(file, text);
        // Taken while the file is unusable, so it holds what the fallback delivered.
        var fromFile = Dump(kind);

        Assert.True(scope.Log.Contains("using the copy built into the game", LogLevel.Error), string.Join("\n", scope.Log.Lines()));
        // The log must also give the full path, so that a designer can tell which file was turned
        // down.
        Assert.Contains(scope.Log.Lines(), l => l.Contains(Path.Combine(folder, file)));
        // The shipped file now replaces the bad one, and a second load must match the first. This
        // has to come after the log checks and the first Dump, which need the unusable file in
        // place.
        File.Copy(Path.Combine(ContentFiles.Folder(kind), file), Path.Combine(folder, file), overwrite: true);
        Assert.Equal(Dump(kind), fromFile);
    }

    /// <summary>
    /// The first two texts are valid JSON and are refused for their content: an empty list of
    /// opponents and a level total of 100000000. The third is empty.
    /// </summary>
    [Theory]
    [InlineData("Data_Opponents.json", "{\"dataOpponents\":[]}")]
    [InlineData("Data_Config.json", "{\"totalLevelChar\":100000000}")]
    [InlineData("Data_AccBoy.json", "")]
    public void A_refused_bundled_remote_default_gives_way_to_the_built_in_copy(string file, string text)
    {
        Write(file, text);
        // Read hands back the text itself, so the built-in copy can be compared with the shipped
        // file directly.
        Assert.Equal(Shipped("remote", file), RemoteDefaults.Read(folder, file));
        Assert.True(scope.Log.Contains("using the copy built into the game", LogLevel.Error));
    }

    /// <summary>Every authored file is copied beside the game and built into it, the same bytes in both.</summary>
    [Theory]
    [InlineData("balancing", BalancingData.ConfigurationFile)]
    [InlineData("balancing", BalancingData.TextFile)]
    [InlineData("balancing", BalancingData.GameConfigFile)]
    [InlineData("balancing", BalancingData.UnlockRewardFile)]
    [InlineData("remote", "Data_Config.json")]
    [InlineData("remote", "Data_Opponents.json")]
    [InlineData("remote", "Data_AccBoy.json")]
    [InlineData("remote", "Data_AccBoy2.json")]
    [InlineData("shop", ItemShopData.FileName)]
    [InlineData("daily", DailyRewarData.FileName)]
    [InlineData("quiz", ZOK_QAScriptableData.FileName)]
    public void Every_catalogue_ships_beside_the_game_and_inside_it(string kind, string file)
    {
        Assert.True(File.Exists(Path.Combine(ContentFiles.Folder(kind), file)), kind + "/" + file + " is not copied beside the game");
        // The fallback tests take the shipped file as the expected value for the built-in copy, so
        // they hold only while the two are equal.
        Assert.Equal(Shipped(kind, file), ContentFiles.BuiltIn(kind, file));
    }
}
