/*
 * Draws the gym's furnishings as sprites from plain rectangles, circles, strokes and polygons,
 * without image files. Positions are fractions of the icon, with y growing upward, so a trunk or
 * chair leg has the small y values. Each method is one chain on its own builder and shares only
 * the palette colours. Order matters: parts hidden behind others come first, and Layer and Details
 * separate the main shapes from the marks painted over them.
 */
using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// Things that furnish the gym.
public static partial class Icons
{
    /// <summary>
    /// The trunk reaches 0.42 while the middle crown circle starts at 0.64 - 0.26 = 0.38, so the
    /// overlap leaves no gap between them.
    /// </summary>
    static Sprite BuildTree() => new IconBuilder()
        .Rect(0.43f, 0.06f, 0.57f, 0.42f, 0.03f, Wood)
        .Layer()
        .Circle(0.5f, 0.64f, 0.26f, Green)
        .Circle(0.29f, 0.5f, 0.18f, Green)
        .Circle(0.71f, 0.5f, 0.18f, Green)
        .Details()
        .Circle(0.42f, 0.74f, 0.08f, Light(Green))
        .Circle(0.24f, 0.54f, 0.06f, Light(Green))
        .Build("tree");

    /// <summary>
    /// Aerials and stand come first because the case covers their inner ends: the neck rises to
    /// 0.24, past the case's lower edge at 0.22. Both glare stripes lean 0.12 over the same height,
    /// which keeps them parallel.
    /// </summary>
    static Sprite BuildTv() => new IconBuilder()
        .Stroke(0.5f, 0.8f, 0.35f, 0.91f, 0.04f, Grey)
        .Stroke(0.5f, 0.8f, 0.65f, 0.91f, 0.04f, Grey)
        .Layer()
        .Rect(0.46f, 0.12f, 0.54f, 0.24f, 0, Grey)
        .Rect(0.34f, 0.07f, 0.66f, 0.13f, 0.03f, Grey)
        .Layer()
        .Rect(0.07f, 0.22f, 0.93f, 0.8f, 0.08f, Grey)
        .Details()
        .Rect(0.14f, 0.29f, 0.86f, 0.73f, 0.05f, Cyan.Shade(-0.35f))
        .Poly(Cyan, P(0.2f, 0.67f), P(0.34f, 0.67f), P(0.22f, 0.45f), P(0.2f, 0.45f))
        .Poly(Cyan, P(0.4f, 0.67f), P(0.46f, 0.67f), P(0.34f, 0.45f), P(0.28f, 0.45f))
        .Build("tv");

    /// <summary>
    /// The seat comes last to cover the leg tops (0.4) and the backrest's lower edge (0.46), as it
    /// spans 0.34 to 0.5.
    /// </summary>
    static Sprite BuildChair() => new IconBuilder()
        .Rect(0.2f, 0.07f, 0.3f, 0.4f, 0.03f, Dark(Wood))
        .Rect(0.7f, 0.07f, 0.8f, 0.4f, 0.03f, Dark(Wood))
        .Layer()
        .Rect(0.24f, 0.46f, 0.76f, 0.92f, 0.09f, Wood)
        .Details()
        .Rect(0.32f, 0.54f, 0.68f, 0.84f, 0.06f, Light(Wood))
        .Layer()
        .Rect(0.13f, 0.34f, 0.87f, 0.5f, 0.06f, Red)
        .Details()
        .Rect(0.18f, 0.43f, 0.82f, 0.46f, 0.015f, Light(Red))
        .Build("chair");

    /// <summary>
    /// Each cone is painted from the largest circle to the smallest; reversed, the big disc would
    /// hide the rest.
    /// </summary>
    static Sprite BuildSpeaker() => new IconBuilder()
        .Rect(0.2f, 0.05f, 0.8f, 0.95f, 0.08f, Grey)
        .Details()
        .Circle(0.5f, 0.33f, 0.2f, Ink)
        .Circle(0.5f, 0.33f, 0.14f, Dark(Grey))
        .Circle(0.5f, 0.33f, 0.06f, Light(Grey))
        .Circle(0.5f, 0.73f, 0.11f, Ink)
        .Circle(0.5f, 0.73f, 0.05f, Light(Grey))
        .Rect(0.25f, 0.6f, 0.29f, 0.88f, 0.02f, Light(Grey))
        .Build("speaker");

    static Sprite BuildCarpet()
    {
        var b = new IconBuilder();
        for (int i = 0; i < 3; i++)
        {
            // Tassel centres fall at 0.32, 0.5 and 0.68, symmetric about the middle.
            float y = 0.32f + 0.18f * i;
            // Runs to 0.16, under the rug that starts at 0.13, so the tassel looks attached.
            b.Rect(0.05f, y - 0.045f, 0.16f, y + 0.045f, 0.03f, Light(Gold));
            b.Rect(0.84f, y - 0.045f, 0.95f, y + 0.045f, 0.03f, Light(Gold));
        }
        // The smaller red rectangle leaves a gold border 0.05 wide.
        return b.Layer()
            .Rect(0.13f, 0.18f, 0.87f, 0.82f, 0.03f, Red)
            .Details()
            .Rect(0.2f, 0.25f, 0.8f, 0.75f, 0.02f, Gold)
            .Rect(0.25f, 0.3f, 0.75f, 0.7f, 0.02f, Red)
            .Poly(Gold, P(0.5f, 0.36f), P(0.66f, 0.5f), P(0.5f, 0.64f), P(0.34f, 0.5f))
            .Build("carpet");
    }

    /// <summary>
    /// The darker hill goes first so the nearer one overlaps it; both stand on the canvas's lower
    /// edge, 0.23.
    /// </summary>
    static Sprite BuildPicture() => new IconBuilder()
        .Rect(0.07f, 0.13f, 0.93f, 0.87f, 0.04f, Wood)
        .Details()
        .Rect(0.1f, 0.8f, 0.9f, 0.84f, 0.02f, Light(Wood))
        .Rect(0.17f, 0.23f, 0.83f, 0.77f, 0.02f, Light(Cyan))
        .Circle(0.67f, 0.63f, 0.07f, Gold)
        .Poly(Dark(Green), P(0.45f, 0.23f), P(0.64f, 0.46f), P(0.83f, 0.34f), P(0.83f, 0.23f))
        .Poly(Green, P(0.17f, 0.23f), P(0.4f, 0.56f), P(0.63f, 0.23f))
        .Build("picture");
}
