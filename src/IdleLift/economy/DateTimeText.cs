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
        if (DateTime.TryParseExact(text, SavedForm, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out moment)) return true;
        var now = WallClock.Now;
        bool found = TryParseOlder(text, CultureInfo.CurrentCulture, now, ref moment, false);
        foreach (var culture in OlderOrders) found = TryParseOlder(text, culture, now, ref moment, found);
        return found;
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
