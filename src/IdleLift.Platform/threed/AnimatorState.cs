namespace IdleLift.Platform;

/// <summary>A state of an <see cref="Animator"/>: the clip it plays and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    public readonly string name;
    public readonly Clip clip;
    internal readonly List<Transition> transitions = new();
    /// <summary>The parts the clip's tracks move, found below the animator's object on first use.</summary>
    internal Transform?[]? targets;

    internal AnimatorState(string name, Clip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public IReadOnlyList<Transition> Transitions => transitions;
    public override string ToString() => name;
}
