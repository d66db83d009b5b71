namespace IdleLift.Services;

/// <summary>Counters kept for the run of the app; they are reported once telemetry is connected.</summary>
public static class ZOK_AddTracking
{
    public const string RewardRequest = "reward_request";

    /// <summary>One more rewarded video asked for.</summary>
    public static void ZOK_CountRewardAds() =>
        TelemetryLog.Current.Add(new SentEvent("counter", RewardRequest, []));
}
