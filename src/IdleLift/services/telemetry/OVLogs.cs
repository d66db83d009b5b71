using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The prefix of the telemetry layer's own debug lines.</summary>
public static class OVLogs
{
    public static void LogError(string log) => Debug.Log("OVLogs| " + log);
}
