/*
 * Turns the JSON ad settings into an object whose fields hold defaults wherever the file gives
 * nothing usable. Load reads the text and hands it to Parse, which pulls each setting out through
 * ReadId or ReadNumber. Failure works on two levels: an unreadable or malformed file yields a
 * fresh object of defaults, while one bad value is replaced alone and the rest of the file still
 * counts.
 */
using System.Globalization;
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Services.Ads.StandIn;

/// <summary>
/// The ad settings that ship with the build: the mediation SDK key and rewarded ad unit, and how the local
/// stand-in for the SDK behaves (load delay, fill rate, video length, revenue per impression). A missing or damaged
/// file, or a value out of range, is logged and the default takes its place.
/// </summary>
public sealed class AdsSettingsFile
{
    public const float DefaultLoadDelay = 1.5f;
    public const float DefaultFillRate = 1f;
    public const float DefaultVideoSeconds = 5f;
    public const double DefaultRevenue = 0.01;

    public MAXSettings max = new();
    public float loadDelaySeconds = DefaultLoadDelay;
    /// <summary>Share of loads that succeed, 0 to 1.</summary>
    public float fillRate = DefaultFillRate;
    public float videoSeconds = DefaultVideoSeconds;
    public double revenuePerImpression = DefaultRevenue;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "ads", "ads_settings.json");

    /// <summary>
    /// Only I/O and access failures become defaults here; other exceptions reach the caller.
    /// </summary>
    public static AdsSettingsFile Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.AdSettings, $"cannot read {path} ({e.Message}); using the defaults, with no SDK key or ad unit.");
            return new AdsSettingsFile();
        }
        return Parse(text, path);
    }

    public static AdsSettingsFile Parse(string text, string source)
    {
        var settings = new AdsSettingsFile();
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            // Without this check a top level such as [] would make TryGetProperty throw
            // InvalidOperationException, which the catch below does not handle.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            settings.max.appId = ReadId(root, "sdkKey", source);
            settings.max.rewardId = ReadId(root, "rewardedAdUnit", source);
            settings.loadDelaySeconds = (float)ReadNumber(root, "loadDelaySeconds", DefaultLoadDelay, 0, 600, source);
            settings.fillRate = (float)ReadNumber(root, "fillRate", DefaultFillRate, 0, 1, source);
            settings.videoSeconds = (float)ReadNumber(root, "videoSeconds", DefaultVideoSeconds, 0.1, 600, source);
            settings.revenuePerImpression = ReadNumber(root, "revenuePerImpression", DefaultRevenue, 0, 1000, source);
        }
        catch (JsonException e)
        {
            Debug.LogWarning(LogCategories.AdSettings, $"{source} is not valid JSON ({e.Message}); using the defaults, with no SDK key or ad unit.");
            return new AdsSettingsFile();
        }
        return settings;
    }

    static AdId ReadId(JsonElement root, string name, string source)
    {
        // A missing or non-object entry leaves both ids empty. Only the Android one is warned
        // about, since it is the one MAXClient reads.
        var id = new AdId();
        if (root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Object)
        {
            id.iosId = ReadText(value, "ios");
            id.androidId = ReadText(value, "android");
        }
        if (id.androidId.Length == 0) Debug.LogWarning(LogCategories.AdSettings, $"{source} has no \"{name}\".\"android\"; the stand-in SDK runs without it.");
        return id;
    }

    /// <summary>
    /// Checks the kind first because GetString throws on a number or object; a value like 42
    /// therefore reads as empty.
    /// </summary>
    static string ReadText(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";

    static double ReadNumber(JsonElement root, string name, double fallback, double min, double max, string source)
    {
        // An absent key is a normal case and falls back without a warning; only a present but
        // unusable value is logged.
        if (!root.TryGetProperty(name, out var value)) return fallback;
        // The kind test comes first because TryGetDouble throws on non-numbers. Limits are
        // inclusive: a fillRate of 1 passes, while 1.5 is logged and becomes the default 1.
        if (value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out double d) && d >= min && d <= max) return d;
        Debug.LogWarning(LogCategories.AdSettings, $"\"{name}\" in {source} should be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {value.GetRawText()}; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        return fallback;
    }
}
