using System.Collections;
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Bench;

/// <summary>A scene of 200 objects, 50 running tweens and 20 routines, stepped and drawn headless.</summary>
static class EngineBench
{
    sealed class Spinner : Component
    {
        static readonly Quaternion Step = Quaternion.CreateFromYawPitchRoll(0.5f * MathF.PI / 180, 0, 0);
        protected internal override void Update() => transform.localRotation *= Step;
    }

    sealed class Ticker : Component
    {
        public int ticks;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        protected internal override void Start() => StartRoutine(Tick());
    }

    static void Build(Engine e)
    {
        // A canvas with a few buttons: about 20 draw calls. The pointer only moves, it never presses, so the UI is
        // walked for drawing, not hit-tested.
        var canvas = Ui.Canvas("Canvas");
        for (int i = 0; i < 10; i++)
            Ui.Button(canvas.transform, "Button" + i, "Tap", Anchor.Center, new Vector2(0, i * 120 - 600), new Vector2(400, 100), Color.Hex("#5BD75B"));
        var world = new GameObject("World");
        for (int i = 0; i < 200; i++)
        {
            var o = new GameObject("Obj" + i, world.transform);
            o.transform.localPosition = new Vector3(i % 20, i / 20, 0);
            o.transform.size = new Vector2(50, 50);
            o.AddComponent<Spinner>();
            if (i < 20) o.AddComponent<Ticker>();
            if (i < 50) BenchTweens.StartLooping(o.transform);
        }
    }

    public static void Run(int frames)
    {
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "bench", Build), 0) { DrawFrames = true };
        var input = host.Engine.Input;
        int n = 0;
        var (us, bytes, _) = Measure.Frames(() =>
        {
            // The pointer moves but never presses: the figure is stepping and drawing, not hit-testing.
            input.MovePointer(new Vector2(300 + (n++ % 100), 900));
            host.Frame();
        }, frames);
        Measure.Print("engine_frame_us", us, "us");
        Measure.Print("engine_frame_alloc_bytes", bytes, "B");
    }
}
