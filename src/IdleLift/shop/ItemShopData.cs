/*
 * Loads the shop's three article lists through AuthoredData and prepares the saved state on the
 * first start. Load must come before FirstRun, because the ids it assigns are the keys under which
 * FirstRun saves each article's state. Since an id is a position, reordering a list moves saved
 * states to other articles.
 */
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Shop;

/// <summary>The shop's catalogue: accessories, skins and decorations, each list's ids dense from 0.</summary>
public sealed class ItemShopData
{
    /// <summary>
    /// Filled from the JSON by field name, ignoring case. A key left out keeps its empty list,
    /// which Problem accepts; an explicit null is refused.
    /// </summary>
    public ItemShop[] itemShops = [];
    public SkinShop[] SkinShops = [];
    public DecorShop[] DecorShops = [];

    public const string FileName = "catalogue.json";

    public static ItemShopData Load() => Load(ContentFiles.Folder("shop"));

    public static ItemShopData Load(string folder)
    {
        var data = AuthoredData.Load("shop", folder, FileName, () => new ItemShopData(), Problem);
        // Ids are places in the lists: whatever the file says, the place wins.
        for (int i = 0; i < data.itemShops.Length; i++) data.itemShops[i].idItem = i;
        for (int i = 0; i < data.SkinShops.Length; i++) data.SkinShops[i].idItem = i;
        for (int i = 0; i < data.DecorShops.Length; i++) data.DecorShops[i].idItem = i;
        return data;
    }

    /// <summary>
    /// Guards the loops in Load, which write into each entry. The lists are tested before their
    /// contents because Array.IndexOf throws on a null array.
    /// </summary>
    static string? Problem(ItemShopData d) =>
        d.itemShops == null || d.SkinShops == null || d.DecorShops == null ? "a list of articles is missing"
        : Array.IndexOf(d.itemShops, null) >= 0 || Array.IndexOf(d.SkinShops, null) >= 0 || Array.IndexOf(d.DecorShops, null) >= 0 ? "an article is null"
        : null;

    /// <summary>The first start: every article in its authored state, nothing equipped.</summary>
    public void FirstRun()
    {
        if (!PlayerPrefsController.firtApp()) return;
        foreach (var item in itemShops) PlayerPrefsController.setTypeItem(item.idItem, item.typeItem);
        foreach (var skin in SkinShops) PlayerPrefsController.setTypeSkin(skin.idItem, skin.typeSkin);
        foreach (var decor in DecorShops) PlayerPrefsController.setTypeDecor(decor.idItem, decor.typeDecor);
        // Zero is the first article's id, so "nothing" has to be -1.
        foreach (var slot in SlotTable.All) slot.Selected = -1;
        // Set last, so a run that stops earlier does not mark the set-up as done.
        PlayerPrefsController.setFirtApp(1);
        Debug.Log(LogCategories.Shop, "first start, " + itemShops.Length + " accessories, " + SkinShops.Length + " skins, " + DecorShops.Length + " decorations");
    }
}
