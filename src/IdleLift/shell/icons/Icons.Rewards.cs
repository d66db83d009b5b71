/*
 * Draws the currency and reward icons for the cached properties in Icons. Simple ones are single
 * chains; those whose facets or halves must meet exactly name their corner points first and reuse
 * them. AddStar serves both the star and the medal, adding to the caller's builder and leaving
 * Build to the caller. Tangent gives the heart the points where its straight sides meet the round
 * lobes.
 */
using System.Numerics;
using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// Currencies and rewards.
public static partial class Icons
{
    /// <summary>
    /// The inner gold disc sits 0.02 lower than the dark one, so the dark edge is 0.05 thick at the
    /// top and 0.01 at the bottom, which makes the face look sunken.
    /// </summary>
    static Sprite BuildCoin() => new IconBuilder()
        .Circle(0.5f, 0.5f, 0.42f, Gold)
        .Details()
        .Circle(0.5f, 0.5f, 0.31f, Dark(Gold))
        .Circle(0.5f, 0.48f, 0.28f, Gold)
        .Arc(0.5f, 0.5f, 0.365f, 0.045f, 105, 165, Light(Gold))
        .Rect(0.445f, 0.33f, 0.555f, 0.67f, 0.055f, Light(Gold))
        .Build("coin");

    static Sprite BuildDiamond()
    {
        // Neighbouring facets share these corners, so moving one keeps their edges together. The
        // area between tableLeft, tableRight and tip gets no facet and shows the base colour.
        Vector2 left = P(0.07f, 0.62f), right = P(0.93f, 0.62f), tip = P(0.5f, 0.08f);
        Vector2 topLeft = P(0.29f, 0.86f), topRight = P(0.71f, 0.86f);
        Vector2 tableLeft = P(0.37f, 0.62f), tableRight = P(0.63f, 0.62f);
        return new IconBuilder()
            .Poly(Cyan, left, tip, right, topRight, topLeft)
            .Details()
            .Poly(Light(Cyan), topLeft, tableLeft, tableRight, topRight)
            .Poly(Light(Cyan), left, tableLeft, tip)
            .Poly(Dark(Cyan), tableRight, right, tip)
            .Poly(White, P(0.33f, 0.8f), P(0.38f, 0.8f), P(0.27f, 0.66f), P(0.2f, 0.66f))
            .Build("diamond");
    }

    static Sprite BuildStar()
    {
        var b = new IconBuilder();
        // The centre is below 0.5 because a five-pointed star reaches less far down than up: here
        // from 0.93 at the top to about 0.10 at the lower tips.
        AddStar(b, 0.5f, 0.47f, 0.46f, 0.22f, Gold, Light(Gold));
        return b.Build("star");
    }

    /// <summary>A five-pointed star, point up; each arm's left half in the highlight tone.</summary>
    static void AddStar(IconBuilder b, float x, float y, float outer, float inner, Color color, Color shine)
    {
        var c = P(x, y);
        Span<Vector2> tips = stackalloc Vector2[5], dents = stackalloc Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            // Tips start straight up and go round in steps of 72 degrees; dents[i] lies 36 degrees
            // after tips[i], between it and the next tip.
            tips[i] = c + Polar(outer, 90 + 72 * i);
            dents[i] = c + Polar(inner, 126 + 72 * i);
        }
        b.Poly(color, dents[0], dents[1], dents[2], dents[3], dents[4]);
        // (i + 4) % 5 is the previous dent with wrap-around: arm 0, at 90 degrees, stands between
        // dents[4] at 54 and dents[0] at 126.
        for (int i = 0; i < 5; i++) b.Poly(color, dents[(i + 4) % 5], tips[i], dents[i]);
        // The builder is still in its details stage on return, so a caller wanting more body
        // shapes must start a new layer.
        b.Details();
        for (int i = 0; i < 5; i++) b.Poly(shine, c, tips[i], dents[i]);
    }

    static Sprite BuildMedal()
    {
        // The ribbons cross, and their lower ends fall inside the gold disc, which is added later
        // to cover them.
        var b = new IconBuilder()
            .Poly(Red, P(0.15f, 0.92f), P(0.37f, 0.92f), P(0.58f, 0.5f), P(0.4f, 0.42f))
            .Poly(Dark(Red), P(0.85f, 0.92f), P(0.63f, 0.92f), P(0.42f, 0.5f), P(0.6f, 0.42f))
            .Layer()
            .Circle(0.5f, 0.33f, 0.27f, Gold)
            .Details()
            .Circle(0.5f, 0.33f, 0.2f, Dark(Gold));
        AddStar(b, 0.5f, 0.32f, 0.15f, 0.07f, Light(Gold), White);
        return b.Build("medal");
    }

    /// <summary>
    /// The handles' open ends tuck under the cup's sides at x 0.24 and 0.76. The half disc has the
    /// cup's width and overlaps it by 0.01, so no seam shows.
    /// </summary>
    static Sprite BuildTrophy() => new IconBuilder()
        .Arc(0.22f, 0.68f, 0.12f, 0.06f, 80, 280, Gold)
        .Arc(0.78f, 0.68f, 0.12f, 0.06f, -100, 100, Gold)
        .Layer()
        .Rect(0.44f, 0.2f, 0.56f, 0.4f, 0, Dark(Gold))
        .Rect(0.26f, 0.08f, 0.74f, 0.2f, 0.04f, Gold)
        .Layer()
        .Rect(0.24f, 0.62f, 0.76f, 0.9f, 0.03f, Gold)
        .Sector(0.5f, 0.63f, 0.26f, 180, 360, Gold)
        .Details()
        .Rect(0.3f, 0.56f, 0.37f, 0.84f, 0.035f, Light(Gold))
        .Rect(0.3f, 0.14f, 0.7f, 0.17f, 0.015f, Light(Gold))
        .Build("trophy");

    static Sprite BuildBolt()
    {
        Vector2 top = P(0.64f, 0.93f), left = P(0.2f, 0.42f), innerLow = P(0.48f, 0.42f);
        Vector2 bottom = P(0.36f, 0.07f), right = P(0.8f, 0.58f), innerHigh = P(0.55f, 0.58f);
        // The zigzag outline is split into two four-cornered halves that share the edge from
        // innerLow to innerHigh.
        return new IconBuilder()
            .Poly(Gold, top, left, innerLow, innerHigh)
            .Poly(Gold, innerLow, bottom, right, innerHigh)
            .Details()
            .Poly(Light(Gold), top, left, P(0.32f, 0.42f), P(0.6f, 0.84f))
            .Build("bolt");
    }

    static Sprite BuildHeart()
    {
        // With radius 0.21 the lobes reach x 0.1 and 0.9 and overlap by 0.04 in the middle.
        Vector2 tip = P(0.5f, 0.1f), lobeL = P(0.31f, 0.63f), lobeR = P(0.69f, 0.63f);
        const float r = 0.21f;
        // The polygon fills the space between tip and lobes. Seen from the tip, the right lobe's
        // outer side lies clockwise, touching at about (0.85, 0.49); the left one mirrors it.
        return new IconBuilder()
            .Circle(lobeL.X, lobeL.Y, r, Red)
            .Circle(lobeR.X, lobeR.Y, r, Red)
            .Poly(Red, tip, Tangent(tip, lobeR, r, clockwise: true), lobeR, lobeL, Tangent(tip, lobeL, r, clockwise: false))
            .Details()
            .Circle(0.26f, 0.7f, 0.075f, Light(Red))
            .Build("heart");
    }

    /// <summary>Where a line from <paramref name="from"/> touches the circle, on the side reached by turning clockwise or not.</summary>
    static Vector2 Tangent(Vector2 from, Vector2 centre, float radius, bool clockwise)
    {
        var d = centre - from;
        // Must exceed the radius: for a start point inside the circle, Asin and Sqrt below yield
        // NaN.
        float dist = d.Length();
        // The radius meets the tangent at a right angle, so radius / dist is the sine of the angle
        // between the tangent and the line to the centre. With y up, a negative angle turns
        // clockwise.
        float angle = MathF.Asin(radius / dist) * (clockwise ? -1 : 1);
        // Length of the tangent by Pythagoras, with dist as the hypotenuse.
        float reach = MathF.Sqrt(dist * dist - radius * radius);
        float baseAngle = MathF.Atan2(d.Y, d.X) + angle;
        return from + new Vector2(MathF.Cos(baseAngle), MathF.Sin(baseAngle)) * reach;
    }
}
