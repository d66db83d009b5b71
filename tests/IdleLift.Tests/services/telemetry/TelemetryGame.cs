using IdleLift.Platform;
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

/// <summary>
/// A headless game with the telemetry's objects and nothing else, the dependency check held until the test answers
/// it. Scene 0 is the loading scene, scene 1 a stand-in for the gym.
/// </summary>
sealed class TelemetryGame : IDisposable
{
    public readonly HeadlessHost Host;
    Action<DependencyStatus>? pending;

    public TelemetryGame(int firstScene = 1)
    {
        Host = new HeadlessHost(GameCanvas.Size, s =>
        {
            s.Register(0, "loading", e => { });
            s.Register(1, "gym", e => { });
        }, firstScene);
        var root = new GameObject(Host.Engine, "Telemetry");
        var firebase = root.AddComponent<FirebaseHelper>();
        firebase.checkDependencies = answer => pending = answer;
        root.AddComponent<AnalyticsHelper>();
        root.AddComponent<OvManager>();
        Counters = ZOK_AddTracking.Instance;
        root.AddComponent<LoadingDemo>();
        firebase.StartRoutine(FirebaseHelper.DoCheckStatus(_ => { }, true, 5));
        Host.Frame();
    }

    public ZOK_AddTracking Counters { get; }

    public void Answer(DependencyStatus status = DependencyStatus.Available)
    {
        pending!(status);
        Host.Frame();
    }

    public List<SentEvent> Sent(string service) => TelemetryLog.Current.Snapshot().FindAll(e => e.Service == service);

    public SentEvent Last(string service, string name) => Sent(service).FindLast(e => e.Name == name)
        ?? throw new Xunit.Sdk.XunitException(service + " never received " + name);

    public void Dispose() => Host.Dispose();
}
