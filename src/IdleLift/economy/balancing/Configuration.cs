namespace IdleLift.Economy;

/// <summary>The global balancing constants and one <see cref="Exercise"/> record per trainable station.</summary>
public sealed class Configuration
{
    /// <summary>The highest level cap the game accepts: far beyond any week of play, and low enough that the
    /// overflow checks of the curves mean something.</summary>
    public const float CapBound = 5000;

    /// <summary>Exercise level at which a station unlocks the next one.</summary>
    [Between(1, CapBound), ReachableLevel] public int levelUnlock;
    /// <summary>Base and growth of the level-up reward; the base is also the income shown before the first recompute.</summary>
    [Positive] public float baseEnergy;
    [Between(1, 10)] public float rateGrowthEnergy;
    public Exercise armExercise = new();
    public Exercise legExercise = new();
    public Exercise bodyExercise = new();
    public Exercise armPlusExercise = new();
    public Exercise legPlusExercise = new();
    public Exercise bodyPlusExercise = new();
    /// <summary>Exp of the first level; after a level-up the bar holds baseExp × rateGrowthExp^level.</summary>
    [Positive] public float baseExp;
    [Between(1, 10)] public float rateGrowthExp;
    /// <summary>Exp per money tick is baseExpIncome × plusExpIncome^levelPlayer.</summary>
    [Between(1, 10)] public float plusExpIncome;
    [Positive] public float baseExpIncome;
    /// <summary>Level cap of every track; a float because the stations compare it against the level as one.</summary>
    [Between(1, CapBound)] public float MAX_UPGRADE_LEVEL;
    /// <summary>Reference animation time of the income formula, in seconds. The formula lets the animation time
    /// move income by ±0.2 s of it, so a reference of a fraction of a second would multiply every income.</summary>
    [Between(2, 10)] public float defaultTimeAnimation = 3;
    /// <summary>Income multiplier of the cookie booster.</summary>
    [Between(1, 100)] public int xCooki = 4;

    /// <summary>The station records by station index: 0 Arm, 1 Leg, 2 Body, 3 ArmPlus, 4 LegPlus, 5 BodyPlus.</summary>
    public Exercise Station(int index) => index switch
    {
        0 => armExercise,
        1 => legExercise,
        2 => bodyExercise,
        3 => armPlusExercise,
        4 => legPlusExercise,
        5 => bodyPlusExercise,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "stations are numbered 0 to 5"),
    };
}
