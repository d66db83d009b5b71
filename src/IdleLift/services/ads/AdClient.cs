using IdleLift.Platform;

namespace IdleLift.Services.Ads;

/// <summary>
/// The checks every network client shares before it touches its SDK. The end of a video is raised on the main
/// thread, whichever thread the SDK told us on, so the game's callbacks never race the frame.
/// </summary>
public abstract class AdClient : IAdClient
{
    protected bool mIsInitialized;

    public event Action<IAdClient>? RewardedAdSkipped;
    public event Action<IAdClient>? RewardedAdCompleted;

    readonly Action raiseCompleted, raiseSkipped;

    protected AdClient()
    {
        // Made once so handing them to the main thread allocates nothing per video.
        raiseCompleted = () => RewardedAdCompleted?.Invoke(this);
        raiseSkipped = () => RewardedAdSkipped?.Invoke(this);
    }

    public abstract bool IsSdkAvail { get; }
    public abstract bool IsValid(AdType type);
    protected abstract string NoSdkMessage { get; }
    protected abstract void InternalLoadRewardedAd();
    protected abstract bool InternalIsRewardedAdReady();
    protected abstract void InternalShowRewardedAd(string id);
    public abstract AdNetwork Network { get; }
    public abstract bool IsRewardedAdSupported { get; }
    public virtual bool IsInitialized => mIsInitialized;
    public abstract void Init(AdSettings? pSettings);

    public virtual void LoadRewardedAd()
    {
        if (!IsSdkAvail)
        {
            Debug.Log(NoSdkMessage);
            return;
        }
        if (CheckInitialize(true) && !IsRewardedAdReady()) InternalLoadRewardedAd();
    }

    public virtual bool IsRewardedAdReady() => CheckInitialize(false) && InternalIsRewardedAdReady();

    /// <summary>A refused request raises nothing here: the game's entry point checks readiness first and answers it.</summary>
    public virtual void ShowRewardedAd(string id)
    {
        if (!IsSdkAvail)
        {
            Debug.Log(NoSdkMessage);
            return;
        }
        if (!CheckInitialize(true)) return;
        if (IsRewardedAdReady()) InternalShowRewardedAd(id);
        else Debug.Log($"Cannot show {Network} rewarded ad: ad is not loaded.");
    }

    protected virtual void OnRewardedAdSkipped() => RuntimeHelper.RunOnMainThread(raiseSkipped);

    protected virtual void OnRewardedAdCompleted() => RuntimeHelper.RunOnMainThread(raiseCompleted);

    protected virtual bool CheckInitialize(bool logMessage)
    {
        if (Network == AdNetwork.None) return false;
        if (IsInitialized) return true;
        if (logMessage) Debug.Log("Please initialize the " + Network + " client first.");
        return false;
    }
}
