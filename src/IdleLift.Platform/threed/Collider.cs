using System.Numerics;

namespace IdleLift.Platform;

public enum ColliderShape { Sphere, Box, Capsule }

/// <summary>
/// A shape ray casts can hit (a tap on a character, a press on a prop), tagged and layered through its object.
/// <see cref="center"/> and <see cref="size"/> are in the object's local units and match the unit primitives:
/// a sphere of diameter size.x, a box of size, a capsule size.x wide and size.y tall along local y, caps included.
/// The object's scale and rotation apply, so a collider left at its defaults covers the mesh of the same shape.
/// A ray that starts inside a collider does not hit that collider.
/// </summary>
public sealed class Collider : Component
{
    public ColliderShape shape = ColliderShape.Box;
    public Vector3 center;
    public Vector3 size = Vector3.One;

    /// <summary>A collider shaped like a primitive; cylinders and cones are boxed.</summary>
    public static Collider AddTo(GameObject obj, Primitive primitive)
    {
        var c = obj.AddComponent<Collider>();
        switch (primitive)
        {
            case Primitive.Sphere: c.shape = ColliderShape.Sphere; break;
            case Primitive.Capsule: c.shape = ColliderShape.Capsule; c.size = new Vector3(1, 2, 1); break;
            default: c.shape = ColliderShape.Box; break;
        }
        return c;
    }

    protected internal override void OnEnable() => engine.Physics.Add(this);
    protected internal override void OnDisable() => engine.Physics.Remove(this);

    /// <summary>Distance along the ray to where it enters this collider, or false when it misses.</summary>
    public bool Raycast(in Ray ray, float maxDistance, out float distance)
    {
        distance = 0;
        if (!Matrix4x4.Invert(transform.localToWorld, out var toLocal)) return false;
        // The map to local space is affine, so the ray parameter t is the same in both spaces and, with a
        // unit world direction, is the world distance.
        var o = Vector3.Transform(ray.origin, toLocal) - center;
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        float t;
        switch (shape)
        {
            case ColliderShape.Sphere:
            {
                float r = MathF.Abs(size.X) / 2;
                if (!HitSphere(o, d, Vector3.Zero, r, out t)) return false;
                break;
            }
            case ColliderShape.Capsule:
                if (!HitCapsule(o, d, out t)) return false;
                break;
            default:
                if (!HitBox(o, d, Vector3.Abs(size) / 2, out t)) return false;
                break;
        }
        if (t > maxDistance) return false;
        distance = t;
        return true;
    }

    static bool HitSphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0;
        var oc = o - c;
        float a = Vector3.Dot(d, d);
        float b = Vector3.Dot(oc, d);
        float k = Vector3.Dot(oc, oc) - r * r;
        if (k <= 0 || a <= 0) return false; // starts inside, or no direction
        float disc = b * b - a * k;
        if (disc < 0) return false;
        t = (-b - MathF.Sqrt(disc)) / a;
        return t >= 0;
    }

    static bool HitBox(Vector3 o, Vector3 d, Vector3 half, out float t)
    {
        float near = float.NegativeInfinity, far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float oa = o[axis], da = d[axis], h = half[axis];
            if (MathF.Abs(da) < 1e-12f)
            {
                if (oa < -h || oa > h) { t = 0; return false; }
                continue;
            }
            float t0 = (-h - oa) / da, t1 = (h - oa) / da;
            if (t0 > t1) (t0, t1) = (t1, t0);
            if (t0 > near) near = t0;
            if (t1 < far) far = t1;
        }
        t = near;
        return near <= far && near > 0;
    }

    bool HitCapsule(Vector3 o, Vector3 d, out float t)
    {
        float r = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)) / 2;
        float h = MathF.Max(0, MathF.Abs(size.Y) / 2 - r);
        var top = new Vector3(0, h, 0);
        if (InsideCapsule(o, r, h)) { t = 0; return false; }
        float best = float.PositiveInfinity;
        // The side: an infinite cylinder about y, kept where it lies between the cap centres.
        float a = d.X * d.X + d.Z * d.Z;
        if (a > 1e-12f)
        {
            float b = o.X * d.X + o.Z * d.Z;
            float k = o.X * o.X + o.Z * o.Z - r * r;
            float disc = b * b - a * k;
            if (disc >= 0)
            {
                float ts = (-b - MathF.Sqrt(disc)) / a;
                float y = o.Y + d.Y * ts;
                if (ts >= 0 && y >= -h && y <= h) best = ts;
            }
        }
        if (HitSphere(o, d, top, r, out var tc) && tc < best) best = tc;
        if (HitSphere(o, d, -top, r, out tc) && tc < best) best = tc;
        t = best;
        return best < float.PositiveInfinity;
    }

    static bool InsideCapsule(Vector3 p, float r, float h)
    {
        var nearest = new Vector3(0, Math.Clamp(p.Y, -h, h), 0);
        return Vector3.DistanceSquared(p, nearest) <= r * r;
    }

    /// <summary>Height of the lowest point of the collider in world space, for resting on the ground.</summary>
    internal float LowestY()
    {
        var m = transform.localToWorld;
        switch (shape)
        {
            case ColliderShape.Sphere:
            {
                // The sphere may be an ellipsoid after scaling: its lowest point is at the centre minus
                // the length of the world-up row of the linear part, times the radius.
                var c = Vector3.Transform(center, m);
                float r = MathF.Abs(size.X) / 2;
                return c.Y - r * new Vector3(m.M12, m.M22, m.M32).Length();
            }
            case ColliderShape.Capsule:
            {
                float r = MathF.Max(MathF.Abs(size.X), MathF.Abs(size.Z)) / 2;
                float h = MathF.Max(0, MathF.Abs(size.Y) / 2 - r);
                float a = Vector3.Transform(center + new Vector3(0, h, 0), m).Y;
                float b = Vector3.Transform(center - new Vector3(0, h, 0), m).Y;
                return MathF.Min(a, b) - r * new Vector3(m.M12, m.M22, m.M32).Length();
            }
            default:
            {
                var half = size / 2;
                float y = Vector3.Transform(center, m).Y;
                // Each local axis lowers the box by |its world-y contribution| times the half size.
                y -= MathF.Abs(m.M12 * half.X) + MathF.Abs(m.M22 * half.Y) + MathF.Abs(m.M32 * half.Z);
                return y;
            }
        }
    }
}
