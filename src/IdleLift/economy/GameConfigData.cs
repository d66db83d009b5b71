namespace IdleLift.Economy;

/// <summary>The constants of the free diamond bonus and the not-enough-diamonds offer.</summary>
public sealed class GameConfigData
{
    /// <summary>Hours between two free diamond bonuses.</summary>
    public float timeDelayGive = 3;
    /// <summary>Diamonds of the free bonus.</summary>
    public int bonusDiamond = 30;
    /// <summary>Diamonds of the offer.</summary>
    public int offerDiamond = 15;
}
