using System.Globalization;
using System.Reflection;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// The balancing records, read from the authored files under <c>content/balancing/</c>.
///
/// What the shipped numbers aim for: the first Arm upgrades cost a few tens of money and the Arm station
/// yields about 10 per tick (paid twice over by the main loop, so about +20 every 3 seconds). Each station
/// further down the chain costs and yields ten times the one before it. Prices grow 9–15 % per level,
/// yields 2 points less, so every upgrade pays back a little more slowly than the last. A station unlocks
/// the next at Exercise level 10 of the 100-level cap. The first player level takes about ten ticks
/// (100 exp at 11.5 per tick); later levels need 25 % more exp each while exp per tick grows 15 %. The
/// level-up reward starts near 2500 (the OK button pays a sixth, about a minute of early income) and grows
/// 30 % a level.
///
/// A missing or unreadable file, a missing or mistyped field, or a value the game cannot run on is logged as
/// an error and replaced by the built-in value, which equals the shipped one.
/// </summary>
public sealed class BalancingData
{
    public const string ConfigurationFile = "configuration.json";
    public const string TextFile = "text_config.json";
    public const string GameConfigFile = "game_config.json";
    public const string UnlockRewardFile = "unlock_rewards.json";

    public Configuration config = DefaultConfiguration();
    public TextConfig configText = DefaultText();
    public GameConfigData gameConfig = new();
    public UnlockRewardData unlockRewards = new();

    /// <summary>The folder the game ships its balancing files in, next to the assembly.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "balancing");

    public static BalancingData Load() => Load(DefaultFolder);

    public static BalancingData Load(string folder)
    {
        var data = new BalancingData
        {
            config = Read(folder, ConfigurationFile, DefaultConfiguration()),
            configText = Read(folder, TextFile, DefaultText()),
            gameConfig = Read(folder, GameConfigFile, new GameConfigData()),
            unlockRewards = Read(folder, UnlockRewardFile, new UnlockRewardData()),
        };
        Check(data.config, DefaultConfiguration());
        Check(data.gameConfig, new GameConfigData());
        Check(data.unlockRewards, new UnlockRewardData());
        return data;
    }

    // ---------------------------------------------------------------- built-in values

    // Index = station: Arm, Leg, Body, ArmPlus, LegPlus, BodyPlus.
    static readonly float[] CostRates = [1.10f, 1.11f, 1.12f, 1.13f, 1.14f, 1.15f];
    static readonly float[] IncomeRates = [1.08f, 1.09f, 1.10f, 1.11f, 1.12f, 1.13f];
    static readonly float[] SpeedCostRates = [1.09f, 1.10f, 1.11f, 1.12f, 1.13f, 1.14f];
    static readonly float[] SpeedIncomeRates = [1.07f, 1.08f, 1.09f, 1.10f, 1.11f, 1.12f];

    public static Configuration DefaultConfiguration() => new()
    {
        levelUnlock = 10,
        baseEnergy = 1500,
        rateGrowthEnergy = 1.3f,
        armExercise = DefaultStation(0),
        legExercise = DefaultStation(1),
        bodyExercise = DefaultStation(2),
        armPlusExercise = DefaultStation(3),
        legPlusExercise = DefaultStation(4),
        bodyPlusExercise = DefaultStation(5),
        baseExp = 100,
        rateGrowthExp = 1.25f,
        plusExpIncome = 1.15f,
        baseExpIncome = 10,
        MAX_UPGRADE_LEVEL = 100,
        defaultTimeAnimation = 3,
        xCooki = 4,
    };

    static Exercise DefaultStation(int index)
    {
        float scale = MathF.Pow(10, index);
        return new Exercise
        {
            costBaseExercise = 25 * scale,
            costGrowthRateExercise = CostRates[index],
            incomeBaseExercise = 4 * scale,
            incomeGrowthRateExercise = IncomeRates[index],
            costBaseSpeed = 30 * scale,
            costGrowthRateSpeed = SpeedCostRates[index],
            incomeBaseSpeed = 3 * scale,
            incomeGrowthRateSpeed = SpeedIncomeRates[index],
            costBaseWeight = 40 * scale,
            costGrowthRateWeight = CostRates[index],
            incomeBaseWeight = 3 * scale,
            incomeGrowthRateWeight = IncomeRates[index],
        };
    }

    public static TextConfig DefaultText() => new()
    {
        textBoostTitleWaterA = "SPEED",
        textBoostTitleWaterB = "BOOST",
        textBoostDescriptionWater = "Train 3x faster for 30 seconds!",
        textBoostTilteCookieA = "MONEY",
        textBoostTilteCookieB = "BOOST",
        textBoostDescriptionCookie = "Earn 4x money for 30 seconds!",
    };

    // ---------------------------------------------------------------- reading

    static readonly JsonDocumentOptions JsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    static T Read<T>(string folder, string file, T defaults) where T : class, new()
    {
        var path = Path.Combine(folder, file);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), JsonOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Debug.LogError($"Balancing: cannot read {path} ({e.Message}); using the built-in values");
            return defaults;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError($"Balancing: {path} does not hold an object; using the built-in values");
                return defaults;
            }
            var record = new T();
            Fill(record, defaults, doc.RootElement, file, "");
            return record;
        }
    }

    /// <summary>Sets every public field of <paramref name="target"/> from the JSON property of the same name,
    /// or from <paramref name="defaults"/> when it is missing or of the wrong kind.</summary>
    static void Fill(object target, object defaults, JsonElement json, string file, string prefix)
    {
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = prefix + field.Name;
            object fallback = field.GetValue(defaults)!;
            if (!json.TryGetProperty(field.Name, out var value))
            {
                Debug.LogError($"Balancing: {file} has no '{name}'; using {Show(fallback)}");
                field.SetValue(target, fallback);
                continue;
            }
            object? read = ReadValue(field.FieldType, value, fallback, file, name);
            if (read == null)
            {
                Debug.LogError($"Balancing: {file} '{name}' is not a valid {Kind(field.FieldType)} ({value.GetRawText()}); using {Show(fallback)}");
                field.SetValue(target, fallback);
            }
            else field.SetValue(target, read);
        }
    }

    static object? ReadValue(Type type, JsonElement value, object fallback, string file, string name)
    {
        if (type == typeof(float))
            return value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
        if (type == typeof(int))
            return value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) ? i : null;
        if (type == typeof(string))
            return value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (value.ValueKind != JsonValueKind.Object) return null;
        var record = Activator.CreateInstance(type)!;
        Fill(record, fallback, value, file, name + ".");
        return record;
    }

    static string Kind(Type type) =>
        type == typeof(float) ? "number" : type == typeof(int) ? "whole number" : type == typeof(string) ? "text" : "record";

    static string Show(object value) => value switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        string s => "\"" + s + "\"",
        _ => "the built-in values",
    };

    // ---------------------------------------------------------------- checks

    static void Check(Configuration c, Configuration d)
    {
        const string file = ConfigurationFile;
        Positive(ref c.baseEnergy, d.baseEnergy, file, "baseEnergy");
        Positive(ref c.rateGrowthEnergy, d.rateGrowthEnergy, file, "rateGrowthEnergy");
        Positive(ref c.baseExp, d.baseExp, file, "baseExp");
        Positive(ref c.rateGrowthExp, d.rateGrowthExp, file, "rateGrowthExp");
        Positive(ref c.plusExpIncome, d.plusExpIncome, file, "plusExpIncome");
        Positive(ref c.baseExpIncome, d.baseExpIncome, file, "baseExpIncome");
        Positive(ref c.defaultTimeAnimation, d.defaultTimeAnimation, file, "defaultTimeAnimation");
        if (c.MAX_UPGRADE_LEVEL < 1)
            Reject(ref c.MAX_UPGRADE_LEVEL, d.MAX_UPGRADE_LEVEL, file, "MAX_UPGRADE_LEVEL", "is below 1");
        if (c.xCooki < 1)
        {
            Debug.LogError($"Balancing: {file} 'xCooki' {c.xCooki} is below 1; using {d.xCooki}");
            c.xCooki = d.xCooki;
        }
        // A station unlocks the next only when its Exercise level reaches levelUnlock exactly, so the
        // threshold must lie within the track's levels.
        if (c.levelUnlock < 1 || c.levelUnlock > c.MAX_UPGRADE_LEVEL)
        {
            int fallback = d.levelUnlock <= c.MAX_UPGRADE_LEVEL ? d.levelUnlock : (int)c.MAX_UPGRADE_LEVEL;
            Debug.LogError($"Balancing: {file} 'levelUnlock' {c.levelUnlock} is not between 1 and MAX_UPGRADE_LEVEL {Show(c.MAX_UPGRADE_LEVEL)}; using {fallback}");
            c.levelUnlock = fallback;
        }
        Check(c.armExercise, d.armExercise, "armExercise");
        Check(c.legExercise, d.legExercise, "legExercise");
        Check(c.bodyExercise, d.bodyExercise, "bodyExercise");
        Check(c.armPlusExercise, d.armPlusExercise, "armPlusExercise");
        Check(c.legPlusExercise, d.legPlusExercise, "legPlusExercise");
        Check(c.bodyPlusExercise, d.bodyPlusExercise, "bodyPlusExercise");
    }

    static void Check(Exercise e, Exercise d, string station)
    {
        const string file = ConfigurationFile;
        string p = station + ".";
        Positive(ref e.costBaseExercise, d.costBaseExercise, file, p + "costBaseExercise");
        Positive(ref e.costGrowthRateExercise, d.costGrowthRateExercise, file, p + "costGrowthRateExercise");
        Positive(ref e.incomeBaseExercise, d.incomeBaseExercise, file, p + "incomeBaseExercise");
        Positive(ref e.incomeGrowthRateExercise, d.incomeGrowthRateExercise, file, p + "incomeGrowthRateExercise");
        Positive(ref e.costBaseSpeed, d.costBaseSpeed, file, p + "costBaseSpeed");
        Positive(ref e.costGrowthRateSpeed, d.costGrowthRateSpeed, file, p + "costGrowthRateSpeed");
        Positive(ref e.incomeBaseSpeed, d.incomeBaseSpeed, file, p + "incomeBaseSpeed");
        Positive(ref e.incomeGrowthRateSpeed, d.incomeGrowthRateSpeed, file, p + "incomeGrowthRateSpeed");
        Positive(ref e.costBaseWeight, d.costBaseWeight, file, p + "costBaseWeight");
        Positive(ref e.costGrowthRateWeight, d.costGrowthRateWeight, file, p + "costGrowthRateWeight");
        Positive(ref e.incomeBaseWeight, d.incomeBaseWeight, file, p + "incomeBaseWeight");
        Positive(ref e.incomeGrowthRateWeight, d.incomeGrowthRateWeight, file, p + "incomeGrowthRateWeight");
        Positive(ref e.speedBase, d.speedBase, file, p + "speedBase");
        Positive(ref e.multiBase, d.multiBase, file, p + "multiBase");
        // Negative steps would shrink speed and income as the player upgrades.
        if (e.speedPlus < 0) Reject(ref e.speedPlus, d.speedPlus, file, p + "speedPlus", "is negative");
        if (e.multiPlus < 0) Reject(ref e.multiPlus, d.multiPlus, file, p + "multiPlus", "is negative");
    }

    static void Check(UnlockRewardData u, UnlockRewardData d)
    {
        const string file = UnlockRewardFile;
        if (u.legUnlock < 0) Reject(ref u.legUnlock, d.legUnlock, file, "legUnlock", "is negative");
        if (u.bodyUnlock < 0) Reject(ref u.bodyUnlock, d.bodyUnlock, file, "bodyUnlock", "is negative");
        if (u.armPlusUnlock < 0) Reject(ref u.armPlusUnlock, d.armPlusUnlock, file, "armPlusUnlock", "is negative");
        if (u.legPlusUnlock < 0) Reject(ref u.legPlusUnlock, d.legPlusUnlock, file, "legPlusUnlock", "is negative");
        if (u.bodyPlusUnlock < 0) Reject(ref u.bodyPlusUnlock, d.bodyPlusUnlock, file, "bodyPlusUnlock", "is negative");
    }

    static void Check(GameConfigData g, GameConfigData d)
    {
        const string file = GameConfigFile;
        Positive(ref g.timeDelayGive, d.timeDelayGive, file, "timeDelayGive");
        if (g.bonusDiamond < 0)
        {
            Debug.LogError($"Balancing: {file} 'bonusDiamond' {g.bonusDiamond} is negative; using {d.bonusDiamond}");
            g.bonusDiamond = d.bonusDiamond;
        }
        if (g.offerDiamond < 0)
        {
            Debug.LogError($"Balancing: {file} 'offerDiamond' {g.offerDiamond} is negative; using {d.offerDiamond}");
            g.offerDiamond = d.offerDiamond;
        }
    }

    static void Positive(ref float value, float fallback, string file, string name)
    {
        if (!(value > 0)) Reject(ref value, fallback, file, name, "is not positive");
    }

    static void Reject(ref float value, float fallback, string file, string name, string why)
    {
        Debug.LogError($"Balancing: {file} '{name}' {Show(value)} {why}; using {Show(fallback)}");
        value = fallback;
    }
}
