using System.Numerics;

namespace IdleLift.Platform;

/// <summary>How a push is given: spread over the next physics step (a force) or all at once (a blow).</summary>
public enum ForceMode { Force, Impulse }

/// <summary>
/// A body moved by the physics step: gravity, forces, drag, and the ground plane, on which it bounces a little
/// and slides to rest (the limbs of a figure that falls limp). Its lowest point is its collider's, or its position
/// without one. Bodies do not collide with each other. Angular values are radians per second about world axes;
/// a body turns as if its mass sat at unit distance.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Below these speeds a body on the ground stops, so a rag doll comes to a real rest.</summary>
    internal const float RestSpeed = 0.05f, RestSpin = 0.05f;

    /// <summary>A kinematic body is moved by game code only.</summary>
    public bool isKinematic;
    public bool useGravity = true;
    public Vector3 velocity;
    public Vector3 angularVelocity;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    /// <summary>Share of the falling speed kept when it meets the ground.</summary>
    public float bounciness = 0.2f;
    /// <summary>How hard the ground brakes sliding: the share of gravity that opposes it.</summary>
    public float friction = 0.6f;

    float bodyMass = 1;
    internal Vector3 force, torque;

    /// <summary>True while the body touches the ground plane.</summary>
    public bool isGrounded { get; internal set; }

    public float mass
    {
        get => bodyMass;
        set
        {
            if (value > 0 && float.IsFinite(value)) { bodyMass = value; return; }
            Debug.LogWarning($"{this}: mass {value} is not a mass; kept {bodyMass}");
        }
    }

    public bool IsResting => isGrounded && velocity == Vector3.Zero && angularVelocity == Vector3.Zero;

    protected internal override void OnEnable() => engine.Physics.Add(this);
    protected internal override void OnDisable() => engine.Physics.Remove(this);

    public void AddForce(Vector3 f, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(f, "force") || isKinematic) return;
        if (mode == ForceMode.Impulse) velocity += f / bodyMass;
        else force += f;
    }

    public void AddTorque(Vector3 t, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(t, "torque") || isKinematic) return;
        if (mode == ForceMode.Impulse) angularVelocity += t / bodyMass;
        else torque += t;
    }

    /// <summary>A push at a world point: it moves the body and turns it about its position (a blow to the head).</summary>
    public void AddForceAtPosition(Vector3 f, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Valid(f, "force") || !Valid(worldPoint, "point")) return;
        AddForce(f, mode);
        AddTorque(Vector3.Cross(worldPoint - transform.position, f), mode);
    }

    bool Valid(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Debug.LogWarning($"{this}: ignored a {what} of {v}");
        return false;
    }
}
