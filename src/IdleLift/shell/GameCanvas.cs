using System.Numerics;

namespace IdleLift;

/// <summary>The portrait canvas the whole game is laid out on, in canvas units; every engine the game runs is made with it.</summary>
public static class GameCanvas
{
    public static readonly Vector2 Size = new(1242, 2688);
}
