using System.Text;
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>The game's one typeface, rasterised once at a large size with mipmaps so it stays sharp when scaled down.</summary>
sealed unsafe class GameFont : IDisposable
{
    const string FileName = "Comfortaa-Bold.ttf";
    /// <summary>Atlas size in pixels: big enough for the largest numbers on a tall window.</summary>
    const int AtlasSize = 128;

    public readonly Font font;
    readonly bool owned;
    byte[] utf8 = new byte[256];

    GameFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
    }

    /// <summary>Loads the bundled font; falls back to raylib's built-in one (with a log line) if it is missing.</summary>
    public static GameFont Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", FileName);
        if (!File.Exists(path))
        {
            Debug.LogError($"Font {path} is missing; text uses the built-in pixel font");
            return new GameFont(Raylib.GetFontDefault(), false);
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font))
        {
            Debug.LogError($"Font {path} could not be read; text uses the built-in pixel font");
            return new GameFont(Raylib.GetFontDefault(), false);
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GameFont(font, true);
    }

    /// <summary>Every character the game's texts use: ASCII, Latin-1 and the typographic marks.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 160; c <= 255; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    /// <summary>Extra space between glyphs: none, the face's own advances are generous.</summary>
    public const float Spacing = 0;

    public float Width(ReadOnlySpan<char> text, float size)
    {
        if (text.IsEmpty || !(size > 0)) return 0;
        int need = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (need > utf8.Length) utf8 = new byte[Math.Max(need, utf8.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        fixed (byte* p = utf8)
            return Raylib.MeasureTextEx(font, (sbyte*)p, size, Spacing).X;
    }

    public void Dispose()
    {
        if (owned) Raylib.UnloadFont(font);
    }
}
