using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Demo;

/// <summary>A stand-in scene that shows the engine drawing, lighting and taking taps until the gym screens land.</summary>
public static class DemoScene
{
    public const int Index = 0;

    public static void Register(SceneManager scenes) => scenes.Register(Index, "Demo", Build);

    static void Build(Engine e)
    {
        var cam = new GameObject(e, "Main Camera");
        cam.transform.position = new Vector3(0, 2.6f, -11.5f);
        cam.transform.LookAt(new Vector3(0, 0.2f, 0));
        cam.AddComponent(new Camera { fieldOfView = 38, background = Color.Hex("#3A3350") });

        var lifter = new GameObject(e, "Lifter");
        lifter.AddComponent<DemoFigure>();

        var canvas = new GameObject(e, "Canvas");
        canvas.AddComponent<Canvas>();

        var header = new GameObject(e, "Header", canvas.transform);
        header.transform.pivot = new Vector2(0.5f, 1);
        header.transform.size = new Vector2(Engine.CanvasSize.X, 300);
        header.transform.localPosition = new Vector3(0, Engine.CanvasSize.Y / 2, 0);
        header.AddComponent<DemoHeader>();

        var pad = new GameObject(e, "TapPad", canvas.transform);
        pad.transform.size = new Vector2(1000, 560);
        pad.transform.localPosition = new Vector3(0, 640 - Engine.CanvasSize.Y / 2, 0);
        pad.AddComponent(new AudioSource { clip = Blip(), volume = 0.6f });
        pad.AddComponent<DemoTapCounter>();
        pad.AddComponent<DemoPanel>();
    }

    /// <summary>A short falling tone, made in memory so the demo needs no sound files.</summary>
    static AudioClip Blip()
    {
        const int rate = AudioClip.DefaultRate;
        var samples = new short[rate / 12];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate, fade = 1 - i / (float)samples.Length;
            samples[i] = (short)(MathF.Sin(2 * MathF.PI * (880 - 2400 * t) * t) * fade * fade * 12000);
        }
        return new AudioClip("blip", samples, rate);
    }
}
