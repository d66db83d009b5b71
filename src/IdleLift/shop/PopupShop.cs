/*
 * Opens and closes the diamond shop and switches its tabs. ShopView builds the widgets, fills the
 * lists here and hooks its buttons to the click methods. Opening lands on the accessories tab;
 * closing dresses the lifter and room from the saved selections again.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Services;
using IdleLift.Shell;

namespace IdleLift.Shop;

/// <summary>The diamond shop's popup with its three tabs: accessories, skins and decorations.</summary>
public sealed class PopupShop : SlotComponent
{
    /// <summary>
    /// A destroyed popup reads as null, so callers can chain with a null check.
    /// </summary>
    public static PopupShop? Instance => Slot<PopupShop>.Value is { IsDestroyed: false } live ? live : null;

    public ItemShopData itemShopData = new();
    public GameObject? ShopPopup, bttShop, goFighting;
    /// <summary>
    /// Parallel with the labels below: index 0 is accessories, 1 skins, 2 decorations.
    /// </summary>
    public List<GameObject> listImageShopParts = new(), listPanelShopParts = new();
    public List<Label> listTextShopParts = new();

    protected internal override void Awake() => TakeSlot(this);

    public void OnClickShopBtt()
    {
        ShopPopup?.SetActive(true);
        bttShop?.SetActive(false);
        goFighting?.SetActive(false);
        DisplayButtonBodyPart(0);
        OvManager.Instance?.Event_shop_show();
    }

    public void OnClickClose()
    {
        ShopPopup?.SetActive(false);
        bttShop?.SetActive(true);
        goFighting?.SetActive(true);
        // Whatever the cards tried on comes off: the lifter leaves in what is equipped.
        if ((GameUIManager.Instance?.playerController ?? PlayerController.Instance) is { } player) Outfit.PutBackSaved(player);
        OvManager.Instance?.Event_shop_close();
        AudioManager.PlayCloseClick();
    }

    public void OnClickButtonItem() => DisplayButtonBodyPart(0);
    public void OnClickButtonSkin() => DisplayButtonBodyPart(1);
    public void OnClickButtonDecorate() => DisplayButtonBodyPart(2);

    /// <summary>
    /// Tab 1 shows panel 1, raises its label to y 9.5 and drops labels 0 and 2 to 0. An index
    /// outside the list hides every panel.
    /// </summary>
    public void DisplayButtonBodyPart(int tab)
    {
        for (int i = 0; i < listPanelShopParts.Count; i++)
        {
            // The panels set the loop's length, so shorter image or label lists are tolerated.
            if (i < listImageShopParts.Count) listImageShopParts[i].SetActive(i == tab);
            if (i < listTextShopParts.Count)
                listTextShopParts[i].transform.localPosition = new System.Numerics.Vector3(0, i == tab ? 9.5f : 0, 0);
            listPanelShopParts[i].SetActive(i == tab);
        }
    }
}
