using System.Buffers.Binary;
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>One glyph of a font atlas: its character, how it sits on the line, and its place in the atlas.</summary>
public readonly record struct AtlasGlyph(int Value, int OffsetX, int OffsetY, int AdvanceX, float X, float Y, float Width, float Height);

/// <summary>
/// A rasterised font kept on disk so a later start skips the rasterising: the glyph table and the atlas's
/// one-channel texels. The file carries a key naming what it was made from (the font file, the size, the characters)
/// and ends with a hash of its own bytes, so a file made from anything else, cut short or damaged is refused. The
/// hash guards against accidents, not against an attacker, so it is a small one of the game's own: a cryptographic
/// one would load the system's crypto library (megabytes of memory and a slice of the start) for this file alone.
/// </summary>
public sealed class FontAtlasFile
{
    static ReadOnlySpan<byte> Magic => "ILFA"u8;
    const int Version = 2, HashSize = 8, GlyphBytes = 8 * 4, Header = 4 + 4 + HashSize + 6 * 4;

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
        var what = new byte[8 + 4 + codepoints.Length * 4];
        BinaryPrimitives.WriteUInt64LittleEndian(what, Hash(fontFile));
        BinaryPrimitives.WriteInt32LittleEndian(what.AsSpan(8), size);
        for (int i = 0; i < codepoints.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(what.AsSpan(12 + i * 4), codepoints[i]);
        var key = new byte[HashSize];
        BinaryPrimitives.WriteUInt64LittleEndian(key, Hash(what));
        return key;
    }

    /// <summary>64 bits that change with any byte of <paramref name="data"/>: each word goes in through an odd
    /// multiplier (which loses nothing of it), and the end mixes every bit into every other. Optimised from its first
    /// call: it runs once a start, over megabytes, before the first frame.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    internal static ulong Hash(ReadOnlySpan<byte> data)
    {
        const ulong Prime = 0x9E3779B97F4A7C15, Mix1 = 0xBF58476D1CE4E5B9, Mix2 = 0x94D049BB133111EB;
        ulong h = (ulong)data.Length * Prime;
        int i = 0;
        for (; i + 8 <= data.Length; i += 8)
            h = BitOperations.RotateLeft(h ^ BinaryPrimitives.ReadUInt64LittleEndian(data[i..]) * Mix1, 27) * Prime;
        for (; i < data.Length; i++)
            h = BitOperations.RotateLeft(h ^ (data[i] + 1UL) * Mix2, 11) * Prime;
        h ^= h >> 30; h *= Mix1;
        h ^= h >> 27; h *= Mix2;
        return h ^ (h >> 31);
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
        BinaryPrimitives.WriteUInt64LittleEndian(span[body..], Hash(span[..body]));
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
        if (Hash(file.AsSpan(0, length)) != BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(length))) return null;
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
