/*
 * Guards the way to the analytics service: events are recorded under its name only while the
 * dependency check has answered available and collection is switched on. DoCheckStatus is the
 * start-up path, a coroutine that starts the check, waits frame by frame for the answer or the
 * time-out, and then calls InitializeFirebase. The dependency answer and the progress status are
 * held separately on the one component in the slot, and the static properties read and write them
 * there. LogEvent looks at the dependency and not at the status, so events can flow as soon as the
 * answer is in.
 */
using System.Collections;
using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>
/// A normal start goes UnAvailable, Checking, Available, Initialing. A check that is refused or
/// fails to start ends in Faulted, and an exception while initialising ends in UnkownError.
/// </summary>
public enum FirebaseStatus
{
    UnAvailable = 0, Checking = 1, Available = 2, Initialing = 3, Initialized = 4, Getting = 5,
    Completed = 6, Faulted = 7, Canceled = 8, TimeOut = 9, NoInternet = 10, UnkownError = 11,
}

/// <summary>What the analytics client's dependency check answers.</summary>
public enum DependencyStatus { Available, UnavailableOther }

/// <summary>
/// The analytics service's wrapper: nothing reaches it before its dependency check answered available (earlier
/// events are lost, not queued); values are converted to the service's three parameter kinds.
/// </summary>
public sealed class FirebaseHelper : SlotComponent
{
    /// <summary>
    /// Key of these records in the telemetry log, and also the file name of its sink:
    /// analytics.jsonl when the host has a data folder.
    /// </summary>
    public const string Service = "analytics";

    public static FirebaseHelper? instance => Slot<FirebaseHelper>.Value;

    public static bool isDebugMode;

    /// <summary>The client's dependency check; it answers later, possibly on another thread. The stand-in answers at once.</summary>
    public Action<Action<DependencyStatus>> checkDependencies = answer => answer(DependencyStatus.Available);

    public bool dontDestroyOnLoad = true;
    /// <summary>
    /// Both integers are volatile because the check may answer on another thread while the
    /// coroutine polls them from the game's frames.
    /// </summary>
    volatile int dependency = (int)DependencyStatus.UnavailableOther;
    volatile int status = (int)FirebaseStatus.UnAvailable;
    public bool collectionEnabled;

    /// <summary>
    /// Without an instance this reads as UnavailableOther, which makes LogEvent drop events, and a
    /// write is ignored.
    /// </summary>
    public static DependencyStatus dependencyStatus
    {
        get => instance == null ? DependencyStatus.UnavailableOther : (DependencyStatus)instance.dependency;
        set { if (instance != null) instance.dependency = (int)value; }
    }

    public static FirebaseStatus Status
    {
        get => instance == null ? FirebaseStatus.Faulted : (FirebaseStatus)instance.status;
        set { if (instance != null) instance.status = (int)value; }
    }

    protected internal override void Awake()
    {
        try
        {
            // A live earlier holder keeps the slot and this component stays without it; a
            // destroyed holder is replaced.
            if (instance != null && !instance.IsDestroyed) return;
            TakeSlot(this);
            if (dontDestroyOnLoad) gameObject.KeepOnSceneChange();
        }
        catch (Exception e)
        {
            Debug.LogError("[FirebaseHelper] Exception: " + e.Message);
        }
    }

    public static IEnumerator DoCheckStatus(Action<FirebaseStatus> status, bool initRemote, float timeOut)
    {
        if (instance == null)
        {
            status(FirebaseStatus.Faulted);
            Debug.LogError(LogCategories.Firebase, "no instance");
            yield break;
        }
        // While another caller's check is still unanswered this does not wait for it:
        // InitializeFirebase then finds the dependency unavailable and reports Checking straight
        // away.
        if (dependencyStatus == DependencyStatus.Available || Status == FirebaseStatus.Checking)
        {
            Debug.Log("FirebaseHelper status: " + Status);
            InitializeFirebase(status, initRemote);
            yield break;
        }
        float elapsed = 0;
        // The component is captured so that a late answer is stored on the one that started the
        // check.
        var self = instance;
        CheckAndFixDependencies(s => self.status = (int)s);
        // An answer given inside the call has already moved the status on, so the loop ends
        // without waiting a frame. After a time-out the status is still Checking and
        // InitializeFirebase reports that; an answer arriving later is still stored and opens
        // LogEvent.
        while (Status == FirebaseStatus.Checking && elapsed < timeOut)
        {
            elapsed += Time.deltaTime;
            yield return null;
        }
        InitializeFirebase(status, initRemote);
    }

    public static void CheckAndFixDependencies(Action<FirebaseStatus> status)
    {
        var self = instance;
        if (self == null)
        {
            status(FirebaseStatus.Faulted);
            Debug.LogError(LogCategories.Firebase, "no instance");
            return;
        }
        if (dependencyStatus != DependencyStatus.Available && Status != FirebaseStatus.Checking)
        {
            // Must be set before the check starts: the default check answers inside the call, and
            // setting Checking afterwards would overwrite its Available.
            Status = FirebaseStatus.Checking;
            try
            {
                // The answer may come on the client's thread: it only stores two integers.
                self.checkDependencies(answer =>
                {
                    // The dependency is stored before the status callback runs, so a poller that
                    // sees the status leave Checking also sees the answer that goes with it.
                    self.dependency = (int)answer;
                    if (answer == DependencyStatus.Available) status(FirebaseStatus.Available);
                    else status(FirebaseStatus.Faulted);
                });
            }
            catch (Exception e)
            {
                Debug.LogError(LogCategories.Firebase, "the dependency check failed to start: " + e.Message);
                status(FirebaseStatus.Faulted);
            }
            return;
        }
        Debug.Log("FirebaseHelper dependency: " + dependencyStatus);
        // Reached when the dependency is already available or a check is running: the caller gets
        // the present status and no second check starts.
        status(Status);
    }

    public static void InitializeFirebase(Action<FirebaseStatus> status, bool initRemote)
    {
        var self = instance;
        if (self == null)
        {
            status(FirebaseStatus.Faulted);
            Debug.LogError(LogCategories.Firebase, "no instance");
            return;
        }
        // Initialing counts as started, so a repeated call only reports the status. The same exit
        // serves a dependency that is missing or not yet answered.
        if (dependencyStatus != DependencyStatus.Available || Status is FirebaseStatus.Initialized or FirebaseStatus.Initialing)
        {
            Debug.Log("FirebaseHelper initialise again, status " + Status);
            status(Status);
            return;
        }
        try
        {
            Status = FirebaseStatus.Initialing;
            Debug.Log("FirebaseHelper status " + Status);
            self.collectionEnabled = true;
            Debug.Log("FirebaseHelper analytics initialised");
        }
        catch (Exception e)
        {
            Status = FirebaseStatus.UnkownError;
            Debug.LogError("FirebaseHelper " + Status + ": " + e);
            status(Status);
        }
    }

    public static void LogEvent(string eventName, Dictionary<string, object>? dictionary)
    {
        // Events stopped here are lost only for this service: AnalyticsHelper has already recorded
        // its engine copy.
        if (instance == null || dependencyStatus != DependencyStatus.Available || !CollectionSwitches.Analytics) return;
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogWarning("eventName IsNullOrEmpty");
            return;
        }
        if (isDebugMode) return;
        // Names the stage reached, so the error line tells whether the name, the parameters or the
        // sending failed.
        string step = "name";
        try
        {
            // The second cut matters for names from AnalyticsHelper, which cuts before adding
            // underscores: 32 letters with one inner capital become 33 characters and lose the
            // last one here.
            string name = EventName.Cut(eventName).ToLowerInvariant();
            step = "parameters";
            var pairs = dictionary == null ? [] : new KeyValuePair<string, object>[dictionary.Count];
            int i = 0;
            // Keys are only lower-cased, so "levelCharacter" arrives as "levelcharacter", while a
            // text value such as "ArmPlus" becomes "arm_plus" through Convert.
            if (dictionary != null)
                foreach (var p in dictionary) pairs[i++] = new(p.Key.ToLowerInvariant(), Convert(p.Value));
            step = "send";
            TelemetryLog.Current.Add(new SentEvent(Service, name, pairs));
        }
        catch (Exception e)
        {
            Debug.LogError("FirebaseHelper.LogEvent " + step + ": " + e.Message);
        }
    }

    /// <summary>The service knows floating-point numbers, integers and text: any other value is sent as empty text.
    /// Money amounts are doubles and go as they are, so a reward's value is not lost.</summary>
    public static object Convert(object? value) => value switch
    {
        double d => d,
        float f => f,
        long l => l,
        int i => i,
        string s => s.Contains('_') ? s : EventName.Snake(s),
        _ => "",
    };

    /// <summary>The paid-impression report of the ad layer, with its typed values, straight to the client.</summary>
    public static void LogEvent(string eventName, params KeyValuePair<string, object>[] parameters) =>
        TelemetryLog.Current.Add(new SentEvent(Service, eventName, parameters));
}
