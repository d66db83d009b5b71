/*
 * Supplies do-nothing bodies for the drawing calls of IRenderer, so that a test's recorder
 * compiles without writing the calls it has no interest in; the one body that does anything sends
 * the Mesh overload with a Surface on to the plain Mesh.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests;

/// <summary>A renderer that draws nothing; a test's recorder overrides only the calls it watches.</summary>
abstract class RendererStub : IRenderer
{
    public virtual void FillRect(RectF rect, Color color, float cornerRadius = 0) { }
    public virtual void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) { }
    public virtual void FillCircle(Vector2 center, float radius, Color color) { }
    public virtual void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) { }
    public virtual void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) { }
    public virtual void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public virtual void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public virtual void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
    public virtual void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) { }
    public virtual void Picture(string picture, RectF dest, RectF uv, Color tint) { }
    public virtual void PushClip(RectF rect) { }
    public virtual void PopClip() { }
    public virtual void BeginCanvas(Canvas canvas) { }
    public virtual void Begin3D(in CameraView camera) { }
    public virtual void Mesh(Primitive mesh, in Matrix4x4 world, Color color) { }
    /// <summary>
    /// Drops the surface and forwards, so a recorder that overrides just the three-argument Mesh
    /// still sees meshes drawn with a surface. An override of this overload that also calls base
    /// reaches the other one too, and would count the same mesh twice if both record.
    /// </summary>
    public virtual void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface) => Mesh(mesh, world, color);
    public virtual void BeginTranslucent3D() { }
    public virtual void End3D() { }
}
