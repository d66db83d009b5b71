namespace IdleLift.Economy;

/// <summary>The global balancing constants and one <see cref="Exercise"/> record per trainable station.</summary>
public sealed class Configuration
{
    /// <summary>Exercise level at which a station unlocks the next one.</summary>
    public int levelUnlock;
    /// <summary>Base and growth of the level-up reward; the base is also the income shown before the first recompute.</summary>
    public float baseEnergy;
    public float rateGrowthEnergy;
    public Exercise armExercise = new();
    public Exercise legExercise = new();
    public Exercise bodyExercise = new();
    public Exercise armPlusExercise = new();
    public Exercise legPlusExercise = new();
    public Exercise bodyPlusExercise = new();
    /// <summary>Exp of the first level; after a level-up the bar holds baseExp × rateGrowthExp^level.</summary>
    public float baseExp;
    public float rateGrowthExp;
    /// <summary>Exp per money tick is baseExpIncome × plusExpIncome^levelPlayer.</summary>
    public float plusExpIncome;
    public float baseExpIncome;
    /// <summary>Level cap of every track; a float because the stations compare it against the level as one.</summary>
    public float MAX_UPGRADE_LEVEL;
    /// <summary>Reference animation time of the income formula, in seconds.</summary>
    public float defaultTimeAnimation = 3;
    /// <summary>Income multiplier of the cookie booster.</summary>
    public int xCooki = 4;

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
