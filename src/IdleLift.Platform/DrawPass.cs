namespace IdleLift.Platform;

/// <summary>A component that draws into the 3D world seen by the main camera.</summary>
public interface IDraw3D
{
    void Draw3D(IRenderer renderer);
}

/// <summary>A component that draws on its canvas; canvases draw parents before children, siblings in order.</summary>
public interface IDrawUi
{
    void DrawUi(IRenderer renderer);
}

/// <summary>An object whose children are drawn clipped to a rectangle (scroll views, masks).</summary>
public interface IClipUi
{
    RectF ClipRect { get; }
}

/// <summary>Walks the visible tree and submits it to the renderer: 3D first (opaque meshes, then translucent
/// ones back to front, left out of the rows the camera's cover hides), then canvases by sorting order, leaving out
/// 2D calls their clip hides. What lies under a <see cref="ModelView"/> is drawn by that view, in its place on its
/// canvas, and by neither walk.</summary>
static class DrawPass
{
    // One per thread: headless games of parallel tests draw on their own threads.
    [ThreadStatic] static TranslucentQueue? queue;
    [ThreadStatic] static ClipCuller? culler;
    [ThreadStatic] static CoveredViewClip? clipper;
    [ThreadStatic] static ClipCuller? keptCuller;
    // What the main 3D pass put on the screen this frame, for a see-through kept panel: the camera, the one still
    // layer at its version, and the highest row anything else it drew can reach.
    [ThreadStatic] static CameraView frameView;
    [ThreadStatic] static StillLayer? frameStill;
    [ThreadStatic] static int frameStillVersion, frameStills;
    [ThreadStatic] static float frame3DReach;
    [ThreadStatic] static bool inMainPass;

    public static void Draw(Engine engine, IRenderer r)
    {
        var cam = engine.MainCamera;
        frameView = default;
        frameStill = null;
        frameStillVersion = frameStills = 0;
        frame3DReach = float.NegativeInfinity;
        if (cam != null && cam.isActiveAndEnabled)
        {
            var view = cam.View;
            frameView = view;
            r.Begin3D(view);
            var q = queue ??= new TranslucentQueue();
            // Rows the UI paints over in solid colour are left out of the 3D: shading them is most of its cost.
            var covered = cam.cover?.Covered ?? CoveredRows.None;
            var clip = covered.Any ? clipper ??= new CoveredViewClip() : null;
            clip?.Begin(r, view, covered);
            q.Begin(clip ?? r, view.position);
            var roots = engine.roots;
            inMainPass = true;
            for (int i = 0; i < roots.Count; i++) Walk3D(roots[i].transform, q);
            inMainPass = false;
            q.Flush();
            clip?.End();
            r.End3D();
            frame3DReach = clip?.Highest ?? float.PositiveInfinity;
        }

        var cull = culler ??= new ClipCuller();
        cull.Begin(r, engine.TextMeasurer, engine.CanvasSize);
        var canvases = engine.Ui.SortedCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isActiveAndEnabled) { r.BeginCanvas(c); WalkUi(c.transform, cull, cull); }
        }
    }

    internal static void Walk3D(Transform t, IRenderer r)
    {
        var obj = t.gameObject;
        if (!obj.activeSelf || obj.destroyed) return;
        var comps = obj.components;
        // A model view draws what is under it itself, on its canvas.
        StillLayer? still = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ModelView) return;
            if (comps[i] is StillLayer s && s.enabledSelf) still = s;
        }
        if (still != null && inMainPass && frameStills++ == 0)
        {
            frameStill = still;
            frameStillVersion = still.version;
        }
        // A still layer the renderer kept is put back whole; its meshes are not walked.
        if (still == null || r.BeginStill3D(still, still.version))
        {
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is IDraw3D d && comps[i].enabledSelf) d.Draw3D(r);
            var children = t.children;
            for (int i = 0; i < children.Count; i++) Walk3D(children[i], r);
        }
        if (still != null) r.EndStill3D();
    }

    /// <summary>Walks one object and what is under it. <paramref name="keeper"/> is the main walk's culler, which
    /// lets a kept panel be put back instead of drawn; null inside a panel's own walks.</summary>
    static void WalkUi(Transform t, IRenderer r, ClipCuller? keeper = null)
    {
        var obj = t.gameObject;
        if (!obj.activeSelf || obj.destroyed) return;
        var comps = obj.components;
        if (keeper != null)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is KeptPanel k && k.enabledSelf && WalkKept(t, k, keeper)) return;
        IClipUi? clip = null;
        bool ownScene = false;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is ModelView) ownScene = true;
            if (!c.enabledSelf) continue;
            if (c is IDrawUi d) d.DrawUi(r);
            if (c is IClipUi k) clip = k;
        }
        var children = t.children;
        if (children.Count == 0 || ownScene) return;
        if (clip != null) r.PushClip(clip.ClipRect);
        for (int i = 0; i < children.Count; i++) WalkUi(children[i], r, keeper);
        if (clip != null) r.PopClip();
    }

    /// <summary>A kept panel: its calls into the kept rows are recorded and compared with the last frame's; while
    /// they hold still, the renderer keeps those rows and only the panel above and below them is drawn. False when
    /// the panel is to be drawn as usual.</summary>
    static bool WalkKept(Transform t, KeptPanel kept, ClipCuller cull)
    {
        var rows = kept.Rows;
        // Rows a clip cuts are not all the panel's own paint.
        if (rows.width <= 0 || rows.height <= 0 || cull.Clip.Intersect(rows) != rows) return false;
        var record = kept.next;
        record.Start(cull.Clip);
        if (kept.overRoom)
        {
            // Kept only over what was there when taken: the same room and camera, and nothing else in the rows.
            float below = rows.y - KeptPanel.Margin;
            record.Under(frameView, frameStill, frameStillVersion,
                frameStills > 1 || frame3DReach >= below || cull.Reach >= below);
        }
        var into = keptCuller ??= new ClipCuller();
        into.Begin(record, cull.Measurer, cull.Canvas);
        into.PushClip(cull.Clip);
        // Over the room, whatever of the panel comes near the rows is in the record, its edge rounded to pixels too.
        into.PushClip(kept.overRoom ? new RectF(0, rows.y - KeptPanel.Margin, rows.width, rows.height + 2 * KeptPanel.Margin) : rows);
        WalkUi(t, into);
        if (!kept.Settle()) return false;
        switch (cull.BeginKeptUi(kept, kept.Version, rows))
        {
            case KeptUi.None: return false;
            case KeptUi.Record:
                // Drawn in place as ever; the renderer takes the rows as they now are.
                WalkUi(t, cull);
                cull.EndKeptUi();
                return true;
        }
        var canvas = cull.Canvas;
        cull.PushClip(new RectF(0, rows.yMax, canvas.X, MathF.Max(0, canvas.Y - rows.yMax)));
        WalkUi(t, cull);
        cull.PopClip();
        cull.PushClip(new RectF(0, 0, canvas.X, MathF.Max(0, rows.y)));
        WalkUi(t, cull);
        cull.PopClip();
        return true;
    }
}
