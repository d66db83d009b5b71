namespace IdleLift.Platform;

/// <summary>
/// A component that fills a class-wide slot (<see cref="Slot{T}"/>) and empties it again when it is destroyed,
/// unless a newer component took the slot meanwhile. Subclasses that override <see cref="OnDestroy"/> call the base.
/// </summary>
public abstract class SlotComponent : Component
{
    int slot = -1;

    /// <summary>Puts this component in the slot of <typeparamref name="T"/>.</summary>
    protected void TakeSlot<T>(T self) where T : class
    {
        slot = Slot<T>.Id;
        Engine.Current.SetSlot(slot, self);
    }

    /// <summary>The one-of-a-kind services' way in: the first live <typeparamref name="T"/> keeps the slot, and a
    /// later one woken beside it removes its scene object and answers false.</summary>
    protected bool TakeSlotOrLeave<T>(T self) where T : class
    {
        if (Slot<T>.Value is Component known && !known.IsDestroyed && !ReferenceEquals(known, self))
        {
            Destroy(gameObject);
            return false;
        }
        TakeSlot(self);
        return true;
    }

    protected internal override void OnDestroy()
    {
        if (slot < 0) return;
        var engine = Engine.Current;
        if (ReferenceEquals(engine.GetSlot(slot), this)) engine.SetSlot(slot, null);
        slot = -1;
    }
}
