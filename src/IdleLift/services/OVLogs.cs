using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The telemetry's log prefix: every line reads "OVLogs| " and the text.</summary>
public static class OVLogs
{
    public static void LogError(string text) => Debug.Log("OVLogs| " + text);
}
