/*
 * Sends reminders through one LocalNotifications while FailingCalls switches its write error from
 * none to ENOSPC, then EIO, then none again. After each stage the test compares the file on disk
 * and the running total of log lines, so the stages depend on their order.
 */
using IdleLift.Platform;
using IdleLift.Services;

namespace IdleLift.Tests.Store;

/// <summary>The pending reminders' file on a disk that fills up and frees again.</summary>
public class ReminderFileTests
{
    static ScheduledNotification Reminder(int id) => new(id, "Back to the gym", "# waits", "icon_0", "icon_1", 255, 255, 255, 255,
        new DateTime(2030, 1, 1), "channel");

    [Fact]
    public void A_full_disk_leaves_the_last_file_no_temporary_one_and_one_log_line_until_it_changes_or_recovers()
    {
        using var dir = new StoreFolder();
        using var scope = new LogScope();
        var calls = new FailingCalls();
        var center = new LocalNotifications(dir.Path, calls);
        string path = dir.File(LocalNotifications.FileName);
        center.Send(Reminder(1));
        string before = File.ReadAllText(path);
        List<string> Said() => scope.Log.Lines().FindAll(l => l.StartsWith("Notifications:"));

        calls.WriteError = FileCalls.ENOSPC;
        // Ids 2 to 9 are eight failed sends with the same error, and together they may add one
        // line, not eight.
        for (int i = 2; i <= 9; i++) center.Send(Reminder(i));
        Assert.Equal(before, File.ReadAllText(path));
        Assert.False(DataFiles.Exists(path + ".tmp"), "a failed write left its temporary file");
        Assert.Single(Said());
        Assert.Contains("No space left on device", Said()[0]);

        calls.WriteError = FileCalls.EIO;
        // A different error is worth a new line, which takes the total from one to two.
        center.Send(Reminder(10));
        Assert.Equal(2, Said().Count);
        Assert.Contains("Input/output error", Said()[1]);

        calls.WriteError = 0;
        center.Send(Reminder(11));
        // This second good send must log nothing: the total stays at three, one line for each
        // error and one for the recovery.
        center.Send(Reminder(12));
        Assert.Equal(3, Said().Count);
        Assert.Contains("written again", Said()[2]);
        Assert.Contains("\"Id\":12", File.ReadAllText(path));
        Assert.False(DataFiles.Exists(path + ".tmp"));
    }
}
