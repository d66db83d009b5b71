using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// One running game: its scene objects, clocks, store, log and every subsystem of the engine layer.
/// Class-wide accessors (<see cref="Time"/>, <see cref="Prefs"/>, <see cref="Slot{T}"/> …) read the engine
/// that is current on this thread, so several headless games can run side by side in one process.
///
/// One frame is one ordered pass (see <see cref="Step"/>):
///   1. input: pointer events are delivered to the UI element or collider under the pointer
///   2. Start of components that have not started, then Update of every enabled component, in creation order
///      (animators and particle bursts are components and step here)
///   3. routines, then delayed calls (scaled and real time), then rigid bodies
///   4. tweens
///   5. LateUpdate
///   6. objects destroyed this frame (or whose delay ran out) are torn down
///   7. a pending scene change is carried out
/// Drawing (<see cref="Draw"/>) is a separate pass the host calls after <see cref="Step"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    [ThreadStatic] static Engine? current;

    /// <summary>The engine running on this thread.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is current on this thread; create one through a host first.");
    public static Engine? CurrentOrNull => current;

    public readonly GameTime Time = new();
    public readonly LogBuffer Log;
    public readonly IClock Clock;
    public readonly IPreferences Prefs;
    public readonly Rng Random;
    public readonly InputState Input = new();
    public readonly SceneManager Scenes;
    public readonly Scheduler Scheduler;
    public readonly TweenManager Tweens;
    public readonly UiSystem Ui;
    public readonly PhysicsWorld Physics;
    public IAudioBackend Audio { get; set; } = NullAudio.Instance;
    public ITextMeasurer TextMeasurer { get; set; } = ApproxTextMeasurer.Instance;
    /// <summary>What the program running this game lends it: links, notifications, its data folder, volume.</summary>
    public HostServices HostServices { get; init; } = new();

    /// <summary>The logical canvas every UI is laid out on, in canvas units; the game gives it when it creates the engine.</summary>
    public readonly Vector2 CanvasSize;

    internal readonly List<GameObject> roots = new();
    internal readonly List<Component> components = new();
    /// <summary>The components whose type has a Start, Update or LateUpdate of its own: the only ones the frame
    /// loop visits (most components — images, labels, mesh parts — have none).</summary>
    readonly List<Component> updaters = new();
    static readonly Dictionary<Type, bool> updatesByType = new();
    readonly List<GameObject> pendingDestroy = new();
    readonly List<(GameObject obj, float left)> delayedDestroy = new();
    object?[] slots = new object?[16];
    bool componentsRemoved;
    bool disposed;

    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }
    /// <summary>Camera that draws the 3D world; set by the camera component marked main.</summary>
    public Camera? MainCamera { get; set; }

    public Engine(IClock clock, IPreferences prefs, int seed, Vector2 canvasSize, LogBuffer? log = null)
    {
        if (!(canvasSize.X > 0 && canvasSize.Y > 0) || !float.IsFinite(canvasSize.X) || !float.IsFinite(canvasSize.Y))
            throw new ArgumentOutOfRangeException(nameof(canvasSize), canvasSize, "a canvas has a positive, finite width and height");
        CanvasSize = canvasSize;
        Clock = clock;
        Prefs = prefs;
        Random = new Rng(seed);
        Log = log ?? new LogBuffer();
        Scenes = new SceneManager(this);
        Scheduler = new Scheduler(this);
        Tweens = new TweenManager(this);
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        MakeCurrent();
    }

    /// <summary>Makes this engine the one the class-wide accessors read on this thread.</summary>
    public void MakeCurrent() => current = this;

    public IReadOnlyList<GameObject> Roots => roots;

    // ---------------------------------------------------------------- slots

    internal object? GetSlot(int id) => id < slots.Length ? slots[id] : null;

    internal void SetSlot(int id, object? value)
    {
        if (id >= slots.Length) Array.Resize(ref slots, Math.Max(id + 1, slots.Length * 2));
        slots[id] = value;
    }

    // ---------------------------------------------------------------- frame

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        MakeCurrent();
        if (HasQuit) return;
        if (!(realDelta >= 0) || float.IsInfinity(realDelta)) realDelta = 0;
        Time.Advance(realDelta);

        Ui.ProcessPointer(Input);
        Ui.ProcessBack(Input);

        // Start and Update see only the updaters that existed when the phase began; anything made
        // during the phase starts next frame.
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.started || !c.CanRun) continue;
            c.started = true;
            try { c.Start(); } catch (Exception e) { Report(c, e); }
        }
        for (int i = 0; i < count && i < updaters.Count; i++)
        {
            var c = updaters[i];
            if (!c.started || !c.CanRun) continue;
            try { c.Update(); } catch (Exception e) { Report(c, e); }
        }

        Scheduler.Step();
        Physics.Step(Time.deltaTime);
        Tweens.Step(Time.deltaTime, Time.unscaledDeltaTime);

        count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (!c.started || !c.CanRun) continue;
            try { c.LateUpdate(); } catch (Exception e) { Report(c, e); }
        }

        StepDelayedDestroy(Time.deltaTime);
        FlushDestroyed();
        Scenes.ApplyPending();
        Input.EndFrame();
    }

    /// <summary>Draws the open scene: the 3D world through the main camera, then the canvases by sorting order.</summary>
    public void Draw(IRenderer renderer)
    {
        MakeCurrent();
        LastDrawnFrame = Time.frameCount;
        DrawPass.Draw(this, renderer);
    }

    /// <summary>The frame last drawn; work that only shows on screen (posing animated models) can skip while
    /// nothing draws, as in a headless run.</summary>
    public int LastDrawnFrame { get; private set; } = int.MinValue / 2;

    /// <summary>Whether the previous frame was drawn, so this one probably will be too.</summary>
    public bool IsDrawing => Time.frameCount - LastDrawnFrame <= 1;

    // ---------------------------------------------------------------- objects

    internal void Register(GameObject obj)
    {
        if (obj.transform.parent == null) roots.Add(obj);
    }

    internal void RegisterComponent(Component c)
    {
        components.Add(c);
        if (Updates(c.GetType())) updaters.Add(c);
        else c.started = true;
    }

    static bool Updates(Type type)
    {
        lock (updatesByType)
        {
            if (updatesByType.TryGetValue(type, out bool updates)) return updates;
            const System.Reflection.BindingFlags flags = System.Reflection.BindingFlags.Instance |
                System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic;
            updates = false;
            foreach (var name in (string[])["Start", "Update", "LateUpdate"])
                if (type.GetMethod(name, flags, Type.EmptyTypes)?.DeclaringType != typeof(Component)) updates = true;
            updatesByType[type] = updates;
            return updates;
        }
    }

    internal void ReparentRoot(GameObject obj, bool isRoot)
    {
        if (isRoot) { if (!roots.Contains(obj)) roots.Add(obj); }
        else roots.Remove(obj);
    }

    /// <summary>Marks an object for destruction at the end of this frame (or after <paramref name="delay"/> seconds of scaled time).</summary>
    public void Destroy(GameObject? obj, float delay = 0)
    {
        if (obj == null || obj.destroyed) return;
        if (delay > 0) { delayedDestroy.Add((obj, delay)); return; }
        if (obj.pendingDestroy) return;
        obj.pendingDestroy = true;
        pendingDestroy.Add(obj);
    }

    /// <summary>Tears the object down now: OnDisable and OnDestroy of its components, children first.</summary>
    public void DestroyImmediate(GameObject obj)
    {
        if (obj.destroyed) return;
        obj.TearDown();
        componentsRemoved = true;
    }

    internal void DestroyComponent(Component c)
    {
        if (c.destroyed) return;
        c.TearDown();
        c.gameObject.components.Remove(c);
        componentsRemoved = true;
    }

    void StepDelayedDestroy(float dt)
    {
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
        {
            var (obj, left) = delayedDestroy[i];
            left -= dt;
            if (obj.destroyed) { delayedDestroy.RemoveAt(i); continue; }
            if (left <= Scheduler.Epsilon)
            {
                delayedDestroy.RemoveAt(i);
                Destroy(obj);
            }
            else delayedDestroy[i] = (obj, left);
        }
    }

    void FlushDestroyed()
    {
        // Destroying can destroy more (OnDestroy that destroys a sibling): loop until quiet.
        while (pendingDestroy.Count > 0)
        {
            var obj = pendingDestroy[^1];
            pendingDestroy.RemoveAt(pendingDestroy.Count - 1);
            if (!obj.destroyed) { obj.TearDown(); componentsRemoved = true; }
        }
        if (componentsRemoved)
        {
            components.RemoveAll(static c => c.destroyed);
            updaters.RemoveAll(static c => c.destroyed);
            componentsRemoved = false;
        }
    }

    /// <summary>Destroys every root object not kept across scene changes. Used by the scene manager.</summary>
    internal void DestroySceneObjects()
    {
        // Roots go in the order they were made, so the objects a scene builds first (its records) are torn
        // down while everything they save from is still alive.
        var doomed = new List<GameObject>(roots.Count);
        foreach (var root in roots) if (!root.keepOnSceneChange) doomed.Add(root);
        foreach (var root in doomed) root.TearDown();
        for (int i = delayedDestroy.Count - 1; i >= 0; i--)
            if (delayedDestroy[i].obj.destroyed) delayedDestroy.RemoveAt(i);
        components.RemoveAll(static c => c.destroyed);
        updaters.RemoveAll(static c => c.destroyed);
        Tweens.KillDestroyed();
    }

    /// <summary>Creates a copy of <paramref name="template"/> (with its children and components) under <paramref name="parent"/>.</summary>
    public GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        Cloner.Clone(this, template, parent, worldPositionStays);

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var c in components)
            if (!c.destroyed && c is T t && (includeInactive || c.gameObject.activeInHierarchy)) return t;
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.destroyed && c is T t && (includeInactive || c.gameObject.activeInHierarchy)) list.Add(t);
        return list;
    }

    /// <summary>Finds an object by path from a root ("Canvas/Header/Money"), or by name anywhere when the path has no slash match.</summary>
    public GameObject? Find(string pathOrName)
    {
        int slash = pathOrName.IndexOf('/');
        string head = slash < 0 ? pathOrName : pathOrName[..slash];
        foreach (var root in roots)
        {
            if (root.destroyed || root.name != head) continue;
            if (slash < 0) return root;
            var t = root.transform.Find(pathOrName[(slash + 1)..]);
            if (t != null) return t.gameObject;
        }
        if (slash >= 0) return null;
        foreach (var root in roots)
        {
            var t = root.transform.FindDeep(pathOrName);
            if (t != null) return t.gameObject;
        }
        return null;
    }

    // ---------------------------------------------------------------- app lifecycle

    /// <summary>The app goes to the background (true) or comes back (false).</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        if (IsPaused == paused || HasQuit) return;
        IsPaused = paused;
        var count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.awakened && !c.destroyed) Guard(c, paused, static (c, p) => c.OnApplicationPause(p));
        }
        if (paused) Prefs.Flush();
    }

    /// <summary>Asks the host to end the app through the quit path at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>The quit path: OnApplicationQuit of every component, teardown of every object, then the store is flushed.</summary>
    public void Quit()
    {
        MakeCurrent();
        if (HasQuit) return;
        var count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.awakened && !c.destroyed) Guard(c, false, static (c, _) => c.OnApplicationQuit());
        }
        foreach (var root in roots.ToArray()) root.TearDown();
        components.Clear();
        updaters.Clear();
        Prefs.Flush();
        HasQuit = true;
    }

    /// <summary>When set (the headless host sets it), an exception thrown by game code fails the frame
    /// instead of being logged and skipped as the shipped game does.</summary>
    public bool RethrowExceptions { get; set; }

    /// <summary>A component threw: the game logs it and carries on, a test sees it fail.</summary>
    /// <summary>A game component (or the engine on its behalf) threw: the source and the fault, after the log line.</summary>
    public event Action<object?, Exception>? Threw;

    internal void Report(object? source, Exception e)
    {
        Debug.LogError($"{source?.GetType().Name ?? "engine"} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        try { Threw?.Invoke(source, e); }
        catch (Exception inner) { Debug.LogError("A fault's listener threw too: " + inner.Message); }
        if (RethrowExceptions) throw new GameCodeException(source, e);
    }

    void Guard(Component c, bool arg, Action<Component, bool> call)
    {
        try { call(c, arg); }
        catch (Exception e) { Report(c, e); }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Quit();
        if (current == this) current = null;
    }
}

/// <summary>Game code threw inside the engine loop while <see cref="Engine.RethrowExceptions"/> was set.</summary>
public sealed class GameCodeException(object? source, Exception inner)
    : Exception($"{source?.GetType().Name ?? "engine"} threw: {inner.Message}", inner);
