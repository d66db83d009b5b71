/*
 * Paints nothing: each call goes through Add, which appends the call's name and the rectangle it
 * would cover to Calls, in call order. ShapeMath works out the bounds, and colours are dropped.
 * The list is not emptied between drawings, so a test uses a new recorder for each one.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Icons;

/// <summary>Keeps the area each 2D call covers, so a test can see where a sprite painted.</summary>
sealed class RecordingRenderer : IRenderer
{
    public readonly List<(string call, RectF bounds)> Calls = new();

    void Add(string call, RectF bounds) => Calls.Add((call, bounds));

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Add("FillRect", rect);
    /// <summary>
    /// A stroke is centred on the edge, so half of it falls outside; the negative inset grows the
    /// rectangle by that half, 2 for a thickness of 4.
    /// </summary>
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Add("StrokeRect", rect.Inset(-thickness / 2));
    public void FillCircle(Vector2 center, float radius, Color color) => Add("FillCircle", ShapeMath.CircleBounds(center, radius));
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        Add("FillRing", ShapeMath.ArcBounds(center, innerRadius, outerRadius, startDeg, endDeg));
    /// <summary>
    /// A sector is measured as a ring with inner radius 0, which brings its centre into the bounds.
    /// </summary>
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) =>
        Add("FillSector", ShapeMath.ArcBounds(center, 0, radius, startDeg, endDeg));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Add("FillTriangle", ShapeMath.PointBounds([a, b, c]));
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add("FillPolygon", ShapeMath.PointBounds(points.ToArray()));
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) => Add("Line", ShapeMath.LineBounds(a, b, thickness));
    /// <summary>
    /// Records an empty rectangle, as no text is measured here; only the call's name carries
    /// meaning.
    /// </summary>
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) => Add("Text", default);
    public void Picture(string picture, RectF dest, RectF uv, Color tint) => Add("Picture", dest);
    public void PushClip(RectF rect) => Add("PushClip", rect);
    public void PopClip() => Add("PopClip", default);
    public void Begin3D(in CameraView camera) => Add("Begin3D", default);
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Add("Mesh", default);
    public void End3D() => Add("End3D", default);
}
