namespace IdleLift.Remote;

/// <summary>The opponent ladder as configured, in the order the player meets them.</summary>
public sealed class ListDataOpponents
{
    public List<DataOpponentFight> dataOpponents = new();
}
