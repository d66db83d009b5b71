using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Services.Ads;

/// <summary>
/// The game's way to ask for a rewarded video: <see cref="ShowVideoRewardedAd"/> with a placement name and one
/// callback, true when the video was watched to the end, false when it was closed early. A request the ad layer
/// cannot serve is never answered, so the popup that asked keeps its state. Only the latest request hears back.
/// </summary>
public sealed class AdsHelper : SlotComponent
{
    static readonly WaitForSeconds ReloadDelay = new(1);

    Action<bool>? mOnRewardedAdCompleted;
    readonly Action<RewardedAdNetwork> completed, skipped;

    public AdsHelper()
    {
        completed = OnRewardedAdCompleted;
        skipped = OnRewardedAdSkipped;
    }

    public static AdsHelper? Instance
    {
        get
        {
            var slot = Slot<AdsHelper>.Value;
            if (slot != null && !slot.IsDestroyed) return slot;
            return Engine.Current.FindObjectOfType<AdsHelper>();
        }
    }

    protected internal override void Awake()
    {
        var slot = Slot<AdsHelper>.Value;
        if (slot != null && slot != this && !slot.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        TakeSlot(this);
    }

    /// <summary>Always true: the answer comes through <paramref name="pOnCompleted"/>, or not at all.</summary>
    public static bool ShowVideoRewardedAd(string id, Action<bool> pOnCompleted)
    {
        Debug.Log(">>__ShowVideoRewardedAd + id: " + id);
        GameTracking.LogEvent(id);
        ZOK_AddTracking.ZOK_CountRewardAds();
        var helper = Instance;
        var manager = AdsManager.Instance;
        if (helper == null || manager == null)
        {
            Debug.LogWarning("Rewarded video \"" + id + "\" asked for, but the game has no ad layer.");
            return true;
        }
        manager.onRewardedAdCompleted -= helper.completed;
        manager.onRewardedAdSkipped -= helper.skipped;
        manager.onRewardedAdCompleted += helper.completed;
        manager.onRewardedAdSkipped += helper.skipped;
        helper.mOnRewardedAdCompleted = pOnCompleted;
        manager.ShowRewardedAd(id, manager.MAXClient);
        return true;
    }

    public static bool IsVideoRewardedAdReady(RewardedAdNetwork pNetwork)
    {
        var manager = AdsManager.Instance;
        if (manager == null) return false;
        return pNetwork switch
        {
            RewardedAdNetwork.MAX or RewardedAdNetwork.None => manager.MAXClient.IsRewardedAdReady(),
            _ => false,
        };
    }

    public void OnRewardedAdCompleted(RewardedAdNetwork pNetwork)
    {
        if (AdsManager.Instance is { } manager) manager.onRewardedAdCompleted -= completed;
        Answer(true);
    }

    public void OnRewardedAdSkipped(RewardedAdNetwork pNetwork)
    {
        if (AdsManager.Instance is { } manager) manager.onRewardedAdSkipped -= skipped;
        Answer(false);
    }

    void Answer(bool watched)
    {
        var callback = mOnRewardedAdCompleted;
        mOnRewardedAdCompleted = null;
        callback?.Invoke(watched);
        StartRoutine(ForceLoadAllAds());
    }

    /// <summary>A video just ended: a second later, load the next one if none is ready.</summary>
    public IEnumerator ForceLoadAllAds()
    {
        yield return ReloadDelay;
        Debug.Log("ForceLoadAllAds");
        AdsManager.Instance?.ForceLoadAllAds();
    }
}
