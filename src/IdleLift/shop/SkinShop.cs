using System.Text.Json.Serialization;

namespace IdleLift.Shop;

/// <summary>One skin of the catalogue; its id is its place in the list.</summary>
public sealed class SkinShop
{
    public int idItem;
    public string itemName = "";
    /// <summary>The card's picture: a name from the game's icon set, tinted with <see cref="itemColor"/>.</summary>
    public string itemIcon = "";
    public string itemColor = "#FFFFFF";
    public int itemPrice;
    [JsonConverter(typeof(JsonStringEnumConverter<TypeSkin>))]
    public TypeSkin typeSkin;
    [JsonConverter(typeof(JsonStringEnumConverter<ItemSlot>))]
    public ItemSlot itemSlot = ItemSlot.armbands;
}
