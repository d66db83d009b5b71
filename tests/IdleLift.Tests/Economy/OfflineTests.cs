/*
 * Checks how a saved date text becomes the whole seconds passed since then, through
 * CurrencyManager.Offline and Util.Offline. The text depends on the current culture, so a
 * CultureScope is in force whenever it is written or parsed. The present moment comes from the
 * EngineScope's manual clock, so an absence is made by moving that clock or by formatting an old
 * date.
 */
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
        // An empty log shows that the text was really parsed and that the result did not come from
        // the unreadable-text path.
        Assert.Equal(0, scope.Log.Count);
    }

    [Fact]
    public void Saved_text_has_no_fraction_so_the_seconds_count_from_the_whole_second()
    {
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();
        // Counted from 10:00:00.9 the absence would be 9.1 seconds and round to 9; the text drops
        // the fraction, so the result is 10.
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
        // Called after the log check, so the entry found there can only have come from
        // CurrencyManager.
        Assert.Equal(0, Util.Offline(text));
    }

    [Fact]
    public void Text_written_in_another_locale_that_does_not_parse_counts_as_no_time()
    {
        using var scope = new EngineScope();
        string saved;
        // Day 25 matters: en-US reads the month first and there is no month 25, whereas a day up
        // to 12 could pass as a month.
        using (new CultureScope("de-DE")) saved = DateTimeText.Format(new DateTime(2026, 3, 25, 9, 0, 0)); // "25.03.2026 09:00:00"
        using (new CultureScope("en-US")) Assert.Equal(0, CurrencyManager.Offline(saved));
    }

    [Fact]
    public void An_absence_beyond_the_int_range_saturates()
    {
        using var _ = new CultureScope("en-US");
        using var scope = new EngineScope();
        // From 1900 to the scope's start is roughly 3.98 billion seconds, above the int limit of
        // 2,147,483,647.
        var saved = DateTimeText.Format(new DateTime(1900, 1, 1));

        Assert.Equal(int.MaxValue, CurrencyManager.Offline(saved));
    }
}
