/*
 * Builds the gear button, the settings popup and the exit popup, and hands both popups to
 * GameUIManager. Settings and Exit each start from the frame GymPopupsView makes, add the
 * component that runs the popup, and fill its fields with the objects they create. Rows stack
 * downwards through a shared y that Row lowers, so the order of calls in Settings is the order on
 * screen. Both popups end up inactive until something opens them.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Economy;

/// <summary>
/// The settings popup (five switches in rows, the privacy link, a close cross), the gear button that opens it from
/// under the header, and the exit popup the back key brings up, with the cover shown while the game closes.
/// </summary>
static class SettingsView
{
    /// <summary>
    /// RowHeight is the step from one row to the next. The panel itself is 20 shorter, 130 high,
    /// which leaves the gap between rows.
    /// </summary>
    const float RowHeight = 150, TrackWidth = 200;

    public static void Build(Transform canvas, Transform popups, GameUIManager ui)
    {
        var gear = PressButton(canvas, "Setting", "", Anchor.TopRight, new Vector2(-40, -(GymHeaderView.Height + 180)), new Vector2(120, 120),
            Raised, ui.OnClickButtonSetting);
        // Half the button's 120 side, which makes it a circle. The other round buttons and pills
        // below use the same half-height rule.
        gear.GetComponent<Image>()!.cornerRadius = 60;
        Icon(gear.transform, "Gear", Icons.Gear, Anchor.Center, Vector2.Zero, 90);
        ui.popupSetting = Settings(popups);
        ui.popupExit = Exit(popups);
        // Sits on the manager's own object, not on a popup, because the popups start inactive and
        // the key has to be watched while they are closed.
        ui.gameObject.AddComponent<BackKey>();
    }

    static PopupSetting Settings(Transform canvas)
    {
        var root = GymPopupsView.Popup(canvas, "PopupSetting", 1720, "SETTINGS", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupSetting>();
        popup.transition = transition;
        // Distance below the card's top edge, growing more negative. The six rows land at -170,
        // -320, -470, -620, -770 and -920 and leave y at -1070. A new row pushes everything after
        // it down by 150, so check the card's height of 1720 as well.
        float y = -170;
        // Each row method returns its caption and hands back the two objects the popup toggles.
        // The click handlers read those fields only when pressed, so it does no harm that they are
        // passed in before the fields are filled.
        popup.textMusicStatus = PictureRow(card, "Music", Icons.Headphone, ref y, popup.OnClickMusic, out popup.iconMusic, out popup.imageMusicOff);
        popup.textSoundStatus = PictureRow(card, "Sound", Icons.Speaker, ref y, popup.OnClickSound, out popup.iconSound, out popup.imageSoundOff);
        popup.textVibrationStatus = SwitchRow(card, "Vibration", Icons.Bolt, ref y, popup.OnClickVibration, out popup.iconVibration, out popup.imageVibrationOff);
        popup.textNotiStatus = SwitchRow(card, "Reminders", Icons.Clock, ref y, popup.OnClickNotification, out popup.iconNoti, out popup.imageNotiOff);
        var feedback = SwitchRow(card, "Feedback", Icons.Heart, ref y, popup.OnClickFeedback, out popup.iconFeedback, out popup.imageFeedbackOff);
        feedback.gameObject.SetActive(false); // feedback's switch says it all
        popup.textNotation = ChoiceRow(card, "Numbers", Icons.Coin, ref y, popup.OnClickNotation);

        // The records and the save's care: two rows of two, each opening its own popup.
        y -= 10;
        // The columns are 450 apart and the buttons 420 wide, leaving 30 between them. The first
        // pair sits at -1080, the second at -1230 and the key hint at -1380.
        MoreButton(card, "Statistics", "Statistics", -225, y, popup.OnClickStatistics);
        MoreButton(card, "Progress", "Progress", 225, y, popup.OnClickProgress);
        y -= 150;
        MoreButton(card, "Backups", "Backups", -225, y, popup.OnClickBackups);
        MoreButton(card, "SaveCode", "Carry save", 225, y, popup.OnClickSaveCode);
        y -= 150;
        Ui.Text(card, "Keys", KeyHint, BodySize - 6, Secondary, Anchor.Top, new Vector2(0, y), new Vector2(900, 130)).Passive().wrap = true;

        var privacy = PressButton(card, "Privacy", "Privacy policy", Anchor.Bottom, new Vector2(0, 70), new Vector2(520, 110), Raised,
            popup.OnClickPrivacy, BodySize);
        // Relies on PressButton naming its caption child "Text"; under another name this line
        // would throw while the popup is being built. ChoiceRow depends on the same name.
        privacy.transform.Find("Text")!.GetComponent<Label>()!.color = Cyan;
        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>Keyboard play in the gym, as the player reads it.</summary>
    public const string KeyHint = "Keys: 1-6 stations · Q W E upgrades · Space train\nL level up · S shop · Esc back";

    static void MoreButton(Transform card, string name, string text, float x, float y, Action onClick) =>
        PressButton(card, name, text, Anchor.Top, new Vector2(x, y), new Vector2(420, 120), Raised, onClick, BodySize);

    /// <summary>A row whose button shows the current choice and moves to the next one on each press.</summary>
    static Label ChoiceRow(Transform card, string name, Sprite sprite, ref float y, Action onClick)
    {
        var row = Row(card, name, sprite, ref y);
        var button = PressButton(row, "Choice", "1.5K", Anchor.Right, new Vector2(-30, 0), new Vector2(260, 100), Cyan, onClick, BodySize);
        button.GetComponent<Image>()!.cornerRadius = 50;
        return button.transform.Find("Text")!.GetComponent<Label>()!;
    }

    /// <summary>
    /// Draws the part the rows share, the panel with its icon and name, and returns it as the
    /// parent for the row's own control. It also moves y on for the next row, so a caller must not
    /// subtract RowHeight again.
    /// </summary>
    static Transform Row(Transform card, string name, Sprite sprite, ref float y)
    {
        var row = Ui.Panel(card, name, Anchor.Top, new Vector2(0, y), new Vector2(880, RowHeight - 20), Raised, 30).Passive().transform;
        Icon(row, "Icon", sprite, Anchor.Left, new Vector2(30, 0), 90);
        // The name starts at 150: a margin of 30, the 90-wide icon and a gap of 30.
        Ui.Text(row, "Name", name, TitleSize, Color.White, Anchor.Left, new Vector2(150, 0), new Vector2(400, 100)).Passive().alignment = TextAlign.Left;
        y -= RowHeight;
        return row;
    }

    /// <summary>Music and sound: a round button whose picture is struck through when off.</summary>
    static Label PictureRow(Transform card, string name, Sprite sprite, ref float y, Action onClick, out GameObject icon, out GameObject off)
    {
        var row = Row(card, name, sprite, ref y);
        // The offset of 170 is the button's margin of 30, its width of 110 and a gap of 30.
        // Widening the button means moving this caption too.
        var label = Ui.Text(row, "Status", "On", BodySize, Secondary, Anchor.Right, new Vector2(-170, 0), new Vector2(120, 80)).Passive();
        var button = PressButton(row, "Switch", "", Anchor.Right, new Vector2(-30, 0), new Vector2(110, 110), Green, onClick);
        button.GetComponent<Image>()!.cornerRadius = 55;
        // A zero-sized group at the button's centre. PopupSetting resets the icon's local position
        // to zero, and inside this group that is the middle of the button.
        var slot = Ui.Group(button.transform, "Slot", Anchor.Center, Vector2.Zero, Vector2.Zero);
        icon = Icon(slot, "On", Icons.Check, Anchor.Center, Vector2.Zero, 70).gameObject;
        // As large as the button and just as round, so the grey hides the green face while the
        // switch is off.
        var offPicture = Ui.Panel(slot, "Off", Anchor.Center, Vector2.Zero, new Vector2(110, 110), Grey, 55).Passive();
        Icon(offPicture.transform, "Cross", Icons.Cross, Anchor.Center, Vector2.Zero, 70);
        off = offPicture.gameObject;
        // The row is built looking on, whatever the record says; PopupSetting.LoadSetting sets the
        // real state when the popup opens.
        off.SetActive(false);
        return label;
    }

    /// <summary>Vibration, reminders, feedback: a pill whose knob slides right for on, left for off.</summary>
    static Label SwitchRow(Transform card, string name, Sprite sprite, ref float y, Action onClick, out GameObject knob, out GameObject off)
    {
        var row = Row(card, name, sprite, ref y);
        // Further left than in a picture row, because the track is wider: 30 of margin, 200 of
        // track and a gap of 20.
        var label = Ui.Text(row, "Status", "On", BodySize, Secondary, Anchor.Right, new Vector2(-250, 0), new Vector2(120, 80)).Passive();
        var track = PressButton(row, "Switch", "", Anchor.Right, new Vector2(-30, 0), new Vector2(TrackWidth, 100), Green, onClick);
        track.GetComponent<Image>()!.cornerRadius = 50;
        // Covers the whole green track while off. The knob's group is made after it so that the
        // knob lies on top.
        off = Ui.Panel(track.transform, "Off", Anchor.Center, Vector2.Zero, new Vector2(TrackWidth, 100), Grey, 50).Passive().gameObject;
        off.SetActive(false);
        // Zero-sized and centred, so the knob's X counts from the middle of the track. At KnobOn,
        // 30, the 84-wide knob reaches 72 of the track's half-width of 100, so it stays inside at
        // both ends.
        var slot = Ui.Group(track.transform, "Slot", Anchor.Center, Vector2.Zero, Vector2.Zero);
        knob = Ui.Panel(slot, "Knob", Anchor.Center, Vector2.Zero, new Vector2(84, 84), Color.White, 42).Passive().gameObject;
        knob.transform.Centred();
        return label;
    }

    static PopupExit Exit(Transform canvas)
    {
        var root = GymPopupsView.Popup(canvas, "PopupExit", 700, "LEAVING?", out var card, out var transition);
        var popup = root.gameObject.AddComponent<PopupExit>();
        popup.transition = transition;
        Ui.Text(card, "Message", "Your lifter keeps earning\nwhile you are away.", TitleSize - 6, Color.White, Anchor.Center,
            new Vector2(0, 40), new Vector2(900, 220)).Passive().wrap = true;
        PressButton(card, "Cancel", "Stay", Anchor.Bottom, new Vector2(-230, 70), new Vector2(400, 140), Green, popup.OnClickButtonCancel, ButtonSize + 8).Back();
        PressButton(card, "Yes", "Quit", Anchor.Bottom, new Vector2(230, 70), new Vector2(400, 140), Magenta, popup.OnClickButtonYes, ButtonSize + 8);

        // Hangs from the popup's root, not the card, and fills the screen, so it hides the card
        // and its buttons while PopupExit waits out QuitDelay. It is made last to lie above them,
        // and OnClickButtonYes turns it on.
        var cover = Ui.Panel(root, "PopUpShowIntertisal", Anchor.Center, Vector2.Zero, Screen, Ink);
        Ui.Text(cover.transform, "Text", "See you soon!", HeaderSize, Gold, Anchor.Center, Vector2.Zero, new Vector2(1000, 140)).Outlined(6).Passive();
        popup.PopUpShowIntertisal = cover.gameObject;
        cover.gameObject.SetActive(false);
        root.gameObject.SetActive(false);
        return popup;
    }
}
