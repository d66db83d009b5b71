using System.Collections;

namespace IdleLift.Platform;

/// <summary>
/// A behaviour attached to a scene object. The engine calls, in this order:
/// <see cref="Awake"/> when the component is added to an active object (or when its object first becomes active),
/// <see cref="OnEnable"/> right after, and each time it is shown again;
/// <see cref="Start"/> once, at the start of the first frame in which it is enabled, before its first <see cref="Update"/>;
/// <see cref="Update"/> and <see cref="LateUpdate"/> every frame while enabled and active;
/// <see cref="OnDisable"/> when hidden or before destruction; <see cref="OnDestroy"/> when destroyed (only if it woke);
/// <see cref="OnApplicationPause"/> and <see cref="OnApplicationQuit"/> with the app.
/// </summary>
public abstract class Component
{
    GameObject? owner;
    internal bool awakened, started, destroyed, enabledSelf = true, enableCalled;

    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public Engine engine => gameObject.engine;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool IsDestroyed => destroyed;

    /// <summary>An enabled component on an active object runs; a disabled one keeps its routines but gets no Update.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value || destroyed) return;
            enabledSelf = value;
            if (owner == null || !owner.activeInHierarchy || !awakened) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    public bool isActiveAndEnabled => enabledSelf && !destroyed && owner != null && owner.activeInHierarchy;
    internal bool CanRun => enabledSelf && !destroyed && owner != null && owner.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on a fresh copy made by Instantiate, after references into the copied tree were remapped;
    /// copy mutable state (listener lists…) here so the copy does not share it with the template.</summary>
    protected internal virtual void OnCloned(Component template) { }

    internal void Attach(GameObject obj) => owner = obj;

    internal void ResetForClone()
    {
        owner = null;
        awakened = started = destroyed = enableCalled = false;
    }

    internal void Activate()
    {
        if (destroyed) return;
        if (!awakened)
        {
            awakened = true;
            try { Awake(); } catch (Exception e) { engine.Report(this, e); }
            // Awake may hide the object or destroy the component.
            if (destroyed || owner == null || !owner.activeInHierarchy) return;
        }
        if (enabledSelf) CallEnable();
    }

    internal void CallEnable()
    {
        if (enableCalled) return;
        enableCalled = true;
        try { OnEnable(); } catch (Exception e) { engine.Report(this, e); }
    }

    internal void CallDisable()
    {
        if (!enableCalled) return;
        enableCalled = false;
        try { OnDisable(); } catch (Exception e) { engine.Report(this, e); }
    }

    internal void TearDown()
    {
        if (destroyed) return;
        if (enableCalled) CallDisable();
        destroyed = true;
        engine.Scheduler.StopAll(this);
        engine.Tweens.KillHost(this);
        if (awakened)
        {
            try { OnDestroy(); } catch (Exception e) { engine.Report(this, e); }
        }
    }

    // ---------------------------------------------------------------- conveniences

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Starts a routine on this component; it runs to its first yield now, then once a frame as it asks.
    /// It stops when the component is destroyed or its object hidden.</summary>
    public Routine StartRoutine(IEnumerator routine) => engine.Scheduler.Start(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) engine.Scheduler.Stop(routine); }
    public void StopAllRoutines() => engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of scaled time, unless cancelled or the component is destroyed.</summary>
    public DelayedCall Invoke(Action action, float seconds) => engine.Scheduler.Invoke(this, action, seconds, -1);
    public DelayedCall InvokeRepeating(Action action, float seconds, float repeatRate) => engine.Scheduler.Invoke(this, action, seconds, repeatRate);
    public void CancelInvoke(DelayedCall? call) { if (call != null) engine.Scheduler.Cancel(call); }
    public void CancelInvoke() => engine.Scheduler.CancelAll(this);
    public bool IsInvoking() => engine.Scheduler.IsInvoking(this);

    public static GameObject Instantiate(GameObject template, Transform? parent = null, bool worldPositionStays = false) =>
        template.engine.Instantiate(template, parent, worldPositionStays);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        var copy = template.engine.Instantiate(template.gameObject, parent);
        int index = template.gameObject.components.IndexOf(template);
        return (T)copy.components[index];
    }

    public static void Destroy(GameObject? obj, float delay = 0) => obj?.engine.Destroy(obj, delay);
    public static void Destroy(Component? c)
    {
        if (c == null || c.destroyed) return;
        c.engine.DestroyComponent(c);
    }

    public override string ToString() => owner == null ? GetType().Name : $"{owner.transform.Path} ({GetType().Name})";
}
