using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>A piece of gym gear the character can hold or wear; id −1 is an empty slot.</summary>
public sealed class Item
{
    public string Slug = "", ItemType = "", ItemName = "", ItemDescription = "";
    public GameObject? ItemPrefab;
    public int ItemID = -1;
    public bool Stackable;
    public Sprite? ItemIcon;

    public Item() { }

    public Item(string slug, string type, int id, GameObject? prefab)
    {
        Slug = slug;
        ItemType = type;
        ItemID = id;
        ItemPrefab = prefab;
        ItemName = slug;
    }
}
