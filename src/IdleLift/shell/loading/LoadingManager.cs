using System.Collections;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Save;
using IdleLift.Services;
using IdleLift.Shop;

namespace IdleLift.Shell;

/// <summary>
/// The loading screen's routine: the bar fills from 0 % to 100 % over about three seconds, then the screen waits
/// for the analytics service's start-up check (at most five seconds more), sets up a fresh install's shop state
/// and opens the gym, or the fight when the remote configuration asks for it.
/// </summary>
public sealed class LoadingManager : Component
{
    public const int GymScene = 1, FightScene = 2;
    const float StepSeconds = 0.03f;

    public Image? imageLoading;
    public Label? textLoading;
    /// <summary>The shop's catalogue: a fresh install gives every article its authored state from it.</summary>
    public ItemShopData? ItemShopData;

    // Cached so the bar's hundred steps allocate nothing but the wait itself.
    static readonly string[] percent = BuildPercent();
    static string[] BuildPercent()
    {
        var all = new string[101];
        for (int i = 0; i <= 100; i++) all[i] = i + "%";
        return all;
    }

    public int loop;

    protected internal override void Start() => StartRoutine(CoWaitLoading());

    IEnumerator CoWaitLoading()
    {
        var step = new WaitForSeconds(StepSeconds);
        for (loop = 0; loop <= 100; loop++)
        {
            if (textLoading != null) textLoading.text = percent[loop];
            if (imageLoading != null) imageLoading.fillAmount += 0.01f;
            if (!engine.HostServices.QuickStart) yield return step; // the benchmark's start-up figure measures the rest
        }
        yield return FirebaseHelper.DoCheckStatus(_ => { }, true, 5);
        if (PlayerPrefsController.firtApp()) FirstStart();
        bool toFighting = RemoteFirebase.Instance?.toFighting ?? false;
        int next = toFighting && engine.Scenes.Has(FightScene) ? FightScene : GymScene;
        engine.Scenes.LoadScene(next);
    }

    /// <summary>A fresh install: every shop entry gets its authored state, nothing is equipped, 20 diamonds.</summary>
    void FirstStart()
    {
        // Every article for sale starts for sale: without its authored state an article reads as owned.
        (ItemShopData ??= ItemShopData.Load()).FirstRun();
        PlayerPrefsController.setDiamond(20);
    }
}
