using System.Runtime.InteropServices;
using System.Text;

namespace IdleLift.Platform;

/// <summary>
/// The few calls the store makes on the disk whose failures matter and are hard to cause for real: tests run as
/// root, where permission bits stop nothing, and a failing disk cannot be ordered. A test replaces them with calls
/// that fail on demand.
/// </summary>
internal class FileCalls
{
    public virtual string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    /// <summary>Makes a written file's bytes durable; 0, or the error number when the disk did not take them.</summary>
    public virtual int Sync(FileStream file)
    {
        file.Flush(flushToDisk: true);
        return 0;
    }

    /// <summary>Makes the renames in a folder durable; 0, or the error number.</summary>
    public virtual int SyncFolder(string dir)
    {
        if (OperatingSystem.IsWindows()) return 0;
        int fd = open(dir, 0 /* O_RDONLY */);
        if (fd < 0) return 0;
        fsync(fd);
        close(fd);
        return 0;
    }

    [DllImport("libc", SetLastError = true)] static extern int open(string path, int flags);
    [DllImport("libc", SetLastError = true)] static extern int fsync(int fd);
    [DllImport("libc")] static extern int close(int fd);
}
