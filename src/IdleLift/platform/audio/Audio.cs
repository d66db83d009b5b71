namespace IdleLift.Platform;

/// <summary>What the engine needs of a sound device. Without a device everything is silent and harmless.</summary>
public interface IAudioBackend
{
    void Play(int voice, AudioClip clip, float volume, bool loop);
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
public sealed class AudioClip(string name, short[] samples, int sampleRate = 22050)
{
    public readonly string name = name;
    public readonly short[] samples = samples;
    public readonly int sampleRate = sampleRate;
    public float length => samples.Length / (float)sampleRate;
}
