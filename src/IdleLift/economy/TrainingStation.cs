using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Economy;

/// <summary>The widgets of one upgrade track row of a station panel.</summary>
public sealed class TrackView
{
    public Button? button;
    public Label? textLevel, textTitle, textCost;
    public Image? imageMax, imageLock;
    /// <summary>The track's icon; it bounces when the track is upgraded.</summary>
    public Transform? icon;
}

/// <summary>
/// A trainable station: three upgrade tracks (0 Exercise, 1 Speed, 2 Weight) whose prices and yields grow with
/// their levels. The six stations share this behaviour; each subclass adds what its station does differently
/// (its muscles, its exercise stages and props) and the names the rest of the game calls it by.
/// </summary>
public abstract class TrainingStation : Component, ITrackLevels
{
    public const int Exercise = 0, Speed = 1, Weight = 2;
    static readonly string[] TrackNames = ["Exercise", "Speed", "Weight"];
    /// <summary>Who unlocks whom: the lock text names the station before this one.</summary>
    static readonly string[] DisplayNames = ["Arm", "Leg", "Body", "Arm Plus", "Leg Plus", "Body Plus"];

    /// <summary>0 Arm, 1 Leg, 2 Body, 3 ArmPlus, 4 LegPlus, 5 BodyPlus.</summary>
    public abstract int StationIndex { get; }
    /// <summary>The station's name in saved keys and events ("Arm", "LegPlus").</summary>
    public abstract string StationName { get; }

    /// <summary>The station's balancing record.</summary>
    public Exercise data = new();
    protected readonly int[] level = new int[3];
    protected readonly float[] cost = new float[3];
    /// <summary>Exercise animation speed: (Speed level − 1) × 0.1 + 1.</summary>
    public float animSpeed = 1;
    /// <summary>Title colour of a track that reached the cap.</summary>
    public Color colorMax = Color.Hex("#FFC83D");

    public readonly TrackView[] tracks = [new(), new(), new()];
    /// <summary>The exercise progress bar of the panel.</summary>
    public Image? progressBar;
    // Lockable stations: the panel's two faces, the tab's two lock marks and the lock text.
    public GameObject? lockPanel, unlockPanel, tabLockIcon, tabLockBackground;
    public Label? textLevelUnlock;

    // What the panel shows now, so text is formatted only when a value changes and the panel is left alone
    // while neither the money, the levels nor the cap have moved.
    double shownMoney = double.NaN;
    float shownCap = float.NaN;
    bool levelsChanged = true;
    readonly float[] shownCost = [float.NaN, float.NaN, float.NaN];
    readonly int[] shownLevel = [-1, -1, -1];
    readonly bool[] shownMax = new bool[3];

    public int Level(int track) => level[track];
    public float Cost(int track) => cost[track];
    public bool IsUnlocked => StationIndex <= (DataManager.Instance?.numPartUnlock ?? 0);

    protected static DataManager Data => DataManager.Instance ?? throw new InvalidOperationException("The gym has no progress record");
    protected static GameUIManager? Ui => GameUIManager.Instance;
    protected static PlayerController? Player => PlayerController.Instance;

    protected internal override void Awake()
    {
        RegisterInstance();
        // The main loop loads the stations from its own start, so the record is taken here, at creation.
        var dm = DataManager.Instance;
        if (dm != null) data = dm.config.Station(StationIndex);
    }

    protected internal override void OnDestroy() => ReleaseInstance();

    protected abstract void RegisterInstance();
    /// <summary>Empties the class-wide slot if it still holds this station (the gym ended).</summary>
    protected abstract void ReleaseInstance();

    // ---------------------------------------------------------------- load

    /// <summary>Takes the saved levels, prices, progress and lock state. Called once by the main loop's load.</summary>
    public virtual void LoadData()
    {
        var dm = Data;
        int rec = DataManager.RecordIndex(StationIndex);
        for (int t = 0; t < 3; t++)
        {
            level[t] = dm.Level(rec, t);
            cost[t] = NextCost(t);
        }
        levelsChanged = true;
        if (progressBar != null) progressBar.fillAmount = dm.Progress(rec);
        animSpeed = (level[Speed] - 1) * 0.1f + 1;
        if (StationIndex == 0) return;

        if (textLevelUnlock != null) textLevelUnlock.text = "Unlock With Exercise " + DisplayNames[StationIndex - 1] + " Level " + dm.config.levelUnlock;
        bool locked = dm.numPartUnlock < StationIndex;
        lockPanel?.SetActive(locked);
        unlockPanel?.SetActive(!locked);
        tabLockIcon?.SetActive(locked);
        tabLockBackground?.SetActive(locked);
    }

    float NextCost(int t) => t switch
    {
        Exercise => Curves.Cost(data.costBaseExercise, data.costGrowthRateExercise, level[t]),
        Speed => Curves.Cost(data.costBaseSpeed, data.costGrowthRateSpeed, level[t]),
        _ => Curves.Cost(data.costBaseWeight, data.costGrowthRateWeight, level[t]),
    };

    /// <summary>The station's income per tick from its three track levels.</summary>
    public double GetIncome() =>
        Curves.StationIncome(data, level[Exercise], level[Speed], level[Weight], DataManager.Instance?.config.defaultTimeAnimation ?? 3);

    // ---------------------------------------------------------------- every frame

    /// <summary>Buttons, lock and max marks, level and price texts of the three tracks.</summary>
    public void UpdateUI()
    {
        var ui = Ui;
        if (ui != null) UpdateUI(ui.energyCurrent, Data.config.MAX_UPGRADE_LEVEL);
    }

    /// <summary>The panel for a wallet of <paramref name="money"/> and a level cap of <paramref name="cap"/>.</summary>
    public void UpdateUI(double money, float cap)
    {
        if (!levelsChanged && money.Equals(shownMoney) && cap.Equals(shownCap)) return;
        shownMoney = money;
        shownCap = cap;
        levelsChanged = false;
        for (int t = 0; t < 3; t++)
        {
            var v = tracks[t];
            bool atCap = cap <= level[t];
            if (v.button != null) v.button.interactable = money >= cost[t] && !atCap;
            v.imageLock?.gameObject.SetActive(money < cost[t]);
            v.imageMax?.gameObject.SetActive(atCap);
            if (atCap)
            {
                if (!shownMax[t])
                {
                    shownMax[t] = true;
                    if (v.textLevel != null) v.textLevel.text = "MAX";
                    if (v.textCost != null) v.textCost.text = "MAX";
                    if (v.textTitle != null) v.textTitle.color = colorMax;
                }
                if (t == Exercise && progressBar != null) progressBar.fillAmount = 1;
                continue;
            }
            shownMax[t] = false;
            if (shownLevel[t] != level[t])
            {
                shownLevel[t] = level[t];
                if (v.textLevel != null) v.textLevel.text = "Lv " + level[t];
            }
            if (!shownCost[t].Equals(cost[t]))
            {
                shownCost[t] = cost[t];
                if (v.textCost != null) v.textCost.text = CurrencyManager.Convert(cost[t]);
            }
        }
    }

    // ---------------------------------------------------------------- presses

    /// <summary>The Exercise button: pay, level up, save and re-price, advance the progress bar, change the exercise,
    /// unlock the next station at the unlock level, grow the muscles.</summary>
    protected void PressExercise()
    {
        int newLevel = Upgrade(Exercise, Ui?.tfFxLevel);
        AdvanceProgress();
        OnExerciseStage(newLevel);
        if (UnlocksNext && newLevel == Data.config.levelUnlock) UnlockNext();
        OnExerciseGrow(newLevel);
        Finish(Exercise);
    }

    /// <summary>The Speed button: pay, level up, save and re-price, speed the exercise up, grow the muscles.</summary>
    protected void PressSpeed()
    {
        int newLevel = Upgrade(Speed, Ui?.tfFxSpeed);
        animSpeed = (newLevel - 1) * 0.1f + 1;
        var player = Player;
        if (player != null) player.SetStationSpeed(StationIndex, animSpeed * player.speedBoost);
        OnSpeedGrow(newLevel);
        Finish(Speed);
    }

    /// <summary>The Weight button: pay, level up, save and re-price, grow the muscles and the weights.</summary>
    protected void PressWeight()
    {
        int newLevel = Upgrade(Weight, Ui?.tfFxWeight);
        OnWeightGrow(newLevel);
        Finish(Weight);
    }

    int Upgrade(int track, Transform? burstAt)
    {
        var ui = Ui;
        if (ui != null)
        {
            ui.SpendEnergy(cost[track]);
            if (burstAt != null) ui.ShowFxMoneyPurchasing(burstAt);
        }
        level[track]++;
        cost[track] = NextCost(track);
        levelsChanged = true;
        ZOK_CommonScripts.ZOK_CallUpdateIncome();
        return level[track];
    }

    void Finish(int track)
    {
        var icon = tracks[track].icon;
        if (icon != null)
        {
            icon.DoKill(complete: true);
            icon.DoPunchScale(new System.Numerics.Vector3(0.25f, 0.25f, 0), 0.3f, 6, 0.5f);
        }
        Ui?.CheckLevel50(StationIndex);
    }

    void AdvanceProgress()
    {
        var dm = Data;
        int rec = DataManager.RecordIndex(StationIndex);
        float p = dm.Progress(rec) + 0.2f;
        if (p >= 1)
        {
            dm.SetProgress(rec, 0);
            if (progressBar != null)
            {
                progressBar.DoKill();
                progressBar.fillAmount = 0;
            }
            return;
        }
        dm.SetProgress(rec, p);
        progressBar?.DoFillAmount(p, 0.2f);
    }

    /// <summary>Every station but the last unlocks the next when its Exercise reaches the unlock level.</summary>
    protected virtual bool UnlocksNext => true;

    void UnlockNext()
    {
        var ui = Ui;
        ui?.popupUnlock?.Open(StationIndex + 1);
        Data.numPartUnlock += 1;
    }

    /// <summary>Adds to a muscle and shows it on the character.</summary>
    protected static void Grow(Muscle m, float by)
    {
        var dm = Data;
        float value = dm.GetMuscle(m) + by;
        dm.SetMuscle(m, value);
        Player?.MuscleGain((int)m, value);
    }

    /// <summary>Arm and Body change their exercise at Exercise levels 1 and 6: stage 1, then stage 2.</summary>
    protected static bool IsStageLevel(int newLevel) => newLevel <= 10 && (newLevel - 1) % 5 == 0;

    /// <summary>The Plus stations' exercise for an Exercise level: stage 1 up to 5, 2 up to 14, 3 from 15.</summary>
    public static int PlusStage(int exerciseLevel) => exerciseLevel <= 5 ? 1 : exerciseLevel < 15 ? 2 : 3;

    protected virtual void OnExerciseStage(int newLevel) { }
    protected virtual void OnExerciseGrow(int newLevel) { }
    protected virtual void OnSpeedGrow(int newLevel) { }
    protected virtual void OnWeightGrow(int newLevel) { }

    public string TrackName(int track) => TrackNames[track];
}
