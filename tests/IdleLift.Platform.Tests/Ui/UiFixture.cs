/*
 * Shared helpers for the UI tests: a host that starts in a single scene built by the caller, a
 * renderer that keeps draw calls in lists, and a component that logs pointer events. A test builds
 * its scene through Host, aims with At, and then reads a Probe's log or hands a RecordingRenderer
 * to the engine's Draw. Both recorders only add to their lists, so a test that reuses a renderer
 * calls Clear between frames.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.UiTests;

/// <summary>Builds a one-scene headless game for UI tests.</summary>
static class UiScene
{
    /// <summary>
    /// The build action runs as scene 0, which is also the start scene, so objects it creates can
    /// be used as soon as the host is constructed.
    /// </summary>
    public static HeadlessHost Host(Action<Engine> build) => new(TestCanvas.Size, s => s.Register(0, "test", e => build(e)), 0);

    /// <summary>A canvas point given as an offset from the canvas centre.</summary>
    public static Vector2 At(float dx, float dy) => TestCanvas.Size / 2 + new Vector2(dx, dy);
}

/// <summary>Records what a frame draws.</summary>
sealed class RecordingRenderer : IRenderer
{
    public readonly record struct TextCall(string text, Vector2 topLeft, float size, Color color, Color outline, float outlineWidth);
    public readonly record struct RectCall(RectF rect, Color color, float radius);
    public readonly record struct SectorCall(Vector2 center, float radius, float start, float end, Color color);

    public readonly List<TextCall> Texts = new();
    public readonly List<RectCall> Rects = new();
    public readonly List<RectCall> Strokes = new();
    public readonly List<SectorCall> Sectors = new();
    public readonly List<RectF> Clips = new();

    public void Clear() { Texts.Clear(); Rects.Clear(); Strokes.Clear(); Sectors.Clear(); Clips.Clear(); }

    public void FillRect(RectF rect, Color color, float cornerRadius = 0) => Rects.Add(new(rect, color, cornerRadius));
    /// <summary>
    /// For strokes the radius field of RectCall holds the line thickness, and the corner radius is
    /// not kept.
    /// </summary>
    public void StrokeRect(RectF rect, Color color, float thickness, float cornerRadius = 0) => Strokes.Add(new(rect, color, thickness));
    public void FillCircle(Vector2 center, float radius, Color color) { }
    public void FillRing(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg, Color color) { }
    public void FillSector(Vector2 center, float radius, float startDeg, float endDeg, Color color) => Sectors.Add(new(center, radius, startDeg, endDeg, color));
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color color) { }
    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) { }
    public void Line(Vector2 a, Vector2 b, float thickness, Color color) { }
    public void Text(string text, Vector2 topLeft, float size, Color color, Color outlineColor = default, float outlineWidth = 0) =>
        Texts.Add(new(text, topLeft, size, color, outlineColor, outlineWidth));
    public void Picture(string picture, RectF dest, RectF uv, Color tint) { }
    /// <summary>
    /// Clips lists each pushed rectangle in order. Pops are not recorded, so it tells how many
    /// clips were pushed but not how they nest.
    /// </summary>
    public void PushClip(RectF rect) => Clips.Add(rect);
    public void PopClip() { }
    public void Begin3D(in CameraView camera) { }
    public void Mesh(Primitive mesh, in Matrix4x4 world, Color color) { }
    public void End3D() { }
}

/// <summary>Writes down every pointer event it gets, and can act on one.</summary>
sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler, IEndDragHandler
{
    public readonly List<string> events = new();
    public Vector2 dragged;
    public Action<string>? onEvent = null; // set by the tests that listen; the game's tests share the fixture without it

    /// <summary>
    /// The event is stored before the callback runs, so a callback that hides or destroys this
    /// object still leaves the event in the log.
    /// </summary>
    void Note(string what) { events.Add(what); onEvent?.Invoke(what); }
    public void OnPointerDown(PointerEvent e) => Note("down");
    public void OnPointerUp(PointerEvent e) => Note("up");
    public void OnPointerClick(PointerEvent e) => Note("click");
    /// <summary>
    /// Each delta is added up, but "drag" is noted only the first time, so the log does not depend
    /// on how many frames a drag takes. A later drag on the same probe adds no second "drag" unless
    /// events is cleared.
    /// </summary>
    public void OnDrag(PointerEvent e) { dragged += e.delta; if (!events.Contains("drag")) Note("drag"); }
    public void OnEndDrag(PointerEvent e) => Note("enddrag");
    public string Log => string.Join(",", events);
}
