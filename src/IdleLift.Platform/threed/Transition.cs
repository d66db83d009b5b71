namespace IdleLift.Platform;

/// <summary>How a float parameter is compared with a transition's threshold.</summary>
public enum Compare { Greater, Less }

/// <summary>
/// A way out of a state, built fluently: <c>animator.AddTransition("Idle", "Wave").OnTrigger("wave")</c>.
/// It is taken when all its conditions hold and, with an exit time, once playback has reached it. A transition
/// with no conditions and no exit time waits for the end of the clip. Triggers it uses are consumed when taken.
/// </summary>
public sealed class Transition
{
    internal readonly Animator? animator;
    internal readonly AnimatorState? from;
    internal readonly AnimatorState to;
    internal readonly List<Condition> conditions = new(1);
    internal float exitTime = -1;

    internal Transition(Animator? animator, AnimatorState? from, AnimatorState to)
    {
        this.animator = animator;
        this.from = from;
        this.to = to;
    }

    /// <summary>The state it leads to.</summary>
    public string Destination => to.name;

    /// <summary>Taken when the trigger is set (the trigger is then cleared).</summary>
    public Transition OnTrigger(string trigger) => Add(trigger, Animator.ParamKind.Trigger, true, Compare.Greater, 0);

    public Transition WhenBool(string parameter, bool value) => Add(parameter, Animator.ParamKind.Bool, value, Compare.Greater, 0);

    public Transition WhenFloat(string parameter, Compare compare, float threshold)
    {
        if (float.IsNaN(threshold))
        {
            Debug.LogWarning($"Transition to '{to.name}': NaN threshold for '{parameter}'; using 0");
            threshold = 0;
        }
        return Add(parameter, Animator.ParamKind.Float, false, compare, threshold);
    }

    /// <summary>Waits until the state has played to <paramref name="normalizedTime"/>. In a looping clip a value
    /// below 1 opens a window from that point to the end of every loop; 1 or more counts whole loops.</summary>
    public Transition AfterExitTime(float normalizedTime = 1)
    {
        if (!(normalizedTime >= 0) || float.IsInfinity(normalizedTime))
        {
            Debug.LogWarning($"Transition to '{to.name}': exit time {normalizedTime} is not a time; using 1");
            normalizedTime = 1;
        }
        exitTime = normalizedTime;
        return this;
    }

    Transition Add(string parameter, Animator.ParamKind kind, bool value, Compare compare, float threshold)
    {
        if (animator == null) return this;
        int index = animator.Parameter(parameter, kind);
        if (index >= 0) conditions.Add(new Condition(index, kind, value, compare, threshold));
        return this;
    }

    /// <summary>The exit time in force: none (−1), or the end of the clip for a transition with no conditions.</summary>
    internal float EffectiveExitTime => exitTime >= 0 ? exitTime : conditions.Count == 0 ? 1 : -1;

    internal Transition CopyFor(Animator owner, AnimatorState? newFrom, AnimatorState newTo)
    {
        var copy = new Transition(owner, newFrom, newTo) { exitTime = exitTime };
        copy.conditions.AddRange(conditions);
        return copy;
    }
}

internal readonly record struct Condition(int parameter, Animator.ParamKind kind, bool value, Compare compare, float threshold);
