namespace IdleLift.Platform;

/// <summary>
/// Tweens and callbacks laid out on one timeline: appended one after another, joined to run alongside the
/// previous one, or inserted at a time. The sequence loops, delays and eases like a tween (eased time, linear
/// unless set). Its tweens read their start values when the timeline reaches them, and belong to it from then
/// on: control the sequence, not them. Callbacks fire when the timeline plays past them forwards.
/// Build it fully before it starts; a tween's own settings are read when it is added.
/// </summary>
public sealed class Sequence : Tween
{
    struct Item
    {
        public Tween? tween;
        public Action? callback;
        public double at, length;
    }

    readonly List<Item> items = new();
    double lastAt;
    /// <summary>Timeline time last shown; -1 before the start, so things placed at 0 count as passed once played.</summary>
    double shown = -1;

    internal Sequence(TweenManager manager) : base(manager, 0, null) => ease = Ease.Linear;

    public Sequence Append(Tween tween) => Add(tween, duration);

    /// <summary>Runs <paramref name="tween"/> alongside the tween added last.</summary>
    public Sequence Join(Tween tween) => Add(tween, lastAt);

    public Sequence Insert(float at, Tween tween) => Add(tween, ValidSeconds(at, "insert time"));

    public Sequence AppendInterval(float seconds)
    {
        if (!Locked()) duration += ValidSeconds(seconds, "interval");
        return this;
    }

    public Sequence AppendCallback(Action callback) => AddCallback(duration, callback);

    public Sequence InsertCallback(float at, Action callback) => AddCallback(ValidSeconds(at, "callback time"), callback);

    Sequence Add(Tween tween, double at)
    {
        if (Locked()) return this;
        if (tween == null) { Debug.LogWarning(EngineLog.Sequence, "cannot add a missing tween"); return this; }
        for (var s = this; s != null; s = s.parent)
            if (s == tween) { Debug.LogWarning(EngineLog.Sequence, "cannot add a sequence to itself"); return this; }
        if (tween.parent != null || tween.started || tween.Dead || tween.manager != manager)
        {
            Debug.LogWarning(EngineLog.Sequence, $"{tween} is already running, finished or in another sequence; not added");
            return this;
        }
        if (tween.loops < 0)
        {
            Debug.LogWarning(EngineLog.Sequence, $"{tween} loops forever, which a sequence cannot hold; it plays once");
            tween.loops = 1;
        }
        tween.parent = this;
        double length = tween.Full;
        items.Add(new Item { tween = tween, at = at, length = length });
        lastAt = at;
        duration = Math.Max(duration, at + length);
        return this;
    }

    Sequence AddCallback(double at, Action callback)
    {
        if (Locked()) return this;
        if (callback == null) { Debug.LogWarning(EngineLog.Sequence, "cannot add a missing callback"); return this; }
        items.Add(new Item { callback = callback, at = at });
        duration = Math.Max(duration, at);
        return this;
    }

    bool Locked()
    {
        if (!started && !Dead) return false;
        Debug.LogWarning(EngineLog.Sequence, "cannot change a sequence that has started or ended");
        return true;
    }

    // ---------------------------------------------------------------- playing

    private protected override void Capture() { }

    private protected override void Apply(float p, bool fire)
    {
        double s = duration * Math.Clamp(Eased(p), 0f, 1f);
        if (s >= shown) Forward(s, fire);
        else Backward(s);
    }

    private protected override void RenderStart() => Backward(0);

    private protected override void OnLoopStart(long index)
    {
        // A restart puts every tween back as it was; a yoyo turns round and plays back through them.
        if (loopType == LoopType.Restart) Backward(0);
    }

    void Forward(double s, bool fire)
    {
        double prev = shown;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            if (it.tween == null)
            {
                if (fire && prev < it.at && it.at <= s) it.callback!();
            }
            else if (!it.tween.killed)
            {
                var t = it.tween;
                if (it.length <= 0)
                {
                    if (prev < it.at && it.at <= s) t.Goto(0, fire);
                }
                else
                {
                    double local = Math.Min(s - it.at, it.length);
                    if (local > 0 && (t.fresh || local != t.position)) t.Goto(local, fire);
                }
            }
            if (Dead) return;
        }
        shown = s;
    }

    void Backward(double s)
    {
        // Going back to 0 undoes what sits at 0 too.
        double limit = s <= 0 ? -1 : s;
        double prev = shown;
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var t = items[i].tween;
            if (t == null || t.killed || t.fresh) continue;
            var it = items[i];
            if (it.length <= 0)
            {
                if (limit < it.at && it.at <= prev) t.ResetToStart();
                continue;
            }
            double local = Math.Min(s - it.at, it.length);
            if (local <= 0) t.ResetToStart();
            else if (local != t.position) t.Goto(local, false);
        }
        shown = limit;
    }
}
