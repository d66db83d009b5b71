using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Shell;

/// <summary>
/// The settings popup's five switches, the number notation and the privacy link. Music and sound take effect and are stored at once;
/// vibration, reminders and feedback only flip the progress record's value, which its next save keeps.
/// </summary>
public sealed class PopupSetting : SlotComponent
{
    /// <summary>Where a sliding switch's knob rests, either side of its track's middle.</summary>
    public const float KnobOn = 30, KnobOff = -30;
    public const float SlideSeconds = 0.2f;

    public static PopupSetting? Instance => Slot<PopupSetting>.Value;

    public GameObject? iconMusic, iconSound, iconVibration, iconNoti, iconFeedback;
    public GameObject? imageMusicOff, imageSoundOff, imageVibrationOff, imageNotiOff, imageFeedbackOff;
    public Label? textMusicStatus, textSoundStatus, textVibrationStatus, textNotiStatus, textNotation;
    public PopupTransition? transition;

    protected internal override void Awake() => TakeSlot(this);

    static DataManager? Data => DataManager.Instance;

    public void Open()
    {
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
        ShowKnob(dm.feedbackStatus, iconFeedback, imageFeedbackOff, null);
        if (textNotation != null) textNotation.text = NumberNotation.Sample(NumberNotation.Current);
    }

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

    static int Slide(int status, GameObject? icon, GameObject? off, Label? label)
    {
        int now = status != 0 ? 0 : 1;
        icon?.transform.DoLocalMoveX(now == 1 ? KnobOn : KnobOff, SlideSeconds).SetEase(Ease.Linear);
        off?.SetActive(now == 0);
        if (label != null) label.text = Caption(now);
        return now;
    }

    /// <summary>Letters, scientific, engineering, letters again: stored at once, and every amount on screen
    /// redraws in it from the next frame.</summary>
    public void OnClickNotation()
    {
        var next = NumberNotation.Next(NumberNotation.Current);
        NumberNotation.Set(next);
        if (textNotation != null) textNotation.text = NumberNotation.Sample(next);
        AudioManager.PlayButtonClick();
    }

    public void OnClickStatistics()
    {
        PopupStatistics.Instance?.Open();
        StandIn(PopupStatistics.Instance?.transition);
    }

    public void OnClickProgress()
    {
        PopupProgress.Instance?.Open();
        StandIn(PopupProgress.Instance?.transition);
    }

    public void OnClickBackups() => StandIn(SaveCare.ShowBackups().transition);

    public void OnClickSaveCode() => StandIn(SaveCare.ShowCarrySave().transition);

    /// <summary>The popups these buttons open take the settings card's place until they close.</summary>
    void StandIn(PopupTransition? popup)
    {
        if (popup != null && transition != null) popup.StandIn(transition);
    }

    public void OnClickPrivacy() => ShellLinks.Open(ShellSettings.Current.privacyUrl);

    public void OnClickClose()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
        AudioManager.PlayCloseClick();
    }
}
