using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The game's sounds and music. The click sounds are silent for now; the gym music's volume is kept
/// so popups can mute it while a rewarded video plays and give it back afterwards.</summary>
public static class AudioManager
{
    sealed class RunValues { public float musicVolume = 1; }

    /// <summary>The gym music channel's volume, 0 to 1.</summary>
    public static float MusicVolume
    {
        get => Shared<RunValues>.Value.musicVolume;
        set => Shared<RunValues>.Value.musicVolume = value;
    }

    public static void PlayUpgradeClick() { }
    public static void PlayCollectClick() { }
}
