namespace IdleLift.Economy;

/// <summary>
/// The economy's curves. Every curve is a power of the level evaluated in single precision: prices are floats,
/// and yields are floats widened to double only afterwards, so stored and shown amounts match what the
/// player has always been charged and paid. The explicit (float) casts pin that rounding.
/// </summary>
public static class Curves
{
    /// <summary>Price of the next upgrade: rateGrowth^level × costBase.</summary>
    public static float Cost(float costBase, float rateGrowth, int level) =>
        (float)(MathF.Pow(rateGrowth, level) * costBase);

    /// <summary>Yield of one track: incomePlus^level × incomeBase.</summary>
    public static double Income(float incomeBase, float incomePlus, int level) =>
        (float)(MathF.Pow(incomePlus, level) * incomeBase);

    /// <summary>Speed factor: steps up once every 5 levels and never drops below 1.</summary>
    public static float Speed(float speedBase, float plusSpeed, int level) =>
        MathF.Max((float)(speedBase + level / 5 * plusSpeed), 1f);

    /// <summary>Income multiplier: steps up once every 5 levels, with no lower bound.</summary>
    public static float Multiply(float multiBase, float plusMulti, int level) =>
        (float)(multiBase + level / 5 * plusMulti);

    /// <summary>
    /// Income scaled by speed and multiplier. The animation time may move the result only by ±0.2 s around
    /// <paramref name="defaultTime"/>, so a very fast or slow animation cannot run away with the income.
    /// </summary>
    public static double IncomePSMulti(double income, float speed, float multi, float animTime, float defaultTime)
    {
        float t = Math.Clamp(animTime, defaultTime - 0.2f, defaultTime + 0.2f);
        float offset = t - defaultTime;
        // At the reference time the shift is nothing, even for an income past the double range (0 × ∞ is NaN).
        double shifted = offset == 0 ? income : offset * income / defaultTime + income;
        return shifted * speed * multi;
    }

    /// <summary>Exp needed for the level after <paramref name="levelPlayer"/>: rateGrowthExp^level × baseExp.</summary>
    public static double ExpCost(float baseExp, float rateGrowthExp, int levelPlayer) =>
        (float)(MathF.Pow(rateGrowthExp, levelPlayer) * baseExp);

    /// <summary>Exp gained with each money tick: baseExpIncome × plusExpIncome^levelPlayer.</summary>
    public static double ExpIncome(float baseExpIncome, float plusExpIncome, int levelPlayer) =>
        (float)(baseExpIncome * MathF.Pow(plusExpIncome, levelPlayer));

    /// <summary>
    /// One station's income per tick from its record and three track levels: the three track yields summed,
    /// times the speed factor of the Speed level and the multiplier of the Exercise level, at animation time 3.
    /// </summary>
    public static double StationIncome(Exercise e, int exerciseLevel, int speedLevel, int weightLevel, float defaultTime)
    {
        double a = Income(e.incomeBaseExercise, e.incomeGrowthRateExercise, exerciseLevel);
        double b = Income(e.incomeBaseSpeed, e.incomeGrowthRateSpeed, speedLevel);
        double c = Income(e.incomeBaseWeight, e.incomeGrowthRateWeight, weightLevel);
        float s = Speed(e.speedBase, e.speedPlus, speedLevel);
        float m = Multiply(e.multiBase, e.multiPlus, exerciseLevel);
        return IncomePSMulti(a + b + c, s, m, 3, defaultTime);
    }
}
