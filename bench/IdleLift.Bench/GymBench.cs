using System.Diagnostics;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Bench;

/// <summary>The gym with all six stations open, money texts and emotion bubbles in flight and a finger tapping the
/// character twice a second, headless at 60 frames per second.</summary>
static class GymBench
{
    static HeadlessHost Open()
    {
        // A save with every station unlocked and a wallet big enough for every button to light up.
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetInt("numPartUnlock", 5);
        prefs.SetFloat("energyCurrent", 1e12f);
        // Past the tutorial: its mask would keep the finger off the character.
        prefs.SetInt("tutorialStep", 9);
        for (int i = 0; i < DataManager.RecordStations.Length; i++) prefs.SetInt("level" + DataManager.RecordStations[i] + "Speed", 3);
        prefs.Flush();
        var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, 1, disk: disk);
        host.Engine.Log.Echo = false;
        host.Frame();
        return host;
    }

    public static void Run(int frames)
    {
        using (var host = Open())
        {
            host.DrawFrames = true;
            var tapper = new Tapper(host);
            var (us, bytes, meanBytes) = Measure.Frames(tapper.Frame, frames);
            Measure.Print("gym_frame_us", us, "us");
            // Between ticks a frame allocates nothing; a tick's flying text, a tap, a bubble's flight and the 30-second
            // save do, a little.
            Measure.Print("gym_frame_alloc_bytes", bytes, "B");
            Measure.Print("gym_frame_alloc_bytes_mean", meanBytes, "B");
        }

        using (var host = Open())
        {
            // Game seconds simulated per wall second, stepping the headless gym at a fixed 60 fps without drawing.
            host.Frames(600);
            const int simFrames = 60 * 600;
            var sw = Stopwatch.StartNew();
            host.Frames(simFrames);
            double gameSeconds = simFrames * HeadlessHost.FrameSeconds;
            Measure.Print("sim_speed_x", gameSeconds / sw.Elapsed.TotalSeconds, "x");
        }

        Measure.Print("save_ms", SaveMs(), "ms");
    }

    /// <summary>Median milliseconds of the 30-second save — the full save and a flush — of the gym on a file store.</summary>
    static double SaveMs()
    {
        string folder = Path.Combine(Path.GetTempPath(), "idlelift-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var store = new FilePreferences(folder);
            store.SetInt("numPartUnlock", 5);
            store.SetFloat("energyCurrent", 1e12f);
            store.Flush();
            var clock = new ManualClock(new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local));
            using var engine = new Engine(clock, store, 1, GameCanvas.Size, new LogBuffer(echo: false));
            GymScene.Register(engine.Scenes);
            engine.Scenes.Open(GymScene.Index);
            engine.Step(HeadlessHost.FrameSeconds);
            var data = DataManager.Instance!;
            var (us, _, _) = Measure.Frames(data.SaveAndFlush, 41, warmup: 5);
            return us / 1000;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Steps the gym, pressing on the character every 30th frame and releasing the next.</summary>
    sealed class Tapper(HeadlessHost host)
    {
        readonly System.Numerics.Vector2 body = host.Engine.MainCamera!.WorldToCanvasPoint(
            PlayerController.Instance.transform.position + new System.Numerics.Vector3(0, 1.1f, 0));
        int frame;

        public void Frame()
        {
            int phase = frame++ % 30;
            if (phase == 0) host.PointerDown(body);
            else if (phase == 1) host.PointerUp();
            host.Frame();
        }
    }
}
