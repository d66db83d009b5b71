/*
 * Feeds JSON text straight to RemoteRecords, with no game or server, and checks which records are
 * accepted. Ladder, Crowd and Items build a record around the one value under test, so that a
 * refusal can be traced to that value. Bounds lists values on both sides of the limits, and its
 * test asks both Problem and the matching TryParse method, which must agree. The last test reads
 * the bundled files and holds them to stricter rules of game balance than the parsers apply.
 */
using IdleLift.Remote;

namespace IdleLift.Tests.Remote;

/// <summary>The configuration's three JSON shapes: what is read, what is refused, and the bundled defaults.</summary>
public class RemoteRecordsTests
{
    /// <summary>
    /// The bundled files are read from beside the test binaries, so they must be copied to the
    /// output folder under content/remote.
    /// </summary>
    static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "remote");

    /// <summary>
    /// Two is the smallest ladder accepted. The second opponent leaves out oppCritRate on purpose,
    /// to show what a missing number reads as.
    /// </summary>
    public const string TwoOpponents = """{"dataOpponents":[{"oppName":"A","oppHealth":100,"oppPower":10,"oppCritRate":5},{"oppName":"B","oppHealth":200,"oppPower":20}]}""";

    /// <summary>
    /// One bad entry costs the whole ladder: in the case with health "lots" the second opponent is
    /// fine, yet nothing is kept. A single opponent, an empty or null list and a health of 0 are
    /// refused as well, although their JSON is valid.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"dataOpponents\":[{\"oppName\":\"A\",\"oppHealth\":100")]
    [InlineData("<html><body>502 Bad Gateway</body></html>")]
    [InlineData("{\"dataOpponents\":[{\"oppName\":\"A\",\"oppHealth\":\"lots\"},{\"oppName\":\"B\",\"oppHealth\":2}]}")]
    [InlineData("{\"dataOpponents\":[{\"oppName\":\"A\",\"oppHealth\":100,\"oppPower\":10}]}")]
    [InlineData("{\"dataOpponents\":[]}")]
    [InlineData("{\"dataOpponents\":null}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"dataOpponents\":[{\"oppHealth\":0},{\"oppHealth\":5}]}")]
    public void An_unusable_ladder_is_refused_as_a_whole(string text)
    {
        Assert.False(RemoteRecords.TryParseOpponents(text, "test", out _));
    }

    [Fact]
    public void A_two_opponent_ladder_reads_and_a_missing_crit_rate_is_zero()
    {
        Assert.True(RemoteRecords.TryParseOpponents(TwoOpponents, "test", out var ladder));
        Assert.Equal(2, ladder.dataOpponents.Count);
        Assert.Equal(5, ladder.dataOpponents[0].oppCritRate);
        Assert.Equal(0, ladder.dataOpponents[1].oppCritRate);
    }

    /// <summary>
    /// Only a whole JSON number of at least 1 under the exact key will do: the text "12", the
    /// fraction 1.5 and the key TotalLevelChar are all refused. A missing size is refused too,
    /// unlike a missing timePerReward, which reads as 0.
    /// </summary>
    [Theory]
    [InlineData("{\"totalLevelChar\":0}")]
    [InlineData("{\"timePerReward\":60}")]
    [InlineData("{\"totalLevelChar\":\"12\"}")]
    [InlineData("{\"totalLevelChar\":1.5}")]
    [InlineData("{\"TotalLevelChar\":40}")]
    [InlineData("{\"totalLevelChar\":40")]
    public void A_config_without_a_usable_stat_table_size_is_refused(string text)
    {
        Assert.False(RemoteRecords.TryParseConfig(text, "test", out _));
    }

    /// <summary>
    /// Puts the fields under test in the first opponent; the second is valid, so the ladder reaches
    /// the minimum of two and a refusal can only be due to the first.
    /// </summary>
    static string Ladder(string first) =>
        "{\"dataOpponents\":[{" + first + "},{\"oppName\":\"B\",\"oppHealth\":200,\"oppPower\":20}]}";

    /// <summary>
    /// All of these opponents are valid, so only their number can get the ladder refused: 100 pass
    /// and 101 do not.
    /// </summary>
    static string Crowd(int n) =>
        "{\"dataOpponents\":[" + string.Join(",", Enumerable.Range(0, n).Select(i => $"{{\"oppName\":\"O{i}\",\"oppHealth\":{100 + i},\"oppPower\":10}}")) + "]}";

    /// <summary>
    /// The caller gives the leading fields of the only item, and the type is added after them, so
    /// the argument must be non-empty and have no trailing comma.
    /// </summary>
    static string Items(string first) => "{\"dataItemAccs\":[{" + first + ",\"typeAccessories\":\"grp_Outfit\"}]}";

    /// <summary>Each remote number the game reads, just inside and just outside what it can play with.</summary>
    public static TheoryData<string, string, bool> Bounds() => new()
    {
        { "Data_Config", "{\"totalLevelChar\":1}", true },
        { "Data_Config", "{\"totalLevelChar\":100000}", true },
        { "Data_Config", "{\"totalLevelChar\":100001}", false },
        { "Data_Config", "{\"totalLevelChar\":100000000}", false },
        { "Data_Config", "{\"totalLevelChar\":2147483647}", false },
        { "Data_Config", "{\"totalLevelChar\":-3}", false },
        { "Data_Config", "{\"totalLevelChar\":40,\"timePerReward\":86400,\"balanceFactorOfflineEarning\":10}", true },
        { "Data_Config", "{\"totalLevelChar\":40,\"timePerReward\":-60}", false },
        { "Data_Config", "{\"totalLevelChar\":40,\"timePerReward\":86401}", false },
        { "Data_Config", "{\"totalLevelChar\":40,\"balanceFactorOfflineEarning\":-0.1}", false },
        { "Data_Config", "{\"totalLevelChar\":40,\"balanceFactorOfflineEarning\":1e30}", false },
        { "Data_Opponents", Ladder("\"oppHealth\":10000000,\"oppPower\":10000000,\"oppCritRate\":100"), true },
        { "Data_Opponents", Ladder("\"oppHealth\":2147483647,\"oppPower\":10"), false },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppPower\":-1"), false },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppPower\":10000001"), false },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppCritRate\":101"), false },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppCritRate\":-1"), false },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppName\":\"" + new string('x', 32) + "\""), true },
        { "Data_Opponents", Ladder("\"oppHealth\":100,\"oppName\":\"" + new string('x', 33) + "\""), false },
        { "Data_Opponents", Crowd(100), true },
        { "Data_Opponents", Crowd(101), false },
        { "Data_RoomsDeco", Items("\"idAcc\":9999"), true },
        { "Data_RoomsDeco", Items("\"idAcc\":10000"), false },
        { "Data_RoomsDeco", Items("\"idAcc\":-1"), false },
        { "Data_RoomsDeco", "", true },
        { "Time_Show_Popup_ATT", "1", true },
        { "Time_Show_Popup_ATT", "86400", true },
        { "Time_Show_Popup_ATT", "0", false },
        { "Time_Reopen_Popup_ATT", "-5", false },
        { "Time_Reopen_Popup_ATT", "9999999999", false },
        { "Time_Reopen_Popup_ATT", "soon", false },
        { "Something_New", "", true },
    };

    /// <summary>
    /// Most limits are tested in pairs, such as 100000 levels accepted and 100001 refused, or a
    /// name of 32 characters against one of 33. Moving a limit in RemoteRecords means moving its
    /// pair in Bounds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bounds))]
    public void Every_number_the_game_reads_is_kept_within_what_it_can_play_with(string key, string value, bool usable)
    {
        Assert.Equal(usable, RemoteRecords.Problem(key, value) == null);
        // The popup times, unknown keys and an empty Data_RoomsDeco have no parser to ask here, so
        // they return the expected value and only Problem is tested for them. An empty
        // Data_RoomsDeco counts as usable, while empty opponents are refused.
        bool parsed = key switch
        {
            "Data_Config" => RemoteRecords.TryParseConfig(value, "test", out _),
            "Data_Opponents" => RemoteRecords.TryParseOpponents(value, "test", out _),
            "Data_RoomsDeco" when value.Length > 0 => RemoteRecords.TryParseItems(value, "test", out _),
            _ => usable,
        };
        Assert.Equal(usable, parsed);
    }

    [Fact]
    public void Unknown_keys_and_keys_differing_in_case_are_ignored()
    {
        Assert.True(RemoteRecords.TryParseConfig("""{"totalLevelChar":40,"TimePerReward":60,"somethingNew":[1,{"a":2}]}""", "test", out var c));
        Assert.Equal(40, c.totalLevelChar);
        // TimePerReward with a capital T does not match, so the field keeps its default instead of
        // taking 60.
        Assert.Equal(0, c.timePerReward);
    }

    [Fact]
    public void The_bundled_defaults_make_a_fair_ladder_past_the_highest_level()
    {
        Assert.True(RemoteRecords.TryParseConfig(File.ReadAllText(Path.Combine(Folder, "Data_Config.json")), "bundled", out var config));
        var cap = IdleLift.Economy.BalancingData.Load().config.MAX_UPGRADE_LEVEL;
        // The stat table has one row per level, so the total must be above the highest level a
        // character can reach, taken here as 18 times the upgrade cap.
        Assert.True(config.totalLevelChar > 18 * cap, $"totalLevelChar {config.totalLevelChar} must pass the highest level {18 * cap}");
        // The parser lets both be missing and read as 0, so the bundled file has to be checked for
        // them here.
        Assert.True(config.timePerReward > 0 && config.balanceFactorOfflineEarning > 0);

        Assert.True(RemoteRecords.TryParseOpponents(File.ReadAllText(Path.Combine(Folder, "Data_Opponents.json")), "bundled", out var ladder));
        var opps = ladder.dataOpponents;
        Assert.Equal(100, opps.Count);
        var names = new HashSet<string>();
        for (int k = 0; k < opps.Count; k++)
        {
            Assert.True(names.Add(opps[k].oppName), "two opponents called " + opps[k].oppName);
            if (k > 0) Assert.InRange(opps[k].oppCritRate, 1, 30);
            // Each knockout cycle of five rounds climbs to its FINAL, and each cycle starts above the one before.
            int before = k % 5 == 0 ? k - 5 : k - 1;
            // Opponent 0 is never the one compared against, as it has rules of its own below.
            // Opponent 7 is compared with 6, but 10, which opens a cycle, with 5. Health must rise
            // strictly, while power may stay equal.
            if (k > 1 && before >= 1)
                Assert.True(opps[k].oppHealth > opps[before].oppHealth && opps[k].oppPower >= opps[before].oppPower, $"opponent {k} is weaker than opponent {before}");
        }
        // The tutorial's opponent is beaten by a level-3 character (84 + 100·3 health, 26 + 15·3 power) who taps at
        // all: Red taps (71 − 48) knock it out before its strikes, never critical, knock the character out; a perfect
        // tap still takes three strikes.
        var first = opps[0];
        Assert.InRange(first.oppCritRate, 0, 1);
        // The divisor is 23.0 because an integer division would round down before Ceiling saw the
        // fraction: 300 health needs 14 taps, not 13.
        int redTaps = (int)Math.Ceiling(first.oppHealth / 23.0);
        // The last tap ends the fight, so one strike fewer than the taps has to be survived, on
        // 384 health.
        Assert.True((redTaps - 1) * first.oppPower < 384, $"{redTaps} Red taps against {first.oppPower} a strike lose");
        // Two perfect taps of 71 take 142, so 143 is the least health that forces a third.
        Assert.InRange(first.oppHealth, 2 * 71 + 1, 384);

        // Each file must cover all four groups by itself; a group found in only one of them fails
        // the test.
        foreach (var file in new[] { "Data_AccBoy.json", "Data_AccBoy2.json" })
        {
            Assert.True(RemoteRecords.TryParseItems(File.ReadAllText(Path.Combine(Folder, file)), file, out var items));
            foreach (var group in new[] { "grp_Hair_Cap", "grp_Outfit", "grp_Sportshorts", "grp_Kneecap" })
                Assert.Contains(items.dataItemAccs, a => a.typeAccessories == group);
        }
    }
}
