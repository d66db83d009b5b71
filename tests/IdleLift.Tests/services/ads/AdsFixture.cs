using System.Numerics;
using IdleLift.Platform;
using IdleLift.Remote;
using IdleLift.Services;
using IdleLift.Services.Ads;
using IdleLift.Services.Ads.StandIn;

namespace IdleLift.Tests.Ads;

/// <summary>
/// A one-scene game with the ad layer and the stand-in SDK installed, on short settings so a video takes half a
/// second. The scene has one button under the video, to show whether the video lets taps through.
/// </summary>
sealed class AdsGame : IDisposable
{
    public const float Load = 0.2f;
    public const float Video = 0.5f;
    public const string Unit = "test-rewarded-unit";

    public readonly HeadlessHost Host;
    public readonly MediationSdk Sdk;
    public readonly List<bool> Answers = new();
    public readonly List<int> AnswerThreads = new();
    public int ButtonTaps;

    public AdsGame(float fillRate = 1f, RewardedAdNetwork network = RewardedAdNetwork.MAX, double revenue = 0.01)
    {
        Host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "ads test", BuildScene), 0);
        Sdk = MediationSdk.Install(Host.Engine, Settings(fillRate, revenue));
        AdsManager.Instance!.m_AndroidDefaultRewardedAdNetwork = network;
    }

    public static AdsSettingsFile Settings(float fillRate = 1f, double revenue = 0.01) => new()
    {
        max = new MAXSettings { appId = new AdId("ios-key", "test-sdk-key"), rewardId = new AdId("ios-unit", Unit) },
        loadDelaySeconds = Load,
        fillRate = fillRate,
        videoSeconds = Video,
        revenuePerImpression = revenue,
    };

    void BuildScene(Engine engine)
    {
        var canvas = Ui.Canvas("Scene", 100);
        Ui.Button(canvas.transform, "Play", "Play", Anchor.Center, Vector2.Zero, new Vector2(400, 160), Color.Black, () => ButtonTaps++);
    }

    public RewardedVideoScreen Screen => Sdk.Screen;

    /// <summary>Lets the SDK's thread deliver what it was told, then runs the frame that drains the hand-off.</summary>
    public void Settle(int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            Assert.True(Sdk.WaitDelivered());
            Host.Frame();
        }
    }

    /// <summary>Runs until a video is ready, settling the SDK's thread between frames.</summary>
    public void UntilReady()
    {
        for (int i = 0; i < 120 && !Ready; i++) Settle(1);
        Assert.True(Ready, "no rewarded video became ready");
    }

    public bool Ready
    {
        get
        {
            Host.Engine.MakeCurrent();
            return ZOK_CommonScripts.CheckAdsRewardReady();
        }
    }

    public void Ask(string placement)
    {
        Host.Engine.MakeCurrent();
        AdsHelper.ShowVideoRewardedAd(placement, watched =>
        {
            Answers.Add(watched);
            AnswerThreads.Add(Environment.CurrentManagedThreadId);
        });
    }

    /// <summary>Plays the video out, frame by frame, settling the notifications as they come.</summary>
    public void WatchToEnd()
    {
        for (int i = 0; i < 120 && Screen.IsPlaying; i++) Settle(1);
        Settle();
    }

    public void CloseEarly()
    {
        Host.Click("RewardedVideo/Video/Close");
        Settle();
    }

    public int LogCount(string line) => Host.Log.Lines().FindAll(l => l == line).Count;

    public List<SentEvent> Sent(string name)
    {
        Host.Engine.MakeCurrent();
        return TelemetryLog.Current.Snapshot().FindAll(e => e.Name == name);
    }

    public List<SentEvent> AllSent()
    {
        Host.Engine.MakeCurrent();
        return TelemetryLog.Current.Snapshot();
    }

    /// <summary>Rewarded videos asked for in this run, as the quit report will count them.</summary>
    public int Requests
    {
        get
        {
            Host.Engine.MakeCurrent();
            return ZOK_AddTracking.Instance.rewardCount;
        }
    }

    public void Dispose() => Host.Dispose();
}
