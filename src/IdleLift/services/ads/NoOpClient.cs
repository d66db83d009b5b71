namespace IdleLift.Services.Ads;

/// <summary>Serves the network setting <c>None</c>: an SDK that is there but never has a video.</summary>
public sealed class NoOpClient : AdClient
{
    public override AdNetwork Network => AdNetwork.None;
    public override bool IsRewardedAdSupported => false;
    public override bool IsSdkAvail => true;
    public override bool IsValid(AdType type) => false;
    protected override string NoSdkMessage => "";
    public override void Init(AdSettings? pSettings) => mIsInitialized = true;
    protected override void InternalLoadRewardedAd() { }
    protected override bool InternalIsRewardedAdReady() => false;
    protected override void InternalShowRewardedAd(string id) { }
}
