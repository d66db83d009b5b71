using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The operating system's tracking request; the desktop has none.</summary>
public sealed class ATTTracking : Component
{
    public event Action<int>? sentTrackingAuthorizationRequest;

    public void RequestAuthorizationTracking() =>
        Debug.Log("App tracking transparency is not asked on this platform"); // the desktop has no system question: nothing is wrong

    public void AuthorizationTrackingReceived(int status) => Debug.Log($"Tracking status received: {status}");

    internal bool HasListeners => sentTrackingAuthorizationRequest != null;
}

/// <summary>Hides the setup object of the game-analytics service at creation.</summary>
public sealed class GameAnalyticsHelper : Component
{
    public GameObject? setup;

    protected internal override void Awake() => setup?.SetActive(false);
}

/// <summary>The install-attribution SDK's holder; it only keeps its tag and survives scene changes.</summary>
public sealed class AppsflyerHelper : SlotComponent
{
    public static string TAG = "";
    public static AppsflyerHelper? instance => Slot<AppsflyerHelper>.Value;

    protected internal override void Awake()
    {
        TAG = "[" + gameObject.name + "] ";
        TakeSlot(this);
        gameObject.KeepOnSceneChange();
    }
}
