using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A line through points given in its own rectangle (0,0 its bottom-left corner, 1,1 its top-right), for graphs.
/// A point that is not a number breaks the line there; a point alone between two breaks shows as a dot. The points
/// are copied in when they change, never per frame.
/// </summary>
public sealed class Polyline : Graphic
{
    /// <summary>Line width in canvas units.</summary>
    public float thickness = 6;

    Vector2[] points = [];
    int count;

    public Polyline() => raycastTarget = false;

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, count);

    public static readonly Vector2 Break = new(float.NaN, float.NaN);

    public static bool IsBreak(Vector2 p) => !float.IsFinite(p.X) || !float.IsFinite(p.Y);

    public void SetPoints(ReadOnlySpan<Vector2> source)
    {
        if (points.Length < source.Length) points = new Vector2[source.Length];
        source.CopyTo(points);
        count = source.Length;
    }

    public override void DrawUi(IRenderer r)
    {
        var rect = transform.WorldRect;
        var c = DrawColor;
        if (count == 0 || rect.width <= 0 || rect.height <= 0 || c.a <= 0) return;
        float width = thickness * UniformScale;
        for (int i = 0; i < count; i++)
        {
            var p = points[i];
            if (IsBreak(p)) continue;
            bool before = i > 0 && !IsBreak(points[i - 1]);
            bool after = i + 1 < count && !IsBreak(points[i + 1]);
            var at = At(rect, p);
            if (after) r.Line(at, At(rect, points[i + 1]), width, c);
            // Round joints keep a thick line whole where it turns; a lone sample is a dot a little wider than the line.
            if (before || after) r.FillCircle(at, width / 2, c);
            else r.FillCircle(at, width, c);
        }
    }

    static Vector2 At(RectF rect, Vector2 p) => new(rect.x + p.X * rect.width, rect.y + p.Y * rect.height);
}
