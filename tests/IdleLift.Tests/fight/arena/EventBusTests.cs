/*
 * Pins down the delivery rules of EventDispatcher and the change notifications of
 * GameStateManager. The dispatcher tests each create their own bus, so listeners from other tests
 * cannot interfere. The state tests go through static members and therefore need a host: StateHost
 * provides one with a manager in its scene, and the last test one without. Most tests collect what
 * listeners heard in a list and compare the whole list, which checks order and count together.
 */
using IdleLift.Fight;
using IdleLift.Platform;

namespace IdleLift.Tests.Arena;

/// <summary>The event bus's tiers, removal, clean-up of emptied ids and a throwing listener; the game state's notifications.</summary>
public class EventBusTests
{
    [Fact]
    public void Tiers_deliver_early_then_normal_then_late_in_registration_order()
    {
        var bus = new EventDispatcher();
        var heard = new List<string>();
        // One delegate is registered as both Late and Early, in that order and between the normal
        // ones. Hearing "edge" first and last shows that the tier decides before registration
        // order does.
        Action<object?> both = _ => heard.Add("edge");
        bus.RegisterListener(EventID.OnAudiWin, _ => heard.Add("normal1"), DispatcherType.Normal);
        bus.RegisterListener(EventID.OnAudiWin, both, DispatcherType.Late);
        bus.RegisterListener(EventID.OnAudiWin, _ => heard.Add("normal2"), DispatcherType.Normal);
        bus.RegisterListener(EventID.OnAudiWin, both, DispatcherType.Early);
        // A tier outside the enum's handled values is accepted without an exception, but its
        // listener is not called.
        bus.RegisterListener(EventID.OnAudiWin, _ => heard.Add("nothing"), (DispatcherType)7);

        bus.PostEvent(EventID.OnAudiWin, null);

        Assert.Equal(["edge", "normal1", "normal2", "edge"], heard);
    }

    [Fact]
    public void Removal_takes_the_last_registration_and_an_emptied_id_goes_at_its_next_post()
    {
        var bus = new EventDispatcher();
        int calls = 0;
        // Kept in a variable because removal has to be given an equal delegate. A second lambda
        // with the same text would not match.
        Action<object?> count = _ => calls++;
        bus.RegisterListener(EventID.OnAudiAttack, count);
        bus.RegisterListener(EventID.OnAudiAttack, count);
        bus.PostEvent(EventID.OnAudiAttack, null);
        Assert.Equal(2, calls); // registered twice, runs twice

        // One removal cancels one of the two registrations, so the next post adds a single call: 2
        // + 1 = 3.
        bus.RemoveListener(EventID.OnAudiAttack, count);
        bus.PostEvent(EventID.OnAudiAttack, null);
        Assert.Equal(3, calls);

        bus.RemoveListener(EventID.OnAudiAttack, count);
        Assert.Equal(1, bus.EntryCount(EventID.OnAudiAttack)); // the entry stays, empty, until the next post
        bus.PostEvent(EventID.OnAudiAttack, null);
        Assert.Equal(3, calls);
        Assert.Equal(0, bus.EntryCount(EventID.OnAudiAttack));
        bus.PostEvent(EventID.OnAudiLose, null); // nobody listens: nothing happens
    }

    [Fact]
    public void Removal_takes_the_last_registration_so_the_earlier_one_keeps_its_place()
    {
        var bus = new EventDispatcher();
        var heard = new List<string>();
        Action<object?> twice = _ => heard.Add("twice");
        bus.RegisterListener(EventID.OnAudiAttack, twice);
        bus.RegisterListener(EventID.OnAudiAttack, _ => heard.Add("between"));
        bus.RegisterListener(EventID.OnAudiAttack, twice);
        // The order was twice, between, twice. Taking the last leaves twice, between; taking the
        // first would have left between, twice.
        bus.RemoveListener(EventID.OnAudiAttack, twice);
        bus.PostEvent(EventID.OnAudiAttack, null);
        Assert.Equal(["twice", "between"], heard);
    }

    /// <summary>
    /// The exception leaves PostEvent and reaches the caller. Listeners that already ran keep their
    /// effect, while the rest of the same tier and the Late tier are skipped.
    /// </summary>
    [Fact]
    public void A_throwing_listener_stops_the_rest_of_that_post()
    {
        var bus = new EventDispatcher();
        var heard = new List<string>();
        bus.RegisterListener(EventID.OnAudiGetHit, _ => heard.Add("first"));
        bus.RegisterListener(EventID.OnAudiGetHit, _ => throw new InvalidOperationException("listener broke"));
        bus.RegisterListener(EventID.OnAudiGetHit, _ => heard.Add("after"));
        bus.RegisterListener(EventID.OnAudiGetHit, _ => heard.Add("late"), DispatcherType.Late);

        Assert.Throws<InvalidOperationException>(() => bus.PostEvent(EventID.OnAudiGetHit, null));
        Assert.Equal(["first"], heard);
    }

    static HeadlessHost StateHost() => new(GameCanvas.Size, s => s.Register(0, "states", e => new GameObject(e, "States").AddComponent<GameStateManager>()), 0);

    [Fact]
    public void Writing_the_same_state_twice_notifies_once_and_forced_idle_passes_through_none()
    {
        using var host = StateHost();
        var heard = new List<(GameState, GameState, object?)>();
        // The listener receives the new state, the state before it and the data passed with the
        // write.
        StateDelegate listen = (c, l, d) => heard.Add((c, l, d));
        GameStateManager.OnStateChanged += listen;

        GameStateManager.WaitComplete("hit");
        // The state is already WaitComplete, so this write is dropped together with its data:
        // "again" does not reach the listener.
        GameStateManager.WaitComplete("again");
        Assert.Equal([(GameState.WaitComplete, GameState.None, (object?)"hit")], heard);
        // The listener was told None as the previous state, but by now LastState has caught up
        // with the current one.
        Assert.Equal(GameState.WaitComplete, GameStateManager.LastState);

        heard.Clear();
        GameStateManager.Idle("a", false);
        // Drops the ordinary change into Idle, so the list below holds just what the forced write
        // causes.
        heard.Clear();
        // Forcing lets a write of the current state notify again by stepping out and back. The
        // step to None still carries the old data "a", and the return to Idle brings "b".
        GameStateManager.Idle("b", true);
        Assert.Equal([(GameState.None, GameState.Idle, (object?)"a"), (GameState.Idle, GameState.None, (object?)"b")], heard);

        // The event is static, so the handler has to be taken off again. The Play that follows
        // proves it: the count stays at 2.
        GameStateManager.OnStateChanged -= listen;
        GameStateManager.Play(null);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Without_a_manager_writes_are_ignored_and_reads_give_none()
    {
        // The scene is registered but builds nothing, so no GameStateManager exists. The write has
        // to pass without an exception and leave no state behind.
        using var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "empty", _ => { }), 0);
        GameStateManager.WaitComplete(null);
        Assert.Equal(GameState.None, GameStateManager.CurrentState);
    }
}
