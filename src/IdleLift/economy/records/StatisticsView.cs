/*
 * Builds the statistics popup from one table: each entry of Rows becomes a panel with icon, name
 * and a value label, and the labels are handed to PopupStatistics by row index, so table order
 * decides which number lands where.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

static class StatisticsView
{
    /// <summary>
    /// RowHeight is the pitch from one row to the next, gap included; RowsTop is negative because
    /// offsets from the card's top edge run downward.
    /// </summary>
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
        // The card grows with the table: ten rows give 170 + 10 * 112 + 50 = 1340.
        float height = -RowsTop + Rows.Length * RowHeight + 50;
        var root = GymPopupsView.Popup(canvas, "PopupStatistics", height, "STATISTICS", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupStatistics>();
        popup.transition = transition;
        float y = RowsTop;
        for (int i = 0; i < Rows.Length; i++)
        {
            // The panel is 16 shorter than the pitch, which leaves the gap between rows.
            var row = Ui.Panel(card, Rows[i].Name, Anchor.Top, new Vector2(0, y), new Vector2(880, RowHeight - 16), Raised, 30).Passive().transform;
            Icon(row, "Icon", Rows[i].Icon(), Anchor.Left, new Vector2(24, 0), 70);
            Ui.Text(row, "Name", Rows[i].Name, BodySize, Color.White, Anchor.Left, new Vector2(120, 0), new Vector2(430, 80)).Passive().alignment = TextAlign.Left;
            // values is filled by index without being allocated here, so it must already hold at
            // least Rows.Length entries.
            popup.values[i] = Ui.Text(row, "Value", "0", BodySize, Gold, Anchor.Right, new Vector2(-30, 0), new Vector2(320, 80), TextAlign.Right).Passive();
            y -= RowHeight;
        }
        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }
}
