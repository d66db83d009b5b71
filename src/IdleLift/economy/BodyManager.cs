/*
 * Supplies the index, name, poses and muscle growth of the Body station, while levels, costs and
 * press handling come from TrainingStation. A new Exercise level can change both the animation and
 * the way the player faces; a new level on any of the three tracks grows the same two muscles
 * through GrowBody.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Body station: floor work that changes at Exercise levels 1 and 6; grows back and chest.</summary>
public sealed class BodyManager : TrainingStation
{
    public static BodyManager? Instance { get => Slot<BodyManager>.Value; set => Slot<BodyManager>.Value = value; }
    protected override void RegisterInstance() => Instance = this;
    protected override void ReleaseInstance() { if (Instance == this) Instance = null; }
    public override int StationIndex => 2;
    public override string StationName => "Body";

    public int levelBodyExercise => level[Exercise];
    public int levelBodySpeed => level[Speed];
    public int levelBodyWeight => level[Weight];
    public float costBodyExercise => cost[Exercise];
    public float costBodySpeed => cost[Speed];
    public float costBodyWeight => cost[Weight];

    public void OnClickBodyExercise() => PressExercise();
    public void OnClickBodySpeed() => PressSpeed();
    public void OnClickBodyWeight() => PressWeight();

    protected override void OnExerciseStage(int newLevel)
    {
        if (!IsStageLevel(newLevel)) return;
        var player = Player;
        if (player == null) return;
        // Levels 1 to 5 give Body1 and 6 to 10 give Body2, by whole-number division.
        player.PlayAnim("Body" + ((newLevel - 1) / 5 + 1));
        if (newLevel > 5) player.PlayAnim("Body2");
        // The turn uses the same boundary as the animation, after level 5, so pose and facing
        // change together; move one and the other must follow.
        player.SetPlayerRotation(0, newLevel > 5 ? -135 : -30, 0);
    }

    /// <summary>
    /// An Exercise level adds 5 to each muscle, a Speed or Weight level 20.
    /// </summary>
    protected override void OnExerciseGrow(int newLevel) => GrowBody(5);
    protected override void OnSpeedGrow(int newLevel) => GrowBody(20);
    protected override void OnWeightGrow(int newLevel) => GrowBody(20);

    static void GrowBody(float by)
    {
        Grow(Muscle.Lung, by);
        Grow(Muscle.Nguc, by);
    }
}
