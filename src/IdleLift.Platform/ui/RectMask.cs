namespace IdleLift.Platform;

/// <summary>Cuts what its children draw, and where they can be tapped, to its own rectangle: content that slides
/// under it (a strip of pages) neither shows nor takes taps outside it.</summary>
public sealed class RectMask : Component, IClipUi
{
    public RectF ClipRect => transform.WorldRect;
}
