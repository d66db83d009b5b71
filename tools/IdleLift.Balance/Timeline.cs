namespace IdleLift.Balance;

/// <summary>One moment of a run: the wallet, the income, the price of the cheapest upgrade left to buy and the
/// character level (the sum of the eighteen track levels), which sets the fight stats.</summary>
public readonly record struct Sample(double Seconds, double Money, double IncomePerMinute, double NextPrice, int Purchases, int Unlocked, int Level);

/// <summary>A moment worth a line of the timeline: an unlock, the exp bar filling, the first MAX.</summary>
public readonly record struct TimelineEvent(double Seconds, string Text);

/// <summary>A stretch of play with nothing affordable to buy, from its start.</summary>
public readonly record struct Wait(double Start, double Length)
{
    public double End => Start + Length;
}

/// <summary>What a run of the greedy player saw, in game seconds from the first frame.</summary>
public sealed class Timeline
{
    public const int Stations = 6, Tracks = 3;
    public static readonly string[] StationNames = ["Arm", "Leg", "Body", "ArmPlus", "LegPlus", "BodyPlus"];
    public static readonly string[] TrackNames = ["Exercise", "Speed", "Weight"];

    /// <summary>The balancing the game ran on, as loaded and checked.</summary>
    public IdleLift.Economy.Configuration Config = new();
    /// <summary>How long the run played, in game seconds.</summary>
    public double Seconds;
    /// <summary>Seconds each frame advanced.</summary>
    public float Step;
    public readonly List<TimelineEvent> Events = new();
    public readonly List<Sample> Samples = new();
    /// <summary>Stretches of more than a second with nothing affordable, in order.</summary>
    public readonly List<Wait> Waits = new();
    /// <summary>When station i opened (its unlock press), by station index; Arm is open from the start.</summary>
    public readonly double?[] Unlocked = new double?[Stations];
    /// <summary>The track levels when the run ended, [station, track].</summary>
    public readonly int[,] Levels = new int[Stations, Tracks];
    /// <summary>When each track was first bought, [station, track].</summary>
    public readonly double?[,] FirstBought = new double?[Stations, Tracks];
    /// <summary>The first money the player had to spend: the first payment that landed, and when.</summary>
    public double FirstMoney, FirstMoneyAt = double.NaN;
    /// <summary>When the exp bar was first full.</summary>
    public double? ExpFull;
    /// <summary>The first track to reach the level cap.</summary>
    public (double Seconds, int Station, int Track)? FirstMax;
    public int Purchases;
    /// <summary>The fights of the model in <see cref="Ladder"/>: the tutorial's when the fight button first shows,
    /// then one at each of its times, with the character level each was met at.</summary>
    public readonly List<Fight> Fights = new();
    /// <summary>Presses on an enabled button that bought nothing: a sign the player model no longer reaches the screen.</summary>
    public int MissedPresses;
    /// <summary>Warnings and errors the game logged (a damaged balancing folder, say).</summary>
    public readonly List<string> Problems = new();

    /// <summary>The longest stretch with nothing affordable that began before <paramref name="until"/> seconds.</summary>
    public Wait LongestWait(double until = double.PositiveInfinity)
    {
        var longest = new Wait(0, 0);
        foreach (var w in Waits)
            if (w.Start < until && w.Length > longest.Length) longest = w;
        return longest;
    }

    /// <summary>How long unlock <paramref name="station"/> took after the one before it (Leg: after the start).</summary>
    public double? UnlockGap(int station)
    {
        if (station < 1 || Unlocked[station] is not { } at) return null;
        if (station == 1) return at;
        return Unlocked[station - 1] is { } before ? at - before : null;
    }
}
