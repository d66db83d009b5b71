using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Rigid bodies, colliders and ray casts of the open scene. Bodies step by semi-implicit Euler (velocity
/// first, then position from the new velocity) on scaled time and land on a flat ground plane.
/// </summary>
public sealed class PhysicsWorld(Engine engine)
{
    /// <summary>Every layer, for ray cast masks.</summary>
    public const int AllLayers = -1;

    public Vector3 gravity = new(0, -9.81f, 0);
    public bool hasGround = true;
    public float groundHeight;

    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> colliders = new();
    readonly List<Collider2D> colliders2D = new();
    bool warnedRay;

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    internal void Add(Rigidbody b) { if (!bodies.Contains(b)) bodies.Add(b); }
    internal void Remove(Rigidbody b) => bodies.Remove(b);
    internal void Add(Collider c) { if (!colliders.Contains(c)) colliders.Add(c); }
    internal void Remove(Collider c) => colliders.Remove(c);
    internal void Add(Collider2D c) { if (!colliders2D.Contains(c)) colliders2D.Add(c); }
    internal void Remove(Collider2D c) => colliders2D.Remove(c);

    // ---------------------------------------------------------------- bodies

    internal void Step(float dt)
    {
        if (!(dt > 0)) return;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            try { StepBody(b, dt); } catch (Exception e) { engine.Report(b, e); }
        }
    }

    void StepBody(Rigidbody b, float dt)
    {
        if (b.isKinematic)
        {
            b.force = b.torque = Vector3.Zero;
            return;
        }
        var t = b.transform;
        var accel = b.force / b.mass;
        if (b.useGravity) accel += gravity;
        var v = (b.velocity + accel * dt) / (1 + MathF.Max(0, b.drag) * dt);
        var w = (b.angularVelocity + b.torque / b.mass * dt) / (1 + MathF.Max(0, b.angularDrag) * dt);
        b.force = b.torque = Vector3.Zero;
        if (!Finite(v) || !Finite(w))
        {
            Debug.LogWarning($"{b}: velocity became {v}, spin {w}; stopped it");
            v = w = Vector3.Zero;
        }

        var position = t.position + v * dt;
        float spin = w.Length();
        if (spin > 1e-6f) t.rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(w / spin, spin * dt) * t.rotation);
        t.position = position;

        b.isGrounded = false;
        if (hasGround)
        {
            var collider = b.GetComponent<Collider>();
            float lowest = collider != null && collider.isActiveAndEnabled ? collider.LowestY() : position.Y;
            float depth = groundHeight - lowest;
            if (depth > -1e-3f)
            {
                b.isGrounded = true;
                if (depth > 0) t.position = position + new Vector3(0, depth, 0);
                Land(b, ref v, ref w, dt);
            }
        }
        b.velocity = v;
        b.angularVelocity = w;
    }

    /// <summary>The body touches the ground: bounce off it, brake sliding and spinning, and stop when slow.</summary>
    void Land(Rigidbody b, ref Vector3 v, ref Vector3 w, float dt)
    {
        if (v.Y < 0)
        {
            v.Y = -v.Y * Math.Clamp(b.bounciness, 0, 1);
            // A small hop would jitter for ever; settle instead.
            if (v.Y < 0.5f) v.Y = 0;
        }
        float brake = MathF.Max(0, b.friction) * MathF.Abs(gravity.Y) * dt;
        var slide = new Vector2(v.X, v.Z);
        float speed = slide.Length();
        if (speed > 0)
        {
            float left = MathF.Max(0, speed - brake);
            v.X *= left / speed;
            v.Z *= left / speed;
        }
        float spin = w.Length();
        if (spin > 0) w *= MathF.Max(0, spin - brake * 2) / spin;
        if (v.Length() < Rigidbody.RestSpeed && w.Length() < Rigidbody.RestSpin) v = w = Vector3.Zero;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // ---------------------------------------------------------------- ray casts

    /// <summary>The nearest collider on a layer of <paramref name="layerMask"/> the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!ray.IsValid || float.IsNaN(maxDistance))
        {
            if (!warnedRay) Debug.LogWarning($"Ray cast ignored: {ray}, max distance {maxDistance}");
            warnedRay = true;
            return false;
        }
        float best = maxDistance;
        Collider? nearest = null;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) continue;
            if (c.Raycast(ray, best, out float d) && (nearest == null || d < best))
            {
                best = d;
                nearest = c;
            }
        }
        if (nearest == null) return false;
        hit = new RaycastHit { collider = nearest, distance = best, point = ray.GetPoint(best) };
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit) => Raycast(ray, float.PositiveInfinity, AllLayers, out hit);

    /// <summary>The object whose collider is under a canvas point, seen through the main camera; null if none.
    /// The UI system asks this when the pointer goes down outside every UI element.</summary>
    public GameObject? RaycastPointer(Vector2 canvasPoint)
    {
        var cam = engine.MainCamera;
        if (cam == null || !cam.isActiveAndEnabled) return null;
        return Raycast(cam.ScreenPointToRay(canvasPoint), out var hit) ? hit.collider.gameObject : null;
    }

    // ---------------------------------------------------------------- 2D

    /// <summary>The nearest 2D collider the segment from <paramref name="origin"/> along <paramref name="direction"/> meets.</summary>
    public RaycastHit2D Raycast2D(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers)
    {
        float len = direction.Length();
        if (!(len > 0) || !float.IsFinite(len) || !float.IsFinite(origin.X + origin.Y) || float.IsNaN(distance))
        {
            if (!warnedRay) Debug.LogWarning($"2D ray cast ignored: from {origin} along {direction}, distance {distance}");
            warnedRay = true;
            return default;
        }
        var dir = direction / len;
        float best = distance;
        Collider2D? nearest = null;
        for (int i = 0; i < colliders2D.Count; i++)
        {
            var c = colliders2D[i];
            if ((layerMask & (1 << (c.gameObject.layer & 31))) == 0) continue;
            if (c.Raycast(origin, dir, best, out float d) && (nearest == null || d < best))
            {
                best = d;
                nearest = c;
            }
        }
        return nearest == null ? default : new RaycastHit2D { collider = nearest, distance = best, point = origin + dir * best };
    }
}
