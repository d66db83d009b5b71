namespace IdleLift.Services;

/// <summary>Events sent straight to the analytics service, without the event vocabulary's normalisation.</summary>
public static class GameTracking
{
    public const string Service = "analytics";

    public static void LogEvent(string eventName) =>
        TelemetryLog.Current.Add(new SentEvent(Service, eventName, []));
}
