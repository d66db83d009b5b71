using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Hops to an end point: it moves straight there while its height follows one arc per jump, each rising
/// <c>power</c> above the straight line and coming down on it, the last landing exactly on the end.
/// </summary>
internal sealed class JumpTween : Tween
{
    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Vector3 endValue;
    readonly float power;
    readonly int jumps;
    Vector3 start, end;

    internal JumpTween(TweenManager manager, Func<Vector3> get, Action<Vector3> set, Vector3 end, float power, int jumps,
        float duration, object target) : base(manager, duration, target)
    {
        this.get = get;
        this.set = set;
        if (!Vector3Math.IsFinite(end)) Debug.LogWarning($"Jump end {end} is not a number; jumping on the spot");
        endValue = end;
        if (!float.IsFinite(power)) { Debug.LogWarning($"Jump power {power} is not a number; using 0"); power = 0; }
        this.power = power;
        if (jumps < 1) { Debug.LogWarning($"Jump count {jumps} is below 1; jumping once"); jumps = 1; }
        this.jumps = jumps;
    }

    private protected override void Capture()
    {
        start = get();
        end = !Vector3Math.IsFinite(endValue) ? start : relative ? start + endValue : endValue;
    }

    private protected override void Apply(float p, bool fire)
    {
        if (p <= 0) { set(start); return; }
        if (p >= 1) { set(end); return; }
        float t = Eased(p);
        var at = start + (end - start) * t;
        float hops = Math.Clamp(t, 0f, 1f) * jumps;
        float f = hops - MathF.Floor(hops);
        at.Y += power * 4 * f * (1 - f);
        set(at);
    }
}
