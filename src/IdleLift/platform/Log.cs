namespace IdleLift.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Text, int Frame);

/// <summary>The debug log of one engine: the newest lines in a ring buffer, optionally echoed to standard error.</summary>
public sealed class LogBuffer(int capacity = 2000, bool echo = true)
{
    readonly LogEntry[] ring = new LogEntry[capacity];
    int start, count;
    readonly object gate = new();

    public bool Echo { get; set; } = echo;
    public int Count { get { lock (gate) return count; } }

    public void Write(LogLevel level, string text, int frame)
    {
        lock (gate)
        {
            var e = new LogEntry(level, text, frame);
            if (count < ring.Length) ring[(start + count++) % ring.Length] = e;
            else { ring[start] = e; start = (start + 1) % ring.Length; }
        }
        if (Echo)
        {
            var prefix = level switch { LogLevel.Warning => "warning: ", LogLevel.Error => "error: ", _ => "" };
            Console.Error.WriteLine(prefix + text);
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

    public void Clear() { lock (gate) { start = count = 0; } }
}

/// <summary>The game's debug log. Lines go to the current engine's buffer (and standard error), or to standard error alone when no engine runs.</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);

    static void Write(LogLevel level, object? message)
    {
        var text = message?.ToString() ?? "Null";
        var e = Engine.CurrentOrNull;
        if (e != null) e.Log.Write(level, text, e.Time.frameCount);
        else Console.Error.WriteLine(text);
    }
}
