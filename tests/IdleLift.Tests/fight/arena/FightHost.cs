using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;

namespace IdleLift.Tests.Arena;

/// <summary>The real fight scene in a headless host, entered the way the gym enters it, with its cast at hand.</summary>
sealed class FightHost : IDisposable
{
    public readonly HeadlessHost Host;

    public FightHost(int seed = 1)
    {
        Host = new HeadlessHost(GameCanvas.Size, GymScene.Register, FightScene.Index, seed: seed);
        Host.Frame();
    }

    public FightingManager Flow => FightingManager.Instance!;
    public ClientFightingController Player => ClientFightingController.Instance!;
    public OpponentFightingController Opponent => OpponentFightingController.Instance!;
    public SlapKingController Board => SlapKingController.Instance!;

    /// <summary>Sets both fighters' numbers as a ladder row and a stat row would.</summary>
    public void Stats(float playerPower, float opponentHealth, float playerCrit = 0, float opponentMax = -1)
    {
        Player.powerPoint = playerPower;
        Player.critRate = playerCrit;
        Opponent.maxHealth = opponentMax < 0 ? opponentHealth : opponentMax;
        Opponent.healthPoint = opponentHealth;
    }

    /// <summary>Stops the needle at <paramref name="degrees"/> and strikes as a tap would.</summary>
    public void StrikeAt(float degrees)
    {
        Board.Appear();
        Board.pointerHolder!.DoKill();
        Board.pointerHolder!.localRotation = Euler.FromEuler(0, 0, degrees);
        Player.canAttack = true;
        Player.Strike();
    }

    public void Dispose() => Host.Dispose();
}
