using System.Globalization;
using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// Saved moments, as text in one fixed form whatever the player's locale ("2027-01-02T18:00:00+01:00", whole
/// seconds), so a save written under one language reads back the same under another. Older saves hold the
/// locale's own date-time text; they are still read (see <see cref="TryParse"/>) and are rewritten in the fixed
/// form at the next save.
/// </summary>
public static class DateTimeText
{
    const string SavedForm = "yyyy-MM-ddTHH:mm:ssK";
    static readonly TimeSpan MaxOffset = TimeSpan.FromHours(14);

    // The two orders an older save's date can be in, besides the year-first ones every locale reads alike.
    static readonly CultureInfo[] OlderOrders = [CultureInfo.GetCultureInfo("en-US"), CultureInfo.GetCultureInfo("en-GB")];

    /// <summary>The wall clock's "now" as saved text.</summary>
    public static string Now() => Format(WallClock.Now);

    public static string Format(DateTime moment) => moment.ToString(SavedForm, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a saved moment. Text in the locale form of older saves is read with the current locale first, as it
    /// always was, and also day-first and month-first, since the locale may have changed since it was written;
    /// of the readings, the latest one that is not in the future is taken: it is the likeliest (02/01 written a
    /// day ago is not a month old) and never pays for more time away than the save can prove.
    /// </summary>
    public static bool TryParse(string? text, out DateTime moment)
    {
        moment = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (TryParseSaved(text, out moment)) return true;
        if (DateTime.TryParseExact(text, SavedForm, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment)) return true;
        var now = WallClock.Now;
        bool found = TryParseOlder(text, CultureInfo.CurrentCulture, now, ref moment, false);
        foreach (var culture in OlderOrders) found = TryParseOlder(text, culture, now, ref moment, found);
        return found;
    }

    /// <summary>
    /// The saved form as <see cref="Format"/> writes it (the zone "Z", "+hh:mm", "-hh:mm" or none), read by hand to
    /// the same moment and kind the framework's exact reading gives. Any other text (a stray space, another zone
    /// form, a year at the calendar's ends) is left to the framework's reading.
    /// </summary>
    internal static bool TryParseSaved(string text, out DateTime moment)
    {
        moment = default;
        if (text.Length < 19 || !TryParseFixed(text.AsSpan(0, 19), "yyyy-MM-ddTHH:mm:ss", out var written) || written.Year is < 2 or > 9998) return false;
        var zone = text.AsSpan(19);
        if (zone.IsEmpty) { moment = written; return true; }
        if (zone is "Z") { moment = DateTime.SpecifyKind(written, DateTimeKind.Utc); return true; }
        if (zone.Length != 6 || zone[0] is not ('+' or '-') || !TryParseFixed(zone[1..], "HH:mm", out var shift) || shift.TimeOfDay > MaxOffset) return false;
        long offset = shift.TimeOfDay.Ticks * (zone[0] == '-' ? -1 : 1);
        // An offset names the moment; the framework gives it back in local time, as does this.
        moment = new DateTime(written.Ticks - offset, DateTimeKind.Utc).ToLocalTime();
        return true;
    }

    /// <summary>
    /// Reads a moment written in a fixed-width form of digits and separators ("yyyyMMdd-HHmmss"): each of y, M, d,
    /// H, m and s stands for one digit, anything else for itself; the kind is unspecified. The framework's exact
    /// reading gives the same for these forms, but opens the locale library's collator to do it, a few megabytes the
    /// game would hold to the end for nothing else, so saved moments and backup names are read here first.
    /// </summary>
    internal static bool TryParseFixed(ReadOnlySpan<char> text, string form, out DateTime moment)
    {
        moment = default;
        if (text.Length != form.Length) return false;
        int year = 0, month = 0, day = 0, hour = 0, minute = 0, second = 0;
        for (int i = 0; i < form.Length; i++)
        {
            char f = form[i], c = text[i];
            if (f is not ('y' or 'M' or 'd' or 'H' or 'm' or 's')) { if (c != f) return false; continue; }
            if (c is < '0' or > '9') return false;
            int digit = c - '0';
            switch (f)
            {
                case 'y': year = year * 10 + digit; break;
                case 'M': month = month * 10 + digit; break;
                case 'd': day = day * 10 + digit; break;
                case 'H': hour = hour * 10 + digit; break;
                case 'm': minute = minute * 10 + digit; break;
                default: second = second * 10 + digit; break;
            }
        }
        if (!form.Contains('y')) year = 1;
        if (!form.Contains('M')) month = 1;
        if (!form.Contains('d')) day = 1;
        if (year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month) || hour > 23 || minute > 59 || second > 59) return false;
        moment = new DateTime(year, month, day, hour, minute, second);
        return true;
    }

    static bool TryParseOlder(string text, CultureInfo culture, DateTime now, ref DateTime best, bool found)
    {
        if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out var reading)) return found;
        if (!found) best = reading;
        else if (reading <= now ? best > now || reading > best : best > now && reading < best) best = reading;
        return true;
    }

    /// <summary>The text of the later of a saved moment and now: a clock moved back during play must not move
    /// the save back with it, or the next start would count the time it was moved back as time away.</summary>
    public static string NotBefore(string? saved)
    {
        var now = WallClock.Now;
        return Format(TryParse(saved, out var then) && then > now ? then : now);
    }
}
