namespace IdleLift.Platform;

/// <summary>
/// UI drawn over a camera's view in solid colour across the whole canvas width: the draw pass leaves the 3D out
/// under it, since nothing drawn there could be seen.
/// </summary>
public interface IViewCover
{
    /// <summary>The rows hidden this frame; <see cref="CoveredRows.None"/> when nothing is.</summary>
    CoveredRows Covered { get; }
}
