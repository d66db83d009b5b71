namespace IdleLift.Platform;

/// <summary>A scene object: a name, tag and layer, a transform in the hierarchy and a list of components.</summary>
public sealed class GameObject
{
    public string name;
    public string tag = "Untagged";
    public int layer;
    public readonly Transform transform;
    public readonly Engine engine;
    internal readonly List<Component> components = new(2);
    internal bool activeSelf = true;
    /// <summary>Active itself and every parent active: kept up to date on every change, since the frame asks it of
    /// every component.</summary>
    internal bool hierarchyActive = true;
    internal bool destroyed, pendingDestroy, keepOnSceneChange;

    /// <summary>Creates an object in the current engine's open scene, under <paramref name="parent"/> when given.</summary>
    public GameObject(string name, Transform? parent = null) : this(Engine.Current, name, parent) { }

    public GameObject(Engine engine, string name, Transform? parent = null)
    {
        this.engine = engine;
        this.name = name;
        transform = new Transform(this);
        if (parent != null)
        {
            transform.AttachTo(parent);
            hierarchyActive = parent.gameObject.hierarchyActive;
        }
        engine.Register(this);
    }

    public bool ActiveSelf => activeSelf;
    public bool activeInHierarchy => hierarchyActive && !destroyed;
    public bool IsDestroyed => destroyed;
    public IReadOnlyList<Component> Components => components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (destroyed) throw new InvalidOperationException($"'{name}' is destroyed");
        component.Attach(this);
        components.Add(component);
        engine.RegisterComponent(component);
        if (activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        transform.FindComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        transform.CollectComponents(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Shows or hides the object. Components below it get OnEnable / OnDisable; hiding stops their routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed) return;
        bool wasActive = activeInHierarchy;
        activeSelf = value;
        transform.RefreshHierarchyActive();
        bool isActive = activeInHierarchy;
        if (wasActive && !isActive) transform.Deactivate();
        else if (!wasActive && isActive) transform.Activate();
    }

    /// <summary>Keeps this root object (and its children) alive when another scene loads.</summary>
    public void KeepOnSceneChange()
    {
        var root = transform.root.gameObject;
        root.keepOnSceneChange = true;
    }

    public bool CompareTag(string t) => tag == t;

    internal void TearDown()
    {
        if (destroyed) return;
        // Children first, as the engine tears a hierarchy down from the leaves.
        for (int i = transform.children.Count - 1; i >= 0; i--)
            if (i < transform.children.Count) transform.children[i].gameObject.TearDown();
        bool wasActive = activeInHierarchy;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (wasActive && c.enabledSelf && c.awakened) c.CallDisable();
        }
        destroyed = true;
        for (int i = components.Count - 1; i >= 0; i--) components[i].TearDown();
        if (transform.parent != null) transform.parent.children.Remove(transform);
        else engine.ReparentRoot(this, false);
    }

    public override string ToString() => transform.Path;
}
