using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// One pose of the figure, set joint by joint (forward) or by where hands and feet should be (solved). Clips
/// are made by sampling a pose function into keys of every joint at build time, so every clip poses the whole
/// figure (nothing is left over from the exercise before) and playback only interpolates keys.
/// Positions and rotations are in the figure's own space: the floor at y 0, facing −z.
/// </summary>
sealed class FigurePose
{
    public const string BodyPath = "Body";
    public const string SpinePath = "Body/Spine";
    public const string HeadPath = "Body/Spine/Head";

    /// <summary>Turn of the whole figure about the vertical, in degrees: some exercises read best from the side.</summary>
    public float facing;
    public Vector3 bodyPosition = new(0, FigureSize.HipHeight, 0);
    public Quaternion body = Quaternion.Identity, spine = Quaternion.Identity, head = Quaternion.Identity;
    public Quaternion armL = Quaternion.Identity, armR = Quaternion.Identity, elbowL = Quaternion.Identity, elbowR = Quaternion.Identity;
    public Quaternion legL = Quaternion.Identity, legR = Quaternion.Identity, kneeL = Quaternion.Identity, kneeR = Quaternion.Identity;
    public Quaternion ankleL = Quaternion.Identity, ankleR = Quaternion.Identity;

    public static string ArmPath(bool left) => left ? "Body/Spine/ShoulderL/ArmL" : "Body/Spine/ShoulderR/ArmR";
    public static string ElbowPath(bool left) => ArmPath(left) + (left ? "/ElbowL" : "/ElbowR");
    public static string LegPath(bool left) => left ? "Body/LegL" : "Body/LegR";
    public static string KneePath(bool left) => LegPath(left) + (left ? "/KneeL" : "/KneeR");
    public static string AnklePath(bool left) => KneePath(left) + (left ? "/AnkleL" : "/AnkleR");

    public static Quaternion Rot(float x, float y = 0, float z = 0) => Euler.FromEuler(x, y, z);

    /// <summary>Standing at rest, arms hanging a little away from the body.</summary>
    public void Stand()
    {
        facing = 0;
        bodyPosition = new Vector3(0, FigureSize.HipHeight, 0);
        body = spine = head = Quaternion.Identity;
        armL = Rot(0, 0, -6); armR = Rot(0, 0, 6);
        elbowL = elbowR = Rot(8);
        legL = legR = kneeL = kneeR = ankleL = ankleR = Quaternion.Identity;
    }

    /// <summary>The rotation that turns the figure's right (+x) to <paramref name="right"/> and its up (+y) to <paramref name="up"/>.</summary>
    public static Quaternion Basis(Vector3 right, Vector3 up)
    {
        right = Vector3.Normalize(right);
        up = Vector3.Normalize(up - Vector3.Dot(up, right) * right);
        var back = Vector3.Cross(right, up);
        var m = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            back.X, back.Y, back.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public void Body(Vector3 position, float x, float y = 0, float z = 0)
    {
        bodyPosition = position;
        body = Rot(x, y, z);
    }

    public void Arm(bool left, Quaternion shoulder, float elbowBend)
    {
        if (left) { armL = shoulder; elbowL = Rot(elbowBend); }
        else { armR = shoulder; elbowR = Rot(elbowBend); }
    }

    /// <summary>Both arms the same way: <paramref name="x"/> swings them forward, <paramref name="outward"/> away from the body.</summary>
    public void Arms(float x, float outward, float elbowBend)
    {
        Arm(true, Rot(x, 0, -outward), elbowBend);
        Arm(false, Rot(x, 0, outward), elbowBend);
    }

    public void Leg(bool left, Quaternion hip, float kneeBend, float ankle = 0)
    {
        if (left) { legL = hip; kneeL = Rot(-kneeBend); ankleL = Rot(ankle); }
        else { legR = hip; kneeR = Rot(-kneeBend); ankleR = Rot(ankle); }
    }

    // ---------------------------------------------------------------- where the joints are

    public Quaternion SpineWorld => body * spine;
    public Vector3 SpinePosition => bodyPosition + Vector3.Transform(FigureSize.Spine, body);

    public Vector3 ArmPivotPosition(bool left)
    {
        var shoulder = SpinePosition + Vector3.Transform(FigureSize.ShoulderMid(left), SpineWorld);
        return shoulder + Vector3.Transform(FigureSize.Mirror(FigureSize.ArmPivot, left), SpineWorld);
    }

    public Vector3 HipPosition(bool left) => bodyPosition + Vector3.Transform(FigureSize.Mirror(FigureSize.Hip, left), body);

    /// <summary>Where the middle of a fist is in this pose.</summary>
    public Vector3 HandPosition(bool left)
    {
        var upper = SpineWorld * (left ? armL : armR);
        var elbow = ArmPivotPosition(left) + Vector3.Transform(new Vector3(0, -FigureSize.UpperArm, 0), upper);
        var lower = upper * (left ? elbowL : elbowR);
        return elbow + Vector3.Transform(new Vector3(0, -(FigureSize.Forearm + FigureSize.Grip), 0), lower);
    }

    // ---------------------------------------------------------------- solved limbs

    /// <summary>Puts the middle of a fist at <paramref name="hand"/>, the elbow bending towards <paramref name="elbowPoints"/>.
    /// A point out of reach is met with a straight arm pointing at it.</summary>
    public void ReachHand(bool left, Vector3 hand, Vector3 elbowPoints)
    {
        var parent = SpineWorld;
        var inv = Quaternion.Inverse(parent);
        var target = Vector3.Transform(hand - ArmPivotPosition(left), inv);
        var pole = Vector3.Transform(elbowPoints, inv);
        TwoBone(target, pole, FigureSize.UpperArm, FigureSize.Forearm + FigureSize.Grip, out var upper, out var lower);
        if (left) { armL = upper; elbowL = lower; } else { armR = upper; elbowR = lower; }
    }

    /// <summary>Puts an ankle at <paramref name="ankle"/>, the knee bending towards <paramref name="kneePoints"/>,
    /// and turns the foot so it points along <paramref name="foot"/> (a rotation in the figure's space; identity is flat, toes forward).</summary>
    public void PlaceFoot(bool left, Vector3 ankle, Vector3 kneePoints, Quaternion foot)
    {
        var inv = Quaternion.Inverse(body);
        var target = Vector3.Transform(ankle - HipPosition(left), inv);
        var pole = Vector3.Transform(kneePoints, inv);
        TwoBone(target, pole, FigureSize.Thigh, FigureSize.Shin, out var upper, out var lower);
        var ankleRot = Quaternion.Inverse(body * upper * lower) * foot;
        if (left) { legL = upper; kneeL = lower; ankleL = ankleRot; }
        else { legR = upper; kneeR = lower; ankleR = ankleRot; }
    }

    /// <summary>Ankle height for a foot standing flat on a floor at <paramref name="floor"/>.</summary>
    public static Vector3 AnkleOn(float x, float floor, float z) => new(x, floor + FigureSize.Ankle, z);

    /// <summary>
    /// A limb of two bones hanging along −y from its pivot: the rotation of the upper bone (in the pivot's parent)
    /// and of the lower bone about its hinge (local x), so the far end reaches <paramref name="target"/>.
    /// The hinge is kept near +x, as it is at rest, so a prop held along the hand's x stays across the body.
    /// </summary>
    static void TwoBone(Vector3 target, Vector3 pole, float l1, float l2, out Quaternion upper, out Quaternion lower)
    {
        float len = target.Length();
        var dir = len > 1e-5f ? target / len : -Vector3.UnitY;
        float d = Math.Clamp(len, MathF.Abs(l1 - l2) + 1e-3f, l1 + l2 - 1e-4f);
        var bend = pole - Vector3.Dot(pole, dir) * dir;
        if (bend.LengthSquared() < 1e-8f) bend = Vector3.Cross(dir, Vector3.UnitX);
        if (bend.LengthSquared() < 1e-8f) bend = Vector3.Cross(dir, Vector3.UnitZ);
        bend = Vector3.Normalize(bend);
        float cosA = Math.Clamp((l1 * l1 + d * d - l2 * l2) / (2 * l1 * d), -1f, 1f);
        float sinA = MathF.Sqrt(1 - cosA * cosA);
        var u = dir * cosA + bend * sinA;
        var hinge = Vector3.Normalize(Vector3.Cross(bend, dir));
        if (hinge.X < 0) hinge = -hinge;
        var down = -u;
        var z = Vector3.Cross(hinge, down);
        var m = new Matrix4x4(
            hinge.X, hinge.Y, hinge.Z, 0,
            down.X, down.Y, down.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        upper = Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
        var f = Vector3.Normalize(dir * d - u * l1);
        var local = Vector3.Transform(f, Quaternion.Inverse(upper));
        float angle = MathF.Atan2(-local.Z, -local.Y);
        lower = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
    }

    // ---------------------------------------------------------------- clips

    static readonly string[] Paths =
    [
        BodyPath, SpinePath, HeadPath,
        ArmPath(true), ArmPath(false), ElbowPath(true), ElbowPath(false),
        LegPath(true), LegPath(false), KneePath(true), KneePath(false), AnklePath(true), AnklePath(false),
    ];

    Quaternion Joint(int i) => i switch
    {
        0 => body, 1 => spine, 2 => head,
        3 => armL, 4 => armR, 5 => elbowL, 6 => elbowR,
        7 => legL, 8 => legR, 9 => kneeL, 10 => kneeR, 11 => ankleL, _ => ankleR,
    };

    /// <summary>A clip of <paramref name="seconds"/> that keys every joint from <paramref name="pose"/> at
    /// <paramref name="samples"/> even steps of the normalized time (both ends included, so a looping pose
    /// function should end where it starts).</summary>
    public static Clip Sample(string name, float seconds, bool loop, Action<float, FigurePose> pose, int samples = 16)
    {
        var clip = new Clip(name, seconds, loop);
        var p = new FigurePose();
        var rotations = new (float, Vector3)[Paths.Length][];
        for (int j = 0; j < Paths.Length; j++) rotations[j] = new (float, Vector3)[samples + 1];
        var positions = new (float, Vector3)[samples + 1];
        var facings = new (float, Vector3)[samples + 1];
        for (int s = 0; s <= samples; s++)
        {
            float t = s / (float)samples;
            p.Stand();
            pose(t, p);
            positions[s] = (t, p.bodyPosition);
            facings[s] = (t, new Vector3(0, p.facing, 0));
            for (int j = 0; j < Paths.Length; j++) rotations[j][s] = (t, Euler.ToEuler(p.Joint(j)));
        }
        clip.AddRotationKeys("", facings);
        clip.AddPositionKeys(BodyPath, positions);
        for (int j = 0; j < Paths.Length; j++) clip.AddRotationKeys(Paths[j], rotations[j]);
        return clip;
    }

    /// <summary>0 → 1 → 0 over a loop, easing in and out at both ends: the effort of one repetition.</summary>
    public static float Rep(float t) => 0.5f - 0.5f * MathF.Cos(t * 2 * MathF.PI);

    /// <summary>Like <see cref="Rep"/> for the second half of the loop only (0 over the first half).</summary>
    public static float RepSecondHalf(float t) => t < 0.5f ? 0 : Rep((t - 0.5f) * 2);

    /// <summary>Like <see cref="Rep"/> for the first half of the loop only.</summary>
    public static float RepFirstHalf(float t) => t >= 0.5f ? 0 : Rep(t * 2);

    /// <summary>−1 … 1 once a loop, for sways and breathing.</summary>
    public static float Wave(float t, float phase = 0) => MathF.Sin((t + phase) * 2 * MathF.PI);
}
