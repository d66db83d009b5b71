namespace IdleLift.Platform;

/// <summary>A coloured edge around the text of a <see cref="Label"/> (or the shape of a plain <see cref="Image"/>) on the same object.</summary>
public sealed class Outline : Component, IColorTarget
{
    public Color effectColor = new(0, 0, 0, 1);
    /// <summary>Edge width in canvas units at scale 1.</summary>
    public float effectDistance = 4;

    /// <summary>Tweens fade the edge through this.</summary>
    public Color color { get => effectColor; set => effectColor = value; }
}
