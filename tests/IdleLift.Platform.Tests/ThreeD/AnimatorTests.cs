/*
 * Tests the animator as a state machine that plays clips: transitions, exit times, events, keyed
 * poses and culling. A test builds a Rig, adds states and transitions in code, sets parameters or
 * calls Play, then steps the scene and checks the current state, the normalized time, a joint or
 * the events fired. The first state added is the one an animator starts in, so the order of
 * AddState calls matters. Normalized time counts in clip lengths, so 0.5 is halfway through,
 * whatever the clip's duration.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class AnimatorTests
{
    /// <summary>A fighter rig with an arm and an animator on its root.</summary>
    sealed class Rig : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly Animator Anim;
        public readonly Transform Arm;
        public readonly List<string> Fired = new();

        public Rig()
        {
            var root = Scene.Add("Fighter");
            // Clips address parts by their path below the animator's object, so these names and
            // this nesting are what "Shoulder" and "Shoulder/Arm" in the tests refer to.
            var shoulder = Model3D.Joint(root.transform, "Shoulder", new Vector3(0.4f, 1.4f, 0));
            Arm = Model3D.Add(shoulder.transform, "Arm", Primitive.Capsule, new Vector3(0, -0.3f, 0), new Vector3(0.2f, 0.3f, 0.2f), Color.White).transform;
            Anim = root.AddComponent<Animator>();
        }

        /// <summary>
        /// Returns a callback to hang on a clip event. Each firing adds one entry, so Fired keeps
        /// both the order and the repeats.
        /// </summary>
        public Action Note(string what) => () => Fired.Add(what);
        public int Count(string what) => Fired.FindAll(f => f == what).Count;
        public void Dispose() => Scene.Dispose();
    }

    /// <summary>Idle (looping, 1 s) and Strike (once, 0.5 s), which goes back to Idle when it ends.</summary>
    static Rig IdleAndStrike()
    {
        var r = new Rig();
        r.Anim.AddState("Idle", new Clip("Idle", 1, loop: true));
        r.Anim.AddState("Strike", new Clip("Strike", 0.5f));
        r.Anim.AddTransition("Idle", "Strike").OnTrigger("strike");
        // With neither a condition nor an exit time, this transition is taken when the Strike clip
        // ends.
        r.Anim.AddTransition("Strike", "Idle");
        return r;
    }

    [Fact]
    public void Trigger_starts_a_transition_and_is_used_up_by_it()
    {
        using var r = IdleAndStrike();
        Assert.Equal("Idle", r.Anim.CurrentState);
        r.Scene.Frames(5);

        r.Anim.SetTrigger("strike");
        r.Scene.Frames(1);
        Assert.Equal("Strike", r.Anim.CurrentState);
        Assert.False(r.Anim.IsTriggerSet("strike"));

        r.Scene.Seconds(0.6f);
        Assert.Equal("Idle", r.Anim.CurrentState);
        // A whole further second in Idle shows that the trigger was used up; had it stayed set,
        // Strike would start again.
        r.Scene.Seconds(1);
        Assert.Equal("Idle", r.Anim.CurrentState);
    }

    [Fact]
    public void Reset_trigger_cancels_it_before_it_is_used()
    {
        using var r = IdleAndStrike();

        r.Anim.SetTrigger("strike");
        // No frame runs between setting and resetting, so the animator never gets to act on the
        // trigger.
        r.Anim.ResetTrigger("strike");
        r.Scene.Frames(3);

        Assert.Equal("Idle", r.Anim.CurrentState);
    }

    [Theory]
    [InlineData("speed", 0.5f, "Walk")]
    [InlineData("speed", 0.1f, "Idle")]      // the threshold itself is not above it
    [InlineData("speed", 0.05f, "Idle")]
    [InlineData("speed", -3f, "Back")]
    [InlineData("guard", 1f, "Block")]
    [InlineData("guard", 0f, "Idle")]
    public void Bool_and_float_conditions_choose_the_next_state(string parameter, float value, string expected)
    {
        using var r = new Rig();
        foreach (var s in new[] { "Idle", "Walk", "Back", "Block" }) r.Anim.AddState(s, new Clip(s, 1, loop: true));
        r.Anim.AddTransition("Idle", "Walk").WhenFloat("speed", Compare.Greater, 0.1f);
        r.Anim.AddTransition("Idle", "Back").WhenFloat("speed", Compare.Less, -0.1f);
        r.Anim.AddTransition("Idle", "Block").WhenBool("guard", true);

        // The theory passes floats only, so for the bool parameter anything above zero counts as
        // true.
        if (parameter == "guard") r.Anim.SetBool("guard", value > 0);
        else r.Anim.SetFloat("speed", value);
        r.Scene.Frames(2);

        Assert.Equal(expected, r.Anim.CurrentState);
        // The parameter that was not set must still read as its default, false or 0.
        Assert.Equal(parameter == "guard" ? value > 0 : false, r.Anim.GetBool("guard"));
        Assert.Equal(parameter == "speed" ? value : 0, r.Anim.GetFloat("speed"));
    }

    [Fact]
    public void All_conditions_of_a_transition_must_hold()
    {
        using var r = IdleAndStrike();
        r.Anim.AddState("Counter", new Clip("Counter", 1));
        // Chained conditions are joined by "and". A trigger whose transition is blocked by another
        // condition is not used up.
        r.Anim.AddTransition("Idle", "Counter").OnTrigger("counter").WhenBool("blocking", true);

        r.Anim.SetTrigger("counter");
        r.Scene.Frames(2);
        Assert.Equal("Idle", r.Anim.CurrentState);
        Assert.True(r.Anim.IsTriggerSet("counter")); // waits for the rest of its transition

        // The trigger set earlier is still pending, so one frame with the bool true completes the
        // transition without a new SetTrigger.
        r.Anim.SetBool("blocking", true);
        r.Scene.Frames(1);
        Assert.Equal("Counter", r.Anim.CurrentState);
    }

    [Fact]
    public void Clip_without_a_way_out_by_condition_leaves_when_it_ends()
    {
        using var r = IdleAndStrike();
        r.Anim.Play("Strike");

        // Strike lasts 0.5 s, so it is still playing at 0.45 s and is 0.05 s past its end at 0.55
        // s. In the 1 s Idle clip that is a normalized time of about 0.05, and the range below
        // allows for whole frames.
        r.Scene.Seconds(0.45f);
        Assert.Equal("Strike", r.Anim.CurrentState);
        r.Scene.Seconds(0.1f);
        Assert.Equal("Idle", r.Anim.CurrentState);
        // The time left over after the end is carried into Idle.
        Assert.InRange(r.Anim.NormalizedTime, 0.03f, 0.07f);
    }

    [Theory]
    [InlineData(0.2f, 0.75f)]   // waits for the exit point of this loop
    [InlineData(0.9f, 0.9f)]    // already past it: leaves at once
    [InlineData(1.3f, 1.75f)]   // past it in the last loop only: waits for this loop's
    public void Exit_time_in_a_loop_waits_for_the_exit_point(float setAt, float leavesAt)
    {
        using var r = new Rig();
        r.Anim.AddState("Idle", new Clip("Idle", 1, loop: true));
        r.Anim.AddState("Rest", new Clip("Rest", 1, loop: true));
        // The clip lasts 1 s, so the exit point of 0.75 falls at 0.75 s, 1.75 s and so on.
        r.Anim.AddTransition("Idle", "Rest").WhenBool("tired", true).AfterExitTime(0.75f);

        r.Scene.Seconds(setAt);
        r.Anim.SetBool("tired", true);
        float left = -1;
        // The limit of 200 frames turns a transition that never happens into a failed range check
        // on -1, not an endless loop.
        for (int i = 0; i < 200 && left < 0; i++)
        {
            r.Scene.Frames(1);
            if (r.Anim.CurrentState == "Rest") left = r.Scene.Engine.Time.time;
        }

        // The state is read only after a frame, so the exit may be seen up to one frame after the
        // exact time.
        Assert.InRange(left, leavesAt - 0.001f, leavesAt + Scene3D.Frame + 0.001f);
    }

    /// <summary>
    /// The expected value is 0.25 s times the speed in a 1 s clip, for example 0.25 × 2 = 0.5. A
    /// speed of zero freezes the clip.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25f)]
    [InlineData(2f, 0.5f)]
    [InlineData(0.5f, 0.125f)]
    [InlineData(0f, 0f)]
    public void Speed_multiplies_playback(float speed, float expected)
    {
        using var r = IdleAndStrike();
        r.Anim.speed = speed;

        r.Scene.Seconds(0.25f);

        Assert.Equal(expected, r.Anim.NormalizedTime, 3);
    }

    [Fact]
    public void Faster_playback_reaches_the_exit_sooner()
    {
        using var r = IdleAndStrike();
        r.Anim.speed = 2;
        r.Anim.Play("Strike");

        // At double speed the 0.5 s clip lasts 0.25 s, so 0.3 s is enough to reach its end and go
        // back to Idle.
        r.Scene.Seconds(0.3f);

        Assert.Equal("Idle", r.Anim.CurrentState);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_poses_it_at_once()
    {
        using var r = new Rig();
        var seen = new List<float>();
        r.Anim.AddState("Idle", new Clip("Idle", 1, loop: true));
        r.Anim.AddState("Guard", new Clip("Guard", 2, loop: true, pose: seen.Add));

        r.Anim.Play("Guard", 0.5f);

        Assert.Equal("Guard", r.Anim.CurrentState);
        Assert.Equal(0.5f, r.Anim.NormalizedTime);
        // One entry and no frame run yet, so the pose came from Play itself. The clip lasts 2 s,
        // so 0.5 is a fraction of it and not seconds.
        Assert.Equal([0.5f], seen);

        // An unknown name logs a warning and leaves the current state playing.
        r.Anim.Play("Jump");
        Assert.Equal("Guard", r.Anim.CurrentState);
        Assert.Equal(1, r.Scene.Warnings("no state 'Jump'"));
    }

    [Fact]
    public void Pose_callback_gets_the_time_within_the_loop()
    {
        using var r = new Rig();
        float last = -1;
        r.Anim.AddState("Bob", new Clip("Bob", 0.5f, loop: true, pose: t => last = t));

        r.Scene.Seconds(1.6f); // 3.2 loops

        // The callback gets only the fraction within the current loop, while NormalizedTime keeps
        // the completed loops: 1.6 / 0.5 = 3.2.
        Assert.Equal(0.2f, last, 2);
        Assert.Equal(3.2f, r.Anim.NormalizedTime, 2);
    }

    [Fact]
    public void Keyed_rotation_and_position_pose_named_parts_between_keys()
    {
        using var r = new Rig();
        // The position keys are listed with the later one first, and the pose must still come out
        // right, so the result may not depend on the order in which keys are given.
        var clip = new Clip("Swing", 1)
            .AddRotationKeys("Shoulder", (0, Vector3.Zero), (1, new Vector3(0, 0, 90)))
            .AddPositionKeys("Shoulder/Arm", (1, new Vector3(0, -0.5f, 0)), (0, new Vector3(0, -0.3f, 0)));
        r.Anim.AddState("Swing", clip);

        r.Anim.Play("Swing", 0.5f);

        var shoulder = r.Arm.Parent!;
        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        // Halfway from 0 to 90 degrees is 45, or a quarter of pi. The absolute value is needed
        // because a quaternion and its negative are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, shoulder.localRotation)) > 0.9999f);
        // Halfway between -0.3 and -0.5.
        Assert.Equal(-0.4f, r.Arm.localPosition.Y, 4);

        r.Scene.Seconds(2); // holds the last key once the clip has ended
        Assert.Equal(-0.5f, r.Arm.localPosition.Y, 4);
    }

    [Fact]
    public void Keys_for_a_missing_part_warn_and_the_rest_still_plays()
    {
        using var r = new Rig();
        var clip = new Clip("Swing", 1)
            .AddRotationKeys("Tail", (0, Vector3.Zero), (1, new Vector3(0, 0, 90)))
            .AddPositionKeys("Shoulder/Arm", (0, new Vector3(0, -0.3f, 0)), (1, new Vector3(0, -0.5f, 0)));
        r.Anim.AddState("Swing", clip);

        // Starting at 1 poses the end of the clip at once, so the arm shows its last key without a
        // frame. The track for the missing part is skipped with a single warning.
        r.Anim.Play("Swing", 1);

        Assert.Equal(-0.5f, r.Arm.localPosition.Y, 4);
        Assert.Equal(1, r.Scene.Warnings("'Tail'"));
    }

    /// <summary>
    /// Both cases play 0.5 s in all, 30 × 1/60 or 5 × 0.1, so they must give the same counts. An
    /// event check that looked only at where a frame ends would miss loops in the second case.
    /// </summary>
    [Theory]
    [InlineData(1f / 60, 30)]
    [InlineData(0.1f, 5)]     // each frame jumps over three loops
    public void Loop_events_fire_once_per_loop_however_long_the_frames(float dt, int frames)
    {
        using var r = new Rig();
        // The events are added with the later one first but must fire in time order. The one at 0
        // also fires when the very first loop begins.
        var clip = new Clip("Jab", 0.03f, loop: true).AddEvent(0.4f, r.Note("hit")).AddEvent(0, r.Note("start"));
        r.Anim.AddState("Jab", clip);

        r.Scene.Frames(frames, dt);

        // 0.5 s is 16.67 loops: the 0.4 mark was passed in loops 0..16, the start of loops 0..16.
        Assert.Equal(17, r.Count("hit"));
        Assert.Equal(17, r.Count("start"));
        // Within each loop the start comes before the hit.
        for (int i = 0; i + 1 < r.Fired.Count; i += 2) Assert.Equal(["start", "hit"], r.Fired.GetRange(i, 2));
    }

    [Fact]
    public void Event_of_a_clip_that_does_not_loop_fires_once()
    {
        using var r = new Rig();
        r.Anim.AddState("Strike", new Clip("Strike", 0.15f).AddEvent(0.4f, r.Note("hit")).AddEvent(1, r.Note("end")));

        // One 0.1 s frame takes the 0.15 s clip to about 0.67, past the mark at 0.4 but short of
        // the end. The 20 frames after it run far beyond the end, where neither event may repeat.
        r.Scene.Frames(1, 0.1f);
        Assert.Equal(1, r.Count("hit"));
        r.Scene.Frames(20, 0.1f);

        Assert.Equal(1, r.Count("hit"));
        Assert.Equal(1, r.Count("end"));
    }

    [Fact]
    public void Events_of_a_state_left_on_a_trigger_do_not_fire()
    {
        using var r = new Rig();
        r.Anim.AddState("Windup", new Clip("Windup", 1, loop: true).AddEvent(0.8f, r.Note("late")));
        r.Anim.AddState("Stagger", new Clip("Stagger", 1, loop: true));
        r.Anim.AddTransition("Windup", "Stagger").OnTrigger("hurt");

        // At 0.5 s the event at 0.8 is still ahead. The 3 s after the trigger would reach it
        // several times if Windup went on playing unseen.
        r.Scene.Seconds(0.5f);
        r.Anim.SetTrigger("hurt");
        r.Scene.Seconds(3);

        Assert.Empty(r.Fired);
    }

    [Fact]
    public void Long_frame_over_an_exit_point_fires_only_what_came_before_it_and_carries_the_rest_on()
    {
        using var r = new Rig();
        r.Anim.AddState("Windup", new Clip("Windup", 0.1f).AddEvent(0.2f, r.Note("early")).AddEvent(0.8f, r.Note("late")));
        r.Anim.AddState("Strike", new Clip("Strike", 0.2f).AddEvent(0, r.Note("impact")));
        // The exit point lies 0.05 s into the 0.1 s clip. The event at 0.2 comes before it and
        // fires, the one at 0.8 comes after it and is dropped, and the 0.05 s left over plays in
        // Strike, whose event at 0 fires on entry.
        r.Anim.AddTransition("Windup", "Strike").AfterExitTime(0.5f);

        r.Scene.Frames(1, 0.1f); // the whole wind-up in one frame

        Assert.Equal(["early", "impact"], r.Fired);
        Assert.Equal("Strike", r.Anim.CurrentState);
        Assert.Equal(0.25f, r.Anim.NormalizedTime, 3); // 0.05 s of 0.2 s
    }

    [Fact]
    public void Event_that_plays_another_state_stops_the_rest_of_its_clip()
    {
        using var r = new Rig();
        r.Anim.AddState("Combo", new Clip("Combo", 0.05f)
            .AddEvent(0.3f, () => { r.Fired.Add("first"); r.Anim.Play("Recover"); })
            .AddEvent(0.6f, r.Note("second")));
        r.Anim.AddState("Recover", new Clip("Recover", 1, loop: true));

        // This frame is longer than the whole clip and spans both events, so "second" is held back
        // only because "first" changed the state.
        r.Scene.Frames(1, 0.1f);

        Assert.Equal(["first"], r.Fired);
        Assert.Equal("Recover", r.Anim.CurrentState);
        // Unlike a transition, Play called from an event does not carry the rest of the frame into
        // the new state.
        Assert.Equal(0, r.Anim.NormalizedTime);
    }

    [Fact]
    public void Play_part_way_skips_earlier_events()
    {
        using var r = new Rig();
        r.Anim.AddState("Idle", new Clip("Idle", 1, loop: true));
        r.Anim.AddState("Strike", new Clip("Strike", 1).AddEvent(0.2f, r.Note("early")).AddEvent(0.6f, r.Note("late")));

        // Starting halfway passes over the event at 0.2 without firing it, while the one at 0.6 is
        // still ahead.
        r.Anim.Play("Strike", 0.5f);
        r.Scene.Seconds(1);

        Assert.Equal(["late"], r.Fired);
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_own()
    {
        using var r = IdleAndStrike();
        r.Anim.AddState("Down", new Clip("Down", 1));
        r.Anim.AddAnyStateTransition("Down").WhenBool("knockedOut", true);
        r.Anim.Play("Strike");

        r.Anim.SetBool("knockedOut", true);
        r.Scene.Frames(1);
        Assert.Equal("Down", r.Anim.CurrentState);

        // The bool stays true all this time. If the transition could enter its own state again,
        // Down would restart each frame and its time would stay near 0.
        r.Scene.Seconds(0.5f);
        Assert.Equal("Down", r.Anim.CurrentState);
        Assert.True(r.Anim.NormalizedTime > 0.45f);
    }

    [Fact]
    public void States_that_send_each_other_back_do_not_hang_the_frame()
    {
        using var r = new Rig();
        r.Anim.AddState("A", new Clip("A", 1, loop: true));
        r.Anim.AddState("B", new Clip("B", 1, loop: true));
        r.Anim.AddTransition("A", "B").WhenBool("flip", true);
        r.Anim.AddTransition("B", "A").WhenBool("flip", true);
        r.Anim.SetBool("flip", true);

        // Each state's way out is open at all times, so following transitions until none applies
        // would never finish; the number taken in a frame has to be bounded. Which state it ends
        // in is left open below.
        r.Scene.Frames(3);

        Assert.Contains(r.Anim.CurrentState, new[] { "A", "B" });
    }

    [Fact]
    public void Bad_setup_and_bad_values_log_and_are_ignored()
    {
        using var r = IdleAndStrike();

        // The target state does not exist. That is logged as an error, yet the call still returns
        // something to chain on, and setting the trigger later moves nothing.
        r.Anim.AddTransition("Idle", "Fly").OnTrigger("fly");
        r.Anim.SetTrigger("fly");
        // The name is already known as a trigger from the Strike transition, so the float is
        // refused with a warning.
        r.Anim.SetFloat("strike", 2);        // a trigger, not a float
        r.Anim.SetFloat("lean", float.NaN);
        r.Scene.Frames(2);

        Assert.Equal("Idle", r.Anim.CurrentState);
        Assert.True(r.Scene.Engine.Log.Contains("no state 'Fly'", LogLevel.Error));
        Assert.Equal(1, r.Scene.Warnings("'strike' is a Trigger"));
        // The NaN was not stored, so the parameter reads as 0. Stored, it would make every greater
        // or less comparison false.
        Assert.Equal(0, r.Anim.GetFloat("lean"));
        Assert.Equal(1, r.Scene.Warnings("NaN"));
    }

    [Fact]
    public void Copied_animator_keeps_its_own_parameters_and_poses_its_own_parts()
    {
        using var r = IdleAndStrike();
        var swing = new Clip("Swing", 1).AddRotationKeys("Shoulder", (0, Vector3.Zero), (1, new Vector3(0, 0, 90)));
        r.Anim.AddState("Swing", swing);
        r.Anim.AddTransition("Idle", "Swing").WhenBool("swing", true);
        var copy = r.Scene.Engine.Instantiate(r.Anim.gameObject).GetComponent<Animator>()!;

        // Set on the copy alone: the original has the same transition and would also enter Swing
        // if the two shared parameters.
        copy.SetBool("swing", true);
        // Longer than the 1 s clip, so the copy holds its last key of 90 degrees.
        r.Scene.Seconds(1.1f);

        Assert.Equal("Idle", r.Anim.CurrentState);
        Assert.Equal("Swing", copy.CurrentState);
        var copyShoulder = copy.transform.Find("Shoulder")!;
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), copyShoulder.localRotation)) > 0.9999f);
        // The original's shoulder has not moved, so the copy found "Shoulder" below its own object
        // and not below the one it was copied from.
        Assert.Equal(Quaternion.Identity, r.Arm.Parent!.localRotation);
    }

    [Fact]
    public void A_culled_animator_runs_its_events_unseen_and_poses_once_frames_are_drawn()
    {
        using var r = new Rig();
        // The swing reaches 90 degrees halfway and returns, so a posed shoulder matches the rest
        // rotation only near the ends of a loop. The comparisons below fall in between.
        var swing = new Clip("Swing", 1, loop: true).AddRotationKeys("Shoulder", (0, Vector3.Zero), (0.5f, new Vector3(90, 0, 0)), (1, Vector3.Zero));
        swing.AddEvent(0.5f, r.Note("hit"));
        r.Anim.AddState("Swing", swing);
        r.Anim.cullingMode = AnimatorCulling.CullUpdateTransforms;
        var shoulder = r.Arm.Parent!;
        // Engine.Step runs a frame without drawing it, which is the state in which this culling
        // mode leaves the joints alone.
        r.Scene.Engine.Step(Scene3D.Frame);
        var rest = shoulder.localRotation;

        for (int i = 0; i < 15; i++) r.Scene.Engine.Step(Scene3D.Frame);
        Assert.Equal(rest, shoulder.localRotation); // nothing drawn: the joints are left alone
        for (int i = 0; i < 30; i++) r.Scene.Engine.Step(Scene3D.Frame);
        Assert.Equal(1, r.Count("hit"));           // but the clip's events still fire

        // One Draw tells the animator that it is being shown, and the Step after it writes the
        // pose again. The clip's time ran on while unseen, so the shoulder goes straight to the
        // current point of the swing.
        var drawn = new NullRenderer();
        r.Scene.Engine.Draw(drawn);
        r.Scene.Engine.Step(Scene3D.Frame);
        Assert.NotEqual(rest, shoulder.localRotation);
    }
}
