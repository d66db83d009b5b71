/*
 * Sets up an engine for the 3D tests and records what it draws. A test places objects through
 * Scene3D, advances time with Frames or Seconds, and then reads state, counts warnings or passes a
 * RecordingRenderer to Engine.Draw. Time moves only when a test asks for it, because Engine.Step
 * is called from Frames alone. The scene owns its engine, so disposing the scene disposes the
 * engine too.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

/// <summary>A bare engine on a manual clock with helpers to place objects and run frames.</summary>
sealed class Scene3D : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly Engine Engine;

    public Scene3D()
    {
        Engine = new Engine(new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0)), new MemoryPreferences(), 7, TestCanvas.Size, new LogBuffer(echo: false))
        {
            RethrowExceptions = true,
        };
    }

    public PhysicsWorld Physics => Engine.Physics;

    public GameObject Add(string name, Vector3 position = default, Transform? parent = null)
    {
        var obj = new GameObject(Engine, name, parent);
        // The position is local, so under a parent it is an offset from that parent and not a
        // place in the world.
        obj.transform.localPosition = position;
        return obj;
    }

    public Collider AddCollider(string name, ColliderShape shape, Vector3 position, Vector3? scale = null, Vector3? euler = null)
    {
        var obj = Add(name, position);
        if (scale is { } s) obj.transform.localScale = s;
        if (euler is { } e) obj.transform.localEulerAngles = e;
        var c = obj.AddComponent<Collider>();
        c.shape = shape;
        // A capsule is made 2 tall and 1 wide, which the tests rely on for a half height of 1 and
        // a radius of 0.5. Other shapes keep the collider's default size.
        if (shape == ColliderShape.Capsule) c.size = new Vector3(1, 2, 1);
        return c;
    }

    /// <summary>A main camera at <paramref name="position"/> looking along <paramref name="euler"/> (default: along +z).</summary>
    public Camera AddCamera(Vector3 position, Vector3 euler = default, float fieldOfView = 40)
    {
        var obj = Add("Camera", position);
        obj.transform.localEulerAngles = euler;
        var cam = obj.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        return cam;
    }

    public void Frames(int count, float dt = Frame)
    {
        for (int i = 0; i < count; i++) Engine.Step(dt);
    }

    /// <summary>
    /// Rounding guards against float error: a quotient of 59.9999 cut down to an int would lose a
    /// frame. Time comes in whole frames, so 0.01 s runs one frame and 0.005 s runs none.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public int Warnings(string fragment)
    {
        int n = 0;
        // Counts log entries at levels other than Info whose text holds the fragment, with case
        // mattering. An entry counts once even if the fragment occurs in it twice.
        foreach (var e in Engine.Log.Entries())
            if (e.Level != LogLevel.Info && e.Text.Contains(fragment, StringComparison.Ordinal)) n++;
        return n;
    }

    public void Dispose() => Engine.Dispose();
}

/// <summary>Keeps what a draw pass submitted, so a test can look at where things were drawn.</summary>
sealed class RecordingRenderer : IRenderer
{
    /// <summary>
    /// The list keeps the order of the draw calls, so an index in it can be compared with
    /// TranslucentFrom.
    /// </summary>
    public readonly List<(Primitive mesh, Matrix4x4 world, Color color)> Meshes = new();
    public readonly List<(Vector2 center, float radius, Color color)> Circles = new();
    public int Pictures, Others;
    /// <summary>How many meshes came before the renderer was switched to translucent drawing (-1: never).</summary>
    public int TranslucentFrom = -1;

    /// <summary>
    /// Nothing here resets itself when a new frame begins, so call this between two draws or the
    /// second is added to the first.
    /// </summary>
    public void Clear() { Meshes.Clear(); Circles.Clear(); Pictures = Others = 0; TranslucentFrom = -1; }

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Others++;
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Others++;
    public void FillCircle(Vector2 center, float radius, Color color) => Circles.Add((center, radius, color));
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) => Others++;
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Others++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Others++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Others++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Others++;
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) => Others++;
    public void Picture(string picture, RectF dest, RectF uv, Color tint) => Pictures++;
    public void PushClip(RectF rect) => Others++;
    public void PopClip() => Others++;
    public void Begin3D(in CameraView camera) => Others++;
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Meshes.Add((mesh, world, color));
    /// <summary>
    /// Stores the index of the first translucent mesh: after two opaque ones it is 2.
    /// </summary>
    public void BeginTranslucent3D() => TranslucentFrom = Meshes.Count;
    public void End3D() => Others++;
}
