using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>The game's sounds and music. The click sounds are silent for now; the gym music's volume is kept so
/// popups can mute it while a rewarded video plays and set it back to the player's music setting afterwards.</summary>
public static class AudioManager
{
    sealed class RunValues { public float musicVolume = 1; }

    /// <summary>The gym music channel's volume, 0 to 1 (0 under a video).</summary>
    public static float MusicVolume
    {
        get => Shared<RunValues>.Value.musicVolume;
        set => Shared<RunValues>.Value.musicVolume = value;
    }

    public static void PlayUpgradeClick() { }
    public static void PlayCollectClick() { }
    public static void PlayCloseClick() { }
    public static void PlayButtonClick() { }

    public static void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>Back to the saved music switch: full volume when on, silent when off.</summary>
    public static void RestoreMusic() => MusicVolume = DataManager.Instance?.musicStatus ?? 1;
}
