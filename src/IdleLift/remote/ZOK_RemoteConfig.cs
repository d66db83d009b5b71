using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>
/// Talks to the remote-configuration service: ten seconds after start it checks, registers the defaults, fetches
/// and reads the four values. The service's completions arrive on worker threads; they are queued under a lock and
/// applied at the next frame, so the main-thread readers only ever see whole values.
/// </summary>
public sealed class ZOK_RemoteConfig : SlotComponent
{
    public static ZOK_RemoteConfig? Instance { get => Slot<ZOK_RemoteConfig>.Value; set => Slot<ZOK_RemoteConfig>.Value = value; }

    /// <summary>Both may be replaced before the component starts (tests give a temp folder and a local server).</summary>
    public string? cacheFolder;
    public RemoteSettings? settings;

    public float startDelaySeconds = 10f;
    public float _timeShowPopupATT_Default = 30f;
    public float _timeReopenPopupATT_Default = 120f;
    string _data_Config_default = "";
    string _dataOpponentMaleFight_Default = "";

    /// <summary>
    /// Remains -1 until the check has answered; a failed or canceled check also gives -1.
    /// </summary>
    public int dependencyStatus = -1;
    /// <summary>
    /// Zero until ReadValues finds a value; the consent popup routine in ZOK_CommonScripts waits
    /// for it to rise above 0.
    /// </summary>
    public float timeShowPopupATT { get; private set; }
    public float timeReopenPopupATT { get; private set; }
    /// <summary>
    /// Empty means "nothing received yet": RemoteFirebase waits for this text and the next one to
    /// become non-empty.
    /// </summary>
    public string data_Config { get; private set; } = "";
    public string dataOpponentMaleFight { get; private set; } = "";
    public string data_Config_Default => _data_Config_default;
    public string dataOpponentMaleFight_Default => _dataOpponentMaleFight_Default;
    /// <summary>
    /// Counts failed and canceled fetches too, but not those RemoteFirebase requests directly from
    /// Service.
    /// </summary>
    public int FetchCompletions { get; private set; }

    RemoteConfigService? service;
    /// <summary>
    /// Created at first use, with the settings and cache folder of that moment; later changes to
    /// either field do not reach it. RemoteFirebase may trigger this long before the start delay
    /// here is over.
    /// </summary>
    public RemoteConfigService Service => service ??= new RemoteConfigService(settings ??= RemoteSettings.Load(RemoteSettings.DefaultPath), cacheFolder);
    /// <summary>
    /// Guarded by its own lock, because Post is called from worker threads; draining is touched by
    /// Update alone and needs none.
    /// </summary>
    readonly List<Action> toMain = new();
    readonly List<Action> draining = new();

    protected internal override void Awake()
    {
        if (!TakeSlotOrLeave(this)) return;
        gameObject.KeepOnSceneChange();
        _data_Config_default = RemoteDefaults.Read("Data_Config.json");
        _dataOpponentMaleFight_Default = RemoteDefaults.Read("Data_Opponents.json");
        cacheFolder = engine.HostServices.DataFolder; // the last good document is kept beside the saves; no cache without it
    }

    protected internal override void Start() => StartRoutine(StartAfterDelay());

    IEnumerator StartAfterDelay()
    {
        yield return new WaitForSeconds(startDelaySeconds);
        Service.CheckDependenciesAsync().ContinueWith(t => Post(() => OnDependencies(t.IsCompletedSuccessfully ? t.Result : -1)), TaskContinuationOptions.ExecuteSynchronously);
        // Does not wait for the check above, so this fetch goes out even when the check fails.
        ZOK_FetchFirebaseConfig();
    }

    void OnDependencies(int status)
    {
        dependencyStatus = status;
        if (status != 0)
        {
            Debug.LogError("Could not resolve all Firebase dependencies: " + status);
            return;
        }
        // The keys must match those in ReadValues. The cast drops fractions, so 30.5 would become
        // "30", and the invariant culture keeps the digits independent of the player's locale.
        var defaults = new Dictionary<string, string>
        {
            ["Time_Show_Popup_ATT"] = ((int)_timeShowPopupATT_Default).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Time_Reopen_Popup_ATT"] = ((int)_timeReopenPopupATT_Default).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["Data_Config"] = _data_Config_default,
            ["Data_Opponents"] = _dataOpponentMaleFight_Default,
        };
        // The second fetch is requested only after the defaults call has finished, whatever its
        // outcome.
        Service.SetDefaultsAsync(defaults).ContinueWith(_ => Post(() =>
        {
            Debug.Log("RemoteConfig configured and ready!");
            Fetch();
        }), TaskContinuationOptions.ExecuteSynchronously);
    }

    public void ZOK_FetchFirebaseConfig()
    {
        Debug.Log(">>fetch data");
        Fetch();
    }

    void Fetch()
    {
        Debug.Log("Fetching data...");
        Service.FetchAsync().ContinueWith(t => Post(() => OnFetched(t)), TaskContinuationOptions.ExecuteSynchronously);
    }

    void OnFetched(Task task)
    {
        FetchCompletions++;
        if (LogFetch(task))
            Service.ActivateAsync().ContinueWith(_ => Post(() =>
            {
                Debug.Log($"Remote data loaded and ready (last fetch time {Service.LastFetchTime}).");
                ReadValues();
            }), TaskContinuationOptions.ExecuteSynchronously);
        ReadValues();
    }

    /// <summary>Logs how the last fetch ended, with the reason of a failure and of every refused value; true when
    /// it brought a document to activate.</summary>
    internal bool LogFetch(Task task)
    {
        if (task.IsCanceled) Debug.LogWarning("Fetch canceled.");
        else if (task.IsFaulted) Debug.LogWarning("Fetch encountered an error: " + task.Exception!.GetBaseException().Message);
        switch (Service.LastFetchStatus)
        {
            case RemoteConfigService.StatusPending:
                Debug.Log("Latest Fetch call still pending.");
                return false;
            case RemoteConfigService.StatusFailure:
                if (Service.FailureReason == RemoteConfigService.ReasonThrottled) Debug.Log("Fetch throttled until " + Service.ThrottleEnd);
                else if (Service.LastProblem == RemoteConfigService.OffProblem) Debug.Log("Fetch skipped: " + Service.LastProblem);
                else Debug.LogWarning("Fetch failed: " + Service.LastProblem);
                return false;
            default:
                Debug.Log("Fetch completed successfully!");
                if (Service.LastRefused.Length > 0)
                    Debug.LogWarning(LogCategories.Remote, Service.LastRefused + "; the bundled defaults stand in for them");
                return true;
        }
    }

    void ReadValues()
    {
        timeShowPopupATT = Service.GetInt("Time_Show_Popup_ATT");
        timeReopenPopupATT = Service.GetInt("Time_Reopen_Popup_ATT");
        data_Config = Service.GetString("Data_Config");
        dataOpponentMaleFight = Service.GetString("Data_Opponents");
        Debug.Log(">>timeShowPopupATT: " + timeShowPopupATT);
        Debug.Log(">>timeReopenPopupATT: " + timeReopenPopupATT);
        Debug.Log(">>data_Config: " + Preview(data_Config));
        Debug.Log(">>dataOpponentMaleFight: " + Preview(dataOpponentMaleFight));
    }

    /// <summary>
    /// A text of 250 characters is logged as its first 200 plus the ellipsis; the stored value
    /// stays whole.
    /// </summary>
    static string Preview(string text) => text.Length <= 200 ? text : text[..200] + "…";

    /// <summary>Safe from any thread: the action runs on the main thread at the start of the next frame.</summary>
    internal void Post(Action action)
    {
        lock (toMain) toMain.Add(action);
    }

    protected internal override void Update()
    {
        // The lock covers only the move to draining. The actions run outside it, so workers are
        // not held up, and an action that posts another adds to toMain for the next frame instead
        // of growing the list being walked.
        lock (toMain)
        {
            if (toMain.Count == 0) return;
            draining.AddRange(toMain);
            toMain.Clear();
        }
        // When an action throws, the rest of its batch is dropped with it; without the clearing,
        // actions that already ran would run again next frame.
        try
        {
            for (int i = 0; i < draining.Count; i++) draining[i]();
        }
        finally
        {
            draining.Clear();
        }
    }
}
