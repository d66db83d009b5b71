/*
 * Builds three separate features at start-up and wires their components, which then run by
 * themselves. Build puts the reminder manager on the game UI's own object, Rating makes a hidden
 * popup with its stars and a watcher beside it, and Strip makes one hidden card per promoted game
 * and hands them to UiMoreGame, which decides when each is seen.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Services;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The come-back reminders with their texts from the settings file, the rating panel that greets the Body
/// station's unlock, and the cross-promotion strip at the screen's right edge under the header.
/// </summary>
static class PromotionView
{
    const int StarCount = 5;

    public static void Build(Transform canvas, Transform popups, GameUIManager ui)
    {
        var settings = ShellSettings.Current;
        var reminders = ui.gameObject.AddComponent<NotificationManager>();
        // NotificationManager numbers reminders by their place in this array, so the order in the
        // settings decides each one's id and large icon name.
        reminders.arNotiDatas = new NotiData[settings.reminders.Length];
        for (int i = 0; i < reminders.arNotiDatas.Length; i++)
            reminders.arNotiDatas[i] = new NotiData { sec = settings.reminders[i].sec, content = settings.reminders[i].content };

        // The unlock panel is read once, here; with no BodyManager instance at this moment the
        // rating watcher is given null.
        Rating(popups, BodyManager.Instance?.unlockPanel);
        Strip(canvas, settings);
    }

    static void Rating(Transform popups, GameObject? bodyUnlock)
    {
        var root = GymPopupsView.Popup(popups, "RatingSystem", 900, "ENJOYING IT?", out var card, out _);
        // On an object of its own: the panel starts hidden, and the watch for the unlock must run meanwhile.
        var rating = new GameObject(popups.gameObject.engine, "ZOK_OpenRatingSystem", popups).AddComponent<ZOK_OpenRatingSystem>();
        rating.bodyUnlock = bodyUnlock;
        rating.ratingSystem = root.gameObject;
        // Both states use the same picture, so only the grey or gold tint tells a chosen star from
        // the others.
        rating.starDefault = Icons.Star;
        rating.starChosed = Icons.Star;
        rating.tintDefault = Grey;
        rating.tintChosed = Gold;
        Ui.Text(card, "Message", "How do you like your gym?", TitleSize - 6, Color.White, Anchor.Top, new Vector2(0, -150),
            new Vector2(900, 100)).Passive();
        var box = Ui.Group(card, "Stars", Anchor.Center, new Vector2(0, 10), new Vector2(900, 170));
        rating.starBox = box;
        for (int k = 0; k < StarCount; k++)
        {
            // Offsets run 15, 190, 365, 540, 715: a step of 175 leaves 15 units between stars 160
            // wide.
            var star = Ui.Button(box, "Star" + k, "", Anchor.Left, new Vector2(15 + k * 175, 0), new Vector2(160, 160), Grey);
            var image = star.GetComponent<Image>()!;
            image.sprite = Icons.Star;
            var ctrl = star.gameObject.AddComponent<ZOK_StarCtrl>();
            // ctrl is declared inside the loop, so each listener captures its own star; one
            // variable shared by the loop would make every button report the last.
            star.AddListener(() => rating.ZOK_ClickStar(ctrl));
        }
        rating.btnConfirm = GymPopupsView.PrimaryButton(card, "Rate", rating.ZOK_OpenUrlGame);
        // A second listener on the same button, so one press both opens the game's page and closes
        // the panel.
        rating.btnConfirm.AddListener(rating.ZOK_CloseRatingSystem);
        rating.btnConfirm.interactable = false;
        CloseButton(card, rating.ZOK_CloseRatingSystem);
        root.gameObject.SetActive(false);
    }

    static void Strip(Transform canvas, ShellSettings settings)
    {
        var place = Ui.Group(canvas, "MoreGame", Anchor.TopLeft, new Vector2(30, -(GymHeaderView.Height + 180)), new Vector2(380, 190));
        var cycle = place.gameObject.AddComponent<UiMoreGame>();
        cycle.itemMoreGame = new GameObject[settings.moreGames.Length];
        for (int i = 0; i < settings.moreGames.Length; i++)
        {
            var game = settings.moreGames[i];
            // The cards all lie on the same spot, so they must start hidden and be shown one at a
            // time.
            var card = Ui.Panel(place, "Item" + i, Anchor.Center, Vector2.Zero, new Vector2(380, 190), Panel, 36, Shadow);
            var item = card.gameObject.AddComponent<ItemMoreGame>();
            item.uiMoreGame = cycle;
            item.nameGame = game.name;
            // ItemMoreGame.Start copies linkStoreAndroid into linkStore, which is the address the
            // install press opens.
            item.linkStoreAndroid = item.linkStoreIOS = game.link;
            Icon(card.transform, "Icon", Icons.Play, Anchor.Left, new Vector2(20, 20), 80);
            item.txtName = Ui.Text(card.transform, "Name", game.name, BodySize - 4, Color.White, Anchor.TopLeft, new Vector2(115, -25),
                new Vector2(255, 70)).Passive();
            item.txtName.alignment = TextAlign.Left;
            PressButton(card.transform, "Install", "Install", Anchor.Bottom, new Vector2(50, 20), new Vector2(240, 76), Green, item.Btn_Install_Click, SmallSize);
            card.gameObject.SetActive(false);
            cycle.itemMoreGame[i] = card.gameObject;
        }
    }
}
