namespace IdleLift.Platform;

/// <summary>What a looping tween does at the end of each loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start values and play again.</summary>
    Restart,
    /// <summary>Play backwards to the start, then forwards again, alternating each loop.</summary>
    Yoyo,
}

/// <summary>
/// A value animated over time, stepped by the engine once a frame (never on its own). A tween's state is a
/// function of its play position: the delay, then its loops one after the other. It reads its start values
/// when the delay has run out, and finishes exactly on its end value. Finished or killed tweens are dropped;
/// a killed tween never calls back, and a tween whose object was destroyed dies without a word.
/// Chain settings with <see cref="TweenSettings"/> (SetEase, SetDelay, SetLoops, OnComplete …).
/// </summary>
public abstract class Tween
{
    // A sub-microsecond remainder is float noise in summed frame times, not time left to play.
    const double EndSnap = 1e-5;

    internal readonly TweenManager manager;
    internal Sequence? parent;

    internal double delay, duration;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease;
    internal bool relative, unscaled;
    internal object? id, target;
    internal GameObject? owner;
    internal Component? host;
    internal Action? onStart, onUpdate, onStepComplete, onComplete;

    /// <summary>Play position in seconds, delay included.</summary>
    internal double position;
    /// <summary>Before its start: nothing of the current run has been shown yet.</summary>
    internal bool fresh = true;
    /// <summary>The loop last begun; a loop begins when it is first shown.</summary>
    long begun;
    internal bool started, killed, paused;

    private protected Tween(TweenManager manager, float duration, object? target)
    {
        this.manager = manager;
        this.duration = ValidSeconds(duration, "duration");
        ease = manager.DefaultEase;
        Bind(target);
        manager.Add(this);
    }

    /// <summary>Reads the start values. Called once, when the tween first starts running.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the state at progress <paramref name="p"/> (0 start, 1 end, before easing).</summary>
    private protected abstract void Apply(float p, bool fire);

    /// <summary>Shows the start values again.</summary>
    private protected virtual void RenderStart() => Apply(0, false);

    /// <summary>A new loop begins after loop <c>index - 1</c> ended.</summary>
    private protected virtual void OnLoopStart(long index) { }

    private protected float Eased(float p) => Eases.Evaluate(ease, p);

    // ---------------------------------------------------------------- state

    /// <summary>Still running or waiting to run: not finished and not killed.</summary>
    public bool IsActive => !Dead;

    /// <summary>Active and not paused.</summary>
    public bool IsPlaying => !Dead && !paused && (parent == null || parent.IsPlaying);

    /// <summary>Seconds played since the delay ran out, all loops together.</summary>
    public float Elapsed => (float)Math.Max(0, position - delay);

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => (float)duration;

    internal bool Dead
    {
        get
        {
            for (var t = this; t != null; t = t.parent)
                if (t.killed) return true;
            return false;
        }
    }

    /// <summary>Delay and every loop; infinite for a tween looping forever.</summary>
    internal double Full => loops < 0 ? double.PositiveInfinity : delay + duration * loops;

    bool TargetGone => (owner != null && owner.IsDestroyed) || (host != null && host.IsDestroyed);

    // ---------------------------------------------------------------- control

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end and calls back as a finish would.</summary>
    public void Kill(bool complete = false)
    {
        if (Dead) return;
        if (complete && parent == null) Complete();
        killed = true;
    }

    public void Pause()
    {
        if (NestedWarning(nameof(Pause))) return;
        paused = true;
    }

    public void Play()
    {
        if (NestedWarning(nameof(Play))) return;
        paused = false;
    }

    /// <summary>Puts the start values back and pauses at the start; <see cref="Play"/> runs it again.</summary>
    public void Rewind()
    {
        if (NestedWarning(nameof(Rewind))) return;
        ResetToStart();
        paused = true;
    }

    /// <summary>Jumps to the end: the end value exactly, then OnUpdate, OnStepComplete and OnComplete, and the tween is done.
    /// A tween looping forever finishes the loop it is in (a yoyo finishes on its end value).</summary>
    public void Complete()
    {
        if (NestedWarning(nameof(Complete))) return;
        if (loops < 0)
        {
            long current = fresh ? 0 : DoneLoops(position, long.MaxValue);
            long count = Math.Min(int.MaxValue - 1, current + 1);
            if (loopType == LoopType.Yoyo && count % 2 == 0) count++;
            loops = (int)count;
        }
        Goto(Full, true);
        killed = true;
    }

    bool NestedWarning(string what)
    {
        if (Dead) return true;
        if (parent == null) return false;
        Debug.LogWarning($"Tween.{what} ignored: the tween plays inside a sequence; control the sequence instead");
        return true;
    }

    // ---------------------------------------------------------------- stepping

    /// <summary>Moves the play position on by <paramref name="dt"/> seconds; the manager drops the tween once it ends.</summary>
    internal void Advance(float dt)
    {
        if (TargetGone) { killed = true; return; }
        double full = Full;
        double to = position + dt;
        if (full - to < EndSnap) to = full;
        if (fresh || to != position) Goto(to, true);
        if (position >= Full) killed = true;
    }

    /// <summary>Shows the state at play position <paramref name="to"/>, running the loops in between
    /// and calling back (when <paramref name="fire"/>): OnStart, OnUpdate, OnStepComplete per loop ended, OnComplete.</summary>
    internal void Goto(double to, bool fire)
    {
        if (TargetGone) { killed = true; return; }
        double full = Full;
        if (to > full) to = full;
        if (!(to > 0)) to = 0;
        double from = position;
        bool wasFresh = fresh;
        position = to;

        double local = to - delay;
        if (local < 0)
        {
            if (started && !fresh) RenderStart();
            fresh = true;
            begun = 0;
            return;
        }
        fresh = false;
        if (!started)
        {
            if (loops < 0 && duration <= 0)
            {
                Debug.LogWarning($"{this} has no length and cannot loop forever; playing it once");
                loops = 1;
                full = Full;
            }
            started = true;
            Capture();
            if (fire) { onStart?.Invoke(); if (Dead) return; }
        }

        long n = loops < 0 ? long.MaxValue : loops;
        long fromDone = wasFresh ? 0 : DoneLoops(from, n);
        long toDone = DoneLoops(to, n);
        long ended = 0;
        if (to >= from || wasFresh)
        {
            for (long k = fromDone; k < toDone; k++)
            {
                RenderLoop(k, 1, fire);
                if (Dead) return;
                ended++;
            }
        }
        if (toDone < n)
        {
            double into = local - toDone * duration;
            // A loop that just ended shows its end for this frame rather than a sliver of the next loop.
            if (ended == 0 || into >= EndSnap)
            {
                RenderLoop(toDone, Math.Clamp(into / duration, 0, 1), fire);
                if (Dead) return;
            }
        }
        if (!fire) return;

        onUpdate?.Invoke();
        if (Dead) return;
        for (long k = 0; k < ended; k++)
        {
            onStepComplete?.Invoke();
            if (Dead) return;
        }
        if (toDone == n && fromDone < n) onComplete?.Invoke();
    }

    void RenderLoop(long loop, double frac, bool fire)
    {
        if (loop > begun) { begun = loop; OnLoopStart(loop); }
        else if (loop < begun) begun = loop;
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        Apply((float)(backwards ? 1 - frac : frac), fire);
    }

    long DoneLoops(double at, long n)
    {
        double local = at - delay;
        if (local < 0) return 0;
        if (duration <= 0) return n;
        double k = Math.Floor(local / duration);
        return k >= n ? n : (long)k;
    }

    /// <summary>Back to before the start, start values shown; the next step plays it from the beginning.</summary>
    internal void ResetToStart()
    {
        if (started && !fresh) RenderStart();
        position = 0;
        fresh = true;
        begun = 0;
    }

    // ---------------------------------------------------------------- settings

    /// <summary>Ties the tween to what it animates: it dies with that object and is found by it for group control.</summary>
    internal void Bind(object? value)
    {
        target = value;
        host = null;
        owner = null;
        switch (value)
        {
            case Component c: host = c; owner = c.gameObject; break;
            case GameObject g: owner = g; break;
            case Transform t: owner = t.gameObject; break;
            case IColorTarget c: owner = c.gameObject; break;
            case IFillTarget f: owner = f.gameObject; break;
            case ITextTarget l: owner = l.gameObject; break;
        }
    }

    internal bool Matches(object key) =>
        ReferenceEquals(target, key) || ReferenceEquals(owner, key) || (id != null && id.Equals(key));

    internal static double ValidSeconds(float seconds, string what)
    {
        if (float.IsFinite(seconds) && seconds >= 0) return seconds;
        Debug.LogWarning($"Tween {what} {seconds} is not a usable number of seconds; using 0");
        return 0;
    }

    public override string ToString() => target == null ? GetType().Name : $"{GetType().Name} on {target}";
}
