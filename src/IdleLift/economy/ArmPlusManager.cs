/*
 * Supplies the index, name, animations and muscle growth of the Arm Plus station, on top of the
 * levels, costs and press handling inherited from TrainingStation. The properties and click
 * methods only forward to that base. Of the growth hooks, only the Speed one is overridden here.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Arm Plus station, trained by the new character: curls, EZ-bar curls, then dips.</summary>
public sealed class ArmPlusManager : TrainingStation
{
    public static ArmPlusManager? Instance { get => Slot<ArmPlusManager>.Value; set => Slot<ArmPlusManager>.Value = value; }
    protected override void RegisterInstance() => Instance = this;
    protected override void ReleaseInstance() { if (Instance == this) Instance = null; }
    public override int StationIndex => 3;
    public override string StationName => "ArmPlus";

    public int levelArmPlusExercise => level[Exercise];
    public int levelArmPlusSpeed => level[Speed];
    public int levelArmPlusWeight => level[Weight];
    public float costArmExercise => cost[Exercise];
    public float costArmSpeed => cost[Speed];
    public float costArmWeight => cost[Weight];

    public void OnClickArmExercise() => PressExercise();
    public void OnClickArmSpeed() => PressSpeed();
    public void OnClickArmWeight() => PressWeight();

    /// <summary>
    /// Stage 1 maps to ArmPlus1 itself and each later stage to the next enum value, so the ArmPlus
    /// members of AnimType must stay consecutive and in order. Without a player or animator helper
    /// nothing happens.
    /// </summary>
    protected override void OnExerciseStage(int newLevel) =>
        Player?.animatorHelper?.ChangeAnimation(AnimatorHelper.AnimType.ArmPlus1 + PlusStage(newLevel) - 1);

    protected override void OnSpeedGrow(int newLevel)
    {
        Grow(Muscle.Baptay, 5);
        Grow(Muscle.Vai, 5);
    }
}
