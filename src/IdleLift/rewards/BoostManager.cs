using System.Collections;
using System.Numerics;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Remote;

namespace IdleLift.Rewards;

/// <summary>
/// The flying cookie and water bottle, the indicators of a running booster with their draining bars, the money
/// booster itself and the character's boost face. The money booster (the cookie) uses the indicator named after
/// water, the speed booster the one named after cookies.
/// </summary>
public sealed class BoostManager : SlotComponent
{
    public static BoostManager? Instance => Slot<BoostManager>.Value;

    public PlayerController? playerController;
    public GameObject? boostWaterObject, boostCookieObject;
    public Image? imageTimeWater, imageTimeCookie;
    public GameObject? imageIconWater, imageIconCookie;
    public GameObject? waterBoostUI, cokiesBoostUI;
    public Image? processWaterBoostUI, processCokiesBoostUI;
    Routine? readiness;
    double energyBeforeBoost;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start() => playerController ??= PlayerController.Instance;

    /// <summary>Sends a booster across the screen: the cookie 51 times in 100, else the water bottle.</summary>
    public void Appear()
    {
        bool cookie = Rand.Range(0, 100) <= 50;
        var flying = cookie ? boostCookieObject : boostWaterObject;
        var time = cookie ? imageTimeCookie : imageTimeWater;
        if (time != null) time.fillAmount = 1;
        flying?.SetActive(true);
        flying?.GetComponent<ItemFlyOnScreen>()?.StartMove();
        if (cookie || (imageTimeWater != null && imageTimeWater.gameObject.activeInHierarchy && imageTimeWater.enabled))
            readiness = ZOK_CommonScripts.ZOK_StopAndStartMyCoroute(readiness, Readiness(time));
    }

    IEnumerator Readiness(Image? image)
    {
        while (imageTimeWater != null && image != null)
        {
            image.gameObject.SetActive(ZOK_CommonScripts.CheckAdsRewardReady());
            yield return new WaitForSeconds(1);
        }
    }

    public void OnClickBoostCookie() => Offer(TypeBoost.Cookie, boostCookieObject);

    public void OnClickBoostWater() => Offer(TypeBoost.Water_Bottle, boostWaterObject);

    void Offer(TypeBoost type, GameObject? flying)
    {
        // Without a video to watch the booster keeps flying, so it can still be caught once one is ready.
        if (ZOK_CommonScripts.CheckAdsRewardReady()) flying?.SetActive(false);
        var popup = PopupBoost.Instance;
        var ui = GameUIManager.Instance;
        ui?.popupBoost?.SetActive(true);
        popup ??= PopupBoost.Instance;
        if (popup == null) return;
        popup.typeBoost = type;
        var texts = DataManager.Instance?.configText;
        bool cookie = type == TypeBoost.Cookie;
        if (texts != null)
        {
            if (popup.textTitleA != null) popup.textTitleA.text = cookie ? texts.textBoostTilteCookieA : texts.textBoostTitleWaterA;
            if (popup.textTitleB != null) popup.textTitleB.text = cookie ? texts.textBoostTilteCookieB : texts.textBoostTitleWaterB;
            if (popup.textDescription != null) popup.textDescription.text = cookie ? texts.textBoostDescriptionCookie : texts.textBoostDescriptionWater;
        }
        popup.ShowPicture(cookie);
        imageIconCookie?.SetActive(cookie);
        imageIconWater?.SetActive(!cookie);
    }

    /// <summary>The money booster: income per tick times <c>xCooki</c> for <paramref name="time"/> seconds.</summary>
    public void ShowWaterBooterUI(float time)
    {
        var ui = GameUIManager.Instance;
        if (ui == null) return;
        SetEmotion();
        waterBoostUI?.SetActive(true);
        ui.boostCookieActiveBool = true;
        Pulse(waterBoostUI);
        var bar = processWaterBoostUI;
        // A booster taken while one runs keeps the income from before the first, not the boosted one.
        if (bar == null || bar.DoKill() == 0) energyBeforeBoost = ui.energyPerSec;
        if (bar != null) bar.fillAmount = 1;
        ui.energyPerSec = energyBeforeBoost * (DataManager.Instance?.config.xCooki ?? 4);
        Drain(bar, time, () =>
        {
            waterBoostUI?.SetActive(false);
            if (bar != null) bar.fillAmount = 1;
            ui.energyPerSec = energyBeforeBoost;
            ui.boostCookieActiveBool = false;
            ui.UpdateIncome();
            (playerController ?? PlayerController.Instance)?.effmoneyup?.SetActive(false); // the money boost's own glow
            if (cokiesBoostUI == null || !cokiesBoostUI.activeSelf) ReSetEmotion(); // the speed boost keeps its face
        });
    }

    /// <summary>The speed booster's indicator for <paramref name="time"/> seconds; the speed itself is set by the popup.</summary>
    public void ShowCokesBooterUI(float time)
    {
        SetEmotion();
        cokiesBoostUI?.SetActive(true);
        Pulse(cokiesBoostUI);
        var bar = processCokiesBoostUI;
        bar?.DoKill();
        if (bar != null) bar.fillAmount = 1;
        Drain(bar, time, () =>
        {
            cokiesBoostUI?.SetActive(false);
            if (bar != null) bar.fillAmount = 1;
            if (waterBoostUI == null || !waterBoostUI.activeSelf) ReSetEmotion(); // the money boost keeps its face
        });
    }

    void Drain(Image? bar, float time, Action done)
    {
        if (bar == null) { Invoke(done, time); return; }
        bar.DoFillAmount(0, time).SetEase(Ease.Linear).OnComplete(done);
    }

    static void Pulse(GameObject? indicator)
    {
        if (indicator == null) return;
        var t = indicator.transform;
        t.DoRewind();
        t.DoKill();
        t.localScale = Vector3.One;
        t.DoPunchScale(new Vector3(0.1f, 0.1f, 0.1f), 1, 2, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InCubic);
    }

    public void SetEmotion()
    {
        var p = playerController ?? PlayerController.Instance;
        if (p == null) return;
        p.spriteEmotionRoot = p.listEmotion[2];
        p.ZOK_SetSpriteEmotion(p.listEmotion[2]);
        p.bostEmotionBool = true;
    }

    public void ReSetEmotion()
    {
        var p = playerController ?? PlayerController.Instance;
        if (p == null) return;
        p.ZOK_SetSpriteEmotion(p.spriteNormalOrExercise);
        p.spriteEmotionRoot = p.spriteNormalOrExercise;
        p.bostEmotionBool = false;
    }

    /// <summary>Slides the boosters off to the right and hides them.</summary>
    public void Disappear()
    {
        transform.DoLocalMoveX(transform.localPosition.X + 300, 0.5f);
        Invoke(() =>
        {
            boostWaterObject?.SetActive(false);
            boostCookieObject?.SetActive(false);
        }, 1);
    }
}
