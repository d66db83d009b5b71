/*
 * Exercises the two flying boosters, the cookie and the water bottle, from the draw that picks one
 * to the end of the effect it grants. The usual path is to tap a booster through
 * OnClickBoostCookie or OnClickBoostWater, settle the video with Complete on PopupBoost.Instance,
 * and move game time with gym.Host.Advance. The tap has to come first, because it fills typeBoost
 * in the popup. Results are read from gym.Ui for income and tick length, from
 * PlayerController.Instance for speeds, glows and the boost face, and from gym.Boosts() for the
 * icons and running panels.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.Rewards;

public class BoosterTests
{
    [Fact]
    public void The_cookie_comes_51_times_in_100_and_the_main_loop_sends_one_a_minute()
    {
        using var gym = new GymHost();
        var boosts = gym.Boosts();
        int cookies = 0;
        const int appearances = 20000;
        for (int i = 0; i < appearances; i++)
        {
            // Both objects are hidden before each draw, so the one found active afterwards belongs
            // to this draw. Left alone, an earlier cookie would be counted again.
            boosts.boostCookieObject!.SetActive(false);
            boosts.boostWaterObject!.SetActive(false);
            boosts.Appear();
            if (boosts.boostCookieObject.activeSelf) cookies++;
            else Assert.True(boosts.boostWaterObject.activeSelf);
        }
        // With 20000 draws at 0.51 the share has a standard deviation of about 0.0035, so this
        // band leaves roughly four deviations on each side. The exact edge between draws 50 and 51
        // is checked by the theory that reseeds the generator.
        Assert.InRange(cookies / (double)appearances, 0.495, 0.525);

        boosts.boostCookieObject!.SetActive(false);
        boosts.boostWaterObject!.SetActive(false);
        // Zeroing timeToBoost starts the minute here: nothing flies at 59.9 s and one booster does
        // at 60.1 s. Which one is left to the draw, so either object satisfies the check.
        gym.Ui.timeToBoost = 0;
        gym.Host.Advance(59.9f);
        Assert.False(boosts.boostCookieObject.activeSelf || boosts.boostWaterObject.activeSelf);
        gym.Host.Advance(0.2f);
        Assert.True(boosts.boostCookieObject.activeSelf || boosts.boostWaterObject.activeSelf);
    }

    /// <summary>A seed whose first draw of 0..99 is <paramref name="value"/>.</summary>
    static int SeedDrawing(int value)
    {
        // Seeds are tried upwards from 0 with no limit, so the value must lie in 0..99; any other
        // would find no seed to return.
        for (int seed = 0; ; seed++)
            if (new Rng(seed).Range(0, 100) == value) return seed;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(49, true)]
    [InlineData(50, true)] // the edge is the cookie's: 51 draws of 100
    [InlineData(51, false)]
    [InlineData(99, false)]
    public void The_cookie_takes_the_draws_up_to_50_and_the_water_bottle_the_rest(int draw, bool cookie)
    {
        using var gym = new GymHost();
        var boosts = gym.Boosts();
        boosts.boostCookieObject!.SetActive(false);
        boosts.boostWaterObject!.SetActive(false);
        // Reseeding stays directly before Appear, since SeedDrawing vouches only for the first
        // draw after the seed. Another use of the engine's generator in between would take that
        // draw.
        gym.Host.Engine.Random.Reseed(SeedDrawing(draw));
        boosts.Appear();
        Assert.Equal((cookie, !cookie), (boosts.boostCookieObject.activeSelf, boosts.boostWaterObject.activeSelf));
    }

    [Theory]
    [InlineData(TypeBoost.Water_Bottle, "ad_x4_speed")]
    [InlineData(TypeBoost.Cookie, "ad_x4_money")]
    public void A_watched_booster_video_reports_its_event_with_the_players_level(TypeBoost type, string name)
    {
        using var gym = new GymHost();
        gym.Host.Advance(1); // the analytics' dependency check has answered
        gym.Ui.levelPlayer = 7;
        if (type == TypeBoost.Cookie) gym.Boosts().OnClickBoostCookie();
        else gym.Boosts().OnClickBoostWater();
        PopupBoost.Instance!.Complete(true);

        var sent = TelemetryLog.Current.Snapshot();
        // The same video must reach both services. The latest matching event is taken from each,
        // and the null checks come before the level is read from it.
        var engine = sent.FindLast(e => e.Service == AnalyticsHelper.EngineService && e.Name == name);
        var analytics = sent.FindLast(e => e.Service == FirebaseHelper.Service && e.Name == name);
        Assert.NotNull(engine);
        Assert.NotNull(analytics);
        // The two services spell the key differently, levelCharacter here and levelcharacter
        // below, so the level is looked up under each spelling.
        Assert.Equal(7, engine["levelCharacter"]);
        Assert.Equal(7, analytics["levelcharacter"]);
    }

    [Fact]
    public void A_booster_tapped_without_a_video_ready_keeps_flying_and_fills_the_popup()
    {
        using var gym = new GymHost();
        var cookie = gym.Boosts().boostCookieObject!;
        // Shown by hand, because no Appear has run; without this the check after the tap could not
        // tell a booster left flying from one that was hidden.
        cookie.SetActive(true);
        gym.Boosts().OnClickBoostCookie();
        Assert.True(cookie.activeSelf);
        Assert.True(gym.Ui.popupBoost!.activeSelf);
        Assert.Equal(TypeBoost.Cookie, PopupBoost.Instance!.typeBoost);
        Assert.True(gym.Boosts().imageIconCookie!.activeSelf);
        Assert.False(gym.Boosts().imageIconWater!.activeSelf);
    }

    [Fact]
    public void The_cookie_pays_four_times_the_income_for_30_seconds_then_UpdateIncome_restores_it()
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        // Taken before the tap, since the boost changes energyPerSec itself and the unboosted
        // figure is needed at the end.
        double normal = ui.energyPerSec;
        gym.Boosts().OnClickBoostCookie();
        PopupBoost.Instance!.Complete(true);

        Assert.Equal(normal * 4, ui.energyPerSec);
        Assert.True(ui.boostCookieActiveBool);
        Assert.Equal(0, ui.timeBoost); // the speed boost's countdown is not the cookie's
        Assert.False(ui.popupBoost!.activeSelf);
        // The panel that shows while the cookie runs is waterBoostUI; the water bottle's is
        // cokiesBoostUI. Swapping them to match their names would break this test and the one for
        // the water bottle.
        Assert.True(gym.Boosts().waterBoostUI!.activeSelf);
        Assert.True(PlayerController.Instance!.bostEmotionBool);

        // An upgrade meanwhile recomputes with the fixed four.
        ui.UpdateIncome();
        Assert.Equal(normal * 4, ui.energyPerSec);
        gym.Host.Advance(15);
        // Half of the 30 seconds is gone, so the fill stands near 0.5; the band allows 1.5 s
        // either way.
        Assert.InRange(gym.Boosts().processWaterBoostUI!.fillAmount, 0.45f, 0.55f);

        // The advances add up to 30.1 s, just past the end. The hidden panel's fill must be back
        // at 1 by then.
        gym.Host.Advance(15.1f);
        Assert.Equal(normal, ui.energyPerSec);
        Assert.False(ui.boostCookieActiveBool);
        Assert.False(gym.Boosts().waterBoostUI!.activeSelf);
        Assert.Equal(1, gym.Boosts().processWaterBoostUI!.fillAmount);
        Assert.False(PlayerController.Instance!.bostEmotionBool);
    }

    [Theory]
    [InlineData(4)] // LegPlus, on the new character
    [InlineData(1)] // Leg, on the old one
    public void The_water_bottle_triples_the_exercise_and_brings_the_ticks_a_second_closer_for_30_seconds(int station)
    {
        using var gym = new GymHost();
        gym.Data.numPartUnlock = 5;
        gym.Ui.OpenTab(station);
        var player = PlayerController.Instance!;
        // Stations 1 and 2 are animated through anim and the later ones through newanim, so the
        // speed is read from whichever the opened station uses.
        var anim = station <= 2 ? player.anim! : player.newanim!;
        float speed = gym.Station(station).animSpeed;
        gym.Boosts().OnClickBoostWater();
        PopupBoost.Instance!.Complete(true);

        Assert.Equal(3 * speed, anim.speed);
        // The two factors trade places: (3, 1) while the boost runs and (1, 3) otherwise. Both
        // must be switched back at the end, along with TickSeconds, which goes from 3 to 2 and
        // returns.
        Assert.Equal((3f, 1f), (player.speedBoost, player.speedTap));
        Assert.Equal(2, gym.Ui.TickSeconds);
        Assert.True(gym.Boosts().cokiesBoostUI!.activeSelf);
        gym.Host.Advance(29.8f);
        Assert.Equal(3 * speed, anim.speed);

        gym.Host.Advance(0.4f);
        Assert.Equal(speed, anim.speed);
        Assert.Equal((1f, 3f), (player.speedBoost, player.speedTap));
        Assert.Equal(3, gym.Ui.TickSeconds);
        Assert.False(gym.Boosts().cokiesBoostUI!.activeSelf);
    }

    [Fact]
    public void A_lost_fights_video_gives_a_minute_of_the_money_booster_without_the_speed_countdown()
    {
        using var gym = new GymHost();
        gym.Host.Advance(1.3f); // past the start's own check
        double normal = gym.Ui.energyPerSec;
        // Set before the call below, which takes the fight's outcome from it. The money boost then
        // lasts 60 s, twice a tapped cookie's: still on at 59.5 s, off at 60.2 s.
        GameSave.backState = BackState.LoseReward;
        gym.Ui.CheckAndShowBooterFighting();
        Assert.Equal(normal * 4, gym.Ui.energyPerSec);
        Assert.Equal(0, gym.Ui.timeBoost);
        gym.Host.Advance(59.5f);
        Assert.True(gym.Ui.boostCookieActiveBool);
        gym.Host.Advance(0.7f);
        Assert.False(gym.Ui.boostCookieActiveBool);
        Assert.Equal(normal, gym.Ui.energyPerSec);
    }

    /// <summary>
    /// Two boosts at once, each ending on its own: the speed boost after its 30 s with its own glow, the money boost
    /// after its own 30 s with its glow, the boost face staying while either runs. Merely tapping the other flying
    /// booster in between changes neither.
    /// </summary>
    [Theory]
    [InlineData("water", "tap cookie")]
    [InlineData("water", "cookie")]
    [InlineData("cookie", "water")]
    public void Each_running_boost_ends_itself_and_only_itself(string first, string second)
    {
        using var gym = new GymHost();
        var ui = gym.Ui;
        var player = PlayerController.Instance!;
        double normal = ui.energyPerSec;
        void Take(string what)
        {
            // Opens the popup for the cookie and hides it without calling Complete, so typeBoost
            // has changed but nothing was granted. A running water boost must still end as a water
            // boost.
            if (what == "tap cookie") { gym.Boosts().OnClickBoostCookie(); ui.popupBoost!.SetActive(false); return; }
            if (what == "cookie") gym.Boosts().OnClickBoostCookie();
            else gym.Boosts().OnClickBoostWater();
            PopupBoost.Instance!.Complete(true);
        }
        bool speedFirst = first == "water";
        // False only for the row whose second step is a mere tap. In that row nothing runs once
        // the first boost ends, so income, money glow and boost face are all expected back at
        // rest.
        bool both = second != "tap cookie";

        Take(first);
        gym.Host.Advance(20);
        Take(second);
        gym.Host.Advance(10.3f); // the first boost is over, the second has 20 s to go

        if (speedFirst)
        {
            Assert.Equal((1f, 3f), (player.speedBoost, player.speedTap));
            Assert.Equal(3, ui.TickSeconds);
            Assert.False(player.effspeedup!.activeSelf);
            Assert.False(player.effspeedCam!.activeSelf);
            Assert.False(gym.Boosts().cokiesBoostUI!.activeSelf);
            Assert.Equal(both, player.effmoneyup!.activeSelf);
            Assert.Equal(both ? normal * 4 : normal, ui.energyPerSec);
        }
        else
        {
            // The cookie began at 0 s and is over at 30.3 s, while the water taken at 20 s runs
            // until 50 s. Ending the money boost must therefore leave the speed glow and the
            // two-second tick in place.
            Assert.False(ui.boostCookieActiveBool);
            Assert.Equal(normal, ui.energyPerSec);
            Assert.False(player.effmoneyup!.activeSelf);
            Assert.True(player.effspeedup!.activeSelf); // the water still runs
            Assert.Equal(2, ui.TickSeconds);
        }
        Assert.Equal(both, player.bostEmotionBool);

        // The clock now stands at 50.3 s and a second boost taken at 20 s ended at 50 s, so
        // everything must be at rest in each row.
        gym.Host.Advance(20);
        Assert.False(ui.boostCookieActiveBool);
        Assert.Equal(normal, ui.energyPerSec);
        Assert.Equal(3, ui.TickSeconds);
        Assert.False(player.effmoneyup!.activeSelf);
        Assert.False(player.effspeedup!.activeSelf);
        Assert.False(player.bostEmotionBool);
    }

    [Fact]
    public void A_failed_video_closes_the_popup_with_no_booster()
    {
        using var gym = new GymHost();
        double normal = gym.Ui.energyPerSec;
        gym.Boosts().OnClickBoostCookie();
        PopupBoost.Instance!.Complete(false);
        Assert.False(gym.Ui.popupBoost!.activeSelf);
        // Income is compared with the figure from before the tap, and timeBoost must be 0, so
        // neither kind of boost may have started.
        Assert.Equal((normal, 0f), (gym.Ui.energyPerSec, gym.Ui.timeBoost));
        Assert.Contains("OVLogs| Reward show fails", gym.Host.Log.Lines());
    }
}
