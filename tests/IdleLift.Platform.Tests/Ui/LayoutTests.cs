/*
 * Checks where Place and Fill put a child in its parent and that the button factory makes a button
 * that reacts to a click. The constructor builds a box away from the canvas origin, so that a
 * result measured from the canvas instead of the box comes out wrong, and a button in it that
 * counts its clicks.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class LayoutTests : IDisposable
{
    readonly HeadlessHost host;
    readonly Transform parent;
    int clicked;

    public LayoutTests()
    {
        Transform made = null!;
        host = UiScene.Host(_ =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            // A 1000 × 800 box with its bottom-left corner at (100, 200) on the canvas.
            made = Ui.Group(canvas, "Box", Anchor.BottomLeft, new(100, 200), new(1000, 800));
            Ui.Button(made, "Go", "Go", Anchor.Bottom, new(0, 40), new(400, 120), Color.White, () => clicked++);
        });
        parent = made;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With no pivot given, the anchor serves as the pivot too. For Top, the item's top centre goes
    /// to (600, 1000 - 40), which puts its corner at (500, 910).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2?, RectF> Placements => new()
    {
        { Anchor.Top, new(0, -40), null, new RectF(100 + 500 - 100, 200 + 800 - 40 - 50, 200, 50) },
        { Anchor.BottomLeft, new(10, 20), null, new RectF(110, 220, 200, 50) },
        { Anchor.Center, Vector2.Zero, null, new RectF(600 - 100, 600 - 25, 200, 50) },
        { Anchor.TopRight, Vector2.Zero, Anchor.BottomLeft, new RectF(1100, 1000, 200, 50) },  // hung outside the corner
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Place_puts_the_pivot_on_the_parents_anchor_point(Vector2 anchor, Vector2 offset, Vector2? pivot, RectF expected)
    {
        Assert.Equal(new RectF(100, 200, 1000, 800), parent.WorldRect);
        var t = new GameObject("Item", parent).transform.Place(anchor, offset, new(200, 50), pivot);
        Assert.Equal(expected, t.WorldRect);
    }

    [Fact]
    public void Fill_covers_the_parent_inside_an_inset()
    {
        var t = new GameObject("Back", parent).transform.Fill(20);
        // The inset comes off all four sides: 1000 - 40 = 960 and 800 - 40 = 760.
        Assert.Equal(new RectF(120, 220, 960, 760), t.WorldRect);
    }

    [Fact]
    public void The_button_factory_wires_a_named_tappable_button()
    {
        var go = host.Find("Canvas/Box/Go");
        var button = go.GetComponent<Button>()!;
        Assert.Same(go.GetComponent<Image>(), button.targetGraphic);
        Assert.Equal("Go", host.Find<Label>("Canvas/Box/Go/Text").text);

        // Aimed at the label inside the button, so the click has to reach the button from its
        // child, and only once.
        host.Click("Canvas/Box/Go/Text");
        Assert.Equal(1, clicked);
    }
}
