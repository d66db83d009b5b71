/*
 * Builds a fighter's animation states by sampling pose functions, each of which writes the
 * figure's joints for a clip time t running from 0 to 1. AddStates wires a full fighter: the
 * trigger named after a move enters its clip from any state, the clip's events report the blow to
 * the fighter, and the clip then exits to "Idle". AddResultStates gives the result model looping
 * poses only, with no fighter to call. Most strike poses lay a frozen guard first and then
 * overwrite or offset the joints that move, so the order of writes within a pose matters.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using static IdleLift.Economy.FigurePose;

namespace IdleLift.Fight;

/// <summary>
/// The fighters' moves, built on the gym figure's joints: a bouncing guard, three punches, three kicks, a headbutt,
/// four specials, two hit reactions and the celebrations. Every strike reports its impact to the fighter at the frame
/// the blow lands, so damage, sparks and the crowd all meet the fist.
/// </summary>
static class FighterClips
{
    /// <summary>Where in each strike clip the blow lands.</summary>
    public const float Impact = 0.45f;

    /// <summary>
    /// Negative X is the left side and negative Z is ahead: punches carry a fist from about -0.25
    /// to about -0.9 in Z, while the hit reactions push the body towards positive Z.
    /// </summary>
    static readonly Vector3 GuardL = new(-0.14f, 1.5f, -0.26f), GuardR = new(0.14f, 1.48f, -0.22f);
    static readonly Vector3 ElbowOut = new(0, -1, 0.3f);

    public static void AddStates(Animator a, PlayerFightingController fighter)
    {
        // Supplies the "Idle" state that every strike and reaction added below returns to.
        AddStandingStates(a);
        Strike(a, fighter, "Punch1", 0.7f, HitName.punch1, Jab);
        Strike(a, fighter, "Punch2", 0.75f, HitName.punch2, Cross);
        Strike(a, fighter, "Punch3", 0.85f, HitName.punch3, Uppercut);
        Strike(a, fighter, "Kick1", 0.9f, HitName.kick1, FrontKick);
        Strike(a, fighter, "Kick2", 0.95f, HitName.kick2, SideKick);
        Strike(a, fighter, "Kick3", 1.0f, HitName.kick3, HighKick);
        // The head-on blows flash at the victim's head; the specials throw an extra burst and a smack at the body.
        Strike(a, fighter, "Headbutt", 0.85f, HitName.headbutt, Headbutt, StrikeFx.Catch);
        Strike(a, fighter, "Special1", 1.1f, HitName.special1, DoublePunch, StrikeFx.Attack);
        Strike(a, fighter, "Special2", 1.2f, HitName.special2, JumpSmash, StrikeFx.Catch);
        Strike(a, fighter, "Special3", 1.2f, HitName.special3, SpinKick, StrikeFx.Attack);
        Strike(a, fighter, "Special4", 1.1f, HitName.spceial4, Flurry, StrikeFx.Attack);
        Reaction(a, "Hit1", 0.6f, BodyHit);
        Reaction(a, "Hit2", 0.5f, HeadHit);
    }

    /// <summary>The guard, the celebrations and the taunts: all a fighter does without an opponent in reach.</summary>
    public static void AddStandingStates(Animator a)
    {
        a.AddState("Idle", Sample("Idle", 0.8f, true, Guard));
        a.AddState("Celebrate", Sample("Celebrate", 1.0f, true, Celebrate));
        a.AddState("Victory1", Sample("Victory1", 1.0f, true, Celebrate));
        a.AddState("Victory2", Sample("Victory2", 1.2f, true, Flex));
        // The intro screen plays the taunts by a name built from "Taunt" and a number, so renaming
        // these states would break it.
        a.AddState("Taunt1", Sample("Taunt1", 1.4f, true, DoubleBiceps));
        a.AddState("Taunt2", Sample("Taunt2", 1.0f, true, Beckon));
        a.AddState("Taunt3", Sample("Taunt3", 1.1f, true, Celebrate));
    }

    /// <summary>The effect hook a strike clip calls with its impact, beside the hit itself.</summary>
    public enum StrikeFx { None, Attack, Catch }

    /// <summary>The result model's clips: the win (two more for the female characters) and the defeat.</summary>
    public static void AddResultStates(Animator a)
    {
        AddStandingStates(a);
        a.AddState("win", Sample("win", 1.0f, true, Celebrate));
        a.AddState("win1", Sample("win1", 1.0f, true, Celebrate));
        a.AddState("win2", Sample("win2", 1.2f, true, Flex));
        a.AddState("lose", Sample("lose", 2.4f, true, Dejected));
    }

    /// <summary>Head down, shoulders slumped, arms hanging, a slow sigh.</summary>
    static void Dejected(float t, FigurePose p)
    {
        // The slump is constant and only the sigh moves with k: the spine, for example, goes from
        // 24 to 28 degrees as k goes from 0 to 1.
        float k = Rep(t);
        p.bodyPosition.Y -= 0.04f + 0.01f * k;
        p.spine = Rot(24 + 4 * k);
        p.head = Rot(42 + 4 * k);
        p.Arm(true, Rot(0, 0, -8), 12);
        p.Arm(false, Rot(0, 0, 8), 12);
    }

    /// <summary>
    /// One string names the clip, the state and the trigger, so a caller fires a move by its state
    /// name.
    /// </summary>
    static void Strike(Animator a, PlayerFightingController fighter, string trigger, float seconds, HitName hit, Action<float, FigurePose> pose,
        StrikeFx fx = StrikeFx.None)
    {
        var clip = Sample(trigger, seconds, false, pose, 20);
        if (fx == StrikeFx.Attack) clip.AddEvent(Impact, fighter.ShowAttackFX);
        else if (fx == StrikeFx.Catch) clip.AddEvent(Impact, fighter.ShowCatchFX);
        // The event uses the same fraction at which Blow peaks, so hit and pose stay together
        // whatever the clip's length: a 0.7 s jab lands at 0.315 s, a 1.2 s special at 0.54 s.
        // Changing Impact moves both.
        clip.AddEvent(Impact, () => fighter.HitOpponent(hit));
        a.AddState(trigger, clip);
        a.AddAnyStateTransition(trigger).OnTrigger(trigger);
        a.AddTransition(trigger, "Idle").AfterExitTime();
    }

    /// <summary>
    /// Entered from any state like a strike, so a blow can interrupt whatever the victim is doing,
    /// but it carries no impact event and deals no hit.
    /// </summary>
    static void Reaction(Animator a, string trigger, float seconds, Action<float, FigurePose> pose)
    {
        a.AddState(trigger, Sample(trigger, seconds, false, pose));
        a.AddAnyStateTransition(trigger).OnTrigger(trigger);
        a.AddTransition(trigger, "Idle").AfterExitTime();
    }

    /// <summary>0 at the start, 1 at the impact, back to 0 at the end: snappy in, slower out.</summary>
    static float Blow(float t) => t < Impact ? Smooth(t / Impact) : 1 - Smooth((t - Impact) / (1 - Impact));
    /// <summary>
    /// Eases with zero slope at both ends, 0.25 giving about 0.16 and 0.5 giving 0.5. It does not
    /// clamp, so x must stay within 0 to 1.
    /// </summary>
    static float Smooth(float x) => x * x * (3 - 2 * x);
    static float Bounce(float t) => 0.02f * Rep(t);

    static void Guard(float t, FigurePose p)
    {
        // The remainder restarts the bounce halfway, giving two per loop: t = 0.75 reads phase
        // 0.5.
        p.bodyPosition.Y -= 0.03f + Bounce(t * 2 % 1);
        p.Leg(true, Rot(14), 12);
        p.Leg(false, Rot(-10), 10);
        p.spine = Rot(6, 8 * Wave(t) * 0.2f);
        p.ReachHand(true, GuardL, ElbowOut);
        p.ReachHand(false, GuardR, ElbowOut);
    }

    /// <summary>
    /// Ignores t and holds the guard at phase 0, so its bounce does not run beneath the punch.
    /// </summary>
    static void GuardThen(float t, FigurePose p)
    {
        Guard(0, p);
    }

    static void Jab(float t, FigurePose p)
    {
        GuardThen(t, p);
        float k = Blow(t);
        // The twist's sign follows the punching hand: negative for the left fist, positive for the
        // right, as in Cross and Flurry.
        p.spine = Rot(6, -18 * k);
        p.ReachHand(true, Vector3.Lerp(GuardL, new Vector3(-0.05f, 1.52f, -0.85f), k), ElbowOut);
    }

    static void Cross(float t, FigurePose p)
    {
        GuardThen(t, p);
        float k = Blow(t);
        p.spine = Rot(10, 28 * k);
        p.bodyPosition.Z -= 0.12f * k;
        p.ReachHand(false, Vector3.Lerp(GuardR, new Vector3(0.02f, 1.5f, -0.9f), k), ElbowOut);
    }

    static void Uppercut(float t, FigurePose p)
    {
        GuardThen(t, p);
        float k = Blow(t);
        float dip = t < Impact ? Rep(t / Impact * 0.5f) : 0;
        p.bodyPosition.Y -= 0.12f * dip;
        p.spine = Rot(10 - 18 * k, 20 * k);
        // The fist starts at height 1.2, below the guard's 1.48, and rises to 1.75 at the impact.
        p.ReachHand(false, Vector3.Lerp(new Vector3(0.14f, 1.2f, -0.3f), new Vector3(0.05f, 1.75f, -0.6f), k), new Vector3(0.3f, -1, 0));
    }

    static void FrontKick(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        // The leg swings up while its bend opens from 85 to 5 degrees, so it is nearly straight
        // when the blow lands.
        p.Leg(false, Rot(85 * k), 80 * (1 - k) + 5);
        p.spine = Rot(6 - 14 * k);
    }

    static void SideKick(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        p.body = Rot(0, 0, 25 * k);
        p.Leg(false, Rot(70 * k, 0, 40 * k), 70 * (1 - k) + 5);
    }

    static void HighKick(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        p.spine = Rot(-20 * k);
        p.Leg(false, Rot(115 * k), 30 * (1 - k));
        p.Arms(-10 * k, 30 * k, 40);
    }

    static void Headbutt(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        // The factor 1 - k brings the wind-up to zero at the impact, so switching to the other
        // branch causes no jump.
        float wind = t < Impact ? Rep(t / Impact * 0.5f) * (1 - k) : 0;
        p.body = Rot(30 * k - 15 * wind);
        p.head = Rot(25 * k);
        p.bodyPosition.Z -= 0.2f * k;
    }

    static void DoublePunch(float t, FigurePose p)
    {
        GuardThen(t, p);
        float k = Blow(t);
        p.bodyPosition.Z -= 0.25f * k;
        p.spine = Rot(15 * k);
        p.ReachHand(true, Vector3.Lerp(GuardL, new Vector3(-0.12f, 1.45f, -0.95f), k), ElbowOut);
        p.ReachHand(false, Vector3.Lerp(GuardR, new Vector3(0.12f, 1.45f, -0.95f), k), ElbowOut);
    }

    static void JumpSmash(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        // Half a sine wave: highest at t = 0.225 and back on the ground at 0.45, so the landing
        // and the blow coincide.
        float air = t < Impact ? MathF.Sin(t / Impact * MathF.PI) : 0;
        p.bodyPosition.Y += 0.45f * air;
        p.bodyPosition.Z -= 0.3f * k;
        p.Arms(170 - 90 * k, 10, 20);
        p.Leg(true, Rot(30 * air), 60 * air);
        p.Leg(false, Rot(30 * air), 60 * air);
    }

    static void SpinKick(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Blow(t);
        // A full turn is completed exactly at the impact, where 360 and 0 degrees face the same
        // way, so the reset is not visible.
        p.facing = t < Impact ? 360 * Smooth(t / Impact) : 0;
        p.Leg(false, Rot(60 * k, 0, 60 * k), 10);
        p.Arms(20, 50 * k, 30);
    }

    static void Flurry(float t, FigurePose p)
    {
        GuardThen(t, p);
        float k = Blow(t);
        // Four jabs per clip, peaking at t = 1/8, 3/8, 5/8 and 7/8. The jab is zero at each
        // quarter, which is where the next line swaps hands.
        float jab = MathF.Abs(MathF.Sin(t * 4 * MathF.PI));
        bool left = (int)(t * 4) % 2 == 0;
        // Taking the larger of jab and k guarantees full reach at the impact: at t = 0.45 the jab
        // is only about 0.59, but k is 1 and the right fist is fully out.
        var fist = Vector3.Lerp(left ? GuardL : GuardR, new Vector3(0, 1.5f, -0.88f), MathF.Max(jab, k));
        p.ReachHand(left, fist, ElbowOut);
        p.spine = Rot(8, (left ? -15 : 15) * jab);
    }

    static void BodyHit(float t, FigurePose p)
    {
        Guard(0, p);
        // Starts at full recoil and eases back to the guard, with no wind-up, because the blow has
        // already landed when this clip begins.
        float k = 1 - Smooth(t);
        // Body and spine tilt in opposite directions, which folds the figure at the waist.
        p.body = Rot(-22 * k);
        p.spine = Rot(25 * k);
        p.bodyPosition.Z += 0.15f * k;
    }

    static void HeadHit(float t, FigurePose p)
    {
        Guard(0, p);
        float k = 1 - Smooth(t);
        p.head = Rot(-30 * k, 20 * k);
        p.spine = Rot(-12 * k, 10 * k);
        p.bodyPosition.Z += 0.1f * k;
    }

    static void Celebrate(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition.Y += 0.12f * k;
        // Mirrored arms take opposite signs about Z, left negative and right positive.
        p.Arm(true, Rot(0, 0, -160 + 10 * k), 10);
        p.Arm(false, Rot(0, 0, 160 - 10 * k), 10);
        p.head = Rot(-10 * k);
    }

    static void Flex(float t, FigurePose p)
    {
        float k = Rep(t);
        p.Arm(true, Rot(0, 0, -85), 100 + 20 * k);
        p.Arm(false, Rot(0, 0, 85), 100 + 20 * k);
        p.spine = Rot(-4 * k);
        p.Leg(true, Rot(0, 0, -8), 0);
        p.Leg(false, Rot(0, 0, 8), 0);
    }

    /// <summary>Upper arms out level with the shoulders, fists up by the ears, squeezing in time: the ladder's
    /// opponent showing off before the bout.</summary>
    static void DoubleBiceps(float t, FigurePose p)
    {
        float k = Rep(t);
        p.bodyPosition.Y -= 0.02f * k;
        p.spine = Rot(-5 * k);
        p.head = Rot(-6 * k);
        p.Leg(true, Rot(0, 0, -9), 6);
        p.Leg(false, Rot(0, 0, 9), 6);
        for (int side = 0; side < 2; side++)
        {
            bool left = side == 0;
            float x = left ? -1 : 1;
            var shoulder = p.ArmPivotPosition(left);
            // Aims the fist relative to the shoulder, so it follows the arm's own size. It sits
            // inside the upper arm's length by 0.04, growing to 0.07 as k reaches 1, which makes
            // the squeeze.
            var fist = shoulder + new Vector3(x * (FigureSize.UpperArm - 0.04f - 0.03f * k), FigureSize.Forearm + FigureSize.Grip - 0.06f, 0.02f);
            p.ReachHand(left, fist, new Vector3(x, -0.25f, 0.15f));
        }
    }

    static void Beckon(float t, FigurePose p)
    {
        Guard(0, p);
        float k = Rep(t * 2 % 1);
        // Replaces the guard's right arm only. Its bend goes from 30 to 100 degrees with k, twice
        // per loop, while the left hand stays up.
        p.Arm(false, Rot(80, 0, 10), 30 + 70 * k);
        p.head = Rot(-8, 10);
    }
}
