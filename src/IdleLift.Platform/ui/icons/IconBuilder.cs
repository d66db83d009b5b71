using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Paints one icon in the unit box. Each part is drawn twice: a dark copy grown by <see cref="OutlineWidth"/>
/// into the outline pass and the coloured part into the fill pass. Within a layer every outline goes down
/// before any fill, so touching parts share one sticker-like silhouette; a later layer sits on top with its
/// own outline. After <see cref="Details"/> parts are painted flat (highlights, grooves, marks) until the next layer.
/// </summary>
internal sealed class IconBuilder
{
    public const float OutlineWidth = 0.045f;
    public static readonly Vector2 NativeSize = new(128, 128);
    const float W = OutlineWidth;

    readonly List<VectorShape> done = new();
    readonly List<VectorShape> outline = new();
    readonly List<VectorShape> fill = new();
    bool flat;
    /// <summary>The dark outline every icon is drawn over.</summary>
    public static readonly Color ink = Color.Hex("#1E2235");

    /// <summary>Parts that follow are painted flat on top of this layer.</summary>
    public IconBuilder Details() { flat = true; return this; }

    /// <summary>Starts a layer above everything painted so far.</summary>
    public IconBuilder Layer()
    {
        done.AddRange(outline);
        done.AddRange(fill);
        outline.Clear();
        fill.Clear();
        flat = false;
        return this;
    }

    public Sprite Build(string name)
    {
        Layer();
        return new Sprite(name, NativeSize, done.ToArray());
    }

    public IconBuilder Circle(float x, float y, float radius, Color color)
    {
        var c = new Vector2(x, y);
        AddOutline(new VectorShape(ShapeKind.Circle, ink, c, radius: radius + W));
        fill.Add(new VectorShape(ShapeKind.Circle, color, c, radius: radius));
        return this;
    }

    /// <summary>A full ring between two radii.</summary>
    public IconBuilder Ring(float x, float y, float inner, float outer, Color color)
    {
        var c = new Vector2(x, y);
        AddOutline(new VectorShape(ShapeKind.Ring, ink, c, radius: outer + W, thickness: MathF.Max(0, inner - W)));
        fill.Add(new VectorShape(ShapeKind.Ring, color, c, radius: outer, thickness: inner));
        return this;
    }

    /// <summary>A band of <paramref name="width"/> along a circle of <paramref name="radius"/> with round ends; degrees counter-clockwise from +x.</summary>
    public IconBuilder Arc(float x, float y, float radius, float width, float start, float end, Color color)
    {
        var c = new Vector2(x, y);
        float half = width / 2;
        var p0 = c + Polar(radius, start); var p1 = c + Polar(radius, end);
        if (!flat)
        {
            outline.Add(new VectorShape(ShapeKind.Ring, ink, c, radius: radius + half + W, thickness: MathF.Max(0, radius - half - W), start: start, end: end));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, p0, radius: half + W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, p1, radius: half + W));
        }
        fill.Add(new VectorShape(ShapeKind.Ring, color, c, radius: radius + half, thickness: radius - half, start: start, end: end));
        fill.Add(new VectorShape(ShapeKind.Circle, color, p0, radius: half));
        fill.Add(new VectorShape(ShapeKind.Circle, color, p1, radius: half));
        return this;
    }

    /// <summary>A rectangle from (x0, y0) to (x1, y1) with rounded corners.</summary>
    public IconBuilder Rect(float x0, float y0, float x1, float y1, float cornerRadius, Color color)
    {
        Vector2 a = new(x0, y0), b = new(x1, y1), grow = new(W, W);
        AddOutline(new VectorShape(ShapeKind.RoundedRect, ink, a - grow, b + grow, radius: cornerRadius + W));
        fill.Add(new VectorShape(ShapeKind.RoundedRect, color, a, b, radius: cornerRadius));
        return this;
    }

    /// <summary>A convex polygon, in either winding.</summary>
    public IconBuilder Poly(Color color, params Vector2[] points)
    {
        var ccw = IconGeometry.CounterClockwise(points);
        AddOutline(new VectorShape(ShapeKind.Polygon, ink, points: IconGeometry.Grow(ccw, W)));
        fill.Add(new VectorShape(ShapeKind.Polygon, color, points: ccw));
        return this;
    }

    /// <summary>A thick line with round ends.</summary>
    public IconBuilder Stroke(float x0, float y0, float x1, float y1, float width, Color color)
    {
        Vector2 a = new(x0, y0), b = new(x1, y1);
        float half = width / 2;
        if (!flat)
        {
            outline.Add(new VectorShape(ShapeKind.Line, ink, a, b, thickness: width + 2 * W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, a, radius: half + W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, b, radius: half + W));
        }
        fill.Add(new VectorShape(ShapeKind.Line, color, a, b, thickness: width));
        fill.Add(new VectorShape(ShapeKind.Circle, color, a, radius: half));
        fill.Add(new VectorShape(ShapeKind.Circle, color, b, radius: half));
        return this;
    }

    /// <summary>A pie slice; degrees counter-clockwise from +x.</summary>
    public IconBuilder Sector(float x, float y, float radius, float start, float end, Color color)
    {
        var c = new Vector2(x, y);
        if (!flat)
        {
            // The slice grown by W: a wider slice plus its two straight edges thickened, rounded at every corner.
            var p0 = c + Polar(radius, start); var p1 = c + Polar(radius, end);
            outline.Add(new VectorShape(ShapeKind.Sector, ink, c, radius: radius + W, start: start, end: end));
            outline.Add(new VectorShape(ShapeKind.Line, ink, c, p0, thickness: 2 * W));
            outline.Add(new VectorShape(ShapeKind.Line, ink, c, p1, thickness: 2 * W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, c, radius: W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, p0, radius: W));
            outline.Add(new VectorShape(ShapeKind.Circle, ink, p1, radius: W));
        }
        fill.Add(new VectorShape(ShapeKind.Sector, color, c, radius: radius, start: start, end: end));
        return this;
    }

    void AddOutline(VectorShape shape)
    {
        if (!flat) outline.Add(shape);
    }

    public static Vector2 Polar(float radius, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        return new Vector2(MathF.Cos(r) * radius, MathF.Sin(r) * radius);
    }

    public static Vector2 P(float x, float y) => new(x, y);
}
