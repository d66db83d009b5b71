using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Economy;

/// <summary>
/// The player's progress record. Loads every saved progress value once, when the main loop starts, keeps the
/// values nobody else owns (progress bars, unlock state, open tab, diamonds, muscles, settings switches), and
/// writes the whole progress back when the app goes to the background or quits, when the gym ends and before
/// the fight loads. Every other part reads the balancing data through <c>DataManager.Instance.config</c>.
/// </summary>
public class DataManager : Component
{
    /// <summary>The stations in the order the record keeps them; Cardio is the placeholder between Body and ArmPlus.</summary>
    public static readonly string[] RecordStations = ["Arm", "Leg", "Body", "Cardio", "ArmPlus", "LegPlus", "BodyPlus"];
    static readonly string[] Tracks = ["Exercise", "Speed", "Weight"];
    static readonly string[] LevelKeys = BuildLevelKeys();
    static readonly string[] MuscleKeys = ["muscleNguc", "muscleVai", "muscleBapChan", "muscleDui", "muscleLung", "muscleBaptay"];
    static readonly string[] ProgressKeys = Array.ConvertAll(RecordStations, s => "exercise" + s + "Progress");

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
    readonly int[,] levels = new int[RecordStations.Length, Tracks.Length];
    /// <summary>Exercise progress bars 0..1 per record station (live).</summary>
    readonly float[] progress = new float[RecordStations.Length];

    public int numPartUnlock;
    public int numPartOpening;
    public string dateTimeExit = "";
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

    /// <summary>True once <see cref="LoadData"/> ran. A save before that would write the empty fields over the
    /// player's progress, so it is skipped.</summary>
    public bool IsLoaded { get; private set; }

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        SaveData();
        if (Instance == this) Instance = null;
    }

    protected internal override void OnApplicationQuit() => SaveData();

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
        levelPlayer = Prefs.GetInt("levelPlayer", 1);
        expCurrent = Prefs.GetFloat("expCurrent", 0);
        expMax = Prefs.GetFloat("expMax", config.baseExp);
        energyCurrent = Prefs.GetFloat("energyCurrent", 0);
        energyPerSec = Prefs.GetFloat("energyPerSec", config.baseEnergy);
        for (int s = 0; s < RecordStations.Length; s++)
        {
            for (int t = 0; t < Tracks.Length; t++) levels[s, t] = Prefs.GetInt(LevelKeys[s * 3 + t], 0);
            progress[s] = Prefs.GetFloat(ProgressKeys[s], 0);
        }
        numPartUnlock = Prefs.GetInt("numPartUnlock", 0);
        numPartOpening = Prefs.GetInt("numPartOpening", 0);
        dateTimeExit = Prefs.GetString("dateTimeExit", "");
        totalDiamond = Prefs.GetInt("totalDiamond", 30);
        for (int m = 0; m < muscles.Length; m++) muscles[m] = Prefs.GetFloat(MuscleKeys[m], 0);
        musicStatus = Prefs.GetInt("musicStatus", 1);
        soundStatus = Prefs.GetInt("soundStatus", 1);
        vibrationStatus = Prefs.GetInt("vibrationStatus", 1);
        notiStatus = Prefs.GetInt("notiStatus", 1);
        feedbackStatus = Prefs.GetInt("feedbackStatus", 1);
        tutorialStep = Prefs.GetInt("tutorialStep", 0);
        IsLoaded = true;
    }

    /// <summary>The full save: wallet, track rows, unlock state, exit time, diamonds, muscles, settings, tutorial step.</summary>
    public void SaveData()
    {
        if (!IsLoaded) return;
        var ui = GameUIManager.Instance;
        if (ui != null)
        {
            Prefs.SetInt("levelPlayer", ui.levelPlayer);
            Prefs.SetFloat("expCurrent", (float)ui.expCurrent);
            Prefs.SetFloat("expMax", (float)ui.expMax);
            Prefs.SetFloat("energyCurrent", (float)ui.energyCurrent);
            Prefs.SetFloat("energyPerSec", (float)ui.energyPerSec);
        }
        WriteTrackRows(withProgress: true);
        Prefs.SetInt("numPartUnlock", numPartUnlock);
        Prefs.SetInt("numPartOpening", numPartOpening);
        dateTimeExit = DateTimeText.Now();
        Prefs.SetString("dateTimeExit", dateTimeExit);
        Prefs.SetInt("totalDiamond", totalDiamond);
        for (int m = 0; m < muscles.Length; m++) Prefs.SetFloat(MuscleKeys[m], muscles[m]);
        Prefs.SetInt("musicStatus", musicStatus);
        Prefs.SetInt("soundStatus", soundStatus);
        Prefs.SetInt("vibrationStatus", vibrationStatus);
        Prefs.SetInt("notiStatus", notiStatus);
        Prefs.SetInt("feedbackStatus", feedbackStatus);
        Prefs.SetInt("tutorialStep", tutorialStep);
        GameSave.SaveTimeOutGame = DateTimeText.Now();
    }

    /// <summary>The upgrade save: the track rows of all seven stations.</summary>
    public void SaveDataUpgrade()
    {
        if (!IsLoaded) return;
        var arm = ArmManager.Instance;
        Debug.Log(">>ArmManager.Instance.levelArmWeight: " + (arm != null ? arm.levelArmWeight : levels[0, 2]));
        WriteTrackRows(withProgress: true);
        Debug.Log(">>levelArmWeightPrefs:" + Prefs.GetInt("levelArmWeight", 0));
    }

    void WriteTrackRows(bool withProgress)
    {
        for (int s = 0; s < RecordStations.Length; s++)
        {
            // The record keeps the last levels it saw, so a save after a station is gone still writes them.
            var station = LiveStation(s);
            for (int t = 0; t < Tracks.Length; t++)
            {
                if (station != null) levels[s, t] = station.Level(t);
                Prefs.SetInt(LevelKeys[s * 3 + t], levels[s, t]);
            }
            if (withProgress) Prefs.SetFloat(ProgressKeys[s], progress[s]);
        }
    }

    /// <summary>The live station of a record position, or null when the scene has none (its load-time levels stand).</summary>
    static ITrackLevels? LiveStation(int recordStation) => recordStation switch
    {
        0 => ArmManager.Instance,
        1 => LegManager.Instance,
        2 => BodyManager.Instance,
        3 => CardioManager.Instance,
        4 => ArmPlusManager.Instance,
        5 => LegPlusManager.Instance,
        6 => BodyPlusManager.Instance,
        _ => null,
    };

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
            if (s == 3) continue;
            for (int t = 0; t < Tracks.Length; t++) sum += Prefs.GetInt(LevelKeys[s * 3 + t], 0);
        }
        return sum;
    }

    static string[] BuildLevelKeys()
    {
        var keys = new string[RecordStations.Length * Tracks.Length];
        for (int s = 0; s < RecordStations.Length; s++)
            for (int t = 0; t < Tracks.Length; t++)
                keys[s * 3 + t] = "level" + RecordStations[s] + Tracks[t];
        return keys;
    }
}

/// <summary>The six muscles; the value is also the character's shape index for that muscle.</summary>
public enum Muscle { Nguc = 0, Vai = 1, BapChan = 2, Dui = 3, Lung = 4, Baptay = 5 }

/// <summary>A station's live track levels, as the full save reads them (0 Exercise, 1 Speed, 2 Weight).</summary>
public interface ITrackLevels
{
    int Level(int track);
}
