/*
 * Supplies what is particular to the Arm station: its index and name, its animations, the muscles
 * it grows and the dumbbells on show. Levels and costs live in the arrays inherited from
 * TrainingStation, and the named properties and click methods only forward to them. The On...
 * overrides react to a new level of one track. ChangeDumbbell depends on two tracks, Weight for
 * the size and Exercise for the right hand, so it is called for both.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The Arm station: curls with dumbbells that grow with the Weight track; grows biceps and shoulders.</summary>
public sealed class ArmManager : TrainingStation
{
    public static ArmManager? Instance { get => Slot<ArmManager>.Value; set => Slot<ArmManager>.Value = value; }
    protected override void RegisterInstance() => Instance = this;
    /// <summary>
    /// Clears the slot only while it still holds this object, so a late release cannot wipe out a
    /// station registered since.
    /// </summary>
    protected override void ReleaseInstance() { if (Instance == this) Instance = null; }
    public override int StationIndex => 0;
    public override string StationName => "Arm";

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
        // Reads level, as the labels below read cost, so base.LoadData has to come first.
        ChangeDumbbell(level[Weight]);
        if (textCostExerciseTutorial != null) textCostExerciseTutorial.text = CurrencyManager.Convert(cost[Exercise]);
        if (textCostSpeedTutorial != null) textCostSpeedTutorial.text = CurrencyManager.Convert(cost[Speed]);
        if (textCostWeightTutorial != null) textCostWeightTutorial.text = CurrencyManager.Convert(cost[Weight]);
    }

    protected override void OnExerciseStage(int newLevel)
    {
        if (!IsStageLevel(newLevel)) return;
        // Whole-number division gives levels 1 to 5 the name Arm1 and 6 to 10 Arm2.
        Player?.PlayAnim("Arm" + ((newLevel - 1) / 5 + 1));
        if (newLevel > 5) Player?.PlayAnim("Arm2");
    }

    protected override void OnExerciseGrow(int newLevel)
    {
        GrowArms();
        // The Weight level is unchanged here, but the right-hand dumbbell depends on the Exercise
        // level and must be looked at again.
        ChangeDumbbell(level[Weight]);
    }

    protected override void OnSpeedGrow(int newLevel) => GrowArms();

    protected override void OnWeightGrow(int newLevel)
    {
        GrowArms();
        ChangeDumbbell(newLevel);
    }

    static void GrowArms()
    {
        Grow(Muscle.Baptay, 5);
        Grow(Muscle.Vai, 5);
    }

    /// <summary>Shows the dumbbell of a Weight level (the biggest one past the end of the list).</summary>
    public void ChangeDumbbell(int index)
    {
        // Hides every size first, so at most one per hand is left showing; a negative index or an
        // empty list then leaves none from listDumbbells.
        for (int i = 0; i < listDumbbells.Count; i++)
        {
            listDumbbells[i].SetActive(false);
            if (i < listDumbbellsRight.Count) listDumbbellsRight[i].SetActive(false);
        }
        if (index < 0 || listDumbbells.Count == 0) return;
        // With four dumbbells, index 2 picks the third, and index 6 is held at 3, the last.
        int k = index < listDumbbells.Count ? index : listDumbbells.Count - 1;
        listDumbbells[k].SetActive(true);
        if (level[Exercise] <= 5 && k < listDumbbellsRight.Count) listDumbbellsRight[k].SetActive(true);
    }
}
