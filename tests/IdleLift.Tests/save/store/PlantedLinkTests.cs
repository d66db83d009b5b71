/*
 * Sets a symbolic link where a writer of the data folder is about to write, runs the writer, and
 * checks that the link's target in a second folder has not changed. Writers() supplies each write
 * twice, once for a target that exists and once for a dangling link. The theory plants the link
 * before calling the write, then inspects the second folder. The last test links both the final
 * and the temporary path of the reminders' file and expects an ordinary file to take their place.
 */
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;

namespace IdleLift.Tests.Store;

/// <summary>
/// Links planted in the data folder where the game writes: every writer must replace or refuse the link, and the
/// file it points to, outside the folder, must stay exactly as it was (or not come into being).
/// </summary>
public class PlantedLinkTests
{
    /// <summary>One writer of the data folder: where a link is planted (relative to the folder), and a write that
    /// would go through it.</summary>
    public sealed record Writer(string Name, string LinkAt, Action<string> Write)
    {
        /// <summary>
        /// The test runner names a theory case by its arguments' text, so this makes a failure show
        /// the writer's short name instead of the record's whole field list.
        /// </summary>
        public override string ToString() => Name;
    }

    static readonly ScheduledNotification Reminder = new(1, "Back to the gym", "# waits", "icon_0", "icon_1", 255, 255, 255, 255,
        new DateTime(2030, 1, 1), "channel");

    public static TheoryData<Writer, bool> Writers()
    {
        var writers = new Writer[]
        {
            new("pending reminders", LocalNotifications.FileName + ".tmp",
                folder => new LocalNotifications(folder, DataFiles.Disk).Send(Reminder)),
            new("remote config cache", RemoteConfigService.CacheFileName + ".tmp", folder =>
            {
                // The document goes beside the data folder, under a name taken from that folder's
                // unique one, so the data folder holds only what the service puts there.
                // StoreFolder does not remove it, hence the finally.
                string doc = Path.Combine(folder, "..", Path.GetFileName(folder) + "-doc.json");
                File.WriteAllText(doc, """{ "Time_Show_Popup_ATT": 30 }""");
                try { new RemoteConfigService(new RemoteSettings { file = doc }, folder).FetchAndActivateAsync().GetAwaiter().GetResult(); }
                finally { File.Delete(doc); }
            }),
            new("log file", Path.Combine(LogFile.FolderName, LogFile.FileName), folder =>
            {
                using var log = LogFile.Open(folder, console: TextWriter.Null);
                log.Write(LogLevel.Info, "a line", 1);
            }),
            new("rotated log file", Path.Combine(LogFile.FolderName, "idlelift.1.log"), folder =>
            {
                // Twenty lines of 49 characters are at least 980 bytes against a limit of 100, so
                // the log has to rotate and meet the link at its rotated name.
                using var log = LogFile.Open(folder, maxBytes: 100, keep: 2, console: TextWriter.Null);
                for (int i = 0; i < 20; i++) log.Write(LogLevel.Info, "a line long enough to rotate the log now and then", i);
                // The theory looks only at the link's target, which a log that had stopped writing
                // would also leave alone, so the check that it still works is made here.
                Assert.True(log.Working, "the log gave up at a link among its rotated files");
            }),
            new("telemetry file", Path.Combine("telemetry", "analytics.jsonl"), folder =>
            {
                var sink = (JsonLinesSink)JsonLinesSink.InFolder(folder, TextWriter.Null)(FirebaseHelper.Service)!;
                sink.Write(new SentEvent(FirebaseHelper.Service, "level_up", [new("level", 2)]));
                sink.Dispose();
            }),
            new("folder lock", DataFolderLock.FileName, folder =>
            {
                // Leaving the target alone is not enough for the lock: it must also be obtained
                // with the link in its path.
                Assert.Equal(LockResult.Held, DataFolderLock.TryAcquire(folder, out var held, out _));
                held!.Dispose();
            }),
        };
        var data = new TheoryData<Writer, bool>();
        foreach (var w in writers)
        {
            data.Add(w, true);
            data.Add(w, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Writers))]
    public void A_planted_link_is_never_written_through(Writer writer, bool targetExists)
    {
        using var dir = new StoreFolder();
        using var elsewhere = new StoreFolder();
        string target = elsewhere.File("precious.txt");
        if (targetExists) File.WriteAllText(target, "precious");
        string link = dir.File(writer.LinkAt);
        // The log and telemetry links lie in subfolders, which must exist before a link can be
        // made in them.
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, target);
        using var log = new LogScope();

        writer.Write(dir.Path);

        if (targetExists) Assert.Equal("precious", File.ReadAllText(target));
        else Assert.False(File.Exists(target), "a file was made through the link");
        // Counting entries also catches a file made beside the target under another name.
        Assert.Equal(targetExists ? 1 : 0, Directory.GetFileSystemEntries(elsewhere.Path).Length);
    }

    [Fact]
    public void Replaced_files_are_written_whole_in_place_of_the_link()
    {
        using var dir = new StoreFolder();
        using var elsewhere = new StoreFolder();
        string target = elsewhere.File("precious.txt");
        File.WriteAllText(target, "precious");
        string path = dir.File(LocalNotifications.FileName);
        File.CreateSymbolicLink(path, target);
        File.CreateSymbolicLink(path + ".tmp", target);

        new LocalNotifications(dir.Path, DataFiles.Disk).Send(Reminder);

        Assert.Equal("precious", File.ReadAllText(target));
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("Back to the gym", File.ReadAllText(path));
        Assert.False(DataFiles.Exists(path + ".tmp"));
    }
}
