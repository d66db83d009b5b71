namespace IdleLift.Platform;

public enum LockResult
{
    /// <summary>This process holds the folder.</summary>
    Held,
    /// <summary>Another running game holds the folder.</summary>
    Busy,
    /// <summary>The lock file cannot be made (a read-only or missing folder): the game runs without it.</summary>
    Unavailable,
}

/// <summary>
/// Keeps a second game off a data folder that one is already playing from, so the two never overwrite each
/// other's progress. The lock is a <c>lock</c> file held open exclusively, which .NET backs with flock on
/// Linux: the system drops it when the process ends in any way, so a game that was killed leaves nothing
/// that blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lock";

    // How .NET reports that another open file holds the lock: flock's EWOULDBLOCK on Linux (the raw errno),
    // ERROR_SHARING_VIOLATION on Windows.
    const int WouldBlock = 11, SharingViolation = unchecked((int)0x80070020);

    FileStream? file;

    DataFolderLock(FileStream file) => this.file = file;

    public static LockResult TryAcquire(string folder, out DataFolderLock? held, out string? problem)
    {
        held = null;
        problem = null;
        string path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            // The lock is always a plain file of the game's: a link planted in its place is removed, so opening it
            // never makes or locks a file elsewhere. A running game's lock is never a link, so this frees nothing held.
            if (new FileInfo(path).LinkTarget != null) File.Delete(path);
            var f = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held = new DataFolderLock(f);
            return LockResult.Held;
        }
        catch (IOException e) when (e.HResult is WouldBlock or SharingViolation)
        {
            problem = $"IdleLift is already running with the data folder {folder}";
            return LockResult.Busy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot lock the data folder {folder} ({e.Message}); a second game on it would not be stopped";
            return LockResult.Unavailable;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
