using IdleLift.Platform;
using IdleLift.Services;
using IdleLift.Services.Ads;

namespace IdleLift.Tests.Ads;

/// <summary>A rewarded video's whole path: the request, the stand-in SDK's video, its notifications on the SDK's
/// thread, the hand-off to the main thread and the one callback the popup hears.</summary>
public class RewardedVideoTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_caller_hears_true_after_the_whole_video_and_false_after_closing_it_early(bool closeEarly, bool expected)
    {
        using var game = new AdsGame();
        game.UntilReady();

        game.Ask("Level_Up_Reward");
        Assert.True(game.Screen.IsPlaying);
        Assert.Empty(game.Answers);

        if (closeEarly) game.CloseEarly();
        else game.WatchToEnd();

        Assert.False(game.Screen.IsPlaying);
        Assert.Equal([expected], game.Answers);
        // The popup's callback runs on the main thread, at a frame boundary.
        Assert.Equal([Environment.CurrentManagedThreadId], game.AnswerThreads);
        Assert.Equal(1, game.LogCount("Rewarded.OnAdHiddenEvent"));
        // A normal video is logged, not shouted: nothing of it reaches the console as a warning or an error.
        Assert.DoesNotContain(game.Host.Log.Entries(), e => e.Level != LogLevel.Info && e.Text.Contains("Rewarded"));
        Assert.Contains(">>__ShowVideoRewardedAd + id: Level_Up_Reward", game.Host.Log.Lines());

        // Later notifications without a request find nobody to answer.
        game.Host.Advance(1.5f);
        game.Settle();
        Assert.Single(game.Answers);
    }

    [Fact]
    public void A_request_with_nothing_loaded_is_counted_logged_and_answered_not_watched_on_the_next_frame()
    {
        using var game = new AdsGame(fillRate: 0);
        game.Settle(30);
        Assert.False(game.Ready);
        Assert.True(game.LogCount("Rewarded.OnAdLoadFailedEvent") >= 1);

        game.Ask("Popup_Offline_Reward");
        Assert.Empty(game.Answers); // not from inside the request: the popup finishes its own press first
        game.Host.Frame();
        Assert.Equal([false], game.Answers);
        game.Host.Advance(2);
        game.Settle();

        Assert.Contains("Cannot show MAX rewarded ad: ad is not loaded.", game.Host.Log.Lines());
        Assert.False(game.Screen.IsPlaying);
        Assert.Equal([false], game.Answers);
        // The request is reported under its placement name and nothing else; the count waits for the quit report.
        Assert.Equal([(FirebaseHelper.Service, "Popup_Offline_Reward")], game.AllSent().ConvertAll(e => (e.Service, e.Name)));
        Assert.Equal(1, game.Requests);
    }

    [Fact]
    public void A_second_request_while_a_video_plays_is_refused_and_the_first_still_hears_its_end()
    {
        using var game = new AdsGame();
        game.UntilReady();
        var first = new List<bool>();
        game.Host.Engine.MakeCurrent();
        AdsHelper.ShowVideoRewardedAd("Gold_X2_Reward", first.Add);
        Assert.True(game.Screen.IsPlaying);

        // The second request cannot be served while the first video plays: it hears false at once, and the video on
        // screen still answers the request that started it.
        game.Ask("Daily_Reward");
        game.Host.Frame();
        Assert.Equal([false], game.Answers);
        Assert.True(game.Screen.IsPlaying);
        game.WatchToEnd();

        Assert.Equal([true], first);
        Assert.Equal([false], game.Answers);
        Assert.Equal(2, game.Requests);
    }

    [Fact]
    public void One_second_after_a_video_the_next_one_is_loaded()
    {
        using var game = new AdsGame();
        game.UntilReady();
        game.Ask("Cookie_Reward");
        game.WatchToEnd();
        Assert.False(game.Ready);
        int loads = game.LogCount(">>InternalLoadRewardedAd");

        game.Host.Advance(0.8f);
        game.Settle();
        Assert.Equal(0, game.LogCount("ForceLoadAllAds"));
        Assert.Equal(loads, game.LogCount(">>InternalLoadRewardedAd"));

        game.Host.Advance(0.3f);
        Assert.Equal(1, game.LogCount("ForceLoadAllAds"));
        Assert.Equal(loads + 1, game.LogCount(">>InternalLoadRewardedAd"));
        game.UntilReady();
    }

    [Fact]
    public void After_a_failed_load_the_periodic_loader_tries_again_within_twenty_seconds()
    {
        using var game = new AdsGame(fillRate: 0);
        game.Settle(30);
        int failures = game.LogCount("Rewarded.OnAdLoadFailedEvent");
        Assert.True(failures >= 1);

        // The network has fill again; nothing asks until the loader's next pass.
        game.Sdk.Settings.fillRate = 1;
        game.Host.Advance(15);
        game.Settle();
        Assert.False(game.Ready);
        game.Host.Advance(5);
        game.UntilReady();
        Assert.Equal(failures, game.LogCount("Rewarded.OnAdLoadFailedEvent"));
    }

    [Theory]
    [InlineData(RewardedAdNetwork.MAX, true)]
    [InlineData(RewardedAdNetwork.None, false)]
    [InlineData(RewardedAdNetwork.AdMob, false)]
    [InlineData(RewardedAdNetwork.Vungle, false)]
    public void Readiness_follows_the_default_rewarded_network(RewardedAdNetwork network, bool ready)
    {
        using var game = new AdsGame(network: network);
        var label = new GameObject("Debug").AddComponent<Label>();
        label.gameObject.AddComponent<ZOK_TestAds>().txtReward = label;
        game.Settle(30);

        Assert.Equal(ready, game.Ready);
        Assert.Equal(ready ? "Reward: True" : "Reward: False", label.text);
        // The MAX client loads whatever the default is; asking it by network sees its video.
        Assert.True(AdsHelper.IsVideoRewardedAdReady(RewardedAdNetwork.MAX));
        Assert.True(AdsHelper.IsVideoRewardedAdReady(RewardedAdNetwork.None));
        Assert.False(AdsHelper.IsVideoRewardedAdReady(RewardedAdNetwork.IronSource));
    }

    [Fact]
    public void A_network_without_a_client_is_refused_by_name()
    {
        using var game = new AdsGame();
        game.Settle();
        var e = Assert.Throws<NotSupportedException>(() => AdsManager.Instance!.ClientOf((RewardedAdNetwork)9));
        Assert.Equal("No client implemented for the network: 9", e.Message);
    }

    [Fact]
    public void The_debug_panel_requests_the_test_placement()
    {
        using var game = new AdsGame();
        var panel = new GameObject("Debug").AddComponent<ZOK_TestAds>();
        game.UntilReady();

        panel.ZOK_ShowReward();
        game.CloseEarly();
        game.UntilReady();
        panel.ZOK_ShowReward();
        game.WatchToEnd();

        var lines = game.Host.Log.Lines();
        Assert.Equal(2, game.LogCount(">>Show reward"));
        Assert.True(lines.IndexOf(">>failed reward") < lines.IndexOf(">>Complete reward"));
        Assert.Equal(2, game.Sent(ZOK_TestAds.Placement).Count);
    }
}
