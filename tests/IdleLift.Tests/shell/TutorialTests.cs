/*
 * Plays the tutorial through real taps and presses and follows TutorialManager.tutorialStep, which
 * says what the player is expected to do next. A correct press raises the step at once, while the
 * hint for the new step follows about two seconds later; after a restart the saved step's hint
 * comes without that wait. A mask lets through just the control being taught during the guided
 * steps. Tests that begin in the middle either write the step to a memory disk with Saved or set
 * it directly. The later tests cover the hand-over to the fight popup, whose hints are placed
 * against its buttons.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Tests.Gym;
using IdleLift.Tests.LevelUp;

namespace IdleLift.Tests.Tutorial;

/// <summary>A new player led through the tutorial on the real gym, pressing what the hints point at.</summary>
public class TutorialTests
{
    /// <summary>
    /// Looked up on each use because a restart replaces the manager. A reference kept from before
    /// would report the old gym's step.
    /// </summary>
    static TutorialManager Tut => TutorialManager.Instance!;
    static PlayerController Player => PlayerController.Instance!;

    /// <summary>
    /// Aims 1.1 units above the character's origin and converts that point to canvas coordinates,
    /// so the tap lands on the body wherever the camera stands.
    /// </summary>
    static Vector2 Body(GymHost gym) =>
        gym.Host.Engine.MainCamera!.WorldToCanvasPoint(Player.transform.position + new Vector3(0, 1.1f, 0));

    static void TapCharacter(GymHost gym) => gym.Host.Tap(Body(gym));

    /// <summary>
    /// Asks for visibility in the hierarchy, so a hint that is active under a hidden parent counts
    /// as not shown. A null hint throws instead of passing as hidden.
    /// </summary>
    static bool Shown(GameObject? hint) => hint!.activeInHierarchy;

    /// <summary>A gym whose save holds <paramref name="step"/> and Arm levels summing to <paramref name="armLevels"/>.</summary>
    static LevelUpGym Saved(int step, int armLevels = 0)
    {
        // The preferences have to be flushed to the disk before the gym is built on it, because
        // the gym loads its progress from that disk at the start.
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        prefs.SetInt("tutorialStep", step);
        prefs.SetInt("levelArmWeight", armLevels);
        prefs.Flush();
        return new LevelUpGym(disk, newPlayer: true);
    }

    [Fact]
    public void A_new_player_taps_the_character_for_exactly_60_a_two_second_speed_up_and_the_weight_hint_after_it()
    {
        using var g = new LevelUpGym(newPlayer: true);
        var gym = g.Gym;
        Assert.Equal(0, Tut.tutorialStep);
        Assert.True(Shown(Tut.startPanel));
        Assert.True(Shown(Tut.mask));
        // The text types itself out from the left over half a second.
        gym.Host.Advance(0.25f);
        // At 0.25 s the text on screen must be a beginning of the full text, but not all of it. At
        // 0.55 s, past the half second of typing, it must be complete.
        Assert.StartsWith(Tut.textTutTap!.text, TutorialManager.TapText);
        Assert.NotEqual(TutorialManager.TapText, Tut.textTutTap.text);
        gym.Host.Advance(0.3f);
        Assert.Equal(TutorialManager.TapText, Tut.textTutTap.text);

        double money = g.Ui.energyCurrent;
        float rest = ArmManager.Instance!.animSpeed;
        TapCharacter(gym);
        Assert.Equal(1, Tut.tutorialStep);
        Assert.False(Shown(Tut.startPanel));
        // The speed-up is relative to the resting speed: speedTap times the station's own
        // animation speed, and not a fixed value.
        Assert.Equal(Player.speedTap * rest, Player.anim!.speed, 3);
        gym.Host.Advance(1.8f);
        Assert.False(Shown(Tut.tutorialWeight));
        // The equality is exact, so no other income may arrive in these 1.8 s. The hint must still
        // be hidden, since its two seconds are not over.
        Assert.Equal(money + 60, g.Ui.energyCurrent);
        // Brings the total to 2.2 s. The hint appears and the animation falls back to its resting
        // speed in the same stretch.
        gym.Host.Advance(0.4f);
        Assert.True(Shown(Tut.tutorialWeight));
        Assert.Equal(rest, Player.anim!.speed, 3);

        // Later taps are taps, not the tutorial's.
        Assert.Equal(1, Tut.tutorialStep);
    }

    [Fact]
    public void The_start_button_leads_on_to_the_arm_tab_and_the_weight_hint_without_paying()
    {
        using var g = new LevelUpGym(newPlayer: true);
        // Starts from another tab, so that the return to tab 0 is the button's doing and not just
        // where the gym happened to be.
        g.Ui.OpenTab(1);
        double money = g.Ui.energyCurrent;
        Tut.OnClickStartGym();
        Assert.Equal(1, Tut.tutorialStep);
        Assert.Equal(0, g.Gym.Data.numPartOpening);
        g.Gym.Host.Advance(2.1f);
        Assert.True(Shown(Tut.tutorialWeight));
        // The 60 belongs to the tap on the character. The button takes the same step without it.
        Assert.Equal(money, g.Ui.energyCurrent);
    }

    [Fact]
    public void Each_step_hints_at_its_control_the_mask_lets_only_that_through_and_the_press_leads_on()
    {
        using var g = new LevelUpGym(newPlayer: true);
        var gym = g.Gym;
        var arm = gym.Station(0);
        // Enough money for every press below, so a level that fails to rise can be put down to the
        // mask and not to the price.
        g.Ui.energyCurrent = 1e6;

        // Step 0: the track buttons are under the mask.
        gym.Press(0, TrainingStation.Weight);
        Assert.Equal(0, arm.Level(TrainingStation.Weight));
        TapCharacter(gym);
        // 2.1 s is just past the wait for the weight hint, so the loop below starts with that hint
        // showing.
        gym.Host.Advance(2.1f);

        (int track, GameObject? hint, GameObject? next)[] steps =
        [
            (TrainingStation.Weight, Tut.tutorialWeight, Tut.tutorialSpeed),
            (TrainingStation.Speed, Tut.tutorialSpeed, Tut.tutorialExercise),
            // From the start of the fill step its hint says what to do: tap the character.
            (TrainingStation.Exercise, Tut.tutorialExercise, Tut.tutorialFill),
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            var (track, hint, next) = steps[i];
            Assert.Equal(i + 1, Tut.tutorialStep);
            Assert.True(Shown(hint));
            // Another track of the same panel is masked.
            int other = (track + 1) % 3;
            int otherLevel = arm.Level(other);
            gym.Press(0, other);
            Assert.Equal(otherLevel, arm.Level(other));

            int before = arm.Level(track);
            gym.Press(0, track);
            Assert.Equal(before + 1, arm.Level(track));
            // In the first round i is 0: the step was 1 and the press makes it 2. The old hint
            // goes at once and the next one comes after the wait.
            Assert.Equal(i + 2, Tut.tutorialStep);
            Assert.False(Shown(hint));
            gym.Host.Advance(2.1f);
            if (next != null) Assert.True(Shown(next));
        }

        // Step 4: the character stays tappable while the bar fills; the bar full makes it step 5.
        Assert.Equal(4, Tut.tutorialStep);
        Assert.True(Shown(Tut.mask));
        Assert.False(Shown(Tut.tutorialLevel));
        Assert.Equal(TutorialManager.FillText, Tut.textTutFill!.text);
        // Fills the bar directly instead of by many taps. The next frame has to notice that it is
        // full and move on to step 5.
        g.Ui.expCurrent = g.Ui.expMax;
        gym.Host.Frame();
        Assert.Equal(5, Tut.tutorialStep);
        Assert.True(Shown(Tut.tutorialLevel));
        Assert.False(Shown(Tut.tutorialFill), "the fill hint stayed beside the level hint");
        gym.Host.Advance(0.6f);
        Assert.Equal(TutorialManager.LevelText, Tut.textTutLevel!.text);

        // Step 5: the level button opens the popup, which takes the mask and the level hint away.
        gym.Click(g.Ui.buttonLevelPlayer!);
        gym.Host.Advance(0.3f);
        Assert.Equal(6, Tut.tutorialStep);
        Assert.False(Shown(Tut.mask));
        Assert.False(Shown(Tut.tutorialLevel));
        // Opening the popup made it step 6 and closing it with OK makes it 7, so one level-up
        // takes two steps here.
        g.PressOk();
        Assert.Equal(7, Tut.tutorialStep);

        // Every later OK adds one more.
        g.LevelUp();
        g.PressOk();
        Assert.Equal(8, Tut.tutorialStep);
    }

    /// <summary>
    /// At the first station an Exercise press moves step 1 or 2 on as well, while Weight and Speed
    /// count at their own step alone. Stations 3 and 4 can lead the early steps too, but Exercise
    /// at station 3 leaves step 3 alone, unlike the first station's in the walk-through above. The
    /// rows for stations 1, 2 and 5 expect no change.
    /// </summary>
    [Theory]
    // station, track, step before, step after
    [InlineData(0, TrainingStation.Weight, 2, 2)]
    [InlineData(0, TrainingStation.Speed, 3, 3)]
    [InlineData(0, TrainingStation.Exercise, 1, 2)]
    [InlineData(0, TrainingStation.Exercise, 2, 3)]
    [InlineData(3, TrainingStation.Weight, 1, 2)]
    [InlineData(4, TrainingStation.Speed, 2, 3)]
    [InlineData(3, TrainingStation.Exercise, 3, 3)]
    [InlineData(1, TrainingStation.Weight, 1, 1)]
    [InlineData(2, TrainingStation.Speed, 2, 2)]
    [InlineData(5, TrainingStation.Weight, 0, 0)]
    public void Only_the_tutorials_stations_and_steps_lead_it_on(int station, int track, int before, int after)
    {
        using var g = new LevelUpGym(newPlayer: true);
        // Unlocks the later stations, and the money covers their prices, so a step that stays put
        // is down to the tutorial's rule and not to a refused purchase.
        g.Gym.Data.numPartUnlock = 5;
        g.Ui.energyCurrent = 1e9;
        Tut.tutorialStep = before;
        // Calls the station itself instead of going through a tap on the screen, where the mask
        // could stop the press.
        g.Gym.Station(station).Press(track);
        Assert.Equal(after, Tut.tutorialStep);
    }

    [Fact]
    public void A_hint_whose_step_passed_during_its_wait_still_shows_and_stays()
    {
        using var g = new LevelUpGym(newPlayer: true);
        var gym = g.Gym;
        TapCharacter(gym);
        // The weight is bought before its hint is due.
        gym.Host.Advance(0.5f);
        gym.LandEverything();
        gym.Press(0, TrainingStation.Weight);
        Assert.Equal(2, Tut.tutorialStep);
        gym.Host.Advance(1.0f);
        Assert.True(Shown(Tut.tutorialWeight));
        gym.Host.Advance(3f);
        // Nothing takes the late hint away again: the press that would have hidden it is already
        // over. The speed hint for step 2 then joins it, and both stay visible together.
        Assert.True(Shown(Tut.tutorialWeight));
        Assert.True(Shown(Tut.tutorialSpeed));
    }

    /// <summary>
    /// Step 4 comes back with the level hint, not the fill hint. Step 5 has no hint and no mask.
    /// Step 6 shows the fight hint with three Arm levels but not with two, so the level matters as
    /// well as the step.
    /// </summary>
    [Theory]
    // saved step, Arm Weight levels, hint shown at once (or none), mask kept
    [InlineData(0, 0, "StartPanel", true)]
    [InlineData(1, 1, "TutorialWeight", true)]
    [InlineData(4, 3, "TutorialLevel", true)]
    [InlineData(5, 3, null, false)]
    [InlineData(6, 3, "TutorialFighting", false)]
    [InlineData(6, 2, null, false)]
    [InlineData(12, 5, null, false)]
    public void A_restart_shows_the_saved_steps_hint_at_once(int step, int armLevels, string? hint, bool mask)
    {
        using var g = Saved(step, armLevels);
        Assert.Equal(step, Tut.tutorialStep);
        GameObject?[] hints = [Tut.startPanel, Tut.tutorialWeight, Tut.tutorialSpeed, Tut.tutorialExercise, Tut.tutorialLevel, Tut.tutorialFighting, Tut.tutorialStartFighting];
        // A null hint matches no name, so those rows require every object in the list to be
        // hidden. The check also catches a second hint beside the expected one.
        foreach (var h in hints) Assert.Equal(h!.name == hint, Shown(h));
        Assert.Equal(mask, Shown(Tut.mask));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void Loading_at_step_6_types_the_fight_hint_only_from_character_level_3(int armLevels, bool shown)
    {
        using var g = Saved(6, armLevels);
        // The fight button's own check may show the hint too: this is the load's rule alone.
        Tut.tutorialFighting!.SetActive(false);
        Tut.textTutFighting!.text = "";
        Tut.LoadTutorial();
        // Longer than the half second of typing, so the complete text is there when it is due.
        // When it is not, the field must still be empty.
        g.Gym.Host.Advance(0.6f);
        Assert.Equal(shown, Shown(Tut.tutorialFighting));
        Assert.Equal(shown ? "Click To Show Popup Fighting" : "", Tut.textTutFighting.text);
    }

    [Fact]
    public void A_restart_at_step_5_has_no_hint_but_the_level_button_still_levels_up()
    {
        using var g = Saved(5, 3);
        int level = g.Ui.levelPlayer;
        // Without a hint or mask the level button has to work by itself, or a player who left at
        // this step could not get on.
        g.LevelUp();
        Assert.Equal(level + 1, g.Ui.levelPlayer);
        Assert.Equal(6, Tut.tutorialStep);
    }

    [Fact]
    public void The_step_reached_is_saved_and_a_restart_shows_its_hint_without_the_wait()
    {
        using var g = new LevelUpGym(newPlayer: true);
        TapCharacter(g.Gym);
        // The restart comes straight after the tap, before the two seconds are over. The step had
        // therefore been saved already, and its hint must not depend on the timer that was lost.
        g.Gym.Restart();
        Assert.Equal(1, Tut.tutorialStep);
        Assert.True(Shown(Tut.tutorialWeight));
        Assert.False(Shown(Tut.startPanel));
    }

    [Fact]
    public void The_last_hint_and_its_mask_lie_over_the_fight_popup_so_only_its_start_button_takes_the_tap()
    {
        using var gym = new GymHost();
        // Three exercise levels and step 7 put the gym where a played-through tutorial would be
        // when the fight popup is opened for the first time.
        gym.Prefs.SetInt("levelArmExercise", 3);
        Tut.tutorialStep = 7;
        // The opponents arrive some time after the start, so the test waits up to 30 seconds for
        // more than one of them before it opens the popup.
        Assert.True(gym.Host.RunUntil(() => IdleLift.Remote.RemoteFirebase.Instance!.dataOpponentsMale.Count > 1, 30), "no ladder");
        var popup = IdleLift.Fight.PopupFighting.Instance!;
        popup.MainFightingButtonOnclick();
        gym.Host.Advance(3.5f);

        Assert.Equal(8, Tut.tutorialStep);
        Assert.True(Shown(Tut.tutorialStartFighting));
        int hintOrder = Tut.tutorialStartFighting!.GetComponentInParent<Canvas>()!.sortingOrder;
        int popupOrder = popup.fightingPopup!.GetComponentInParent<Canvas>()!.sortingOrder;
        // A higher sorting order is drawn on top and gets the tap first, so the hint and its mask
        // must come out above the popup.
        Assert.True(hintOrder > popupOrder, $"the hint's canvas ({hintOrder}) is under the popup's ({popupOrder})");
        // Its arrow points up at the button where the button settled, not where it was while the card popped in.
        var button = popup.startFightingButton!.transform.WorldRect;
        var tip = Tut.tutorialStartFighting.transform.position;
        // y grows upwards, so button.y is the lower edge. The arrow's tip has to be at or below it
        // by at most 300 units, and within the button's width.
        Assert.InRange(button.y - tip.Y, 0, 300);
        Assert.InRange(tip.X, button.x, button.xMax);
        // Neither its arrow nor its card lies over the name plates, the stats or their captions.
        var card = popup.fightingPopup.transform.Find("Card")!;
        foreach (var hintPart in new[] { "Arrow", "Card" })
        {
            var part = Tut.tutorialStartFighting.transform.Find(hintPart)!.WorldRect;
            foreach (var side in new[] { "Player", "Opponent" })
                foreach (var covered in new[] { "Plate", "PowerCaption", "Power", "HealthCaption", "Health" })
                {
                    var r = card.Find(side + "/" + covered)!.WorldRect;
                    // Two rectangles overlap when they do so on both axes. The comparisons are
                    // strict, so a hint that just touches an edge is accepted.
                    bool overlaps = part.x < r.xMax && r.x < part.xMax && part.y < r.yMax && r.y < part.yMax;
                    Assert.False(overlaps, $"the hint's {hintPart} {part} covers {side}/{covered} {r}");
                }
        }

        // The mask covers the popup's close button: the tutorial cannot be left with a mask over an empty gym.
        gym.Host.Click(popup.fightingPopup.transform.Find("Card/Close")!.Path);
        gym.Host.Frames(2);
        Assert.True(popup.fightingPopup.activeSelf);

        gym.Host.Click(popup.startFightingButton!.transform.Path);
        gym.Host.Frames(2);
        Assert.Equal(9, Tut.tutorialStep);
        Assert.True(popup.popupFightIntro!.activeSelf);
        Assert.False(Shown(Tut.mask));
        // Once the fight has started, the hints' canvas must be at its regular order, so being
        // above this popup does not last beyond the step that needs it.
        Assert.Equal(TutorialHintsView.SortingOrder, Tut.tutorialStartFighting.GetComponentInParent<Canvas>()!.sortingOrder);
    }

    [Fact]
    public void The_fight_hint_waits_for_the_level_up_popup_to_close_instead_of_showing_behind_it()
    {
        using var g = Saved(5, armLevels: 3);
        // With three Arm levels the condition for the fight hint is already met when the step
        // turns 6. The open popup is what still holds it back.
        g.LevelUp();
        Assert.Equal(6, Tut.tutorialStep);
        var levelUp = g.Ui.popupLevelUp!;
        Assert.True(levelUp.activeSelf);
        g.Gym.Host.Advance(1);
        Assert.False(Shown(Tut.tutorialFighting), "the fight hint showed behind the open level-up popup");
        // OK also raises the step to 7, so the hint has to appear there too and not at step 6
        // alone.
        g.PressOk();
        g.Settle();
        Assert.False(levelUp.activeSelf);
        Assert.True(Shown(Tut.tutorialFighting), "the fight hint never came once the popup closed");
    }

    [Theory]
    [InlineData(false)] // played through: the level-up closed with OK
    [InlineData(true)]  // restarted at the step that waits for the fight
    public void After_the_first_level_up_the_fight_hint_points_at_the_fight_button_until_the_popup_opens(bool restart)
    {
        // The two ways in differ in their step: the restart begins at 6 with no popup, while
        // playing through goes from 5 to 7 by way of the level-up. Both must end with the same
        // hint at the same place.
        using var g = Saved(restart ? 7 - 1 : 5, armLevels: 3);
        if (!restart)
        {
            g.LevelUp();
            g.PressOk();
            g.Settle();
            Assert.Equal(7, Tut.tutorialStep);
        }
        var popup = IdleLift.Fight.PopupFighting.Instance!;
        // Makes the popup decide now whether its button shows, so that the button's position can
        // be measured straight away.
        popup.CheckShowButton();
        Assert.True(popup.tutorialFightingButton!.activeInHierarchy);
        Assert.True(Shown(Tut.tutorialFighting));
        var button = popup.tutorialFightingButton.transform.WorldRect;
        var tip = Tut.tutorialFighting!.transform.position;
        Assert.InRange(tip.X, button.x, button.xMax);
        // This hint hangs above its button: the tip is between 0 and 120 units over the upper
        // edge, where yMax is the top.
        Assert.InRange(tip.Y - button.yMax, 0, 120);
        // Its card stays on the screen although the button hugs the left edge.
        var card = Tut.tutorialFighting.transform.Find("Card")!.WorldRect;
        // The left edge may not go below 0, nor so far right that the card's width would run past
        // the canvas.
        Assert.InRange(card.x, 0, GameCanvas.Size.X - card.width);

        // The opponent list is waited for first, as the popup is opened from it. The hint has to
        // go as soon as the popup is up, within three frames.
        Assert.True(g.Gym.Host.RunUntil(() => IdleLift.Remote.RemoteFirebase.Instance!.dataOpponentsMale.Count > 1, 30), "no ladder");
        popup.MainFightingButtonOnclick();
        g.Gym.Host.Frames(3);
        Assert.False(Shown(Tut.tutorialFighting));
    }
}
