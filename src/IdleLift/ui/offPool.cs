using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Removes its scene object 1.5 seconds after it is shown: a one-off effect that is not pooled.</summary>
public sealed class offPool : Component
{
    static readonly WaitForSeconds Life = new(1.5f);

    protected internal override void OnEnable() => StartRoutine(RemoveLater());

    IEnumerator RemoveLater()
    {
        yield return Life;
        Destroy(gameObject);
    }
}
