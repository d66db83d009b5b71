using System.Numerics;
using IdleLift.Platform;
using static IdleLift.Economy.FigurePose;

namespace IdleLift.Economy;

/// <summary>
/// The Plus stations' character: one looping state per exercise, each entered from any state by its trigger;
/// "reset_all" goes back to idle. Bars held in both hands move in the body's front-to-back plane, so a bar
/// carried by the right hand stays in the left one too.
/// </summary>
static class PlusCharacterClips
{
    public const string Idle = "Idle";

    /// <summary>Trigger and the state it plays, in the order of the game's exercise types.</summary>
    public static readonly (string trigger, string state)[] Triggers =
    [
        ("reset_all", Idle),
        ("bicep_curl_anim", "BicepCurl"),
        ("ez_bar_curl", "EzBarCurl"),
        ("bar_dip_anim", "BarDip"),
        ("dead_lift_anim", "DeadLift"),
        ("standing_calf_raise_anim", "StandingCalfRaise"),
        ("sitting_calf_raise_anim_", "SittingCalfRaise"),
        ("shoulder_press_anim", "ShoulderPress"),
        ("chest_curl_anim", "ChestFly"),
        ("bench_press_anim", "BenchPress"),
    ];

    public const float DipBarHeight = 1.0f;
    public const float DipBarApart = 0.37f;
    public const float StepHeight = 0.15f;
    public const float CalfSeatHeight = 0.5f;
    public const float CalfFootBar = 0.1f;
    public const float BenchHeight = 0.45f;
    /// <summary>How far the feet tip onto their toes at the top of a calf raise, in degrees.</summary>
    const float HeelLift = 34;
    /// <summary>Hips of the figure lying on the press bench.</summary>
    public static readonly Vector3 BenchHips = new(-0.2f, BenchHeight + 0.14f, 0);

    public static void AddStates(Animator animator)
    {
        animator.AddState(Idle, OldCharacterClips.Idle());
        animator.AddState("BicepCurl", Sample("BicepCurl", 1.4f, true, AlternatingCurl));
        animator.AddState("EzBarCurl", Sample("EzBarCurl", 1.2f, true, EzCurl));
        animator.AddState("BarDip", Sample("BarDip", 1.3f, true, Dip));
        animator.AddState("DeadLift", Sample("DeadLift", 1.6f, true, DeadLift));
        animator.AddState("StandingCalfRaise", Sample("StandingCalfRaise", 1.0f, true, StandingCalfRaise));
        animator.AddState("SittingCalfRaise", Sample("SittingCalfRaise", 1.0f, true, SittingCalfRaise));
        animator.AddState("ShoulderPress", Sample("ShoulderPress", 1.3f, true, ShoulderPress));
        animator.AddState("ChestFly", Sample("ChestFly", 1.4f, true, ChestFly));
        animator.AddState("BenchPress", Sample("BenchPress", 1.4f, true, BenchPress));
        foreach (var (trigger, state) in Triggers)
        {
            animator.AddAnyStateTransition(state).OnTrigger(trigger);
            // A trigger sent again while its exercise plays restarts it rather than waiting to fire later.
            animator.AddTransition(state, state).OnTrigger(trigger);
        }
    }

    static void AlternatingCurl(float t, FigurePose p)
    {
        float left = RepFirstHalf(t), right = RepSecondHalf(t);
        p.spine = Rot(2 * (left + right), 4 * (right - left));
        p.Arm(true, Rot(4 + 14 * left, 0, -9), 12 + 128 * left);
        p.Arm(false, Rot(4 + 14 * right, 0, 9), 12 + 128 * right);
    }

    static void EzCurl(float t, FigurePose p)
    {
        float k = Rep(t);
        p.spine = Rot(3 * k);
        p.head = Rot(-3 * k);
        p.Arms(6 + 14 * k, 0, 18 + 122 * k);
    }

    /// <summary>Hands fixed on the bars, the body sinks and rises; the knees stay bent so the feet clear the floor.</summary>
    static void Dip(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition = new Vector3(0, FigureSize.HipHeight + 0.1f - 0.27f * k, 0.02f);
        p.spine = Rot(-8 - 10 * k);
        p.head = Rot(6 + 8 * k);
        p.Leg(true, Rot(10, 0, 0), 80, 15);
        p.Leg(false, Rot(14, 0, 0), 70, 15);
        for (int side = -1; side <= 1; side += 2)
            p.ReachHand(side < 0, new Vector3(DipBarApart * side, DipBarHeight + 0.02f, -0.03f), new Vector3(0.2f * side, 0, 1));
    }

    /// <summary>Bar from the floor to the hips: hips back and down, back flat, arms hanging straight.</summary>
    static void DeadLift(float t, FigurePose p)
    {
        float k = 1 - Rep(t);
        float barY = 0.23f + 0.56f * (1 - k);
        p.bodyPosition = new Vector3(0, FigureSize.HipHeight - 0.3f * k, 0.26f * k);
        p.spine = Rot(-58 * k);
        p.head = Rot(38 * k);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            p.PlaceFoot(left, AnkleOn(0.15f * side, 0, 0), new Vector3(0.15f * side, 0, -1), Quaternion.Identity);
            p.ReachHand(left, new Vector3(FigureSize.HandSpan * side, barY, -0.1f + 0.04f * (1 - k)), new Vector3(0, 0, 1));
        }
    }

    /// <summary>On the step block, heels rise and fall about the balls of the feet; hands rest on the hips.</summary>
    static void StandingCalfRaise(float t, FigurePose p)
    {
        float k = Rep(t);
        float rise = AnkleFromToes(StepHeight, k, 0).Y - (StepHeight + FigureSize.Ankle);
        p.bodyPosition = new Vector3(0, FigureSize.HipHeight + StepHeight + rise, 0);
        Feet(p, StepHeight, k, 0);
        HandsOnHips(p);
    }

    static Vector3 AnkleFromToes(float floor, float k, float z)
    {
        // The shoe's ball sits 0.17 in front of the ankle; lifting the heel turns the foot about it.
        var toes = new Vector3(0, floor, z - 0.17f);
        var q = Rot(-HeelLift * k);
        return toes + Vector3.Transform(new Vector3(0, FigureSize.Ankle, 0.17f), q);
    }

    static void Feet(FigurePose p, float floor, float k, float z)
    {
        var a = AnkleFromToes(floor, k, z);
        for (int side = -1; side <= 1; side += 2)
            p.PlaceFoot(side < 0, a with { X = 0.15f * side }, new Vector3(0, 0.3f, -1), Rot(-HeelLift * k));
    }

    static void HandsOnHips(FigurePose p)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var hip = p.SpinePosition + Vector3.Transform(new Vector3(0.25f * side, 0.08f, 0.02f), p.SpineWorld);
            p.ReachHand(side < 0, hip, new Vector3(side, 0.1f, 0.3f));
        }
    }

    /// <summary>Seated under the knee pad, toes on the foot bar, the heels rise and lift the knees.</summary>
    static void SittingCalfRaise(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition = new Vector3(0, CalfSeatHeight + 0.12f, 0.1f);
        p.spine = Rot(-10);
        Feet(p, CalfFootBar, k, -0.42f);
        for (int side = -1; side <= 1; side += 2)
        {
            var pad = p.HipPosition(side < 0) + new Vector3(0.06f * side, 0.16f, -0.32f);
            p.ReachHand(side < 0, pad, new Vector3(side, 0, 0.4f));
        }
    }

    static void ShoulderPress(float t, FigurePose p)
    {
        float k = Rep(t);
        p.head = Rot(3 * k);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var pivot = p.ArmPivotPosition(left);
            var low = pivot + new Vector3(0.19f * side, 0.08f, -0.07f);
            var high = pivot + new Vector3(0.17f * side, 0.61f, -0.03f);
            p.ReachHand(left, Vector3.Lerp(low, high, k), new Vector3(side, -1, 0.2f));
        }
    }

    /// <summary>Arms open wide at shoulder height, then hug round to meet in front of the chest.</summary>
    static void ChestFly(float t, FigurePose p)
    {
        float k = Rep(t);
        float forward = 6 + 72 * k;
        p.spine = Rot(-4 * k);
        // Raised to the side first, then swung forward; the soft elbow bend curls the forearms inwards.
        p.Arm(true, Rot(0, -forward, -82), 28);
        p.Arm(false, Rot(0, forward, 82), 28);
    }

    /// <summary>Lying on the bench, side on to the camera, the bar goes from the chest to straight arms.</summary>
    static void BenchPress(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition = BenchHips;
        p.body = Basis(new Vector3(0, 0, -1), new Vector3(1, 0, 0));
        p.head = Rot(-6);
        OldCharacterClips.LieFeet(p, BenchHips.X - 0.5f, 0, 0.25f);
        var chest = p.SpinePosition + Vector3.Transform(new Vector3(0, 0.42f, 0), p.SpineWorld);
        for (int side = -1; side <= 1; side += 2)
        {
            bool left = side < 0;
            var pivot = p.ArmPivotPosition(left);
            var bar = new Vector3(chest.X, chest.Y + 0.2f + 0.38f * k, pivot.Z);
            p.ReachHand(left, bar, new Vector3(-1, 0, 0));
        }
    }
}
