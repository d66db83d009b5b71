namespace IdleLift.Services;

/// <summary>The other phone platform's reminder list; that platform is not built, so it does nothing.</summary>
public sealed class NotificationManagerIOS : IdleLift.Platform.Component
{
    public NotiData[] arNotiDatas = [];
}
