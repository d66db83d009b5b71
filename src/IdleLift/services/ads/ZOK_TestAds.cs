using IdleLift.Platform;

namespace IdleLift.Services.Ads;

/// <summary>A debug panel: whether a rewarded video is ready, and a button that asks for one.</summary>
public sealed class ZOK_TestAds : Component
{
    public const string Placement = "test";

    public Label? txtReward;
    bool? shown;

    protected internal override void Update()
    {
        bool ready = Remote.ZOK_CommonScripts.CheckAdsRewardReady();
        if (shown == ready || txtReward == null) return;
        shown = ready;
        txtReward.text = ready ? "Reward: True" : "Reward: False";
    }

    public void ZOK_ShowReward()
    {
        Debug.Log(">>Show reward");
        AdsHelper.ShowVideoRewardedAd(Placement, Complete);
    }

    void Complete(bool watched) => Debug.Log(watched ? ">>Complete reward" : ">>failed reward");
}
