/*
 * Supplies the index, name, animation stages and muscle gains that TrainingStation's shared press
 * sequence calls for; levels, prices and saving stay in the base.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Leg Plus station, trained by the new character: deadlifts, standing and seated calf raises.</summary>
public sealed class LegPlusManager : TrainingStation
{
    public static LegPlusManager? Instance { get => Slot<LegPlusManager>.Value; set => Slot<LegPlusManager>.Value = value; }
    protected override void RegisterInstance() => Instance = this;
    /// <summary>
    /// A station destroyed after another has registered leaves the newer registration in place.
    /// </summary>
    protected override void ReleaseInstance() { if (Instance == this) Instance = null; }
    public override int StationIndex => 4;
    public override string StationName => "LegPlus";

    public int levelLegPlusExercise => level[Exercise];
    public int levelLegPlusSpeed => level[Speed];
    public int levelLegPlusWeight => level[Weight];
    public float costLegExercise => cost[Exercise];
    public float costLegSpeed => cost[Speed];
    public float costLegWeight => cost[Weight];

    public void OnClickLegExercise() => PressExercise();
    public void OnClickLegSpeed() => PressSpeed();
    public void OnClickLegWeight() => PressWeight();

    /// <summary>
    /// PlusStage returns 1 to 3, so level 15 gives LegPlus1 + 2; the three enum members must stay
    /// consecutive.
    /// </summary>
    protected override void OnExerciseStage(int newLevel) =>
        Player?.animatorHelper?.ChangeAnimation(AnimatorHelper.AnimType.LegPlus1 + PlusStage(newLevel) - 1);

    /// <summary>
    /// Each Speed press adds the same amounts, whatever the level.
    /// </summary>
    protected override void OnSpeedGrow(int newLevel)
    {
        Grow(Muscle.Baptay, 5);
        Grow(Muscle.Vai, 5);
    }
}
