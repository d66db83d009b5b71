/*
 * Reads the shell's settings from a JSON file and hands out one shared instance through Current.
 * Load fetches the text and Parse checks it, starting from an instance that already holds the
 * built-in values and replacing each one only when the file gives something usable. Damage stays
 * local: an unreadable file or broken JSON gives all the defaults, a bad address keeps its own
 * default, and a bad list entry is dropped alone.
 */
using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The app shell's content that ships beside the game: the privacy page, the game's own store page, the promoted
/// games and the reminder texts (each "#" stands for the money waiting). A missing or damaged file, or a bad entry,
/// is logged and the built-in value used.
/// </summary>
public sealed class ShellSettings
{
    public sealed record Promoted(string name, string link);
    public sealed record Reminder(int sec, string content);

    public string privacyUrl = "https://idlelift.example.com/privacy";
    public string storeUrl = "https://idlelift.example.com/store/idlelift";
    public Promoted[] moreGames = [new("Pocket Sprint", "https://idlelift.example.com/store/pocket-sprint"), new("Tiny Dojo", "https://idlelift.example.com/store/tiny-dojo")];
    public Reminder[] reminders = [new(3600, "Your lifter earned # while you were away. Come and collect it!"), new(86400, "Your muscles miss you! # is ready to collect.")];

    /// <summary>
    /// The field initialiser does the reading, so the file is read when this holder is created;
    /// assigning Current only swaps the instance inside it.
    /// </summary>
    sealed class Loaded { public ShellSettings value = Load(DefaultPath); }

    /// <summary>The settings file beside the game, read once per run.</summary>
    public static ShellSettings Current
    {
        get => Shared<Loaded>.Value.value;
        set => Shared<Loaded>.Value.value = value;
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "shell", "shell_settings.json");

    public static ShellSettings Load(string path)
    {
        // Catches only failures to reach the file, a missing file or folder included. Malformed
        // text is handled inside Parse, which returns the defaults itself.
        try
        {
            return Parse(File.ReadAllText(path), path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.ShellSettings, $"cannot read {path} ({e.Message}); using the defaults.");
            return new ShellSettings();
        }
    }

    public static ShellSettings Parse(string text, string source)
    {
        var s = new ShellSettings();
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            // TryGetProperty throws InvalidOperationException on anything but an object, so a top
            // level such as [] is turned into a JsonException here and leaves by the same catch as
            // broken text.
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            s.privacyUrl = Url(root, "privacyUrl", s.privacyUrl, source);
            s.storeUrl = Url(root, "storeUrl", s.storeUrl, source);
            // An array in the file replaces the built-in list outright, even when it is empty or
            // all its entries are refused: "moreGames": [] promotes nothing. A missing key or
            // another kind of value keeps the built-in list without a log line.
            if (root.TryGetProperty("moreGames", out var games) && games.ValueKind == JsonValueKind.Array)
            {
                var list = new List<Promoted>();
                foreach (var g in games.EnumerateArray())
                {
                    string name = Text(g, "name"), link = Text(g, "link");
                    if (name.Length > 0 && ShellLinks.IsWebUrl(link)) list.Add(new(name, link));
                    else Debug.LogWarning(LogCategories.ShellSettings, $"a promoted game in {source} needs a name and an http or https link; it is left out.");
                }
                s.moreGames = [.. list];
            }
            if (root.TryGetProperty("reminders", out var notes) && notes.ValueKind == JsonValueKind.Array)
            {
                var list = new List<Reminder>();
                foreach (var n in notes.EnumerateArray())
                {
                    string content = Text(n, "content");
                    // The object check must come first, because TryGetProperty throws on other
                    // kinds. TryGetInt32 refuses fractions and numbers outside int, so a sec of
                    // 1.5 or 0 drops the entry.
                    if (n.ValueKind == JsonValueKind.Object && n.TryGetProperty("sec", out var sec) && sec.TryGetInt32(out int seconds)
                        && seconds > 0 && content.Length > 0)
                        list.Add(new(seconds, content));
                    else Debug.LogWarning(LogCategories.ShellSettings, $"a reminder in {source} needs a positive whole \"sec\" and a text; it is left out.");
                }
                s.reminders = [.. list];
            }
        }
        catch (JsonException e)
        {
            Debug.LogWarning(LogCategories.ShellSettings, $"{source} is not valid JSON ({e.Message}); using the defaults.");
            return new ShellSettings();
        }
        return s;
    }

    /// <summary>
    /// Gives "" for a non-object, a missing key or a value that is not a string, so callers need no
    /// null check and reject all of these with their ordinary test.
    /// </summary>
    static string Text(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    /// <summary>
    /// A missing key falls back silently, while a present but unusable one is logged: the number 5
    /// reads as "" and fails the web check. The address is kept as written, since ShellLinks.Open
    /// checks and normalises it again.
    /// </summary>
    static string Url(JsonElement root, string name, string fallback, string source)
    {
        if (!root.TryGetProperty(name, out _)) return fallback;
        string url = Text(root, name);
        if (ShellLinks.IsWebUrl(url)) return url;
        Debug.LogWarning(LogCategories.ShellSettings, $"{name} in {source} is not an http or https address; using {fallback}.");
        return fallback;
    }
}
