using System.Globalization;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// Saved moments are kept as the current locale's default date-time text (short date, long time) and read
/// back with the same locale. Whole seconds only: the text has no fraction.
/// </summary>
public static class DateTimeText
{
    /// <summary>The wall clock's "now" as saved text.</summary>
    public static string Now() => Format(WallClock.Now);

    public static string Format(DateTime moment) => moment.ToString(CultureInfo.CurrentCulture);

    public static bool TryParse(string? text, out DateTime moment) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out moment);
}
