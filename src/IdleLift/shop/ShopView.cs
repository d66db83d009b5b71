using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Shop;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The shop button beside the room and the diamond shop: three tabs (accessories, skins, decorations) of pages of
/// three cards, turned with the arrows, each card with its buy, equip or equipped button.
/// </summary>
static class ShopView
{
    public const int SortingOrder = DailyRewardView.SortingOrder + 1;
    static readonly string[] TabNames = ["GEAR", "LOOKS", "ROOM"];
    /// <summary>The card sits over the station panel at the foot of the screen, leaving the room and the lifter above it.</summary>
    public static readonly Vector2 CardSize = new(1120, 1120), CardOffset = new(0, -(Screen.Y - CardSize.Y) / 2 + 20);

    /// <summary>The catalogue, its first-start states, the articles on the character and in the room, and the shop.</summary>
    public static void Build(Transform canvas, PlayerController player, CharacterRig character, GymRoomRig room)
    {
        var data = ItemShopData.Load();
        data.FirstRun();
        CharacterModelOutfit.Dress(player, character.oldChar, character.newChar, room.root.transform, data);
        CharacterModelOutfit.Themes(room.root.transform);
        Build(canvas, data);
    }

    static void Build(Transform canvas, ItemShopData data)
    {
        var popups = Ui.Canvas("ShopCanvas", SortingOrder).transform;
        var shop = new GameObject("PopupShop", popups).AddComponent<PopupShop>();
        shop.itemShopData = data;
        var button = PressButton(canvas, "ShopButton", "", Anchor.Right, new Vector2(-40, 420), new Vector2(190, 190), Magenta, shop.OnClickShopBtt);
        Icon(button.transform, "Icon", Icons.Bag, Anchor.Center, new Vector2(0, 18), 110);
        Ui.Text(button.transform, "Text", "SHOP", SmallSize, Color.White, Anchor.Bottom, new Vector2(0, 10), new Vector2(190, 50)).Outlined(4).Passive();
        shop.bttShop = button.gameObject;

        var root = Ui.Group(popups, "Shop", Anchor.Center, Vector2.Zero, Screen);
        shop.ShopPopup = root.gameObject;
        root.gameObject.AddComponent<PopupLayer>(); // opened last, drawn on top
        // The room stays in view, undimmed, above the card: a tapped article is tried on the lifter there. The clear
        // backdrop still keeps taps off the gym while the shop is open.
        Ui.Panel(root, "Backdrop", Anchor.Center, Vector2.Zero, Screen, Color.Clear);
        Ui.Panel(root, "Shade", Anchor.Bottom, Vector2.Zero, new Vector2(Screen.X, CardSize.Y + 120), new Color(0, 0, 0, 0.6f)).Passive();
        var card = Ui.Panel(root, "Card", Anchor.Center, CardOffset, CardSize, GymStyle.Panel, Corner, Shadow).transform;
        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Magenta, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", "SHOP", TitleSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 100)).Outlined(5).Passive();
        CloseButton(card, shop.OnClickClose);

        var ui = card.gameObject.AddComponent<ShopUI>();
        ui.itemShopData = data;
        Action[] tabs = [shop.OnClickButtonItem, shop.OnClickButtonSkin, shop.OnClickButtonDecorate];
        var contents = new Transform[3];
        for (int i = 0; i < 3; i++)
        {
            int tab = i;
            var t = PressButton(card, "Tab" + i, "", Anchor.Top, new Vector2((i - 1) * 340, -170), new Vector2(320, 110), Raised, tabs[i]);
            var lit = Ui.Panel(t.transform, "Lit", Anchor.Center, Vector2.Zero, new Vector2(320, 110), Cyan.Shade(-0.25f), Corner).Passive();
            shop.listImageShopParts.Add(lit.gameObject);
            shop.listTextShopParts.Add(Ui.Text(t.transform, "Text", TabNames[i], ButtonSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(300, 90)).Outlined(4).Passive());
            var page = Ui.Group(card, "Page" + i, Anchor.Center, new Vector2(0, -100), new Vector2(1000, 900));
            shop.listPanelShopParts.Add(page.gameObject);
            contents[i] = Ui.Group(page, "Content", Anchor.Center, new Vector2(0, 40), new Vector2(1000, 600));
            var left = PressButton(page, "Previous", "", Anchor.Bottom, new Vector2(-160, 40), new Vector2(130, 110), Raised, () => ui.Turn(tab, -1));
            Icon(left.transform, "Icon", Icons.Arrow(IconDirection.Left), Anchor.Center, Vector2.Zero, 70);
            var right = PressButton(page, "Next", "", Anchor.Bottom, new Vector2(160, 40), new Vector2(130, 110), Raised, () => ui.Turn(tab, 1));
            Icon(right.transform, "Icon", Icons.Arrow(IconDirection.Right), Anchor.Center, Vector2.Zero, 70);
        }
        ui.tfContenItem = contents[0];
        ui.tfContenskin = contents[1];
        ui.tfContenDeco = contents[2];
        var group = Ui.Group(card, "GroupTemplate", Anchor.Center, Vector2.Zero, new Vector2(1000, 600));
        group.gameObject.SetActive(false);
        ui.prefabGroupItem = group.gameObject;
        ui.prItem = CardTemplate(card);
        ui.bindCard = Bind;
        root.gameObject.SetActive(false);
    }

    static GameObject CardTemplate(Transform parent)
    {
        var size = new Vector2(300, 560);
        var lit = Ui.Panel(parent, "CardTemplate", Anchor.Center, Vector2.Zero, size + new Vector2(16, 16), Color.Clear, Corner).Passive();
        var card = lit.gameObject.AddComponent<ItemShopPrefab>();
        card.ItemBgSelect = Ui.Panel(lit.transform, "Selected", Anchor.Center, Vector2.Zero, size + new Vector2(16, 16), Gold, Corner).Passive().gameObject;
        var face = Ui.Panel(lit.transform, "Face", Anchor.Center, Vector2.Zero, size, Raised, Corner);
        face.gameObject.AddComponent<Button>(); // a tap tries the article on
        // Lighter than the navy outline, so black shorts and a dark speaker still stand out.
        var disc = Circle(face.transform, "Disc", Anchor.Top, new Vector2(0, -30), 230, Divider).Passive();
        card.ItemIcon = Icon(disc.transform, "Icon", Icons.Star, Anchor.Center, Vector2.Zero, 180);
        card.ItemName = Ui.Text(face.transform, "Name", "", SmallSize, Color.White, Anchor.Top, new Vector2(0, -280), new Vector2(290, 110)).Outlined(3).Passive();
        var buy = PressButton(face.transform, "Buy", "", Anchor.Bottom, new Vector2(0, 30), new Vector2(260, 110), Green);
        Icon(buy.transform, "Diamond", Icons.Diamond, Anchor.Left, new Vector2(20, 0), 64);
        card.price = Ui.Text(buy.transform, "Price", "0", ButtonSize, Color.White, Anchor.Right, new Vector2(-20, 0), new Vector2(160, 90)).Outlined(4).Passive();
        card.btnBuy = buy.gameObject;
        card.btnSelect = PressButton(face.transform, "Equip", "EQUIP", Anchor.Bottom, new Vector2(0, 30), new Vector2(260, 110), Cyan.Shade(-0.25f), fontSize: SmallSize + 4).gameObject;
        var equipped = Ui.Panel(face.transform, "Equipped", Anchor.Bottom, new Vector2(0, 30), new Vector2(260, 110), Grey, Corner).Passive();
        Ui.Text(equipped.transform, "Text", "EQUIPPED", SmallSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(250, 90)).Outlined(3).Passive();
        card.btnEquipped = equipped.gameObject;
        var week = Ui.Panel(face.transform, "SevenDays", Anchor.Bottom, new Vector2(0, 30), new Vector2(260, 110), Magenta, Corner).Passive();
        Ui.Text(week.transform, "Text", "DAY 7 GIFT", SmallSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(250, 90)).Outlined(3).Passive();
        card.btn7day = week.gameObject;
        lit.gameObject.SetActive(false);
        return lit.gameObject;
    }

    /// <summary>A copied card's buttons call the copy (the template's listeners would reach the template).</summary>
    public static void Bind(ItemShopPrefab card)
    {
        card.transform.Find("Face")?.GetComponent<Button>()?.AddListener(card.OnclickButton);
        card.btnBuy?.GetComponent<Button>()?.AddListener(card.OnClickButtonBuy);
        card.btnSelect?.GetComponent<Button>()?.AddListener(card.OnClickEquip);
    }
}
