using System.Collections;
using System.Globalization;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The diamond bonus popup, the not-enough-diamonds popup (both pay the bonus for a video) and the
/// congratulation popup whose claim adds the diamonds.
/// </summary>
public sealed class PopUpNotEnough : Component
{
    public const string BonusPlacement = "Bonus_Diamond_Reward", NotEnoughPlacement = "Not_Enough_Diamond_Reward";

    public GameConfigData configData = new();
    public Label? messageText, bonusTextNotEnough;
    public Button? btnBonusDiamond, btnDiamondNotEnough;
    public GameObject? PopUpConGrat;
    public Label? textReward;
    public int reward;
    Routine? readiness;

    protected internal override void Start()
    {
        string bonus = string.Format(CultureInfo.InvariantCulture, "Bonus +{0}", configData.bonusDiamond);
        if (messageText != null) messageText.text = bonus;
        if (bonusTextNotEnough != null) bonusTextNotEnough.text = bonus;
        readiness = StartRoutine(Readiness());
    }

    /// <summary>Offers diamonds for a video to a player who could not pay (the shop calls it); reports the offer.</summary>
    public void ShowNotEnough()
    {
        var popup = GameUIManager.Instance?.popupNotEnoughDiamond;
        if (popup == null) return;
        popup.SetActive(true);
        OvManager.Instance?.Event_offer_diamond();
    }

    protected internal override void OnDestroy() => StopRoutine(readiness);

    IEnumerator Readiness()
    {
        while (true)
        {
            bool ready = ZOK_CommonScripts.CheckAdsRewardReady();
            // The bonus popup still opens while the bonus waits, to show how long; its video pays only once the wait is over.
            bool waiting = GameUIManager.Instance?.bonusDiamondButton?.timerIsRunning == true;
            if (btnBonusDiamond != null) btnBonusDiamond.interactable = ready && !waiting;
            if (btnDiamondNotEnough != null) btnDiamondNotEnough.interactable = ready;
            yield return new WaitForSeconds(1);
        }
    }

    // The two names are crossed with their placements, as the reports have always been filed.
    public void OnClickWatchAdsNotEnought()
    {
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>bonus_Diamond_Reward");
        AdsHelper.ShowVideoRewardedAd(BonusPlacement, Complete);
    }

    public void OnClickWatchAdsBonus()
    {
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>not_Enough_Diamond_Reward");
        AdsHelper.ShowVideoRewardedAd(NotEnoughPlacement, Complete);
    }

    /// <summary>
    /// Either popup's video pays the same bonus and starts the same wait: one video, one bonus, so the
    /// not-enough popup cannot be used to skip the bonus button's wait.
    /// </summary>
    public void Complete(bool watched)
    {
        if (!watched)
        {
            OVLogs.LogError("Reward show fails");
            AudioManager.RestoreMusic();
            return;
        }
        var ui = GameUIManager.Instance;
        ui?.popupBonus?.SetActive(false);
        ui?.popupNotEnoughDiamond?.SetActive(false);
        PopUpConGrat?.SetActive(true);
        OVLogs.LogError("Reward show completed");
        AudioManager.RestoreMusic();
        if (textReward != null) textReward.text = "+" + CurrencyManager.ConvertExact(configData.bonusDiamond);
        reward = configData.bonusDiamond;
        OvManager.Instance?.Event_bonus_diamond_popup_claim();
        ui?.bonusDiamondButton?.ActiveCountTime();
    }

    /// <summary>The smaller offer of the not-enough popup. No button pays it: its video pays the bonus above.</summary>
    public void RewardCompletedNotEnough()
    {
        GameUIManager.Instance?.popupNotEnoughDiamond?.SetActive(false);
        PopUpConGrat?.SetActive(true);
        if (textReward != null) textReward.text = "+" + CurrencyManager.ConvertExact(configData.offerDiamond);
        reward = configData.offerDiamond;
        OvManager.Instance?.Event_offer_diamond_claim();
    }

    public void OnClickClaim()
    {
        int paid = reward;
        reward = 0;
        GameUIManager.Instance?.ShowTextDiamond(paid);
        AudioManager.PlayCollectClick();
        PopUpConGrat?.SetActive(false);
        AudioManager.RestoreMusic();
    }

    public void OnClickCloseBonus() => Close(GameUIManager.Instance?.popupBonus);

    public void OnClickClose() => Close(GameUIManager.Instance?.popupNotEnoughDiamond);

    static void Close(GameObject? popup)
    {
        popup?.SetActive(false);
        AudioManager.PlayCloseClick();
        AudioManager.RestoreMusic();
    }
}
