using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Economy;

/// <summary>The gym's rewards and boosts: the offline popup, the boosters, the diamond bonus.</summary>
public sealed partial class GameUIManager
{
    public PopupOffline? popupOffline;
    public GameObject? popupBoost, popupNotEnoughDiamond;
    public DiamondBonusControler? bonusDiamondButton;
    public BoostManager? boostManager;
    /// <summary>Seconds after the load before the offline popup opens.</summary>
    public const float OfflineDelay = 3;

    /// <summary>Offers the money earned while away, unless it has been paid already, a fight has run this session,
    /// a backup or carried save was just loaded, the daily reward is on screen, or the player is still in the first
    /// steps of the tutorial. The time away is the one the record found when it loaded, however late the popup comes
    /// and whatever was saved meanwhile.</summary>
    public void LoadPopupOffline()
    {
        var popup = popupOffline;
        if (popup == null || popup.Paid || GameSave.isFigtingScene || GameSave.progressSwapped) return;
        if (PopupDailyReward.Instance?.IsShowing == true) return; // the calendar goes first; its claim asks again
        if (TutorialManager.CurrentStep <= 3) return;
        popup.gameObject.SetActive(true);
        popup.Fill(Data.secondsAway, energyPerSec);
    }

    /// <summary>A flying booster every <see cref="timeDelayShowBooster"/> seconds, whatever else is on screen.</summary>
    void CountBoosterOffer()
    {
        timeToBoost += Time.deltaTime;
        if (timeToBoost <= timeDelayShowBooster) return;
        timeToBoost = 0;
        (boostManager ?? BoostManager.Instance)?.Appear();
    }

    /// <summary>The end of the speed boost takes its own glow off the character, whatever booster is on offer now.</summary>
    void HideBoostEffects()
    {
        var player = playerController;
        if (player == null) return;
        player.effspeedup?.SetActive(false);
        player.effspeedCam?.SetActive(false);
    }

    /// <summary>A lost fight whose consolation video was watched comes back to a minute of the money booster.</summary>
    void CheckLoseReward()
    {
        if (GameSave.backState == BackState.LoseReward) (boostManager ?? BoostManager.Instance)?.ShowWaterBooterUI(60);
    }
}
