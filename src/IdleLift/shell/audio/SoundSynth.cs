using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Every sound of the game, made from sine waves and noise when first asked for, so the game ships no audio files.
/// The clips are built once per process and shared: they are only ever read.
/// </summary>
public static class SoundSynth
{
    const int Rate = AudioClip.DefaultRate;
    static readonly Lazy<Bank> bank = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Bank Clips => bank.Value;

    public sealed class Bank
    {
        public required AudioClip click, coin, diamond, whoosh, upgrade, collect, close;
        public required AudioClip punch, kick, bell, cheer, fightStart, fightLose, ko, music;
    }

    static Bank Build() => new()
    {
        click = Notes("buttonClick", 0.05f, (880, 0, 0.05f)),
        close = Notes("closeClick", 0.09f, (660, 0, 0.04f), (440, 0.04f, 0.05f)),
        coin = Notes("soundCoin", 0.25f, (988, 0, 0.07f), (1319, 0.06f, 0.19f)),
        diamond = Notes("soundDiamond", 0.45f, (1568, 0, 0.12f), (2093, 0.08f, 0.14f), (2637, 0.16f, 0.14f), (3136, 0.24f, 0.2f)),
        upgrade = Notes("upgradeClick", 0.32f, (523, 0, 0.08f), (659, 0.07f, 0.08f), (784, 0.14f, 0.18f)),
        collect = Notes("collectClick", 0.6f, (523, 0, 0.1f), (659, 0.1f, 0.1f), (784, 0.2f, 0.1f), (1047, 0.3f, 0.3f)),
        whoosh = Noise("whoosh", 0.35f, 0.5f, 1),
        punch = Thump("acPunch", 0.18f, 110),
        kick = Thump("acKich", 0.22f, 80),
        bell = Bell("acBell", 1.4f),
        cheer = Noise("acFightWin", 1.6f, 0.35f, 7),
        fightStart = Notes("acFightStart", 0.9f, (392, 0, 0.2f), (392, 0.25f, 0.2f), (587, 0.5f, 0.4f)),
        fightLose = Notes("acFightLose", 1.0f, (392, 0, 0.3f), (349, 0.3f, 0.3f), (294, 0.6f, 0.4f)),
        ko = Thump("ac_Ko", 0.5f, 55),
        music = Music(),
    };

    /// <summary>Plucked tones with a quick attack and an exponential fade: (frequency, start, length) in seconds.</summary>
    static AudioClip Notes(string name, float seconds, params (float hz, float at, float length)[] notes)
    {
        var mix = new float[(int)(seconds * Rate)];
        foreach (var (hz, at, length) in notes) Tone(mix, hz, at, length, 0.45f);
        return Clip(name, mix);
    }

    static void Tone(float[] mix, float hz, float at, float length, float gain)
    {
        int start = (int)(at * Rate), count = (int)(length * Rate);
        for (int i = 0; i < count && start + i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            float envelope = MathF.Min(1, t * 400) * MathF.Exp(-5f * t / length);
            // A little of the octave above makes the tone brighter than a bare sine.
            float wave = MathF.Sin(MathF.Tau * hz * t) + 0.3f * MathF.Sin(MathF.Tau * 2 * hz * t);
            mix[start + i] += gain * envelope * wave;
        }
    }

    /// <summary>Filtered noise that swells and fades; <paramref name="swells"/> above 1 sounds like a crowd.</summary>
    static AudioClip Noise(string name, float seconds, float gain, int swells)
    {
        var mix = new float[(int)(seconds * Rate)];
        var rng = new Random(7);
        float low = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float p = i / (float)mix.Length;
            low += 0.15f * ((float)rng.NextDouble() * 2 - 1 - low);
            float shape = MathF.Sin(MathF.PI * p) * (swells > 1 ? 0.7f + 0.3f * MathF.Sin(MathF.Tau * swells * p) : 1);
            mix[i] = gain * 2.5f * low * shape;
        }
        return Clip(name, mix);
    }

    /// <summary>A falling low tone under a burst of noise: a hit.</summary>
    static AudioClip Thump(string name, float seconds, float hz)
    {
        var mix = new float[(int)(seconds * Rate)];
        var rng = new Random(3);
        float phase = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate;
            phase += MathF.Tau * hz * (1 + 2 * MathF.Exp(-t * 30)) / Rate;
            float body = MathF.Sin(phase) * MathF.Exp(-t * 12);
            float slap = ((float)rng.NextDouble() * 2 - 1) * MathF.Exp(-t * 60);
            mix[i] = 0.7f * body + 0.35f * slap;
        }
        return Clip(name, mix);
    }

    /// <summary>Inharmonic partials with a long ring: a boxing bell.</summary>
    static AudioClip Bell(string name, float seconds)
    {
        var mix = new float[(int)(seconds * Rate)];
        ReadOnlySpan<float> partials = [1, 2.76f, 5.4f, 8.93f];
        for (int i = 0; i < mix.Length; i++)
        {
            float t = i / (float)Rate, sum = 0;
            for (int k = 0; k < partials.Length; k++) sum += MathF.Sin(MathF.Tau * 620 * partials[k] * t) * MathF.Exp(-t * (2 + k * 2)) / (k + 1);
            mix[i] = 0.5f * sum;
        }
        return Clip(name, mix);
    }

    /// <summary>Eight bars of a light gym loop: a bass line, off-beat chords and a soft hi-hat at 120 beats a minute.
    /// Its length is a whole number of bars, so it loops without a seam.</summary>
    static AudioClip Music()
    {
        const float beat = 0.5f;
        var mix = new float[(int)(beat * 32 * Rate)];
        ReadOnlySpan<float> roots = [110, 87.31f, 130.81f, 98];   // A, F, C, G
        ReadOnlySpan<float> thirds = [1.189f, 1.26f, 1.26f, 1.26f]; // minor over A, major over the rest
        var rng = new Random(11);
        for (int bar = 0; bar < 8; bar++)
        {
            float root = roots[bar % 4];
            for (int b = 0; b < 4; b++)
            {
                float at = (bar * 4 + b) * beat;
                Tone(mix, root, at, beat * 0.9f, 0.35f);
                Tone(mix, root * 2 * thirds[bar % 4], at + beat / 2, beat * 0.4f, 0.09f);
                Tone(mix, root * 3, at + beat / 2, beat * 0.4f, 0.07f);
                int start = (int)((at + beat / 2) * Rate);
                for (int i = 0; i < Rate / 40 && start + i < mix.Length; i++)
                    mix[start + i] += 0.05f * ((float)rng.NextDouble() * 2 - 1) * (1 - i / (Rate / 40f));
            }
        }
        return Clip("gymMusic", mix);
    }

    static AudioClip Clip(string name, float[] mix)
    {
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (short)(Math.Clamp(mix[i], -1, 1) * 28000);
        return new AudioClip(name, samples, Rate);
    }
}
