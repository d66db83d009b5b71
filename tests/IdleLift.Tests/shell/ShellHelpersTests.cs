/*
 * Tests helpers that need no gym on a headless engine with a single empty scene: SceneController,
 * SettingsPopupController and SoundManager. The components are added to fresh objects and given a
 * frame to start before they are used, and timed behaviour is checked by advancing the host.
 * SceneController keeps its state in static members, so the tests that use it depend on the
 * current engine and must leave its Load hook empty behind them.
 */
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Tests.AppShell;

/// <summary>The scene switcher, the self-contained settings panel and the fight's sound player, on a bare engine.</summary>
public class ShellHelpersTests : IDisposable
{
    /// <summary>
    /// Scene 0 has a builder that does nothing, so whatever a test finds in the engine it has put
    /// there itself.
    /// </summary>
    readonly HeadlessHost host = new(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Opening_the_current_scene_again_loads_nothing_and_a_new_one_clears_the_scenes_on_top()
    {
        var loads = new List<(string, bool)>();
        // Load replaces the real loading, so the calls can be recorded without any scene being
        // registered. The flag is true for a scene opened on top and false for one that replaces
        // the current scene.
        SceneController.Load = (name, onTop) => loads.Add((name, onTop));
        try
        {
            // Five calls lead to two loads. Test is already taken as the current scene, and the
            // second "Shop" and second "Gym" are repeats.
            SceneController.OpenScene(AllSceneName.Test);
            SceneController.OpenSubScene("Shop");
            SceneController.OpenSubScene("Shop");
            SceneController.OpenScene("Gym");
            SceneController.OpenScene("Gym");
            Assert.Equal([("Shop", true), ("Gym", false)], loads);
            Assert.Empty(SceneController.ListCurrentSubScene);
            // Load is static and would outlast this test, so it is cleared even when an assertion
            // fails. Left set, it would keep later tests from reaching the real scenes.
            Assert.Equal("Gym", SceneController.CurrentScene);
        }
        finally { SceneController.Load = null; }
    }

    [Fact]
    public void The_switcher_loads_its_scenes_through_the_games_own_scenes()
    {
        // A second host whose scenes each create one named object, so that finding the object
        // proves that the scene was built. With no Load hook set, SceneController goes to this
        // game's own scenes.
        using var game = new HeadlessHost(GameCanvas.Size, s =>
        {
            s.Register(0, "Loading", e => new GameObject(e, "LoadingThing"));
            s.Register(1, "Gym", e => new GameObject(e, "GymThing"));
            s.Register(2, "Shop", e => new GameObject(e, "ShopThing"));
        }, 0);
        SceneController.OpenScene("Gym");
        game.Frame();
        Assert.Equal("Gym", game.Engine.Scenes.ActiveName);
        var gym = game.Find("GymThing");

        SceneController.OpenSubScene("Shop");
        // The scene on top is built during the call, so its object can be found without a frame.
        // Replacing or closing a scene takes effect at the next frame, hence the Frame calls
        // elsewhere in this test.
        var shop = game.Find("ShopThing");
        Assert.Equal(["Shop"], SceneController.ListCurrentSubScene);
        SceneController.CloseSubScene("Shop");
        game.Frame();
        Assert.True(shop.IsDestroyed);
        Assert.False(gym.IsDestroyed); // the scene under it stays

        SceneController.OpenSubScene("Shop");
        var shopAgain = game.Find("ShopThing");
        // Reopening builds a new object. A reference kept from before the close points at a
        // destroyed one.
        Assert.NotSame(shop, shopAgain);
        SceneController.OpenScene("Loading"); // replacing the scene takes the one on top with it
        game.Frame();
        Assert.Equal("Loading", game.Engine.Scenes.ActiveName);
        Assert.True(shopAgain.IsDestroyed);
        Assert.Empty(SceneController.ListCurrentSubScene);

        SceneController.OpenScene("NoSuchScene"); // a wrong name is logged, and the open scene stays
        game.Frame();
        Assert.Equal("Loading", game.Engine.Scenes.ActiveName);
        Assert.Contains(game.Log.Lines(), l => l.Contains("No scene is named 'NoSuchScene'"));
    }

    [Theory]
    [InlineData(SettingElements.Music, SettingsPopupController.MusicKey)]
    [InlineData(SettingElements.Sound, SettingsPopupController.SoundKey)]
    [InlineData(SettingElements.Vibrate, SettingsPopupController.VibrateKey)]
    public void The_panel_stores_its_switches_inverted(SettingElements element, string key)
    {
        var panel = new GameObject(host.Engine, "Panel").AddComponent<SettingsPopupController>();
        host.Frame();
        // The stored value means "off": switching the element off writes 1 and switching it on
        // writes 0. The default of -1 would expose a key that was never written.
        panel.ElementInteract(element, false, 0.3f);
        Assert.Equal(1, host.Prefs.GetInt(key, -1));
        panel.ElementInteract(element, true, 0.3f);
        Assert.Equal(0, host.Prefs.GetInt(key, -1));
    }

    [Fact]
    public void The_panels_delayed_quit_comes_2_s_after_the_call()
    {
        var panel = new GameObject(host.Engine, "Panel").AddComponent<SettingsPopupController>();
        host.Frame();
        panel.QuitGameAfterDelay();
        host.Advance(1.9f);
        // 1.9 s is before the quit and 2.1 s after it, so the delay may not drift by more than a
        // tenth of a second either way.
        Assert.False(host.Engine.QuitRequested);
        host.Advance(0.2f);
        Assert.True(host.Engine.QuitRequested);
    }

    [Fact]
    public void A_sliding_sound_switch_takes_no_second_press_until_its_knob_arrives()
    {
        // The component is configured before it is added, so the bar style with its sliding knob
        // is already chosen when the panel starts.
        var panel = new GameObject(host.Engine, "Panel").AddComponent(new SettingsPopupController { currentSettingType = SettingType.IphoneBar });
        panel.btnSound = Ui.Panel(Ui.Canvas("C").transform, "Knob", Anchor.Center, default, new(40, 40), Color.White);
        host.Frame();
        panel.soundInteract();
        // Comes while the knob is still moving and must be ignored. If it counted, the sound would
        // be on again and the next assertion would fail.
        panel.soundInteract();
        Assert.False(panel.isSoundOn);
        // 0.4 s lets the knob reach its off position at -45, and from then on a press counts
        // again.
        host.Advance(0.4f);
        Assert.Equal(-45, panel.btnSound.transform.localPosition.X, 1);
        panel.soundInteract();
        Assert.True(panel.isSoundOn);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_fight_sound_player_starts_muted_where_the_switches_are_off(bool music, bool sound)
    {
        GameSave.MusicStatus = music;
        GameSave.SoundStatus = sound;
        var player = new GameObject(host.Engine, "SoundManager").AddComponent<SoundManager>();
        host.Frame();
        // The saved switches are true for on while mute is true for silent, so the values are
        // inverted. The sound switch governs both the interface and the in-game source.
        Assert.Equal((!music, !sound, !sound), (player.bgMusic!.mute, player.uiSound!.mute, player.ingameSound!.mute));
        GameSave.SoundStatus = !sound;
        player.PlaySoundWithClip(player.acPunch);
        // Playing a clip reads the switch again. With sound at first true, the switch is now
        // false, so mute must be true, which equals the old value of sound.
        Assert.Equal(sound, player.ingameSound.mute);
    }
}
