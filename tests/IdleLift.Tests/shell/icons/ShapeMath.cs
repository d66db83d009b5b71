/*
 * Answers two questions about a vector shape: Bounds picks a helper by kind to find its box, and
 * Contains tests a single point. Arcs and lines are reduced to corner points, which PointBounds
 * then encloses. RecordingRenderer uses the same helpers for draw calls. Angles are in degrees,
 * counter-clockwise from the x axis with y upwards, and no state is kept.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Icons;

/// <summary>Exact bounds and point containment of vector shapes, worked out independently of the icon code.</summary>
static class ShapeMath
{
    public static RectF Bounds(in VectorShape s) => s.kind switch
    {
        ShapeKind.Circle => CircleBounds(s.a, s.radius),
        ShapeKind.Ring => ArcBounds(s.a, s.thickness, s.radius, s.start, s.end),
        ShapeKind.Sector => ArcBounds(s.a, 0, s.radius, s.start, s.end),
        ShapeKind.RoundedRect => new RectF(s.a.X, s.a.Y, s.b.X - s.a.X, s.b.Y - s.a.Y),
        ShapeKind.Line => LineBounds(s.a, s.b, s.thickness),
        ShapeKind.Polygon => PointBounds(s.points!),
        _ => throw new ArgumentOutOfRangeException(nameof(s)),
    };

    public static RectF CircleBounds(Vector2 c, float r) => new(c.X - r, c.Y - r, 2 * r, 2 * r);

    /// <summary>Bounds of the band between two radii over start..end degrees: its four corners plus every axis crossing.</summary>
    public static RectF ArcBounds(Vector2 c, float inner, float outer, float start, float end)
    {
        if (end - start >= 360) return CircleBounds(c, outer);
        var pts = new List<Vector2> { c + Polar(inner, start), c + Polar(inner, end), c + Polar(outer, start), c + Polar(outer, end) };
        // An arc can reach past its ends where it crosses an axis, so each multiple of 90 in range
        // adds a point. For 30..200 degrees, k runs from 1 to 2 and adds 90 and 180.
        for (int k = (int)MathF.Ceiling(start / 90); k * 90 <= end; k++) pts.Add(c + Polar(outer, k * 90));
        return PointBounds(pts);
    }

    /// <summary>
    /// The ends are flat: (0,0) to (10,0) at thickness 2 covers x 0..10 and y -1..1. The two points
    /// must differ.
    /// </summary>
    public static RectF LineBounds(Vector2 a, Vector2 b, float thickness)
    {
        var d = Vector2.Normalize(b - a);
        var n = new Vector2(-d.Y, d.X) * thickness / 2;
        return PointBounds([a + n, a - n, b + n, b - n]);
    }

    public static RectF PointBounds(IReadOnlyList<Vector2> pts)
    {
        // Starts inside out so that the first point sets both corners; the list must not be empty.
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var p in pts) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    public static bool Within(RectF inner, RectF outer, float slack) =>
        inner.x >= outer.x - slack && inner.y >= outer.y - slack &&
        inner.xMax <= outer.xMax + slack && inner.yMax <= outer.yMax + slack;

    public static bool Contains(in VectorShape s, Vector2 p)
    {
        switch (s.kind)
        {
            case ShapeKind.Circle: return Vector2.Distance(p, s.a) <= s.radius;
            case ShapeKind.Ring:
            {
                float r = Vector2.Distance(p, s.a);
                return r >= s.thickness && r <= s.radius && InAngle(p - s.a, s.start, s.end);
            }
            case ShapeKind.Sector: return Vector2.Distance(p, s.a) <= s.radius && InAngle(p - s.a, s.start, s.end);
            case ShapeKind.RoundedRect:
            {
                // Shrinks the box by the corner radius; a point belongs to the shape when the
                // nearest point of that inner box is within the radius.
                var lo = s.a + new Vector2(s.radius); var hi = s.b - new Vector2(s.radius);
                return Vector2.Distance(p, Vector2.Clamp(p, lo, hi)) <= s.radius;
            }
            case ShapeKind.Line:
            {
                var d = s.b - s.a;
                // The share of the way from a to b at which p projects; outside 0..1 it lies
                // beyond the flat ends.
                float t = Vector2.Dot(p - s.a, d) / d.LengthSquared();
                if (t < 0 || t > 1) return false;
                return Vector2.Distance(p, s.a + d * t) <= s.thickness / 2;
            }
            case ShapeKind.Polygon:
            {
                var pts = s.points!;
                // A point to the right of an edge is outside, which holds only for convex,
                // counter-clockwise polygons.
                for (int i = 0; i < pts.Length; i++)
                    if (Cross(pts[(i + 1) % pts.Length] - pts[i], p - pts[i]) < 0) return false;
                return true;
            }
        }
        return false;
    }

    static bool InAngle(Vector2 v, float start, float end)
    {
        if (end - start >= 360) return true;
        float deg = MathF.Atan2(v.Y, v.X) * 180 / MathF.PI;
        // C#'s % keeps the sign, so this brings the angle into 0..360. With 350..370 and a
        // direction of 5 degrees, -345 becomes 15, which is within the span of 20.
        float from = ((deg - start) % 360 + 360) % 360;
        return from <= end - start;
    }

    /// <summary>
    /// Positive when b turns left of a, zero when they are parallel.
    /// </summary>
    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Polar(float r, float deg) => new(MathF.Cos(deg * MathF.PI / 180) * r, MathF.Sin(deg * MathF.PI / 180) * r);
}
