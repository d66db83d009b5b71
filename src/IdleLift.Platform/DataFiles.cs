using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace IdleLift.Platform;

/// <summary>
/// How every file in the player's data folder is written. A link planted in the folder (by another program, or
/// left by a restore) must never carry the game's writes to a file elsewhere: a file that is replaced is written
/// to a fresh temporary file and renamed over its name (a rename replaces a link, it never follows it), and a file
/// that is appended to is opened without following a link.
/// </summary>
public static class DataFiles
{
    internal static readonly FileCalls Disk = new();

    /// <summary>Whether anything is at <paramref name="path"/>, a link too, dangling or not.</summary>
    public static bool Exists(string path) => new FileInfo(path).LinkTarget != null || Path.Exists(path);

    /// <summary>A new, empty file at <paramref name="path"/>. Whatever was there (a stale file, or a link) is removed
    /// first: deleting a link removes the link, never its target, and CreateNew refuses anything that appears there
    /// meanwhile.</summary>
    public static FileStream CreateFresh(string path)
    {
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
    }

    /// <summary>Replaces the whole file at <paramref name="path"/> with <paramref name="text"/>, through a fresh
    /// <c>.tmp</c> beside it; a failed write leaves the old file and no temporary one. Throws the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> of the failure.</summary>
    public static void Replace(string path, string text) => Replace(path, text, Disk);

    /// <summary>The same for bytes: a whole file replaced through a fresh <c>.tmp</c> beside it.</summary>
    public static void Replace(string path, byte[] bytes) => Replace(path, bytes, Disk);

    internal static void Replace(string path, string text, FileCalls calls) => Replace(path, Encoding.UTF8.GetBytes(text), calls);

    internal static void Replace(string path, byte[] bytes, FileCalls calls)
    {
        string temp = path + ".tmp";
        bool created = false;
        try
        {
            using (var f = CreateFresh(temp))
            {
                created = true;
                calls.Write(f, bytes);
                f.Flush();
            }
            File.Move(temp, path, overwrite: true);
            created = false;
        }
        finally
        {
            if (created)
                try { File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Opens <paramref name="path"/> to add to its end, creating it when missing; a link there is refused
    /// with an <see cref="IOException"/> rather than followed.</summary>
    public static FileStream OpenAppend(string path, int bufferSize = 4096)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (new FileInfo(path).LinkTarget != null) throw LinkRefused(path);
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize);
        }
        int fd = open(path, O_WRONLY | O_CREAT | O_CLOEXEC | NoFollow, 0b110_100_100 /* rw-r--r-- */);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            if (error == ELOOP) throw LinkRefused(path);
            throw new IOException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }
        var stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize);
        if (stream.CanSeek) stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    static IOException LinkRefused(string path) => new($"{path} is a link, and the game does not write through links");

    // Linux open(2) flags; O_NOFOLLOW is the one that differs between the architectures.
    const int O_WRONLY = 0x1, O_CREAT = 0x40, O_CLOEXEC = 0x80000, ELOOP = 40;
    static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    [DllImport("libc", SetLastError = true)] static extern int open(string path, int flags, int mode);
}
