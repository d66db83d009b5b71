namespace IdleLift.Economy;

/// <summary>
/// The cost and yield curves of one station's three upgrade tracks: each price and yield is base × rate^level.
/// A rate below 1 would make a later level cheaper or pay less, so every rate is at least 1, and no curve may
/// leave the float range before the level cap.
/// </summary>
public sealed class Exercise
{
    [Positive] public float costBaseExercise;
    [Between(1, 10), Curve(nameof(costBaseExercise), "price")] public float costGrowthRateExercise;
    [Positive] public float incomeBaseExercise;
    [Between(1, 10), Curve(nameof(incomeBaseExercise), "yield")] public float incomeGrowthRateExercise;
    [Positive] public float costBaseSpeed;
    [Between(1, 10), Curve(nameof(costBaseSpeed), "price")] public float costGrowthRateSpeed;
    [Positive] public float incomeBaseSpeed;
    [Between(1, 10), Curve(nameof(incomeBaseSpeed), "yield")] public float incomeGrowthRateSpeed;
    [Positive] public float costBaseWeight;
    [Between(1, 10), Curve(nameof(costBaseWeight), "price")] public float costGrowthRateWeight;
    [Positive] public float incomeBaseWeight;
    [Between(1, 10), Curve(nameof(incomeBaseWeight), "yield")] public float incomeGrowthRateWeight;
    /// <summary>Speed factor at Speed level 0.</summary>
    [Positive] public float speedBase = 1;
    /// <summary>Speed factor gained every 5 Speed levels.</summary>
    [Between(0, 1)] public float speedPlus = 0.01f;
    /// <summary>Income multiplier at Exercise level 0.</summary>
    [Positive] public float multiBase = 1;
    /// <summary>Income multiplier gained every 5 Exercise levels.</summary>
    [Between(0, 5)] public float multiPlus = 0.2f;
}
