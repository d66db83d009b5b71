using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Fight;

/// <summary>
/// The fight played by itself, for screenshots and for watching a whole fight by eye: scene 17 as a trained
/// lifter who wins, scene 18 as a beginner who loses, scene 23 as a lifter who wins the first league's FINAL. The player's taps come a moment after the board appears.
/// </summary>
public sealed class FightAutoplay : Component
{
    public const int Win = 17, Lose = 18, FinalWin = 23;
    public float tapAfter = 0.55f;
    float waited;

    public static void Register(SceneManager scenes)
    {
        scenes.Register(Win, "fight, played to a win", e => Build(e, level: 8, opponent: 0));
        scenes.Register(Lose, "fight, played to a loss", e => Build(e, level: 0, opponent: 40));
        scenes.Register(FinalWin, "fight, a league's FINAL played to a win", e => Build(e, level: 450, opponent: 4));
    }

    static void Build(Engine e, int level, int opponent)
    {
        GameSave.CurrentCharLevel = level;
        GameSave.CurrentOpponentID = opponent;
        FightScene.Build(e);
        IdleLift.Remote.RemoteFirebase.Instance!._isTestConfig = true; // the bundled ladder at once
        new GameObject(e, "Autoplay").AddComponent<FightAutoplay>();
    }

    bool ready;

    protected internal override void Update()
    {
        // Opened on its own, the fight starts before the bundled ladder is built: the fighters take it once it is.
        var remote = IdleLift.Remote.RemoteFirebase.Instance;
        if (!ready && remote != null && remote.dataOpponentsMale.Count > 1 && remote.dataCharMaleFight.Count > 0 && FightingManager.Instance is { } flow)
        {
            ready = true;
            flow.dataOpponents = remote.dataOpponentsMale;
            ClientFightingController.Instance?.LoadStats();
            if (OpponentFightingController.Instance?.LoadStats() is { } o)
                OpponentFightingController.Instance.LoadLooks(o.skinID - 1, o.hairID, GameSave.CurrentOpponentID % 5, o.beardID);
        }
        var player = ClientFightingController.Instance;
        if (player == null || !player.canAttack) { waited = 0; return; }
        waited += Time.deltaTime;
        if (waited >= tapAfter) player.Strike();
    }
}
