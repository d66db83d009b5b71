using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// The event bus: listeners by event id in three tiers, called in registration order, early tier first. Delivery
/// is synchronous; a listener that throws stops the rest of that post. One bus per running game, made on first use.
/// </summary>
public sealed class EventDispatcher
{
    readonly Dictionary<int, List<Action<object?>>> _earlyListeners = new(), _normalListeners = new(), _lateListeners = new();

    public static EventDispatcher Instance => Shared<EventDispatcher>.Value;

    public void RegisterListener(EventID eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal)
    {
        var map = Map(eventType);
        if (map == null) return;
        if (!map.TryGetValue((int)eventID, out var chain)) map[(int)eventID] = chain = new List<Action<object?>>();
        chain.Add(callback);
    }

    public void PostEvent(EventID eventID, object? param = null)
    {
        Deliver(_earlyListeners, (int)eventID, param);
        Deliver(_normalListeners, (int)eventID, param);
        Deliver(_lateListeners, (int)eventID, param);
    }

    /// <summary>Removes the last registration of <paramref name="callback"/>; an emptied entry goes at its next post.</summary>
    public void RemoveListener(EventID eventID, Action<object?> callback)
    {
        Remove(_earlyListeners, (int)eventID, callback);
        Remove(_normalListeners, (int)eventID, callback);
        Remove(_lateListeners, (int)eventID, callback);
    }

    public void ClearAllListener()
    {
        _earlyListeners.Clear();
        _normalListeners.Clear();
        _lateListeners.Clear();
    }

    /// <summary>Ids with an entry in any tier, empty ones included.</summary>
    public int EntryCount(EventID eventID) =>
        (_earlyListeners.ContainsKey((int)eventID) ? 1 : 0) + (_normalListeners.ContainsKey((int)eventID) ? 1 : 0)
        + (_lateListeners.ContainsKey((int)eventID) ? 1 : 0);

    /// <summary>Registrations of an id over the three tiers.</summary>
    public int ListenerCount(EventID eventID) =>
        Count(_earlyListeners, (int)eventID) + Count(_normalListeners, (int)eventID) + Count(_lateListeners, (int)eventID);

    static int Count(Dictionary<int, List<Action<object?>>> map, int id) => map.TryGetValue(id, out var chain) ? chain.Count : 0;

    Dictionary<int, List<Action<object?>>>? Map(DispatcherType type) => type switch
    {
        DispatcherType.Early => _earlyListeners,
        DispatcherType.Normal => _normalListeners,
        DispatcherType.Late => _lateListeners,
        _ => null,
    };

    static void Deliver(Dictionary<int, List<Action<object?>>> map, int id, object? param)
    {
        if (!map.TryGetValue(id, out var chain)) return;
        if (chain.Count == 0) { map.Remove(id); return; }
        for (int i = 0; i < chain.Count; i++) chain[i](param);
    }

    static void Remove(Dictionary<int, List<Action<object?>>> map, int id, Action<object?> callback)
    {
        if (!map.TryGetValue(id, out var chain)) return;
        int at = chain.LastIndexOf(callback);
        if (at >= 0) chain.RemoveAt(at);
    }

    // Shorthands any component may call; they all reach the one bus.
    public static void RegisterListener(Component _, EventID eventID, Action<object?> callback, DispatcherType eventType = DispatcherType.Normal) =>
        Instance.RegisterListener(eventID, callback, eventType);
    public static void PostEvent(Component _, EventID eventID, object? param) => Instance.PostEvent(eventID, param);
    public static void PostEvent(Component _, EventID eventID) => Instance.PostEvent(eventID, null);
}
