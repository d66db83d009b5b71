using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A spring knocked by <c>punch</c>: it swings out to the full punch, back past the start (as far as the
/// elasticity lets it, 0 not at all, 1 as far), and settles, with a swing for every step of vibrato.
/// It always comes to rest on the start value.
/// </summary>
internal sealed class PunchTween : Tween
{
    internal const int MaxVibrato = 100;

    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Vector3 punch;
    readonly int swings;
    readonly float elasticity;
    Vector3 start;

    internal PunchTween(TweenManager manager, Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration,
        int vibrato, float elasticity, object target) : base(manager, duration, target)
    {
        this.get = get;
        this.set = set;
        if (!Vector3Math.IsFinite(punch)) { Debug.LogWarning($"Punch {punch} is not a number; no punch"); punch = Vector3.Zero; }
        this.punch = punch;
        swings = 1 + ClampVibrato(vibrato);
        if (!(elasticity >= 0 && elasticity <= 1))
        {
            Debug.LogWarning($"Punch elasticity {elasticity} is outside 0–1; clamped");
            elasticity = float.IsNaN(elasticity) ? 1 : Math.Clamp(elasticity, 0, 1);
        }
        this.elasticity = elasticity;
    }

    internal static int ClampVibrato(int vibrato)
    {
        if (vibrato >= 0 && vibrato <= MaxVibrato) return vibrato;
        Debug.LogWarning($"Vibrato {vibrato} is outside 0–{MaxVibrato}; clamped");
        return Math.Clamp(vibrato, 0, MaxVibrato);
    }

    private protected override void Capture() => start = get();

    private protected override void Apply(float p, bool fire)
    {
        if (p <= 0 || p >= 1) { set(start); return; }
        float t = Math.Clamp(Eased(p), 0f, 1f);
        // Full strength up to the first peak, then the swings die away linearly to rest at the end.
        float firstPeak = 0.5f / swings;
        float envelope = t <= firstPeak ? 1 : (1 - t) / (1 - firstPeak);
        float wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0) wave *= elasticity;
        set(start + punch * (wave * envelope));
    }
}
