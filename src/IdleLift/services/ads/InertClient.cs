/*
 * Lets an absent ad network be handled like any other client: the abstract class fixes each answer
 * and leaves each operation empty, and the sealed subclasses differ only in the Network value they
 * return.
 */
namespace IdleLift.Services.Ads;

/// <summary>A network the game is wired for but ships without: no SDK, never ready, does nothing.</summary>
public abstract class InertClient : AdClient
{
    public override bool IsRewardedAdSupported => false;
    public override bool IsSdkAvail => false;
    public override bool IsValid(AdType type) => false;
    /// <summary>
    /// Reads the subclass's Network, so one text serves them all.
    /// </summary>
    protected override string NoSdkMessage => "The " + Network + " SDK is not part of this build.";
    /// <summary>
    /// Leaves mIsInitialized alone, whereas NoOpClient and MAXClient set it in their Init.
    /// </summary>
    public override void Init(AdSettings? pSettings) { }
    protected override void InternalLoadRewardedAd() { }
    protected override bool InternalIsRewardedAdReady() => false;
    protected override void InternalShowRewardedAd(string id) { }
}

public sealed class AdMobClient : InertClient { public override AdNetwork Network => AdNetwork.AdMob; }
public sealed class UnityAdsClient : InertClient { public override AdNetwork Network => AdNetwork.UnityAds; }
public sealed class IronSourceClient : InertClient { public override AdNetwork Network => AdNetwork.IronSource; }
public sealed class ChartboostClient : InertClient { public override AdNetwork Network => AdNetwork.Chartboost; }
public sealed class VungleClient : InertClient { public override AdNetwork Network => AdNetwork.Vungle; }
