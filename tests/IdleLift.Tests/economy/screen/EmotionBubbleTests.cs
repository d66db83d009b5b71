/*
 * Follows the bubbles that rise beside the character from spawn to reuse, and measures what
 * tapping is worth. Bubbles come from a shared pool whose list the tests read directly, with
 * active ones counted as in the air. The timing tests advance the clock to just before and just
 * after each expected moment. The earnings test plays two separate gyms for the same minute, one
 * tapped and one left alone, and compares their money.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Tests.Gym;

/// <summary>The bubbles rising beside the character, and what a player's tapping earns.</summary>
public class EmotionBubbleTests
{
    static List<GameObject> Bubbles => ZOK_ObjectPooling.Instance.listEmotion;

    /// <summary>
    /// Bubbles that have finished stay in the list as inactive objects, so the list's length alone
    /// would not tell how many are flying.
    /// </summary>
    static int InAir()
    {
        int n = 0;
        foreach (var b in Bubbles) if (b.activeSelf) n++;
        return n;
    }

    [Fact]
    public void A_bubble_rises_every_1_5_s_for_2_s_fading_over_its_second_second_and_two_bubbles_serve_for_good()
    {
        using var gym = new GymHost();
        var player = PlayerController.Instance;
        gym.Host.Advance(1.4f);
        Assert.Equal(0, InAir());
        // The clock now stands at 1.55 s, so the bubble due at 1.5 s is a few frames old.
        gym.Host.Advance(0.15f);
        var bubble = Assert.Single(Bubbles);
        Assert.True(bubble.activeSelf);
        Assert.Same(player.boxEmotion, bubble.transform.Parent);
        var image = bubble.GetComponent<Image>()!;
        Assert.Same(player.spriteEmotionRoot, image.sprite);
        float x = bubble.transform.position.X, start = bubble.transform.position.Y;
        bool left = x >= player.minPos1Emotion!.position.X && x <= player.maxPos1Emotion!.position.X;
        bool right = x >= player.minPos2Emotion!.position.X && x <= player.maxPos2Emotion!.position.X;
        Assert.True(left || right, $"x {x} is in neither spawn range");
        // Half the path is what a bubble covers in one of its two seconds, so a tenth of it is the
        // rise of 0.1 s.
        float rise = (player.endPosEmotion!.position.Y - player.boxEmotion!.position.Y) / 2;
        Assert.InRange(start - player.boxEmotion.position.Y, 0, rise * 0.1f); // left a few frames ago

        gym.Host.Advance(0.9f);
        Assert.Equal(1f, image.color.a, 3); // opaque through its first second
        Assert.True(bubble.transform.position.Y > start);
        // At 3.05 s the first bubble is 1.55 s old, about halfway through the fade of its last
        // second.
        gym.Host.Advance(0.6f);
        Assert.InRange(image.color.a, 0.05f, 0.8f); // half way through its fade
        Assert.Equal(2, InAir()); // the next one left at 3 s
        gym.Host.Advance(0.55f);
        Assert.False(bubble.activeSelf);
        Assert.Equal(player.endPosEmotion!.position.Y, bubble.transform.position.Y, 1);

        // A bubble lives 2 s and one leaves every 1.5 s, so the first is free again before the
        // third is due, and the pool stays at two.
        gym.Host.Advance(30);
        Assert.Equal(2, Bubbles.Count); // at most two are ever in the air at once
    }

    [Fact]
    public void The_resting_face_follows_the_level_50_check()
    {
        using var gym = new GymHost();
        var player = PlayerController.Instance;
        // All three levels must reach 50 for the max face. One at 49 is enough to bring the normal
        // face back.
        gym.Ui.ZOK_checkLevel50(50, 50, 50);
        Assert.Same(player.listEmotion[(int)EmotionEnum.maxExercise], player.spriteEmotionRoot);
        Assert.Same(player.spriteEmotionRoot, player.spriteNormalOrExercise);
        gym.Host.Advance(1.6f);
        Assert.Same(player.spriteEmotionRoot, Bubbles[0].GetComponent<Image>()!.sprite);
        gym.Ui.ZOK_checkLevel50(50, 49, 50);
        Assert.Same(player.listEmotion[(int)EmotionEnum.normal], player.spriteEmotionRoot);
    }

    [Fact]
    public void A_player_tapping_every_half_second_earns_more_in_a_minute_than_one_who_does_not()
    {
        // Each call opens a gym of its own, so neither run inherits money or a running speed-up
        // from the other.
        double Earned(bool tapping)
        {
            using var gym = new GymHost();
            var camera = gym.Host.Engine.MainCamera!;
            var body = camera.WorldToCanvasPoint(PlayerController.Instance.transform.position + new System.Numerics.Vector3(0, 1.1f, 0));
            for (int i = 0; i < 120; i++)
            {
                if (tapping) gym.Host.Tap(body);
                else gym.Host.Frames(2);
                gym.Host.Advance(0.5f - 2 * HeadlessHost.FrameSeconds);
            }
            // Money still on its way is landed first, so the total does not depend on where the
            // minute happened to end.
            gym.LandEverything();
            return gym.Ui.energyCurrent;
        }

        double idle = Earned(false), tapping = Earned(true);
        // 60 s at 3 s a tick is 20 ticks of 20, with one tick of slack. The tapping range starts
        // at 23 ticks and ends at 60 / 2 = 30, so the two ranges cannot overlap.
        Assert.InRange(idle, 19 * 20, 20 * 20); // a tick every 3 s
        // Every 2 s while a speed-up runs; a tap inside one is ignored, so a gap of up to 0.5 s follows each.
        Assert.InRange(tapping, 23 * 20, 30 * 20);
    }

    [Fact]
    public void The_bubbles_path_lies_beside_the_character_in_the_room_between_the_panel_and_the_header()
    {
        using var gym = new GymHost();
        var player = PlayerController.Instance;
        // The free room runs from the top of the tab bar and station panel to the underside of the
        // header.
        float bottom = GymTabBarView.Height + StationPanelView.Height, top = 2688 - GymHeaderView.Height;
        var body = gym.Host.Engine.MainCamera!.WorldToCanvasPoint(player.transform.position + new System.Numerics.Vector3(0, 1.1f, 0));
        Assert.InRange(player.boxEmotion!.position.Y, bottom, top);
        Assert.InRange(player.endPosEmotion!.position.Y, player.boxEmotion.position.Y + 200, top - 75); // a 150-wide bubble stays clear of the header
        // One range left of the body, one right of it, both on the canvas.
        Assert.True(player.minPos1Emotion!.position.X < player.maxPos1Emotion!.position.X && player.maxPos1Emotion.position.X < body.X - 150);
        Assert.True(player.minPos2Emotion!.position.X > body.X + 150 && player.minPos2Emotion.position.X < player.maxPos2Emotion!.position.X);
        // 75 is half of a bubble's width of 150, so a bubble centred anywhere in the ranges stays
        // whole on the canvas.
        Assert.InRange(player.minPos1Emotion.position.X, 75, 1242 - 75);
        Assert.InRange(player.maxPos2Emotion.position.X, 75, 1242 - 75);
        Assert.False(player.emotionPrefab!.activeSelf);
        // No part of a bubble may catch the pointer, or a bubble could take a tap meant for the
        // character. The prefab is inactive, so the search has to include inactive objects.
        Assert.All(player.emotionPrefab.GetComponentsInChildren<Graphic>(includeInactive: true), g => Assert.False(g.raycastTarget));
    }
}
