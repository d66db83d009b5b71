/*
 * Attaches station index 4 to the TrainingStation base, whose level and cost arrays back these
 * properties and whose presses do the work.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Leg Plus station, trained by the new character: deadlifts, standing and seated calf raises.</summary>
public sealed class LegPlusManager : TrainingStation
{
    public static LegPlusManager? Instance { get => Slot<LegPlusManager>.Value; set => Slot<LegPlusManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    /// <summary>
    /// In this index's row only Speed has a gain, 5 for each muscle, so Exercise and Weight presses
    /// leave the muscles unchanged.
    /// </summary>
    public override int StationIndex => 4;

    public int levelLegPlusExercise => level[Exercise];
    public int levelLegPlusSpeed => level[Speed];
    public int levelLegPlusWeight => level[Weight];
    public float costLegExercise => cost[Exercise];
    public float costLegSpeed => cost[Speed];
    public float costLegWeight => cost[Weight];

    public void OnClickLegExercise() => PressExercise();
    public void OnClickLegSpeed() => PressSpeed();
    public void OnClickLegWeight() => PressWeight();
}
