/*
 * Puts gear on the character by slug, joining ItemDatabase's table to the Equipment component on
 * the same object. Start must fill the slot list first, because a slot is found by the ItemType of
 * the item it holds now. An unknown slug or type changes nothing.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>Swaps the gear the character holds: starts with the two curl dumbbells.</summary>
public sealed class ChangeGear : Component
{
    public Equipment? equipmentScript;

    protected internal override void Start()
    {
        equipmentScript = GetComponent<Equipment>();
        if (equipmentScript == null) return;
        equipmentScript.InitializeEquipptedItemsList();
        EquipItem("Part1", "dumbbellCurl1");
        EquipItem("Part2", "dumbbellCurl2");
    }

    public void EquipItem(string itemType, string itemSlug)
    {
        var equipment = equipmentScript;
        var item = ItemDatabase.instance?.FetchItemBySlug(itemSlug);
        if (equipment == null || item == null) return;
        for (int i = 0; i < equipment.equippedItems.Count; i++)
        {
            if (equipment.equippedItems[i].ItemType != itemType) continue;
            equipment.equippedItems[i] = item;
            equipment.AddEquipment(item);
            return;
        }
    }

    public void UnequipItem(string itemType, string itemSlug)
    {
        Debug.Log(itemType + " " + itemSlug);
        var equipment = equipmentScript;
        if (equipment == null) return;
        for (int i = 0; i < equipment.equippedItems.Count; i++)
        {
            if (equipment.equippedItems[i].ItemType != itemType) continue;
            // Whatever the slot holds now is taken off; the slug passed in is only logged.
            equipment.RemoveEquipment(equipment.equippedItems[i]);
            return;
        }
    }

    public void OnClickButtonTest()
    {
        UnequipItem("Part1", "dumbbellCurl1");
        UnequipItem("Part2", "dumbbellCurl2");
        // Part1 is emptied first because Equipment.Wear leaves an earlier copy in place, so
        // equipping straight over it would show both.
        EquipItem("Part1", "legPress1");
        PlayerController.Instance?.PlayAnim("Body2");
    }
}
