using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>The economy's formula operations for the stations, the main loop and the level-up reward.
/// The arithmetic lives in <see cref="Curves"/>; this component adds the balancing data it needs.</summary>
public class GameManager : SlotComponent
{
    /// <summary>Fallback reference animation time when no progress record is in the scene.</summary>
    const float FallbackAnimationTime = 3;

    public static GameManager? Instance
    {
        get => Slot<GameManager>.Value;
        set => Slot<GameManager>.Value = value;
    }

    protected internal override void Start() => TakeSlot(this);

    public float CalculateCost(float costBase, float rateGrowth, int level) => Curves.Cost(costBase, rateGrowth, level);

    public double CalculateIncome(float incomeBase, float incomePlus, int level) => Curves.Income(incomeBase, incomePlus, level);

    public float CalculateSpeed(float speedBase, float plusSpeed, int level) => Curves.Speed(speedBase, plusSpeed, level);

    public float CalculateMultiply(float multiBase, float plusMulti, int level) => Curves.Multiply(multiBase, plusMulti, level);

    public double CalculateIncomePSMulti(double income, float speed, float multi, float animTime) =>
        Curves.IncomePSMulti(income, speed, multi, animTime, DefaultTimeAnimation());

    public double CalculateExpCost(float baseExp, float rateGrowthExp, int levelPlayer) =>
        Curves.ExpCost(baseExp, rateGrowthExp, levelPlayer);

    static float DefaultTimeAnimation()
    {
        var data = DataManager.Instance;
        if (data != null) return data.config.defaultTimeAnimation;
        Debug.LogWarning("GameManager: no DataManager in the scene; income uses the reference animation time 3");
        return FallbackAnimationTime;
    }
}
