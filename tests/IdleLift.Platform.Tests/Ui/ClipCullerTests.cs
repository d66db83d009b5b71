using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class ClipCullerTests
{
    static readonly Color Red = new(1, 0, 0);
    static readonly float W = TestCanvas.Size.X, H = TestCanvas.Size.Y;

    static (ClipCuller cull, RecordingRenderer drawn) Start()
    {
        var drawn = new RecordingRenderer();
        var cull = new ClipCuller();
        // A fixed 10 units a character keeps text bounds easy to reason about.
        cull.Begin(drawn, new FixedWidth(), TestCanvas.Size);
        return (cull, drawn);
    }

    sealed class FixedWidth : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, float size) => text.Length * 10;
    }

    public static TheoryData<string, float, float, bool> Rects => new()
    {
        { "inside", 100, 100, true },
        { "overlapping the left edge", -50, 100, true },
        { "touching the top edge", 100, H, true },
        { "wholly left of the canvas", -81, 100, false },
        { "wholly right of the canvas", W + 1, 100, false },
        { "wholly below the canvas", 100, -81, false },
        // The off-screen station panels sit a canvas width or more to the side.
        { "a panel parked a canvas away", W * 2, 100, false },
    };

    [Theory]
    [MemberData(nameof(Rects))]
    public void A_rectangle_is_sent_unless_it_misses_the_canvas(string where, float x, float y, bool sent)
    {
        var (cull, drawn) = Start();
        cull.FillRect(new RectF(x, y, 80, 80), Red);
        cull.StrokeRect(new RectF(x, y, 80, 80), Red, 2);
        Assert.True(drawn.Rects.Count == (sent ? 1 : 0), where);
        Assert.Equal(sent ? 1 : 0, drawn.Strokes.Count);
        Assert.Equal(sent ? 0 : 2, cull.Culled);
    }

    [Fact]
    public void Nested_clips_narrow_and_popping_restores_the_outer_one()
    {
        var (cull, drawn) = Start();
        cull.PushClip(new RectF(0, 0, 500, 500));
        cull.PushClip(new RectF(400, 400, 500, 500));
        cull.FillRect(new RectF(100, 100, 50, 50), Red);    // inside the outer clip only: hidden
        cull.FillRect(new RectF(450, 450, 20, 20), Red);    // inside both
        cull.PopClip();
        cull.FillRect(new RectF(100, 100, 50, 50), Red);    // the outer clip shows it again
        cull.PopClip();
        cull.FillRect(new RectF(800, 800, 50, 50), Red);    // back to the canvas
        Assert.Equal([new RectF(450, 450, 20, 20), new RectF(100, 100, 50, 50), new RectF(800, 800, 50, 50)],
            drawn.Rects.ConvertAll(r => r.rect));
        // The clips themselves still reach the renderer, which scissors with them.
        Assert.Equal(2, drawn.Clips.Count);
    }

    [Theory]
    // Text's top-left corner, y up: it hangs below that point, as wide as it measures, with a margin of its size.
    [InlineData(-80, 500, true)]      // 50 wide from -80 ends at -30; its margin of 40 reaches into the clip
    [InlineData(-91, 500, false)]     // its margin ends at -1: wholly left
    [InlineData(600, 1000, true)]
    [InlineData(600, 1120, true)]     // above the clip but for its margin below
    [InlineData(600, 1121, false)]
    [InlineData(600, 359, false)]     // its margin's top at 399, under the clip's bottom at 400
    public void Text_is_measured_and_kept_with_a_margin_of_its_size(float x, float top, bool sent)
    {
        var (cull, drawn) = Start();
        cull.PushClip(new RectF(0, 400, 1000, 640));
        cull.Text("Level", new Vector2(x, top), 40, Red);
        Assert.Equal(sent ? 1 : 0, drawn.Texts.Count);
    }

    [Fact]
    public void Round_shapes_count_their_radius_and_3D_always_passes()
    {
        var (cull, drawn) = Start();
        cull.FillSector(new Vector2(-40, 100), 50, 0, 90, Red);    // its edge pokes in
        cull.FillSector(new Vector2(-60, 100), 50, 0, 90, Red);    // all outside
        cull.FillCircle(new Vector2(-60, 100), 50, Red);
        cull.Line(new Vector2(-50, 0), new Vector2(-50, 500), 40, Red);
        cull.FillPolygon([new Vector2(W + 10, 0), new Vector2(W + 50, 0), new Vector2(W + 30, 40)], Red);
        Assert.Single(drawn.Sectors);
        Assert.Equal(-40, drawn.Sectors[0].center.X);
        Assert.Equal(4, cull.Culled);
    }
}
