using System.Numerics;

namespace IdleLift.Platform;

/// <summary>What a ray cast met: the collider, where, and how far along the ray.</summary>
public struct RaycastHit
{
    public Collider collider;
    public Vector3 point;
    public float distance;

    public readonly GameObject gameObject => collider.gameObject;
    public readonly Transform transform => collider.transform;
}
