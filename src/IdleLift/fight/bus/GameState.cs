namespace IdleLift.Fight;

/// <summary>The one global game state; the fight moves it once, on the opponent's first strike.</summary>
public enum GameState
{
    None = 0, LoadMain = 1, Idle = 2, LoadGame = 3, Init = 4, Ready = 5, Play = 6, Pause = 7, RebornContinue = 8,
    RebornCheckPoint = 9, WaitGameOver = 10, WaitReborn = 11, GameOver = 12, WaitComplete = 13, Complete = 14,
    Restart = 15, Next = 16, Tutorial = 17, InShop = 18, Chatting = 19, Voting = 20, Finishing = 21,
}

public delegate void StateDelegate(GameState current, GameState last, object? data);
