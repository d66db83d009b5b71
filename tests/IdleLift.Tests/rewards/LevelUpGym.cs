using IdleLift.Economy;
using IdleLift.Platform;
using IdleLift.Rewards;
using IdleLift.Services.Ads.StandIn;
using IdleLift.Tests.Ads;
using IdleLift.Tests.Gym;

namespace IdleLift.Tests.LevelUp;

/// <summary>
/// The gym with the stand-in ad network on short settings (a video of half a second) and the income tick
/// paying nothing, so every coin in the wallet comes from the level-up popup.
/// </summary>
sealed class LevelUpGym : IDisposable
{
    public readonly GymHost Gym;
    public readonly MediationSdk Sdk;

    public LevelUpGym(MemoryDisk? disk = null, bool newPlayer = false, float fillRate = 1)
    {
        Gym = new GymHost(disk, newPlayer);
        Sdk = MediationSdk.Install(Gym.Host.Engine, AdsGame.Settings(fillRate));
        Gym.Ui.energyPerSec = 0;
    }

    public GameUIManager Ui => Gym.Ui;
    public PopupLevelUp Popup => PopupLevelUp.Instance!;
    public Configuration Config => Gym.Data.config;

    /// <summary>The level's reward base, b·r^level, as the game computes it.</summary>
    public double Base(int level) => Curves.Cost(Config.baseEnergy, Config.rateGrowthEnergy, level);

    /// <summary>Fills the exp bar and presses the lit level button; the popup has popped in.</summary>
    public void LevelUp()
    {
        Ui.expCurrent = Ui.expMax;
        Gym.Host.Frame();
        Gym.Click(Ui.buttonLevelPlayer!);
        Gym.Host.Advance(0.3f);
    }

    public void PressOk()
    {
        Gym.Host.Click("PopupCanvas/LevelUp/Card/OK");
        Gym.LandEverything();
    }

    /// <summary>Lets the SDK's thread deliver, then runs the frame that drains the hand-off.</summary>
    public void Settle(int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Sdk.WaitDelivered());
            Gym.Host.Frame();
        }
    }

    public void UntilVideoReady()
    {
        for (int i = 0; i < 120 && !Ready; i++) Settle(1);
        Assert.True(Ready, "no rewarded video became ready");
    }

    bool Ready
    {
        get
        {
            Gym.Host.Engine.MakeCurrent();
            return IdleLift.Remote.ZOK_CommonScripts.CheckAdsRewardReady();
        }
    }

    public void PressVideo() => Gym.Host.Click("PopupCanvas/LevelUp/Card/WatchAds");

    public void WatchToEnd()
    {
        for (int i = 0; i < 120 && Sdk.Screen.IsPlaying; i++) Settle(1);
        Settle();
    }

    public void CloseVideoEarly()
    {
        Gym.Host.Click("RewardedVideo/Video/Close");
        Settle();
    }

    public void Dispose() => Gym.Dispose();
}
