using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>
/// The font's finished one-channel atlas and glyph table in the data folder's cache, so a later start skips the
/// rasterising. A file made from another font or character set, cut short or damaged is ignored with a log line;
/// the font is then rasterised again and the file rewritten.
/// </summary>
sealed unsafe class FontAtlasCache
{
    readonly string path;
    readonly byte[] key;

    FontAtlasCache(string path, byte[] key)
    {
        this.path = path;
        this.key = key;
    }

    /// <summary>The cache for this font file, size and character set; null (with a log line) when the font file
    /// cannot be read to make the key.</summary>
    public static FontAtlasCache? For(string dataFolder, string fontPath, int size, int[] codepoints)
    {
        try
        {
            return new FontAtlasCache(Path.Combine(dataFolder, "cache", "font-atlas.bin"), FontAtlasFile.Key(File.ReadAllBytes(fontPath), size, codepoints));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(HostLog.Font, $"the font could not be read to look for its cached atlas ({e.Message})");
            return null;
        }
    }

    /// <summary>The font as it was saved, its texture uploaded with its mip levels; false when there is no usable file.</summary>
    public bool TryLoad(out Font font)
    {
        font = default;
        var atlas = FontAtlasFile.Read(path, key, out string? problem);
        if (atlas == null)
        {
            if (problem != null) Debug.LogWarning(HostLog.Font, $"the cached font atlas {path} is not used: {problem}; rasterising the font");
            return false;
        }
        if (!GameFont.TryUpload(atlas.Coverage.Span, atlas.Width, atlas.Height, out var texture))
        {
            Debug.LogWarning(HostLog.Font, "the cached font atlas could not be uploaded; rasterising the font");
            return false;
        }
        if (atlas.Levels > 1) GameFont.UploadLevels(ref texture, atlas.Coverage.Span, atlas.Levels);
        else Raylib.GenTextureMipmaps(ref texture);
        // Raylib frees the glyph table with its own allocator when the font is unloaded, so it is made with it.
        int count = atlas.Glyphs.Length;
        font.BaseSize = atlas.BaseSize;
        font.GlyphPadding = atlas.Padding;
        font.GlyphCount = count;
        font.Texture = texture;
        font.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        font.Recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var g = atlas.Glyphs[i];
            font.Glyphs[i] = new GlyphInfo { Value = g.Value, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.AdvanceX };
            font.Recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
        }
        return true;
    }

    /// <summary>Keeps the font's table and atlas texels; a failure only costs the next start its shortcut.</summary>
    public void Save(Font font, byte[] levels)
    {
        var glyphs = new AtlasGlyph[font.GlyphCount];
        for (int i = 0; i < glyphs.Length; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            glyphs[i] = new AtlasGlyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
        }
        var atlas = new FontAtlasFile
        {
            BaseSize = font.BaseSize, Padding = font.GlyphPadding, Width = font.Texture.Width, Height = font.Texture.Height,
            Levels = font.Texture.Mipmaps, Glyphs = glyphs, Coverage = levels,
        };
        try { atlas.Write(path, key); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(HostLog.Font, $"the font atlas could not be cached ({e.Message}); the next start rasterises it again");
        }
    }
}
