using System.Text.Json.Nodes;
using IdleLift.Balance;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Tests.Balance;

/// <summary>The greedy player on the real gym at the game's own 60 fps, until the last station opens.</summary>
public sealed class EarlyRun
{
    public readonly Timeline Timeline = BalanceRun.Play(new BalanceOptions
    {
        Seconds = 4 * Bands.Hour,
        StopWhen = t => t.Unlocked[Timeline.Stations - 1] != null,
    });
}

/// <summary>A week of the greedy player in coarse 0.1 s frames: slightly slower ticks than at 60 fps, so waits
/// come out a little longer, never shorter, than the game's.</summary>
public sealed class WeekRun
{
    public readonly Timeline Timeline = BalanceRun.Play(new BalanceOptions { Seconds = Bands.NoMaxWithin, Step = 0.1f });
}

/// <summary>The shipped balance holds the bands it was authored for, measured by the balance simulator; a change to
/// the balancing files that breaks one fails here.</summary>
[Trait("Category", "Balance")]
public sealed class BalanceBandsTests(EarlyRun early, WeekRun week) : IClassFixture<EarlyRun>, IClassFixture<WeekRun>
{
    static BandResult Band(Timeline t, string name)
    {
        foreach (var b in Bands.Check(t, t.Config))
            if (b.Band.Contains(name)) return b;
        throw new ArgumentException($"no band '{name}'");
    }

    [Theory]
    [InlineData("buy the first Weight upgrade")]
    [InlineData("the tutorial's three upgrades")]
    [InlineData("the exp bar first full")]
    [InlineData("Leg unlocks after 3 to 6 minutes")]
    [InlineData("Body takes 1.5 to 3 times")]
    [InlineData("ArmPlus takes 1.5 to 3 times")]
    [InlineData("LegPlus takes 1.5 to 3 times")]
    [InlineData("BodyPlus takes 1.5 to 3 times")]
    [InlineData("the tutorial's fight is won with every tap on Red")]
    public void The_first_hours_keep_their_band(string band)
    {
        var result = Band(early.Timeline, band);
        Assert.True(result.Holds == true, $"{result.Band}: {result.Measured}");
    }

    [Theory]
    [InlineData("no track reaches MAX within 7 days")]
    [InlineData("stays within 10 minutes for 48 hours")]
    [InlineData("of the player's power and health")]
    [InlineData("takes at least 3 strikes at full power")]
    public void A_week_of_play_keeps_its_band(string band)
    {
        var result = Band(week.Timeline, band);
        Assert.True(result.Holds == true, $"{result.Band}: {result.Measured}");
    }

    /// <summary>Damaged copies of the shipped ladder, each with the band it must break.</summary>
    public static TheoryData<string, string> BrokenLadders => new()
    {
        // The old ladder's first opponent everywhere: the tutorial is lost on poor taps and the rest is a walk-over.
        { "flat", "the tutorial's fight is won" },
        { "flat", "of the player's power and health" },
        { "flat", "takes at least 3 strikes" },
        // A fifth of the opponents: the last one is met again from the third hour on, and the player outgrows him.
        { "short", "of the player's power and health" },
        { "stronger", "of the player's power and health" },
        { "fragile", "takes at least 3 strikes" },
    };

    [Theory]
    [MemberData(nameof(BrokenLadders))]
    public void A_ladder_that_does_not_follow_the_player_is_reported_broken(string damage, string band)
    {
        var (shipped, rows) = Ladder.Shipped();
        var ladder = new List<DataOpponentFight>();
        foreach (var o in shipped)
        {
            var copy = new DataOpponentFight { id = o.id, oppName = o.oppName, oppHealth = o.oppHealth, oppPower = o.oppPower, oppCritRate = o.oppCritRate };
            if (damage == "flat") (copy.oppHealth, copy.oppPower, copy.oppCritRate) = (345, 63, 5);
            if (damage == "stronger") (copy.oppHealth, copy.oppPower) = (copy.oppHealth * 6 / 5, copy.oppPower * 6 / 5);
            if (damage == "fragile") copy.oppHealth = Math.Max(1, copy.oppHealth / 10);
            ladder.Add(copy);
        }
        if (damage == "short") ladder.RemoveRange(ladder.Count / 5, ladder.Count - ladder.Count / 5);

        var found = Bands.LadderBands(week.Timeline, ladder, rows).Find(b => b.Band.Contains(band));
        Assert.True(found.Holds == false, $"{found.Band}: {found.Measured}");
    }

    [Fact]
    public void The_player_reaches_every_button_it_presses_and_the_game_logs_no_problem()
    {
        foreach (var t in new[] { early.Timeline, week.Timeline })
        {
            Assert.Equal(0, t.MissedPresses);
            Assert.Empty(t.Problems);
            Assert.True(t.Purchases > 100);
        }
    }

    [Fact]
    public void The_coarse_week_run_opens_the_stations_when_the_60_fps_run_does()
    {
        for (int s = 1; s < Timeline.Stations; s++)
        {
            double fine = early.Timeline.Unlocked[s]!.Value, coarse = week.Timeline.Unlocked[s]!.Value;
            Assert.InRange(coarse / fine, 0.97, 1.06);
        }
    }

    [Fact]
    public void The_week_is_sampled_from_the_first_seconds_to_the_last_day()
    {
        var samples = week.Timeline.Samples;
        Assert.True(samples[1].Seconds <= 10);
        Assert.True(samples[^1].Seconds >= Bands.NoMaxWithin);
        // Money, income and the next price stay finite and sensible all week.
        foreach (var s in samples)
        {
            Assert.True(double.IsFinite(s.Money) && s.Money >= 0, $"money {s.Money} at {s.Seconds} s");
            Assert.True(double.IsFinite(s.IncomePerMinute) && s.IncomePerMinute > 0);
            Assert.True(double.IsFinite(s.NextPrice));
        }
        Assert.Equal(Timeline.Stations, samples[^1].Unlocked);
    }
}

/// <summary>The bands notice balancing that breaks them: a short coarse run on a damaged copy of the shipped files.</summary>
[Trait("Category", "Balance")]
public sealed class BrokenBalanceTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "idlelift-balance-" + Guid.NewGuid().ToString("N"));

    public BrokenBalanceTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in BalancingData.Files)
            File.Copy(Path.Combine(BalancingData.DefaultFolder, file), Path.Combine(folder, file));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Each change as (field = JSON value; …), the minutes to play, and the band it must break.</summary>
    public static TheoryData<string, double, string> Breaks => new()
    {
        // Leg two levels of Arm Exercise away: far too soon.
        { "levelUnlock=8", 10, "Leg unlocks after 3 to 6 minutes" },
        // A low cap is reached within the hour.
        { "MAX_UPGRADE_LEVEL=30", 60, "no track reaches MAX within 7 days" },
        { "armExercise.costBaseWeight=100", 2, "buy the first Weight upgrade" },
        // Prices that triple a level and a Leg out of reach leave the player with nothing to buy for long.
        { "MAX_UPGRADE_LEVEL=60;levelUnlock=40;armExercise.costGrowthRateExercise=3;armExercise.costGrowthRateSpeed=3;armExercise.costGrowthRateWeight=3",
            45, "stays within 10 minutes for 48 hours" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_balance_that_breaks_a_band_is_reported_broken(string changes, double minutes, string band)
    {
        var path = Path.Combine(folder, BalancingData.ConfigurationFile);
        var config = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        foreach (var change in changes.Split(';'))
        {
            var (field, value) = (change.Split('=')[0].Split('.'), change.Split('=')[1]);
            var owner = field.Length == 1 ? config : config[field[0]]!.AsObject();
            owner[field[^1]] = JsonNode.Parse(value);
        }
        File.WriteAllText(path, config.ToJsonString());

        var timeline = BalanceRun.Play(new BalanceOptions { Seconds = minutes * Bands.Minute, ConfigFolder = folder, Step = 0.1f });

        Assert.Empty(timeline.Problems); // the changes are valid data, only bad balance
        BandResult? found = null;
        foreach (var b in Bands.Check(timeline, timeline.Config))
            if (b.Band.Contains(band)) found = b;
        Assert.NotNull(found);
        Assert.True(found.Value.Holds == false, $"{found.Value.Band}: {found.Value.Measured}");
    }
}

/// <summary>The fight maths the ladder is authored with.</summary>
public sealed class LadderTests
{
    [Theory]
    [InlineData(3, 345, 63, 5, false)]  // the old first opponent: every Red tap loses
    [InlineData(3, 161, 53, 0, true)]   // the tutorial's opponent now
    [InlineData(3, 200, 53, 0, false)]  // a little more health and the Red taps run out of time
    [InlineData(3, 161, 53, 5, false)]  // the same opponent landing critical hits
    [InlineData(0, 10, 1, 0, false)]    // a Red tap of a level-0 fighter heals the opponent
    public void A_fight_on_Red_taps_is_won_or_lost_as_the_strikes_add_up(int level, int health, int power, int crit, bool won)
    {
        var o = new DataOpponentFight { oppHealth = health, oppPower = power, oppCritRate = crit };
        Assert.Equal(won, Ladder.WonWithRedTaps(Ladder.Player(level, 10_000), o));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(20)]
    [InlineData(3000)]
    public void The_tutorial_opponent_is_beaten_on_Red_taps_in_several_strikes(int level)
    {
        var player = Ladder.Player(level, 10_000);
        var o = Ladder.Tutorial(player, "Rocky Stone");
        Assert.True(Ladder.WonWithRedTaps(player, o));
        Assert.InRange(Ladder.StrikesToWin(player, o), Ladder.FewestStrikes, 10);
    }

    [Fact]
    public void The_cadence_gives_a_hundred_opponents_more_than_two_days()
    {
        Assert.Equal(5 * Bands.Minute, Ladder.FightAt(1));
        Assert.Equal(Bands.Hour, Ladder.FightAt(12));
        Assert.Equal(Bands.Hour + 35 * Bands.Minute, Ladder.FightAt(13));
        Assert.True(Ladder.FightAt(RemoteRecords.MaxOpponents - 1) > Bands.WaitHorizon);
    }
}

public sealed class CoarseStepTests
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.0625f)]
    [InlineData(0.1f)]
    public void The_gym_pays_its_first_tick_on_time_whatever_the_step(float step)
    {
        using var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index) { Step = step };
        host.Frame();
        var ui = GameUIManager.Instance!;
        double paid = ui.energyPerSec;

        host.Advance(2.9f);
        Assert.Equal(0, ui.energyCurrent);
        host.Advance(0.2f); // the tick comes at 3 s and pays at once; its text lands a second later
        Assert.Equal(paid, ui.energyCurrent);
        Assert.Equal(0, ui.ShownEnergy);
        host.Advance(1.2f);
        Assert.Equal(paid, ui.ShownEnergy);
        Assert.Equal(host.Engine.Time.realtimeSinceStartup, (host.Engine.Clock.Now - new DateTime(2026, 3, 2, 10, 0, 0)).TotalSeconds, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.01f)]
    [InlineData(0.2f)]
    [InlineData(float.NaN)]
    public void A_step_the_engine_would_not_simulate_whole_is_refused(float step)
    {
        using var host = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Step = step);
        Assert.Equal(HeadlessHost.FrameSeconds, host.Step);
    }
}
