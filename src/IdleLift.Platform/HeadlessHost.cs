using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// The engine loop without a window, for tests and benchmarks: fixed steps (60 fps unless a long simulation
/// asks for coarser ones), a wall clock that moves with the frames (and can be set by hand), simulated pointer presses on UI elements found by
/// path or name, an in-memory store that survives <see cref="Restart"/>, and the captured debug log.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    float step = FrameSeconds;

    /// <summary>Seconds each <see cref="Frame"/> advances: 60 fps by default. A long simulation may take coarser
    /// steps, up to the longest frame the engine simulates at once, so game time still keeps pace with the clock.</summary>
    public float Step
    {
        get => step;
        set
        {
            if (!(value > 0 && value <= GameTime.MaxDelta))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"a step lies above 0 and at most {GameTime.MaxDelta} s");
            step = value;
        }
    }

    readonly Vector2 canvasSize;
    readonly Action<SceneManager> registerScenes;
    readonly int firstScene;
    readonly int seed;

    public Engine Engine { get; private set; } = null!;
    public ManualClock Clock { get; }
    public MemoryDisk Disk { get; }
    public NullRenderer Renderer { get; } = new();
    /// <summary>Also run the draw pass each frame (off by default: most tests only need the state).</summary>
    public bool DrawFrames { get; set; }
    /// <summary>Move the wall clock forward with every frame, as real time passes in the game.</summary>
    public bool ClockFollowsFrames { get; set; } = true;
    public LogBuffer Log => Engine.Log;
    /// <summary>The services every engine this host boots is given; they outlive <see cref="Restart"/>.</summary>
    public HostServices Services { get; } = new();

    /// <param name="canvasSize">the game's logical canvas, in canvas units</param>
    /// <param name="registerScenes">registers the game's scenes</param>
    /// <param name="firstScene">the scene opened at start (and at each restart)</param>
    public HeadlessHost(Vector2 canvasSize, Action<SceneManager> registerScenes, int firstScene, DateTime? now = null, MemoryDisk? disk = null, int seed = 1)
    {
        this.canvasSize = canvasSize;
        this.registerScenes = registerScenes;
        this.firstScene = firstScene;
        this.seed = seed;
        Clock = new ManualClock(now ?? new DateTime(2026, 3, 2, 10, 0, 0, DateTimeKind.Local));
        Disk = disk ?? new MemoryDisk();
        Boot();
    }

    void Boot()
    {
        var log = new LogBuffer(echo: false);
        Engine = new Engine(Clock, new MemoryPreferences(Disk), seed, canvasSize, log) { RethrowExceptions = true, HostServices = Services };
        registerScenes(Engine.Scenes);
        Engine.Scenes.Open(firstScene);
    }

    public MemoryPreferences Prefs => (MemoryPreferences)Engine.Prefs;

    // ---------------------------------------------------------------- time

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        Engine.MakeCurrent();
        if (ClockFollowsFrames) Clock.Advance(TimeSpan.FromSeconds(step));
        Engine.Step(step);
        if (DrawFrames) Engine.Draw(Renderer);
        if (Engine.QuitRequested) Engine.Quit();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> (rounded to the nearest frame).</summary>
    public void Advance(float seconds) => Frames((int)MathF.Round(seconds / step));

    /// <summary>Runs frames until the condition holds; false if it did not within <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30)
    {
        int max = (int)MathF.Ceiling(maxSeconds / step);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // ---------------------------------------------------------------- finding things

    public GameObject Find(string pathOrName)
    {
        Engine.MakeCurrent();
        return Engine.Find(pathOrName) ?? throw new InvalidOperationException($"No object '{pathOrName}' in scene {Engine.Scenes.ActiveName}");
    }

    public T Find<T>(string pathOrName) where T : class =>
        Find(pathOrName).GetComponent<T>() ?? throw new InvalidOperationException($"'{pathOrName}' has no {typeof(T).Name}");

    public T? FindObjectOfType<T>() where T : class
    {
        Engine.MakeCurrent();
        return Engine.FindObjectOfType<T>();
    }

    // ---------------------------------------------------------------- pointer

    public void PointerMove(Vector2 to) => Engine.Input.MovePointer(to);
    public void PointerDown(Vector2 at) { Engine.Input.MovePointer(at); Engine.Input.PointerDown(); }
    public void PointerUp() => Engine.Input.PointerUp();

    /// <summary>The centre of a UI element, in canvas units.</summary>
    public Vector2 CenterOf(string pathOrName) => Find(pathOrName).transform.WorldRect.center;

    /// <summary>Presses and releases the pointer on the element's centre, one frame each, as a player's tap.
    /// Whatever is on top at that point gets the tap, as it would on screen.</summary>
    public void Click(string pathOrName) => Tap(CenterOf(pathOrName));

    public void Tap(Vector2 at)
    {
        PointerDown(at);
        Frame();
        PointerUp();
        Frame();
    }

    /// <summary>Presses on the element, moves by <paramref name="delta"/> over <paramref name="seconds"/>, releases.</summary>
    public void Drag(string pathOrName, Vector2 delta, float seconds = 0.25f) => Drag(CenterOf(pathOrName), delta, seconds);

    public void Drag(Vector2 from, Vector2 delta, float seconds = 0.25f)
    {
        PointerDown(from);
        Frame();
        int frames = Math.Max(1, (int)MathF.Round(seconds / step));
        for (int i = 1; i <= frames; i++)
        {
            PointerMove(from + delta * (i / (float)frames));
            Frame();
        }
        PointerUp();
        Frame();
    }

    // ---------------------------------------------------------------- app lifecycle

    public void Pause(bool paused) => Engine.SetPaused(paused);

    /// <summary>Closes the game through the quit path and starts it again on the same store and clock.</summary>
    public void Restart()
    {
        Engine.Dispose();
        Boot();
    }

    /// <summary>Ends the game without the quit path (a crash or a kill): only what was flushed survives.</summary>
    public void Kill()
    {
        Boot();
    }

    public void Dispose() => Engine.Dispose();
}
