using System.Runtime.InteropServices;
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// Opens the game's window. Multisampling is a window creation flag, but only an open window can say which renderer
/// it got: without a choice on the command line the window opens hidden and plain, and shows itself when the renderer
/// is a software one (where 4x multisampling costs a third of the frame), or reopens multisampled on a GPU.
/// </summary>
static partial class GameWindow
{
    const int GlRenderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GlGetString(int name);

    public static void Open(int width, int height, bool? msaa)
    {
        if (msaa != null) { Init(width, height, msaa.Value ? ConfigFlags.Msaa4xHint : 0); return; }
        Init(width, height, ConfigFlags.HiddenWindow);
        string? renderer = Renderer();
        bool on = SoftwareRenderer.WantsMsaa(null, renderer);
        Debug.Log(HostLog.Host, $"renderer '{renderer ?? "unknown"}', multisampling {(on ? "on" : "off")}");
        if (!on) { Raylib.ClearWindowState(ConfigFlags.HiddenWindow); return; }
        Raylib.CloseWindow();
        // Raylib keeps the flags of the window before: the hidden one has to be shown.
        Init(width, height, ConfigFlags.Msaa4xHint);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    static void Init(int width, int height, ConfigFlags extra)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | extra);
        Raylib.InitWindow(width, height, "IdleLift");
    }

    static string? Renderer()
    {
        try
        {
            nint s = GlGetString(GlRenderer);
            return s == 0 ? null : Marshal.PtrToStringUTF8(s);
        }
        catch (DllNotFoundException) { return null; }
        catch (EntryPointNotFoundException) { return null; }
    }
}
