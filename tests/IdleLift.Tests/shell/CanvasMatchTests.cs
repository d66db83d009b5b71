/*
 * Checks how canvases choose between following the window's width and its height. A helper on a
 * single canvas is tested against the 3:4 shape, and a matcher over a list of scalers against the
 * 0.65 tablet line. Both read the shape from the engine's screen fit, so a test sets that through
 * Screen first and then builds the component. The last theory builds the full gym instead and
 * compares where each canvas is drawn with the plain fit of the window.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.ShellTests;

public class CanvasMatchTests : IDisposable
{
    /// <summary>
    /// These differ from each other and from the 0 and 1 the code under test can write, so an
    /// assertion tells a value left alone from one that was set.
    /// </summary>
    const float SceneMatch = 0.3f, Ipad = 0.8f;

    readonly ShellStage stage = new();
    /// <summary>
    /// Null until Matcher has run, so tests may dereference them only after calling it.
    /// </summary>
    CanvasScaler? first, second;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Stores the fit of the game canvas in a w by h window; calling it again later stands for the
    /// user resizing the window.
    /// </summary>
    void Screen(int w, int h) => stage.Host.Engine.Ui.Screen = CanvasFit.For(GameCanvas.Size, w, h);

    CanvasScaler Scaler(Transform canvas) => canvas.gameObject.AddComponent(new CanvasScaler { matchWidthOrHeight = SceneMatch });

    CanvasScalerMatch Matcher()
    {
        first = Scaler(stage.Canvas);
        second = Scaler(Ui.Canvas("Other", 3).transform);
        return CanvasScalerMatch.Build(stage.Host.Engine, Ipad, first, second);
    }

    [Theory]
    [InlineData(1536, 2048, SceneMatch)] // 0.75 exactly: not wider than 3:4, left as the scene set it
    [InlineData(1080, 1920, SceneMatch)] // a phone
    [InlineData(1000, 1300, 1f)]         // 0.77
    [InlineData(2048, 1536, 1f)]         // landscape
    public void The_canvas_helper_matches_the_height_only_wider_than_three_by_four(int w, int h, float expected)
    {
        Screen(w, h);
        var scaler = CanvasHelper.Add(stage.Canvas, SceneMatch);

        // The helper's result is read after a frame, whereas the matcher below has already written
        // its values when Build returns.
        stage.Frame();

        Assert.Equal(expected, scaler.matchWidthOrHeight);
    }

    [Fact]
    public void A_canvas_helper_without_a_scaler_does_nothing()
    {
        Screen(2048, 1536);
        // Added bare instead of through CanvasHelper.Add, so no scaler is assigned; the frame must
        // pass without an error being logged.
        var helper = stage.Canvas.gameObject.AddComponent<CanvasHelper>();

        stage.Frame();

        Assert.Null(helper.canvasScaler);
        Assert.Equal(0, stage.Host.Log.Entries().Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData(1536, 2048, Ipad, "man may tinh bang")] // 0.75: a tablet
    [InlineData(1300, 2000, Ipad, "man may tinh bang")] // 0.65 exactly counts as one
    [InlineData(1080, 1920, 0f, "man dien thoai")]      // 0.5625: a phone, scaled by the width
    [InlineData(540, 1170, 0f, "man dien thoai")]
    public void The_matcher_sets_every_listed_scaler_by_the_screen_shape_when_shown(int w, int h, float expected, string line)
    {
        Screen(w, h);

        Matcher();

        Assert.Equal(expected, first!.matchWidthOrHeight);
        Assert.Equal(expected, second!.matchWidthOrHeight);
        Assert.Equal(1, stage.Logged(line));
    }

    [Fact]
    public void A_window_dragged_across_the_tablet_line_is_matched_again_once_per_crossing()
    {
        Screen(540, 1170);
        Matcher();
        stage.Frames(3);

        // The shapes run 0.46, 0.8, 0.81, 0.56. The step from 0.8 to 0.81 stays on the tablet side
        // and must log nothing, which leaves one tablet line and two phone lines, the first of
        // those from Matcher itself. Running three frames at each size would expose a line logged
        // per frame.
        Screen(800, 1000);
        stage.Frames(3);
        Assert.Equal(Ipad, first!.matchWidthOrHeight);
        Screen(810, 1000);
        stage.Frames(3);
        Screen(540, 960);
        stage.Frames(3);

        Assert.Equal(0, second!.matchWidthOrHeight);
        Assert.Equal(1, stage.Logged("man may tinh bang"));
        Assert.Equal(2, stage.Logged("man dien thoai"));
    }

    [Theory]
    [InlineData(768, 1024)]  // 3:4 tablet
    [InlineData(900, 1200)]
    [InlineData(1200, 900)]  // landscape
    [InlineData(540, 1170)]  // the default window
    [InlineData(540, 960)]   // 9:16 phone
    public void Every_canvas_of_the_gym_shows_what_it_holds_on_the_window(int w, int h)
    {
        using var gym = new GymHost();
        var engine = gym.Host.Engine;
        engine.Ui.Screen = CanvasFit.For(GameCanvas.Size, w, h);
        gym.Host.Frames(2);
        var fit = CanvasFit.For(GameCanvas.Size, w, h);

        // Inactive canvases are included so that popups still hidden at start are measured too.
        foreach (var canvas in engine.FindObjectsOfType<Canvas>(includeInactive: true))
        {
            var drawn = canvas.FitOn(w, h);
            if (canvas.gameObject.name == "FightCanvas")
            {
                // Scaled apart from the fit on phones: its card, the widest and tallest thing on it, stays on the window.
                var card = engine.Find("FightCanvas/PopupFighting/Popup/Card")!.transform.WorldRect;
                // Canvas y grows upwards, so yMax is the card's top edge.
                var topLeft = drawn.ToSurface(new Vector2(card.x, card.yMax));
                var bottomRight = drawn.ToSurface(new Vector2(card.xMax, card.y));
                Assert.InRange(topLeft.X, 0, w);
                Assert.InRange(topLeft.Y, 0, h);
                Assert.InRange(bottomRight.X, 0, w);
                Assert.InRange(bottomRight.Y, 0, h);
                // From the tablet aspect up, the fight canvas must coincide with the fit as well;
                // of the sizes above, 540 × 1170 and 540 × 960 fall below it and get only the
                // bounds check.
                if ((float)w / h >= CanvasScalerMatch.TabletAspect) Assert.Equal(fit, drawn);
            }
            else Assert.Equal(fit, drawn); // the gym's screen shares its fit with the 3D room it is pinned to
        }
        // The fight's intro fills the canvas edge to edge: any scale past the fit would cut it.
        var intro = IdleLift.Fight.PopupFighting.Instance!.popupFightIntro!.GetComponentInParent<Canvas>()!;
        Assert.Equal(fit, intro.FitOn(w, h));
    }
}
