using System.Numerics;
using IdleLift.Platform;
using IdleLift.Tests.UiTests;

namespace IdleLift.Tests.ShellTests;

public class CanvasScalerTests : IDisposable
{
    // The canvas is 1242 × 2688: a window of half its width and its height has ratios 0.5 and 1.
    [Theory]
    [InlineData(1242, 2688, 0.3f, 1f)]
    [InlineData(621, 2688, 0f, 0.5f)]
    [InlineData(621, 2688, 1f, 1f)]
    [InlineData(621, 2688, 0.5f, 0.70710678f)] // the blend is geometric: √(0.5 × 1), not the mean 0.75
    [InlineData(621, 2688, 0.25f, 0.59460356f)] // 0.5^0.75
    [InlineData(621, 2688, -2f, 0.5f)]          // held to 0..1
    [InlineData(621, 2688, 7f, 1f)]
    [InlineData(2484, 1344, 0.5f, 1f)]          // twice as wide, half as tall: the two pull evenly
    public void The_scale_follows_the_width_the_height_or_their_log_blend(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, CanvasScaler.ScaleFor(GameCanvas.Size, w, h, match), 5);
    }

    [Theory]
    [InlineData(540, 1170)]  // the default window, a hair narrower than the canvas
    [InlineData(300, 1000)]
    public void Matched_on_the_width_a_tall_window_lands_on_the_very_pixels_of_the_fit(int w, int h)
    {
        var scaler = new CanvasScaler { matchWidthOrHeight = 0 };
        Assert.Equal(CanvasFit.For(GameCanvas.Size, w, h), scaler.FitOn(GameCanvas.Size, w, h));
    }

    [Fact]
    public void A_scaled_canvas_is_centred_and_runs_past_the_edges_it_overflows()
    {
        // 540 × 960 (9:16): by the width the 2688-tall canvas is 1169 px high, 104 px past the top and the bottom.
        var fit = new CanvasScaler { matchWidthOrHeight = 0 }.FitOn(GameCanvas.Size, 540, 960);

        Assert.Equal(540f / 1242, fit.scale, 6);
        Assert.Equal(0, fit.offsetX);
        Assert.Equal(MathF.Floor((960 - 2688 * fit.scale) / 2), fit.offsetY);
        Assert.Equal(new PixelRect(0, 0, 540, 960), fit.CanvasPixels);
    }

    [Fact]
    public void A_minimised_window_keeps_the_scale_finite()
    {
        Assert.True(float.IsFinite(CanvasScaler.ScaleFor(GameCanvas.Size, 0, 0, 0.5f)));
        Assert.True(CanvasScaler.ScaleFor(GameCanvas.Size, 0, 0, 0.5f) > 0);
    }

    // ---------------------------------------------------------------- drawing and the pointer

    readonly HeadlessHost host;
    Canvas under = null!, popup = null!;
    CanvasScaler scaler = null!;
    Probe onPopup = null!, onUnder = null!;

    // A phone wider than the canvas: the fit is by the height (scale 960 / 2688), the popup canvas by the width.
    static readonly CanvasFit Phone = CanvasFit.For(GameCanvas.Size, 540, 960);

    public CanvasScalerTests()
    {
        host = UiScene.Host(_ =>
        {
            under = Ui.Canvas("Gym");
            var back = Ui.Panel(under.transform, "Back", Anchor.Center, Vector2.Zero, GameCanvas.Size, Color.White);
            onUnder = back.gameObject.AddComponent<Probe>();

            popup = Ui.Canvas("Popup", 5);
            scaler = popup.gameObject.AddComponent(new CanvasScaler { matchWidthOrHeight = 0 });
            var ok = Ui.Button(popup.transform, "Ok", "OK", Anchor.Center, new Vector2(300, 900), new Vector2(300, 160), Color.White);
            onPopup = ok.gameObject.AddComponent<Probe>();
        });
        host.Engine.Ui.Screen = Phone;
    }

    public void Dispose() => host.Dispose();

    /// <summary>Where a point of <paramref name="canvas"/> shows on the phone, in the pointer's units.</summary>
    static Vector2 Shown(CanvasFit canvas, Vector2 point) => Phone.ToCanvas(canvas.ToSurface(point));

    Vector2 OkCentre => host.CenterOf("Popup/Ok");

    [Fact]
    public void A_tap_where_the_scaled_button_shows_presses_it_and_reports_the_canvas_own_units()
    {
        var clicks = onPopup.gameObject.AddComponent<PositionProbe>();

        host.Tap(Shown(scaler.FitOn(540, 960), OkCentre));

        Assert.Equal("down,up,click", onPopup.Log);
        Assert.Empty(onUnder.events);
        Assert.InRange(Vector2.Distance(clicks.clicked, OkCentre), 0, 0.01f);
    }

    [Fact]
    public void A_tap_at_the_button_place_on_the_fitted_canvas_misses_it()
    {
        // Scaled by the width the button sits 22 % further from the middle than the fit would put it.
        host.Tap(OkCentre);

        Assert.Empty(onPopup.events);
        Assert.Equal("down,up,click", onUnder.Log);
    }

    [Fact]
    public void Without_its_scaler_the_canvas_is_hit_where_the_fit_draws_it()
    {
        scaler.enabled = false;

        host.Tap(OkCentre);

        Assert.Equal("down,up,click", onPopup.Log);
    }

    [Fact]
    public void A_drag_on_a_scaled_canvas_moves_by_its_own_units()
    {
        var fit = scaler.FitOn(540, 960);
        var from = Shown(fit, OkCentre);
        // 100 window pixels to the right, in the pointer's (fitted) units.
        var delta = new Vector2(100 / Phone.scale, 0);

        host.Drag(from, delta);

        Assert.Contains("drag", onPopup.events);
        Assert.Equal(100 / fit.scale, onPopup.dragged.X, 2);
        Assert.Equal(0, onPopup.dragged.Y, 2);
    }

    [Fact]
    public void Each_canvas_is_announced_to_the_renderer_before_its_widgets_in_drawing_order()
    {
        var r = new CanvasOrderRenderer();
        host.Engine.Draw(r);

        Assert.Equal(["Gym", "rect", "Popup", "rect"], r.calls.GetRange(0, 4));
    }

    sealed class PositionProbe : Component, IPointerClickHandler
    {
        public Vector2 clicked;
        public void OnPointerClick(PointerEvent e) => clicked = e.position;
    }

    sealed class CanvasOrderRenderer : RendererStub
    {
        public readonly List<string> calls = new();
        public override void BeginCanvas(Canvas canvas) => calls.Add(canvas.gameObject.name);
        public override void FillRect(RectF rect, Color color, float cornerRadius = 0) => calls.Add("rect");
    }
}
