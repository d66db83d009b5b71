using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>The window, the raylib resources and the frame loop around one engine.</summary>
static class DesktopApp
{
    public static int Run(Engine engine, int scene, HostOptions options, QuitSignals signals)
    {
        NativeLogs.Route(options.Verbose);
        GameWindow.Open(options.WindowWidth, options.WindowHeight, options.Msaa);
        Raylib.SetWindowMinSize(180, 240);
        Raylib.SetExitKey(KeyboardKey.Null);
        var services = engine.HostServices;
        DesktopClipboard.Lend(services);
        // A scripted run goes as fast as frames draw, so its median frame time is the real cost.
        Raylib.SetTargetFPS(options.Frames == null ? 60 : 0);

        var font = GameFont.Load(engine.HostServices?.DataFolder);
        var meshes = new PrimitiveMeshes();
        var pictures = new Pictures();
        var audio = new RaylibAudio();
        var renderer = new RaylibRenderer(font, meshes, pictures);
        engine.TextMeasurer = new RaylibTextMeasurer(font);
        engine.Audio = audio;
        SaveNotice.Create(engine);
        IdleLift.Services.Ads.StandIn.MediationSdk.Install(engine);
        IdleLift.Services.DevOverlay.Create(engine);
        engine.Ui.Screen = CanvasFit.For(engine.CanvasSize, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()); // the first scene sees its window
        int frame = 0, settleAt = -1;
        engine.Scenes.SceneLoaded += _ => settleAt = frame + 1;
        engine.Scenes.Open(scene);

        var focus = new AppFocus();
        var pace = new FramePace();
        var frameTimes = new float[options.Frames ?? 0];
        long allocatedAtHalf = 0;
        TimeSpan cpuAtHalf = default;
        double startupMs = 0;
        while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !signals.Requested && (options.Frames == null || frame < options.Frames))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (focus.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
            {
                // Said in the log so a measure of the idle game can tell it was paused meanwhile.
                Debug.Log(HostLog.Host, focus.InBackground ? "window in the background: paused" : "window in front again: resumed");
                engine.SetPaused(focus.InBackground);
            }

            var fit = CanvasFit.For(engine.CanvasSize, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            engine.Ui.Screen = fit;
            DesktopInput.Fill(engine.Input, fit);
            DesktopClipboard.TakeDrops(services);
            float dt = Raylib.GetFrameTime();
            if (frame < frameTimes.Length) frameTimes[frame] = dt;
            // A screenshot run steps by a fixed sixtieth, so the same options always draw the same picture.
            if (options.Screenshot != null && options.Frames != null) dt = 1 / 60f;
            // The first half warms caches and the JIT; the second half shows the steady state.
            if (frame == frameTimes.Length / 2)
            {
                if (options.RenderBench) cpuAtHalf = RenderBench.ProcessCpu();
                allocatedAtHalf = GC.GetAllocatedBytesForCurrentThread();
            }
            engine.Step(dt);
            audio.Update();

            // A scripted run keeps drawing as fast as it can; a player's game slows down when nobody is looking.
            if (options.Frames == null && pace.Update(dt, Active(engine.Input), focus.InBackground)) Raylib.SetTargetFPS(pace.Rate);
            if (options.Frames == null && !pace.Draws) Idle(pace.Rate);
            else
            {
                Raylib.BeginDrawing();
                renderer.BeginFrame(fit);
                engine.Draw(renderer);
                renderer.EndFrame();
                Raylib.EndDrawing();
            }
            if (frame == 0) startupMs = RenderBench.SinceProcessStartMs();
            // A scene's opening leaves its garbage behind (at the start also the font atlas's file and the content's
            // documents). Collected and handed back once, after the scene's second frame (the first is on screen and
            // the start measured), it does not sit under the memory the game settles at.
            if (frame == settleAt) GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            frame++;
        }

        long steadyBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedAtHalf;
        var sceneCpuUs = options.RenderBench ? RenderBench.CpuPerFrameUs(cpuAtHalf, RenderBench.ProcessCpu(), frame - frameTimes.Length / 2) : 0;
        if (signals.Requested) Debug.Log(HostLog.Host, "asked to quit by a signal; saving and closing");
        int code = 0;
        // Nothing has stepped since the last frame drawn, so drawing again gives the same picture.
        if (options.Screenshot != null && !Screenshot.Save(engine, renderer, options.Screenshot)) code = 1;
        engine.Quit();
        if (frameTimes.Length > 0) ReportFrames(frameTimes.AsSpan(0, Math.Min(frame, frameTimes.Length)), steadyBytes);

        audio.Dispose();
        pictures.Dispose();
        renderer.Dispose();
        meshes.Dispose();
        font.Dispose();
        Raylib.CloseWindow();
        // The floor the scene is measured against stays the window the game used to open, multisampled; raylib
        // only ever adds window flags, so that window comes last.
        if (options.RenderBench)
            RenderBench.Report(RenderBench.EmptyWindowUs(options.WindowWidth, options.WindowHeight, options.Frames!.Value),
                (RenderBench.MedianUs(frameTimes.AsSpan(0, Math.Min(frame, frameTimes.Length))), sceneCpuUs), startupMs);
        return code;
    }

    static bool Active(InputState input) =>
        input.pointerDelta != System.Numerics.Vector2.Zero || input.pointerHeld || input.pointerReleased || Raylib.GetMouseWheelMove() != 0 || Raylib.GetKeyPressed() != 0;

    /// <summary>A frame that presents nothing still has to hear the window, and waits as a drawn one would.</summary>
    static void Idle(int rate)
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(1.0 / rate);
    }

    /// <summary>GetFrameTime reports the previous frame, so the first entry (0) is left out.</summary>
    static void ReportFrames(Span<float> times, long steadyBytes)
    {
        if (times.Length < 2) return;
        int frames = times.Length;
        times = times[1..];
        times.Sort();
        float median = times[times.Length / 2] * 1000;
        long perFrame = steadyBytes / Math.Max(1, frames - frames / 2);
        Console.Error.WriteLine($"IdleLift: {frames} frames, median frame {median:0.00} ms, {perFrame} B allocated per frame after warm-up");
    }
}
