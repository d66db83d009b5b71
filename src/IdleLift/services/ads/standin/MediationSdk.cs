using System.Collections.Concurrent;
using IdleLift.Platform;

namespace IdleLift.Services.Ads.StandIn;

/// <summary>
/// Our local stand-in for the ad-mediation SDK: the operations the ad layer relies on, and its notifications
/// delivered on a worker thread of its own, as a real SDK delivers them. Loads take a delay and fail at the
/// settings' fill rate; showing plays <see cref="RewardedVideoScreen"/> over everything. One per running game.
/// </summary>
public sealed class MediationSdk
{
    public const string AdFormat = "REWARDED";
    public const string NetworkName = "IdleLift House Ads";

    public static MediationSdk? Instance => Engine.CurrentOrNull == null ? null : Slot<MediationSdk>.Value;

    public event Action? OnSdkInitializedEvent;
    public event Action<string, string>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    public event Action<string, AdInfo>? OnAdClickedEvent;
    public event Action<string, AdInfo>? OnAdReceivedRewardEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, string, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    enum Kind { Initialized, LoadFailed, Displayed, Clicked, Reward, Hidden, DisplayFailed, RevenuePaid }
    readonly record struct Note(Kind Kind, string AdUnit, AdInfo? Info, string Error);

    readonly Engine engine;
    readonly Rng random;
    readonly BlockingCollection<Note> notes = new();
    readonly Thread worker;
    int undelivered;

    // Load state, shared by the main thread (which counts the delay) and the notification thread (which may ask for a load).
    readonly object gate = new();
    readonly HashSet<string> ready = new();
    readonly List<(string unit, float left)> loading = new();

    public AdsSettingsFile Settings { get; }
    public string SdkKey { get; private set; } = "";
    public bool IsInitialized { get; private set; }
    public RewardedVideoScreen Screen { get; }

    MediationSdk(Engine engine, AdsSettingsFile settings)
    {
        this.engine = engine;
        random = engine.Random;
        Settings = settings;
        worker = new Thread(Deliver) { IsBackground = true, Name = "Ad SDK notifications" };
        worker.Start();
        Screen = RewardedVideoScreen.Create(engine, this);
    }

    /// <summary>
    /// Puts the stand-in SDK and the game's ad layer into a game, kept across scenes: the SDK, its video screen,
    /// and the object holding <see cref="AdsManager"/> and <see cref="AdsHelper"/>. Settings come from the shipped
    /// file unless given. Installing twice keeps the first.
    /// </summary>
    public static MediationSdk Install(Engine engine, AdsSettingsFile? settings = null)
    {
        engine.MakeCurrent();
        if (Slot<MediationSdk>.Value is { } existing) return existing;
        var sdk = new MediationSdk(engine, settings ?? AdsSettingsFile.Load(AdsSettingsFile.DefaultPath));
        Slot<MediationSdk>.Value = sdk;
        var ads = new GameObject("Ads");
        ads.KeepOnSceneChange();
        var manager = ads.AddComponent<AdsManager>();
        manager.m_MAXSettings = sdk.Settings.max;
        ads.AddComponent<AdsHelper>();
        return sdk;
    }

    // ---------------------------------------------------------------- operations

    public void SetSdkKey(string key)
    {
        SdkKey = key;
        if (key.Length == 0) Debug.LogWarning(LogCategories.AdSdk, "no SDK key set.");
    }

    public void InitializeSdk()
    {
        IsInitialized = true;
        Post(new Note(Kind.Initialized, "", null, ""));
    }

    /// <summary>Asynchronous: success shows only through <see cref="IsRewardedAdReady"/>, failure as a load-failed notification.</summary>
    public void LoadRewardedAd(string adUnitId)
    {
        lock (gate)
        {
            if (ready.Contains(adUnitId)) return;
            for (int i = 0; i < loading.Count; i++)
                if (loading[i].unit == adUnitId) return;
            loading.Add((adUnitId, Settings.loadDelaySeconds));
        }
    }

    /// <summary>A load is under way.</summary>
    public bool IsLoading { get { lock (gate) return loading.Count > 0; } }

    public bool IsRewardedAdReady(string adUnitId)
    {
        lock (gate) return ready.Contains(adUnitId);
    }

    /// <summary>Main thread only: the video screen is part of the game's UI.</summary>
    public void ShowRewardedAd(string adUnitId)
    {
        var info = Info(adUnitId, 0);
        bool wasReady;
        lock (gate) wasReady = ready.Remove(adUnitId);
        if (!wasReady || Screen.IsPlaying)
        {
            Post(new Note(Kind.DisplayFailed, adUnitId, info, Screen.IsPlaying ? "another ad is on screen" : "no ad loaded"));
            return;
        }
        Screen.Play(adUnitId, Settings.videoSeconds);
        Post(new Note(Kind.Displayed, adUnitId, info, ""));
        Post(new Note(Kind.RevenuePaid, adUnitId, Info(adUnitId, Settings.revenuePerImpression), ""));
    }

    // ---------------------------------------------------------------- from the video screen

    internal void Tick(float seconds)
    {
        lock (gate)
        {
            for (int i = loading.Count - 1; i >= 0; i--)
            {
                var (unit, left) = loading[i];
                left -= seconds;
                if (left > 0)
                {
                    loading[i] = (unit, left);
                    continue;
                }
                loading.RemoveAt(i);
                if (random.Value < Settings.fillRate) ready.Add(unit);
                else Post(new Note(Kind.LoadFailed, unit, null, "No fill"));
            }
        }
    }

    internal void Clicked(string adUnitId) => Post(new Note(Kind.Clicked, adUnitId, Info(adUnitId, 0), ""));

    internal void Ended(string adUnitId, bool watchedToEnd)
    {
        var info = Info(adUnitId, 0);
        if (watchedToEnd) Post(new Note(Kind.Reward, adUnitId, info, ""));
        Post(new Note(Kind.Hidden, adUnitId, info, ""));
    }

    /// <summary>Waits until every notification posted so far has been delivered (tests; the game never waits).</summary>
    public bool WaitDelivered(int timeoutMs = 5000)
    {
        var until = Environment.TickCount64 + timeoutMs;
        while (Volatile.Read(ref undelivered) > 0)
        {
            if (Environment.TickCount64 > until) return false;
            Thread.Sleep(1);
        }
        return true;
    }

    internal void Shutdown() => notes.CompleteAdding();

    // ---------------------------------------------------------------- the notification thread

    static AdInfo Info(string adUnitId, double revenue) => new(adUnitId, AdFormat, NetworkName, "", revenue);

    void Post(Note note)
    {
        if (notes.IsAddingCompleted) return;
        Interlocked.Increment(ref undelivered);
        try
        {
            notes.Add(note);
        }
        catch (InvalidOperationException)
        {
            Interlocked.Decrement(ref undelivered);
        }
    }

    void Deliver()
    {
        // The listeners log and hand work to the main thread; both need to know which game they belong to.
        engine.MakeCurrent();
        foreach (var note in notes.GetConsumingEnumerable())
        {
            try
            {
                Raise(note);
            }
            catch (Exception e)
            {
                Debug.LogError(LogCategories.AdSdk, "a listener threw " + e.GetType().Name + ": " + e.Message);
            }
            finally
            {
                Interlocked.Decrement(ref undelivered);
            }
        }
    }

    void Raise(Note n)
    {
        switch (n.Kind)
        {
            case Kind.Initialized: OnSdkInitializedEvent?.Invoke(); break;
            case Kind.LoadFailed: OnAdLoadFailedEvent?.Invoke(n.AdUnit, n.Error); break;
            case Kind.Displayed: OnAdDisplayedEvent?.Invoke(n.AdUnit, n.Info!); break;
            case Kind.Clicked: OnAdClickedEvent?.Invoke(n.AdUnit, n.Info!); break;
            case Kind.Reward: OnAdReceivedRewardEvent?.Invoke(n.AdUnit, n.Info!); break;
            case Kind.Hidden: OnAdHiddenEvent?.Invoke(n.AdUnit, n.Info!); break;
            case Kind.DisplayFailed: OnAdDisplayFailedEvent?.Invoke(n.AdUnit, n.Error, n.Info!); break;
            case Kind.RevenuePaid: OnAdRevenuePaidEvent?.Invoke(n.AdUnit, n.Info!); break;
        }
    }
}
