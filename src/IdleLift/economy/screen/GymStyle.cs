using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The gym screen's palette, type sizes and the few widget recipes its views share, so every part of
/// the screen reads as one game.</summary>
static class GymStyle
{
    public static readonly Color Navy = Color.Hex("#1E2235");
    public static readonly Color Panel = Color.Hex("#2B3050");
    public static readonly Color Raised = Color.Hex("#363C63");
    public static readonly Color Divider = Color.Hex("#454C7A");
    public static readonly Color Gold = Color.Hex("#FFC83D");
    public static readonly Color Cyan = Color.Hex("#3FD0FF");
    public static readonly Color Green = Color.Hex("#5BD75B");
    public static readonly Color Magenta = Color.Hex("#E24BFF");
    public static readonly Color Grey = Color.Hex("#7A7F99");
    public static readonly Color Secondary = Color.Hex("#B9BEDA");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    /// <summary>The dark edge of text that stands over the 3D room.</summary>
    public static readonly Color Ink = Color.Hex("#141726");

    public const float HeaderSize = 72, TitleSize = 64, ButtonSize = 52, BodySize = 44, SmallSize = 36;
    public const float Corner = 28, Pill = 60;

    public static readonly Vector2 Screen = GameCanvas.Size;

    /// <summary>Gives a label the dark edge it needs to read over the room (or over a busy button).</summary>
    public static Label Outlined(this Label label, float width = 5)
    {
        label.gameObject.AddComponent(new Outline { effectColor = Ink, effectDistance = width });
        return label;
    }

    /// <summary>Text that is decoration of a widget and must not catch the taps meant for it.</summary>
    public static T Passive<T>(this T graphic) where T : Graphic
    {
        graphic.raycastTarget = false;
        return graphic;
    }

    /// <summary>A gym button: the engine's button, pivoted on its middle, with the press that grows it (every
    /// button of the screen is made here, so every one feels the same).</summary>
    public static Button PressButton(Transform parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size,
        Color color, Action? onClick = null, float fontSize = 56)
    {
        var button = Ui.Button(parent, name, caption, anchor, offset, size, color, onClick, fontSize);
        button.transform.Centred();
        button.gameObject.AddComponent<ButtonController>();
        return button;
    }

    /// <summary>A popup card's close button: a cross on a raised plate tucked inside the card's top-right corner, clear
    /// of the ribbon's rounded end, the same on every popup.</summary>
    public static Button CloseButton(Transform card, Action onClick)
    {
        var close = PressButton(card, "Close", "", Anchor.TopRight, new Vector2(-20, -36), new Vector2(110, 110), Raised, onClick).Back();
        Icon(close.transform, "Icon", Icons.Cross, Anchor.Center, Vector2.Zero, 70);
        return close;
    }

    /// <summary>Makes the button the one the back key presses while its popup is on top.</summary>
    public static Button Back(this Button button)
    {
        button.gameObject.AddComponent<BackButton>();
        return button;
    }

    /// <summary>A video button's reward at its right end: the amount in gold over the factor; returns the amount.</summary>
    public static Label AmountOverFactor(Transform button, string name, string factor)
    {
        var amount = Ui.Text(button, name, "0", BodySize, Gold, Anchor.Right, new Vector2(-24, 22), new Vector2(300, 60), TextAlign.Right)
            .Outlined(4).Passive();
        Ui.Text(button, "X2", factor, ButtonSize, Color.White, Anchor.Right, new Vector2(-24, -28), new Vector2(300, 60), TextAlign.Right)
            .Outlined(4).Passive();
        return amount;
    }

    /// <summary>Moves the pivot to the middle, keeping the rectangle and its children where they are, so the
    /// element grows and shrinks about its centre.</summary>
    public static Transform Centred(this Transform t)
    {
        var shift = (new Vector2(0.5f, 0.5f) - t.pivot) * t.size;
        if (shift == Vector2.Zero) return t;
        var by = new Vector3(shift, 0);
        t.pivot = new Vector2(0.5f, 0.5f);
        t.localPosition += by;
        for (int i = 0; i < t.childCount; i++) t.GetChild(i).localPosition -= by;
        return t;
    }

    public static Image Circle(Transform parent, string name, Vector2 anchor, Vector2 offset, float diameter, Color color) =>
        Ui.Panel(parent, name, anchor, offset, new Vector2(diameter, diameter), color, diameter / 2);

    /// <summary>An icon that only shows; taps go to whatever it sits on.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 offset, float size) =>
        Ui.Picture(parent, name, sprite, anchor, offset, new Vector2(size, size)).Passive();

    /// <summary>A horizontal bar: a dark pill track with a filled pill over it; returns the fill.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        var track = Ui.Panel(parent, name, anchor, offset, size, Navy, size.Y / 2).Passive();
        var bar = Ui.Panel(track.transform, "Fill", Anchor.Center, Vector2.Zero, size, fill, size.Y / 2).Passive();
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0;
        return bar;
    }
}
