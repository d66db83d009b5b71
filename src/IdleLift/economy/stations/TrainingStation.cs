using IdleLift.Services;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The widgets of one upgrade track row of a station panel.</summary>
public sealed class TrackView
{
    public Button? button;
    public Label? textLevel, textTitle, textCost;
    public Image? imageMax, imageLock;
    /// <summary>The track's icon; each upgrade sends its ghost flying up.</summary>
    public UIAnimations? icon;
}

/// <summary>
/// A trainable station: three upgrade tracks (0 Exercise, 1 Speed, 2 Weight) whose prices and yields grow with
/// their levels. The six stations share this behaviour; each subclass adds what its station does differently
/// (its muscles, its exercise stages and props) and the names the rest of the game calls it by.
/// </summary>
public abstract class TrainingStation : SlotComponent, ITrackLevels
{
    public const int Exercise = 0, Speed = 1, Weight = 2;
    /// <summary>The three tracks' names, in saved keys and on the panel cards.</summary>
    public static readonly string[] TrackNames = ["Exercise", "Speed", "Weight"];

    /// <summary>0 Arm, 1 Leg, 2 Body, 3 ArmPlus, 4 LegPlus, 5 BodyPlus.</summary>
    public abstract int StationIndex { get; }
    /// <summary>The station's row of the station table.</summary>
    public StationFacts Facts => StationTable.All[StationIndex];
    /// <summary>The station's name in saved keys and events ("Arm", "LegPlus").</summary>
    public string StationName => Facts.Name;

    /// <summary>The station's balancing record.</summary>
    public Exercise data = new();
    protected readonly int[] level = new int[3];
    protected readonly float[] cost = new float[3];
    /// <summary>Exercise animation speed: (Speed level − 1) × 0.1 + 1.</summary>
    public float animSpeed = 1;
    /// <summary>Title colour of a track that reached the cap.</summary>
    public Color colorMax = Color.Hex("#FFC83D");
    /// <summary>The price while the wallet is short of it: not locked, only not yet affordable.</summary>
    public Color colorCostShort = Color.Hex("#FF9C8F");

    public readonly TrackView[] tracks = [new(), new(), new()];
    /// <summary>The exercise progress bar of the panel.</summary>
    public Image? progressBar;
    // Lockable stations: the panel's two faces, the tab's two lock marks and the lock text.
    public GameObject? lockPanel, unlockPanel, tabLockIcon, tabLockBackground;
    public Label? textLevelUnlock;

    // What the panel shows now, so text is formatted only when a value changes and the panel is left alone
    // while neither the money, the levels nor the cap have moved.
    Shown shownMoney, shownCap;
    bool levelsChanged = true;
    readonly Shown[] shownCost = new Shown[3], shownLevel = new Shown[3];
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
        GymStations.Add(this);
        // The main loop loads the stations from its own start, so the record is taken here, at creation.
        var dm = DataManager.Instance;
        if (dm != null) data = dm.config.Station(StationIndex);
    }

    protected internal override void OnDestroy()
    {
        GymStations.Remove(this);
        base.OnDestroy();
    }

    /// <summary>Puts the station in its class's <c>Instance</c> slot.</summary>
    protected abstract void RegisterInstance();

    // ---------------------------------------------------------------- load

    /// <summary>Takes the saved levels, prices, progress and lock state. Called once by the main loop's load.</summary>
    public virtual void LoadData()
    {
        var dm = Data;
        int rec = Facts.RecordIndex;
        for (int t = 0; t < 3; t++)
        {
            level[t] = dm.Level(rec, t);
            cost[t] = NextCost(t);
        }
        levelsChanged = true;
        if (progressBar != null) progressBar.fillAmount = dm.Progress(rec);
        animSpeed = (level[Speed] - 1) * 0.1f + 1;
        if (StationIndex == 0) return;

        // Who unlocks whom: the lock text names the station before this one.
        if (textLevelUnlock != null)
            textLevelUnlock.text = "Unlock With Exercise " + StationTable.All[StationIndex - 1].DisplayName + " Level " + dm.config.levelUnlock;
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
        bool moneyMoved = shownMoney.Update(money), capMoved = shownCap.Update(cap);
        if (!levelsChanged && !moneyMoved && !capMoved) return;
        levelsChanged = false;
        for (int t = 0; t < 3; t++)
        {
            var v = tracks[t];
            bool atCap = cap <= level[t];
            bool affordable = Affordable(t, money);
            if (v.button != null) v.button.interactable = affordable && !atCap;
            v.imageLock?.gameObject.SetActive(!affordable);
            if (v.textCost != null) v.textCost.color = affordable ? Color.White : colorCostShort;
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
            if (shownMax[t])
            {
                // Back from MAX (the cap was raised): the texts are due again.
                shownMax[t] = false;
                shownLevel[t].Forget();
                shownCost[t].Forget();
            }
            if (shownLevel[t].Update(level[t]) && v.textLevel != null) v.textLevel.text = "Lv " + level[t];
            if (shownCost[t].Update(cost[t]) && v.textCost != null) v.textCost.text = CurrencyManager.Convert(cost[t]);
        }
    }

    /// <summary>A price past the float range can never be paid, not even from an infinite wallet.</summary>
    bool Affordable(int track, double money) => float.IsFinite(cost[track]) && money >= cost[track];

    // ---------------------------------------------------------------- presses

    /// <summary>The price button of <paramref name="track"/>.</summary>
    public void Press(int track)
    {
        switch (track)
        {
            case Exercise: PressExercise(); break;
            case Speed: PressSpeed(); break;
            default: PressWeight(); break;
        }
    }

    /// <summary>The Exercise button: pay, level up, save and re-price, advance the progress bar, change the exercise,
    /// unlock the next station at the unlock level, grow the muscles.</summary>
    protected void PressExercise()
    {
        if (!Priced(Exercise)) return;
        int newLevel = Upgrade(Exercise, Ui?.tfFxLevel);
        AdvanceProgress();
        var player = Player;
        // A new exercise starts at level 1 and wherever the stage changes.
        if (player != null && (newLevel == 1 || Facts.Stage(newLevel) != Facts.Stage(newLevel - 1))) PoseExercise(player);
        if (UnlocksNext && newLevel == Data.config.levelUnlock) UnlockNext();
        Grow(Exercise);
        Finish(Exercise);
    }

    /// <summary>The Speed button: pay, level up, save and re-price, speed the exercise up, grow the muscles.</summary>
    protected void PressSpeed()
    {
        if (!Priced(Speed)) return;
        int newLevel = Upgrade(Speed, Ui?.tfFxSpeed);
        animSpeed = (newLevel - 1) * 0.1f + 1;
        var player = Player;
        if (player != null) player.SetStationSpeed(StationIndex, animSpeed * player.speedBoost);
        Grow(Speed);
        Finish(Speed);
    }

    /// <summary>The Weight button: pay, level up, save and re-price, grow the muscles and the weights.</summary>
    protected void PressWeight()
    {
        if (!Priced(Weight)) return;
        Upgrade(Weight, Ui?.tfFxWeight);
        Grow(Weight);
        Finish(Weight);
    }

    bool Priced(int track)
    {
        if (float.IsFinite(cost[track])) return true;
        Debug.LogWarning(StationName + " " + TrackNames[track] + ": the price at level " + level[track] + " is past the float range; it cannot be bought");
        return false;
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
        PlayerStatistics.Count(Stat.Upgrades);
        cost[track] = NextCost(track);
        levelsChanged = true;
        ZOK_CommonScripts.ZOK_CallUpdateIncome();
        return level[track];
    }

    void Finish(int track)
    {
        OnUpgraded(track);
        AudioManager.PlayUpgradeClick(); // every upgrade plays its jingle
        TutorialManager.Instance?.Upgraded(StationIndex, track);
        tracks[track].icon?.IdleClickButtonAnimV2();
        Ui?.CheckLevel50(StationIndex);
        ReportUpgrade(track);
    }

    // The analytics' "type" of each station, in table order, as the dashboards have always received them.
    static readonly string[] EventTypes = ["arm", "leg", "Body", "ArmPlus", "LegPlus", "BodyPlus"];
    static readonly string[][] SpentCoinNames = BuildSpentCoinNames();

    static string[][] BuildSpentCoinNames()
    {
        var names = new string[StationTable.Count][];
        for (int s = 0; s < names.Length; s++)
        {
            names[s] = new string[TrackNames.Length];
            for (int t = 0; t < TrackNames.Length; t++) names[s][t] = "Update_" + StationTable.All[s].Name + "_" + TrackNames[t];
        }
        return names;
    }

    void ReportUpgrade(int track)
    {
        int reached = level[track];
        var ov = OvManager.Instance;
        if (ov != null)
        {
            string type = EventTypes[StationIndex];
            if (track == Exercise) ov.LogUpgradeExercise(type, reached);
            else if (track == Speed) ov.LogUpgradeSpeed(type, reached);
            else ov.LogUpgradeWeight(type, reached);
            // Reaching the unlock level on the Leg station opens the Body station.
            if (track == Exercise && StationIndex == 1 && reached == Data.config.levelUnlock) ov.LogUnlocked_unitEvent();
        }
        ZOK_AddTracking.ZOK_TrackingSpentCoinWithEx(SpentCoinNames[StationIndex][track], reached);
    }

    void AdvanceProgress()
    {
        var dm = Data;
        int rec = Facts.RecordIndex;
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
        IdleLift.Save.BackupKeeper.AtUnlock();
        if (StationTable.At(StationIndex + 1) is { } opened) ProgressRecorder.Instance?.MarkUnlock(opened.DisplayName);
    }

    /// <summary>Grows the station's two muscles by what <paramref name="track"/> adds and shows them on the character.</summary>
    void Grow(int track)
    {
        var gains = Facts.Gains;
        float by = gains.ByTrack(track);
        if (by == 0) return;
        Grow(gains.First, by);
        Grow(gains.Second, by);
    }

    static void Grow(Muscle m, float by)
    {
        var dm = Data;
        float value = dm.GetMuscle(m) + by;
        dm.SetMuscle(m, value);
        Player?.MuscleGain((int)m, value);
    }

    /// <summary>The Plus stations' exercise for an Exercise level: stage 1 up to 5, 2 up to 14, 3 from 15.</summary>
    public static int PlusStage(int exerciseLevel) => exerciseLevel <= 5 ? 1 : exerciseLevel < 15 ? 2 : 3;

    // ---------------------------------------------------------------- the character

    /// <summary>Poses the character for this station: its facing and exercise for the Exercise level, its props, its speed.</summary>
    public void Pose(PlayerController player)
    {
        PoseExercise(player);
        ShowProps(true);
        player.SetStationSpeed(StationIndex, player.speedBoost * animSpeed);
    }

    void PoseExercise(PlayerController player)
    {
        var pose = Facts.Pose(level[Exercise]);
        player.SetPlayerRotation(0, pose.Yaw, 0);
        if (pose.Clip != null) player.PlayAnim(pose.Clip);
        else player.animatorHelper?.ChangeAnimation(pose.PlusClip);
    }

    /// <summary>Shows or hides the props this station puts on the character (the Arm dumbbells, the Leg plates).</summary>
    public virtual void ShowProps(bool shown) { }

    /// <summary>After any upgrade of <paramref name="track"/>, once it is paid and saved.</summary>
    protected virtual void OnUpgraded(int track) { }

    public string TrackName(int track) => TrackNames[track];
}
