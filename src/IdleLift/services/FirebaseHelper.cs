namespace IdleLift.Services;

/// <summary>The analytics service: named events with typed parameters, in order.</summary>
public static class FirebaseHelper
{
    public const string Service = "analytics";

    public static void LogEvent(string eventName, params KeyValuePair<string, object>[] parameters) =>
        TelemetryLog.Current.Add(new SentEvent(Service, eventName, parameters));
}
