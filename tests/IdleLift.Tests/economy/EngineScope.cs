using System.Globalization;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

/// <summary>A bare engine on this thread with an in-memory store, a hand-moved clock and a captured log.</summary>
sealed class EngineScope : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    public readonly ManualClock Clock = new(Start);
    public readonly MemoryPreferences Prefs = new();
    public readonly Engine Engine;

    public EngineScope() => Engine = new Engine(Clock, Prefs, 1, GameCanvas.Size, new LogBuffer(echo: false));

    public LogBuffer Log => Engine.Log;

    public bool Logged(string fragment, LogLevel level) => Log.Contains(fragment, level);

    public int ErrorCount => Log.Entries().FindAll(e => e.Level == LogLevel.Error).Count;

    public void Dispose() => Engine.Dispose();
}

/// <summary>Runs the test under a fixed culture and restores the previous one.</summary>
sealed class CultureScope : IDisposable
{
    readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = name == "" ? CultureInfo.InvariantCulture : new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
