using IdleLift.Platform;

// A game without a window, as the desktop runs it around its frame loop, for the tests that must see a real
// process end:
//   quit <folder>   plays frames until SIGTERM or SIGINT, then quits the normal way; its component saves on
//                   the way out, slowly, so a test can send a second signal in the middle of it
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

using var signals = QuitSignals.Listen();
using var engine = new Engine(SystemClock.Instance, new FilePreferences(folder), 1, new LogBuffer(echo: false));
new GameObject(engine, "Saver").AddComponent<SavesOnQuit>();
for (int frame = 0; !signals.Requested; frame++)
{
    engine.Step(1 / 60f);
    if (frame == 1) Console.WriteLine("ready");
    Thread.Sleep(2);
}
engine.Quit();
return 0;

/// <summary>Counts the frames played and saves the count when the game quits, half before a pause and half after.</summary>
public sealed class SavesOnQuit : Component
{
    public const string FramesKey = "frames", EndKey = "end";
    int frames;

    protected override void Update() => frames++;

    protected override void OnApplicationQuit()
    {
        var prefs = Engine.Current.Prefs;
        prefs.SetInt(FramesKey, frames);
        Console.WriteLine("quitting");
        Thread.Sleep(400);
        prefs.SetString(EndKey, "reached");
    }
}
