/*
 * Builds the reward widgets in code and wires them to the components that run them. Build is the
 * entry point: it puts the popups on a canvas of their own and the buttons, flying boosters and
 * badges on the canvas it is given, storing references in GameUIManager and BoostManager as it
 * goes. Card, Line and Video are the shared pieces from which the popups are assembled. The
 * BoostManager has to exist before the booster popup, the flyers and the badges, because each of
 * them fills in some of its fields.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The rewards on the gym screen: the gold x2 and diamond bonus buttons under the header, the flying cookie and
/// bottle crossing the room, the running boosters' indicators, and the reward popups on their own canvas.
/// </summary>
static class RewardsView
{
    /// <summary>
    /// One above the gym's own popups, so a reward popup is drawn over them when both are open.
    /// </summary>
    public const int SortingOrder = GymPopupsView.SortingOrder + 1;
    /// <summary>
    /// Offsets from a top anchor grow more negative going down, so this places the row 20 units
    /// below the header's bottom edge.
    /// </summary>
    const float CardWidth = 1000, RowY = -GymHeaderView.Height - 20;

    /// <summary>
    /// Runs against a GameUIManager that already has its playerController: the reference is read
    /// once here for the boosters, and a player set later would not reach them through this code.
    /// </summary>
    public static void Build(Transform canvas, GameUIManager ui, GameConfigData config)
    {
        var popups = Ui.Canvas("RewardCanvas", SortingOrder).transform;
        var boosts = new GameObject("Boosters", canvas).AddComponent<BoostManager>();
        ui.boostManager = boosts;
        boosts.playerController = ui.playerController;
        ui.popupOffline = Offline(popups);
        // The money counter's coin burst (built with the level-up popup) greets the money earned while away too.
        ui.popupBoost = BoostPopup(popups, boosts);
        GoldX2(canvas, popups);
        DiamondBonus(canvas, popups, ui, config);
        Flying(canvas, boosts);
        Indicators(canvas, boosts);
    }

    /// <summary>
    /// Makes a full-screen root holding a dimming backdrop and a centred card with a title ribbon.
    /// Two things come back: the card, to which the caller adds its content, and root, which has to
    /// be the object switched on and off so that the backdrop goes with the card. When close is
    /// null there is no close button, and the popup's own buttons must offer the way out.
    /// </summary>
    static Transform Card(Transform canvas, string name, float height, string title, out GameObject root, Action? close = null)
    {
        var r = Ui.Group(canvas, name, Anchor.Center, Vector2.Zero, Screen);
        r.gameObject.AddComponent<PopupLayer>(); // opened last, drawn on top
        Ui.Panel(r, "Backdrop", Anchor.Center, Vector2.Zero, Screen, new Color(0, 0, 0, 0.6f));
        var card = Ui.Panel(r, "Card", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, height), Panel, Corner, Shadow).transform;
        // The positive offset lifts the ribbon past the card's top edge, so it overlaps the border
        // rather than taking room from the content.
        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Magenta, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", title, TitleSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 100)).Outlined(5).Passive();
        if (close != null)
        {
            CloseButton(card, close);
        }
        root = r.gameObject;
        // Each popup starts hidden and stays so until something activates its root.
        root.SetActive(false);
        return card;
    }

    /// <summary>
    /// One centred line of text, with y measured from the card's top and therefore negative. The
    /// box is 1.6 times the font size high, so a size of 50 gets a height of 80.
    /// </summary>
    static Label Line(Transform card, string name, string text, float size, Color color, float y) =>
        Ui.Text(card, name, text, size, color, Anchor.Top, new Vector2(0, y), new Vector2(900, size * 1.6f)).Passive();

    /// <summary>A green video button with the play icon before its caption.</summary>
    static Button Video(Transform card, string caption, Vector2 offset, Action onClick)
    {
        // The leading spaces push the centred caption to the right, clear of the play icon at the
        // button's left end.
        var button = PressButton(card, "Video", "    " + caption, Anchor.Bottom, offset, new Vector2(480, 140), Green, onClick, ButtonSize);
        Icon(button.transform, "Play", Icons.Play, Anchor.Left, new Vector2(30, 0), 80);
        return button;
    }

    /// <summary>
    /// The welcome-back popup. No close action is passed to Card, so the player leaves through OK
    /// or the video, and both of those lead to PopupOffline paying the money.
    /// </summary>
    static PopupOffline Offline(Transform canvas)
    {
        PopupOffline? popup = null;
        var card = Card(canvas, "PopupOffline", 1000, "WELCOME BACK", out var root);
        popup = root.AddComponent<PopupOffline>();
        Line(card, "Away", "You were away", BodySize, Secondary, -140);
        popup.textTime = Line(card, "Time", "", TitleSize, Color.White, -210);
        // The text is fixed here; PopupOffline.Fill only switches the label on or off, depending
        // on whether the absence ran past the cap.
        popup.textCapped = Line(card, "Capped", PopupOffline.CappedNote, SmallSize, Secondary, -310);
        Icon(card, "Coin", Icons.Coin, Anchor.Top, new Vector2(-200, -440), 140);
        popup.textEnergyOffline = Ui.Text(card, "Energy", "0", HeaderSize + 20, Gold, Anchor.Top, new Vector2(170, -440),
            new Vector2(560, 140), TextAlign.Left).Outlined(5).Passive();
        // The two buttons share the 1000-wide card: OK is 400 wide around -250 and reaches -50,
        // the video is 480 wide around 250 and begins at 10, which leaves a gap of 60.
        var ok = PressButton(card, "OK", "OK", Anchor.Bottom, new Vector2(-250, 70), new Vector2(400, 140), Raised, popup.OnClickOK, ButtonSize + 8).Back();
        // The doubled amount sits in the video button, over its "x2", as in the level-up popup.
        var video = PressButton(card, "Video", "", Anchor.Bottom, new Vector2(250, 70), new Vector2(480, 140), Green, popup.OnClickWatchAds);
        Icon(video.transform, "Play", Icons.Play, Anchor.Left, new Vector2(30, 0), 80);
        // PopupOffline.Fill writes twice the offline money here, the same amount a completed video
        // pays.
        popup.textEnergyOfflineAds = AmountOverFactor(video.transform, "EnergyAds", "x2");
        popup.buttonWatchAds = video;
        _ = ok;
        return popup;
    }

    /// <summary>
    /// Returns the root object rather than the component, since GameUIManager.popupBoost is what
    /// PopupBoost switches off when it closes.
    /// </summary>
    static GameObject BoostPopup(Transform canvas, BoostManager boosts)
    {
        // The component is added only after the card exists, so the close action looks it up
        // through Instance when pressed.
        var card = Card(canvas, "PopupBoost", 1000, "BOOSTER", out var root, () => PopupBoost.Instance?.OnClickNoThanks());
        var popup = root.AddComponent<PopupBoost>();
        popup.textTitleA = Line(card, "TitleA", "", TitleSize, Gold, -150);
        popup.textTitleB = Line(card, "TitleB", "", BodySize, Color.White, -240);
        // Both pictures are stored for PopupBoost.ShowPicture to choose from; the cookie set on
        // the image below is only its starting sprite.
        popup.ImgPopupCookies = Icons.Cookie;
        popup.ImgPopupWater = Icons.WaterBottle;
        popup.ImgPopup = Icon(card, "Picture", Icons.Cookie, Anchor.Top, new Vector2(0, -330), 260);
        popup.textDescription = Line(card, "Description", "", BodySize, Secondary, -620);
        // The trailing spaces balance the ones Video puts in front, keeping the caption between
        // the play icon on the left and the booster's mark on the right.
        popup.buttonWatchAds = Video(card, "Activate    ", new Vector2(0, 70), popup.OnClickActivate);
        // The booster's own small mark closes the button: this is what the video activates.
        var activate = popup.buttonWatchAds.transform;
        // Both marks occupy the same spot, so they overlap unless just one is active. BoostManager
        // holds the references for switching them.
        boosts.imageIconCookie = Icon(activate, "IconCookie", Icons.Cookie, Anchor.Right, new Vector2(-30, 0), 80).gameObject;
        boosts.imageIconWater = Icon(activate, "IconWater", Icons.WaterBottle, Anchor.Right, new Vector2(-30, 0), 80).gameObject;
        return root;
    }

    /// <summary>
    /// The offer button and the running countdown share one place in the row: the button is visible
    /// at first and the countdown panel is hidden. GoldX2Controller receives both, along with the
    /// popup that offers the video.
    /// </summary>
    static void GoldX2(Transform canvas, Transform popups)
    {
        var row = Ui.Group(canvas, "GoldX2", Anchor.TopLeft, new Vector2(36, RowY), new Vector2(300, 110));
        var x2 = row.gameObject.AddComponent<GoldX2Controller>();
        // The local popup is not assigned until Card returns, so the close action reads the object
        // from x2 at the moment of the press.
        var card = Card(popups, "PopupX2Gold", 820, "GOLD x2", out var popup, () => x2.BtnCloseClick(x2.popupX2Gold));
        x2.popupX2Gold = popup;
        x2.BtnX2Gold = PressButton(row, "BtnX2Gold", "   x2", Anchor.Left, Vector2.Zero, new Vector2(240, 100), Gold.Shade(-0.2f),
            () => popup.SetActive(true), ButtonSize);
        Icon(x2.BtnX2Gold.transform, "Coin", Icons.Coin, Anchor.Left, new Vector2(14, 0), 76);
        var use = Ui.Panel(row, "X2Use", Anchor.Left, Vector2.Zero, new Vector2(300, 100), Navy.WithAlpha(0.8f), Pill).Passive();
        Icon(use.transform, "Coin", Icons.Coin, Anchor.Left, new Vector2(10, 0), 76);
        x2.txtTimeX2 = Ui.Text(use.transform, "Time", "0:01:00", BodySize, Gold, Anchor.Left, new Vector2(96, 0), new Vector2(200, 80), TextAlign.Left).Passive();
        x2.objX2Use = use.gameObject;
        use.gameObject.SetActive(false);

        Line(card, "Message", "Double every coin", TitleSize - 8, Color.White, -160);
        x2.txtTimeDefault = Line(card, "Default", "", BodySize, Gold, -260);
        Icon(card, "Coin", Icons.Coin, Anchor.Top, new Vector2(0, -360), 200);
        // A completed video closes the offer: the countdown in the header says the rest.
        x2.btnX2GoldInPopup = Video(card, "Watch", new Vector2(0, 70), () =>
        {
            x2.BtnWathVideoAdsClick();
        });
        x2.onCompleted = () => popup.SetActive(false);
    }

    /// <summary>
    /// Builds the header's diamond button and three cards: the free diamonds, the shortage notice
    /// and the congratulations. The button belongs to DiamondBonusControler, while a single
    /// PopUpNotEnough handles the buttons on all three cards.
    /// </summary>
    static void DiamondBonus(Transform canvas, Transform popups, GameUIManager ui, GameConfigData config)
    {
        var bonus = Ui.Group(canvas, "DiamondBonus", Anchor.TopRight, new Vector2(-36, RowY), new Vector2(300, 110));
        var button = PressButton(bonus, "BtnAds", "", Anchor.Right, Vector2.Zero, new Vector2(300, 110), Raised, ui.OnClickButtonx2Diamond);
        var control = bonus.gameObject.AddComponent<DiamondBonusControler>();
        control.data = config;
        control.objBtnAds = button.transform;
        // Taken from the button's position just after it is placed, so moving or re-anchoring the
        // button must happen before this line or the control will hold an outdated spot.
        control.tempxShow = button.transform.position.X;
        // Waiting, it tucks a little toward the edge: still readable, plainly not on offer.
        control.tempxHide = button.transform.position.X + 24;
        Icon(button.transform, "Diamond", Icons.Diamond, Anchor.Left, new Vector2(10, 0), 80);
        control.freeText = Ui.Text(button.transform, "Free", "Free", BodySize, Cyan, Anchor.Left, new Vector2(100, 0), new Vector2(190, 80), TextAlign.Left).Passive();
        control.clockImage = Icon(button.transform, "Clock", Icons.Clock, Anchor.Right, new Vector2(-40, 0), 56).gameObject;
        ui.bonusDiamondButton = control;

        // Sits on an object of its own instead of on a card, so hiding any of the three cards does
        // not deactivate the component they share.
        var logic = new GameObject("Diamonds", popups).AddComponent<PopUpNotEnough>();
        logic.configData = config;
        var card = Card(popups, "PopupBonus", 900, "FREE DIAMONDS", out var popupBonus, logic.OnClickCloseBonus);
        ui.popupBonus = popupBonus;
        Icon(card, "Diamond", Icons.Diamond, Anchor.Top, new Vector2(0, -170), 220);
        logic.messageText = Line(card, "Bonus", "", TitleSize, Cyan, -420);
        control.messageText = Line(card, "Refresh", "", BodySize, Secondary, -520);
        // Go by the wiring and not the names: this card calls the handler named for the shortage,
        // and the shortage card calls the one named for the bonus.
        logic.btnBonusDiamond = Video(card, "Free", new Vector2(0, 70), logic.OnClickWatchAdsNotEnought);

        var notCard = Card(popups, "PopupNotEnough", 900, "NOT ENOUGH", out var notEnough, logic.OnClickClose);
        ui.popupNotEnoughDiamond = notEnough;
        Line(notCard, "Message", "You need more diamonds", BodySize, Color.White, -160);
        Icon(notCard, "Diamond", Icons.Diamond, Anchor.Top, new Vector2(0, -250), 200);
        logic.bonusTextNotEnough = Line(notCard, "Bonus", "", TitleSize, Cyan, -480);
        logic.btnDiamondNotEnough = Video(notCard, "Get", new Vector2(0, 70), logic.OnClickWatchAdsBonus);

        var congrat = Card(popups, "PopUpConGrat", 800, "CONGRATULATIONS", out var conGrat);
        logic.PopUpConGrat = conGrat;
        Icon(congrat, "Diamond", Icons.Diamond, Anchor.Top, new Vector2(0, -170), 220);
        logic.textReward = Line(congrat, "Reward", "", HeaderSize + 20, Cyan, -420);
        // The claim is the only way out: the diamonds are added when it is pressed.
        PressButton(congrat, "Claim", "Claim", Anchor.Bottom, new Vector2(0, 70), new Vector2(480, 140), Green, logic.OnClickClaim, ButtonSize + 8).Back();
    }

    /// <summary>The two boosters start off the left edge and cross the room in a gentle wave.</summary>
    static void Flying(Transform canvas, BoostManager boosts)
    {
        // The out arguments write straight into BoostManager, which works only while those members
        // are fields; C# does not allow a property there.
        boosts.boostCookieObject = Flyer(canvas, "BoostCookie", Icons.Cookie, 700, boosts.OnClickBoostCookie, out boosts.imageTimeCookie);
        boosts.boostWaterObject = Flyer(canvas, "BoostWater", Icons.WaterBottle, 1000, boosts.OnClickBoostWater, out boosts.imageTimeWater);
    }

    /// <summary>
    /// Makes one flying booster: its path, its button and its time bar. The path is a separate
    /// object on the canvas, not a child of the button, so its points stay put while the button
    /// moves.
    /// </summary>
    static GameObject Flyer(Transform canvas, string name, Sprite icon, float fromTop, Action onClick, out Image? time)
    {
        var path = Ui.Group(canvas, name + "Path", Anchor.TopLeft, Vector2.Zero, Vector2.Zero);
        float[] xs = [-150, 300, 620, 940, 1392];
        float[] ys = [0, -140, 60, -120, 0];
        // Each point shifts the flyer's base height by its entry in ys. For the cookie, with
        // fromTop 700, the heights are -700, -840, -640, -820 and -700. Both arrays need the same
        // length, and the points are created in the order of travel.
        for (int i = 0; i < xs.Length; i++)
            new GameObject("P" + i, path).transform.Place(Anchor.TopLeft, new Vector2(xs[i], -fromTop + ys[i]), Vector2.Zero, Anchor.Center);
        // Starts on the first path point, left of the screen. The clear background leaves only the
        // icon visible, while the 200-unit square gives a slightly larger area to press than the
        // 180-unit picture.
        var button = PressButton(canvas, name, "", Anchor.TopLeft, new Vector2(-150, -fromTop), new Vector2(200, 200), Color.Clear, onClick);
        Icon(button.transform, "Icon", icon, Anchor.Center, Vector2.Zero, 180);
        time = Ui.Panel(button.transform, "Time", Anchor.Bottom, new Vector2(0, -20), new Vector2(160, 22), Gold, 11).Passive();
        time.type = ImageType.Filled;
        // The path is set in the initializer, so the component already has it when it is attached.
        var fly = button.gameObject.AddComponent(new ItemFlyOnScreen { posMoveCanvas = path });
        // The kind is told from the sprite, and anything other than the cookie counts as the
        // bottle. A third flyer would need its own case here.
        fly.typePopupItem = icon == Icons.Cookie ? TypeRewardVideoAd.Cookie : TypeRewardVideoAd.Water_Bottle;
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>The running boosters' badges under the gold x2 button: an icon and a bar that drains.</summary>
    static void Indicators(Transform canvas, BoostManager boosts)
    {
        // Field names and content are crossed: waterBoostUI holds the cookie's money badge and
        // cokiesBoostUI the bottle's speed badge. This matches PopupBoost, where a cookie calls
        // ShowWaterBooterUI, so swapping one side alone would show the wrong badge. The 120-unit
        // step leaves 20 between badges 100 high.
        boosts.waterBoostUI = Indicator(canvas, "MoneyBoost", Icons.Cookie, RowY - 130, Gold, out boosts.processWaterBoostUI);
        boosts.cokiesBoostUI = Indicator(canvas, "SpeedBoost", Icons.WaterBottle, RowY - 250, Cyan, out boosts.processCokiesBoostUI);
    }

    /// <summary>
    /// Builds a hidden badge and hands its bar back for BoostManager to drive. The icon ends at 94
    /// and the bar runs from 104 to 280, inside the 300-wide panel.
    /// </summary>
    static GameObject Indicator(Transform canvas, string name, Sprite icon, float y, Color fill, out Image? bar)
    {
        var root = Ui.Panel(canvas, name, Anchor.TopLeft, new Vector2(36, y), new Vector2(300, 100), Navy.WithAlpha(0.8f), Pill).Passive();
        Icon(root.transform, "Icon", icon, Anchor.Left, new Vector2(6, 0), 88);
        bar = Bar(root.transform, "Bar", Anchor.Left, new Vector2(104, 0), new Vector2(176, 30), fill);
        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
