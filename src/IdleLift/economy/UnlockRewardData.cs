namespace IdleLift.Economy;

/// <summary>Money the unlock popup pays when a station opens, one amount per station of the chain.</summary>
public sealed class UnlockRewardData
{
    public float legUnlock = 500;
    public float bodyUnlock = 1000;
    public float armPlusUnlock = 10000;
    public float legPlusUnlock = 100000;
    public float bodyPlusUnlock = 1000000;

    /// <summary>By unlocked station index − 1 (0 Leg … 4 BodyPlus).</summary>
    public double[] ByStation() => [legUnlock, bodyUnlock, armPlusUnlock, legPlusUnlock, bodyPlusUnlock];
}
