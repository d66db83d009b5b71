namespace IdleLift.Platform;

/// <summary>Tells a GL renderer that rasterises on the CPU from its renderer string: there every extra sample
/// and every pixel touched costs processor time, so the window skips multisampling.</summary>
public static class SoftwareRenderer
{
    static readonly string[] Names = ["llvmpipe", "softpipe", "swrast", "software rasterizer"];

    public static bool Is(string? renderer)
    {
        if (string.IsNullOrEmpty(renderer)) return false;
        foreach (var n in Names)
            if (renderer.Contains(n, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Multisampling unless the player chose, and then what they chose.</summary>
    public static bool WantsMsaa(bool? chosen, string? renderer) => chosen ?? !Is(renderer);
}
