/*
 * Draws the training and consumable icons as chains of coloured shapes in a unit box whose y axis
 * points up. The properties of Icons call these builders through ??=, so a chain runs when its
 * cached field is still null. Later shapes cover earlier ones, so the order of calls within a
 * chain matters. Each chain ends in Build with the same name that the lookup table uses as its
 * key.
 */
using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// Training gear and what the lifter wears, eats and drinks.
public static partial class Icons
{
    /// <summary>
    /// The bar's ends at 0.12 and 0.88 sit under the outer plates, so they stay hidden. Both
    /// highlights start 0.035 from their plate's left edge instead of mirroring, which keeps the
    /// light coming from one side.
    /// </summary>
    static Sprite BuildDumbbell() => new IconBuilder()
        .Rect(0.12f, 0.45f, 0.88f, 0.55f, 0.02f, Light(Grey))
        .Layer()
        .Rect(0.07f, 0.31f, 0.2f, 0.69f, 0.04f, Grey)
        .Rect(0.8f, 0.31f, 0.93f, 0.69f, 0.04f, Grey)
        .Layer()
        .Rect(0.2f, 0.2f, 0.34f, 0.8f, 0.05f, Grey)
        .Rect(0.66f, 0.2f, 0.8f, 0.8f, 0.05f, Grey)
        .Details()
        .Rect(0.235f, 0.5f, 0.275f, 0.74f, 0.02f, Light(Grey))
        .Rect(0.695f, 0.5f, 0.735f, 0.74f, 0.02f, Light(Grey))
        .Build("dumbbell");

    /// <summary>
    /// The highlight's radius 0.375 is midway between the ring's outer 0.32 and the rim's 0.43.
    /// </summary>
    static Sprite BuildPlate() => new IconBuilder()
        .Circle(0.5f, 0.5f, 0.43f, Grey)
        .Details()
        .Ring(0.5f, 0.5f, 0.27f, 0.32f, Dark(Grey))
        .Arc(0.5f, 0.5f, 0.375f, 0.05f, 100, 170, Light(Grey))
        .Circle(0.5f, 0.5f, 0.14f, Light(Grey))
        .Circle(0.5f, 0.5f, 0.065f, Ink)
        .Build("plate");

    /// <summary>
    /// The sleeves' inner corners at x 0.3 and 0.7 lie inside the body, which closes the seams. The
    /// collar's radius 0.11 around x 0.5 meets the neckline corners at 0.39 and 0.61.
    /// </summary>
    static Sprite BuildShirt() => new IconBuilder()
        .Poly(Cyan, P(0.24f, 0.84f), P(0.07f, 0.64f), P(0.17f, 0.51f), P(0.3f, 0.62f))
        .Poly(Cyan, P(0.76f, 0.84f), P(0.93f, 0.64f), P(0.83f, 0.51f), P(0.7f, 0.62f))
        .Poly(Cyan, P(0.28f, 0.08f), P(0.72f, 0.08f), P(0.76f, 0.84f), P(0.61f, 0.9f), P(0.39f, 0.9f), P(0.24f, 0.84f))
        .Details()
        .Sector(0.5f, 0.9f, 0.11f, 180, 360, Dark(Cyan))
        .Poly(Light(Cyan), P(0.23f, 0.8f), P(0.115f, 0.66f), P(0.15f, 0.6f), P(0.28f, 0.72f))
        .Poly(Light(Cyan), P(0.32f, 0.12f), P(0.4f, 0.12f), P(0.4f, 0.84f), P(0.34f, 0.82f))
        .Build("shirt");

    /// <summary>
    /// The hair gets a layer after the eyes so that it lies over the face; the fringe stops at y
    /// 0.42, above the eyes' top at 0.375.
    /// </summary>
    static Sprite BuildHair() => new IconBuilder()
        .Circle(0.5f, 0.4f, 0.28f, Skin)
        .Details()
        .Circle(0.4f, 0.34f, 0.035f, Ink)
        .Circle(0.6f, 0.34f, 0.035f, Ink)
        .Layer()
        .Sector(0.5f, 0.5f, 0.38f, 0, 180, Magenta)
        .Rect(0.12f, 0.24f, 0.26f, 0.56f, 0.07f, Magenta)
        .Rect(0.74f, 0.24f, 0.88f, 0.56f, 0.07f, Magenta)
        .Poly(Magenta, P(0.26f, 0.52f), P(0.7f, 0.52f), P(0.56f, 0.42f), P(0.3f, 0.44f))
        .Details()
        .Arc(0.5f, 0.5f, 0.3f, 0.06f, 110, 160, Light(Magenta))
        .Build("hair");

    /// <summary>
    /// The band ends at y 0.5, x 0.17 and 0.83, under cups that reach up to 0.56.
    /// </summary>
    static Sprite BuildHeadphone() => new IconBuilder()
        .Arc(0.5f, 0.5f, 0.33f, 0.08f, 0, 180, Grey)
        .Layer()
        .Rect(0.09f, 0.14f, 0.3f, 0.56f, 0.09f, Magenta)
        .Rect(0.7f, 0.14f, 0.91f, 0.56f, 0.09f, Magenta)
        .Details()
        .Rect(0.13f, 0.34f, 0.18f, 0.5f, 0.025f, Light(Magenta))
        .Rect(0.74f, 0.34f, 0.79f, 0.5f, 0.025f, Light(Magenta))
        .Build("headphone");

    /// <summary>
    /// The label covers y 0.24 to 0.42, so the highlight is split in two, with a gap of 0.04 on
    /// either side of it.
    /// </summary>
    static Sprite BuildWaterBottle() => new IconBuilder()
        .Rect(0.3f, 0.05f, 0.7f, 0.66f, 0.1f, Cyan)
        .Poly(Cyan, P(0.3f, 0.58f), P(0.7f, 0.58f), P(0.6f, 0.78f), P(0.4f, 0.78f))
        .Details()
        .Rect(0.3f, 0.24f, 0.7f, 0.42f, 0, White)
        .Rect(0.35f, 0.46f, 0.41f, 0.64f, 0.03f, Light(Cyan))
        .Rect(0.35f, 0.1f, 0.41f, 0.2f, 0.03f, Light(Cyan))
        .Layer()
        .Rect(0.38f, 0.77f, 0.62f, 0.92f, 0.04f, Grey)
        .Details()
        .Rect(0.42f, 0.8f, 0.46f, 0.89f, 0.02f, Light(Grey))
        .Build("waterBottle");

    /// <summary>
    /// Both cookie tones derive from Wood, so changing it shifts dough and chips together.
    /// </summary>
    static readonly Color CookieDough = Wood.Shade(0.35f);
    static readonly Color Chocolate = Wood.Shade(-0.55f);

    /// <summary>
    /// The chips stay within about 0.27 of the centre, clear of the highlight arc near the rim.
    /// </summary>
    static Sprite BuildCookie() => new IconBuilder()
        .Circle(0.5f, 0.5f, 0.42f, CookieDough)
        .Details()
        .Arc(0.5f, 0.5f, 0.35f, 0.05f, 105, 165, Light(CookieDough))
        .Circle(0.36f, 0.62f, 0.06f, Chocolate)
        .Circle(0.62f, 0.68f, 0.05f, Chocolate)
        .Circle(0.66f, 0.42f, 0.065f, Chocolate)
        .Circle(0.42f, 0.32f, 0.055f, Chocolate)
        .Circle(0.52f, 0.5f, 0.04f, Chocolate)
        .Build("cookie");

    /// <summary>
    /// The hand overlaps the cuff between y 0.3 and 0.32, and the thumb circle runs into the hand.
    /// The dark arc marks the crease between them; its start of -60 lets it sweep through 0
    /// degrees.
    /// </summary>
    static Sprite BuildGlove() => new IconBuilder()
        .Rect(0.3f, 0.06f, 0.76f, 0.32f, 0.05f, White)
        .Details()
        .Rect(0.3f, 0.14f, 0.76f, 0.18f, 0, Light(Grey))
        .Layer()
        .Rect(0.26f, 0.3f, 0.86f, 0.92f, 0.28f, Red)
        .Circle(0.24f, 0.5f, 0.14f, Red)
        .Details()
        .Arc(0.33f, 0.56f, 0.13f, 0.035f, -60, 40, Dark(Red))
        .Circle(0.44f, 0.76f, 0.07f, Light(Red))
        .Build("glove");
}
