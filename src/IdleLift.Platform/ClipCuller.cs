using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Stands between the UI walk and the renderer and drops shape, text and picture calls that lie wholly outside the
/// clip in force (the canvas itself when none is pushed): the scissor would hide them, but a renderer still pays to
/// submit and rasterise them, and panels parked off screen are a large part of a frame. Bounds are generous (text
/// gets a margin of its size, lines of their thickness), so only what cannot show is dropped.
/// </summary>
public sealed class ClipCuller : IRenderer
{
    IRenderer target = null!;
    ITextMeasurer measurer = ApproxTextMeasurer.Instance;
    readonly List<RectF> clips = new();
    RectF clip;
    Vector2 canvas;
    float reach;

    /// <summary>How many calls this frame dropped.</summary>
    public int Culled { get; private set; }

    public void Begin(IRenderer renderer, ITextMeasurer text, Vector2 canvas)
    {
        target = renderer;
        measurer = text;
        clips.Clear();
        clip = new RectF(0, 0, canvas.X, canvas.Y);
        this.canvas = canvas;
        Culled = 0;
        reach = float.NegativeInfinity;
    }

    /// <summary>True when a box from (x0, y0) to (x1, y1) misses the clip entirely.</summary>
    bool Outside(float x0, float y0, float x1, float y1)
    {
        if (x1 < clip.x || x0 > clip.xMax || y1 < clip.y || y0 > clip.yMax)
        {
            Culled++;
            return true;
        }
        reach = MathF.Max(reach, MathF.Min(y1, clip.yMax));
        return false;
    }

    bool Outside(RectF r) => Outside(r.x, r.y, r.xMax, r.yMax);
    bool Outside(Vector2 c, float radius) => Outside(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);

    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
        if (!Outside(rect)) target.FillRect(rect, color, cornerRadius);
    }

    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0)
    {
        if (!Outside(rect)) target.StrokeRect(rect, color, thickness, cornerRadius);
    }

    public void FillCircle(Vector2 center, float radius, Color color)
    {
        if (!Outside(center, radius)) target.FillCircle(center, radius, color);
    }

    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color)
    {
        if (!Outside(center, outerRadius)) target.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, color);
    }

    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color)
    {
        if (!Outside(center, radius)) target.FillSector(center, radius, startDeg, endDeg, color);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var lo = Vector2.Min(a, Vector2.Min(b, c));
        var hi = Vector2.Max(a, Vector2.Max(b, c));
        if (!Outside(lo.X, lo.Y, hi.X, hi.Y)) target.FillTriangle(a, b, c, color);
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length == 0) return;
        Vector2 lo = points[0], hi = points[0];
        for (int i = 1; i < points.Length; i++) { lo = Vector2.Min(lo, points[i]); hi = Vector2.Max(hi, points[i]); }
        if (!Outside(lo.X, lo.Y, hi.X, hi.Y)) target.FillPolygon(points, color);
    }

    public void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        float t = MathF.Max(0, thickness);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        if (!Outside(lo.X - t, lo.Y - t, hi.X + t, hi.Y + t)) target.Line(a, b, thickness, color);
    }

    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0)
    {
        // Measured widths are the layout's, not the glyphs' ink: a margin of the text's size covers overhangs and the edge.
        float m = MathF.Max(0, size) + MathF.Max(0, outlineWidth);
        float w = string.IsNullOrEmpty(text) ? 0 : measurer.Width(text, size);
        if (!Outside(topLeft.X - m, topLeft.Y - size - m, topLeft.X + w + m, topLeft.Y + m))
            target.Text(text, topLeft, size, color, outlineColor, outlineWidth);
    }

    public void Picture(string picture, RectF dest, RectF uv, Color tint)
    {
        if (!Outside(dest)) target.Picture(picture, dest, uv, tint);
    }

    public void PushClip(RectF rect)
    {
        clips.Add(clip);
        clip = clip.Intersect(rect);
        target.PushClip(rect);
    }

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clip = clips[^1];
            clips.RemoveAt(clips.Count - 1);
        }
        target.PopClip();
    }

    // A view's own 3D is not bounded here: it may reach any row.
    public void Begin3D(in CameraView camera) { reach = float.PositiveInfinity; target.Begin3D(camera); }
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => target.Mesh(mesh, world, color);
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface) => target.Mesh(mesh, world, color, surface);
    public void BeginTranslucent3D() => target.BeginTranslucent3D();
    public void End3D() => target.End3D();
    public KeptUi BeginKeptUi(object panel, int version, RectF rows) => target.BeginKeptUi(panel, version, rows);
    public void EndKeptUi() => target.EndKeptUi();

    /// <summary>The clip in force, canvas units.</summary>
    public RectF Clip => clip;
    public ITextMeasurer Measurer => measurer;
    /// <summary>The highest canvas row anything passed on this frame can reach (minus infinity when nothing was).</summary>
    public float Reach => reach;
    public Vector2 Canvas => canvas;
}
