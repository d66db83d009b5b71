using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Keeps the popup shown last on top of every popup already open, whichever canvas each lives on: the gym's
/// popups are spread over several canvases with fixed sorting orders, so without this a popup opened over a
/// higher canvas's popup would open behind it. Sits on a popup's root; showing the root raises it.
/// </summary>
/// <remarks>
/// A canvas keeps its own sorting order while that already puts it in the right place, and is lifted just above
/// the canvas of the popup opened before only when it would lie below it; once its popups close it goes back.
/// Among the popups of one canvas, the one opened last is moved just above the others that are open.
/// </remarks>
public sealed class PopupLayer : Component
{
    /// <summary>The open popups of one engine, the one opened first at the bottom.</summary>
    sealed class Stack
    {
        public readonly List<PopupLayer> open = new();
        /// <summary>Every popup canvas of the open scene, with the sorting order it was built with.</summary>
        public readonly List<(Canvas canvas, int order)> homes = new();

        public int Home(Canvas c)
        {
            for (int i = 0; i < homes.Count; i++)
                if (homes[i].canvas == c) return homes[i].order;
            homes.Add((c, c.sortingOrder));
            return c.sortingOrder;
        }
    }

    Canvas? canvas;
    bool raise;

    /// <summary>Popups open now, bottom first; the last one takes the taps.</summary>
    public static IReadOnlyList<PopupLayer> Open => Shared<Stack>.Value.open;

    /// <summary>The popup on top, or null when none is open.</summary>
    public static PopupLayer? Top => Open.Count > 0 ? Open[^1] : null;

    protected internal override void OnEnable()
    {
        canvas ??= GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var stack = Shared<Stack>.Value;
        stack.Home(canvas);
        stack.open.Remove(this);
        stack.open.Add(this);
        Restack(stack);
        // Moving among the siblings waits for the frame's end: the canvas may be in the middle of waking its children.
        raise = true;
    }

    protected internal override void LateUpdate()
    {
        if (!raise) return;
        // Bottom first, so popups opened in the same frame end up among their siblings in the order they opened.
        var open = Shared<Stack>.Value.open;
        for (int i = 0; i < open.Count; i++)
        {
            if (!open[i].raise) continue;
            open[i].raise = false;
            open[i].AboveOpenSiblings(open);
        }
    }

    /// <summary>Moves just above the open popups beside it, no further: what the canvas keeps over its popups
    /// (the connection notice) stays over them.</summary>
    void AboveOpenSiblings(List<PopupLayer> open)
    {
        var parent = transform.parent;
        if (parent == null) return;
        int mine = transform.GetSiblingIndex(), highest = -1;
        for (int i = 0; i < open.Count; i++)
        {
            var t = open[i].transform;
            if (open[i] != this && t.parent == parent) highest = Math.Max(highest, t.GetSiblingIndex());
        }
        // Taken out first, the popup lands right after the highest one.
        if (highest > mine) transform.SetSiblingIndex(highest);
    }

    protected internal override void OnDisable()
    {
        raise = false;
        var stack = Shared<Stack>.Value;
        if (stack.open.Remove(this)) Restack(stack);
    }

    /// <summary>Orders the canvases by the last-opened popup on each: each at its own order or just above the one below.</summary>
    static void Restack(Stack stack)
    {
        // Back to their own orders first; the canvases of a scene that has closed are forgotten.
        for (int i = stack.homes.Count - 1; i >= 0; i--)
        {
            var (c, home) = stack.homes[i];
            if (c.IsDestroyed) stack.homes.RemoveAt(i);
            else c.sortingOrder = home;
        }
        var open = stack.open;
        int floor = int.MinValue;
        for (int i = 0; i < open.Count; i++)
        {
            var c = open[i].canvas!;
            if (LaterOn(open, i, c)) continue;
            int order = floor == int.MinValue ? stack.Home(c) : Math.Max(stack.Home(c), floor + 1);
            c.sortingOrder = order;
            floor = order;
        }
    }

    static bool LaterOn(List<PopupLayer> open, int i, Canvas c)
    {
        for (int j = i + 1; j < open.Count; j++)
            if (open[j].canvas == c) return true;
        return false;
    }
}
