using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Moves along a smooth (Catmull-Rom) curve from where the transform starts through every point to the last,
/// at an even speed along the curve. Relative points are offsets from the start.
/// </summary>
internal sealed class PathTween : Tween
{
    const int LengthSamples = 8;

    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Vector3[] waypoints;
    /// <summary>The start, then the waypoints.</summary>
    readonly Vector3[] points;
    /// <summary>Curve length from the start to each point.</summary>
    readonly float[] distance;

    internal PathTween(TweenManager manager, Func<Vector3> get, Action<Vector3> set, Vector3[] path, float duration, object target)
        : base(manager, duration, target)
    {
        this.get = get;
        this.set = set;
        waypoints = path == null ? [] : (Vector3[])path.Clone();
        for (int i = 0; i < waypoints.Length; i++)
        {
            if (Vector3Math.IsFinite(waypoints[i])) continue;
            Debug.LogWarning($"Path point {i} ({waypoints[i]}) is not a number; the path is ignored");
            waypoints = [];
            break;
        }
        if (waypoints.Length == 0) Debug.LogWarning("Path has no usable points; the object stays where it is");
        points = new Vector3[waypoints.Length + 1];
        distance = new float[points.Length];
    }

    private protected override void Capture()
    {
        var start = get();
        points[0] = start;
        for (int i = 0; i < waypoints.Length; i++) points[i + 1] = relative ? start + waypoints[i] : waypoints[i];
        for (int s = 0; s < points.Length - 1; s++)
        {
            float length = 0;
            var prev = points[s];
            for (int k = 1; k <= LengthSamples; k++)
            {
                var next = PointOn(s, k / (float)LengthSamples);
                length += Vector3.Distance(prev, next);
                prev = next;
            }
            distance[s + 1] = distance[s] + length;
        }
    }

    private protected override void Apply(float p, bool fire)
    {
        int last = points.Length - 1;
        if (p <= 0 || last == 0) { set(points[0]); return; }
        if (p >= 1) { set(points[last]); return; }
        float total = distance[last];
        float d = Math.Clamp(Eased(p), 0f, 1f) * total;
        int s = 0;
        while (s < last - 1 && distance[s + 1] < d) s++;
        float span = distance[s + 1] - distance[s];
        float u = span > 0 ? (d - distance[s]) / span : 1;
        set(total > 0 ? PointOn(s, u) : points[last]);
    }

    /// <summary>Point at <paramref name="u"/> (0–1) along the segment from point s to s + 1.</summary>
    Vector3 PointOn(int s, float u)
    {
        var p1 = points[s];
        var p2 = points[s + 1];
        // Past the ends the curve carries straight on, so it leaves the start and reaches the end smoothly.
        var p0 = s > 0 ? points[s - 1] : 2 * p1 - p2;
        var p3 = s + 2 < points.Length ? points[s + 2] : 2 * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2 * p1 + (p2 - p0) * u + (2 * p0 - 5 * p1 + 4 * p2 - p3) * u2 + (3 * p1 - p0 - 3 * p2 + p3) * u3);
    }
}
