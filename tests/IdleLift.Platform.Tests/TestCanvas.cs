using System.Numerics;

namespace IdleLift.Tests;

/// <summary>The canvas the engine's tests run on: a tall portrait one, as a phone-shaped game has.</summary>
static class TestCanvas
{
    public static readonly Vector2 Size = new(1242, 2688);
}
