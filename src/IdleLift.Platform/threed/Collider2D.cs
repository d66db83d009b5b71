using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// A box 2D ray casts can hit, in canvas units on a UI or 2D object (a zone of a board the player taps in time).
/// It covers the object's rectangle (<see cref="Transform.WorldRect"/>) unless given a <see cref="size"/> of
/// its own, which sits around the object's pivot; <see cref="offset"/> moves it. Rotation is ignored.
/// A ray that starts inside the box hits it at distance 0: the needle reads the zone it stands on.
/// </summary>
public sealed class Collider2D : Component
{
    /// <summary>Size in canvas units before scale; zero uses the object's own size.</summary>
    public Vector2 size;
    public Vector2 offset;

    protected internal override void OnEnable() => engine.Physics.Add(this);
    protected internal override void OnDisable() => engine.Physics.Remove(this);

    public RectF Rect
    {
        get
        {
            var t = transform;
            if (size == Vector2.Zero)
            {
                var r = t.WorldRect;
                return new RectF(r.x + offset.X, r.y + offset.Y, r.width, r.height);
            }
            var p = t.position;
            var s = t.lossyScale;
            float w = size.X * MathF.Abs(s.X), h = size.Y * MathF.Abs(s.Y);
            return new RectF(p.X + offset.X - t.pivot.X * w, p.Y + offset.Y - t.pivot.Y * h, w, h);
        }
    }

    /// <summary>Distance along a unit direction to where the ray meets the box, within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        var r = Rect;
        distance = 0;
        float near = 0, far = maxDistance;
        if (!Slab(origin.X, direction.X, r.x, r.xMax, ref near, ref far)) return false;
        if (!Slab(origin.Y, direction.Y, r.y, r.yMax, ref near, ref far)) return false;
        distance = near;
        return true;
    }

    static bool Slab(float o, float d, float min, float max, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= min && o <= max;
        float t0 = (min - o) / d, t1 = (max - o) / d;
        if (t0 > t1) (t0, t1) = (t1, t0);
        if (t0 > near) near = t0;
        if (t1 < far) far = t1;
        return near <= far;
    }
}
