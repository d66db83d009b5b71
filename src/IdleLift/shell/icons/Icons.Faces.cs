using static IdleLift.Platform.IconBuilder;
using static IdleLift.Shell.IconPalette;

using IdleLift.Platform;

namespace IdleLift.Shell;

// The character's moods, each a round face in a white speech bubble whose tail points down to the lifter.
public static partial class Icons
{
    static Sprite? faceNormal, faceMaxExercise, faceBuff, faceClick;

    /// <summary>Content: a soft smile.</summary>
    public static Sprite FaceNormal => faceNormal ??= BuildFaceNormal();
    /// <summary>Proud and strong: a confident grin, brows up, a flexed arm beside the face.</summary>
    public static Sprite FaceMaxExercise => faceMaxExercise ??= BuildFaceMaxExercise();
    /// <summary>Excited and boosted: star eyes and a big open laugh.</summary>
    public static Sprite FaceBuff => faceBuff ??= BuildFaceBuff();
    /// <summary>Effort: squeezed-shut eyes, gritted teeth and a bead of sweat.</summary>
    public static Sprite FaceClick => faceClick ??= BuildFaceClick();

    static readonly Color FaceSkin = Color.Hex("#FFD36B");
    static readonly Color Blush = Color.Hex("#FF9A8A");
    static readonly Color Mouth = Color.Hex("#B8323C");

    const float Fx = 0.5f, Fy = 0.545f, Fr = 0.27f;

    /// <summary>The bubble with a face in it; details are painted on top by the caller.</summary>
    static IconBuilder Bubble(Color face)
    {
        var b = new IconBuilder()
            .Circle(0.5f, 0.545f, 0.4f, White)
            .Poly(White, P(0.2f, 0.3f), P(0.12f, 0.08f), P(0.36f, 0.2f))
            .Layer()
            .Circle(Fx, Fy, Fr, face)
            .Details()
            // Light from the upper left, as on every icon.
            .Arc(Fx, Fy, Fr - 0.05f, 0.04f, 110, 160, Light(face));
        return b;
    }

    static void Eye(IconBuilder b, float x, float y)
    {
        b.Circle(x, y, 0.042f, Ink).Circle(x + 0.014f, y + 0.016f, 0.014f, White);
    }

    static void Cheeks(IconBuilder b)
    {
        b.Circle(Fx - 0.17f, Fy - 0.07f, 0.04f, Blush).Circle(Fx + 0.17f, Fy - 0.07f, 0.04f, Blush);
    }

    static Sprite BuildFaceNormal()
    {
        var b = Bubble(FaceSkin);
        Eye(b, Fx - 0.09f, Fy + 0.04f);
        Eye(b, Fx + 0.09f, Fy + 0.04f);
        Cheeks(b);
        b.Arc(Fx, Fy - 0.02f, 0.1f, 0.03f, 205, 335, Ink);
        return b.Build("faceNormal");
    }

    static Sprite BuildFaceMaxExercise()
    {
        var b = Bubble(FaceSkin);
        // Eyes closed in a proud squint, brows lifted high.
        b.Arc(Fx - 0.09f, Fy + 0.02f, 0.045f, 0.028f, 20, 160, Ink)
         .Arc(Fx + 0.09f, Fy + 0.02f, 0.045f, 0.028f, 20, 160, Ink)
         .Stroke(Fx - 0.14f, Fy + 0.13f, Fx - 0.05f, Fy + 0.15f, 0.028f, Ink)
         .Stroke(Fx + 0.05f, Fy + 0.15f, Fx + 0.14f, Fy + 0.13f, 0.028f, Ink);
        Cheeks(b);
        // A wide grin showing its top teeth.
        b.Sector(Fx, Fy - 0.04f, 0.12f, 190, 350, Mouth)
         .Rect(Fx - 0.1f, Fy - 0.07f, Fx + 0.1f, Fy - 0.045f, 0.01f, White);
        // A flexed arm at the bubble's right edge: the forearm up, the bicep bulging.
        b.Layer()
         .Stroke(0.76f, 0.3f, 0.86f, 0.38f, 0.09f, FaceSkin)
         .Stroke(0.86f, 0.38f, 0.84f, 0.55f, 0.08f, FaceSkin)
         .Circle(0.84f, 0.6f, 0.055f, FaceSkin)
         .Details()
         .Arc(0.8f, 0.34f, 0.06f, 0.022f, 60, 140, Light(FaceSkin));
        return b.Build("faceMaxExercise");
    }

    static Sprite BuildFaceBuff()
    {
        var b = Bubble(FaceSkin);
        SmallStar(b, Fx - 0.095f, Fy + 0.045f, 0.065f);
        SmallStar(b, Fx + 0.095f, Fy + 0.045f, 0.065f);
        Cheeks(b);
        // Laughing mouth, tongue showing.
        b.Sector(Fx, Fy - 0.03f, 0.13f, 180, 360, Mouth)
         .Sector(Fx, Fy - 0.12f, 0.06f, 20, 160, Red)
         .Rect(Fx - 0.11f, Fy - 0.055f, Fx + 0.11f, Fy - 0.03f, 0.01f, White);
        // Boost sparkles around the face.
        b.Layer();
        SmallStar(b, 0.2f, 0.82f, 0.06f);
        SmallStar(b, 0.82f, 0.76f, 0.05f);
        return b.Build("faceBuff");
    }

    static void SmallStar(IconBuilder b, float x, float y, float r)
    {
        var c = P(x, y);
        Span<System.Numerics.Vector2> tips = stackalloc System.Numerics.Vector2[5], dents = stackalloc System.Numerics.Vector2[5];
        for (int i = 0; i < 5; i++)
        {
            tips[i] = c + Polar(r, 90 + 72 * i);
            dents[i] = c + Polar(r * 0.45f, 126 + 72 * i);
        }
        b.Poly(Gold, dents[0], dents[1], dents[2], dents[3], dents[4]);
        for (int i = 0; i < 5; i++) b.Poly(Gold, dents[(i + 4) % 5], tips[i], dents[i]);
    }

    static Sprite BuildFaceClick()
    {
        var face = Color.Hex("#FFB65C");
        var b = Bubble(face);
        // Eyes squeezed shut: > <
        b.Stroke(Fx - 0.14f, Fy + 0.08f, Fx - 0.06f, Fy + 0.045f, 0.028f, Ink)
         .Stroke(Fx - 0.06f, Fy + 0.045f, Fx - 0.14f, Fy + 0.01f, 0.028f, Ink)
         .Stroke(Fx + 0.14f, Fy + 0.08f, Fx + 0.06f, Fy + 0.045f, 0.028f, Ink)
         .Stroke(Fx + 0.06f, Fy + 0.045f, Fx + 0.14f, Fy + 0.01f, 0.028f, Ink);
        // Gritted teeth.
        b.Rect(Fx - 0.11f, Fy - 0.15f, Fx + 0.11f, Fy - 0.06f, 0.035f, Ink)
         .Rect(Fx - 0.095f, Fy - 0.135f, Fx + 0.095f, Fy - 0.075f, 0.025f, White)
         .Stroke(Fx - 0.095f, Fy - 0.105f, Fx + 0.095f, Fy - 0.105f, 0.012f, Ink)
         .Stroke(Fx - 0.035f, Fy - 0.135f, Fx - 0.035f, Fy - 0.075f, 0.012f, Ink)
         .Stroke(Fx + 0.035f, Fy - 0.135f, Fx + 0.035f, Fy - 0.075f, 0.012f, Ink);
        // A bead of sweat at the temple.
        b.Layer()
         .Circle(0.79f, 0.66f, 0.05f, Cyan)
         .Poly(Cyan, P(0.745f, 0.68f), P(0.79f, 0.78f), P(0.835f, 0.68f))
         .Details()
         .Circle(0.775f, 0.655f, 0.015f, White);
        return b.Build("faceClick");
    }
}
