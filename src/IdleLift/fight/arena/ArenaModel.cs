using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// The ring under lights: a blue canvas on a dark apron, red and white ropes on four padded posts, beams of light
/// from above, and the dark hall behind. The stands are the crowd's (see <see cref="CrowdModel"/>).
/// </summary>
static class ArenaModel
{
    public const float RingHalf = 2.2f, RingHeight = 0.35f;
    public static readonly Color Canvas = Color.Hex("#2F6FD1"), Apron = Color.Hex("#1B2A5C"), Hall = Color.Hex("#141726");
    static readonly Color RopeRed = Color.Hex("#E8453C"), RopeWhite = Color.Hex("#F4F4F4"), Post = Color.Hex("#C9CDD9"),
        Pad = Color.Hex("#E8453C"), Floor = Color.Hex("#23273F"), Beam = Color.Hex("#FFF1C2").WithAlpha(0.09f);

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Builds the ring; returns the spot on the canvas where the fighters stand (its top centre).</summary>
    public static GameObject Build(Transform parent)
    {
        var ring = Model3D.Joint(parent, "Ring", Vector3.Zero);
        var t = ring.transform;
        Model3D.Add(t, "HallFloor", Primitive.Cube, V(0, -0.02f, 3), V(18, 0.02f, 16), Floor);
        Model3D.Add(t, "Apron", Primitive.Cube, V(0, RingHeight / 2, 0), V(2 * RingHalf + 0.3f, RingHeight / 2, 2 * RingHalf + 0.3f), Apron);
        Model3D.Add(t, "Canvas", Primitive.Cube, V(0, RingHeight + 0.01f, 0), V(2 * RingHalf, 0.02f, 2 * RingHalf), Canvas);
        Model3D.Add(t, "Logo", Primitive.Cylinder, V(0, RingHeight + 0.025f, 0), V(1.6f, 0.005f, 1.6f), Canvas.Shade(0.12f));
        for (int cx = -1; cx <= 1; cx += 2)
            for (int cz = -1; cz <= 1; cz += 2)
            {
                var at = V(cx * RingHalf, RingHeight, cz * RingHalf);
                Model3D.Add(t, "Post", Primitive.Cylinder, at + V(0, 0.65f, 0), V(0.12f, 0.65f, 0.12f), Post);
                Model3D.Add(t, "Pad", Primitive.Cube, at + V(0, 0.95f, 0), V(0.16f, 0.45f, 0.16f), Pad);
            }
        for (int r = 0; r < 3; r++)
        {
            float y = RingHeight + 0.45f + 0.35f * r;
            var color = r == 1 ? RopeWhite : RopeRed;
            Model3D.Add(t, "RopeBack" + r, Primitive.Cube, V(0, y, RingHalf), V(2 * RingHalf, 0.035f, 0.035f), color);
            Model3D.Add(t, "RopeL" + r, Primitive.Cube, V(-RingHalf, y, 0), V(0.035f, 0.035f, 2 * RingHalf), color);
            Model3D.Add(t, "RopeR" + r, Primitive.Cube, V(RingHalf, y, 0), V(0.035f, 0.035f, 2 * RingHalf), color);
        }
        // The near ropes stay low, so they frame the fight without crossing the fighters.
        Model3D.Add(t, "RopeFront", Primitive.Cube, V(0, RingHeight + 0.45f, -RingHalf), V(2 * RingHalf, 0.035f, 0.035f), RopeRed);
        for (int b = -1; b <= 1; b++)
            Model3D.Add(t, "Beam" + (b + 1), Primitive.Cone, V(1.6f * b, 4.2f, 0.4f), V(1.6f, 4.2f, 1.6f), Beam);
        Model3D.Add(t, "Lamp", Primitive.Cube, V(0, 8.6f, 0.4f), V(5.5f, 0.15f, 0.5f), Post.Shade(-0.3f));
        return ring;
    }

    /// <summary>Segments of the start ring; enough that it reads as a circle from the camera.</summary>
    const int RingSegments = 40;

    /// <summary>The start ring: a gold circle painted on the canvas round both fighters, grown in at the bell. At its
    /// full size (the flow scales it to 0.8) it passes just outside the fighters' spots.</summary>
    public static GameObject StartRing(Transform parent)
    {
        const float radius = 1.4f, width = 0.07f;
        var ring = Model3D.Joint(parent, "StartRing", V(0, RingHeight + 0.03f, 0));
        float chord = 2 * radius * MathF.Sin(MathF.PI / RingSegments) + 0.01f;
        for (int i = 0; i < RingSegments; i++)
        {
            float a = i * 2 * MathF.PI / RingSegments;
            Model3D.Add(ring.transform, "Mark" + i, Primitive.Cube, V(radius * MathF.Sin(a), 0, radius * MathF.Cos(a)), V(chord, 0.004f, width),
                StartGold, V(0, a * 180 / MathF.PI, 0));
        }
        return ring;
    }

    static readonly Color StartGold = Color.Hex("#FFC83D");
}
