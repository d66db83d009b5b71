using System.Globalization;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Economy;

/// <summary>What the statistics popup counts, one saved key each.</summary>
public enum Stat { TimePlayed, MoneyEarned, BestIncome, Taps, Upgrades, Levels, FightsWon, FightsLost, Videos, DaysClaimed }

/// <summary>
/// The player's records: time played, money earned in all, the best income per second, and a count of each
/// thing the player did. Lives in the gym and in the fight, reads the store as it wakes and writes it back with
/// every progress save and as its scene ends, so a kill loses no more of it than of the progress. Each event is
/// counted where it happens, through <see cref="Count"/>, <see cref="Earned"/> and <see cref="FightOver"/>.
/// </summary>
public sealed class PlayerStatistics : SlotComponent
{
    public static PlayerStatistics? Instance => Slot<PlayerStatistics>.Value;

    static readonly SaveKey[] Keys =
    [
        SaveKeys.StatTimePlayed, SaveKeys.StatMoneyEarned, SaveKeys.StatBestIncome, SaveKeys.StatTaps, SaveKeys.StatUpgrades,
        SaveKeys.StatLevels, SaveKeys.StatFightsWon, SaveKeys.StatFightsLost, SaveKeys.StatVideos, SaveKeys.StatDaysClaimed,
    ];

    /// <summary>The most one frame adds to the time played: a stall, a debugger or a sleeping laptop is not play.</summary>
    public const float LongestFrame = 0.25f;
    /// <summary>Beyond any real player's count; a saved count above it is damage, held here.</summary>
    public const double MostCount = 1e12;
    /// <summary>A thousand years of play.</summary>
    public const double MostSeconds = 1000 * 365.25 * 86400;

    readonly double[] values = new double[Keys.Length];

    public double this[Stat stat] => values[(int)stat];

    protected internal override void Awake()
    {
        TakeSlot(this);
        for (int i = 0; i < Keys.Length; i++) values[i] = Read((Stat)i);
    }

    protected internal override void Update()
    {
        // Only the foreground counts: the engine keeps stepping while the window is in the background.
        if (!engine.IsPaused) Add(Stat.TimePlayed, Math.Clamp(Time.unscaledDeltaTime, 0, LongestFrame));
        if (DataManager.Instance is { IsLoaded: true } && GameUIManager.Instance is { } ui) Best(ui.IncomePerSecond);
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused) Save();
    }

    protected internal override void OnApplicationQuit() => Save();

    protected internal override void OnDestroy()
    {
        Save();
        base.OnDestroy();
    }

    /// <summary>Writes every record to the store; the progress save that calls it flushes the store.</summary>
    public void Save()
    {
        for (int i = 0; i < Keys.Length; i++) Keys[i].SetText(values[i].ToString("R", CultureInfo.InvariantCulture));
    }

    void Add(Stat stat, double amount) => values[(int)stat] = Math.Min(values[(int)stat] + amount, Most(stat));

    void Best(double rate)
    {
        ref double best = ref values[(int)Stat.BestIncome];
        if (rate > best && double.IsFinite(rate)) best = rate;
    }

    // ---------------------------------------------------------------- where the events are counted

    /// <summary>One more of <paramref name="stat"/>: a tap that trained, an upgrade paid for, a level-up, a video
    /// watched, a daily reward claimed.</summary>
    public static void Count(Stat stat) => Record(stat, 1);

    /// <summary>A credit to the wallet; a spend, or an amount that is not a number, adds nothing.</summary>
    public static void Earned(double money)
    {
        if (money > 0 && double.IsFinite(money)) Record(Stat.MoneyEarned, money);
    }

    /// <summary>The fight's result, as the knockout decides it.</summary>
    public static void FightOver(bool won) => Count(won ? Stat.FightsWon : Stat.FightsLost);

    static void Record(Stat stat, double amount)
    {
        var live = Instance;
        if (live != null && !live.IsDestroyed)
        {
            live.Add(stat, amount);
            return;
        }
        // A scene without the records (between two scenes): straight to the store, kept with its next flush.
        double now = Math.Min(Read(stat) + amount, Most(stat));
        Keys[(int)stat].SetText(now.ToString("R", CultureInfo.InvariantCulture));
    }

    // ---------------------------------------------------------------- saved values

    static double Most(Stat stat) => stat switch
    {
        Stat.TimePlayed => MostSeconds,
        Stat.MoneyEarned or Stat.BestIncome => double.MaxValue,
        _ => MostCount,
    };

    /// <summary>The saved value of <paramref name="stat"/>, 0 when missing; a damaged one (not a number, below 0,
    /// past its range) is held to something sane with a line in the log.</summary>
    public static double Read(Stat stat)
    {
        var key = Keys[(int)stat];
        string text = key.GetText();
        if (text.Length == 0) return 0;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || double.IsNaN(value))
            return Held(key, text, 0);
        if (value < 0) return Held(key, text, 0);
        double most = Most(stat);
        if (value > most) return Held(key, text, most);
        return stat is Stat.TimePlayed or Stat.MoneyEarned or Stat.BestIncome ? value : Math.Floor(value);
    }

    static double Held(SaveKey key, string saved, double value)
    {
        Debug.LogWarning(LogCategories.Load, $"the saved {key.Name} \"{saved}\" is not a sane record; it starts from {value.ToString("R", CultureInfo.InvariantCulture)}");
        return value;
    }

    // ---------------------------------------------------------------- texts

    /// <summary>Time played as the player reads it, the two largest units: "45s", "12m 5s", "3h 12m", "4d 2h".</summary>
    public static string Duration(double seconds)
    {
        int whole = (int)Math.Clamp(Math.Floor(seconds), 0, int.MaxValue);
        return CurrencyManager.ConvertTime(whole).TrimEnd();
    }
}
