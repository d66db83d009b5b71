using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Shell;
using IdleLift.Shop;

namespace IdleLift.Rewards;

/// <summary>
/// The seven-day calendar: on a new day it offers the next unclaimed day, paid once or twice through a video.
/// Days need not follow each other; after the seventh claim it never opens again. Day 7 is the headphone.
/// </summary>
public sealed class PopupDailyReward : SlotComponent
{
    /// <summary>
    /// A destroyed popup can still sit in the slot; it is reported as null so callers using ?. skip
    /// it.
    /// </summary>
    public static PopupDailyReward? Instance => Slot<PopupDailyReward>.Value is { IsDestroyed: false } live ? live : null;

    public const string Placement = "Daily_Reward";
    /// <summary>
    /// The item that the day's claim marks as owned and that the use-now button selects and wears;
    /// all of them must use the same id.
    /// </summary>
    public const int Headphone = 11;

    public DailyRewarData dailyRewarData = new();
    public GameObject? popupDailyReward, popupClaimDailyReward;
    public GameObject? prefabDailyReward;
    public Transform? groupDailyReward;
    public DailyRewardController? dailyRewardDay7;
    public Label? textRewardDay7;
    public List<DailyRewardController> listDailyReward = new();
    public List<Sprite> listMainIcon = new(), listRewardIcon = new(), listCollectIcon = new();

    public Image? imageIconReward;
    public Label? textGetReward, bonusText, textContent, textClaimDay7, day7MessageText;
    public GameObject? bottomClaim, boxDay7;
    public Button? claimButton, claimButtonX2, claimDay7Button, claimDay7UseNowButton;
    public Color coinColor = Color.Hex("#FFC83D"), diamondColor = Color.Hex("#3FD0FF");
    Routine? readiness;

    protected internal override void Start()
    {
        // The slot is taken here and not in Awake, so Instance does not return this popup before
        // its Start.
        TakeSlot(this);
        LoadPopup();
        readiness = StartRoutine(Readiness());
    }

    IEnumerator Readiness()
    {
        while (true)
        {
            // Only the doubled claim needs a video; the plain claim button is left alone.
            if (claimButtonX2 != null) claimButtonX2.interactable = ZOK_CommonScripts.CheckAdsRewardReady();
            yield return new WaitForSeconds(1);
        }
    }

    /// <summary>
    /// Doubles as the index of the next day to claim: 0 claimed means days[0], day 1. The clamp
    /// keeps a bad saved figure from indexing outside the week.
    /// </summary>
    int Claimed => Math.Clamp(GameSave.TotalDailyRewardClaimed, 0, DailyRewarData.Days);

    /// <summary>Offers today's day unless a fight ran this session or the tutorial is in its first steps.</summary>
    public void LoadPopup()
    {
        if (GameSave.isFigtingScene) return;
        int step = TutorialManager.CurrentStep;
        if (step <= 3) return;
        InitCurrentDailyReward();
    }

    /// <summary>
    /// A new day is a date later than the last claim's (never claimed is 0/0/0). Only a later date counts: a clock
    /// moved back and forth between two dates must not offer the calendar at each move.
    /// </summary>
    public static bool IsNewDay(DateTime now, int savedDay, int savedMonth, int savedYear) =>
        (now.Year, now.Month, now.Day).CompareTo((savedYear, savedMonth, savedDay)) > 0;

    public void InitCurrentDailyReward()
    {
        var now = WallClock.Now;
        if (IsNewDay(now, GameSave.GetDay(), GameSave.GetMonth(), GameSave.GetYear()))
        {
            GameSave.IsClaimDailyReward = 0;
            // The day offered is recorded at once: left unclaimed, it can be claimed later, but a clock set back
            // and put right again must not offer it a second time.
            RecordDay(now);
            Debug.Log("New Day");
        }
        if (GameSave.TotalDailyRewardClaimed > 6)
        {
            GameSave.Finish7DReward = true;
            return;
        }
        if (GameSave.IsClaimDailyReward == 1) return;
        InitAllDailyReward();
        Debug.Log("7 Reward ");
        Invoke(ShowCalendar, 1);
    }

    static void RecordDay(DateTime day)
    {
        GameSave.SetDay(day.Day);
        GameSave.SetMonth(day.Month);
        GameSave.SetYear(day.Year);
    }

    void ShowCalendar()
    {
        if (popupDailyReward == null || popupDailyReward.activeSelf) return;
        popupDailyReward.SetActive(true);
        OvManager.Instance?.Event_daily_reward_show(); // reported when the player sees it, not with every gym start
    }

    /// <summary>Is the calendar or its claim popup on screen (the offline popup waits for it).</summary>
    public bool IsShowing => popupDailyReward is { activeSelf: true } || popupClaimDailyReward is { activeSelf: true };

    public void InitAllDailyReward()
    {
        int t = Claimed;
        foreach (var card in listDailyReward)
            if (card != dailyRewardDay7) Destroy(card.gameObject);
        listDailyReward.Clear();
        var days = dailyRewarData.dailyRewards;
        for (int k = 0; k < 6 && prefabDailyReward != null && groupDailyReward != null; k++)
        {
            var card = Instantiate(prefabDailyReward, groupDailyReward).GetComponent<DailyRewardController>()!;
            card.gameObject.SetActive(true);
            card.gameObject.name = "Day " + (k + 1);
            card.transform.localPosition = new System.Numerics.Vector3(k % 4 * 240 - 362, 167 - k / 4 * 280, 0);
            if (card.textDay != null) card.textDay.text = "Day " + (k + 1);
            var r = days[k];
            if (card.imageIcon != null) card.imageIcon.sprite = Pick(listMainIcon, r.iconIndex);
            if (card.imageIconReward != null) card.imageIconReward.sprite = Pick(listRewardIcon, r.iconIndex);
            card.imageTick?.SetActive(k < t);
            card.imageBgLock?.SetActive(k > t);
            card.imageBgToday?.SetActive(false);
            if (card.textNumberReward != null) card.textNumberReward.text = AmountText(r);
            listDailyReward.Add(card);
        }
        if (dailyRewardDay7 != null)
        {
            dailyRewardDay7.transform.localPosition = new System.Numerics.Vector3(237.5f, -113, 0);
            dailyRewardDay7.imageTick?.SetActive(t > 6);
            dailyRewardDay7.imageBgLock?.SetActive(t < 6);
            dailyRewardDay7.imageBgToday?.SetActive(t == 6);
            if (dailyRewardDay7.textDay != null) dailyRewardDay7.textDay.text = t == 6 ? "Today" : "Day 7";
            listDailyReward.Add(dailyRewardDay7);
        }
        if (textRewardDay7 != null) textRewardDay7.text = CurrencyManager.ConvertExact(days[6].numReward);
        if (t <= 5 && t < listDailyReward.Count)
        {
            listDailyReward[t].imageBgToday?.SetActive(true);
            if (listDailyReward[t].textDay != null) listDailyReward[t].textDay!.text = "Today";
        }
    }

    static Sprite? Pick(List<Sprite> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    static string AmountText(DailyReward r) => r.typeReward switch
    {
        TypeDailyQuestReward.Coin => CurrencyManager.Convert(r.numReward),
        TypeDailyQuestReward.X2Money => CurrencyManager.ConvertTime(r.numReward),
        _ => CurrencyManager.ConvertExact(r.numReward),
    };

    /// <summary>
    /// After the seventh claim Claimed is 7, one past the last index, so the lookup stays on day 7.
    /// </summary>
    DailyReward Today => dailyRewarData.dailyRewards[Math.Min(Claimed, DailyRewarData.Days - 1)];

    public void OnClickClaim()
    {
        AudioManager.PlayCollectClick();
        ShowPopupDailyClaimReward();
    }

    void ShowPopupDailyClaimReward()
    {
        var r = Today;
        popupDailyReward?.SetActive(false);
        popupClaimDailyReward?.SetActive(true);
        if (imageIconReward != null) imageIconReward.sprite = Pick(listCollectIcon, r.iconIndex);
        bool day7 = Claimed == 6;
        // These two texts go by the place in the week, the buttons below by the reward type, since
        // the calendar data may put the item on another day.
        textClaimDay7?.gameObject.SetActive(day7);
        textContent?.gameObject.SetActive(!day7);
        bool item = r.typeReward == TypeDailyQuestReward.Item;
        day7MessageText?.gameObject.SetActive(item);
        claimButton?.gameObject.SetActive(!item);
        claimButtonX2?.gameObject.SetActive(!item);
        bottomClaim?.SetActive(!item);
        boxDay7?.SetActive(item);
        claimDay7Button?.gameObject.SetActive(item);
        claimDay7UseNowButton?.gameObject.SetActive(item);
        switch (r.typeReward)
        {
            case TypeDailyQuestReward.Diamond:
            case TypeDailyQuestReward.Coin:
                if (bonusText != null) bonusText.text = "+" + CurrencyManager.Convert(r.numReward);
                if (textGetReward != null)
                {
                    // Shows what ClaimReward(2) will pay, beside the single amount in bonusText;
                    // 2d keeps the doubling out of int range limits.
                    textGetReward.text = "+" + CurrencyManager.Convert(2d * r.numReward);
                    textGetReward.color = r.typeReward == TypeDailyQuestReward.Diamond ? diamondColor : coinColor;
                }
                break;
            case TypeDailyQuestReward.X2Money:
                if (bonusText != null) bonusText.text = "+" + CurrencyManager.ConvertTime(r.numReward);
                if (textGetReward != null)
                {
                    textGetReward.text = "+" + CurrencyManager.ConvertTime(2 * r.numReward);
                    textGetReward.color = coinColor;
                }
                break;
            default:
                if (bonusText != null) bonusText.text = "";
                // Overrides the choice made above, so an item on an earlier day hides this text
                // too.
                textContent?.gameObject.SetActive(false);
                break;
        }
    }

    void ClaimReward(int multiplier)
    {
        var r = Today;
        var ui = GameUIManager.Instance;
        switch (r.typeReward)
        {
            case TypeDailyQuestReward.Diamond: ui?.ShowTextDiamond(multiplier * r.numReward); break;
            // Straight to the flying text: the gold x2 timer does not double the calendar's money.
            case TypeDailyQuestReward.Coin: ui?.ShowTextMoney((double)multiplier * r.numReward); break;
            case TypeDailyQuestReward.Item: PlayerPrefsController.setTypeItem(Headphone, TypeItem.Default); break;
            case TypeDailyQuestReward.X2Money: AddGoldTime(multiplier * r.numReward); break;
        }
        popupClaimDailyReward?.SetActive(false);
        popupDailyReward?.SetActive(false);
        GameSave.IsClaimDailyReward = 1;
        GameSave.TotalDailyRewardClaimed = Claimed + 1;
        PlayerStatistics.Count(Stat.DaysClaimed);
        // A claim under a clock set back keeps the later date, so the days in between do not come round again.
        var now = WallClock.Now;
        if (IsNewDay(now, GameSave.GetDay(), GameSave.GetMonth(), GameSave.GetYear())) RecordDay(now);
        ui?.LoadPopupOffline();
        AudioManager.RestoreMusic();
    }

    /// <summary>A gold x2 day adds its seconds to the timer, running or not.</summary>
    static void AddGoldTime(int seconds)
    {
        var gold = GoldX2Controller.Instance;
        if (gold == null) return;
        // With 40 seconds running, a 600-second day gives 640; with the timer off it gives 600.
        // The countdown can dip just below zero a frame before its flag clears, hence the Max.
        gold.timeRuningX2Gold = (gold.isShowAdsX2 ? Math.Max(0, gold.timeRuningX2Gold) : 0) + seconds;
        gold.isShowAdsX2 = true;
    }

    public void OnCloseClaimReward()
    {
        OvManager.Instance?.Event_daily_reward_claim();
        ClaimReward(1);
    }

    public void OnClickWatchAdsClaim()
    {
        OvManager.Instance?.Event_daily_reward_claim_x2();
        AudioManager.SetMusicVolume(0);
        Debug.Log(">>daily_Reward");
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    public void Complete(bool watched)
    {
        // An unfinished video leaves the claim popup open and the day unclaimed, so the plain
        // claim still works.
        if (watched) ClaimReward(2);
        else AudioManager.RestoreMusic();
    }

    public void OnCompletedClaim() => ClaimReward(2);

    public void ShowPopup(bool show)
    {
        // Shows the cards as last built, with no check of the date or the claims.
        if (show) Invoke(ShowCalendar, 1);
        else popupDailyReward?.SetActive(false);
    }

    public void OnUseItLaterClick()
    {
        PlayerPrefsController.headphoneSelect = 2;
        OnCloseClaimReward();
    }

    /// <summary>Wears the headphone at once. The button claims the day as well (the later button's claim), so the
    /// day cannot be claimed a second time and the headphone is owned in the shop.</summary>
    public void OnUseItNowClick()
    {
        PlayerPrefsController.headphoneSelect = Headphone;
        var player = GameUIManager.Instance?.playerController ?? PlayerController.Instance;
        // Without a player only the dressing is skipped; the selection is stored and the day is
        // still claimed.
        if (player != null) Outfit.Wear(player, ItemSlot.headphone, Headphone);
        popupClaimDailyReward?.SetActive(false);
        Debug.Log("headphone from 7 Day " + Headphone);
        OnCloseClaimReward();
    }
}
