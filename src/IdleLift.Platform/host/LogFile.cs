using System.Globalization;
using System.Text;

namespace IdleLift.Platform;

/// <summary>
/// The full debug log on disk, <c>logs/idlelift.log</c> in the data folder, so a player can send it in after
/// something went wrong. When the file passes <see cref="MaxBytes"/> it becomes <c>idlelift.1.log</c> (the
/// older ones move up a number and the oldest is dropped), so the folder never grows past a few megabytes.
/// Each line is handed to the system as it is written, so a crash loses at most the line being written;
/// nothing is synced to the disk, which would cost a frame its time. A log that cannot be written (a full
/// disk, a read-only folder) stops with one warning on the console; the game never notices.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FolderName = "logs", FileName = "idlelift.log";
    public const long DefaultMaxBytes = 1 << 20;
    public const int DefaultKeep = 3;

    readonly string folder;
    readonly TextWriter console;
    readonly char[] stamp = new char[32];
    FileStream? stream;
    StreamWriter? writer;

    public string Path { get; }
    public long MaxBytes { get; }
    /// <summary>How many rotated files are kept beside the current one.</summary>
    public int Keep { get; }
    /// <summary>False once writing failed: nothing more goes to the file.</summary>
    public bool Working => writer != null;

    LogFile(string dataFolder, long maxBytes, int keep, TextWriter console)
    {
        folder = System.IO.Path.Combine(dataFolder, FolderName);
        Path = System.IO.Path.Combine(folder, FileName);
        MaxBytes = Math.Max(1, maxBytes);
        Keep = Math.Max(0, keep);
        this.console = console;
    }

    /// <summary>Opens (or continues) the log in <paramref name="dataFolder"/>; the result always exists, but
    /// may not be <see cref="Working"/>.</summary>
    public static LogFile Open(string dataFolder, long maxBytes = DefaultMaxBytes, int keep = DefaultKeep, TextWriter? console = null)
    {
        var log = new LogFile(dataFolder, maxBytes, keep, console ?? Console.Error);
        try { log.OpenStream(); }
        catch (Exception e) when (Unwritable(e)) { log.Fail(e); }
        return log;
    }

    /// <summary>The file of rotation <paramref name="n"/>: 0 is the current file, 1 the one before it.</summary>
    public string RotatedPath(int n) => n == 0 ? Path : System.IO.Path.Combine(folder, $"idlelift.{n}.log");

    void OpenStream()
    {
        Directory.CreateDirectory(folder);
        stream = DataFiles.OpenAppend(Path, bufferSize: 0);
        writer = new StreamWriter(stream, new UTF8Encoding(false), 4096);
    }

    public void Write(LogLevel level, string text, int frame)
    {
        if (writer == null) return;
        try { WriteLine(level, text, frame); }
        catch (Exception e) when (Unwritable(e)) { Fail(e); }
    }

    void WriteLine(LogLevel level, string text, int frame)
    {
        if (stream!.Position >= MaxBytes) Rotate();
        var w = writer!;
        DateTime.Now.TryFormat(stamp, out int n, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        w.Write(stamp, 0, n);
        if (frame >= 0)
        {
            w.Write(" [");
            frame.TryFormat(stamp, out n, default, CultureInfo.InvariantCulture);
            w.Write(stamp, 0, n);
            w.Write(']');
        }
        w.Write(level switch { LogLevel.Warning => " warning: ", LogLevel.Error => " error: ", _ => " " });
        w.Write(text);
        w.Write('\n');
        w.Flush();
    }

    void Rotate()
    {
        CloseStream();
        // Deletes and renames act on a link itself, never on what it points to.
        if (Keep == 0) File.Delete(Path);
        else
        {
            File.Delete(RotatedPath(Keep));
            for (int i = Keep - 1; i >= 0; i--)
                if (DataFiles.Exists(RotatedPath(i))) File.Move(RotatedPath(i), RotatedPath(i + 1), overwrite: true);
        }
        OpenStream();
    }

    // A device or pipe where the file should be cannot even say how long it is.
    static bool Unwritable(Exception e) => e is IOException or UnauthorizedAccessException or NotSupportedException;

    // The console is the one place left to say it; the game goes on without its log file.
    void Fail(Exception e)
    {
        console.WriteLine($"warning: cannot write the log file {Path} ({e.Message}); the log goes on in memory only");
        CloseStream();
    }

    void CloseStream()
    {
        try { writer?.Dispose(); }
        catch (Exception e) when (Unwritable(e)) { }
        try { stream?.Dispose(); }
        catch (Exception e) when (Unwritable(e)) { }
        writer = null;
        stream = null;
    }

    public void Dispose() => CloseStream();
}
