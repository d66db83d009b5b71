using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Cuts what its children draw, and where they can be tapped, to its own rectangle: the station strip
/// slides under it, and the panels beside the open one must neither show nor take taps.</summary>
public sealed class ClipArea : Component, IClipUi
{
    public RectF ClipRect => transform.WorldRect;
}
