using IdleLift.Platform;

namespace IdleLift.Tests.Desktop;

public class FramePaceTests
{
    const float Frame = 1 / 60f;

    /// <summary>Runs quiet frames for the given seconds; returns how many frames the rate changed on.</summary>
    static int Quiet(FramePace pace, float seconds)
    {
        int changes = 0;
        for (float t = 0; t < seconds; t += Frame) if (pace.Update(Frame, input: false, inBackground: false)) changes++;
        return changes;
    }

    [Fact]
    public void The_idle_gym_drops_to_24_after_a_few_quiet_seconds_and_the_first_input_brings_60_back()
    {
        var pace = new FramePace();
        Quiet(pace, FramePace.IdleAfter - 0.2f);
        Assert.Equal(60, pace.Rate);
        Assert.Equal(1, Quiet(pace, 0.5f));
        Assert.Equal(24, pace.Rate);
        // It stays there however long nobody touches anything.
        Assert.Equal(0, Quiet(pace, 60));

        Assert.True(pace.Update(Frame, input: true, inBackground: false));
        Assert.Equal(60, pace.Rate);
        // The quiet time starts over from that input.
        Quiet(pace, FramePace.IdleAfter - 0.2f);
        Assert.Equal(FramePace.Active, pace.Rate);
        Assert.True(pace.Draws);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-5f)]
    [InlineData(1e9f)]
    public void A_broken_frame_time_never_counts_as_a_quiet_spell(float dt)
    {
        var pace = new FramePace();
        for (int i = 0; i < 10; i++) pace.Update(dt, input: false, inBackground: false);
        Assert.Equal(FramePace.Active, pace.Rate);
    }

    [Fact]
    public void In_the_background_it_draws_the_paused_picture_twice_then_only_waits()
    {
        var pace = new FramePace();
        Quiet(pace, FramePace.IdleAfter + 1);
        var drawn = new List<bool>();
        for (int i = 0; i < 5; i++)
        {
            pace.Update(Frame, input: false, inBackground: true);
            drawn.Add(pace.Draws);
            Assert.Equal(FramePace.Background, pace.Rate);
        }
        Assert.Equal([true, true, false, false, false], drawn);

        // Back in front: drawing at full rate at once, not at the idle rate it left with.
        pace.Update(Frame, input: false, inBackground: false);
        Assert.True(pace.Draws);
        Assert.Equal(FramePace.Active, pace.Rate);
        // A second trip to the background draws its paused picture again.
        pace.Update(Frame, input: false, inBackground: true);
        Assert.True(pace.Draws);
    }
}
