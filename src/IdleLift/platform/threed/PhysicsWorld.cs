using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Rigid bodies and ray casts of the open scene.</summary>
public sealed class PhysicsWorld(Engine engine)
{
    internal void Step(float dt) { _ = engine; _ = dt; }

    /// <summary>The object whose collider is under a canvas point, seen through the main camera; null if none.
    /// The UI system asks this when the pointer goes down outside every UI element.</summary>
    public GameObject? RaycastPointer(Vector2 canvasPoint) { _ = canvasPoint; return null; }
}
