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
}
