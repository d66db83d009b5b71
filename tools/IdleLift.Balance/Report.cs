/*
 * Renders a finished Timeline as fixed-width text, section by section, into one StringBuilder. The
 * judgements come from elsewhere: FloatLimits finds where the curves overflow, Ladder supplies the
 * opponents and the player's stats, and Bands decides what holds. Write reads the run without
 * changing it and relies on its samples being in time order. Clock formats moments and Duration
 * formats lengths, and the main program uses Duration for its titles as well.
 */
using System.Globalization;
using System.Text;
using IdleLift.Economy;

namespace IdleLift.Balance;

/// <summary>The printed timeline of a run: its events, the wallet at milestones, the longest wait, the float limits
/// of the curves and the bands.</summary>
public static class Report
{
    /// <summary>The moments the wallet is shown at, in seconds.</summary>
    static readonly double[] Milestones =
    [
        60, 120, 180, 300, 600, 900, 1200, 1800, 2700,
        3600, 5400, 7200, 3 * 3600, 4 * 3600, 6 * 3600, 8 * 3600, 12 * 3600, 18 * 3600, 24 * 3600, 36 * 3600, 48 * 3600,
        3 * Bands.Day, 4 * Bands.Day, 5 * Bands.Day, 6 * Bands.Day, 7 * Bands.Day,
    ];

    public static string Write(Timeline t, Configuration config, string what)
    {
        var o = new StringBuilder();
        o.AppendLine(what);
        o.AppendLine($"{t.Purchases} purchases, {t.MissedPresses} presses that bought nothing, frames of {t.Step * 1000:0.##} ms");
        foreach (var p in t.Problems) o.AppendLine("game log: " + p);

        o.AppendLine().AppendLine("Timeline");
        var lines = new List<(double at, string text)>();
        // NaN marks a run in which no payment landed; it must be kept out of the list, which is
        // sorted by time.
        if (!double.IsNaN(t.FirstMoneyAt)) lines.Add((t.FirstMoneyAt, $"first money: {CurrencyManager.Convert(t.FirstMoney)}"));
        // Only Arm's tracks get a line, and a track that was never bought is null and is skipped.
        for (int s = 0; s < Timeline.Stations; s++)
            for (int k = 0; k < Timeline.Tracks; k++)
                if (s == 0 && t.FirstBought[s, k] is { } at) lines.Add((at, $"first Arm {Timeline.TrackNames[k]} upgrade"));
        foreach (var e in t.Events)
        {
            string text = e.Text;
            // The station is recognised by the first word of the event text, so rewording the
            // unlock events would drop the gaps below. Whole words are compared, so "LegPlus" is
            // not taken for "Leg". Arm (0) and other texts (-1) both fail the "> 0" test.
            int station = Array.IndexOf(Timeline.StationNames, text.Split(' ')[0]);
            if (station > 0 && text.EndsWith(" unlocked") && t.UnlockGap(station) is { } gap)
            {
                // With Leg opened at 600 s and Body at 1500 s, Leg reads "after 10.0 min" and Body
                // "15.0 min after the one before (1.50×)", since 900 / 600 = 1.5.
                text += station == 1 ? $" after {gap / 60:0.0} min" : $", {gap / 60:0.0} min after the one before";
                if (station > 1 && t.UnlockGap(station - 1) is { } before) text += $" ({gap / before:0.00}×)";
            }
            lines.Add((e.Seconds, text));
        }
        // The lines were gathered by kind, not by time. This sort is not stable, so lines with
        // equal times may come out in either order.
        lines.Sort((a, b) => a.at.CompareTo(b.at));
        foreach (var (at, text) in lines) o.AppendLine($"  {Clock(at),11}  {text}");
        if (t.FirstMax == null) o.AppendLine($"  {"",11}  first MAX: none in {Clock(t.Seconds)}");

        o.AppendLine().AppendLine("Money and income");
        o.AppendLine($"  {"time",11}  {"money",9}  {"income/min",10}  {"next price",10}  {"purchases",9}  stations");
        foreach (var m in Milestones)
        {
            // The second of slack lets a run that stops just short of a milestone, say at 3599.5
            // s, still show the row for one hour. Breaking out relies on Milestones being in
            // ascending order.
            if (m > t.Seconds + 1) break;
            var s = At(t, m);
            o.AppendLine($"  {Clock(m),11}  {Cash(s.Money),9}  {Cash(s.IncomePerMinute),10}  {Cash(s.NextPrice),10}  {s.Purchases,9}  {s.Unlocked}");
        }

        var longest = t.LongestWait();
        o.AppendLine().Append("Longest wait for the next affordable purchase: ").Append(Duration(longest.Length));
        if (longest.Length > 0) o.Append($", from {Clock(longest.Start)}");
        // In a shorter run this would only repeat the figure above. A wait counts by its start, so
        // one that begins before the horizon is given at full length even if it ends after it.
        if (t.Seconds > Bands.WaitHorizon)
            o.Append($"; within the first 48 h: {Duration(t.LongestWait(Bands.WaitHorizon).Length)}");
        o.AppendLine();

        o.AppendLine().AppendLine($"Track levels at the end (cap {config.MAX_UPGRADE_LEVEL})");
        o.AppendLine($"  {"station",-9} {"Exercise",8} {"Speed",8} {"Weight",8}");
        for (int s = 0; s < Timeline.Stations; s++)
            o.AppendLine($"  {Timeline.StationNames[s],-9} {t.Levels[s, 0],8} {t.Levels[s, 1],8} {t.Levels[s, 2],8}");

        o.AppendLine().AppendLine($"Float range: the first level whose price or yield is no longer a finite float (cap {config.MAX_UPGRADE_LEVEL})");
        o.AppendLine($"  {"station",-9} {"track",-9} {"price",7} {"yield",7}");
        foreach (var l in FloatLimits.Of(config))
            o.AppendLine($"  {Timeline.StationNames[l.Station],-9} {Timeline.TrackNames[l.Track],-9} {Level(l.PriceInfiniteAt),7} {Level(l.YieldInfiniteAt),7}");

        var (ladder, rows) = Ladder.Shipped();
        o.AppendLine().AppendLine($"Fights (the tutorial's when the fight button shows, then one every {Ladder.EarlyCadence / 60:0} min of play " +
            $"for the first hour and every {Ladder.LaterCadence / 60:0} min after; the player wins each)");
        o.AppendLine($"  {"time",11}  {"opponent",8}  {"level",5}  {"power",7}  {"health",8}  {"opp power",9}  {"opp health",10}  {"share",11}  strikes to win");
        foreach (var f in t.Fights)
        {
            // An empty ladder would make the index below -1.
            if (ladder.Count == 0) break;
            // Fights past the end of the ladder meet its last opponent again: with 10 rows, fight
            // 12 uses row 9, though the printed number stays 12.
            var op = ladder[Math.Min(f.Opponent, ladder.Count - 1)];
            // The stats follow from the character level at the time of the fight. With 100 health
            // against an opponent's power of 30, the opponent needs 4 strikes, as 3.33 is rounded
            // up.
            var me = Ladder.Player(f.Level, rows);
            // Strikes each side needs at full power without a critical hit; the player strikes first.
            int theirs = op.oppPower <= 0 ? int.MaxValue : (int)Math.Ceiling(me.Health / op.oppPower);
            // The shares are the opponent's stats relative to the player's: power 50 against 200
            // prints 25%.
            o.AppendLine($"  {Clock(f.Seconds),11}  {f.Opponent,8}  {f.Level,5}  {me.Power,7:0}  {me.Health,8:0}  {op.oppPower,9}  {op.oppHealth,10}" +
                $"  {op.oppPower / me.Power,5:0%} {op.oppHealth / me.Health,5:0%}  {Ladder.StrikesToWin(me, op)} against {theirs}");
        }

        o.AppendLine().AppendLine("Bands");
        foreach (var b in Bands.Check(t, config))
            o.AppendLine($"  {(b.Holds switch { true => "ok", false => "BROKEN", null => "n/a" }),-6}  {b.Band}: {b.Measured}");
        return o.ToString();
    }

    /// <summary>The last sample taken at or before <paramref name="seconds"/>.</summary>
    public static Sample At(Timeline t, double seconds)
    {
        // Needs at least one sample. A moment before the first sample gets that first one; with
        // samples at 0, 50 and 70, asking for 60 gives the one at 50.
        var best = t.Samples[0];
        foreach (var s in t.Samples)
        {
            if (s.Seconds > seconds) break;
            best = s;
        }
        return best;
    }

    static string Level(int level) => level == int.MaxValue ? "never" : level.ToString(CultureInfo.InvariantCulture);

    static string Cash(double amount) => double.IsInfinity(amount) ? "-" : CurrencyManager.Convert(amount);

    /// <summary>A moment of the run: "0:04:24", "1d 02:03:04".</summary>
    public static string Clock(double seconds)
    {
        // Rounding comes before the split into units, so 59.7 s shows as 0:01:00 and the seconds
        // never read 60.
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        return span.Days > 0 ? $"{span.Days}d {span:hh\\:mm\\:ss}" : $"{(int)span.TotalHours}:{span:mm\\:ss}";
    }

    /// <summary>A length of time: "45 s", "5 min 4 s", "2 h 3 min".</summary>
    public static string Duration(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        if (span.TotalMinutes < 1) return $"{span.Seconds} s";
        if (span.TotalHours < 1) return $"{span.Minutes} min {span.Seconds} s";
        // Only the two largest units are kept: 25 h 30 min prints as "1 d 1 h", and below a day
        // 7265 s prints as "2 h 1 min".
        if (span.TotalDays >= 1) return span.Hours == 0 ? $"{span.Days} d" : $"{span.Days} d {span.Hours} h";
        return span.Minutes == 0 ? $"{(int)span.TotalHours} h" : $"{(int)span.TotalHours} h {span.Minutes} min";
    }
}
