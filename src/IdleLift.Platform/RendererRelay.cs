/*
 * Hands each IRenderer call to inner with its arguments unchanged and returns inner's answer.
 * Members that have a default body in the interface are forwarded too: left out, that body would
 * run on the relay and inner's own version would never be reached. A subclass sets inner before
 * the first call, then overrides single members and reaches the wrapped renderer through base or
 * inner.
 */
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A renderer that passes every call on to the one it sits in front of; the draw pass's filters (the translucent
/// queue, the covered-view clip) derive from it and take over only the calls they change.
/// </summary>
public abstract class RendererRelay : IRenderer
{
    /// <summary>
    /// Null until a subclass assigns it; a call forwarded before that throws
    /// NullReferenceException.
    /// </summary>
    protected IRenderer inner = null!;

    public virtual void FillRect(RectF rect, Color color, float cornerRadius = 0) => inner.FillRect(rect, color, cornerRadius);
    public virtual void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => inner.StrokeRect(rect, color, thickness, cornerRadius);
    public virtual void FillCircle(Vector2 center, float radius, Color color) => inner.FillCircle(center, radius, color);
    public virtual void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) =>
        inner.FillRing(center, innerRadius, outerRadius, startDeg, endDeg, color);
    public virtual void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => inner.FillSector(center, radius, startDeg, endDeg, color);
    public virtual void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) => inner.FillTriangle(a, b, c, color);
    public virtual void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => inner.FillPolygon(points, color);
    public virtual void Line(Vector2 a, Vector2 b, float thickness, Color color) => inner.Line(a, b, thickness, color);
    public virtual void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) =>
        inner.Text(text, topLeft, size, color, outlineColor, outlineWidth);
    public virtual void Picture(string picture, RectF dest, RectF uv, Color tint) => inner.Picture(picture, dest, uv, tint);
    public virtual void PushClip(RectF rect) => inner.PushClip(rect);
    public virtual void PopClip() => inner.PopClip();
    public virtual void BeginCanvas(Canvas canvas) => inner.BeginCanvas(canvas);
    public virtual void Begin3D(in CameraView camera) => inner.Begin3D(camera);
    public virtual void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => inner.Mesh(mesh, world, color);
    /// <summary>
    /// The interface's default drops the surface and calls the overload above, so Skin or Gloss
    /// reaches inner only through this forward.
    /// </summary>
    public virtual void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface) => inner.Mesh(mesh, world, color, surface);
    public virtual void BeginTranslucent3D() => inner.BeginTranslucent3D();
    /// <summary>
    /// If inner uses the interface's default, it splits the mesh into parts on itself, so a
    /// subclass's overrides of the other Mesh overloads do not see those parts.
    /// </summary>
    public virtual void Mesh(BakedMesh mesh, in Matrix4x4 world) => inner.Mesh(mesh, world);
    public virtual bool BeginStill3D(object layer, int version) => inner.BeginStill3D(layer, version);
    /// <summary>
    /// Needed even after BeginStill3D returned false, since inner puts its kept picture back here.
    /// </summary>
    public virtual void EndStill3D() => inner.EndStill3D();
    public virtual void End3D() => inner.End3D();
    public virtual KeptUi BeginKeptUi(object panel, int version, RectF rows) => inner.BeginKeptUi(panel, version, rows);
    public virtual void EndKeptUi() => inner.EndKeptUi();
}
