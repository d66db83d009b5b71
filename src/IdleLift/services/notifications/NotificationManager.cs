using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;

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
        if (RemoteFirebase.Instance != null) SetTextNotification();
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

    /// <summary>The money waiting after <paramref name="timeOffline"/> seconds, by the remote configuration's offline rate.</summary>
    public double GetMoneyOffline(int timeOffline)
    {
        var config = RemoteFirebase.Instance?.data_Config;
        if (config == null) return 0;
        int units = config.timePerReward == 0 ? 0 : timeOffline / config.timePerReward;
        // The live balance, as the progress record stores it (a 32-bit float).
        float money = (float)(GameUIManager.Instance?.energyCurrent ?? DataManager.Instance?.energyCurrent ?? 0);
        return money * (config.balanceFactorOfflineEarning * (float)units);
    }

    public void SendNotification(int id, string content, int timeSec) =>
        Center.Send(new ScheduledNotification(id, content, "", "small_icon", "large_icon_" + id, 0, 162, 255, 255,
            engine.Clock.Now.AddSeconds(timeSec), ChannelId));
}
