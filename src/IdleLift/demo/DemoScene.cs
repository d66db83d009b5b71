/*
 * Builds a whole scene in code and makes it available to the scene manager under Index. Register
 * only hands over Build; the objects come into being when Build runs, parents before the children
 * that are placed in them. The button's handler closes over the tap count, the label, the sound
 * and the button itself, so that state belongs to one build and a new build counts from zero. Blip
 * computes the press sound as raw samples.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Demo;

/// <summary>
/// A test scene for the engine layer: a header of icons and numbers, a lit figure that turns when dragged,
/// a card that floats on a tween, and a button that counts its presses with a sound.
/// </summary>
public static class DemoScene
{
    public const int Index = 9;

    static readonly Color Navy = Color.Hex("#1E2235"), PanelColor = Color.Hex("#2B3050");
    static readonly Color Gold = Color.Hex("#FFC83D"), Cyan = Color.Hex("#3FD0FF"), Green = Color.Hex("#5BD75B");
    static readonly Color Secondary = Color.Hex("#B9BEDA"), Shadow = new(0, 0, 0, 0.35f);

    public static void Register(SceneManager scenes) => scenes.Register(Index, "Demo", Build);

    static void Build(Engine e)
    {
        var cam = new GameObject(e, "Main Camera");
        cam.transform.position = new Vector3(0, 2.6f, -11.5f);
        cam.transform.LookAt(new Vector3(0, 0.2f, 0));
        cam.AddComponent(new Camera { fieldOfView = 38, background = Color.Hex("#3A3350") });

        var lifter = new GameObject(e, "Lifter");
        lifter.AddComponent<DemoFigure>();
        var body = lifter.AddComponent<Collider>();
        body.shape = ColliderShape.Box;
        // With a height of 2.8 the box reaches from -0.1 to 2.7 above the object's origin, so the
        // origin sits near its bottom and not at its middle.
        body.center = new Vector3(0, 1.3f, 0);
        body.size = new Vector3(1.8f, 2.8f, 1.2f);

        var canvas = Ui.Canvas("Canvas").transform;

        // Header: money on the left, diamonds on the right.
        var header = Ui.Panel(canvas, "Header", Anchor.Top, Vector2.Zero, new Vector2(1242, 300), Navy.WithAlpha(0.92f)).transform;
        Ui.Picture(header, "CoinIcon", Icons.Coin, Anchor.Left, new Vector2(60, 0), new Vector2(130, 130));
        // The amounts in the header are fixed text; nothing in this scene updates them.
        Ui.Text(header, "Money", "1,250", 72, Gold, Anchor.Left, new Vector2(215, 30), new Vector2(380, 90), TextAlign.Left);
        Ui.Text(header, "Income", "+12/s", 36, Secondary, Anchor.Left, new Vector2(215, -40), new Vector2(380, 50), TextAlign.Left);
        Ui.Picture(header, "DiamondIcon", Icons.Diamond, Anchor.Right, new Vector2(-290, 0), new Vector2(120, 120));
        Ui.Text(header, "Diamonds", "48", 72, Cyan, Anchor.Right, new Vector2(-60, 0), new Vector2(210, 90), TextAlign.Left);

        // A card that floats up and down, forever.
        var card = Ui.Panel(canvas, "Card", Anchor.Bottom, new Vector2(0, 360), new Vector2(1000, 520), PanelColor, 28, Shadow);
        Ui.Text(card.transform, "Title", "Tap the button", 52, Color.White, Anchor.Top, new Vector2(0, -70), new Vector2(900, 80));
        var count = Ui.Text(card.transform, "Count", "0 taps", 64, Gold, Anchor.Center, new Vector2(0, 20), new Vector2(900, 100));
        count.gameObject.AddComponent<Outline>().effectDistance = 5;
        // The target is an absolute local Y, so it is worked out from the position the panel has
        // just been given. Each leg takes 1.6 s, and -1 with Yoyo swings between the two heights
        // without end.
        card.transform.DoLocalMoveY(card.transform.localPosition.Y + 30, 1.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var blip = card.gameObject.AddComponent(new AudioSource { clip = Blip(), volume = 0.6f });
        int taps = 0;
        // Declared before the call because the handler refers to the button that the call returns.
        // The handler runs on a press, by which time the variable is set.
        Button tap = null!;
        tap = Ui.Button(card.transform, "Tap", "TAP", Anchor.Bottom, new Vector2(0, 90), new Vector2(520, 150), Green, () =>
        {
            taps++;
            count.text = taps == 1 ? "1 tap" : taps + " taps";
            blip.Play();
            // Completes a punch that is still running before starting the next, so quick presses
            // do not start from a half-scaled button and leave it at the wrong size.
            tap.transform.DoKill(complete: true);
            tap.transform.DoPunchScale(new Vector3(0.2f, 0.2f, 0), 0.3f, 6, 0.5f);
        }, fontSize: 60, cornerRadius: 60);

        Ui.Text(canvas, "Hint", "Drag the lifter to turn him", 36, Secondary, Anchor.Bottom, new Vector2(0, 170), new Vector2(1000, 60));
    }

    /// <summary>A short falling tone, made in memory so the demo needs no sound files.</summary>
    static AudioClip Blip()
    {
        const int rate = AudioClip.DefaultRate;
        // A twelfth of a second of sound, whatever the rate.
        var samples = new short[rate / 12];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate, fade = 1 - i / (float)samples.Length;
            // The phase (880 - 2400t)t has the slope 880 - 4800t, so the pitch falls from 880 Hz
            // to about 480 Hz at the end. The squared fade brings the level down towards zero,
            // which avoids a click, and the peak of 12000 stays inside the range of a short.
            samples[i] = (short)(MathF.Sin(2 * MathF.PI * (880 - 2400 * t) * t) * fade * fade * 12000);
        }
        return new AudioClip("blip", samples, rate);
    }
}
