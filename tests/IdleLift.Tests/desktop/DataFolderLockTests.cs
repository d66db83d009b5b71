using IdleLift.Platform;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Desktop;

/// <summary>One game per data folder: a second is turned away while the first plays, and nothing the first
/// leaves behind (a released lock, a lock file of a killed process) keeps the next start out.</summary>
public class DataFolderLockTests
{
    [Fact]
    public void A_second_acquire_is_refused_while_the_first_holds_and_succeeds_after_release()
    {
        using var dir = new StoreFolder();
        Assert.Equal(LockResult.Held, DataFolderLock.TryAcquire(dir.Path, out var first, out var problem));
        Assert.NotNull(first);
        Assert.Null(problem);

        Assert.Equal(LockResult.Busy, DataFolderLock.TryAcquire(dir.Path, out var second, out problem));
        Assert.Null(second);
        Assert.Equal($"IdleLift is already running with the data folder {dir.Path}", problem);

        first.Dispose();
        Assert.Equal(LockResult.Held, DataFolderLock.TryAcquire(dir.Path, out var third, out _));
        third!.Dispose();
        Assert.True(File.Exists(dir.File(DataFolderLock.FileName)), "the lock file stays for the next start");
    }

    [Fact]
    public void Another_process_holding_the_folder_refuses_it_and_its_death_frees_it()
    {
        using var dir = new StoreFolder();
        using (var child = new HostChild("lock", dir.Path))
        {
            Assert.True(child.WaitFor("ready"), "the child did not take the lock");
            Assert.Equal(LockResult.Busy, DataFolderLock.TryAcquire(dir.Path, out _, out _));

            // A game that was killed cannot release anything itself; the system must.
            child.Signal(HostChild.SIGKILL);
            Assert.NotNull(child.Exit());
        }
        Assert.Equal(LockResult.Held, DataFolderLock.TryAcquire(dir.Path, out var held, out _));
        held!.Dispose();
    }

    [Fact]
    public void A_process_started_while_the_folder_is_held_is_told_it_is_already_running()
    {
        using var dir = new StoreFolder();
        Assert.Equal(LockResult.Held, DataFolderLock.TryAcquire(dir.Path, out var held, out _));
        using (held)
        using (var child = new HostChild("lock", dir.Path))
        {
            Assert.Equal(3, child.Exit());
            Assert.Contains("already running", child.Errors());
        }
    }

    [Fact]
    public void A_folder_the_lock_cannot_be_made_in_is_reported_not_refused()
    {
        using var dir = new StoreFolder();
        // A file where the data folder should be: no lock file can exist under it.
        string notAFolder = dir.File("plain-file");
        File.WriteAllText(notAFolder, "");
        Assert.Equal(LockResult.Unavailable, DataFolderLock.TryAcquire(notAFolder, out var held, out var problem));
        Assert.Null(held);
        Assert.Contains(notAFolder, problem);
    }
}
