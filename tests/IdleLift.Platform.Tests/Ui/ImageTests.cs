/*
 * Checks what an image sends to the renderer when it is filled in part, shadowed, scaled or fitted
 * to a sprite. The constructor builds a scene with one green bar of 400 × 100 and corners of 20; a
 * test changes the bar, calls Draw and reads the recorded clips, rectangles and sectors. Tests of
 * plain properties read the bar back without drawing. Coordinates run upwards, so a bar's bottom
 * edge is at rect.y.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class ImageTests : IDisposable
{
    static readonly Color Green = new(0, 1, 0);
    /// <summary>
    /// xUnit makes a new instance for each case, so changes to the bar do not carry over from one
    /// test to another.
    /// </summary>
    readonly HeadlessHost host;
    readonly Image bar;
    /// <summary>
    /// Measured once, before a test touches the bar; a test that resizes or scales it cannot
    /// compare against this value.
    /// </summary>
    readonly RectF rect;
    readonly RecordingRenderer renderer = new();

    public ImageTests()
    {
        Image made = null!;
        host = UiScene.Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            made = Ui.Panel(canvas, "Bar", Anchor.Center, Vector2.Zero, new(400, 100), Green, 20);
        });
        bar = made;
        rect = bar.transform.WorldRect;
    }

    public void Dispose() => host.Dispose();

    void Draw()
    {
        // Cleared first, so that Assert.Single and the counts see one drawing pass only.
        renderer.Clear();
        host.Engine.Draw(renderer);
    }

    /// <summary>
    /// A quarter of 400 is 100 wide, and from the right it starts at 400 - 100 = 300. Four tenths
    /// of 100 is 40 high, and from the top it starts at 100 - 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 0, 0, 100, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 300, 0, 100, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 0, 0, 400, 40)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 0, 60, 400, 40)]
    public void A_straight_fill_clips_the_image_from_its_origin(FillMethod method, FillOrigin origin, float amount,
        float x, float y, float w, float h)
    {
        bar.type = ImageType.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;

        Draw();

        Assert.Equal(new RectF(rect.x + x, rect.y + y, w, h), Assert.Single(renderer.Clips));
        // The whole shape is drawn under the clip, so rounded ends stay rounded.
        Assert.Equal(new RecordingRenderer.RectCall(rect, Green, 20), Assert.Single(renderer.Rects));
    }

    /// <summary>
    /// Angles are in degrees, anticlockwise from the right, so the origins Right, Top and Bottom
    /// stand at 0, 90 and 270. A clockwise sweep ends its sector at the origin and starts 360 ×
    /// amount before it: Bottom at 0.75 gives 270 - 270 = 0 to 270.
    /// </summary>
    [Theory]
    [InlineData(FillOrigin.Top, 0.25f, 0, 90)]
    [InlineData(FillOrigin.Right, 0.5f, -180, 0)]
    [InlineData(FillOrigin.Bottom, 0.75f, 0, 270)]
    public void A_radial_fill_sweeps_clockwise_from_its_origin(FillOrigin origin, float amount, float start, float end)
    {
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Radial360;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;

        Draw();

        var sector = Assert.Single(renderer.Sectors);
        Assert.Equal((start, end), (sector.start, sector.end));
        Assert.Equal(rect.center, sector.center);
        // The clip to the bar's rectangle keeps the sector from spilling past its edges.
        Assert.Equal(rect, Assert.Single(renderer.Clips));
    }

    [Fact]
    public void A_round_radial_fill_keeps_its_circle()
    {
        bar.transform.size = new Vector2(100, 100);
        // Half the side of 100 makes the square a circle. The sector must stop at 50, not run on
        // to the square's corners about 70.7 away.
        bar.cornerRadius = 50;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Radial360;
        bar.fillAmount = 0.5f;

        Draw();

        Assert.Equal(50, Assert.Single(renderer.Sectors).radius);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 1)]
    public void Empty_and_full_fills_draw_nothing_or_the_whole(float amount, int rects)
    {
        bar.type = ImageType.Filled;
        bar.fillAmount = amount;

        Draw();

        Assert.Equal(rects, renderer.Rects.Count);
        Assert.Empty(renderer.Clips);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(0.3f, 0.3f)]
    public void Fill_amount_is_kept_between_0_and_1(float set, float expected)
    {
        bar.fillAmount = set;
        Assert.Equal(expected, bar.fillAmount);
    }

    [Fact]
    public void A_NaN_fill_amount_is_ignored_with_a_warning()
    {
        bar.fillAmount = 0.6f;
        // NaN compares false with both limits, so an ordinary clamp would let it through; the
        // value set before has to survive.
        bar.fillAmount = float.NaN;
        Assert.Equal(0.6f, bar.fillAmount);
        Assert.True(host.Log.Contains("NaN", LogLevel.Warning));
    }

    [Fact]
    public void A_shadow_sits_under_the_shape_offset_and_darker()
    {
        bar.shadowColor = new Color(0, 0, 0, 0.3f);
        bar.shadowOffset = new Vector2(0, -10);

        Draw();

        // Shadow rim, shadow core and body, in that order; the core has the bar's own size, moved
        // by the offset.
        Assert.Equal(3, renderer.Rects.Count);
        var core = renderer.Rects[1];
        Assert.Equal(rect with { y = rect.y - 10 }, core.rect);
        Assert.Equal(0.3f, core.color.a, 3);
        Assert.Equal(new RecordingRenderer.RectCall(rect, Green, 20), renderer.Rects[^1]);
    }

    [Fact]
    public void Native_size_and_preserved_aspect_follow_the_sprite()
    {
        var sprite = new Sprite("coin", new Vector2(64, 32), Array.Empty<VectorShape>());
        bar.sprite = sprite;
        bar.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), bar.transform.size);

        bar.transform.size = new Vector2(200, 200);
        bar.preserveAspect = true;
        var r = bar.transform.WorldRect;
        // The sprite is twice as wide as high, so in a square of 200 it takes 200 × 100, with (200
        // - 100) / 2 = 50 left free below and above.
        Assert.Equal(new RectF(r.x, r.y + 50, 200, 100), bar.BodyRect(r));
    }

    [Fact]
    public void Scale_grows_the_drawn_shape_and_its_corners()
    {
        bar.transform.localScale = new Vector3(2, 2, 1);
        Draw();
        var call = Assert.Single(renderer.Rects);
        Assert.Equal(800, call.rect.width);
        Assert.Equal(40, call.radius);
    }
}
