using System.Numerics;

namespace IdleLift.Platform;

/// <summary>The canvases of the open scene, UI hit-testing and delivery of pointer events.</summary>
public sealed class UiSystem(Engine engine)
{
    /// <summary>How far (canvas units) the pointer must travel from the press before it counts as a drag.
    /// A drag that began cancels the click, so a swipe across a pager never taps the button it started on.</summary>
    public const float DragThreshold = 12;

    static readonly RectF Unclipped = new(-1e9f, -1e9f, 2e9f, 2e9f);

    readonly List<Canvas> canvases = new();
    bool sorted = true;

    // The press in progress: who gets each kind of event, found once when the pointer went down.
    Component? downTarget, upTarget, clickTarget, dragTarget;
    bool pressing, dragging;
    Vector2 pressPosition, lastPosition;

    internal void AddCanvas(Canvas c) { if (!canvases.Contains(c)) { canvases.Add(c); sorted = false; } }
    internal void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Active canvases, lowest sorting order first (creation order among equals).</summary>
    internal List<Canvas> SortedCanvases()
    {
        if (!sorted)
        {
            // Insertion sort: stable and allocation-free.
            for (int i = 1; i < canvases.Count; i++)
            {
                var c = canvases[i];
                int j = i - 1;
                while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder) { canvases[j + 1] = canvases[j]; j--; }
                canvases[j + 1] = c;
            }
            sorted = true;
        }
        return canvases;
    }

    /// <summary>Call after changing a canvas's sorting order.</summary>
    public void Resort() => sorted = false;

    // ---------------------------------------------------------------- hit-testing

    /// <summary>Every graphic under the canvas point, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 point, List<Graphic> results)
    {
        results.Clear();
        Cast(point, results);
    }

    /// <summary>The object of the topmost graphic under the canvas point, or null.</summary>
    public GameObject? RaycastTop(Vector2 point) => Cast(point, null)?.gameObject;

    /// <summary>True when the pointer is over a UI element that catches it.</summary>
    public bool IsPointerOverUi() => Cast(engine.Input.pointer, null) != null;

    /// <summary>Walks canvases from the top down, and each tree in reverse drawing order, so hits come out
    /// topmost first. With no list it stops at the first hit.</summary>
    Graphic? Cast(Vector2 point, List<Graphic>? results)
    {
        var list = SortedCanvases();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var canvas = list[i];
            if (!canvas.isActiveAndEnabled) continue;
            var hit = Cast(canvas.transform, point, Unclipped, results);
            if (hit != null && results == null) return hit;
        }
        return results is { Count: > 0 } ? results[0] : null;
    }

    static Graphic? Cast(Transform t, Vector2 point, RectF clip, List<Graphic>? results)
    {
        var obj = t.gameObject;
        if (!obj.activeSelf || obj.destroyed) return null;
        var comps = obj.components;
        var children = t.children;
        if (children.Count > 0)
        {
            var inner = clip;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IClipUi k && comps[i].enabledSelf) inner = inner.Intersect(k.ClipRect);
            // Children clipped away entirely cannot be hit; skip the walk.
            if (inner.Contains(point))
            {
                for (int i = children.Count - 1; i >= 0; i--)
                {
                    var hit = Cast(children[i], point, inner, results);
                    if (hit != null && results == null) return hit;
                }
            }
        }
        if (!clip.Contains(point)) return null;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is not Graphic g || !g.enabledSelf || g.destroyed || !g.raycastTarget || !g.Raycast(point)) continue;
            if (results == null) return g;
            results.Add(g);
        }
        return null;
    }

    // ---------------------------------------------------------------- pointer delivery

    /// <summary>Delivers this frame's pointer events: press, drag, release, in that order.</summary>
    internal void ProcessPointer(InputState input)
    {
        var p = input.pointer;
        if (input.pointerPressed)
        {
            if (pressing) Release(lastPosition);
            Press(p);
        }
        else if (pressing && input.pointerHeld) Move(p);
        if (input.pointerReleased && pressing) Release(p);
    }

    GameObject? HitAt(Vector2 point) => RaycastTop(point) ?? engine.Physics.RaycastPointer(point);

    void Press(Vector2 point)
    {
        var hit = HitAt(point);
        pressing = true;
        dragging = false;
        pressPosition = lastPosition = point;
        downTarget = Nearest<IPointerDownHandler>(hit);
        upTarget = Nearest<IPointerUpHandler>(hit);
        clickTarget = Nearest<IPointerClickHandler>(hit);
        dragTarget = Nearest<IDragHandler>(hit);
        if (Alive(downTarget))
        {
            try { ((IPointerDownHandler)downTarget!).OnPointerDown(new PointerEvent(point, Vector2.Zero, point)); }
            catch (Exception e) { engine.Report(downTarget, e); }
        }
    }

    void Move(Vector2 point)
    {
        if (point == lastPosition) return;
        if (!dragging)
        {
            if (Vector2.Distance(point, pressPosition) < DragThreshold) return;
            dragging = true;
        }
        var delta = point - lastPosition;
        lastPosition = point;
        if (!Alive(dragTarget)) return;
        try { ((IDragHandler)dragTarget!).OnDrag(new PointerEvent(point, delta, pressPosition)); }
        catch (Exception e) { engine.Report(dragTarget, e); }
    }

    void Release(Vector2 point)
    {
        // Clear the press first: a handler below may throw, and the next press must start clean.
        var up = upTarget; var click = clickTarget; var drag = dragTarget;
        bool dragged = dragging && drag != null;
        pressing = dragging = false;
        downTarget = upTarget = clickTarget = dragTarget = null;
        var e = new PointerEvent(point, point - lastPosition, pressPosition);

        if (dragged && Alive(drag) && drag is IEndDragHandler end)
        {
            try { end.OnEndDrag(e); }
            catch (Exception ex) { engine.Report(drag, ex); }
        }
        if (Alive(up))
        {
            try { ((IPointerUpHandler)up!).OnPointerUp(e); }
            catch (Exception ex) { engine.Report(up, ex); }
        }
        // Asked after the up handler ran: it may have moved or hidden what is under the pointer.
        if (!dragged && Alive(click) && Nearest<IPointerClickHandler>(HitAt(point)) == click)
        {
            try { ((IPointerClickHandler)click!).OnPointerClick(e); }
            catch (Exception ex) { engine.Report(click, ex); }
        }
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on the object or its nearest ancestor.</summary>
    static Component? Nearest<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return comps[i];
        }
        return null;
    }

    /// <summary>Still there to be told: not destroyed, not about to be, and shown.</summary>
    static bool Alive(Component? c) => c != null && c.isActiveAndEnabled && !c.gameObject.pendingDestroy;
}
