using IdleLift.Platform;

namespace IdleLift.Services;

/// <summary>The money kinds the earn and spend events name.</summary>
public enum MoneyType { Gold = 0, Gem = 1 }

/// <summary>
/// The sink of the game's events: normalises the name, then sends it to the engine's analytics service with the
/// values as they are, and on to the analytics service, which converts them.
/// </summary>
public sealed class AnalyticsHelper : SlotComponent
{
    public const string EngineService = "engine_analytics";

    public static AnalyticsHelper? instance => Slot<AnalyticsHelper>.Value;

    public static string TAG => instance == null ? "" : "[" + nameof(AnalyticsHelper) + "] ";

    protected internal override void Awake()
    {
        TakeSlot(this);
        gameObject.KeepOnSceneChange();
    }

    public static void LogEvent(string eventName, Dictionary<string, object>? eventData)
    {
        if (string.IsNullOrEmpty(eventName))
        {
            Debug.LogWarning("eventName IsNullOrEmpty");
            return;
        }
        string name = EventName.Normalise(eventName);
        TelemetryLog.Current.Add(new SentEvent(EngineService, name, Pairs(eventData)));
        FirebaseHelper.LogEvent(name, eventData);
    }

    public static void LogExitGame() => LogEvent("gameexit", null);

    public static void LogEarnMoney(MoneyType moneyType, string placementName, string itemId, int value) =>
        LogEvent(moneyType == MoneyType.Gem ? "earn_crystal" : "earn_gold", Money(placementName, itemId, value));

    public static void LogSpendMoney(MoneyType moneyType, string placementName, string itemId, int value) =>
        LogEvent(moneyType == MoneyType.Gem ? "spend_crystal" : "spend_gold", Money(placementName, itemId, value));

    static Dictionary<string, object> Money(string placementName, string itemId, int value) => new()
    {
        ["source"] = (string.IsNullOrEmpty(placementName) ? "Unknow" : placementName) + "_" + (string.IsNullOrEmpty(itemId) ? "Unknow" : itemId),
        ["amount"] = value,
    };

    static KeyValuePair<string, object>[] Pairs(Dictionary<string, object>? data)
    {
        if (data == null || data.Count == 0) return [];
        var pairs = new KeyValuePair<string, object>[data.Count];
        int i = 0;
        foreach (var p in data) pairs[i++] = p;
        return pairs;
    }
}
