namespace IdleLift.Services;

/// <summary>One reminder: shown <see cref="sec"/> seconds after the game leaves; every "#" in the text becomes the money waiting.</summary>
public sealed class NotiData
{
    public int sec;
    public string content = "";
}
