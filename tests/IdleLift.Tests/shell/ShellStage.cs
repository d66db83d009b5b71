using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ShellTests;

/// <summary>An empty headless game with one canvas to put widgets on, stepped at 60 frames a second.</summary>
sealed class ShellStage : IDisposable
{
    public readonly HeadlessHost Host = new(GameCanvas.Size, s => s.Register(0, "stage", _ => { }), 0);
    public readonly Transform Canvas;

    public ShellStage()
    {
        Host.Engine.MakeCurrent();
        Canvas = Ui.Canvas("Canvas").transform;
    }

    /// <summary>A plain white rectangle on the canvas, centred on <paramref name="offset"/> from the middle.</summary>
    public Image Widget(string name = "Widget", Vector2 offset = default, Vector2? size = null)
    {
        var image = Ui.Panel(Canvas, name, Anchor.Center, offset, size ?? new Vector2(300, 150), Color.White);
        image.transform.pivot = new Vector2(0.5f, 0.5f);
        return image;
    }

    public T Add<T>(Component on, T component) where T : Component => on.gameObject.AddComponent(component);

    public void Frame() => Host.Frame();
    public void Frames(int n) => Host.Frames(n);
    public void Seconds(float s) => Host.Advance(s);

    public int Logged(string line) => Host.Log.Entries().Count(e => e.Text == line);

    public void Dispose() => Host.Dispose();
}
