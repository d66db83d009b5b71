using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>A demonstration of the social SDK's queue: its buttons track events through the analytics manager.</summary>
public sealed class LoadingDemo : Component
{
    static AnalyticsManager? Manager => OvManager.Instance?.analyticsManager;

    protected internal override void Start() => Manager?.RefeshActivation();

    public void ShowReward() { }

    public void RewardCompleted()
    {
        if (Manager == null) return;
        Manager.TrackEvent("rewarded_shown", null);
        OVLogs.LogError("Reward show completed");
    }

    public void RewardFail() => OVLogs.LogError("Reward show fails");
    public void LeveUpClick() => Manager?.TrackEvent("level_achieved", null);
    public void UnlockItem() => Manager?.TrackEvent("unlocked_unit", null);
}
