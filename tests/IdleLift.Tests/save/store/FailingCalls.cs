using IdleLift.Platform;

namespace IdleLift.Tests.Store;

/// <summary>Disk calls that fail on demand: the read errors, full disks and failed syncs a test run as root cannot cause for real.</summary>
sealed class FailingCalls : FileCalls
{
    /// <summary>Files whose reads fail with an I/O error.</summary>
    public readonly HashSet<string> Unreadable = new();
    /// <summary>The error the next syncs of a written file report (0: they work).</summary>
    public int SyncError;
    public int FolderSyncError;
    public int Syncs;
    /// <summary>The error the next writes into a file fail with (0: they work), as a full disk fails them.</summary>
    public int WriteError;

    public override string ReadAllText(string path) =>
        Unreadable.Contains(path) ? throw new IOException("Input/output error : '" + path + "'") : base.ReadAllText(path);

    public override void Write(FileStream file, byte[] bytes)
    {
        if (WriteError != 0) throw new IOException(System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(WriteError), WriteError);
        base.Write(file, bytes);
    }

    public override int Sync(FileStream file)
    {
        Syncs++;
        int result = base.Sync(file);
        return SyncError != 0 ? SyncError : result;
    }

    public override int SyncFolder(string dir)
    {
        int result = base.SyncFolder(dir);
        return FolderSyncError != 0 ? FolderSyncError : result;
    }
}
