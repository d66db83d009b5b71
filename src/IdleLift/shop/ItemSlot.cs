using IdleLift.Save;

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

/// <summary>How the lifter or the room shows what a slot wears.</summary>
public enum SlotLook
{
    /// <summary>An object of the accessory list, on both characters.</summary>
    Accessory,
    /// <summary>An accessory whose bands sit on both arms as well.</summary>
    Armband,
    /// <summary>A colour of the shorts' material; skins below 5 are hair and tattoos.</summary>
    Shorts,
    /// <summary>An object of the skin list, in place of the lifter's own hair.</summary>
    Hair,
    /// <summary>Nothing yet shows a tattoo.</summary>
    Tattoo,
    /// <summary>An object of the room's decoration list.</summary>
    Room,
}

/// <summary>Everything fixed about one slot, in one row.</summary>
public sealed class SlotFacts
{
    public required ItemSlot Slot { get; init; }
    /// <summary>The shop tab whose cards fill the slot.</summary>
    public required ItemShopPrefab.ItemKind Kind { get; init; }
    /// <summary>The saved selection: the id worn, −1 nothing.</summary>
    public required SaveKey Key { get; init; }
    public required SlotLook Look { get; init; }

    public int Selected { get => Key.GetInt(); set => Key.SetInt(value); }
}

/// <summary>The twelve slots, in slot order. The shop, the saved selections and the outfit all read this.</summary>
public static class SlotTable
{
    public const int Count = 12;

    public static readonly SlotFacts[] All =
    [
        Row(ItemSlot.headband, ItemShopPrefab.ItemKind.Item, SaveKeys.HeadbandSelect, SlotLook.Accessory),
        Row(ItemSlot.armbands, ItemShopPrefab.ItemKind.Item, SaveKeys.ArmbandsSelect, SlotLook.Armband),
        Row(ItemSlot.headphone, ItemShopPrefab.ItemKind.Item, SaveKeys.HeadphoneSelect, SlotLook.Accessory),
        Row(ItemSlot.sportshorts, ItemShopPrefab.ItemKind.Skin, SaveKeys.SportshortsSelect, SlotLook.Shorts),
        Row(ItemSlot.hair, ItemShopPrefab.ItemKind.Skin, SaveKeys.HairSelect, SlotLook.Hair),
        Row(ItemSlot.tattoo, ItemShopPrefab.ItemKind.Skin, SaveKeys.TattooSelect, SlotLook.Tattoo),
        Row(ItemSlot.Tree, ItemShopPrefab.ItemKind.Decor, SaveKeys.TreeSelect, SlotLook.Room),
        Row(ItemSlot.Tv, ItemShopPrefab.ItemKind.Decor, SaveKeys.TvSelect, SlotLook.Room),
        Row(ItemSlot.Chair, ItemShopPrefab.ItemKind.Decor, SaveKeys.ChairSelect, SlotLook.Room),
        Row(ItemSlot.Speaker, ItemShopPrefab.ItemKind.Decor, SaveKeys.SpeakerSelect, SlotLook.Room),
        Row(ItemSlot.Carpet, ItemShopPrefab.ItemKind.Decor, SaveKeys.CarpetSelect, SlotLook.Room),
        Row(ItemSlot.Picture, ItemShopPrefab.ItemKind.Decor, SaveKeys.PictureSelect, SlotLook.Room),
    ];

    static SlotFacts Row(ItemSlot slot, ItemShopPrefab.ItemKind kind, SaveKey key, SlotLook look) =>
        new() { Slot = slot, Kind = kind, Key = key, Look = look };

    /// <summary>The row of a slot, or null for a number outside the twelve (a damaged catalogue).</summary>
    public static SlotFacts? At(ItemSlot slot) => (int)slot >= 0 && (int)slot < Count ? All[(int)slot] : null;

    public static SlotFacts Of(ItemSlot slot) => At(slot) ?? throw new ArgumentOutOfRangeException(nameof(slot), slot, "no such slot");
}
