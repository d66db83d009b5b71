/*
 * Opens the settings and exit popups in a full gym by clicking their canvas paths, and checks the
 * switches against three places: the live audio sources, the progress record in gym.Data and the
 * stored preferences. Music and sound are written to the preferences as soon as they are tapped,
 * while the other switches wait in the progress record until a pause or restart saves it. After a
 * click the tests advance 0.3 s so that the popup or knob can finish moving before its state is
 * read. Restart and Kill rebuild the gym, so Settings and Audio are looked up afresh on each use.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Services;
using IdleLift.Shell;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.AppShell;

/// <summary>The settings and exit popups in the real gym.</summary>
public class SettingsTests : IDisposable
{
    /// <summary>
    /// A new gym for every test case, because xUnit creates the class again each time. A switch
    /// turned off in one case therefore does not carry over into the next.
    /// </summary>
    readonly GymHost gym = new();

    public void Dispose() => gym.Dispose();

    PopupSetting Settings => gym.Ui.popupSetting!;
    AudioManager Audio => AudioManager.Instance!;

    /// <summary>
    /// Leaves the card open and settled, which Tap needs: its click path runs through the open
    /// card.
    /// </summary>
    void OpenSettings()
    {
        gym.Host.Click("Canvas/Setting");
        gym.Host.Advance(0.3f);
        Assert.True(Settings.gameObject.activeSelf);
    }

    /// <summary>
    /// Flips the row's switch from whatever state it is in, so two taps on the same row bring it
    /// back to where it started.
    /// </summary>
    void Tap(string row)
    {
        gym.Host.Click($"SettingsCanvas/PopupSetting/Card/{row}/Switch");
        gym.Host.Advance(0.3f);
    }

    /// <summary>Each button under the switches opens a popup in the settings card's place; its cross brings the
    /// card back, so two cards never show at once.</summary>
    [Theory]
    [InlineData("Statistics", "SettingsCanvas/PopupStatistics")]
    [InlineData("Progress", "ProgressCanvas/PopupProgress")]
    [InlineData("Backups", "BackupsCanvas/PopupBackups")]
    [InlineData("SaveCode", "BackupsCanvas/PopupCarrySave")]
    public void A_popup_opened_from_the_settings_stands_in_for_its_card_until_it_closes(string button, string popup)
    {
        OpenSettings();
        // The card is looked up while it is showing and the reference kept, so that its visibility
        // can still be read once the popup has taken its place.
        var card = gym.Host.Find("SettingsCanvas/PopupSetting/Card");
        gym.Host.Click($"SettingsCanvas/PopupSetting/Card/{button}");
        gym.Host.Advance(0.3f);
        Assert.True(gym.Host.Find(popup).activeSelf);
        Assert.False(card.activeInHierarchy);

        gym.Host.Click($"{popup}/Card/Close");
        gym.Host.Advance(0.3f);
        Assert.False(gym.Host.Find(popup).activeSelf);
        Assert.True(card.activeInHierarchy);
        // The settings popup itself has to count as open again, not merely have its card visible,
        // or its own close button would have nothing to close.
        Assert.True(Settings.transition!.IsOpen);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, 0)]
    public void The_gym_starts_with_both_channels_at_the_saved_switches(int music, int sound)
    {
        gym.Data.musicStatus = music;
        gym.Data.soundStatus = sound;
        // The values are set in the data alone. The restart saves them and loads them into a new
        // gym, so the volumes read below come from storage and not from a live change.
        gym.Restart(); // the progress record stores them on the way out
        // The switch value doubles as the volume: 1 is full and 0 is silent. The four rows cover
        // every mix, which would reveal one channel reading the other's switch.
        Assert.Equal(music, Audio.musicSource!.volume);
        Assert.Equal(sound, Audio.soundSource!.volume);
        Assert.Equal(sound, AudioManager.SoundVolume);

        // Nothing later in the session puts them back to the defaults: the first coin lands at the switch's volume.
        gym.Host.Advance(5);
        Assert.Equal("soundCoin", Audio.LastPlayed!.name);
        Assert.Equal(music, Audio.musicSource.volume);
        Assert.Equal(sound, Audio.soundSource.volume);
    }

    [Fact]
    public void Music_off_stays_off_through_every_video_restore_and_the_next_start()
    {
        OpenSettings();
        Tap("Music");
        Assert.Equal(0, Audio.musicSource!.volume);
        Assert.Equal("Off", Settings.textMusicStatus!.text);

        // What every rewarded video does around the ad.
        AudioManager.SetMusicVolume(0);
        // Restoring has to go back to the saved switch, here 0. Going back to a fixed volume of 1
        // would turn the music on again for a player who had switched it off.
        AudioManager.RestoreMusic();
        Assert.Equal(0, Audio.musicSource.volume);
        Assert.Equal(0, AudioManager.MusicVolume);

        gym.Restart();
        Assert.Equal(0, AudioManager.Instance!.musicSource!.volume);
        // The new popup must draw the off state from the saved value, since nobody has tapped its
        // switch in this run.
        Assert.False(gym.Ui.popupSetting!.iconMusic!.activeSelf);
        Assert.True(gym.Ui.popupSetting.imageMusicOff!.activeSelf);
    }

    [Fact]
    public void Sound_off_silences_the_effects_channel_and_on_brings_it_back()
    {
        OpenSettings();
        Tap("Sound");
        Assert.Equal(0, Audio.soundSource!.volume);
        // The settings are closed first because the upgrade button pressed below lies in the gym
        // behind them. The 1e6 of energy makes sure that the upgrade can be paid for.
        Settings.OnClickClose();
        gym.Host.Advance(0.3f);
        gym.Ui.energyCurrent = 1e6;
        gym.Host.Frame();
        gym.Press(0, 0); // an upgrade still puts its jingle on the channel, at volume 0
        Assert.Equal("upgradeClick", Audio.LastPlayed!.name);
        OpenSettings();
        Tap("Sound");
        Assert.Equal(1, Audio.soundSource.volume);
    }

    [Theory]
    [InlineData("Music", "musicStatus", true)]
    [InlineData("Sound", "soundStatus", true)]
    [InlineData("Vibration", "vibrationStatus", false)]
    [InlineData("Reminders", "notiStatus", false)]
    [InlineData("Feedback", "feedbackStatus", false)]
    public void Music_and_sound_are_stored_at_once_the_others_at_the_next_save(string row, string key, bool atOnce)
    {
        OpenSettings();
        Tap(row);
        // The default of 1 covers a key that has not been written yet, so a deferred switch reads
        // 1 here either way. Music and sound must already read 0.
        Assert.Equal(atOnce ? 0 : 1, gym.Prefs.GetInt(key, 1));
        gym.Host.Pause(true); // the progress record saves when the game goes to the background
        Assert.Equal(0, gym.Prefs.GetInt(key, 1));
    }

    [Theory]
    [InlineData("Vibration")]
    [InlineData("Reminders")]
    [InlineData("Feedback")]
    public void A_switch_knob_sits_at_30_when_on_and_slides_to_minus_30_when_off(string row)
    {
        OpenSettings();
        // Maps the row's name in the scene to the icon field that slides. Feedback takes the
        // default arm, so a new row added to the data needs an arm of its own.
        var icon = row switch { "Vibration" => Settings.iconVibration, "Reminders" => Settings.iconNoti, _ => Settings.iconFeedback };
        Assert.Equal(30, icon!.transform.localPosition.X, 1);
        Tap(row);
        // The knob's x is compared to one decimal, which allows for a small remainder of the slide
        // after the 0.3 s that Tap waits.
        Assert.Equal(-30, icon.transform.localPosition.X, 1);
        Tap(row);
        Assert.Equal(30, icon.transform.localPosition.X, 1);
    }

    [Fact]
    public void Vibration_switched_off_and_the_game_killed_before_a_save_is_back_on()
    {
        OpenSettings();
        Tap("Vibration");
        Assert.Equal(PopupSetting.KnobOff, gym.Ui.popupSetting!.iconVibration!.transform.localPosition.X, 1);
        Assert.Equal("Off", Settings.textVibrationStatus!.text);
        // Kill ends the run without the save that a pause or restart makes, so the tap exists in
        // memory alone and is lost. The stored value still says on, and both the data and the knob
        // must show that.
        gym.Host.Kill();
        gym.Host.Frame();
        Assert.Equal(1, gym.Data.vibrationStatus);
        Assert.Equal(PopupSetting.KnobOn, gym.Ui.popupSetting!.iconVibration!.transform.localPosition.X, 1);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("https://example.com/\n--new-window")]
    [InlineData("")]
    public void A_link_that_cannot_open_says_so_on_the_screen(string url)
    {
        // The notice is one text field shared with the connection warning. It has to be hidden at
        // the start for the check after the failed link to mean anything.
        var notice = gym.Ui.textCheckInternet!;
        Assert.False(notice.gameObject.activeSelf);
        // The rows are a scheme other than the web's, a web address with a line break in it, and
        // an empty string. All three are refused, and the refusal is reported on screen as well as
        // in the return value.
        Assert.False(ShellLinks.Open(url));
        Assert.True(notice.gameObject.activeInHierarchy, "the player heard nothing of the link");
        Assert.Equal(ShellLinks.CannotOpenText, notice.text);
        // The connection notice still says its own line afterwards.
        gym.Ui.ShowCheckInternetConnetion();
        Assert.Equal(GameUIManager.CheckInternetText, notice.text);
    }

    [Fact]
    public void Privacy_opens_the_address_from_the_settings_and_close_plays_its_click()
    {
        OpenSettings();
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/Privacy");
        Assert.Equal(ShellSettings.Current.privacyUrl, ShellLinks.LastOpened);
        gym.Host.Click("SettingsCanvas/PopupSetting/Card/Close");
        gym.Host.Advance(0.3f);
        Assert.False(Settings.gameObject.activeSelf);
        Assert.Equal("closeClick", Audio.LastPlayed!.name);
    }

    [Fact]
    public void Back_asks_to_quit_back_again_stays_and_yes_quits_five_seconds_later()
    {
        var exit = gym.Ui.popupExit!;
        // The key is handled during the frame that follows the press, and the 0.3 s then let the
        // popup finish opening or closing before the next key.
        void Back(Key key)
        {
            gym.Host.Engine.Input.PressKey(key);
            gym.Host.Frame();
            gym.Host.Advance(0.3f);
        }
        Back(Key.Escape);
        Assert.True(exit.gameObject.activeSelf);
        // Escape and Back act as the same key: one opens the popup and the other closes it.
        // Closing it this way must not count as a yes.
        Back(Key.Back);
        Assert.False(exit.gameObject.activeSelf, "the back key over the exit popup did not stay");
        Assert.False(gym.Host.Engine.QuitRequested);
        Back(Key.Escape);
        Assert.True(exit.gameObject.activeSelf);
        // Opening the popup a second time has to reuse the first one. A copy per press would pile
        // up in the scene.
        Assert.Single(gym.Host.Engine.FindObjectsOfType<PopupExit>());

        gym.Host.Click("SettingsCanvas/PopupExit/Card/Yes");
        Assert.True(exit.PopUpShowIntertisal!.activeSelf);
        Assert.Contains(TelemetryLog.Current.Snapshot(), e => e.Name == "gameexit");
        // The interstitial panel is up during the wait. 4.9 s is just short of the five seconds
        // and 5.1 s just past them, which pins the delay to within 0.2 s.
        gym.Host.Advance(4.9f);
        Assert.False(gym.Host.Engine.QuitRequested);
        gym.Host.Advance(0.2f);
        Assert.True(gym.Host.Engine.QuitRequested);
    }

    [Fact]
    public void Cancel_hides_the_exit_popup_and_nothing_quits()
    {
        gym.Ui.OnBackKey();
        gym.Host.Advance(0.3f);
        gym.Host.Click("SettingsCanvas/PopupExit/Card/Cancel");
        // 6 s is longer than the delay after a yes, so a quit started by mistake would have
        // happened by now.
        gym.Host.Advance(6);
        Assert.False(gym.Ui.popupExit!.gameObject.activeSelf);
        Assert.False(gym.Host.Engine.QuitRequested);
    }
}
