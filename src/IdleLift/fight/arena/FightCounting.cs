using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>The 3-2-1 countdown; its clip calls <see cref="StartFight"/> when it ends, with the bell.</summary>
public sealed class FightCounting : Component
{
    public void StartFight()
    {
        SoundManager.Instance?.PlaySoundWithClip(SoundManager.Instance.acBell);
        FightingManager.Instance?.StartFight();
        var parent = transform.parent;
        parent?.gameObject.SetActive(false);
        Debug.Log(">>transform.parent: " + (parent?.gameObject.name ?? ""));
    }

    /// <summary>A hook of the countdown clip that has nothing to do.</summary>
    public void SoundFight() { }
}
