/*
 * Draws the icons of menu buttons and markers, which the cached properties and Arrow in Icons
 * request. Plain icons are single chains, while the clock and gear hold the builder in a local so
 * that a loop can add repeated parts before the chain goes on. That works because a shape call
 * changes the builder itself, so its result may be dropped. Arrows share one drawing that points
 * right and is turned for the other directions.
 */
using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// Buttons and markers of the menus.
public static partial class Icons
{
    /// <summary>
    /// The shackle's radius 0.19 puts its ends at x 0.31 and 0.69, where the straight legs begin.
    /// The legs run down to 0.48, below the body's top at 0.56, so no gap shows.
    /// </summary>
    static Sprite BuildLock() => new IconBuilder()
        .Arc(0.5f, 0.6f, 0.19f, 0.09f, 0, 180, Light(Grey))
        .Stroke(0.31f, 0.6f, 0.31f, 0.48f, 0.09f, Light(Grey))
        .Stroke(0.69f, 0.6f, 0.69f, 0.48f, 0.09f, Light(Grey))
        .Layer()
        .Rect(0.17f, 0.07f, 0.83f, 0.56f, 0.08f, Gold)
        .Details()
        .Rect(0.23f, 0.45f, 0.77f, 0.5f, 0.025f, Light(Gold))
        .Circle(0.5f, 0.34f, 0.075f, Ink)
        .Poly(Ink, P(0.46f, 0.32f), P(0.54f, 0.32f), P(0.565f, 0.16f), P(0.435f, 0.16f))
        .Build("lock");

    static Sprite BuildClock()
    {
        var b = new IconBuilder()
            .Circle(0.5f, 0.5f, 0.42f, Red)
            .Details()
            .Arc(0.5f, 0.5f, 0.375f, 0.04f, 105, 165, Light(Red))
            .Circle(0.5f, 0.5f, 0.32f, White);
        for (int i = 0; i < 4; i++)
        {
            // Marks the quarter hours, starting at the right and going round by 90 degrees: i = 1
            // gives an offset of (0, 0.25), so the dot sits at (0.5, 0.75), twelve o'clock.
            var at = Polar(0.25f, 90 * i);
            b.Circle(0.5f + at.X, 0.5f + at.Y, 0.03f, Grey);
        }
        // The hands come after the dial so they lie on top, and the red hub comes last to cover
        // their joint.
        return b
            .Stroke(0.5f, 0.5f, 0.5f, 0.72f, 0.055f, Ink)
            .Stroke(0.5f, 0.5f, 0.66f, 0.42f, 0.055f, Ink)
            .Circle(0.5f, 0.5f, 0.05f, Red)
            .Build("clock");
    }

    /// <summary>
    /// The triangle's corners average to x 0.497, so it looks centred although its box is shifted
    /// right.
    /// </summary>
    static Sprite BuildPlay() => new IconBuilder()
        .Rect(0.07f, 0.17f, 0.93f, 0.83f, 0.17f, Red)
        .Details()
        .Rect(0.2f, 0.68f, 0.8f, 0.74f, 0.03f, Light(Red))
        .Poly(White, P(0.39f, 0.31f), P(0.71f, 0.5f), P(0.39f, 0.69f))
        .Build("play");

    static Sprite BuildCross() => new IconBuilder()
        .Stroke(0.25f, 0.25f, 0.75f, 0.75f, 0.2f, Red)
        .Stroke(0.25f, 0.75f, 0.75f, 0.25f, 0.2f, Red)
        .Details()
        .Stroke(0.24f, 0.8f, 0.36f, 0.68f, 0.05f, Light(Red))
        .Build("cross");

    static Sprite BuildArrow(IconDirection direction)
    {
        // The head's base at x 0.48 overlaps the shaft, which ends at 0.56, so the two read as one
        // shape.
        var right = new IconBuilder()
            .Rect(0.1f, 0.36f, 0.56f, 0.64f, 0.05f, Green)
            .Poly(Green, P(0.48f, 0.13f), P(0.9f, 0.5f), P(0.48f, 0.87f))
            .Details()
            .Rect(0.15f, 0.54f, 0.5f, 0.59f, 0.025f, Light(Green))
            .Poly(Light(Green), P(0.53f, 0.78f), P(0.53f, 0.66f), P(0.72f, 0.61f))
            .Build("arrow");
        // The unturned sprite keeps the plain name "arrow", even when it is looked up as
        // "arrowRight".
        if (direction == IconDirection.Right) return right;
        var name = "arrow" + direction;
        // The enum's number goes straight to Rotate, so renumbering IconDirection would turn the
        // arrows differently. Arrow has already limited it to 0 to 3.
        return new Sprite(name, right.nativeSize, IconGeometry.Rotate(right.shapes!, (int)direction));
    }

    static Sprite BuildGear()
    {
        var b = new IconBuilder();
        for (int i = 0; i < 8; i++)
        {
            // The half-step offset puts teeth at 22.5, 67.5 and so on up to 337.5 degrees, leaving
            // a gap at the very top.
            float angle = 22.5f + 45 * i;
            // Unit vectors along the tooth and across it, so the factors below are plain distances
            // in the unit box.
            var u = Polar(1, angle);
            var v = Polar(1, angle + 90);
            var c = P(0.5f, 0.5f);
            // The tooth narrows from half-width 0.085 to 0.06. Its base at radius 0.25 lies inside
            // the 0.31 disc added afterwards, which hides the joint.
            b.Poly(Grey, c + u * 0.25f - v * 0.085f, c + u * 0.43f - v * 0.06f, c + u * 0.43f + v * 0.06f, c + u * 0.25f + v * 0.085f);
        }
        return b
            .Circle(0.5f, 0.5f, 0.31f, Grey)
            .Details()
            .Arc(0.5f, 0.5f, 0.25f, 0.045f, 110, 160, Light(Grey))
            .Circle(0.5f, 0.5f, 0.15f, Dark(Grey))
            .Circle(0.5f, 0.5f, 0.09f, Ink)
            .Build("gear");
    }

    /// <summary>
    /// The handle's ends at x 0.34 and 0.66 line up with the two ink dots.
    /// </summary>
    static Sprite BuildBag() => new IconBuilder()
        .Arc(0.5f, 0.64f, 0.16f, 0.065f, 0, 180, Dark(Magenta))
        .Layer()
        .Rect(0.15f, 0.07f, 0.85f, 0.67f, 0.07f, Magenta)
        .Details()
        .Rect(0.15f, 0.52f, 0.85f, 0.67f, 0.07f, Light(Magenta))
        .Circle(0.34f, 0.6f, 0.035f, Ink)
        .Circle(0.66f, 0.6f, 0.035f, Ink)
        .Build("bag");

    /// <summary>
    /// Both strokes share the point (0.4, 0.27), which closes the corner of the tick.
    /// </summary>
    static Sprite BuildCheck() => new IconBuilder()
        .Stroke(0.18f, 0.5f, 0.4f, 0.27f, 0.18f, Green)
        .Stroke(0.4f, 0.27f, 0.82f, 0.74f, 0.18f, Green)
        .Details()
        .Stroke(0.6f, 0.58f, 0.76f, 0.76f, 0.05f, Light(Green))
        .Build("check");

    static Sprite BuildPlus() => new IconBuilder()
        .Rect(0.13f, 0.39f, 0.87f, 0.61f, 0.07f, Green)
        .Rect(0.39f, 0.13f, 0.61f, 0.87f, 0.07f, Green)
        .Details()
        .Rect(0.44f, 0.58f, 0.49f, 0.82f, 0.025f, Light(Green))
        .Rect(0.18f, 0.53f, 0.36f, 0.58f, 0.025f, Light(Green))
        .Build("plus");
}
