/*
 * Feeds keys into the engine's input, runs real frames and checks that each key does what a tap on
 * its control would do. Press, Down and Up each run the frames that let the gym handle the key, so
 * results can be checked as soon as they return. A key works only while its control could be
 * tapped: a locked tab, an unlit button, an open popup or the tutorial's mask holds it back. Tests
 * of such refusals first give the player plenty of money where a price could be the reason
 * instead.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Shell;
using IdleLift.Shop;

namespace IdleLift.Tests.Gym;

/// <summary>The gym played from the keyboard: each key is a tap on its control, through the real scene.</summary>
public class KeyboardPlayTests
{
    const int Exercise = TrainingStation.Exercise, Speed = TrainingStation.Speed, Weight = TrainingStation.Weight;

    /// <summary>Presses the key for one frame and lets it go.</summary>
    static void Press(GymHost gym, Key key)
    {
        Down(gym, key);
        Up(gym, key);
    }

    /// <summary>
    /// Sets both the press of this frame and the held state, and leaves the key held. The repeat
    /// tests let time run between this and Up.
    /// </summary>
    static void Down(GymHost gym, Key key)
    {
        gym.Host.Engine.Input.PressKey(key);
        gym.Host.Engine.Input.HoldKey(key, true);
        gym.Host.Frame();
    }

    static void Up(GymHost gym, Key key)
    {
        gym.Host.Engine.Input.HoldKey(key, false);
        gym.Host.Frame();
    }

    /// <summary>The gym of a player whose save has the stations up to <paramref name="unlocked"/> open.</summary>
    static GymHost Unlocked(int unlocked)
    {
        var disk = new MemoryDisk();
        var prefs = new MemoryPreferences(disk);
        // The number is the index of the last open station, counted from 0: 0 opens Arm alone, 1
        // adds Leg and 5 opens all six.
        prefs.SetInt("numPartUnlock", unlocked);
        // The value must be on the disk before the gym starts, because GymHost is handed the disk
        // and not these preferences.
        prefs.Flush();
        return new GymHost(disk);
    }

    static GameObject ShopPopup(GymHost gym) => gym.Host.FindObjectOfType<PopupShop>()!.ShopPopup!;

    [Theory]
    [InlineData(Key.Q, Exercise)]
    [InlineData(Key.W, Speed)]
    [InlineData(Key.E, Weight)]
    public void Q_W_E_buy_the_open_stations_three_upgrades_and_spend_their_price(Key key, int track)
    {
        using var gym = Unlocked(1);
        Press(gym, Key.D2); // Leg
        gym.Host.Advance(1f); // the panel strip slides over to it
        var leg = gym.Station(1);
        gym.Ui.energyCurrent = 1e6;
        // Read before the key is pressed, since after the purchase Cost answers for the next
        // level.
        float price = leg.Cost(track);

        Press(gym, key);

        Assert.Equal(1, leg.Level(track));
        Assert.Equal(1e6 - price, gym.Ui.energyCurrent, 3);
        for (int t = 0; t < 3; t++)
            if (t != track) Assert.Equal(0, leg.Level(t));
        Assert.Equal(0, gym.Station(0).Level(track)); // Arm's tab is not the open one
    }

    [Theory]
    [InlineData(Key.D1, 0)]
    [InlineData(Key.D3, 2)]
    [InlineData(Key.D6, 5)]
    public void A_digit_opens_its_unlocked_station_tab(Key key, int station)
    {
        using var gym = Unlocked(5);
        // Starts on tab 4, which no row asks for, so the tab can only match if the key moved it.
        // Digit n opens index n - 1, as D3 opens 2.
        gym.Ui.OpenTab(4);
        Press(gym, key);
        Assert.Equal(station, gym.Data.numPartOpening);
        Assert.Equal(station, gym.Ui.tabSave);
    }

    [Fact]
    public void A_digit_on_a_locked_tab_does_what_its_tap_does_and_keeps_the_open_station()
    {
        using var gym = new GymHost(); // only Arm is open
        Press(gym, Key.D4);
        Assert.Equal(3, gym.Data.numPartOpening); // the locked face with what unlocks it, as a tap shows
        // numPartOpening follows the tab on view, while tabSave keeps the last unlocked station,
        // so the two differ on a locked tab.
        Assert.Equal(0, gym.Ui.tabSave);
        gym.Ui.energyCurrent = 1e6;
        Press(gym, Key.Q); // the locked face has no price buttons
        Assert.Equal(0, gym.Station(3).Level(Exercise));
        Assert.Equal(1e6, gym.Ui.energyCurrent);
    }

    [Fact]
    public void Space_taps_the_character()
    {
        using var gym = new GymHost();
        var player = PlayerController.Instance;
        // Taken before the tap, which multiplies the animation's speed by speedTap.
        float rest = player.anim!.speed;
        gym.Host.PointerMove(gym.Host.CenterOf(gym.Ui.buttonLevelPlayer!.transform.Path)); // wherever the mouse is
        Press(gym, Key.Space);
        Assert.True(player.isTap);
        Assert.Equal(player.speedTap * rest, player.anim.speed, 3);
        Assert.True(gym.Host.Log.Contains("ZOK-InitTapFX"));
    }

    [Fact]
    public void L_opens_the_level_up_only_while_the_level_button_is_lit()
    {
        using var gym = new GymHost();
        Press(gym, Key.L);
        Assert.False(gym.Ui.popupLevelUp!.activeSelf);

        gym.Ui.expCurrent = gym.Ui.expMax;
        gym.Host.Frame(); // the bar shows full and lights the button
        Press(gym, Key.L);
        Assert.True(gym.Ui.popupLevelUp.activeSelf);
    }

    [Fact]
    public void S_opens_the_shop_and_then_no_key_reaches_the_gym_under_it()
    {
        using var gym = new GymHost();
        Press(gym, Key.S);
        Assert.True(ShopPopup(gym).activeInHierarchy);
        Assert.NotNull(PopupLayer.Top);

        // With money for every price and all stations unlocked, only the open popup can be what
        // stops these keys.
        gym.Ui.energyCurrent = 1e6;
        gym.Data.numPartUnlock = 5;
        foreach (var key in (Key[])[Key.Q, Key.W, Key.E, Key.D3, Key.Space])
            Press(gym, key);
        Assert.Equal(1e6, gym.Ui.energyCurrent);
        Assert.Equal(0, gym.Data.numPartOpening);
        Assert.False(PlayerController.Instance.isTap);
    }

    /// <summary>
    /// One purchase comes with the press and one at each of 0.40, 0.55, 0.70 and 0.85 s, which
    /// makes level 5. The looks at 0.36, 0.42 and 0.87 s fall between those moments.
    /// </summary>
    [Fact]
    public void A_held_key_buys_again_after_0_4_s_then_every_0_15_s_and_stops_when_let_go()
    {
        using var gym = new GymHost();
        var arm = gym.Station(0);
        gym.Ui.energyCurrent = 1e9;
        Down(gym, Key.Q);
        Assert.Equal(1, arm.Level(Exercise));
        gym.Host.Advance(0.36f);
        Assert.Equal(1, arm.Level(Exercise));
        gym.Host.Advance(0.06f); // 0.42 s held
        Assert.Equal(2, arm.Level(Exercise));
        gym.Host.Advance(0.45f); // 0.87 s: repeats at 0.55, 0.70, 0.85
        Assert.Equal(5, arm.Level(Exercise));
        Up(gym, Key.Q);
        // Long enough for several more repeats if the key still counted as held.
        gym.Host.Advance(1f);
        Assert.Equal(5, arm.Level(Exercise));
    }

    [Fact]
    public void A_held_key_buys_only_what_the_wallet_holds()
    {
        using var gym = new GymHost();
        var arm = gym.Station(0);
        gym.Ui.energyCurrent = 0;
        Press(gym, Key.Q);
        Assert.Equal(0, arm.Level(Exercise));

        gym.Ui.energyCurrent = arm.Cost(Exercise) * 1.5; // one price, not two
        Down(gym, Key.Q);
        // The hold covers eight repeats, from 0.40 s to 1.45 s, and each must be refused, because
        // the first purchase leaves only half a price.
        gym.Host.Advance(1.5f);
        Up(gym, Key.Q);
        Assert.Equal(1, arm.Level(Exercise));
        Assert.True(gym.Ui.energyCurrent < arm.Cost(Exercise));
    }

    [Fact]
    public void Under_the_tutorials_mask_only_the_control_it_asks_for_answers()
    {
        using var gym = new GymHost(newPlayer: true); // the first step asks for a tap on the character
        gym.Ui.energyCurrent = 1e6;
        foreach (var key in (Key[])[Key.S, Key.Q, Key.D1])
            Press(gym, key);
        Assert.False(ShopPopup(gym).activeInHierarchy);
        Assert.Equal(0, gym.Station(0).Level(Exercise));
        Assert.Equal(0, TutorialManager.Instance!.tutorialStep);

        // The same kind of key press gets through when the step asks for it, so the refusals above
        // come from the mask and not from dead input.
        Press(gym, Key.Space);
        Assert.Equal(1, TutorialManager.Instance.tutorialStep);
    }
}
