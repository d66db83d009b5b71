using IdleLift.Platform;

namespace IdleLift.Rewards;

/// <summary>The timed double-gold bonus. <see cref="X2Coin"/> is 1 while it runs and 0 otherwise; every money
/// reward paid through the wallet is multiplied by (1 + X2Coin).</summary>
public sealed class GoldX2Controller : Component
{
    sealed class RunValues { public double x2Coin; }

    public static double X2Coin
    {
        get => Shared<RunValues>.Value.x2Coin;
        set => Shared<RunValues>.Value.x2Coin = value;
    }
}
