/*
 * Forwards each ray cast to the physics world of whichever engine is current at the call, keeping
 * no state here; a miss or an invalid ray gives false and a default hit.
 */
namespace IdleLift.Platform;

/// <summary>Class-wide ray casts into the current engine's 3D world.</summary>
public static class Physics
{
    public const int AllLayers = PhysicsWorld.AllLayers;

    public static bool Raycast(Ray ray, out RaycastHit hit) => Engine.Current.Physics.Raycast(ray, out hit);

    public static bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit) =>
        Engine.Current.Physics.Raycast(ray, maxDistance, layerMask, out hit);

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask = AllLayers) =>
        Engine.Current.Physics.Raycast(ray, maxDistance, layerMask, out hit);
}
