/*
 * Checks that stored values come back unchanged after a restart, that reads respect the type a key
 * was stored with, and that a damaged store starts empty. A restart is played by flushing one
 * store and opening a second on the same folder or MemoryDisk. The last test covers how the data
 * folder is chosen.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Store;

public class ValueTests
{
    /// <summary>
    /// JSON has no number form for the infinities and NaN, and negative zero is easily lost in
    /// text, so these values test the file format hardest.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, -0f, 0f, float.MaxValue, float.MinValue,
        float.Epsilon, 123456789f, 0.1f, -3.25f,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void Every_float_round_trips_bit_for_bit_through_the_file(float value)
    {
        using var dir = new StoreFolder();
        var p = new FilePreferences(dir.Path);
        p.SetFloat("f", value);
        p.Flush();
        // The default 42 is not among the tested values, so a lost key cannot pass for a good
        // read.
        float back = new FilePreferences(dir.Path).GetFloat("f", 42);
        // Bits are compared because 0f equals -0f as a number.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Fact]
    public void A_balance_is_kept_in_single_precision()
    {
        var disk = new MemoryDisk();
        var p = new MemoryPreferences(disk);
        p.SetFloat("energyCurrent", (float)123456789.0);
        p.Flush();
        // Floats of this size lie 8 apart, so 123456789 falls between 123456784 and 123456792 and
        // becomes the nearer one.
        Assert.Equal(123456792f, new MemoryPreferences(disk).GetFloat("energyCurrent"));
    }

    [Fact]
    public void Values_are_typed_and_missing_keys_give_the_default()
    {
        var p = new MemoryPreferences();
        p.SetInt("i", 5);
        p.SetFloat("f", 2.5f);
        p.SetString("s", "x");
        Assert.Equal((5, 2.5f, "x"), (p.GetInt("i"), p.GetFloat("f"), p.GetString("s")));
        // A key read as another type gives the default and is not converted: "f" holds 2.5, yet
        // GetInt returns -1, not 2.
        Assert.Equal((-1, -1f, "d"), (p.GetInt("f", -1), p.GetFloat("i", -1), p.GetString("i", "d")));
        Assert.Equal(7, p.GetInt("missing", 7));
        p.DeleteKey("i");
        Assert.False(p.HasKey("i"));
        p.DeleteAll();
        Assert.False(p.HasKey("s"));
    }

    [Fact]
    public void Keys_and_strings_with_quotes_unicode_and_newlines_survive_a_restart()
    {
        var disk = new MemoryDisk();
        var p = new MemoryPreferences(disk);
        p.SetString("clé \"ünï\"\n", "line1\nline2 \"q\" \\ 💪");
        p.Flush();
        Assert.Equal("line1\nline2 \"q\" \\ 💪", new MemoryPreferences(disk).GetString("clé \"ünï\"\n"));
    }

    [Fact]
    public void A_damaged_memory_store_starts_fresh_with_a_log_line()
    {
        var disk = new MemoryDisk { Text = "{\"format\":1,\"sha256\":\"00\",\"data\":{}}" };
        // The engine has to be current before the damaged store is opened, or the checksum line
        // would not reach this log.
        using var engine = new Platform.Engine(new ManualClock(DateTime.Now), new MemoryPreferences(), 1, GameCanvas.Size, new LogBuffer(echo: false));
        var p = new MemoryPreferences(disk);
        Assert.False(p.HasKey("anything"));
        Assert.True(engine.Log.Contains("checksum", LogLevel.Error));
    }

    [Theory]
    [InlineData("/custom/dir", null, "/custom/dir")]
    [InlineData(null, "/xdg", "/xdg/IdleLift")]
    public void The_data_folder_follows_the_option_then_the_xdg_folder(string? option, string? xdg, string expected)
    {
        // The variable belongs to the whole process, so its old value is put back even when the
        // assertion fails.
        var old = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Assert.Equal(expected, DataFolder.Resolve(option));
        }
        finally { Environment.SetEnvironmentVariable("XDG_DATA_HOME", old); }
    }
}
