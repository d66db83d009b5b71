using System.Runtime.InteropServices;
using IdleLift;
using IdleLift.Platform;

// A game without a window, as the desktop runs it around its frame loop, for the tests that must see a real
// process end:
//   quit <folder>   plays frames until SIGTERM, SIGINT or SIGHUP, then quits the normal way; its component saves
//                   on the way out in two halves, and between them reads from standard input how many more signals
//                   the test sends, and goes on only once it has heard them all, so they land mid-save however busy
//                   the machine is
//   lock <folder>   holds the data-folder lock until it is killed (exits 3 when another process has it)
// Each mode prints "ready" once it is where a test can act on it.

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: IdleLift.HostChild <quit|lock> <folder>");
    return 2;
}
string mode = args[0], folder = args[1];

if (mode == "lock")
{
    if (DataFolderLock.TryAcquire(folder, out var held, out var problem) != LockResult.Held)
    {
        Console.Error.WriteLine(problem);
        return 3;
    }
    using (held)
    {
        Console.WriteLine("ready");
        Thread.Sleep(Timeout.Infinite);
    }
}

// Counts every quit signal the child hears, beside the game's own handling of them.
PosixSignalRegistration[] hearing =
[
    PosixSignalRegistration.Create(PosixSignal.SIGTERM, _ => SavesOnQuit.Heard.Release()),
    PosixSignalRegistration.Create(PosixSignal.SIGINT, _ => SavesOnQuit.Heard.Release()),
    PosixSignalRegistration.Create(PosixSignal.SIGHUP, _ => SavesOnQuit.Heard.Release()),
];
// Held until the process is gone, not disposed on the way out: a signal heard mid-save may still be being handled.
var signals = QuitSignals.Listen();
using var engine = new Engine(SystemClock.Instance, new FilePreferences(folder), 1, GameCanvas.Size, new LogBuffer(echo: false));
new GameObject(engine, "Saver").AddComponent<SavesOnQuit>();
for (int frame = 0; !signals.Requested; frame++)
{
    engine.Step(1 / 60f);
    if (frame == 1) Console.WriteLine("ready");
    Thread.Sleep(2);
}
engine.Quit();
// Both stay registered up to here: a collected registration would unregister itself mid-save.
GC.KeepAlive(hearing);
GC.KeepAlive(signals);
return 0;

/// <summary>Counts the frames played and saves the count when the game quits, half before the test's further
/// signals and half after.</summary>
public sealed class SavesOnQuit : Component
{
    public const string FramesKey = "frames", EndKey = "end";
    public static readonly SemaphoreSlim Heard = new(0);
    int frames;

    protected override void Update() => frames++;

    protected override void OnApplicationQuit()
    {
        var prefs = Engine.Current.Prefs;
        prefs.SetInt(FramesKey, frames);
        Console.WriteLine("quitting");
        int more = int.TryParse(Console.ReadLine(), out var n) ? n : 0;
        for (int i = 0; i < 1 + more; i++) Heard.Wait(); // the signal that began the quit, then the test's
        prefs.SetString(EndKey, "reached");
    }
}
