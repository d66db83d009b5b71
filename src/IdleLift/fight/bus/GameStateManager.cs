/*
 * Keeps one current and one previous state on the manager component, and the subscribers, payload
 * and busy flag in a shared object apart from it. The named methods such as Play and Ready go
 * through Go, which stores the payload and then writes CurrentState; that setter calls the
 * subscribers synchronously when the value differs. Awake must have filled the slot before a state
 * write has any effect, while subscribing works without a manager.
 */
using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>
/// Holds the global game state and tells its subscribers of every change. Without a manager in the scene, writes
/// are ignored and reads give <see cref="GameState.None"/>; the subscribers themselves outlive scenes.
/// </summary>
public sealed class GameStateManager : SlotComponent
{
    /// <summary>
    /// Interlocked.CompareExchange takes subscribers by ref, so it has to stay a field and cannot
    /// become a property.
    /// </summary>
    sealed class Shared { public StateDelegate? subscribers; public object? data; public bool busy; }

    public static GameStateManager? instance { get => Slot<GameStateManager>.Value; private set => Slot<GameStateManager>.Value = value; }

    public GameState current = GameState.None;
    public GameState lastState = GameState.None;

    protected internal override void Awake() => TakeSlot(this);

    /// <summary>
    /// Only records the flag; state writes and notifications go on while it is true.
    /// </summary>
    protected internal override void OnApplicationPause(bool paused) => isBusy = paused;

    public static event StateDelegate? OnStateChanged
    {
        add
        {
            var s = Shared<Shared>.Value;
            StateDelegate? seen, next;
            // Delegates are immutable, so a new chain is built from the one seen and swapped in
            // only if no other thread replaced it meanwhile; otherwise the loop starts over from
            // the newer chain.
            do { seen = s.subscribers; next = (StateDelegate?)Delegate.Combine(seen, value); }
            while (Interlocked.CompareExchange(ref s.subscribers, next, seen) != seen);
        }
        remove
        {
            var s = Shared<Shared>.Value;
            StateDelegate? seen, next;
            do { seen = s.subscribers; next = (StateDelegate?)Delegate.Remove(seen, value); }
            while (Interlocked.CompareExchange(ref s.subscribers, next, seen) != seen);
        }
    }

    public static object? stateChangedData { get => Shared<Shared>.Value.data; set => Shared<Shared>.Value.data = value; }

    /// <summary>True while the app is in the background.</summary>
    public static bool isBusy { get => Shared<Shared>.Value.busy; set => Shared<Shared>.Value.busy = value; }

    public static GameState LastState => instance?.lastState ?? GameState.None;

    public static GameState CurrentState
    {
        get => instance?.current ?? GameState.None;
        set
        {
            var m = instance;
            if (m == null) return;
            // Runs before the equality test, so writing Play during Play notifies nobody yet
            // leaves lastState as Play too.
            m.lastState = m.current;
            if (value == m.current) return;
            m.current = value;
            // Both states are stored before the call, so subscribers can read them back. If one
            // writes a new state from inside its callback, that nested round finishes first, and
            // the later subscribers then still receive the outer round's arguments.
            Shared<Shared>.Value.subscribers?.Invoke(m.current, m.lastState, stateChangedData);
        }
    }

    static void Go(GameState state, object? data)
    {
        // Must precede the state write, whose setter hands this value to the subscribers. It is
        // replaced even when the state stays the same.
        stateChangedData = data;
        CurrentState = state;
    }

    public static void None(object? data) => Go(GameState.None, data);
    public static void LoadMain(object? data) => Go(GameState.LoadMain, data);
    public static void LoadGame(object? data) => Go(GameState.LoadGame, data);
    public static void Init(object? data) => Go(GameState.Init, data);
    public static void Play(object? data) => Go(GameState.Play, data);

    /// <summary>With <paramref name="force"/> the state passes through None, so subscribers hear Idle again.</summary>
    public static void Idle(object? data, bool force = false)
    {
        // From Idle, subscribers hear None, still with the previous payload, then Idle with last
        // state None.
        if (force) CurrentState = GameState.None;
        Go(GameState.Idle, data);
    }

    public static void Pause(object? data) => Go(GameState.Pause, data);
    public static void Restart(object? data) => Go(GameState.Restart, data);
    public static void RebornCheckPoint(object? data) => Go(GameState.RebornCheckPoint, data);
    public static void RebornContinue(object? data) => Go(GameState.RebornContinue, data);
    public static void GameOver(object? data) => Go(GameState.GameOver, data);
    public static void Complete(object? data) => Go(GameState.Complete, data);
    /// <summary>
    /// AudienceController answers this state with the defeat dance, and WaitComplete with the
    /// victory one.
    /// </summary>
    public static void WaitGameOver(object? data) => Go(GameState.WaitGameOver, data);
    public static void WaitComplete(object? data) => Go(GameState.WaitComplete, data);
    public static void Ready(object? data) => Go(GameState.Ready, data);
    public static void Next(object? data) => Go(GameState.Next, data);
    public static void Tutorial(object? data) => Go(GameState.Tutorial, data);
    public static void Shop(object? data) => Go(GameState.InShop, data);
    public static void Chatting(object? data) => Go(GameState.Chatting, data);
    public static void Voting(object? data) => Go(GameState.Voting, data);
    public static void Finishing(object? data) => Go(GameState.Finishing, data);
}
