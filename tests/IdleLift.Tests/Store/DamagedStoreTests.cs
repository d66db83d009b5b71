/*
 * Checks that saved preferences survive damaged files and failed writes. The tests write numbered
 * generations through FilePreferences, spoil files on disk, then construct a new FilePreferences
 * on the same folder, since the constructor does the loading. Generation.Check tells which save
 * was loaded, with 0 standing for none, and dir.Aside lists the damaged files that were kept.
 */
using System.Text;
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

public class DamagedStoreTests
{
    /// <summary>Two good saves: the store holds generation 2 and the backup generation 1.</summary>
    static void SaveTwice(StoreFolder dir)
    {
        // The same instance flushes twice; the second flush is what turns generation 1 into the
        // backup.
        var p = new FilePreferences(dir.Path);
        Generation.Write(p, 1);
        p.Flush();
        Generation.Write(p, 2);
        p.Flush();
    }

    public static TheoryData<string> Damages => new() { "truncated", "zero-filled", "bit-flipped", "empty", "not json", "other version" };

    static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case "zero-filled": File.WriteAllBytes(file, new byte[bytes.Length]); break;
            // Flips one bit two thirds of the way in, at index 200 of 300 bytes. The length stays
            // the same and the text may still parse: a digit 1 would become 5.
            case "bit-flipped": bytes[bytes.Length * 2 / 3] ^= 0x04; File.WriteAllBytes(file, bytes); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "not json": File.WriteAllText(file, "<html>nope</html>"); break;
            // Relies on the exact spacing the store is written with. If the text did not match,
            // the file would stay intact and generation 2 would load, failing the test.
            case "other version": File.WriteAllText(file, Encoding.UTF8.GetString(bytes).Replace("\"format\": 1", "\"format\": 9")); break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_loads_the_backup_and_is_kept_aside(string how)
    {
        using var dir = new StoreFolder();
        SaveTwice(dir);
        Damage(dir.Store, how);
        // Read before loading, because loading moves the damaged file away.
        var damaged = File.ReadAllBytes(dir.Store);

        var p = new FilePreferences(dir.Path);
        Assert.Equal(1, Generation.Check(p));
        var aside = Assert.Single(dir.Aside());
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        p.Flush(); // the loaded backup is written back as the store
        Assert.Equal(1, Generation.Check(new FilePreferences(dir.Path)));
    }

    [Fact]
    public void With_store_and_backup_both_damaged_the_game_starts_fresh_and_keeps_both_aside()
    {
        using var dir = new StoreFolder();
        SaveTwice(dir);
        Damage(dir.Store, "zero-filled");
        Damage(dir.Backup, "truncated");
        var p = new FilePreferences(dir.Path);
        Assert.Equal(0, Generation.Check(p));
        // Tells an absent key from a stored zero.
        Assert.False(p.HasKey("generation"));
        Assert.Equal(2, dir.Aside().Length);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_never_overwrites_the_first()
    {
        using var dir = new StoreFolder();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(dir.Store, "garbage " + i);
            _ = new FilePreferences(dir.Path);
        }
        // Sorted because the order of the files kept aside does not matter here.
        var kept = dir.Aside().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["garbage 0", "garbage 1", "garbage 2"], kept);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_next_flush_retries()
    {
        using var dir = new StoreFolder();
        SaveTwice(dir);
        var good = File.ReadAllBytes(dir.Store);
        var p = new FilePreferences(dir.Path);
        Generation.Write(p, 3);

        // A folder where the temporary file should go makes the write fail, even for root.
        Directory.CreateDirectory(dir.Store + ".tmp");
        p.Flush();
        Assert.Equal(good, File.ReadAllBytes(dir.Store));
        Assert.Equal(3, Generation.Check(p)); // the values stay in memory

        Directory.Delete(dir.Store + ".tmp");
        // No value was set since the failed flush, so that failure must have left the changes
        // marked as unsaved.
        p.Flush();
        Assert.Equal(3, Generation.Check(new FilePreferences(dir.Path)));
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed()
    {
        using var dir = new StoreFolder();
        SaveTwice(dir);
        var stamp = File.GetLastWriteTimeUtc(dir.Store);
        var p = new FilePreferences(dir.Path);
        // Lets the clock move on, so that an unwanted rewrite would show as a different timestamp.
        Thread.Sleep(20);
        p.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(dir.Store));
    }
}
