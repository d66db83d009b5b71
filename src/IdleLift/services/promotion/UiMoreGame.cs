/*
 * Runs two countdown routines in turn, each ending by starting the other. At most one of
 * hiddenRoutine and shownRoutine is set, and the public entry points stop both before starting
 * one, so two countdowns never run side by side. The remaining seconds live in fields, which
 * ReStartShow refills.
 */
using System.Collections;
using IdleLift.Platform;
using IdleLift.Shell;

namespace IdleLift.Services;

/// <summary>
/// The cross-promotion strip's cycle: <see cref="timeDelay"/> seconds with nothing shown, then the next promoted game
/// for <see cref="timeDelayShow"/> seconds, in turn; an install press starts the quiet phase over.
/// </summary>
public sealed class UiMoreGame : SlotComponent
{
    public static UiMoreGame? instance => Slot<UiMoreGame>.Value;

    public GameObject[] itemMoreGame = [];
    public int timeDelay = 300, timeDelayShow = 30;
    public int tempTimeDelay, tempTimeShow, tempIndex;
    Routine? hiddenRoutine, shownRoutine;
    static readonly WaitForSeconds second = new(1);

    protected internal override void Awake() => TakeSlot(this);

    protected internal override void Start()
    {
        // Checked only once: if the tutorial is at step 4 or earlier now, the cycle waits for a
        // later call to ReStartShow or ShowNow.
        if (TutorialManager.CurrentStep > 4) ReStartShow();
    }

    /// <summary>
    /// Leaves tempIndex alone, so the next showing goes on with the following game.
    /// </summary>
    public void ReStartShow()
    {
        tempTimeDelay = timeDelay;
        tempTimeShow = timeDelayShow;
        DisableAllItem();
        StopCountdown();
        hiddenRoutine = StartRoutine(DelayShowMoreGame());
    }

    public void ShowNow()
    {
        StopCountdown();
        ActiveRandom();
        tempTimeShow = timeDelayShow;
        shownRoutine = StartRoutine(DelayHideShowMoreGame());
    }

    void StopCountdown()
    {
        StopRoutine(hiddenRoutine);
        StopRoutine(shownRoutine);
        hiddenRoutine = shownRoutine = null;
    }

    /// <summary>Shows the next item in turn (the authors' name; it is not random).</summary>
    public void ActiveRandom()
    {
        if (itemMoreGame.Length == 0) return;
        // Guards against an index beyond the array, which is a public field and may be replaced.
        // With 3 items the index goes 0, 1, 2, 0.
        if (tempIndex >= itemMoreGame.Length) tempIndex = 0;
        itemMoreGame[tempIndex]?.SetActive(true);
        tempIndex = (tempIndex + 1) % itemMoreGame.Length;
    }

    public void DisableAllItem()
    {
        foreach (var item in itemMoreGame) item?.SetActive(false);
    }

    IEnumerator DelayShowMoreGame()
    {
        while (true)
        {
            yield return second;
            // Counts after the wait, so 300 means 300 one-second waits, while 0 and 1 both last a
            // single second.
            tempTimeDelay -= 1;
            if (tempTimeDelay > 0) continue;
            ActiveRandom();
            tempTimeShow = timeDelayShow;
            hiddenRoutine = null;
            shownRoutine = StartRoutine(DelayHideShowMoreGame());
            yield break;
        }
    }

    IEnumerator DelayHideShowMoreGame()
    {
        while (true)
        {
            yield return second;
            tempTimeShow -= 1;
            if (tempTimeShow > 0) continue;
            DisableAllItem();
            tempTimeDelay = timeDelay;
            // Forgets this routine as it ends, so StopCountdown is left holding only the one
            // started next.
            shownRoutine = null;
            hiddenRoutine = StartRoutine(DelayShowMoreGame());
            yield break;
        }
    }
}
