using System.Collections;
using IdleLift.Economy;
using IdleLift.Save;
using IdleLift.Platform;
using IdleLift.Services.Ads;
using IdleLift.Rewards;

namespace IdleLift.Remote;

/// <summary>The shared service component that outlives scene changes: routines started here keep running after
/// the popup that started them is hidden; it also saves the track levels and recomputes the income after an upgrade.</summary>
public sealed class ZOK_CommonScripts : SlotComponent
{
    public static ZOK_CommonScripts? Instance { get => Slot<ZOK_CommonScripts>.Value; set => Slot<ZOK_CommonScripts>.Value = value; }

    public static readonly string[] DefaultLeagueNames = ["Bronze League", "Silver League", "Golden Super League"];

    /// <summary>When set, every rewarded video counts as ready.</summary>
    public bool noAllAds;
    /// <summary>The tracking-consent popup has been shown once and waits to be shown again.</summary>
    public bool isReopenATTBool;
    public GameObject? popupATT;
    /// <summary>The consent question's timing has been started this run (the gym starts it once).</summary>
    public bool consentAsked;
    public ZOK_RemoteConfig? remoteConfig;
    Routine? c1;

    /// <summary>The three league names in ladder order; league n uses entry n - 1.</summary>
    public readonly List<string> leagueName = new();

    protected internal override void Awake()
    {
        if (!TakeSlotOrLeave(this)) return;
        gameObject.KeepOnSceneChange();
        leagueName.Clear();
        leagueName.AddRange(DefaultLeagueNames);
    }

    /// <summary>Developer keys in the gym: X runs both boosters (money 10 s, speed 5 s), C flies 100 diamonds from
    /// the fight button, V takes 1000 money.</summary>
    protected internal override void Update()
    {
        var ui = GameUIManager.Instance;
        if (ui == null || ui.IsDestroyed) return;
        if (PointerInput.GetKeyDown(Key.X) && BoostManager.Instance is { IsDestroyed: false } boosts)
        {
            boosts.ShowWaterBooterUI(10);
            boosts.ShowCokesBooterUI(5);
        }
        if (PointerInput.GetKeyDown(Key.C))
            ui.ShowTextDiamond(DevDiamonds, Fight.PopupFighting.Instance?.FightingButton?.transform.position);
        if (PointerInput.GetKeyDown(Key.V)) ui.ShowTextMoneyTaken(DevMoneyTaken);
    }

    const int DevDiamonds = 100;
    const double DevMoneyTaken = 1000;

    /// <summary>The fighters' critical-hit roll: r of 0..99 is critical when 0 &lt; r &lt; <paramref name="critRate"/>.</summary>
    public static bool ZOK_CritRate(float critRate, string who)
    {
        int r = Rand.Range(0, 100);
        bool crit = r > 0 && r < critRate;
        Debug.Log(">>" + who + " crit: " + crit + ", " + r);
        return crit;
    }

    /// <summary>After every upgrade: the track levels are saved and the income per tick recomputed.</summary>
    public static void ZOK_CallUpdateIncome()
    {
        DataManager.Instance?.SaveDataUpgrade();
        GameUIManager.Instance?.UpdateIncome();
    }

    /// <summary>Stops <paramref name="running"/> if it runs and starts <paramref name="routine"/> on the shared component.</summary>
    public static Routine? ZOK_StopAndStartMyCoroute(Routine? running, IEnumerator routine)
    {
        var host = Instance;
        if (host == null || host.IsDestroyed) return null;
        host.StopRoutine(running);
        return host.StartRoutine(routine);
    }

    /// <summary>Whether a rewarded video can be shown now; the video buttons poll it once a second.</summary>
    public static bool CheckAdsRewardReady() => Instance is { noAllAds: true } || (AdsManager.Instance?.IsRewardedAdReady() ?? false);

    /// <summary>Shows the tracking-consent popup after the configured delay (the reopen delay once it was shown).</summary>
    public void ZOK_CallCheckDataRemoteConfig()
    {
        Time.timeScale = 1;
        isReopenATTBool = GameSave.ShowPopupATTPref == 1;
        StopRoutine(c1);
        c1 = StartRoutine(CheckShowATT());
    }

    IEnumerator CheckShowATT()
    {
        yield return new WaitUntil(() => (remoteConfig ??= ZOK_RemoteConfig.Instance) != null);
        var remote = remoteConfig!;
        if (remote.timeShowPopupATT <= 0)
        {
            yield return null;
            remote.ZOK_FetchFirebaseConfig();
        }
        if (isReopenATTBool)
        {
            yield return new WaitUntil(() => remote.timeReopenPopupATT > 0);
            yield return new WaitForSeconds(remote.timeReopenPopupATT);
        }
        else
        {
            yield return new WaitUntil(() => remote.timeShowPopupATT > 0);
            yield return new WaitForSeconds(remote.timeShowPopupATT);
        }
        // A fight scene has no popup: the question waits for the gym's.
        yield return new WaitUntil(() => popupATT is { IsDestroyed: false });
        ShowPopupATT();
    }

    /// <summary>The game stands still under the consent question.</summary>
    void ShowPopupATT()
    {
        Time.timeScale = 0;
        popupATT?.SetActive(true);
    }

    public void ZOK_ButtonAllowATT()
    {
        Time.timeScale = 1;
        GameSave.ShowPopupATTPref = 1;
        popupATT?.SetActive(false);
        popupATT?.GetComponent<Services.ATTTracking>()?.RequestAuthorizationTracking();
    }
}
