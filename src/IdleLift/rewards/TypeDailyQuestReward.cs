namespace IdleLift.Rewards;

public enum TypeDailyQuestReward
{
    Diamond = 0,
    Coin = 1,
    /// <summary>Seconds on the gold x2 timer.</summary>
    X2Money = 2,
    Item = 3,
}
