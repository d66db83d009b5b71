using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>
/// The analytics and crash-report collection switches of the running game. Analytics collection is on from the
/// start, as the service's own default is, so the first events of a run are kept; while it is off the analytics
/// service is sent nothing. Crash reports are collected once the switch is on: from then every fault a game
/// component throws goes to the "crash" service as one "exception" report (its type, message and the component).
/// </summary>
public sealed class CollectionSwitches
{
    public const string CrashService = "crash";

    bool analytics = true, crashes;

    static CollectionSwitches Current => Shared<CollectionSwitches>.Value;

    public static bool Analytics => Current.analytics;
    public static bool CrashReports => Current.crashes;

    public static void SetAnalyticsCollectionEnabled(bool on)
    {
        Current.analytics = on;
    }

    public static void SetCrashlyticsCollectionEnabled(bool on)
    {
        var self = Current;
        if (self.crashes == on) return;
        self.crashes = on;
        var engine = Engine.Current;
        if (on) engine.Threw += Collect;
        else engine.Threw -= Collect;
    }

    static void Collect(object? source, Exception e) =>
        TelemetryLog.Current.Add(new SentEvent(CrashService, "exception",
        [
            new("type", e.GetType().Name),
            new("message", e.Message),
            new("source", source?.GetType().Name ?? "engine"),
        ]));
}
