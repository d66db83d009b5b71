using IdleLift.Demo;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Desktop;

public static class Program
{
    const int DefaultScene = GymScene.Index;

    public static int Main(string[] args)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options == null) return Refuse(error!);
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        using var engine = new Engine(SystemClock.Instance, CreatePreferences(options.DataDir), options.Seed ?? Environment.TickCount);
        RegisterScenes(engine.Scenes);
        int scene = options.Scene ?? DefaultScene;
        if (!engine.Scenes.Has(scene)) return Refuse($"there is no scene {scene}");

        // Raylib crashes outright when it cannot reach a display, so look first.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) &&
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("IdleLift: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            Console.Error.WriteLine("On a machine without a screen, run it under a virtual one: xvfb-run -a dotnet run --project src/IdleLift.Desktop");
            return 1;
        }
        return DesktopApp.Run(engine, scene, options);
    }

    static void RegisterScenes(SceneManager scenes)
    {
        DemoScene.Register(scenes);
        GymScene.Register(scenes);
    }

    static IPreferences CreatePreferences(string? dataDir) => new FilePreferences(DataFolder.Resolve(dataDir));

    static int Refuse(string error)
    {
        Console.Error.WriteLine($"IdleLift: {error}");
        Console.Error.WriteLine();
        Console.Error.WriteLine(HostOptions.Usage);
        return 2;
    }
}
