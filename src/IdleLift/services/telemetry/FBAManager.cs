/*
 * Passes events to the social SDK when it is initialised and otherwise holds them in two lists,
 * one for bare names and one for names with parameters. CheckActivation starts the SDK, whose
 * InitCallback activates the app and replays both lists through TrackEvent. AnalyticsManager
 * forwards to the queue, and does nothing if it was given none.
 */
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>A queue in front of the social SDK: events logged before it is initialised wait and are replayed in order.</summary>
public sealed class FBAManager
{
    public readonly List<string> storedEvent = new();
    public readonly List<(string name, Dictionary<string, object> parameters)> storedComplexEvent = new();

    static SocialSdk Sdk => SocialSdk.Current;

    public void CheckActivation()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Init(InitCallback, OnHideUnity);
    }

    public void InitCallback()
    {
        if (!Sdk.IsInitialized)
        {
            OVLogs.LogError("Failed int");
            return;
        }
        Sdk.ActivateApp();
        TrackStoreEvent();
    }

    static void OnHideUnity(bool isGameShown) => Time.timeScale = isGameShown ? 1 : 0;

    public void TrackEvent(string eventName, Dictionary<string, object>? eventParam)
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogAppEvent(eventName, eventParam);
            OVLogs.LogError("IsInitialized true |" + eventName);
            return;
        }
        if (eventParam != null) storedComplexEvent.Add((eventName, eventParam));
        else storedEvent.Add(eventName);
        OVLogs.LogError("IsInitialized fail |" + eventName);
    }

    /// <summary>
    /// Needs an initialised SDK: otherwise TrackEvent would add to the list being walked and the
    /// loop would throw. Bare names go first, so the order holds only within each list: A with
    /// parameters, then B without, replays as B, A.
    /// </summary>
    public void TrackStoreEvent()
    {
        foreach (var name in storedEvent) TrackEvent(name, null);
        storedEvent.Clear();
        foreach (var (name, parameters) in storedComplexEvent) TrackEvent(name, parameters);
        storedComplexEvent.Clear();
    }
}

/// <summary>The game's face of the social SDK's queue.</summary>
public sealed class AnalyticsManager
{
    public readonly FBAManager? fbamanager;

    public AnalyticsManager(FBAManager _fbamanager)
    {
        OVLogs.LogError("Analytics init");
        fbamanager = _fbamanager;
    }

    public void RefeshActivation() => fbamanager?.CheckActivation();

    public void TrackEvent(string name, Dictionary<string, object>? parameters) => fbamanager?.TrackEvent(name, parameters);
}
