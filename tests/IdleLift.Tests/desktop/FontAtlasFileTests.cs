/*
 * Checks the font atlas cache file: what Write stores, Read returns only if the bytes are intact
 * and the key matches. The key is made from the font's bytes, the size and the character set, so a
 * change in one of them refuses the file. Read gives null both for a missing and for a refused
 * file; only the refusal comes with a reason. Each test works in its own temporary folder, which
 * Dispose deletes.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class FontAtlasFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlelift-atlas-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Nothing here creates the cache folder, so Write has to make it.
    /// </summary>
    string File_ => Path.Combine(folder, "cache", "font-atlas.bin");
    static readonly byte[] Key = FontAtlasFile.Key([1, 2, 3], 128, [32, 65, 0x20AC]);

    public void Dispose()
    {
        // A test that wrote nothing has no folder to delete; the DirectoryNotFoundException this
        // raises is an IOException and is swallowed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Coverage holds the levels one after another, largest first: 8 + 2 + 1 = 11 bytes. Change the
    /// size or the level count and the array has to change with it.
    /// </summary>
    static FontAtlasFile Atlas() => new()
    {
        // 4 × 2, then 2 × 1, then 1 × 1.
        BaseSize = 128, Padding = 4, Width = 4, Height = 2, Levels = 3,
        Glyphs = [new AtlasGlyph(65, 1, -2, 70, 0.5f, 0, 3, 2), new AtlasGlyph(0x20AC, 0, 3, 66, 3, 0, 1, 1.25f)],
        Coverage = new byte[] { 0, 10, 20, 30, 40, 50, 60, 255, 25, 90, 57 },
    };

    [Fact]
    public void An_atlas_reads_back_as_written_and_a_missing_file_is_no_problem()
    {
        Assert.Null(FontAtlasFile.Read(File_, Key, out var missing));
        Assert.Null(missing);

        Atlas().Write(File_, Key);
        var back = FontAtlasFile.Read(File_, Key, out var problem);
        Assert.Null(problem);
        Assert.NotNull(back);
        Assert.Equal((128, 4, 4, 2, 3), (back.BaseSize, back.Padding, back.Width, back.Height, back.Levels));
        Assert.Equal(Atlas().Glyphs, back.Glyphs);
        Assert.Equal(Atlas().Coverage.ToArray(), back.Coverage.ToArray());
        // The temporary file beside the target must be gone once Write returns.
        Assert.False(File.Exists(File_ + ".tmp"));
    }

    public static TheoryData<string> Damage => ["a flipped texel", "a flipped glyph", "cut short", "empty", "text"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_a_reason(string damage)
    {
        Atlas().Write(File_, Key);
        var bytes = File.ReadAllBytes(File_);
        // The two flips use fixed offsets, one from the end and one from the start, so a change of
        // file layout can move them off the texel or glyph they are named for.
        bytes = damage switch
        {
            "a flipped texel" => Flip(bytes, bytes.Length - 33),
            "a flipped glyph" => Flip(bytes, 64),
            "cut short" => bytes[..^10],
            "empty" => [],
            _ => "{\"not\": \"an atlas\"}"u8.ToArray(),
        };
        File.WriteAllBytes(File_, bytes);
        Assert.Null(FontAtlasFile.Read(File_, Key, out var problem));
        Assert.Equal("it is damaged", problem);
    }

    [Theory]
    [InlineData(96, new[] { 32, 65, 0x20AC })] // another size
    [InlineData(128, new[] { 32, 65 })] // a character fewer
    public void An_atlas_made_from_another_size_or_character_set_is_refused(int size, int[] codepoints)
    {
        Atlas().Write(File_, Key);
        // The file itself is intact here; only the key differs, and the reason must say so instead
        // of calling it damaged.
        Assert.Null(FontAtlasFile.Read(File_, FontAtlasFile.Key([1, 2, 3], size, codepoints), out var problem));
        Assert.Equal("it was made from another font or character set", problem);
        // So is one from another font file.
        Assert.Null(FontAtlasFile.Read(File_, FontAtlasFile.Key([1, 2, 4], 128, [32, 65, 0x20AC]), out _));
    }

    /// <summary>The atlas file is the only thing that hashes before the first frame: a cryptographic hash there loaded
    /// the system's crypto library into every start, megabytes of memory for a cache check.</summary>
    [Fact]
    public void Neither_the_engine_nor_the_game_loads_the_crypto_library()
    {
        // Reads the references recorded in each assembly, so it sees direct ones only and needs no
        // engine running.
        foreach (var assembly in new[] { typeof(FontAtlasFile).Assembly, typeof(IdleLift.Economy.GymScene).Assembly })
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name == "System.Security.Cryptography");
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        // Flips a single bit, so the byte is sure to differ, 57 becoming 121 for example. The
        // array is changed in place and returned only for use in the switch.
        bytes[at] ^= 0x40;
        return bytes;
    }
}
