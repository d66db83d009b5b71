using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Arm station: curls with dumbbells that grow with the Weight track; grows biceps and shoulders.</summary>
public sealed class ArmManager : TrainingStation
{
    public static ArmManager? Instance { get => Slot<ArmManager>.Value; set => Slot<ArmManager>.Value = value; }
    protected override void RegisterInstance() => TakeSlot(this);
    public override int StationIndex => 0;

    /// <summary>Dumbbells by size, left and right hand; the right one shows only in the two-handed first stage.</summary>
    public List<GameObject> listDumbbells = new(), listDumbbellsRight = new();
    /// <summary>The tutorial's price labels for the three tracks.</summary>
    public Label? textCostExerciseTutorial, textCostSpeedTutorial, textCostWeightTutorial;

    public int levelArmExercise => level[Exercise];
    public int levelArmSpeed => level[Speed];
    public int levelArmWeight => level[Weight];
    public float costArmExercise => cost[Exercise];
    public float costArmSpeed => cost[Speed];
    public float costArmWeight => cost[Weight];

    public void OnClickArmExercise() => PressExercise();
    public void OnClickArmSpeed() => PressSpeed();
    public void OnClickArmWeight() => PressWeight();

    public override void LoadData()
    {
        base.LoadData();
        ChangeDumbbell(level[Weight]);
        if (textCostExerciseTutorial != null) textCostExerciseTutorial.text = CurrencyManager.Convert(cost[Exercise]);
        if (textCostSpeedTutorial != null) textCostSpeedTutorial.text = CurrencyManager.Convert(cost[Speed]);
        if (textCostWeightTutorial != null) textCostWeightTutorial.text = CurrencyManager.Convert(cost[Weight]);
    }

    // Every upgrade may change the dumbbell's size (Weight) or how many hands hold one (Exercise).
    protected override void OnUpgraded(int track)
    {
        if (track != Speed) ChangeDumbbell(level[Weight]);
    }

    public override void ShowProps(bool shown) => ChangeDumbbell(shown ? level[Weight] : -1);

    /// <summary>Shows the dumbbell of a Weight level (the biggest one past the end of the list); below 0 hides them.</summary>
    public void ChangeDumbbell(int index)
    {
        for (int i = 0; i < listDumbbells.Count; i++)
        {
            listDumbbells[i].SetActive(false);
            if (i < listDumbbellsRight.Count) listDumbbellsRight[i].SetActive(false);
        }
        if (index < 0 || listDumbbells.Count == 0) return;
        int k = index < listDumbbells.Count ? index : listDumbbells.Count - 1;
        listDumbbells[k].SetActive(true);
        if (level[Exercise] <= 5 && k < listDumbbellsRight.Count) listDumbbellsRight[k].SetActive(true);
    }
}
