/*
 * Trades a rewarded video for a short booster, with typeBoost deciding which kind is granted.
 * OnClickActivate mutes the music and hands Complete to the ad helper as its callback; Complete
 * then grants the booster or gives up, and both ways bring the music back and hide the popup
 * through GameUIManager. While the popup is open, Update keeps the video button in step with
 * whether an ad is ready.
 */
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>The offer of the booster just tapped: a video gives it for 30 seconds.</summary>
public sealed class PopupBoost : SlotComponent
{
    public static PopupBoost? Instance => Slot<PopupBoost>.Value;

    public const float BoostSeconds = 30;

    public TypeBoost typeBoost;
    public Label? textTitleA, textTitleB, textDescription;
    public Image? ImgPopup;
    public Sprite? ImgPopupWater, ImgPopupCookies;
    public Button? buttonWatchAds;
    public float timeLoadAds;

    protected internal override void Awake() => TakeSlot(this);

    public void ShowPicture(bool cookie)
    {
        if (ImgPopup == null) return;
        ImgPopup.sprite = cookie ? ImgPopupCookies : ImgPopupWater;
    }

    // The activate button is offered only while a video can be shown, checked once a second and as the popup opens.
    protected internal override void OnEnable() => timeLoadAds = ReadyCheck;

    protected internal override void Update()
    {
        timeLoadAds += Time.deltaTime;
        // OnEnable starts the timer at the full second, so the first Update after opening checks
        // at once instead of leaving an old button state for a second.
        if (timeLoadAds < ReadyCheck) return;
        if (buttonWatchAds != null) buttonWatchAds.interactable = ZOK_CommonScripts.CheckAdsRewardReady();
        timeLoadAds = 0;
    }

    const float ReadyCheck = 1;

    /// <summary>
    /// Built from the enum member's name: TypeBoost.Cookie gives "Cookie_Reward", so renaming a
    /// member also changes the placement sent to the ad helper.
    /// </summary>
    string Placement => typeBoost + "_Reward";

    public void OnClickActivate()
    {
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>" + Placement);
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    public void OnClickNoThanks()
    {
        GameUIManager.Instance?.popupBoost?.SetActive(false);
        AudioManager.RestoreMusic();
    }

    public void Complete(bool watched)
    {
        if (watched) RewardCompleted();
        else RewardFail();
    }

    void RewardCompleted()
    {
        var ui = GameUIManager.Instance;
        var boosts = BoostManager.Instance;
        var player = PlayerController.Instance;
        if (typeBoost == TypeBoost.Cookie)
        {
            OvManager.Instance?.LogAdx4Money();
            player?.effmoneyup?.SetActive(true);
            // The indicator names run crosswise: the cookie's money boost shows the one called
            // water, and the bottle's speed boost the one called cokes.
            boosts?.ShowWaterBooterUI(BoostSeconds);
        }
        else
        {
            OvManager.Instance?.LogAdx3Speed();
            player?.effspeedup?.SetActive(true);
            player?.effspeedCam?.SetActive(true);
            if (player != null && ui != null)
            {
                player.speedBoost = 3;
                player.speedTap = 1;
                ui.deltaTimeBoost = ui.defaultTimeBoots;
                // With no DataManager the index is -1, and a null station skips the speed change.
                // Otherwise the station runs at three times its own pace: an animSpeed of 1.5 is
                // set as 4.5.
                var station = GameUIManager.Station(DataManager.Instance?.numPartOpening ?? -1);
                if (station != null) player.SetStationSpeed(station.StationIndex, station.animSpeed * player.speedBoost);
            }
            boosts?.ShowCokesBooterUI(BoostSeconds);
        }
        if (ui != null)
        {
            // The countdown is the speed boost's own: a cookie taken meanwhile must not stretch it past its bar.
            if (typeBoost == TypeBoost.Water_Bottle) ui.timeBoost = BoostSeconds;
            ui.popupBoost?.SetActive(false);
        }
        OVLogs.LogError("Reward show completed");
        AudioManager.RestoreMusic();
    }

    void RewardFail()
    {
        OnClickNoThanks();
        OVLogs.LogError("Reward show fails");
        AudioManager.RestoreMusic();
    }
}
