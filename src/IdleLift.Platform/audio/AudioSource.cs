namespace IdleLift.Platform;

/// <summary>
/// Plays clips through the engine's sound device. <see cref="Play"/> plays <see cref="clip"/> on the
/// source's own voice (a new Play cuts off the last); <see cref="PlayOneShot"/> plays a short sound over it
/// on one of a few spare voices, so quick repeats overlap instead of cutting each other off.
/// Hiding or destroying the object silences it.
/// </summary>
public sealed class AudioSource : Component
{
    const int OneShotVoices = 3;
    static int nextVoice;

    // Voices are unique in the process, so sources of games running side by side never share one.
    readonly int voice = Interlocked.Add(ref nextVoice, 1 + OneShotVoices) - OneShotVoices;
    int nextOneShot;
    float vol = 1;
    bool muted;

    public AudioClip? clip;
    /// <summary>Whether <see cref="Play"/> loops the clip (music).</summary>
    public bool loop;

    /// <summary>0–1; changing it also changes what is playing.</summary>
    public float volume
    {
        get => vol;
        set
        {
            if (float.IsNaN(value))
            {
                Debug.LogWarning($"{this}: volume NaN ignored");
                return;
            }
            vol = Math.Clamp(value, 0, 1);
            PushVolume();
        }
    }

    /// <summary>A muted source keeps playing silently, so unmuting picks music up where it is.</summary>
    public bool mute
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            PushVolume();
        }
    }

    /// <summary>True while the clip started by <see cref="Play"/> sounds (always, for a loop until stopped).</summary>
    public bool isPlaying => engine.Audio.IsPlaying(voice);

    float Effective => muted ? 0 : vol;

    public void Play()
    {
        if (clip == null) { Debug.LogWarning($"{this}: Play with no clip"); return; }
        if (!isActiveAndEnabled) return;
        engine.Audio.Play(voice, clip, Effective, loop);
    }

    public void PlayOneShot(AudioClip? shot, float volumeScale = 1)
    {
        if (shot == null) { Debug.LogWarning($"{this}: PlayOneShot with no clip"); return; }
        if (!isActiveAndEnabled) return;
        int v = voice + 1 + nextOneShot;
        nextOneShot = (nextOneShot + 1) % OneShotVoices;
        engine.Audio.Play(v, shot, Effective * Math.Clamp(float.IsNaN(volumeScale) ? 1 : volumeScale, 0, 1), false);
    }

    /// <summary>Stops the clip and every one-shot still sounding.</summary>
    public void Stop()
    {
        if (!awakened) return; // not on an object yet: nothing can be playing
        for (int i = 0; i <= OneShotVoices; i++) engine.Audio.Stop(voice + i);
    }

    void PushVolume()
    {
        // A hidden source is silent already; one-shots keep the volume they started with, they are short.
        if (isActiveAndEnabled) engine.Audio.SetVolume(voice, Effective);
    }

    protected internal override void OnDisable() => Stop();
}
