using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Gym equipment built from primitives, shared by the character's exercises and the room.
/// Bars, handles and dumbbells lie along their local x axis, centred on their origin.</summary>
static class GymProps
{
    public static readonly Color Steel = Color.Hex("#B9C1CE");
    public static readonly Color Iron = Color.Hex("#3B3F55");
    public static readonly Color Rubber = Color.Hex("#2A2C3A");
    public static readonly Color Pad = Color.Hex("#2F3A66");
    public static readonly Color PadAccent = Color.Hex("#E8453C");

    /// <summary>Dumbbell head colours from light to heavy.</summary>
    public static readonly Color[] WeightColors =
    [
        Color.Hex("#9FD8F5"), Color.Hex("#5BD75B"), Color.Hex("#FFC83D"),
        Color.Hex("#FF8A3D"), Color.Hex("#E8453C"), Color.Hex("#7D4BD8"),
    ];

    /// <summary>Bumper plate colours, heaviest first.</summary>
    public static readonly Color[] PlateColors =
    [
        Color.Hex("#E8453C"), Color.Hex("#2F6FE0"), Color.Hex("#FFC83D"),
        Color.Hex("#4CC35B"), Color.Hex("#F4F4F4"), Color.Hex("#3B3F55"),
    ];

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A part of a piece of equipment: iron, steel, rubber and painted weights shine under the key
    /// light, pads and mats stay matte.</summary>
    public static GameObject Part(Transform parent, string name, Primitive primitive, Vector3 localPosition,
        Vector3 localScale, Color color, Vector3 localEuler = default)
    {
        var obj = Model3D.Add(parent, name, primitive, localPosition, localScale, color, localEuler);
        if (color != Pad && color != PadAccent) obj.GetComponent<MeshShape>()!.surface = Surface.Gloss;
        return obj;
    }

    /// <summary>A dumbbell of size 0 (light) to 5 (heavy): a steel handle and two coloured heads.</summary>
    public static GameObject Dumbbell(Transform parent, string name, int size, Vector3 position, Vector3 euler = default)
    {
        size = Math.Clamp(size, 0, WeightColors.Length - 1);
        var obj = Model3D.Joint(parent, name, position, euler);
        float head = 0.11f + 0.026f * size, width = 0.045f + 0.012f * size, grip = 0.15f;
        var color = WeightColors[size];
        Part(obj.transform, "Handle", Primitive.Cylinder, Vector3.Zero, V(0.035f, grip + 2 * width, 0.035f), Steel, V(0, 0, 90));
        for (int side = -1; side <= 1; side += 2)
            Part(obj.transform, side < 0 ? "HeadL" : "HeadR", Primitive.Cylinder,
                V(side * (grip / 2 + width / 2), 0, 0), V(head, width, head), color, V(0, 0, 90));
        return obj;
    }

    /// <summary>A straight bar with collars, <paramref name="length"/> long.</summary>
    public static GameObject Bar(Transform parent, string name, float length, Vector3 position, Vector3 euler = default)
    {
        var obj = Model3D.Joint(parent, name, position, euler);
        Part(obj.transform, "Shaft", Primitive.Cylinder, Vector3.Zero, V(0.035f, length, 0.035f), Steel, V(0, 0, 90));
        for (int side = -1; side <= 1; side += 2)
            Part(obj.transform, side < 0 ? "CollarL" : "CollarR", Primitive.Cylinder,
                V(side * (length / 2 - 0.3f), 0, 0), V(0.07f, 0.05f, 0.07f), Steel.Shade(-0.2f), V(0, 0, 90));
        return obj;
    }

    /// <summary>A pair of plates at ±<paramref name="x"/> on a bar, one object so they show together.</summary>
    public static GameObject PlatePair(Transform bar, string name, float x, float diameter, float thickness, Color color)
    {
        var obj = Model3D.Joint(bar, name, Vector3.Zero);
        for (int side = -1; side <= 1; side += 2)
            Part(obj.transform, side < 0 ? "PlateL" : "PlateR", Primitive.Cylinder,
                V(side * x, 0, 0), V(diameter, thickness, diameter), color, V(0, 0, 90));
        return obj;
    }

    /// <summary>A loaded barbell: bar, collars and one big pair of plates.</summary>
    public static GameObject Barbell(Transform parent, string name, float length, float plate, Color color, Vector3 position)
    {
        var bar = Bar(parent, name, length, position);
        PlatePair(bar.transform, "Plates", length / 2 - 0.2f, plate, 0.07f, color);
        return bar;
    }

    /// <summary>A curl bar with its zig-zag grip, small plates on the ends.</summary>
    public static GameObject EzBar(Transform parent, string name, Vector3 position)
    {
        var obj = Model3D.Joint(parent, name, position);
        var t = obj.transform;
        Part(t, "Middle", Primitive.Cylinder, Vector3.Zero, V(0.03f, 0.16f, 0.03f), Steel, V(0, 0, 90));
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "L" : "R";
            Part(t, "Bend" + s, Primitive.Cylinder, V(side * 0.16f, 0, -0.02f), V(0.03f, 0.17f, 0.03f), Steel, V(0, -side * 25, 90));
            Part(t, "End" + s, Primitive.Cylinder, V(side * 0.39f, 0, -0.03f), V(0.035f, 0.3f, 0.035f), Steel, V(0, 0, 90));
            Part(t, "Plate" + s, Primitive.Cylinder, V(side * 0.42f, 0, -0.03f), V(0.26f, 0.05f, 0.26f), PlateColors[1], V(0, 0, 90));
        }
        return obj;
    }

    /// <summary>A flat bench whose pad top is at <paramref name="height"/>, running along <paramref name="alongX"/> or z.</summary>
    public static GameObject Bench(Transform parent, string name, Vector3 position, float height, float length, bool alongX)
    {
        var obj = Model3D.Joint(parent, name, position, alongX ? V(0, 90, 0) : default);
        var t = obj.transform;
        Part(t, "Pad", Primitive.Cube, V(0, height - 0.04f, 0), V(0.34f, 0.08f, length), Pad);
        Part(t, "Seam", Primitive.Cube, V(0, height - 0.085f, 0), V(0.3f, 0.02f, length - 0.04f), PadAccent);
        Part(t, "Beam", Primitive.Cube, V(0, height - 0.13f, 0), V(0.1f, 0.06f, length - 0.1f), Iron);
        for (int end = -1; end <= 1; end += 2)
            Part(t, end < 0 ? "LegFront" : "LegBack", Primitive.Cube, V(0, (height - 0.13f) / 2, end * (length / 2 - 0.1f)),
                V(0.3f, height - 0.13f, 0.06f), Iron);
        return obj;
    }

    /// <summary>A small coloured hand grip on a low stand, for push-ups.</summary>
    public static GameObject PushUpHandle(Transform parent, string name, Vector3 position, float yaw)
    {
        var obj = Model3D.Joint(parent, name, position, V(0, yaw, 0));
        var t = obj.transform;
        Part(t, "Foot", Primitive.Cube, V(0, 0.015f, 0), V(0.08f, 0.03f, 0.22f), Rubber);
        Part(t, "Grip", Primitive.Cylinder, V(0, 0.075f, 0), V(0.045f, 0.15f, 0.045f), PadAccent, V(90, 0, 0));
        return obj;
    }
}
