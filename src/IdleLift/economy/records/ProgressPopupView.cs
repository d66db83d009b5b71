using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The progress graph's popup: three tabs (hour, day, week), a legend, the graph on a dark plate (the value
/// scale up the left, the time under it, a thin line and a small name at each unlock) and the latest money and
/// income under it; a close cross back to the settings.
/// </summary>
static class ProgressPopupView
{
    const float CardHeight = 1440;
    static readonly Vector2 PlateSize = new(920, 900);
    // The plot inside the plate leaves room for the scale on the left, the times below and the unlock names above.
    const float LeftMargin = 160, RightMargin = 40, TopMargin = 120, BottomMargin = 80;
    const int ValueLabels = 5, MarkSlots = 8;
    public const float LineWidth = 7;

    public static PopupProgress Build(Transform canvas)
    {
        var root = GymPopupsView.Popup(canvas, "PopupProgress", CardHeight, "PROGRESS", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupProgress>();
        popup.transition = transition;

        for (int i = 0; i < ProgressGraph.TabNames.Length; i++)
        {
            int window = i;
            var tab = PressButton(card, ProgressGraph.TabNames[i], ProgressGraph.TabNames[i], Anchor.Top, new Vector2((i - 1) * 300, -110),
                new Vector2(270, 100), Raised, () => popup.OnClickTab(window), BodySize);
            tab.GetComponent<Image>()!.cornerRadius = 50;
            popup.tabs[i] = tab;
        }

        Legend(card, "MoneyKey", "Money", Gold, -170);
        Legend(card, "IncomeKey", "Income /s", Cyan, 170);

        var plate = Ui.Panel(card, "Graph", Anchor.Top, new Vector2(0, -330), PlateSize, Navy, Corner).Passive().transform;
        var plotSize = new Vector2(PlateSize.X - LeftMargin - RightMargin, PlateSize.Y - TopMargin - BottomMargin);
        var plot = Ui.Group(plate, "Plot", Anchor.Center, new Vector2((LeftMargin - RightMargin) / 2, (BottomMargin - TopMargin) / 2), plotSize);
        popup.plot = plot;

        // Bottom to top of the draw order: the frame and grid, the unlock lines, income under money, then words.
        Ui.Panel(plot, "Axis", Anchor.Left, Vector2.Zero, new Vector2(3, plotSize.Y), Divider).Passive();
        Ui.Panel(plot, "Floor", Anchor.Bottom, Vector2.Zero, new Vector2(plotSize.X, 3), Divider).Passive();
        popup.gridLines = new Image[ValueLabels];
        popup.valueLabels = new Label[ValueLabels];
        for (int i = 0; i < ValueLabels; i++)
        {
            popup.gridLines[i] = Ui.Panel(plot, "Grid" + i, Anchor.Center, Vector2.Zero, new Vector2(plotSize.X, 2), Divider.WithAlpha(0.6f)).Passive();
            popup.valueLabels[i] = Ui.Text(plot, "Value" + i, "", SmallSize, Secondary, Anchor.Center,
                new Vector2(-plotSize.X / 2 - 80, 0), new Vector2(140, 48), TextAlign.Right).Passive();
        }
        popup.markLines = new Image[MarkSlots];
        for (int i = 0; i < MarkSlots; i++)
            popup.markLines[i] = Ui.Panel(plot, "Unlock" + i, Anchor.Center, Vector2.Zero, new Vector2(4, plotSize.Y), Color.White.WithAlpha(0.45f)).Passive();

        popup.incomeLine = Line(plot, "Income", Cyan);
        popup.moneyLine = Line(plot, "Money", Gold);

        popup.markNames = new Label[MarkSlots];
        for (int i = 0; i < MarkSlots; i++)
            popup.markNames[i] = Ui.Text(plot, "UnlockName" + i, "", SmallSize - 6, Color.White, Anchor.Center, Vector2.Zero, new Vector2(260, 42)).Passive();

        popup.timeLabels = new Label[3];
        for (int i = 0; i < 3; i++)
        {
            var anchor = i == 0 ? Anchor.BottomLeft : i == 1 ? Anchor.Bottom : Anchor.BottomRight;
            var align = i == 0 ? TextAlign.Left : i == 1 ? TextAlign.Center : TextAlign.Right;
            popup.timeLabels[i] = Ui.Text(plot, "Time" + i, "", SmallSize, Secondary, anchor, new Vector2(0, -66), new Vector2(260, 48), align).Passive();
        }

        popup.empty = Ui.Text(plate, "Empty", "No history yet", TitleSize - 8, Secondary, Anchor.Center, Vector2.Zero, new Vector2(800, 100)).Passive();

        var latest = Ui.Panel(card, "Latest", Anchor.Bottom, new Vector2(0, 50), new Vector2(920, 110), Raised, Pill).Passive().transform;
        Icon(latest, "Coin", Icons.Coin, Anchor.Left, new Vector2(20, 0), 80);
        popup.nowMoney = Ui.Text(latest, "Money", "", HeaderSize - 12, Gold, Anchor.Left, new Vector2(115, 0), new Vector2(360, 90), TextAlign.Left).Passive();
        popup.nowIncome = Ui.Text(latest, "Income", "", HeaderSize - 12, Cyan, Anchor.Right, new Vector2(-40, 0), new Vector2(380, 90), TextAlign.Right).Passive();

        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }

    static Polyline Line(Transform plot, string name, Color color)
    {
        var line = new GameObject(name, plot).AddComponent<Polyline>();
        line.transform.Fill();
        line.color = color;
        line.thickness = LineWidth;
        return line;
    }

    /// <summary>A key to one line: a short bar of its colour and its name.</summary>
    static void Legend(Transform card, string name, string text, Color color, float x)
    {
        var key = Ui.Group(card, name, Anchor.Top, new Vector2(x, -240), new Vector2(300, 60));
        Ui.Panel(key, "Swatch", Anchor.Left, new Vector2(10, 0), new Vector2(60, 12), color, 6).Passive();
        Ui.Text(key, "Text", text, BodySize - 4, color, Anchor.Left, new Vector2(85, 0), new Vector2(215, 56), TextAlign.Left).Passive();
    }
}
