using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The station panel area above the tab bar: a strip holding one panel per station, 1242 units apart, that
/// slides so the open station's panel fills the screen width. Each panel has a title, the exercise progress bar
/// and three track cards (Exercise, Speed, Weight); the lockable ones also have a locked face. Cardio's panel
/// sits at the end of the strip and is never slid to.
/// </summary>
static class StationPanelView
{
    public const float Bottom = GymTabBarView.Height, Height = 800;
    public const float CardHeight = 180, CardGap = 20, CardTop = 188;
    static readonly Vector2 CardSize = new(1162, CardHeight);
    static readonly Vector2 BuySize = new(400, 130);
    const float BuyInset = 22;


    public static void Build(Transform canvas, GameUIManager ui, IReadOnlyList<TrainingStation> stations, CardioManager cardio)
    {
        var area = Ui.Panel(canvas, "Stations", Anchor.Bottom, new Vector2(0, Bottom), new Vector2(Screen.X, Height), Panel, Corner, Shadow);
        area.gameObject.AddComponent<RectMask>();

        var strip = Ui.Group(area.transform, "Strip", Anchor.Bottom, Vector2.Zero, new Vector2(Screen.X, Height));
        ui.bottom = strip;
        for (int i = 0; i < stations.Count; i++) StationPanel(strip, i, stations[i]);
        CardioPanel(strip, stations.Count, cardio);

        // Every panel has its price buttons in the same places, so one set of burst anchors serves them all.
        string[] names = ["FxExercise", "FxSpeed", "FxWeight"];
        var anchors = new Transform[3];
        for (int t = 0; t < 3; t++)
            anchors[t] = new GameObject(names[t], area.transform).transform.Place(Anchor.TopRight, BuyTop(t), Vector2.Zero, Anchor.Center);
        ui.tfFxLevel = anchors[0];
        ui.tfFxSpeed = anchors[1];
        ui.tfFxWeight = anchors[2];
    }

    /// <summary>The top middle of track <paramref name="t"/>'s price button, from the panel's top-right corner.</summary>
    static Vector2 BuyTop(int t) =>
        new(-(Screen.X - CardSize.X) / 2 - BuyInset - BuySize.X / 2, -CardTop - t * (CardHeight + CardGap) - (CardHeight - BuySize.Y) / 2);

    static Transform Page(Transform strip, int index, string name, string title)
    {
        var page = Ui.Group(strip, name, Anchor.Bottom, new Vector2(index * Screen.X, 0), new Vector2(Screen.X, Height));
        Ui.Text(page, "Title", title, TitleSize, Color.White, Anchor.Top, new Vector2(0, -26), new Vector2(900, 80)).Passive();
        return page;
    }

    static void StationPanel(Transform strip, int index, TrainingStation station)
    {
        var facts = station.Facts;
        var page = Page(strip, index, facts.Name, facts.Title);
        var open = Ui.Group(page, "Unlocked", Anchor.Center, Vector2.Zero, page.size);
        station.progressBar = Bar(open, "Progress", Anchor.Top, new Vector2(0, -124), new Vector2(1000, 40), Green);
        for (int t = 0; t < 3; t++)
        {
            int track = t;
            var v = station.tracks[t];
            var card = Card(open, t, out v.icon, out v.textTitle, out v.textLevel);
            v.button = BuyButton(card, out v.textCost, out var lockImage);
            v.imageLock = lockImage;
            v.imageMax = MaxRibbon(card);
            v.button.AddListener(() => station.Press(track));
        }
        if (index == 0) return;

        station.unlockPanel = open.gameObject;
        station.lockPanel = LockedFace(page, out station.textLevelUnlock);
    }

    static Sprite TrackIcon(int t) => t switch { 0 => Icons.Dumbbell, 1 => Icons.Bolt, _ => Icons.Plate };

    /// <summary>One track row: its icon in a round badge, the title and level, and room on the right for the price.</summary>
    static Transform Card(Transform face, int t, out UIAnimations? icon, out Label? title, out Label? level)
    {
        var card = Ui.Panel(face, TrainingStation.TrackNames[t], Anchor.Top, new Vector2(0, -CardTop - t * (CardHeight + CardGap)), CardSize,
            Raised, Corner, Shadow).Passive();
        var c = card.transform;
        var badge = Circle(c, "Badge", Anchor.Left, new Vector2(22, 0), 140, Divider).Passive();
        // Each upgrade sends a ghost of the icon up out of its badge.
        icon = Icon(badge.transform, "Icon", TrackIcon(t), Anchor.Center, Vector2.Zero, 112).gameObject.AddComponent<UIAnimations>();
        title = Ui.Text(c, "Title", TrainingStation.TrackNames[t], ButtonSize, Color.White, Anchor.Left, new Vector2(186, 32),
            new Vector2(480, 66), TextAlign.Left).Passive();
        level = Ui.Text(c, "Level", "Lv 0", BodySize, Secondary, Anchor.Left, new Vector2(186, -34),
            new Vector2(480, 56), TextAlign.Left).Passive();
        return c;
    }

    /// <summary>The green price button: a coin and the price; while the wallet is short of it the button greys under the
    /// coin and the price turns red (a padlock is for what is locked, not for what costs more than the wallet holds).</summary>
    static Button BuyButton(Transform card, out Label? cost, out Image? lockImage)
    {
        var button = PressButton(card, "Buy", "", Anchor.Right, new Vector2(-BuyInset, 0), BuySize, Green);
        button.GetComponent<Image>()!.shadowColor = Green.Shade(-0.55f).WithAlpha(0.8f);
        button.GetComponent<Image>()!.shadowOffset = new Vector2(0, -8);
        var b = button.transform;
        // Inside the button and under its coin and price, so the MAX ribbon covers it once the track is capped.
        var cover = Ui.Panel(b, "Lock", Anchor.Center, Vector2.Zero, BuySize, Navy.WithAlpha(0.5f), Corner).Passive();
        cover.gameObject.SetActive(false);
        Icon(b, "Coin", Icons.Coin, Anchor.Left, new Vector2(24, 0), 76);
        cost = Ui.Text(b, "Cost", "0", ButtonSize + 4, Color.White, Anchor.Left, new Vector2(108, 0),
            new Vector2(272, 100)).Outlined(4).Passive();
        lockImage = cover;
        return button;
    }

    /// <summary>
    /// The plate that covers a price button once its track reached the cap: flat and dark, sunk into the card
    /// with a gold check and "MAX", so a finished track reads as done rather than as one more button to press.
    /// </summary>
    static Image MaxRibbon(Transform card)
    {
        // Tall enough to hide the button's drop shadow too.
        var size = BuySize + new Vector2(12, 28);
        var plate = Ui.Panel(card, "Max", Anchor.Right, new Vector2(-BuyInset + 6, 0), size, Navy, Corner).Passive();
        var rim = Ui.Panel(plate.transform, "Rim", Anchor.Center, Vector2.Zero, size - new Vector2(12, 12), Panel, Corner - 6).Passive();
        Icon(rim.transform, "Check", Icons.Check, Anchor.Left, new Vector2(36, 0), 72);
        Ui.Text(rim.transform, "Text", "MAX", ButtonSize + 4, Gold, Anchor.Center, new Vector2(40, 0), new Vector2(260, 100)).Passive();
        plate.gameObject.SetActive(false);
        return plate;
    }

    /// <summary>The face a station shows until it is unlocked: a big lock and what unlocks it.</summary>
    static GameObject LockedFace(Transform page, out Label? text)
    {
        var face = Ui.Group(page, "Locked", Anchor.Center, Vector2.Zero, page.size);
        var card = Ui.Panel(face, "Card", Anchor.Top, new Vector2(0, -124), new Vector2(CardSize.X, 620), Raised, Corner, Shadow).Passive();
        Icon(card.transform, "Lock", Icons.Lock, Anchor.Center, new Vector2(0, 110), 240);
        text = Ui.Text(card.transform, "Text", "", TitleSize - 8, Secondary, Anchor.Center, new Vector2(0, -150),
            new Vector2(1000, 170)).Passive();
        text.wrap = true;
        face.gameObject.SetActive(false);
        return face.gameObject;
    }

    /// <summary>Cardio's panel: the same rows, wired to its own widget fields, and "Coming Soon!" on its locked face.</summary>
    static void CardioPanel(Transform strip, int index, CardioManager cardio)
    {
        var page = Page(strip, index, "Cardio", "CARDIO");
        var open = Ui.Group(page, "Unlocked", Anchor.Center, Vector2.Zero, page.size);
        cardio.imageExerciseProcess = Bar(open, "Progress", Anchor.Top, new Vector2(0, -124), new Vector2(1000, 40), Green);
        Action[] presses = [cardio.OnClickExercise, cardio.OnClickSpeed, cardio.OnClickWeight];
        var buttons = new Button[3];
        var levels = new Label?[3];
        var costs = new Label?[3];
        for (int t = 0; t < 3; t++)
        {
            var card = Card(open, t, out _, out _, out levels[t]);
            buttons[t] = BuyButton(card, out costs[t], out _);
            buttons[t].AddListener(presses[t]);
        }
        cardio.buttonExercise = buttons[0];
        cardio.buttonSpeed = buttons[1];
        cardio.buttonWeight = buttons[2];
        cardio.textLevelExercise = levels[0];
        cardio.textLevelSpeed = levels[1];
        cardio.textLevelWeight = levels[2];
        cardio.textCostExercise = costs[0];
        cardio.textCostSpeed = costs[1];
        cardio.textCostWeight = costs[2];
        cardio.unlockPanel = open.gameObject;
        cardio.lockPanel = LockedFace(page, out cardio.textLevelUnlock);
        if (cardio.textLevelUnlock != null) cardio.textLevelUnlock.text = "Coming Soon!";
    }
}
