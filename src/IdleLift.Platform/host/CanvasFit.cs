using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Where the logical canvas of <see cref="canvas"/> units lands on a drawing surface (a window or a render target) of
/// <see cref="surfaceWidth"/> × <see cref="surfaceHeight"/> pixels: scaled to fit whole, centred, bars around.
/// Surface pixels have their origin top-left with y down; canvas units have theirs bottom-left with y up.
/// </summary>
public readonly record struct CanvasFit(float scale, float offsetX, float offsetY, int surfaceWidth, int surfaceHeight, Vector2 canvas)
{
    public static CanvasFit For(Vector2 canvas, int width, int height)
    {
        // A minimised window reports 0 × 0: keep the maths finite.
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var c = canvas;
        return For(canvas, width, height, MathF.Min(width / c.X, height / c.Y));
    }

    /// <summary>The canvas at <paramref name="scale"/> surface pixels a unit, centred on the surface: larger than
    /// the fit it runs past the surface's edges, smaller it leaves wider bars.</summary>
    public static CanvasFit For(Vector2 canvas, int width, int height, float scale)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var c = canvas;
        // Whole-pixel offsets keep the canvas edges crisp.
        float ox = MathF.Floor((width - c.X * scale) / 2), oy = MathF.Floor((height - c.Y * scale) / 2);
        return new CanvasFit(scale, ox, oy, width, height, canvas);
    }

    /// <summary>A surface pixel position (y down) in canvas units (y up).</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        new((pixel.X - offsetX) / scale, canvas.Y - (pixel.Y - offsetY) / scale);

    /// <summary>A canvas point (y up) in surface pixels (y down).</summary>
    public Vector2 ToSurface(Vector2 canvas) =>
        new(offsetX + canvas.X * scale, offsetY + (this.canvas.Y - canvas.Y) * scale);

    /// <summary>The canvas itself in surface pixels.</summary>
    public PixelRect CanvasPixels => Pixels(new RectF(0, 0, canvas.X, canvas.Y));

    /// <summary>A canvas rectangle in whole surface pixels (top-left origin), kept on the surface.</summary>
    public PixelRect Pixels(RectF r)
    {
        var topLeft = ToSurface(new Vector2(r.x, r.yMax));
        var bottomRight = ToSurface(new Vector2(r.xMax, r.y));
        int x0 = Math.Clamp((int)MathF.Round(topLeft.X), 0, surfaceWidth);
        int y0 = Math.Clamp((int)MathF.Round(topLeft.Y), 0, surfaceHeight);
        int x1 = Math.Clamp((int)MathF.Round(bottomRight.X), x0, surfaceWidth);
        int y1 = Math.Clamp((int)MathF.Round(bottomRight.Y), y0, surfaceHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }
}

/// <summary>A rectangle of surface pixels, origin top-left.</summary>
public readonly record struct PixelRect(int x, int y, int width, int height);
