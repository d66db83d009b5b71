using System.Globalization;
using IdleLift.Economy;

namespace IdleLift.Tests.Economy;

/// <summary>Saved moments and backup names are read by hand, not by the framework (which opens the locale library's
/// collator to read them). Every text the hand reading takes must come out as the framework's exact reading, to the
/// tick and the kind; the forms the game writes must be taken; anything else is left to the framework.</summary>
public class DateTimeTextTests
{
    [Theory]
    [InlineData("2027-01-02T18:00:00+01:00", true)]
    [InlineData("2027-01-02T18:00:00-05:30", true)]
    [InlineData("2027-07-01T00:00:00+00:00", true)]   // summer time where the tests run in a zone that has it
    [InlineData("2027-01-02T18:00:00Z", true)]
    [InlineData("2027-01-02T18:00:00", true)]
    [InlineData("2024-02-29T23:59:59+14:00", true)]
    [InlineData("2027-03-28T02:30:00-14:00", true)]
    [InlineData("0001-01-01T00:00:00+01:00", false)]  // the calendar's ends: an offset could run off them
    [InlineData("9999-12-31T23:59:59Z", false)]
    [InlineData("2027-02-29T12:00:00Z", false)]
    [InlineData("2027-13-01T12:00:00Z", false)]
    [InlineData("2027-01-02T24:00:00Z", false)]
    [InlineData("2027-01-02T18:60:00Z", false)]
    [InlineData("2027-01-02T18:00:00+14:30", false)]
    [InlineData("2027-01-02T18:00:00+1:00", false)]
    [InlineData("2027-01-02T18:00:00+0100", false)]
    [InlineData("2027-01-02 18:00:00Z", false)]
    [InlineData("2027-01-02T18:00:00Z ", false)]
    [InlineData("2027-1-02T18:00:00Z", false)]
    [InlineData("20x7-01-02T18:00:00Z", false)]
    [InlineData("2027-01-02T18:00", false)]
    public void A_saved_moment_reads_as_the_framework_reads_it(string text, bool read)
    {
        Assert.Equal(read, DateTimeText.TryParseSaved(text, out var moment));
        if (!read) return;
        Assert.True(DateTime.TryParseExact(text, "yyyy-MM-ddTHH:mm:ssK", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var expected));
        Assert.Equal(expected.Ticks, moment.Ticks);
        Assert.Equal(expected.Kind, moment.Kind);
        Assert.True(DateTimeText.TryParse(text, out var viaTryParse));
        Assert.Equal(moment, viaTryParse);
    }

    [Fact]
    public void What_the_game_writes_is_read_by_hand_and_comes_back()
    {
        foreach (var moment in new[] { new DateTime(2027, 1, 2, 18, 0, 0, DateTimeKind.Local), new DateTime(2027, 7, 1, 6, 30, 15, DateTimeKind.Utc), new DateTime(2027, 3, 4, 5, 6, 7) })
        {
            Assert.True(DateTimeText.TryParseSaved(DateTimeText.Format(moment), out var back));
            Assert.Equal(moment, back);
            Assert.Equal(moment.Kind, back.Kind);
        }
    }

    [Theory]
    [InlineData("2027-01-02", "yyyy-MM-dd")]
    [InlineData("2024-02-29", "yyyy-MM-dd")]
    [InlineData("0001-01-01", "yyyy-MM-dd")]
    [InlineData("2027-02-29", "yyyy-MM-dd")]
    [InlineData("2027-00-10", "yyyy-MM-dd")]
    [InlineData("0000-01-01", "yyyy-MM-dd")]
    [InlineData("2027-01-2", "yyyy-MM-dd")]
    [InlineData("2027-01-02x", "yyyy-MM-dd")]
    [InlineData("20270102-235959", "yyyyMMdd-HHmmss")]
    [InlineData("20270102-000000", "yyyyMMdd-HHmmss")]
    [InlineData("20270102-240000", "yyyyMMdd-HHmmss")]
    [InlineData("20270102-2359", "yyyyMMdd-HHmmss")]
    [InlineData("20270102_235959", "yyyyMMdd-HHmmss")]
    [InlineData("2027O102-235959", "yyyyMMdd-HHmmss")]
    public void A_fixed_form_reads_as_the_framework_reads_it(string text, string form)
    {
        bool expectedOk = DateTime.TryParseExact(text, form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var expected);
        Assert.Equal(expectedOk, DateTimeText.TryParseFixed(text, form, out var moment));
        Assert.Equal(expected.Ticks, moment.Ticks);
        Assert.Equal(expected.Kind, moment.Kind);
    }
}
