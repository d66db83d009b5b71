namespace IdleLift.Platform;

/// <summary>
/// What the program running a game lends it: a browser for links, desktop notifications, the clipboard, files dropped on the window, a folder beside the saves
/// to keep files in, the whole game's volume, and whether to start as fast as it can. Each engine holds its own
/// (<see cref="Engine.HostServices"/>), so two games in one process never share them. The desktop fills it from its
/// data folder and options; a headless host leaves it empty, so links and reminders are only logged and nothing is
/// written; a test fills in what it watches.
/// </summary>
public sealed class HostServices
{
    /// <summary>Opens a checked web address in the system browser; without one, links are only logged.</summary>
    public Action<string>? OpenLink { get; set; }

    /// <summary>Shows a desktop notification (title, text); without one, a due reminder is only logged.</summary>
    public Action<string, string>? Notify { get; set; }

    /// <summary>The folder the game keeps its own files in beside the saves (pending reminders, the last good remote
    /// document, each analytics service's events); null keeps them in memory.</summary>
    public string? DataFolder { get; set; }

    /// <summary>Sets the whole game's volume, 0 to 1; without one, the sound switch only saves its choice.</summary>
    public Action<float>? SetMasterVolume { get; set; }

    /// <summary>The text on the system clipboard, or null when it holds none; without one, nothing can be pasted.</summary>
    public Func<string?>? GetClipboard { get; set; }

    /// <summary>Puts text on the system clipboard; without one, a code can only be carried as a file.</summary>
    public Action<string>? SetClipboard { get; set; }

    /// <summary>Files dropped on the window, oldest first, until the game takes them; the desktop adds to it.</summary>
    public Queue<string> DroppedFiles { get; } = new();

    /// <summary>Skip the waits that are only there to be seen (the loading bar's own seconds), for the start-up
    /// benchmark.</summary>
    public bool QuickStart { get; set; }
}
