namespace IdleLift.Platform;

/// <summary>
/// Marks the 3D under its object as still: it looks the same from frame to frame until the camera moves or
/// <see cref="Changed"/> is called. A renderer may keep its picture (colour and depth) and put that back each frame
/// instead of drawing the meshes again; later meshes still sort against it. Hang nothing under it that moves on its
/// own, and call <see cref="Changed"/> when something under it is shown, hidden or recoloured.
/// </summary>
public sealed class StillLayer : Component
{
    /// <summary>Grows each time what is under the layer changes.</summary>
    public int version { get; private set; }

    public void Changed() => version++;
}
