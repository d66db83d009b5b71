using System.Globalization;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The text formats every screen uses (short amounts in the player's notation, whole counts, short
/// durations) and the seconds elapsed since a saved moment.</summary>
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
    /// Amount text in the player's notation (<see cref="NumberNotation.Current"/>). Below 1000 every notation
    /// shows the whole number, rounded half to even ("999", and 999.5 reads "1000"). From 1000 up:
    /// <list type="bullet">
    /// <item>letters: the amount in the largest unit that keeps it under 1000, with one decimal under 100
    /// ("1.2K", "12.3K", "123K"); the rounding comes after the unit is chosen, so 999 999 reads "1000K". Past the
    /// last unit ("az", 10^90) the amount reads in scientific notation, as letters would run out.</item>
    /// <item>scientific: three significant digits and a power of ten ("1.50e3", "1.23e15").</item>
    /// <item>engineering: three significant digits and a power of ten that is a multiple of three ("1.50E3",
    /// "12.3E3", "123E3").</item>
    /// </list>
    /// A negative amount reads as its size with a minus sign. Not-a-number reads "0" and an infinite amount as
    /// the largest one, each with a warning: the screen never shows "NaN" or "∞".
    /// </summary>
    public static string Convert(double input) => Convert(input, NumberNotation.Current);

    public static string Convert(double input, Notation notation)
    {
        if (double.IsNaN(input))
        {
            Debug.LogWarning("amount text: an amount is not a number; showing 0");
            return "0";
        }
        if (double.IsInfinity(input))
        {
            Debug.LogWarning("amount text: an amount is infinite; showing the largest one");
            input = input > 0 ? double.MaxValue : -double.MaxValue;
        }
        if (input <= -1000) return "-" + Convert(-input, notation);
        if (input < 1000) return Text(Math.Round(input));
        return notation switch
        {
            Notation.Scientific => Powered(input, 1, "e"),
            Notation.Engineering => Powered(input, 3, "E"),
            _ => Lettered(input),
        };
    }

    static string Lettered(double input)
    {
        for (int k = 0; k < format.Length; k++)
        {
            double q = input / Math.Pow(1000, k + 1);
            if (q < 1000)
            {
                double shown = q < 100 ? Math.Round(q * 10) / 10 : Math.Round(q);
                return Text(shown) + format[k];
            }
        }
        return Powered(input, 1, "e");
    }

    /// <summary>Three significant digits times a power of ten that is a multiple of <paramref name="step"/>;
    /// a mantissa that rounds up to the next power moves the exponent on (999 999.5 reads "1.00e6", not
    /// "10.0e5").</summary>
    static string Powered(double input, int step, string mark)
    {
        int exponent = (int)Math.Floor(Math.Log10(input));
        // The logarithm can land one off next to an exact power of ten.
        if (Math.Pow(10, exponent) > input) exponent--;
        else if (exponent < 308 && Math.Pow(10, exponent + 1) <= input) exponent++;
        exponent -= exponent % step;
        double mantissa = Math.Round(input / Math.Pow(10, exponent), Decimals(input / Math.Pow(10, exponent)));
        if (mantissa >= Math.Pow(10, step))
        {
            exponent += step;
            mantissa = 1;
        }
        return mantissa.ToString(Decimals(mantissa) switch { 2 => "0.00", 1 => "0.0", _ => "0" }, CultureInfo.CurrentCulture)
            + mark + exponent.ToString(CultureInfo.InvariantCulture);
    }

    static int Decimals(double mantissa) => mantissa < 10 ? 2 : mantissa < 100 ? 1 : 0;

    /// <summary>Counts shown whole below this: a spend of a few diamonds must show on the counter.</summary>
    public const double ExactCountBelow = 100_000;

    /// <summary>Count text (the diamonds): the whole number with its thousands grouped below
    /// <see cref="ExactCountBelow"/> ("12,345"), the short amount text from there on.</summary>
    public static string ConvertCount(double count) =>
        count < ExactCountBelow ? (Math.Round(count) + 0.0).ToString("N0", CultureInfo.CurrentCulture) : Convert(count);

    /// <summary>Exact numbers shown whole below this: six digits fit every slot that shows one.</summary>
    public const double ExactBelow = 1_000_000;

    /// <summary>Exact text (the fight's health, power and damage, diamond prices and rewards): below
    /// <see cref="ExactBelow"/> in size the number as it is ("315345", "71.5"), the short amount text from there on.</summary>
    public static string ConvertExact(float value) =>
        Math.Abs(value) < ExactBelow ? value.ToString(CultureInfo.InvariantCulture) : Convert(value);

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
