namespace IdleLift.Remote;

/// <summary>An accessory catalogue of the fight scene, one per male fighter.</summary>
public sealed class ListItemAcc
{
    public List<DataItemAcc> dataItemAccs = new();
}
