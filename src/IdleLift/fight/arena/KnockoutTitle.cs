using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>The knockout title slams in: huge, then settling with a shake.</summary>
public sealed class KnockoutTitle : Component
{
    protected internal override void OnEnable()
    {
        transform.localScale = new Vector3(2.4f);
        transform.DoScale(1, 0.35f).SetEase(Ease.OutBack);
        transform.DoShakeRotation(0.5f, new Vector3(0, 0, 12), 12).SetDelay(0.35f);
    }
}
