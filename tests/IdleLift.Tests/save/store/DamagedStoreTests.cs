/*
 * Spoils the store file, its backup or the disk calls beneath them, and checks what
 * FilePreferences loads and what it leaves on disk. Most tests begin with SaveTwice, after which
 * the backup holds generation 1, so reading 1 means that the backup was used and 0 that nothing
 * was. A file that can be read but is wrong is moved aside and saving goes on. A file that cannot
 * be read at all stays where it is, and saving fails until it can be read again.
 */
using System.Security.Cryptography;
using System.Text;
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

public class DamagedStoreTests
{
    /// <summary>
    /// The names are the cases of the switch in Damage. A name without a case there would leave the
    /// file whole, and the test would fail on the generation.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "zero-filled", "bit-flipped", "empty", "not json", "other version", "version as text" };

    static void Damage(string file, string how)
    {
        var bytes = File.ReadAllBytes(file);
        switch (how)
        {
            case "truncated": File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]); break;
            case "zero-filled": File.WriteAllBytes(file, new byte[bytes.Length]); break;
            // Flips one bit two thirds into the file, so that the length stays the same; an a
            // (0x61) would become an e (0x65).
            case "bit-flipped": bytes[bytes.Length * 2 / 3] ^= 0x04; File.WriteAllBytes(file, bytes); break;
            case "empty": File.WriteAllBytes(file, []); break;
            case "not json": File.WriteAllText(file, "<html>nope</html>"); break;
            // The replacement depends on the exact spacing the store is written with. If that
            // changes, nothing is replaced and the store stays valid.
            case "other version": File.WriteAllText(file, Encoding.UTF8.GetString(bytes).Replace("\"format\": 1", "\"format\": 9")); break;
            case "version as text": File.WriteAllText(file, Encoding.UTF8.GetString(bytes).Replace("\"format\": 1", "\"format\": \"1\"")); break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_store_loads_the_backup_and_is_kept_aside(string how)
    {
        using var dir = new StoreFolder();
        dir.SaveTwice();
        Damage(dir.Store, how);
        // Read after the damage, to compare the file kept aside byte for byte.
        var damaged = File.ReadAllBytes(dir.Store);

        var p = new FilePreferences(dir.Path);
        Assert.Equal(1, Generation.Check(p));
        var aside = Assert.Single(dir.Aside());
        Assert.Equal(damaged, File.ReadAllBytes(aside));

        // Nothing was set since loading, yet this flush must write, because the store file itself
        // was moved away.
        p.Flush(); // the loaded backup is written back as the store
        Assert.Equal(1, Generation.Check(new FilePreferences(dir.Path)));
    }

    /// <summary>A store whose checksum is right but whose data is not what the game wrote: an edit by hand, or a bug.</summary>
    static string Checksummed(string data) =>
        "{\"format\": 1, \"sha256\": \"" + Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(data))) + "\", \"data\": " + data + "}";

    /// <summary>
    /// The checksum fits in every row, so only the checks on the contents can refuse them: wrong
    /// types, a missing or misspelled section, or a number such as 99999999999, which is above the
    /// int limit of 2,147,483,647. Under floats even a plain JSON number is refused.
    /// </summary>
    public static TheoryData<string> MalformedData => new()
    {
        """{"ints": {"generation": 2}, "floats": {"half": null}}""",
        """{"ints": {"generation": 2}, "floats": {"half": 1.0}}""",
        """{"ints": {"generation": 2}, "floats": {"half": "one"}}""",
        """{"ints": {"generation": 2}, "floats": {"half": true}}""",
        """{"ints": {"generation": null}}""",
        """{"ints": {"generation": "2"}}""",
        """{"ints": {"generation": 2.5}}""",
        """{"ints": {"generation": 99999999999}}""",
        """{"ints": {"generation": 2}, "strings": {"key0": null}}""",
        """{"ints": {"generation": 2}, "strings": {"key0": 7}}""",
        """{"ints": {"generation": 2}, "strings": {"key0": {}}}""",
        """{"ints": [2]}""",
        """{"ints": 2}""",
        """{"floats": null}""",
        """[]""",
        """{}""",
        """{"Ints": {"generation": 2}, "values": {}}""",
    };

    [Theory]
    [MemberData(nameof(MalformedData))]
    public void A_store_with_a_valid_checksum_over_malformed_data_is_damaged_like_any_other(string data)
    {
        using var dir = new StoreFolder();
        dir.SaveTwice();
        File.WriteAllText(dir.Store, Checksummed(data));
        var damaged = File.ReadAllBytes(dir.Store);

        var p = new FilePreferences(dir.Path);
        Assert.Equal(1, Generation.Check(p));
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(dir.Aside())));
        // Asks the parser directly as well, since the fallback to the backup alone does not show
        // that a reason is given.
        Assert.False(PreferenceData.TryParse(Checksummed(data), out _, out var reason));
        Assert.NotEmpty(reason);
    }

    public static TheoryData<string> Unreadables => new() { "read error", "folder at the path" };

    [Theory]
    [MemberData(nameof(Unreadables))]
    public void An_unreadable_store_runs_on_the_backup_and_no_save_destroys_either_copy(string how)
    {
        using var log = new LogScope();
        using var dir = new StoreFolder();
        dir.SaveTwice();
        var calls = new FailingCalls();
        var store = File.ReadAllBytes(dir.Store);
        var backup = File.ReadAllBytes(dir.Backup);
        // The first case fails only the read and leaves the file intact; the second puts a real
        // folder at the store's path.
        if (how == "read error") calls.Unreadable.Add(dir.Store);
        else { File.Delete(dir.Store); Directory.CreateDirectory(dir.Store); }

        // The second run starts as a restarted game would, on what the failed saves of the first
        // left behind.
        for (int run = 0; run < 2; run++)
        {
            var p = new FilePreferences(dir.Path, calls);
            Assert.Equal(1, Generation.Check(p));
            Generation.Write(p, 3 + run);
            p.Flush();
            // Flushed twice, because a retry must not get through either. Writing would turn the
            // unread store into the backup or overwrite it, and it may still hold newer progress
            // than the backup.
            p.Flush();
            Assert.True(p.SaveFailing);
            Assert.False(string.IsNullOrWhiteSpace(p.SaveProblem));
            Assert.Equal(backup, File.ReadAllBytes(dir.Backup));
            if (how == "read error") Assert.Equal(store, File.ReadAllBytes(dir.Store));
            else Assert.True(Directory.Exists(dir.Store));
            // Unreadable is not the same as damaged, so nothing is moved aside, and no temporary
            // file is left.
            Assert.Empty(dir.Aside());
            Assert.False(File.Exists(dir.Store + ".tmp"));
        }
        Assert.True(log.Log.Contains("cannot read " + dir.Store, LogLevel.Error));

        // Once the file reads again (or the folder in its way is gone) saving simply resumes.
        var last = new FilePreferences(dir.Path, calls);
        // The value is set while the store still cannot be read, so the flush below has to save
        // what was held in memory.
        Generation.Write(last, 5);
        calls.Unreadable.Clear();
        if (Directory.Exists(dir.Store)) Directory.Delete(dir.Store);
        last.Flush();
        Assert.False(last.SaveFailing);
        Assert.Null(last.SaveProblem);
        Assert.Equal(5, Generation.Check(new FilePreferences(dir.Path)));
        Assert.Empty(dir.Aside());
    }

    [Fact]
    public void With_store_and_backup_both_damaged_the_game_starts_fresh_and_keeps_both_aside()
    {
        using var dir = new StoreFolder();
        dir.SaveTwice();
        Damage(dir.Store, "zero-filled");
        Damage(dir.Backup, "truncated");
        var p = new FilePreferences(dir.Path);
        Assert.Equal(0, Generation.Check(p));
        // The key must be absent, which tells a fresh start from a stored zero.
        Assert.False(p.HasKey("generation"));
        Assert.Equal(2, dir.Aside().Length);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_never_overwrites_the_first()
    {
        using var dir = new StoreFolder();
        // Loading alone moves the bad file aside, without a flush. The three rounds are fast
        // enough to fall in the same second, so a name made from the time alone would clash.
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(dir.Store, "garbage " + i);
            _ = new FilePreferences(dir.Path);
        }
        var kept = dir.Aside().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["garbage 0", "garbage 1", "garbage 2"], kept);
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_the_next_flush_retries()
    {
        using var dir = new StoreFolder();
        dir.SaveTwice();
        var good = File.ReadAllBytes(dir.Store);
        var p = new FilePreferences(dir.Path);
        Generation.Write(p, 3);

        // A folder where the temporary file should go makes the write fail, even for root.
        Directory.CreateDirectory(dir.Store + ".tmp");
        // The new text goes to the temporary file first, so a failure there leaves the store
        // untouched.
        p.Flush();
        Assert.Equal(good, File.ReadAllBytes(dir.Store));
        Assert.Equal(3, Generation.Check(p)); // the values stay in memory

        Directory.Delete(dir.Store + ".tmp");
        // No value is set again before this flush: after a failed write the values must still
        // count as unsaved.
        p.Flush();
        Assert.Equal(3, Generation.Check(new FilePreferences(dir.Path)));
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed()
    {
        using var dir = new StoreFolder();
        dir.SaveTwice();
        var stamp = File.GetLastWriteTimeUtc(dir.Store);
        var p = new FilePreferences(dir.Path);
        // The pause makes sure that a rewrite would show as a different time stamp.
        Thread.Sleep(20);
        p.Flush();
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(dir.Store));
    }
}
