/*
 * Runs a settings panel whose music, sound and vibration switches live in Prefs. Start reads the
 * stored values and sets up the controls for the chosen style. A press handler passes the opposite
 * state to a method that repaints and stores it, then flips its own isOn field. With sliding
 * knobs, the music and sound handlers also clear a canInteract flag, which the slide sets again on
 * arrival, so presses in between are ignored.
 */
using IdleLift.Platform;

namespace IdleLift.Shell;

public enum SettingType { IphoneBar = 0, CommonOnOff = 1 }

public enum SettingElements { Sound = 0, Music = 1, Vibrate = 2 }

/// <summary>
/// A self-contained settings panel with its own three stored switches, kept inverted (0 on, 1 off) and apart from the
/// progress record's: sliding knobs (<see cref="SettingType.IphoneBar"/>) or pictures (<see cref="SettingType.CommonOnOff"/>).
/// </summary>
public sealed class SettingsPopupController : Component
{
    public const string MusicKey = Save.SaveKeys.MusicStateName, SoundKey = Save.SaveKeys.SoundStateName,
        VibrateKey = Save.SaveKeys.VibrateStateName;
    const float PressSlide = 0.3f;

    public SettingType currentSettingType = SettingType.CommonOnOff;
    public bool isMusicOn = true, isSoundOn = true, isVibrateOn = true;
    /// <summary>
    /// False while a knob is on its way; the end of the slide sets it back to true.
    /// </summary>
    public bool canInteractSound = true, canInteractMusic = true, canInteractVibrate = true;
    /// <summary>x: the knob's local x when off; y: when on.</summary>
    public System.Numerics.Vector2 posLeftRight = new(-45, 45);
    public Image? shapeSound, shapeMusic, shapeVibrate, btnSound, btnMusic;
    public Sprite? shapeOn, shapeOff, musicOn, musicOff, vibrateOn, vibrateOff;

    protected internal override void Start()
    {
        // A missing key reads as 0, which means on, so a switch that was never touched starts on.
        isMusicOn = Prefs.GetInt(MusicKey, 0) == 0;
        isSoundOn = Prefs.GetInt(SoundKey, 0) == 0;
        isVibrateOn = Prefs.GetInt(VibrateKey, 0) == 0;
        if (currentSettingType == SettingType.CommonOnOff)
        {
            SetPicture(btnMusic, isMusicOn ? musicOn : musicOff);
            SetPicture(shapeVibrate, isVibrateOn ? vibrateOn : vibrateOff);
        }
        else
        {
            Place(btnMusic, isMusicOn);
            Place(btnSound, isSoundOn);
        }
    }

    public void musicInteract()
    {
        if (currentSettingType == SettingType.IphoneBar)
        {
            if (!canInteractMusic) return;
            // Cleared before the slide starts, because Slide calls back at once when there is no
            // knob. Clearing it afterwards would leave the switch locked.
            canInteractMusic = false;
            musicInteract(!isMusicOn, PressSlide);
        }
        else ElementInteract(SettingElements.Music, !isMusicOn, PressSlide);
        // Flipped last, since the calls above work out the new state from the old one: true passes
        // false, stores 1, and then becomes false here.
        isMusicOn = !isMusicOn;
    }

    public void soundInteract()
    {
        if (!canInteractSound) return;
        canInteractSound = false;
        soundInteract(!isSoundOn, PressSlide);
        isSoundOn = !isSoundOn;
    }

    public void VibrateInteract()
    {
        ElementInteract(SettingElements.Vibrate, !isVibrateOn, PressSlide);
        isVibrateOn = !isVibrateOn;
    }

    /// <summary>
    /// Slides, repaints and stores the given state but leaves isMusicOn alone, so a direct caller
    /// has to keep that field in step.
    /// </summary>
    public void musicInteract(bool turnOn, float timeMove)
    {
        if (currentSettingType != SettingType.IphoneBar) return;
        Slide(btnMusic, turnOn, timeMove, () => canInteractMusic = true);
        SetPicture(shapeMusic, turnOn ? shapeOn : shapeOff);
        Prefs.SetInt(MusicKey, turnOn ? 0 : 1);
    }

    public void soundInteract(bool turnOn, float timeMove)
    {
        // No slide runs in the picture style, so the flag is released here; otherwise the next
        // sound press would be ignored.
        if (currentSettingType != SettingType.IphoneBar) { canInteractSound = true; return; }
        Slide(btnSound, turnOn, timeMove, () => canInteractSound = true);
        SetPicture(shapeSound, turnOn ? shapeOn : shapeOff);
        Prefs.SetInt(SoundKey, turnOn ? 0 : 1);
        // The host may supply no volume hook, in which case only the stored value changes.
        engine.HostServices.SetMasterVolume?.Invoke(turnOn ? 1 : 0); // the whole game's volume
    }

    /// <summary>
    /// timeMove matters only to sliding knobs; pictures swap at once. The state is stored in either
    /// style, so turning music off writes 1 under MusicKey. The isOn fields are left to the caller.
    /// </summary>
    public void ElementInteract(SettingElements element, bool turnOn, float timeMove)
    {
        if (currentSettingType == SettingType.CommonOnOff)
        {
            if (element == SettingElements.Vibrate) SetPicture(shapeVibrate, turnOn ? vibrateOn : vibrateOff);
            else if (element == SettingElements.Music) SetPicture(btnMusic, turnOn ? musicOn : musicOff);
        }
        else if (element == SettingElements.Music)
        {
            Slide(btnMusic, turnOn, timeMove, () => canInteractMusic = true);
            SetPicture(shapeMusic, turnOn ? shapeOn : shapeOff);
        }
        else
        {
            Slide(btnSound, turnOn, timeMove, () => canInteractSound = true);
            SetPicture(shapeSound, turnOn ? shapeOn : shapeOff);
        }
        string key = element switch { SettingElements.Sound => SoundKey, SettingElements.Music => MusicKey, _ => VibrateKey };
        Prefs.SetInt(key, turnOn ? 0 : 1);
    }

    public void QuitGame() => engine.RequestQuit();

    public void QuitGameAfterDelay() => StartRoutine(QuitLater());

    /// <summary>
    /// The two one-second waits add up to a quit about two seconds after the call.
    /// </summary>
    System.Collections.IEnumerator QuitLater()
    {
        yield return new WaitForSeconds(1);
        yield return new WaitForSeconds(1);
        engine.RequestQuit();
    }

    /// <summary>
    /// Jumps the knob to its resting X without a slide, for the first drawing: 45 for on and -45
    /// for off with the default posLeftRight. Y and Z stay as they were.
    /// </summary>
    void Place(Image? knob, bool on)
    {
        if (knob != null) knob.transform.localPosition = knob.transform.localPosition with { X = on ? posLeftRight.Y : posLeftRight.X };
    }

    void Slide(Image? knob, bool on, float seconds, Action arrived)
    {
        // With no knob there is no slide to finish, so the callback runs now and the caller's flag
        // is still released.
        if (knob == null) { arrived(); return; }
        knob.transform.DoLocalMoveX(on ? posLeftRight.Y : posLeftRight.X, seconds).OnComplete(arrived);
    }

    static void SetPicture(Image? image, Sprite? sprite)
    {
        // A missing sprite leaves the current picture in place instead of blanking it.
        if (image != null && sprite != null) image.sprite = sprite;
    }
}
