namespace IdleLift.Services.Ads;

/// <summary>A client of one ad network, as the facade drives it.</summary>
public interface IAdClient
{
    AdNetwork Network { get; }
    bool IsRewardedAdSupported { get; }
    bool IsSdkAvail { get; }
    bool IsInitialized { get; }
    bool IsValid(AdType type);

    event Action<IAdClient>? RewardedAdSkipped;
    event Action<IAdClient>? RewardedAdCompleted;

    void LoadRewardedAd();
    bool IsRewardedAdReady();
    void ShowRewardedAd(string id);
}
