using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// Opens web pages (store pages, the privacy page) in the system browser through the host's link opener (none in
/// headless runs, where links are only logged). Only
/// http and https addresses go out; anything else is logged and dropped.
/// </summary>
public static class ShellLinks
{
    public static bool IsWebUrl(string? url) => WebAddress(url) != null;

    /// <summary>The address the browser is given: the normalised form of a web address as it was checked, or null.
    /// The raw text never goes out, and a control character anywhere refuses it: the parser quietly drops tabs and
    /// line breaks, so the text could carry a second address or an option past the check.</summary>
    public static string? WebAddress(string? url)
    {
        if (url == null) return null;
        foreach (char c in url)
            if (char.IsControl(c)) return null;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.AbsoluteUri
            : null;
    }

    public const string CannotOpenText = "Could not open the link";

    /// <summary>Opens the page; a link that cannot open says so on the screen as well as in the log.</summary>
    public static bool Open(string? url)
    {
        var address = WebAddress(url);
        if (address == null) return Failed($"'{Printable(url)}' is not an http or https address; not opened.");
        Shared<Opened>.Value.last = address;
        var open = Engine.Current.HostServices.OpenLink;
        if (open == null) return Failed($"nothing here opens a browser; {address} not opened.");
        try { open(address); }
        catch (Exception e) { return Failed($"could not open {address}: {e.Message}"); }
        return true;
    }

    static bool Failed(string why)
    {
        Debug.LogWarning(LogCategories.Links, why);
        IdleLift.Economy.GameUIManager.Instance?.ShowNotice(CannotOpenText);
        return false;
    }

    // A refused address is logged on one line, its control characters spelled out.
    static string? Printable(string? text)
    {
        if (text == null || !text.Any(char.IsControl)) return text;
        var b = new System.Text.StringBuilder(text.Length + 8);
        foreach (char c in text) b.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        return b.ToString();
    }

    sealed class Opened { public string? last; }

    /// <summary>The address last opened in this run, for the tests.</summary>
    public static string? LastOpened => Shared<Opened>.Value.last;
}
