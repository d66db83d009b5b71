namespace IdleLift.Platform;

/// <summary>
/// What the engine needs of a sound device. A voice is one playback channel: playing a clip on a voice
/// cuts off whatever that voice was playing. Without a device everything is silent and harmless.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Plays <paramref name="clip"/> on <paramref name="voice"/> from its start; a looping voice restarts the clip when it ends.</summary>
    void Play(int voice, AudioClip clip, float volume, bool loop);
    /// <summary>Silences the voice and lets the device forget it.</summary>
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
}

public sealed class NullAudio : IAudioBackend
{
    public static readonly NullAudio Instance = new();
    public void Play(int voice, AudioClip clip, float volume, bool loop) { }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => false;
}

/// <summary>A sound: 16-bit mono samples at a sample rate, usually generated in memory.</summary>
public sealed class AudioClip
{
    public const int DefaultRate = 22050;

    public readonly string name;
    public readonly short[] samples;
    public readonly int sampleRate;

    public AudioClip(string name, short[] samples, int sampleRate = DefaultRate)
    {
        this.name = name;
        this.samples = samples ?? [];
        if (sampleRate is < 1000 or > 192000)
        {
            Debug.LogWarning($"Audio clip '{name}' has a sample rate of {sampleRate} Hz; playing it at {DefaultRate} Hz");
            sampleRate = DefaultRate;
        }
        this.sampleRate = sampleRate;
    }

    public float length => samples.Length / (float)sampleRate;
}
