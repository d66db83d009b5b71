using IdleLift.Economy;

namespace IdleLift.Shell;

/// <summary>The gym's sounds and music channel. Only what the reward popups need so far: the two clicks, and the
/// music muted under a video and set back to the player's music setting after it.</summary>
public static class AudioManager
{
    /// <summary>The music channel's volume (0 under a video).</summary>
    public static float MusicVolume { get; private set; } = 1;

    public static void PlayCollectClick() { }
    public static void PlayCloseClick() { }

    public static void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>Back to the saved music switch: full volume when on, silent when off.</summary>
    public static void RestoreMusic() => MusicVolume = DataManager.Instance?.musicStatus ?? 1;
}
