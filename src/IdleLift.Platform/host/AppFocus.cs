namespace IdleLift.Platform;

/// <summary>
/// Decides from the window's focus and minimised state when the game goes to the background.
/// A window that never had focus (a virtual screen without a window manager) counts as in front,
/// so scripted runs are not paused from their first frame.
/// </summary>
public sealed class AppFocus
{
    bool hadFocus;

    public bool InBackground { get; private set; }

    /// <summary>Feeds this frame's window state; true when the game just went to or came back from the background.</summary>
    public bool Update(bool focused, bool minimized)
    {
        hadFocus |= focused;
        bool background = minimized || (hadFocus && !focused);
        if (background == InBackground) return false;
        InBackground = background;
        return true;
    }
}
