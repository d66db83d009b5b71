using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Desktop;

public static class Program
{
    const int DefaultScene = IdleLift.Shell.LoadingScene.Index;
    /// <summary>The exit code of a second game started on a data folder another one is playing from.</summary>
    const int AlreadyRunning = 3;

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options == null) return Refuse(error!);
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            Console.Write(IdleLift.Shell.GameScenes.Help);
            return 0;
        }

        string folder = DataFolder.Resolve(options.DataDir);
        var log = new LogBuffer { Verbose = options.Verbose };
        // The store logs as it opens, before there is an engine to log to.
        Debug.Unattached = log;

        // One game per data folder, taken before the store reads anything: two games saving over each
        // other would each lose the other's progress.
        var lockResult = DataFolderLock.TryAcquire(folder, out var folderLock, out var lockProblem);
        if (lockResult == LockResult.Busy)
        {
            Console.Error.WriteLine($"{lockProblem}. Close that game first, or give this one its own --data-dir.");
            return AlreadyRunning;
        }
        using var heldLock = folderLock;
        using var logFile = LogFile.Open(folder);
        log.File = logFile;
        if (lockResult == LockResult.Unavailable) Debug.LogWarning(HostLog.Host, lockProblem);
        Debug.Log(HostLog.Host, $"IdleLift starting, data folder {folder}");

        // Listening before the store opens, so a signal at any moment from here on ends in a save.
        using var signals = QuitSignals.Listen();
        var services = new HostServices
        {
            OpenLink = SystemLinks.Open, // store and privacy pages in the system browser
            Notify = SystemLinks.Notify, // due reminders on the desktop
            // Pending reminders, the last good remote document and each analytics service's events (a JSON Lines
            // file each) are kept beside the saves.
            DataFolder = folder,
            QuickStart = options.QuickStart,
        };
        using var engine = new Engine(SystemClock.Instance, new FilePreferences(folder), options.Seed ?? Environment.TickCount, GameCanvas.Size, log) { HostServices = services };
        IdleLift.Shell.GameScenes.Register(engine.Scenes);
        int scene = options.Scene ?? DefaultScene;
        if (!engine.Scenes.Has(scene)) return Refuse($"there is no scene {scene}; the scenes are {IdleLift.Shell.GameScenes.Numbers}");

        // Raylib crashes outright when it cannot reach a display, so look first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("IdleLift: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            Console.Error.WriteLine("On a machine without a screen, run it under a virtual one: xvfb-run -a dotnet run --project src/IdleLift.Desktop");
            return 1;
        }
        if (options.QuickStart) StartupProbe.Watch(engine, GymScene.Index); // the benchmark's start-up figures
        int code = DesktopApp.Run(engine, scene, options, signals);
        if (options.QuickStart) StartupProbe.ReportMemory();
        return code;
    }

    static int Refuse(string error)
    {
        Console.Error.WriteLine($"IdleLift: {error}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(HostOptions.Usage);
        Console.Error.Write(IdleLift.Shell.GameScenes.Help);
        return 2;
    }
}
