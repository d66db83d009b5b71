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

    // The press in progress: which object gets each kind of event, found once when the pointer went down.
    // Every handler of that kind on the object hears it, so a button and its press effect can share one object.
    GameObject? downTarget, upTarget, clickTarget, dragTarget;
    // The canvas the press landed on: its handlers hear every point of the press in its own units.
    Canvas? pressCanvas;
    bool pressing, dragging;
    Vector2 pressPosition, lastPosition;

    /// <summary>
    /// The window as the pointer was read from it: <see cref="InputState.pointer"/> is in canvas units of this fit,
    /// which the 3D view and every canvas without a scaler are drawn at. The host sets it each frame; headless it
    /// is the canvas itself, one pixel a unit.
    /// </summary>
    public CanvasFit Screen { get; set; } = CanvasFit.For(engine.CanvasSize, (int)engine.CanvasSize.X, (int)engine.CanvasSize.Y);

    /// <summary>A pointer point (in <see cref="Screen"/>'s units) in the units of <paramref name="canvas"/> as it is
    /// drawn: through the window pixel under it, so a canvas scaled apart from the fit is hit where it shows.</summary>
    public Vector2 ToCanvas(Canvas? canvas, Vector2 point)
    {
        if (canvas?.scaler == null || !canvas.scaler.isActiveAndEnabled) return point;
        var screen = Screen;
        var fit = canvas.FitOn(screen.surfaceWidth, screen.surfaceHeight);
        return fit == screen ? point : fit.ToCanvas(screen.ToSurface(point));
    }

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

    /// <summary>Every graphic under the pointer point, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public void RaycastAll(Vector2 point, List<Graphic> results)
    {
        results.Clear();
        Cast(point, results);
    }

    /// <summary>The object of the topmost graphic under the pointer point, or null.</summary>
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
            var hit = Cast(canvas.transform, ToCanvas(canvas, point), Unclipped, results);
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
        pressCanvas = CanvasOf(hit);
        downTarget = Nearest<IPointerDownHandler>(hit);
        upTarget = Nearest<IPointerUpHandler>(hit);
        clickTarget = Nearest<IPointerClickHandler>(hit);
        dragTarget = Nearest<IDragHandler>(hit);
        var at = Local(point);
        Deliver(downTarget, Kind.Down, new PointerEvent(at, Vector2.Zero, at));
    }

    void Move(Vector2 point)
    {
        if (point == lastPosition) return;
        if (!dragging)
        {
            if (Vector2.Distance(Local(point), Local(pressPosition)) < DragThreshold) return;
            dragging = true;
        }
        var delta = Local(point) - Local(lastPosition);
        lastPosition = point;
        Deliver(dragTarget, Kind.Drag, new PointerEvent(Local(point), delta, Local(pressPosition)));
    }

    void Release(Vector2 point)
    {
        // Clear the press first: a handler below may throw, and the next press must start clean.
        var up = upTarget; var click = clickTarget; var drag = dragTarget;
        bool dragged = dragging && drag != null;
        pressing = dragging = false;
        downTarget = upTarget = clickTarget = dragTarget = null;
        var e = new PointerEvent(Local(point), Local(point) - Local(lastPosition), Local(pressPosition));
        pressCanvas = null;

        if (dragged) Deliver(drag, Kind.EndDrag, e);
        Deliver(up, Kind.Up, e);
        // Asked after the up handlers ran: they may have moved or hidden what is under the pointer.
        if (!dragged && click != null && Nearest<IPointerClickHandler>(HitAt(point)) == click) Deliver(click, Kind.Click, e);
    }

    /// <summary>
    /// The system back key (Escape or Backspace on a desktop) presses the <see cref="BackButton"/> drawn on top, as a
    /// tap would, and is used up; with none shown it is left for the scene's own back handling.
    /// </summary>
    internal void ProcessBack(InputState input)
    {
        if (!input.GetKeyDown(Key.Escape) && !input.GetKeyDown(Key.Back)) return;
        var back = TopBackButton();
        if (back == null) return;
        input.UseKey(Key.Escape);
        input.UseKey(Key.Back);
        Click(back.gameObject);
    }

    /// <summary>The ready back button drawn last: canvases from the top down, each tree in reverse drawing order.</summary>
    public BackButton? TopBackButton()
    {
        var list = SortedCanvases();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].isActiveAndEnabled) continue;
            var found = TopBackButton(list[i].transform);
            if (found != null) return found;
        }
        return null;
    }

    static BackButton? TopBackButton(Transform t)
    {
        var obj = t.gameObject;
        if (!obj.activeSelf || obj.destroyed) return null;
        for (int i = t.children.Count - 1; i >= 0; i--)
        {
            var found = TopBackButton(t.children[i]);
            if (found != null) return found;
        }
        var mark = obj.GetComponent<BackButton>();
        return mark is { enabledSelf: true } && mark.Ready != null ? mark : null;
    }

    /// <summary>Delivers a click to every click handler on <paramref name="target"/>, as a tap on it would: for a key
    /// that stands in for a button. Returns false when the object is not shown.</summary>
    public bool Click(GameObject target)
    {
        if (!target.activeInHierarchy) return false;
        Deliver(target, Kind.Click, default);
        return true;
    }

    Vector2 Local(Vector2 point) => ToCanvas(pressCanvas, point);

    /// <summary>The canvas an object is drawn on, or null for one of the 3D world.</summary>
    static Canvas? CanvasOf(GameObject? obj)
    {
        for (var t = obj?.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } c) return c;
        return null;
    }

    enum Kind { Down, Drag, EndDrag, Up, Click }

    /// <summary>Tells every live handler of the kind on <paramref name="target"/>, in component order; one that
    /// hides or destroys the object silences the rest.</summary>
    void Deliver(GameObject? target, Kind kind, PointerEvent e)
    {
        if (target == null) return;
        var comps = target.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!Alive(c)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down: (c as IPointerDownHandler)?.OnPointerDown(e); break;
                    case Kind.Drag: (c as IDragHandler)?.OnDrag(e); break;
                    case Kind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(e); break;
                    case Kind.Up: (c as IPointerUpHandler)?.OnPointerUp(e); break;
                    case Kind.Click: (c as IPointerClickHandler)?.OnPointerClick(e); break;
                }
            }
            catch (Exception ex) { engine.Report(c, ex); }
        }
    }

    /// <summary>The object nearest <paramref name="hit"/> (itself or an ancestor) with an enabled component of type <typeparamref name="T"/>.</summary>
    static GameObject? Nearest<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return t.gameObject;
        }
        return null;
    }

    /// <summary>Still there to be told: not destroyed, not about to be, and shown.</summary>
    static bool Alive(Component? c) => c != null && c.isActiveAndEnabled && !c.gameObject.pendingDestroy;
}
