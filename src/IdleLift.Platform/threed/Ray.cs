using System.Numerics;

namespace IdleLift.Platform;

/// <summary>A half-line in world space. The direction is kept at unit length so hit distances are in world units.</summary>
public readonly struct Ray
{
    public readonly Vector3 origin;
    public readonly Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        float len = direction.Length();
        this.direction = len > 0 && float.IsFinite(len) ? direction / len : Vector3.Zero;
    }

    /// <summary>False for a ray made from a zero or broken direction; such a ray hits nothing.</summary>
    public bool IsValid => direction != Vector3.Zero && float.IsFinite(origin.X + origin.Y + origin.Z);

    public Vector3 GetPoint(float distance) => origin + direction * distance;

    public override string ToString() => $"Ray({origin} -> {direction})";
}
