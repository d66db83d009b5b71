using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// What the character holds in each of its eight gear slots, and the worn copies of it under the skeleton. A piece
/// is worn by copying its template under the avatar (the figure's joints are plain transforms, so the copy follows
/// the bones it sits on without rebinding).
/// </summary>
public sealed class Equipment : Component
{
    public GameObject? avatar;
    public GameObject? wornLegs, wornChest, wornHair, wornBeard, wornMustache, wornHandRight, wornChestArmor;
    public List<Item> equippedItems = new();
    public int totalEquipmentSlots = 8;

    static ItemDatabase? Database => ItemDatabase.instance;

    public void InitializeEquipptedItemsList()
    {
        totalEquipmentSlots = 8;
        equippedItems.Clear();
        for (int i = 0; i < totalEquipmentSlots; i++) equippedItems.Add(new Item());
        for (int k = 0; k < totalEquipmentSlots; k++) AddEquipmentToList(k);
    }

    public void AddEquipmentToList(int id)
    {
        if (id < 0 || id >= equippedItems.Count || equippedItems[id].ItemID != -1) return;
        var item = Database?.FetchItemByID(id);
        if (item != null) equippedItems[id] = item;
    }

    public void AddEquipment(Item item)
    {
        switch (item.ItemType)
        {
            case "Part1": wornLegs = Wear(item.ItemPrefab, wornLegs, item.Slug); break;
            case "Part2": wornChest = Wear(item.ItemPrefab, wornChest, item.Slug); break;
            case "Part3": wornHair = Wear(item.ItemPrefab, wornHair, item.Slug); break;
            case "Beard": wornBeard = Wear(item.ItemPrefab, wornBeard, item.Slug); break;
            case "Mustache": wornMustache = Wear(item.ItemPrefab, wornMustache, item.Slug); break;
            case "HandRight": wornHandRight = Wear(item.ItemPrefab, wornHandRight, item.Slug); break;
            case "ChestArmor": wornChestArmor = Wear(item.ItemPrefab, wornChestArmor, item.Slug); break;
        }
    }

    /// <summary>The worn copy of <paramref name="template"/>, or none for a missing one. What was worn before stays.</summary>
    public GameObject? Wear(GameObject? template, GameObject? worn, string name = "")
    {
        if (template == null || avatar == null) return null;
        var copy = Instantiate(template, avatar.transform);
        copy.name = name.Length > 0 ? name : template.name;
        copy.SetActive(true);
        return copy;
    }

    public void RemoveEquipment(Item item)
    {
        int slot = item.ItemType switch
        {
            "Part1" => 0, "Part2" => 1, "Part3" => 2, "Beard" => 3, "Mustache" => 4, "HandRight" => 5, "ChestArmor" => 6, _ => -1,
        };
        if (slot < 0) return;
        switch (slot)
        {
            case 0: RemoveWorn(wornLegs); wornLegs = null; break;
            case 1: RemoveWorn(wornChest); wornChest = null; break;
            case 2: RemoveWorn(wornHair); wornHair = null; break;
            case 3: RemoveWorn(wornBeard); wornBeard = null; break;
            case 4: RemoveWorn(wornMustache); wornMustache = null; break;
            case 5: RemoveWorn(wornHandRight); wornHandRight = null; break;
            default: RemoveWorn(wornChestArmor); wornChestArmor = null; break;
        }
        var empty = Database?.FetchItemByID(slot);
        if (empty != null && slot < equippedItems.Count) equippedItems[slot] = empty;
    }

    public void RemoveWorn(GameObject? worn)
    {
        if (worn != null) Destroy(worn);
    }
}
