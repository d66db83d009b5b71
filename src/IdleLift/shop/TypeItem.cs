namespace IdleLift.Shop;

/// <summary>State of an accessory in the shop; saved as the member's name.</summary>
public enum TypeItem
{
    Default = 0,
    Buy = 1,
    Ongoing = 2,
    Dailyreward = 3,
}
