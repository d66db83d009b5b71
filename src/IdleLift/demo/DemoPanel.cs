/*
 * Draws the tap card whenever DrawUi is called, from state that a DemoTapCounter on the same
 * object keeps. Awake looks the counter up once; DrawUi only reads its count and lastTapTime, so
 * drawing never changes the count. Without a counter the card still draws, with zero taps and no
 * flash.
 */
using System.Globalization;
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Demo;

/// <summary>The tap card: a raised panel with a progress ring and the tap count.</summary>
public sealed class DemoPanel : Component, IDrawUi
{
    static readonly Color Shadow = new(0, 0, 0, 0.35f);
    static readonly Color Panel = Color.Hex("#2B3050");
    static readonly Color Raised = Color.Hex("#363C63");
    static readonly Color Divider = Color.Hex("#454C7A");
    static readonly Color Secondary = Color.Hex("#B9BEDA");
    static readonly Color Green = Color.Hex("#5BD75B");
    static readonly Color Gold = Color.Hex("#FFC83D");
    static readonly Color Outline = Color.Hex("#1E2235");

    DemoTapCounter? counter;
    /// <summary>
    /// Starts at a value no count can have, so the first draw formats the text even for zero taps;
    /// later draws reuse it until the count changes.
    /// </summary>
    int shownCount = -1;
    string countText = "";

    protected internal override void Awake() => counter = GetComponent<DemoTapCounter>();

    public void DrawUi(IRenderer r)
    {
        var rect = transform.WorldRect;
        int taps = counter?.count ?? 0;
        if (taps != shownCount)
        {
            shownCount = taps;
            countText = taps.ToString("N0", CultureInfo.InvariantCulture);
        }
        // Falls from 1 to 0 over 0.2 s after a press: 0.05 s later it is 0.75. Before the first
        // press lastTapTime is negative infinity, which the Max turns into 0.
        float flash = counter == null ? 0 : MathF.Max(0, 1 - (engine.Time.unscaledTime - counter.lastTapTime) / 0.2f);

        r.FillRect(new RectF(rect.x + 6, rect.y - 14, rect.width, rect.height), Shadow, 28);
        r.FillRect(rect, Color.Lerp(Panel, Raised, flash), 28);
        r.StrokeRect(rect, Divider, 6, 28);

        var m = engine.TextMeasurer;
        const string title = "Tap this card";
        r.Text(title, new Vector2(rect.center.X - m.Width(title, 52) / 2, rect.yMax - 50), 52, Color.White);
        r.Line(new Vector2(rect.x + 60, rect.yMax - 140), new Vector2(rect.xMax - 60, rect.yMax - 140), 4, Divider);

        // A ring fills a tenth for every tap.
        var ringCentre = new Vector2(rect.x + 210, rect.y + 200);
        r.FillRing(ringCentre, 100, 130, 0, 360, Panel.Shade(-0.3f));
        // The arc ends at 90 degrees and starts 36 lower per tap: 3 taps span -18 to 90. At 10
        // taps the remainder is 0 and the span is empty again.
        r.FillRing(ringCentre, 100, 130, 90 - 36 * (taps % 10), 90, Green);
        r.FillSector(ringCentre, 80, 90 - 36 * (taps % 10), 90, Green.WithAlpha(0.35f));

        float size = 150;
        var countPos = new Vector2(rect.x + 620 - m.Width(countText, size) / 2, rect.y + 200 + size / 2);
        r.Text(countText, countPos, size, Gold, Outline, 6);
        r.Text("taps", new Vector2(rect.x + 620 - m.Width("taps", 44) / 2, rect.y + 80), 44, Secondary);
    }
}
