/*
 * Drives BehaviorController's tweens on a ShellStage and reads the transform after set stretches
 * of time. The controller remembers the id of its latest move or scale in one place and handles
 * rotations apart from that. Update calls cancel the remembered tween before starting their own,
 * while MoveToPos and RotationToAngle start beside whatever runs. The finish callbacks recorded in
 * done tell the two apart, since a cancelled tween does not call its own.
 */
using System.Numerics;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.ShellTests;

/// <summary>The tween base: which calls cancel the running tween through its ids, and which leave it alone.</summary>
public class BehaviorControllerTests : IDisposable
{
    readonly ShellStage stage = new();
    readonly BehaviorController mover;
    readonly List<string> done = new();

    public BehaviorControllerTests()
    {
        mover = stage.Add(stage.Widget("Mover"), new BehaviorController());
        // Moves are checked in absolute local positions, so each test starts from zero.
        mover.transform.localPosition = Vector3.Zero;
    }

    public void Dispose() => stage.Dispose();

    Transform T => mover.transform;

    [Fact]
    public void A_move_started_during_another_cancels_nothing_and_only_its_own_id_is_kept()
    {
        mover.MoveToPos(new Vector3(100, 0, 0), 0.5f, () => done.Add("first"));
        int firstId = mover.id;
        stage.Seconds(0.1f);
        mover.MoveToPos(new Vector3(0, 100, 0), 0.2f, () => done.Add("second"));
        Assert.NotEqual(firstId, mover.id);

        // The second move ends 0.3 s after the start and the first at 0.5 s, hence the order of
        // the callbacks. Both write the position while they overlap, and the one still running at
        // the end decides it.
        stage.Seconds(0.6f);
        Assert.Equal(["second", "first"], done); // both ran to their end
        Assert.Equal(new Vector3(100, 0, 0), T.localPosition); // the longer one wrote last
    }

    [Fact]
    public void A_scale_request_cancels_the_running_move_because_both_use_the_same_id()
    {
        mover.MoveToPos(new Vector3(300, 0, 0), 0.5f, () => done.Add("moved"));
        stage.Seconds(0.25f);
        mover.ScaleUpdate(new Vector3(2, 2, 1), 0.1f);
        float stoppedAt = T.localPosition.X;
        // Halfway through a linear move to 300 the position is about 150; the range leaves room
        // for a few frames either way.
        Assert.InRange(stoppedAt, 100f, 200f);

        stage.Seconds(0.5f);
        Assert.Empty(done);
        // The position staying put shows the move was really cancelled, not just robbed of its
        // callback.
        Assert.Equal(stoppedAt, T.localPosition.X);
        Assert.Equal(new Vector3(2, 2, 1), T.localScale);
    }

    /// <summary>Every call that cancels the current move or scale, started over a running move.</summary>
    public static TheoryData<string> Cancelling() => ["MoveUpdate", "MoveUpdateToPos", "MoveUpdateToPos curve", "MoveUpdateToPos fall", "ScaleUpdate", "StopMove"];

    [Theory]
    [MemberData(nameof(Cancelling))]
    public void Every_update_call_cancels_the_move_it_interrupts(string call)
    {
        mover.MoveToPos(new Vector3(0, 500, 0), 0.5f, () => done.Add("old"));
        stage.Seconds(0.1f);
        var to = new Vector3(40, 40, 0);
        Action newDone = () => done.Add("new");
        switch (call)
        {
            case "MoveUpdate": mover.MoveUpdate(T.position + new Vector3(40, 0, 0), 0.2f); break;
            case "MoveUpdateToPos": mover.MoveUpdateToPos(to, 0.2f, newDone); break;
            case "MoveUpdateToPos curve": mover.MoveUpdateToPos(to, 0.2f, Ease.OutBack, newDone); break;
            case "MoveUpdateToPos fall": mover.MoveUpdateToPos(to, 0.2f, true, newDone); break;
            case "ScaleUpdate": mover.ScaleUpdate(Vector3.One * 1.5f); break;
            case "StopMove": mover.StopMove(); break;
        }
        stage.Seconds(0.6f);
        Assert.DoesNotContain("old", done);
        // The old move had reached about 100 when it was interrupted and would have gone on to
        // 500, so 200 separates the two outcomes with room for easing.
        Assert.True(T.localPosition.Y < 200, $"the old move went on to {T.localPosition}");
        // Only the three MoveUpdateToPos forms are given a callback here; the other calls leave
        // the list empty.
        if (call.StartsWith("MoveUpdateToPos")) Assert.Equal(["new"], done);
    }

    [Theory]
    [InlineData("MoveUpdateToPos", true)]         // the real-time move runs over a paused game
    [InlineData("MoveUpdateToPos curve", false)]
    [InlineData("MoveToPos", false)]
    public void Only_the_plain_update_move_runs_on_real_time(string call, bool moves)
    {
        // Stops game time while the stage keeps drawing frames, so only a tween on real time can
        // advance.
        stage.Host.Engine.Time.timeScale = 0;
        var to = new Vector3(0, 80, 0);
        if (call == "MoveUpdateToPos") mover.MoveUpdateToPos(to, 0.2f, null);
        else if (call == "MoveToPos") mover.MoveToPos(to, 0.2f);
        else mover.MoveUpdateToPos(to, 0.2f, Ease.Linear, null);
        stage.Seconds(0.3f);
        Assert.Equal(moves ? 80 : 0, T.localPosition.Y, 3);
    }

    [Fact]
    public void The_ease_setting_shapes_the_base_tweens_and_linear_is_the_default()
    {
        mover.ScaleUpdate(new Vector3(2, 2, 2), 0.2f);
        stage.Seconds(0.1f);
        Assert.Equal(1.5f, T.localScale.X, 2);

        mover.ease = Ease.OutQuad;
        // Replaces the unfinished first tween and starts from the scale it had reached, 1.5.
        mover.ScaleUpdate(Vector3.One, 0.2f);
        stage.Seconds(0.1f);
        // Out-quad at half time is 1 - 0.5 x 0.5 = 0.75, so the scale is 1.5 - 0.375 = 1.125.
        Assert.Equal(1.5f - 0.5f * 0.75f, T.localScale.X, 2); // out-quad is three quarters of the way at half time
    }

    [Fact]
    public void A_rotation_update_cancels_the_running_rotation_but_a_turn_to_an_angle_does_not()
    {
        mover.RotationToAngle(new Vector3(0, 0, 90), 0.5f, () => done.Add("turned"));
        stage.Seconds(0.1f);
        mover.RotationToAngle(new Vector3(0, 0, 45), 0.2f, () => done.Add("second turn"));
        stage.Seconds(0.5f);
        // Both turns ran to their end, at 0.3 s and 0.5 s, so neither cancelled the other.
        Assert.Equal(["second turn", "turned"], done);

        mover.RotationLoopUpdate(Vector3.Zero, 1);
        stage.Seconds(0.25f);
        // A quarter of the one-second period is a quarter circle about the Y axis.
        Assert.Equal(90, T.localEulerAngles.Y, 0);
        mover.RotationUpdate(new Vector3(0, 0, 30)); // takes the base's 0.1 s
        stage.Seconds(0.1f);
        var settled = T.localEulerAngles;
        stage.Seconds(0.3f);
        // A spin still running would have turned another 108 degrees in these 0.3 s.
        Assert.Equal(settled, T.localEulerAngles); // the spin is over
        Assert.Equal(30, settled.Z, 1);
        Assert.Equal(0, settled.Y, 1);
    }

    [Fact]
    public void A_spin_turns_a_full_circle_each_period_forever()
    {
        mover.RotationLoopUpdate(new Vector3(12, 34, 56), 0.4f);
        var seen = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            stage.Seconds(0.1f);
            seen.Add(MathF.Round(T.localEulerAngles.Y));
        }
        // A tenth of a second is a quarter of the 0.4 s period, so 90 degrees a step, wrapping to
        // 0 after four. The angles passed in do not shift this: starting from 34 would have given
        // 124 first.
        Assert.Equal([90, 180, 270, 0, 90, 180], seen);
    }

    [Fact]
    public void A_value_counts_over_the_base_duration()
    {
        var values = new List<float>();
        mover.UpdateValue(10, 20, values.Add);
        stage.Seconds(0.2f);
        Assert.Equal(20, values[^1]);
        Assert.InRange(values.Count, 5, 7); // one report a frame for the 0.1 s
        // The first report comes after a step has been taken, not at the starting value: with six
        // equal steps it is about 11.67.
        Assert.True(values[0] > 10 && values[0] < 12);
    }

    sealed class Detector : BehaviorController
    {
        /// <summary>
        /// Stays null when nothing is hit, which is what the null case in the table checks.
        /// </summary>
        public Collider2D? hit;
        protected override void OnHit(Collider2D collider) => hit = collider;
    }

    [Theory]
    [InlineData(0, "Zone")]
    [InlineData(120, "Zone")]   // on its edge
    [InlineData(200, null)]     // beside it: a ray that goes nowhere meets nothing there
    public void Detecting_a_collision_finds_the_collider_under_the_object(float x, string? expected)
    {
        // The zone is 240 wide around 0, so it ends at 120: the second probe's centre lies exactly
        // on that edge and the third is 80 beyond it.
        var zone = stage.Add(stage.Widget("Zone", size: new Vector2(240, 100)), new Collider2D());
        var probe = stage.Add(stage.Widget("Probe", new Vector2(x, 0), new Vector2(10, 10)), new Detector());
        stage.Frame();

        probe.DetectCollision();

        Assert.Equal(expected, probe.hit?.name);
        if (expected != null) Assert.Same(zone, probe.hit);
        // Tells a true miss from a ray cast that was never carried out; without this the null case
        // could pass for the wrong reason.
        Assert.False(stage.Host.Log.Contains("ray cast ignored"));
    }
}
