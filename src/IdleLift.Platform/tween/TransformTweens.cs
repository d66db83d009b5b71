using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Tweens of a transform's position, rotation and scale, and control of the tweens on a transform.</summary>
public static class TransformTweens
{
    static TweenManager Tweens(Transform t) => t.gameObject.engine.Tweens;

    static Tween Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(Tweens(t), get, set, end, duration, t);

    static Tween Axis(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatMath>(Tweens(t), get, set, end, duration, t);

    // ---------------------------------------------------------------- moves

    public static Tween DoMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.position, v => t.position = v, end, duration);

    public static Tween DoLocalMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.localPosition, v => t.localPosition = v, end, duration);

    public static Tween DoMoveX(this Transform t, float end, float duration) =>
        Axis(t, () => t.position.X, x => t.position = t.position with { X = x }, end, duration);

    public static Tween DoMoveY(this Transform t, float end, float duration) =>
        Axis(t, () => t.position.Y, y => t.position = t.position with { Y = y }, end, duration);

    public static Tween DoMoveZ(this Transform t, float end, float duration) =>
        Axis(t, () => t.position.Z, z => t.position = t.position with { Z = z }, end, duration);

    public static Tween DoLocalMoveX(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition.X, x => t.localPosition = t.localPosition with { X = x }, end, duration);

    public static Tween DoLocalMoveY(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition.Y, y => t.localPosition = t.localPosition with { Y = y }, end, duration);

    public static Tween DoLocalMoveZ(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition.Z, z => t.localPosition = t.localPosition with { Z = z }, end, duration);

    // ---------------------------------------------------------------- rotations and scale

    /// <summary>Turns to world Euler angles in degrees, each axis the short way round (relative: adds the angles, so it can spin).</summary>
    public static Tween DoRotate(this Transform t, Vector3 endAngles, float duration) =>
        new RotateTween(Tweens(t), t, false, endAngles, duration);

    public static Tween DoLocalRotate(this Transform t, Vector3 endAngles, float duration) =>
        new RotateTween(Tweens(t), t, true, endAngles, duration);

    /// <summary>Turns to a world rotation the short way (relative: turns by it, on top of the start rotation).</summary>
    public static Tween DoRotate(this Transform t, Quaternion end, float duration) =>
        new ValueTween<Quaternion, RotationMath>(Tweens(t), () => t.rotation, q => t.rotation = q, end, duration, t);

    public static Tween DoLocalRotate(this Transform t, Quaternion end, float duration) =>
        new ValueTween<Quaternion, RotationMath>(Tweens(t), () => t.localRotation, q => t.localRotation = q, end, duration, t);

    public static Tween DoScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.localScale, v => t.localScale = v, end, duration);

    public static Tween DoScale(this Transform t, float end, float duration) => t.DoScale(new Vector3(end), duration);

    // ---------------------------------------------------------------- punches and shakes

    /// <summary>Knocks the local scale by <paramref name="punch"/> and springs back to it.</summary>
    public static Tween DoPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTween(Tweens(t), () => t.localScale, v => t.localScale = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Knocks the local position by <paramref name="punch"/> and springs back to it.</summary>
    public static Tween DoPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new PunchTween(Tweens(t), () => t.localPosition, v => t.localPosition = v, punch, duration, vibrato, elasticity, t);

    /// <summary>Shakes the local position up to <paramref name="strength"/> per axis, <paramref name="vibrato"/> moves a second,
    /// each within <paramref name="randomness"/> degrees of straight back; ends where it started.</summary>
    public static Tween DoShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new ShakeTween(Tweens(t), t, false, duration, strength, vibrato, randomness, fadeOut);

    public static Tween DoShakePosition(this Transform t, float duration, float strength = 1, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DoShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local rotation up to <paramref name="strength"/> degrees per axis; ends where it started.</summary>
    public static Tween DoShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new ShakeTween(Tweens(t), t, true, duration, strength, vibrato, randomness, fadeOut);

    public static Tween DoShakeRotation(this Transform t, float duration, float strength = 90, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        t.DoShakeRotation(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    // ---------------------------------------------------------------- paths and jumps

    /// <summary>Moves along a smooth curve through the world points, ending on the last.</summary>
    public static Tween DoPath(this Transform t, Vector3[] path, float duration) =>
        new PathTween(Tweens(t), () => t.position, v => t.position = v, path, duration, t);

    public static Tween DoLocalPath(this Transform t, Vector3[] path, float duration) =>
        new PathTween(Tweens(t), () => t.localPosition, v => t.localPosition = v, path, duration, t);

    /// <summary>Hops to a world point in <paramref name="jumps"/> arcs of height <paramref name="power"/>, landing on it.</summary>
    public static Tween DoJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(Tweens(t), () => t.position, v => t.position = v, end, power, jumps, duration, t);

    public static Tween DoLocalJump(this Transform t, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(Tweens(t), () => t.localPosition, v => t.localPosition = v, end, power, jumps, duration, t);

    // ---------------------------------------------------------------- control

    /// <summary>Kills the tweens of this transform (optionally finishing them first); returns how many.</summary>
    public static int DoKill(this Transform t, bool complete = false) => Tweens(t).Kill(t, complete);
    public static int DoComplete(this Transform t) => Tweens(t).Complete(t);
    public static int DoPause(this Transform t) => Tweens(t).Pause(t);
    public static int DoPlay(this Transform t) => Tweens(t).Play(t);
    public static int DoRewind(this Transform t) => Tweens(t).Rewind(t);
}
