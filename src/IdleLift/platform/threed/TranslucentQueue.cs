using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Sits between the 3D walk and the renderer: opaque meshes go straight through, translucent ones (alpha below 1)
/// wait until every opaque one is drawn and then go farthest first, so a glow or a bubble blends over what is
/// behind it instead of hiding it. Its buffers only grow, so a steady frame allocates nothing.
/// </summary>
sealed class TranslucentQueue : IRenderer
{
    struct Draw
    {
        public Primitive mesh;
        public Matrix4x4 world;
        public Color color;
        public Surface surface;
    }

    IRenderer inner = null!;
    Vector3 eye;
    Draw[] draws = new Draw[32];
    float[] keys = new float[32];
    int count;

    /// <summary>Starts a 3D pass seen from <paramref name="cameraPosition"/>, forwarding to <paramref name="renderer"/>.</summary>
    public void Begin(IRenderer renderer, Vector3 cameraPosition)
    {
        inner = renderer;
        eye = cameraPosition;
        count = 0;
    }

    /// <summary>Draws what waited, back to front, inside the renderer's translucent state.</summary>
    public void Flush()
    {
        if (count > 0)
        {
            // Farthest first: the key is the negated squared distance, sorted ascending.
            Array.Sort(keys, draws, 0, count);
            inner.BeginTranslucent3D();
            for (int i = 0; i < count; i++) inner.Mesh(draws[i].mesh, draws[i].world, draws[i].color, draws[i].surface);
            count = 0;
        }
        inner = null!;
    }

    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Mesh(mesh, world, color, Surface.Matte);

    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface)
    {
        if (color.a >= 1) { inner.Mesh(mesh, world, color, surface); return; }
        if (count == draws.Length)
        {
            Array.Resize(ref draws, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        draws[count] = new Draw { mesh = mesh, world = world, color = color, surface = surface };
        keys[count] = -Vector3.DistanceSquared(world.Translation, eye);
        count++;
    }

    /// <summary>Baked meshes are opaque: straight through.</summary>
    public void Mesh(BakedMesh mesh, in Matrix4x4 world) => inner.Mesh(mesh, world);

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => inner.FillRect(rect, color, cornerRadius);
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => inner.StrokeRect(rect, color, thickness, cornerRadius);
    public void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, color);
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        inner.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, color);
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => inner.FillSector(center, radius, startDeg, endDeg, color);
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(a, b, c, color);
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(points, color);
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => inner.Line(a, b, thickness, color);
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) =>
        inner.Text(text, topLeft, size, color, outlineColor, outlineWidth);
    public void Picture(string picture, RectF dest, RectF uv, Color tint) => inner.Picture(picture, dest, uv, tint);
    public void PushClip(RectF rect) => inner.PushClip(rect);
    public void PopClip() => inner.PopClip();
    public void Begin3D(in CameraView camera) => inner.Begin3D(camera);
    public void End3D() => inner.End3D();
}
