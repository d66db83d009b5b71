using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Rewards;

namespace IdleLift.Services;

/// <summary>
/// The come-back reminders: leaving the game (to the background or quitting) schedules every reminder, its "#"
/// replaced by the money the player would find after that long; coming back cancels every one still pending.
/// </summary>
public sealed class NotificationManager : Component
{
    public const string ChannelId = "default_channel";

    public NotiData[] arNotiDatas = [];
    public NotiChannel? defaultNotiChannel;
    float fireCheck;

    static LocalNotifications Center => LocalNotifications.Current;

    protected internal override void Start()
    {
        defaultNotiChannel = new NotiChannel(ChannelId, "Default Channel", "For Generic Notifications", 3, false, false, false, false, null, 0);
        Center.RegisterChannel(defaultNotiChannel);
        Center.CancelAll();
    }

    protected internal override void Update()
    {
        // Reminders only come due while the player is away; once a second is plenty.
        if (!engine.IsPaused) return;
        fireCheck += Time.unscaledDeltaTime;
        if (fireCheck < 1) return;
        fireCheck = 0;
        Center.FireDue(engine.Clock.Now);
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (!paused) Center.CancelAll();
        else if (RemoteFirebase.Instance != null) SetTextNotification();
    }

    protected internal override void OnApplicationQuit()
    {
        // Quitting from the background: the trip there has scheduled them already.
        if (!engine.IsPaused && RemoteFirebase.Instance != null) SetTextNotification();
    }

    public void SetTextNotification()
    {
        for (int i = 0; i < arNotiDatas.Length; i++)
        {
            var data = arNotiDatas[i];
            string text = data.content.Contains('#') ? data.content.Replace("#", Util.Convert(GetMoneyOffline(data.sec))) : data.content;
            SendNotification(i + 1, text, data.sec);
        }
    }

    /// <summary>The money waiting after <paramref name="timeOffline"/> seconds: what the welcome back will pay for
    /// that absence at the income in force now, so a reminder never promises more than the game gives.</summary>
    public double GetMoneyOffline(int timeOffline)
    {
        double perTick = GameUIManager.Instance?.energyPerSec ?? DataManager.Instance?.energyPerSec ?? 0;
        return PopupOffline.Earnings(timeOffline, perTick);
    }

    public void SendNotification(int id, string content, int timeSec) =>
        Center.Send(new ScheduledNotification(id, content, "", "small_icon", "large_icon_" + id, 0, 162, 255, 255,
            engine.Clock.Now.AddSeconds(timeSec), ChannelId));
}
