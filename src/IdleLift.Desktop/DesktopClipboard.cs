using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>The window's clipboard and the files dropped on it, lent to the game through its host services.</summary>
static class DesktopClipboard
{
    /// <summary>Called once the window is open: the clipboard needs it.</summary>
    public static void Lend(HostServices services)
    {
        services.GetClipboard = () => Raylib.GetClipboardText_();
        services.SetClipboard = Raylib.SetClipboardText;
    }

    /// <summary>Drops beyond these, with nothing taking them, are let go.</summary>
    const int MaxWaiting = 8;

    /// <summary>Hands the files dropped on the window since the last frame to the game.</summary>
    public static void TakeDrops(HostServices services)
    {
        if (!Raylib.IsFileDropped()) return;
        foreach (var path in Raylib.GetDroppedFiles())
            if (services.DroppedFiles.Count < MaxWaiting) services.DroppedFiles.Enqueue(path);
    }
}
