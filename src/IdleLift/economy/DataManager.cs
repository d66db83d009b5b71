using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>
/// The player's progress record. Loads every saved progress value once, when the main loop starts, keeps the
/// values nobody else owns (progress bars, unlock state, open tab, diamonds, muscles, settings switches), and
/// writes the whole progress back when the app goes to the background or quits, when the gym ends, before
/// the fight loads and, so a kill or a crash loses little, every 30 s of play straight to the disk. Every other part reads the balancing data through <c>DataManager.Instance.config</c>.
/// </summary>
public class DataManager : SlotComponent
{
    /// <summary>The stations in the order the record keeps them; Cardio is the placeholder between Body and ArmPlus.</summary>
    public static readonly string[] RecordStations = BuildRecordStations();
    const int CardioRecord = 3;
    static readonly string[] LevelKeys = BuildLevelKeys();
    /// <summary>The six muscles' saved keys, by <see cref="Muscle"/>.</summary>
    internal static readonly string[] MuscleKeys = ["muscleNguc", "muscleVai", "muscleBapChan", "muscleDui", "muscleLung", "muscleBaptay"];
    static readonly string[] ProgressKeys = Array.ConvertAll(RecordStations, s => "exercise" + s + "Progress");
    static readonly string DiamondKey = SaveKeys.TotalDiamond.Name;
    /// <summary>Every key of the record: load reads each with its default, the full save writes each from its source.</summary>
    static readonly SavedKey[] Keys = BuildKeys();
    internal static string[] RecordKeyNames => Array.ConvertAll(Keys, k => k.Name);

    public static DataManager? Instance
    {
        get => Slot<DataManager>.Value;
        set => Slot<DataManager>.Value = value;
    }

    /// <summary>Balancing data; the scene wiring sets the loaded records.</summary>
    public Configuration config = BalancingData.DefaultConfiguration();
    public TextConfig configText = BalancingData.DefaultText();

    // Load-time snapshot of the wallet; the live values are the main loop's doubles.
    public int levelPlayer;
    public float expCurrent, expMax, energyCurrent, energyPerSec;

    /// <summary>Track levels at load, [record station, track]; the live levels are in the station components.</summary>
    readonly int[,] levels = new int[RecordStations.Length, 3];
    /// <summary>Exercise progress bars 0..1 per record station (live).</summary>
    readonly float[] progress = new float[RecordStations.Length];

    public int numPartUnlock;
    public int numPartOpening;
    public string dateTimeExit = "";
    /// <summary>Seconds away before this load, 0 for a save in the future (a clock moved back). Taken once, when
    /// the record loads: the saves of this session rewrite <see cref="dateTimeExit"/>, not the time away.</summary>
    public int secondsAway;
    public int totalDiamond;
    /// <summary>The six muscle values by <see cref="Muscle"/> (also the character's shape index); grown by upgrades.</summary>
    readonly float[] muscles = new float[6];
    public float muscleNguc { get => muscles[0]; set => muscles[0] = value; }
    public float muscleVai { get => muscles[1]; set => muscles[1] = value; }
    public float muscleBapChan { get => muscles[2]; set => muscles[2] = value; }
    public float muscleDui { get => muscles[3]; set => muscles[3] = value; }
    public float muscleLung { get => muscles[4]; set => muscles[4] = value; }
    public float muscleBaptay { get => muscles[5]; set => muscles[5] = value; }
    public float GetMuscle(Muscle m) => muscles[(int)m];
    public void SetMuscle(Muscle m, float value) => muscles[(int)m] = value;
    public int musicStatus, soundStatus, vibrationStatus, notiStatus, feedbackStatus;
    public int tutorialStep;

    /// <summary>Seconds of play between two full saves that reach the disk, so a kill loses at most this much.</summary>
    public const float SaveEvery = 30;
    /// <summary>The least time between two flushes of the upgrade save: a burst of presses writes the disk once.</summary>
    public const float UpgradeFlushEvery = 3;

    // Play time (unscaled: a paused or slowed game still plays) since the last full save and since the last flush.
    float sinceSave, sinceFlush;
    bool upgradesUnflushed;

    /// <summary>True once <see cref="LoadData"/> ran. A save before that would write the empty fields over the
    /// player's progress, so it is skipped.</summary>
    public bool IsLoaded { get; private set; }

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void OnDestroy()
    {
        SaveData();
        base.OnDestroy();
    }

    protected internal override void OnApplicationQuit() => SaveData();

    protected internal override void Update()
    {
        if (!IsLoaded) return;
        float dt = Time.unscaledDeltaTime;
        sinceSave += dt;
        sinceFlush += dt;
        if (sinceSave >= SaveEvery) SaveAndFlush();
        else if (upgradesUnflushed && sinceFlush >= UpgradeFlushEvery) Flush();
    }

    /// <summary>The full save, then the store to the disk.</summary>
    public void SaveAndFlush()
    {
        SaveData();
        sinceSave = 0;
        Flush();
    }

    void Flush()
    {
        Prefs.Flush();
        sinceFlush = 0;
        upgradesUnflushed = false;
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused) SaveData();
    }

    // ---------------------------------------------------------------- named fields of the record

    public int Level(int recordStation, int track) => levels[recordStation, track];
    public float Progress(int recordStation) => progress[recordStation];
    public void SetProgress(int recordStation, float value) => progress[recordStation] = value;

    public int levelArmExercise => levels[0, 0];
    public int levelArmSpeed => levels[0, 1];
    public int levelArmWeight => levels[0, 2];
    public int levelLegExercise => levels[1, 0];
    public int levelLegSpeed => levels[1, 1];
    public int levelLegWeight => levels[1, 2];
    public int levelBodyExercise => levels[2, 0];
    public int levelBodySpeed => levels[2, 1];
    public int levelBodyWeight => levels[2, 2];
    public int levelCardioExercise => levels[3, 0];
    public int levelCardioSpeed => levels[3, 1];
    public int levelCardioWeight => levels[3, 2];
    public int levelArmPlusExercise => levels[4, 0];
    public int levelArmPlusSpeed => levels[4, 1];
    public int levelArmPlusWeight => levels[4, 2];
    public int levelLegPlusExercise => levels[5, 0];
    public int levelLegPlusSpeed => levels[5, 1];
    public int levelLegPlusWeight => levels[5, 2];
    public int levelBodyPlusExercise => levels[6, 0];
    public int levelBodyPlusSpeed => levels[6, 1];
    public int levelBodyPlusWeight => levels[6, 2];

    public float exerciseArmProgress { get => progress[0]; set => progress[0] = value; }
    public float exerciseLegProgress { get => progress[1]; set => progress[1] = value; }
    public float exerciseBodyProgress { get => progress[2]; set => progress[2] = value; }
    public float exerciseCardioProgress { get => progress[3]; set => progress[3] = value; }
    public float exerciseArmPlusProgress { get => progress[4]; set => progress[4] = value; }
    public float exerciseLegPlusProgress { get => progress[5]; set => progress[5] = value; }
    public float exerciseBodyPlusProgress { get => progress[6]; set => progress[6] = value; }

    /// <summary>Record position of a trainable station index (0 Arm … 5 BodyPlus): Cardio sits at 3.</summary>
    public static int RecordIndex(int stationIndex) => stationIndex < 3 ? stationIndex : stationIndex + 1;

    // ---------------------------------------------------------------- load and save

    /// <summary>Reads every progress key with its default. Called once by the main loop before anything reads the record.</summary>
    public void LoadData()
    {
        foreach (var key in Keys) key.Load(this);
        secondsAway = Math.Max(0, CurrencyManager.Offline(dateTimeExit));
        // From here the exit time is the latest moment the game has seen, which a save never moves back.
        dateTimeExit = DateTimeText.NotBefore(dateTimeExit);
        IsLoaded = true;
    }

    /// <summary>The full save: wallet, track rows, unlock state, exit time, diamonds, muscles, settings, tutorial step.</summary>
    public void SaveData()
    {
        if (!IsLoaded) return;
        TakeLiveLevels();
        dateTimeExit = DateTimeText.NotBefore(dateTimeExit);
        var ui = GameUIManager.Instance;
        foreach (var key in Keys) key.Save(this, ui);
        // The diamond bonus's wait is saved beside the moment it was saved at.
        if (ui?.bonusDiamondButton != null) GameSave.TimeRemaining = (int)ui.bonusDiamondButton.TimeRemaining;
        GameSave.SaveTimeOutGame = dateTimeExit;
        IdleLift.Rewards.ZOK_EnegyBarCtrl.Instance?.Save(); // the stamina bar recovers from the exit time written here
    }

    /// <summary>Writes the diamond count: the record's copy and its key, the one place diamonds are saved.</summary>
    public static void StoreDiamonds(int diamonds)
    {
        var dm = Instance;
        if (dm != null) dm.totalDiamond = diamonds;
        Prefs.SetInt(DiamondKey, diamonds);
    }

    /// <summary>The upgrade save: the track rows of all seven stations, to the disk within a few seconds, with the
    /// wallet they were paid from, so a kill never keeps the levels and hands back their cost.</summary>
    public void SaveDataUpgrade()
    {
        if (!IsLoaded) return;
        upgradesUnflushed = true;
        TakeLiveLevels();
        for (int s = 0; s < RecordStations.Length; s++)
        {
            for (int t = 0; t < 3; t++) Prefs.SetInt(LevelKeys[s * 3 + t], levels[s, t]);
            Prefs.SetFloat(ProgressKeys[s], progress[s]);
        }
        WalletKey.Save(this, GameUIManager.Instance);
    }

    // The record keeps the last levels it saw, so a save after a station is gone still writes them.
    void TakeLiveLevels()
    {
        for (int s = 0; s < RecordStations.Length; s++)
        {
            var station = LiveStation(s);
            if (station == null) continue;
            for (int t = 0; t < 3; t++) levels[s, t] = station.Level(t);
        }
    }

    /// <summary>The live station of a record position, or null when the scene has none (its load-time levels stand).</summary>
    static ITrackLevels? LiveStation(int recordStation) =>
        recordStation == CardioRecord ? CardioManager.Instance
        : GameUIManager.Station(recordStation < CardioRecord ? recordStation : recordStation - 1);

    /// <summary>
    /// The character level: the sum of the eighteen saved track levels of the six trainable stations.
    /// It reads the store rather than live fields; every upgrade saves its track levels at once, so the
    /// store is current. Cardio is a placeholder station and does not count.
    /// </summary>
    public static int GetLevelCharacter()
    {
        int sum = 0;
        for (int s = 0; s < RecordStations.Length; s++)
        {
            if (s == CardioRecord) continue;
            for (int t = 0; t < 3; t++) sum += Prefs.GetInt(LevelKeys[s * 3 + t], 0);
        }
        return sum;
    }

    static string[] BuildRecordStations()
    {
        var names = new string[StationTable.Count + 1];
        for (int i = 0; i < StationTable.Count; i++) names[RecordIndex(i)] = StationTable.All[i].Name;
        names[CardioRecord] = "Cardio";
        return names;
    }

    static string[] BuildLevelKeys()
    {
        var keys = new string[RecordStations.Length * 3];
        for (int s = 0; s < RecordStations.Length; s++)
            for (int t = 0; t < 3; t++)
                keys[s * 3 + t] = "level" + RecordStations[s] + TrainingStation.TrackNames[t];
        return keys;
    }

    /// <summary>The highest level a track can reach: upgrades go on while the level is below the cap.</summary>
    static double HighestLevel(DataManager d) => Math.Ceiling(Math.Min(d.config.MAX_UPGRADE_LEVEL, int.MaxValue));

    /// <summary>The balance an upgrade is paid from.</summary>
    static readonly SavedKey WalletKey = Array.Find(Keys, k => k.Name == "energyCurrent")!;

    static SavedKey[] BuildKeys()
    {
        var keys = new List<SavedKey>
        {
            // The wallet: loaded into the snapshot the main loop starts from, saved from the main loop's live values.
            SavedKey.Int("levelPlayer", _ => 1, (d, v) => d.levelPlayer = v, (d, ui) => ui?.levelPlayer),
            SavedKey.Float("expCurrent", _ => 0, (d, v) => d.expCurrent = v, (d, ui) => ui?.expCurrent).Within(0, _ => float.MaxValue),
            SavedKey.Float("expMax", d => d.config.baseExp, (d, v) => d.expMax = v, (d, ui) => ui?.expMax).Within(0, _ => float.MaxValue),
            SavedKey.Float("energyCurrent", _ => 0, (d, v) => d.energyCurrent = v, (d, ui) => ui?.energyCurrent).Within(0, _ => float.MaxValue),
            SavedKey.Float("energyPerSec", d => d.config.baseEnergy, (d, v) => d.energyPerSec = v, (d, ui) => ui?.energyPerSec).Within(0, _ => float.MaxValue),
        };
        for (int s = 0; s < RecordStations.Length; s++)
        {
            int rec = s;
            for (int t = 0; t < 3; t++)
            {
                int track = t;
                keys.Add(SavedKey.Int(LevelKeys[rec * 3 + track], _ => 0, (d, v) => d.levels[rec, track] = v, (d, _) => d.levels[rec, track])
                    .Within(0, HighestLevel));
            }
            keys.Add(SavedKey.Float(ProgressKeys[rec], _ => 0, (d, v) => d.progress[rec] = v, (d, _) => d.progress[rec]));
        }
        keys.Add(SavedKey.Int("numPartUnlock", _ => 0, (d, v) => d.numPartUnlock = v, (d, _) => d.numPartUnlock));
        keys.Add(SavedKey.Int("numPartOpening", _ => 0, (d, v) => d.numPartOpening = v, (d, _) => d.numPartOpening));
        keys.Add(SavedKey.Text("dateTimeExit", (d, v) => d.dateTimeExit = v, d => d.dateTimeExit));
        keys.Add(SavedKey.Int(DiamondKey, _ => (int)SaveKeys.TotalDiamond.Default, (d, v) => d.totalDiamond = v, (d, _) => d.totalDiamond).Within(0, _ => int.MaxValue));
        for (int m = 0; m < MuscleKeys.Length; m++)
        {
            int muscle = m;
            keys.Add(SavedKey.Float(MuscleKeys[muscle], _ => 0, (d, v) => d.muscles[muscle] = v, (d, _) => d.muscles[muscle]));
        }
        // The settings switches: 1 is on.
        keys.Add(SavedKey.Int(SaveKeys.MusicStatus.Name, _ => (int)SaveKeys.MusicStatus.Default, (d, v) => d.musicStatus = v, (d, _) => d.musicStatus));
        keys.Add(SavedKey.Int(SaveKeys.SoundStatus.Name, _ => (int)SaveKeys.SoundStatus.Default, (d, v) => d.soundStatus = v, (d, _) => d.soundStatus));
        keys.Add(SavedKey.Int("vibrationStatus", _ => 1, (d, v) => d.vibrationStatus = v, (d, _) => d.vibrationStatus));
        keys.Add(SavedKey.Int("notiStatus", _ => 1, (d, v) => d.notiStatus = v, (d, _) => d.notiStatus));
        keys.Add(SavedKey.Int("feedbackStatus", _ => 1, (d, v) => d.feedbackStatus = v, (d, _) => d.feedbackStatus));
        // The tutorial keeps the live step; the record saves what it has reached.
        keys.Add(SavedKey.Int(SaveKeys.TutorialStep.Name, _ => (int)SaveKeys.TutorialStep.Default, (d, v) => d.tutorialStep = v, (d, _) => TutorialManager.Instance?.tutorialStep ?? d.tutorialStep));
        return keys.ToArray();
    }
}

/// <summary>
/// One key of the progress record: its name and kind, its default on a fresh store, where the load puts it and
/// where the full save takes it from (nothing, for a source that is not there: the stored value stands).
/// </summary>
sealed class SavedKey
{
    enum Kind { Int, Float, Text }

    readonly string name;
    readonly Kind kind;
    readonly Func<DataManager, double> fallback;
    readonly Action<DataManager, double>? loadNumber;
    readonly Func<DataManager, GameUIManager?, double?>? saveNumber;
    readonly Action<DataManager, string>? loadText;
    readonly Func<DataManager, string>? saveText;
    // The range a loaded value is held to: the checksum proves the store is whole, not that its numbers make sense.
    double min = double.NegativeInfinity;
    Func<DataManager, double>? max;

    SavedKey(string name, Kind kind, Func<DataManager, double> fallback, Action<DataManager, double>? loadNumber,
        Func<DataManager, GameUIManager?, double?>? saveNumber, Action<DataManager, string>? loadText = null, Func<DataManager, string>? saveText = null)
    {
        this.name = name;
        this.kind = kind;
        this.fallback = fallback;
        this.loadNumber = loadNumber;
        this.saveNumber = saveNumber;
        this.loadText = loadText;
        this.saveText = saveText;
    }

    public string Name => name;

    public static SavedKey Int(string name, Func<DataManager, int> fallback, Action<DataManager, int> load, Func<DataManager, GameUIManager?, int?> save) =>
        new(name, Kind.Int, d => fallback(d), (d, v) => load(d, (int)v), (d, ui) => save(d, ui));

    public static SavedKey Float(string name, Func<DataManager, float> fallback, Action<DataManager, float> load, Func<DataManager, GameUIManager?, double?> save) =>
        new(name, Kind.Float, d => fallback(d), (d, v) => load(d, (float)v), save);

    public static SavedKey Text(string name, Action<DataManager, string> load, Func<DataManager, string> save) =>
        new(name, Kind.Text, _ => 0, null, null, load, save);

    /// <summary>Holds the loaded value to min..max; a value that is not a number takes the default.</summary>
    public SavedKey Within(double min, Func<DataManager, double> max)
    {
        this.min = min;
        this.max = max;
        return this;
    }

    public void Load(DataManager d)
    {
        if (kind == Kind.Text)
        {
            loadText!(d, Prefs.GetString(name, ""));
            return;
        }
        double stored = kind == Kind.Int ? Prefs.GetInt(name, (int)fallback(d)) : Prefs.GetFloat(name, (float)fallback(d));
        double value = Hold(d, stored);
        if (!value.Equals(stored))
        {
            Debug.LogWarning(LogCategories.Load, $"the saved {name} {stored} is out of its range; using {value}");
            // The store is put right too: the character level and the next load read it.
            if (kind == Kind.Int) Prefs.SetInt(name, (int)value);
            else Prefs.SetFloat(name, (float)value);
        }
        loadNumber!(d, value);
    }

    double Hold(DataManager d, double value)
    {
        if (max == null) return value;
        if (double.IsNaN(value)) return fallback(d);
        return Math.Clamp(value, min, max(d));
    }

    public void Save(DataManager d, GameUIManager? ui)
    {
        if (kind == Kind.Text)
        {
            Prefs.SetString(name, saveText!(d));
            return;
        }
        if (saveNumber!(d, ui) is not double value) return;
        if (double.IsNaN(value))
        {
            // The stored value is the last good one: keep it rather than save a NaN over it.
            Debug.LogWarning(LogCategories.Save, name + " is not a number; the saved value stays");
            return;
        }
        if (kind == Kind.Int) Prefs.SetInt(name, (int)value);
        else Prefs.SetFloat(name, (float)value);
    }
}

/// <summary>The six muscles; the value is also the character's shape index for that muscle.</summary>
public enum Muscle { Nguc = 0, Vai = 1, BapChan = 2, Dui = 3, Lung = 4, Baptay = 5 }

/// <summary>A station's live track levels, as the full save reads them (0 Exercise, 1 Speed, 2 Weight).</summary>
public interface ITrackLevels
{
    int Level(int track);
}
