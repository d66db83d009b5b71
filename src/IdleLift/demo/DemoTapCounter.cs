using IdleLift.Platform;

namespace IdleLift.Demo;

/// <summary>Counts pointer presses that land on its object's rectangle, with a click for each.</summary>
public sealed class DemoTapCounter : Component
{
    AudioSource? click;

    public int count { get; private set; }
    /// <summary>Unscaled time of the last press, for a flash.</summary>
    public float lastTapTime { get; private set; } = float.NegativeInfinity;

    protected internal override void Awake() => click = GetComponent<AudioSource>();

    protected internal override void Update()
    {
        var input = engine.Input;
        if (!input.pointerPressed || !transform.WorldRect.Contains(input.pointer)) return;
        count++;
        lastTapTime = engine.Time.unscaledTime;
        if (click != null && click.clip != null) click.PlayOneShot(click.clip);
    }
}
