/*
 * Paints the shop's articles as sprites and hands them out by name and colour. Article scans a
 * table that pairs each name with its builder, then takes the sprite from a cache shared by the
 * whole process, running the builder on a miss. The builders chain shapes on an IconBuilder from
 * back to front, so a later shape covers an earlier one and reordering the calls changes the
 * picture. Positions run from 0 to 1 with y pointing up, and angles are in degrees
 * counter-clockwise from the right. Face and Oval supply the outlines that several pictures share.
 */
using System.Numerics;
using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// The shop's articles, each painted in the colour it is worn in, so a card, the calendar and the lifter agree.
public static partial class Icons
{
    /// <summary>
    /// These tones stay fixed whatever colour the article is asked for; only the parts painted with
    /// the builder's own colour argument, or its light and dark shades, change with it.
    /// </summary>
    static readonly Color HairBrown = Color.Hex("#3A2A1E");
    static readonly Color Terracotta = Color.Hex("#C8553D");
    static readonly Color Iron = Color.Hex("#202230");

    /// <summary>
    /// A new article needs a row here to be found by Article and listed by ArticleNames. Names must
    /// differ by more than case, because the search stops at the first match that ignores case.
    /// </summary>
    static readonly (string name, Func<Color, Sprite> build)[] articles =
    [
        ("headband", BuildHeadband), ("armbands", BuildArmbands), ("headphone", BuildHeadphoneIn),
        ("shorts", BuildShorts), ("hairMohawk", BuildMohawk), ("hairSpikes", BuildSpikes), ("hairAfro", BuildAfro),
        ("tattooHeart", BuildTattooHeart), ("tattooStar", BuildTattooStar),
        ("palmTree", BuildPalmTree), ("tv", BuildTvIn), ("chair", BuildChairIn), ("speaker", BuildSpeakerIn),
        ("roundCarpet", BuildRoundCarpet), ("picture", BuildPoster),
    ];

    /// <summary>
    /// Keys are the table's name, a # and the colour's text. Nothing is evicted, so it grows by one
    /// sprite for each pair asked for; it must be touched only while holding its own lock.
    /// </summary>
    static readonly Dictionary<string, Sprite> paintedArticles = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The names <see cref="Article"/> paints.</summary>
    public static IEnumerable<string> ArticleNames
    {
        get { foreach (var (name, _) in articles) yield return name; }
    }

    /// <summary>
    /// The shop article <paramref name="name"/> painted in <paramref name="colour"/>, to be drawn untinted; built once
    /// per name and colour. A name that is no article falls back to the plain icon of that name (or none), with a warning.
    /// </summary>
    public static Sprite? Article(string? name, Color colour)
    {
        // A null name equals no entry, so it runs through the whole table to the warning below
        // instead of throwing.
        foreach (var (known, build) in articles)
        {
            if (!string.Equals(known, name, StringComparison.OrdinalIgnoreCase)) continue;
            // The table's spelling goes into the key rather than the caller's, so "TV" and "tv"
            // both share the entry starting "tv#".
            string key = known + "#" + colour;
            // Games running side by side in one process (the tests do) paint through this one cache.
            lock (paintedArticles)
            {
                // Painting inside the lock keeps two callers from building the same sprite twice.
                // The entry is stored only after the builder returns, so one that throws leaves no
                // entry and the next call tries again.
                if (!paintedArticles.TryGetValue(key, out var sprite)) paintedArticles[key] = sprite = build(colour);
                return sprite;
            }
        }
        Debug.LogWarning(LogCategories.Icons, $"no article icon named '{name}'");
        // The plain icon takes no colour, so the requested one is dropped here.
        return Get(name);
    }

    /// <summary>A convex oval of <paramref name="points"/> corners.</summary>
    static Vector2[] Oval(float x, float y, float rx, float ry, int points = 24)
    {
        var pts = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            // Corners run counter-clockwise from the rightmost point, and the last stops one step
            // short of the first instead of repeating it: 24 points stand 15 degrees apart, 12
            // points 30.
            float a = MathF.Tau * i / points;
            pts[i] = P(x + rx * MathF.Cos(a), y + ry * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A face seen from the front, for the things worn on the head.</summary>
    static IconBuilder Face(IconBuilder b, float x, float y, float r)
    {
        // Eyes and smile are placed in fractions of r, so the face keeps its proportions at any
        // size: with r = 0.34 the eyes sit about 0.12 either side of the centre. The builder comes
        // back still in its details stage, so a caller must start a new layer before putting hair
        // or a band over the face.
        b.Circle(x, y, r, Skin)
         .Details()
         .Circle(x - r * 0.36f, y - r * 0.05f, r * 0.12f, Ink)
         .Circle(x + r * 0.36f, y - r * 0.05f, r * 0.12f, Ink)
         .Arc(x, y - r * 0.3f, r * 0.3f, r * 0.09f, 210, 330, Ink);
        return b;
    }

    static Sprite BuildHeadband(Color c)
    {
        // The face sits left of centre to leave room for the knot's two tails, which reach x =
        // 0.94. They are painted before the band so that it covers their roots.
        var b = Face(new IconBuilder(), 0.46f, 0.42f, 0.34f);
        return b.Layer()
            .Poly(c, P(0.76f, 0.62f), P(0.92f, 0.4f), P(0.86f, 0.33f), P(0.72f, 0.55f))
            .Poly(c, P(0.78f, 0.6f), P(0.94f, 0.58f), P(0.92f, 0.48f), P(0.76f, 0.54f))
            .Layer()
            .Rect(0.1f, 0.53f, 0.84f, 0.71f, 0.07f, c)
            .Details()
            .Rect(0.16f, 0.64f, 0.78f, 0.67f, 0.015f, Light(c))
            .Circle(0.8f, 0.6f, 0.06f, Dark(c))
            .Build("headband");
    }

    static Sprite BuildArmbands(Color c)
    {
        // A forearm raised to a fist, the band round it below the wrist.
        var d = Vector2.Normalize(new Vector2(1, 1.3f));
        // d runs along the forearm and n is d turned a quarter counter-clockwise, so the band's
        // corners can be given as so far along and so far across the slanted arm.
        var n = new Vector2(-d.Y, d.X);
        var at = P(0.42f, 0.38f);
        return new IconBuilder()
            .Stroke(0.26f, 0.2f, 0.62f, 0.66f, 0.3f, Skin)
            .Rect(0.5f, 0.58f, 0.9f, 0.92f, 0.12f, Skin)
            .Details()
            .Stroke(0.62f, 0.84f, 0.62f, 0.7f, 0.025f, Dark(Skin))
            .Stroke(0.74f, 0.86f, 0.74f, 0.7f, 0.025f, Dark(Skin))
            .Stroke(0.52f, 0.66f, 0.66f, 0.62f, 0.03f, Dark(Skin))
            .Layer()
            .Poly(c, at - d * 0.12f - n * 0.22f, at + d * 0.12f - n * 0.22f, at + d * 0.12f + n * 0.22f, at - d * 0.12f + n * 0.22f)
            .Details()
            .Poly(Light(c), at + d * 0.05f - n * 0.18f, at + d * 0.09f - n * 0.18f, at + d * 0.09f + n * 0.18f, at + d * 0.05f + n * 0.18f)
            .Build("armbands");
    }

    /// <summary>
    /// The bow's ends come down at x = 0.17 and 0.83, y = 0.5, inside the cups' boxes, so the cups
    /// painted in the next layer hide them.
    /// </summary>
    static Sprite BuildHeadphoneIn(Color c) => new IconBuilder()
        .Arc(0.5f, 0.5f, 0.33f, 0.08f, 0, 180, Dark(c).Shade(-0.15f))
        .Layer()
        .Rect(0.08f, 0.12f, 0.31f, 0.58f, 0.1f, c)
        .Rect(0.69f, 0.12f, 0.92f, 0.58f, 0.1f, c)
        .Details()
        .Rect(0.12f, 0.36f, 0.17f, 0.52f, 0.025f, Light(c))
        .Rect(0.73f, 0.36f, 0.78f, 0.52f, 0.025f, Light(c))
        .Rect(0.25f, 0.18f, 0.31f, 0.52f, 0.025f, Dark(c))
        .Rect(0.69f, 0.18f, 0.75f, 0.52f, 0.025f, Dark(c))
        .Build("headphone");

    /// <summary>
    /// The legs are two polygons sharing the edge at x = 0.5 down to y = 0.5, where they part. The
    /// waistband comes in a later layer to cover their top edge.
    /// </summary>
    static Sprite BuildShorts(Color c) => new IconBuilder()
        .Poly(c, P(0.16f, 0.78f), P(0.5f, 0.78f), P(0.5f, 0.5f), P(0.47f, 0.14f), P(0.09f, 0.2f))
        .Poly(c, P(0.5f, 0.78f), P(0.84f, 0.78f), P(0.91f, 0.2f), P(0.53f, 0.14f), P(0.5f, 0.5f))
        .Details()
        .Stroke(0.15f, 0.7f, 0.11f, 0.24f, 0.035f, Light(c))
        .Stroke(0.85f, 0.7f, 0.89f, 0.24f, 0.035f, Light(c))
        .Stroke(0.5f, 0.74f, 0.5f, 0.48f, 0.02f, Dark(c))
        .Layer()
        .Rect(0.14f, 0.72f, 0.86f, 0.87f, 0.05f, c)
        .Details()
        .Rect(0.18f, 0.8f, 0.82f, 0.83f, 0.015f, Light(c))
        .Stroke(0.47f, 0.76f, 0.42f, 0.64f, 0.025f, White)
        .Stroke(0.53f, 0.76f, 0.58f, 0.64f, 0.025f, White)
        .Build("shorts");

    static Sprite BuildMohawk(Color c)
    {
        var b = Face(new IconBuilder(), 0.5f, 0.36f, 0.3f);
        // Shaved sides and a tall crest from the forehead to the crown.
        b.Layer().Arc(0.5f, 0.38f, 0.27f, 0.05f, 35, 145, HairBrown).Layer();
        for (int i = 0; i < 4; i++)
        {
            // Bases are 0.16 wide but only 0.1 apart, so neighbours overlap into one crest. The
            // tips reach 0.91, 0.95, 0.95 and 0.91, highest in the middle.
            float x = 0.35f + 0.1f * i;
            b.Poly(c, P(x - 0.07f, 0.6f), P(x + 0.02f, 0.97f - 0.04f * MathF.Abs(i - 1.5f)), P(x + 0.09f, 0.6f));
        }
        b.Rect(0.36f, 0.56f, 0.64f, 0.7f, 0.04f, c).Details().Stroke(0.5f, 0.62f, 0.5f, 0.86f, 0.02f, Light(c));
        return b.Build("hairMohawk");
    }

    static Sprite BuildSpikes(Color c)
    {
        var b = new IconBuilder();
        for (int i = 0; i < 5; i++)
        {
            // The spikes point at 25, 57.5, 90, 122.5 and 155 degrees, even about the vertical.
            // Their base corners all fall inside the half disc painted after the loop, which
            // leaves only the points showing.
            float a = 25 + 32.5f * i;
            var tip = P(0.5f, 0.42f) + Polar(0.44f, a);
            b.Poly(c, P(0.5f, 0.42f) + Polar(0.28f, a - 16), tip, P(0.5f, 0.42f) + Polar(0.28f, a + 16));
        }
        b.Sector(0.5f, 0.46f, 0.33f, 0, 180, c).Details().Arc(0.5f, 0.46f, 0.25f, 0.05f, 110, 160, Light(c));
        // The face under a fringe of short spikes.
        Face(b.Layer(), 0.5f, 0.34f, 0.26f).Layer();
        for (int i = 0; i < 4; i++)
        {
            // These triangles hang downwards; their tips stop at y = 0.42, above the eyes, whose
            // tops are near 0.36.
            float x = 0.29f + 0.14f * i;
            b.Poly(c, P(x - 0.02f, 0.56f), P(x + 0.09f, 0.42f), P(x + 0.14f, 0.56f));
        }
        return b.Rect(0.26f, 0.52f, 0.74f, 0.6f, 0.04f, c).Build("hairSpikes");
    }

    static Sprite BuildAfro(Color c)
    {
        var b = new IconBuilder()
            .Circle(0.5f, 0.54f, 0.4f, c)
            .Circle(0.22f, 0.42f, 0.17f, c)
            .Circle(0.78f, 0.42f, 0.17f, c)
            .Details()
            .Circle(0.34f, 0.78f, 0.07f, Light(c))
            .Circle(0.62f, 0.84f, 0.05f, Light(c))
            .Circle(0.2f, 0.56f, 0.05f, Light(c));
        // The face goes on last, in front of the hair, which therefore shows as a halo round it.
        return Face(b.Layer(), 0.5f, 0.36f, 0.25f).Build("hairAfro");
    }

    static Sprite BuildTattooHeart(Color c)
    {
        // The lobes' centres are 0.38 apart, less than two radii (0.42), so the circles overlap.
        // The polygon fills the space between them and the tip, and its sides touch each circle at
        // a tangent point so the outline has no kink there.
        Vector2 tip = P(0.5f, 0.1f), lobeL = P(0.31f, 0.63f), lobeR = P(0.69f, 0.63f);
        const float r = 0.21f;
        return new IconBuilder()
            .Circle(lobeL.X, lobeL.Y, r, c)
            .Circle(lobeR.X, lobeR.Y, r, c)
            .Poly(c, tip, Tangent(tip, lobeR, r, clockwise: true), lobeR, lobeL, Tangent(tip, lobeL, r, clockwise: false))
            .Details()
            .Circle(0.26f, 0.7f, 0.075f, Light(c))
            .Build("tattooHeart");
    }

    static Sprite BuildTattooStar(Color c)
    {
        var b = new IconBuilder();
        AddStar(b, 0.5f, 0.47f, 0.46f, 0.22f, c, Light(c));
        return b.Build("tattooStar");
    }

    static Sprite BuildPalmTree(Color c)
    {
        var b = new IconBuilder()
            .Rect(0.36f, 0.06f, 0.64f, 0.2f, 0.04f, Terracotta)
            .Layer()
            .Poly(Wood, P(0.45f, 0.16f), P(0.55f, 0.16f), P(0.57f, 0.56f), P(0.5f, 0.56f))
            .Details()
            .Stroke(0.48f, 0.3f, 0.56f, 0.3f, 0.015f, Dark(Wood))
            .Stroke(0.5f, 0.44f, 0.58f, 0.44f, 0.015f, Dark(Wood))
            .Layer();
        // The fronds all spring from the trunk's top. Each is a four-cornered leaf whose tip is
        // turned 8 degrees clockwise of its listed angle.
        var top = P(0.53f, 0.56f);
        float[] angles = [-20, 30, 85, 140, 195];
        foreach (float a in angles)
            b.Poly(c, top, top + Polar(0.2f, a + 20), top + Polar(0.38f, a - 8), top + Polar(0.2f, a - 22));
        // The ribs need a loop of their own after all the leaves, or a later leaf would cover an
        // earlier rib. They stop at 0.3, short of the tips at 0.38.
        b.Details();
        foreach (float a in angles) b.Stroke(top.X, top.Y, top.X + Polar(0.3f, a - 4).X, top.Y + Polar(0.3f, a - 4).Y, 0.015f, Dark(c));
        return b.Circle(0.5f, 0.52f, 0.045f, Dark(Wood)).Circle(0.57f, 0.51f, 0.04f, Dark(Wood)).Build("palmTree");
    }

    /// <summary>
    /// The requested colour fills the screen, not the case. Aerials and stand come first so that
    /// the case covers the ends that meet it.
    /// </summary>
    static Sprite BuildTvIn(Color c) => new IconBuilder()
        .Stroke(0.5f, 0.8f, 0.35f, 0.91f, 0.04f, Grey)
        .Stroke(0.5f, 0.8f, 0.65f, 0.91f, 0.04f, Grey)
        .Layer()
        .Rect(0.34f, 0.07f, 0.66f, 0.14f, 0.03f, Iron)
        .Rect(0.46f, 0.12f, 0.54f, 0.24f, 0, Iron)
        .Layer()
        .Rect(0.06f, 0.22f, 0.94f, 0.8f, 0.06f, Iron)
        .Details()
        .Rect(0.11f, 0.27f, 0.89f, 0.75f, 0.04f, c)
        .Poly(Light(c), P(0.2f, 0.7f), P(0.34f, 0.7f), P(0.22f, 0.42f), P(0.16f, 0.42f))
        .Poly(Light(c), P(0.4f, 0.7f), P(0.46f, 0.7f), P(0.34f, 0.42f), P(0.28f, 0.42f))
        .Circle(0.5f, 0.49f, 0.1f, Gold)
        .Build("tv");

    /// <summary>
    /// Legs, backrest and seat are painted in that order: the seat, from y = 0.32 to 0.5, hides the
    /// legs' tops at 0.4 and the backrest's lower edge at 0.44.
    /// </summary>
    static Sprite BuildChairIn(Color c) => new IconBuilder()
        .Rect(0.2f, 0.06f, 0.29f, 0.4f, 0.03f, Iron)
        .Rect(0.71f, 0.06f, 0.8f, 0.4f, 0.03f, Iron)
        .Layer()
        .Rect(0.22f, 0.44f, 0.78f, 0.93f, 0.09f, c)
        .Details()
        .Rect(0.3f, 0.54f, 0.7f, 0.85f, 0.06f, Dark(c))
        .Rect(0.33f, 0.78f, 0.5f, 0.82f, 0.02f, Light(c))
        .Layer()
        .Rect(0.12f, 0.32f, 0.88f, 0.5f, 0.06f, c)
        .Details()
        .Rect(0.17f, 0.42f, 0.83f, 0.45f, 0.015f, Light(c))
        .Build("chair");

    /// <summary>
    /// Each cone is a stack of discs about one centre, painted largest first, so a smaller one
    /// leaves a ring of the last showing. The cone colours are fixed; the cabinet and its light
    /// trim follow the requested colour.
    /// </summary>
    static Sprite BuildSpeakerIn(Color c) => new IconBuilder()
        .Rect(0.2f, 0.05f, 0.8f, 0.95f, 0.08f, c)
        .Details()
        .Rect(0.25f, 0.6f, 0.29f, 0.88f, 0.02f, Light(c))
        .Circle(0.5f, 0.33f, 0.2f, Light(c))
        .Circle(0.5f, 0.33f, 0.16f, Magenta)
        .Circle(0.5f, 0.33f, 0.06f, Dark(Magenta))
        .Circle(0.5f, 0.73f, 0.11f, Light(c))
        .Circle(0.5f, 0.73f, 0.08f, Cyan)
        .Build("speaker");

    static Sprite BuildRoundCarpet(Color c)
    {
        var b = new IconBuilder();
        // The fringe at both ends, then the oval rug lying on the floor with its darker ring.
        for (int i = 0; i < 4; i++)
        {
            // The threads lie at y = 0.38, 0.46, 0.54 and 0.62, even about the rug's centre line
            // at 0.5.
            float y = 0.38f + 0.08f * i;
            b.Stroke(0.07f, y, 0.14f, y, 0.025f, Light(c));
            b.Stroke(0.86f, y, 0.93f, y, 0.025f, Light(c));
        }
        // The darker ring is a dark oval with a smaller one in the rug's colour on top, which
        // leaves a band 0.08 wide at the sides and 0.06 above and below.
        return b.Layer()
            .Poly(c, Oval(0.5f, 0.5f, 0.38f, 0.28f))
            .Details()
            .Poly(Dark(c), Oval(0.5f, 0.5f, 0.27f, 0.19f))
            .Poly(c, Oval(0.5f, 0.5f, 0.19f, 0.13f))
            .Poly(Light(c), Oval(0.38f, 0.62f, 0.1f, 0.035f, 12))
            .Build("roundCarpet");
    }

    static Sprite BuildPoster(Color c)
    {
        // The frame is a full gold rectangle; the picture, inset by 0.06 on each side, leaves only
        // its border visible.
        var b = new IconBuilder()
            .Rect(0.1f, 0.12f, 0.9f, 0.88f, 0.03f, Gold)
            .Details()
            .Rect(0.16f, 0.18f, 0.84f, 0.82f, 0.02f, c)
            .Rect(0.2f, 0.7f, 0.36f, 0.74f, 0.015f, Light(c));
        // The champion's cup on it.
        return b.Sector(0.5f, 0.58f, 0.14f, 180, 360, Gold)
            .Rect(0.36f, 0.56f, 0.64f, 0.66f, 0.02f, Gold)
            .Rect(0.47f, 0.32f, 0.53f, 0.46f, 0, Gold)
            .Rect(0.39f, 0.26f, 0.61f, 0.32f, 0.015f, Gold)
            .Build("picture");
    }
}
