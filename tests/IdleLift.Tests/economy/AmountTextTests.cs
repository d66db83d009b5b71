/*
 * Checks how numbers become the short texts shown to the player: currency amounts with suffixes,
 * counts in full up to a limit, and durations in two units. Each theory feeds a value to a static
 * CurrencyManager method and compares the exact string, and Util.Convert must agree with
 * CurrencyManager.Convert. The output depends on the current culture, so each test that formats a
 * number first opens a CultureScope, which lasts until the test ends.
 */
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Economy;

public class AmountTextTests
{
    /// <summary>
    /// The unit is the largest power of 1000 that fits: 2.5e18 is 2.5 times 1000 to the sixth, and
    /// the sixth suffix is "ab". Below 100 units one decimal is kept unless it is zero, and from
    /// 100 up none. Rounding comes afterwards, so it never moves a value to the next unit.
    /// </summary>
    public static TheoryData<double, string> Amounts => new()
    {
        { 0, "0" },
        { 0.5, "0" },          // halves go to the even neighbour
        { 1.5, "2" },
        { 2.5, "2" },
        { 999.4, "999" },
        { 999.5, "1000" },     // rounds up to 1000 but stays in the plain branch
        { 1000, "1K" },
        { 1234, "1.2K" },
        { 1250, "1.2K" },      // 12.5 tenths → 12
        { 1750, "1.8K" },      // 17.5 tenths → 18
        { 12345, "12.3K" },
        { 99949, "99.9K" },
        { 99950, "100K" },     // 999.5 tenths → 1000
        { 100500, "100K" },    // whole numbers from 100 up: 100.5 → 100
        { 101500, "102K" },
        { 123456, "123K" },
        { 999999, "1000K" },   // the unit is chosen before rounding
        { 1000000, "1M" },
        { 1500000, "1.5M" },
        { 1e9, "1B" },
        { 1e12, "1T" },
        { 1e15, "1aa" },
        { 2.5e18, "2.5ab" },
        { 1e90, "1az" },
        { 999e90, "999az" },
        { 1e93, "1.00e93" },   // past the last suffix the letters run out: scientific from there
        { 5e95, "5.00e95" },
        { 1.23456789e95, "1.23e95" },
        { -0.4, "0" },
        { -999.4, "-999" },    // negatives read as their size with a minus sign
        { -1234.5, "-1.2K" },
        { -5e6, "-5M" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Convert_shortens_amounts_with_suffixes(double input, string expected)
    {
        using var _ = new CultureScope("");
        Assert.Equal(expected, CurrencyManager.Convert(input));
        Assert.Equal(expected, Util.Convert(input));
        Assert.Equal(expected, CurrencyManager.Convert(input, Notation.Letters));
    }

    [Theory]
    [InlineData("", 0, "0")]
    [InlineData("", 999, "999")]
    [InlineData("", 5000, "5,000")]
    [InlineData("", 4990, "4,990")]        // ten diamonds spent show on the counter
    [InlineData("", 99999, "99,999")]
    [InlineData("", 100000, "100K")]       // from here on the short text
    [InlineData("", 1234567, "1.2M")]
    [InlineData("de-DE", 12345, "12.345")]
    public void ConvertCount_shows_every_diamond_below_a_hundred_thousand(string culture, double count, string expected)
    {
        // The full form groups its digits by culture, so 12345 reads "12.345" in German. The short
        // form takes over at exactly 100000.
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, CurrencyManager.ConvertCount(count));
    }

    /// <summary>
    /// NaN is shown as zero. The infinities become the largest finite double, about 1.7977e308,
    /// which two decimals round to 1.80e308.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, "0")]
    [InlineData(double.PositiveInfinity, "1.80e308")] // the largest amount there is
    [InlineData(double.NegativeInfinity, "-1.80e308")]
    public void Convert_of_infinity_and_nan_never_shows_their_symbols(double input, string expected)
    {
        using var _ = new CultureScope("");
        Assert.Equal(expected, CurrencyManager.Convert(input));
        // No EngineScope is open in this test, so the warning is looked for in the unattached log.
        Assert.True(Debug.Unattached.Contains("amount text: an amount is", LogLevel.Warning));
    }

    [Theory]
    [InlineData("de-DE", 1234, "1,2K")]
    [InlineData("de-DE", 5e95, "5,00e95")]
    [InlineData("de-DE", 1.23456789e95, "1,23e95")]
    [InlineData("fr-FR", 12345, "12,3K")]
    [InlineData("en-US", 1500000, "1.5M")]
    public void Convert_uses_the_current_locale_decimal_separator(string culture, double input, string expected)
    {
        // The culture's separator must appear in the suffixed form and in the scientific one
        // alike.
        using var _ = new CultureScope(culture);
        Assert.Equal(expected, CurrencyManager.Convert(input));
    }

    [Fact]
    public void Suffix_tables_hold_thirty_units_from_thousands_to_ten_to_the_ninety()
    {
        // Thirty steps of three digits each reach 10 to the 90th, so "az" is the last suffix.
        string[] expected = ["K", "M", "B", "T", "aa", "ab", "ac", "ad", "ae", "af", "ag", "ah", "ai", "aj", "ak", "al",
            "am", "an", "ao", "ap", "aq", "ar", "as", "at", "au", "av", "aw", "ax", "ay", "az"];
        Assert.Equal(expected, CurrencyManager.format);
        Assert.Equal(expected, Util.format);
        // The two tables are equal but separate arrays, so an edit to one does not reach the
        // other.
        Assert.NotSame(CurrencyManager.format, Util.format);
    }

    /// <summary>
    /// 3725 seconds are one hour with 125 left, which gives 2 minutes, and the last 5 seconds are
    /// dropped. When the second unit is zero its text is left out but the space stays, as in "1h ".
    /// </summary>
    [Theory]
    [InlineData(45, "45s")]
    [InlineData(0, "0s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m ")]
    [InlineData(90, "1m 30s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h ")]
    [InlineData(3725, "1h 2m")]
    [InlineData(7200, "2h ")]
    [InlineData(86399, "23h 59m")]
    [InlineData(86400, "1d ")]
    [InlineData(86459, "1d ")]     // minutes and seconds are dropped once there are days
    [InlineData(90000, "1d 1h")]
    [InlineData(176400, "2d 1h")]
    [InlineData(-5, "-5s")]
    [InlineData(-3725, "-5s")]     // remainders keep the sign, so no unit branch above seconds applies
    public void ConvertTime_shows_the_two_largest_units(int seconds, string expected)
    {
        using var _ = new CultureScope("");
        Assert.Equal(expected, CurrencyManager.ConvertTime(seconds));
    }
}
