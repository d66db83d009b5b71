/*
 * Turns configured records into the two tables a fight uses. BuildLadder walks the opponent
 * records in order, taking each one's league from CheckConditionCountLeague and its match number
 * and looks from counters that wrap around. BuildCharTable is independent of it and computes the
 * player's rows by formula. Nothing is kept between calls: the running counts are BuildLadder's
 * locals, some passed by reference.
 */
namespace IdleLift.Remote;

/// <summary>Builds the opponent ladder and the player's fight-stat table from the configured records.</summary>
public static class FightTables
{
    public const int OpponentsPerLeague = 33;

    public static List<DataOpponent> BuildLadder(List<DataOpponentFight> configured, IReadOnlyList<string> leagueNames)
    {
        var result = new List<DataOpponent>(configured.Count);
        if (configured.Count == 0) return result;
        // The first record is made outside the loop, which therefore starts with one opponent
        // already counted in league 1.
        result.Add(Make(configured[0], 0, 1, LeagueName(leagueNames, 1), 1, 0, 1, 0));

        int league = 1, countInLeague = 1, match = 1, hair = 0, skin = 1, beard = 1;
        for (int k = 1; k < configured.Count; k++)
        {
            countInLeague++;
            var o = new DataOpponent();
            CheckConditionCountLeague(ref countInLeague, OpponentsPerLeague, o, ref league, k + 1, configured.Count, leagueNames);
            // The counters wrap separately: match runs 1 to 5, hair 0 to 11, skin 1 to 3 and beard
            // 0 to 3, so the sixth opponent is back at match 1.
            match = match < 5 ? match + 1 : 1;
            hair = hair <= 10 ? hair + 1 : 0;
            skin = skin < 3 ? skin + 1 : 1;
            beard = beard < 3 ? beard + 1 : 0;
            Fill(o, configured[k], k, match, hair, skin, beard);
            result.Add(o);
        }
        return result;
    }

    /// <summary>Sets one opponent's league; the last opponent never opens a league of its own.</summary>
    public static void CheckConditionCountLeague(ref int count, int countPerLeague, DataOpponent dataOpponent, ref int leagueID,
        int i, int total, IReadOnlyList<string> leagueNames)
    {
        // The count already includes this opponent, and i is its position from 1. With 67 records
        // the 34th resets the count and opens league 2, while the 67th resets it but stays in
        // league 2.
        if (count > countPerLeague)
        {
            count = 1;
            if (i != total) leagueID++;
        }
        dataOpponent.leagueID = leagueID;
        dataOpponent.leagueName = LeagueName(leagueNames, leagueID);
    }

    /// <summary>Row r: health 84 + 100r, power 26 + 15r, crit 15; totalLevelChar rows, kept within 1 and
    /// <see cref="RemoteRecords.MaxLevelRows"/> whoever set it (the fight clamps a higher level to the last row).</summary>
    public static List<DataCharMaleFight> BuildCharTable(int totalLevelChar)
    {
        // Zero or a negative number still yields one row. The third row (r = 2) has health 284 and
        // power 56.
        int count = Math.Clamp(totalLevelChar, 1, RemoteRecords.MaxLevelRows);
        var rows = new List<DataCharMaleFight>(count);
        for (int r = 0; r < count; r++)
            rows.Add(new DataCharMaleFight { charLevel = r + 1, charHealth = 84 + 100 * r, charPower = 26 + 15 * r, charCritRate = 15 });
        return rows;
    }

    static string LeagueName(IReadOnlyList<string> names, int league) =>
        league - 1 >= 0 && league - 1 < names.Count ? names[league - 1] : "";

    static DataOpponent Make(DataOpponentFight c, int k, int league, string leagueName, int match, int hair, int skin, int beard)
    {
        var o = new DataOpponent { leagueID = league, leagueName = leagueName };
        Fill(o, c, k, match, hair, skin, beard);
        return o;
    }

    static void Fill(DataOpponent o, DataOpponentFight c, int k, int match, int hair, int skin, int beard)
    {
        o.opponentID = k;
        o.oppName = c.oppName;
        o.oppHealth = c.oppHealth;
        o.oppPower = c.oppPower;
        o.oppCritRate = c.oppCritRate;
        o.matchID = match;
        o.hairID = hair;
        o.skinID = skin;
        o.beardID = beard;
    }
}
