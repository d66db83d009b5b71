/*
 * Drives the start-up of the remote configuration and turns its texts into the lists and tables
 * the fight reads. Start goes straight to the bundled texts in a test configuration; otherwise
 * DelayRemote, OnDependencies and OnFetched follow one another, each result handed on through the
 * remote component's Post. Once the fetch is under way, Timeout races it, and fetchDone lets only
 * the first of the two choose a path. FetchedPath and DefaultPath each start two routines, one for
 * the configuration and one for the fight tables, and the second waits for the first to supply the
 * level count.
 */
using System.Collections;
using IdleLift.Platform;
using IdleLift.Save;

namespace IdleLift.Remote;

/// <summary>
/// Holds the configuration records and the fight tables built from them. It waits up to 15 s of game time for the
/// first fetch and otherwise plays on the bundled defaults; every text that fails to parse falls back to its
/// bundled default as a whole, so the fight never waits on a broken value.
/// </summary>
public sealed class RemoteFirebase : SlotComponent
{
    public static RemoteFirebase? Instance { get => Slot<RemoteFirebase>.Value; set => Slot<RemoteFirebase>.Value = value; }

    public const float FetchTimeoutSeconds = 15f;

    public bool _isTestConfig;
    public bool toFighting;
    public string data_ListAccBoy_Default = "";
    public string data_ListAccBoy2_Default = "";

    /// <summary>
    /// Stays -1 until the dependency check answers, and is -1 too when that check fails; only 0
    /// lets the fetch go ahead.
    /// </summary>
    public int dependencyStatus = -1;
    /// <summary>
    /// Set when the fetch has ended, well or badly, or the timeout has run out. It stays false when
    /// the default path is taken before any fetch, so it does not tell whether data is ready.
    /// </summary>
    public bool fetchDone;
    public Data_Config data_Config = new();
    public List<DataItemAcc> dataItemAccsBoy = new();
    public List<DataItemAcc> dataItemAccsBoy2 = new();
    public List<DataOpponentFight> dataOpponentsMaleFight = new();
    public List<DataOpponent> dataOpponentsMale = new();
    public List<DataCharMaleFight> dataCharMaleFight = new();
    /// <summary>Which path was taken first: "fetched" or "default"; empty until then.</summary>
    public string PathTaken { get; private set; } = "";

    /// <summary>The remote services outlive scenes; the first scene that needs them creates them.</summary>
    public static void EnsureServices(Engine e)
    {
        // The slot can still hold a destroyed component, so a null check alone would not bring the
        // service back.
        if (ZOK_RemoteConfig.Instance == null || ZOK_RemoteConfig.Instance.IsDestroyed)
            new GameObject(e, "ZOK_RemoteConfig").AddComponent<ZOK_RemoteConfig>();
        if (Instance == null || Instance.IsDestroyed) new GameObject(e, "RemoteFirebase").AddComponent<RemoteFirebase>();
    }

    protected internal override void Awake()
    {
        if (!TakeSlotOrLeave(this)) return;
        gameObject.KeepOnSceneChange();
        // A text set before Awake is kept. Both are loaded here because either path, begun from
        // Start, needs them as a fallback.
        if (data_ListAccBoy_Default.Length == 0) data_ListAccBoy_Default = RemoteDefaults.Read("Data_AccBoy.json");
        if (data_ListAccBoy2_Default.Length == 0) data_ListAccBoy2_Default = RemoteDefaults.Read("Data_AccBoy2.json");
    }

    protected internal override void Start()
    {
        if (_isTestConfig) DefaultPath();
        else StartRoutine(DelayRemote());
        StartRoutine(CountPlayTime());
    }

    /// <summary>Play time in game seconds, in steps of 5: a paused game (time scale 0) does not count.</summary>
    static IEnumerator CountPlayTime()
    {
        // Only whole steps are added: 12 game seconds count as 10.
        var wait = new WaitForSeconds(5f);
        while (true)
        {
            yield return wait;
            GameSave.timePlayer += 5;
        }
    }

    static ZOK_RemoteConfig? Remote => ZOK_RemoteConfig.Instance;

    IEnumerator DelayRemote()
    {
        yield return new WaitForSeconds(0.2f);
        var remote = Remote;
        if (remote == null)
        {
            Debug.LogError(LogCategories.RemoteFetch, "no ZOK_RemoteConfig in the game; the bundled defaults are used");
            DefaultPath();
            yield break;
        }
        // The continuation may run on a worker thread, so it does nothing but post; the fields are
        // changed in the posted action. Reading Result only after a successful completion keeps a
        // failed check from throwing here.
        remote.Service.CheckDependenciesAsync().ContinueWith(t => remote.Post(() => OnDependencies(remote, t.IsCompletedSuccessfully ? t.Result : -1)), TaskContinuationOptions.ExecuteSynchronously);
    }

    void OnDependencies(ZOK_RemoteConfig remote, int status)
    {
        dependencyStatus = status;
        if (status != 0)
        {
            Debug.LogError("Could not resolve all Firebase dependencies: " + status);
            DefaultPath();
            return;
        }
        Services.CollectionSwitches.SetAnalyticsCollectionEnabled(true);
        Services.CollectionSwitches.SetCrashlyticsCollectionEnabled(true);
        Debug.Log(">>Remote Config configured and ready!");
        Debug.Log("Fetching data...");
        remote.Service.FetchAsync().ContinueWith(t => remote.Post(() => OnFetched(remote, t)), TaskContinuationOptions.ExecuteSynchronously);
        StartRoutine(Timeout());
    }

    /// <summary>
    /// The service completes its task normally even when the fetch fails, so LogFetch decides
    /// whether to activate, and the fetched path is taken either way. An answer after the timeout
    /// is still activated, but the early return keeps it from rebuilding the tables.
    /// </summary>
    void OnFetched(ZOK_RemoteConfig remote, Task fetch)
    {
        if (remote.LogFetch(fetch))
            remote.Service.ActivateAsync().ContinueWith(_ => remote.Post(() => Debug.Log("Remote data loaded and ready.")), TaskContinuationOptions.ExecuteSynchronously);
        if (fetchDone) return;
        fetchDone = true;
        FetchedPath();
        Debug.Log(">>DelayGetData");
    }

    IEnumerator Timeout()
    {
        // The count starts with the fetch, after the opening delay and the dependency check.
        yield return new WaitForSeconds(FetchTimeoutSeconds);
        if (fetchDone) yield break;
        fetchDone = true;
        Debug.LogWarning(LogCategories.Remote, $"no answer within {FetchTimeoutSeconds} s; the bundled defaults are used");
        DefaultPath();
    }

    void FetchedPath()
    {
        PathTaken = PathTaken.Length == 0 ? "fetched" : PathTaken;
        StartRoutine(ParseConfigWhenReady(bundled: false));
        // Activation is not awaited, so this reads what the service holds at this moment: an
        // active value, else its registered default. If that is empty, the bundled text is parsed.
        var deco = Remote?.Service.GetString("Data_RoomsDeco") ?? "";
        dataItemAccsBoy = ParseItems(deco.Length > 0 ? deco : data_ListAccBoy_Default, "Data_RoomsDeco");
        StartRoutine(FightTableRoutine(bundled: false));
    }

    void DefaultPath()
    {
        PathTaken = PathTaken.Length == 0 ? "default" : PathTaken;
        StartRoutine(ParseConfigWhenReady(bundled: true));
        dataItemAccsBoy = ParseItems(data_ListAccBoy_Default, "data_ListAccBoy_Default");
        dataItemAccsBoy2 = ParseItems(data_ListAccBoy2_Default, "data_ListAccBoy2_Default");
        StartRoutine(FightTableRoutine(bundled: true));
    }

    // The default path never waits on the service: a fetch still hanging when the 15 s run out must not keep the
    // fight waiting too, so it reads the bundled texts where the service has given nothing yet.
    IEnumerator ParseConfigWhenReady(bool bundled)
    {
        var remote = Remote;
        // Only the fetched path asks for the text and waits. The IsDestroyed test ends the wait if
        // the component goes away, and the choice below then falls to its default text.
        if (remote != null && remote.data_Config.Length == 0 && !bundled)
        {
            remote.ZOK_FetchFirebaseConfig();
            yield return new WaitUntil(() => remote.data_Config.Length > 0 || remote.IsDestroyed);
        }
        data_Config = ParseConfig(remote == null ? "" : remote.data_Config.Length > 0 ? remote.data_Config : remote.data_Config_Default);
    }

    IEnumerator FightTableRoutine(bool bundled)
    {
        var remote = Remote;
        if (remote != null && !bundled) yield return new WaitUntil(() => remote.dataOpponentMaleFight.Length > 0 || remote.IsDestroyed);
        dataOpponentsMaleFight = ParseOpponents(remote == null ? "" :
            remote.dataOpponentMaleFight.Length > 0 ? remote.dataOpponentMaleFight : remote.dataOpponentMaleFight_Default);
        // The ladder copies league names into its opponents, so it must not be built before they
        // are there.
        yield return new WaitUntil(() => ZOK_CommonScripts.Instance != null && ZOK_CommonScripts.Instance.leagueName.Count > 0);
        dataOpponentsMale = SetDataOpponentMale();
        // Depends on ParseConfigWhenReady, started beside this routine: until it stores a positive
        // level count, the player's table is not built.
        yield return new WaitUntil(() => data_Config.totalLevelChar > 0);
        dataCharMaleFight = SetDataCharMaleFight();
    }

    public List<DataOpponent> SetDataOpponentMale() =>
        IdleLift.Remote.FightTables.BuildLadder(dataOpponentsMaleFight, (IReadOnlyList<string>?)ZOK_CommonScripts.Instance?.leagueName ?? ZOK_CommonScripts.DefaultLeagueNames);

    public List<DataCharMaleFight> SetDataCharMaleFight() => IdleLift.Remote.FightTables.BuildCharTable(data_Config.totalLevelChar);

    Data_Config ParseConfig(string text)
    {
        if (RemoteRecords.TryParseConfig(text, "Data_Config", out var c)) return c;
        if (RemoteRecords.TryParseConfig(Remote?.data_Config_Default ?? RemoteDefaults.Read("Data_Config.json"), "bundled Data_Config", out c)) return c;
        // The last resort must be above 0, or FightTableRoutine would go on waiting; 1 gives a
        // table of a single row.
        return new Data_Config { totalLevelChar = 1 };
    }

    List<DataOpponentFight> ParseOpponents(string text)
    {
        if (RemoteRecords.TryParseOpponents(text, "Data_Opponents", out var l)) return l.dataOpponents;
        if (RemoteRecords.TryParseOpponents(Remote?.dataOpponentMaleFight_Default ?? RemoteDefaults.Read("Data_Opponents.json"), "bundled Data_Opponents", out l))
            return l.dataOpponents;
        // With no usable text the list is empty rather than null, and BuildLadder turns it into an
        // empty ladder.
        return new List<DataOpponentFight>();
    }

    List<DataItemAcc> ParseItems(string text, string source)
    {
        if (RemoteRecords.TryParseItems(text, source, out var l)) return l.dataItemAccs;
        if (RemoteRecords.TryParseItems(data_ListAccBoy_Default, "data_ListAccBoy_Default", out l)) return l.dataItemAccs;
        return new List<DataItemAcc>();
    }
}
