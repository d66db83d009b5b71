using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The player's progress record. Holds the balancing data every other part of the game reads
/// through <c>DataManager.Instance.config</c>.</summary>
public class DataManager : Component
{
    static readonly string[] TrackKeys = BuildTrackKeys();

    public static DataManager? Instance
    {
        get => Slot<DataManager>.Value;
        set => Slot<DataManager>.Value = value;
    }

    /// <summary>Balancing data; the scene wiring replaces these with the loaded <see cref="BalancingData"/>.</summary>
    public Configuration config = BalancingData.DefaultConfiguration();
    public TextConfig configText = BalancingData.DefaultText();

    protected internal override void Awake() => Instance = this;

    protected internal override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The character level: the sum of the eighteen saved track levels of the six trainable stations.
    /// It reads the store rather than live fields; every upgrade saves its track levels at once, so the
    /// store is current. Cardio is a placeholder station and does not count.
    /// </summary>
    public static int GetLevelCharacter()
    {
        int sum = 0;
        foreach (var key in TrackKeys) sum += Prefs.GetInt(key, 0);
        return sum;
    }

    static string[] BuildTrackKeys()
    {
        string[] stations = ["Arm", "Leg", "Body", "ArmPlus", "LegPlus", "BodyPlus"];
        string[] tracks = ["Exercise", "Speed", "Weight"];
        var keys = new string[stations.Length * tracks.Length];
        int i = 0;
        foreach (var s in stations)
            foreach (var t in tracks)
                keys[i++] = "level" + s + t;
        return keys;
    }
}
