using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Tests.Arena;

namespace IdleLift.Tests.Fight;

/// <summary>The health and power under each health bar stay apart and readable, up to the ladder's longest numbers.</summary>
public class FightHudStatsTests
{
    /// <summary>The canvas span a left-aligned label's text covers.</summary>
    static (float from, float to) Ink(Label label)
    {
        var rect = label.transform.WorldRect;
        return (rect.x, rect.x + label.LineWidth(0) * MathF.Abs(label.transform.lossyScale.X));
    }

    static RectF Icon(PlayerFightingController fighter, string name) =>
        fighter.textHP!.transform.parent!.Find(name)!.WorldRect;

    [Theory]
    [InlineData(84f, 26f)] // a beginner
    [InlineData(165184f, 24791f)] // the play-tested level that ran together
    [InlineData(315345f, 47313f)] // the ladder's last opponent, the longest numbers of the fight tables
    [InlineData(999999f, 999999f)] // six digits of both
    public void Health_and_power_never_touch_and_stay_full_size(float health, float power)
    {
        using var fight = new FightHost();
        foreach (PlayerFightingController fighter in new PlayerFightingController[] { fight.Player, fight.Opponent })
        {
            fighter.healthPoint = health;
            fighter.powerPoint = power;
            fighter.InitMatchInfo();
        }
        fight.Host.Frame();

        var spans = new List<(float from, float to, string what)>();
        foreach (PlayerFightingController fighter in new PlayerFightingController[] { fight.Player, fight.Opponent })
        {
            string who = fighter.isPlayer ? "player" : "opponent";
            Assert.Equal(health.ToString(System.Globalization.CultureInfo.InvariantCulture), fighter.textHP!.text);
            var heart = Icon(fighter, "HeartIcon");
            var bolt = Icon(fighter, "PowerIcon");
            var hp = Ink(fighter.textHP!);
            var pw = Ink(fighter.textPower!);
            spans.Add((heart.x, heart.xMax, who + " heart"));
            spans.Add((hp.from, hp.to, who + " health"));
            spans.Add((bolt.x, bolt.xMax, who + " bolt"));
            spans.Add((pw.from, pw.to, who + " power"));
            // Six digits fit their slots without shrinking: the numbers stay as readable as the small ones.
            Assert.Equal(fighter.textHP!.fontSize, fighter.textHP.FittedSize);
            Assert.Equal(fighter.textPower!.fontSize, fighter.textPower.FittedSize);
            Assert.True(hp.to <= fighter.textHP.transform.WorldRect.xMax && pw.to <= fighter.textPower.transform.WorldRect.xMax, who);
        }
        // Left to right across the screen, each piece ends before the next begins, and all stay on the canvas.
        float width = fight.Player.textHP!.GetComponentInParent<Canvas>()!.transform.WorldRect.width;
        Assert.True(spans[0].from >= 0, spans[0].what + " is on the screen");
        Assert.True(spans[^1].to <= width, spans[^1].what + " is on the screen");
        for (int i = 1; i < spans.Count; i++)
            Assert.True(spans[i - 1].to < spans[i].from, $"{spans[i - 1].what} ({spans[i - 1].to}) runs into {spans[i].what} ({spans[i].from})");
    }

    [Fact]
    public void A_number_longer_than_the_ladder_gives_reads_short_and_stays_clear_of_the_power()
    {
        using var fight = new FightHost();
        fight.Opponent.healthPoint = 123456789012f;
        fight.Opponent.InitMatchInfo();
        var label = fight.Opponent.textHP!;
        var ink = Ink(label);
        Assert.Equal("123B", label.text);
        Assert.True(ink.to < Icon(fight.Opponent, "PowerIcon").x, "the health runs into the power icon");
    }
}
