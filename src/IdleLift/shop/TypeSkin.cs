namespace IdleLift.Shop;

/// <summary>State of a skin in the shop; saved as the member's name.</summary>
public enum TypeSkin
{
    Default = 0,
    Buy = 1,
    Ongoing = 2,
}
