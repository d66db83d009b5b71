using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Plane geometry the icon set is built with: outline offsets and quarter-turn rotations of shapes.</summary>
internal static class IconGeometry
{
    /// <summary>Twice the signed area; positive when the points run counter-clockwise (y up).</summary>
    public static float SignedArea2(ReadOnlySpan<Vector2> p)
    {
        float sum = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i]; var b = p[(i + 1) % p.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum;
    }

    /// <summary>The points counter-clockwise, so every backend can rely on one winding.</summary>
    public static Vector2[] CounterClockwise(Vector2[] points)
    {
        var copy = (Vector2[])points.Clone();
        if (SignedArea2(copy) < 0) Array.Reverse(copy);
        return copy;
    }

    /// <summary>
    /// The convex counter-clockwise polygon grown outward by <paramref name="by"/>. Corners keep their point
    /// unless they are sharp enough that the point would run far past the fill (star tips); those are cut
    /// square, still <paramref name="by"/> away from the corner, so the outline never gets thinner than elsewhere.
    /// </summary>
    public static Vector2[] Grow(Vector2[] ccw, float by)
    {
        const float maxMiter = 2f;
        var result = new List<Vector2>(ccw.Length + 4);
        int n = ccw.Length;
        for (int i = 0; i < n; i++)
        {
            var prev = ccw[(i + n - 1) % n]; var p = ccw[i]; var next = ccw[(i + 1) % n];
            var n0 = OutwardNormal(prev, p);
            var n1 = OutwardNormal(p, next);
            float cosHalf = MathF.Sqrt(MathF.Max(0, (1 + Vector2.Dot(n0, n1)) / 2));
            if (cosHalf * maxMiter >= 1)
            {
                result.Add(Meet(p, n0, by, p, n1, by));
                continue;
            }
            var bisector = Vector2.Normalize(n0 + n1);
            result.Add(Meet(p, n0, by, p, bisector, by));
            result.Add(Meet(p, bisector, by, p, n1, by));
        }
        return result.ToArray();
    }

    /// <summary>Right-hand normal of the edge a→b, which points out of a counter-clockwise polygon.</summary>
    static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        return len > 0 ? new Vector2(d.Y, -d.X) / len : Vector2.Zero;
    }

    /// <summary>Where the line {x : (x − pa)·na = da} crosses {x : (x − pb)·nb = db}.</summary>
    static Vector2 Meet(Vector2 pa, Vector2 na, float da, Vector2 pb, Vector2 nb, float db)
    {
        float ca = Vector2.Dot(pa, na) + da, cb = Vector2.Dot(pb, nb) + db;
        float det = na.X * nb.Y - na.Y * nb.X;
        if (MathF.Abs(det) < 1e-6f) return pa + na * da;
        return new Vector2((ca * nb.Y - cb * na.Y) / det, (na.X * cb - nb.X * ca) / det);
    }

    /// <summary>The shapes turned counter-clockwise about the middle of the unit box by whole quarter turns.</summary>
    public static VectorShape[] Rotate(VectorShape[] shapes, int quarterTurns)
    {
        int q = ((quarterTurns % 4) + 4) % 4;
        var result = new VectorShape[shapes.Length];
        for (int i = 0; i < shapes.Length; i++) result[i] = Rotate(shapes[i], q);
        return result;
    }

    static VectorShape Rotate(VectorShape s, int q)
    {
        if (q == 0) return s;
        float degrees = 90 * q;
        switch (s.kind)
        {
            case ShapeKind.Ring:
            case ShapeKind.Sector:
                return s with { a = Turn(s.a, q), start = s.start + degrees, end = s.end + degrees };
            case ShapeKind.RoundedRect:
            {
                var p = Turn(s.a, q); var r = Turn(s.b, q);
                return s with { a = Vector2.Min(p, r), b = Vector2.Max(p, r) };
            }
            case ShapeKind.Polygon:
            {
                if (s.points == null) return s;
                var pts = new Vector2[s.points.Length];
                for (int i = 0; i < pts.Length; i++) pts[i] = Turn(s.points[i], q);
                return s with { points = pts };
            }
            case ShapeKind.Line:
                return s with { a = Turn(s.a, q), b = Turn(s.b, q) };
            default:
                return s with { a = Turn(s.a, q) };
        }
    }

    static Vector2 Turn(Vector2 p, int q)
    {
        for (int i = 0; i < q; i++) p = new Vector2(1 - p.Y, p.X);
        return p;
    }
}
