namespace IdleLift.Services;

/// <summary>The cross-promotion of our other games. Its items arrive with the cross-promotion feature.</summary>
public static class UiMoreGame
{
    /// <summary>Starts the cross-promotion items' cycle now.</summary>
    public static void ShowNow() { }
}
