using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Shell;

/// <summary>
/// The tween base of the widgets and objects that move, turn or scale themselves. It remembers the id of its
/// current move-or-scale tween (<see cref="id"/>) and of its current rotation (<see cref="idrotation"/>), so a
/// new request can cancel the one running: a press that shrinks a button stops the grow it interrupts.
/// Every tween started here follows <see cref="ease"/> unless the call names its own curve.
/// </summary>
public class BehaviorController : Component
{
    /// <summary>How long the calls that take no duration run.</summary>
    public float moveDuration = 0.1f;
    /// <summary>The curve of the tweens started here; linear unless the scene sets another.</summary>
    public Ease ease = Ease.Linear;
    /// <summary>The current move or scale tween; moves and scales share it, so one cancels the other.</summary>
    public int id;
    /// <summary>The current rotation tween.</summary>
    public int idrotation;
    public Animator? animator;
    public bool invulnerable;

    // Ids are handed out game-wide, so killing one object's tween can never reach another's.
    static int lastId;

    /// <summary>The key a tween carries for <see cref="id"/> or <see cref="idrotation"/>; its own type, so the
    /// game's other numeric tween ids never collide with these.</summary>
    readonly record struct TweenId(int value);

    static int NextId() => Interlocked.Increment(ref lastId);

    Tween Tagged(Tween tween, out int slot)
    {
        slot = NextId();
        return tween.SetId(new TweenId(slot));
    }

    void Kill(int slot)
    {
        if (slot != 0) engine.Tweens.Kill(new TweenId(slot));
    }

    static Tween Then(Tween tween, Action? onDone) => onDone == null ? tween : tween.OnComplete(onDone);

    // ---------------------------------------------------------------- moves

    /// <summary>Moves the local position to <paramref name="pos"/>. Cancels nothing: a move already running
    /// goes on beside this one; only the new id is kept.</summary>
    public Tween MoveToPos(Vector3 pos, float duration, Action? onDone = null) =>
        Then(Tagged(transform.DoLocalMove(pos, duration).SetEase(ease), out id), onDone);

    /// <summary>Cancels the current move or scale, then moves the world position to <paramref name="pos"/>.</summary>
    public Tween MoveUpdate(Vector3 pos, float duration)
    {
        StopMove();
        return Tagged(transform.DoMove(pos, duration).SetEase(ease), out id);
    }

    /// <summary>Cancels the current move or scale, then moves the local position on real time, so it still runs
    /// over a paused game.</summary>
    public Tween MoveUpdateToPos(Vector3 pos, float duration, Action? onDone)
    {
        StopMove();
        return Then(Tagged(transform.DoLocalMove(pos, duration).SetEase(ease).SetUnscaled(), out id), onDone);
    }

    /// <summary>As the real-time move, on game time and along <paramref name="curve"/>.</summary>
    public Tween MoveUpdateToPos(Vector3 pos, float duration, Ease curve, Action? onDone)
    {
        StopMove();
        return Then(Tagged(transform.DoLocalMove(pos, duration).SetEase(curve), out id), onDone);
    }

    /// <summary>A straight (linear) move on game time; <paramref name="fall"/> is kept for the callers that pass it.</summary>
    public Tween MoveUpdateToPos(Vector3 pos, float duration, bool fall, Action? onDone)
    {
        StopMove();
        return Then(Tagged(transform.DoLocalMove(pos, duration).SetEase(Ease.Linear), out id), onDone);
    }

    // ---------------------------------------------------------------- rotations

    public Tween RotationUpdate(Vector3 angles) => RotationUpdate(angles, moveDuration);

    /// <summary>Cancels the current rotation, then turns to the local angles.</summary>
    public Tween RotationUpdate(Vector3 angles, float time)
    {
        Kill(idrotation);
        return Tagged(transform.DoLocalRotate(angles, time).SetEase(ease), out idrotation);
    }

    /// <summary>Cancels the current rotation, then spins a full turn about the local y axis every
    /// <paramref name="time"/> seconds, forever. <paramref name="angles"/> is not read.</summary>
    public Tween RotationLoopUpdate(Vector3 angles, float time)
    {
        Kill(idrotation);
        var spin = transform.DoLocalRotate(new Vector3(0, 360, 0), time).SetRelative().SetEase(Ease.Linear).SetLoops(-1);
        return Tagged(spin, out idrotation);
    }

    /// <summary>Turns to the local angles without cancelling a rotation already running; the new id is kept.</summary>
    public Tween RotationToAngle(Vector3 angles, float time, Action? onDone) =>
        Then(Tagged(transform.DoLocalRotate(angles, time).SetEase(ease), out idrotation), onDone);

    // ---------------------------------------------------------------- values and scale

    /// <summary>Counts from <paramref name="first"/> to <paramref name="last"/> over <see cref="moveDuration"/>,
    /// handing each step's number to <paramref name="onUpdate"/>; it dies with this component.</summary>
    public Tween UpdateValue(float first, float last, Action<float> onUpdate) =>
        engine.Tweens.Counter(first, last, moveDuration, onUpdate).SetEase(ease).SetTarget(this);

    public Tween ScaleUpdate(Vector3 scale) => ScaleUpdate(scale, moveDuration);

    /// <summary>Cancels the current move or scale, then scales to <paramref name="scale"/>.</summary>
    public Tween ScaleUpdate(Vector3 scale, float duration)
    {
        StopMove();
        return Tagged(transform.DoScale(scale, duration).SetEase(ease), out id);
    }

    /// <summary>Cancels the current move or scale where it stands.</summary>
    public void StopMove() => Kill(id);

    // ---------------------------------------------------------------- what stands here

    /// <summary>Looks for a 2D collider covering this object's position and hands it to <see cref="OnHit"/>.</summary>
    public void DetectCollision()
    {
        var p = transform.position;
        // A ray with no direction only meets what covers its start. The engine wants a direction, and a ray of
        // length zero asks exactly that question.
        var hit = Physics2D.Raycast(new Vector2(p.X, p.Y), -Vector2.UnitY, 0);
        if (hit.collider != null) OnHit(hit.collider);
    }

    /// <summary>What a subclass does with the collider found by <see cref="DetectCollision"/>; nothing here.</summary>
    protected virtual void OnHit(Collider2D collider) { }

    /// <summary>A copy runs tweens of its own: it must not cancel the template's through copied ids.</summary>
    protected internal override void OnCloned(Component template)
    {
        id = 0;
        idrotation = 0;
    }
}
