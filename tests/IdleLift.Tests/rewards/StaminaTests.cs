using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Shell;
using IdleLift.Tests.Gym;
using IdleLift.Tests.Rewards;
using Xunit;

namespace IdleLift.Tests.Stamina;

public class StaminaTests
{
    static readonly DateTime Start = new(2026, 3, 2, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The gym, past the bar's offline check (2 s after start).</summary>
    static GymHost Gym(MemoryDisk? disk = null)
    {
        var gym = new GymHost(disk);
        gym.Host.Advance(2.2f);
        return gym;
    }

    static ZOK_EnegyBarCtrl Bar => ZOK_EnegyBarCtrl.Instance!;

    /// <summary>One accepted tap, as the character makes it, with the cooldown already over.</summary>
    static void Tap(GymHost gym)
    {
        Bar.lastTimeDown = 0;
        Bar.ZOK_CheckEnergyBarZero();
        Bar.ZOK_DownEnergyBar();
        gym.Host.Frame();
    }

    [Fact]
    public void Draining_in_single_precision_opens_the_quiz_on_the_30th_and_60th_drain_and_empties_on_the_90th_tap()
    {
        using var gym = Gym();
        var opened = new List<int>();
        for (int tap = 1; tap <= 90; tap++)
        {
            Tap(gym);
            if (tap == 30) Assert.Equal(66.666565f, Bar.enegyAmount);
            if (tap == 60) Assert.Equal(33.333237f, Bar.enegyAmount);
            if (tap < 90) Assert.False(Bar.outOfEnergy);
            if (!Bar.showQAPopup) continue;
            opened.Add(tap);
            if (tap < 90) Bar.ZOK_ContinueCoroutine();
        }
        Assert.Equal([30, 60], opened.Take(2));
        Assert.True(Bar.outOfEnergy);
        Assert.Equal(0, Bar.timeCountCurent);
        gym.Host.Advance(0.5f); // the recovery opens the quiz at once
        Assert.True(Bar.showQAPopup);
    }

    [Fact]
    public void Taps_under_a_second_apart_or_with_the_quiz_open_do_not_drain()
    {
        using var gym = Gym();
        Tap(gym);
        gym.Host.Advance(0.5f);
        Bar.ZOK_CheckEnergyBarZero();
        Bar.ZOK_DownEnergyBar();
        Assert.Equal(100 - ZOK_EnegyBarCtrl.Drain, Bar.enegyAmount);

        Bar.ShowPanelAQ(null);
        Bar.lastTimeDown = 0;
        Bar.ZOK_DownEnergyBar();
        Assert.Equal(100 - ZOK_EnegyBarCtrl.Drain, Bar.enegyAmount);
    }

    [Fact]
    public void An_empty_bar_recovers_in_300_steps_with_quizzes_near_one_third_and_two_thirds()
    {
        using var gym = Gym();
        Bar.enegyAmount = 1;
        Tap(gym); // empties the bar; the recovery starts with a quiz
        var quizzes = new List<float>();
        float seconds = 0;
        while (Bar.outOfEnergy && seconds < 400)
        {
            gym.Host.Advance(0.5f);
            seconds += 0.5f;
            if (!Bar.showQAPopup) continue;
            quizzes.Add(Bar.timeCount);
            Bar.ZOK_ContinueCoroutine(); // closed without an answer
        }
        Assert.False(Bar.outOfEnergy);
        Assert.Equal(3, quizzes.Count);
        Assert.InRange(quizzes[1], 99, 103);
        Assert.InRange(quizzes[2], 199, 203);
        Assert.InRange(seconds, 299, 305);
        Assert.True(Bar.enegyAmount >= 100);
        Assert.Equal(ZOK_EnegyBarCtrl.downSecond, Bar.timeCountCurent);
        Tap(gym);
        Assert.True(Bar.enegyAmount < 100); // taps are accepted again
    }

    [Fact]
    public void The_recovery_fills_the_bar_on_the_step_after_the_count_reaches_300()
    {
        using var gym = Gym();
        Bar.enegyAmount = 1;
        Tap(gym); // empties the bar; the recovery waits behind the quiz
        gym.Host.Advance(0.5f);
        // Three steps short of the end, both quizzes of the way up already seen.
        Bar.timeCount = 297;
        Bar.enegyAmount = 99;
        Bar.runcode1 = Bar.runcode2 = true;
        Bar.ZOK_ContinueCoroutine(); // steps at once to 298, then once a second: 299, 300
        gym.Host.Advance(2.5f);
        Assert.Equal(300, Bar.timeCount);
        Assert.True(Bar.outOfEnergy);
        gym.Host.Advance(1); // the next step finds 300: full
        Assert.False(Bar.outOfEnergy);
        Assert.Equal(ZOK_EnegyBarCtrl.downSecond, Bar.timeCountCurent);
    }

    [Fact]
    public void A_quiz_reward_is_ten_times_the_stations_income_and_the_gold_x2_timer_does_not_double_it()
    {
        using var gym = Gym();
        double income = gym.Ui.ZOK_GetInCome();
        Assert.True(income > 0);
        var result = ZOK_QARewardPopup.Instance!;
        result.ZOK_CheckWinLose(true);
        Assert.Equal(income * 10, result.rewardInCome);
        Assert.Equal(CurrencyManager.Convert(income * 10), result.txtMoney1!.text);

        RewardsGym.X2.Complete(true);
        gym.Host.Frame();
        Assert.Equal(1, GoldX2Controller.X2Coin);
        gym.Ui.tempTime = -1000; // no income tick takes off before the count starts
        Assert.Equal(income * 10, gym.Paid(result.ZOK_AddEnergy));
    }

    [Fact]
    public void A_right_answer_fills_the_bar_and_drains_again_from_the_top()
    {
        using var gym = Gym();
        for (int i = 0; i < 30; i++) Tap(gym);
        Assert.True(Bar.showQAPopup);
        var deck = ZOK_GetDataAQCtrl.Instance!;
        gym.Host.Advance(3.1f);
        deck.ZOK_CheckAnswerChosed(deck.trueAnswer);
        Assert.Equal(100, Bar.enegyAmount);
        Assert.Equal(ZOK_EnegyBarCtrl.downSecond, Bar.timeCount);
        Assert.True(ZOK_QARewardPopup.Instance!.panelReward!.activeSelf);
    }

    public static TheoryData<int, float, float, float, float, float, bool> Restarts => new()
    {
        // away s, saved stamina, saved count, saved mode → stamina, count, out of energy
        { 60, 50, 90, 180, 70, 150, false },
        { 100, 50, 90, 180, 100, 180, false },
        { 301, 20, 40, 0, 100, 180, false },
        { 60, 10, 30, 0, 30.333334f, 91, true }, // the recovery takes its first step at once
        { 0, 50, 90, 180, 50, 90, false },
        // A count no play leaves (a damaged store), so that only the absence can fill the bar: five minutes away do
        // not, a second more does.
        { 300, 0, -130, 0, 100.33334f, 171, true },
        { 301, 0, -130, 0, 100, 180, false },
    };

    [Theory, MemberData(nameof(Restarts))]
    public void A_restart_recovers_the_time_away(int away, float stamina, float count, float mode, float wantStamina, float wantCount, bool wantOut)
    {
        var disk = new MemoryDisk();
        var store = new MemoryPreferences(disk);
        store.SetFloat("EnergyExitGame", stamina);
        store.SetFloat("EnergyTimeCount", count);
        store.SetFloat("EnergyTimeCountCurrent", mode);
        store.SetString("dateTimeExit", Start.AddSeconds(-away).ToString(CultureInfo.GetCultureInfo("en-GB")));
        store.SetInt(TutorialDone.Key, TutorialDone.Step);
        store.Flush();
        using var gym = new GymHost(disk);
        gym.Host.ClockFollowsFrames = false;
        gym.Host.Advance(2.05f);
        Assert.True(Bar.checkOffLineBool);
        Assert.Equal(wantStamina, Bar.enegyAmount, 0.01f);
        Assert.Equal(wantCount, Bar.timeCount, 0.01f);
        Assert.Equal(wantOut, Bar.outOfEnergy);
    }

    [Fact]
    public void A_quiz_due_under_the_tutorial_mask_waits_for_the_mask_and_the_level_up_then_opens_on_top()
    {
        using var gym = new GymHost(newPlayer: true);
        gym.Host.Advance(0.5f);
        Bar.ShowPanelAQ(null);
        gym.Host.Frame();
        Assert.True(Bar.showQAPopup);
        Assert.False(Bar.pnlAQ!.activeSelf);
        float before = Bar.enegyAmount;
        Tap(gym);
        Assert.Equal(before, Bar.enegyAmount); // counted as open: the tap does not drain

        // The level button takes the mask away and opens the level-up: the quiz waits for that to close too.
        var levelUp = gym.Ui.popupLevelUp!;
        levelUp.GetComponent<PopupLevelUp>()!.Show();
        gym.Host.Advance(0.5f);
        Assert.False(gym.Tutorial.mask!.activeSelf);
        Assert.False(Bar.pnlAQ.activeSelf);
        gym.Host.Click(levelUp.transform.Find("Card/OK")!.Path);
        gym.Host.Advance(0.5f);
        Assert.False(levelUp.activeSelf);
        Assert.True(Bar.pnlAQ.activeSelf);
        Assert.Same(Bar.pnlAQ, PopupLayer.Top!.gameObject);
        gym.Host.Click(Bar.pnlAQ.transform.Find("Card/Close")!.Path);
        Assert.False(Bar.pnlAQ.activeSelf);
        Assert.False(Bar.showQAPopup);
    }

    public enum Ending { Fight, KillAfterSave, Quit }

    /// <summary>The bar is saved with the progress, so a fight's round trip, a kill after the 30-second save and a
    /// quit all bring it back as it was (plus the recovery of the few seconds away), not full.</summary>
    [Theory]
    [InlineData(Ending.Fight)]
    [InlineData(Ending.KillAfterSave)]
    [InlineData(Ending.Quit)]
    public void A_drained_bar_comes_back_as_it_was(Ending ending)
    {
        using var gym = Gym();
        for (int i = 0; i < 45; i++)
        {
            Tap(gym);
            if (Bar.showQAPopup) Bar.ZOK_ContinueCoroutine();
        }
        Assert.Equal(50, Bar.enegyAmount, 0.01f);
        End(gym, ending);
        Assert.InRange(Bar.enegyAmount, 50, 52);
        Assert.InRange(Bar.timeCount, 90, 96);
        Assert.False(Bar.outOfEnergy);
        // Half full reads as such before any tap.
        Assert.False(Bar.txtFull!.activeSelf, "a half-drained bar came back captioned FULL");
        Assert.True(Bar.txtStrength!.activeSelf);
    }

    [Theory]
    [InlineData(Ending.Fight)]
    [InlineData(Ending.Quit)]
    public void A_recovering_bar_past_a_count_of_180_keeps_recovering(Ending ending)
    {
        using var gym = Gym();
        Bar.enegyAmount = 1;
        Tap(gym); // empty: the recovery starts with a quiz
        gym.Host.Advance(0.5f);
        Bar.ZOK_ContinueCoroutine();
        Bar.timeCount = 200; // two thirds of the way up
        Bar.enegyAmount = 66.7f;
        Bar.runcode1 = Bar.runcode2 = true;
        End(gym, ending);
        Assert.True(Bar.outOfEnergy);
        Assert.Equal(0, Bar.timeCountCurent);
        Assert.InRange(Bar.timeCount, 200, 206);
        Assert.InRange(Bar.enegyAmount, 66.7f, 69);
    }

    static void End(GymHost gym, Ending ending)
    {
        switch (ending)
        {
            case Ending.Fight:
                gym.Host.Engine.Scenes.LoadScene(GymScene.Index); // the gym scene ends and opens again
                gym.Host.Frame();
                break;
            case Ending.KillAfterSave:
                gym.Data.SaveAndFlush();
                gym.Host.Kill();
                gym.Host.Frame();
                break;
            default:
                gym.Restart();
                break;
        }
        gym.Host.Advance(2.2f); // past the bar's offline check
        Assert.True(Bar.checkOffLineBool);
    }

    [Fact]
    public void The_bar_is_saved_when_the_game_quits()
    {
        using var gym = Gym();
        for (int i = 0; i < 3; i++) Tap(gym);
        gym.Restart();
        Assert.Equal(100 - 3 * ZOK_EnegyBarCtrl.Drain, gym.Prefs.GetFloat("EnergyExitGame"), 0.001f);
        Assert.Equal(174, gym.Prefs.GetFloat("EnergyTimeCount"));
    }
}

public class QuizDeckTests
{
    static ZOK_QADataObject Question(string picture) => new() { question = picture, answer = ["plate", "cookie"], trueAnswer = 0 };

    [Fact]
    public void A_deck_of_five_shows_every_question_once_per_pass_and_never_runs_past_its_end()
    {
        using var gym = new GymHost();
        var deck = ZOK_GetDataAQCtrl.Instance!;
        var bank = new List<ZOK_QADataObject> { Question("dumbbell"), Question("plate"), Question("heart"), Question("star"), Question("bolt") };
        deck.qAScriptableData = new ZOK_QAScriptableData { QADataList = bank };
        deck.dataQA = new();
        deck.idCurent = -1;
        var orders = new List<string>();
        for (int pass = 0; pass < 4; pass++)
        {
            var seen = new List<ZOK_QADataObject>();
            for (int i = 0; i < 5; i++)
            {
                deck.ZOK_ShowDataList();
                Assert.Equal((i + 1).ToString(), deck.txtQuestNumber!.text);
                seen.Add(deck.dataQA[deck.idCurent]);
            }
            Assert.Equal(5, seen.Distinct().Count());
            orders.Add(string.Join(",", seen.Select(q => q.question)));
        }
        Assert.Equal(5, bank.Count); // the bank itself is left intact
        Assert.True(orders.Distinct().Count() > 1, "every pass came out in the same order");
    }

    [Fact]
    public void An_empty_bank_only_warns()
    {
        using var gym = new GymHost();
        var deck = ZOK_GetDataAQCtrl.Instance!;
        deck.qAScriptableData = new ZOK_QAScriptableData();
        deck.dataQA = new();
        deck.FuncRandomDataList();
        deck.ZOK_ShowDataList();
        Assert.Empty(deck.dataQA);
        Assert.Contains("DataAsset have not item!", string.Join("\n", gym.Host.Log.Lines()));
    }

    [Fact]
    public void The_shipped_bank_has_at_least_twelve_questions_with_pictures_from_the_icon_set()
    {
        using var gym = new GymHost();
        var bank = ZOK_QAScriptableData.Load().QADataList;
        Assert.True(bank.Count >= 12);
        foreach (var q in bank)
        {
            Assert.NotNull(IdleLift.Shell.Icons.Get(q.question));
            Assert.NotNull(IdleLift.Shell.Icons.Get(q.answer[0]));
            Assert.NotNull(IdleLift.Shell.Icons.Get(q.answer[1]));
        }
        Assert.DoesNotContain("Icons: no icon", string.Join("\n", gym.Host.Log.Lines()));
    }
}
