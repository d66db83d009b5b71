/*
 * Plays back a table of offsets that is made once, when the tween first starts. The constructor
 * cleans the settings and sizes the table from vibrato and duration; Capture stores the start pose
 * and has FillOffsets draw the random points. Apply then only interpolates between neighbouring
 * points and adds the result to the stored start, so offsets never accumulate from frame to frame,
 * and every loop or replay repeats the same shake.
 */
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Shakes a transform's local position or rotation (degrees) about where it started: it darts between random
/// offsets, each roughly opposite the last (within <c>randomness</c> degrees of straight back), vibrato darts a
/// second, optionally dying away. Offsets only use the axes with strength, so a flat strength shakes flat.
/// It always ends exactly where it began.
/// </summary>
internal sealed class ShakeTween : Tween
{
    const int MaxPoints = 1000;

    readonly Transform transform;
    readonly bool rotation;
    readonly Vector3 strength;
    readonly float randomness;
    readonly bool fadeOut;
    readonly Vector3[] offsets;
    Vector3 startPosition;
    Quaternion startRotation;

    internal ShakeTween(TweenManager manager, Transform transform, bool rotation, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut) : base(manager, duration, transform)
    {
        this.transform = transform;
        this.rotation = rotation;
        if (!Vector3Math.IsFinite(strength)) { Debug.LogWarning($"Shake strength {strength} is not a number; no shake"); strength = Vector3.Zero; }
        this.strength = strength;
        // Written as a negated range test so that NaN fails it too; Math.Clamp would pass NaN
        // through, hence the separate 90.
        if (!(randomness >= 0 && randomness <= 180))
        {
            Debug.LogWarning($"Shake randomness {randomness} is outside 0–180 degrees; clamped");
            randomness = float.IsNaN(randomness) ? 90 : Math.Clamp(randomness, 0, 180);
        }
        this.randomness = randomness;
        this.fadeOut = fadeOut;
        vibrato = PunchTween.ClampVibrato(vibrato);
        // Uses the validated duration field, not the raw parameter. At least 2 segments leave one
        // moving point between the two resting ends; vibrato 10 over 0.5 s gives 5 segments and 6
        // points.
        int segments = (int)Math.Clamp(Math.Round(vibrato * this.duration), 2, MaxPoints);
        offsets = new Vector3[segments + 1];
    }

    private protected override void Capture()
    {
        if (rotation) startRotation = transform.localRotation;
        else startPosition = transform.localPosition;
        FillOffsets(transform.gameObject.engine.Random);
    }

    void FillOffsets(Rng rng)
    {
        var axes = new Vector3(strength.X != 0 ? 1 : 0, strength.Y != 0 ? 1 : 0, strength.Z != 0 ? 1 : 0);
        int last = offsets.Length - 1;
        offsets[0] = offsets[last] = Vector3.Zero;
        // Must return before RandomDirection, whose fallback would normalize a zero vector into
        // NaN.
        if (axes == Vector3.Zero) { Array.Clear(offsets); return; }
        var dir = RandomDirection(rng, axes, Vector3.Zero);
        float spread = randomness * MathF.PI / 180;
        for (int i = 1; i < last; i++)
        {
            if (i > 1)
            {
                // Turn the reversed last direction by up to the randomness, towards a random side.
                var back = -dir;
                var side = RandomDirection(rng, axes, back);
                // The part of side at right angles to back. With a single active axis nothing is
                // left of it, so the dart goes straight back rather than normalizing a near-zero
                // vector.
                var across = side - Vector3.Dot(side, back) * back;
                float angle = rng.Range(0, spread);
                dir = across.LengthSquared() < 1e-8f ? back
                    : Vector3.Normalize(back * MathF.Cos(angle) + Vector3.Normalize(across) * MathF.Sin(angle));
            }
            // With 5 segments the fade runs 0.8, 0.6, 0.4, 0.2 over the inner points.
            float fade = fadeOut ? 1 - i / (float)last : 1;
            offsets[i] = dir * strength * (fade * rng.Range(0.7f, 1f));
        }
    }

    static Vector3 RandomDirection(Rng rng, Vector3 axes, Vector3 fallback)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            // Rejects draws outside the unit sphere, which would favour the corners of the cube,
            // and very short ones; after eight misses the fallback bounds the loop.
            var v = new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) * axes;
            float len = v.Length();
            if (len > 0.1f && len <= 1) return v / len;
        }
        return fallback == Vector3.Zero ? Vector3.Normalize(axes) : fallback;
    }

    private protected override void Apply(float p, bool fire)
    {
        var offset = Vector3.Zero;
        bool atRest = p <= 0 || p >= 1;
        if (!atRest)
        {
            float f = Math.Clamp(Eased(p), 0f, 1f) * (offsets.Length - 1);
            // An eased value of 1 lands on the last point, so the cap keeps i + 1 inside the
            // table.
            int i = Math.Min((int)f, offsets.Length - 2);
            offset = Vector3.Lerp(offsets[i], offsets[i + 1], f - i);
        }
        if (rotation) transform.localRotation = atRest ? startRotation : startRotation * Euler.FromEuler(offset);
        else transform.localPosition = atRest ? startPosition : startPosition + offset;
    }
}
