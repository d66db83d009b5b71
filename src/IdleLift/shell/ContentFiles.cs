using IdleLift.Platform;

namespace IdleLift;

/// <summary>
/// The authored files under <c>content/</c>. The copies beside the game are what it reads, so a designer can edit
/// them without rebuilding; the same files are built into the game, which falls back on them, with a log line,
/// when a copy is missing, unreadable or unusable.
/// </summary>
public static class ContentFiles
{
    /// <summary>The folder of one kind of content beside the game, e.g. <c>content/daily</c>.</summary>
    public static string Folder(string kind) => Path.Combine(AppContext.BaseDirectory, "content", kind);

    static readonly Dictionary<string, string?> builtIn = new();

    /// <summary>The built-in copy of <c>content/kind/file</c>, or null when the game was built without it.</summary>
    public static string? BuiltIn(string kind, string file)
    {
        var name = "IdleLift.content." + kind + "." + file;
        lock (builtIn)
        {
            if (builtIn.TryGetValue(name, out var text)) return text;
            using var stream = typeof(ContentFiles).Assembly.GetManifestResourceStream(name);
            if (stream != null)
            {
                using var reader = new StreamReader(stream);
                text = reader.ReadToEnd();
            }
            return builtIn[name] = text;
        }
    }

    /// <summary>
    /// Reads <paramref name="file"/> from <paramref name="folder"/> and hands it to <paramref name="parse"/> (which
    /// returns null, having logged why, for a text it cannot use); when the file is missing, unreadable or refused,
    /// the built-in copy of <c>content/kind/file</c> is parsed instead. Null only when neither is usable.
    /// </summary>
    public static T? Load<T>(string kind, string folder, string file, LogCategory who, Func<string, string, T?> parse) where T : class
    {
        var path = Path.Combine(folder, file);
        string why;
        try
        {
            if (parse(File.ReadAllText(path), path) is { } read) return read;
            why = "it is empty or unusable";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message;
        }
        var text = BuiltIn(kind, file);
        if (text == null)
        {
            Debug.LogError(who, $"cannot use {path} ({why}), and the game was built without its {file}");
            return null;
        }
        Debug.LogError(who, $"cannot use {path} ({why}); using the copy built into the game");
        return parse(text, "the built-in " + file);
    }
}
