using System.Collections;

namespace IdleLift.Platform;

/// <summary>A running routine. Stop it through its host (<see cref="Component.StopRoutine"/>).</summary>
public sealed class Routine
{
    internal readonly Component host;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal object? waiting;
    internal float waitLeft;
    internal int lastStepFrame;
    internal bool done;

    internal Routine(Component host, IEnumerator body)
    {
        this.host = host;
        stack.Push(body);
    }

    public bool IsRunning => !done;
}

/// <summary>Wait this many seconds of scaled time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) { public readonly float seconds = seconds; }

/// <summary>Wait this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) { public readonly float seconds = seconds; }

/// <summary>Wait until the condition holds; it is tested once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) { public readonly Func<bool> condition = condition; }

/// <summary>Wait while the condition holds; it is tested once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) { public readonly Func<bool> condition = condition; }

/// <summary>A call scheduled for later by <see cref="Component.Invoke"/>.</summary>
public sealed class DelayedCall
{
    internal Component host = null!;
    internal Action action = null!;
    internal float left, repeat;
    internal bool cancelled;
    public bool IsPending => !cancelled;
}

/// <summary>Steps routines and delayed calls once a frame, after Update.</summary>
public sealed class Scheduler(Engine engine)
{
    readonly List<Routine> routines = new();
    readonly List<DelayedCall> calls = new();

    public int RoutineCount => routines.Count;
    public int CallCount => calls.Count;

    internal Routine Start(Component host, IEnumerator body)
    {
        var r = new Routine(host, body);
        if (host.IsDestroyed || !host.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Routine not started: '{host.gameObject.name}' is inactive or destroyed");
            r.done = true;
            return r;
        }
        r.lastStepFrame = engine.Time.frameCount;
        routines.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r) => r.done = true;

    /// <summary>Stops the routines of a component (its object was hidden).</summary>
    internal void StopRoutines(Component host)
    {
        for (int i = 0; i < routines.Count; i++)
            if (routines[i].host == host) routines[i].done = true;
    }

    /// <summary>Stops routines and delayed calls of a component (it was destroyed).</summary>
    internal void StopAll(Component host)
    {
        StopRoutines(host);
        CancelAll(host);
    }

    internal DelayedCall Invoke(Component host, Action action, float seconds, float repeat)
    {
        var call = new DelayedCall { host = host, action = action, left = Math.Max(0, seconds), repeat = repeat };
        calls.Add(call);
        return call;
    }

    internal void Cancel(DelayedCall call) => call.cancelled = true;

    internal void CancelAll(Component host)
    {
        for (int i = 0; i < calls.Count; i++)
            if (calls[i].host == host) calls[i].cancelled = true;
    }

    internal bool IsInvoking(Component host)
    {
        foreach (var c in calls) if (c.host == host && !c.cancelled) return true;
        return false;
    }

    internal void Step()
    {
        var t = engine.Time;
        int frame = t.frameCount;
        int count = routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.done || r.lastStepFrame == frame) continue;
            r.lastStepFrame = frame;
            if (!Ready(r, t)) continue;
            Advance(r);
        }
        routines.RemoveAll(static r => r.done);

        count = calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.cancelled) continue;
            if (c.host.IsDestroyed) { c.cancelled = true; continue; }
            c.left -= t.deltaTime;
            if (c.left > Epsilon) continue;
            if (c.repeat > 0) c.left += c.repeat; else c.cancelled = true;
            try { c.action(); } catch (Exception e) { engine.Report(c.host, e); }
        }
        calls.RemoveAll(static c => c.cancelled);
    }

    /// <summary>Frame times add up with float error; a timer this close to zero has run out.</summary>
    internal const float Epsilon = 1e-5f;

    static bool Ready(Routine r, GameTime t)
    {
        switch (r.waiting)
        {
            case null: return true;
            case WaitForSeconds:
                r.waitLeft -= t.deltaTime;
                return r.waitLeft <= Epsilon;
            case WaitForSecondsRealtime:
                r.waitLeft -= t.unscaledDeltaTime;
                return r.waitLeft <= Epsilon;
            case WaitUntil u: return u.condition();
            case WaitWhile w: return !w.condition();
            case Routine inner: return inner.done;
            default: return true;
        }
    }

    /// <summary>Runs the routine to its next yield and records what it waits for.</summary>
    void Advance(Routine r)
    {
        r.waiting = null;
        while (!r.done)
        {
            if (r.host.IsDestroyed || !r.host.gameObject.activeInHierarchy) { r.done = true; return; }
            var top = r.stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                r.done = true;
                engine.Report(r.host, e);
                return;
            }
            if (!more)
            {
                r.stack.Pop();
                if (r.stack.Count == 0) { r.done = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    r.waiting = w; r.waitLeft = w.seconds;
                    if (r.waitLeft <= 0) r.waiting = null;
                    return;
                case WaitForSecondsRealtime w:
                    r.waiting = w; r.waitLeft = w.seconds;
                    if (r.waitLeft <= 0) r.waiting = null;
                    return;
                // Every wait lasts at least until the next frame, so a loop around an already-true
                // condition cannot spin forever inside one frame.
                case WaitUntil u:
                    r.waiting = u; return;
                case WaitWhile w:
                    r.waiting = w; return;
                case Routine inner:
                    r.waiting = inner; return;
                default:
                    return; // null or anything else: resume next frame
            }
        }
    }
}
