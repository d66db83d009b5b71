/*
 * Checks that a card's drop shadow is left out only where the card's own solid body hides it.
 * Drawn builds a scene with one panel, draws that image alone into ClipFills and returns the fills
 * in drawing order, each with the clip it was made under. The tests lean on that order: shadow
 * fills come first and the body last. One test compares areas to show that the omitted part is
 * covered, the other takes cards whose shadow has to stay whole.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

public class ImageShadowTests
{
    static readonly Color Navy = Color.Hex("#2B3050"), Shade = new(0, 0, 0, 0.35f);

    /// <summary>Every rectangle filled with the clip it was filled under (null: none).</summary>
    sealed class ClipFills : RendererStub
    {
        /// <summary>
        /// Clips are stored as pushed, not cut by the one below, so a nested clip would be recorded
        /// at its full size.
        /// </summary>
        readonly Stack<RectF> clips = new();
        public readonly List<(RectF rect, Color color, RectF? clip)> Fills = new();
        public override void FillRect(RectF rect, Color color, float cornerRadius = 0) => Fills.Add((rect, color, clips.Count > 0 ? clips.Peek() : null));
        public override void PushClip(RectF rect) => clips.Push(rect);
        public override void PopClip() => clips.Pop();
    }

    static List<(RectF rect, Color color, RectF? clip)> Drawn(Vector2 size, Color body, bool picture = false)
    {
        Image image = null!;
        using var host = UiScene.Host(e =>
        {
            var canvas = Ui.Canvas("Canvas").transform;
            image = Ui.Panel(canvas, "Card", Anchor.Center, Vector2.Zero, size, body, 28, Shade);
            if (picture) image.sprite = new Sprite("card", size, "card");
        });
        host.Frame();
        // The image is drawn straight into the recorder, not through the engine, so the list holds
        // this card's fills and nothing of the canvas.
        var r = new ClipFills();
        image.DrawUi(r);
        return r.Fills;
    }

    [Fact]
    public void A_large_solid_card_shades_only_round_its_middle_and_leaves_no_shadow_out_that_could_show()
    {
        var fills = Drawn(new Vector2(1162, 180), Navy);
        var body = fills[^1];
        Assert.Equal((Navy, (RectF?)null), (body.color, body.clip));
        var shadows = fills.GetRange(0, fills.Count - 1);
        Assert.Equal(8, shadows.Count); // the rim and the core, in each of four strips

        var rim = shadows[0].rect;
        float area = 0;
        var strips = new List<RectF>();
        for (int i = 0; i < shadows.Count; i += 2)
        {
            // In each strip the rim goes down before the core, as the whole shadow did.
            var strip = shadows[i].clip!.Value;
            Assert.Equal(strip, shadows[i + 1].clip);
            Assert.Equal(rim, shadows[i].rect);
            Assert.True(shadows[i].color.a < shadows[i + 1].color.a);
            foreach (var other in strips) Assert.Equal(0, Overlap(strip, other)); // no pixel is shaded twice
            strips.Add(strip);
            area += Overlap(strip, rim);
        }
        // What the strips leave out lies inside the body's straight-sided middle, which it paints over in solid colour.
        var b = body.rect;
        // The corner radius of 28 comes off the top and the bottom: 180 - 56 = 124 units of height
        // remain, in which the body reaches both side edges.
        var solid = new RectF(b.x, b.y + 28, b.width, b.height - 56);
        // The strips' areas can simply be summed because the loop has shown that they do not
        // overlap.
        float left = rim.width * rim.height - area;
        Assert.True(left > 0);
        float hidden = 0;
        foreach (var strip in strips) hidden += Overlap(strip, solid);
        // Both sides measure what the strips leave uncovered, once within the solid middle and
        // once within the rim. Any gap outside the solid middle would make the rim's figure the
        // larger one. Compared to whole units, since the areas are float sums.
        Assert.Equal(solid.width * solid.height - hidden, left, 0);
    }

    public static TheoryData<string, Vector2, Color, bool> Whole => new()
    {
        { "a small card", new Vector2(200, 120), Navy, false },
        { "a see-through card", new Vector2(1162, 180), Navy.WithAlpha(0.8f), false },
        { "a picture", new Vector2(1162, 180), Navy, true },
    };

    [Theory]
    [MemberData(nameof(Whole))]
    public void A_card_that_may_show_its_shadow_through_shades_it_whole(string card, Vector2 size, Color body, bool picture)
    {
        var fills = Drawn(size, body, picture);
        // The shadow is black and Navy is not, so the colour alone picks out the shadow's fills.
        var shadows = fills.FindAll(f => f.color.r == 0 && f.color.g == 0 && f.color.b == 0);
        Assert.True(shadows.Count == 2, card);
        Assert.All(shadows, s => Assert.Null(s.clip));
    }

    static float Overlap(RectF a, RectF b)
    {
        var i = a.Intersect(b);
        return i.width * i.height;
    }
}
