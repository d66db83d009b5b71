using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// Puts an equipped article on both character models, or in the room: whatever else sat in its slot comes off
/// first. An id with no object (a damaged save, a catalogue longer than the wardrobe) is logged and shows nothing.
/// </summary>
public static class Outfit
{
    public static void Wear(PlayerController player, ItemSlot slot, int id)
    {
        switch (Look(slot))
        {
            case SlotLook.Accessory:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                Show(player.listItemShopObj, id, slot);
                Show(player.listItemShopObjNewChar, id, slot);
                break;
            case SlotLook.Armband:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                foreach (var piece in player.listBaoTayP) piece.SetActive(false);
                foreach (var piece in player.listBaoTayPNewChar) piece.SetActive(false);
                Show(player.listItemShopObj, id, slot);
                Show(player.listItemShopObjNewChar, id, slot);
                Show(player.listBaoTayP, id, slot);
                Show(player.listBaoTayPNewChar, id, slot);
                break;
            case SlotLook.Shorts:
                // Skins 0 to 4 are hair and tattoos; shorts colours start at 5.
                if (id <= 4) break;
                if (id - 5 < player.listMatQuanShopObj.Count) player.DyeShorts(player.listMatQuanShopObj[id - 5]);
                else Debug.LogWarning(LogCategories.Outfit, "no shorts colour for skin " + id);
                break;
            case SlotLook.Hair:
                TakeOff(player.listSkinShopObj, player.listSkinShopObjNewChar, slot);
                Show(player.listSkinShopObj, id, slot);
                Show(player.listSkinShopObjNewChar, id, slot);
                player.hairOldChar?.SetActive(false);
                player.hairNewChar?.SetActive(false);
                break;
            case SlotLook.Tattoo:
                break;
            default:
                TakeOff(player.listDecorShopObj, null, slot);
                Show(player.listDecorShopObj, id, slot);
                break;
        }
    }

    /// <summary>Takes off whatever the shop's cards tried on and dresses the lifter and the room in what is equipped.</summary>
    public static void PutBackSaved(PlayerController player)
    {
        // The TV comes before the picture: a saved TV is the picture's selection too and stays up.
        foreach (var row in SlotTable.All)
        {
            if (row.Look == SlotLook.Tattoo) continue;
            int saved = row.Selected;
            if (row.Look == SlotLook.Shorts ? saved > 4 : saved >= 0) Wear(player, row.Slot, saved);
            else TakeOff(player, row.Slot);
        }
    }

    /// <summary>Nothing in <paramref name="slot"/>: the plain shorts and the lifter's own hair.</summary>
    static void TakeOff(PlayerController player, ItemSlot slot)
    {
        switch (Look(slot))
        {
            case SlotLook.Accessory:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                break;
            case SlotLook.Armband:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                foreach (var piece in player.listBaoTayP) piece.SetActive(false);
                foreach (var piece in player.listBaoTayPNewChar) piece.SetActive(false);
                break;
            case SlotLook.Shorts:
                player.DyeShorts(player.plainShorts);
                break;
            case SlotLook.Hair:
                TakeOff(player.listSkinShopObj, player.listSkinShopObjNewChar, slot);
                player.hairOldChar?.SetActive(true);
                player.hairNewChar?.SetActive(true);
                break;
            default:
                TakeOff(player.listDecorShopObj, null, slot);
                break;
        }
    }

    /// <summary>A slot number outside the twelve is shown, as ever, as a place in the room.</summary>
    static SlotLook Look(ItemSlot slot) => SlotTable.At(slot)?.Look ?? SlotLook.Room;

    /// <summary>
    /// The slot is read from the first list only and the twin is hidden by index, so both lists
    /// must keep the same order. An object without an ItemController compares as null and is
    /// skipped.
    /// </summary>
    static void TakeOff(List<GameObject> list, List<GameObject>? twin, ItemSlot slot)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].GetComponent<ItemController>()?.itemSlot != slot) continue;
            list[i].SetActive(false);
            if (twin != null && i < twin.Count) twin[i].SetActive(false);
        }
    }

    static void Show(List<GameObject> list, int id, ItemSlot slot)
    {
        if (id >= 0 && id < list.Count) list[id].SetActive(true);
        else Debug.LogWarning(LogCategories.Outfit, "nothing to wear for " + slot + " " + id);
    }
}
