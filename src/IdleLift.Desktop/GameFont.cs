using System.Runtime.InteropServices;
using System.Text;
using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>The game's one typeface, rasterised once at a large size with mipmaps so it stays sharp when scaled down.</summary>
sealed unsafe partial class GameFont : IDisposable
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

    /// <summary>Loads the bundled font; falls back to raylib's built-in one (with a log line) if it is missing.
    /// Rasterising it takes a good part of the start, so the finished atlas is kept in the data folder's cache
    /// and read back from there while the font and the character set are the same.</summary>
    public static GameFont Load(string? dataFolder)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "fonts", FileName);
        if (!File.Exists(path))
        {
            Debug.LogError($"Font {path} is missing; text uses the built-in pixel font");
            return new GameFont(Raylib.GetFontDefault(), false);
        }
        var codepoints = Codepoints();
        var cache = dataFolder == null ? null : FontAtlasCache.For(dataFolder, path, AtlasSize, codepoints);
        if (cache == null || !cache.TryLoad(out var font))
        {
            font = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (!Raylib.IsFontValid(font))
            {
                Debug.LogError($"Font {path} could not be read; text uses the built-in pixel font");
                return new GameFont(Raylib.GetFontDefault(), false);
            }
            var coverage = OneChannel(ref font);
            // The mip levels are most of the cost on a software renderer, so the cache keeps them as made here.
            Raylib.GenTextureMipmaps(ref font.Texture);
            if (coverage != null && cache != null) cache.Save(font, WithLevels(font.Texture, coverage));
        }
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

    const int GlTexture2D = 0x0DE1, GlSwizzleR = 0x8E42, GlSwizzleA = 0x8E45, GlOne = 1, GlRed = 0x1903;

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void GlTexParameteri(int target, int name, int value);

    /// <summary>
    /// Raylib's atlas is grey and alpha with the grey white throughout: half its bytes say nothing, and a software
    /// renderer keeps the whole texture, mipmaps too, in memory. The coverage alone goes into one 8-bit channel read
    /// back as white with that alpha, the very texels the two-channel atlas gave. The atlas is square and the glyphs
    /// fill it from the top, so it is cut to the least power of two that holds their last row: glyphs keep their places,
    /// texture coordinates scale by exactly two, and each mip level is the top of the square one's. The glyphs' own
    /// copies of their pixels (kept for drawing text into images, which the game never does) go too.
    /// </summary>
    /// <returns>the one-channel atlas's texels, or null when the atlas stays as raylib made it</returns>
    static byte[]? OneChannel(ref Font font)
    {
        int w = font.Texture.Width, h = font.Texture.Height;
        float bottom = 0;
        for (int i = 0; i < font.GlyphCount; i++) bottom = MathF.Max(bottom, font.Recs[i].Y + font.Recs[i].Height + font.GlyphPadding);
        while (h > 1 && h / 2 >= bottom) h /= 2;
        var coverage = new byte[w * h];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var image = font.Glyphs[i].Image;
            var rec = font.Recs[i];
            int x0 = (int)rec.X, y0 = (int)rec.Y, gw = image.Width, gh = image.Height;
            if (image.Data != null && image.Format == PixelFormat.UncompressedGrayAlpha && x0 >= 0 && y0 >= 0 && x0 + gw <= w && y0 + gh <= h)
            {
                var src = (byte*)image.Data;
                for (int y = 0; y < gh; y++)
                    for (int x = 0; x < gw; x++)
                        coverage[(y0 + y) * w + x0 + x] = src[(y * gw + x) * 2 + 1];
            }
            else
            {
                Debug.LogWarning(HostLog.Font, $"glyph {i} is not where the atlas says; the atlas stays as raylib made it");
                return null;
            }
        }
        // Raylib's 3 × 3 white square in the bottom-right corner, for drawing shapes with the atlas, stays only
        // when the atlas keeps its height: the game draws its shapes with raylib's own white texture.
        if (h == font.Texture.Height)
            for (int y = h - 3; y < h; y++)
                for (int x = w - 3; x < w; x++)
                    coverage[y * w + x] = 255;

        if (!TryUpload(coverage, w, h, out var tex)) { Debug.LogWarning(HostLog.Font, "the one-channel atlas could not be made; the atlas stays as raylib made it"); return null; }
        Raylib.UnloadTexture(font.Texture);
        font.Texture = tex;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        return coverage;
    }

    /// <summary>The base level's texels followed by every smaller level's, read back from the texture.</summary>
    static byte[] WithLevels(Texture2D tex, byte[] level0)
    {
        var all = new byte[FontAtlasFile.LevelsSize(tex.Width, tex.Height, tex.Mipmaps)];
        level0.CopyTo(all, 0);
        long at = level0.Length;
        Rlgl.EnableTexture(tex.Id);
        GlPixelStorei(GlPackAlignment, 1);
        fixed (byte* p = all)
            for (int i = 1; i < tex.Mipmaps; i++)
            {
                GlGetTexImage(GlTexture2D, i, GlRed, GlUnsignedByte, p + at);
                at += (long)Math.Max(1, tex.Width >> i) * Math.Max(1, tex.Height >> i);
            }
        Rlgl.DisableTexture();
        return all;
    }

    /// <summary>Uploads the smaller levels after the base one, as <see cref="WithLevels"/> read them.</summary>
    internal static void UploadLevels(ref Texture2D tex, ReadOnlySpan<byte> all, int levels)
    {
        long at = (long)tex.Width * tex.Height;
        Rlgl.EnableTexture(tex.Id);
        GlPixelStorei(GlUnpackAlignment, 1);
        fixed (byte* p = all)
            for (int i = 1; i < levels; i++)
            {
                int w = Math.Max(1, tex.Width >> i), h = Math.Max(1, tex.Height >> i);
                GlTexImage2D(GlTexture2D, i, GlR8, w, h, 0, GlRed, GlUnsignedByte, p + at);
                at += (long)w * h;
            }
        Rlgl.DisableTexture();
        tex.Mipmaps = levels;
    }

    const int GlPackAlignment = 0x0D05, GlUnpackAlignment = 0x0CF5, GlUnsignedByte = 0x1401, GlR8 = 0x8229;

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void GlPixelStorei(int name, int value);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetTexImage")]
    private static partial void GlGetTexImage(int target, int level, int format, int type, byte* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static partial void GlTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, byte* pixels);

    /// <summary>One-channel texels as a texture read back as white with that alpha.</summary>
    internal static bool TryUpload(ReadOnlySpan<byte> coverage, int w, int h, out Texture2D tex)
    {
        fixed (byte* data = coverage)
            tex = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
        if (!Raylib.IsTextureValid(tex)) return false;
        Rlgl.EnableTexture(tex.Id);
        for (int c = GlSwizzleR; c < GlSwizzleA; c++) GlTexParameteri(GlTexture2D, c, GlOne);
        GlTexParameteri(GlTexture2D, GlSwizzleA, GlRed);
        Rlgl.DisableTexture();
        return true;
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
