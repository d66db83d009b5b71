/*
 * Loads the shipped ad settings and feeds the parser damaged text, checking both the resulting
 * values and the warning logged. A file that cannot be used as a whole falls back to the defaults
 * throughout, while a single bad number is replaced on its own and the other fields are kept. Each
 * test first creates a host, because its log is where the warnings are read.
 */
using IdleLift.Platform;
using IdleLift.Services.Ads.StandIn;

namespace IdleLift.Tests.Ads;

/// <summary>The shipped ad settings, and what a damaged settings file falls back to.</summary>
public class AdsSettingsFileTests
{
    static HeadlessHost Empty() => new(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);

    [Fact]
    public void The_shipped_file_has_the_key_the_unit_and_the_stand_in_defaults()
    {
        using var host = Empty();
        var s = AdsSettingsFile.Load(AdsSettingsFile.DefaultPath);
        // An empty log shows that the numbers below came from the file: a fallback would have left
        // a warning, even where its default is the same number.
        Assert.Empty(host.Log.Lines());
        Assert.NotEqual("", s.max.appId.androidId);
        Assert.NotEqual("", s.max.rewardId.androidId);
        Assert.Equal(1.5f, s.loadDelaySeconds);
        Assert.Equal(1f, s.fillRate);
        Assert.Equal(5f, s.videoSeconds);
        Assert.Equal(0.01, s.revenuePerImpression);
    }

    /// <summary>
    /// The array is valid JSON but not an object, and is reported in the same words as broken text.
    /// The empty object parses, and is reported for its missing key instead.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "is not valid JSON")]
    [InlineData("[1, 2]", "is not valid JSON")]
    [InlineData("{}", "has no \"sdkKey\".\"android\"")]
    public void A_damaged_file_gives_the_defaults_with_a_line_saying_why(string text, string logged)
    {
        using var host = Empty();
        var s = AdsSettingsFile.Parse(text, "ads_settings.json");
        Assert.True(host.Log.Contains(logged, LogLevel.Warning));
        Assert.Equal(AdsSettingsFile.DefaultLoadDelay, s.loadDelaySeconds);
        Assert.Equal(AdsSettingsFile.DefaultFillRate, s.fillRate);
        Assert.Equal(AdsSettingsFile.DefaultVideoSeconds, s.videoSeconds);
        Assert.Equal(AdsSettingsFile.DefaultRevenue, s.revenuePerImpression);
    }

    /// <summary>
    /// The values fail in different ways: 1.5 is above a full rate, "all" is not a number, a delay
    /// cannot be negative, a video cannot last zero seconds, and 1e308 is a finite double but still
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("fillRate", "1.5")]
    [InlineData("fillRate", "\"all\"")]
    [InlineData("loadDelaySeconds", "-1")]
    [InlineData("videoSeconds", "0")]
    [InlineData("revenuePerImpression", "1e308")]
    public void A_value_out_of_range_is_replaced_by_its_default_alone(string field, string value)
    {
        using var host = Empty();
        var fields = new Dictionary<string, string>
        {
            ["loadDelaySeconds"] = "0.5", ["fillRate"] = "0.5", ["videoSeconds"] = "2", ["revenuePerImpression"] = "0.5",
        };
        // The other three fields keep valid values, so the test can tell one replaced field from a
        // whole file thrown away. The value goes into the text as it stands, which is why "all"
        // carries its own quotes.
        fields[field] = value;
        var text = "{ \"sdkKey\": { \"android\": \"k\" }, \"rewardedAdUnit\": { \"android\": \"u\" }, "
            + string.Join(", ", fields.Select(f => $"\"{f.Key}\": {f.Value}")) + " }";
        var s = AdsSettingsFile.Parse(text, "ads_settings.json");
        Assert.True(host.Log.Contains($"\"{field}\"", LogLevel.Warning));
        Assert.Equal("k", s.max.appId.androidId);
        Assert.Equal("u", s.max.rewardId.androidId);
        // With fillRate as the bad field, for example, this line expects 0.5, the next the default
        // rate, and the last two 2 and 0.5.
        Assert.Equal(field == "loadDelaySeconds" ? AdsSettingsFile.DefaultLoadDelay : 0.5f, s.loadDelaySeconds);
        Assert.Equal(field == "fillRate" ? AdsSettingsFile.DefaultFillRate : 0.5f, s.fillRate);
        Assert.Equal(field == "videoSeconds" ? AdsSettingsFile.DefaultVideoSeconds : 2f, s.videoSeconds);
        Assert.Equal(field == "revenuePerImpression" ? AdsSettingsFile.DefaultRevenue : 0.5, s.revenuePerImpression);
    }

    [Fact]
    public void A_missing_file_gives_the_defaults()
    {
        using var host = Empty();
        var s = AdsSettingsFile.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-idlelift", "ads_settings.json"));
        Assert.True(host.Log.Contains("cannot read", LogLevel.Warning));
        Assert.Equal("", s.max.rewardId.androidId);
        Assert.Equal(AdsSettingsFile.DefaultVideoSeconds, s.videoSeconds);
    }
}
