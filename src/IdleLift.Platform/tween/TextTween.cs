namespace IdleLift.Platform;

/// <summary>
/// Types out a text: shows the first characters of the end text, more from the left as it plays, all of it
/// at the end. Rewound, the text it replaced comes back. Linear unless eased otherwise, as typing reads at a
/// steady pace. A new string is made only when another character shows.
/// </summary>
internal sealed class TextTween : Tween
{
    readonly ITextTarget label;
    readonly string endText;
    string startText = "";
    int shown = -1;

    internal TextTween(TweenManager manager, ITextTarget label, string endText, float duration)
        : base(manager, duration, label)
    {
        this.label = label;
        if (endText == null) { Debug.LogWarning("Typed text is missing; typing nothing"); endText = ""; }
        this.endText = endText;
        ease = Ease.Linear;
    }

    private protected override void Capture() => startText = label.text ?? "";

    private protected override void Apply(float p, bool fire)
    {
        if (p <= 0)
        {
            shown = -1;
            label.text = startText;
            return;
        }
        int n = p >= 1 ? endText.Length : Math.Clamp((int)(Eased(p) * endText.Length), 0, endText.Length);
        // Never split a character made of two UTF-16 units.
        if (n > 0 && n < endText.Length && char.IsHighSurrogate(endText[n - 1])) n++;
        if (n == shown) return;
        shown = n;
        label.text = n == endText.Length ? endText : endText[..n];
    }
}
