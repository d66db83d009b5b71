/*
 * Tests the progress backups and the carried save at two levels. BackupFolderTests calls
 * SaveBackups directly on a scratch folder with small hand-built stores, while BackupRestoreTests
 * and CarrySaveTests drive a whole headless gym by clicking objects by their canvas path and then
 * advancing time so the popups can react. Results are read from the files in the data folder, from
 * the live gym and from log or popup texts. A load that goes through replaces the gym's Data
 * object, so tests keep the earlier reference and compare identity to tell whether anything was
 * loaded. CarrySaveTests moves text between two data folders by a shared clipboard field or a
 * dropped file.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Tests.Gym;
using IdleLift.Tests.Store;

namespace IdleLift.Tests.Save;

/// <summary>The backups folder on its own: what is kept, what is let go, what is refused.</summary>
public class BackupFolderTests : IDisposable
{
    readonly StoreFolder data = new();
    /// <summary>
    /// The SaveBackups calls get their folder and time as arguments, so the host plays nothing and
    /// its one stage is empty. Its log is what the tests read to see that a refusal or a failed
    /// write was reported.
    /// </summary>
    readonly HeadlessHost host = new(GameCanvas.Size, s => s.Register(0, "stage", _ => { }), 0);
    /// <summary>
    /// Only the path is worked out here. The folder does not exist until a backup creates it, and
    /// the blocked-folder test depends on that.
    /// </summary>
    string Folder => Path.Combine(data.Path, SaveBackups.FolderName);
    /// <summary>
    /// Nine in the morning leaves room to add five hours and still be on the same day.
    /// </summary>
    static readonly DateTime Day1 = new(2027, 1, 1, 9, 0, 0);

    public void Dispose()
    {
        host.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Builds the text of a small store that passes the checks, with only a level, a money value
    /// and an exit time. Level and money differ from call to call so that a test can tell which
    /// store a kept backup came from. CarrySaveTests encodes the same stores, hence internal.
    /// </summary>
    internal static string Store(int level, float money)
    {
        var d = new PreferenceData();
        d.Set("levelPlayer", new PreferenceData.Entry(PreferenceData.Kind.Int, i: level));
        d.Set("energyCurrent", new PreferenceData.Entry(PreferenceData.Kind.Float, f: money));
        d.Set("dateTimeExit", new PreferenceData.Entry(PreferenceData.Kind.String, s: "2027-01-01T09:00:00+00:00"));
        return d.ToText();
    }

    /// <summary>
    /// GetFiles promises no order, so the names are sorted. The date in a daily name is written
    /// year, month, day with leading zeros, which makes ordinal order the same as date order.
    /// </summary>
    string[] Names(string prefix) =>
        Directory.GetFiles(Folder, prefix + "*").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void A_day_keeps_one_backup_and_the_week_keeps_seven_whatever_the_clock_does()
    {
        Assert.True(SaveBackups.TakeDaily(Folder, Store(1, 10), null, Day1));
        Assert.False(SaveBackups.TakeDaily(Folder, Store(2, 20), null, Day1.AddHours(5))); // the same day: the first stands
        // Days 1 to 9 after 1 January are the 2nd to the 10th. With the first backup that makes
        // ten, of which the last seven, the 4th to the 10th, must be left.
        for (int day = 1; day < 10; day++) Assert.True(SaveBackups.TakeDaily(Folder, Store(day, day * 100), null, Day1.AddDays(day)));
        string[] week = Names("daily-");
        // Range(3, 7) yields 3 to 9, and the added 1 turns these offsets from Day1 into the days
        // 04 to 10.
        Assert.Equal(Enumerable.Range(3, 7).Select(d => $"daily-2027-01-{d + 1:00}.json"), week);

        // The clock moved back a month: no new one, and none of the newer seven is let go.
        Assert.False(SaveBackups.TakeDaily(Folder, Store(1, 1), null, Day1.AddDays(-30)));
        Assert.Equal(week, Names("daily-"));
        // Back to a day between them that has none (a skipped day): it is kept, and the oldest goes.
        File.Delete(Path.Combine(Folder, "daily-2027-01-07.json"));
        // Deleting the 7th left six files, so this one, six days after the 1st, fills the gap and
        // brings the count back to seven. The folder must then hold the very same week of names.
        Assert.True(SaveBackups.TakeDaily(Folder, Store(6, 600), null, Day1.AddDays(6)));
        Assert.Equal(week, Names("daily-"));
        // The refused day, 2 December 2026, lies before the kept week, and the refusal has to be
        // explained in the log.
        Assert.Contains(host.Log.Entries(), e => e.Text.Contains("before the 7 daily backups kept"));
    }

    [Fact]
    public void Unlocks_and_replaced_progress_keep_their_last_few_in_order_even_with_the_clock_moved_back()
    {
        // Odd numbers go forward and even ones back: 1 is 2 January, 2 is 30 December, 6 is 26
        // December, 7 is 8 January. Pruning by date would let 6 and 4 go first, so only pruning by
        // sequence number leaves 3 to 7.
        for (int n = 1; n <= 7; n++)
            Assert.True(SaveBackups.TakeAtUnlock(Folder, Store(n, n), null, Day1.AddDays(n % 2 == 0 ? -n : n)));
        var unlocks = SaveBackups.List(Folder, null).Where(e => e.Kind == BackupKind.Unlock).OrderBy(e => e.Sequence).ToList();
        Assert.Equal([3, 4, 5, 6, 7], unlocks.Select(e => e.Sequence));
        Assert.Equal([3, 4, 5, 6, 7], unlocks.Select(e => e.Level));

        // KeepReplaced answers null when the backup was written and a problem text when it was
        // not, unlike the Take methods, which return true on success. All five calls carry the
        // same time, so the time cannot decide which three stay; the last three calls must win.
        for (int n = 1; n <= 5; n++) Assert.Null(SaveBackups.KeepReplaced(Folder, Store(n, n), null, Day1));
        Assert.Equal([3, 4, 5], SaveBackups.List(Folder, null).Where(e => e.Kind == BackupKind.Replaced).Select(e => e.Level).Order());
    }

    [Fact]
    public void A_store_that_does_not_check_out_is_never_written_and_a_blocked_folder_is_a_log_line()
    {
        // Forty characters cut the store off in the middle, so the text no longer parses. The
        // check has to come before the write, or a useless file would take a place among the few
        // unlock backups.
        string torn = Store(3, 3)[..40];
        Assert.False(SaveBackups.TakeAtUnlock(Folder, torn, null, Day1));
        Assert.False(Directory.Exists(Folder) && Directory.GetFiles(Folder).Length > 0);

        // This write works only while no directory has that name, so it also relies on the refused
        // backup above not having created the folder.
        File.WriteAllText(Folder, "a file where the folder goes"); // as a full disk would, every write fails
        Assert.False(SaveBackups.TakeDaily(Folder, Store(3, 3), null, Day1));
        Assert.NotNull(SaveBackups.KeepReplaced(Folder, Store(3, 3), null, Day1));
        // Listing a path that is a file gives an empty list and does not throw.
        Assert.Empty(SaveBackups.List(Folder, null));
        Assert.Contains(host.Log.Entries(), e => e.Level == LogLevel.Warning && e.Text.Contains("could not write the backup"));
    }
}

/// <summary>Backups and carried saves in the real gym: the list, the question, the swap, and what survives it.</summary>
public class BackupRestoreTests : IDisposable
{
    readonly StoreFolder data = new();
    GymHost gym;
    string Backups => Path.Combine(data.Path, SaveBackups.FolderName);

    /// <summary>
    /// The gym is made in the constructor because a field initializer cannot use another instance
    /// field, here the data folder's path.
    /// </summary>
    public BackupRestoreTests() => gym = new GymHost(dataFolder: data.Path);

    /// <summary>
    /// The gym works inside the data folder, so it is closed before the folder is disposed.
    /// </summary>
    public void Dispose()
    {
        gym.Dispose();
        data.Dispose();
    }

    /// <summary>
    /// Sets the progress on the live UI object and saves at once, so that a following StoreNow
    /// returns a store with these values in it.
    /// </summary>
    void Play(int level, double money)
    {
        gym.Ui.levelPlayer = level;
        gym.Ui.energyCurrent = money;
        gym.Data.SaveData();
    }

    /// <summary>
    /// The whole store as text, in the form the backup calls take. It shows the progress of the
    /// last save, so call Play first.
    /// </summary>
    string StoreNow() => ((PreferenceStore)gym.Host.Engine.Prefs).Snapshot();

    void OpenFromSettings(string button)
    {
        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/" + button);
        gym.Host.Advance(0.3f);
    }

    /// <summary>
    /// The popup and the question are looked up at each use and not kept in fields, because a
    /// restore replaces the gym under the test.
    /// </summary>
    BackupsPopup List => Slot<BackupsPopup>.Value!;
    ConfirmLoadPopup Confirm => gym.Host.Find<ConfirmLoadPopup>("BackupsCanvas/PopupConfirmLoad");

    /// <summary>
    /// Writes straight into the folder, past the checks SaveBackups makes before it writes. That is
    /// the only way for these tests to get a damaged file into the list.
    /// </summary>
    void WriteBackup(string name, string text)
    {
        Directory.CreateDirectory(Backups);
        File.WriteAllText(Path.Combine(Backups, name), text);
    }

    [Fact]
    public void The_list_shows_each_backup_with_its_level_and_money_and_a_damaged_one_greyed_that_takes_no_tap()
    {
        Play(7, 5000);
        // The one good backup is dated after the three daily files written below and is expected
        // in the first row.
        SaveBackups.TakeAtUnlock(Backups, StoreNow(), gym.Data, new DateTime(2026, 3, 1, 18, 30, 0));
        WriteBackup("daily-2026-02-27.json", StoreNow()[..200]); // torn
        var outOfRange = new PreferenceData();
        outOfRange.Set("levelArmSpeed", new PreferenceData.Entry(PreferenceData.Kind.Int, i: -4)); // whole, but no load keeps it
        outOfRange.Set("levelPlayer", new PreferenceData.Entry(PreferenceData.Kind.Int, i: 3));
        WriteBackup("daily-2026-02-28.json", outOfRange.ToText());
        // The JSON is valid and the format number is right, yet there is no store inside, so it
        // must count as damaged too.
        WriteBackup("daily-2026-02-26.json", "{\"format\": 1, \"name\": \"another game's save\"}");
        WriteBackup("notes.json", "not a backup's name: never listed");

        OpenFromSettings("Backups");
        Assert.True(List.gameObject.activeSelf);
        // One unlock backup and three daily files make four; notes.json does not count.
        Assert.Equal(4, List.Shown.Count);
        Assert.Equal([false, true, true, true], List.Shown.Select(e => e.Damaged));
        var good = gym.Host.Find("BackupsCanvas/PopupBackups/Card/Row0").transform;
        Assert.Equal("Lv 7", good.Find("Level")!.GetComponent<Label>()!.text);
        Assert.Equal(CurrencyManager.Convert(5000), good.Find("Money")!.GetComponent<Label>()!.text);
        Assert.Equal("At a new station", good.Find("Why")!.GetComponent<Label>()!.text);

        // A damaged row stays visible but its button is off. The click is sent all the same, to
        // prove that it does not open the question.
        for (int row = 1; row <= 3; row++)
        {
            var damaged = gym.Host.Find($"BackupsCanvas/PopupBackups/Card/Row{row}");
            Assert.Equal(BackupsPopup.DamagedText, damaged.transform.Find("Money")!.GetComponent<Label>()!.text);
            Assert.False(damaged.GetComponent<Button>()!.interactable);
            gym.Host.Click(damaged.transform.Path);
            gym.Host.Advance(0.3f);
            Assert.False(Confirm.IsOpen);
        }
        // Only the file of 28 February holds a bad levelArmSpeed as its fault, so finding that
        // name in the reason also shows that the second entry is this file. The reason must name
        // the value that was refused.
        Assert.False(SaveBackups.TryRead(List.Shown[1].Path, gym.Data, out _, out var reason));
        Assert.Contains("levelArmSpeed", reason);
    }

    [Fact]
    public void A_restore_plays_the_backup_through_the_next_autosave_and_a_restart_and_keeps_what_it_replaced()
    {
        // Level 7 goes into the backup and level 12 becomes the live progress. The two are far
        // apart in level and money, so every later assert can tell which one it sees.
        Play(7, 5000);
        SaveBackups.TakeAtUnlock(Backups, StoreNow(), gym.Data, gym.Host.Clock.Now);
        Play(12, 9_000_000); // the player went on from there
        var before = gym.Data;

        OpenFromSettings("Backups");
        gym.Host.Click("BackupsCanvas/PopupBackups/Card/Row0");
        gym.Host.Advance(0.3f);
        Assert.True(Confirm.IsOpen);
        Assert.Equal(BackupsPopup.Question, Confirm.question!.text);
        var listCard = gym.Host.Find("BackupsCanvas/PopupBackups/Card");
        Assert.False(listCard.activeSelf); // the question stands in the list's place
        gym.Host.Click("BackupsCanvas/PopupConfirmLoad/Card/Cancel");
        gym.Host.Advance(0.3f);
        Assert.True(listCard.activeSelf);
        // Cancel must leave the very same Data object in place, not an equal one loaded again.
        Assert.Same(before, gym.Data);

        gym.Host.Click("BackupsCanvas/PopupBackups/Card/Row0");
        gym.Host.Advance(0.3f);
        gym.Host.Click("BackupsCanvas/PopupConfirmLoad/Card/Yes");
        gym.Host.Advance(0.5f);

        Assert.NotSame(before, gym.Data); // a new gym, loaded from the restored store
        Assert.Equal(7, gym.Ui.levelPlayer);
        // The gym may earn a little while the test advances time, so the money is checked as a
        // range. Its top, 100,000, is far below the 9,000,000 of the replaced progress.
        Assert.InRange(gym.Ui.energyCurrent, 5000, 100_000);
        // Waits past the delay after which the offline popup could open; an earlier check would
        // prove nothing.
        gym.Host.Advance(GameUIManager.OfflineDelay + 1);
        Assert.False(gym.Ui.popupOffline!.gameObject.activeSelf); // nobody was away: no welcome back
        // The restore must first have written the progress it was about to replace, level 12, as a
        // backup of its own kind.
        var replaced = Assert.Single(SaveBackups.List(Backups, gym.Data), e => e.Kind == BackupKind.Replaced);
        Assert.Equal(12, replaced.Level);
        Assert.Equal(9_000_000, replaced.Money, 1);

        gym.Host.Advance(DataManager.SaveEvery + 1); // the autosave writes the live progress
        // The restart reads the store from the disk again. If the autosave had written the old
        // progress over the restored one, level 12 would come back here.
        gym.Restart();
        Assert.Equal(7, gym.Ui.levelPlayer);
        Assert.InRange(gym.Ui.energyCurrent, 5000, 100_000);
    }

    [Fact]
    public void A_restore_that_cannot_keep_the_progress_now_changes_nothing()
    {
        Play(7, 5000);
        SaveBackups.TakeAtUnlock(Backups, StoreNow(), gym.Data, gym.Host.Clock.Now);
        Play(12, 9_000_000);
        OpenFromSettings("Backups");
        // Something stands where the replaced progress would be written (as a full disk would, the write fails).
        gym.Host.ClockFollowsFrames = false;
        // The name holds the time to the second, so the clock is held still above; if it moved on
        // during the Advance calls, the backup would get another name and miss this directory. The
        // number is 0001 because no progress has been replaced in this folder yet.
        Directory.CreateDirectory(Path.Combine(Backups, $"replaced-0001-{gym.Host.Clock.Now:yyyyMMdd-HHmmss}.json"));
        var before = gym.Data;
        gym.Host.Click("BackupsCanvas/PopupBackups/Card/Row0");
        gym.Host.Advance(0.3f);
        gym.Host.Click("BackupsCanvas/PopupConfirmLoad/Card/Yes");
        gym.Host.Advance(0.5f);
        // The old progress is kept before the chosen backup is loaded. When that first step fails
        // the restore stops, with the same Data object and level 12 still in play.
        Assert.Same(before, gym.Data);
        Assert.Equal(12, gym.Ui.levelPlayer);
        Assert.Contains("could not be kept as a backup", List.message!.text);
        Assert.Contains("Nothing was changed", List.message.text);
    }

    [Fact]
    public void The_gym_takes_the_days_backup_at_its_start_and_one_at_a_station_unlock_and_a_blocked_folder_never_stops_the_save()
    {
        Play(4, 400);
        gym.Restart(); // a store with a full save in it: today's backup is taken as it opens
        // Exactly one backup also means that the first start, on an empty data folder, took none.
        var daily = Assert.Single(SaveBackups.List(Backups, gym.Data));
        Assert.Equal((BackupKind.Daily, 4), (daily.Kind, daily.Level));

        // Unlocking the Leg gym the way a player does keeps the progress with the unlock in it.
        gym.Ui.energyCurrent = 1e9;
        // Presses the same button levelUnlock times, with the money set above to pay for it, until
        // the next station opens.
        for (int i = 0; i < gym.Data.config.levelUnlock; i++) gym.Press(0, 0);
        var unlock = Assert.Single(SaveBackups.List(Backups, gym.Data), e => e.Kind == BackupKind.Unlock);
        // The unlock count inside the backup must already be 1: the backup is taken after the
        // unlock is stored, so a restore does not lose the station.
        Assert.True(unlock.Data!.TryGet("numPartUnlock", out var unlocked));
        Assert.Equal(1, unlocked.i);

        // A session that runs past midnight takes the new day's within a minute.
        gym.Host.Clock.Now = gym.Host.Clock.Now.Date.AddDays(1).AddMinutes(1);
        // Advancing just past one check interval is enough for the keeper to notice the new date;
        // no restart is involved.
        gym.Host.Advance(BackupKeeper.CheckEvery + 1);
        Assert.Equal(2, SaveBackups.List(Backups, gym.Data).Count(e => e.Kind == BackupKind.Daily));

        // Swaps the folder for a file of the same name, so that every later backup write fails.
        Directory.Delete(Backups, recursive: true);
        File.WriteAllText(Backups, "in the way");
        int flushes = gym.Host.Disk.Flushes;
        // Called directly, since the station is already unlocked. It must return normally although
        // the backup cannot be written.
        IdleLift.Save.BackupKeeper.AtUnlock();
        gym.Host.Advance(DataManager.SaveEvery + 1);
        // The flush count must still grow and SaveProblem must stay null: a failed backup is
        // logged but is not reported as a failed save.
        Assert.True(gym.Host.Disk.Flushes > flushes);
        Assert.Null(gym.Host.Engine.Prefs.SaveProblem);
        Assert.Contains(gym.Host.Log.Entries(), e => e.Text.Contains("could not write the backup"));
    }
}

/// <summary>A save carried from one computer's data folder to another's.</summary>
public class CarrySaveTests : IDisposable
{
    /// <summary>
    /// Two folders play two computers. Nothing passes between them but the clipboard text or the
    /// exported file.
    /// </summary>
    readonly StoreFolder first = new(), second = new();
    string? clipboard;

    public void Dispose()
    {
        first.Dispose();
        second.Dispose();
    }

    /// <summary>
    /// Opens a gym on the given folder and joins it to the test's clipboard field, so what one gym
    /// copies another can paste. The caller disposes it.
    /// </summary>
    GymHost Gym(StoreFolder folder)
    {
        var gym = new GymHost(dataFolder: folder.Path);
        gym.Host.Services.SetClipboard = text => clipboard = text;
        gym.Host.Services.GetClipboard = () => clipboard;
        return gym;
    }

    static CarrySavePopup OpenCarry(GymHost gym)
    {
        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/SaveCode");
        gym.Host.Advance(0.3f);
        return Slot<CarrySavePopup>.Value!;
    }

    [Theory]
    [InlineData("paste")]
    [InlineData("drop")]
    public void An_exported_save_loads_on_another_data_folder_after_its_own_progress_is_kept(string how)
    {
        string file;
        // The first gym is closed before the second opens, because OpenCarry reads the popup from
        // a static slot that does not say which gym it belongs to.
        using (var gym = Gym(first))
        {
            gym.Ui.levelPlayer = 9;
            gym.Ui.energyCurrent = 123_456;
            var carry = OpenCarry(gym);
            gym.Host.Click("BackupsCanvas/PopupCarrySave/Card/Export");
            gym.Host.Advance(0.3f);
            file = carry.ExportedFile!;
            Assert.Equal(Path.Combine(first.Path, "exports", "idlelift-save-2026-03-02.txt"), file);
            Assert.Contains(file, carry.path!.text);
            Assert.StartsWith(SaveCode.Prefix, clipboard);
            // The file ends with a line break that the clipboard text lacks, so the drop case
            // passes only if the import accepts a code with white space after it.
            Assert.Equal(clipboard + "\n", File.ReadAllText(file));
        }

        using (var gym = Gym(second))
        {
            gym.Ui.levelPlayer = 2;
            gym.Ui.energyCurrent = 50;
            var carry = OpenCarry(gym);
            // The paste case uses the text the first gym left in the clipboard field; the drop
            // case reads the exported file from the first folder.
            if (how == "paste") gym.Host.Click("BackupsCanvas/PopupCarrySave/Card/Paste");
            else gym.Host.Services.DroppedFiles.Enqueue(file);
            gym.Host.Advance(0.3f);
            var confirm = gym.Host.Find<ConfirmLoadPopup>("BackupsCanvas/PopupConfirmLoad");
            Assert.True(confirm.IsOpen);
            Assert.Contains("level 9", confirm.question!.text);
            gym.Host.Click("BackupsCanvas/PopupConfirmLoad/Card/Yes");
            gym.Host.Advance(0.5f);

            Assert.Equal(9, gym.Ui.levelPlayer);
            // At least the carried 123,456, with room for what the gym earns meanwhile. The 50
            // this gym had before would fall outside.
            Assert.InRange(gym.Ui.energyCurrent, 123_456, 200_000);
            var kept = Assert.Single(SaveBackups.List(Path.Combine(second.Path, SaveBackups.FolderName), gym.Data), e => e.Kind == BackupKind.Replaced);
            Assert.Equal((BackupKind.Replaced, 2), (kept.Kind, kept.Level));
            // Starting again from the second folder shows that the carried save was written to
            // disk and not just loaded into memory.
            gym.Restart();
            Assert.Equal(9, gym.Ui.levelPlayer);
        }
    }

    /// <summary>
    /// Pairs each bad code with the exact message it must give. Most rows start from one good code
    /// and spoil a single part, so that the message can only come from that part.
    /// </summary>
    public static TheoryData<string, string> Refused()
    {
        string good = SaveCode.Encode(BackupFolderTests.Store(5, 500));
        string body = good[SaveCode.Prefix.Length..];
        // A code is the prefix, the packed store, a dot and the checksum. The last dot splits the
        // body, so a row can replace one side and keep the other.
        int dot = body.LastIndexOf('.');
        // Picks a letter that is sure to differ from the one in place: an A becomes B and anything
        // else becomes A.
        char flipped = body[10] == 'A' ? 'B' : 'A';
        var outOfRange = new PreferenceData();
        outOfRange.Set("levelPlayer", new PreferenceData.Entry(PreferenceData.Kind.Int, i: 5));
        outOfRange.Set("totalDiamond", new PreferenceData.Entry(PreferenceData.Kind.Int, i: -100));
        // Encode packs text without checking that it is a usable store, which lets two rows carry
        // a correct wrapping around bad contents. The last row is too long by the length of the
        // prefix, since the letters alone already fill MaxCodeChars.
        return new TheoryData<string, string>
        {
            { "", SaveCode.Empty },
            { "  \n\t ", SaveCode.Empty },
            { good[..(good.Length / 2)], SaveCode.Damaged },                                       // cut short
            { SaveCode.Prefix + body[..10] + flipped + body[11..], SaveCode.Damaged },              // a character changed
            { SaveCode.Prefix + body[..dot] + ".00000000", SaveCode.Damaged },                      // the checksum does not match
            { SaveCode.Prefix + "!!not*base64!!." + body[(dot + 1)..], SaveCode.Damaged },
            { SaveCode.Prefix + Convert.ToBase64String("plain, not packed"u8.ToArray()) + ".12345678", SaveCode.Damaged },
            { SaveCode.Encode("{\"format\": 1, \"sha256\": \"00\", \"data\": {}}"), SaveCode.Damaged }, // ours outside, no store inside
            { SaveCode.Encode(outOfRange.ToText()), SaveCode.Damaged },                             // a value no load would keep
            { "IDLELIFT2:" + body, SaveCode.Newer },
            { "IDLELIFT999:" + body, SaveCode.Newer },
            { "IDLELIFT:" + body, SaveCode.NotOurs },
            { "OTHERGAME1:" + body, SaveCode.NotOurs },
            { BackupFolderTests.Store(5, 500), SaveCode.NotOurs },                                  // a bare store, not a code
            { "{\"player\": {\"gold\": 1e9}}", SaveCode.NotOurs },
            { SaveCode.Prefix + new string('A', SaveCode.MaxCodeChars), SaveCode.TooLong },
        };
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_code_that_is_damaged_newer_foreign_empty_or_huge_is_refused_and_changes_nothing(string code, string message)
    {
        using var gym = Gym(first);
        gym.Ui.levelPlayer = 4;
        var before = gym.Data;
        var carry = OpenCarry(gym);
        clipboard = code;
        gym.Host.Click("BackupsCanvas/PopupCarrySave/Card/Paste");
        gym.Host.Advance(0.3f);
        Assert.Equal(message, carry.Said);

        // The same text as a dropped file is refused the same way.
        string file = first.File("dropped.txt");
        File.WriteAllText(file, code);
        gym.Host.Services.DroppedFiles.Enqueue(file);
        gym.Host.Advance(0.3f);
        Assert.Equal(message, carry.Said);

        // A refused code never gets as far as the question.
        Assert.False(gym.Host.Find<ConfirmLoadPopup>("BackupsCanvas/PopupConfirmLoad").IsOpen);
        Assert.Same(before, gym.Data);
        Assert.Equal(4, gym.Ui.levelPlayer);
        // The backups folder must not even exist: the present progress is kept only once a load is
        // confirmed, so a refusal leaves no trace on disk.
        Assert.False(Directory.Exists(Path.Combine(first.Path, SaveBackups.FolderName)));
    }

    /// <summary>A device that never ends reports a length of 0: the read stops past the longest code instead of
    /// filling the memory.</summary>
    [Fact]
    public void A_dropped_file_that_never_ends_is_refused_as_too_long()
    {
        // The device exists on Unix-like systems only; elsewhere the test ends here without
        // checking anything.
        if (!File.Exists("/dev/zero")) return;
        using var gym = Gym(first);
        var carry = OpenCarry(gym);
        gym.Host.Services.DroppedFiles.Enqueue("/dev/zero");
        gym.Host.Advance(0.3f);
        Assert.Equal(SaveCode.TooLong, carry.Said);
    }
}
