using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>One event as handed to an outside service: its name and its parameters in order.</summary>
public sealed record SentEvent(string Service, string Name, KeyValuePair<string, object>[] Parameters)
{
    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters) if (p.Key == parameter) return p.Value;
            return null;
        }
    }
}

/// <summary>Where one service's events end on this machine.</summary>
public interface ITelemetrySink
{
    void Write(SentEvent e);
}

/// <summary>
/// What the game handed to its analytics and attribution services this run, kept in memory, and passed on to each
/// service's sink. Safe from any thread on which the game's engine is current (ad revenue arrives on the ad SDK's thread).
/// </summary>
public sealed class TelemetryLog
{
    const int Capacity = 500;
    readonly List<SentEvent> sent = new();
    readonly Dictionary<string, ITelemetrySink?> sinks = new();
    /// <summary>Each service's events also go to its own file in the host's data folder; headless runs have none,
    /// and the in-memory log still records everything.</summary>
    readonly HostServices? host = Engine.CurrentOrNull?.HostServices;
    int version;

    public static TelemetryLog Current => Shared<TelemetryLog>.Value;

    /// <summary>Grows by one with every event: the overlay redraws its text only when it moved.</summary>
    public int Version => Volatile.Read(ref version);

    public void Add(SentEvent e)
    {
        ITelemetrySink? sink;
        lock (sent)
        {
            if (sent.Count == Capacity) sent.RemoveAt(0);
            sent.Add(e);
            version++;
            if (!sinks.TryGetValue(e.Service, out sink))
            {
                sink = host?.DataFolder is { } folder ? JsonLinesSink.InFolder(folder)(e.Service) : null;
                sinks[e.Service] = sink;
            }
        }
        sink?.Write(e);
    }

    public List<SentEvent> Snapshot()
    {
        lock (sent) return new List<SentEvent>(sent);
    }

    /// <summary>The last <paramref name="count"/> events, oldest first, into <paramref name="into"/>.</summary>
    public void Last(int count, List<SentEvent> into)
    {
        into.Clear();
        lock (sent)
            for (int i = Math.Max(0, sent.Count - count); i < sent.Count; i++) into.Add(sent[i]);
    }
}
