namespace IdleLift.Economy;

/// <summary>The cost and yield curves of one station's three upgrade tracks: each price and yield is base × rate^level.</summary>
public sealed class Exercise
{
    public float costBaseExercise, costGrowthRateExercise;
    public float incomeBaseExercise, incomeGrowthRateExercise;
    public float costBaseSpeed, costGrowthRateSpeed;
    public float incomeBaseSpeed, incomeGrowthRateSpeed;
    public float costBaseWeight, costGrowthRateWeight;
    public float incomeBaseWeight, incomeGrowthRateWeight;
    /// <summary>Speed factor at Speed level 0.</summary>
    public float speedBase = 1;
    /// <summary>Speed factor gained every 5 Speed levels.</summary>
    public float speedPlus = 0.01f;
    /// <summary>Income multiplier at Exercise level 0.</summary>
    public float multiBase = 1;
    /// <summary>Income multiplier gained every 5 Exercise levels.</summary>
    public float multiPlus = 0.2f;
}
