using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Decides how large its canvas is drawn on the actual window. The canvas keeps its layout in the engine's canvas units; the scaler
/// picks the pixels a unit from the window's size against that size: by the width (<see cref="matchWidthOrHeight"/>
/// 0), by the height (1), or in between a blend of the two ratios taken in log space, so 0.5 on a window twice as
/// wide and equally tall scales by √2, not 1.5. The canvas is centred on the window; scaled past the fit it runs off
/// two edges, and it catches the pointer where it is drawn. A canvas without a scaler is fitted whole, with bars.
/// </summary>
public sealed class CanvasScaler : Component
{
    /// <summary>0 scales by the window's width, 1 by its height; values outside are held to that range.</summary>
    public float matchWidthOrHeight;

    Canvas? canvas;

    /// <summary>Pixels a canvas unit on a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static float ScaleFor(Vector2 canvas, int width, int height, float match)
    {
        var c = canvas;
        float byWidth = Math.Max(1, width) / c.X, byHeight = Math.Max(1, height) / c.Y;
        // The ends are exact, so a canvas matched on the axis that limits the fit lands on the very same pixels.
        if (!(match > 0)) return byWidth;
        if (match >= 1) return byHeight;
        float log = float.Lerp(MathF.Log2(byWidth), MathF.Log2(byHeight), match);
        return MathF.Pow(2, log);
    }

    public float ScaleFor(int width, int height) => ScaleFor(engine.CanvasSize, width, height, matchWidthOrHeight);

    /// <summary>Where the canvas lands on a surface of that size.</summary>
    public CanvasFit FitOn(int width, int height) => FitOn(engine.CanvasSize, width, height);

    /// <summary>Where a canvas of <paramref name="canvas"/> units lands on a surface of that size.</summary>
    public CanvasFit FitOn(Vector2 canvas, int width, int height) =>
        CanvasFit.For(canvas, width, height, ScaleFor(canvas, width, height, matchWidthOrHeight));

    // A canvas added after its scaler finds it itself, when it is enabled.
    protected internal override void OnEnable()
    {
        canvas = GetComponent<Canvas>();
        if (canvas != null) canvas.scaler = this;
    }

    protected internal override void OnDisable()
    {
        if (canvas != null && canvas.scaler == this) canvas.scaler = null;
        canvas = null;
    }
}
