namespace IdleLift.Platform;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Which part of the game a log line comes from. The engine names none of them: the game declares its own, and
/// the name opens the line ("Shop: first start, …"), so the file and the console read the same as before.
/// The default names nothing and leaves the line as it is.
/// </summary>
public readonly record struct LogCategory(string? Name)
{
    public static readonly LogCategory None = default;

    /// <summary>The line as it is printed: the name, a colon, then the message.</summary>
    public string Line(string message) => string.IsNullOrEmpty(Name) ? message : Name + ": " + message;

    public override string ToString() => Name ?? "";
}

/// <summary>One line of the log; <see cref="Text"/> is the whole printed line, category name included.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, int Frame, LogCategory Category = default);

/// <summary>
/// The debug log of one engine: the newest lines in a ring buffer, every line appended to a log file when
/// one is attached, and warnings and errors (every line when <see cref="Verbose"/>) echoed to standard error.
/// </summary>
public sealed class LogBuffer(int capacity = 2000, bool echo = true)
{
    readonly LogEntry[] ring = new LogEntry[capacity];
    int start, count;
    readonly object gate = new();

    public bool Echo { get; set; } = echo;
    /// <summary>Echo the info lines too; a player's console otherwise only hears about trouble.</summary>
    public bool Verbose { get; set; }
    /// <summary>Where every line is kept for later reading, whatever reaches the console.</summary>
    public LogFile? File { get; set; }
    /// <summary>The console the echo goes to; standard error unless a test listens.</summary>
    internal TextWriter? console;
    public int Count { get { lock (gate) return count; } }

    public void Write(LogLevel level, string text, int frame) => Write(level, LogCategory.None, text, frame);

    public void Write(LogLevel level, LogCategory category, string message, int frame)
    {
        var text = category.Line(message);
        lock (gate)
        {
            var e = new LogEntry(level, text, frame, category);
            if (count < ring.Length) ring[(start + count++) % ring.Length] = e;
            else { ring[start] = e; start = (start + 1) % ring.Length; }
            File?.Write(level, text, frame);
        }
        if (Echo && (Verbose || level != LogLevel.Info))
        {
            var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
            (console ?? Console.Error).WriteLine(prefix + text);
        }
    }

    public List<LogEntry> Entries()
    {
        lock (gate)
        {
            var list = new List<LogEntry>(count);
            for (int i = 0; i < count; i++) list.Add(ring[(start + i) % ring.Length]);
            return list;
        }
    }

    public List<string> Lines() => Entries().ConvertAll(e => e.Text);

    /// <summary>True when some line contains <paramref name="fragment"/>.</summary>
    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var e in Entries())
            if ((level == null || e.Level == level) && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>True when some line of <paramref name="category"/> contains <paramref name="fragment"/>.</summary>
    public bool Contains(LogCategory category, string fragment)
    {
        foreach (var e in Entries())
            if (e.Category == category && e.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Clear() { lock (gate) { start = count = 0; } }
}

/// <summary>The game's debug log. Lines go to the current engine's log, or to <see cref="Unattached"/> when no
/// engine is current on the thread.</summary>
public static class Debug
{
    /// <summary>Takes the lines logged outside an engine (the store opening before the engine exists, a tool).
    /// The desktop points it at the engine's own log so those lines reach the log file too.</summary>
    public static LogBuffer Unattached { get; set; } = new(capacity: 200);

    public static void Log(object? message) => Write(LogLevel.Info, LogCategory.None, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, LogCategory.None, message);
    public static void LogError(object? message) => Write(LogLevel.Error, LogCategory.None, message);

    public static void Log(LogCategory category, object? message) => Write(LogLevel.Info, category, message);
    public static void LogWarning(LogCategory category, object? message) => Write(LogLevel.Warning, category, message);
    public static void LogError(LogCategory category, object? message) => Write(LogLevel.Error, category, message);

    static void Write(LogLevel level, LogCategory category, object? message)
    {
        var text = message?.ToString() ?? "Null";
        var e = Engine.CurrentOrNull;
        if (e != null) e.Log.Write(level, category, text, e.Time.frameCount);
        else Unattached.Write(level, category, text, -1);
    }
}

/// <summary>The engine's own parts that log: the preferences store and the tween sequences.</summary>
static class EngineLog
{
    internal static readonly LogCategory Preferences = new("Preferences");
    internal static readonly LogCategory Sequence = new("Sequence");
}
