namespace IdleLift.Economy;

/// <summary>Money the unlock popup pays when a station opens, one amount per station of the chain.</summary>
public sealed class UnlockRewardData
{
    [Between(0, float.MaxValue)] public float legUnlock;
    [Between(0, float.MaxValue)] public float bodyUnlock;
    [Between(0, float.MaxValue)] public float armPlusUnlock;
    [Between(0, float.MaxValue)] public float legPlusUnlock;
    [Between(0, float.MaxValue)] public float bodyPlusUnlock;

    /// <summary>By unlocked station index − 1 (0 Leg … 4 BodyPlus).</summary>
    public double[] ByStation() => [legUnlock, bodyUnlock, armPlusUnlock, legPlusUnlock, bodyPlusUnlock];
}
