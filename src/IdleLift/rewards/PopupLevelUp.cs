using System.Collections;
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The level-up popup: pressing the full level button raises the level and offers the level's money reward,
/// a sixth of the level's reward base with OK, or a third (twice as much) after a rewarded video. After a
/// completed video the popup shows the doubled amount and its main button collects it.
/// </summary>
public sealed class PopupLevelUp : SlotComponent
{
    public static PopupLevelUp? Instance { get => Slot<PopupLevelUp>.Value; set => Slot<PopupLevelUp>.Value = value; }

    public const string Placement = "Level_Up_Reward";
    /// <summary>Set once the first level-up ever has started the cross-promotion.</summary>
    public static string MoreGameKey => SaveKeys.MoreGameStarted.Name;

    /// <summary>The level's reward base; OK pays a sixth of it, the video a third.</summary>
    public double energyLimitNext;
    /// <summary>The doubled reward, fixed when a video completes; the collect pays it.</summary>
    public double moneyLevelUpCurent;
    public Label? textEnergyLimitNext, textLevelRewardLevelUp, textLevelRewardWatchAds, textEnergyLimit;

    // ---------------------------------------------------------------- scene wiring
    public PopupTransition? transition;
    /// <summary>The video offer, which goes once the video has been watched.</summary>
    public Button? buttonWatchAds;
    /// <summary>The main button's caption: "OK", or "COLLECT" once the doubled amount waits.</summary>
    public Label? textButtonOk;
    /// <summary>The main button, beside the video button in the offer and alone in the middle once doubled.</summary>
    public Transform? buttonOk;
    public Vector3 okBesideVideo, okAlone;
    /// <summary>The line under the title naming the new level.</summary>
    public Label? textLevel;

    /// <summary>A completed video's doubled amount waits to be collected.</summary>
    public bool IsDoubled { get; private set; }

    /// <summary>This level-up's reward has been paid: OK, a collect or a skipped video pays it, once, and the
    /// first of them closes the popup. A second press or a late callback finds it paid and does nothing.</summary>
    public bool IsPaid { get; private set; }

    Routine? readiness;
    static readonly WaitForSeconds OneSecond = new(1);

    protected internal override void Awake() => TakeSlot(this);

    static GameUIManager Ui => GameUIManager.Instance ?? throw new InvalidOperationException("The level-up popup needs the gym");
    static Configuration Config => DataManager.Instance!.config;

    static double RewardBase(int level) => Curves.Cost(Config.baseEnergy, Config.rateGrowthEnergy, level);

    /// <summary>The level button: shows the popup in its offer state and raises the level.</summary>
    public void Show()
    {
        IsDoubled = false;
        IsPaid = false;
        buttonWatchAds?.gameObject.SetActive(true);
        if (textButtonOk != null) textButtonOk.text = "OK";
        if (buttonOk != null) buttonOk.localPosition = okBesideVideo;
        if (transition != null) transition.Open();
        else gameObject.SetActive(true);
        OnClickLevelUp();
        readiness = ZOK_CommonScripts.ZOK_StopAndStartMyCoroute(readiness, Readiness());
    }

    // The video button is offered only while a video can be shown, like every other video button.
    IEnumerator Readiness()
    {
        while (!IsPaid && buttonWatchAds != null)
        {
            buttonWatchAds.interactable = ZOK_CommonScripts.CheckAdsRewardReady();
            yield return OneSecond;
        }
    }

    /// <summary>The main button: collects the doubled amount after a video, or else pays the plain one.</summary>
    public void OnClickMain()
    {
        // A press on the card as it shrinks away would pay twice.
        if (transition != null && !transition.IsOpen) return;
        if (IsDoubled) ZOK_GetRewardLevelUp();
        else OnClickLevelUpOK();
    }

    public void OnClickLevelUp()
    {
        Debug.Log(">>OnClickLevelUp");
        IsPaid = false;
        var ui = Ui;
        energyLimitNext = RewardBase(ui.levelPlayer + 1);
        SetText(textEnergyLimitNext, CurrencyManager.Convert(energyLimitNext));
        SetText(textLevelRewardLevelUp, CurrencyManager.Convert(energyLimitNext / 6));
        SetText(textLevelRewardWatchAds, CurrencyManager.Convert(energyLimitNext / 3));

        ui.levelPlayer += 1;
        PlayerStatistics.Count(Stat.Levels);
        ui.expCurrent = 0;
        ui.expMax = Curves.ExpCost(Config.baseExp, Config.rateGrowthExp, ui.levelPlayer);
        SetText(textLevel, "LEVEL " + ui.levelPlayer);

        var tutorial = TutorialManager.Instance;
        if (tutorial != null)
        {
            tutorial.tutorialLevel?.SetActive(false);
            if (tutorial.tutorialStep <= 5)
            {
                tutorial.tutorialStep += 1;
                ui.UpdateIncome();
            }
            tutorial.mask?.SetActive(false);
        }

        AudioManager.PlayUpgradeClick();
        OvManager.Instance?.LogLevelUp();

        if (SaveKeys.MoreGameStarted.GetInt() == 0)
        {
            SaveKeys.MoreGameStarted.SetInt(1);
            Debug.Log("=> show_ads_morgame");
            UiMoreGame.instance?.ShowNow();
        }
        string firstLevelUp = SaveKeys.FirstLevelUpDone.Name;
        if (!Prefs.HasKey(firstLevelUp)) Prefs.SetInt(firstLevelUp, 1);
    }

    public void OnClickLevelUpOK()
    {
        Debug.Log(">>OnClickLevelUpOK");
        if (AlreadyPaid()) return;
        Close();
        Ui.AddEnergy(energyLimitNext / 6);
        Settle();
    }

    public void OnClickWatchAds()
    {
        AudioManager.MusicVolume = 0;
        if (!Prefs.HasKey(SaveKeys.FirstLevelUpDone.Name)) return;
        Debug.Log(">>level_Up_Reward");
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    public void Complete(bool watched)
    {
        if (watched) RewardCompleted();
        else RewardFail();
    }

    void RewardCompleted()
    {
        RestoreMusic();
        if (IsPaid) return;
        LevelButtonOff();
        moneyLevelUpCurent = energyLimitNext / 3;
        SetText(textLevelRewardLevelUp, CurrencyManager.Convert(moneyLevelUpCurent));
        IsDoubled = true;
        buttonWatchAds?.gameObject.SetActive(false);
        if (textButtonOk != null) textButtonOk.text = "COLLECT";
        if (buttonOk != null) buttonOk.localPosition = okAlone;
        gameObject.SetActive(true);
        OVLogs.LogError("Reward show completed");
        RestoreMusic();
    }

    public void ZOK_GetRewardLevelUp()
    {
        if (AlreadyPaid()) return;
        var ui = Ui;
        energyLimitNext = RewardBase(ui.levelPlayer + 1);
        OvManager.Instance?.LogAdLevelUp(moneyLevelUpCurent);
        AudioManager.PlayCollectClick();
        PlayEffects();
        ui.AddEnergy(moneyLevelUpCurent);
        IsDoubled = false;
        Close();
    }

    /// <summary>A skipped or unavailable video pays the plain reward, once, and closes the popup.</summary>
    void RewardFail()
    {
        OVLogs.LogError("Reward show fails");
        RestoreMusic();
        if (AlreadyPaid()) return;
        // The level is already raised here, so the plain reward comes from the next level's base.
        energyLimitNext = RewardBase(Ui.levelPlayer + 1);
        Close();
        Ui.AddEnergy(energyLimitNext / 6);
        Settle();
    }

    /// <summary>True when this level-up has paid already; otherwise marks it paid, for the caller to pay.</summary>
    bool AlreadyPaid()
    {
        if (IsPaid) return true;
        IsPaid = true;
        return false;
    }

    /// <summary>What paying the plain reward finishes: the level button, the effects and the tutorial's level step.</summary>
    void Settle()
    {
        LevelButtonOff();
        PlayEffects();
        var tutorial = TutorialManager.Instance;
        if (tutorial == null) return;
        tutorial.tutorialLevel?.SetActive(false);
        tutorial.tutorialStep += 1;
        tutorial.mask?.SetActive(false);
    }

    static void LevelButtonOff()
    {
        var button = Ui.buttonLevelPlayer;
        if (button != null) button.interactable = false;
    }

    static void PlayEffects()
    {
        Ui.coinObjectUIParticle?.Play();
        var lvup = PlayerController.Instance?.efflvup;
        if (lvup == null) return;
        lvup.SetActive(false);
        lvup.SetActive(true);
        lvup.GetComponent<ParticleBurst>()?.Play();
    }

    static void RestoreMusic() => AudioManager.MusicVolume = DataManager.Instance?.musicStatus ?? 1;

    void Close()
    {
        if (transition != null) transition.Close();
        else gameObject.SetActive(false);
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.text = text;
    }
}
