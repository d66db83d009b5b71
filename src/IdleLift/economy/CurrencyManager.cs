using System.Globalization;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The two text formats every screen uses (short amounts, short durations) and the seconds elapsed
/// since a saved moment.</summary>
public class CurrencyManager : Component
{
    /// <summary>Suffix k stands for 1000^(k+1): "K", "M", "B", "T", then "aa" (10^15) up to "az" (10^90).</summary>
    public static readonly string[] format = BuildSuffixes();

    internal static string[] BuildSuffixes()
    {
        var table = new string[30];
        table[0] = "K";
        table[1] = "M";
        table[2] = "B";
        table[3] = "T";
        for (int i = 0; i < 26; i++) table[4 + i] = "a" + (char)('a' + i);
        return table;
    }

    /// <summary>
    /// Amount text: below 1000 the whole number; above, the amount in the largest unit that keeps it under
    /// 1000, with one decimal under 100 ("1.2K", "12.3K", "123K"). Rounding is half to even throughout, and
    /// it is applied after the unit is chosen, so 999 999 reads "1000K". Past the last suffix the quotient
    /// of "az" is shown as it is.
    /// </summary>
    public static string Convert(double input)
    {
        if (input < 1000) return Text(Math.Round(input));
        double q = input;
        for (int k = 0; k < format.Length; k++)
        {
            q = input / Math.Pow(1000, k + 1);
            if (q < 1000)
            {
                double shown = q < 100 ? Math.Round(q * 10) / 10 : Math.Round(q);
                return Text(shown) + format[k];
            }
        }
        return Text(q);
    }

    /// <summary>Counts shown whole below this: a spend of a few diamonds must show on the counter.</summary>
    public const double ExactCountBelow = 100_000;

    /// <summary>Count text (the diamonds): the whole number with its thousands grouped below
    /// <see cref="ExactCountBelow"/> ("12,345"), the short amount text from there on.</summary>
    public static string ConvertCount(double count) =>
        count < ExactCountBelow ? (Math.Round(count) + 0.0).ToString("N0", CultureInfo.CurrentCulture) : Convert(count);

    // Adding 0 turns a negative zero (a small negative amount rounded) into "0" rather than "-0".
    static string Text(double value) => (value + 0.0).ToString("G15", CultureInfo.CurrentCulture);

    /// <summary>Duration text with the two largest units: "45s", "1m 30s", "1h 2m", "1d 1h". The leading unit
    /// keeps its blank when the second part is zero ("2h ").</summary>
    public static string ConvertTime(int second)
    {
        var culture = CultureInfo.CurrentCulture;
        int days = second / 86400;
        int hours = second % 86400 / 3600;
        int minutes = second % 3600 / 60;
        int seconds = second % 60;
        if (second >= 86400) return days.ToString(culture) + "d " + (hours > 0 ? hours.ToString(culture) + "h" : "");
        if (second % 86400 >= 3600) return hours.ToString(culture) + "h " + (minutes > 0 ? minutes.ToString(culture) + "m" : "");
        if (second % 3600 >= 60) return minutes.ToString(culture) + "m " + (seconds > 0 ? seconds.ToString(culture) + "s" : "");
        return seconds.ToString(culture) + "s";
    }

    /// <summary>
    /// Whole seconds from the saved moment to now, rounded half to even; negative for a moment in the future.
    /// Empty or unreadable text counts as no time away.
    /// </summary>
    public static int Offline(string? dateTime)
    {
        if (!DateTimeText.TryParse(dateTime, out var then))
        {
            // Nothing saved yet is a first start, not damage: only unreadable text deserves a warning.
            if (string.IsNullOrEmpty(dateTime)) Debug.Log("Format Exception: no saved date-time yet; counting 0 seconds");
            else Debug.LogWarning("Format Exception: '" + dateTime + "' is not a saved date-time; counting 0 seconds");
            return 0;
        }
        double seconds = Math.Round((WallClock.Now - then).TotalSeconds);
        if (seconds >= int.MaxValue) return int.MaxValue;
        if (seconds <= int.MinValue) return int.MinValue;
        return (int)seconds;
    }
}
