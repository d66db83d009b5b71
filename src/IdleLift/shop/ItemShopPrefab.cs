/*
 * Runs one shop card through its life: filled from an article and its saved state, previewed,
 * bought and equipped. The three setters feed Fill, which decides the buttons; the click handlers
 * then change those buttons directly and write the save, without calling Fill again. Owning and
 * wearing are stored apart, the first as a state per article and the second as one selected id per
 * slot. Cards of the same tab and slot affect each other, so handlers walk the tab through shopUI.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Shell;

namespace IdleLift.Shop;

/// <summary>One card of the shop: the article's picture, name and price, and its buy, equip or equipped button.</summary>
public sealed class ItemShopPrefab : Component
{
    public enum ItemKind { Item = 0, Skin = 1, Decor = 2 }

    public Image? ItemIcon;
    public Label? price, ItemName;
    public GameObject? ItemBgSelect, btnBuy, btnSelect, btnEquipped, btn7day, IconEquipped;
    public int priceInt, iditem;
    public ItemSlot itemSlot;
    public ItemKind itemKindPr;
    public int typeItem;
    public ItemShop? _itemShop;
    public SkinShop? _skinShop;
    public DecorShop? _decorShop;
    public ShopUI? shopUI;

    string Name => _itemShop?.itemName ?? _skinShop?.itemName ?? _decorShop?.itemName ?? "";

    public void SetInfoItem(ItemShop item, ItemKind kind)
    {
        _itemShop = item;
        // Accessories alone have a state that shows the seven-day button in place of the buy
        // button; skins and decorations pass weekOnly as false.
        var state = PlayerPrefsController.getTypeItem(item.idItem);
        Fill(item.idItem, item.itemIcon, item.itemColor, item.itemPrice, item.itemName, kind, item.itemSlot, (int)state,
            state == TypeItem.Dailyreward);
    }

    public void SetInfoSkin(SkinShop skin, ItemKind kind)
    {
        _skinShop = skin;
        Fill(skin.idItem, skin.itemIcon, skin.itemColor, skin.itemPrice, skin.itemName, kind, skin.itemSlot,
            (int)PlayerPrefsController.getTypeSkin(skin.idItem), weekOnly: false);
    }

    public void SetDecor(DecorShop decor, ItemKind kind)
    {
        _decorShop = decor;
        Fill(decor.idItem, decor.itemIcon, decor.itemColor, decor.itemPrice, decor.itemName, kind, decor.itemSlot,
            (int)PlayerPrefsController.getTypeDecor(decor.idItem), weekOnly: false);
    }

    void Fill(int id, string icon, string colour, int cost, string title, ItemKind kind, ItemSlot slot, int state, bool weekOnly)
    {
        iditem = id;
        if (ItemIcon != null)
        {
            // Painted in the article's own colour: a tint would mix with the icon's colours.
            ItemIcon.sprite = Icons.Article(icon, Color.Hex(colour));
            ItemIcon.color = Color.White;
        }
        priceInt = cost;
        if (price != null) price.text = CurrencyManager.ConvertExact(cost);
        if (ItemName != null) ItemName.text = title;
        itemKindPr = kind;
        itemSlot = slot;
        typeItem = state;
        btn7day?.SetActive(weekOnly);
        // State 0 means owned, so the card offers equipping. Any other state offers buying, unless
        // weekOnly hides that button too.
        if (state == 0)
        {
            btnSelect?.SetActive(true);
            btnBuy?.SetActive(false);
        }
        else
        {
            btnSelect?.SetActive(false);
            btnBuy?.SetActive(!weekOnly);
        }
        // Runs after the owned check because it overrides it: a worn article shows the equipped
        // mark in place of the select button. With 3 saved for the slot, card 3 is marked and card
        // 2 keeps its button; a saved -1 matches no card.
        int selected = Selection(kind, slot);
        bool equipped = selected >= 0 && selected == iditem;
        btnEquipped?.SetActive(equipped);
        ItemBgSelect?.SetActive(equipped);
        if (equipped) btnSelect?.SetActive(false);
    }

    /// <summary>The saved selection of a slot of this card's kind; −1 (nothing) for a slot of another kind.</summary>
    public static int Selection(ItemKind kind, ItemSlot slot) =>
        SlotTable.At(slot) is { } row && row.Kind == kind ? row.Selected : -1;

    /// <summary>
    /// Writes the selection that Selection reads back when a card is next filled. A slot without a
    /// row in the table is ignored.
    /// </summary>
    static void Select(ItemSlot slot, int id)
    {
        if (SlotTable.At(slot) is not { } row) return;
        row.Selected = id;
        // The TV is the picture's wall too: one stands there, never both.
        if (slot == ItemSlot.Tv) SlotTable.Of(ItemSlot.Picture).Selected = id;
    }

    /// <summary>
    /// The cards of this card's kind, so itemKindPr must already be set by Fill. Without a shopUI
    /// the list is empty, and the handlers update only their own card.
    /// </summary>
    List<ItemShopPrefab> Tab => shopUI == null ? new() : itemKindPr switch
    {
        ItemKind.Item => shopUI.listitemshoppref,
        ItemKind.Skin => shopUI.listskinshoppref,
        _ => shopUI.listdecorshoppref,
    };

    /// <summary>
    /// Previews the article without saving anything. Only the highlight moves, within the same
    /// slot; the equipped mark stays on the card that is really worn.
    /// </summary>
    public void OnclickButton()
    {
        foreach (var card in Tab)
            if (card.itemSlot == itemSlot) card.ItemBgSelect?.SetActive(false);
        ItemBgSelect?.SetActive(true);
        AudioManager.PlayButtonClick();
        // A look before buying: the lifter (or the room) shows the article until the shop closes.
        if (Player is { } player) Outfit.Wear(player, itemSlot, iditem);
    }

    /// <summary>
    /// Null when neither source has a player; callers then skip the dressing but still update the
    /// card and the save.
    /// </summary>
    static PlayerController? Player => GameUIManager.Instance?.playerController ?? PlayerController.Instance;

    /// <summary>
    /// Previews first, then charges. Without a game manager it stops after the preview, and a
    /// refused payment leaves buttons and saved state alone. A purchase only makes the article
    /// owned; equipping it takes a separate click.
    /// </summary>
    public void OnClickButtonBuy()
    {
        OnclickButton();
        var ui = GameUIManager.Instance;
        if (ui == null) return;
        if (!ui.SpendDiamond(priceInt))
        {
            engine.FindObjectOfType<PopUpNotEnough>(includeInactive: true)?.ShowNotEnough();
            return;
        }
        ui.ShowFxDiamondPurchasing(transform, transform.parent);
        btnBuy?.SetActive(false);
        btnSelect?.SetActive(true);
        switch (itemKindPr)
        {
            case ItemKind.Item: PlayerPrefsController.setTypeItem(iditem, TypeItem.Default); break;
            case ItemKind.Skin: PlayerPrefsController.setTypeSkin(iditem, TypeSkin.Default); break;
            // Saved under the same kind and id that the setters read, so a card filled later finds
            // the article owned.
            default: PlayerPrefsController.setTypeDecor(iditem, TypeDecor.Default); break;
        }
        typeItem = 0;
        OvManager.Instance?.Event_shop_buy((int)itemKindPr, iditem, Name);
    }

    public void OnClickEquip()
    {
        // Equipping while the theme is 0 moves it to 1, and the pref is written before the theme
        // manager is called. Other themes are left alone.
        if (GameSave.ThemePrefs == 0)
        {
            GameSave.ThemePrefs = 1;
            ThemeManager.Instance?.ZOK_ChangeTheme();
        }
        btnSelect?.SetActive(false);
        AudioManager.PlayButtonClick();
        foreach (var card in Tab)
        {
            // A visible buy or seven-day button means the article is not owned, so that card must
            // not gain a select button. The remaining cards of the slot go back to selectable.
            if (card.itemSlot != itemSlot || card.btnBuy is { activeSelf: true } || card.btn7day is { activeSelf: true }) continue;
            card.btnEquipped?.SetActive(false);
            card.btnSelect?.SetActive(true);
            card.ItemBgSelect?.SetActive(false);
        }
        // The loop also visits this card and turns its select button back on, so its equipped look
        // has to be set after the loop.
        btnSelect?.SetActive(false);
        btnEquipped?.SetActive(true);
        ItemBgSelect?.SetActive(true);
        Select(itemSlot, iditem);
        if (Player is { } player) Outfit.Wear(player, itemSlot, iditem);
        if (itemSlot != ItemSlot.tattoo) Debug.Log(itemSlot + " " + iditem);
    }
}
