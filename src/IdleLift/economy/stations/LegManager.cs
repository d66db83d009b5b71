using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Leg station: squats with a bar that takes more plates with the Weight track; grows calves and thighs.</summary>
public sealed class LegManager : TrainingStation
{
    public static LegManager? Instance { get => Slot<LegManager>.Value; set => Slot<LegManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    public override int StationIndex => 1;

    /// <summary>Weight plates on the bar, shown cumulatively.</summary>
    public List<GameObject> listDumbbellLeg = new();

    public int levelLegExercise => level[Exercise];
    public int levelLegSpeed => level[Speed];
    public int levelLegWeight => level[Weight];
    public float costLegExercise => cost[Exercise];
    public float costLegSpeed => cost[Speed];
    public float costLegWeight => cost[Weight];

    public void OnClickLegExercise() => PressExercise();
    public void OnClickLegSpeed() => PressSpeed();
    public void OnClickLegWeight() => PressWeight();

    public override void LoadData()
    {
        base.LoadData();
        ChangeDumbbell(level[Weight]);
    }

    protected override void OnUpgraded(int track)
    {
        if (track != Speed) ChangeDumbbell(level[Weight]);
    }

    public override void ShowProps(bool shown) => ChangeDumbbell(shown ? level[Weight] : 0);

    /// <summary>Shows the first <paramref name="index"/> plates; 0 or less hides them all.</summary>
    public void ChangeDumbbell(int index)
    {
        if (index <= 0)
        {
            foreach (var plate in listDumbbellLeg) plate.SetActive(false);
            return;
        }
        for (int i = 0; i < index && i < listDumbbellLeg.Count; i++) listDumbbellLeg[i].SetActive(true);
    }
}
