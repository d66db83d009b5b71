/*
 * Checks how FightTables turns configured opponents into the league ladder, and a level total into
 * the player's stat rows. Configured makes opponents whose values follow from their index, so a
 * misplaced entry shows, and LeagueSizes counts a built ladder by league. These tests call the
 * builders directly; the last one instead drives a RemoteGame against a server that holds its
 * answer, to see the bundled ladder arrive through RemoteFirebase.
 */
using IdleLift.Remote;

namespace IdleLift.Tests.Remote;

/// <summary>The opponent ladder's leagues, rounds and looks, and the player's stat rows.</summary>
public class FightTablesTests
{
    static readonly string[] Leagues = ZOK_CommonScripts.DefaultLeagueNames;

    static List<DataOpponentFight> Configured(int n)
    {
        // The ids start at 900 so that a ladder copying them, rather than numbering by position,
        // fails the opponentID check.
        var list = new List<DataOpponentFight>(n);
        for (int i = 0; i < n; i++) list.Add(new DataOpponentFight { id = 900 + i, oppName = "Opp" + i, oppHealth = 100 + i, oppPower = 10 + i, oppCritRate = i % 20 });
        return list;
    }

    static int[] LeagueSizes(List<DataOpponent> ladder)
    {
        // The slice drops slot 0, so an opponent given league 0 goes missing from the counts and
        // the comparison fails; a league above 3 throws.
        var sizes = new int[4];
        foreach (var o in ladder) sizes[o.leagueID]++;
        return sizes[1..];
    }

    /// <summary>
    /// With 34 opponents, index 33 is the last and stays in the first league, making it 34; with
    /// 67, index 66 joins the second in the same way.
    /// </summary>
    [Theory]
    [InlineData(100, 33, 33, 34)]
    [InlineData(34, 34, 0, 0)]
    [InlineData(35, 33, 2, 0)]
    [InlineData(2, 2, 0, 0)]
    [InlineData(67, 33, 34, 0)]
    public void Leagues_hold_33_and_the_last_opponent_never_opens_a_league(int n, int first, int second, int third)
    {
        var ladder = FightTables.BuildLadder(Configured(n), Leagues);
        Assert.Equal([first, second, third], LeagueSizes(ladder));
        foreach (var o in ladder) Assert.Equal(Leagues[o.leagueID - 1], o.leagueName);
    }

    [Fact]
    public void Opponent_33_opens_the_second_league_of_35()
    {
        var ladder = FightTables.BuildLadder(Configured(35), Leagues);
        Assert.Equal(1, ladder[32].leagueID);
        Assert.Equal(2, ladder[33].leagueID);
        Assert.Equal(2, ladder[34].leagueID);
    }

    [Fact]
    public void Rounds_hair_skin_and_beard_cycle_and_fight_values_are_copied()
    {
        var configured = Configured(100);
        var ladder = FightTables.BuildLadder(configured, Leagues);
        // Index 0 needs its own case because (0 - 1) % 4 is -1 in C#, outside the array; k = 1 to
        // 5 expect 2, 3, 0, 1, 2.
        int[] beardsFrom1 = [2, 3, 0, 1];
        for (int k = 0; k < ladder.Count; k++)
        {
            var o = ladder[k];
            Assert.Equal(k, o.opponentID);
            Assert.Equal(k % 5 + 1, o.matchID);
            Assert.Equal(k % 12, o.hairID);
            Assert.Equal(k % 3 + 1, o.skinID);
            Assert.Equal(k == 0 ? 0 : beardsFrom1[(k - 1) % 4], o.beardID);
            Assert.Equal(0, o.levelUnlock);
            Assert.Equal((configured[k].oppName, configured[k].oppHealth, configured[k].oppPower, configured[k].oppCritRate),
                (o.oppName, o.oppHealth, o.oppPower, o.oppCritRate));
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(5, 5)]
    [InlineData(-5, 1)]
    [InlineData(RemoteRecords.MaxLevelRows, RemoteRecords.MaxLevelRows)]
    // A number no document should carry still builds a table the game can hold.
    [InlineData(100_000_000, RemoteRecords.MaxLevelRows)]
    [InlineData(int.MaxValue, RemoteRecords.MaxLevelRows)]
    public void The_stat_table_has_one_row_per_level_and_at_least_one(int total, int rows)
    {
        var table = FightTables.BuildCharTable(total);
        Assert.Equal(rows, table.Count);
        for (int r = 0; r < table.Count; r++)
        {
            Assert.Equal(r + 1, table[r].charLevel);
            // Row 3, for example, is charLevel 4 with 84 + 300 = 384 health and 26 + 45 = 71
            // power.
            Assert.Equal(84 + 100 * r, table[r].charHealth);
            Assert.Equal(26 + 15 * r, table[r].charPower);
            Assert.Equal(15, table[r].charCritRate);
        }
    }

    [Fact]
    public void A_fetch_with_no_answer_gives_the_bundled_ladder_15_s_of_game_time_after_it_went_out()
    {
        using var server = new LocalConfigServer { Hold = true };
        using var game = new RemoteGame(server.Url);
        Assert.True(game.Host.RunUntil(() => game.Firebase.dependencyStatus == 0, 2), "the fetch never went out");
        // The first step stops just short of the limit and the next crosses it at 15.2 s;
        // PathTaken stays empty until the choice is made.
        game.Host.Advance(14.8f);
        Assert.Equal("", game.Firebase.PathTaken);
        game.Host.Advance(0.4f);
        Assert.Equal("default", game.Firebase.PathTaken);
        game.Host.Frames(3);
        Assert.True(game.Firebase.dataOpponentsMale.Count > 1);
    }
}
