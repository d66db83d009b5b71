/*
 * Builds the widget trees of three popups in code and wires them to their components, which hold
 * the behaviour. Build makes one canvas, then the question popup, then the backups and carry
 * popups that are both handed that same question. The class keeps no state, so the returned
 * components are the caller's handle on what was built. The backups list gets a fixed pool of row
 * widgets here; BackupsPopup.Refresh later fills and shows as many as there are backups and
 * resizes the card through CardHeight.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Save;

/// <summary>
/// The save's care, opened from the settings popup: the backups list, the carry-save popup and the question asked
/// before either replaces the progress. They are built the first time one opens, on their own canvas above the
/// settings, and closing one shows the settings again beneath.
/// </summary>
static class BackupsView
{
    /// <summary>Above the settings (one above the gym's popups) and the reminders (two above).</summary>
    public const int SortingOrder = GymPopupsView.SortingOrder + 3;
    /// <summary>
    /// One row for each backup the three retention limits allow together. BackupsPopup.Refresh cuts
    /// its list to the number of rows built, so a kind of backup left out of this sum would push
    /// the entries at the end of the list out of view.
    /// </summary>
    public const int Rows = SaveBackups.DailyKept + SaveBackups.UnlockKept + SaveBackups.ReplacedKept;
    const float RowHeight = 118, RowStep = 126, ListTop = -250, Foot = 200;

    /// <summary>The card's height for <paramref name="rows"/> lines of the list (one line's room when it is empty).</summary>
    public static float CardHeight(int rows) => -ListTop + Math.Max(rows, 1) * RowStep + Foot;

    static Transform Canvas() => Ui.Canvas("BackupsCanvas", SortingOrder).transform;

    /// <summary>Builds both popups and the question, all hidden; the question is shared.</summary>
    public static (BackupsPopup backups, CarrySavePopup carry) Build()
    {
        // Nothing here looks for an earlier set: a second call would build a second canvas with
        // its own popups.
        var canvas = Canvas();
        // Built first because both popups below store a reference to it.
        var confirm = Confirm(canvas);
        var backups = Backups(canvas, confirm);
        var carry = Carry(canvas, confirm);
        return (backups, carry);
    }

    static BackupsPopup Backups(Transform canvas, ConfirmLoadPopup confirm)
    {
        // The card starts at its full height, with room for every row. FitCard works from the
        // card's current size, so the first Refresh shrinks it from here: with three backups it
        // ends at 250 + 3 * 126 + 200 = 828.
        var root = GymPopupsView.Popup(canvas, "PopupBackups", CardHeight(Rows), "BACKUPS", out var card, out var transition);
        var popup = root.gameObject.AddComponent<BackupsPopup>();
        popup.card = card;
        popup.transition = transition;
        popup.confirm = confirm;
        // Fixed wording, not derived from the limits in SaveBackups; if those change, this text
        // has to be changed by hand.
        Ui.Text(card, "Hint", "One a day for a week, and one at each new station.\nTap one to go back to it.", BodySize - 4, Secondary,
            Anchor.Top, new Vector2(0, -150), new Vector2(900, 110)).Passive().wrap = true;
        popup.rows = new BackupRow[Rows];
        for (int i = 0; i < Rows; i++)
        {
            // Each handler needs its own copy. A for loop has a single i, so handlers capturing it
            // would all pass its final value, Rows, which OnClickRow ignores as out of range.
            int index = i;
            popup.rows[i] = Row(card, i, () => popup.OnClickRow(index));
        }
        // Sits where the first row would be, which is why CardHeight leaves one line's room for an
        // empty list. Refresh sets the text again and shows it only when no backup is listed.
        popup.empty = Ui.Text(card, "Empty", "No backups yet: the first is kept today.", BodySize, Secondary, Anchor.Top,
            new Vector2(0, ListTop - 40), new Vector2(900, 100)).Passive();
        popup.message = Message(card);
        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Rows hang from the card's top at a fixed step: row 0 at -250, row 2 at -250 - 2 * 126 =
    /// -502, with 8 units between plates. The texts start empty and the row hidden until
    /// BackupsPopup.Refresh fills it.
    /// </summary>
    static BackupRow Row(Transform card, int i, Action onClick)
    {
        var button = PressButton(card, "Row" + i, "", Anchor.Top, new Vector2(0, ListTop - i * RowStep), new Vector2(900, RowHeight), Raised, onClick);
        var t = button.transform;
        var row = new BackupRow
        {
            button = button,
            plate = button.GetComponent<Image>()!,
            when = Ui.Text(t, "When", "", BodySize - 4, Color.White, Anchor.Left, new Vector2(30, 18), new Vector2(460, 56), TextAlign.Left).Passive(),
            why = Ui.Text(t, "Why", "", SmallSize - 4, Secondary, Anchor.Left, new Vector2(30, -28), new Vector2(460, 44), TextAlign.Left).Passive(),
            level = Ui.Text(t, "Level", "", BodySize - 4, Cyan, Anchor.Right, new Vector2(-290, 0), new Vector2(150, 60), TextAlign.Right).Passive(),
            coin = Icon(t, "Coin", Icons.Coin, Anchor.Right, new Vector2(-210, 0), 56),
            money = Ui.Text(t, "Money", "", BodySize - 4, Gold, Anchor.Right, new Vector2(-24, 0), new Vector2(180, 60), TextAlign.Right).Passive(),
        };
        button.gameObject.SetActive(false);
        return row;
    }

    /// <summary>
    /// Must stay a direct child of the card: FitCard compares the card's children with this label's
    /// transform to move it with the bottom edge, while the other children follow the top.
    /// </summary>
    static Label Message(Transform card)
    {
        var message = Ui.Text(card, "Message", "", BodySize - 4, Gold, Anchor.Bottom, new Vector2(0, 60), new Vector2(900, 120)).Passive();
        message.wrap = true;
        return message;
    }

    /// <summary>
    /// Unlike the backups card, this one has a fixed height and is not handed to its popup, so a
    /// line added here needs its offset, and perhaps the 1220, adjusted by hand.
    /// </summary>
    static CarrySavePopup Carry(Transform canvas, ConfirmLoadPopup confirm)
    {
        var root = GymPopupsView.Popup(canvas, "PopupCarrySave", 1220, "CARRY SAVE", out var card, out var transition);
        var popup = root.gameObject.AddComponent<CarrySavePopup>();
        popup.transition = transition;
        popup.confirm = confirm;
        Ui.Text(card, "Take", "Take your lifter to another computer:", BodySize, Color.White, Anchor.Top, new Vector2(0, -160),
            new Vector2(900, 70)).Passive();
        PressButton(card, "Export", "Copy save code", Anchor.Top, new Vector2(0, -280), new Vector2(620, 130), Green, popup.OnClickExport, ButtonSize);
        popup.path = Ui.Text(card, "Path", "It is saved as a file too.", SmallSize, Secondary, Anchor.Top, new Vector2(0, -420),
            new Vector2(900, 110)).Passive();
        popup.path.wrap = true;
        Ui.Panel(card, "Divider", Anchor.Top, new Vector2(0, -510), new Vector2(860, 4), Divider, 2).Passive();
        Ui.Text(card, "Bring", "Bring a lifter here:", BodySize, Color.White, Anchor.Top, new Vector2(0, -580), new Vector2(900, 70)).Passive();
        PressButton(card, "Paste", "Paste save code", Anchor.Top, new Vector2(0, -700), new Vector2(620, 130), Cyan, popup.OnClickPaste, ButtonSize);
        Ui.Text(card, "Drop", "or drop a save file on this window.", BodySize - 4, Secondary, Anchor.Top, new Vector2(0, -830),
            new Vector2(900, 70)).Passive();
        Ui.Text(card, "Kept", "Your progress now is kept as a backup first.", SmallSize, Secondary, Anchor.Top, new Vector2(0, -900),
            new Vector2(900, 60)).Passive();
        popup.message = Message(card);
        popup.message.transform.localPosition += new Vector3(0, 20, 0);
        CloseButton(card, popup.OnClickClose);
        root.gameObject.SetActive(false);
        return popup;
    }

    static ConfirmLoadPopup Confirm(Transform canvas)
    {
        var root = GymPopupsView.Popup(canvas, "PopupConfirmLoad", 760, "RESTORE?", out var card, out var transition);
        var popup = root.gameObject.AddComponent<ConfirmLoadPopup>();
        popup.transition = transition;
        // Reached by object names that GymPopupsView.Popup gives the ribbon, so renaming them
        // there breaks this lookup.
        popup.title = card.Find("Ribbon/Text")!.GetComponent<Label>();
        popup.question = Ui.Text(card, "Question", "", TitleSize - 8, Color.White, Anchor.Center, new Vector2(0, 60), new Vector2(900, 260)).Passive();
        popup.question.wrap = true;
        PressButton(card, "Cancel", "Cancel", Anchor.Bottom, new Vector2(-230, 70), new Vector2(400, 140), Raised, popup.OnClickCancel, ButtonSize + 8).Back();
        // Keeps the button's label, not the button, since the caption is one of the texts a caller
        // passes to Ask.
        popup.yes = PressButton(card, "Yes", "Restore", Anchor.Bottom, new Vector2(230, 70), new Vector2(400, 140), Green, popup.OnClickYes, ButtonSize + 8)
            .transform.Find("Text")!.GetComponent<Label>();
        root.gameObject.SetActive(false);
        return popup;
    }
}

/// <summary>The widgets of one line of the backups list.</summary>
sealed class BackupRow
{
    /// <summary>
    /// Row sets all of these in its initializer, and BackupsPopup.Fill uses them without null
    /// checks, so a widget added here must be created there too.
    /// </summary>
    public Button button = null!;
    public Image plate = null!, coin = null!;
    public Label when = null!, why = null!, level = null!, money = null!;
}
