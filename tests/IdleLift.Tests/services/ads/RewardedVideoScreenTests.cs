/*
 * Shows the video over a scene with one button and checks that it takes the taps while it plays,
 * and that its countdown follows the time left.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Ads;

/// <summary>The stand-in's video: over everything, deaf to the scene beneath, counting down to the reward.</summary>
public class RewardedVideoScreenTests
{
    [Fact]
    public void While_the_video_plays_no_tap_reaches_the_scene_beneath()
    {
        using var game = new AdsGame();
        game.UntilReady();
        game.Host.Click("Scene/Play");
        // This first tap proves that the button can be hit, so the unchanged count during the
        // video means the tap was blocked.
        Assert.Equal(1, game.ButtonTaps);

        game.Ask("Bonus_Diamond_Reward");
        var save = SaveNotice.Create(game.Host.Engine);
        // The save notice is made while the video is up, to check that even this canvas sorts
        // below it.
        Assert.True(game.Host.Find<Canvas>("RewardedVideo").sortingOrder > save.GetComponent<Canvas>()!.sortingOrder);
        game.Host.Click("Scene/Play");
        game.Settle();
        Assert.Equal(1, game.ButtonTaps);
        // A tap on the video is the ad's click.
        Assert.Equal(1, game.LogCount("Rewarded.OnAdClickedEvent"));
        Assert.True(game.Screen.IsPlaying);

        game.WatchToEnd();
        game.Host.Click("Scene/Play");
        Assert.Equal(2, game.ButtonTaps);
        Assert.Equal([true], game.Answers);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_left()
    {
        using var game = new AdsGame();
        game.Sdk.Settings.videoSeconds = 3;
        game.UntilReady();
        game.Ask("Level_Up_Reward");
        var countdown = game.Host.Find<Label>("RewardedVideo/Video/Countdown");
        Assert.Equal("Reward in 3", countdown.text);
        game.Host.Advance(1.1f);
        // Seconds are rounded up: after 1.1 of 3 about 1.9 remain, shown as 2, and after 1.7 more
        // about 0.2 remain, shown as 1.
        Assert.Equal("Reward in 2", countdown.text);
        game.Host.Advance(1.7f);
        Assert.Equal("Reward in 1", countdown.text);
        Assert.Equal("Rewarded video", game.Host.Find<Label>("RewardedVideo/Video/Title").text);
    }
}
