/*
 * Covers the session counters: play time and levels gained, reported when the game goes to the
 * background or quits, and the count of rewarded videos asked for. Pause and Quit on the headless
 * host drive them. Answer is not called here, yet the reports arrive, so they do not depend on the
 * dependency check as other analytics events do.
 */
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

public class CounterTests
{
    [Fact]
    public void Going_to_the_background_reports_whole_seconds_and_levels_gained_and_returning_restarts_both()
    {
        using var game = new TelemetryGame();
        double now = 10;
        int level = 4;
        var counters = game.Counters;
        counters.Clock = () => now;
        counters.CharLevel = () => level;
        // Takes the starting time and level, so it must run after the clock and level sources are
        // replaced: here 10 s and level 4.
        counters.ZOK_GetDataStartGame();

        now += 90.7;
        level += 2;
        game.Host.Pause(true);
        var report = game.Last(FirebaseHelper.Service, "Level_Reached_Count");
        // 100.7 - 10 = 90.7 s is cut to 90; rounding would give 91.
        Assert.Equal(90, report["Time_Play_Session"]);
        Assert.Equal(2, report["Level_Reached_Count"]);

        game.Host.Pause(false);
        now += 5.2;
        level += 1;
        game.Host.Pause(true);
        report = game.Last(FirebaseHelper.Service, "Level_Reached_Count");
        // Measured from the return at 100.7 s and level 6. Without the restart this would be 95 s
        // and 3 levels.
        Assert.Equal(5, report["Time_Play_Session"]);
        Assert.Equal(1, report["Level_Reached_Count"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // quitting from the background: the trip there has reported the session
    public void Quitting_reports_the_videos_asked_for_and_sets_the_quit_flag(bool fromBackground)
    {
        using var game = new TelemetryGame();
        for (int i = 0; i < 3; i++) ZOK_AddTracking.ZOK_CountRewardAds();
        if (fromBackground) game.Host.Pause(true);
        game.Host.Engine.Quit();
        Assert.Equal(3, game.Last(FirebaseHelper.Service, "Reward_Count_Session")["Reward_Count_Session"]);
        // One report in both cases: quitting from the foreground sends it, quitting from the
        // background must not send a second.
        Assert.Single(game.Sent(FirebaseHelper.Service), e => e.Name == "Level_Reached_Count");
        Assert.True(IdleLift.Save.GameSave.QuitStatusPref);
    }

    [Fact]
    public void Quitting_from_the_loading_scene_reports_nothing_and_leaves_the_quit_flag()
    {
        using var game = new TelemetryGame(firstScene: 0);
        ZOK_AddTracking.ZOK_CountRewardAds();
        game.Host.Pause(true);
        game.Host.Engine.Quit();
        Assert.Empty(game.Sent(FirebaseHelper.Service));
        Assert.False(IdleLift.Save.GameSave.QuitStatusPref);
    }

    [Fact]
    public void The_loading_demo_replays_what_waited_for_the_social_sdk_in_order_names_first()
    {
        using var game = new TelemetryGame();
        OvManager.Instance!.InitalizeModules();
        var queue = OvManager.Instance.fbManager!;
        IdleLift.Services.SocialSdk.Current.IsInitialized = false;
        var demo = game.Host.FindObjectOfType<LoadingDemo>()!;
        // This event has parameters and is tracked first, yet it comes out last: the names without
        // parameters wait in a separate list that is replayed before it.
        queue.TrackEvent("level_achieved", new() { ["level"] = 3 });
        demo.UnlockItem();
        demo.RewardCompleted();
        Assert.Empty(game.Sent(SocialSdk.Service));

        OvManager.Instance.analyticsManager!.RefeshActivation();
        Assert.Equal(["unlocked_unit", "rewarded_shown", "level_achieved"], game.Sent(SocialSdk.Service).ConvertAll(e => e.Name));
        Assert.Empty(queue.storedEvent);
        Assert.Empty(queue.storedComplexEvent);
    }
}
