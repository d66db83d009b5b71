using IdleLift.Economy;

namespace IdleLift.Balance;

/// <summary>One band the balance must keep: what was measured, and whether it holds (null: the run was too short to tell).</summary>
public readonly record struct BandResult(string Band, string Measured, bool? Holds);

/// <summary>
/// The bands the shipped balance is held to, judged on a run of the greedy player. A band whose horizon lies
/// beyond the run is judged only if the run already broke it (a MAX before the run ended, say).
/// </summary>
public static class Bands
{
    /// <summary>What the tutorial's first tap of the character pays.</summary>
    public const double TutorialTapPay = 60;
    public const double Minute = 60, Hour = 3600, Day = 24 * Hour;
    public const double NoMaxWithin = 7 * Day;
    public const double WaitHorizon = 48 * Hour, LongestWait = 10 * Minute;

    public static List<BandResult> Check(Timeline t, Configuration config)
    {
        var results = new List<BandResult>();
        const int Arm = 0, Exercise = 0, Speed = 1, Weight = 2;

        float weight = Curves.Cost(config.armExercise.costBaseWeight, config.armExercise.costGrowthRateWeight, 0);
        results.Add(new("the first money and the tutorial's first tap buy the first Weight upgrade",
            $"first money {Money(t.FirstMoney)}, tap {Money(TutorialTapPay)}, Weight costs {Money(weight)}",
            t.FirstMoney >= weight && TutorialTapPay >= weight));

        double tutorial = 0;
        bool allBought = true;
        foreach (int track in new[] { Weight, Speed, Exercise })
            if (t.FirstBought[Arm, track] is { } at) tutorial = Math.Max(tutorial, at);
            else allBought = false;
        results.Add(new("the tutorial's three upgrades (Arm Weight, Speed, Exercise) within the first minute",
            allBought ? "all bought by " + Report.Clock(tutorial) : "not all bought",
            allBought ? tutorial <= Minute : t.Seconds >= Minute ? false : null));

        results.Add(new("the exp bar first full within about two minutes (1 to 2.5 min)",
            t.ExpFull is { } full ? Report.Clock(full) : "not yet",
            t.ExpFull is { } f ? f >= 1 * Minute && f <= 2.5 * Minute : t.Seconds >= 2.5 * Minute ? false : null));

        results.Add(new("Leg unlocks after 3 to 6 minutes",
            t.Unlocked[1] is { } leg ? Report.Clock(leg) : "not yet",
            t.Unlocked[1] is { } l ? l >= 3 * Minute && l <= 6 * Minute : t.Seconds >= 6 * Minute ? false : null));

        for (int s = 2; s < Timeline.Stations; s++)
        {
            double? gap = t.UnlockGap(s), before = t.UnlockGap(s - 1);
            string name = Timeline.StationNames[s];
            results.Add(new($"{name} takes 1.5 to 3 times as long as the unlock before it",
                gap is { } g && before is { } b ? $"{g / Minute:0.0} min after {b / Minute:0.0} min: {g / b:0.00}×" : "not yet",
                gap is { } g2 && before is { } b2 ? g2 / b2 >= 1.5 && g2 / b2 <= 3 : null));
        }

        bool maxEarly = t.FirstMax is { } m && m.Seconds < NoMaxWithin;
        results.Add(new("no track reaches MAX within 7 days",
            t.FirstMax is { } first ? $"first MAX at {Report.Clock(first.Seconds)}" : $"none in {Report.Clock(t.Seconds)}",
            maxEarly ? false : t.Seconds >= NoMaxWithin ? true : null));

        var wait = t.LongestWait(WaitHorizon);
        results.Add(new("the wait for the next affordable purchase stays within 10 minutes for 48 hours",
            $"longest {Report.Duration(wait.Length)}" + (wait.Length > 0 ? $" from {Report.Clock(wait.Start)}" : ""),
            wait.Length > LongestWait ? false : t.Seconds >= WaitHorizon ? true : null));
        var (ladder, rows) = Ladder.Shipped();
        results.AddRange(LadderBands(t, ladder, rows));
        return results;
    }

    /// <summary>A ladder against the player's fight stats (a table of <paramref name="rows"/> levels) at each fight of
    /// the model in <see cref="Ladder"/>.</summary>
    public static List<BandResult> LadderBands(Timeline t, List<IdleLift.Remote.DataOpponentFight> ladder, int rows)
    {
        var results = new List<BandResult>();
        const double TutorialBy = 2.5 * Minute; // the level-up that opens the fight comes with the exp bar
        if (t.Fights.Count > 0 && ladder.Count > 0)
        {
            var player = Ladder.Player(t.Fights[0].Level, rows);
            var o = ladder[0];
            results.Add(new("the tutorial's fight is won with every tap on Red",
                $"level {t.Fights[0].Level} ({player.Power:0} power, {player.Health:0} health) against {o.oppPower} / {o.oppHealth}" +
                $", crit {o.oppCritRate}", Ladder.WonWithRedTaps(player, o)));
        }
        else results.Add(new("the tutorial's fight is won with every tap on Red", "no fight offered",
            t.Seconds >= TutorialBy ? false : null));

        double low = double.PositiveInfinity, high = 0;
        int fewest = int.MaxValue, judged = 0, fewestAt = -1;
        foreach (var f in t.Fights)
        {
            if (f.Seconds > WaitHorizon || ladder.Count == 0) break;
            // Past the end of the ladder the last opponent is met again: a ladder that runs out breaks the band.
            var o = ladder[Math.Min(f.Opponent, ladder.Count - 1)];
            var player = Ladder.Player(f.Level, rows);
            int strikes = Ladder.StrikesToWin(player, o);
            if (strikes < fewest) (fewest, fewestAt) = (strikes, f.Opponent);
            if (f.Opponent == 0) continue;
            judged++;
            foreach (double share in new[] { o.oppPower / player.Power, o.oppHealth / player.Health })
            {
                low = Math.Min(low, share);
                high = Math.Max(high, share);
            }
        }
        bool inBand = low >= Ladder.BandLow && high <= Ladder.BandHigh;
        results.Add(new($"every later opponent of the first 48 hours comes up with {Ladder.BandLow:0%} to {Ladder.BandHigh:0%} of the player's power and health",
            judged == 0 ? "no fight yet" : $"{judged} fights, {low:0%} to {high:0%}",
            judged == 0 ? null : !inBand ? false : t.Seconds >= WaitHorizon ? true : null));
        results.Add(new($"every fight of the first 48 hours takes at least {Ladder.FewestStrikes} strikes at full power",
            fewestAt < 0 ? "no fight yet" : $"fewest {fewest}, against opponent {fewestAt}",
            fewestAt < 0 ? null : fewest < Ladder.FewestStrikes ? false : t.Seconds >= WaitHorizon ? true : null));
        return results;
    }

    static string Money(double amount) => CurrencyManager.Convert(amount);
}
