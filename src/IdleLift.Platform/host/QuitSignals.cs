using System.Runtime.InteropServices;

namespace IdleLift.Platform;

/// <summary>
/// Turns SIGTERM (logout, shutdown, <c>kill</c>), SIGINT (Ctrl+C) and SIGHUP (the terminal that started the game
/// closed) into a request to quit, so the frame loop ends the normal way and the game saves. The handlers run on a runtime thread, so they only raise a flag the
/// loop reads; the engine is never touched from there. Every signal is held back for as long as this object
/// lives, so a second Ctrl+C while the game is saving cannot cut the save short; dispose it only when the
/// quit path is done.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] registrations;
    volatile bool requested;

    QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        ];
    }

    public static QuitSignals Listen() => new();

    /// <summary>True once a quit signal came; the loop stops at the end of its frame.</summary>
    public bool Requested => requested;

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
