using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Save;

/// <summary>
/// A save to carry to another computer. The code goes on the clipboard and into
/// <c>exports/idlelift-save-&lt;date&gt;.txt</c> in the data folder; on the other computer it comes back by a paste
/// or by dropping that file on the window, the two ways a desktop player moves text and files between programs
/// without having to find the game's data folder. A code that is damaged, newer or not ours is refused with a
/// line saying so and changes nothing; a good one asks first, and the progress it replaces is kept as a backup.
/// </summary>
public sealed class CarrySavePopup : SlotComponent
{
    public const string ExportFolderName = "exports";
    public const string Question = "Load this lifter (level {0}, {1} money)? Your progress now is kept as a backup.";

    public PopupTransition? transition;
    public ConfirmLoadPopup? confirm;
    public Label? path, message;

    /// <summary>The file the last export wrote, or null.</summary>
    public string? ExportedFile { get; private set; }

    protected internal override void Awake() => TakeSlot(this);

    public void Open()
    {
        // Files dropped while the popup was shut were meant for nothing.
        engine.HostServices.DroppedFiles.Clear();
        if (message != null) message.text = "";
        SaveCare.Show(transition, gameObject);
    }

    protected internal override void Update()
    {
        var drops = engine.HostServices.DroppedFiles;
        if (drops.Count == 0) return;
        string file = drops.Dequeue();
        drops.Clear(); // one save at a time
        if (confirm != null && confirm.IsOpen) return;
        ImportFile(file);
    }

    public void OnClickExport()
    {
        var dm = DataManager.Instance;
        if (engine.Prefs is not PreferenceStore store || dm == null || !dm.IsLoaded)
        {
            Say("The progress is not open yet.");
            return;
        }
        dm.SaveData();
        string code = SaveCode.Encode(store.Snapshot());
        bool copied = false;
        if (engine.HostServices.SetClipboard is { } copy)
        {
            try
            {
                copy(code);
                copied = true;
            }
            catch (Exception e) { Debug.LogWarning(SaveBackups.Log, "could not put the save code on the clipboard: " + e.Message); }
        }
        string? file = WriteExport(code, out string fileLine);
        ExportedFile = file;
        if (path != null) path.text = fileLine;
        Say(copied ? "The save code is on the clipboard." : "There is no clipboard here: carry the file.");
    }

    /// <summary>Writes the code into the exports folder; the line that tells the player where it went.</summary>
    string? WriteExport(string code, out string line)
    {
        if (engine.HostServices.DataFolder is not { } data)
        {
            line = "This game keeps no files, so there is no save file.";
            return null;
        }
        string folder = Path.Combine(data, ExportFolderName);
        string file = Path.Combine(folder, "idlelift-save-" + WallClock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + ".txt");
        try
        {
            Directory.CreateDirectory(folder);
            DataFiles.Replace(file, code + "\n");
            Debug.Log(SaveBackups.Log, "exported the progress to " + file);
            line = "Saved as " + file;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(SaveBackups.Log, $"could not write {file} ({e.Message})");
            line = "The save file could not be written: " + e.Message;
            return null;
        }
    }

    public void OnClickPaste()
    {
        if (engine.HostServices.GetClipboard is not { } paste)
        {
            Say("The clipboard cannot be read here: drop the save file on the window.");
            return;
        }
        string? text;
        try { text = paste(); }
        catch (Exception e)
        {
            Debug.LogWarning(SaveBackups.Log, "could not read the clipboard: " + e.Message);
            text = null;
        }
        Import(text, "a pasted save code");
    }

    /// <summary>A save file dropped on the window (or given by a test).</summary>
    public void ImportFile(string file)
    {
        string text;
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
            {
                Say("That is not a save file.");
                return;
            }
            if (info.Length > SaveCode.MaxCodeChars)
            {
                Debug.LogWarning(SaveBackups.Log, $"refused {file}: {info.Length} bytes");
                Say(SaveCode.TooLong);
                return;
            }
            text = ReadAtMost(file, SaveCode.MaxCodeChars + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning(SaveBackups.Log, $"cannot read the dropped file {file}: {e.Message}");
            Say("That file cannot be read.");
            return;
        }
        Import(text, "the save file " + file);
    }

    /// <summary>A device or a file still growing can say it is empty and never end: read no further than a code
    /// can be long.</summary>
    static string ReadAtMost(string file, int chars)
    {
        using var reader = new StreamReader(file);
        var buffer = new char[chars];
        int total = 0, read;
        while (total < chars && (read = reader.Read(buffer, total, chars - total)) > 0) total += read;
        return new string(buffer, 0, total);
    }

    void Import(string? text, string what)
    {
        var dm = DataManager.Instance;
        if (!SaveCode.TryDecode(text, dm, out var data, out var refused))
        {
            Say(refused);
            return;
        }
        var entry = new BackupEntry(what, BackupKind.Replaced, WallClock.Now, 0, data, null);
        string question = string.Format(CultureInfo.CurrentCulture, Question, entry.Level, CurrencyManager.Convert(entry.Money));
        confirm?.Ask("LOAD SAVE?", question, "Load", transition, () =>
        {
            if (ProgressSwap.Load(data, what) is { } failed) Say(failed);
        });
    }

    void Say(string text)
    {
        if (message != null) message.text = text;
    }

    /// <summary>What the popup says now, for a test.</summary>
    public string Said => message?.text ?? "";

    public void OnClickClose() => SaveCare.Hide(transition, gameObject);
}
