/*
 * Finds, for each station's three upgrade tracks, the first level at which the price curve and the
 * yield curve overflow a float, by passing each curve's base and growth rate to
 * CurveAttribute.FirstInfiniteLevel; Report.Write prints the result as a table.
 */
using IdleLift.Economy;

namespace IdleLift.Balance;

/// <summary>Where one track's curves leave the float range: the first level whose price, and whose yield, is infinite.</summary>
public readonly record struct CurveLimit(int Station, int Track, int PriceInfiniteAt, int YieldInfiniteAt);

public static class FloatLimits
{
    public static List<CurveLimit> Of(Configuration config)
    {
        var limits = new List<CurveLimit>();
        for (int s = 0; s < Timeline.Stations; s++)
        {
            var e = config.Station(s);
            (float cost, float costRate, float yield, float yieldRate)[] tracks =
            [
                (e.costBaseExercise, e.costGrowthRateExercise, e.incomeBaseExercise, e.incomeGrowthRateExercise),
                (e.costBaseSpeed, e.costGrowthRateSpeed, e.incomeBaseSpeed, e.incomeGrowthRateSpeed),
                (e.costBaseWeight, e.costGrowthRateWeight, e.incomeBaseWeight, e.incomeGrowthRateWeight),
            ];
            // t must follow the tuple order above (Exercise, Speed, Weight), because the report
            // looks up the track name by this index.
            for (int t = 0; t < tracks.Length; t++)
                limits.Add(new CurveLimit(s, t,
                    CurveAttribute.FirstInfiniteLevel(tracks[t].cost, tracks[t].costRate),
                    CurveAttribute.FirstInfiniteLevel(tracks[t].yield, tracks[t].yieldRate)));
        }
        return limits;
    }
}
