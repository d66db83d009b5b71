using System.Numerics;

namespace IdleLift.Platform;

/// <summary>How a renderer answers a kept panel: it keeps nothing (the panel is drawn as usual), it put its kept
/// rows back (only the rest of the panel is drawn), or it takes the rows once the panel is drawn in place.</summary>
public enum KeptUi { None, Put, Record }

/// <summary>
/// A large solid panel that seldom changes (the station panel, the tab bar): the rows its own opaque rectangle
/// paints from side to side of the canvas are kept by a renderer that can, and copied back in the panel's place in
/// the walk; only the panel's parts outside them are drawn each frame. Nothing under those rows shows through, so the
/// copy is exact. Each frame the calls the panel would send into those rows are recorded (nothing drawn) and compared
/// with the last frame's; any difference (a price, a level, a button turning affordable, the strip sliding) gives a
/// new version, the panel is drawn in place, and the rows are kept again once they hold still for a frame. What other
/// objects draw over the panel is drawn as always, after the copy, so a popup, a flying coin or a burst on a button
/// is never part of what is kept.
/// </summary>
public sealed class KeptPanel : Component
{
    /// <summary>Kept clear of the solid rectangle's edges, so that rounded to whole pixels on the smallest window the
    /// rows still lie wholly inside it.</summary>
    public const float Margin = 8;

    /// <summary>The panel is a see-through band over the room (the header): its rows are the band's own, and they
    /// are kept only while what lies under them is unchanged too: the room's kept version and the camera the same, and
    /// nothing else, 3D or 2D, drawn into them before the panel this frame.</summary>
    public bool overRoom;

    internal DrawRecord last = new(), next = new();
    Image? image;

    /// <summary>Bumped whenever the calls into the kept rows differ from the frame before.</summary>
    public int Version { get; internal set; }

    /// <summary>The rows kept this frame (canvas units, the whole canvas width): those the panel's own plain, opaque
    /// rectangle covers across the canvas, short of its rounded corners. Empty when it shows anything through.</summary>
    public RectF Rows
    {
        get
        {
            if (overRoom) return BandRows();
            image ??= gameObject.GetComponent<Image>();
            if (image == null || !image.isActiveAndEnabled || image.sprite != null || image.type != ImageType.Simple || image.DrawColor.a < 1) return default;
            var canvas = Engine.Current.CanvasSize;
            var rect = image.transform.WorldRect;
            if (rect.x > 0 || rect.xMax < canvas.X) return default;
            var s = image.transform.lossyScale;
            float corner = MathF.Min(image.cornerRadius * MathF.Min(MathF.Abs(s.X), MathF.Abs(s.Y)), MathF.Min(rect.width, rect.height) / 2);
            float from = MathF.Max(0, rect.y + corner) + Margin, to = MathF.Min(canvas.Y, rect.yMax - corner) - Margin;
            return to > from ? new RectF(0, from, canvas.X, to - from) : default;
        }
    }

    /// <summary>The band's own rectangle across the canvas, short of its edges inside the canvas.</summary>
    RectF BandRows()
    {
        var canvas = Engine.Current.CanvasSize;
        var rect = transform.WorldRect;
        if (rect.x > 0 || rect.xMax < canvas.X) return default;
        float from = rect.y > 0 ? rect.y + Margin : 0, to = rect.yMax < canvas.Y ? rect.yMax - Margin : canvas.Y;
        return to > from ? new RectF(0, from, canvas.X, to - from) : default;
    }

    /// <summary>Takes this frame's record; true when it matches the last frame's (the version holds), false when it
    /// moved the version on.</summary>
    internal bool Settle()
    {
        bool same = next.SameAs(last);
        (last, next) = (next, last);
        if (!same) Version++;
        return same;
    }
}

/// <summary>The 2D calls of one walk, kept so two frames can be compared exactly; its buffers only grow, so a
/// steady frame allocates nothing. A 3D call makes the record unkeepable.</summary>
sealed class DrawRecord : IRenderer
{
    struct Call
    {
        public int kind;
        public RectF a, b;
        public Vector4 v;
        public Color c, d;
        public string? text;
    }

    Call[] calls = new Call[64];
    Vector2[] points = new Vector2[64];
    int count, pointCount;
    bool threeD;
    // What lay under the rows when the calls were made (a see-through panel only).
    CameraView view;
    object? still;
    int stillVersion;

    public int Count => count;

    public void Start(RectF clip)
    {
        count = pointCount = 0;
        threeD = false;
        view = default;
        still = null;
        stillVersion = 0;
        Add(new Call { kind = 0, a = clip });
    }

    /// <summary>Notes what lies under the rows: the camera and the room's kept layer at its version, or
    /// <paramref name="reached"/> when something else was drawn into them first, which makes the record unkeepable.</summary>
    public void Under(in CameraView camera, object? layer, int version, bool reached)
    {
        view = camera;
        still = layer;
        stillVersion = version;
        if (reached) threeD = true;
    }

    public bool SameAs(DrawRecord o)
    {
        if (threeD || o.threeD || count != o.count || pointCount != o.pointCount) return false;
        if (view != o.view || !ReferenceEquals(still, o.still) || stillVersion != o.stillVersion) return false;
        for (int i = 0; i < count; i++)
        {
            ref var x = ref calls[i];
            ref var y = ref o.calls[i];
            if (x.kind != y.kind || x.a != y.a || x.b != y.b || x.v != y.v || x.c != y.c || x.d != y.d || !string.Equals(x.text, y.text)) return false;
        }
        return points.AsSpan(0, pointCount).SequenceEqual(o.points.AsSpan(0, pointCount));
    }

    void Add(in Call c)
    {
        if (count == calls.Length) Array.Resize(ref calls, count * 2);
        calls[count++] = c;
    }

    static RectF Pair(Vector2 p, Vector2 q) => new(p.X, p.Y, q.X, q.Y);

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Add(new Call { kind = 1, a = rect, c = color, v = new(cornerRadius, 0, 0, 0) });
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Add(new Call { kind = 2, a = rect, c = color, v = new(thickness, cornerRadius, 0, 0) });
    public void FillCircle(Vector2 center, float radius, Color color) => Add(new Call { kind = 3, a = Pair(center, default), c = color, v = new(radius, 0, 0, 0) });
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        Add(new Call { kind = 4, a = Pair(center, default), c = color, v = new(innerRadius, outerRadius, startDeg, endDeg) });
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) =>
        Add(new Call { kind = 5, a = Pair(center, default), c = color, v = new(radius, startDeg, endDeg, 0) });
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add(new Call { kind = 6, a = Pair(a, b), b = Pair(c, default), c = color });
    public void FillPolygon(ReadOnlySpan<Vector2> p, Color color)
    {
        while (pointCount + p.Length > points.Length) Array.Resize(ref points, points.Length * 2);
        p.CopyTo(points.AsSpan(pointCount));
        pointCount += p.Length;
        Add(new Call { kind = 7, c = color, v = new(p.Length, 0, 0, 0) });
    }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add(new Call { kind = 8, a = Pair(a, b), c = color, v = new(thickness, 0, 0, 0) });
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) =>
        Add(new Call { kind = 9, text = text, a = Pair(topLeft, default), c = color, d = outlineColor, v = new(size, outlineWidth, 0, 0) });
    public void Picture(string picture, RectF dest, RectF uv, Color tint) => Add(new Call { kind = 10, text = picture, a = dest, b = uv, c = tint });
    public void PushClip(RectF rect) => Add(new Call { kind = 11, a = rect });
    public void PopClip() => Add(new Call { kind = 12 });
    public void BeginCanvas(Canvas canvas) { }
    public void Begin3D(in CameraView camera) => threeD = true;
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => threeD = true;
    public void End3D() => threeD = true;
}
