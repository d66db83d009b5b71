using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Rewards;

/// <summary>
/// The free diamond bonus button: offered ("Free") until a video is watched, then waiting a few hours, the button
/// counting the wait down beside its clock. The wait left is saved with the progress record and the time away taken off at start.
/// </summary>
public sealed class DiamondBonusControler : Component
{
    public float timeRemaining = 10;
    public bool timerIsRunning;
    public Transform? objBtnAds;
    public float tempxShow, tempxHide;
    public Label? messageText, freeText;
    public GameObject? clockImage;
    public GameConfigData data = new();
    Shown shownSeconds;

    public float TimeRemaining => timeRemaining;

    float WaitSeconds => data.timeDelayGive * 3600;

    protected internal override void Start() => DefaultInit();

    /// <summary>
    /// The wait left after an absence: a clock moved back adds no wait, and a saved figure above one whole wait
    /// (a damaged store, or a clock moved forward and back) is held to one wait.
    /// </summary>
    public static float Resume(int savedLeft, int secondsAway, float wait)
    {
        float left = Math.Min(savedLeft, wait) - Math.Max(0, secondsAway);
        return left > 0 ? left : 0;
    }

    public void DefaultInit()
    {
        timeRemaining = Resume(GameSave.TimeRemaining, Util.Offline(GameSave.SaveTimeOutGame), WaitSeconds);
        if (timeRemaining > 0)
        {
            timerIsRunning = true;
            if (freeText != null) freeText.text = "Wait";
            clockImage?.SetActive(true);
            Slide(tempxHide);
        }
        else
        {
            Slide(tempxShow);
            if (messageText != null)
                messageText.text = string.Format(CultureInfo.InvariantCulture, "Refresh after {0}h", data.timeDelayGive);
            if (freeText != null) freeText.text = "Free";
            clockImage?.SetActive(false);
            shownSeconds.Forget();
        }
    }

    protected internal override void Update()
    {
        if (!timerIsRunning) return;
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.deltaTime;
            DisplayTime(timeRemaining);
            SlideIfAway(tempxHide);
            return;
        }
        Debug.Log("Time has run out!");
        Slide(tempxShow);
        timeRemaining = 0;
        timerIsRunning = false;
        // The save of the progress record is what clears the stored wait; until then read it as spent.
        GameSave.TimeRemaining = 0;
        DefaultInit();
    }

    public void DisplayTime(float seconds)
    {
        // The label changes once a second: format it only then.
        if (!shownSeconds.Update(Math.Floor(seconds + 1))) return;
        var left = GoldX2Controller.Countdown(seconds);
        if (messageText != null) messageText.text = left;
        // The button says how long the wait is, not only that there is one.
        if (freeText != null) freeText.text = left;
    }

    /// <summary>The short form: minutes below an hour ("05'"), else hours and minutes ("2h05'").</summary>
    public string ShowTime(float seconds)
    {
        double u = seconds + 1d;
        double hours = Math.Floor(u / 3600), minutes = Math.Floor(u % 3600 / 60);
        return hours < 1
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}'", minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0:0}h{1:00}'", hours, minutes);
    }

    /// <summary>Starts the wait after a bonus video.</summary>
    public void ActiveCountTime()
    {
        if (freeText != null) freeText.text = "Wait";
        timeRemaining = WaitSeconds;
        Slide(tempxShow);
        timerIsRunning = true;
        clockImage?.SetActive(true);
    }

    void Slide(float x)
    {
        if (objBtnAds == null) return;
        objBtnAds.DoKill();
        objBtnAds.DoMoveX(x, 1);
        slideTarget = x;
    }

    float slideTarget = float.NaN;

    // Sliding again to where it already goes would restart its tween every frame.
    void SlideIfAway(float x)
    {
        if (slideTarget != x) Slide(x);
    }
}
