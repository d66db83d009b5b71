using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.Tweens;

/// <summary>A bare engine stepped by hand at 60 fps, with helpers to make objects and widgets.</summary>
sealed class TweenWorld : IDisposable
{
    public const float Frame = 1f / 60f;
    public readonly Engine Engine;

    public TweenWorld(int seed = 7)
    {
        Engine = new Engine(new ManualClock(new DateTime(2026, 1, 5, 9, 0, 0)), new MemoryPreferences(), seed, TestCanvas.Size, new LogBuffer(echo: false))
        {
            RethrowExceptions = true,
        };
    }

    public TweenManager Tweens => Engine.Tweens;

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Engine.Step(Frame);
    }

    /// <summary>Runs the frames that fit in <paramref name="seconds"/>.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    public Transform Object(string name = "thing", Vector3 at = default)
    {
        var t = new GameObject(Engine, name).transform;
        t.localPosition = at;
        return t;
    }

    public Swatch Widget(string name = "widget") => new GameObject(Engine, name).AddComponent<Swatch>();

    public bool Warned(string fragment) => Engine.Log.Contains(fragment, LogLevel.Warning);

    public void Dispose() => Engine.Dispose();
}

/// <summary>A stand-in widget with a colour, a fill and a text, as images and labels have.</summary>
sealed class Swatch : Component, IColorTarget, IFillTarget, ITextTarget
{
    public Color color { get; set; } = Color.White;
    public float fillAmount { get; set; }
    public string text { get; set; } = "";
}

/// <summary>Records callbacks in the order they came.</summary>
sealed class CallLog
{
    public readonly List<string> Calls = new();
    public Action Note(string what) => () => Calls.Add(what);
    public int Count(string what) => Calls.Count(c => c == what);
    public override string ToString() => string.Join(",", Calls);
}
