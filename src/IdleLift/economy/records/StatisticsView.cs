using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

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
        // Everything is written afresh: the number notation may have changed since it was last open.
        for (int i = 0; i < shown.Length; i++) shown[i].Forget();
        Refresh();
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

static class StatisticsView
{
    const float RowHeight = 112, RowsTop = -170;

    /// <summary>The rows top to bottom, in <see cref="Stat"/> order.</summary>
    internal static readonly (string Name, Func<Sprite> Icon)[] Rows =
    [
        ("Time played", () => Icons.Clock),
        ("Money earned", () => Icons.Coin),
        ("Best income", () => Icons.Bolt),
        ("Taps", () => Icons.Dumbbell),
        ("Upgrades bought", () => Icons.Plus),
        ("Levels gained", () => Icons.Medal),
        ("Fights won", () => Icons.Trophy),
        ("Fights lost", () => Icons.Glove),
        ("Videos watched", () => Icons.Play),
        ("Days claimed", () => Icons.Star),
    ];

    /// <summary>Builds the popup, hidden, on the canvas of the settings popup it opens above.</summary>
    public static PopupStatistics Build(Transform canvas)
    {
        float height = -RowsTop + Rows.Length * RowHeight + 50;
        var root = GymPopupsView.Popup(canvas, "PopupStatistics", height, "STATISTICS", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupStatistics>();
        popup.transition = transition;
        float y = RowsTop;
        for (int i = 0; i < Rows.Length; i++)
        {
            var row = Ui.Panel(card, Rows[i].Name, Anchor.Top, new Vector2(0, y), new Vector2(880, RowHeight - 16), Raised, 30).Passive().transform;
            Icon(row, "Icon", Rows[i].Icon(), Anchor.Left, new Vector2(24, 0), 70);
            Ui.Text(row, "Name", Rows[i].Name, BodySize, Color.White, Anchor.Left, new Vector2(120, 0), new Vector2(430, 80)).Passive().alignment = TextAlign.Left;
            popup.values[i] = Ui.Text(row, "Value", "0", BodySize, Gold, Anchor.Right, new Vector2(-30, 0), new Vector2(320, 80), TextAlign.Right).Passive();
            y -= RowHeight;
        }
        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }
}
