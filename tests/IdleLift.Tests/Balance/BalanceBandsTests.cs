using System.Text.Json.Nodes;
using IdleLift.Balance;
using IdleLift.Economy;
using IdleLift.Platform;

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
    public void The_first_hours_keep_their_band(string band)
    {
        var result = Band(early.Timeline, band);
        Assert.True(result.Holds == true, $"{result.Band}: {result.Measured}");
    }

    [Theory]
    [InlineData("no track reaches MAX within 7 days")]
    [InlineData("stays within 10 minutes for 48 hours")]
    public void A_week_of_play_keeps_its_band(string band)
    {
        var result = Band(week.Timeline, band);
        Assert.True(result.Holds == true, $"{result.Band}: {result.Measured}");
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

public sealed class CoarseStepTests
{
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.0625f)]
    [InlineData(0.1f)]
    public void The_gym_pays_its_first_tick_on_time_whatever_the_step(float step)
    {
        using var host = new HeadlessHost(GymScene.Register, GymScene.Index) { Step = step };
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
        using var host = new HeadlessHost(GymScene.Register, GymScene.Index);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Step = step);
        Assert.Equal(HeadlessHost.FrameSeconds, host.Step);
    }
}
