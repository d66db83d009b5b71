/*
 * Binds station index 3 to the shared TrainingStation behaviour: the base class loads, prices,
 * upgrades and poses, while the members here read its level and cost arrays or forward to its
 * protected presses.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Arm Plus station, trained by the new character: curls, EZ-bar curls, then dips.</summary>
public sealed class ArmPlusManager : TrainingStation
{
    public static ArmPlusManager? Instance { get => Slot<ArmPlusManager>.Value; set => Slot<ArmPlusManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    /// <summary>
    /// Picks the StationTable row and the balancing record; unlocked once numPartUnlock reaches 3.
    /// </summary>
    public override int StationIndex => 3;

    public int levelArmPlusExercise => level[Exercise];
    public int levelArmPlusSpeed => level[Speed];
    public int levelArmPlusWeight => level[Weight];
    public float costArmExercise => cost[Exercise];
    public float costArmSpeed => cost[Speed];
    public float costArmWeight => cost[Weight];

    public void OnClickArmExercise() => PressExercise();
    public void OnClickArmSpeed() => PressSpeed();
    public void OnClickArmWeight() => PressWeight();
}
