namespace IdleLift.Platform;

/// <summary>A scene: a function that builds its object tree in the open engine and wires the references.</summary>
public delegate void SceneBuilder(Engine engine);

/// <summary>A scene load in progress; done once the new scene is built.</summary>
public sealed class SceneLoad
{
    public int buildIndex { get; internal set; }
    /// <summary>Runs between the old scene's teardown (and the flush of what it saved) and the new scene's build.</summary>
    internal Action? beforeBuild;
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    internal int framesLeft;
}

/// <summary>Scenes by build index, each registered by the game with a name and a builder. A load replaces the open scene at a frame boundary.</summary>
public sealed class SceneManager(Engine engine)
{
    readonly Dictionary<int, (string name, SceneBuilder build)> scenes = new();
    /// <summary>The root objects of each scene built on top of the open one, by name, for its unload.</summary>
    readonly Dictionary<string, List<GameObject>> onTop = new();
    SceneLoad? pending;

    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, SceneBuilder build) => scenes[buildIndex] = (name, build);
    public bool Has(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>Replaces the open scene at the end of this frame.</summary>
    public SceneLoad LoadScene(int buildIndex) => Queue(buildIndex, 0);

    /// <summary>Replaces the open scene at the end of this frame, running <paramref name="beforeBuild"/> once the old
    /// scene is gone and has saved, before the new one is built: the moment to swap what the new scene loads.</summary>
    public SceneLoad LoadScene(int buildIndex, Action beforeBuild)
    {
        var load = Queue(buildIndex, 0);
        if (load == pending) load.beforeBuild = beforeBuild;
        return load;
    }

    /// <summary>Replaces the open scene with the one registered under <paramref name="name"/>, at the end of this frame.</summary>
    public SceneLoad LoadScene(string name)
    {
        if (TryIndexOf(name, out int index)) return LoadScene(index);
        Debug.LogError($"No scene is named '{name}'");
        return new SceneLoad { buildIndex = -1, isDone = true, progress = 1 };
    }

    /// <summary>Builds the scene named <paramref name="name"/> now, on top of the open one, which stays.</summary>
    public bool LoadSceneAdditive(string name)
    {
        if (!TryIndexOf(name, out int index))
        {
            Debug.LogError($"No scene is named '{name}'");
            return false;
        }
        var before = new HashSet<GameObject>(engine.roots);
        scenes[index].build(engine);
        var added = new List<GameObject>();
        foreach (var root in engine.roots) if (!before.Contains(root)) added.Add(root);
        if (onTop.TryGetValue(name, out var earlier)) added.AddRange(earlier);
        onTop[name] = added;
        SceneLoaded?.Invoke(index);
        return true;
    }

    /// <summary>Destroys, at the end of this frame, what the scene built on top under <paramref name="name"/> made.</summary>
    public void UnloadScene(string name)
    {
        if (!onTop.Remove(name, out var roots))
        {
            Debug.LogWarning($"Scene '{name}' is not open on top; nothing to unload");
            return;
        }
        foreach (var root in roots) engine.Destroy(root);
    }

    bool TryIndexOf(string name, out int index)
    {
        foreach (var (i, scene) in scenes)
            if (scene.name == name) { index = i; return true; }
        index = -1;
        return false;
    }

    /// <summary>Replaces the open scene over the next two frames; progress climbs to 0.9, then the scene is built.</summary>
    public SceneLoad LoadSceneAsync(int buildIndex) => Queue(buildIndex, 2);

    SceneLoad Queue(int buildIndex, int frames)
    {
        if (!scenes.ContainsKey(buildIndex))
        {
            Debug.LogError($"Scene {buildIndex} is not registered");
            return new SceneLoad { buildIndex = buildIndex, isDone = true, progress = 1 };
        }
        pending = new SceneLoad { buildIndex = buildIndex, framesLeft = frames };
        return pending;
    }

    /// <summary>Builds a scene now, destroying the open one. Hosts use it for the first scene.</summary>
    public void Open(int buildIndex) => Open(buildIndex, null);

    void Open(int buildIndex, Action? beforeBuild)
    {
        if (!scenes.TryGetValue(buildIndex, out var scene))
            throw new ArgumentException($"Scene {buildIndex} is not registered", nameof(buildIndex));
        engine.DestroySceneObjects();
        onTop.Clear(); // the scenes on top went with the open one
        // What the old scene saved as it ended becomes durable before the next one starts.
        engine.Prefs.Flush();
        beforeBuild?.Invoke();
        ActiveIndex = buildIndex;
        ActiveName = scene.name;
        scene.build(engine);
        SceneLoaded?.Invoke(buildIndex);
    }

    internal void ApplyPending()
    {
        var p = pending;
        if (p == null) return;
        if (p.framesLeft > 0)
        {
            p.framesLeft--;
            p.progress = Math.Min(0.9f, p.progress + 0.45f);
            return;
        }
        pending = null;
        Open(p.buildIndex, p.beforeBuild);
        p.progress = 1;
        p.isDone = true;
    }
}
