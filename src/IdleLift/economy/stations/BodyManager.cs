/*
 * Gives station index 2 its own names over the TrainingStation base, which holds the levels and
 * prices and carries out each press.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Body station: floor work that changes at Exercise levels 1 and 6; grows back and chest.</summary>
public sealed class BodyManager : TrainingStation
{
    public static BodyManager? Instance { get => Slot<BodyManager>.Value; set => Slot<BodyManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    /// <summary>
    /// This row has two poses, so Stage returns 0 up to Exercise level 5 and 1 from level 6, where
    /// PressExercise turns the character from yaw -30 to -135.
    /// </summary>
    public override int StationIndex => 2;

    public int levelBodyExercise => level[Exercise];
    public int levelBodySpeed => level[Speed];
    public int levelBodyWeight => level[Weight];
    public float costBodyExercise => cost[Exercise];
    public float costBodySpeed => cost[Speed];
    public float costBodyWeight => cost[Weight];

    public void OnClickBodyExercise() => PressExercise();
    public void OnClickBodySpeed() => PressSpeed();
    public void OnClickBodyWeight() => PressWeight();
}
