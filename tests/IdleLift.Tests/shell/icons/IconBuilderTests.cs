/*
 * Checks the shapes IconBuilder produces and the quarter turns of IconGeometry by sampling points
 * instead of comparing coordinates. Part builds one named part, Split separates its outline from
 * its fill by colour, and InAny asks ShapeMath whether a sample from Grid is covered. The outline
 * tests use these to bound the outline from both sides: wide enough everywhere, and not too wide.
 * The rotation test compares point membership before and after a turn, with Turned as its own
 * calculation of where a point should go.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Icons;

public class IconBuilderTests
{
    const float W = IconBuilder.OutlineWidth;
    /// <summary>
    /// Has to differ from IconPalette.Ink, because Split recognises an outline by that colour
    /// alone.
    /// </summary>
    static readonly Color Fill = IconPalette.Red;

    static IconBuilder Part(string part) => part switch
    {
        "circle" => new IconBuilder().Circle(0.5f, 0.5f, 0.2f, Fill),
        "ring" => new IconBuilder().Ring(0.5f, 0.5f, 0.15f, 0.3f, Fill),
        "arc" => new IconBuilder().Arc(0.5f, 0.45f, 0.25f, 0.08f, 20, 200, Fill),
        "rect" => new IconBuilder().Rect(0.2f, 0.3f, 0.8f, 0.6f, 0.08f, Fill),
        "square corners" => new IconBuilder().Rect(0.2f, 0.3f, 0.8f, 0.6f, 0, Fill),
        "polygon" => new IconBuilder().Poly(Fill, new(0.2f, 0.2f), new(0.8f, 0.3f), new(0.6f, 0.8f), new(0.25f, 0.7f)),
        "clockwise polygon" => new IconBuilder().Poly(Fill, new(0.25f, 0.7f), new(0.6f, 0.8f), new(0.8f, 0.3f), new(0.2f, 0.2f)),
        "spike" => new IconBuilder().Poly(Fill, new(0.3f, 0.2f), new(0.9f, 0.5f), new(0.3f, 0.3f)),
        "stroke" => new IconBuilder().Stroke(0.25f, 0.3f, 0.75f, 0.65f, 0.1f, Fill),
        "narrow sector" => new IconBuilder().Sector(0.3f, 0.3f, 0.5f, 10, 60, Fill),
        "half disc" => new IconBuilder().Sector(0.5f, 0.6f, 0.3f, 180, 360, Fill),
        _ => throw new ArgumentException(part),
    };

    /// <summary>
    /// These names must match the cases in Part, which throws ArgumentException for an unknown one.
    /// A new case there is not tested until it is listed here as well.
    /// </summary>
    public static TheoryData<string> Parts() =>
    [
        "circle", "ring", "arc", "rect", "square corners", "polygon", "clockwise polygon", "spike", "stroke", "narrow sector", "half disc",
    ];

    static (List<VectorShape> outline, List<VectorShape> fill) Split(Sprite sprite)
    {
        var outline = new List<VectorShape>(); var fill = new List<VectorShape>();
        foreach (var s in sprite.shapes!) (s.color == IconPalette.Ink ? outline : fill).Add(s);
        return (outline, fill);
    }

    /// <summary>
    /// Treats the list as a union: one covering shape is enough, and an empty list covers nothing.
    /// </summary>
    static bool InAny(List<VectorShape> shapes, Vector2 p)
    {
        foreach (var s in shapes) if (ShapeMath.Contains(s, p)) return true;
        return false;
    }

    static List<Vector2> Grid(float step)
    {
        var pts = new List<Vector2>();
        for (float y = 0; y <= 1; y += step)
            for (float x = 0; x <= 1; x += step) pts.Add(new Vector2(x, y));
        return pts;
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Outline_rings_the_part_at_full_width_everywhere(string part)
    {
        var (outline, fill) = Split(Part(part).Build(part));
        Assert.NotEmpty(outline);
        const float step = 1 / 100f;
        int painted = 0;
        foreach (var p in Grid(step))
        {
            if (!InAny(fill, p)) continue;
            painted++;
            // From every painted sample, 16 probes 22.5 degrees apart must hit the outline. Probes
            // from deep inside the part land within it, so the outline has to lie under the fill
            // too and not only around it. The 0.95 keeps probes off the exact border, where
            // rounding could decide.
            for (int k = 0; k < 16; k++)
            {
                var q = p + ShapeMath.Polar(0.95f * W, k * 22.5f);
                Assert.True(InAny(outline, q), $"{part}: outline missing at {q}, {W} from {p}");
            }
        }
        // Without this a thin part that slipped between the samples would pass with nothing
        // checked.
        Assert.True(painted > 20, $"{part}: only {painted} samples fell inside the part");
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Outline_reaches_no_further_than_twice_its_width(string part)
    {
        var (outline, fill) = Split(Part(part).Build(part));
        const float step = 1 / 100f;
        var grid = Grid(step);
        var inside = grid.FindAll(p => InAny(fill, p));
        // The part is known only through its samples, and the nearest one can lie up to a grid
        // diagonal, 1.41 steps, from a given point. The 1.5 steps cover that, adding 0.015 here.
        float reach = 2 * W + 1.5f * step;
        foreach (var q in grid)
        {
            if (!InAny(outline, q)) continue;
            Assert.True(inside.Exists(p => Vector2.Distance(p, q) <= reach), $"{part}: outline at {q} is more than {reach} from the part");
        }
    }

    /// <summary>
    /// The input holds the corners of "polygon" in reverse order. Outline shapes are checked along
    /// with the fill, so both must be convex polygons with their points set.
    /// </summary>
    [Fact]
    public void Polygons_come_out_counter_clockwise_whatever_their_input()
    {
        foreach (var s in Part("clockwise polygon").Build("p").shapes!)
            IconsTests.AssertConvexCounterClockwise(s.points!, "clockwise polygon");
    }

    [Fact]
    public void Each_layer_puts_all_outlines_under_its_fills_and_details_go_flat_on_top()
    {
        var dark = IconPalette.Ink;
        var shapes = new IconBuilder()
            .Circle(0.3f, 0.3f, 0.1f, IconPalette.Red)
            .Rect(0.3f, 0.3f, 0.6f, 0.6f, 0, IconPalette.Green)
            .Details()
            .Circle(0.3f, 0.3f, 0.05f, IconPalette.White)
            .Layer()
            .Circle(0.7f, 0.7f, 0.1f, IconPalette.Cyan)
            .Build("layers").shapes!;
        // Three outlined parts give two shapes each and the flat detail one, seven in all. Both
        // inks of the first layer come before red and green, so neither outline cuts across a
        // neighbouring fill. The ink before cyan shows that Layer turns outlining back on after
        // Details.
        Color[] expected = [dark, dark, IconPalette.Red, IconPalette.Green, IconPalette.White, dark, IconPalette.Cyan];
        Assert.Equal(expected, Array.ConvertAll(shapes, s => s.color));
    }

    /// <summary>
    /// The shapes sit off centre, so turning the wrong way or about the wrong point moves them
    /// visibly. The sector runs from -30 to 60 degrees to cover a range that crosses zero.
    /// </summary>
    static readonly VectorShape[] Fixture =
    [
        new(ShapeKind.Circle, Fill, new(0.3f, 0.7f), radius: 0.1f),
        new(ShapeKind.Ring, Fill, new(0.6f, 0.4f), radius: 0.2f, thickness: 0.1f, start: 10, end: 100),
        new(ShapeKind.Sector, Fill, new(0.4f, 0.6f), radius: 0.25f, start: -30, end: 60),
        new(ShapeKind.RoundedRect, Fill, new(0.1f, 0.2f), new(0.5f, 0.3f), radius: 0.03f),
        new(ShapeKind.Line, Fill, new(0.2f, 0.2f), new(0.7f, 0.4f), thickness: 0.05f),
        new(ShapeKind.Polygon, Fill, points: [new(0.1f, 0.1f), new(0.4f, 0.15f), new(0.2f, 0.5f)]),
    ];

    /// <summary>The point a quarter-turn count carries p to about the middle of the box.</summary>
    static Vector2 Turned(Vector2 p, int q)
    {
        // Positive counts turn counter-clockwise with y upwards: for one turn (0.3, 0.7) is (-0.2,
        // 0.2) from the middle, becomes (-0.2, -0.2) and lands on (0.3, 0.3).
        double angle = q * Math.PI / 2;
        var d = p - new Vector2(0.5f);
        return new Vector2(0.5f) + new Vector2(
            (float)(d.X * Math.Cos(angle) - d.Y * Math.Sin(angle)),
            (float)(d.X * Math.Sin(angle) + d.Y * Math.Cos(angle)));
    }

    /// <summary>
    /// The last two rows cover counts outside 0 to 3: -1 must match 3, and 6 must match 2.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(6)]
    public void Quarter_turns_carry_every_kind_of_shape_point_for_point(int quarterTurns)
    {
        var turned = IconGeometry.Rotate(Fixture, quarterTurns);
        Assert.Equal(Fixture.Length, turned.Length);
        for (int i = 0; i < Fixture.Length; i++)
        {
            foreach (var p in Grid(1 / 50f))
            {
                bool before = ShapeMath.Contains(Fixture[i], p);
                bool after = ShapeMath.Contains(turned[i], Turned(p, quarterTurns));
                // A mismatch is forgiven only when the sample lies on the border of the unturned
                // shape; anywhere else it fails the test.
                if (before != after && !NearEdge(Fixture[i], p)) Assert.Fail($"{Fixture[i].kind} turned {quarterTurns}: {p} was {(before ? "in" : "out")}");
            }
            // Membership alone would not reveal a change in point order, so the winding is checked
            // separately.
            if (turned[i].kind == ShapeKind.Polygon) IconsTests.AssertConvexCounterClockwise(turned[i].points!, "turned polygon");
        }
    }

    /// <summary>Float error may flip a sample lying right on the border; those are not the rotation's fault.</summary>
    static bool NearEdge(in VectorShape s, Vector2 p)
    {
        // A point counts as near the edge if any of eight neighbours 0.0001 away changes sides.
        // That is tiny beside the 0.02 grid step, so few samples are excused.
        for (int k = 0; k < 8; k++)
            if (ShapeMath.Contains(s, p + ShapeMath.Polar(1e-4f, k * 45)) != ShapeMath.Contains(s, p)) return true;
        return false;
    }
}
