using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// Brings the native libraries' chatter into the game's log: raylib's lines go to the log (and so to the log
/// file; its warnings and errors to the console too), and ALSA's account of a machine without a sound card,
/// forty lines of it at every start, is dropped unless the player asked for everything.
/// </summary>
static unsafe class NativeLogs
{
    public static void Route(bool verbose)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnRaylib);
        if (!verbose) HushAlsa();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRaylib(int level, sbyte* format, sbyte* args)
    {
        string text = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Warning: Debug.LogWarning(text); break;
            case TraceLogLevel.Error or TraceLogLevel.Fatal: Debug.LogError(text); break;
            default: Debug.Log(text); break;
        }
    }

    // raylib opens ALSA itself when the audio starts; this is the same library, so its error handler is the
    // one raylib's audio will use.
    static void HushAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int err, sbyte* format) { }
}
