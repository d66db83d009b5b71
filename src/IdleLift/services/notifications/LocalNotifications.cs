using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>A notification channel as the reminders register it.</summary>
public sealed record NotiChannel(string Id, string Name, string Description, int Importance, bool CanBypassDnd, bool CanShowBadge,
    bool EnableLights, bool EnableVibration, long[]? VibrationPattern, int LockScreenVisibility);

/// <summary>A scheduled reminder, exactly as it was sent.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Text, string SmallIcon, string LargeIcon,
    byte R, byte G, byte B, byte A, DateTime FireTime, string Channel);

/// <summary>
/// The desktop's local-notification service: it keeps the pending reminders (in the data folder, so a later start
/// can see what was left pending), shows the due ones through the host's notifier while the game sits in the
/// background, and forgets them all when cancelled.
/// </summary>
public sealed class LocalNotifications
{
    public static LocalNotifications Current => Shared<LocalNotifications>.Value;

    readonly List<ScheduledNotification> pending = new();
    readonly List<NotiChannel> channels = new();
    int nextHandle;

    public IReadOnlyList<ScheduledNotification> Pending => pending;
    public IReadOnlyList<NotiChannel> Channels => channels;

    public void RegisterChannel(NotiChannel channel)
    {
        channels.RemoveAll(c => c.Id == channel.Id);
        channels.Add(channel);
    }

    /// <summary>Schedules one reminder and answers its identifier.</summary>
    public int Send(ScheduledNotification notification)
    {
        pending.Add(notification);
        Write();
        return ++nextHandle;
    }

    public void CancelAll()
    {
        if (pending.Count == 0) return;
        pending.Clear();
        Write();
    }

    /// <summary>Shows and drops every reminder due by <paramref name="now"/>.</summary>
    public int FireDue(DateTime now)
    {
        int fired = 0;
        for (int i = pending.Count - 1; i >= 0; i--)
        {
            var n = pending[i];
            if (n.FireTime > now) continue;
            pending.RemoveAt(i);
            fired++;
            try { host?.Notify?.Invoke(n.Title, n.Text); }
            catch (Exception e) { Debug.LogWarning(LogCategories.Notifications, $"the desktop notifier failed: {e.Message}"); }
        }
        if (fired > 0) Write();
        return fired;
    }

    public const string FileName = "notifications.json";

    /// <summary>A folder of this center's own (tests); null writes in the host's data folder, if it has one.</summary>
    readonly string? ownFolder;
    /// <summary>The services of the game this center was made in: its data folder and its desktop notifier.</summary>
    readonly HostServices? host = Engine.CurrentOrNull?.HostServices;
    readonly FileCalls disk;
    /// <summary>Why the last write failed, or null after one that worked: a disk that stays full is logged once, not
    /// at every reminder.</summary>
    string? writeProblem;

    public LocalNotifications() : this(null, DataFiles.Disk) { }

    internal LocalNotifications(string? folder, FileCalls disk)
    {
        ownFolder = folder;
        this.disk = disk;
    }

    void Write()
    {
        string? folder = ownFolder ?? host?.DataFolder;
        if (folder == null) return;
        string path = Path.Combine(folder, FileName);
        try
        {
            DataFiles.Replace(path, JsonSerializer.Serialize(pending), disk);
            if (writeProblem != null) Debug.Log(LogCategories.Notifications, $"{path} is written again.");
            writeProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e.Message == writeProblem) return;
            writeProblem = e.Message;
            Debug.LogWarning(LogCategories.Notifications, $"cannot write {path} ({e.Message}); the reminders stay in memory.");
        }
    }
}
