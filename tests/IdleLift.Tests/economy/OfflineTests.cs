using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

public class OfflineTests
{
    [Theory]
    [InlineData("en-US", 90.0, 90)]
    [InlineData("en-US", 7200.0, 7200)]
    [InlineData("en-US", 2.5, 2)]       // halves go to the even neighbour
    [InlineData("en-US", 3.5, 4)]
    [InlineData("en-US", 3.4, 3)]
    [InlineData("en-US", -60.0, -60)]   // a saved moment in the future
    [InlineData("en-US", -2.5, -2)]
    [InlineData("de-DE", 3725.0, 3725)]
    [InlineData("ja-JP", 86400.0, 86400)]
    [InlineData("", 45.0, 45)]
    public void Offline_counts_the_whole_seconds_since_a_saved_moment(string culture, double away, int expected)
    {
        using var _ = new CultureScope(culture);
        using var scope = new EngineScope();
        var saved = DateTimeText.Now();
        scope.Clock.Advance(TimeSpan.FromSeconds(away));

        Assert.Equal(expected, CurrencyManager.Offline(saved));
        Assert.Equal(expected, Util.Offline(saved));
        Assert.Equal(0, scope.Log.Count);
    }

    [Fact]
    public void Saved_text_has_no_fraction_so_the_seconds_count_from_the_whole_second()
    {
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();
        scope.Clock.Now = EngineScope.Start.AddMilliseconds(900);
        var saved = DateTimeText.Now();
        scope.Clock.Now = EngineScope.Start.AddSeconds(10);

        Assert.Equal(DateTimeText.Format(EngineScope.Start), saved);
        Assert.Equal(10, CurrencyManager.Offline(saved));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("yesterday")]
    [InlineData("13/45/2026 25:00:00")]
    public void Unreadable_text_counts_as_no_time_and_is_logged(string? text)
    {
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();

        Assert.Equal(0, CurrencyManager.Offline(text));
        // Nothing saved yet (a first start) is logged plainly; damaged text is a warning.
        Assert.True(scope.Logged("Format Exception", string.IsNullOrEmpty(text) ? LogLevel.Info : LogLevel.Warning));
        Assert.Equal(0, Util.Offline(text));
    }

    [Theory]
    [InlineData("de-DE", "en-US")]
    [InlineData("en-US", "en-GB")]
    [InlineData("ja-JP", "ar-SA")]
    [InlineData("ko-KR", "fr-FR")]
    public void A_saved_moment_reads_the_same_under_any_locale(string written, string read)
    {
        using var scope = new EngineScope();
        string saved;
        using (new CultureScope(written)) saved = DateTimeText.Now();
        scope.Clock.Advance(TimeSpan.FromHours(1));
        using (new CultureScope(read)) Assert.Equal(3600, CurrencyManager.Offline(saved));
        Assert.Equal(0, scope.Log.Count);
    }

    /// <summary>Older saves hold the locale's own text. Read under another locale, the day and the month may
    /// swap; of the readings the latest one not in the future is taken, which never pays for more than the
    /// save can prove.</summary>
    [Theory]
    [InlineData("en-US", "en-GB", 1, 2, 3600)]   // 1/2/2027 is 2 January; day-first it is 1 February, in the future
    [InlineData("en-US", "en-GB", 2, 1, 3600)]   // 2/1/2027 is 1 February; day-first it is 2 January, a month ago
    [InlineData("de-DE", "en-US", 1, 2, 3600)]   // 02.01.2027
    [InlineData("fr-FR", "en-US", 3, 5, 3600)]
    [InlineData("ja-JP", "de-DE", 1, 2, 3600)]   // year first: no doubt
    [InlineData("en-GB", "en-GB", 5, 1, 3600)]   // read by the locale that wrote it
    [InlineData("ko-KR", "ko-KR", 1, 2, 3600)]
    public void An_older_save_in_locale_text_reads_as_its_likeliest_moment(string written, string read, int month, int day, int expected)
    {
        using var scope = new EngineScope();
        var moment = new DateTime(2027, month, day, 18, 0, 0);
        string saved = moment.ToString(System.Globalization.CultureInfo.GetCultureInfo(written));
        scope.Clock.Now = moment.AddHours(1);
        using (new CultureScope(read)) Assert.Equal(expected, CurrencyManager.Offline(saved));
    }

    [Fact]
    public void An_older_save_read_under_another_locale_takes_the_conservative_reading_when_both_are_past()
    {
        // 02/01/2027 written day-first a month ago also reads month-first as an hour ago: the hour is taken.
        using var scope = new EngineScope();
        string saved = new DateTime(2027, 1, 2, 18, 0, 0).ToString(System.Globalization.CultureInfo.GetCultureInfo("en-GB"));
        scope.Clock.Now = new DateTime(2027, 2, 1, 19, 0, 0);
        using (new CultureScope("en-GB")) Assert.Equal(3600, CurrencyManager.Offline(saved));
    }

    [Fact]
    public void An_absence_beyond_the_int_range_saturates()
    {
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();
        var saved = DateTimeText.Format(new DateTime(1900, 1, 1));

        Assert.Equal(int.MaxValue, CurrencyManager.Offline(saved));
    }
}
