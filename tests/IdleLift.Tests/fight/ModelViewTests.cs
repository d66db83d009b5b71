/*
 * Checks how model views share a frame with the main camera and the 2D canvases. Each stage test
 * builds a Stage, may change its view, then calls Draw, which has the engine submit a frame to a
 * ModelViewCallLog. The log turns renderer calls into short strings, and because Name maps colours
 * to those strings, an object's colour is its identity in the expected lists. The last theory
 * needs no stage and checks CameraView's own rectangle rules.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Tests.ThreeD;

namespace IdleLift.Tests.Fight;

/// <summary>A model view draws the models under it with its own camera into its rectangle, in its place among the
/// canvases' drawing; the main camera's pass leaves them out.</summary>
public class ModelViewTests
{
    /// <summary>
    /// Name tells objects apart by colour alone, so these six must stay distinct. Glass has an
    /// alpha of 0.4, which puts its mesh after the translucent marker.
    /// </summary>
    static readonly Color World = Color.Hex("#FF0000"), Model = Color.Hex("#00FF00"), Glass = new(0, 0, 1, 0.4f);
    static readonly Color Back = Color.Hex("#101010"), Under = Color.Hex("#202020"), Over = Color.Hex("#303030");
    /// <summary>
    /// The offset is not zero, so a view wrongly placed at the canvas centre would fail the
    /// rectangle and camera checks. The two sides differ so that the aspect, 600 / 400 = 1.5, also
    /// shows swapped axes.
    /// </summary>
    static readonly Vector2 ViewOffset = new(100, -200), ViewSize = new(600, 400);

    /// <summary>A main camera on a world mesh; a back canvas; a front canvas with a panel, the view (an opaque and a
    /// see-through model) and a panel over it.</summary>
    sealed class Stage : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly ModelView View;
        public readonly Transform Front;

        /// <summary>
        /// The order of creation under Front is part of the test: Under, Stage and Over are
        /// siblings, and the expected log has the view's pass between the two panels.
        /// </summary>
        public Stage()
        {
            Scene.AddCamera(new Vector3(0, 1, -10));
            Model3D.Add(Scene.Add("WorldThing").transform, "Mesh", Primitive.Cube, Vector3.Zero, Vector3.One, World);
            var back = Ui.Canvas("Back", 1).transform;
            Ui.Panel(back, "BackPanel", Anchor.Center, Vector2.Zero, new Vector2(200, 200), Back);
            Front = Ui.Canvas("Front", 5).transform;
            Ui.Panel(Front, "Under", Anchor.Center, Vector2.Zero, new Vector2(900, 900), Under);
            var stage = Ui.Group(Front, "Stage", Anchor.Center, ViewOffset, ViewSize);
            View = stage.gameObject.AddComponent<ModelView>();
            View.cameraPosition = new Vector3(0, 1, -4);
            View.cameraTarget = new Vector3(0, 1, 0);
            // Glass is added before Figure, yet the log expects the figure first. That shows
            // opaque models go ahead of see-through ones whatever their order in the hierarchy.
            Model3D.Add(stage, "Glass", Primitive.Sphere, new Vector3(0, 1, -1), Vector3.One, Glass);
            Model3D.Add(stage, "Figure", Primitive.Capsule, new Vector3(0, 1, 0), Vector3.One, Model);
            Ui.Panel(Front, "Over", Anchor.Center, Vector2.Zero, new Vector2(300, 100), Over);
            Scene.Frames(1);
        }

        /// <summary>
        /// Returns a new log for each call, so a test can draw, change the stage and draw again
        /// without mixing the frames. When the view shows, Views[0] is the main camera and Views[1]
        /// the view.
        /// </summary>
        public ModelViewCallLog Draw()
        {
            var log = new ModelViewCallLog();
            Scene.Engine.Draw(log);
            return log;
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// A colour outside the six becomes "other", so an unexpected rectangle or mesh fails the list
    /// comparison instead of going unnoticed.
    /// </summary>
    internal static string Name(Color c) =>
        c == World ? "world" : c == Model ? "model" : c == Glass ? "glass" : c == Back ? "back" : c == Under ? "under" : c == Over ? "over" : "other";

    [Fact]
    public void The_view_draws_its_models_in_canvas_order_and_the_main_pass_leaves_them_out()
    {
        using var s = new Stage();
        var log = s.Draw();
        Assert.Equal(
        [
            "3D whole", "mesh world", "end", // the main camera: the world, never the view's models
            "rect back",
            "rect under", "3D view", "mesh model", "translucent", "mesh glass", "end", "rect over",
        ], log.Calls);
        var rect = s.View.transform.WorldRect;
        // The rectangle is the canvas centre plus the offset, less half the size. On a canvas of
        // 1242 by 2688 that is x = 621 + 100 - 300 = 421 and y = 1344 - 200 - 200 = 944.
        Assert.Equal(new RectF(GameCanvas.Size.X / 2 + ViewOffset.X - ViewSize.X / 2, GameCanvas.Size.Y / 2 + ViewOffset.Y - ViewSize.Y / 2,
            ViewSize.X, ViewSize.Y), rect);
        Assert.Equal(rect, log.Views[1].viewport);
        Assert.True(log.Views[0].IsWholeCanvas);
    }

    [Fact]
    public void The_view_camera_stands_in_the_view_s_own_units_and_moves_and_scales_with_it()
    {
        using var s = new Stage();
        var centre = s.View.transform.WorldRect.center;
        var view = s.Draw().Views[1];
        // The camera's x and y are measured from the centre of the rectangle, and z is taken as it
        // is: the set position (0, 1, -4) ends one unit above the centre at depth -4.
        Assert.Equal(new Vector3(centre, -4) + new Vector3(0, 1, 0), view.position);
        Assert.Equal(new Vector3(centre, 0) + new Vector3(0, 1, 0), view.target);
        Assert.Equal(Vector3.UnitY, view.up);
        Assert.Equal(ViewSize.X / ViewSize.Y, view.Aspect, 4);

        // A popup scaling in: the rectangle and the camera's offsets shrink together, so the picture only gets smaller.
        s.Front.Find("Stage")!.localScale = new Vector3(0.5f);
        // A second draw is needed because the first view was captured before the scale changed. At
        // 0.5 the offset (0, 1, -4) becomes (0, 0.5, -2) and the rectangle 300 by 200, while the
        // centre stays where it was.
        var half = s.Draw().Views[1];
        Assert.Equal(new Vector3(centre, -2) + new Vector3(0, 0.5f, 0), half.position);
        Assert.Equal(ViewSize / 2, new Vector2(half.viewport.width, half.viewport.height));
        Assert.Equal(centre, half.viewport.center);
    }

    public static TheoryData<string> Absent => new() { "hidden", "switched off", "no size" };

    [Theory]
    [MemberData(nameof(Absent))]
    public void A_view_that_cannot_show_draws_nothing_and_lends_its_models_to_no_pass(string how)
    {
        using var s = new Stage();
        // The strings from Absent select the case here. "no size" is handled by the default
        // branch, so a newly added string needs its own case or it would silently repeat that one.
        switch (how)
        {
            case "hidden": s.View.gameObject.SetActive(false); break;
            case "switched off": s.View.enabled = false; break;
            default: s.View.transform.size = Vector2.Zero; break;
        }
        // This is the full list from the canvas-order test without the view's block. The main pass
        // still holds the world mesh alone, so models whose view is absent do not fall back to it.
        Assert.Equal(["3D whole", "mesh world", "end", "rect back", "rect under", "rect over"], s.Draw().Calls);
    }

    [Theory]
    [InlineData(0, 0, 0, 0, true)] // left out: what every camera before the views used
    [InlineData(0, 0, 1242, 2688, true)]
    [InlineData(100, 200, 400, 200, false)]
    public void A_camera_view_fills_the_whole_canvas_unless_it_is_given_a_rectangle(float x, float y, float w, float h, bool whole)
    {
        var view = new CameraView(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 40, Color.Black, GameCanvas.Size, new RectF(x, y, w, h));
        Assert.Equal(whole, view.IsWholeCanvas);
        // A rectangle of zeros has to come back as the full canvas, not as an empty viewport,
        // which would also leave the aspect as 0 / 0. The partial row keeps its own rectangle,
        // with an aspect of 400 / 200 = 2.
        var expected = whole ? new RectF(0, 0, GameCanvas.Size.X, GameCanvas.Size.Y) : new RectF(x, y, w, h);
        Assert.Equal(expected, view.Viewport);
        Assert.Equal(expected.width / expected.height, view.Aspect, 5);
        // Leaving the argument out must mean the same as passing zeros, which the first row
        // covers.
        Assert.True(new CameraView(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 40, Color.Black, GameCanvas.Size).IsWholeCanvas);
    }
}

/// <summary>Writes down, in order, the passes, meshes and rectangles a frame submits, and the views it was given.</summary>
sealed class ModelViewCallLog : RendererStub
{
    public readonly List<string> Calls = new();
    public readonly List<CameraView> Views = new();

    static string Name(Color c) => ModelViewTests.Name(c);

    /// <summary>
    /// Records the colour but not the geometry, so a rectangle drawn in the wrong place does not
    /// show up in Calls.
    /// </summary>
    public override void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls.Add("rect " + Name(color));

    /// <summary>
    /// Keeps the camera as well as the marker, so tests can check the order in Calls and the
    /// numbers in Views. Views gets one entry per pass, in the order the passes begin.
    /// </summary>
    public override void Begin3D(in CameraView camera)
    {
        Views.Add(camera);
        Calls.Add(camera.IsWholeCanvas ? "3D whole" : "3D view");
    }

    public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Calls.Add("mesh " + Name(color));
    public override void BeginTranslucent3D() => Calls.Add("translucent");
    public override void End3D() => Calls.Add("end");
}
