/*
 * Runs the gym scene through GymHost and checks what reaches the wallet: income ticks, exp,
 * diamonds, and the pay after a fight. A tick adds its money to energyCurrent at once, while
 * ShownEnergy, the label and the exp wait until the flying text lands, so several tests look once
 * in mid-flight and once after landing. Each test builds its own GymHost and moves time on by
 * hand, stopping just before or after a moment that matters. GoldX2Controller.X2Coin and the
 * GameSave fields are static, so they are set outside any one gym.
 */
using IdleLift.Economy;
using IdleLift.Rewards;

namespace IdleLift.Tests.Gym;

public class IncomeTickTests
{
    [Fact]
    public void A_first_start_shows_an_empty_wallet_and_the_arm_station()
    {
        using var gym = new GymHost();
        Assert.Equal((1, 0.0, 0.0), (gym.Ui.levelPlayer, gym.Ui.expCurrent, gym.Ui.energyCurrent));
        Assert.Equal(gym.Data.config.baseExp, gym.Ui.expMax);
        Assert.Equal(30, gym.Ui.totalDiamond); // no first-start setup has written 20
        Assert.Equal((0, 0), (gym.Data.numPartUnlock, gym.Data.numPartOpening));
        Assert.Equal([1, 1, 1, 1, 1], new[] { gym.Data.musicStatus, gym.Data.soundStatus, gym.Data.vibrationStatus, gym.Data.notiStatus, gym.Data.feedbackStatus });
        for (int s = 0; s < 6; s++)
            for (int t = 0; t < 3; t++) Assert.Equal(0, gym.Station(s).Level(t));
        Assert.Equal("0", gym.Text(gym.Ui.textEnergyCurrent));
        Assert.Equal("+6.7/s", gym.Text(gym.Ui.textEnergyPerSec)); // 20 every 3 s
        Assert.Equal("LEVEL 1", gym.Text(gym.Ui.textLevelPlayer));
        Assert.Equal("30", gym.Text(gym.Ui.textTotalDiamond));
    }

    /// <summary>
    /// The base tick is 3 s, and tapping and the speed booster each take 1 s off it, so both
    /// together give 3 - 1 - 1 = 1 s. The x2 row changes the amount and leaves the tick at 3 s.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 3.0)]
    [InlineData(true, false, 0, 2.0)]
    [InlineData(false, true, 0, 2.0)]
    [InlineData(true, true, 0, 1.0)]
    [InlineData(false, false, 1, 3.0)]
    public void The_tick_pays_the_income_at_once_and_the_counter_rolls_up_when_its_text_lands(bool tapping, bool speedBooster, double x2, double tick)
    {
        using var gym = new GymHost();
        GoldX2Controller.X2Coin = x2;
        gym.Ui.deltaTimeTap = tapping ? 1 : 0;
        gym.Ui.deltaTimeBoost = speedBooster ? gym.Ui.defaultTimeBoots : 0;
        // The gym has already run since its start, so the tick's timer is put back to zero to
        // measure a whole tick from here.
        gym.Ui.tempTime = 0;
        // X2Coin is the share added on top of the base income: 0 pays 20 and 1 pays 20 * (1 + 1) =
        // 40.
        double paid = 20 * (1 + x2);

        // Looks 0.05 s before the tick and 0.05 s after it; for a 3 s tick that is at 2.95 s and
        // 3.05 s.
        gym.Host.Advance((float)tick - 0.05f);
        Assert.Equal(0, gym.Ui.energyCurrent);
        gym.Host.Advance(0.1f);
        var text = Assert.Single(FlyingTexts(gym));
        Assert.Equal("+" + paid, text);
        Assert.Equal(paid, gym.Ui.energyCurrent); // in the wallet while the text is in the air
        Assert.Equal(0, gym.Ui.ShownEnergy);
        Assert.Equal("0", gym.Text(gym.Ui.textEnergyCurrent));
        Assert.Equal(0, gym.Ui.expCurrent);

        gym.Ui.energyPerSec = 0; // the next ticks pay nothing, so the counter shows this one alone
        gym.Host.Advance(1.0f);
        Assert.Equal(paid, gym.Ui.energyCurrent);
        Assert.Equal(paid, gym.Ui.ShownEnergy);
        Assert.Equal(CurrencyManager.Convert(paid), gym.Text(gym.Ui.textEnergyCurrent));
        // One landing gives one ExpIncome, whatever the amount of money in the text.
        Assert.Equal(gym.Ui.ExpIncome, gym.Ui.expCurrent, 6);
    }

    /// <summary>
    /// Reads the amounts now in the air from the pool's children. Landed copies stay in the pool
    /// switched off, so the active check keeps them out, and the leading '+' picks out the texts
    /// that show a gain.
    /// </summary>
    static List<string> FlyingTexts(GymHost gym)
    {
        var list = new List<string>();
        foreach (var child in gym.Ui.tfPollFxUI!.Children)
            if (child.gameObject.activeInHierarchy && child.gameObject.name.EndsWith("(Clone)") && child.childCount > 0 &&
                child.GetChild(0).GetComponent<IdleLift.Platform.Label>() is { } label && label.text.StartsWith('+'))
                list.Add(label.text);
        return list;
    }

    [Fact]
    public void Money_in_the_air_is_kept_when_the_gym_ends_before_it_lands()
    {
        using var gym = new GymHost();
        // energyPerSec holds the income of one tick, not of one second, so it is the whole sum
        // expected after the first tick at 3 s.
        double paid = gym.Ui.energyPerSec;
        gym.Host.Advance(3.05f);
        Assert.Single(FlyingTexts(gym));
        gym.Restart(); // the quit path saves while the text is still in the air
        Assert.Equal(paid, gym.Ui.energyCurrent);
    }

    /// <summary>
    /// The bar's end is tested before the step is added. With expCurrent equal to expMax the first
    /// landing still adds ExpIncome; the second finds the exp above expMax and adds nothing, so the
    /// overshoot stays at one step.
    /// </summary>
    [Fact]
    public void Exp_at_the_bar_end_still_takes_one_more_step()
    {
        using var gym = new GymHost();
        gym.Ui.expCurrent = gym.Ui.expMax;
        gym.Ui.ShowTextMoney(1);
        gym.LandEverything();
        Assert.Equal(gym.Ui.expMax + gym.Ui.ExpIncome, gym.Ui.expCurrent, 6);
        gym.Ui.ShowTextMoney(1);
        gym.LandEverything();
        Assert.Equal(gym.Ui.expMax + gym.Ui.ExpIncome, gym.Ui.expCurrent, 6);
        Assert.Equal("LEVEL UP!", gym.Text(gym.Ui.textLevelPlayer));
        Assert.True(gym.Ui.buttonLevelPlayer!.interactable);
    }

    /// <summary>The wallet's one rule for a diamond price, at its edges, with 30 diamonds.</summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(29, true, 1)]
    [InlineData(31, false, 30)]
    [InlineData(0, true, 30)]
    [InlineData(-5, false, 30)] // a negative price would pay the player
    [InlineData(int.MinValue, false, 30)]
    [InlineData(int.MaxValue, false, 30)]
    public void A_diamond_spend_goes_through_exactly_when_the_count_covers_it(int price, bool spent, int left)
    {
        using var gym = new GymHost();
        Assert.Equal(30, gym.Ui.totalDiamond);
        // Asked before the spend, because the spend changes the answer: at a price of 29 only 1
        // diamond is left afterwards.
        Assert.Equal(spent, gym.Ui.CanAffordDiamonds(price));
        Assert.Equal(spent, gym.Ui.SpendDiamond(price));
        Assert.Equal(left, gym.Ui.totalDiamond);
        // The default of 30 lets a refused spend pass whether or not the key has ever been
        // written.
        Assert.Equal(left, gym.Prefs.GetInt("totalDiamond", 30));
    }

    /// <summary>
    /// The balance runs 30, refused at 50, then 30 - 12 = 18, 18 + 5 = 23, 23 + 4977 = 5000 and
    /// 5000 - 10 = 4990.
    /// </summary>
    [Fact]
    public void Diamonds_are_stored_at_every_change_and_an_unaffordable_spend_changes_nothing()
    {
        using var gym = new GymHost();
        gym.Ui.SpendDiamond(50);
        Assert.Equal(30, gym.Ui.totalDiamond);
        Assert.True(gym.Host.Log.Contains("Not enough diamond"));
        gym.Ui.SpendDiamond(12);
        Assert.Equal(18, gym.Prefs.GetInt("totalDiamond"));
        gym.Ui.ShowTextDiamond(5);
        gym.LandEverything();
        Assert.Equal(23, gym.Prefs.GetInt("totalDiamond"));
        Assert.Equal("23", gym.Text(gym.Ui.textTotalDiamond));
        // A big balance still shows a small spend.
        gym.Ui.ShowTextDiamond(4977);
        // The counter has to rest at 5000 first, so that the label's next change comes from the
        // spend of 10 alone.
        gym.LandEverything();
        gym.Ui.SpendDiamond(10);
        gym.Host.Frame();
        // N0 groups digits by the current culture, so the expected text is formatted the same way
        // and not written out.
        Assert.Equal(4990.ToString("N0"), gym.Text(gym.Ui.textTotalDiamond));
    }

    /// <summary>
    /// Only WinReward pays the bonus, 30 + 15 = 45. The other states leave the 30 alone although
    /// the same bonus of 15 is waiting.
    /// </summary>
    [Theory]
    [InlineData(IdleLift.Save.BackState.WinReward, 45)]
    [InlineData(IdleLift.Save.BackState.Normal, 30)]
    [InlineData(IdleLift.Save.BackState.None, 30)]
    public void Coming_back_from_a_won_fight_pays_its_diamonds_after_a_moment(IdleLift.Save.BackState back, int diamonds)
    {
        using var gym = new GymHost(); // one frame in: the gym has started
        // Setting the state after the gym has started is early enough, since it is read only when
        // the check runs at 1.2 s.
        IdleLift.Save.GameSave.backState = back;
        IdleLift.Save.GameSave.diamonWinFigtingBonus = 15;
        gym.Host.Advance(1.1f);
        Assert.Equal(30, gym.Ui.totalDiamond);
        gym.Host.Advance(0.4f); // the check ran at 1.2 s: the diamonds are saved, their text still flying
        Assert.Equal(diamonds, gym.Ui.totalDiamond);
        Assert.Equal(diamonds, gym.Prefs.GetInt("totalDiamond", 30));
        Assert.Equal("30", gym.Text(gym.Ui.textTotalDiamond));
        gym.Host.Advance(1.0f);
        Assert.Equal(diamonds.ToString(), gym.Text(gym.Ui.textTotalDiamond));
    }

    /// <summary>The gym opens the fight, the player stays there a while by the wall clock, and the gym, open again,
    /// pays the income of that time as one flying amount, capped like the money earned while away.</summary>
    [Theory]
    [InlineData(60, 60)]
    [InlineData(3 * 3600, PopupOffline.CapSeconds)]
    [InlineData(-600, 0)] // a clock moved back pays nothing
    public void Coming_back_from_a_fight_pays_the_income_of_the_time_spent_there(int secondsAway, int secondsPaid)
    {
        using var gym = new GymHost();
        double perTick = gym.Ui.energyPerSec;
        Assert.True(perTick > 0);
        var scenes = gym.Host.Engine.Scenes;
        scenes.LoadSceneAsync(IdleLift.Fight.FightScene.Index);
        // Loading takes some frames, so the clock may move only once the fight is the active
        // scene; otherwise the time would not count as spent there.
        Assert.True(gym.Host.RunUntil(() => scenes.ActiveIndex == IdleLift.Fight.FightScene.Index, 3), "the fight never loaded");
        // Moves the wall clock without playing the time through in frames, so three hours away
        // cost nothing to simulate.
        gym.Host.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        scenes.LoadSceneAsync(GymScene.Index);
        Assert.True(gym.Host.RunUntil(() => scenes.ActiveIndex == GymScene.Index, 3), "the gym never came back");
        gym.Host.Advance(0.5f);
        // Taken 0.5 s after the return, before the pay at 1.2 s. The next look is at 1.5 s, well
        // short of the first tick, so the difference is the pay for the time away and nothing
        // else.
        double before = gym.Ui.energyCurrent;

        gym.Host.Advance(1.0f); // past the 1.2 s after the start, before the first tick at 3 s

        Assert.Equal(before + PopupOffline.Earnings(secondsPaid, perTick), gym.Ui.energyCurrent, 6);
        var pool = gym.Ui.tfPollFxUI!;
        int inFlight = 0;
        for (int i = 0; i < pool.childCount; i++) if (pool.GetChild(i).gameObject.activeSelf) inFlight++;
        // The whole sum flies as one text, and a pay of zero must not raise a text at all.
        Assert.Equal(secondsPaid > 0 ? 1 : 0, inFlight);
    }

    [Fact]
    public void Landed_texts_are_reused_and_each_flight_starts_opaque_at_full_size()
    {
        using var gym = new GymHost();
        // Thirty seconds hold ten ticks of 3 s, each with its own text, so a pool of three or
        // fewer shows that landed copies are used again.
        gym.Host.Advance(30);
        Assert.True(gym.Ui.tfPollFxUI!.childCount <= 3, $"{gym.Ui.tfPollFxUI.childCount} copies after ten ticks");

        gym.Ui.tempTime = 0;
        // Stops about 0.02 s after the tick, when the flight has barely begun. Alpha and scale
        // left over from the copy's last flight would show here; the range up to 1.1 leaves room
        // for the first bit of animation.
        gym.Host.Advance(3.02f);
        var flying = FlyingCopies(gym);
        var copy = Assert.Single(flying);
        var label = copy.GetChild(0).GetComponent<IdleLift.Platform.Label>()!;
        Assert.Equal(1f, label.color.a);
        Assert.Equal(1f, copy.GetComponent<IdleLift.Platform.Image>()!.color.a);
        Assert.InRange(copy.localScale.X, 1f, 1.1f);
    }

    /// <summary>
    /// Returns the copies themselves, for checks on colour and scale. Unlike FlyingTexts it does
    /// not look at the label, so any active clone counts.
    /// </summary>
    static List<IdleLift.Platform.Transform> FlyingCopies(GymHost gym)
    {
        var list = new List<IdleLift.Platform.Transform>();
        foreach (var child in gym.Ui.tfPollFxUI!.Children)
            if (child.gameObject.activeInHierarchy && child.gameObject.name.EndsWith("(Clone)")) list.Add(child);
        return list;
    }
}
