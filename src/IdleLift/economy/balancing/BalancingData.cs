using System.Globalization;
using System.Reflection;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// The balancing records, read from the authored files under <c>content/balancing/</c>. Those files are the
/// only source of the numbers: the same files are built into the game, so a damaged or missing content
/// folder still leaves the game on the shipped balance. Each field's rule is declared on the field
/// (<see cref="BalancingRule"/>) and checked here by one validator.
///
/// What the shipped numbers aim for, for a greedy player who buys the cheapest upgrade the moment it is
/// affordable (the balance simulator under tools/ plays exactly that, and a test pins these bands):
/// - the first tick pays 20, enough for the first Arm Weight upgrade (16), and so will the tutorial's first tap
///   (60) once taps exist; Weight, Speed and Exercise, the tutorial's three upgrades, are bought in the first minute;
/// - the exp bar is first full after about a minute and three quarters (100 exp at 2.9 a landed payment);
/// - Leg unlocks after about four and a half minutes; every station costs and yields more than the one before
///   (about 8× the prices, 3.3× the yields, a little more from Arm to Leg), so each later unlock takes about
///   twice as long as the one before and BodyPlus opens after about two hours;
/// - every price grows 10 % a level and every yield 5.7 %, so each upgrade pays back a little more slowly than
///   the last: the wait for the next affordable purchase creeps up to about five minutes after two days;
/// - the cap of 500 levels lies far beyond a week of play (the busiest track is near level 260 by then), and
///   every curve stays a finite float up to it.
///
/// A missing or unreadable file, a missing or mistyped field, or a value that breaks its rule is logged as a
/// <c>Balancing:</c> error naming the file, field and value, and the shipped value is used instead.
/// </summary>
public sealed class BalancingData
{
    public const string ConfigurationFile = "configuration.json";
    public const string TextFile = "text_config.json";
    public const string GameConfigFile = "game_config.json";
    public const string UnlockRewardFile = "unlock_rewards.json";
    public static readonly string[] Files = [ConfigurationFile, TextFile, GameConfigFile, UnlockRewardFile];

    public Configuration config;
    public TextConfig configText;
    public GameConfigData gameConfig;
    public UnlockRewardData unlockRewards;

    BalancingData(Configuration config, TextConfig configText, GameConfigData gameConfig, UnlockRewardData unlockRewards)
    {
        this.config = config;
        this.configText = configText;
        this.gameConfig = gameConfig;
        this.unlockRewards = unlockRewards;
    }

    /// <summary>The folder the game ships its balancing files in, next to the assembly.</summary>
    public static string DefaultFolder => ContentFiles.Folder("balancing");

    sealed class FolderChoice(string path)
    {
        public readonly string path = path;
    }

    /// <summary>The folder the running game reads its balancing from: the shipped one, unless a tool (the balance
    /// simulator) pointed this engine at another before the gym opened.</summary>
    public static string Folder
    {
        get => Engine.CurrentOrNull != null && Slot<FolderChoice>.Value is { } choice ? choice.path : DefaultFolder;
        set => Slot<FolderChoice>.Value = new FolderChoice(value);
    }

    public static BalancingData Load() => Load(Folder);

    public static BalancingData Load(string folder) => new(
        Read<Configuration>(folder, ConfigurationFile),
        Read<TextConfig>(folder, TextFile),
        Read<GameConfigData>(folder, GameConfigFile),
        Read<UnlockRewardData>(folder, UnlockRewardFile));

    /// <summary>The shipped balance as built into the game.</summary>
    public static BalancingData Shipped() => new(
        DefaultConfiguration(), DefaultText(), Shipped<GameConfigData>(GameConfigFile), Shipped<UnlockRewardData>(UnlockRewardFile));

    /// <summary>A fresh copy of the shipped configuration.</summary>
    public static Configuration DefaultConfiguration() => Shipped<Configuration>(ConfigurationFile);

    /// <summary>A fresh copy of the shipped booster texts.</summary>
    public static TextConfig DefaultText() => Shipped<TextConfig>(TextFile);

    // ---------------------------------------------------------------- the shipped files

    static readonly JsonDocumentOptions JsonOptions = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>A fresh record with the shipped values of <paramref name="file"/>. The shipped files are checked by
    /// the tests; should one lack a field all the same, the record keeps its own initial value there.</summary>
    public static T Shipped<T>(string file) where T : class, new()
    {
        var record = new T();
        var text = ContentFiles.BuiltIn("balancing", file);
        if (text == null)
        {
            Debug.LogError(LogCategories.Balancing, $"the game was built without its {file}");
            return record;
        }
        using var doc = JsonDocument.Parse(text, JsonOptions);
        Fill(record, new T(), doc.RootElement, "the shipped " + file, "");
        return record;
    }

    // ---------------------------------------------------------------- reading

    static T Read<T>(string folder, string file) where T : class, new()
    {
        var shipped = Shipped<T>(file);
        var path = Path.Combine(folder, file);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(File.ReadAllText(path), JsonOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException or NotSupportedException)
        {
            Debug.LogError(LogCategories.Balancing, $"cannot read {path} ({e.Message}); using the shipped values");
            return shipped;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Debug.LogError(LogCategories.Balancing, $"{path} does not hold an object; using the shipped values");
                return shipped;
            }
            var record = new T();
            Fill(record, shipped, doc.RootElement, file, "");
            Validate(record, shipped, file);
            return record;
        }
    }

    /// <summary>Sets every public field of <paramref name="target"/> from the JSON property of the same name,
    /// or from <paramref name="fallback"/> when it is missing or of the wrong kind.</summary>
    static void Fill(object target, object fallback, JsonElement json, string file, string prefix)
    {
        foreach (var field in target.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            string name = prefix + field.Name;
            object instead = field.GetValue(fallback)!;
            if (!json.TryGetProperty(field.Name, out var value))
            {
                Debug.LogError(LogCategories.Balancing, $"{file} has no '{name}'; using {Show(instead)}");
                field.SetValue(target, instead);
                continue;
            }
            object? read = ReadValue(field.FieldType, value, instead, file, name);
            if (read == null)
            {
                Debug.LogError(LogCategories.Balancing, $"{file} '{name}' is not a valid {Kind(field.FieldType)} ({value.GetRawText()}); using {Show(instead)}");
                field.SetValue(target, instead);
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

    static bool IsRecord(Type type) => type != typeof(float) && type != typeof(int) && type != typeof(string);

    static string Kind(Type type) =>
        type == typeof(float) ? "number" : type == typeof(int) ? "whole number" : type == typeof(string) ? "text" : "record";

    static string Show(object value) => value switch
    {
        float f => BalancingRule.Show(f),
        int i => i.ToString(CultureInfo.InvariantCulture),
        string s => "\"" + s + "\"",
        _ => "the shipped values",
    };

    // ---------------------------------------------------------------- the one validator

    /// <summary>
    /// Checks every field of <paramref name="record"/> (and of the records inside it) against the rules declared on
    /// it; a broken value is logged and replaced by the shipped one. Rules on a field's own value come first, so
    /// the rules that depend on the level cap see a cap that is itself valid.
    /// </summary>
    static void Validate(object record, object shipped, string file)
    {
        Check(record, shipped, file, "", 0, capPass: false);
        float cap = record is Configuration c ? c.MAX_UPGRADE_LEVEL : 0;
        Check(record, shipped, file, "", cap, capPass: true);
    }

    static void Check(object record, object shipped, string file, string prefix, float cap, bool capPass)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (IsRecord(field.FieldType))
            {
                Check(field.GetValue(record)!, field.GetValue(shipped)!, file, prefix + field.Name + ".", cap, capPass);
                continue;
            }
            foreach (var rule in field.GetCustomAttributes<BalancingRule>())
            {
                if (rule.NeedsCap != capPass) continue;
                var why = rule.Broken(record, field, cap);
                if (why == null) continue;
                if (rule is CurveAttribute curve) RepairCurve(record, shipped, field, curve, file, prefix, cap, why);
                else Replace(record, field, rule.Fallback(record, shipped, field, cap), file, prefix, why);
                break;
            }
        }
    }

    /// <summary>An overflowing curve: the rate goes if the shipped rate cures it; otherwise the base is to blame
    /// (a base so large that no sane rate helps), and the rate follows only if the shipped base alone does not cure it.</summary>
    static void RepairCurve(object record, object shipped, FieldInfo rate, CurveAttribute curve, string file, string prefix, float cap, string why)
    {
        var baseField = record.GetType().GetField(curve.BaseField)!;
        object authored = rate.GetValue(record)!;
        rate.SetValue(record, rate.GetValue(shipped));
        bool rateToBlame = curve.Broken(record, rate, cap) == null;
        rate.SetValue(record, authored);
        if (rateToBlame)
        {
            Replace(record, rate, rate.GetValue(shipped)!, file, prefix, why);
            return;
        }
        Replace(record, baseField, baseField.GetValue(shipped)!, file, prefix, why);
        if (curve.Broken(record, rate, cap) is { } still) Replace(record, rate, rate.GetValue(shipped)!, file, prefix, still);
    }

    static void Replace(object record, FieldInfo field, object instead, string file, string prefix, string why)
    {
        Debug.LogError(LogCategories.Balancing, $"{file} '{prefix}{field.Name}' {Show(field.GetValue(record)!)} {why}; using {Show(instead)}");
        field.SetValue(record, instead);
    }
}
