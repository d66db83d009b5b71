using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class CanvasFitTests
{
    static readonly Vector2 Canvas = GameCanvas.Size;

    public static TheoryData<int, int> Surfaces => new()
    {
        { 540, 1170 },   // the default window: a hair taller than the canvas
        { 1242, 2688 },  // the screenshot target: exactly the canvas
        { 900, 600 },    // landscape: bars left and right
        { 400, 2000 },   // very tall: bars above and below
        { 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void The_canvas_fits_whole_and_centred(int w, int h)
    {
        var fit = CanvasFit.For(GameCanvas.Size, w, h);
        float cw = Canvas.X * fit.scale, ch = Canvas.Y * fit.scale;
        Assert.True(cw <= w + 0.01f && ch <= h + 0.01f);
        // One side fills the surface, the other is centred to the pixel.
        Assert.True(MathF.Abs(cw - w) < 0.01f || MathF.Abs(ch - h) < 0.01f);
        Assert.InRange(fit.offsetX, MathF.Floor((w - cw) / 2) - 0.01f, (w - cw) / 2 + 0.01f);
        Assert.InRange(fit.offsetY, MathF.Floor((h - ch) / 2) - 0.01f, (h - ch) / 2 + 0.01f);
        Assert.Equal(fit.offsetX, MathF.Round(fit.offsetX));
        Assert.Equal(fit.offsetY, MathF.Round(fit.offsetY));
    }

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void Canvas_corners_land_on_the_flipped_corners_of_the_canvas_area(int w, int h)
    {
        var fit = CanvasFit.For(GameCanvas.Size, w, h);
        var bottomLeft = fit.ToSurface(Vector2.Zero);
        var topRight = fit.ToSurface(Canvas);
        Assert.Equal(fit.offsetX, bottomLeft.X, 3);
        Assert.Equal(fit.offsetY + Canvas.Y * fit.scale, bottomLeft.Y, 3);
        Assert.Equal(fit.offsetX + Canvas.X * fit.scale, topRight.X, 3);
        Assert.Equal(fit.offsetY, topRight.Y, 3);
    }

    [Fact]
    public void A_mouse_position_maps_to_canvas_units_with_y_up_and_back()
    {
        var fit = CanvasFit.For(GameCanvas.Size, 900, 600);
        // 600 px tall: the canvas is 277 px wide, starting 311 px in.
        var p = fit.ToCanvas(new Vector2(fit.offsetX, 0));
        Assert.Equal(0, p.X, 2);
        Assert.Equal(Canvas.Y, p.Y, 2);
        var q = fit.ToCanvas(new Vector2(450, 600));
        Assert.InRange(q.X, Canvas.X / 2 - 3, Canvas.X / 2 + 3); // half a pixel is about two units here
        Assert.Equal(0, q.Y, 2);

        var point = new Vector2(123.5f, 2001);
        var back = fit.ToCanvas(fit.ToSurface(point));
        Assert.Equal(point.X, back.X, 2);
        Assert.Equal(point.Y, back.Y, 2);
        // Off the canvas (over a bar) the pointer is simply outside 0..1242.
        Assert.True(fit.ToCanvas(new Vector2(10, 300)).X < 0);
    }

    [Fact]
    public void Pixel_rectangles_count_rows_from_the_top_and_stay_on_the_surface()
    {
        var fit = CanvasFit.For(GameCanvas.Size, 1242, 2688);
        Assert.Equal(new PixelRect(0, 0, 1242, 2688), fit.CanvasPixels);
        // The bottom 300 units of the canvas are the last 300 rows.
        Assert.Equal(new PixelRect(100, 2388, 200, 300), fit.Pixels(new RectF(100, 0, 200, 300)));
        // Partly off the surface: clamped, never negative.
        Assert.Equal(new PixelRect(0, 0, 50, 88), fit.Pixels(new RectF(-100, 2600, 150, 500)));
        Assert.Equal(0, fit.Pixels(new RectF(5000, 5000, 10, 10)).width);
    }

    [Fact]
    public void A_minimised_window_keeps_the_maths_finite()
    {
        var fit = CanvasFit.For(GameCanvas.Size, 0, 0);
        Assert.True(fit.scale > 0);
        var p = fit.ToCanvas(new Vector2(0, 0));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }
}
