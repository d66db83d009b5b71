using System.Buffers.Binary;
using System.Security.Cryptography;

namespace IdleLift.Platform;

/// <summary>One glyph of a font atlas: its character, how it sits on the line, and its place in the atlas.</summary>
public readonly record struct AtlasGlyph(int Value, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);

/// <summary>
/// A rasterised font kept on disk so a later start skips the rasterising: the glyph table and the atlas's
/// one-channel texels. The file carries a key naming what it was made from (the font file, the size, the characters)
/// and ends with a hash of its own bytes, so a file made from anything else, cut short or damaged is refused.
/// </summary>
public sealed class FontAtlasFile
{
    static ReadOnlySpan<byte> Magic => "ILFA"u8;
    const int Version = 1, HashSize = 32, GlyphBytes = 8 * 4, Header = 4 + 4 + HashSize + 6 * 4;

    public int BaseSize { get; init; }
    public int Padding { get; init; }
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>The atlas and its smaller copies, each half the one before (at least 1 pixel a side).</summary>
    public int Levels { get; init; } = 1;
    public AtlasGlyph[] Glyphs { get; init; } = [];
    /// <summary>One byte a texel, row by row from the top, level after level (see <see cref="LevelsSize"/>).</summary>
    public ReadOnlyMemory<byte> Coverage { get; init; }

    /// <summary>The bytes of <paramref name="levels"/> levels of a one-byte-a-texel atlas of <paramref name="w"/> × <paramref name="h"/>.</summary>
    public static long LevelsSize(int w, int h, int levels)
    {
        long size = 0;
        for (int i = 0; i < levels; i++) size += (long)Math.Max(1, w >> i) * Math.Max(1, h >> i);
        return size;
    }

    /// <summary>What an atlas is made from: the font file's bytes, the size it is rasterised at and its characters.</summary>
    public static byte[] Key(byte[] fontFile, int size, ReadOnlySpan<int> codepoints)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontFile);
        hash.AppendData(BitConverter.GetBytes(size));
        foreach (int c in codepoints) hash.AppendData(BitConverter.GetBytes(c));
        return hash.GetHashAndReset();
    }

    /// <summary>Writes the atlas under <paramref name="key"/>, replacing the file whole (see <see cref="DataFiles"/>).
    /// The file is built in one buffer of its final size: the texels are megabytes, and every copy adds to the start's peak.</summary>
    public void Write(string path, byte[] key)
    {
        if (Levels < 1 || Coverage.Length != LevelsSize(Width, Height, Levels)) throw new ArgumentException("the texels do not fill the atlas");
        int body = Header + Glyphs.Length * GlyphBytes + Coverage.Length;
        var file = new byte[body + HashSize];
        var span = file.AsSpan();
        Magic.CopyTo(span);
        int at = Magic.Length;
        void Int(int v) { BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(at), v); at += 4; }
        void Float(float v) { BinaryPrimitives.WriteSingleLittleEndian(file.AsSpan(at), v); at += 4; }
        Int(Version);
        key.CopyTo(span[at..]);
        at += HashSize;
        Int(BaseSize); Int(Padding); Int(Glyphs.Length); Int(Width); Int(Height); Int(Levels);
        foreach (var g in Glyphs)
        {
            Int(g.Value); Int(g.OffsetX); Int(g.OffsetY); Int(g.AdvanceX);
            Float(g.X); Float(g.Y); Float(g.Width); Float(g.Height);
        }
        Coverage.Span.CopyTo(span[at..]);
        SHA256.HashData(span[..body], span[body..]);
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        DataFiles.Replace(path, file);
    }

    /// <summary>The atlas at <paramref name="path"/> made under <paramref name="key"/>; null when there is none
    /// (<paramref name="problem"/> null) or when the file is unreadable, damaged or made from something else
    /// (<paramref name="problem"/> says which).</summary>
    public static FontAtlasFile? Read(string path, byte[] key, out string? problem)
    {
        problem = null;
        byte[] file;
        try
        {
            if (!File.Exists(path)) return null;
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it could not be read ({e.Message})";
            return null;
        }
        var atlas = Parse(file, key, out problem);
        return atlas;
    }

    static FontAtlasFile? Parse(byte[] file, byte[] key, out string? problem)
    {
        problem = "it is damaged";
        if (file.Length < Header + HashSize) return null;
        int length = file.Length - HashSize;
        if (!SHA256.HashData(file.AsSpan(0, length)).AsSpan().SequenceEqual(file.AsSpan(length))) return null;
        var r = new BinaryReader(new MemoryStream(file, 0, length));
        if (!r.ReadBytes(4).AsSpan().SequenceEqual(Magic) || r.ReadInt32() != Version) return null;
        if (!r.ReadBytes(HashSize).AsSpan().SequenceEqual(key)) { problem = "it was made from another font or character set"; return null; }
        int baseSize = r.ReadInt32(), padding = r.ReadInt32(), count = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32(), levels = r.ReadInt32();
        if (count <= 0 || w <= 0 || h <= 0 || w > 16384 || h > 16384 || levels < 1 || levels > 15) return null;
        long texels = LevelsSize(w, h, levels);
        if (length != Header + (long)count * GlyphBytes + texels) return null;
        var glyphs = new AtlasGlyph[count];
        for (int i = 0; i < count; i++)
            glyphs[i] = new AtlasGlyph(r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
        problem = null;
        // The texels stay where they are in the file's bytes.
        return new FontAtlasFile { BaseSize = baseSize, Padding = padding, Width = w, Height = h, Levels = levels, Glyphs = glyphs, Coverage = file.AsMemory(length - (int)texels, (int)texels) };
    }
}
