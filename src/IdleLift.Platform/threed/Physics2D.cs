using System.Numerics;

namespace IdleLift.Platform;

/// <summary>What a 2D ray cast met; <see cref="collider"/> is null on a miss.</summary>
public struct RaycastHit2D
{
    public Collider2D? collider;
    public Vector2 point;
    public float distance;

    public readonly bool hit => collider != null;
}

/// <summary>Class-wide 2D ray casts in canvas units over the current engine's 2D colliders.</summary>
public static class Physics2D
{
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers) =>
        Engine.Current.Physics.Raycast2D(origin, direction, distance, layerMask);
}
