using System.Globalization;
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>A colour with float channels 0–1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    /// <summary>Transparent white: what text fades to.</summary>
    public static readonly Color ClearWhite = new(1, 1, 1, 0);

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Bad colour '{hex}'");
        float At(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new Color(At(0), At(2), At(4), s.Length == 8 ? At(6) : 1);
    }

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color from, Color to, float t) => new(
        from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t,
        from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    /// <summary>A lighter (t &gt; 0) or darker (t &lt; 0) shade.</summary>
    public Color Shade(float t) => t >= 0
        ? new Color(r + (1 - r) * t, g + (1 - g) * t, b + (1 - b) * t, a)
        : new Color(r * (1 + t), g * (1 + t), b * (1 + t), a);
}

/// <summary>An axis-aligned rectangle: x, y is the bottom-left corner in canvas units (y up).</summary>
public readonly record struct RectF(float x, float y, float width, float height)
{
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 center => new(x + width / 2, y + height / 2);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;

    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(x, o.x), y0 = MathF.Max(y, o.y);
        float x1 = MathF.Min(xMax, o.xMax), y1 = MathF.Min(yMax, o.yMax);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public RectF Inset(float by) => new(x + by, y + by, MathF.Max(0, width - 2 * by), MathF.Max(0, height - 2 * by));
}

public enum TextAlign { Left, Center, Right }
public enum TextVAlign { Top, Middle, Bottom }

/// <summary>Mesh primitives the 3D renderer knows, each of unit size centred on the origin
/// (sphere and cylinder of diameter 1, cube of side 1, capsule 1 wide and 2 tall, cone 1 wide and 1 tall).</summary>
public enum Primitive { Sphere, Cube, Cylinder, Capsule, Cone }

/// <summary>How a mesh's surface takes the light: cloth and paint are matte, skin is soft with a warm sheen,
/// rubber, plastic and metal are glossy with a tight highlight.</summary>
public enum Surface { Matte, Skin, Gloss }

/// <summary>What the renderer needs of a perspective camera. <paramref name="viewport"/> is the part of the canvas
/// (canvas units) the view is drawn into, with that rectangle's aspect; left empty it is the whole canvas.</summary>
public readonly record struct CameraView(Vector3 position, Vector3 target, Vector3 up, float fieldOfView, Color background,
    Vector2 canvas, RectF viewport = default)
{
    /// <summary>The whole canvas, <see cref="canvas"/> units.</summary>
    public RectF WholeCanvas => new(0, 0, canvas.X, canvas.Y);

    /// <summary>True when the view fills the whole canvas, as the main camera's does.</summary>
    public bool IsWholeCanvas => viewport.width <= 0 || viewport.height <= 0 || viewport == WholeCanvas;

    /// <summary>The rectangle drawn into: the viewport, or the whole canvas when it is left empty.</summary>
    public RectF Viewport => IsWholeCanvas ? WholeCanvas : viewport;

    /// <summary>Width over height of what the view is drawn into.</summary>
    public float Aspect => Viewport.width / Viewport.height;
}

/// <summary>
/// The drawing surface. 2D coordinates are logical canvas units, origin bottom-left, y up; the backend maps
/// them onto the window. The headless host records or ignores calls.
/// </summary>
public interface IRenderer
{
    void FillRect(RectF rect, Color color, float cornerRadius = 0);
    void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0);
    void FillCircle(Vector2 center, float radius, Color color);
    /// <summary>A ring or arc; angles in degrees, counter-clockwise from +x.</summary>
    void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color);
    /// <summary>A pie slice; angles in degrees, counter-clockwise from +x.</summary>
    void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color);
    void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color);
    /// <summary>A convex polygon, points in order.</summary>
    void FillPolygon(ReadOnlySpan<Vector2> points, Color color);
    void Line(Vector2 a, Vector2 b, float thickness, Color color);
    /// <summary>One line of text whose top-left corner is at <paramref name="topLeft"/>.</summary>
    void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0);
    /// <summary>A loaded picture drawn into <paramref name="dest"/>; <paramref name="uv"/> selects part of it (0–1).</summary>
    void Picture(string picture, RectF dest, RectF uv, Color tint);
    /// <summary>Clips 2D drawing to a rectangle until the matching <see cref="PopClip"/>; clips nest.</summary>
    void PushClip(RectF rect);
    void PopClip();
    /// <summary>The 2D calls from here on belong to <paramref name="canvas"/>, drawn at its own scale on the surface.</summary>
    void BeginCanvas(Canvas canvas) { }

    void Begin3D(in CameraView camera);
    void Mesh(Primitive mesh, in Matrix4x4 world, Color color);
    /// <summary>A mesh of a given surface; a renderer without lighting draws it as any other.</summary>
    void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface) => Mesh(mesh, world, color);
    /// <summary>The meshes from here to <see cref="End3D"/> are translucent: they blend over what is drawn and
    /// leave the depth buffer as it is. The draw pass sends them last, farthest first.</summary>
    void BeginTranslucent3D() { }
    /// <summary>Opaque parts baked into one mesh, drawn with <paramref name="world"/>; a renderer that cannot keep
    /// meshes draws the parts one by one.</summary>
    void Mesh(BakedMesh mesh, in Matrix4x4 world)
    {
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++) Mesh(parts[i].primitive, parts[i].local * world, mesh.color, mesh.surface);
    }
    /// <summary>The meshes from here to <see cref="EndStill3D"/> are those of <paramref name="layer"/> at
    /// <paramref name="version"/>. A renderer that kept their picture for this version and camera returns false and
    /// is sent none of them; at <see cref="EndStill3D"/> it puts the kept colours and depths back, so what is drawn
    /// afterwards sorts against them as against the meshes themselves.</summary>
    bool BeginStill3D(object layer, int version) => true;
    void EndStill3D() { }
    /// <summary>A <see cref="KeptPanel"/> at <paramref name="version"/> reaches the walk: <see cref="KeptUi.Put"/>
    /// when the renderer has put back its kept <paramref name="rows"/> (canvas units), <see cref="KeptUi.Record"/>
    /// when the panel is to be drawn in place now and closed with <see cref="EndKeptUi"/>, where the renderer takes
    /// the rows as drawn; <see cref="KeptUi.None"/> keeps nothing.</summary>
    KeptUi BeginKeptUi(object panel, int version, RectF rows) => KeptUi.None;
    void EndKeptUi() { }
    void End3D();
}

/// <summary>Measures text for layout (wrapping, alignment).</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of <paramref name="text"/> at <paramref name="size"/> units.</summary>
    float Width(ReadOnlySpan<char> text, float size);
}

/// <summary>Text width estimate for headless runs: an average glyph is a little over half as wide as tall.</summary>
public sealed class ApproxTextMeasurer : ITextMeasurer
{
    public static readonly ApproxTextMeasurer Instance = new();
    public float Width(ReadOnlySpan<char> text, float size) => text.Length * size * 0.56f;
}

/// <summary>Draws nothing; counts calls so tests and benchmarks can see what a frame submits.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Calls;
    public int TextCalls;
    public int MeshCalls;
    int clipDepth;
    public int ClipDepth => clipDepth;

    public void Reset() { Calls = TextCalls = MeshCalls = 0; }
    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Calls++;
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Calls++;
    public void FillCircle(Vector2 center, float radius, Color color) => Calls++;
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) => Calls++;
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Calls++;
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Calls++;
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Calls++;
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Calls++;
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) { Calls++; TextCalls++; }
    public void Picture(string picture, RectF dest, RectF uv, Color tint) => Calls++;
    public void PushClip(RectF rect) { Calls++; clipDepth++; }
    public void PopClip() { Calls++; clipDepth--; }
    public void Begin3D(in CameraView camera) => Calls++;
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) { Calls++; MeshCalls++; }
    /// <summary>Counted as the parts it holds, as they were counted before they were baked.</summary>
    public void Mesh(BakedMesh mesh, in Matrix4x4 world) { Calls += mesh.Parts.Count; MeshCalls += mesh.Parts.Count; }
    public void End3D() => Calls++;
}
