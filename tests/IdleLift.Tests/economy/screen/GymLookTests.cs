/*
 * Plays the gym scene through GymHost and checks what is visible after a tab switch, a purchase,
 * an income tick or a notice. Each test builds its own host, and the using statement disposes it,
 * which also puts back the culture the host had pinned. Game time moves only through the host's
 * Frame, Frames and Advance calls, so the waits are chosen against the first income tick at about
 * 3 s. The checks read the live GameUIManager, DataManager and station objects, and some tests
 * write to their fields directly to reach a state quickly.
 */
using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Tests.Gym;

/// <summary>What a new player sees first: the tab bar, the props of each exercise, the income rate, the flying money.</summary>
public class GymLookTests
{
    [Fact]
    public void After_the_locked_notice_only_the_good_tab_is_raised_and_the_locked_one_looks_locked_again()
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        // On a fresh store Leg is still locked, so this opens the notice instead of the station,
        // yet the tab is raised meanwhile.
        ui.OnClickButtonLeg();
        Assert.True(ui.listImageSelectIconBodyParts[1].ActiveSelf); // raised while its notice shows

        gym.Ui.popupInfoEx!.BtnCloseClick();
        Assert.True(ui.listImageSelectIconBodyParts[0].ActiveSelf);
        // Starts at 1 because tab 0 is the open one and must stay raised.
        for (int tab = 1; tab < StationTable.Count; tab++)
        {
            Assert.False(ui.listImageSelectIconBodyParts[tab].ActiveSelf, $"tab {tab} still raised");
            Assert.False(ui.listImageAvialable[tab].ActiveSelf, $"tab {tab} shows the available ring");
            Assert.True(ui.listImageLock[tab].ActiveSelf, $"tab {tab} lost its lock shade");
            Assert.True(ui.listImageBodyParts[tab].ActiveSelf, $"tab {tab} lost its base");
        }
        Assert.Equal(0, ui.tabSave);
    }

    /// <summary>
    /// Exists returns false for an empty list, so a negative check alone would also pass on a list
    /// with no props. The positive checks on arm.listDumbbells show that this list has something to
    /// hide.
    /// </summary>
    static bool AnyShown(List<GameObject> props) => props.Exists(p => p.ActiveSelf);

    [Fact]
    public void Each_exercise_shows_only_its_own_props()
    {
        using var gym = new GymHost();
        // Written to the live managers after the load: 5 is the last station's index, so all six
        // open, and the money lets the Weight purchase go through.
        gym.Data.numPartUnlock = 5;
        gym.Ui.energyCurrent = 1e9;
        gym.Press(0, TrainingStation.Weight);
        var arm = (ArmManager)gym.Station(0);
        var leg = (LegManager)gym.Station(1);
        Assert.True(AnyShown(arm.listDumbbells));

        gym.Ui.OnClickButtonLeg();
        Assert.False(AnyShown(arm.listDumbbells), "the Arm dumbbells stay in the hands on the squat");
        Assert.False(AnyShown(arm.listDumbbellsRight));
        gym.Ui.OnClickButtonBody();
        Assert.False(AnyShown(arm.listDumbbells), "the Arm dumbbells stay in the hands on the floor work");
        Assert.False(AnyShown(leg.listDumbbellLeg));

        // Coming back must show the dumbbells again without another purchase, so leaving the tab
        // may only hide them.
        gym.Ui.OnClickButtonArm();
        Assert.True(AnyShown(arm.listDumbbells));
    }

    /// <summary>
    /// The pattern repeats every three tabs: 0 and 3 use the dumbbell rack, 1 and 4 the plate tree,
    /// 2 and 5 neither.
    /// </summary>
    public static TheoryData<int, bool, bool> RoomRacks => new()
    {
        // tab, dumbbell rack, plate tree
        { 0, true, false },
        { 1, false, true },
        { 2, false, false },
        { 3, true, false },
        { 4, false, true },
        { 5, false, false },
    };

    [Theory]
    [MemberData(nameof(RoomRacks))]
    public void The_open_tab_decides_the_room_racks_on_a_switch_and_after_a_reopen(int tab, bool rack, bool plates)
    {
        using var gym = new GymHost();
        gym.Data.numPartUnlock = 5;
        // Tab 1 is reached from 2, where neither rack shows. The others are reached from 1, whose
        // plate tree must go for 0, 2, 3 and 5 and stay for 4.
        gym.Ui.OpenTab(tab == 1 ? 2 : 1); // come from another rack's station
        gym.Ui.OpenTab(tab);
        Assert.Equal((rack, plates), (gym.Ui.groupTa!.ActiveSelf, gym.Ui.groupBanhTa!.ActiveSelf));

        // After a restart no tab is tapped, so the racks must follow from the saved tab alone.
        // gym.Ui reads the current Instance at each use, which is why no manager is kept in a
        // local here.
        gym.Restart();
        Assert.Equal(tab, gym.Data.numPartOpening);
        Assert.Equal((rack, plates), (gym.Ui.groupTa!.ActiveSelf, gym.Ui.groupBanhTa!.ActiveSelf));
    }

    [Fact]
    public void The_header_shows_the_money_earned_per_second_as_taps_and_boosts_shorten_the_tick()
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        gym.Host.Frame();
        // The figures in this test fit a payout of 20 per tick every 3, 2 and then 1 seconds: 20/3
        // = 6.7, 20/2 = 10, 20/1 = 20. Doubling the payout at 1 second gives 40.
        Assert.Equal("+6.7/s", gym.Text(ui.textEnergyPerSec));

        // The label is the real rate: over 30 s the money grows by it, give or take a tick.
        gym.LandEverything();
        double before = ui.energyCurrent;
        gym.Host.Advance(30);
        // Money arrives in whole ticks, so the window can hold one more or one fewer than the
        // average. At 20 every 3 s the expected gain is 200, and 180 to 220 passes.
        Assert.InRange(ui.energyCurrent - before, ui.IncomePerSecond * 30 - ui.energyPerSec, ui.IncomePerSecond * 30 + ui.energyPerSec);

        ui.deltaTimeTap = 1;
        gym.Host.Frame();
        Assert.Equal("+10/s", gym.Text(ui.textEnergyPerSec));
        ui.deltaTimeBoost = 1;
        gym.Host.Frame();
        Assert.Equal("+20/s", gym.Text(ui.textEnergyPerSec));

        // Double gold doubles what every tick pays, so the label doubles too.
        IdleLift.Tests.Rewards.RewardsGym.X2.Complete(true);
        gym.Host.Frames(2);
        Assert.Equal("+40/s", gym.Text(ui.textEnergyPerSec));
    }

    [Fact]
    public void A_flying_money_text_stays_readable_until_it_lands_then_leaves_the_counter_digits_clear()
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        var template = ui.prefabEnergy!.transform.GetChild(0).GetComponent<Label>()!;
        gym.Host.Advance(2.8f); // the first tick is about to pay
        // With the payout at about 3 s, this point is some 0.7 s into the flight. The later check
        // comes about 1.3 s after the payout, beyond the 1.1 s LandEverything allows for landing.
        gym.Host.Advance(0.9f); // and its text is most of the way up
        var flying = FlyingLabel(ui);
        Assert.Equal(template.color.a, flying.color.a, 3);

        gym.Host.Advance(0.6f); // landed a moment ago, right over the counter's digits
        Assert.True(flying.color.a < 0.05f, $"alpha {flying.color.a} just after landing");
    }

    [Fact]
    public void A_flying_money_text_never_covers_the_money_or_income_digits_while_it_shows()
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        gym.Host.Advance(3.05f); // the first tick has paid
        var flying = FlyingLabel(ui);
        // Measured once before the loop, so the test relies on the two header labels keeping their
        // rectangles during the flight.
        RectF[] digits = [ui.textEnergyCurrent!.transform.WorldRect, ui.textEnergyPerSec!.transform.WorldRect];
        bool reached = false;
        for (int frame = 0; frame < 90; frame++)
        {
            var rect = flying.transform.WorldRect;
            foreach (var d in digits)
            {
                // Two rectangles overlap only when their intersection has both width and height,
                // so either one at zero or below means clear.
                if (rect.Intersect(d).width <= 0 || rect.Intersect(d).height <= 0) continue;
                reached = true;
                Assert.True(flying.color.a < 0.02f, $"frame {frame}: the flying amount (alpha {flying.color.a}) covers a header number");
            }
            gym.Host.Frame();
        }
        // Without this, a text that flew somewhere else entirely would pass, since the alpha check
        // runs only on an overlap.
        Assert.True(reached, "the flying text never came near the header");
    }

    /// <summary>
    /// Returns the first active pool child whose own first child is a label starting with '+', so
    /// with several texts in flight the child order decides. It throws when there is none, so call
    /// it only after a tick has paid.
    /// </summary>
    static Label FlyingLabel(GameUIManager ui)
    {
        foreach (var child in ui.tfPollFxUI!.Children)
            if (child.gameObject.ActiveSelf && child.childCount > 0 && child.GetChild(0).GetComponent<Label>() is { } label && label.text.StartsWith('+'))
                return label;
        throw new InvalidOperationException("no money text in flight");
    }

    [Fact]
    public void The_connection_notice_is_hidden_at_start_then_floats_up_and_fades_over_two_seconds()
    {
        using var gym = new GymHost();
        var label = gym.Ui.textCheckInternet!;
        Assert.False(label.gameObject.ActiveSelf);

        gym.Ui.ShowCheckInternetConnetion();
        Assert.True(label.gameObject.activeInHierarchy);
        Assert.Equal(Color.White, label.color);
        gym.Host.Advance(1);
        Assert.Equal(75, label.transform.localPosition.Y, 0);
        Assert.Equal(0.5f, label.color.a, 1);

        // Shown again mid-way, it starts over from its place in opaque white.
        gym.Ui.ShowCheckInternetConnetion();
        // No frame runs between the call and this check, so the restart must reset place and alpha
        // at once.
        Assert.Equal((0f, 1f), (label.transform.localPosition.Y, label.color.a));
        // Just over the full two seconds, so the end values are reached: 150 up and transparent,
        // twice the 75 seen at half time.
        gym.Host.Advance(2.1f);
        Assert.Equal(150, label.transform.localPosition.Y, 1);
        Assert.Equal(0, label.color.a, 3);
    }
}
