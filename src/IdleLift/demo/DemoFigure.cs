/*
 * Awake builds a fixed table of parts, each with its placement relative to the figure baked into
 * one matrix. Update changes only the component's transform, and Draw3D combines that transform
 * with each stored matrix, so the parts turn together as a rigid body without being rebuilt.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Demo;

/// <summary>A cartoon lifter built from lit primitives, holding a dumbbell, turning slowly on a round mat.</summary>
public sealed class DemoFigure : Component, IDraw3D
{
    readonly record struct Part(Primitive mesh, Matrix4x4 local, Color color);

    public float turnSpeed = 24;
    /// <summary>
    /// Empty until Awake fills it, so a draw before then loops over nothing.
    /// </summary>
    Part[] parts = [];

    protected internal override void Awake()
    {
        var skin = Color.Hex("#F2B98F");
        var shirt = Color.Hex("#3FD0FF");
        var shorts = Color.Hex("#363C63");
        var shoe = Color.Hex("#F4F4F8");
        var iron = Color.Hex("#45484F");
        var plate = Color.Hex("#E24BFF");
        var hair = Color.Hex("#5A3825");
        var eye = Color.Hex("#1E2235");
        // Positions are in the figure's own space, y up. The eyes and nose sit at negative z, so
        // the figure faces -z at zero rotation.
        parts =
        [
            P(Primitive.Cylinder, new(3.2f, 0.1f, 3.2f), new(0, -0.05f, 0), Color.Hex("#B07A4A")),
            P(Primitive.Capsule, new(0.34f, 0.42f, 0.34f), new(-0.22f, 0.5f, 0), skin),
            P(Primitive.Capsule, new(0.34f, 0.42f, 0.34f), new(0.22f, 0.5f, 0), skin),
            P(Primitive.Cube, new(0.36f, 0.16f, 0.5f), new(-0.22f, 0.08f, -0.06f), shoe),
            P(Primitive.Cube, new(0.36f, 0.16f, 0.5f), new(0.22f, 0.08f, -0.06f), shoe),
            P(Primitive.Capsule, new(0.86f, 0.3f, 0.56f), new(0, 0.98f, 0), shorts),
            P(Primitive.Capsule, new(0.92f, 0.46f, 0.6f), new(0, 1.42f, 0), shirt),
            P(Primitive.Capsule, new(0.26f, 0.36f, 0.26f), new(-0.6f, 1.38f, 0), skin, rollDeg: -18),
            P(Primitive.Capsule, new(0.26f, 0.36f, 0.26f), new(0.6f, 1.38f, 0), skin, rollDeg: 18),
            P(Primitive.Sphere, new(0.78f, 0.74f, 0.74f), new(0, 2.28f, 0), skin),
            P(Primitive.Sphere, new(0.8f, 0.46f, 0.76f), new(0, 2.5f, 0.04f), hair),
            P(Primitive.Sphere, new(0.11f, 0.14f, 0.08f), new(-0.15f, 2.32f, -0.34f), eye),
            P(Primitive.Sphere, new(0.11f, 0.14f, 0.08f), new(0.15f, 2.32f, -0.34f), eye),
            P(Primitive.Cone, new(0.12f, 0.14f, 0.12f), new(0, 2.2f, -0.38f), skin.Shade(-0.08f), pitchDeg: -90),
            // The dumbbell hangs from the right hand.
            P(Primitive.Cylinder, new(0.07f, 0.7f, 0.07f), new(0.76f, 0.92f, 0), iron, pitchDeg: 90),
            P(Primitive.Cylinder, new(0.3f, 0.09f, 0.3f), new(0.76f, 0.92f, -0.28f), plate, pitchDeg: 90),
            P(Primitive.Cylinder, new(0.3f, 0.09f, 0.3f), new(0.76f, 0.92f, 0.28f), plate, pitchDeg: 90),
            P(Primitive.Sphere, new(0.2f, 0.2f, 0.2f), new(0.76f, 0.98f, 0), skin),
        ];
    }

    /// <summary>
    /// System.Numerics applies the leftmost matrix first: scale, then rotate, then move, so the
    /// offset is neither stretched nor turned. For a shoe, a mesh point at y 0.5 scales by 0.16 to
    /// 0.08, and the 0.08 offset lifts it to 0.16.
    /// </summary>
    static Part P(Primitive mesh, Vector3 scale, Vector3 at, Color color, float pitchDeg = 0, float rollDeg = 0) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Euler.FromEuler(pitchDeg, 0, rollDeg)) * Matrix4x4.CreateTranslation(at), color);

    /// <summary>
    /// Multiplying by the frame's duration keeps the speed independent of frame rate: at 24, a
    /// deltaTime of 0.5 adds 12 to the y angle.
    /// </summary>
    protected internal override void Update() => transform.Rotate(new Vector3(0, turnSpeed * engine.Time.deltaTime, 0));

    /// <summary>
    /// Must run between the renderer's Begin3D and End3D; outside them RaylibRenderer logs a
    /// warning and skips each mesh.
    /// </summary>
    public void Draw3D(IRenderer renderer)
    {
        var world = transform.localToWorld;
        for (int i = 0; i < parts.Length; i++)
        {
            // By reference, to avoid copying a struct that holds a whole matrix.
            ref readonly var p = ref parts[i];
            // The part's local matrix goes on the left so it applies before the figure's; swapped,
            // the parts would not orbit the figure's axis as one body.
            renderer.Mesh(p.mesh, p.local * world, p.color);
        }
    }
}
