/*
 * Builds ad clients on demand, relays the end of their videos, keeps videos loaded and turns paid
 * impressions into telemetry. Start runs Init, which hooks up revenue, creates the main-thread
 * dispatcher and starts PeriodicLoad; that routine fills the available list through ClientOf, then
 * runs a LoadPass every 20 seconds. ForceLoadAllAds rebuilds the same list for a pass outside that
 * rhythm. Video ends come from the clients through Listen, while revenue comes straight from the
 * SDK and bypasses them.
 */
using System.Collections;
using IdleLift.Platform;
using IdleLift.Services.Ads.StandIn;

namespace IdleLift.Services.Ads;

/// <summary>
/// The ad facade: one client per network, the default rewarded client, the end of each video to listeners, a
/// loader that keeps a video ready, and the revenue report of every paid impression.
/// </summary>
public sealed class AdsManager : SlotComponent
{
    /// <summary>The analytics service's name for the mediation platform the ad revenue comes through.</summary>
    public const string AdPlatform = "AppLovin";
    public const string Currency = "USD";
    const float LoadInterval = 20;

    public static AdsManager? Instance => Slot<AdsManager>.Value;

    /// <summary>
    /// When false, a caller has to run Init: reading MAXClient alone starts the SDK client, but
    /// without revenue reports, the main-thread dispatcher or periodic loading.
    /// </summary>
    public bool mAutoInit = true;
    public RewardedAdNetwork m_AndroidDefaultRewardedAdNetwork = RewardedAdNetwork.MAX;
    public RewardedAdNetwork m_IOSDefaultRewardedAdNetwork = RewardedAdNetwork.MAX;
    public MAXSettings m_MAXSettings = new();

    MAXClient? m_MAXClient;
    IAdClient? m_RewardedAdClient;
    NoOpClient? noOpClient;
    /// <summary>
    /// Indexed by the enum value, 1 to 5. Slot 0 stays empty because None has noOpClient, and MAX,
    /// at 6, lies past the end and has its own field.
    /// </summary>
    readonly IAdClient?[] inertClients = new IAdClient?[6];
    readonly List<IAdClient> available = new();
    readonly WaitForSeconds loadWait = new(LoadInterval);

    public event Action<RewardedAdNetwork>? onRewardedAdCompleted;
    public event Action<RewardedAdNetwork>? onRewardedAdSkipped;

    protected internal override void Awake() => TakeSlotOrLeave(this);

    protected internal override void Start()
    {
        if (mAutoInit) Init();
    }

    public void Init()
    {
        // Made here, on the main thread, before revenue reports write to it from the SDK's thread.
        _ = TelemetryLog.Current;
        _ = MAXClient;
        var sdk = MediationSdk.Instance;
        if (sdk != null)
        {
            // Removing first keeps a repeated Init from subscribing twice, which would report each
            // impression's revenue twice.
            sdk.OnAdRevenuePaidEvent -= OnAdsRevenuePaidEvent;
            sdk.OnAdRevenuePaidEvent += OnAdsRevenuePaidEvent;
        }
        // RunOnMainThread drops its action with an error until this helper exists, so the end of a
        // video would be lost without it.
        RuntimeHelper.Init();
        StartRoutine(PeriodicLoad(0, LoadInterval));
    }

    // ---------------------------------------------------------------- clients

    /// <summary>Made and initialised on first use, so the first readiness poll starts the SDK if nothing else did.</summary>
    public MAXClient MAXClient
    {
        get
        {
            if (m_MAXClient != null) return m_MAXClient;
            // Stored before Init runs, so a read of the property during that call returns this
            // client instead of repeating the setup and listening twice.
            m_MAXClient = MAXClient.CreateClient();
            Listen(m_MAXClient);
            m_MAXClient.Init(m_MAXSettings);
            return m_MAXClient;
        }
    }

    /// <summary>The desktop build stands where the phone builds stood: it takes the Android setting.</summary>
    public IAdClient RewardedAdClient => m_RewardedAdClient ??= ClientOf(m_AndroidDefaultRewardedAdNetwork);

    /// <summary>
    /// Returns the same instance for a network on each call, subscribing to it only when it is
    /// made. A value outside the enum, such as 7, throws.
    /// </summary>
    public IAdClient ClientOf(RewardedAdNetwork network)
    {
        switch (network)
        {
            case RewardedAdNetwork.None:
                if (noOpClient == null)
                {
                    noOpClient = new NoOpClient();
                    noOpClient.Init(null);
                    Listen(noOpClient);
                }
                return noOpClient;
            case RewardedAdNetwork.MAX:
                return MAXClient;
            case RewardedAdNetwork.AdMob or RewardedAdNetwork.UnityAds or RewardedAdNetwork.IronSource
                or RewardedAdNetwork.Chartboost or RewardedAdNetwork.Vungle:
                int i = (int)network;
                if (inertClients[i] == null)
                {
                    IAdClient made = network switch
                    {
                        RewardedAdNetwork.AdMob => new AdMobClient(),
                        RewardedAdNetwork.UnityAds => new UnityAdsClient(),
                        RewardedAdNetwork.IronSource => new IronSourceClient(),
                        RewardedAdNetwork.Chartboost => new ChartboostClient(),
                        _ => new VungleClient(),
                    };
                    Listen(made);
                    inertClients[i] = made;
                }
                return inertClients[i]!;
            default:
                throw new NotSupportedException("No client implemented for the network: " + network);
        }
    }

    void Listen(IAdClient client)
    {
        client.RewardedAdCompleted += OnClientCompleted;
        client.RewardedAdSkipped += OnClientSkipped;
    }

    /// <summary>
    /// The cast holds only while AdNetwork and RewardedAdNetwork keep equal numbers, as MAX does
    /// with 6 in both.
    /// </summary>
    void OnClientCompleted(IAdClient client) => onRewardedAdCompleted?.Invoke((RewardedAdNetwork)client.Network);

    void OnClientSkipped(IAdClient client) => onRewardedAdSkipped?.Invoke((RewardedAdNetwork)client.Network);

    // ---------------------------------------------------------------- rewarded

    public bool IsRewardedAdReady() => RewardedAdClient.IsRewardedAdReady();
    public bool IsRewardedAdReady(IAdClient client) => client.IsRewardedAdReady();
    public void LoadRewardedAd(IAdClient client) => client.LoadRewardedAd();
    public void ShowRewardedAd(string id, IAdClient client) => client.ShowRewardedAd(id);

    /// <summary>One loading pass now, over the clients whose SDK is present.</summary>
    public void ForceLoadAllAds()
    {
        CollectAvailable();
        LoadPass();
    }

    IEnumerator PeriodicLoad(float delay, float interval)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        CollectAvailable();
        while (true)
        {
            LoadPass();
            // Exact float comparison works because Init passes the constant itself; it lets the
            // usual interval reuse one wait object.
            yield return interval == LoadInterval ? loadWait : new WaitForSeconds(interval);
        }
    }

    void CollectAvailable()
    {
        available.Clear();
        // Runs from 0 to 6, so the first pass creates the clients not made yet. NoOpClient reports
        // its SDK as present and gets listed, but LoadPass skips it because IsValid is false.
        for (var n = RewardedAdNetwork.None; n <= RewardedAdNetwork.MAX; n++)
        {
            var client = ClientOf(n);
            if (client.IsSdkAvail) available.Add(client);
        }
    }

    void LoadPass()
    {
        for (int i = 0; i < available.Count; i++)
        {
            var client = available[i];
            if (client.IsValid(AdType.Rewarded) && !client.IsRewardedAdReady()) client.LoadRewardedAd();
        }
    }

    // ---------------------------------------------------------------- revenue

    /// <summary>Every paid impression, on the SDK's thread: one analytics event and one attribution record.</summary>
    public void OnAdsRevenuePaidEvent(string adUnitId, AdInfo info)
    {
        // Touches no scene objects, only TelemetryLog, whose lock allows the call from the SDK's
        // thread. Both reports take the amount from the same info: a Revenue of 0.01 is logged as
        // 0.01 USD in each.
        FirebaseHelper.LogEvent("ad_impression",
            new("ad_platform", AdPlatform),
            new("ad_source", info.NetworkName),
            new("ad_unit_name", info.AdUnitIdentifier),
            new("ad_format", info.AdFormat),
            new("value", info.Revenue),
            new("currency", Currency));
        var record = new AdjustAdRevenue(AdjustManager.SourceAppLovinMax);
        record.SetRevenue(info.Revenue, Currency);
        record.network = info.NetworkName;
        record.adUnit = info.AdUnitIdentifier;
        record.placement = info.Placement;
        AdjustManager.TrackAdRevenue(record);
    }
}
