/*
 * Tests the slap board's needle, speed buttons and idle cheers, and how a fan in the crowd picks a
 * look and answers events. Board tests use FightHost and move time forward by frames or seconds.
 * Crowd tests use Stands, which builds a small scene with one fan and a chosen number of children.
 * The two halves meet at EventDispatcher.Instance: the board posts OnAudiAttack while it waits,
 * and a shown fan listens for it.
 */
using System.Numerics;
using IdleLift.Fight;
using IdleLift.Platform;

namespace IdleLift.Tests.Arena;

/// <summary>The slap board's restart and its cheers; the crowd's looks and its listening while shown.</summary>
public class BoardAndCrowdTests
{
    [Fact]
    public void Showing_the_board_restarts_the_swing_from_73_degrees_whatever_the_stop()
    {
        using var fight = new FightHost();
        var board = fight.Board;
        board.Appear();
        fight.Host.Advance(0.6f);
        // Stands for the player's tap, which freezes the needle. The angle is read straight
        // afterwards and compared again half a second later.
        board.getPlayerTapColorSection();
        float stopped = board.Angle;
        fight.Host.Advance(0.5f);
        Assert.Equal(stopped, board.Angle, 3); // a stopped needle stays where the tap caught it
        Assert.True(board.stoppingRotating);

        // Hiding and showing has to undo the stop as well as the angle. If stoppingRotating stayed
        // set, the needle would sit at 73 and the new swing would not start.
        board.Disappear();
        board.Appear();
        Assert.Equal(73, board.Angle, 3);
        Assert.False(board.stoppingRotating);
        fight.Host.Advance(0.3f);
        Assert.True(board.Angle < 73, "the new swing heads towards -73");
    }

    /// <summary>
    /// The swing starts at 0.9 s and a press changes it by 0.1 s, so three presses give 0.6 s. The
    /// minimum holds at each press and not just at the end: after twelve faster presses, two slower
    /// ones give the minimum plus 0.2 s, with no hidden debt to work off first.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.6f)]
    [InlineData(6, 0, SlapKingController.MinMoveDuration)]
    [InlineData(12, 0, SlapKingController.MinMoveDuration)] // once ran to -0.3 s and the needle flicked end to end
    [InlineData(12, 2, SlapKingController.MinMoveDuration + 0.2f)]
    public void The_speed_buttons_never_make_a_swing_shorter_than_the_minimum(int faster, int slower, float seconds)
    {
        using var fight = new FightHost();
        var board = fight.Board;
        // The handler names refer to the duration: OnClickDecreaseSpeed shortens moveDuration and
        // so makes the needle faster, and OnClickIncreaseSpeed lengthens it.
        for (int i = 0; i < faster; i++) fight.Flow.OnClickDecreaseSpeed();
        for (int i = 0; i < slower; i++) fight.Flow.OnClickIncreaseSpeed();
        Assert.Equal(seconds, board.moveDuration, 3);

        // The needle still sweeps: frame to frame it moves a little, and it passes the middle of the board.
        float Signed() => board.Angle > 180 ? board.Angle - 360 : board.Angle;
        // Angle can read as 0 to 360, so Signed maps 350 to -10. Without that, passing the middle
        // would look like a jump of nearly 360 degrees.
        board.Appear();
        fight.Host.Frame();
        float last = Signed(), nearest = MathF.Abs(last);
        for (int frame = 0; frame < 60; frame++)
        {
            fight.Host.Frame();
            float now = Signed();
            Assert.InRange(now, -73.01f, 73.01f);
            // A flick from end to end would be 146 degrees in one frame, far over this limit of
            // 30.
            Assert.True(MathF.Abs(now - last) < 30, $"frame {frame}: the needle jumped from {last} to {now}");
            last = now;
            nearest = MathF.Min(nearest, MathF.Abs(now));
        }
        Assert.True(nearest < 10, "the needle never crossed the middle");
    }

    [Fact]
    public void A_board_shown_for_12_s_without_a_tap_cheers_twice()
    {
        using var fight = new FightHost();
        int cheers = 0;
        Action<object?> count = _ => cheers++;
        EventDispatcher.Instance.RegisterListener(EventID.OnAudiAttack, count);
        fight.Board.Appear();
        // Cheers fall at about 5 s and 10 s, and the third would need 15 s.
        fight.Host.Advance(12);
        Assert.Equal(2, cheers);
    }

    [Fact]
    public void The_board_cheers_once_every_5_s_while_it_waits()
    {
        using var fight = new FightHost();
        var cheers = new List<int>(); // the frame of each cheer
        int frame = 0;
        // The lambda captures the variable frame, not its value, so it records whichever frame the
        // loop below has reached. That is why frame is declared outside the loop.
        Action<object?> count = _ => cheers.Add(frame);
        EventDispatcher.Instance.RegisterListener(EventID.OnAudiAttack, count);
        fight.Board.Appear();
        fight.Board.timeToCheers = 0; // counted from here
        // Sixteen seconds hold the cheers at about 5, 10 and 15 s and end well before a fourth at
        // 20 s.
        for (frame = 1; frame <= 60 * 16; frame++) fight.Host.Frame();
        Assert.Equal(3, cheers.Count);
        for (int k = 0; k < 3; k++)
        {
            // The first gap is measured from frame 0, which is valid because timeToCheers was
            // reset there. Later gaps run from the previous cheer, so a drift in any one interval
            // shows.
            float gap = (cheers[k] - (k == 0 ? 0 : cheers[k - 1])) * HeadlessHost.FrameSeconds;
            Assert.InRange(gap, 4.99f, 5.05f);
        }
    }

    static HeadlessHost Stands(int children, out AudienceController fan, int seed = 1)
    {
        // C# does not let a lambda capture an out parameter, so the scene's builder fills this
        // local and it is copied to fan after the frame has run.
        AudienceController? made = null;
        var host = new HeadlessHost(GameCanvas.Size, s => s.Register(0, "stands", e =>
        {
            var obj = new GameObject(e, "Fan");
            // The children and the Animator exist before the controller is added, while anim is
            // assigned just after.
            for (int i = 0; i < children; i++) new GameObject(e, "Child" + i, obj.transform);
            var anim = obj.AddComponent<Animator>();
            made = obj.AddComponent<AudienceController>();
            made.anim = anim;
        }), 0, seed: seed);
        host.Frame();
        fan = made!;
        return host;
    }

    /// <summary>
    /// The last child is not a look and has to stay active. With one child there are no looks at
    /// all, so none is shown and the pick must cope with an empty range.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(5, 1)]
    public void A_fan_shows_one_look_among_all_children_but_the_last(int children, int expectedShownAmongLooks)
    {
        // The look is picked at random from the host's seed, so several seeds are tried to catch a
        // pick that now and then hides the last child or shows two looks.
        for (int seed = 1; seed <= 5; seed++)
        {
            using var host = Stands(children, out var fan, seed);
            int shown = 0;
            for (int i = 0; i < children - 1; i++) if (fan.transform.GetChild(i).gameObject.activeSelf) shown++;
            Assert.Equal(expectedShownAmongLooks, shown);
            Assert.True(fan.transform.GetChild(children - 1).gameObject.activeSelf);
        }
    }

    [Theory]
    [InlineData(GameState.WaitComplete, "Victory")] // the opponent's first strike
    [InlineData(GameState.WaitGameOver, "Defeat")]
    public void A_fan_reacts_to_the_game_state_it_is_told_of(GameState state, string trigger)
    {
        using var host = Stands(3, out var fan);
        new GameObject(host.Engine, "States").AddComponent<GameStateManager>();
        host.Frame();
        if (state == GameState.WaitComplete) GameStateManager.WaitComplete(null);
        else GameStateManager.WaitGameOver(null);
        // Checks the other three triggers too, so a fan that sets the right one along with a wrong
        // one fails.
        foreach (var t in (string[])["Cheer", "Applause", "Victory", "Defeat"]) Assert.Equal(t == trigger, fan.anim!.IsTriggerSet(t));
    }

    [Fact]
    public void A_fan_hidden_and_shown_again_listens_once_and_reacts_to_each_cue()
    {
        using var host = Stands(3, out var fan);
        var bus = EventDispatcher.Instance;
        fan.gameObject.SetActive(false);
        // A hidden fan must leave the bus and a shown one join it once. The count is checked
        // directly because IsTriggerSet is a yes or no and would not reveal a double registration.
        Assert.Equal(0, bus.ListenerCount(EventID.OnAudiAttack));
        fan.gameObject.SetActive(true);
        Assert.Equal(1, bus.ListenerCount(EventID.OnAudiAttack));

        bus.PostEvent(EventID.OnAudiAttack, null);
        bus.PostEvent(EventID.OnAudiAttack, null);
        Assert.True(fan.anim!.IsTriggerSet("Cheer"));
        // InRange includes both ends, so the highest allowed type is cheerTypes - 1.
        Assert.InRange(fan.anim.GetFloat("CheeringType"), 0, AudienceController.cheerTypes - 1);
        Assert.InRange(fan.anim.GetFloat("CheeringSpeed"), 1, 2);
        bus.PostEvent(EventID.OnAudiGetHit, null);
        Assert.True(fan.anim.IsTriggerSet("Applause"));
    }
}
