/*
 * Turns a JSON file into checked telemetry values. Load reads the text and hands it to Parse,
 * which judges each value on its own, so a bad token costs only that token, while broken JSON
 * gives up everything. Neither touches the shared instance behind Current;
 * TelemetryServices.Install copies the loaded values into it.
 */
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>
/// The telemetry settings that ship with the build: how long the analytics service's dependency check takes to answer
/// on this machine, and the attribution SDK's six-character event tokens. A missing or damaged file is logged and the
/// defaults (an immediate answer, no tokens) take its place.
/// </summary>
public sealed class TelemetrySettings
{
    /// <summary>
    /// At 0 Install schedules no delayed answer; above 0 it has the check answer after that many
    /// seconds.
    /// </summary>
    public float dependencyCheckSeconds;
    /// <summary>
    /// Install adds loaded tokens key by key, replacing only keys that match.
    /// </summary>
    public readonly Dictionary<string, string> adjustTokens = new();

    public static TelemetrySettings Current => Shared<TelemetrySettings>.Value;

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "telemetry", "telemetry_settings.json");

    public string Token(string eventKey) => adjustTokens.TryGetValue(eventKey, out var t) ? t : "";

    public static TelemetrySettings Load(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.TelemetrySettings, $"cannot read {path} ({e.Message}); using the defaults.");
            return new TelemetrySettings();
        }
    }

    public static TelemetrySettings Parse(string text, string source)
    {
        var settings = new TelemetrySettings();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // The catch below takes this throw too, so valid JSON such as [] also ends in the
            // defaults.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            if (root.TryGetProperty("dependencyCheckSeconds", out var delay) && delay.TryGetDouble(out var d))
            {
                // Both ends count: 60 is kept, 61 is logged and the field stays 0.
                if (d >= 0 && d <= 60) settings.dependencyCheckSeconds = (float)d;
                else Debug.LogWarning(LogCategories.TelemetrySettings, $"dependencyCheckSeconds {d} in {source} is out of 0..60; using 0.");
            }
            if (root.TryGetProperty("adjustTokens", out var tokens) && tokens.ValueKind == JsonValueKind.Object)
                foreach (var t in tokens.EnumerateObject())
                {
                    // The kind is tested first, so GetString cannot be null here. "abc123" is
                    // kept, "abc12" is skipped; a repeated name keeps its last valid token.
                    if (t.Value.ValueKind == JsonValueKind.String && t.Value.GetString()!.Length == 6) settings.adjustTokens[t.Name] = t.Value.GetString()!;
                    else Debug.LogWarning(LogCategories.TelemetrySettings, $"the token of {t.Name} in {source} is not six characters; it is left out.");
                }
        }
        catch (JsonException e)
        {
            Debug.LogWarning(LogCategories.TelemetrySettings, $"{source} is not valid JSON ({e.Message}); using the defaults.");
            return new TelemetrySettings();
        }
        return settings;
    }
}
