/*
 * Plays scripted presses on the training stations of a whole gym and checks which telemetry comes
 * out, in what order. A press that buys an upgrade sends the analytics service an upgrade event
 * and then a Spent_Coin event, while the engine's analytics get just the upgrade.
 */
using IdleLift.Economy;
using IdleLift.Services;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Telemetry;

public class GymSessionTests
{
    const int Exercise = TrainingStation.Exercise, Speed = TrainingStation.Speed, Weight = TrainingStation.Weight;

    // A press is (station, track); each line of the table is a scripted session and what the analytics service receives.
    public static TheoryData<(int station, int track)[], string[]> Sessions => new()
    {
        {
            [(0, Exercise), (0, Speed), (0, Weight)],
            ["upgrade_exercise arm 1", "Spent_Coin Update_Arm_Exercise 1", "upgrade_speed arm 1", "Spent_Coin Update_Arm_Speed 1",
             "upgrade_weight arm 1", "Spent_Coin Update_Arm_Weight 1"]
        },
        {
            [(3, Speed), (3, Speed), (2, Weight)],
            ["upgrade_speed arm_plus 1", "Spent_Coin Update_ArmPlus_Speed 1", "upgrade_speed arm_plus 2", "Spent_Coin Update_ArmPlus_Speed 2",
             "upgrade_weight body 1", "Spent_Coin Update_Body_Weight 1"]
        },
        {
            [(4, Exercise), (5, Weight)],
            ["upgrade_exercise leg_plus 1", "Spent_Coin Update_LegPlus_Exercise 1", "upgrade_weight body_plus 1", "Spent_Coin Update_BodyPlus_Weight 1"]
        },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void A_session_in_the_gym_reports_its_upgrades_in_order(object pressesBoxed, string[] expected)
    {
        var presses = ((int station, int track)[])pressesBoxed;
        using var gym = new GymHost();
        gym.Host.Advance(1); // the dependency check answers; the start of the gym was sent before it
        // Enough energy that the price of an upgrade never stops a press in these sessions.
        gym.Ui.energyCurrent = 1e12;
        foreach (var (station, track) in presses) gym.Station(station).Press(track);

        var sent = TelemetryLog.Current.Snapshot().FindAll(e => e.Service == FirebaseHelper.Service);
        // Spent_Coin has no type: its first parameter's key names the upgrade and the value is the
        // level, as in "Update_Arm_Speed 1". The other events give their level in levelexercise,
        // even for the speed and weight tracks.
        var seen = sent.ConvertAll(e => e.Name == "Spent_Coin"
            ? e.Name + " " + e.Parameters[0].Key + " " + e.Parameters[0].Value
            : e.Name + " " + e["type"] + " " + e["levelexercise"]);
        Assert.Equal(expected, seen);

        // Today's calendar is claimed, so the gym start and the upgrades are all the engine hears.
        var engine = TelemetryLog.Current.Snapshot().FindAll(e => e.Service == AnalyticsHelper.EngineService);
        Assert.Equal("game_start", engine[0].Name);
        // Two expected lines stand for one press, so three presses give 6 / 2 + 1 = 4 engine
        // events, the one extra being game_start.
        Assert.Equal(expected.Length / 2 + 1, engine.Count);
    }

    [Fact]
    public void The_leg_station_reaching_the_unlock_level_tells_the_social_sdk_once()
    {
        using var gym = new GymHost();
        gym.Ui.energyCurrent = 1e15;
        var leg = gym.Station(1);
        int unlockAt = gym.Data.config.levelUnlock;
        // Two presses beyond the unlock level would show an event sent again on later upgrades.
        for (int i = 0; i < unlockAt + 2; i++) leg.Press(Exercise);
        Assert.Single(TelemetryLog.Current.Snapshot(), e => e.Service == SocialSdk.Service && e.Name == "unlocked_unit");
    }
}
