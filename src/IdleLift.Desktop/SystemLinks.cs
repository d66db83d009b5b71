using System.Diagnostics;

namespace IdleLift.Desktop;

/// <summary>The desktop's browser and notification service: xdg-open and notify-send, each started with an argument
/// list (never through a shell, so no address or text can run anything), and not waited for.</summary>
static class SystemLinks
{
    /// <summary>Throws when the browser opener cannot be started, so the game can tell the player.</summary>
    public static void Open(string url) => Start("xdg-open", url);

    public static void Notify(string title, string body)
    {
        try { Start("notify-send", "--app-name=IdleLift", title, body); }
        catch (Exception e) { IdleLift.Platform.Debug.LogWarning(HostLog.Host, $"notify-send could not be started ({e.Message})"); }
    }

    static void Start(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info) ?? throw new InvalidOperationException(program + " did not start");
    }
}
