/*
 * Runs a three-track panel on its own fields rather than on the TrainingStation base. LoadData
 * copies levels and progress from DataManager, derives prices and animation speed from them and
 * picks the locked or unlocked face. UpdateUI compares each price with the wallet held by
 * GameUIManager and refreshes buttons and labels through Show. The click handlers charge through
 * Pay, then raise their level. The cost fields start at zero, so LoadData has to run before
 * UpdateUI shows real prices.
 */
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// The Cardio placeholder: it keeps saved levels and a panel of its own but never counts in the income, and its
/// tab shows "Coming Soon!". Its presses add straight to the paid amount until the next income recomputation.
/// </summary>
public sealed class CardioManager : SlotComponent, ITrackLevels
{
    public static CardioManager? Instance { get => Slot<CardioManager>.Value; set => Slot<CardioManager>.Value = value; }

    static readonly Color Affordable = new(247 / 255f, 1, 97 / 255f);
    static readonly Color Unaffordable = new(164 / 255f, 164 / 255f, 164 / 255f);

    public int levelExercise, levelSpeed, levelWeight;
    public float costExercise, costSpeed, costWeight;
    public float animSpeed = 1;
    public Button? buttonExercise, buttonSpeed, buttonWeight;
    public Label? textLevelExercise, textLevelSpeed, textLevelWeight, textCostExercise, textCostSpeed, textCostWeight;
    public Image? imageExerciseProcess;
    public GameObject? lockPanel, unlockPanel;
    public Label? textLevelUnlock;

    readonly Shown[] shownLevel = new Shown[3], shownCost = new Shown[3];

    public int Level(int track) => track switch { 0 => levelExercise, 1 => levelSpeed, _ => levelWeight };

    /// <summary>
    /// Only claims the Instance slot; it does not register with GymStations, so lookups by station
    /// index do not find this component.
    /// </summary>
    protected internal override void Awake() => TakeSlot(this);

    public void LoadData()
    {
        var dm = DataManager.Instance;
        if (dm == null) return;
        levelExercise = dm.levelCardioExercise;
        levelSpeed = dm.levelCardioSpeed;
        levelWeight = dm.levelCardioWeight;
        // The price is linear in the level: level 3 costs 30000, level 0 costs nothing.
        costExercise = levelExercise * 10000;
        costSpeed = levelSpeed * 10000;
        costWeight = levelWeight * 10000;
        if (imageExerciseProcess != null) imageExerciseProcess.fillAmount = dm.exerciseCardioProgress;
        animSpeed = (levelSpeed - 1) * 0.01f + 1;
        if (textLevelUnlock != null) textLevelUnlock.text = "Coming Soon!";
        // The two tests complement each other: 2 unlocked parts show the lock panel, 3 show the
        // other face.
        lockPanel?.SetActive(dm.numPartUnlock < 3);
        unlockPanel?.SetActive(dm.numPartUnlock > 2);
    }

    public void UpdateUI()
    {
        var ui = GameUIManager.Instance;
        if (ui == null) return;
        Show(0, buttonExercise, textLevelExercise, textCostExercise, levelExercise, costExercise, ui.energyCurrent);
        Show(1, buttonSpeed, textLevelSpeed, textCostSpeed, levelSpeed, costSpeed, ui.energyCurrent);
        Show(2, buttonWeight, textLevelWeight, textCostWeight, levelWeight, costWeight, ui.energyCurrent);
    }

    void Show(int t, Button? button, Label? levelText, Label? costText, int level, float cost, double money)
    {
        bool affordable = money >= cost;
        if (button != null)
        {
            button.interactable = affordable;
            if (button.targetGraphic != null) button.targetGraphic.color = affordable ? Affordable : Unaffordable;
        }
        // Update stands before the null test, so the value is recorded even when the label is
        // missing.
        if (shownLevel[t].Update(level) && levelText != null) levelText.text = "lvl. " + level;
        if (shownCost[t].Update(cost) && costText != null) costText.text = CurrencyManager.Convert(cost);
    }

    public void OnClickExercise()
    {
        Pay(costExercise);
        levelExercise++;
        if (imageExerciseProcess != null)
        {
            // Five presses fill an empty bar: the one that takes 0.8 to 1 resets it to 0.
            float fill = imageExerciseProcess.fillAmount + 0.2f;
            imageExerciseProcess.fillAmount = fill >= 1 ? 0 : fill;
        }
    }

    public void OnClickSpeed()
    {
        Pay(costSpeed);
        // Computed before the increment, so the old level stands for the new one minus 1: going
        // from level 5 to 6 gives 1.05, the same as LoadData gives for level 6.
        animSpeed = levelSpeed * 0.01f + 1;
        levelSpeed++;
        var player = PlayerController.Instance;
        if (player?.anim != null) player.anim.speed = animSpeed;
    }

    public void OnClickWeight()
    {
        Pay(costWeight);
        levelWeight++;
    }

    static void Pay(float cost)
    {
        var ui = GameUIManager.Instance;
        if (ui == null) return;
        ui.SpendEnergy(cost);
        ui.energyPerSec += 20;
    }
}
