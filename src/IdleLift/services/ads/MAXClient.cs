using IdleLift.Platform;
using IdleLift.Services.Ads.StandIn;

namespace IdleLift.Services.Ads;

/// <summary>
/// The client that shows videos: it drives the ad-mediation SDK with the rewarded ad unit of <see cref="MAXSettings"/>.
/// The SDK's rewarded notifications arrive on its own thread; only the end of a video reaches the game, through
/// the main-thread hand-off of the base client.
/// </summary>
public sealed class MAXClient : AdClient
{
    MAXSettings? mAdSettings;
    MediationSdk? sdk;
    /// <summary>
    /// Belongs to the video on screen: cleared when one is displayed, fails to display or has been
    /// reported, so a reward can't carry over to the next.
    /// </summary>
    volatile bool mRewardedVideoIsCompleted;

    MAXClient() { }

    /// <summary>One client per running game.</summary>
    public static MAXClient CreateClient()
    {
        var client = Slot<MAXClient>.Value;
        if (client != null) return client;
        client = new MAXClient();
        Slot<MAXClient>.Value = client;
        return client;
    }

    public override AdNetwork Network => AdNetwork.MAX;
    public override bool IsRewardedAdSupported => true;
    public override bool IsSdkAvail => true;
    public override bool IsValid(AdType type) => true;
    protected override string NoSdkMessage => "";

    /// <summary>
    /// Load, ready check and show must all pass this same string, because the SDK looks up its
    /// loaded ads by it.
    /// </summary>
    string RewardedUnit => mAdSettings?.rewardId.androidId ?? "";

    public override void Init(AdSettings? pSettings)
    {
        mIsInitialized = true;
        if (pSettings is MAXSettings max) mAdSettings = max;
        sdk = MediationSdk.Instance;
        if (sdk == null)
        {
            Debug.LogWarning(LogCategories.Max, "the ad-mediation SDK is not installed in this game; no video will show.");
            return;
        }
        sdk.OnSdkInitializedEvent += OnSdkInitialized;
        sdk.SetSdkKey(mAdSettings?.appId.androidId ?? "");
        sdk.InitializeSdk();
    }

    void OnSdkInitialized()
    {
        Debug.Log(LogCategories.Max, "SDK initialised");
        var s = sdk!;
        s.OnAdLoadFailedEvent += OnAdLoadFailed;
        s.OnAdDisplayedEvent += OnAdDisplayed;
        s.OnAdClickedEvent += OnAdClicked;
        s.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        s.OnAdReceivedRewardEvent += OnAdReceivedReward;
        s.OnAdHiddenEvent += OnAdHidden;
        s.OnAdDisplayFailedEvent += OnAdDisplayFailed;
        LoadRewardedAd();
    }

    // A video shown and closed is the normal course: its trace lines stay in the log file, off the player's console.
    // Only the failures are errors.
    void OnAdLoadFailed(string adUnitId, string error) => Debug.LogError("Rewarded.OnAdLoadFailedEvent");

    void OnAdDisplayed(string adUnitId, AdInfo info)
    {
        Debug.Log("Rewarded.OnAdDisplayedEvent");
        mRewardedVideoIsCompleted = false;
    }

    void OnAdClicked(string adUnitId, AdInfo info) => Debug.Log("Rewarded.OnAdClickedEvent");

    void OnAdRevenuePaid(string adUnitId, AdInfo info) => Debug.Log("Rewarded.OnAdRevenuePaidEvent");

    void OnAdReceivedReward(string adUnitId, AdInfo info) => mRewardedVideoIsCompleted = true;

    void OnAdHidden(string adUnitId, AdInfo info)
    {
        Debug.Log("Rewarded.OnAdHiddenEvent");
        if (mRewardedVideoIsCompleted) OnRewardedAdCompleted();
        else OnRewardedAdSkipped();
        mRewardedVideoIsCompleted = false;
    }

    /// <summary>A video that fails to show ends like one closed at once: the popup that asked hears false.</summary>
    void OnAdDisplayFailed(string adUnitId, string error, AdInfo info)
    {
        Debug.LogError("Rewarded.OnAdDisplayFailedEvent");
        mRewardedVideoIsCompleted = false;
        OnRewardedAdSkipped();
    }

    protected override void InternalLoadRewardedAd()
    {
        Debug.Log(">>InternalLoadRewardedAd");
        sdk?.LoadRewardedAd(RewardedUnit);
    }

    protected override bool InternalIsRewardedAdReady() => sdk != null && sdk.IsRewardedAdReady(RewardedUnit);

    /// <summary>The placement name stays with telemetry: the SDK shows its one rewarded unit.</summary>
    protected override void InternalShowRewardedAd(string id)
    {
        Debug.Log("InternalShowRewardedAd");
        sdk?.ShowRewardedAd(RewardedUnit);
    }
}
