using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using static IdleLift.Economy.GymStyle;

namespace IdleLift.Save;

/// <summary>
/// The backups list: each backup with its date, why it was kept, its level and its money, newest first. A damaged
/// one is greyed and marked, and takes no tap; a good one asks first, then replaces the progress with it, keeping
/// the progress it replaces as one more backup.
/// </summary>
public sealed class BackupsPopup : SlotComponent
{
    public const string Question = "Restore this backup? Your progress now is kept as a backup.";
    public const string DamagedText = "damaged";

    public PopupTransition? transition;
    public ConfirmLoadPopup? confirm;
    internal BackupRow[] rows = [];
    public Transform? card;
    public Label? empty, message;
    List<BackupEntry> shown = new();

    /// <summary>What the list shows, top first.</summary>
    public IReadOnlyList<BackupEntry> Shown => shown;

    protected internal override void Awake() => TakeSlot(this);

    public void Open()
    {
        if (message != null) message.text = "";
        Refresh();
        SaveCare.Show(transition, gameObject);
    }

    public void Refresh()
    {
        string? folder = SaveBackups.Folder();
        shown = folder == null ? new() : SaveBackups.List(folder, DataManager.Instance);
        if (shown.Count > rows.Length) shown.RemoveRange(rows.Length, shown.Count - rows.Length);
        if (empty != null)
        {
            empty.gameObject.SetActive(shown.Count == 0);
            empty.text = folder == null ? "This game keeps no files, so it keeps no backups." : "No backups yet: the first is kept today.";
        }
        FitCard(shown.Count);
        for (int i = 0; i < rows.Length; i++)
        {
            bool used = i < shown.Count;
            rows[i].button.gameObject.SetActive(used);
            if (used) Fill(rows[i], shown[i]);
        }
    }

    /// <summary>The card grows and shrinks about its middle to hold the lines shown: what sits along its top moves
    /// with the top edge, the message at its foot with the bottom edge.</summary>
    void FitCard(int count)
    {
        if (card == null) return;
        float grow = BackupsView.CardHeight(count) - card.size.Y;
        if (grow == 0) return;
        card.size = card.size with { Y = card.size.Y + grow };
        for (int i = 0; i < card.childCount; i++)
        {
            var child = card.GetChild(i);
            float by = message != null && child == message.transform ? -grow / 2 : grow / 2;
            child.localPosition += new System.Numerics.Vector3(0, by, 0);
        }
    }

    static void Fill(BackupRow row, BackupEntry e)
    {
        var culture = CultureInfo.CurrentCulture;
        row.when.text = e.Kind == BackupKind.Daily ? e.Taken.ToString("ddd d MMM yyyy", culture) : e.Taken.ToString("ddd d MMM yyyy, HH:mm", culture);
        row.why.text = e.Kind switch
        {
            BackupKind.Daily => "Daily backup",
            BackupKind.Unlock => "At a new station",
            _ => "Kept before a load",
        };
        bool good = !e.Damaged;
        row.button.interactable = good;
        row.plate.color = good ? Raised : Panel;
        row.when.color = good ? Color.White : Grey;
        row.why.color = good ? Secondary : Grey;
        row.coin.gameObject.SetActive(good);
        row.level.text = good ? "Lv " + e.Level.ToString(culture) : "";
        row.money.text = good ? CurrencyManager.Convert(e.Money) : DamagedText;
        row.money.color = good ? Gold : Grey;
    }

    public void OnClickRow(int index)
    {
        if (index >= shown.Count || shown[index].Damaged || confirm == null) return;
        var entry = shown[index];
        confirm.Ask("RESTORE?", Question, "Restore", transition, () => Restore(entry));
    }

    void Restore(BackupEntry entry)
    {
        // Read again: the file may have changed since the list was drawn.
        if (!SaveBackups.TryRead(entry.Path, DataManager.Instance, out var data, out _))
        {
            if (message != null) message.text = "This backup is damaged and cannot be loaded. Nothing was changed.";
            Refresh();
            return;
        }
        if (ProgressSwap.Load(data, "the backup " + entry.Path) is { } failed && message != null) message.text = failed;
    }

    public void OnClickClose() => SaveCare.Hide(transition, gameObject);
}
