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

/// <summary>
/// Where a text's outline copies go: four diagonal copies under the text, half the draws of eight round it. A copy
/// sits 0.85 of the width out along each axis (1.2 along its diagonal): straight strokes keep nearly the edge of
/// eight copies, where the unit diagonal would thin it to 0.71 and a full-width one fatten the corners.
/// </summary>
public static class TextOutline
{
    public const int Copies = 4;
    const float Reach = 0.85f;
    static readonly System.Numerics.Vector2[] Unit = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    /// <summary>The offset (y up) of copy <paramref name="i"/> for an edge <paramref name="width"/> wide.</summary>
    public static System.Numerics.Vector2 Offset(int i, float width) => Unit[i] * (width * Reach);
}
