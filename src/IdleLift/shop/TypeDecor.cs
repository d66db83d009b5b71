namespace IdleLift.Shop;

/// <summary>State of a room decoration in the shop; saved as the member's name.</summary>
public enum TypeDecor
{
    Default = 0,
    Buy = 1,
    Ongoing = 2,
}
