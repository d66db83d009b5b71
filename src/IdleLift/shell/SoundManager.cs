using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Shell;

/// <summary>
/// The fight scene's sound player: background music and two effect channels, muted from the saved music and sound
/// switches when it starts; each effect re-reads the sound switch as it plays.
/// </summary>
public sealed class SoundManager : SlotComponent
{
    public static SoundManager? Instance => Slot<SoundManager>.Value;

    public AudioSource? bgMusic, uiSound, ingameSound;
    public AudioClip? acPunch, acKich, acFightWin, acFightLose, ac_Ko, acBell, acFightStart;

    protected internal override void Awake()
    {
        TakeSlot(this);
        var clips = SoundSynth.Clips;
        acPunch ??= clips.punch;
        acKich ??= clips.kick;
        acFightWin ??= clips.cheer;
        acFightLose ??= clips.fightLose;
        ac_Ko ??= clips.ko;
        acBell ??= clips.bell;
        acFightStart ??= clips.fightStart;
        bgMusic ??= new GameObject(engine, "Music", transform).AddComponent(new AudioSource { loop = true, clip = clips.music });
        uiSound ??= new GameObject(engine, "UiSound", transform).AddComponent<AudioSource>();
        ingameSound ??= new GameObject(engine, "IngameSound", transform).AddComponent<AudioSource>();
    }

    protected internal override void Start()
    {
        bool sound = GameSave.SoundStatus;
        uiSound!.mute = !sound;
        ingameSound!.mute = !sound;
        bgMusic!.mute = !GameSave.MusicStatus;
        if (bgMusic.clip != null) bgMusic.Play();
    }

    public void PlaySoundWithClip(AudioClip? clip)
    {
        if (ingameSound == null || clip == null) return;
        ingameSound.mute = !GameSave.SoundStatus;
        ingameSound.clip = clip;
        ingameSound.Play();
    }
}
