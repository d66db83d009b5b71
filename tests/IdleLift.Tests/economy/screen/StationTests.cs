/*
 * Plays the training stations through their buttons and checks what an upgrade changes: wallet,
 * level, save, price, income, muscles, animation and row display. Most tests start a fresh gym,
 * set the wallet by hand so that money is no obstacle, press a track and read the result. Levels
 * and prices change with the press itself, while texts and button states are read after a frame or
 * a short advance. The later tests follow the unlock of the next station, and the last station,
 * which has none to open.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

public class StationTests
{
    const int Exercise = TrainingStation.Exercise, Speed = TrainingStation.Speed, Weight = TrainingStation.Weight;

    [Fact]
    public void An_upgrade_spends_raises_saves_reprices_recomputes_income_and_grows_muscles()
    {
        using var gym = new GymHost();
        var arm = gym.Station(0);
        gym.Ui.energyCurrent = 1000;
        // Price and income are read before the press, because both change with the level.
        float price = arm.Cost(Exercise);
        double incomeBefore = gym.Ui.energyPerSec;

        gym.Press(0, Exercise);

        // The wallet is a double and the price a float, so they are compared to three decimals.
        Assert.Equal(1000 - price, gym.Ui.energyCurrent, 3);
        Assert.Equal(1, arm.Level(Exercise));
        Assert.Equal(1, gym.Prefs.GetInt("levelArmExercise"));
        Assert.Equal(Curves.Cost(arm.data.costBaseExercise, arm.data.costGrowthRateExercise, 1), arm.Cost(Exercise));
        Assert.True(gym.Ui.energyPerSec > incomeBefore);
        // One upgrade fills a fifth of the bar, so the fifth wraps it.
        Assert.Equal(0.2f, gym.Data.exerciseArmProgress, 5);
        Assert.Equal((5f, 5f), (gym.Data.muscleBaptay, gym.Data.muscleVai));
        gym.Host.Advance(0.1f);
        Assert.Equal("Lv 1", gym.Text(arm.tracks[Exercise].textLevel));
        Assert.Equal(CurrencyManager.Convert(arm.Cost(Exercise)), gym.Text(arm.tracks[Exercise].textCost));
    }

    [Fact]
    public void Arm_exercise_levels_1_and_6_change_the_exercise_to_Arm1_then_Arm2_with_its_prop()
    {
        using var gym = new GymHost();
        var player = gym.Ui.playerController!;
        gym.Ui.energyCurrent = 1e12;
        for (int level = 1; level <= 8; level++)
        {
            // Going back to Idle before each press makes a change visible: a level that switches
            // nothing leaves the state at Idle.
            player.anim!.Play("Idle");
            gym.Press(0, Exercise);
            string expected = level switch { 1 => "Arm1", 6 => "Arm2", _ => "Idle" };
            Assert.Equal(expected, player.anim.CurrentState);
            if (level != 1 && level != 6) continue;
            // Exactly one of the two arm props shows: the first at level 1, the second at level 6.
            // Leg and body props stay hidden.
            Assert.Equal([level == 1, level == 6], player.listObjectArm.ConvertAll(o => o.activeSelf));
            Assert.False(player.listObjectLeg[0].activeSelf);
            Assert.All(player.listObjectBody, o => Assert.False(o.activeSelf));
        }
    }

    [Fact]
    public void Speed_sets_the_animation_speed_from_its_level()
    {
        using var gym = new GymHost();
        var arm = gym.Station(0);
        Assert.Equal(0.9f, arm.animSpeed, 5);
        gym.Ui.energyCurrent = 1000;
        gym.Press(0, Speed);
        // The first speed level adds 0.1 to the starting 0.9.
        Assert.Equal(1.0f, arm.animSpeed, 5);
    }

    [Fact]
    public void An_unaffordable_track_is_dimmed_with_a_red_price_and_no_padlock_and_a_capped_track_shows_max()
    {
        using var gym = new GymHost();
        var arm = gym.Station(0);
        var row = arm.tracks[Weight];
        // The row is refreshed by a frame, so one must run after each change of the wallet before
        // the button is read.
        gym.Host.Frame();
        Assert.False(row.button!.interactable);
        Assert.True(row.imageLock!.gameObject.ActiveSelf);
        Assert.DoesNotContain(row.button.gameObject.GetComponentsInChildren<Image>(true), i => i.sprite == IdleLift.Shell.Icons.Lock);
        Assert.Equal(arm.colorCostShort, row.textCost!.color);
        // A wallet of exactly the price is enough.
        gym.Ui.energyCurrent = arm.Cost(Weight);
        gym.Host.Frame();
        Assert.True(row.button.interactable);
        Assert.False(row.imageLock.gameObject.ActiveSelf);
        Assert.Equal(Color.White, row.textCost.color);

        gym.Ui.energyCurrent = 1e30;
        // Lowering the cap to 2 brings it within two presses.
        gym.Data.config.MAX_UPGRADE_LEVEL = 2;
        gym.Press(0, Weight);
        gym.Press(0, Weight);
        gym.Host.Frame();
        Assert.Equal(2, arm.Level(Weight));
        Assert.False(row.button.interactable);
        Assert.True(row.imageMax!.gameObject.ActiveSelf);
        Assert.Equal(("MAX", "MAX"), (gym.Text(row.textLevel), gym.Text(row.textCost)));
        gym.Press(0, Weight); // a press on the disabled button does nothing
        Assert.Equal(2, arm.Level(Weight));
    }

    [Fact]
    public void The_fifth_exercise_upgrade_wraps_the_progress_bar()
    {
        using var gym = new GymHost();
        gym.Ui.energyCurrent = 1e9;
        for (int i = 0; i < 4; i++) gym.Press(0, Exercise);
        // Four upgrades give 4 * 0.2 = 0.8. The fifth reaches 1 and wraps to 0, in the data and on
        // the bar.
        Assert.Equal(0.8f, gym.Data.exerciseArmProgress, 4);
        gym.Press(0, Exercise);
        Assert.Equal(0f, gym.Data.exerciseArmProgress);
        Assert.Equal(0f, gym.Station(0).progressBar!.fillAmount);
    }

    [Fact]
    public void Reaching_the_unlock_level_opens_the_popup_and_ok_opens_the_next_station()
    {
        using var gym = new GymHost();
        gym.Ui.energyCurrent = 1e9;
        int unlockAt = gym.Data.config.levelUnlock;
        // The exercise level starts at 0, so this many presses land exactly on the unlock level.
        for (int i = 0; i < unlockAt; i++) gym.Press(0, Exercise);

        var popup = gym.Ui.popupUnlock!;
        Assert.True(popup.gameObject.activeInHierarchy);
        Assert.Equal("You unlocked Leg Gym", gym.Text(popup.textUnlockPart));
        Assert.Equal(1, gym.Data.numPartUnlock);
        // The unlock came after this press's income recomputation: Leg is not paid yet.
        Assert.Equal(2 * gym.Station(0).GetIncome(), gym.Ui.energyPerSec, 6);

        double before = gym.Ui.energyCurrent;
        gym.Host.Advance(0.3f); // the card pops in
        gym.Host.Click(popup.transform.Find("Card/OK")?.Path ?? FindButton(popup).transform.Path);
        gym.Host.Advance(0.2f); // and shrinks away
        Assert.False(popup.gameObject.activeInHierarchy);
        // Unlocking and opening are two steps: numPartUnlock was already 1 when the popup
        // appeared, and numPartOpening follows on OK.
        Assert.Equal(1, gym.Data.numPartOpening);
        var leg = gym.Station(1);
        Assert.False(leg.tabLockIcon!.ActiveSelf);
        Assert.True(leg.unlockPanel!.ActiveSelf);
        // The credit is still on its way after OK, so it has to land before the wallet is
        // compared.
        gym.LandEverything();
        Assert.True(gym.Ui.energyCurrent >= before + 500);
    }

    static Button FindButton(Component root) => root.gameObject.GetComponentInChildren<Button>()!;

    [Fact]
    public void The_last_station_unlocks_nothing()
    {
        // A save with every station open, so BodyPlus's panel is live from the start.
        var disk = new MemoryDisk();
        var saved = new MemoryPreferences(disk);
        saved.SetInt("numPartUnlock", 5);
        saved.Flush();
        using var gym = new GymHost(disk);
        gym.Ui.OnClickButtonBodyPlus();
        // Without this wait the panel would not be in place yet for the presses below.
        gym.Host.Advance(0.6f); // the strip slides the panel in
        gym.Ui.energyCurrent = 1e30;
        int unlockLevel = gym.Data.config.levelUnlock;
        for (int i = 0; i < unlockLevel; i++) gym.Press(5, Exercise);
        Assert.Equal(unlockLevel, gym.Station(5).Level(Exercise)); // every press took
        Assert.False(gym.Ui.popupUnlock!.gameObject.activeInHierarchy);
        // The count stays at 5, the last station's index, so no further station is recorded.
        Assert.Equal(5, gym.Data.numPartUnlock);
    }
}
