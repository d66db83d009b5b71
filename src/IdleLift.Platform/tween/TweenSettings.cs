namespace IdleLift.Platform;

/// <summary>
/// Chainable settings of a tween or sequence: <c>t.DoMove(p, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done)</c>.
/// Set them as the tween is made; they are read when it starts (a sequence reads them when the tween is added).
/// Each callback setter replaces the callback set before.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before starting; the start values are read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (Editable(tween, nameof(SetDelay))) tween.delay = Tween.ValidSeconds(seconds, "delay");
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> times, or forever with -1.</summary>
    public static T SetLoops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!Editable(tween, nameof(SetLoops))) return tween;
        if (count == 0 || count < -1)
        {
            Debug.LogWarning($"Loop count {count} makes no sense; playing once");
            count = 1;
        }
        tween.loops = count;
        tween.loopType = type;
        return tween;
    }

    /// <summary>The end value is an offset from the start value rather than a place to go.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        if (Editable(tween, nameof(SetRelative))) tween.relative = relative;
        return tween;
    }

    /// <summary>Runs on real time, so it still plays while the game's time scale is 0 (menus over a paused game).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.unscaled = unscaled;
        return tween;
    }

    /// <summary>A key (a name, a number, an object) for group control through <see cref="TweenManager.Kill"/> and friends.</summary>
    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.id = id;
        return tween;
    }

    /// <summary>Ties a tween made from a getter and setter to an object: it is found by it, and dies with it when it is a
    /// component, transform or scene object.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Bind(target);
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.onStart = action;
        return tween;
    }

    /// <summary>Called every step after the new value is set.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.onUpdate = action;
        return tween;
    }

    /// <summary>Called at the end of every loop, the last included.</summary>
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onStepComplete = action;
        return tween;
    }

    /// <summary>Called once when the tween finishes (never for one that loops forever or is killed).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.onComplete = action;
        return tween;
    }

    static bool Editable(Tween tween, string what)
    {
        if (!tween.started) return true;
        Debug.LogWarning($"{what} ignored: {tween} has already started");
        return false;
    }
}
