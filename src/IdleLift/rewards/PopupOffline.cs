using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The money earned while away, offered when the gym opens: OK pays it, a video pays twice it. The time away is
/// the one the progress record found when it loaded (from its last save), held to two hours, and paid once.
/// </summary>
public sealed class PopupOffline : SlotComponent
{
    public static PopupOffline? Instance => Slot<PopupOffline>.Value;

    public const int CapSeconds = 7200;
    public const string Placement = "Popup_Offline_Reward";
    public const string CappedNote = "capped at 2h";

    public double energyOffline;
    public Label? textTime, textEnergyOffline, textEnergyOfflineAds;
    /// <summary>Shown only when the time away ran past the cap, so the player knows why it is not more.</summary>
    public Label? textCapped;
    public Button? buttonWatchAds;
    Routine? readiness;

    /// <summary>This run's absence has been paid: one absence, one payment, however often the popup is asked for
    /// and whichever of OK and the video answers last.</summary>
    public bool Paid { get; private set; }

    protected internal override void Start() => TakeSlot(this);

    /// <summary>
    /// Seconds that earn: 0 for a saved moment in the future (a clock moved back) and at most the cap however
    /// far the clock jumped forward, or however a locale change misread the saved text.
    /// </summary>
    public static int PaidSeconds(int secondsAway) => Math.Clamp(secondsAway, 0, CapSeconds);

    /// <summary>What an absence of <paramref name="secondsAway"/> earns at <paramref name="energyPerSec"/> a tick:
    /// a tick pays once every three seconds of play; a broken income pays nothing rather than a NaN.</summary>
    public static double Earnings(int secondsAway, double energyPerSec)
    {
        double amount = energyPerSec * PaidSeconds(secondsAway) / 3;
        return double.IsFinite(amount) && amount > 0 ? amount : 0;
    }

    /// <summary>Fills the popup for <paramref name="secondsAway"/> at <paramref name="energyPerSec"/> a tick.</summary>
    public void Fill(int secondsAway, double energyPerSec)
    {
        int seconds = PaidSeconds(secondsAway);
        if (textTime != null) textTime.text = CurrencyManager.ConvertTime(seconds);
        textCapped?.gameObject.SetActive(secondsAway > CapSeconds);
        energyOffline = Earnings(seconds, energyPerSec);
        if (textEnergyOffline != null) textEnergyOffline.text = CurrencyManager.Convert(energyOffline);
        if (textEnergyOfflineAds != null) textEnergyOfflineAds.text = CurrencyManager.Convert(energyOffline * 2);
    }

    protected internal override void OnEnable()
    {
        StopRoutine(readiness);
        readiness = StartRoutine(Readiness());
    }

    protected internal override void OnDisable()
    {
        StopRoutine(readiness);
        readiness = null;
    }

    IEnumerator Readiness()
    {
        while (true)
        {
            if (buttonWatchAds != null) buttonWatchAds.interactable = ZOK_CommonScripts.CheckAdsRewardReady();
            yield return new WaitForSeconds(1);
        }
    }

    public void OnClickOK()
    {
        gameObject.SetActive(false);
        Pay(energyOffline);
        HandOver();
        AudioManager.RestoreMusic();
    }

    public void OnClickWatchAds()
    {
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>popup_Offline_Reward");
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    public void Complete(bool watched)
    {
        if (watched) RewardCompleted();
        else RewardFail();
    }

    void RewardCompleted()
    {
        OvManager.Instance?.LogRewarded_shownEvent();
        Pay(energyOffline * 2);
        gameObject.SetActive(false);
        OVLogs.LogError("Reward show completed");
        AudioManager.RestoreMusic();
        HandOver();
    }

    void RewardFail()
    {
        OVLogs.LogError("Reward show fails");
        AudioManager.RestoreMusic();
        OnClickOK();
    }

    void Pay(double amount)
    {
        var ui = GameUIManager.Instance;
        if (ui == null || Paid) return;
        Paid = true;
        ui.AddEnergy(amount);
        AudioManager.PlayCollectClick();
        ui.coinObjectUIParticle?.Play();
    }

    // The daily reward checks again once this popup closes; it arrives with the daily reward itself.
    // Closing the welcome back offers the daily calendar, if today's day is still unclaimed.
    static void HandOver() => PopupDailyReward.Instance?.LoadPopup();
}
