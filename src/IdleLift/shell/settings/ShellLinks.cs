using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Opens web pages (store pages, the privacy page) in the system browser through the host's link handler. Only
/// http and https addresses go out; anything else is logged and dropped.
/// </summary>
public static class ShellLinks
{
    /// <summary>The host's browser launcher; without one (headless runs) links are only logged.</summary>
    public static Action<string>? Handler { get; set; }

    public static bool IsWebUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static bool Open(string? url)
    {
        if (!IsWebUrl(url))
        {
            Debug.LogWarning($"Links: '{url}' is not an http or https address; not opened.");
            return false;
        }
        Debug.Log($">>open url {url}");
        Shared<Opened>.Value.last = url;
        try { Handler?.Invoke(url!); }
        catch (Exception e) { Debug.LogWarning($"Links: could not open {url}: {e.Message}"); }
        return true;
    }

    sealed class Opened { public string? last; }

    /// <summary>The address last opened in this run, for the tests.</summary>
    public static string? LastOpened => Shared<Opened>.Value.last;
}
