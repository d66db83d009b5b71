namespace IdleLift.Remote;

/// <summary>The global balancing record of the remote configuration. Only the offline-money estimate
/// (<see cref="timePerReward"/>, <see cref="balanceFactorOfflineEarning"/>) and the fight-stat table
/// (<see cref="totalLevelChar"/>) read it; the other values travel with it for later features.</summary>
public sealed class Data_Config
{
    public int timeAutoTakeMoney;
    public float timeDelayTap;
    public float timeResetAnimAfterTap;
    public int timeFullWater;
    public int timeDelayAdsStamina;
    public float timeDecreaseEndStamina;
    public float timeIncreaseFullStamina;
    public int timeFullDay;
    public int NumberPassWater;
    public float NumPassDay;
    public float NumAdsPassDay;
    public float NumTapSpeedAmim;
    public float NumPassWarter;
    public int timeDelayItemAds;
    public int timeDelayShowItemAds;
    public float NumRewarded;
    public int timeUseItemAdsWater;
    public int timeUseItemAdsX2Money;
    public int NumX2Money;
    public int timeUseItemAdsAutoTap;
    public int NumSpeedTakeMoneyAutoTap;
    public float SpeedAutoRotateRoom;
    public float SpeedDragRotateRoom;
    public int maxRotate;
    public int minRotate;
    public int numPassMoney;
    public int idRoomCurrent;
    public int diamondRewardFlyItem;
    public int diamondRewardShop;
    public int diamondCostFillWater;
    public int diamondCostRehydrateWater;
    public int diamondCostFillMuchStamina;
    public int diamondCostFillLittleStamina;
    public int timePerReward;
    public float balanceFactorOfflineEarning;
    public int maxTimeOfflineEarning;
    public int totalLevelChar;
}
