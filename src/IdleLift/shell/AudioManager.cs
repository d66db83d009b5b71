using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The gym's sound player: a looping music channel and an effects channel, each at the player's switch (on plays
/// at full volume, off at 0). Popups reach it through the class-wide calls below, which do nothing harmful when
/// there is no player in the scene. An effect cuts off the one before it on the same channel.
/// </summary>
public sealed class AudioManager : SlotComponent
{
    sealed class RunValues { public float musicVolume = 1; }

    public static AudioManager? Instance => Slot<AudioManager>.Value;

    public AudioSource? musicSource, soundSource;
    public AudioClip? upgradeClick, collectClick, buttonClick, closeClick, soundCoin, soundDiamond, music;

    /// <summary>The gym music channel's volume, 0 to 1 (0 under a video).</summary>
    public static float MusicVolume
    {
        get => Shared<RunValues>.Value.musicVolume;
        set
        {
            Shared<RunValues>.Value.musicVolume = value;
            var source = Instance?.musicSource;
            if (source != null) source.volume = value;
        }
    }

    /// <summary>The effects channel's volume: the saved sound switch.</summary>
    public static float SoundVolume => Instance?.soundSource?.volume ?? DataManager.Instance?.soundStatus ?? 1;

    protected internal override void Awake()
    {
        TakeSlot(this);
        var clips = SoundSynth.Clips;
        upgradeClick ??= clips.upgrade;
        collectClick ??= clips.collect;
        buttonClick ??= clips.click;
        closeClick ??= clips.close;
        soundCoin ??= clips.coin;
        soundDiamond ??= clips.diamond;
        music ??= clips.music;
        musicSource ??= new GameObject(engine, "Music", transform).AddComponent(new AudioSource { loop = true });
        soundSource ??= new GameObject(engine, "Sound", transform).AddComponent<AudioSource>();
    }

    // The volumes are the main loop's to set when it has loaded the switches; read here they would still be 0.
    protected internal override void Start()
    {
        musicSource!.clip = music;
        musicSource.Play();
    }

    /// <summary>Both channels back to the player's switches.</summary>
    public static void LoadStatusSetting()
    {
        var data = DataManager.Instance;
        int musicOn = data?.musicStatus ?? 1, soundOn = data?.soundStatus ?? 1;
        MusicVolume = musicOn;
        var sound = Instance?.soundSource;
        if (sound != null) sound.volume = soundOn;
    }

    public static void PlayUpgradeClick() => Play(Instance?.upgradeClick);
    public static void PlayCollectClick() => Play(Instance?.collectClick);
    public static void PlayButtonClick() => Play(Instance?.buttonClick);
    public static void PlayCloseClick() => Play(Instance?.closeClick);
    public static void PlaySoundCoin() => Play(Instance?.soundCoin);
    public static void PlaySoundDiamond() => Play(Instance?.soundDiamond);

    /// <summary>The clip last put on the effects channel, for the tests and the developer overlay.</summary>
    public AudioClip? LastPlayed { get; private set; }

    static void Play(AudioClip? clip)
    {
        var self = Instance;
        if (self?.soundSource == null || clip == null) return;
        self.LastPlayed = clip;
        self.soundSource.clip = clip;
        self.soundSource.Play();
    }

    public static void SetMusicVolume(float volume) => MusicVolume = volume;

    /// <summary>Back to the saved music switch: full volume when on, silent when off.</summary>
    public static void RestoreMusic() => MusicVolume = DataManager.Instance?.musicStatus ?? 1;
}
