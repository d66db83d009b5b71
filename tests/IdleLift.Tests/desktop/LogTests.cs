/*
 * Checks the path of a log line from LogBuffer to its three destinations: memory, the console and
 * a LogFile on disk. Most tests open a LogFile in a temporary folder, hand it to a buffer together
 * with a StringWriter as console, write a few lines and compare what arrived. Others drive LogFile
 * alone to check flushing, reopening and rotation. The file must be opened before the buffer can
 * use it, and the using declarations close it before the folder is disposed.
 */
using IdleLift.Platform;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Desktop;

/// <summary>A quiet console, and the whole log in a bounded file that a crash or a full disk cannot hurt.</summary>
public class LogTests
{
    /// <summary>
    /// The share mode has to allow writing, because the log under test still holds the file open
    /// for writing and a narrower mode can be refused.
    /// </summary>
    static string Read(string path)
    {
        // Read beside the open writer, as a player copying the file out of a running game would.
        using var f = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(f).ReadToEnd();
    }

    [Theory]
    [InlineData(false, "warning: low\nerror: bad\n")]
    [InlineData(true, "chatter\nwarning: low\nerror: bad\n")]
    public void The_console_hears_only_trouble_unless_verbose_but_the_file_gets_every_line(bool verbose, string console)
    {
        using var dir = new StoreFolder();
        using var file = LogFile.Open(dir.Path);
        // The line ending is fixed so that the expected strings hold on every platform.
        var heard = new StringWriter { NewLine = "\n" };
        var log = new LogBuffer { Verbose = verbose, File = file, console = heard };

        log.Write(LogLevel.Info, "chatter", 3);
        log.Write(LogLevel.Warning, "low", 4);
        // A frame number of -1 means no number: the line gets no bracketed part, as the check for
        // "[" below shows.
        log.Write(LogLevel.Error, "bad", -1);

        Assert.Equal(console, heard.ToString());
        var lines = Read(file.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" [3] chatter", lines[0]);
        Assert.EndsWith(" [4] warning: low", lines[1]);
        Assert.EndsWith(" error: bad", lines[2]);
        Assert.DoesNotContain("[", lines[2]);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ", lines[0]);
    }

    [Fact]
    public void A_category_opens_its_lines_alike_in_memory_on_the_console_and_in_the_file()
    {
        using var dir = new StoreFolder();
        using var file = LogFile.Open(dir.Path);
        var heard = new StringWriter { NewLine = "\n" };
        var log = new LogBuffer { File = file, console = heard };
        var shop = new LogCategory("Shop");

        log.Write(LogLevel.Info, shop, "first start, 3 skins", 1);
        log.Write(LogLevel.Warning, shop, "no skin 9", 2);
        // This text looks just like a line of the shop category but carries none. It separates the
        // printed prefix from the stored category, which is what Contains goes by.
        log.Write(LogLevel.Warning, LogCategory.None, "Shop: typed by hand", 3);

        Assert.Equal(["Shop: first start, 3 skins", "Shop: no skin 9", "Shop: typed by hand"], log.Lines());
        Assert.Equal([shop, shop, LogCategory.None], log.Entries().ConvertAll(e => e.Category));
        Assert.Equal("warning: Shop: no skin 9\nwarning: Shop: typed by hand\n", heard.ToString());
        var lines = Read(file.Path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.EndsWith(" [1] Shop: first start, 3 skins", lines[0]);
        Assert.EndsWith(" [2] warning: Shop: no skin 9", lines[1]);
        // Asked by category, a line that only spells the name is not one of them.
        Assert.True(log.Contains(shop, "no skin"));
        Assert.False(log.Contains(shop, "typed by hand"));
    }

    [Fact]
    public void Each_line_reaches_the_file_as_it_is_written_and_a_reopened_log_continues_it()
    {
        using var dir = new StoreFolder();
        var file = LogFile.Open(dir.Path);
        file.Write(LogLevel.Info, "before the crash", 1);
        // Not disposed: whatever a crash would leave is already in the file.
        Assert.Contains("before the crash", Read(file.Path));
        file.Dispose();

        using var again = LogFile.Open(dir.Path);
        again.Write(LogLevel.Info, "next run", 0);
        var text = Read(again.Path);
        Assert.Contains("before the crash", text);
        Assert.Contains("next run", text);
    }

    [Fact]
    public void The_log_rotates_at_its_bound_keeping_a_few_numbered_files()
    {
        using var dir = new StoreFolder();
        using var file = LogFile.Open(dir.Path, maxBytes: 400, keep: 2);
        // A line takes a little over 50 bytes, so a file of about 400 bytes holds fewer than ten.
        // 200 lines therefore force many rotations and push the first ones out of the kept files.
        for (int i = 0; i < 200; i++) file.Write(LogLevel.Info, $"line {i:000} of the session", i);

        string logs = Path.Combine(dir.Path, LogFile.FolderName);
        // With keep at 2 there are three files: number 0, which is being written, and two older
        // ones. Both sides are sorted because GetFiles promises no order.
        Assert.Equal(new[] { file.RotatedPath(0), file.RotatedPath(1), file.RotatedPath(2) }.Order(), Directory.GetFiles(logs).Order());
        // The bound may be passed by a small margin, here up to 100 bytes, but no file may be left
        // empty.
        foreach (var path in Directory.GetFiles(logs))
            Assert.InRange(new FileInfo(path).Length, 1, 400 + 100);
        Assert.Contains("line 199 ", Read(file.RotatedPath(0)));
        Assert.DoesNotContain("line 000 ", Read(file.RotatedPath(2)));
        // Every line is in exactly one file, newest last: the rotated files hold the lines just before.
        int first1 = int.Parse(Read(file.RotatedPath(1)).Split("line ")[1][..3]);
        // Splitting at "line " puts the number first in each piece, and the three-digit padding
        // lets [..3] cut it out. The last number in file 2 must come directly before the first in
        // file 1.
        int last2 = int.Parse(Read(file.RotatedPath(2)).Split("line ")[^1][..3]);
        Assert.Equal(last2 + 1, first1);
    }

    /// <summary>
    /// Each case pairs a label with an action that spoils the data folder before the log is opened.
    /// The first blocks the creation of the logs folder; the second lets the file open and fails
    /// when data is written, so it needs a system with /dev/full.
    /// </summary>
    public static TheoryData<string, Action<string>> Unwritable() => new()
    {
        // A file where the logs folder should be.
        { "a file in the way", data => File.WriteAllText(Path.Combine(data, LogFile.FolderName), "") },
        // A disk that is full: every write fails.
        { "a full disk", data =>
            {
                Directory.CreateDirectory(Path.Combine(data, LogFile.FolderName));
                File.CreateSymbolicLink(Path.Combine(data, LogFile.FolderName, LogFile.FileName), "/dev/full");
            } },
    };

    [Theory]
    [MemberData(nameof(Unwritable))]
    public void A_log_that_cannot_be_written_stops_with_one_console_warning(string why, Action<string> spoil)
    {
        using var dir = new StoreFolder();
        spoil(dir.Path);
        var heard = new StringWriter();
        // The console goes to the LogFile here and not to the buffer, so the warning counted below
        // is the file's own.
        using var file = LogFile.Open(dir.Path, console: heard);
        var log = new LogBuffer(echo: false) { File = file };

        for (int i = 0; i < 5; i++) log.Write(LogLevel.Info, "the game goes on", i);

        Assert.False(file.Working, why);
        // Losing the file must not cost the lines in memory: all five are still held, though only
        // one warning was printed.
        Assert.Equal(5, log.Count);
        var warnings = heard.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(warnings);
        Assert.StartsWith("warning: cannot write the log file " + file.Path, warnings[0]);
    }
}
