using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>Puts the telemetry's long-lived objects in place once per run and starts the analytics service's check.</summary>
public static class TelemetryServices
{
    public static void Install(Engine e)
    {
        if (OvManager.Instance != null) return;
        var settings = TelemetrySettings.Load(TelemetrySettings.DefaultPath);
        Shared<TelemetrySettings>.Value.dependencyCheckSeconds = settings.dependencyCheckSeconds;
        foreach (var t in settings.adjustTokens) Shared<TelemetrySettings>.Value.adjustTokens[t.Key] = t.Value;
        var root = new GameObject(e, "Telemetry");
        var firebase = root.AddComponent<FirebaseHelper>();
        // The stand-in client answers after the settings' delay of game time, so a run replays the same way.
        float delay = settings.dependencyCheckSeconds;
        if (delay > 0)
            firebase.checkDependencies = answer => firebase.Invoke(() => answer(DependencyStatus.Available), delay);
        root.AddComponent<AnalyticsHelper>();
        root.AddComponent<AppsflyerHelper>();
        var ov = root.AddComponent<OvManager>();
        _ = ZOK_AddTracking.Instance;
        ov.StartRoutine(FirebaseHelper.DoCheckStatus(_ => { }, true, 5));
    }
}
