using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The game's event vocabulary: one method per gameplay event. The events arrive with telemetry.</summary>
public sealed class OvManager : SlotComponent
{
    public static OvManager? Instance => Slot<OvManager>.Value;

    protected internal override void Awake()
    {
        if (Instance != null && Instance != this && !Instance.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        TakeSlot(this);
        gameObject.KeepOnSceneChange();
    }

    /// <summary>The player's level went up.</summary>
    public static void LogLevelUp() { }

    /// <summary>The level-up reward was doubled by a video and collected.</summary>
    public static void LogAdLevelUp(double moneyReward) { }
}
