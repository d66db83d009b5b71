using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>The stamina bar that taps on the character drain. It never runs empty yet, so it never blocks a tap.</summary>
public sealed class ZOK_EnegyBarCtrl : SlotComponent
{
    public static ZOK_EnegyBarCtrl? Instance => Slot<ZOK_EnegyBarCtrl>.Value is { IsDestroyed: false } live ? live : null;

    /// <summary>An empty bar: taps on the character do nothing at all.</summary>
    public bool outOfEnergy;

    protected internal override void Awake() => TakeSlot(this);

    /// <summary>Checks whether the bar has run empty.</summary>
    public void ZOK_CheckEnergyBarZero() { }

    /// <summary>Takes one tap's stamina off the bar.</summary>
    public void ZOK_DownEnergyBar() { }
}
