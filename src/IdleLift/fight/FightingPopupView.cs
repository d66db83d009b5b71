using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Shop;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Fight;

/// <summary>
/// The fight popup on its own canvas above the gym's popups: a card with the league badge and name, the knockout
/// round and its five-step strip, the two fighters' power and health side by side, and FIGHT; and the intro
/// screen that counts down to the fight. Both start hidden; the gym's fight button is built with them.
/// </summary>
public static class FightingPopupView
{
    public const int SortingOrder = 11;
    const float CardWidth = 1040, CardHeight = 1700;

    public static readonly Color Bronze = Color.Hex("#D9894A"), Silver = Color.Hex("#C9D3E6"), Red = Color.Hex("#FF5A5F");

    public static PopupFighting Build(Transform gymCanvas)
    {
        var canvas = Ui.Canvas("FightCanvas", SortingOrder).transform;
        CanvasHelper.Add(canvas); // its card sits in the middle: a wider phone shows it larger, filling the width
        var root = Ui.Group(canvas, "PopupFighting", Anchor.Center, Vector2.Zero, Screen);
        var popup = root.gameObject.AddComponent<PopupFighting>();
        Card(root, popup);
        // The intro fills the screen edge to edge, so it is always fitted whole, never scaled past the window
        // as the card may be.
        Intro(Ui.Canvas("FightIntroCanvas", SortingOrder).transform, popup);
        FightButtonView.Build(gymCanvas, popup);
        return popup;
    }

    static void Card(Transform root, PopupFighting popup)
    {
        var holder = Ui.Group(root, "Popup", Anchor.Center, Vector2.Zero, Screen);
        var backdrop = Ui.Panel(holder, "Backdrop", Anchor.Center, Vector2.Zero, Screen, new Color(0, 0, 0, 0.6f));
        var card = Ui.Panel(holder, "Card", Anchor.Center, Vector2.Zero, new Vector2(CardWidth, CardHeight), Panel, Corner, Shadow).transform;
        popup.transition = holder.gameObject.AddComponent(new PopupTransition
        {
            backdrop = backdrop,
            card = card.gameObject.AddComponent(new UIAnimations { scaleUpBigDur = 0.2f, scaleDownToDesiredScaleDur = 0.12f }),
        });
        popup.fightingPopup = holder.gameObject;

        var ribbon = Ui.Panel(card, "Ribbon", Anchor.Top, new Vector2(0, 60), new Vector2(760, 130), Red, Pill, Shadow).Passive();
        Ui.Text(ribbon.transform, "Text", "FIGHT!", TitleSize + 8, Color.White, Anchor.Center, Vector2.Zero, new Vector2(700, 110)).Outlined(5).Passive();

        var halo = Circle(card, "League", Anchor.Top, new Vector2(0, -130), 300, Raised).Passive();
        halo.shadowColor = Shadow;
        popup.imageLeagueIcon = Icon(halo.transform, "Icon", Icons.Trophy, Anchor.Center, Vector2.Zero, 230);
        popup.listLeagueIcon = [Icons.Medal, Icons.Medal, Icons.Trophy];
        popup.listLeagueColor = [Bronze, Silver, Gold];
        popup.textLeagueName = Ui.Text(card, "LeagueName", "", TitleSize, Gold, Anchor.Top, new Vector2(0, -450), new Vector2(940, 90)).Outlined(5).Passive();
        popup.textMatchName = Ui.Text(card, "MatchName", "", BodySize, Secondary, Anchor.Top, new Vector2(0, -545), new Vector2(940, 70)).Passive();

        // Five rounds: a bar behind, filled a quarter per round won, with a marker on each round reached.
        var strip = Ui.Group(card, "LeagueProgress", Anchor.Top, new Vector2(0, -650), new Vector2(760, 90));
        popup.fillLeagueProgress = Bar(strip, "Track", Anchor.Center, Vector2.Zero, new Vector2(760, 26), Gold);
        var markers = Ui.Group(strip, "Markers", Anchor.Center, Vector2.Zero, new Vector2(760, 90));
        popup.tfLeagueProgress = markers;
        for (int n = 0; n < 5; n++)
            Circle(strip, "Slot" + n, Anchor.Left, new Vector2(760 * n / 4f - 22, 0), 44, Navy).Passive();
        popup.prefabMatchDone = Marker(card, "MatchDone", Gold, Icons.Check);
        popup.prefabMatchDoing = Marker(card, "MatchDoing", Red, Icons.Glove);
        strip.SetAsLastSibling();
        markers.SetAsLastSibling();

        Side(card, "Player", "YOU", -290, Cyan, out popup.textPlayerPower, out popup.textPlayerHealth, out var you);
        popup.playerLooks.iconHair = Icon(you, "Hair", Icons.Head(Color.White), Anchor.Center, Vector2.Zero, PortraitSize);
        FighterModel.PlayerIcons(popup.playerLooks, ItemShopData.Load());
        Ui.Text(card, "Versus", "VS", HeaderSize + 20, Red, Anchor.Top, new Vector2(0, -ColumnTop - ColumnHeight / 2 + 60), new Vector2(170, 120)).Outlined(6).Passive();
        popup.textOppName = Side(card, "Opponent", "", 290, Red, out popup.textOppPower, out popup.textOppHealth, out var opp);
        // The opponent's face is laid up from three icons on one box: skin, then beard, then hair.
        var looks = popup.opponentLooks;
        looks.imageSkin = Icon(opp, "Skin", Icons.Head(Color.White), Anchor.Center, Vector2.Zero, PortraitSize);
        looks.imageBeard = Icon(opp, "Beard", Icons.BeardOver(0), Anchor.Center, Vector2.Zero, PortraitSize);
        looks.imageHair = Icon(opp, "Hair", Icons.HairOver(Color.White, spiky: true), Anchor.Center, Vector2.Zero, PortraitSize);
        FighterModel.OpponentIcons(looks);

        var fight = PressButton(card, "StartFighting", "FIGHT", Anchor.Bottom, new Vector2(0, 80), new Vector2(520, 150), Green, popup.OnClickFighting, ButtonSize + 12);
        fight.GetComponent<Image>()!.shadowColor = Green.Shade(-0.55f).WithAlpha(0.8f);
        fight.transform.Find("Text")!.GetComponent<Label>()!.Outlined(4);
        popup.startFightingButton = fight.gameObject;

        var close = PressButton(card, "Close", "", Anchor.TopRight, new Vector2(45, 45), new Vector2(110, 110), Color.Clear, popup.OnClose).Back();
        Icon(close.transform, "Cross", Icons.Cross, Anchor.Center, Vector2.Zero, 88);
        holder.gameObject.SetActive(false);
    }

    static GameObject Marker(Transform card, string name, Color color, Sprite icon)
    {
        var marker = Ui.Panel(card, name, Anchor.Left, Vector2.Zero, new Vector2(80, 80), color, 40, Shadow).Passive();
        Icon(marker.transform, "Icon", icon, Anchor.Center, Vector2.Zero, 54).color = Ink;
        marker.gameObject.SetActive(false);
        return marker.gameObject;
    }

    const float ColumnTop = 760, ColumnHeight = 660, PortraitSize = 150;

    /// <summary>One fighter's column: its face in a ring of its colour over the name plate, then power and health;
    /// returns the name label, and the portrait's box for the face's icons.</summary>
    static Label Side(Transform card, string name, string title, float x, Color plate, out Label? power, out Label? health, out Transform portrait)
    {
        var column = Ui.Panel(card, name, Anchor.Top, new Vector2(x, -ColumnTop), new Vector2(400, ColumnHeight), Navy, Corner).Passive().transform;
        var ring = Circle(column, "Portrait", Anchor.Top, new Vector2(0, -20), 180, plate).Passive();
        portrait = Circle(ring.transform, "Face", Anchor.Center, Vector2.Zero, 160, Raised).Passive().transform;
        var head = Ui.Panel(column, "Plate", Anchor.Top, new Vector2(0, -215), new Vector2(370, 100), plate, 50).Passive();
        var label = Ui.Text(head.transform, "Name", title, BodySize + 6, Ink, Anchor.Center, Vector2.Zero, new Vector2(340, 80)).Passive();
        power = Stat(column, "Power", Icons.Glove, -345);
        health = Stat(column, "Health", Icons.Heart, -505);
        return label;
    }

    static Label Stat(Transform column, string name, Sprite icon, float y)
    {
        Icon(column, name + "Icon", icon, Anchor.Top, new Vector2(-140, y), 100);
        Ui.Text(column, name + "Caption", name.ToUpperInvariant(), SmallSize, Secondary, Anchor.Top, new Vector2(60, y + 10), new Vector2(260, 50), TextAlign.Left).Passive();
        return Ui.Text(column, name, "", HeaderSize, Color.White, Anchor.Top, new Vector2(60, y - 40), new Vector2(260, 80), TextAlign.Left).Outlined(4).Passive();
    }

    // The fighters' stage: the band behind them and a little of the plates below, where their feet stand.
    static readonly Vector2 StageOffset = new(0, 150), StageSize = new(Screen.X, 1000);
    static readonly Vector3 IntroCamera = new(0, 1.05f, -5.6f), IntroLook = new(0, 0.98f, 0);
    static readonly Vector3 PlayerStand = new(-0.75f, 0, 0), OpponentStand = new(0.75f, 0, 0);
    const float IntroTurn = 28, IntroFieldOfView = 30;

    /// <summary>The intro: both fighters stand side by side, turned towards each other, over their stat plates
    /// while the fight scene loads.</summary>
    static void Intro(Transform root, PopupFighting popup)
    {
        var intro = Ui.Panel(root, "FightIntro", Anchor.Center, Vector2.Zero, Screen, Ink).transform;
        popup.popupFightIntro = intro.gameObject;
        Ui.Panel(intro, "Band", Anchor.Center, new Vector2(0, 200), new Vector2(Screen.X, 900), Panel).Passive();
        Ui.Text(intro, "Title", "GET READY!", HeaderSize + 30, Gold, Anchor.Top, new Vector2(0, -300), new Vector2(1100, 150)).Outlined(7).Passive();
        Spotlight(intro, "PlayerLight", -300, Cyan);
        Spotlight(intro, "OpponentLight", 300, Red);

        IntroStats(intro, "PlayerStats", -300, "YOU", Cyan, out popup.textPlayerPowerIntro, out popup.textPlayerHealthIntro, out _);
        IntroStats(intro, "OpponentStats", 300, "", Red, out popup.textOppPowerIntro, out popup.textOppHealthIntro, out popup.textOppNameIntro);

        // Drawn after the plates, so the fighters stand in front of them.
        var models = Ui.Group(intro, "IntroModel", Anchor.Center, StageOffset, StageSize);
        popup.introModel = models.gameObject;
        var view = models.gameObject.AddComponent<ModelView>();
        view.cameraPosition = IntroCamera;
        view.cameraTarget = IntroLook;
        view.fieldOfView = IntroFieldOfView;
        Shadow3D(models, "PlayerShadow", PlayerStand);
        Shadow3D(models, "OpponentShadow", OpponentStand);
        FighterModel.PlayerIntro(models, PlayerStand, -IntroTurn);
        FighterModel.OpponentIntro(models, OpponentStand, IntroTurn);
        Ui.Text(intro, "Versus", "VS", 180, Red, Anchor.Center, new Vector2(0, 60), new Vector2(300, 220)).Outlined(8).Passive();

        Ui.Text(intro, "Hint", "The fight starts in", BodySize, Secondary, Anchor.Bottom, new Vector2(0, 420), new Vector2(900, 70)).Passive();
        popup.textCountdown = Ui.Text(intro, "Countdown", "5", 200, Color.White, Anchor.Bottom, new Vector2(0, 180), new Vector2(400, 240)).Outlined(8).Passive();
        intro.gameObject.SetActive(false);
    }

    /// <summary>A soft disc of the fighter's colour behind it, as a spotlight on the band.</summary>
    static void Spotlight(Transform intro, string name, float x, Color color) =>
        Circle(intro, name, Anchor.Center, new Vector2(x, 260), 560, color.WithAlpha(0.3f)).Passive();

    /// <summary>A dark, see-through ellipse under a fighter's feet, so it stands on the floor, not in the air.</summary>
    static void Shadow3D(Transform models, string name, Vector3 at) =>
        Model3D.Add(models, name, Primitive.Cylinder, at + new Vector3(0, 0.005f, 0), new Vector3(0.95f, 0.01f, 0.6f), new Color(0, 0, 0, 0.35f));

    static void IntroStats(Transform intro, string name, float x, string title, Color plate, out Label? power, out Label? health, out Label? nameLabel)
    {
        var column = Ui.Panel(intro, name, Anchor.Center, new Vector2(x, -480), new Vector2(520, 420), Panel, Corner, Shadow).Passive().transform;
        var head = Ui.Panel(column, "Plate", Anchor.Top, new Vector2(0, -20), new Vector2(480, 100), plate, 50).Passive();
        nameLabel = Ui.Text(head.transform, "Name", title, BodySize + 6, Ink, Anchor.Center, Vector2.Zero, new Vector2(450, 80)).Passive();
        power = Stat(column, "Power", Icons.Glove, -150);
        health = Stat(column, "Health", Icons.Heart, -290);
    }
}
