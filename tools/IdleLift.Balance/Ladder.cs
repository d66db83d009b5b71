using IdleLift.Remote;

namespace IdleLift.Balance;

/// <summary>One fight of the run: the opponent met, when, and the character level it was met at.</summary>
public readonly record struct Fight(int Opponent, double Seconds, int Level);

/// <summary>A fighter's two numbers.</summary>
public readonly record struct FightStats(double Power, double Health);

/// <summary>
/// When the greedy player fights, and the opponents authored for it. The greedy player never leaves the gym, so the
/// fights are a model: the tutorial's fight the moment the fight button shows (character level 3 after the level-up),
/// then the next opponent every <see cref="EarlyCadence"/> of play through the first hour, when the character grows
/// fastest and a new player tries the fight often, and every <see cref="LaterCadence"/> after it. The player wins
/// every fight, so the ladder moves on by one each time: its hundred opponents last about 52 hours.
/// </summary>
public static class Ladder
{
    public const double EarlyCadence = 5 * Bands.Minute, LaterCadence = 35 * Bands.Minute, EarlyHour = Bands.Hour;
    /// <summary>Of the player's power and health, what each round of a five-match cycle brings: the 1st knockout
    /// round is the easiest, the FINAL an even fight that the player, who strikes first, wins with good taps.</summary>
    public static readonly double[] RoundShare = [0.80, 0.85, 0.90, 0.95, 1.00];
    /// <summary>The tutorial's opponent hits for this share of the player's power and never lands a critical hit.</summary>
    public const double TutorialPowerShare = 0.75;
    /// <summary>The band every later opponent's power and health keep, as a share of the player's when it comes up.</summary>
    public const double BandLow = 0.70, BandHigh = 1.10;
    /// <summary>Strikes at full power a fight must take at least.</summary>
    public const int FewestStrikes = 3;

    /// <summary>When opponent <paramref name="k"/> (1 and on) comes up, in seconds of play.</summary>
    public static double FightAt(int k)
    {
        int early = (int)(EarlyHour / EarlyCadence);
        return k <= early ? k * EarlyCadence : EarlyHour + (k - early) * LaterCadence;
    }

    /// <summary>The player's fight stats at a character level: the row of the game's own stat table.</summary>
    public static FightStats Player(int level, int totalLevelChar)
    {
        var table = FightTables.BuildCharTable(totalLevelChar);
        var row = table[Math.Clamp(level, 0, table.Count - 1)];
        return new FightStats(row.charPower, row.charHealth);
    }

    /// <summary>The damage of a Red tap: the weakest strike, which a player who taps at all lands at least.</summary>
    public static double RedStrike(double power) => power - IdleLift.Fight.ClientFightingController.WeakOffset;

    /// <summary>
    /// The tutorial's opponent: as much health as the player's Red taps take off in the strikes the player survives
    /// (the opponent striking back after every tap but the last), so a player who taps at all, anywhere, wins.
    /// </summary>
    public static DataOpponentFight Tutorial(FightStats player, string name)
    {
        int power = Math.Max(1, (int)(player.Power * TutorialPowerShare));
        int survived = (int)Math.Ceiling(player.Health / power) - 1; // opponent strikes the player takes and stands
        int health = Math.Max(1, (int)(survived * Math.Max(1, RedStrike(player.Power))));
        return new DataOpponentFight { id = 0, oppName = name, oppHealth = health, oppPower = power, oppCritRate = 0 };
    }

    /// <summary>Opponent <paramref name="k"/> (1 and on), from the player's stats when it comes up.</summary>
    public static DataOpponentFight Opponent(int k, FightStats player, string name, int critRate)
    {
        double share = RoundShare[k % RoundShare.Length];
        return new DataOpponentFight
        {
            id = k, oppName = name, oppCritRate = critRate,
            oppHealth = Math.Max(1, (int)(player.Health * share)),
            oppPower = (int)(player.Power * share),
        };
    }

    /// <summary>Whether the player wins with every tap on Red and no critical hit, against an opponent whose every
    /// strike is critical when it can be.</summary>
    public static bool WonWithRedTaps(FightStats player, DataOpponentFight o)
    {
        double red = RedStrike(player.Power);
        double oppHit = o.oppPower * (o.oppCritRate > 1 ? 2 : 1);
        double mine = player.Health, theirs = o.oppHealth;
        for (int strike = 0; strike < 10_000; strike++)
        {
            theirs = Math.Min(o.oppHealth, theirs - red);
            if (theirs <= 0) return true;
            mine -= oppHit;
            if (mine <= 0) return false;
        }
        return false;
    }

    /// <summary>Strikes at full power, without a critical hit, that knock the opponent out.</summary>
    public static int StrikesToWin(FightStats player, DataOpponentFight o) =>
        player.Power <= 0 ? int.MaxValue : (int)Math.Ceiling(o.oppHealth / player.Power);

    /// <summary>The ladder and the stat table's size the game ships with (the bundled remote defaults).</summary>
    public static (List<DataOpponentFight> opponents, int totalLevelChar) Shipped()
    {
        RemoteRecords.TryParseOpponents(RemoteDefaults.Read("Data_Opponents.json"), "Data_Opponents", out var ladder);
        RemoteRecords.TryParseConfig(RemoteDefaults.Read("Data_Config.json"), "Data_Config", out var config);
        return (ladder?.dataOpponents ?? new(), config?.totalLevelChar ?? 1);
    }

    /// <summary>
    /// The ladder authored from a run: each opponent from the player's stats at its fight, keeping the shipped names
    /// and critical rates. Null when the run ended before the last opponent came up.
    /// </summary>
    public static List<DataOpponentFight>? Author(Timeline t, List<DataOpponentFight> shipped, int totalLevelChar)
    {
        if (t.Fights.Count < shipped.Count) return null;
        var result = new List<DataOpponentFight>(shipped.Count);
        for (int k = 0; k < shipped.Count; k++)
        {
            var player = Player(t.Fights[k].Level, totalLevelChar);
            result.Add(k == 0 ? Tutorial(player, shipped[0].oppName) : Opponent(k, player, shipped[k].oppName, shipped[k].oppCritRate));
        }
        return result;
    }

    /// <summary>The ladder as the game's remote default text.</summary>
    public static string Json(List<DataOpponentFight> opponents) =>
        System.Text.Json.JsonSerializer.Serialize(new ListDataOpponents { dataOpponents = opponents },
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true, WriteIndented = true }) + "\n";
}
