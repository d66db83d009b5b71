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

    // Reward and booster events; their sending arrives with telemetry.
    public static void LogRewarded_shownEvent() { }
    public static void LogAdx4Money() { }
    public static void LogAdx3Speed() { }
    public static void Event_x2_gold_button() { }
    public static void Event_bonus_diamond_button() { }
    public static void Event_bonus_diamond_popup_claim() { }
    public static void Event_offer_diamond() { }
    public static void Event_offer_diamond_claim() { }

    /// <summary>The player's level went up.</summary>
    public static void LogLevelUp() { }

    /// <summary>The level-up reward was doubled by a video and collected.</summary>
    public static void LogAdLevelUp(double moneyReward) { }
}
