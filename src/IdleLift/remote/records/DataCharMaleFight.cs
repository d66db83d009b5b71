namespace IdleLift.Remote;

/// <summary>One row of the player's fight-stat table, indexed by character level.</summary>
public sealed class DataCharMaleFight
{
    public float charLevel;
    public float charHealth;
    public float charPower;
    public float charCritRate;
}
