namespace IdleLift.Platform;

/// <summary>A scene: a function that builds its object tree in the open engine and wires the references.</summary>
public delegate void SceneBuilder(Engine engine);

/// <summary>A scene load in progress; done once the new scene is built.</summary>
public sealed class SceneLoad
{
    public int buildIndex { get; internal set; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    internal int framesLeft;
}

/// <summary>Scenes by build index (0 loading, 1 gym, 2 fight). A load replaces the open scene at a frame boundary.</summary>
public sealed class SceneManager(Engine engine)
{
    readonly Dictionary<int, (string name, SceneBuilder build)> scenes = new();
    SceneLoad? pending;

    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName { get; private set; } = "";
    public event Action<int>? SceneLoaded;

    public void Register(int buildIndex, string name, SceneBuilder build) => scenes[buildIndex] = (name, build);
    public bool Has(int buildIndex) => scenes.ContainsKey(buildIndex);

    /// <summary>Replaces the open scene at the end of this frame.</summary>
    public SceneLoad LoadScene(int buildIndex) => Queue(buildIndex, 0);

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
    public void Open(int buildIndex)
    {
        if (!scenes.TryGetValue(buildIndex, out var scene))
            throw new ArgumentException($"Scene {buildIndex} is not registered", nameof(buildIndex));
        engine.DestroySceneObjects();
        // What the old scene saved as it ended becomes durable before the next one starts.
        engine.Prefs.Flush();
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
        Open(p.buildIndex);
        p.progress = 1;
        p.isDone = true;
    }
}
