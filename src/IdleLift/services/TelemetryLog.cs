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

/// <summary>
/// What the game handed to its analytics and attribution services this run, kept in memory. Until those services
/// are connected this is where the reports end; afterwards it still shows what was sent. Safe from any thread on
/// which the game's engine is current (ad revenue arrives on the ad SDK's thread).
/// </summary>
public sealed class TelemetryLog
{
    const int Capacity = 500;
    readonly List<SentEvent> sent = new();

    public static TelemetryLog Current => Shared<TelemetryLog>.Value;

    public void Add(SentEvent e)
    {
        lock (sent)
        {
            if (sent.Count == Capacity) sent.RemoveAt(0);
            sent.Add(e);
        }
    }

    public List<SentEvent> Snapshot()
    {
        lock (sent) return new List<SentEvent>(sent);
    }
}
