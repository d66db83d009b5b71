/*
 * Drives the gym screen through its tab handlers and checks which tab ends up open and what a
 * later start reads back. GymHost starts the gym, and its Ui and Data expose the live manager and
 * record that the tests change and read. Where two hosts share one MemoryDisk, the first is
 * disposed before the second is built, so the second sees what the first left on the disk. Other
 * tests restart, pause or kill inside a single host.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

public class TabAndSaveTests
{
    [Fact]
    public void A_locked_tab_shows_the_notice_and_closing_it_reopens_the_last_good_tab()
    {
        using var gym = new GymHost();
        gym.Ui.OnClickButtonBody();
        var notice = gym.Ui.popupInfoEx!;
        Assert.True(notice.gameObject.activeInHierarchy);
        Assert.Equal("Unlock With Exercise Leg Level " + gym.Data.config.levelUnlock, gym.Text(notice.txtDes));
        Assert.Equal(2, gym.Data.numPartOpening);

        // The open part goes back to 0 at the click itself, before the notice has finished
        // shrinking. It is checked again after the animation so that a late callback cannot change
        // it unnoticed.
        notice.BtnCloseClick();
        Assert.Equal(0, gym.Data.numPartOpening);
        gym.Host.Advance(0.2f); // the notice shrinks away
        Assert.False(notice.gameObject.activeInHierarchy);
        Assert.Equal(0, gym.Data.numPartOpening);
    }

    [Fact]
    public void A_saved_locked_tab_opens_the_arm_tab_at_the_next_start()
    {
        var disk = new MemoryDisk();
        // The inner block disposes the first gym before the next one starts on the same disk. Leg
        // is recorded as part 1 while locked, yet the next start must come up at 0 with the strip
        // unscrolled.
        using (var gym = new GymHost(disk))
        {
            gym.Ui.OnClickButtonLeg();
            Assert.Equal(1, gym.Data.numPartOpening);
        }
        using var again = new GymHost(disk);
        Assert.Equal(0, again.Data.numPartOpening);
        Assert.Equal(0, again.Ui.bottom!.localPosition.X);
    }

    [Fact]
    public void Progress_survives_a_restart_in_single_precision()
    {
        using var gym = new GymHost();
        gym.Ui.energyCurrent = 123456789;
        gym.Ui.energyCurrent += 0; // the wallet is a double in play
        gym.Press(0, TrainingStation.Speed);
        // The price is taken before the wallet is set back, so the purchase is proven while the
        // saved amount stays a known number.
        double spent = 123456789 - gym.Ui.energyCurrent;
        gym.Ui.energyCurrent = 123456789;
        // Part 2 must be unlocked first, or the body tab would show its notice and the restart
        // would fall back to tab 0.
        gym.Data.numPartUnlock = 2;
        gym.Ui.OnClickButtonBody();
        gym.Restart();

        // Floats between 2^26 and 2^27 lie 8 apart, so 123456789 is stored as the nearest multiple
        // of 8, 123456792.
        Assert.Equal(123456792.0, gym.Ui.energyCurrent);
        Assert.True(spent > 0);
        Assert.Equal(1, gym.Station(0).Level(TrainingStation.Speed));
        Assert.Equal(2, gym.Data.numPartUnlock);
        Assert.Equal(2, gym.Data.numPartOpening);
        Assert.Equal(-2 * GameUIManager.StationSpacing, gym.Ui.bottom!.localPosition.X);
        Assert.Equal("123M", gym.Text(gym.Ui.textEnergyCurrent));
    }

    [Fact]
    public void A_pause_saves_the_wallet_and_a_kill_after_it_keeps_it()
    {
        var disk = new MemoryDisk();
        using var gym = new GymHost(disk);
        gym.Ui.energyCurrent = 777;
        gym.Host.Pause(true);
        gym.Host.Kill();
        gym.Host.Frame();
        Assert.Equal(777, GameUIManager.Instance!.energyCurrent);
    }

    [Fact]
    public void Cardio_is_coming_soon_and_its_tab_does_nothing()
    {
        using var gym = new GymHost();
        Assert.Equal("Coming Soon!", gym.Text(CardioManager.Instance!.textLevelUnlock));
        gym.Ui.OnClickButtonCardio();
        Assert.Equal(0, gym.Data.numPartOpening);

        // Pressed, the tab answers with a jump of its notice, and settles.
        var notice = gym.Host.Find<IdleLift.Platform.Image>("Canvas/TabBar/Scroll/Content/Cardio/Soon").transform;
        gym.Host.Click("Canvas/TabBar/Scroll/Content/Cardio");
        // A tenth of a second lands in the middle of the jump, while the scale still differs from
        // one; the further half second lets it finish.
        gym.Host.Advance(0.1f);
        Assert.NotEqual(System.Numerics.Vector3.One, notice.localScale);
        gym.Host.Advance(0.5f);
        Assert.Equal(System.Numerics.Vector3.One, notice.localScale);
        Assert.Equal(0, gym.Data.numPartOpening);
    }

    [Fact]
    public void Closing_the_gym_before_it_loaded_keeps_the_saved_progress()
    {
        var disk = new MemoryDisk();
        using (var gym = new GymHost(disk))
        {
            gym.Ui.energyCurrent = 1000;
            gym.Press(0, TrainingStation.Weight);
            gym.Data.numPartUnlock = 3;
            // Set after the purchase, so the expected 500 does not depend on what the weight level
            // cost.
            gym.Ui.energyCurrent = 500;
        }

        // Open and close at once: the record never loaded, so it must not write its empty fields.
        var early = new HeadlessHost(GameCanvas.Size, GymScene.Register, GymScene.Index, disk: disk);
        early.Dispose();

        using var again = new GymHost(disk);
        Assert.Equal(500, again.Ui.energyCurrent);
        Assert.Equal(1, again.Station(0).Level(TrainingStation.Weight));
        Assert.Equal(3, again.Data.numPartUnlock);
    }
}
