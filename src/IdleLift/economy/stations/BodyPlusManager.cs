/*
 * Exposes station index 5 under its own names; state and upgrade steps live in the TrainingStation
 * base, which asks UnlocksNext during an Exercise press.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Body Plus station, the last of the chain: shoulder presses, chest flys, then the bench press.</summary>
public sealed class BodyPlusManager : TrainingStation
{
    public static BodyPlusManager? Instance { get => Slot<BodyPlusManager>.Value; set => Slot<BodyPlusManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    public override int StationIndex => 5;
    /// <summary>
    /// With true, reaching the unlock level would open the unlock popup for index 6, which has no
    /// StationTable row, and raise numPartUnlock once more.
    /// </summary>
    protected override bool UnlocksNext => false;

    public int levelBodyPlusExercise => level[Exercise];
    public int levelBodyPlusSpeed => level[Speed];
    public int levelBodyPlusWeight => level[Weight];
    public float costBodyExercise => cost[Exercise];
    public float costBodySpeed => cost[Speed];
    public float costBodyWeight => cost[Weight];

    public void OnClickBodyExercise() => PressExercise();
    public void OnClickBodySpeed() => PressSpeed();
    public void OnClickBodyWeight() => PressWeight();
}
