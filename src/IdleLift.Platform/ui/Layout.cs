using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Named points of a rectangle, for <see cref="Layout.Place"/>: (0,0) bottom-left, (1,1) top-right.</summary>
public static class Anchor
{
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
}

/// <summary>Places UI rectangles relative to their parent's, so scene code reads like the screen it builds.</summary>
public static class Layout
{
    /// <summary>
    /// Puts the rectangle's <paramref name="pivot"/> (the anchor point itself unless given) at the parent's
    /// <paramref name="anchor"/> point moved by <paramref name="offset"/>, and gives it <paramref name="size"/>.
    /// Place(Anchor.Top, new(0, -40), new(1100, 200)) hangs a bar 40 units below the parent's top edge.
    /// </summary>
    public static Transform Place(this Transform t, Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        t.size = size;
        t.pivot = pivot ?? anchor;
        var at = offset;
        if (t.Parent != null)
        {
            var r = t.Parent.LocalRect;
            at += new Vector2(r.x + anchor.X * r.width, r.y + anchor.Y * r.height);
        }
        t.localPosition = new Vector3(at, t.localPosition.Z);
        return t;
    }

    /// <summary>Covers the parent's rectangle, <paramref name="inset"/> units in from each edge.</summary>
    public static Transform Fill(this Transform t, float inset = 0)
    {
        var parentSize = t.Parent?.size ?? t.gameObject.engine.CanvasSize;
        var size = new Vector2(MathF.Max(0, parentSize.X - 2 * inset), MathF.Max(0, parentSize.Y - 2 * inset));
        return t.Place(Anchor.Center, Vector2.Zero, size);
    }
}
