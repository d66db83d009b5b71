using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Runs the tweens of one engine: the engine steps them once a frame after routines. Tweens made while
/// they are being stepped (in a callback) wait in a side list and start stepping next frame, so a callback
/// may start or kill tweens freely. Killed and finished tweens are swept out after the step.
/// Group control finds tweens by their target (the transform, widget or object they animate) or their id.
/// </summary>
public sealed class TweenManager(Engine engine)
{
    readonly List<Tween> running = new(64);
    readonly List<Tween> pending = new(16);
    bool stepping;

    /// <summary>The ease a new tween gets when none is set.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens not yet finished or killed (those inside sequences count with their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (Counts(running[i])) n++;
            for (int i = 0; i < pending.Count; i++) if (Counts(pending[i])) n++;
            return n;
        }
    }

    static bool Counts(Tween t) => !t.killed && t.parent == null;

    /// <summary>Tweens held in the lists, dead ones not yet swept included: what a kill has to walk.</summary>
    internal int Listed => running.Count + pending.Count;

    internal void Add(Tween t)
    {
        if (stepping) pending.Add(t);
        else running.Add(t);
    }

    // ---------------------------------------------------------------- making tweens

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float, FloatMath>(this, getter, setter, end, duration, null);

    public Tween To(Func<double> getter, Action<double> setter, double end, float duration) =>
        new ValueTween<double, DoubleMath>(this, getter, setter, end, duration, null);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(this, getter, setter, end, duration, null);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(this, getter, setter, end, duration, null);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing each frame's number to <paramref name="onValue"/>.</summary>
    public Tween Counter(float from, float to, float duration, Action<float> onValue)
    {
        if (!float.IsFinite(from)) { Debug.LogWarning($"Counter start {from} is not a number; counting from 0"); from = 0; }
        return new ValueTween<float, FloatMath>(this, () => from, onValue, to, duration, null);
    }

    public Tween Counter(double from, double to, float duration, Action<double> onValue)
    {
        if (!double.IsFinite(from)) { Debug.LogWarning($"Counter start {from} is not a number; counting from 0"); from = 0; }
        return new ValueTween<double, DoubleMath>(this, () => from, onValue, to, duration, null);
    }

    public Sequence Sequence() => new(this);

    // ---------------------------------------------------------------- group control

    /// <summary>Kills every tween of <paramref name="target"/> (a transform, widget, object — all tweens on it — or an id).
    /// Returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int n = 0;
        n += KillIn(running, target, complete);
        n += KillIn(pending, target, complete);
        // Between frames nothing sweeps the dead out, so a burst of kills and new tweens (a panel rebuilt many times
        // before the next frame) would walk an ever longer list: sweep once the killed outnumber the rest.
        killedSinceSweep += n;
        if (!stepping && killedSinceSweep > running.Count / 2 + 16) Sweep();
        return n;
    }

    int killedSinceSweep;

    static int KillIn(List<Tween> list, object target, bool complete)
    {
        int n = 0;
        // Completing calls back, and a callback may add to the list: walk by index, up to the live count.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.Dead || !t.Matches(target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    public int Complete(object target) => Each(target, Op.Complete);
    public int Pause(object target) => Each(target, Op.Pause);
    public int Play(object target) => Each(target, Op.Play);
    public int Rewind(object target) => Each(target, Op.Rewind);

    /// <summary>True when some live tween animates <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < running.Count; i++) if (!running[i].Dead && running[i].Matches(target)) return true;
        for (int i = 0; i < pending.Count; i++) if (!pending[i].Dead && pending[i].Matches(target)) return true;
        return false;
    }

    /// <summary>Kills every tween of this engine.</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < running.Count; i++) if (Counts(running[i])) running[i].Kill(complete);
        for (int i = 0; i < pending.Count; i++) if (Counts(pending[i])) pending[i].Kill(complete);
    }

    enum Op { Complete, Pause, Play, Rewind }

    int Each(object target, Op op) => EachIn(running, target, op) + EachIn(pending, target, op);

    static int EachIn(List<Tween> list, object target, Op op)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.Dead || t.parent != null || !t.Matches(target)) continue;
            switch (op)
            {
                case Op.Complete: t.Complete(); break;
                case Op.Pause: t.Pause(); break;
                case Op.Play: t.Play(); break;
                case Op.Rewind: t.Rewind(); break;
            }
            n++;
        }
        return n;
    }

    // ---------------------------------------------------------------- engine hooks

    internal void Step(float dt, float unscaledDt)
    {
        stepping = true;
        try
        {
            int count = running.Count;
            for (int i = 0; i < count; i++)
            {
                var t = running[i];
                if (t.killed || t.parent != null || t.paused) continue;
                try { t.Advance(t.unscaled ? unscaledDt : dt); }
                catch (Exception e)
                {
                    t.killed = true;
                    engine.Report(t, e);
                }
            }
        }
        finally
        {
            stepping = false;
            Sweep();
        }
    }

    /// <summary>Drops finished, killed and sequenced tweens, then lets in the ones made during the step.</summary>
    void Sweep()
    {
        killedSinceSweep = 0;
        int keep = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var t = running[i];
            if (Counts(t)) running[keep++] = t;
        }
        running.RemoveRange(keep, running.Count - keep);
        for (int i = 0; i < pending.Count; i++)
            if (Counts(pending[i])) running.Add(pending[i]);
        pending.Clear();
    }

    /// <summary>A component is being torn down: its tweens, and those of its object if that is going, die silently.</summary>
    internal void KillHost(Component host)
    {
        var obj = host.gameObject;
        bool objectGoing = obj.IsDestroyed;
        KillHostIn(running, host, obj, objectGoing);
        KillHostIn(pending, host, obj, objectGoing);
    }

    static void KillHostIn(List<Tween> list, Component host, GameObject obj, bool objectGoing)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.host == host || (objectGoing && t.owner == obj)) t.killed = true;
        }
    }

    /// <summary>After a scene change: tweens of objects that went with the old scene die silently.</summary>
    internal void KillDestroyed()
    {
        KillDestroyedIn(running);
        KillDestroyedIn(pending);
        if (!stepping) Sweep();
    }

    static void KillDestroyedIn(List<Tween> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if ((t.owner != null && t.owner.IsDestroyed) || (t.host != null && t.host.IsDestroyed)) t.killed = true;
        }
    }
}
