using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// A component with one live instance, reached through <see cref="Instance"/>: the one known, else the one in the
/// scene, else a new scene object carrying a fresh one. Any further instance takes its scene object with it.
/// </summary>
public abstract class ZOK_Singleton<T> : SlotComponent where T : ZOK_Singleton<T>, new()
{
    public static T Instance
    {
        get
        {
            var known = Slot<T>.Value;
            if (known != null && !known.IsDestroyed) return known;
            var all = Engine.Current.FindObjectsOfType<T>(includeInactive: true);
            var found = all.Count > 0 ? all[0] : new GameObject(typeof(T).Name).AddComponent<T>();
            found.TakeSlot(found);
            for (int i = 1; i < all.Count; i++) Destroy(all[i].gameObject);
            return found;
        }
    }

    /// <summary>A second instance woken beside a known one leaves at once, object and all.</summary>
    protected internal override void Awake()
    {
        if (!TakeSlotOrLeave((T)this)) Debug.LogWarning(typeof(T).Name + ": a second one in '" + gameObject.name + "' is removed");
    }
}
