/*
 * Makes saves fail through injected sync errors, through links and folders placed in the store's
 * way, and through a memory disk told to refuse writes. Most tests follow one path: write a
 * generation, flush, check SaveFailing and the files, remove the obstacle, then flush again
 * without setting any value. The result is read by a newly made store, so it shows what reached
 * the disk and not what the first store still held in memory.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

/// <summary>Writes that go wrong: the store must notice, keep the last good file, say so, and save again once it can.</summary>
public class SaveFailureTests
{
    [Fact]
    public void A_failed_sync_of_the_written_file_is_a_failed_write()
    {
        using var dir = new StoreFolder();
        // Both files have to exist beforehand, so that the failed third save can be seen to leave
        // generation 2 in the store and generation 1 in the backup.
        dir.SaveTwice();
        var store = File.ReadAllBytes(dir.Store);
        var backup = File.ReadAllBytes(dir.Backup);
        var calls = new FailingCalls { SyncError = FailingCalls.EIO };
        var p = new FilePreferences(dir.Path, calls);
        Generation.Write(p, 3);

        p.Flush();
        Assert.True(p.SaveFailing);
        Assert.Equal(store, File.ReadAllBytes(dir.Store));
        Assert.Equal(backup, File.ReadAllBytes(dir.Backup));
        Assert.False(File.Exists(dir.Store + ".tmp"));

        calls.SyncError = 0;
        // Nothing is set again before this flush, so it succeeds only if the failed one left
        // generation 3 still waiting to be written.
        p.Flush();
        Assert.False(p.SaveFailing);
        Assert.Equal(3, Generation.Check(new FilePreferences(dir.Path)));
    }

    [Fact]
    public void A_failed_sync_of_the_folder_is_a_failed_write_and_the_next_flush_writes_again()
    {
        using var dir = new StoreFolder();
        // A renamed file is sure to survive a power cut only after its folder is synced, so a
        // flush that fails at this step cannot count as saved, whatever the file already contains.
        var calls = new FailingCalls { FolderSyncError = FailingCalls.EIO };
        var p = new FilePreferences(dir.Path, calls);
        Generation.Write(p, 1);

        p.Flush();
        Assert.True(p.SaveFailing);
        Assert.NotNull(p.SaveProblem);

        calls.FolderSyncError = 0;
        p.Flush();
        Assert.Equal(2, calls.Syncs); // written again, not taken as done
        Assert.False(p.SaveFailing);
        Assert.Null(p.SaveProblem);
        Assert.Equal(1, Generation.Check(new FilePreferences(dir.Path)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_link_at_the_temporary_path_is_never_written_through(bool targetExists)
    {
        using var dir = new StoreFolder();
        using var elsewhere = new StoreFolder();
        string target = elsewhere.File("precious.txt");
        if (targetExists) File.WriteAllText(target, "precious");
        File.CreateSymbolicLink(dir.Store + ".tmp", target);

        var p = new FilePreferences(dir.Path);
        Generation.Write(p, 1);
        p.Flush();

        // The save has to succeed as well: refusing to write because of the link would protect the
        // target but lose the progress.
        Assert.False(p.SaveFailing);
        Assert.Equal(1, Generation.Check(new FilePreferences(dir.Path)));
        if (targetExists) Assert.Equal("precious", File.ReadAllText(target));
        else Assert.False(File.Exists(target));
    }

    [Fact]
    public void A_folder_at_the_backup_path_skips_the_backup_but_not_the_save()
    {
        using var log = new LogScope();
        using var dir = new StoreFolder();
        Directory.CreateDirectory(dir.Backup);
        var p = new FilePreferences(dir.Path);
        // The first save finds no earlier store to back up. The second and third do, so they are
        // the ones that run into the folder at the backup path.
        for (int g = 1; g <= 3; g++)
        {
            Generation.Write(p, g);
            p.Flush();
            Assert.False(p.SaveFailing);
            Assert.Equal(g, Generation.Check(new FilePreferences(dir.Path)));
        }
        Assert.True(Directory.Exists(dir.Backup));
        Assert.True(log.Log.Contains(dir.Backup, LogLevel.Warning));
    }

    public static TheoryData<string> Blockers => new() { "folder at the temporary path", "folder at the store path", "data folder under a file" };

    /// <summary>Puts something in the way of every write; returns how to clear it and where the store lives.</summary>
    static (string folder, Action clear) Block(StoreFolder dir, string how)
    {
        switch (how)
        {
            case "folder at the temporary path":
                Directory.CreateDirectory(dir.Store + ".tmp");
                return (dir.Path, () => Directory.Delete(dir.Store + ".tmp"));
            case "folder at the store path":
                // The folder is not made here: the test creates it after opening the store, so the
                // obstacle is met when saving and not when loading.
                return (dir.Path, () => Directory.Delete(dir.Store));
            default:
                // A path that passes through an ordinary file cannot be created as a folder. Once
                // the blocker is deleted, the store has to make the folder itself on the next
                // flush.
                File.WriteAllText(dir.File("blocker"), "a file where the data folder's parent should be");
                return (dir.File("blocker/IdleLift"), () => File.Delete(dir.File("blocker")));
        }
    }

    [Theory]
    [MemberData(nameof(Blockers))]
    public void While_no_write_can_work_the_store_says_so_and_keeps_trying(string how)
    {
        using var log = new LogScope();
        using var dir = new StoreFolder();
        var (folder, clear) = Block(dir, how);
        var p = new FilePreferences(folder);
        if (how == "folder at the store path") Directory.CreateDirectory(dir.Store); // appears while the game runs
        // Opening a store that cannot be written is not yet a failure; only a flush that had
        // something to save reports one.
        Assert.False(p.SaveFailing);
        Assert.Null(p.SaveProblem);

        Generation.Write(p, 1);
        // The second pass shows that the state and the message last through a repeated failure,
        // and that the message shows no exception name.
        for (int i = 0; i < 2; i++)
        {
            p.Flush();
            Assert.True(p.SaveFailing);
            Assert.StartsWith("Progress is not being saved", p.SaveProblem);
            Assert.DoesNotContain("Exception", p.SaveProblem);
        }
        Assert.True(log.Log.Contains("could not save", LogLevel.Warning));

        clear();
        p.Flush();
        Assert.False(p.SaveFailing);
        Assert.Null(p.SaveProblem);
        Assert.Equal(1, Generation.Check(new FilePreferences(folder)));
    }

    [Fact]
    public void The_memory_store_can_be_told_to_fail_so_other_tests_can_see_the_notice()
    {
        // The disk object outlives the preferences made over it, so a new MemoryPreferences on the
        // same disk acts as a restart. That is how 5 is read back while the first store already
        // holds 6.
        var disk = new MemoryDisk();
        var p = new MemoryPreferences(disk);
        p.SetInt("coins", 5);
        p.Flush();
        disk.FailWrites = true;
        p.SetInt("coins", 6);
        p.Flush();
        Assert.True(p.SaveFailing);
        Assert.NotNull(p.SaveProblem);
        Assert.Equal(5, new MemoryPreferences(disk).GetInt("coins"));

        disk.FailWrites = false;
        p.Flush();
        Assert.False(p.SaveFailing);
        Assert.Equal(6, new MemoryPreferences(disk).GetInt("coins"));
    }
}
