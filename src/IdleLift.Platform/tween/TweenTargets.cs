namespace IdleLift.Platform;

/// <summary>Something with a colour a tween can fade (images, labels, outlines).</summary>
public interface IColorTarget
{
    Color color { get; set; }
    /// <summary>The object it belongs to; its tweens die with it.</summary>
    GameObject gameObject { get; }
}

/// <summary>Something with a fill amount 0–1 a tween can run (filled images).</summary>
public interface IFillTarget
{
    float fillAmount { get; set; }
    GameObject gameObject { get; }
}

/// <summary>Something showing text a tween can type out (labels).</summary>
public interface ITextTarget
{
    string text { get; set; }
    GameObject gameObject { get; }
}
