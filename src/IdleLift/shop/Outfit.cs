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
        switch (slot)
        {
            case ItemSlot.headband:
            case ItemSlot.headphone:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                Show(player.listItemShopObj, id, slot);
                Show(player.listItemShopObjNewChar, id, slot);
                break;
            case ItemSlot.armbands:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                foreach (var piece in player.listBaoTayP) piece.SetActive(false);
                foreach (var piece in player.listBaoTayPNewChar) piece.SetActive(false);
                Show(player.listItemShopObj, id, slot);
                Show(player.listItemShopObjNewChar, id, slot);
                Show(player.listBaoTayP, id, slot);
                Show(player.listBaoTayPNewChar, id, slot);
                break;
            case ItemSlot.sportshorts:
                // Skins 0 to 4 are hair and tattoos; shorts colours start at 5.
                if (id <= 4) break;
                if (id - 5 < player.listMatQuanShopObj.Count) player.DyeShorts(player.listMatQuanShopObj[id - 5]);
                else Debug.LogWarning("Outfit: no shorts colour for skin " + id);
                break;
            case ItemSlot.hair:
                TakeOff(player.listSkinShopObj, player.listSkinShopObjNewChar, slot);
                Show(player.listSkinShopObj, id, slot);
                Show(player.listSkinShopObjNewChar, id, slot);
                player.hairOldChar?.SetActive(false);
                player.hairNewChar?.SetActive(false);
                break;
            case ItemSlot.tattoo:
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
        for (var slot = ItemSlot.headband; slot <= ItemSlot.Picture; slot++)
        {
            if (slot == ItemSlot.tattoo) continue;
            var kind = slot <= ItemSlot.headphone ? ItemShopPrefab.ItemKind.Item
                : slot <= ItemSlot.tattoo ? ItemShopPrefab.ItemKind.Skin : ItemShopPrefab.ItemKind.Decor;
            int saved = ItemShopPrefab.Selection(kind, slot);
            if (slot == ItemSlot.sportshorts ? saved > 4 : saved >= 0) Wear(player, slot, saved);
            else TakeOff(player, slot);
        }
    }

    /// <summary>Nothing in <paramref name="slot"/>: the plain shorts and the lifter's own hair.</summary>
    static void TakeOff(PlayerController player, ItemSlot slot)
    {
        switch (slot)
        {
            case ItemSlot.headband:
            case ItemSlot.headphone:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                break;
            case ItemSlot.armbands:
                TakeOff(player.listItemShopObj, player.listItemShopObjNewChar, slot);
                foreach (var piece in player.listBaoTayP) piece.SetActive(false);
                foreach (var piece in player.listBaoTayPNewChar) piece.SetActive(false);
                break;
            case ItemSlot.sportshorts:
                player.DyeShorts(player.plainShorts);
                break;
            case ItemSlot.hair:
                TakeOff(player.listSkinShopObj, player.listSkinShopObjNewChar, slot);
                player.hairOldChar?.SetActive(true);
                player.hairNewChar?.SetActive(true);
                break;
            default:
                TakeOff(player.listDecorShopObj, null, slot);
                break;
        }
    }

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
        else Debug.LogWarning("Outfit: nothing to wear for " + slot + " " + id);
    }
}
