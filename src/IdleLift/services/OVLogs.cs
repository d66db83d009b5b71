using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>Plain messages the telemetry layer wants to see in the log, marked so they are easy to find.</summary>
public static class OVLogs
{
    public static void LogError(string text) => Debug.Log("OVLogs| " + text);
}
