/*
 * Follows single events from OvManager and AnalyticsHelper to the services that receive them, and
 * compares the names, parameter keys and values each one gets. TelemetryGame holds the dependency
 * check open until Answer is called, and that answer decides whether the FirebaseHelper side lets
 * these events through; the engine's analytics do not wait for it. Tests that look at both
 * services therefore call Answer before logging. What was sent is read back from the telemetry
 * log, filtered by service.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Services;

namespace IdleLift.Tests.Telemetry;

public class AnalyticsTests
{
    [Theory]
    [InlineData("ArmPlus", "arm_plus")]
    [InlineData("Body", "body")]
    [InlineData("arm", "arm")]
    [InlineData("Update_Arm", "Update_Arm")] // a text with "_" goes as it is
    public void An_upgrade_sends_its_type_as_given_to_the_engine_and_snake_cased_to_the_analytics(string type, string analyticsType)
    {
        using var game = new TelemetryGame();
        game.Answer();
        OvManager.Instance!.LogUpgradeSpeed(type, 7);

        var engine = game.Last(AnalyticsHelper.EngineService, "upgrade_speed");
        Assert.Equal(["type", "levelExercise", "levelCharacter", "time"], Array.ConvertAll(engine.Parameters, p => p.Key));
        Assert.Equal(type, engine["type"]);
        Assert.Equal(7, engine["levelExercise"]);

        var analytics = game.Last(FirebaseHelper.Service, "upgrade_speed");
        // Keys are only lower-cased, so levelExercise becomes levelexercise and not
        // level_exercise, while the type value is snake-cased.
        Assert.Equal(["type", "levelexercise", "levelcharacter", "time"], Array.ConvertAll(analytics.Parameters, p => p.Key));
        Assert.Equal(analyticsType, analytics["type"]);
        Assert.Equal(7, analytics["levelexercise"]);
    }

    [Theory]
    [InlineData("game_start")]
    [InlineData("level_up")]
    [InlineData("ad_x4_speed")]
    [InlineData("ad_x4_money")]
    public void The_level_events_carry_the_level_as_levelCharacter_and_the_play_time(string name)
    {
        using var game = new TelemetryGame();
        game.Answer();
        var ov = OvManager.Instance!;
        switch (name)
        {
            case "game_start": ov.LogGameStart(); break;
            case "level_up": ov.LogLevelUp(); break;
            // The method name and the event name differ: LogAdx3Speed sends ad_x4_speed, and the
            // event name is what the services see.
            case "ad_x4_speed": ov.LogAdx3Speed(); break;
            default: ov.LogAdx4Money(); break;
        }
        Assert.Equal(["levelCharacter", "time"], Array.ConvertAll(game.Last(AnalyticsHelper.EngineService, name).Parameters, p => p.Key));
        Assert.Equal(["levelcharacter", "time"], Array.ConvertAll(game.Last(FirebaseHelper.Service, name).Parameters, p => p.Key));
    }

    /// <summary>
    /// Numbers keep their value, while a bool or a null becomes an empty text, so a parameter of
    /// those kinds still has something to send.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 3.5f)]
    [InlineData(12, 12)]
    [InlineData(12L, 12L)]
    [InlineData(2.25, 2.25)] // a reward's amount is a double: it goes as the number it is
    [InlineData(true, "")]
    [InlineData(null, "")]
    public void Values_become_the_analytics_services_kinds(object? value, object sent) =>
        Assert.Equal(sent, FirebaseHelper.Convert(value));

    [Theory]
    [InlineData(1234.5)]
    [InlineData(0.0)]
    [InlineData(3.5e15)] // past what a float keeps whole, as late-game rewards are
    public void The_doubled_level_reward_reaches_both_services_as_its_amount(double reward)
    {
        using var game = new TelemetryGame();
        game.Answer();
        OvManager.Instance!.LogAdLevelUp(reward);
        // The comparison has no tolerance, so a detour through float would show: 3.5e15 needs 38
        // significant bits and a float has 24. The smaller rewards would survive that detour,
        // which is why the large one is in the table.
        Assert.Equal(reward, game.Last(AnalyticsHelper.EngineService, "ad_level_up")["moneyReward"]);
        Assert.Equal(reward, game.Last(FirebaseHelper.Service, "ad_level_up")["moneyreward"]);
    }

    [Fact]
    public void Events_before_the_dependency_check_answers_available_are_lost_not_queued()
    {
        using var game = new TelemetryGame();
        // With the check still unanswered, this event reaches the engine's analytics only.
        // Answering later does not bring it back for the other service.
        OvManager.Instance!.Event_shop_show();
        Assert.Equal(FirebaseStatus.Checking, FirebaseHelper.Status);
        game.Answer();
        OvManager.Instance.Event_shop_close();

        Assert.Equal(["shop_show", "shop_close"], game.Sent(AnalyticsHelper.EngineService).ConvertAll(e => e.Name));
        Assert.Equal(["shop_close"], game.Sent(FirebaseHelper.Service).ConvertAll(e => e.Name));
        // An available answer moves the status from Checking to Initialing, and shop_close has
        // already passed in that state.
        Assert.Equal(FirebaseStatus.Initialing, FirebaseHelper.Status);
    }

    [Fact]
    public void A_check_answering_after_the_time_out_lets_later_events_through()
    {
        using var game = new TelemetryGame();
        // Six seconds go past the 5 that TelemetryGame gives DoCheckStatus, so the answer below
        // arrives after the waiting routine has given up. It still opens the service, but
        // shop_show was logged too early and stays lost.
        game.Host.Advance(6);
        OvManager.Instance!.Event_shop_show();
        game.Answer();
        OvManager.Instance.Event_shop_close();
        Assert.Equal(["shop_close"], game.Sent(FirebaseHelper.Service).ConvertAll(e => e.Name));
    }

    [Fact]
    public void A_refused_check_keeps_the_analytics_service_shut()
    {
        using var game = new TelemetryGame();
        game.Answer(DependencyStatus.UnavailableOther);
        OvManager.Instance!.Event_shop_show();
        Assert.Empty(game.Sent(FirebaseHelper.Service));
        // A refusal ends in Faulted, which is distinct from Checking: the answer has come, and it
        // was no.
        Assert.Equal(FirebaseStatus.Faulted, FirebaseHelper.Status);
    }

    [Fact]
    public void An_empty_name_is_refused_with_a_warning()
    {
        using var game = new TelemetryGame();
        game.Answer();
        // The service is open by now, so the empty name alone is what stops this event.
        AnalyticsHelper.LogEvent("", null);
        Assert.Empty(game.Sent(AnalyticsHelper.EngineService));
        Assert.True(game.Host.Log.Contains("eventName IsNullOrEmpty", LogLevel.Warning));
    }

    [Fact]
    public void Unlock_and_rewarded_shown_go_to_the_social_sdk_only()
    {
        using var game = new TelemetryGame();
        game.Answer();
        OvManager.Instance!.LogUnlocked_unitEvent();
        OvManager.Instance.LogRewarded_shownEvent();
        Assert.Equal(["unlocked_unit", "rewarded_shown"], game.Sent(SocialSdk.Service).ConvertAll(e => e.Name));
        Assert.Empty(game.Sent(AnalyticsHelper.EngineService));
    }
}
