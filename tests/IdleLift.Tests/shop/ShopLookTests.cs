/*
 * Checks that an article looks the same on its card, in the calendar and on the lifter or in the
 * room. Tests start a GymHost, open the shop and press the cards' own buttons; MainColour samples
 * a sprite for its colour, while Colours and WornIn read what is worn. PopupShop.Instance is
 * static and belongs to the running gym, so helpers such as Ui work only once a GymHost exists.
 * The cards are made when the shop first opens, so it must be opened before they are read.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Shell;
using IdleLift.Shop;
using IdleLift.Tests.Gym;
using IdleLift.Tests.Icons;
using Xunit;

namespace IdleLift.Tests.Shop;

/// <summary>What the player sees of an article: its card, the calendar's gift and the lifter or room wearing it.</summary>
public class ShopLookTests
{
    static ShopUI Ui => PopupShop.Instance!.ShopPopup!.GetComponentInChildren<ShopUI>(includeInactive: true)!;

    /// <summary>
    /// Sets the diamonds in both the saved data and the gym's UI, which each keep a count, before
    /// the shop opens, so that the purchases can be paid for. The caller disposes the gym.
    /// </summary>
    static GymHost OpenShop()
    {
        var gym = new GymHost();
        gym.Data.totalDiamond = 5000;
        gym.Ui.totalDiamond = 5000;
        PopupShop.Instance!.OnClickShopBtt();
        gym.Host.Frame();
        return gym;
    }

    static List<ItemShopPrefab> Tab(ItemShopPrefab.ItemKind kind) => kind switch
    {
        ItemShopPrefab.ItemKind.Item => Ui.listitemshoppref,
        ItemShopPrefab.ItemKind.Skin => Ui.listskinshoppref,
        _ => Ui.listdecorshoppref,
    };

    /// <summary>
    /// Compares each channel within 0.01, as colours multiplied by a tint seldom match exactly;
    /// alpha is ignored.
    /// </summary>
    static bool Near(Color a, Color b) =>
        MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f;

    /// <summary>
    /// The colour that covers most of the icon as drawn (shapes painted in order, each colour times the image's tint),
    /// leaving out the dark outline and the skin of a face or arm.
    /// </summary>
    static Color MainColour(Sprite sprite, Color tint)
    {
        var counts = new Dictionary<Color, int>();
        const int n = 64;
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Samples the middle of each cell of a 64 by 64 grid, so the first point is 0.5 / 64,
            // about 0.008, in from the edge.
            var p = new Vector2((x + 0.5f) / n, (y + 0.5f) / n);
            Color? top = null;
            // Runs through all the shapes without stopping, because a later one is painted over an
            // earlier one and the last hit is what shows.
            foreach (var shape in sprite.shapes!)
                if (ShapeMath.Contains(shape, p)) top = shape.color * tint;
            if (top is not { } c || Near(c, IconPalette.Ink) || Near(c, IconPalette.Skin)) continue;
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }
        // At least one sample must have been counted: MaxBy throws on an empty sequence of value
        // types, as a sprite of outline and skin alone would give.
        return counts.MaxBy(kv => kv.Value).Key;
    }

    static IEnumerable<Color> Colours(GameObject worn) =>
        worn.GetComponentsInChildren<MeshShape>(includeInactive: true).Select(m => m.color);

    public static TheoryData<ItemShopPrefab.ItemKind, int, string> Articles()
    {
        var data = ItemShopData.Load();
        var rows = new TheoryData<ItemShopPrefab.ItemKind, int, string>();
        foreach (var a in data.itemShops) rows.Add(ItemShopPrefab.ItemKind.Item, a.idItem, a.itemName);
        foreach (var a in data.SkinShops) rows.Add(ItemShopPrefab.ItemKind.Skin, a.idItem, a.itemName);
        foreach (var a in data.DecorShops) rows.Add(ItemShopPrefab.ItemKind.Decor, a.idItem, a.itemName);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Articles))]
    public void Every_article_looks_on_its_card_as_it_is_worn(ItemShopPrefab.ItemKind kind, int id, string name)
    {
        using var gym = OpenShop();
        // An article's id is also its position among the cards, the shop data and the player's
        // models, so one index serves for all of them.
        var card = Tab(kind)[id];
        var shop = PopupShop.Instance!.itemShopData;
        var colour = Color.Hex(kind switch
        {
            ItemShopPrefab.ItemKind.Item => shop.itemShops[id].itemColor,
            ItemShopPrefab.ItemKind.Skin => shop.SkinShops[id].itemColor,
            _ => shop.DecorShops[id].itemColor,
        });
        var shown = MainColour(card.ItemIcon!.sprite!, card.ItemIcon.color);
        Assert.True(Near(colour, shown), $"{name}: the card shows {shown}, the article is {colour}");

        // Bought first and then equipped, as a player would do it; the worn pieces are read only
        // after both.
        card.OnClickButtonBuy();
        card.OnClickEquip();
        var player = gym.Ui.playerController!;
        // The arms are tried in order. Items and hair have a model on both the old and the new
        // character, shorts are read from the left leg, and decor stands in the room once.
        var worn = (kind, card.itemSlot) switch
        {
            (ItemShopPrefab.ItemKind.Item, _) => [player.listItemShopObj[id], player.listItemShopObjNewChar[id]],
            (_, ItemSlot.hair) => [player.listSkinShopObj[id], player.listSkinShopObjNewChar[id]],
            (_, ItemSlot.sportshorts) => [player.transform.FindDeep("ShortsL")!.gameObject],
            (ItemShopPrefab.ItemKind.Decor, _) => new[] { player.listDecorShopObj[id] },
            _ => [], // a tattoo is worn under the shirt: nothing shows
        };
        foreach (var piece in worn)
        {
            // Shorts are a recolouring of a mesh the character already has, so only their colour
            // is checked and not whether the piece was switched on.
            Assert.True(piece.activeSelf || card.itemSlot == ItemSlot.sportshorts, $"{name}: {piece.name} is not worn");
            // One part in the article's colour is enough, as a model may have parts in other
            // colours.
            Assert.Contains(Colours(piece), c => Near(c, colour));
        }
    }

    [Fact]
    public void Each_slot_has_its_own_icon_and_each_hair_style_its_own()
    {
        var data = ItemShopData.Load();
        var bySlot = new Dictionary<ItemSlot, HashSet<string>>();
        var hairs = new List<string>();
        void Add(ItemSlot slot, string icon)
        {
            Assert.Contains(icon, Shell.Icons.ArticleNames);
            (bySlot.TryGetValue(slot, out var set) ? set : bySlot[slot] = new()).Add(icon);
            if (slot == ItemSlot.hair) hairs.Add(icon);
        }
        foreach (var a in data.itemShops) Add(a.itemSlot, a.itemIcon);
        foreach (var a in data.SkinShops) Add(a.itemSlot, a.itemIcon);
        foreach (var a in data.DecorShops) Add(a.itemSlot, a.itemIcon);
        // Compares each slot with each other one; a single shared icon name fails.
        foreach (var (slot, icons) in bySlot)
            foreach (var (other, otherIcons) in bySlot)
                if (slot != other) Assert.False(icons.Overlaps(otherIcons), $"{slot} and {other} share an icon");
        Assert.Equal(hairs.Count, hairs.Distinct().Count());
    }

    [Fact]
    public void The_calendar_gives_the_seven_day_headphone_the_shop_shows()
    {
        // Writes the save before the gym starts: tutorial done and six rewards claimed, which
        // makes the seventh the next one. Flush puts the values on the disk that the gym is then
        // given.
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        store.SetInt(TutorialDone.Key, TutorialDone.Step);
        store.SetInt("TotalDailyRewardClaimed", 6);
        store.Flush();
        using var gym = new GymHost(disk, daily: true);
        gym.Host.Advance(1.2f);
        var daily = PopupDailyReward.Instance!;
        PopupShop.Instance!.OnClickShopBtt(); // its cards are made when it first opens
        gym.Host.Frame();
        var card = Ui.listitemshoppref[PopupDailyReward.Headphone].ItemIcon!;
        // The colour in the shop data is the yardstick for the card and the three calendar
        // pictures alike.
        var worn = Color.Hex(PopupShop.Instance.itemShopData.itemShops[PopupDailyReward.Headphone].itemColor);
        Assert.True(Near(worn, MainColour(card.sprite!, card.color)));
        var day7 = daily.dailyRewardDay7!;
        daily.OnClickClaim();
        foreach (var (where, image) in new[] { ("day 7", day7.imageIcon!), ("its small icon", day7.imageIconReward!), ("the claim", daily.imageIconReward!) })
        {
            // The sprite must be the card's own object. The colour is checked as well, because the
            // same sprite under another tint would look different.
            Assert.Same(card.sprite, image.sprite);
            var shown = MainColour(image.sprite!, image.color);
            Assert.True(Near(worn, shown), $"{where} shows {shown}, the headphone is {worn}");
        }
    }

    /// <summary>
    /// equippedFirst is the position, among the slot's cards, of the article bought and worn before
    /// the try-on; -1 starts with nothing equipped.
    /// </summary>
    [Theory]
    [InlineData(ItemShopPrefab.ItemKind.Item, ItemSlot.headband, -1)]
    [InlineData(ItemShopPrefab.ItemKind.Item, ItemSlot.armbands, 0)]
    [InlineData(ItemShopPrefab.ItemKind.Item, ItemSlot.headphone, 0)]
    [InlineData(ItemShopPrefab.ItemKind.Skin, ItemSlot.hair, -1)]
    [InlineData(ItemShopPrefab.ItemKind.Skin, ItemSlot.hair, 0)]
    [InlineData(ItemShopPrefab.ItemKind.Skin, ItemSlot.sportshorts, -1)]
    [InlineData(ItemShopPrefab.ItemKind.Skin, ItemSlot.sportshorts, 0)]
    [InlineData(ItemShopPrefab.ItemKind.Decor, ItemSlot.Tv, -1)]
    [InlineData(ItemShopPrefab.ItemKind.Decor, ItemSlot.Carpet, -1)]
    public void A_tapped_card_is_tried_on_until_the_shop_closes(ItemShopPrefab.ItemKind kind, ItemSlot slot, int equippedFirst)
    {
        using var gym = OpenShop();
        var player = gym.Ui.playerController!;
        var cards = Tab(kind).FindAll(c => c.itemSlot == slot);
        ItemShopPrefab? equipped = null;
        if (equippedFirst >= 0)
        {
            equipped = cards[equippedFirst];
            equipped.OnClickButtonBuy();
            equipped.OnClickEquip();
        }
        // The last card of the slot. Rows that equip card 0 need a second card there, or the tried
        // and the equipped article would be the same.
        var tried = cards[^1];
        var shorts = player.transform.FindDeep("ShortsL")!.GetComponent<MeshShape>()!;
        // A snapshot as text, such as "3 hair False": the ids worn in the slot, the colour for
        // shorts, and whether the old character's own hair shows, which a try-on must also put
        // back.
        string Look() => string.Join(",", WornIn(player, kind, slot)) + (slot == ItemSlot.sportshorts ? " " + shorts.color : "")
            + " hair " + player.hairOldChar!.activeSelf;
        string before = Look();

        tried.OnclickButton();
        Assert.Contains(tried.iditem, WornIn(player, kind, slot));
        // The tried article replaces the equipped one in its slot and does not show on top of it.
        if (equipped != null) Assert.DoesNotContain(equipped.iditem, WornIn(player, kind, slot));
        // Shorts have ids from 5 upwards while their colours are listed from 0, so id 7 takes the
        // colour at index 2.
        if (slot == ItemSlot.sportshorts) Assert.Equal(player.listMatQuanShopObj[tried.iditem - 5], shorts.color);
        Assert.Equal(equipped?.iditem ?? -1, ItemShopPrefab.Selection(kind, slot)); // a look buys and equips nothing

        PopupShop.Instance!.OnClickClose();
        // Closing must bring back the same look, with the equipped article if there was one.
        Assert.Equal(before, Look());
    }

    /// <summary>The ids of <paramref name="slot"/> that show on the old model or in the room; shorts go by colour.</summary>
    static List<int> WornIn(PlayerController player, ItemShopPrefab.ItemKind kind, ItemSlot slot)
    {
        var list = kind switch
        {
            ItemShopPrefab.ItemKind.Item => player.listItemShopObj,
            ItemShopPrefab.ItemKind.Skin when slot == ItemSlot.hair => player.listSkinShopObj,
            ItemShopPrefab.ItemKind.Decor => player.listDecorShopObj,
            _ => null,
        };
        var ids = new List<int>();
        if (list == null)
        {
            var shorts = player.transform.FindDeep("ShortsL")!.GetComponent<MeshShape>()!;
            // Shorts have no models to look through, so the colour on the leg is searched for and
            // its index plus 5 is the id. A colour that is not listed gives an empty result,
            // meaning no shop shorts are worn.
            int k = player.listMatQuanShopObj.FindIndex(c => c == shorts.color);
            if (k >= 0) ids.Add(k + 5);
            return ids;
        }
        // The list mixes all slots of its kind, so an object counts only when it is switched on
        // and its ItemController names the wanted slot; one without that component is passed over.
        for (int i = 0; i < list.Count; i++)
            if (list[i].activeSelf && list[i].GetComponent<ItemController>()?.itemSlot == slot) ids.Add(i);
        return ids;
    }
}
