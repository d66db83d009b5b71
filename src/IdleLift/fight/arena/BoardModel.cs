using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// The slap board hung in front of the camera: an arc of tagged section colliders, red at both ends through orange,
/// yellow and light green to a narrow green sweet spot in the middle, and a needle that swings over them.
/// </summary>
static class BoardModel
{
    public const int Layer = 8;
    const float Radius = 0.95f, Step = 4f;

    /// <summary>Section bounds in degrees from the middle, both sides: Green is the narrow sweet spot.</summary>
    public static readonly (float from, float to, string tag, Color color)[] Sections =
    [
        (0, 5, "Green", Color.Hex("#29C45A")),
        (5, 16, "LightGreen", Color.Hex("#9BE15D")),
        (16, 36, "Yellow", Color.Hex("#FFD43D")),
        (36, 56, "Orange", Color.Hex("#FF9A3D")),
        (56, 77, "Red", Color.Hex("#E8453C")),
    ];

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static SlapKingController Build(Transform camera)
    {
        var board = Model3D.Joint(camera, "SlapKingBoard", V(0, -0.95f, 3.4f));
        var t = board.transform;
        t.localScale = new Vector3(0.5f);
        Model3D.Add(t, "Back", Primitive.Cylinder, V(0, 0.42f, 0.03f), V(2.3f, 0.02f, 1.35f), Color.Hex("#1E2235"), V(90, 0, 0));
        foreach (var (from, to, tag, color) in Sections)
            for (int side = -1; side <= 1; side += 2)
                for (float a = from; a < to - 0.01f; a += Step)
                {
                    float end = MathF.Min(a + Step, to), mid = side * (a + end) / 2, width = (end - a) * MathF.PI / 180 * Radius + 0.01f;
                    float rad = mid * MathF.PI / 180;
                    var seg = Model3D.Add(t, tag, Primitive.Cube, V(-MathF.Sin(rad) * Radius, MathF.Cos(rad) * Radius, 0),
                        V(width, 0.28f, 0.02f), color, V(0, 0, mid));
                    seg.tag = tag;
                    seg.layer = Layer;
                    seg.AddComponent<Collider>().size = V(1, 1, 1);
                }
        // The pivot and the tip lie in the plane of the sections, so the tip's ray runs through them; only the
        // needle's mesh stands in front.
        var holder = Model3D.Joint(t, "PointerHolder", Vector3.Zero);
        Model3D.Add(holder.transform, "Needle", Primitive.Cube, V(0, 0.55f, -0.03f), V(0.05f, 1.1f, 0.02f), Color.Hex("#F4F4F4"));
        var tip = Model3D.Joint(holder.transform, "Pointer", V(0, 0.6f, 0));
        Model3D.Add(t, "Hub", Primitive.Cylinder, V(0, 0, -0.04f), V(0.16f, 0.03f, 0.16f), Color.Hex("#FFC83D"), V(90, 0, 0));
        var board2 = board.AddComponent<SlapKingController>();
        board2.pointerHolder = holder.transform;
        board2.pointer = tip.transform;
        board2.slapKingBoardLayer = 1 << Layer;
        return board2;
    }
}
