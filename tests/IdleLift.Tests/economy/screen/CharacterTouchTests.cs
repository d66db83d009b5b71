/*
 * Presses, holds, drags and releases the pointer on the character and checks the speed-up, the
 * burst, the faces and the turning that follow. The press point is found by projecting the
 * character's body through the camera, so the tests go through the same hit test as a finger. Most
 * tests start from saved preferences with Arm's Speed at 3, which gives round animation speeds to
 * compare. Time moves only when the host is advanced, so the limits of two seconds and one second
 * can be checked closely from both sides.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Gym;

/// <summary>The player's finger on the character, through the real pointer path: a press on its collider where it
/// shows on the canvas.</summary>
public class CharacterTouchTests
{
    /// <summary>The gym with Arm's Speed at <paramref name="armSpeed"/> (animSpeed 1 + 0.1 per level past 1).</summary>
    static GymHost Open(int armSpeed = 3)
    {
        // The level has to be on the disk before the host starts, as the gym reads its preferences
        // from there. Flush puts it there.
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetInt("levelArmSpeed", armSpeed);
        prefs.Flush();
        return new GymHost(disk);
    }

    static PlayerController Player => PlayerController.Instance;

    /// <summary>Where the character's body shows on the canvas.</summary>
    static Vector2 Body(GymHost gym)
    {
        var camera = gym.Host.Engine.MainCamera!;
        // The point is 1.1 above the character's origin, so the press lands on the body and not at
        // its feet.
        return camera.WorldToCanvasPoint(Player.transform.position + new Vector3(0, 1.1f, 0));
    }

    static void TapBody(GymHost gym) => gym.Host.Tap(Body(gym));

    static float ArmSpeed => Player.anim!.speed;

    static int BurstsShown(GymHost gym)
    {
        int n = 0;
        // The pool keeps its used bursts as inactive objects, so only active ones count as shown.
        foreach (var fx in PoolObjectManager.Instance!.listPoolEffect) if (fx.activeInHierarchy) n++;
        return n;
    }

    [Fact]
    public void A_tap_on_Arm_at_Speed_3_runs_the_exercise_at_3_6_for_two_seconds_then_back_at_1_2()
    {
        using var gym = Open();
        // Level 3 gives 1 + 0.1 * 2 = 1.2, and a tap triples it to 3.6.
        Assert.Equal(1.2f, ArmSpeed, 4);
        TapBody(gym);
        Assert.True(Player.isTap);
        Assert.Equal(3.6f, ArmSpeed, 4);
        Assert.True(gym.Host.Log.Contains(">>CoWaitAnimSpeed 1"));
        Assert.True(gym.Host.Log.Contains("ZOK-InitTapFX"));
        // Looks at 1.9 s and again at 2.1 s, so the end of the speed-up is pinned to about two
        // seconds.
        gym.Host.Advance(1.9f);
        Assert.Equal(3.6f, ArmSpeed, 4);
        gym.Host.Advance(0.2f);
        Assert.Equal(1.2f, ArmSpeed, 4);
        Assert.False(Player.isTap);
        Assert.True(gym.Host.Log.Contains(">>CoWaitAnimSpeed 2"));
    }

    [Fact]
    public void A_second_tap_during_the_speed_up_does_not_extend_it_and_one_after_it_starts_a_new_one()
    {
        using var gym = Open();
        TapBody(gym);
        gym.Host.Advance(1f);
        TapBody(gym);
        Assert.Equal(1, BurstsShown(gym)); // the second tap still shows its burst (the first's is gone after 1 s)
        // A tap takes two frames, which are taken off here, so the clock stands 2.05 s after the
        // first tap. Had the second tap extended the speed-up, it would still be running.
        gym.Host.Advance(1f - 2 * HeadlessHost.FrameSeconds + 0.05f);
        Assert.False(Player.isTap);
        Assert.Equal(1.2f, ArmSpeed, 4);

        TapBody(gym); // 2 s after the first
        Assert.True(Player.isTap);
        Assert.Equal(3.6f, ArmSpeed, 4);
    }

    [Fact]
    public void While_the_speed_up_runs_the_click_face_and_the_open_stations_highlights_show_and_the_tick_is_2_s()
    {
        // No disk is passed, so the gym has no saved levels and pays its starting amount.
        using var gym = new GymHost(); // a first start: 20 every 3 s
        var highlights = Player.listEffectMuscleTap;
        Assert.NotEmpty(highlights);
        Assert.All(highlights, h => Assert.False(h.activeSelf));
        // The first bubble leaves at 1.5 s. Without one in the air, the checks over the bubble
        // list would pass on an empty list.
        gym.Host.Advance(1.6f); // a bubble is in the air
        TapBody(gym);

        Assert.True(Player.userClickEmotionBool);
        Assert.All(highlights, h => Assert.True(h.activeSelf));
        var click = Player.listEmotion[(int)EmotionEnum.click];
        Assert.All(ZOK_ObjectPooling.Instance.listEmotion, b => Assert.Same(click, b.GetComponent<Image>()!.sprite));
        Assert.Equal(2f, gym.Ui.TickSeconds);
        // The label is read after a frame, which gives the gym the chance to write the new rate
        // into it.
        gym.Host.Frame();
        Assert.Equal("+10/s", gym.Text(gym.Ui.textEnergyPerSec)); // 20 every 2 s

        gym.Host.Advance(2.1f);
        Assert.All(highlights, h => Assert.False(h.activeSelf));
        Assert.All(ZOK_ObjectPooling.Instance.listEmotion, b => Assert.Same(Player.spriteEmotionRoot, b.GetComponent<Image>()!.sprite));
        Assert.Equal(3f, gym.Ui.TickSeconds);
        // 20 every 3 s is 6.67 a second, shown as 6.7.
        Assert.Equal("+6.7/s", gym.Text(gym.Ui.textEnergyPerSec));
    }

    [Fact]
    public void A_hold_of_0_3_s_is_no_tap_but_still_places_the_burst()
    {
        using var gym = Open();
        gym.Host.PointerDown(Body(gym));
        // Held longer than a tap may last. The length of the press decides the speed-up but not
        // the burst.
        gym.Host.Advance(0.3f);
        gym.Host.PointerUp();
        gym.Host.Frame();
        Assert.False(Player.isTap);
        Assert.Equal(1.2f, ArmSpeed, 4);
        Assert.Equal(1, BurstsShown(gym));
        Assert.True(gym.Host.Log.Contains("ZOK-InitTapFX"));
    }

    [Fact]
    public void A_release_over_the_widgets_is_no_tap_but_places_the_burst_where_the_finger_left()
    {
        using var gym = Open();
        // A point on the header, well away from the body, for the finger to slide to before it
        // lifts.
        var over = gym.Host.CenterOf("Canvas/Header/Level");
        gym.Host.PointerDown(Body(gym));
        gym.Host.Frame();
        gym.Host.PointerMove(over);
        gym.Host.Frame();
        gym.Host.PointerUp();
        gym.Host.Frame();
        Assert.False(Player.isTap);
        // The tap timer must be back at 0, or time from this press could count towards the next
        // one.
        Assert.Equal(0f, gym.Ui.deltaTimeTap);
        var burst = Assert.Single(PoolObjectManager.Instance!.listPoolEffect, fx => fx.activeInHierarchy);
        // The burst follows the release point and not the point where the press began.
        Assert.Equal(over, new Vector2(burst.transform.position.X, burst.transform.position.Y));
        gym.Host.Advance(1.05f);
        Assert.Equal(0, BurstsShown(gym)); // back in its pool a second later
    }

    [Fact]
    public void An_empty_stamina_bar_blocks_the_tap_its_burst_and_its_drain()
    {
        using var gym = Open();
        // The bar is added by hand and marked empty before the tap, so the tap finds it in that
        // state.
        var bar = new GameObject(gym.Host.Engine, "EnergyBar").AddComponent<IdleLift.Rewards.ZOK_EnegyBarCtrl>();
        bar.outOfEnergy = true;
        TapBody(gym);
        Assert.False(Player.isTap);
        Assert.Equal(0, BurstsShown(gym));
        Assert.False(gym.Host.Log.Contains("ZOK-InitTapFX"));
    }

    /// <summary>The facing's angle about the vertical, in degrees (−180..180).</summary>
    static float Yaw(Quaternion q) => 2 * MathF.Atan2(q.Y, q.W) * 180 / MathF.PI;

    /// <summary>
    /// With the base at -30 and maxAngle at 60, the ends are -30 + 60 = 30 and -30 - 60 = -90.
    /// </summary>
    [Theory]
    [InlineData(-1, 30)]  // the pointer moves left: the character turns up to base + maxAngle
    [InlineData(1, -90)]  // right: down to base − maxAngle
    public void A_drag_turns_the_character_at_most_maxAngle_either_side_of_its_base_facing(int direction, float limit)
    {
        using var gym = Open();
        Player.SetPlayerRotation(0, -30, 0);
        Assert.Equal(60, Player.maxAngle);
        var at = Body(gym);
        gym.Host.PointerDown(at);
        gym.Host.Frame();
        // Taken after the frame of the press, so the first step below measures the turn of one
        // move alone.
        float turned = Yaw(Player.transform.localRotation);
        // Forty moves at 5 degrees or more would turn the character at least 200 degrees, so only
        // the limit can stop it near 60.
        for (int i = 1; i <= 40; i++)
        {
            gym.Host.PointerMove(at + new Vector2(direction * 4 * i, 0));
            gym.Host.Frame();
            if (i == 1) Assert.InRange(MathF.Abs(Yaw(Player.transform.localRotation) - turned), 5, 9); // a few degrees a frame
        }
        gym.Host.PointerUp();
        gym.Host.Frame();
        // The tolerance of 8 degrees is about the turn of one frame.
        Assert.InRange(Yaw(Player.transform.localRotation), limit - 8, limit + 8);
        Assert.False(Player.isTap); // held far past a tap
    }

    [Fact]
    public void Six_quick_taps_grow_the_burst_pool_of_five_by_one_which_then_serves_again()
    {
        using var gym = Open();
        var pool = PoolObjectManager.Instance!.listPoolEffect;
        Assert.Equal(5, pool.Count);
        // The taps follow each other so quickly that none of the first five bursts has ended, so
        // the sixth finds no free one and the pool must grow.
        for (int i = 0; i < 6; i++) TapBody(gym);
        Assert.Equal(6, BurstsShown(gym));
        Assert.Equal(6, pool.Count);
        // Bursts sit on the character's layer, under the header and the panels.
        var canvas = gym.Host.Find("Canvas").transform;
        // Later siblings are drawn on top, so a lower index than the header's keeps the bursts
        // beneath it.
        Assert.All(pool, fx => Assert.True(fx.transform.Parent!.GetSiblingIndex() < gym.Host.Find("Canvas/Header").transform.GetSiblingIndex()));
        Assert.Same(canvas, pool[0].transform.Parent!.Parent);

        gym.Host.Advance(1.1f);
        Assert.Equal(0, BurstsShown(gym));
        for (int i = 0; i < 6; i++) TapBody(gym);
        // The six bursts have returned to the pool, so six more taps are served without a seventh.
        Assert.Equal(6, pool.Count);
    }
}
