using IdleLift.Platform;
using IdleLift.Services;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Telemetry;

/// <summary>The remote configuration switches analytics and crash-report collection on once its service is there:
/// from then a component's fault is reported to the crash service, and analytics events flow while the switch is on.</summary>
public class CollectionSwitchTests
{
    sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("bent bar");
    }

    static List<SentEvent> Sent(string service) => TelemetryLog.Current.Snapshot().FindAll(e => e.Service == service);

    [Fact]
    public void A_fault_is_reported_once_the_remote_configuration_has_switched_crash_reports_on()
    {
        using var gym = new GymHost();
        gym.Host.Engine.RethrowExceptions = false; // a fault here is the game's, as in play
        Assert.True(gym.Host.RunUntil(() => CollectionSwitches.CrashReports, 5));
        Assert.True(CollectionSwitches.Analytics);

        new GameObject(gym.Host.Engine, "Faulty").AddComponent<Faulty>();
        gym.Host.Frame();
        var report = Assert.Single(Sent(CollectionSwitches.CrashService));
        Assert.Equal("exception", report.Name);
        Assert.Equal(("InvalidOperationException", "bent bar", "Faulty"), ((string)report["type"]!, (string)report["message"]!, (string)report["source"]!));

        CollectionSwitches.SetCrashlyticsCollectionEnabled(false);
        gym.Host.Frame();
        Assert.Single(Sent(CollectionSwitches.CrashService)); // off: the next faults are only logged
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_analytics_service_is_sent_events_only_while_its_collection_is_on(bool on, int sent)
    {
        using var gym = new GymHost();
        Assert.True(gym.Host.RunUntil(() => CollectionSwitches.CrashReports, 5)); // the remote configuration has switched
        Assert.True(gym.Host.RunUntil(() => FirebaseHelper.dependencyStatus == DependencyStatus.Available, 10));
        CollectionSwitches.SetAnalyticsCollectionEnabled(on);
        int before = Sent(FirebaseHelper.Service).Count;
        FirebaseHelper.LogEvent("switch_probe", new Dictionary<string, object> { ["n"] = 1 });
        Assert.Equal(sent, Sent(FirebaseHelper.Service).Count - before);
    }
}
