namespace IdleLift.Rewards;

/// <summary>The two flying boosters. There is no 0: a popup that no booster has filled yet holds 0.</summary>
public enum TypeBoost
{
    Water_Bottle = 1,
    Cookie = 2,
}
