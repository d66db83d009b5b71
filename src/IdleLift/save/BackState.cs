namespace IdleLift.Save;

/// <summary>How the player left the last fight; the gym pays or boosts accordingly when it opens.</summary>
public enum BackState
{
    None = 0,
    Normal = 1,
    LoseReward = 2,
    WinReward = 3,
}
