/*
 * Turns an event name and up to two integer parameters into a SentEvent under the analytics
 * service's name and adds it to the current TelemetryLog, which records it and passes it to that
 * service's sink.
 */
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>Events sent straight to the analytics service: names and integer values unchanged, no "time".</summary>
public static class GameTracking
{
    public static void LogEvent(string eventName) => Send(eventName, []);

    public static void LogEvent(string eventName, string paramName, int paramValue) =>
        Send(eventName, [new(paramName, paramValue)]);

    public static void LogEvent(string eventName, string paramName, int paramValue, string paramName2, int paramValue2) =>
        Send(eventName, [new(paramName, paramValue), new(paramName2, paramValue2)]);

    static void Send(string eventName, KeyValuePair<string, object>[] parameters)
    {
        // An exception thrown while recording ends here as a logged message, so a failed event
        // does not interrupt the caller.
        try
        {
            TelemetryLog.Current.Add(new SentEvent(FirebaseHelper.Service, eventName, parameters));
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
        }
    }
}
