/*
 * Plays the real fight scene in a headless host and checks its rules from a single strike up to a
 * whole won fight. Each test builds its own FightHost and puts power, health or save values
 * straight into the fighters and GameSave. Rules that take effect at once are read right after the
 * call, with no frame in between. Rules that need time, such as the turn hand-over, the popups and
 * the trip back to the gym, are reached with Advance or RunUntil. A strike has two halves: Strike
 * or AutoAttack works out the damage, and HitOpponent takes it off the victim's health.
 */
using IdleLift.Fight;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services.Ads.StandIn;
using IdleLift.Tests.Ads;

namespace IdleLift.Tests.Arena;

/// <summary>Strikes, damage and crits, the shared move lists, the turn hand-over, the knockout and the rewards.</summary>
public class FightTests
{
    /// <summary>
    /// At power 71 the rows show three offsets: 0 at 0 and 90 degrees, 24 at 10 and -25 degrees (71
    /// - 24 = 47), and 48 at 45 and -70 degrees (71 - 48 = 23).
    /// </summary>
    [Theory]
    [InlineData(0f, 71f)]      // Green, the sweet spot
    [InlineData(10f, 71f - 24)] // LightGreen
    [InlineData(-25f, 47f)]    // Yellow
    [InlineData(45f, 23f)]     // Orange
    [InlineData(-70f, 23f)]    // Red
    [InlineData(90f, 71f)]     // off every section: Green
    public void A_level_3_strike_deals_power_less_its_sections_offset(float degrees, float expected)
    {
        using var fight = new FightHost();
        // The crit rate is left at its default of 0, so no roll can double the damage.
        fight.Stats(playerPower: 71, opponentHealth: 288);
        fight.StrikeAt(degrees);
        Assert.False(fight.Player.critBool);
        Assert.Equal(expected, fight.Player.damage);
        // StrikeAt granted the turn itself, so a false here shows that the strike used it up.
        Assert.False(fight.Player.canAttack);
    }

    [Fact]
    public void A_critical_strike_doubles_and_the_impact_takes_it_off_the_opponent()
    {
        using var fight = new FightHost();
        fight.Stats(playerPower: 71, opponentHealth: 288, playerCrit: 101);
        // Even at rate 101 a roll of 0 misses, so the strike is retried up to five times. The
        // retries cost the opponent nothing, because health is only taken off by the HitOpponent
        // call below.
        for (int i = 0; i < 5 && !fight.Player.critBool; i++) fight.StrikeAt(0);
        Assert.True(fight.Player.critBool);
        Assert.Equal(142, fight.Player.damage);
        fight.Player.HitOpponent(HitName.special1);
        Assert.Equal(288 - 142, fight.Opponent.healthPoint);
        Assert.True(fight.Opponent.imgCrit!.activeSelf);
    }

    [Theory]
    [InlineData(288f, 288f)] // already full: capped
    [InlineData(200f, 222f)]
    public void A_weak_fighters_red_tap_heals_the_opponent_up_to_its_maximum(float before, float after)
    {
        // Red takes 48 off, so power 26 gives 26 - 48 = -22, and taking off a negative number adds
        // health: 200 becomes 222, while 288 would become 310 and stops at 288. The maximum is
        // passed separately because Stats otherwise uses the current health as the maximum, which
        // would cap the second row at 200.
        using var fight = new FightHost();
        fight.Stats(playerPower: 26, opponentHealth: before, opponentMax: 288);
        fight.StrikeAt(-70);
        Assert.Equal(-22, fight.Player.damage);
        fight.Player.HitOpponent(HitName.punch1);
        Assert.Equal(after, fight.Opponent.healthPoint);
    }

    [Theory]
    [InlineData(1f, 0, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(101f, 960, 1000)]
    public void The_crit_roll_is_never_critical_at_1_and_only_misses_on_0_above_100(float rate, int atLeast, int atMost)
    {
        using var fight = new FightHost();
        int crits = 0;
        for (int i = 0; i < 1000; i++) if (ZOK_CommonScripts.ZOK_CritRate(rate, "player")) crits++;
        // The last row leaves room for 40 misses in 1000 rolls, while the first two allow no
        // critical at all.
        Assert.InRange(crits, atLeast, atMost);
    }

    [Theory]
    [InlineData(0f)]   // never critical
    [InlineData(101f)] // critical on every roll but 0
    public void The_opponents_strike_is_its_power_doubled_on_a_critical_roll(float rate)
    {
        using var fight = new FightHost();
        var opponent = fight.Opponent;
        opponent.powerPoint = 40;
        opponent.critRate = rate;
        int crits = 0;
        for (int i = 0; i < 20; i++)
        {
            opponent.AutoAttack();
            // The expected damage follows the critBool that the same call has just set, so the
            // check holds whichever way the roll went: 40 plain, 80 critical.
            Assert.Equal(opponent.critBool ? 80 : 40, opponent.damage);
            if (opponent.critBool) crits++;
        }
        // Two misses in 20 are tolerated, since a roll of 0 is not critical even at rate 101.
        if (rate > 100) Assert.InRange(crits, 18, 20);
        else Assert.Equal(0, crits);
    }

    [Fact]
    public void The_opponents_draw_of_1_to_4_is_very_strong_strong_weak_and_normal()
    {
        using var fight = new FightHost();
        var opponent = fight.Opponent;
        var tiers = new SortedDictionary<string, string>();
        for (int i = 0; i < 40; i++)
        {
            // The log is emptied before each strike so that the search below finds this strike's
            // line and not an earlier one.
            fight.Host.Log.Clear();
            opponent.AutoAttack();
            var lines = fight.Host.Log.Lines();
            int at = lines.FindIndex(l => l.StartsWith("AutoAttack ", StringComparison.Ordinal));
            string draw = lines[at]["AutoAttack ".Length..];
            // The line after the draw starts with the name of the tier, so the two lines together
            // tie a number to its tier.
            string tier = lines[at + 1].Split(' ')[0];
            // A draw seen before must lead to the same tier again; a new one is recorded for the
            // full comparison at the end.
            if (tiers.TryGetValue(draw, out var seen)) Assert.Equal(seen, tier);
            tiers[draw] = tier;

            // Strong and very strong draw from the strong moves, the others from their own.
            string[] moves = tier switch
            {
                "AttackWeak" => FightingManager.WeakTriggers,
                "AttackNormal" => FightingManager.NormalTriggers,
                _ => FightingManager.StrongTriggers,
            };
            string[] all = [.. FightingManager.WeakTriggers, .. FightingManager.NormalTriggers, .. FightingManager.StrongTriggers];
            // Searching all three lists, and not just the expected one, also catches a strike that
            // sets a second trigger from another tier.
            var set = Array.FindAll(all, opponent.anim!.IsTriggerSet);
            Assert.Single(set);
            Assert.Contains(set[0], moves);
            // No frame runs in this loop, so the trigger is cleared by hand; left set, it would
            // make the next pass find two.
            opponent.anim.ResetTrigger(set[0]);
        }
        // This passes only if all four numbers came up within the 40 strikes.
        Assert.Equal(new SortedDictionary<string, string>
        {
            ["1"] = "AttackVeryStrong", ["2"] = "AttackStrong", ["3"] = "AttackWeak", ["4"] = "AttackNormal",
        }, tiers);
    }

    [Fact]
    public void Four_normal_strikes_by_either_fighter_use_every_kick_and_the_headbutt_once()
    {
        using var fight = new FightHost();
        var drawn = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // The fighters take turns, two strikes each, because both draw from the one list held
            // by the fight's manager. With a list for each fighter, a move could come up twice.
            PlayerFightingController f = i % 2 == 0 ? fight.Player : fight.Opponent;
            f.AttackNormal();
            foreach (var name in FightingManager.NormalTriggers)
                if (f.anim!.IsTriggerSet(name)) { drawn.Add(name); f.anim.ResetTrigger(name); }
        }
        // Both sides are sorted because the moves may be drawn in any order; only the set and the
        // lack of repeats matter.
        Assert.Equal(FightingManager.NormalTriggers.OrderBy(n => n), drawn.OrderBy(n => n));
        Assert.Empty(fight.Flow.listAnimTriggerNormal);
        fight.Player.AttackNormal(); // an empty list refills
        // The refill puts four moves back and this strike takes one, leaving three.
        Assert.Equal(3, fight.Flow.listAnimTriggerNormal.Count);
    }

    [Fact]
    public void The_turn_comes_to_the_victim_1_8_s_after_the_hit_and_its_first_strike_moves_the_state()
    {
        using var fight = new FightHost();
        // The opponent keeps 250 of its 300 health, so the hit leads to a turn and not to a
        // knockout.
        fight.Stats(playerPower: 50, opponentHealth: 300);
        fight.Player.damage = 50;
        fight.Player.HitOpponent(HitName.kick2);
        // Nothing may happen by 1.7 s and the strike must come within the next 0.2 s, which holds
        // the hand-over between 1.7 and 1.9 s after the hit.
        fight.Host.Advance(1.7f);
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
        Assert.True(fight.Host.RunUntil(() => GameStateManager.CurrentState == GameState.WaitComplete, 0.2f),
            "the opponent did not strike within 1.9 s of the hit");
        Assert.False(fight.Board.gameObject.activeSelf);
    }

    [Fact]
    public void A_knockout_on_the_players_own_strike_reacts_cheers_and_slows_time_in_the_same_impact()
    {
        using var fight = new FightHost();
        var fan = fight.Host.FindObjectOfType<AudienceController>()!;
        fight.Stats(playerPower: 80, opponentHealth: 50);
        fight.Player.damage = 80;
        fight.Player.HitOpponent(HitName.punch2);

        // No frame has run since HitOpponent, so everything checked down to the time scale must
        // have been done inside that one call.
        Assert.True(fight.Opponent.isKnockedOut);
        Assert.False(fight.Opponent.anim!.enabled);
        Assert.False(fight.Opponent.allRig[0].isKinematic);
        Assert.True(fight.Opponent.anim.IsTriggerSet("Hit2"));
        Assert.True(fan.anim!.IsTriggerSet("Victory"));
        Assert.True(fight.Flow.fx_KO!.activeSelf);
        Assert.Equal(0.7f, Time.timeScale);

        Assert.True(fight.Host.RunUntil(() => fight.Flow.popupFightWin!.activeSelf, 8), "no win popup");
        // The slow motion has to be over by the time the popup shows, or the scene would go on at
        // 0.7 speed.
        Assert.Equal(1f, Time.timeScale);
        // The plain claim offers the base of 15 and the video five times that, 75.
        Assert.Equal("15", fight.Flow.textReward!.text);
        Assert.Equal("75", fight.Flow.textRewardAds!.text);
    }

    /// <summary>The tutorial's fight on the bundled ladder, played in the fight scene by a new player whose every tap
    /// lands on Red: it takes several strikes and the player wins.</summary>
    [Fact]
    public void The_tutorials_fight_is_won_with_every_tap_on_Red()
    {
        using var fight = new FightHost();
        GameSave.CurrentCharLevel = 3;
        GameSave.CurrentOpponentID = 0;
        // The fight scene opened on its own has no configuration yet: hand it the bundled ladder and stat table.
        var remote = RemoteFirebase.Instance!;
        Assert.True(RemoteRecords.TryParseOpponents(RemoteDefaults.Read("Data_Opponents.json"), "bundled", out var ladder));
        remote.dataOpponentsMale = FightTables.BuildLadder(ladder.dataOpponents, ["Bronze League", "Silver League", "Golden Super League"]);
        remote.dataCharMaleFight = FightTables.BuildCharTable(10);
        fight.Flow.dataOpponents = remote.dataOpponentsMale;
        // The fighters read their numbers again here, after the tables are in place; calling this
        // earlier would leave them without the ladder's and the table's values.
        fight.Player.LoadStats();
        fight.Opponent.LoadStats();
        // Checking the level 3 row first makes sure that the fight below is played with the
        // table's numbers.
        Assert.Equal((71f, 384f), (fight.Player.powerPoint, fight.Player.maxHealth));

        bool Over() => fight.Flow.popupFightWin!.activeSelf || fight.Flow.popupFightLose!.activeSelf;
        int strikes = 0;
        while (!Over())
        {
            // The wait also ends when a popup shows, because the opponent's strike can finish the
            // fight and the player's turn then never comes.
            Assert.True(fight.Host.RunUntil(() => fight.Player.canAttack || Over(), 30), "the fight stalled");
            if (Over()) break;
            // At power 71 a Red strike deals 71 - 48 = 23 unless it is critical.
            fight.StrikeAt(-70f);
            strikes++;
            Assert.True(strikes < 30, "the fight does not end");
        }
        Assert.True(fight.Flow.popupFightWin!.activeSelf, $"lost after {strikes} Red taps");
        Assert.InRange(strikes, 3, 10);
    }

    /// <summary>A won FINAL (every fifth round) is celebrated with its league named; the next plain win is a victory again.</summary>
    [Theory]
    [InlineData(3, "VICTORY!", null)]
    [InlineData(4, "CHAMPION!", "BRONZE LEAGUE FINAL")]
    [InlineData(5, "VICTORY!", null)]
    [InlineData(69, "CHAMPION!", "GOLDEN SUPER LEAGUE FINAL")]
    public void Winning_a_leagues_final_round_is_a_celebration_not_the_plain_victory(int opponent, string title, string? ribbon)
    {
        // CurrentOpponentID counts from 0, so the fifth round is 4 and the seventieth is 69; 3 and
        // 5 are the plain rounds on either side of a final.
        using var fight = new FightHost();
        var configured = new List<DataOpponentFight>();
        for (int k = 0; k < 100; k++) configured.Add(new DataOpponentFight { oppName = "Opp" + k, oppHealth = 100, oppPower = 10 });
        fight.Flow.dataOpponents = FightTables.BuildLadder(configured, ["Bronze League", "Silver League", "Golden Super League"]);
        foreach (int beaten in new[] { 9, opponent }) // a FINAL first: what it adds must not stay for a plain win
        {
            GameSave.CurrentOpponentID = beaten;
            fight.Flow.ShowPopupWin();
        }
        Assert.Equal(title, fight.Flow.textWinTitle!.text);
        Assert.Equal(ribbon != null, fight.Flow.goLeagueFinal!.activeSelf);
        if (ribbon != null) Assert.Equal(ribbon, fight.Flow.textLeagueFinal!.text);
    }

    [Theory]
    [InlineData(1, 15, 20)]
    [InlineData(5, 75, 20)]
    public void A_claimed_win_pays_its_multiple_of_the_base_and_the_base_grows_by_5(int multi, int paid, int nextBase)
    {
        using var fight = new FightHost();
        fight.Flow.dataOpponents = [new DataOpponent(), new DataOpponent(), new DataOpponent()];
        // The payment is 15 times the multiple, but the base grows by a flat 5 either way. With
        // three opponents, moving from 0 to 1 does not reach the end of the ladder.
        fight.Flow.ReceiveReward(multi);
        Assert.Equal(paid, GameSave.diamonWinFigtingBonus);
        Assert.Equal(nextBase, GameSave.GetDiamonRewardFighting);
        Assert.Equal(1, GameSave.CurrentOpponentID);
        Assert.Equal(0, GameSave.IsWinAllOpponent);
    }

    [Fact]
    public void Beating_the_last_opponent_keeps_it_next_and_still_pays_more_each_time()
    {
        using var fight = new FightHost();
        fight.Flow.dataOpponents = [new DataOpponent(), new DataOpponent()];
        GameSave.CurrentOpponentID = 1;
        // The first claim pays 15 and raises the base to 20; the second pays 20 and raises it to
        // 25. The bonus ends at 20 and not 35 because each claim replaces it.
        fight.Flow.ReceiveReward(1);
        fight.Flow.ReceiveReward(1);
        Assert.Equal(1, GameSave.CurrentOpponentID);
        Assert.Equal(1, GameSave.IsWinAllOpponent);
        Assert.Equal(20, GameSave.diamonWinFigtingBonus);
        Assert.Equal(25, GameSave.GetDiamonRewardFighting);
    }

    [Fact]
    public void The_claim_button_goes_back_to_the_gym_which_pays_the_diamonds()
    {
        using var fight = new FightHost();
        fight.Flow.ShowPopupWin();
        fight.Host.Click("CanvasPopup/PopupFightWin/Card/Claim");
        // The fight scene only stores the bonus and this state; the diamonds are added by the gym
        // once it has loaded.
        Assert.Equal(BackState.WinReward, GameSave.backState);
        Assert.True(fight.Flow.goLoading!.activeSelf);
        Assert.True(fight.Host.RunUntil(() => fight.Host.Engine.Scenes.ActiveIndex == 1, 3), "the gym never loaded");
        fight.Host.Advance(0.5f); // the gym has loaded its progress; the reward comes 1.2 s after its start
        int before = IdleLift.Economy.DataManager.Instance!.totalDiamond;
        fight.Host.Advance(3f);
        Assert.Equal(before + 15, IdleLift.Economy.DataManager.Instance!.totalDiamond);
    }

    /// <summary>A double tap that slips through, or a claim after the video's own, moves the ladder and pays once.</summary>
    [Theory]
    [InlineData("claim twice", 15)]
    [InlineData("double tap", 15)]
    [InlineData("video, then claim", 75)]
    public void A_win_is_claimed_once_however_often_the_claim_fires(string claims, int paid)
    {
        using var fight = new FightHost();
        // Three opponents leave room for a second claim to show: it would move the ladder to 2 and
        // the base to 25.
        fight.Flow.dataOpponents = [new DataOpponent(), new DataOpponent(), new DataOpponent()];
        var sdk = MediationSdk.Install(fight.Host.Engine, AdsGame.Settings());
        fight.Flow.ShowPopupWin();
        switch (claims)
        {
            case "claim twice":
                fight.Flow.OnClickBack();
                fight.Host.Frame();
                fight.Flow.OnClickBack();
                break;
            case "double tap":
                fight.Host.Click("CanvasPopup/PopupFightWin/Card/Claim");
                fight.Host.Click("CanvasPopup/PopupFightWin/Card/Claim");
                break;
            default:
                for (int i = 0; i < 200 && !ZOK_CommonScripts.CheckAdsRewardReady(); i++) { sdk.WaitDelivered(); fight.Host.Frame(); }
                fight.Flow.OnClickWatchAds();
                // The finished video makes the claim by itself, so the OnClickBack after it is the
                // second claim and must not turn the 75 into 15.
                for (int i = 0; i < 200 && GameSave.backState != BackState.WinReward; i++) { sdk.WaitDelivered(); fight.Host.Frame(); }
                fight.Flow.OnClickBack();
                break;
        }
        Assert.Equal(BackState.WinReward, GameSave.backState);
        Assert.Equal(1, GameSave.CurrentOpponentID);
        Assert.Equal(20, GameSave.GetDiamonRewardFighting);
        Assert.Equal(paid, GameSave.diamonWinFigtingBonus);

        Assert.True(fight.Host.RunUntil(() => fight.Host.Engine.Scenes.ActiveIndex == 1, 3), "the gym never loaded");
        fight.Host.Advance(0.5f);
        int before = IdleLift.Economy.DataManager.Instance!.totalDiamond;
        fight.Host.Advance(3f);
        // The counter is checked as well as the save, so a reward paid twice by the gym would also
        // fail.
        Assert.Equal(before + paid, IdleLift.Economy.DataManager.Instance!.totalDiamond);
    }

    [Fact]
    public void The_countdowns_bell_shows_the_tap_hint_and_gives_the_player_the_first_turn()
    {
        using var fight = new FightHost();
        Assert.False(fight.Flow.textTap!.activeSelf);
        fight.Host.Advance(3.4f);
        Assert.False(fight.Player.canAttack);
        // Together with the 3.4 s already passed, this places the first turn between 3.4 and 4.4 s
        // after the scene starts.
        Assert.True(fight.Host.RunUntil(() => fight.Player.canAttack, 1), "the player never got the first turn");
        Assert.True(fight.Flow.textTap.activeSelf);
        // The board is there and swinging for that first strike: without it every first tap hit the sweet spot.
        Assert.True(fight.Board.gameObject.activeInHierarchy);
        float angle = fight.Board.Angle;
        fight.Host.Advance(0.2f);
        Assert.NotEqual(angle, fight.Board.Angle);
        Assert.False(fight.Opponent.canAttack);
        Assert.True(GameSave.isFigtingScene);
        Assert.True(fight.Host.Log.Contains(">>transform.parent: Countdown"));
    }

    [Fact]
    public void Leaving_a_lost_fight_without_the_video_keeps_the_opponent_and_asks_the_gym_for_nothing()
    {
        using var fight = new FightHost();
        GameSave.CurrentOpponentID = 4;
        fight.Flow.ShowPopupLose();
        fight.Host.Click("CanvasPopup/PopupFightLose/Card/Home");
        Assert.Equal(BackState.Normal, GameSave.backState);
        Assert.True(fight.Host.RunUntil(() => fight.Host.Engine.Scenes.ActiveIndex == 1, 3), "the gym never loaded");
        // These are read after the gym has loaded, so a change made on the way there would show
        // too.
        Assert.Equal(4, GameSave.CurrentOpponentID);
        Assert.Equal(0, GameSave.diamonWinFigtingBonus);
    }
}
