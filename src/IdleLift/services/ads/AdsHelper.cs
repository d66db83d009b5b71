using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Services.Ads;

/// <summary>
/// The game's way to ask for a rewarded video: <see cref="ShowVideoRewardedAd"/> with a placement name and one
/// callback, true when the video was watched to the end, false when it was closed early, could not be shown, or
/// the game has no ad layer. Every request hears back exactly once: a refused one on the next frame, with the
/// "check your connection" notice on screen, so its popup brings the music back and says why nothing played.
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

    /// <summary>True when a video is being shown; false when the request was refused. Either way the answer comes
    /// through <paramref name="pOnCompleted"/>, once.</summary>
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
            Refuse(helper, pOnCompleted);
            return false;
        }
        var client = manager.MAXClient;
        // A video already on screen, or none loaded: this request cannot be served. It is answered on its own and
        // leaves the pending one (the video on screen) to hear back as it ends.
        if (helper.mOnRewardedAdCompleted != null)
        {
            Debug.Log("Cannot show a rewarded ad: another one is on screen.");
            Refuse(helper, pOnCompleted);
            return false;
        }
        if (!client.IsRewardedAdReady())
        {
            manager.ShowRewardedAd(id, client); // the client writes why it cannot show
            Refuse(helper, pOnCompleted);
            return false;
        }
        manager.onRewardedAdCompleted -= helper.completed;
        manager.onRewardedAdSkipped -= helper.skipped;
        manager.onRewardedAdCompleted += helper.completed;
        manager.onRewardedAdSkipped += helper.skipped;
        helper.mOnRewardedAdCompleted = pOnCompleted;
        manager.ShowRewardedAd(id, client);
        return true;
    }

    /// <summary>A request that gets no video: false on the next frame (at once without a helper), and the notice.</summary>
    static void Refuse(AdsHelper? helper, Action<bool> pOnCompleted)
    {
        Economy.GameUIManager.Instance?.ShowCheckInternetConnetion();
        if (helper == null) pOnCompleted(false);
        else helper.Invoke(() => pOnCompleted(false), 0);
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
        if (watched) Economy.PlayerStatistics.Count(Economy.Stat.Videos);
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
