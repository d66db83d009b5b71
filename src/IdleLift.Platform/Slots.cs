namespace IdleLift.Platform;

static class SlotIds
{
    static int next;
    internal static int Next() => Interlocked.Increment(ref next);
}

/// <summary>
/// A class-wide slot that belongs to the running engine: <c>public static Foo Instance { get => Slot&lt;Foo&gt;.Value; … }</c>.
/// Two engines on two threads (two tests) each see their own value.
/// </summary>
public static class Slot<T> where T : class
{
    internal static readonly int Id = SlotIds.Next();

    public static T? Value
    {
        get => (T?)Engine.Current.GetSlot(Id);
        set => Engine.Current.SetSlot(Id, value);
    }
}

/// <summary>A per-engine holder of class-wide values, made on first use: <c>Shared&lt;RunState&gt;.Value.backState</c>.</summary>
public static class Shared<T> where T : class, new()
{
    static readonly int Id = SlotIds.Next();

    public static T Value
    {
        get
        {
            var e = Engine.Current;
            if (e.GetSlot(Id) is T t) return t;
            var made = new T();
            e.SetSlot(Id, made);
            return made;
        }
    }
}
