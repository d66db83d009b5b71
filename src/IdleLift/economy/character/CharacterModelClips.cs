using System.Numerics;
using IdleLift.Platform;
using static IdleLift.Economy.FigurePose;

namespace IdleLift.Economy;

/// <summary>
/// The first character's looping exercises, played by name. Where the game turns the character to a facing
/// that would hide an exercise (130° for squats, −135° for push-ups), the clip turns the figure back so the
/// motion reads from the camera.
/// </summary>
static class OldCharacterClips
{
    public static readonly string[] States = ["Idle", "Arm1", "Arm2", "Leg1", "Body1", "Body2"];

    /// <summary>Height of the seat of the bench used for the seated press.</summary>
    public const float SeatHeight = 0.46f;
    /// <summary>Top of the sit-up mat.</summary>
    public const float MatTop = 0.035f;
    /// <summary>Where the squat bar rests on the upper back, in the spine.</summary>
    public static readonly Vector3 SquatBar = new(0, 0.55f, 0.17f);
    public const float SquatFacing = -150;
    public const float PushUpFacing = 105;
    /// <summary>Hips of the lying figure during sit-ups, and where the push-up grips stand.</summary>
    public static readonly Vector3 SitUpHips = new(-0.3f, MatTop + 0.14f, 0);
    public static Vector3 PushUpGrip(bool left) => new(0.55f, 0, left ? -0.27f : 0.27f);
    public const float GripHeight = 0.075f;

    public static void AddStates(Animator animator)
    {
        animator.AddState("Idle", Idle());
        animator.AddState("Arm1", Sample("Arm1", 1.2f, true, Curl));
        animator.AddState("Arm2", Sample("Arm2", 1.4f, true, SeatedPress));
        animator.AddState("Leg1", Sample("Leg1", 1.5f, true, Squat));
        animator.AddState("Body1", Sample("Body1", 1.3f, true, SitUp));
        animator.AddState("Body2", Sample("Body2", 1.3f, true, PushUp));
    }

    public static Clip Idle() => Sample("Idle", 2.4f, true, IdlePose);

    /// <summary>Breathing: the chest rises, the arms sway a little.</summary>
    public static void IdlePose(float t, FigurePose p)
    {
        float breath = Wave(t);
        p.bodyPosition.Y += 0.006f * Rep(t);
        p.spine = Rot(-1.5f * breath);
        p.head = Rot(2 * breath, 3 * Wave(t, 0.25f));
        p.Arms(2 * breath, 7 + 1.5f * Rep(t), 12);
    }

    /// <summary>Both dumbbells curled together, the body leaning back a touch at the top.</summary>
    static void Curl(float t, FigurePose p)
    {
        float k = Rep(t);
        p.spine = Rot(3 * k);
        p.head = Rot(-2 * k);
        p.Arms(4 + 14 * k, 9, 12 + 128 * k);
    }

    /// <summary>Sitting on the end of the bench, the left hand presses its dumbbell overhead; the right rests on the knee.</summary>
    static void SeatedPress(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition = new Vector3(0, SeatHeight + 0.12f, 0.08f);
        p.spine = Rot(-3 + 3 * k);
        p.head = Rot(4 * k);
        SeatedFeet(p, 0.4f);
        var pivot = p.ArmPivotPosition(true);
        var low = pivot + new Vector3(-0.18f, 0.1f, -0.06f);
        var high = pivot + new Vector3(-0.2f, 0.6f, -0.03f);
        p.ReachHand(true, Vector3.Lerp(low, high, k), new Vector3(-1, -1, 0.2f));
        var knee = p.HipPosition(false) + new Vector3(0.03f, 0.08f, -0.34f);
        p.ReachHand(false, knee, new Vector3(1, 0, 0.5f));
    }

    /// <summary>Feet flat on the floor in front of a seat, knees over them.</summary>
    public static void SeatedFeet(FigurePose p, float forward)
    {
        for (int side = -1; side <= 1; side += 2)
            p.PlaceFoot(side < 0, AnkleOn(0.17f * side, 0, -forward), new Vector3(0.2f * side, 0.5f, -1), Quaternion.Identity);
    }

    /// <summary>A back squat with the bar across the shoulders; the figure turns three-quarters for it.</summary>
    static void Squat(float t, FigurePose p)
    {
        float k = Rep(t);
        p.facing = SquatFacing;
        p.bodyPosition = new Vector3(0, FigureSize.HipHeight - 0.36f * k, 0.13f * k);
        p.spine = Rot(-6 - 30 * k);
        p.head = Rot(8 + 22 * k);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            p.PlaceFoot(left, AnkleOn(0.17f * side, 0, -0.02f), new Vector3(0.35f * side, 0, -1), Rot(0, -10 * side));
            var grip = p.SpinePosition + Vector3.Transform(SquatBar + new Vector3(0.44f * side, 0, -0.01f), p.SpineWorld);
            p.ReachHand(left, grip, Vector3.Transform(new Vector3(0.3f * side, -1, 0.4f), p.SpineWorld));
        }
    }

    /// <summary>Lying on the mat on its back, side on to the camera, the figure curls up with its hands behind its head.</summary>
    static void SitUp(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition = SitUpHips;
        p.body = Basis(new Vector3(0, 0, -1), new Vector3(1, 0, 0));
        p.spine = Rot(-6 - 48 * k);
        p.head = Rot(-8 - 14 * k);
        LieFeet(p, SitUpHips.X - 0.58f, MatTop, 0.13f);
        HandsBehindHead(p);
    }

    public static void LieFeet(FigurePose p, float x, float floor, float apart)
    {
        for (int side = -1; side <= 1; side += 2)
            p.PlaceFoot(side < 0, AnkleOn(x, floor, -apart * side), new Vector3(0, 1, 0), Rot(0, 90));
    }

    static void HandsBehindHead(FigurePose p)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var behind = p.SpinePosition + Vector3.Transform(new Vector3(0.19f * side, 0.9f, 0.13f), p.SpineWorld);
            p.ReachHand(side < 0, behind, Vector3.Transform(new Vector3(side, 0.4f, -0.3f), p.SpineWorld));
        }
    }

    /// <summary>Push-ups on two grips: the straight body pivots on its toes while the arms bend.</summary>
    static void PushUp(float t, FigurePose p)
    {
        float k = Rep(t);
        p.facing = PushUpFacing;
        float a = (19 - 12 * k) * MathF.PI / 180;
        var along = new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        var normal = new Vector3(-MathF.Sin(a), MathF.Cos(a), 0);
        var toe = new Vector3(-0.95f, 0, 0);
        p.body = Basis(new Vector3(0, 0, 1), along);
        p.bodyPosition = toe + along * 0.9f + normal * 0.19f;
        p.head = Rot(22);
        p.Leg(true, Quaternion.Identity, 0, -18);
        p.Leg(false, Quaternion.Identity, 0, -18);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var grip = PushUpGrip(left) + new Vector3(0, GripHeight, 0);
            p.ReachHand(left, grip, new Vector3(-1, 0.2f, 0.5f * side));
        }
    }
}
