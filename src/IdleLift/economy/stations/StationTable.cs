using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>Which of the room's two racks stands behind an exercise.</summary>
public enum RoomProps { None, DumbbellRack, PlateTree }

/// <summary>
/// One exercise stage of a station: which way the character faces and what it plays — a clip of the old
/// character (<see cref="Clip"/>) or an exercise of the new one (<see cref="PlusClip"/>).
/// </summary>
public readonly record struct StationPose(float Yaw, string? Clip, AnimatorHelper.AnimType PlusClip = AnimatorHelper.AnimType.ResetAll);

/// <summary>The two muscles a station grows and by how much each of its three tracks grows them.</summary>
public readonly record struct MuscleGains(Muscle First, Muscle Second, float Exercise, float Speed, float Weight)
{
    public float ByTrack(int track) => track switch
    {
        TrainingStation.Exercise => Exercise,
        TrainingStation.Speed => Speed,
        _ => Weight,
    };
}

/// <summary>Everything fixed about one trainable station, in one row.</summary>
public sealed class StationFacts
{
    /// <summary>0 Arm, 1 Leg, 2 Body, 3 ArmPlus, 4 LegPlus, 5 BodyPlus: the tab order and the unlock order.</summary>
    public required int Index { get; init; }
    /// <summary>The name in saved keys, events and object names ("Arm", "LegPlus").</summary>
    public required string Name { get; init; }
    /// <summary>The name players read ("Arm Plus").</summary>
    public required string DisplayName { get; init; }
    /// <summary>The panel's title and the tab's caption.</summary>
    public required string Title { get; init; }
    public required string Caption { get; init; }
    /// <summary>The Plus stations are trained by the new character.</summary>
    public required bool NewCharacter { get; init; }
    /// <summary>The rack the room shows while this station is open.</summary>
    public required RoomProps Props { get; init; }
    /// <summary>The exercise stages in the order the Exercise track reaches them.</summary>
    public required StationPose[] Poses { get; init; }
    public required MuscleGains Gains { get; init; }
    /// <summary>Adds the station's component to its object.</summary>
    public required Func<GameObject, TrainingStation> Add { get; init; }

    /// <summary>The position in the progress record, where Cardio sits between Body and ArmPlus.</summary>
    public int RecordIndex => DataManager.RecordIndex(Index);
    /// <summary>The muscle highlights a tap lights up on this station.</summary>
    public ZOK_EffectMuscleEnum Effect => (ZOK_EffectMuscleEnum)Index;
    /// <summary>The picture of the unlock popup: the Arm, Leg or Body image.</summary>
    public int Family => Index % 3;
    public string UnlockMessage => "You unlocked " + DisplayName + " Gym";

    /// <summary>
    /// The exercise stage of an Exercise level. The old character changes exercise at level 6; the new one at
    /// levels 6 and 15.
    /// </summary>
    public int Stage(int exerciseLevel) => Poses.Length switch
    {
        1 => 0,
        2 => exerciseLevel <= 5 ? 0 : 1,
        _ => TrainingStation.PlusStage(exerciseLevel) - 1,
    };

    public StationPose Pose(int exerciseLevel) => Poses[Stage(exerciseLevel)];
}

/// <summary>The six trainable stations, in tab order. Everything that goes over the stations loops over this.</summary>
public static class StationTable
{
    public const int Count = 6;

    public static readonly StationFacts[] All =
    [
        new()
        {
            Index = 0, Name = "Arm", DisplayName = "Arm", Title = "ARM GYM", Caption = "ARM", NewCharacter = false,
            Props = RoomProps.DumbbellRack, Poses = [new(-30, "Arm1"), new(-30, "Arm2")],
            Gains = new(Muscle.Baptay, Muscle.Vai, 5, 5, 5), Add = o => o.AddComponent<ArmManager>(),
        },
        new()
        {
            Index = 1, Name = "Leg", DisplayName = "Leg", Title = "LEG GYM", Caption = "LEG", NewCharacter = false,
            Props = RoomProps.PlateTree, Poses = [new(130, "Leg1")],
            Gains = new(Muscle.BapChan, Muscle.Dui, 20, 5, 5), Add = o => o.AddComponent<LegManager>(),
        },
        new()
        {
            // Lying on the floor for the second exercise, the character is turned to show its side.
            Index = 2, Name = "Body", DisplayName = "Body", Title = "BODY GYM", Caption = "BODY", NewCharacter = false,
            Props = RoomProps.None, Poses = [new(-30, "Body1"), new(-135, "Body2")],
            Gains = new(Muscle.Lung, Muscle.Nguc, 5, 20, 20), Add = o => o.AddComponent<BodyManager>(),
        },
        new()
        {
            Index = 3, Name = "ArmPlus", DisplayName = "Arm Plus", Title = "ARM PLUS GYM", Caption = "ARM+", NewCharacter = true,
            Props = RoomProps.DumbbellRack, Poses = PlusPoses(AnimatorHelper.AnimType.ArmPlus1),
            Gains = new(Muscle.Baptay, Muscle.Vai, 0, 5, 0), Add = o => o.AddComponent<ArmPlusManager>(),
        },
        new()
        {
            // Leg Plus speed work grows the arms, as it always has.
            Index = 4, Name = "LegPlus", DisplayName = "Leg Plus", Title = "LEG PLUS GYM", Caption = "LEG+", NewCharacter = true,
            Props = RoomProps.PlateTree, Poses = PlusPoses(AnimatorHelper.AnimType.LegPlus1),
            Gains = new(Muscle.Baptay, Muscle.Vai, 0, 5, 0), Add = o => o.AddComponent<LegPlusManager>(),
        },
        new()
        {
            Index = 5, Name = "BodyPlus", DisplayName = "Body Plus", Title = "BODY PLUS GYM", Caption = "BODY+", NewCharacter = true,
            Props = RoomProps.None, Poses = PlusPoses(AnimatorHelper.AnimType.BodyPlus1),
            Gains = new(Muscle.Lung, Muscle.Nguc, 0, 0, 0), Add = o => o.AddComponent<BodyPlusManager>(),
        },
    ];

    static StationPose[] PlusPoses(AnimatorHelper.AnimType first) =>
        [new(-30, null, first), new(-30, null, first + 1), new(-30, null, first + 2)];

    /// <summary>The row of a station index, or null outside 0..5.</summary>
    public static StationFacts? At(int index) => index >= 0 && index < Count ? All[index] : null;
}

/// <summary>The live stations of the running gym by index, filled as each station wakes.</summary>
public sealed class GymStations
{
    readonly TrainingStation?[] stations = new TrainingStation?[StationTable.Count];

    public static TrainingStation? At(int index)
    {
        if (index < 0 || index >= StationTable.Count) return null;
        var s = Shared<GymStations>.Value.stations[index];
        return s == null || s.IsDestroyed ? null : s;
    }

    internal static void Add(TrainingStation station) => Shared<GymStations>.Value.stations[station.StationIndex] = station;

    internal static void Remove(TrainingStation station)
    {
        var list = Shared<GymStations>.Value.stations;
        if (list[station.StationIndex] == station) list[station.StationIndex] = null;
    }
}
