using IdleLift.Platform;

namespace IdleLift.Tests.Store;

/// <summary>An engine made current only so the store's log lines land somewhere a test can read them.</summary>
sealed class LogScope : IDisposable
{
    readonly Engine engine = new(new ManualClock(DateTime.Now), new MemoryPreferences(), 1, GameCanvas.Size, new LogBuffer(echo: false));
    public LogBuffer Log => engine.Log;
    public void Dispose() => engine.Dispose();
}
