/*
 * Builds the popup canvas when the gym scene is assembled and hands the finished pieces to the
 * GameUIManager, which holds them as fields. Unlock and InfoLock both start from Popup, which
 * makes the shared backdrop, card, ribbon and transition. They then attach their own component to
 * the root it returns, fill the card, and bind buttons to that component's methods. Build
 * deactivates both roots once they are complete.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The gym's popups, on their own canvas above the screen: the unlock popup that announces a new station,
/// the notice shown when a locked station's tab is pressed, and the level-up reward. Each is a dimmed backdrop
/// that swallows taps, and a centred card. All start hidden.
/// </summary>
static class GymPopupsView
{
    /// <summary>
    /// The settings and progress canvases are created at this value plus one and the promotion
    /// canvas at plus two, so changing it moves them all together.
    /// </summary>
    public const int SortingOrder = 10;
    const float CardWidth = 1000;

    /// <summary>
    /// Needs a live GameUIManager, and must run before GymScene sets unlockRewards, which
    /// dereferences ui.popupUnlock.
    /// </summary>
    public static void Build(GameUIManager ui)
    {
        var canvas = Ui.Canvas("PopupCanvas", SortingOrder).transform;
        ui.popupUnlock = Unlock(canvas);
        ui.popupInfoEx = InfoLock(canvas);
        ui.popupUnlock.gameObject.SetActive(false);
        ui.popupInfoEx.gameObject.SetActive(false);
        LevelUpPopupView.Build(canvas, ui);
        ui.textCheckInternet = CheckInternet(canvas);
    }

    /// <summary>The connection notice: a line over the middle of the screen that takes no taps, hidden until shown.</summary>
    static Label CheckInternet(Transform canvas)
    {
        var place = Ui.Group(canvas, "CheckInternet", Anchor.Center, Vector2.Zero, Vector2.Zero);
        var label = Ui.Text(place, "Text", GameUIManager.CheckInternetText, TitleSize, Color.White, Anchor.Center, Vector2.Zero,
            new Vector2(CardWidth, 100)).Outlined(5).Passive();
        // The label is hidden, not the group around it, so activating the returned label is enough
        // to show the notice.
        label.gameObject.SetActive(false);
        return label;
    }

    /// <summary>Seconds the card takes to pop in, and to shrink away (closing is the quicker).</summary>
    public const float OpenSeconds = 0.2f, CloseSeconds = 0.12f;

    /// <summary>
    /// Returns the root, which covers the whole screen and is what gets switched on and off;
    /// content belongs on the card, the part the transition scales. The root comes back active, so
    /// the caller has to hide it.
    /// </summary>
    internal static Transform Popup(Transform canvas, string name, float height, string title, out Transform card, out PopupTransition transition)
    {
        var root = Ui.Group(canvas, name, Anchor.Center, Vector2.Zero, Screen);
        // The backdrop catches every tap that misses the card, so nothing behind the popup reacts.
        var backdrop = Ui.Panel(root, "Backdrop", Anchor.Center, Vector2.Zero, Screen, new Color(0, 0, 0, 0.6f));
        card = Ui.Panel(root, "Card", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, height), Panel, Corner, Shadow).transform;
        transition = root.gameObject.AddComponent(new PopupTransition
        {
            backdrop = backdrop,
            card = card.gameObject.AddComponent(new UIAnimations { scaleUpBigDur = OpenSeconds, scaleDownToDesiredScaleDur = CloseSeconds }),
        });
        // Sits 60 above the card's top edge and reaches 70 below it (130 - 60), so card content
        // has to start lower than that.
        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Magenta, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", title, TitleSize, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 100)).Outlined(5).Passive();
        return root;
    }

    /// <summary>
    /// Leaves the back key to the caller, since a card with a close button already has its back
    /// button there.
    /// </summary>
    internal static Button PrimaryButton(Transform card, string caption, Action onClick)
    {
        var button = PressButton(card, "OK", caption, Anchor.Bottom, new Vector2(0, 70), new Vector2(480, 140), Green, onClick, ButtonSize + 8);
        button.GetComponent<Image>()!.shadowColor = Green.Shade(-0.55f).WithAlpha(0.8f);
        // Relies on the button's caption being a child named "Text"; a different name would fail
        // here with a null reference.
        button.transform.Find("Text")!.GetComponent<Label>()!.Outlined(4);
        return button;
    }

    /// <summary>
    /// Measured down from the top of the 1120 card, the message takes 120 to 210, the picture 250
    /// to 650, the reward 740 to 870 and the button 910 to 1050. Changing one height means
    /// rechecking its neighbours.
    /// </summary>
    static PopupUnlock Unlock(Transform canvas)
    {
        var root = Popup(canvas, "Unlock", 1120, "NEW GYM!", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupUnlock>();
        popup.transition = transition;

        popup.textUnlockPart = Ui.Text(card, "Message", "", TitleSize, Color.White, Anchor.Top, new Vector2(0, -120),
            new Vector2(900, 90)).Passive();

        var halo = Circle(card, "Picture", Anchor.Top, new Vector2(0, -250), 400, Raised).Passive();
        halo.shadowColor = Shadow;
        var star = Icon(halo.transform, "Shine", Icons.Star, Anchor.Center, Vector2.Zero, 380);
        star.color = Gold.WithAlpha(0.25f);
        // The three pictures share one spot over the star, and each starts hidden, so only the one
        // switched on is seen.
        popup.ArmImg = Picture(halo.transform, "ArmImg", Icons.Dumbbell);
        popup.LegImg = Picture(halo.transform, "LegImg", Icons.Plate);
        popup.BodyImg = Picture(halo.transform, "BodyImg", Icons.Medal);

        // The radius of 65 is half the height of 130, which rounds the ends fully.
        var reward = Ui.Panel(card, "Reward", Anchor.Bottom, new Vector2(0, 250), new Vector2(560, 130), Navy, 65).Passive();
        Icon(reward.transform, "Coin", Icons.Coin, Anchor.Left, new Vector2(18, 0), 104);
        popup.textReward = Ui.Text(reward.transform, "Text", "+0", HeaderSize + 8, Gold, Anchor.Left, new Vector2(132, 0),
            new Vector2(400, 110)).Outlined(5).Passive();

        PrimaryButton(card, "OK", popup.OnClickOK).Back();
        return popup;
    }

    static GameObject Picture(Transform halo, string name, Sprite sprite)
    {
        var picture = Icon(halo, name, sprite, Anchor.Center, Vector2.Zero, 270);
        picture.gameObject.SetActive(false);
        return picture.gameObject;
    }

    static PopupInfoLock InfoLock(Transform canvas)
    {
        var root = Popup(canvas, "InfoLock", 720, "LOCKED", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupInfoLock>();
        popup.transition = transition;

        Icon(card, "Lock", Icons.Lock, Anchor.Top, new Vector2(0, -110), 170);
        popup.txtDes = Ui.Text(card, "Description", "", BodySize + 8, Secondary, Anchor.Center, new Vector2(0, -40),
            new Vector2(860, 170)).Passive();
        popup.txtDes.wrap = true;

        CloseButton(card, popup.BtnCloseClick);

        // Closes through the same handler as the cross, and is not marked Back because CloseButton
        // already is.
        PrimaryButton(card, "OK", popup.BtnCloseClick);
        return popup;
    }
}
