/*
 * Shows the progress record's on/off values as switches and writes each press back to the record.
 * Open redraws the rows through LoadSetting before the popup appears, so the player sees what the
 * record holds at that moment. A press goes through FlipPicture or Slide, which repaints the row
 * and returns the new 0 or 1 for the handler to store. Without a DataManager the popup still
 * opens, but the switches do nothing.
 */
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Shell;

/// <summary>
/// The settings popup's five switches and the privacy link. Music and sound take effect and are stored at once;
/// vibration, reminders and feedback only flip the progress record's value, which its next save keeps.
/// </summary>
public sealed class PopupSetting : SlotComponent
{
    /// <summary>Where a sliding switch's knob rests, either side of its track's middle.</summary>
    public const float KnobOn = 30, KnobOff = -30;
    public const float SlideSeconds = 0.2f;

    public static PopupSetting? Instance => Slot<PopupSetting>.Value;

    /// <summary>
    /// SettingsView fills these while building the rows. The drawing methods skip a null one, so a
    /// layout may leave out a picture, knob or caption.
    /// </summary>
    public GameObject? iconMusic, iconSound, iconVibration, iconNoti, iconFeedback;
    public GameObject? imageMusicOff, imageSoundOff, imageVibrationOff, imageNotiOff, imageFeedbackOff;
    public Label? textMusicStatus, textSoundStatus, textVibrationStatus, textNotiStatus, textNotation;
    public PopupTransition? transition;

    protected internal override void Awake() => TakeSlot(this);

    static DataManager? Data => DataManager.Instance;

    public void Open()
    {
        // Drawn before the popup shows, because the record may have changed since it was last
        // open.
        LoadSetting();
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
    }

    public void LoadSetting()
    {
        var dm = Data;
        if (dm == null) return;
        ShowPicture(dm.musicStatus, iconMusic, imageMusicOff, textMusicStatus);
        ShowPicture(dm.soundStatus, iconSound, imageSoundOff, textSoundStatus);
        ShowKnob(dm.vibrationStatus, iconVibration, imageVibrationOff, textVibrationStatus);
        ShowKnob(dm.notiStatus, iconNoti, imageNotiOff, textNotiStatus);
        // Feedback has no caption to update, hence the null label.
        ShowKnob(dm.feedbackStatus, iconFeedback, imageFeedbackOff, null);
    }

    /// <summary>
    /// Any status but 0 counts as on, so a stored 2 shows the icon and hides the off picture. The
    /// icon is also put back at its parent's origin.
    /// </summary>
    static void ShowPicture(int status, GameObject? icon, GameObject? off, Label? label)
    {
        if (icon != null)
        {
            icon.SetActive(status != 0);
            icon.transform.localPosition = Vector3.Zero;
        }
        off?.SetActive(status == 0);
        if (label != null) label.text = Caption(status);
    }

    /// <summary>
    /// Puts the knob in place at once, without the slide a press gives. Only X changes: 30 for on,
    /// -30 for off.
    /// </summary>
    static void ShowKnob(int status, GameObject? icon, GameObject? off, Label? label)
    {
        if (icon != null) icon.transform.localPosition = icon.transform.localPosition with { X = status != 0 ? KnobOn : KnobOff };
        off?.SetActive(status == 0);
        if (label != null) label.text = Caption(status);
    }

    static string Caption(int status) => status != 0 ? "On" : "Off";

    public void OnClickMusic()
    {
        var dm = Data;
        if (dm == null) return;
        // The new status goes into the record before LoadStatusSetting, which is passed no value
        // of its own. The separate GameSave copy is a bool, and comparing with 1 is enough since
        // FlipPicture returns only 0 or 1.
        dm.musicStatus = FlipPicture(dm.musicStatus, iconMusic, imageMusicOff, textMusicStatus);
        AudioManager.LoadStatusSetting();
        GameSave.MusicStatus = dm.musicStatus == 1;
    }

    public void OnClickSound()
    {
        var dm = Data;
        if (dm == null) return;
        dm.soundStatus = FlipPicture(dm.soundStatus, iconSound, imageSoundOff, textSoundStatus);
        AudioManager.LoadStatusSetting();
        GameSave.SoundStatus = dm.soundStatus == 1;
    }

    /// <summary>
    /// Repaints the row for the opposite state and returns it; storing it is the caller's job. The
    /// result is normalised: 0 gives 1, while 1 or any other value gives 0.
    /// </summary>
    static int FlipPicture(int status, GameObject? icon, GameObject? off, Label? label)
    {
        int now = status != 0 ? 0 : 1;
        icon?.SetActive(now == 1);
        off?.SetActive(now == 0);
        if (label != null) label.text = Caption(now);
        return now;
    }

    public void OnClickVibration() { if (Data is { } dm) dm.vibrationStatus = Slide(dm.vibrationStatus, iconVibration, imageVibrationOff, textVibrationStatus); }
    public void OnClickNotification() { if (Data is { } dm) dm.notiStatus = Slide(dm.notiStatus, iconNoti, imageNotiOff, textNotiStatus); }
    public void OnClickFeedback() { if (Data is { } dm) dm.feedbackStatus = Slide(dm.feedbackStatus, iconFeedback, imageFeedbackOff, null); }

    /// <summary>
    /// The off picture, the caption and the returned value change at once; only the knob takes
    /// SlideSeconds to catch up. A second press during the slide therefore flips the new value back
    /// again.
    /// </summary>
    static int Slide(int status, GameObject? icon, GameObject? off, Label? label)
    {
        int now = status != 0 ? 0 : 1;
        icon?.transform.DoLocalMoveX(now == 1 ? KnobOn : KnobOff, SlideSeconds).SetEase(Ease.Linear);
        off?.SetActive(now == 0);
        if (label != null) label.text = Caption(now);
        return now;
    }

    public void OnClickNotation() => Debug.Log("settings: number notation is not in this build yet");

    public void OnClickStatistics() => Debug.Log("settings: statistics are not in this build yet");

    public void OnClickProgress() => Debug.Log("settings: the progress graph is not in this build yet");

    public void OnClickBackups() => Debug.Log("settings: backups are not in this build yet");

    public void OnClickSaveCode() => Debug.Log("settings: carrying a save is not in this build yet");

    public void OnClickPrivacy() => ShellLinks.Open(ShellSettings.Current.privacyUrl);

    public void OnClickClose()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        AudioManager.PlayCloseClick();
    }
}
