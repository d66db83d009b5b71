using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// The tab bar and the station panel above it hide most of the gym's 3D view behind solid colour across the whole
/// screen, so the room is only drawn where it shows: above the panel and beside its rounded bottom corners. Anything
/// that lets either of them show what is behind (hidden, faded, a picture, narrower, the bar lifted off the bottom
/// edge) shrinks the cover to what still hides the view, down to nothing.
/// </summary>
public sealed class StationPanelCover(Image? tabBar, Image? panel) : IViewCover
{
    /// <summary>Kept clear of each hidden band's edges, so rounding them to whole pixels on a small window still leaves
    /// the 3D under solid colour.</summary>
    public const float Margin = 8;

    /// <summary>The cover of the gym canvas's own tab bar and station panel.</summary>
    public static StationPanelCover Of(Transform canvas) =>
        new(canvas.Find("TabBar")?.GetComponent<Image>(), canvas.Find("Stations")?.GetComponent<Image>());

    public CoveredRows Covered
    {
        get
        {
            // Solid from the bottom edge up to the bar's top, and across the panel between its corners; the margins
            // go on only where the view shows beside a solid edge.
            float solid = 0;
            if (Solid(tabBar, out var bar, out float barCorner) && bar.y <= 0) solid = MathF.Max(0, bar.yMax - barCorner);
            float bottom = MathF.Max(0, solid - Margin);
            if (!Solid(panel, out var p, out float corner)) return new CoveredRows(bottom, 0, 0);
            // Beside rounded corners the room shows: the band ends short of them.
            float from = p.y + corner, to = p.yMax - corner;
            if (to - from <= 2 * Margin) return new CoveredRows(bottom, 0, 0);
            if (solid > 0 && from <= solid) return new CoveredRows(MathF.Max(bottom, to - Margin), 0, 0);
            return new CoveredRows(bottom, from + Margin, to - Margin);
        }
    }

    /// <summary>A plain rectangle drawn this frame, fully opaque, across the whole canvas width.</summary>
    static bool Solid(Image? image, out RectF rect, out float corner)
    {
        rect = default;
        corner = 0;
        if (image == null || !image.isActiveAndEnabled || image.sprite != null || image.type != ImageType.Simple || image.DrawColor.a < 1) return false;
        rect = image.transform.WorldRect;
        var s = image.transform.lossyScale;
        corner = MathF.Min(image.cornerRadius * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y)), MathF.Min(rect.width, rect.height) / 2);
        return rect.x <= 0 && rect.xMax >= GameCanvas.Size.X && rect.height > 0;
    }
}
