/*
 * Builds the shop's cards from the catalogue and turns the pages they sit on. Start runs the three
 * Instance methods, each of which hands Build its own parent, page count, card list and fill call.
 * Build makes one group per page under that parent, and Turn later shows one of those groups by
 * its child index.
 */
using IdleLift.Platform;

namespace IdleLift.Shop;

/// <summary>
/// The shop's pages: three cards a page, four pages of accessories and of skins, two of decorations, built once;
/// articles past the last page are not sold. The arrows beside a tab turn its pages.
/// </summary>
public sealed class ShopUI : Component
{
    public const int PerPage = 3, ItemPages = 4, SkinPages = 4, DecorPages = 2;

    public ItemShopData itemShopData = new();
    public Transform? tfContenItem, tfContenskin, tfContenDeco;
    public List<ItemShopPrefab> listitemshoppref = new(), listskinshoppref = new(), listdecorshoppref = new();
    public GameObject? prefabGroupItem, prItem;
    /// <summary>Connects a new card's buttons to it.</summary>
    public Action<ItemShopPrefab>? bindCard;
    /// <summary>
    /// Each flag is raised before its tab is built, so a repeated call adds no second set of cards.
    /// </summary>
    public bool isInstanceItemAcc, isInstanceSkinAcc, isInstanceDeocorAcc;
    /// <summary>The page shown on each tab.</summary>
    public readonly int[] page = new int[3];

    protected internal override void Start()
    {
        InstanceItemAcc();
        InstanceSkinAcc();
        InstanceDecorAcc();
    }

    public void InstanceItemAcc()
    {
        if (isInstanceItemAcc) return;
        isInstanceItemAcc = true;
        var records = itemShopData.itemShops;
        Build(tfContenItem, ItemPages, records.Length, listitemshoppref, (card, i) => card.SetInfoItem(records[i], ItemShopPrefab.ItemKind.Item));
    }

    public void InstanceSkinAcc()
    {
        if (isInstanceSkinAcc) return;
        isInstanceSkinAcc = true;
        var records = itemShopData.SkinShops;
        Build(tfContenskin, SkinPages, records.Length, listskinshoppref, (card, i) => card.SetInfoSkin(records[i], ItemShopPrefab.ItemKind.Skin));
    }

    public void InstanceDecorAcc()
    {
        if (isInstanceDeocorAcc) return;
        isInstanceDeocorAcc = true;
        var records = itemShopData.DecorShops;
        Build(tfContenDeco, DecorPages, records.Length, listdecorshoppref, (card, i) => card.SetDecor(records[i], ItemShopPrefab.ItemKind.Decor));
    }

    /// <summary>
    /// Every page gets a group even when the records run out, so a short catalogue leaves the last
    /// pages partly or wholly empty. Only the first page starts visible, matching the zeros in
    /// page.
    /// </summary>
    void Build(Transform? content, int pages, int count, List<ItemShopPrefab> cards, Action<ItemShopPrefab, int> fill)
    {
        if (content == null || prefabGroupItem == null || prItem == null) return;
        for (int p = 0; p < pages; p++)
        {
            var group = Instantiate(prefabGroupItem, content);
            group.name = "GroupAcc " + p;
            group.SetActive(p == 0);
            // With 10 records, page 1 holds cards 3 to 5 and page 3 only card 9.
            for (int i = PerPage * p; i < Math.Min(PerPage * p + PerPage, count); i++)
            {
                var cardObject = Instantiate(prItem, group.transform);
                cardObject.name = "Card " + i;
                cardObject.SetActive(true);
                // Places the three cards at -320, 0 and 320; card 4 on page 1 gives 4 - 3 - 1 = 0,
                // the middle.
                cardObject.transform.localPosition = new System.Numerics.Vector3((i - PerPage * p - 1) * 320, 0, 0);
                var card = cardObject.GetComponent<ItemShopPrefab>()!;
                // The owner and the button binding are in place before fill runs, so filling a
                // card can rely on both.
                card.shopUI = this;
                bindCard?.Invoke(card);
                fill(card, i);
                cards.Add(card);
            }
        }
    }

    /// <summary>Turns the pages of tab <paramref name="tab"/> by <paramref name="by"/>, stopping at either end.</summary>
    public void Turn(int tab, int by)
    {
        var content = tab switch { 0 => tfContenItem, 1 => tfContenskin, _ => tfContenDeco };
        // Without pages the upper bound below would be -1, and Math.Clamp throws when the maximum
        // is under the minimum.
        if (content == null || content.childCount == 0) return;
        // The tab must be 0 to 2, as it also indexes page. Turning by 1 from page 3 of four stays
        // on 3.
        page[tab] = Math.Clamp(page[tab] + by, 0, content.childCount - 1);
        for (int i = 0; i < content.childCount; i++) content.GetChild(i).gameObject.SetActive(i == page[tab]);
    }
}
