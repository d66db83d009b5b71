using System.Numerics;

namespace IdleLift.Platform;

public enum ShapeKind { Circle, Ring, RoundedRect, Polygon, Line, Sector }

/// <summary>
/// One filled shape of a vector sprite, in the sprite's unit box (0–1 on both axes, y up).
/// Circle: centre a, radius. Ring: centre a, inner radius thickness, outer radius, arc start..end degrees.
/// RoundedRect: corners a (bottom-left) and b (top-right), corner radius. Polygon: convex points.
/// Line: from a to b, thickness. Sector: centre a, radius, start..end degrees (counter-clockwise from +x).
/// </summary>
public readonly record struct VectorShape(
    ShapeKind kind, Color color, Vector2 a = default, Vector2 b = default,
    float radius = 0, float thickness = 0, float start = 0, float end = 360, Vector2[]? points = null);

/// <summary>
/// A named picture: either vector shapes drawn by code (sharp at any size) or a PNG under the game's
/// content folder, drawn by the backend. Native size is its size in canvas units at scale 1.
/// </summary>
public sealed class Sprite
{
    public readonly string name;
    public readonly Vector2 nativeSize;
    public readonly VectorShape[]? shapes;
    /// <summary>PNG file name relative to the content folder's pictures, for loaded pictures.</summary>
    public readonly string? picture;

    public Sprite(string name, Vector2 nativeSize, VectorShape[] shapes)
    {
        this.name = name;
        this.nativeSize = nativeSize;
        this.shapes = shapes;
    }

    public Sprite(string name, Vector2 nativeSize, string picture)
    {
        this.name = name;
        this.nativeSize = nativeSize;
        this.picture = picture;
    }

    /// <summary>Draws the sprite stretched into <paramref name="dest"/>, every colour multiplied by <paramref name="tint"/>.</summary>
    public void Draw(IRenderer r, RectF dest, Color tint)
    {
        if (picture != null) { r.Picture(picture, dest, new RectF(0, 0, 1, 1), tint); return; }
        if (shapes == null) return;
        float sx = dest.width, sy = dest.height, s = MathF.Min(sx, sy);
        Vector2 Map(Vector2 p) => new(dest.x + p.X * sx, dest.y + p.Y * sy);
        foreach (ref readonly var sh in shapes.AsSpan())
        {
            var c = sh.color * tint;
            if (c.a <= 0) continue;
            switch (sh.kind)
            {
                case ShapeKind.Circle: r.FillCircle(Map(sh.a), sh.radius * s, c); break;
                case ShapeKind.Ring: r.FillRing(Map(sh.a), sh.thickness * s, sh.radius * s, sh.start, sh.end, c); break;
                case ShapeKind.Sector: r.FillSector(Map(sh.a), sh.radius * s, sh.start, sh.end, c); break;
                case ShapeKind.Line: r.Line(Map(sh.a), Map(sh.b), sh.thickness * s, c); break;
                case ShapeKind.RoundedRect:
                {
                    var p0 = Map(sh.a); var p1 = Map(sh.b);
                    r.FillRect(new RectF(p0.X, p0.Y, p1.X - p0.X, p1.Y - p0.Y), c, sh.radius * s);
                    break;
                }
                case ShapeKind.Polygon:
                {
                    var pts = sh.points;
                    if (pts == null || pts.Length < 3) break;
                    Span<Vector2> mapped = pts.Length <= 64 ? stackalloc Vector2[pts.Length] : new Vector2[pts.Length];
                    for (int i = 0; i < pts.Length; i++) mapped[i] = Map(pts[i]);
                    r.FillPolygon(mapped, c);
                    break;
                }
            }
        }
    }
}
