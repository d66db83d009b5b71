using System.Runtime.InteropServices;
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

    enum Found { Missing, Loaded, Damaged, Unreadable }

    /// <summary>The store file is there but could not be read (an I/O error, no permission, a folder in its way). It may
    /// hold the newest progress, so no write replaces it or rotates it over the backup until it reads again.</summary>
    bool storeUnreadable;

    void Load()
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) { Debug.LogError(EngineLog.Preferences, $"cannot create the data folder {folder}: {e.Message}"); }

        var store = TryLoad(path, out var loaded, out var readError);
        if (store == Found.Loaded) { data = loaded; return; }
        if (store == Found.Unreadable)
        {
            storeUnreadable = true;
            Debug.LogError(EngineLog.Preferences, $"cannot read {path} ({readError}); it is left untouched, and nothing is saved over it or its backup until it reads again");
        }
        var backup = TryLoad(backupPath, out loaded, out readError);
        if (backup == Found.Loaded)
        {
            data = loaded;
            Debug.LogWarning(EngineLog.Preferences, "loaded the backup " + backupPath);
            dirty = true; // write a fresh main file at the next flush
            return;
        }
        if (backup == Found.Unreadable) Debug.LogError(EngineLog.Preferences, $"cannot read the backup {backupPath} ({readError}); it is left untouched");
        if (store != Found.Missing || backup != Found.Missing)
            Debug.LogError(EngineLog.Preferences, "no readable store; starting fresh");
    }

    /// <summary>Reads and parses one file. A damaged one is moved aside; an unreadable one is left exactly where it is.</summary>
    Found TryLoad(string file, out PreferenceData data, out string readError)
    {
        data = new PreferenceData();
        readError = "";
        if (!Path.Exists(file)) return Found.Missing;
        string text;
        try { text = calls.ReadAllText(file); }
        catch (Exception e)
        {
            readError = e.Message;
            return Found.Unreadable;
        }
        if (PreferenceData.TryParse(text, out data, out var reason)) return Found.Loaded;
        var aside = MoveAside(file);
        Debug.LogError(EngineLog.Preferences, $"{file} is damaged ({reason}); kept as {aside ?? "(could not move it)"}");
        return Found.Damaged;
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
            Debug.LogError(EngineLog.Preferences, $"cannot move {file} aside: {e.Message}");
            return null;
        }
    }

    protected override string? Write(string text)
    {
        if (storeUnreadable)
        {
            // A file that reads again is an ordinary store (rotated to the backup as usual); a damaged one is moved aside.
            if (TryLoad(path, out _, out var readError) == Found.Unreadable)
            {
                Debug.LogWarning(EngineLog.Preferences, $"could not save: {path} still cannot be read ({readError}), and the game will not write over it");
                return NotSaved($"the save file {path} cannot be read, and the game will not write over it");
            }
            storeUnreadable = false;
            Debug.Log(EngineLog.Preferences, $"{path} can be read again; saving resumes");
        }

        bool tempCreated = false;
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = Encoding.UTF8.GetBytes(text);
            using (var f = DataFiles.CreateFresh(tempPath))
            {
                tempCreated = true;
                stepHook?.Invoke(WriteStep.TempCreated);
                int half = bytes.Length / 2;
                f.Write(bytes, 0, half);
                f.Flush();
                stepHook?.Invoke(WriteStep.TempPartlyWritten);
                f.Write(bytes, half, bytes.Length - half);
                f.Flush();
                stepHook?.Invoke(WriteStep.TempWritten);
                Check(calls.Sync(f), "syncing " + tempPath);
                stepHook?.Invoke(WriteStep.TempSynced);
            }
            if (File.Exists(path))
            {
                if (Directory.Exists(backupPath))
                    Debug.LogWarning(EngineLog.Preferences, $"a folder is in the way of the backup {backupPath}; saving without one");
                else
                {
                    File.Move(path, backupPath, overwrite: true);
                    stepHook?.Invoke(WriteStep.OldMovedToBackup);
                }
            }
            File.Move(tempPath, path, overwrite: true);
            tempCreated = false;
            stepHook?.Invoke(WriteStep.Renamed);
            // Until the folder is synced the rename may not survive a power loss, so a failure here is a failed write too.
            Check(calls.SyncFolder(folder), "syncing the folder " + folder);
            stepHook?.Invoke(WriteStep.FolderSynced);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(EngineLog.Preferences, $"could not save to {path} ({e.Message}); the previous file stays and the next save tries again");
            if (tempCreated)
                try { File.Delete(tempPath); } catch (Exception) { }
            return NotSaved(Describe(e));
        }
    }

    static void Check(int error, string what)
    {
        if (error != 0) throw new IOException($"{what} failed: {Marshal.GetPInvokeErrorMessage(error)}", error);
    }

    static string NotSaved(string why) => "Progress is not being saved: " + why + ".";

    /// <summary>The cause of a failed write, for the player rather than the log.</summary>
    string Describe(Exception e)
    {
        if (Directory.Exists(path) || Directory.Exists(tempPath)) return $"a folder is in the way of the save file in {folder}";
        if (!Directory.Exists(folder)) return $"the data folder {folder} is missing and cannot be made";
        return e switch
        {
            UnauthorizedAccessException => $"the game may not write in its data folder {folder}",
            IOException { HResult: FileCalls.ENOSPC } => "the disk is full",
            IOException { HResult: FileCalls.EROFS } => $"the data folder {folder} is read-only",
            IOException { HResult: FileCalls.EIO } => "the disk reports an error",
            _ => $"writing in {folder} failed ({e.Message})",
        };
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
