using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// Voices on raylib's sound device. Each clip becomes one sound, made from its samples on first use;
/// each voice plays an alias of it, so one clip can sound on several voices at once. Without a device
/// (a server, a virtual screen) every call is a silent no-op.
/// </summary>
sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    struct Voice
    {
        public Sound sound;
        public AudioClip clip;
        public bool loop;
    }

    readonly bool ready;
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Voice> voices = new();

    public RaylibAudio()
    {
        Raylib.InitAudioDevice();
        ready = Raylib.IsAudioDeviceReady();
        if (!ready) Debug.Log("No sound device: the game plays silently");
    }

    public void Play(int voice, AudioClip clip, float volume, bool loop)
    {
        if (!ready || clip.samples.Length == 0) return;
        if (!voices.TryGetValue(voice, out var v) || v.clip != clip)
        {
            if (v.clip != null) Raylib.UnloadSoundAlias(v.sound);
            v = new Voice { sound = Raylib.LoadSoundAlias(SoundOf(clip)), clip = clip };
        }
        else Raylib.StopSound(v.sound);
        v.loop = loop;
        voices[voice] = v;
        Raylib.SetSoundVolume(v.sound, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(v.sound);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.sound);
        Raylib.UnloadSoundAlias(v.sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) Raylib.SetSoundVolume(v.sound, Math.Clamp(volume, 0, 1));
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && (v.loop || Raylib.IsSoundPlaying(v.sound));

    /// <summary>Restarts looping voices whose clip ran out. Called once a frame.</summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.loop && !Raylib.IsSoundPlaying(v.sound)) Raylib.PlaySound(v.sound);
    }

    Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var s)) return s;
        fixed (short* data = clip.samples)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples.Length,
                SampleRate = (uint)clip.sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // Raylib copies the samples, so the pin can end here.
            s = Raylib.LoadSoundFromWave(wave);
        }
        sounds[clip] = s;
        return s;
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Raylib.UnloadSoundAlias(v.sound);
        voices.Clear();
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
        if (ready) Raylib.CloseAudioDevice();
    }
}
