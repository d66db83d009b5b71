using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The gym's general pools, filled once when the gym starts: named object pools (several templates each, kept in
/// a random order) and named effect pools (one template each). A copy is free while it is not shown; the caller
/// shows it to use it and hides it to give it back. The pools grow only where their settings allow.
/// </summary>
public sealed class PoolObjectManager : SlotComponent
{
    public static PoolObjectManager? Instance => Slot<PoolObjectManager>.Value is { IsDestroyed: false } live ? live : null;

    public List<PoolObjectItem> listPoolItem = new();
    public List<PoolEffectItem> listEffectItem = new();

    readonly ObjectPool objects = new(PoolFree.NotInHierarchy), effects = new(PoolFree.NotInHierarchy);

    /// <summary>Every object copy, all names mixed, in the shuffled order.</summary>
    public List<GameObject> listPoolObject => objects.copies;
    /// <summary>Every effect copy, all names mixed.</summary>
    public List<GameObject> listPoolEffect => effects.copies;

    /// <summary>The first manager keeps the slot; a later one removes itself (its object stays).</summary>
    protected internal override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Debug.LogWarning(LogCategories.Pools, "one is already running; the one on '" + gameObject.name + "' is removed");
            Destroy(this);
            return;
        }
        TakeSlot(this);
    }

    /// <summary>Fills both pools from their settings.</summary>
    public void StartPooling()
    {
        var made = new List<GameObject>();
        foreach (var item in listPoolItem)
            for (int n = 0; n < item.count; n++)
                foreach (var template in item.mainObjectPreb)
                    if (template != null) made.Add(HiddenCopy(template, item.parent));
        // Drawn out one by one at random, so a name with several templates hands them out in no fixed order.
        while (made.Count > 0)
        {
            int i = Rand.Range(0, made.Count);
            objects.Add(made[i]);
            made.RemoveAt(i);
        }

        foreach (var item in listEffectItem)
        {
            if (item.mainEffectPreb == null) { Debug.LogWarning(LogCategories.Pools, "effect pool '" + item.tagOfEffect + "' has no template"); continue; }
            for (int n = 0; n < item.count; n++) effects.Make(item.mainEffectPreb, item.parent);
        }
    }

    static GameObject HiddenCopy(GameObject template, Transform? parent)
    {
        var copy = Instantiate(template, parent);
        copy.SetActive(false);
        return copy;
    }

    /// <summary>A hidden copy from the effect pool <paramref name="Tag"/>, a new one if that pool may grow, else null.</summary>
    public GameObject? GetNextEffectPooling(string Tag)
    {
        var free = effects.Free(Tag);
        if (free != null) return free;
        foreach (var item in listEffectItem)
            if (item.tagOfEffect == Tag && item.isExtend && item.mainEffectPreb != null)
                return effects.Make(item.mainEffectPreb, item.parent);
        return null;
    }

    /// <summary>A hidden copy from the object pool <paramref name="Tag"/>, a new copy of one of its templates at
    /// random if that pool may grow, else null.</summary>
    public GameObject? GetNextObjectPooling(string Tag)
    {
        var free = objects.Free(Tag);
        if (free != null) return free;
        foreach (var item in listPoolItem)
            if (item.tagOfObject == Tag && item.isExtend && item.mainObjectPreb.Count > 0)
            {
                var template = item.mainObjectPreb[Rand.Range(0, item.mainObjectPreb.Count)];
                if (template == null) return null;
                var copy = HiddenCopy(template, item.parent);
                objects.Add(copy);
                return copy;
            }
        return null;
    }
}
