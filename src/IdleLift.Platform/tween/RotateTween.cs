/*
 * Blends three Euler angles rather than quaternions, which is what lets a relative turn exceed a
 * full circle. When the tween first starts, Capture stores both ends as angles and as quaternions.
 * Apply blends the angles in between and writes the stored quaternions at the ends, so a finished
 * or rewound turn rests on them exactly.
 */
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Turns a transform to Euler angles (degrees). To an absolute orientation each axis takes the short way
/// round (350° to 10° turns 20°); a relative rotation adds the angles as given, so (0, 0, 720) spins twice.
/// </summary>
internal sealed class RotateTween : Tween
{
    readonly Transform transform;
    readonly bool local;
    readonly Vector3 endAngles;
    readonly bool validEnd;
    Quaternion startRotation, endRotation;
    Vector3 from, to;

    internal RotateTween(TweenManager manager, Transform transform, bool local, Vector3 endAngles, float duration)
        : base(manager, duration, transform)
    {
        this.transform = transform;
        this.local = local;
        this.endAngles = endAngles;
        validEnd = Vector3Math.IsFinite(endAngles);
        if (!validEnd) Debug.LogWarning($"Rotation to {endAngles} is not a number; '{transform.name}' keeps its rotation");
    }

    private protected override void Capture()
    {
        startRotation = local ? transform.localRotation : transform.rotation;
        from = Euler.ToEuler(startRotation);
        if (!validEnd) { to = from; endRotation = startRotation; return; }
        if (relative)
        {
            to = from + endAngles;
            endRotation = Euler.FromEuler(to);
            return;
        }
        // The sum may leave the usual range: from 350 to 10 it is 370, so the blend runs on
        // through 360 instead of turning back.
        to = from + new Vector3(Shortest(from.X, endAngles.X), Shortest(from.Y, endAngles.Y), Shortest(from.Z, endAngles.Z));
        endRotation = Euler.FromEuler(endAngles);
    }

    /// <summary>
    /// Signed turn within -180 to 180. C# % keeps the sign, so 10 - 350 stays -340 and then gains
    /// 360, giving 20.
    /// </summary>
    static float Shortest(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180) d -= 360;
        else if (d < -180) d += 360;
        return d;
    }

    private protected override void Apply(float p, bool fire)
    {
        var q = p <= 0 ? startRotation : p >= 1 ? endRotation : Euler.FromEuler(Vector3.Lerp(from, to, Eased(p)));
        if (local) transform.localRotation = q;
        else transform.rotation = q;
    }
}
