/*
 * Checks how AudioSource turns clip, volume, loop, mute and object state into calls on the audio
 * device. Each test drives one source on a GameObject in a real Engine whose Audio is a recording
 * fake, then reads the fake's table of sounding voices. The engine must have the fake before a
 * source plays, which the constructor sees to. xUnit builds a new instance of the class for each
 * test, so no voice or log line carries over.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class AudioSourceTests : IDisposable
{
    /// <summary>Records what a source asks of the device; voices "play" until stopped.</summary>
    sealed class FakeAudio : IAudioBackend
    {
        /// <summary>
        /// Holds Play requests only; Stop and SetVolume show up just through their effect on the
        /// voice table.
        /// </summary>
        public readonly List<string> calls = new();
        /// <summary>
        /// Keyed by voice number, so playing on a voice already in use replaces its entry and the
        /// count stays the same.
        /// </summary>
        public readonly Dictionary<int, (AudioClip clip, float volume, bool loop)> playing = new();

        public void Play(int voice, AudioClip clip, float volume, bool loop)
        {
            calls.Add($"play {clip.name}");
            playing[voice] = (clip, volume, loop);
        }

        public void Stop(int voice) => playing.Remove(voice);

        public void SetVolume(int voice, float volume)
        {
            // The tuple read out is a copy, so the changed one is stored back; a voice that isn't
            // playing is ignored.
            if (playing.TryGetValue(voice, out var p)) playing[voice] = p with { volume = volume };
        }

        public bool IsPlaying(int voice) => playing.ContainsKey(voice);
    }

    readonly Engine engine;
    readonly FakeAudio audio = new();
    readonly GameObject obj;
    readonly AudioSource source;
    static readonly AudioClip Music = new("music", new short[100]);
    static readonly AudioClip Click = new("click", new short[10]);
    static readonly AudioClip Coin = new("coin", new short[10]);

    public AudioSourceTests()
    {
        engine = new Engine(new ManualClock(new DateTime(2026, 1, 1)), new MemoryPreferences(), 1, GameCanvas.Size, new LogBuffer(echo: false)) { Audio = audio };
        obj = new GameObject(engine, "Speaker");
        source = obj.AddComponent<AudioSource>();
    }

    public void Dispose() => engine.Dispose();

    (AudioClip clip, float volume, bool loop) Only()
    {
        // Also proves that a second Play reused its voice: a sound added on another voice would
        // make two entries and fail here.
        Assert.Single(audio.playing);
        return audio.playing.Values.Single();
    }

    [Fact]
    public void Play_sends_the_clip_volume_and_loop_and_a_second_play_replaces_it()
    {
        source.clip = Music;
        source.volume = 0.5f;
        source.loop = true;
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal((Music, 0.5f, true), Only());

        source.clip = Click;
        source.loop = false;
        source.Play();
        // The volume wasn't set again, so 0.5 must carry over to the new clip.
        Assert.Equal((Click, 0.5f, false), Only());

        source.Stop();
        Assert.False(source.isPlaying);
        Assert.Empty(audio.playing);
    }

    [Fact]
    public void One_shots_overlap_on_spare_voices_without_touching_the_clip()
    {
        source.clip = Music;
        source.loop = true;
        source.Play();
        source.PlayOneShot(Click);
        source.PlayOneShot(Coin);
        // One voice for the music plus one for each of the two one-shots.
        Assert.Equal(3, audio.playing.Count);
        Assert.True(source.isPlaying);

        // More one-shots than spare voices: the oldest is cut, the music never is.
        source.PlayOneShot(Click);
        source.PlayOneShot(Coin);
        // Four one-shots were asked for by now, yet four voices sound in total: the music's own
        // and three spares, so the fourth one-shot had to take over a spare.
        Assert.Equal(4, audio.playing.Count);
        Assert.Contains(audio.playing.Values, p => p.clip == Music);

        // Stop reaches the one-shots too, not just the clip.
        source.Stop();
        Assert.Empty(audio.playing);
    }

    [Fact]
    public void Two_sources_never_share_a_voice()
    {
        var other = new GameObject(engine, "Other").AddComponent<AudioSource>();
        source.clip = other.clip = Music;
        source.Play();
        other.Play();
        source.PlayOneShot(Click);
        other.PlayOneShot(Click);
        // Two voices for each source. Had the sources shared a number, one entry would have
        // overwritten another and the count would fall below four.
        Assert.Equal(4, audio.playing.Count);
    }

    [Fact]
    public void Mute_silences_what_plays_and_unmuting_restores_the_volume()
    {
        source.clip = Music;
        source.volume = 0.8f;
        source.Play();
        source.mute = true;
        Assert.Equal(0, Only().volume);
        // Starting again while muted must send 0 to the device and still keep 0.8 for the unmuting
        // below.
        source.Play();
        Assert.Equal(0, Only().volume);
        source.mute = false;
        Assert.Equal(0.8f, Only().volume);
        // No Play follows, so the new volume has to reach the voice that is already sounding.
        source.volume = 0.3f;
        Assert.Equal(0.3f, Only().volume);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(float.NaN, 0.4f)]
    public void Volume_is_kept_between_0_and_1_and_NaN_is_ignored(float set, float expected)
    {
        // A known value first: NaN must leave this 0.4 standing, while 2 and positive infinity end
        // at 1 and -1 ends at 0.
        source.volume = 0.4f;
        source.volume = set;
        Assert.Equal(expected, source.volume);
        // Cuts both ways: NaN must log the warning, and the clamped values must not.
        Assert.Equal(float.IsNaN(set), engine.Log.Contains("volume NaN", LogLevel.Warning));
    }

    [Fact]
    public void Playing_without_a_clip_warns_and_plays_nothing()
    {
        source.Play();
        source.PlayOneShot(null);
        // Looks at the requests rather than the voices, so a sound started and stopped at once
        // would be caught as well.
        Assert.Empty(audio.calls);
        Assert.True(engine.Log.Contains("Play with no clip", LogLevel.Warning));
        Assert.True(engine.Log.Contains("PlayOneShot with no clip", LogLevel.Warning));
    }

    [Fact]
    public void Hiding_the_object_silences_it_and_a_hidden_source_does_not_start()
    {
        source.clip = Music;
        source.loop = true;
        source.Play();
        source.PlayOneShot(Click);
        obj.SetActive(false);
        Assert.Empty(audio.playing);

        // A call on a hidden source must be dropped, for the clip and for a one-shot alike.
        source.Play();
        source.PlayOneShot(Click);
        Assert.Empty(audio.playing);

        obj.SetActive(true);
        source.Play();
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Destroying_the_object_silences_it()
    {
        source.clip = Music;
        source.Play();
        // No frame runs between this and the check, so the voice has to be stopped during the
        // destruction itself.
        engine.DestroyImmediate(obj);
        Assert.Empty(audio.playing);
    }

    [Fact]
    public void A_clip_with_an_absurd_sample_rate_falls_back_with_a_warning()
    {
        var clip = new AudioClip("bad", new short[22050], -5);
        Assert.Equal(AudioClip.DefaultRate, clip.sampleRate);
        // 22050 samples lasting one second means the length is worked out from the fallback rate,
        // not from -5.
        Assert.Equal(1f, clip.length, 3);
        // The clip is never handed the engine, yet its warning is expected in this engine's log.
        Assert.True(engine.Log.Contains("'bad' has a sample rate of -5 Hz", LogLevel.Warning));
    }
}
