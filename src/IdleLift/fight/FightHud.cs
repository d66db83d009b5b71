/*
 * Builds the fight's widgets in code and hands the ones that change during a fight to their
 * owners: `FightingManager` receives the canvases, popups, knockout title, tap hint and loading
 * bar, and the two fighters receive their own bars, numbers and damage boxes. `Build` is the entry
 * point and calls the private helpers from the back layer to the front. Nothing here runs per
 * frame; after building, the screen changes through those stored references, the button callbacks
 * and the countdown clip's events. Parts that appear later are built complete and then
 * deactivated, so showing one means activating the stored object. A second call would create a
 * second set of canvases and point the fields at it.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Fight;

/// <summary>
/// The fight's screen, top to bottom: both fighters' health bars with power and health, the countdown, the tap
/// hint, the damage boxes and the knockout title; then on their own canvas the win and
/// lose popups with their video buttons, and last the loading overlay that covers the way back to the gym.
/// </summary>
static class FightHud
{
    static readonly Color PlayerBlue = Color.Hex("#3FD0FF"), OpponentRed = Color.Hex("#E8453C");
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Needs all three objects to exist already, because their fields are written directly. The
    /// fields this fills are unset until the call returns, so code that uses them has to run
    /// afterwards.
    /// </summary>
    public static void Build(FightingManager flow, ClientFightingController player, OpponentFightingController opponent)
    {
        // The three canvases take 10, 20 and 30 as their order, which puts the popups over the
        // fight and the loading overlay over both. A canvas added between them needs a number in
        // the gaps.
        var canvas = Ui.Canvas("CanvasUI", 10);
        var ui = canvas.transform;
        flow.canvasUI = canvas.gameObject;
        HealthBar(ui, player, "You", Anchor.TopLeft, V(40, -150), PlayerBlue, TextAlign.Left);
        // The name is read once, through `FightingManager.Instance` rather than `flow`; with no
        // manager registered or no current opponent, the bar says "Rival". Later corrections go
        // through `opponent.textName`, which `HealthBar` sets.
        HealthBar(ui, opponent, FightingManager.Instance?.CurrentOpponent()?.oppName ?? "Rival", Anchor.TopLeft, V(642, -150), OpponentRed, TextAlign.Right);
        var vs = Ui.Text(ui, "Versus", "VS", 84, GymStyle.Gold, Anchor.Top, V(0, -290), V(180, 120)).Outlined(6);
        vs.raycastTarget = false;

        SpeedControl(ui, flow);
        Countdown(ui);
        // Under the slap board, clear of its sweet spot.
        var tap = Ui.Text(ui, "TapHint", "TAP TO STRIKE!", 84, Color.White, Anchor.Bottom, V(0, 40), V(840, 130)).Outlined(7);
        tap.raycastTarget = false;
        // Unlike the knockout title below, the hint is left active here, so whoever holds
        // `textTap` decides when it goes away.
        flow.textTap = tap.gameObject;
        DamageBox(ui, player, PlayerBlue);
        DamageBox(ui, opponent, OpponentRed);
        // Under the winner's feet, over the ring floor, so the title never hides the winner.
        var ko = Ui.Text(ui, "KO", "K.O.!", 300, GymStyle.Gold, Anchor.Center, V(0, -420), V(900, 360)).Outlined(14);
        ko.raycastTarget = false;
        ko.gameObject.AddComponent<KnockoutTitle>();
        ko.gameObject.SetActive(false);
        flow.fx_KO = ko.gameObject;

        var popupCanvas = Ui.Canvas("CanvasPopup", 20);
        var pop = popupCanvas.transform;
        flow.canvasPopup = popupCanvas.gameObject;
        flow.fx_confetti = Confetti(pop);
        flow.popupFightWin = ResultPopup(pop, flow, win: true);
        flow.popupFightLose = ResultPopup(pop, flow, win: false);
        // Hiding the whole canvas comes on top of hiding its children: a popup or the confetti is
        // visible only when both `canvasPopup` and its own object are active.
        popupCanvas.gameObject.SetActive(false);
        flow.goLoading = Loading(flow);
    }

    /// <summary>
    /// One layout serves both fighters, and `fighter.isPlayer` picks the side: the group's name,
    /// the end the bars are anchored to and where the numbers start. The fighter must be assigned
    /// correctly before this call, since nothing is mirrored afterwards.
    /// </summary>
    static void HealthBar(Transform ui, PlayerFightingController fighter, string name, Vector2 anchor, Vector2 offset, Color color, TextAlign align)
    {
        var group = Ui.Group(ui, fighter.isPlayer ? "PlayerBar" : "OpponentBar", anchor, offset, V(560, 230));
        var label = Ui.Text(group, "Name", name, 64, color, Anchor.TopLeft, V(0, -80), V(560, 80), align).Outlined(5);
        label.raycastTarget = false;
        // Only the opponent keeps a reference to its name label; the player's stays at the text
        // passed in.
        if (fighter is OpponentFightingController opponent) opponent.textName = label;
        var track = Ui.Panel(group, "Track", Anchor.TopLeft, V(0, -170), V(560, 70), GymStyle.Ink, 35).Passive();
        var red = Ui.Panel(track.transform, "Red", Anchor.Center, Vector2.Zero, V(560, 70), Color.Hex("#B3261E"), 35).Passive();
        red.type = ImageType.Filled; red.fillMethod = FillMethod.Horizontal; red.fillAmount = 1;
        // The green fill has the same size and place as the red one and is created after it, so it
        // lies on top. Red shows only where its amount is larger than the green's: with red at 0.8
        // and green at 0.5, a strip of 0.3 × 560 = 168 units is red.
        var fill = Ui.Panel(track.transform, "Fill", Anchor.Center, Vector2.Zero, V(560, 70), GymStyle.Green, 35).Passive();
        fill.type = ImageType.Filled; fill.fillMethod = FillMethod.Horizontal; fill.fillAmount = 1;
        // The opponent's bars are anchored at their right end, so they empty from the middle of
        // the screen outwards. At 0.25, the rightmost 140 of the 560 units remain. Both fills need
        // the same origin, or the red strip would appear at the wrong end.
        if (!fighter.isPlayer) { red.fillOrigin = FillOrigin.Right; fill.fillOrigin = FillOrigin.Right; }
        fighter.fillHP = fill;
        fighter.fillHPRed = red;
        var stats = Ui.Group(group, "Stats", Anchor.TopLeft, V(0, -230), V(560, 56));
        // Each number has a slot wide enough for the ladder's longest (six digits of health, five of power) and then
        // some; anything longer shrinks inside its slot rather than running into the next icon.
        float x = fighter.isPlayer ? 0 : 560 - StatsWidth;
        GymStyle.Icon(stats, "HeartIcon", Icons.Heart, Anchor.Left, V(x, -26), 52);
        fighter.textHP = StatText(stats, "Health", Color.White, x + 60, HealthSlot);
        GymStyle.Icon(stats, "PowerIcon", Icons.Bolt, Anchor.Left, V(x + PowerAt, -26), 52);
        fighter.textPower = StatText(stats, "Power", GymStyle.Gold, x + PowerAt + 58, PowerSlot);
    }

    /// <summary>
    /// Offsets along the number row. Health text runs from 60 to 260, leaving 12 units before the
    /// bolt at 272; power text runs from 330 to 526, which is `StatsWidth`. The opponent's row
    /// starts at 560 − 526 = 34 and so ends flush with its bar. `StatsWidth` repeats the 58 used
    /// for the power text, so change both together.
    /// </summary>
    const float HealthSlot = 200, PowerAt = 272, PowerSlot = 196, StatsWidth = PowerAt + 58 + PowerSlot;

    static Label StatText(Transform stats, string name, Color color, float x, float width)
    {
        var label = Ui.Text(stats, name, "", 48, color, Anchor.Left, V(x, -28), V(width, 56), TextAlign.Left).Outlined(4);
        label.shrinkToFit = true;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>The board's swing time, slower with + and faster with −, under the health bars over the stands.</summary>
    static void SpeedControl(Transform ui, FightingManager flow)
    {
        var pill = Ui.Panel(ui, "BoardSpeed", Anchor.Top, V(0, -470), V(420, 100), GymStyle.Ink.WithAlpha(0.75f), 50).Passive();
        var p = pill.transform;
        GymStyle.PressButton(p, "Decrease", "-", Anchor.Left, V(55, 0), V(90, 90), GymStyle.Raised, flow.OnClickDecreaseSpeed, 64);
        GymStyle.PressButton(p, "Increase", "+", Anchor.Right, V(-55, 0), V(90, 90), GymStyle.Raised, flow.OnClickIncreaseSpeed, 64);
        GymStyle.Icon(p, "Clock", Icons.Clock, Anchor.Center, V(-70, 0), 56);
        // The number is the swing's duration, which is why + makes the board slower. The format
        // keeps one decimal and adds a second only when needed (1 gives "1.0", 0.75 gives "0.75"),
        // and the invariant culture keeps the decimal point the same on every device.
        var text = Ui.Text(p, "Speed", SlapKingController.DefaultMoveDuration.ToString("0.0#", System.Globalization.CultureInfo.InvariantCulture),
            GymStyle.SmallSize + 8, Color.White, Anchor.Center, V(30, 0), V(140, 80)).Outlined(4);
        text.raycastTarget = false;
        flow.textRotateSpeed = text;
    }

    /// <summary>3, 2, 1, FIGHT! — the countdown's clip rings the bell at its end.</summary>
    static void Countdown(Transform ui)
    {
        var holder = Ui.Group(ui, "Countdown", Anchor.Center, V(0, 150), V(800, 400));
        var label = Ui.Text(holder, "Count", "3", 320, Color.White, Anchor.Center, Vector2.Zero, V(800, 400)).Outlined(14);
        label.raycastTarget = false;
        var counting = label.gameObject.AddComponent<FightCounting>();
        var anim = label.gameObject.AddComponent<Animator>();
        // Event times are fractions of the clip's 3.6 length, hence the division below. The words
        // fall at 0, 0.8, 1.6 and 2.4, and the last event at 3.6, so "FIGHT!" stands for 1.2
        // instead of 0.8. A new length must be changed in the division as well.
        var clip = new Clip("Count", 3.6f);
        string[] words = ["3", "2", "1", "FIGHT!"];
        for (int i = 0; i < words.Length; i++)
        {
            // The copy is needed because the event runs long after the loop: a lambda using `i`
            // would see its final value, 4, and index past the end of `words`.
            string word = words[i];
            clip.AddEvent(i * 0.8f / 3.6f, () => { label.text = word; label.transform.localScale = new Vector3(1.4f); label.transform.DoScale(1, 0.3f).SetEase(Ease.OutBack); });
        }
        // Fraction 1 is the clip's end. This event is the countdown's link to the fight, so a clip
        // stopped early would not reach `StartFight`.
        clip.AddEvent(1, counting.StartFight);
        anim.AddState("Count", clip);
    }

    /// <summary>
    /// Builds the box in the bottom left corner and hides it; no place on the screen is chosen
    /// here, so it has to be moved before it is shown.
    /// </summary>
    static void DamageBox(Transform ui, PlayerFightingController fighter, Color color)
    {
        var box = Ui.Panel(ui, fighter.isPlayer ? "DamagePlayer" : "DamageOpponent", Anchor.BottomLeft, V(0, 0), V(300, 130), GymStyle.Ink.WithAlpha(0.85f), 30).Passive();
        box.transform.Centred();
        var text = Ui.Text(box.transform, "Lost", "-0", 84, color, Anchor.Center, Vector2.Zero, V(300, 130)).Outlined(6);
        text.raycastTarget = false;
        var crit = Ui.Text(box.transform, "Crit", "CRITICAL!", 52, GymStyle.Gold, Anchor.Top, V(0, 50), V(300, 70)).Outlined(5);
        crit.raycastTarget = false;
        // `boxCrit` is the whole damage box, shown for plain hits too, while `imgCrit` is only the
        // "CRITICAL!" label inside it. That label is left active, so it appears with the box
        // unless it is switched off separately.
        fighter.boxCrit = box.gameObject;
        fighter.imgCrit = crit.gameObject;
        fighter.textHPLost = text;
        box.gameObject.SetActive(false);
    }

    static GameObject Confetti(Transform pop)
    {
        var obj = new GameObject(pop.gameObject.engine, "Confetti", pop);
        obj.transform.Place(Anchor.Top, V(0, -200), V(10, 10));
        var burst = obj.AddComponent<ParticleBurst>();
        burst.space = ParticleSpace.Ui;
        burst.count = 90;
        // Room for one burst of 90, but not for two overlapping ones, which would need 180 within
        // the 3 of `lifetime`.
        burst.capacity = 128;
        burst.speedMin = 500;
        burst.speedMax = 1500;
        burst.gravity = -900;
        burst.lifetime = 3;
        burst.startSize = 26;
        burst.endSize = 18;
        burst.direction = -Vector3.UnitY;
        burst.spread = 160;
        burst.mesh = Primitive.Cube;
        burst.palette = [GymStyle.Gold, GymStyle.Cyan, GymStyle.Magenta, GymStyle.Green, Color.Hex("#E8453C")];
        // Activating the object is what starts the burst, so it has to be deactivated before it
        // can play again.
        burst.playOnEnable = true;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Builds either result from one frame. The win branch fills the title, reward, league and
    /// video fields of `flow`, the lose branch only its own video cover. The returned object is the
    /// full-screen dimmer, the card's parent, so switching it hides everything; the caller has to
    /// store it.
    /// </summary>
    static GameObject ResultPopup(Transform pop, FightingManager flow, bool win)
    {
        var dim = Ui.Panel(pop, win ? "PopupFightWin" : "PopupFightLose", Anchor.BottomLeft, Vector2.Zero, GymStyle.Screen, GymStyle.Shadow);
        var card = Ui.Panel(dim.transform, "Card", Anchor.Center, V(0, -560), V(1000, 1040), GymStyle.Panel, 48);
        var c = card.transform;
        var title = Ui.Text(c, "Title", win ? "VICTORY!" : "DEFEAT", 140, win ? GymStyle.Gold : Color.Hex("#E8453C"), Anchor.Top, V(0, -50), V(960, 170));
        title.Outlined(8);
        var icon = GymStyle.Icon(c, "Icon", win ? Icons.Trophy : Icons.Heart, Anchor.Top, V(0, -200), 200);
        if (!win) icon.color = Color.Hex("#7A7F99");
        if (win)
        {
            flow.textWinTitle = title;
            flow.goLeagueFinal = LeagueFinal(c, flow);
            GymStyle.Icon(c, "Diamond", Icons.Diamond, Anchor.Top, V(-120, -430), 110);
            flow.textReward = Ui.Text(c, "Reward", "15", 110, Color.White, Anchor.Top, V(90, -425), V(300, 120), TextAlign.Left).Outlined(6);
            var ads = GymStyle.PressButton(c, "WatchAds", "", Anchor.Bottom, V(0, 300), V(600, 150), GymStyle.Green, flow.OnClickWatchAds);
            GymStyle.Icon(ads.transform, "Play", Icons.Play, Anchor.Left, V(40, 0), 80);
            // The fivefold amount in the middle, its factor at the far end.
            GymStyle.Icon(ads.transform, "Diamond", Icons.Diamond, Anchor.Center, V(-70, 0), 80);
            // 15 × 5 = 75 matches the "x5" beside it. `flow` can rewrite both amounts, but the
            // factor label is not stored anywhere, so a different multiplier has to be changed
            // here too.
            flow.textRewardAds = Ui.Text(ads.transform, "Amount", "75", 80, Color.White, Anchor.Center, V(90, 0), V(220, 100), TextAlign.Left).Outlined(5);
            Ui.Text(ads.transform, "Factor", "x5", 60, GymStyle.Gold, Anchor.Right, V(-36, 0), V(120, 90), TextAlign.Right).Outlined(4).raycastTarget = false;
            // Added after the button's icons and texts so that the grey lies over them.
            flow.imageAdNotAvailableWin = NotAvailable(ads.transform);
            GymStyle.PressButton(c, "Claim", "CLAIM", Anchor.Bottom, V(0, 110), V(440, 130), GymStyle.Raised, flow.OnClickBack, 64);
        }
        else
        {
            Ui.Text(c, "Hint", "Train harder and come back!", 58, GymStyle.Secondary, Anchor.Top, V(0, -450), V(920, 90)).raycastTarget = false;
            var ads = GymStyle.PressButton(c, "AdsLose", "", Anchor.Bottom, V(0, 300), V(600, 150), GymStyle.Green, flow.OnClickAdsLose);
            GymStyle.Icon(ads.transform, "Play", Icons.Play, Anchor.Left, V(40, 0), 80);
            // The 60 seconds are plain text, not read from a setting; a different boost length has
            // to be repeated here.
            Ui.Text(ads.transform, "Boost", "60 s BOOST", 66, Color.White, Anchor.Left, V(140, 0), V(440, 100), TextAlign.Left).Outlined(5);
            flow.imageAdNotAvailableLose = NotAvailable(ads.transform);
            GymStyle.PressButton(c, "Home", "HOME", Anchor.Bottom, V(0, 110), V(440, 130), GymStyle.Raised, flow.OnClickBackLose, 64);
        }
        dim.gameObject.SetActive(false);
        return dim.gameObject;
    }

    /// <summary>What a won FINAL adds to the win popup: a ribbon over the card naming the league's final, and stars
    /// either side of the trophy.</summary>
    static GameObject LeagueFinal(Transform card, FightingManager flow)
    {
        var group = new GameObject(card.gameObject.engine, "LeagueFinal", card);
        // The group takes the card's full size, so its children's anchors work as if they sat on
        // the card itself. The ribbon's +60 then lifts it over the card's top edge, and its 110
        // height ends at −50, where the title begins.
        group.transform.Place(Anchor.BottomLeft, Vector2.Zero, card.size);
        var g = group.transform;
        var ribbon = Ui.Panel(g, "Ribbon", Anchor.Top, V(0, 60), V(760, 110), GymStyle.Magenta, 55).Passive();
        flow.textLeagueFinal = Ui.Text(ribbon.transform, "League", "BRONZE LEAGUE FINAL", 60, Color.White, Anchor.Center, Vector2.Zero, V(720, 90));
        flow.textLeagueFinal.Outlined(5);
        flow.textLeagueFinal.raycastTarget = false;
        GymStyle.Icon(g, "StarLeft", Icons.Star, Anchor.Top, V(-230, -250), 110).raycastTarget = false;
        GymStyle.Icon(g, "StarRight", Icons.Star, Anchor.Top, V(230, -250), 110).raycastTarget = false;
        group.SetActive(false);
        return group;
    }

    /// <summary>Greys the video button while no video is ready.</summary>
    static GameObject NotAvailable(Transform button)
    {
        // Takes its size from the button at this moment; a button resized later would be only
        // partly covered.
        var cover = Ui.Panel(button, "NotAvailable", Anchor.BottomLeft, Vector2.Zero, button.size, GymStyle.Ink.WithAlpha(0.6f), 28).Passive();
        cover.gameObject.SetActive(false);
        return cover.gameObject;
    }

    static GameObject Loading(FightingManager flow)
    {
        var canvas = Ui.Canvas("Loading", 30);
        var back = Ui.Panel(canvas.transform, "Back", Anchor.BottomLeft, Vector2.Zero, GymStyle.Screen, GymStyle.Navy);
        Ui.Text(back.transform, "Text", "BACK TO THE GYM…", 80, Color.White, Anchor.Center, V(0, 40), V(1000, 120)).raycastTarget = false;
        flow.fillLoading = GymStyle.Bar(back.transform, "Bar", Anchor.Center, V(0, -100), V(800, 60), GymStyle.Gold);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
