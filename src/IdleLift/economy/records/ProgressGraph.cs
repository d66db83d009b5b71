using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// A log scale over whole powers of ten, from 10^<see cref="low"/> at the bottom to 10^<see cref="high"/> at the
/// top. Amounts below 1 (nothing yet, or anything that is not an amount) sit on the bottom line: a wallet of 0
/// has no logarithm, and a graph must never draw off to minus infinity.
/// </summary>
public readonly record struct LogScale(int low, int high)
{
    public static readonly LogScale Unit = new(0, 1);

    /// <summary>The smallest scale that holds every amount from <paramref name="smallest"/> to <paramref name="largest"/>, at least one decade tall.</summary>
    public static LogScale Holding(double smallest, double largest)
    {
        int low = (int)Math.Floor(Math.Log10(Floor(smallest)));
        int high = (int)Math.Ceiling(Math.Log10(Floor(largest)));
        return new LogScale(low, Math.Max(high, low + 1));
    }

    static double Floor(double amount) => double.IsFinite(amount) && amount > 1 ? amount : 1;

    /// <summary>Height 0..1 of an amount on the scale; below the bottom reads 0, above the top 1.</summary>
    public float Map(double amount)
    {
        double at = (Math.Log10(Floor(amount)) - low) / (high - low);
        return (float)Math.Clamp(at, 0, 1);
    }

    /// <summary>The decades a few labels go at, bottom first: at most <paramref name="most"/> of them, evenly apart.</summary>
    public int LabelStep(int most) => Math.Max(1, (int)Math.Ceiling((high - low) / (double)(most - 1)));
}

/// <summary>The graph's three time windows and how the history becomes its points.</summary>
public static class ProgressGraph
{
    public static readonly long[] Spans = [ProgressHistory.Hour, ProgressHistory.Day, ProgressHistory.Week];
    public static readonly string[] TabNames = ["Hour", "Day", "Week"];

    /// <summary>
    /// True when two samples next to each other were both measured in one stretch of play: no further apart than
    /// two slots of the older one's age. A longer stretch between them (the game was closed) is a gap in the
    /// graph, never a line drawn across it as if it had been measured.
    /// </summary>
    public static bool Joined(HistorySample older, HistorySample newer, long now)
    {
        long spacing = ProgressHistory.Spacing(Math.Max(0, now - older.at));
        return spacing > 0 && newer.at - older.at <= 2 * spacing;
    }

    /// <summary>The scale that holds both lines over the window, money and income alike.</summary>
    public static LogScale Scale(ProgressHistory history, long now, long span)
    {
        double smallest = double.MaxValue, largest = 0;
        foreach (var s in history.Samples)
        {
            if (s.at < now - span || s.at > now) continue;
            smallest = Math.Min(smallest, Math.Min(s.money, s.perSecond));
            largest = Math.Max(largest, Math.Max(s.money, s.perSecond));
        }
        return largest > 0 ? LogScale.Holding(smallest, largest) : LogScale.Unit;
    }

    /// <summary>How many points <see cref="Points"/> may write for <paramref name="history"/>: each sample, and a
    /// break before each.</summary>
    public static int MostPoints(ProgressHistory history) => 2 * history.Samples.Count;

    /// <summary>
    /// Writes the window's money and income lines, x from 0 (a span ago) to 1 (now), y on <paramref name="scale"/>,
    /// with a <see cref="Polyline.Break"/> at each gap; returns how many points each line has.
    /// </summary>
    public static int Points(ProgressHistory history, long now, long span, LogScale scale, Span<Vector2> money, Span<Vector2> income)
    {
        int n = 0;
        HistorySample previous = default;
        bool any = false;
        foreach (var s in history.Samples)
        {
            if (s.at < now - span || s.at > now) continue;
            if (any && !Joined(previous, s, now))
            {
                money[n] = income[n] = Polyline.Break;
                n++;
            }
            float x = X(s.at, now, span);
            money[n] = new Vector2(x, scale.Map(s.money));
            income[n] = new Vector2(x, scale.Map(s.perSecond));
            n++;
            previous = s;
            any = true;
        }
        return n;
    }

    /// <summary>Where a moment falls across the window, 0 a span ago to 1 now.</summary>
    public static float X(long at, long now, long span) => (float)Math.Clamp((double)(at - (now - span)) / span, 0, 1);

    /// <summary>The time axis's words under a point <paramref name="fraction"/> of the way across: "1h ago" … "now".</summary>
    public static string AgoText(long span, float fraction)
    {
        long ago = (long)Math.Round(span * (1 - fraction));
        return ago <= 0 ? "now" : CurrencyManager.ConvertTime((int)ago).TrimEnd() + " ago";
    }
}
