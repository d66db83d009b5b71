using System.Numerics;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Tests.Arena;

namespace IdleLift.Tests.Fight;

/// <summary>The damage box over the victim's head stays whole on the canvas through its jump, a critical one too.</summary>
public class DamageBoxTests
{
    static readonly Vector2 Box = new(300, 130);

    [Theory]
    [InlineData(621, 1800, 621, 1800)]   // mid-canvas: where the head is
    [InlineData(1000, 1800, 968, 1800)]  // near the right edge: moved in so the jump ends inside
    [InlineData(1500, 1800, 968, 1800)]  // off the canvas
    [InlineData(40, 1800, 174, 1800)]    // near the left edge
    [InlineData(621, 2680, 621, 2469)]   // under the top edge, with room for the badge
    public void A_box_is_kept_on_the_canvas(float x, float y, float keptX, float keptY)
    {
        var kept = PlayerFightingController.KeptOnCanvas(new Vector2(x, y), Box);
        Assert.Equal(keptX, kept.X, 2);
        Assert.Equal(keptY, kept.Y, 2);
    }

    [Fact]
    public void A_critical_hit_on_the_opponent_shows_its_badge_and_number_whole_through_the_jump()
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: 146, opponentHealth: 345, playerCrit: 101);
        for (int i = 0; i < 5 && !fight.Player.critBool; i++) fight.StrikeAt(0);
        Assert.True(fight.Player.critBool);
        fight.Player.HitOpponent(HitName.special2);

        var box = fight.Opponent.boxCrit!.transform;
        var badge = fight.Opponent.imgCrit!;
        Assert.True(badge.activeSelf);
        Assert.Equal("-292", fight.Opponent.textHPLost!.text);
        var canvas = new RectF(0, 0, GameCanvas.Size.X, GameCanvas.Size.Y);
        for (int frame = 0; frame < 48; frame++)
        {
            foreach (var rect in (RectF[])[box.WorldRect, badge.transform.WorldRect])
                Assert.True(rect.x >= 0 && rect.xMax <= canvas.xMax && rect.yMax <= canvas.yMax, $"frame {frame}: {rect} leaves the canvas");
            fight.Host.Frame();
        }
    }

    [Theory]
    [InlineData(71f, 0f, "-71")]   // Green
    [InlineData(71f, -70f, "-23")] // Red
    [InlineData(26f, -70f, "+22")] // a weak fighter's Red tap heals the opponent: a plus, not "--22"
    public void The_box_shows_a_loss_with_a_minus_and_a_heal_with_a_plus(float power, float degrees, string shown)
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: power, opponentHealth: 200, opponentMax: 288);
        fight.StrikeAt(degrees);
        fight.Player.HitOpponent(HitName.punch1);
        Assert.True(fight.Opponent.boxCrit!.activeSelf);
        Assert.Equal(shown, fight.Opponent.textHPLost!.text);
    }
}
