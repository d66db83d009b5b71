namespace IdleLift.Shell;

/// <summary>The game's sound effects by name; silent until the sound bank arrives with the app shell.</summary>
public static class SoundManager
{
    public const string acBell = "bell", acFightStart = "fight_start", acPunch = "punch", acKich = "kick";
    public const string acFightWin = "fight_win", acFightLose = "fight_lose";

    public static void Play(string clip) { }
}
