/*
 * Builds the daily calendar and its claim popup and hands their labels, buttons and panels to one
 * PopupDailyReward, whose methods answer the button presses. Build loads the reward data and fills
 * the icon lists before it calls Calendar, because Calendar reads the gift picture back from one
 * of them. Calendar and Claim each start from Popup, which returns a card to fill inside a hidden
 * root, and DayCard makes the cards of the calendar. Nothing built is remembered here: later
 * changes go through the fields of PopupDailyReward.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Shell;
using IdleLift.Shop;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The daily calendar (six day cards in two rows and the wide day-7 card with the headphone) and its claim popup
/// (×1, or ×2 after a video; on day 7 "use it now" and "later").
/// </summary>
static class DailyRewardView
{
    /// <summary>
    /// Tied to the stamina view's order, so the calendar's canvas stays one step above it when that
    /// number changes.
    /// </summary>
    public const int SortingOrder = StaminaView.SortingOrder + 1;
    static readonly Vector2 CardSize = new(220, 260);

    public static void Build()
    {
        var canvas = Ui.Canvas("DailyCanvas", SortingOrder).transform;
        var daily = new GameObject("PopupDailyReward", canvas).AddComponent<PopupDailyReward>();
        daily.dailyRewarData = DailyRewarData.Load();
        var gift = SevenDayGift();
        Sprite[] pictures = [Icons.Coin, Icons.Diamond, Icons.Clock, gift];
        // All three lists get the same pictures in the same order, with the gift last. Calendar
        // picks the gift as the last entry, so a picture appended after it would end up on the
        // day-7 card.
        daily.listMainIcon.AddRange(pictures);
        daily.listRewardIcon.AddRange(pictures);
        daily.listCollectIcon.AddRange(pictures);
        Calendar(canvas, daily);
        Claim(canvas, daily);
    }

    /// <summary>The seven-day headphone as the shop shows it and the lifter wears it.</summary>
    static Sprite SevenDayGift()
    {
        var items = ItemShopData.Load().itemShops;
        // A shop list too short to hold the headphone's index, or an article that yields no
        // picture, falls through to the warning and the plain icon, so the lists still get four
        // pictures.
        if (PopupDailyReward.Headphone < items.Length)
        {
            var item = items[PopupDailyReward.Headphone];
            if (Icons.Article(item.itemIcon, Color.Hex(item.itemColor)) is { } icon) return icon;
        }
        Debug.LogWarning(LogCategories.DailyRewardView, "the shop has no seven-day headphone; the calendar shows the plain one");
        return Icons.Headphone;
    }

    /// <summary>
    /// Returns the card that the caller fills, while root is the whole popup with its backdrop and
    /// is the object to show or hide. The root is already inactive on return, so the content is
    /// added out of sight.
    /// </summary>
    static Transform Popup(Transform canvas, string name, float height, string title, out GameObject root)
    {
        var r = Ui.Group(canvas, name, Anchor.Center, Vector2.Zero, Screen);
        r.gameObject.AddComponent<PopupLayer>(); // opened last, drawn on top
        Ui.Panel(r, "Backdrop", Anchor.Center, Vector2.Zero, Screen, new Color(0, 0, 0, 0.6f));
        var card = Ui.Panel(r, "Card", Anchor.Center, Vector2.Zero, new Vector2(1000, height), GymStyle.Panel, Corner, Shadow).transform;
        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Magenta, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", title, TitleSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 100)).Outlined(5).Passive();
        root = r.gameObject;
        root.SetActive(false);
        return card;
    }

    static DailyRewardController DayCard(Transform parent, string name, Vector2 size, float iconSize)
    {
        // The outer panel is 16 units larger than the face each way, which leaves a rim of 8 on
        // every side: a 220 by 260 face sits in 236 by 276.
        var today = Ui.Panel(parent, name, Anchor.Center, Vector2.Zero, size + new Vector2(16, 16), Gold, Corner).Passive();
        var card = today.gameObject.AddComponent<DailyRewardController>();
        // The outer panel carries the controller and must stay active, so its own gold is made
        // clear and a separate child draws the rim. Hiding that child then removes the highlight
        // without hiding the card.
        today.color = Color.Clear;
        var highlight = Ui.Panel(today.transform, "Today", Anchor.Center, Vector2.Zero, size + new Vector2(16, 16), Gold, Corner).Passive();
        card.imageBgToday = highlight.gameObject;
        var face = Ui.Panel(today.transform, "Face", Anchor.Center, Vector2.Zero, size, Raised, Corner).Passive();
        card.textDay = Ui.Text(face.transform, "Day", "Day", SmallSize, Color.White, Anchor.Top, new Vector2(0, -14), new Vector2(size.X, 50)).Outlined(3).Passive();
        card.imageIcon = Icon(face.transform, "Icon", Icons.Coin, Anchor.Center, new Vector2(0, 6), iconSize);
        card.imageIconReward = Icon(face.transform, "Small", Icons.Coin, Anchor.BottomLeft, new Vector2(14, 16), 44);
        card.textNumberReward = Ui.Text(face.transform, "Amount", "0", SmallSize, Color.White, Anchor.Bottom, new Vector2(20, 14), new Vector2(size.X - 60, 50)).Outlined(3).Passive();
        // The lock and the tick are added after the icon and the texts so that they cover them.
        // Both are left active here, so the code that fills a card has to set the state of each.
        var locked = Ui.Panel(face.transform, "Lock", Anchor.Center, Vector2.Zero, size, new Color(0.05f, 0.06f, 0.12f, 0.55f), Corner).Passive();
        Icon(locked.transform, "Icon", Icons.Lock, Anchor.TopRight, new Vector2(-12, -12), 50);
        card.imageBgLock = locked.gameObject;
        var tick = Ui.Panel(face.transform, "Tick", Anchor.Center, Vector2.Zero, size, new Color(0.05f, 0.06f, 0.12f, 0.6f), Corner).Passive();
        Icon(tick.transform, "Icon", Icons.Check, Anchor.Center, Vector2.Zero, iconSize * 0.8f);
        card.imageTick = tick.gameObject;
        return card;
    }

    static void Calendar(Transform canvas, PopupDailyReward daily)
    {
        var card = Popup(canvas, "Calendar", 1000, "DAILY REWARD", out var root);
        daily.popupDailyReward = root;
        Ui.Text(card, "Text", "Come back every day for a bigger reward!", BodySize, Secondary, Anchor.Top, new Vector2(0, -110), new Vector2(900, 70)).Passive();
        var group = Ui.Group(card, "Days", Anchor.Center, new Vector2(0, 40), new Vector2(0, 0));
        daily.groupDailyReward = group;
        var template = DayCard(group, "DayTemplate", CardSize, 120);
        // Only a pattern for the day cards, hidden so that it does not show in the middle of the
        // group.
        template.gameObject.SetActive(false);
        daily.prefabDailyReward = template.gameObject;
        // As wide as two day cards with a gap of 20 between them: 220 + 20 + 220 = 460.
        daily.dailyRewardDay7 = DayCard(group, "Day7", new Vector2(460, 260), 150);
        // The same label as the one on the card, not a second one, so a text set through either
        // field shows in both.
        daily.textRewardDay7 = daily.dailyRewardDay7.textNumberReward;
        daily.dailyRewardDay7.imageIcon!.sprite = daily.listMainIcon[^1];
        daily.dailyRewardDay7.imageIconReward!.sprite = daily.listMainIcon[^1];
        PressButton(card, "Claim", "CLAIM", Anchor.Bottom, new Vector2(0, 110), new Vector2(480, 140), Green, daily.OnClickClaim, ButtonSize).Back();
    }

    /// <summary>
    /// Builds two layouts on one card, the ordinary claim and the day-7 gift. They share places:
    /// both captions sit at -450, and CLAIM and LATER both at (-250, 110). Whoever switches layout
    /// must therefore hide one set as well as show the other.
    /// </summary>
    static void Claim(Transform canvas, PopupDailyReward daily)
    {
        var card = Popup(canvas, "ClaimDailyReward", 1000, "YOUR REWARD", out var root);
        daily.popupClaimDailyReward = root;
        var disc = Circle(card, "Disc", Anchor.Top, new Vector2(0, -150), 280, Raised).Passive();
        daily.imageIconReward = Icon(disc.transform, "Icon", Icons.Coin, Anchor.Center, Vector2.Zero, 200);
        daily.textContent = Ui.Text(card, "Content", "Today's reward", BodySize, Secondary, Anchor.Top, new Vector2(0, -450), new Vector2(900, 70)).Passive();
        daily.textClaimDay7 = Ui.Text(card, "ClaimDay7", "You trained all week!", BodySize, Secondary, Anchor.Top, new Vector2(0, -450), new Vector2(900, 70)).Passive();
        daily.bonusText = Ui.Text(card, "Bonus", "+0", HeaderSize, Color.White, Anchor.Top, new Vector2(0, -520), new Vector2(900, 100)).Outlined(4).Passive();

        // Groups the video offer's words and its amount, so that hiding bottomClaim removes both
        // at once.
        var bottom = Ui.Group(card, "Bottom", Anchor.Bottom, new Vector2(0, 250), new Vector2(900, 110));
        daily.bottomClaim = bottom.gameObject;
        // A space between the two, and the small words sat on the big number's baseline.
        Ui.Text(bottom, "Or", "Watch a video for", BodySize, Secondary, Anchor.Left, new Vector2(10, -10), new Vector2(460, 80), TextAlign.Right).Passive();
        daily.textGetReward = Ui.Text(bottom, "X2", "+0", HeaderSize, Gold, Anchor.Right, new Vector2(-40, 0), new Vector2(360, 100), TextAlign.Left).Outlined(4).Passive();

        daily.claimButton = PressButton(card, "Claim", "CLAIM", Anchor.Bottom, new Vector2(-250, 110), new Vector2(420, 140), Raised, daily.OnCloseClaimReward, ButtonSize).Back();
        // The leading spaces move the caption to the right, clear of the play icon added at the
        // left edge.
        daily.claimButtonX2 = PressButton(card, "ClaimX2", "    x2", Anchor.Bottom, new Vector2(250, 110), new Vector2(420, 140), Green, daily.OnClickWatchAdsClaim, ButtonSize);
        Icon(daily.claimButtonX2.transform, "Play", Icons.Play, Anchor.Left, new Vector2(40, 0), 80);

        var box = Ui.Panel(card, "BoxDay7", Anchor.Top, new Vector2(0, -540), new Vector2(880, 150), Raised, Corner).Passive();
        daily.boxDay7 = box.gameObject;
        daily.day7MessageText = Ui.Text(box.transform, "Message", "The seven-day headphone is yours!", BodySize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(840, 120)).Outlined(3).Passive();
        daily.claimDay7Button = PressButton(card, "Later", "LATER", Anchor.Bottom, new Vector2(-250, 110), new Vector2(420, 140), Raised, daily.OnUseItLaterClick, ButtonSize).Back();
        daily.claimDay7UseNowButton = PressButton(card, "UseNow", "WEAR IT", Anchor.Bottom, new Vector2(250, 110), new Vector2(420, 140), Green, daily.OnUseItNowClick, ButtonSize);
        // The popup starts in the ordinary layout, so the four day-7 pieces are switched off one
        // by one; they have no common parent of their own below the card.
        box.gameObject.SetActive(false);
        daily.claimDay7Button.gameObject.SetActive(false);
        daily.claimDay7UseNowButton.gameObject.SetActive(false);
        daily.textClaimDay7.gameObject.SetActive(false);
    }
}
