using System.Runtime.InteropServices;
using System.Text;

namespace IdleLift.Platform;

/// <summary>
/// The few calls the store (and the other writers of the data folder) make on the disk whose failures matter and
/// are hard to cause for real: tests run as root, where permission bits stop nothing, and a failing disk cannot be
/// ordered. A test replaces them with calls that fail on demand.
/// </summary>
internal class FileCalls
{
    /// <summary>The Linux error numbers the store tells apart.</summary>
    public const int EIO = 5, EINVAL = 22, ENOSPC = 28, EROFS = 30;

    public virtual string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Writes bytes into a file being made; a full disk fails here.</summary>
    public virtual void Write(FileStream file, byte[] bytes) => file.Write(bytes, 0, bytes.Length);

    /// <summary>Makes a written file's bytes durable; 0, or the error number when the disk did not take them.
    /// (<see cref="FileStream.Flush(bool)"/> does not report a failed sync, so the call is made here.)</summary>
    public virtual int Sync(FileStream file)
    {
        file.Flush();
        if (OperatingSystem.IsWindows())
        {
            file.Flush(flushToDisk: true);
            return 0;
        }
        return fsync((int)file.SafeFileHandle.DangerousGetHandle()) == 0 ? 0 : Marshal.GetLastPInvokeError();
    }

    /// <summary>Makes the renames in a folder durable; 0, or the error number.</summary>
    public virtual int SyncFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return 0;
        int fd = open(dir, 0 /* O_RDONLY */);
        if (fd < 0) return Marshal.GetLastPInvokeError();
        int error = fsync(fd) == 0 ? 0 : Marshal.GetLastPInvokeError();
        close(fd);
        // Some file systems cannot sync a folder at all and say so with EINVAL; their renames are as durable as they get.
        return error == EINVAL ? 0 : error;
    }

    [DllImport("libc", SetLastError = true)] static extern int open(string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
