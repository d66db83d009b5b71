namespace IdleLift.Economy;

/// <summary>The constants of the free diamond bonus and the not-enough-diamonds offer.</summary>
public sealed class GameConfigData
{
    /// <summary>Hours between two free diamond bonuses.</summary>
    [Between(0.01, 168)] public float timeDelayGive = 3;
    /// <summary>Diamonds of the free bonus.</summary>
    [Between(0, 10000)] public int bonusDiamond = 30;
    /// <summary>Diamonds of the offer.</summary>
    [Between(0, 10000)] public int offerDiamond = 15;
}
