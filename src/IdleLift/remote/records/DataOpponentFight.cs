namespace IdleLift.Remote;

/// <summary>One configured opponent; its place on the ladder comes from the list order, not from <see cref="id"/>.</summary>
public sealed class DataOpponentFight
{
    public int id;
    public string oppName = "";
    public int oppHealth;
    public int oppPower;
    /// <summary>A roll r of 0..99 is critical when 0 &lt; r &lt; this value, so 0 never crits.</summary>
    public int oppCritRate;
}
