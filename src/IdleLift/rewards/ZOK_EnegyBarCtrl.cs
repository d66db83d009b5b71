using System.Collections;
using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Save;
using IdleLift.Shell;

namespace IdleLift.Rewards;

/// <summary>
/// The stamina bar that taps on the character drain: one ninetieth a tap, at most one tap a second. The quiz opens
/// at two thirds and one third on the way down; an empty bar refuses taps, opens the quiz and refills by itself at
/// a third of a point a second (five minutes from empty), opening the quiz again at one third and two thirds.
/// All the arithmetic is single precision on purpose: the thresholds are met on exactly the taps players learn.
/// </summary>
public sealed class ZOK_EnegyBarCtrl : SlotComponent
{
    public static ZOK_EnegyBarCtrl? Instance => Slot<ZOK_EnegyBarCtrl>.Value is { IsDestroyed: false } live ? live : null;

    public const float totalNum = 100, downSecond = 180, upSecond = 300;
    public const float TwoThirds = 66.666664f, OneThird = 33.333332f, Drain = 1.1111112f, Step = 0.33333334f;
    /// <summary>A recovering bar opens the quiz only just past a threshold, not all the way up to the next one.</summary>
    const float Window = 2f;
    const int OfflineCap = 7200;

    public float enegyAmount = totalNum, timeCount = downSecond, timeCountCurent = downSecond;
    /// <summary>An empty bar: taps on the character do nothing at all.</summary>
    public bool outOfEnergy;
    public bool showQAPopup, runcode1, runcode2, checkOffLineBool;
    public float timeDown = 1, lastTimeDown;
    public int timeOfflineSecond;

    public Image? enegyFill;
    public GameObject? txtFull, txtStrength, pnlAQ, maskTutorial;
    public Canvas? canvasQA;
    public Routine? c1, c2, cTemp;
    /// <summary>Called when a right answer fills the bar, and while the bar sits between its ends (every frame).</summary>
    public Action? event1, event2;

    static readonly WaitForSeconds OneSecond = new(1), ShortWait = new(0.3f);

    bool Draining => timeCountCurent >= downSecond;

    /// <summary>A bar with nothing left to run: a draining bar at the top, or a recovery that has reached its end.
    /// A recovering count past 180 is only part of the way up.</summary>
    bool Done => Draining ? timeCount >= downSecond || enegyAmount >= totalNum : timeCount >= upSecond;

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start()
    {
        if (Prefs.HasKey(SaveKeys.EnergyExitGame.Name))
        {
            enegyAmount = SaveKeys.EnergyExitGame.GetFloat();
            timeCount = SaveKeys.EnergyTimeCount.GetFloat();
            timeCountCurent = SaveKeys.EnergyTimeCountCurrent.GetFloat();
            if (!float.IsFinite(enegyAmount) || !float.IsFinite(timeCount) || !float.IsFinite(timeCountCurent))
            {
                Debug.LogWarning(LogCategories.Stamina, "the saved bar is not a number; starting full");
                Full();
            }
            if (Done) Full();
        }
        else Full();
        Refill();
        cTemp = StartRoutine(BehindTutorial());
        Invoke(CheckTimeOffline, 2);
    }

    void Full()
    {
        timeCountCurent = downSecond;
        enegyAmount = totalNum;
        timeCount = downSecond;
    }

    // The quiz keeps out of the tutorial's way until its mask is gone: one that comes due meanwhile counts as open
    // (taps do not drain, the recovery waits) but shows only then, and only once the popup that took the mask away
    // (the level-up) is closed too, since the quiz came first. Drawn behind the tutorial instead, it would sit
    // under the panels and the hints, its answers out of reach.
    IEnumerator BehindTutorial()
    {
        var mask = maskTutorial ??= TutorialManager.Instance?.mask;
        if (mask == null) yield break;
        waitingForTutorial = true;
        yield return new WaitUntil(() => !mask.activeInHierarchy);
        waitingForTutorial = false;
        if (!showQAPopup) yield break;
        yield return new WaitUntil(() => PopupLayer.Top == null);
        if (showQAPopup) pnlAQ?.SetActive(true);
    }

    bool waitingForTutorial;

    /// <summary>The bar recovers while the game is closed, a third of a point a second; past five minutes it is full.</summary>
    public void CheckTimeOffline()
    {
        // The absence the record found at load: a save in the first seconds (a trip to the background) has
        // already rewritten the exit time.
        int t = Math.Clamp(DataManager.Instance?.secondsAway ?? 0, 0, OfflineCap);
        timeOfflineSecond = t;
        if (t > upSecond || Done) Full();
        else if (Prefs.HasKey(SaveKeys.EnergyExitGame.Name))
        {
            enegyAmount = SaveKeys.EnergyExitGame.GetFloat() + t * Step;
            timeCount = SaveKeys.EnergyTimeCount.GetFloat() + t;
            timeCountCurent = SaveKeys.EnergyTimeCountCurrent.GetFloat();
            Refill();
            if (Done)
            {
                Full();
                runcode1 = runcode2 = false;
            }
            else if (Draining)
            {
                if (enegyAmount <= TwoThirds) runcode1 = true;
                if (enegyAmount <= OneThird) runcode2 = true;
            }
            else
            {
                if (enegyAmount >= TwoThirds) runcode1 = true;
                if (enegyAmount >= OneThird) runcode2 = true;
                c2 = StartRoutine(Recover());
                outOfEnergy = true;
            }
        }
        Refill();
        // A bar that comes back part-way says so from the start, not only after the first tap.
        ShowCaption(full: enegyAmount >= totalNum);
        checkOffLineBool = true;
    }

    /// <summary>Empties the bar when a tap finds it nearly gone, and starts the recovery with a quiz.</summary>
    public void ZOK_CheckEnergyBarZero()
    {
        if (enegyAmount > 1.5f) return;
        outOfEnergy = true;
        timeCountCurent = 0;
        runcode1 = runcode2 = false;
        enegyAmount = 0;
        timeCount = 0;
        StartRoutine(StartRecovery());
    }

    IEnumerator StartRecovery()
    {
        yield return ShortWait;
        c2 = StartRoutine(Recover());
        ShowPanelAQ(c2);
    }

    /// <summary>Takes one tap's stamina off the bar, unless the quiz is open or the last tap was under a second ago.</summary>
    public void ZOK_DownEnergyBar()
    {
        if (showQAPopup || lastTimeDown > 0) return;
        enegyAmount -= Drain;
        timeCount -= 2;
        Refill();
        lastTimeDown = timeDown;
        ShowCaption(full: false);
    }

    IEnumerator Recover()
    {
        while (true)
        {
            if (timeCount >= upSecond)
            {
                outOfEnergy = false;
                ShowCaption(full: true);
                ResetTimeCount(downSecond, totalNum);
                yield return ShortWait;
                timeCount += 1;
                enegyAmount += Step;
                Refill();
                yield break;
            }
            ShowCaption(full: false);
            timeCount += 1;
            enegyAmount += Step;
            Refill();
            yield return OneSecond;
        }
    }

    /// <summary>Opens the quiz, pausing <paramref name="routine"/> (a running recovery) while it is open.</summary>
    public void ShowPanelAQ(Routine? routine)
    {
        StopRoutine(routine);
        if (!waitingForTutorial) pnlAQ?.SetActive(true);
        showQAPopup = true;
    }

    /// <summary>Closing the quiz: a recovering bar takes up its count again.</summary>
    public void ZOK_ContinueCoroutine()
    {
        StopRoutine(c2);
        c2 = null;
        if (!Draining) c2 = StartRoutine(Recover());
        showQAPopup = false;
        pnlAQ?.SetActive(false);
        if (enegyAmount >= totalNum)
        {
            outOfEnergy = false;
            runcode1 = runcode2 = false;
        }
    }

    /// <summary>A right answer: the bar is full at once and drains again from the top.</summary>
    public void ZOK_SetTimeFull()
    {
        Full();
        Refill();
        event1?.Invoke();
    }

    public void ResetTimeCount(float count, float stamina)
    {
        timeCount = count;
        enegyAmount = stamina;
        timeCountCurent = downSecond;
        runcode1 = runcode2 = false;
        Refill();
    }

    public void StartGame()
    {
        Full();
        Refill();
    }

    public void ZOK_SetOutOfEnergy(bool value) => outOfEnergy = value;

    public void ZOK_ChangeTime(float stamina, float time)
    {
        enegyAmount += stamina;
        timeCount += time;
        Refill();
    }

    public void ZOK_CallEventBtnTest()
    {
        if (enegyAmount <= 6 || enegyAmount >= 94) event1?.Invoke();
    }

    protected internal override void Update()
    {
        if (!checkOffLineBool) return;
        if (lastTimeDown > 0) lastTimeDown -= Time.deltaTime;
        if (Draining)
        {
            if (enegyAmount <= TwoThirds && !runcode1) { runcode1 = true; ShowPanelAQ(c1); }
            if (enegyAmount <= OneThird && !runcode2) { runcode2 = true; ShowPanelAQ(c1); }
        }
        else
        {
            if (enegyAmount >= TwoThirds && enegyAmount < TwoThirds + Window && !runcode1) { runcode1 = true; ShowPanelAQ(c2); }
            if (enegyAmount >= OneThird && enegyAmount < OneThird + Window && !runcode2) { runcode2 = true; ShowPanelAQ(c2); }
        }
        if (enegyAmount >= totalNum) ShowCaption(full: true);
        if (enegyAmount > 8 && enegyAmount < 92) event2?.Invoke();
    }

    void ShowCaption(bool full)
    {
        if (txtFull != null && txtFull.activeSelf != full) txtFull.SetActive(full);
        if (txtStrength != null && txtStrength.activeSelf == full) txtStrength.SetActive(!full);
    }

    void Refill()
    {
        if (enegyFill != null) enegyFill.fillAmount = Math.Clamp(enegyAmount / totalNum, 0f, 1f);
    }

    protected internal override void OnApplicationQuit()
    {
        Debug.Log(">>ZOK-Quit");
        Save();
    }

    // The gym scene ends for a fight: the bar goes with it and must come back as it was.
    protected internal override void OnDestroy()
    {
        Save();
        base.OnDestroy();
    }

    /// <summary>
    /// Writes the bar beside the progress record, which saves it with every save of its own, so the bar and the
    /// exit time it recovers from always agree. Before the offline recovery has run, the bar still holds the saved
    /// values it started from, and those stay.
    /// </summary>
    public void Save()
    {
        if (!checkOffLineBool) return;
        SaveKeys.EnergyExitGame.SetFloat(enegyAmount);
        SaveKeys.EnergyTimeCount.SetFloat(timeCount);
        SaveKeys.EnergyTimeCountCurrent.SetFloat(timeCountCurent);
    }
}
