using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The economy's formula operations for the stations, the main loop and the level-up reward (the
/// arithmetic lives in <see cref="Curves"/>; this component adds the balancing data it needs), the burst where the
/// player taps the character, and whether the pointer is over the screen's widgets.</summary>
public class GameManager : SlotComponent
{
    /// <summary>Fallback reference animation time when no progress record is in the scene.</summary>
    const float FallbackAnimationTime = 3;

    public static GameManager? Instance
    {
        get => Slot<GameManager>.Value;
        set => Slot<GameManager>.Value = value;
    }

    /// <summary>Seconds a tap burst stays before it goes back to its pool.</summary>
    const float TapFxSeconds = 1;
    public const string TapFxTag = "tap_fx";

    protected internal override void Start()
    {
        TakeSlot(this);
        // One finger at a time: a second touch must not start a second drag of the character.
        engine.Input.multiTouchEnabled = false;
        var pools = PoolObjectManager.Instance;
        if (pools != null) pools.StartPooling();
        else Debug.LogWarning(LogCategories.GameManager, "no PoolObjectManager in the scene; taps show no burst");
    }

    /// <summary>A burst from the "tap_fx" pool at the pointer, given back a second later.</summary>
    public void InitTapFX()
    {
        var fx = PoolObjectManager.Instance?.GetNextEffectPooling(TapFxTag);
        if (fx == null) return;
        var p = engine.Input.pointer;
        fx.transform.position = new Vector3(p.X, p.Y, 0);
        fx.SetActive(true);
        Invoke(() => fx.SetActive(false), TapFxSeconds);
    }

    /// <summary>True when the pointer is over a widget that catches it, so a release there is no tap on the character.</summary>
    public static bool IsMouseOverUI() => Engine.Current.Ui.IsPointerOverUi();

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
        Debug.LogWarning(LogCategories.GameManager, "no DataManager in the scene; income uses the reference animation time 3");
        return FallbackAnimationTime;
    }
}
