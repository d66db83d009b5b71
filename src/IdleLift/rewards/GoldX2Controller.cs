using System.Collections;
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The timed double-gold bonus bought with a video. <see cref="X2Coin"/> is 1 while it runs and 0 otherwise;
/// every money gain paid through the wallet is multiplied by (1 + X2Coin). The seconds left are saved when the
/// gym closes and the time away is taken off at the next start.
/// </summary>
public sealed class GoldX2Controller : SlotComponent
{
    sealed class RunValues { public double x2Coin; }

    public static GoldX2Controller? Instance => Slot<GoldX2Controller>.Value;

    public static double X2Coin
    {
        get => Shared<RunValues>.Value.x2Coin;
        set => Shared<RunValues>.Value.x2Coin = value;
    }

    public const string Placement = "Gold_X2_Reward";

    public float timeDelayX2Gold = 60;
    public float timeRuningX2Gold;
    public bool isShowAdsX2;
    public int x2Coin;

    public Button? BtnX2Gold, btnX2GoldInPopup;
    public GameObject? objX2Use, popupX2Gold;
    public Label? txtTimeX2, txtTimeDefault;
    /// <summary>Runs after a completed video: the scene closes its offer popup here.</summary>
    public Action? onCompleted;
    Routine? readiness;
    Shown shownSeconds;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start()
    {
        if (txtTimeDefault != null) txtTimeDefault.text = "for " + timeDelayX2Gold.ToString(CultureInfo.InvariantCulture) + " sec.";
        BtnX2Gold?.AddListener(BtnX2GoldClick);
        timeRuningX2Gold = Resume(GameSave.TimeRuningX2Gold, Util.Offline(GameSave.SaveTimeOutGame));
        if (timeRuningX2Gold > 0) isShowAdsX2 = true;
        readiness = StartRoutine(Readiness());
    }

    /// <summary>The most a saved timer may hold. A grant is a minute of video or a calendar day's few minutes; a
    /// figure past a day can only be a damaged store.</summary>
    public const int MostSaved = 24 * 3600;

    /// <summary>
    /// Seconds left after an absence: what was saved, whatever granted it (a video's minute, a calendar day's ten),
    /// less the time away. A clock moved back (negative time away) must not add time, and an absurd saved figure
    /// is held to <see cref="MostSaved"/>, with a line in the log.
    /// </summary>
    public static float Resume(int savedLeft, int secondsAway)
    {
        if (savedLeft > MostSaved)
        {
            Debug.LogWarning(LogCategories.GoldX2, "the saved " + savedLeft + " s left is past a day; resuming with " + MostSaved + " s");
            savedLeft = MostSaved;
        }
        float left = (float)savedLeft - Math.Max(0, secondsAway);
        return left > 0 ? left : 0;
    }

    IEnumerator Readiness()
    {
        while (true)
        {
            bool ready = ZOK_CommonScripts.CheckAdsRewardReady();
            if (BtnX2Gold != null) BtnX2Gold.interactable = ready;
            if (btnX2GoldInPopup != null) btnX2GoldInPopup.interactable = ready;
            yield return new WaitForSeconds(1);
        }
    }

    protected internal override void Update()
    {
        if (isShowAdsX2)
        {
            if (timeRuningX2Gold > 0)
            {
                timeRuningX2Gold -= Time.deltaTime;
                DisplayTime(timeRuningX2Gold);
            }
            else isShowAdsX2 = false;
        }
        BtnX2Gold?.gameObject.SetActive(!isShowAdsX2);
        objX2Use?.SetActive(isShowAdsX2);
        int now = isShowAdsX2 ? 1 : 0;
        // Written on a change only: the wallet reads the shared flag, and nothing else should fight over it.
        if (now != x2Coin) X2Coin = x2Coin = now;
    }

    /// <summary>The countdown as h:mm:ss of the seconds left plus one, so the last second reads 0:00:01.</summary>
    public void DisplayTime(float seconds)
    {
        // The label changes once a second: format it only then.
        if (!shownSeconds.Update(Math.Floor(seconds + 1))) return;
        if (txtTimeX2 != null) txtTimeX2.text = Countdown(seconds);
    }

    public static string Countdown(float seconds)
    {
        double u = seconds + 1d;
        if (u < 0) u = 0;
        double hours = Math.Floor(u / 3600), minutes = Math.Floor(u % 3600 / 60), secs = Math.Floor(u % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:0}:{1:00}:{2:00}", hours, minutes, secs);
    }

    public void BtnX2GoldClick() => OvManager.Instance?.Event_x2_gold_button();

    public void BtnWathVideoAdsClick()
    {
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>gold_x2_Reward");
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    public void BtnCloseClick(GameObject? dialog)
    {
        dialog?.SetActive(false);
        AudioManager.RestoreMusic();
    }

    public void Complete(bool watched)
    {
        if (watched) RewardCompleted();
        else RewardFail();
    }

    void RewardCompleted()
    {
        OVLogs.LogError("Reward show RewardCompleted");
        isShowAdsX2 = true;
        // A new video restarts the full time rather than adding to what is left.
        timeRuningX2Gold = timeDelayX2Gold;
        AudioManager.RestoreMusic();
        onCompleted?.Invoke();
    }

    void RewardFail()
    {
        OVLogs.LogError("Reward show fails");
        AudioManager.RestoreMusic();
    }

    protected internal override void OnDestroy()
    {
        StopRoutine(readiness);
        GameSave.TimeRuningX2Gold = (int)timeRuningX2Gold;
        Debug.Log("=> TimeRuningX2Gold " + GameSave.TimeRuningX2Gold);
        if (x2Coin != 0) X2Coin = 0;
        base.OnDestroy();
    }
}
