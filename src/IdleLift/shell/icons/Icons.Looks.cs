using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// The fighters' faces beside their name plates. An opponent's portrait is three icons laid on one box: the head in
// its skin tone, then its beard, then its hair, so the three line up whatever the ladder combines.
public static partial class Icons
{
    /// <summary>How many beards <see cref="BeardOver"/> draws: a chin tuft, a goatee with moustache, a full beard.</summary>
    public const int BeardStyles = 3;

    // The head's box: centre, radius, and the line the hair comes down to, just above the eyes.
    const float HeadX = 0.5f, HeadY = 0.4f, HeadR = 0.33f, HairLine = 0.54f;

    static readonly Dictionary<string, Sprite> paintedLooks = new();

    // Games side by side in one process (the tests) paint through this one cache: one painter at a time.
    static Sprite Painted(string key, Func<Sprite> build)
    {
        lock (paintedLooks)
        {
            if (!paintedLooks.TryGetValue(key, out var sprite)) paintedLooks[key] = sprite = build();
            return sprite;
        }
    }

    /// <summary>A bald head in <paramref name="skin"/>: the skin-tone swatch the hair and beard are laid over.</summary>
    public static Sprite Head(Color skin) => Painted("head#" + skin, () => HeadIn(new IconBuilder(), skin).Build("head"));

    /// <summary>A head in <paramref name="skin"/> under its own hair, in one icon.</summary>
    public static Sprite Head(Color skin, Color hair, bool spiky) =>
        Painted($"head#{skin}#{hair}#{spiky}", () => HairIn(HeadIn(new IconBuilder(), skin).Layer(), hair, spiky).Build("headWithHair"));

    /// <summary>Hair alone, to lay over <see cref="Head(Color)"/>: a rounded mop, or short spikes.</summary>
    public static Sprite HairOver(Color hair, bool spiky) =>
        Painted($"hair#{hair}#{spiky}", () => HairIn(new IconBuilder(), hair, spiky).Build("hairOver"));

    /// <summary>Beard <paramref name="style"/> (0 to <see cref="BeardStyles"/> − 1) alone, painted white so the image's
    /// colour dyes it the wearer's hair colour; it keeps clear of the eyes and of most of the smile.</summary>
    public static Sprite BeardOver(int style)
    {
        if ((uint)style >= BeardStyles)
        {
            Debug.LogWarning(LogCategories.Icons, $"no beard {style}; drawing the chin tuft");
            style = 0;
        }
        return Painted("beard" + style, () => BuildBeard(style));
    }

    static IconBuilder HeadIn(IconBuilder b, Color skin) => b
        .Circle(HeadX - HeadR, HeadY, 0.065f, skin)
        .Circle(HeadX + HeadR, HeadY, 0.065f, skin)
        .Circle(HeadX, HeadY, HeadR, skin)
        .Details()
        .Circle(HeadX - HeadR - 0.005f, HeadY, 0.028f, Dark(skin))
        .Circle(HeadX + HeadR + 0.005f, HeadY, 0.028f, Dark(skin))
        .Circle(0.38f, 0.44f, 0.04f, Ink)
        .Circle(0.62f, 0.44f, 0.04f, Ink)
        .Circle(0.39f, 0.455f, 0.013f, White)
        .Circle(0.63f, 0.455f, 0.013f, White)
        .Arc(0.5f, 0.32f, 0.09f, 0.035f, 210, 330, Ink);

    static IconBuilder HairIn(IconBuilder b, Color hair, bool spiky)
    {
        if (spiky)
        {
            for (int i = 0; i < 5; i++)
            {
                float a = 20 + 35 * i;
                var at = P(HeadX, HairLine);
                b.Poly(hair, at + Polar(0.2f, a - 16), at + Polar(0.41f, a), at + Polar(0.2f, a + 16));
            }
            return b.Sector(HeadX, HairLine, 0.29f, 0, 180, hair)
                .Details()
                .Arc(HeadX, HairLine, 0.21f, 0.04f, 105, 155, Light(hair));
        }
        return b.Circle(0.22f, 0.58f, 0.09f, hair)
            .Circle(0.78f, 0.58f, 0.09f, hair)
            .Sector(HeadX, HairLine, 0.31f, 0, 180, hair)
            .Circle(0.42f, 0.76f, 0.13f, hair)
            .Circle(0.6f, 0.75f, 0.12f, hair)
            .Details()
            .Arc(HeadX, HairLine, 0.21f, 0.04f, 105, 155, Light(hair))
            .Stroke(0.5f, 0.58f, 0.56f, 0.66f, 0.025f, Dark(hair));
    }

    static readonly Color BeardShade = Color.Hex("#C9CCD8");

    static Sprite BuildBeard(int style)
    {
        var b = new IconBuilder();
        switch (style)
        {
            case 0:
                b.Poly(White, Oval(0.5f, 0.115f, 0.065f, 0.05f, 16)).Details().Stroke(0.5f, 0.09f, 0.5f, 0.135f, 0.015f, BeardShade);
                break;
            case 1:
                b.Poly(White, Oval(0.5f, 0.105f, 0.095f, 0.055f, 16)).Details().Stroke(0.49f, 0.08f, 0.5f, 0.13f, 0.015f, BeardShade);
                Moustache(b.Layer());
                break;
            default:
                // Along the jaw from one cheek to the other, its top clear of the smile.
                b.Arc(HeadX, HeadY, 0.28f, 0.1f, 200, 340, White)
                    .Details()
                    .Arc(HeadX, HeadY, 0.29f, 0.015f, 240, 300, BeardShade);
                Moustache(b.Layer());
                break;
        }
        return b.Build("beard" + style);
    }

    static void Moustache(IconBuilder b) => b.Stroke(0.44f, 0.34f, 0.56f, 0.34f, 0.045f, White);
}
