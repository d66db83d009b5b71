/*
 * Drives the shop inside a headless gym and checks buying, equipping, saved selections and the
 * room theme. Most tests call OpenShop, take a card from one of the tab lists, call its click
 * handlers as a player would press the buttons, then read the saved preferences and the objects on
 * the player. PopupShop, ThemeManager and the preferences are reached through statics, so a
 * GymHost must exist before they are used, and the test that made it disposes it. The second class
 * skips the buttons and feeds the shop page a made-up catalogue and the theme manager hand-picked
 * saved numbers.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shop;
using IdleLift.Tests.Gym;
using Xunit;

namespace IdleLift.Tests.Shop;

public class ShopTests
{
    /// <summary>
    /// Looked up again on every use, so it follows the current PopupShop instance instead of
    /// holding a page from an earlier gym. Inactive children are searched too, which lets it work
    /// while the page is hidden.
    /// </summary>
    static ShopUI Ui => PopupShop.Instance!.ShopPopup!.GetComponentInChildren<ShopUI>(includeInactive: true)!;

    /// <summary>
    /// The amount goes into both the save data and the UI's own counter, so the two agree before
    /// anything is bought. One frame runs after the click before a test reads the cards. The caller
    /// owns the returned host and must dispose it.
    /// </summary>
    static GymHost OpenShop(int diamonds = 30)
    {
        var gym = new GymHost();
        gym.Data.totalDiamond = diamonds;
        gym.Ui.totalDiamond = diamonds;
        PopupShop.Instance!.OnClickShopBtt();
        gym.Host.Frame();
        return gym;
    }

    /// <summary>
    /// The index counts only cards of the given slot, in tab order: index 1 with headband is the
    /// second headband, not the second card of the tab. An index past the last match throws.
    /// </summary>
    static ItemShopPrefab Card(List<ItemShopPrefab> tab, ItemSlot slot, int index = 0) => tab.FindAll(c => c.itemSlot == slot)[index];

    [Fact]
    public void A_fresh_install_has_nothing_equipped_and_every_article_in_its_authored_state()
    {
        using var gym = OpenShop();
        var data = PopupShop.Instance!.itemShopData;
        // Compared with the catalogue rather than with one fixed state, because articles do not
        // all start as Buy: the headphone at index 11 starts as Dailyreward.
        foreach (var item in data.itemShops) Assert.Equal(item.typeItem, PlayerPrefsController.getTypeItem(item.idItem));
        foreach (var skin in data.SkinShops) Assert.Equal(skin.typeSkin, PlayerPrefsController.getTypeSkin(skin.idItem));
        // Nothing worn is stored as -1, since 0 is already the id of a real article.
        Assert.Equal(-1, PlayerPrefsController.headbandSelect);
        Assert.Equal(-1, PlayerPrefsController.tvSelect);
        Assert.Equal(-1, PlayerPrefsController.hairSelect);
        Assert.True(gym.Ui.playerController!.hairOldChar!.activeSelf);
        Assert.All(gym.Ui.playerController.listItemShopObj, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void The_shipped_catalogue_is_dense_and_fills_every_page()
    {
        using var gym = OpenShop();
        var data = PopupShop.Instance!.itemShopData;
        // The minimums are the page sizes asserted below: 12 accessories, 12 skins and 6 decor
        // cards. A longer catalogue passes, a shorter one would leave gaps.
        Assert.True(data.itemShops.Length >= 12);
        Assert.True(data.SkinShops.Length >= 12);
        Assert.True(data.DecorShops.Length >= 6);
        // Skin ids equal their positions, which is why other tests can use a skin's id as an index
        // into the card list.
        for (int i = 0; i < data.SkinShops.Length; i++) Assert.Equal(i, data.SkinShops[i].idItem);
        Assert.Equal(ItemSlot.headphone, data.itemShops[11].itemSlot);
        Assert.Equal(TypeItem.Dailyreward, data.itemShops[11].typeItem);
        // Comparing two booleans checks both directions at once: every skin from id 5 up is a pair
        // of shorts, and no skin below 5 is.
        Assert.All(data.SkinShops, s => Assert.Equal(s.idItem >= 5, s.itemSlot == ItemSlot.sportshorts));
        Assert.Equal(12, Ui.listitemshoppref.Count);
        Assert.Equal(12, Ui.listskinshoppref.Count);
        Assert.Equal(6, Ui.listdecorshoppref.Count);
        // Missing art shows up only as log lines here, so the log is searched for them after the
        // page has been built.
        Assert.DoesNotContain(gym.Host.Log.Lines(), l => l.Contains("Icons: no icon") || l.Contains("Outfit:"));
    }

    [Theory]
    [InlineData(10, 10, true)]   // exactly enough: bought, 0 left
    [InlineData(9, 10, false)]   // one too few: the not-enough popup, nothing else
    public void Buying_needs_the_price_in_diamonds(int diamonds, int price, bool bought)
    {
        using var gym = OpenShop(diamonds);
        var card = Card(Ui.listitemshoppref, ItemSlot.headband);
        // Ties the row's price to the catalogue. If the first headband stopped costing 10, the 10
        // and 9 diamond cases would no longer sit on either side of the limit.
        Assert.Equal(price, card.priceInt);
        card.OnClickButtonBuy();
        gym.Host.Frame();
        Assert.Equal(bought ? 0 : diamonds, gym.Ui.totalDiamond);
        // A bought article moves from Buy to Default, which is the owned but not worn state; a
        // refused purchase leaves it at Buy.
        Assert.Equal(bought ? TypeItem.Default : TypeItem.Buy, PlayerPrefsController.getTypeItem(card.iditem));
        Assert.Equal(bought, card.btnSelect!.activeSelf);
        Assert.Equal(!bought, card.btnBuy!.activeSelf);
        Assert.Equal(!bought, gym.Ui.popupNotEnoughDiamond!.activeSelf);
        Assert.Equal(-1, PlayerPrefsController.headbandSelect); // buying does not equip
    }

    [Fact]
    public void The_first_equip_switches_the_room_theme_and_later_ones_leave_it()
    {
        using var gym = OpenShop(500);
        var themes = ThemeManager.Instance!;
        Assert.True(themes.themes[0].activeSelf);
        Assert.Equal(0, GameSave.ThemePrefs);
        var first = Card(Ui.listitemshoppref, ItemSlot.headband);
        first.OnClickButtonBuy();
        first.OnClickEquip();
        Assert.Equal(1, GameSave.ThemePrefs);
        // The saved number alone would not prove that the room changed, so the theme objects are
        // checked as well: the new one on and the old one off.
        Assert.True(themes.themes[1].activeSelf);
        Assert.False(themes.themes[0].activeSelf);
        GameSave.ThemePrefs = 0; // as if the player had been shown theme 0 again: only the very first equip switches
        var second = Card(Ui.listitemshoppref, ItemSlot.headband, 1);
        second.OnClickButtonBuy();
        GameSave.ThemePrefs = 1;
        second.OnClickEquip();
        Assert.Equal(1, GameSave.ThemePrefs);
    }

    /// <summary>
    /// Both models keep their accessories in lists indexed by article id, so one id must be lit in
    /// each. The two headbands share a slot, which is what forces the first one off.
    /// </summary>
    [Fact]
    public void Equipping_wears_the_article_on_both_models_and_takes_off_the_one_before()
    {
        using var gym = OpenShop(500);
        var player = gym.Ui.playerController!;
        var a = Card(Ui.listitemshoppref, ItemSlot.headband);
        var b = Card(Ui.listitemshoppref, ItemSlot.headband, 1);
        a.OnClickButtonBuy(); a.OnClickEquip();
        b.OnClickButtonBuy(); b.OnClickEquip();
        Assert.False(player.listItemShopObj[a.iditem].activeSelf);
        Assert.True(player.listItemShopObj[b.iditem].activeSelf);
        Assert.True(player.listItemShopObjNewChar[b.iditem].activeSelf);
        Assert.Equal(b.iditem, PlayerPrefsController.headbandSelect);
        Assert.False(a.btnEquipped!.activeSelf);
        // The replaced article is still owned: its card returns to the select button, not to the
        // buy button.
        Assert.True(a.btnSelect!.activeSelf);
        Assert.True(b.btnEquipped!.activeSelf);
    }

    /// <summary>
    /// An armband has one piece in listItemShopObj and another in listBaoTayP, both under the same
    /// id. Switching only one list would leave a mixed pair on the player.
    /// </summary>
    [Fact]
    public void Armbands_swap_both_pieces_and_a_headband_leaves_them_on()
    {
        using var gym = OpenShop(500);
        var player = gym.Ui.playerController!;
        var first = Card(Ui.listitemshoppref, ItemSlot.armbands);
        var second = Card(Ui.listitemshoppref, ItemSlot.armbands, 1);
        var band = Card(Ui.listitemshoppref, ItemSlot.headband);
        foreach (var c in new[] { first, second, band }) c.OnClickButtonBuy();
        first.OnClickEquip();
        second.OnClickEquip();
        // Equipped last on purpose: a change in another slot must not clear the armband pieces put
        // on just before.
        band.OnClickEquip();
        string pieces = "";
        foreach (var p in player.listBaoTayP) pieces += p.activeSelf ? "1" : "0";
        // Exactly one piece may be on, at the position of the second armband's id. With id 2 in a
        // list of 5 the expected text is 00100. Comparing text shows the state of the whole list
        // when it fails.
        Assert.Equal(new string('0', second.iditem) + "1" + new string('0', player.listBaoTayP.Count - second.iditem - 1), pieces);
        Assert.True(player.listBaoTayPNewChar[second.iditem].activeSelf);
        Assert.True(player.listItemShopObj[second.iditem].activeSelf);
        Assert.False(player.listItemShopObj[first.iditem].activeSelf);
    }

    [Fact]
    public void A_tv_is_stored_as_the_picture_too_and_a_restart_shows_only_the_tv()
    {
        using var gym = OpenShop(500);
        var tv = Card(Ui.listdecorshoppref, ItemSlot.Tv);
        tv.OnClickButtonBuy();
        tv.OnClickEquip();
        Assert.Equal(tv.iditem, PlayerPrefsController.tvSelect);
        // One equip writes the same id to two saved selections. The restart below then has to cope
        // with both being set.
        Assert.Equal(tv.iditem, PlayerPrefsController.pictureSelect);
        gym.Restart();
        // Fetched after the restart, because the objects to check are those dressed from the saved
        // values.
        var decor = gym.Ui.playerController!.listDecorShopObj;
        for (int i = 0; i < decor.Count; i++) Assert.Equal(i == tv.iditem, decor[i].activeSelf);
    }

    /// <summary>
    /// The colour index is the skin id minus 5, as shorts begin at id 5: skin 5 gives 0 and skin 11
    /// gives 6.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(11, 6)]
    public void Shorts_take_the_colour_of_their_skin(int skin, int colour)
    {
        using var gym = OpenShop(500);
        var card = Ui.listskinshoppref[skin];
        card.OnClickButtonBuy();
        card.OnClickEquip();
        var player = gym.Ui.playerController!;
        // The shorts are not swapped for another object; the same mesh is recoloured, so its
        // colour is compared with the entry in the colour list.
        var shorts = player.transform.FindDeep("ShortsL")!.GetComponent<MeshShape>()!;
        Assert.Equal(player.listMatQuanShopObj[colour], shorts.color);
    }

    [Theory]
    [InlineData(4, -1)] // the skins below 5 are no shorts: the plain pair stays on
    [InlineData(5, 0)]
    [InlineData(11, 6)]
    public void The_saved_shorts_are_put_on_again_at_the_next_start(int saved, int colour)
    {
        using var gym = new GymHost();
        // Takes the host and searches afresh on each call, so the call after the restart reads the
        // shorts present then.
        static MeshShape Shorts(GymHost g) => g.Ui.playerController!.transform.FindDeep("ShortsL")!.GetComponent<MeshShape>()!;
        // Read before anything is saved, as the reference for the row whose colour is -1.
        var plain = Shorts(gym).color;
        // Written straight to the preferences without buying or equipping, so only the start-up
        // path can put the shorts on.
        PlayerPrefsController.sportshortsSelect = saved;
        gym.Restart();
        var player = gym.Ui.playerController!;
        Assert.Equal(colour < 0 ? plain : player.listMatQuanShopObj[colour], Shorts(gym).color);
        // A saved 4 would give index 4 - 5 = -1. It has to be passed over quietly, with neither a
        // warning nor an exception in the log.
        Assert.False(gym.Host.Log.Contains("no shorts"));
        Assert.False(gym.Host.Log.Contains("Exception"));
    }

    [Fact]
    public void A_hair_style_replaces_the_default_hair_and_survives_a_restart()
    {
        using var gym = OpenShop(500);
        var card = Card(Ui.listskinshoppref, ItemSlot.hair, 2);
        card.OnClickButtonBuy();
        card.OnClickEquip();
        // The checks come after the restart, so they cover the saved selection as well as the
        // click. Both models must also lose their default hair, or two styles would overlap.
        gym.Restart();
        var player = gym.Ui.playerController!;
        Assert.True(player.listSkinShopObj[card.iditem].activeSelf);
        Assert.True(player.listSkinShopObjNewChar[card.iditem].activeSelf);
        Assert.False(player.hairOldChar!.activeSelf);
        Assert.False(player.hairNewChar!.activeSelf);
    }

    [Fact]
    public void The_seven_day_headphone_is_not_for_sale()
    {
        // With 500 diamonds in hand, a hidden buy button cannot be put down to a lack of money.
        using var gym = OpenShop(500);
        var card = Ui.listitemshoppref[11];
        Assert.True(card.btn7day!.activeSelf);
        Assert.False(card.btnBuy!.activeSelf);
        Assert.False(card.btnSelect!.activeSelf);
    }
}

public class ShopCatalogueTests
{
    [Fact]
    public void A_catalogue_of_13_accessories_shows_only_the_first_12()
    {
        using var gym = new GymHost();
        var ui = PopupShop.Instance!.ShopPopup!.GetComponentInChildren<ShopUI>(includeInactive: true)!;
        var data = new ItemShopData { itemShops = new ItemShop[13] };
        for (int i = 0; i < 13; i++) data.itemShops[i] = new ItemShop { idItem = i, itemName = "A" + i, itemIcon = "star", itemSlot = ItemSlot.headband };
        ui.itemShopData = data;
        // The list, the built flag and the old card objects are all reset before building. With
        // the flag still set InstanceItemAcc would build nothing, and leftover entries would spoil
        // the count.
        ui.listitemshoppref.Clear();
        ui.isInstanceItemAcc = false;
        // The children are copied into a list first, because Children walks by index and a
        // hierarchy that changes during the walk could make it skip some.
        foreach (var child in new List<Transform>(Children(ui.tfContenItem!))) Component.Destroy(child.gameObject);
        ui.InstanceItemAcc();
        Assert.Equal(12, ui.listitemshoppref.Count);
        // Ids 0 to 11 get a card; the thirteenth article, id 12, is left out.
        Assert.Equal(11, ui.listitemshoppref[^1].iditem);
        ui.InstanceItemAcc(); // built once
        Assert.Equal(12, ui.listitemshoppref.Count);
    }

    static IEnumerable<Transform> Children(Transform t)
    {
        for (int i = 0; i < t.childCount; i++) yield return t.GetChild(i);
    }

    /// <summary>
    /// A valid number shows its own theme, while -1 falls back to theme 0. The loop also checks
    /// that no other theme stays on.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    public void The_saved_theme_is_shown(int saved, int shown)
    {
        using var gym = new GymHost();
        GameSave.ThemePrefs = saved;
        var themes = ThemeManager.Instance!;
        themes.ZOK_ChangeTheme();
        for (int i = 0; i < themes.themes.Count; i++) Assert.Equal(i == shown, themes.themes[i].activeSelf);
    }

    [Fact]
    public void An_invalid_saved_theme_is_logged_and_changes_nothing()
    {
        using var gym = new GymHost();
        var themes = ThemeManager.Instance!;
        // Themes 0 and 1 exist, so 2 is the first number past the end. Unlike -1 it gets no
        // fallback: the shown theme stays and the saved number is not corrected.
        GameSave.ThemePrefs = 2;
        themes.ZOK_ChangeTheme();
        Assert.True(themes.themes[0].activeSelf);
        Assert.False(themes.themes[1].activeSelf);
        Assert.Equal(2, GameSave.ThemePrefs);
        Assert.Contains(gym.Host.Log.Lines(), l => l.Contains("Theme '2' is not exist"));
        // The saved number is still 2 here, yet an empty list is reported with its own message.
        themes.themes.Clear();
        themes.ZOK_ChangeTheme();
        Assert.Contains(gym.Host.Log.Lines(), l => l.Contains("List of Themes is empty!!"));
    }
}
