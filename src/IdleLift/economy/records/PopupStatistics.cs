using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>
/// The statistics popup, opened from the settings popup and shown above it: one row per record, its name on the
/// left and its value on the right, and a close cross back to the settings. Its texts are made when it opens and,
/// while it stays open, at most once a second, and only for the values that moved.
/// </summary>
public sealed class PopupStatistics : SlotComponent
{
    /// <summary>Seconds between two refreshes of the open popup.</summary>
    public const float RefreshEvery = 1;

    public static PopupStatistics? Instance => Slot<PopupStatistics>.Value;

    public PopupTransition? transition;
    /// <summary>The value labels, by <see cref="Stat"/>.</summary>
    public readonly Label?[] values = new Label?[StatisticsView.Rows.Length];
    readonly Shown[] shown = new Shown[StatisticsView.Rows.Length];
    float sinceRefresh;

    protected internal override void Awake() => TakeSlot(this);

    public void Open()
    {
        Refresh(); // a notation picked since it was last open redraws every value: the shown values compare it
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
    }

    protected internal override void Update()
    {
        sinceRefresh += Time.unscaledDeltaTime;
        if (sinceRefresh >= RefreshEvery) Refresh();
    }

    public void Refresh()
    {
        sinceRefresh = 0;
        var records = PlayerStatistics.Instance;
        for (int i = 0; i < values.Length; i++)
        {
            var stat = (Stat)i;
            double value = records != null ? records[stat] : PlayerStatistics.Read(stat);
            // Time played moves every frame; the text moves with its whole seconds.
            if (stat == Stat.TimePlayed) value = Math.Floor(value);
            if (shown[i].Update(value) && values[i] is { } label) label.text = Text(stat, value);
        }
    }

    /// <summary>A record as the player reads it: money in the game's amount text, time as a duration, counts grouped.</summary>
    public static string Text(Stat stat, double value) => stat switch
    {
        Stat.TimePlayed => PlayerStatistics.Duration(value),
        Stat.MoneyEarned => CurrencyManager.Convert(value),
        Stat.BestIncome => CurrencyManager.Convert(value) + "/s",
        _ => CurrencyManager.ConvertCount(value),
    };

    public void OnClickClose()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        AudioManager.PlayCloseClick();
    }
}
