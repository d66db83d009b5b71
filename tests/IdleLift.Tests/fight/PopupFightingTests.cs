/*
 * Drives the gym scene's fight popup through its public handlers and reads the resulting texts,
 * active flags and saved values. Most tests start from Gym, which sets level and tutorial step and
 * then runs the host until the fight tables exist. The two tests about early presses create a bare
 * GymHost instead, because they need the time before the ladder arrives. Popup, RemoteFirebase and
 * GameSave are reached through statics, so the host must exist before they are used and is
 * disposed at the end of each test.
 */
using IdleLift.Economy;
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Fight;

/// <summary>The gym's fight button and badge, the popup's league, round, markers and stats, and the intro screen.</summary>
public class PopupFightingTests
{
    /// <summary>The gym on the bundled ladder (the service is off, so it arrives after the service's ten-second wait), with the character at <paramref name="level"/> (all on Arm Exercise).</summary>
    static GymHost Gym(int level, int step)
    {
        var gym = new GymHost();
        // The key joins "level", the first station's record name and the first track's name.
        // Writing to that one track gives the character the whole level.
        gym.Prefs.SetInt("level" + DataManager.RecordStations[0] + TrainingStation.TrackNames[0], level);
        IdleLift.Shell.TutorialManager.Instance!.tutorialStep = step;
        // The limit of 30 seconds leaves room beyond the service's wait. Both tables are awaited,
        // since the tests read opponents from one and the character's row from the other. An
        // opponent list of one entry or fewer counts as not built.
        Assert.True(gym.Host.RunUntil(() => RemoteFirebase.Instance!.dataOpponentsMale.Count > 1 && RemoteFirebase.Instance.dataCharMaleFight.Count > 0, 30),
            "the bundled fight tables were never built");
        return gym;
    }

    /// <summary>
    /// Looks the instance up at each use, so no test holds on to a popup from another host.
    /// </summary>
    static PopupFighting Popup => PopupFighting.Instance!;

    /// <summary>
    /// Level 2 at step 9 shows that the level alone can hold the button back, and level 3 at step 4
    /// that the step can. At step 5 the tutorial's button stands in for the normal one, which has
    /// taken over by step 7. The badge appears at level 3 and is gone at level 4.
    /// </summary>
    [Theory]
    [InlineData(2, 9, false, false, false)]
    [InlineData(3, 4, false, false, false)]
    [InlineData(3, 5, false, true, true)]
    [InlineData(3, 7, true, false, true)]
    [InlineData(4, 7, true, false, false)]
    [InlineData(40, 12, true, false, false)]
    public void The_fight_button_shows_from_level_3_and_step_5(int level, int step, bool button, bool tutorialButton, bool badge)
    {
        using var gym = Gym(level, step);
        Popup.CheckShowButton();
        Assert.Equal(button, Popup.FightingButton!.activeSelf);
        Assert.Equal(tutorialButton, Popup.tutorialFightingButton!.activeSelf);
        Assert.Equal(badge, Popup.NotifiFightingButton!.activeSelf);
    }

    /// <summary>
    /// Opponents count from 0 with five rounds to a cup, so the finished rounds are opponent % 5
    /// and the bar is that number over 4. Opponent 33 gives 33 % 5 = 3, the semifinal, with 3 / 4 =
    /// 0.75. Opponent 5 starts again at the first round but is still in the bronze league.
    /// </summary>
    [Theory]
    [InlineData(0, "BRONZE LEAGUE", "1st KNOCKOUT ROUND", 0, 0f)]
    [InlineData(3, "BRONZE LEAGUE", "SEMIFINAL KNOCKOUT ROUND", 3, 0.75f)]
    [InlineData(4, "BRONZE LEAGUE", "FINAL KNOCKOUT ROUND", 4, 1f)]
    [InlineData(5, "BRONZE LEAGUE", "1st KNOCKOUT ROUND", 0, 0f)]
    [InlineData(33, "SILVER LEAGUE", "SEMIFINAL KNOCKOUT ROUND", 3, 0.75f)]
    [InlineData(99, "GOLDEN SUPER LEAGUE", "FINAL KNOCKOUT ROUND", 4, 1f)]
    public void The_popup_shows_league_round_and_markers_of_the_next_opponent(int opponent, string league, string round, int done, float fill)
    {
        using var gym = Gym(level: 10, step: 12);
        // Must be set before the popup opens, as the opening is what turns the saved opponent into
        // texts and markers.
        GameSave.CurrentOpponentID = opponent;
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(3);

        var o = RemoteFirebase.Instance!.dataOpponentsMale[opponent];
        Assert.True(Popup.fightingPopup!.activeSelf);
        Assert.Equal(league, Popup.textLeagueName!.text);
        Assert.Equal(round, Popup.textMatchName!.text);
        Assert.Equal(o.oppHealth.ToString(), Popup.textOppHealth!.text);
        Assert.Equal(o.oppPower.ToString(), Popup.textOppPower!.text);
        Assert.Equal(o.oppName, Popup.textOppName!.text);
        // Level 10 fights with row 10: 84 + 1000 health, 26 + 150 power.
        Assert.Equal("1084", Popup.textPlayerHealth!.text);
        Assert.Equal("176", Popup.textPlayerPower!.text);

        // Markers are recognised by the start of their object names, so renaming them would break
        // the count. Finished rounds vary from 0 to 4, but exactly one marker stands for the round
        // in progress.
        int doneMarkers = 0, doing = 0;
        for (int i = 0; i < Popup.tfLeagueProgress!.childCount; i++)
        {
            var name = Popup.tfLeagueProgress.GetChild(i).gameObject.name;
            if (name.StartsWith("MatchDone")) doneMarkers++;
            else if (name.StartsWith("MatchDoing")) doing++;
        }
        Assert.Equal(done, doneMarkers);
        Assert.Equal(1, doing);
        Assert.Equal(fill, Popup.fillLeagueProgress!.fillAmount, 3);
    }

    /// <summary>
    /// Match numbers count from 1, unlike opponents: opponent 3 is in match 4, the semifinal.
    /// Numbers outside 1 to 5 fall back to the first round's name.
    /// </summary>
    [Theory]
    [InlineData(1, "1st KNOCKOUT ROUND")]
    [InlineData(2, "2nd KNOCKOUT ROUND")]
    [InlineData(3, "3rd KNOCKOUT ROUND")]
    [InlineData(4, "SEMIFINAL KNOCKOUT ROUND")]
    [InlineData(5, "FINAL KNOCKOUT ROUND")]
    [InlineData(0, "1st KNOCKOUT ROUND")]
    [InlineData(9, "1st KNOCKOUT ROUND")]
    public void Match_names(int matchID, string name) => Assert.Equal(name, PopupFighting.GetMatchName(matchID));

    /// <summary>
    /// The ladder has 100 opponents, so valid ids run from 0 to 99. The clamped id has to be
    /// written back to the save, not just used for display, and a warning has to be logged.
    /// </summary>
    [Theory]
    [InlineData(250, 99)]
    [InlineData(-3, 0)]
    public void A_saved_opponent_beyond_the_ladder_is_clamped_and_saved(int saved, int clamped)
    {
        using var gym = Gym(level: 5, step: 12);
        GameSave.CurrentOpponentID = saved;
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(3);
        Assert.Equal(clamped, GameSave.CurrentOpponentID);
        Assert.Equal(RemoteFirebase.Instance!.dataOpponentsMale[clamped].oppName, Popup.textOppName!.text);
        Assert.True(gym.Host.Log.Contains("outside the ladder", LogLevel.Warning));
    }

    [Fact]
    public void The_popup_waits_for_the_ladder_and_opens_once_it_exists()
    {
        using var gym = new GymHost();
        // The service is off and its ten-second wait has not passed: no ladder yet.
        Assert.True(RemoteFirebase.Instance!.dataOpponentsMale.Count <= 1);
        // This single press has to be remembered: nothing is pressed again, yet the popup must
        // open once the ladder is there. The limit of 20 seconds below outlasts the ten-second
        // wait.
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(2);
        Assert.False(Popup.fightingPopup!.activeSelf);
        Assert.True(gym.Host.RunUntil(() => Popup.fightingPopup!.activeSelf, 20), "the popup never opened");
        Assert.Equal(100, Popup.dataOpponents.Count);
    }

    [Fact]
    public void Presses_before_the_ladder_exists_open_the_popup_once()
    {
        using var gym = new GymHost();
        var tutorial = IdleLift.Shell.TutorialManager.Instance!;
        tutorial.tutorialStep = 6; // every opening below 8 would lead the tutorial on by one
        Assert.True(RemoteFirebase.Instance!.dataOpponentsMale.Count <= 1);
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(2);
        // Presses again while the first is still pending. If both opened the popup, the tutorial
        // would go from 6 to 7 and then to 8, so a final step of 7 proves a single opening.
        Popup.MainFightingButtonOnclick();
        Assert.True(gym.Host.RunUntil(() => Popup.fightingPopup!.activeSelf, 20), "the popup never opened");
        // Gives a late second opening time to happen before the step is checked.
        gym.Host.Frames(3);
        Assert.Equal(7, tutorial.tutorialStep);
    }

    [Fact]
    public void The_intro_saves_and_opens_the_fight_after_its_countdown()
    {
        using var gym = Gym(level: 7, step: 12);
        Popup.MainFightingButtonOnclick();
        gym.Host.Frames(3);
        Popup.OnClickFighting();

        Assert.False(Popup.fightingPopup!.activeSelf);
        Assert.True(Popup.popupFightIntro!.activeSelf);
        Assert.Equal(7, GameSave.CurrentCharLevel);
        Assert.Equal("Rocky Stone", Popup.textOppNameIntro!.text);
        // Health grows by 100 per level on a base of 84, so level 7 gives 84 + 700 = 784.
        Assert.Equal("784", Popup.textPlayerHealthIntro!.text);

        // Stops half a second short of the countdown to show that the intro is still up. The next
        // advance of one second ends half a second past it, clear of rounding at the boundary.
        gym.Host.Advance(PopupFighting.IntroSeconds - 0.5f);
        Assert.True(Popup.popupFightIntro.activeSelf);
        gym.Host.Advance(1f);
        Assert.Equal(IdleLift.Fight.FightScene.Index, gym.Host.Engine.Scenes.ActiveIndex);
        Assert.Equal(784, IdleLift.Fight.ClientFightingController.Instance!.maxHealth); // the row of the level it entered with
    }
}
