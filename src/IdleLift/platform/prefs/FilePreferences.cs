using System.Text;

namespace IdleLift.Platform;

/// <summary>The steps of a write, in order; a test can stop the process at any of them.</summary>
public enum WriteStep { TempCreated, TempPartlyWritten, TempWritten, TempSynced, OldMovedToBackup, Renamed, FolderSynced }

/// <summary>
/// The preferences store on disk: one JSON file in the player's data folder, with the previous good file kept
/// beside it as a backup. A write goes to a temporary file that is synced, then renamed over the store, and the
/// folder is synced, so a crash or power loss at any moment leaves the old or the new store, never a torn one.
/// A damaged store is moved aside under a dated name (never overwritten) and the backup loads instead.
/// </summary>
public sealed class FilePreferences : PreferenceStore
{
    public const string FileName = "prefs.json";

    readonly string path, backupPath, tempPath, folder;
    readonly FileCalls calls;
    /// <summary>Called at each step of a write; the crash tests kill the process from here.</summary>
    internal Action<WriteStep>? stepHook;

    public FilePreferences(string folder) : this(folder, new FileCalls()) { }

    internal FilePreferences(string folder, FileCalls calls)
    {
        this.folder = folder;
        this.calls = calls;
        path = Path.Combine(folder, FileName);
        backupPath = path + ".bak";
        tempPath = path + ".tmp";
        Load();
    }

    public string StorePath => path;

    void Load()
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) { Debug.LogError($"Preferences: cannot create the data folder {folder}: {e.Message}"); }

        if (TryLoad(path)) return;
        if (TryLoad(backupPath))
        {
            Debug.LogWarning("Preferences: loaded the backup " + backupPath);
            dirty = true; // write a fresh main file at the next flush
            return;
        }
        if (File.Exists(path) || File.Exists(backupPath))
            Debug.LogError("Preferences: no readable store; starting fresh");
    }

    bool TryLoad(string file)
    {
        if (!File.Exists(file)) return false;
        string text;
        try { text = calls.ReadAllText(file); }
        catch (Exception e)
        {
            Debug.LogError($"Preferences: cannot read {file}: {e.Message}");
            return false;
        }
        if (PreferenceData.TryParse(text, out var loaded, out var reason))
        {
            data = loaded;
            return true;
        }
        var aside = MoveAside(file);
        Debug.LogError($"Preferences: {file} is damaged ({reason}); kept as {aside ?? "(could not move it)"}");
        return false;
    }

    /// <summary>Moves a damaged file to a dated name that no other file has, so nothing ever overwrites it.</summary>
    static string? MoveAside(string file)
    {
        string stem = file + ".corrupt-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = stem;
        for (int n = 1; File.Exists(target); n++) target = stem + "-" + n;
        try
        {
            File.Move(file, target);
            return target;
        }
        catch (Exception e)
        {
            Debug.LogError($"Preferences: cannot move {file} aside: {e.Message}");
            return null;
        }
    }

    protected override string? Write(string text)
    {
        try
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            using (var f = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stepHook?.Invoke(WriteStep.TempCreated);
                int half = bytes.Length / 2;
                f.Write(bytes, 0, half);
                f.Flush();
                stepHook?.Invoke(WriteStep.TempPartlyWritten);
                f.Write(bytes, half, bytes.Length - half);
                f.Flush();
                stepHook?.Invoke(WriteStep.TempWritten);
                calls.Sync(f);
                stepHook?.Invoke(WriteStep.TempSynced);
            }
            if (File.Exists(path))
            {
                File.Move(path, backupPath, overwrite: true);
                stepHook?.Invoke(WriteStep.OldMovedToBackup);
            }
            File.Move(tempPath, path, overwrite: true);
            stepHook?.Invoke(WriteStep.Renamed);
            calls.SyncFolder(folder);
            stepHook?.Invoke(WriteStep.FolderSynced);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Preferences: could not save to {path} ({e.Message}); the previous file stays and the next save tries again");
            try { if (File.Exists(tempPath)) File.Delete(tempPath); } catch (Exception) { }
            return "Cannot save the game: " + e.Message;
        }
    }
}

/// <summary>Where the player's data lives: <c>--data-dir</c>, else <c>$XDG_DATA_HOME/IdleLift</c>, else <c>~/.local/share/IdleLift</c>.</summary>
public static class DataFolder
{
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "IdleLift");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "IdleLift");
    }
}
