using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>Keeps its object across scene changes; coming back to the scene that made it removes the newcomer.</summary>
public sealed class DontDestroy : Component
{
    protected internal override void Awake()
    {
        gameObject.KeepOnSceneChange();
        if (engine.FindObjectsOfType<DontDestroy>(includeInactive: true).Count > 1) Destroy(gameObject);
    }
}

/// <summary>Keeps its object across scene changes.</summary>
public sealed class DontDestroyV2 : Component
{
    protected internal override void Awake() => gameObject.KeepOnSceneChange();
}

/// <summary>Keeps its object across scene changes.</summary>
public sealed class ZOK_DontDestroyOnLoad : Component
{
    protected internal override void Awake() => gameObject.KeepOnSceneChange();
}
