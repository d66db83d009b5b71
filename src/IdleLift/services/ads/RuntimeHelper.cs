using IdleLift.Platform;

namespace IdleLift.Services.Ads;

/// <summary>
/// Carries work from the ad SDK's threads to the main thread: any thread appends under the lock, and once a frame
/// the main thread swaps the queue out under the same lock and runs what it took outside it, in order.
/// </summary>
public sealed class RuntimeHelper : SlotComponent
{
    public const string ObjectName = "RuntimeHelper";

    public static RuntimeHelper? Instance => Slot<RuntimeHelper>.Value;

    readonly List<Action> mToMainThreadQueue = new();
    readonly List<Action> mDraining = new();
    volatile bool mIsToMainThreadQueueEmpty = true;

    /// <summary>Creates the dispatcher's kept object once.</summary>
    public static void Init()
    {
        if (IsInitialized()) return;
        var obj = new GameObject(ObjectName);
        obj.KeepOnSceneChange();
        obj.AddComponent<RuntimeHelper>();
    }

    public static bool IsInitialized()
    {
        var helper = Engine.CurrentOrNull == null ? null : Instance;
        return helper != null && !helper.IsDestroyed;
    }

    protected internal override void Awake() => TakeSlotOrLeave(this);

    /// <summary>Safe from any thread on which the engine is current (the SDK's notification thread is).</summary>
    public static void RunOnMainThread(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var helper = Engine.CurrentOrNull == null ? null : Instance;
        if (helper == null || helper.IsDestroyed)
        {
            Debug.LogError("Using RunOnMainThread without initializing Helper.");
            return;
        }
        helper.Enqueue(action);
    }

    internal void Enqueue(Action action)
    {
        lock (mToMainThreadQueue)
        {
            mToMainThreadQueue.Add(action);
            mIsToMainThreadQueueEmpty = false;
        }
    }

    protected internal override void Update()
    {
        if (mIsToMainThreadQueueEmpty) return;
        lock (mToMainThreadQueue)
        {
            mDraining.AddRange(mToMainThreadQueue);
            mToMainThreadQueue.Clear();
            mIsToMainThreadQueueEmpty = true;
        }
        try
        {
            for (int i = 0; i < mDraining.Count; i++) mDraining[i]();
        }
        finally
        {
            mDraining.Clear();
        }
    }
}
