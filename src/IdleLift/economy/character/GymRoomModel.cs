using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The gym room and the camera that frames it.</summary>
public sealed class GymRoomRig
{
    public required GameObject root;
    /// <summary>The dumbbell rack, shown on the Arm station.</summary>
    public required GameObject groupTa;
    /// <summary>The weight-plate tree, shown on the Leg station.</summary>
    public required GameObject groupBanhTa;
    public required Camera camera;
}

/// <summary>
/// Builds a warm little gym: a plank floor, a painted back wall with skirting and chair rail, a window and a
/// poster, a rubber mat where the character stands at the origin, a dumbbell rack to screen right and a plate
/// tree to screen left. The camera looks along +z, so screen right is world +x.
/// </summary>
public static class GymRoomModel
{
    /// <summary>Camera height, distance in front of the character and downward tilt: the character stands in the
    /// band of the screen between the station panel and the header.</summary>
    public const float CameraHeight = 2.0f;
    public const float CameraDistance = 7.28f;
    public const float CameraPitch = 12.2f;
    /// <summary>Wide enough that a lifter lying across the mat, or a squat bar on the shoulders, stays between the FIGHT
    /// and SHOP buttons.</summary>
    public const float CameraFieldOfView = 43;

    const float HalfWidth = 3.2f;
    const float WallZ = 3.2f;
    const float FrontZ = -5f;

    static readonly Color Gap = Color.Hex("#7A4B2A");
    static readonly Color[] Wood = [Color.Hex("#C98B52"), Color.Hex("#D49A5E"), Color.Hex("#BF7F47"), Color.Hex("#CE9257")];
    static readonly Color Paint = Color.Hex("#FFC47E");
    static readonly Color Wainscot = Color.Hex("#E8705A");
    static readonly Color Trim = Color.Hex("#FFFFFF");
    static readonly Color Navy = Color.Hex("#2B3050");
    static readonly Color Gold = Color.Hex("#FFC83D");

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static GymRoomRig Build(Transform parent)
    {
        var engine = parent.gameObject.engine;
        var root = new GameObject(engine, "GymRoom", parent);
        var t = root.transform;
        // The room itself never changes: it draws as one mesh per colour.
        var still = Model3D.Joint(t, "Room", Vector3.Zero);
        Floor(still.transform);
        Walls(still.transform);
        Window(still.transform, V(1.25f, 2.05f, WallZ));
        Mat(still.transform);
        still.AddComponent<MeshBake>();
        still.AddComponent<StillLayer>();
        // The gym's sign is its own object: a TV bought from the shop hangs in its place.
        Poster(t, V(-1.2f, 2.0f, WallZ));

        var camObj = Model3D.Joint(t, "Main Camera", V(0, CameraHeight, -CameraDistance), V(CameraPitch, 0, 0));
        var camera = camObj.AddComponent<Camera>();
        camera.fieldOfView = CameraFieldOfView;
        camera.background = Paint;

        return new GymRoomRig
        {
            root = root,
            groupTa = DumbbellRack(t, V(1.45f, 0, 2.62f)),
            groupBanhTa = PlateTree(t, V(-1.5f, 0, 2.35f)),
            camera = camera,
        };
    }

    static void Floor(Transform room)
    {
        float depth = WallZ - FrontZ, midZ = (WallZ + FrontZ) / 2;
        Model3D.Add(room, "FloorBase", Primitive.Cube, V(0, -0.04f, midZ), V(2 * HalfWidth, 0.04f, depth), Gap);
        const int planks = 16;
        float w = 2 * HalfWidth / planks;
        for (int i = 0; i < planks; i++)
        {
            // Planks break at staggered joints so the floor reads as boards, not stripes.
            float x = -HalfWidth + w * (i + 0.5f);
            Model3D.Add(room, "Plank" + i, Primitive.Cube, V(x, -0.012f, midZ + (i % 3 - 1) * 0.35f), V(w - 0.018f, 0.024f, depth), Wood[i % Wood.Length]);
        }
    }

    static void Walls(Transform room)
    {
        float w = 2 * HalfWidth;
        Model3D.Add(room, "WallUpper", Primitive.Cube, V(0, 2.6f, WallZ + 0.05f), V(w, 3.2f, 0.1f), Paint);
        Model3D.Add(room, "WallLower", Primitive.Cube, V(0, 0.5f, WallZ + 0.04f), V(w, 1.0f, 0.1f), Wainscot);
        Model3D.Add(room, "ChairRail", Primitive.Cube, V(0, 1.0f, WallZ - 0.02f), V(w, 0.07f, 0.08f), Trim);
        Model3D.Add(room, "Skirting", Primitive.Cube, V(0, 0.08f, WallZ - 0.02f), V(w, 0.16f, 0.07f), Trim);
        float depth = WallZ - FrontZ, midZ = (WallZ + FrontZ) / 2;
        for (int side = -1; side <= 1; side += 2)
            Model3D.Add(room, side < 0 ? "WallRight" : "WallLeft", Primitive.Cube, V(side * (HalfWidth + 0.05f), 2.1f, midZ), V(0.1f, 4.2f, depth), Paint.Shade(-0.06f));
    }

    static void Window(Transform room, Vector3 at)
    {
        var win = Model3D.Joint(room, "Window", at).transform;
        Model3D.Add(win, "Frame", Primitive.Cube, V(0, 0, 0.01f), V(1.1f, 1.2f, 0.05f), Trim);
        Model3D.Add(win, "Glass", Primitive.Cube, V(0, 0, -0.02f), V(0.94f, 1.04f, 0.02f), Color.Hex("#A8DDF7"));
        Model3D.Add(win, "Glint", Primitive.Cube, V(0.15f, 0.05f, -0.035f), V(0.1f, 0.9f, 0.01f), Color.Hex("#DDF3FF"), V(0, 0, -28));
        Model3D.Add(win, "MullionV", Primitive.Cube, V(0, 0, -0.04f), V(0.05f, 1.04f, 0.03f), Trim);
        Model3D.Add(win, "MullionH", Primitive.Cube, V(0, 0.05f, -0.04f), V(0.94f, 0.05f, 0.03f), Trim);
        Model3D.Add(win, "Sill", Primitive.Cube, V(0, -0.62f, -0.06f), V(1.25f, 0.06f, 0.16f), Trim);
    }

    public const string PosterName = "Poster";

    static void Poster(Transform room, Vector3 at)
    {
        var p = Model3D.Joint(room, PosterName, at).transform;
        Model3D.Add(p, "Frame", Primitive.Cube, V(0, 0, 0), V(0.8f, 1.05f, 0.04f), Navy);
        Model3D.Add(p, "Paper", Primitive.Cube, V(0, 0, -0.02f), V(0.68f, 0.93f, 0.02f), Gold);
        Model3D.Add(p, "Bar", Primitive.Cube, V(0, 0.12f, -0.035f), V(0.38f, 0.05f, 0.01f), Navy);
        Model3D.Add(p, "PlateL", Primitive.Cube, V(-0.17f, 0.12f, -0.035f), V(0.08f, 0.22f, 0.01f), Navy);
        Model3D.Add(p, "PlateR", Primitive.Cube, V(0.17f, 0.12f, -0.035f), V(0.08f, 0.22f, 0.01f), Navy);
        Model3D.Add(p, "Title", Primitive.Cube, V(0, -0.2f, -0.035f), V(0.48f, 0.07f, 0.01f), Navy);
        Model3D.Add(p, "Subtitle", Primitive.Cube, V(0, -0.31f, -0.035f), V(0.32f, 0.04f, 0.01f), Color.Hex("#E8453C"));
    }

    static void Mat(Transform room)
    {
        var mat = Model3D.Add(room, "Mat", Primitive.Cube, V(0, 0.006f, 0.05f), V(1.9f, 0.012f, 1.4f), Color.Hex("#363C63"));
        Model3D.Add(mat.transform, "Inset", Primitive.Cube, V(0, 0.3f, 0), V(0.92f, 0.5f, 0.9f), Color.Hex("#454C7A"));
    }

    /// <summary>Two sloped shelves of dumbbells, ends towards the room, light ones on top.</summary>
    static GameObject DumbbellRack(Transform room, Vector3 at)
    {
        var rack = Model3D.Joint(room, "DumbbellRack", at);
        var t = rack.transform;
        const float length = 1.3f;
        for (int end = -1; end <= 1; end += 2)
            Model3D.Add(t, end < 0 ? "EndR" : "EndL", Primitive.Cube, V(end * length / 2, 0.42f, 0), V(0.06f, 0.84f, 0.42f), GymProps.Iron);
        for (int shelf = 0; shelf < 2; shelf++)
        {
            float y = 0.36f + 0.4f * shelf, z = -0.02f + 0.06f * shelf;
            Model3D.Add(t, "Shelf" + shelf, Primitive.Cube, V(0, y, z), V(length, 0.04f, 0.3f), GymProps.Iron.Shade(0.15f), V(-12, 0, 0));
            for (int i = 0; i < 5; i++)
            {
                int size = shelf == 0 ? 5 - i / 2 : 2 - i / 2;
                float x = -length / 2 + 0.15f + i * (length - 0.3f) / 4;
                GymProps.Dumbbell(t, $"Rack{shelf}_{i}", Math.Max(0, size), V(x, y + 0.06f + 0.012f * (size), z), V(-12, 90, 0));
            }
        }
        rack.AddComponent<MeshBake>(); // shown and hidden as a whole with its station
        return rack;
    }

    /// <summary>A post with pegs towards the room, plates hung on them, heaviest low.</summary>
    static GameObject PlateTree(Transform room, Vector3 at)
    {
        var tree = Model3D.Joint(room, "PlateTree", at);
        var t = tree.transform;
        Model3D.Add(t, "Base", Primitive.Cube, V(0, 0.03f, 0), V(0.6f, 0.06f, 0.6f), GymProps.Iron);
        Model3D.Add(t, "Post", Primitive.Cube, V(0, 0.7f, 0), V(0.09f, 1.35f, 0.09f), GymProps.Iron);
        Model3D.Add(t, "Cap", Primitive.Sphere, V(0, 1.39f, 0), V(0.12f, 0.12f, 0.12f), GymProps.PadAccent);
        float[] heights = [0.33f, 0.75f, 1.12f];
        float[] sizes = [0.52f, 0.4f, 0.3f];
        for (int peg = 0; peg < 3; peg++)
        {
            float y = heights[peg], d = sizes[peg];
            Model3D.Add(t, "Peg" + peg, Primitive.Cylinder, V(0, y, -0.18f), V(0.05f, 0.3f, 0.05f), GymProps.Steel, V(90, 0, 0));
            for (int k = 0; k < 2; k++)
                Model3D.Add(t, $"Plate{peg}_{k}", Primitive.Cylinder, V(0, y, -0.1f - 0.06f * k), V(d - 0.05f * k, 0.05f, d - 0.05f * k),
                    GymProps.PlateColors[(peg * 2 + k) % GymProps.PlateColors.Length], V(90, 0, 0));
        }
        tree.AddComponent<MeshBake>(); // shown and hidden as a whole with its station
        return tree;
    }
}
