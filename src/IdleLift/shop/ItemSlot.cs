namespace IdleLift.Shop;

/// <summary>Where an article goes: three accessory slots, three skin slots, six places in the room.</summary>
public enum ItemSlot
{
    headband = 0,
    armbands = 1,
    headphone = 2,
    sportshorts = 3,
    hair = 4,
    tattoo = 5,
    Tree = 6,
    Tv = 7,
    Chair = 8,
    Speaker = 9,
    Carpet = 10,
    Picture = 11,
}
