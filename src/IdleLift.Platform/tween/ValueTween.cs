/*
 * Moves one value from a start to an end through a getter and setter, with the arithmetic supplied
 * by a struct type argument, so one class serves numbers, vectors, colours and rotations. The
 * constructor only stores the end; Capture reads the start and settles the real end, and Apply
 * then works from those two fields, so Capture has to come first.
 */
using System.Numerics;

namespace IdleLift.Platform;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal interface ITweenValue<T> where T : struct
{
    static abstract T Lerp(T a, T b, float t);
    static abstract T Add(T a, T b);
    static abstract bool IsFinite(T v);
}

/// <summary>Runs one value from what a getter reads at the start to an end value, through a setter.</summary>
internal sealed class ValueTween<T, TMath> : Tween where T : struct where TMath : struct, ITweenValue<T>
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly T endValue;
    readonly bool validEnd;
    T start, end;

    internal ValueTween(TweenManager manager, Func<T> get, Action<T> set, T end, float duration, object? target)
        : base(manager, duration, target)
    {
        // Registered by now: take it out again before refusing, or the next step would trip over it.
        if (get == null || set == null)
        {
            // The flag makes TweenManager.Step pass over this half-built tween and the next Sweep
            // drop it from the list.
            killed = true;
            throw new ArgumentNullException(get == null ? nameof(get) : nameof(set));
        }
        this.get = get;
        this.set = set;
        endValue = end;
        validEnd = TMath.IsFinite(end);
        if (!validEnd) Debug.LogWarning($"Tween end value {end} is not a number; the value stays where it starts");
    }

    private protected override void Capture()
    {
        start = get();
        // With a start of 3 and an end value of 5, a relative tween ends at 8 and a plain one at
        // 5; a NaN end gives 3, so the value holds still.
        end = !validEnd ? start : relative ? TMath.Add(start, endValue) : endValue;
    }

    /// <summary>
    /// Both ends skip easing and arithmetic, so the setter receives exactly the captured start or
    /// end.
    /// </summary>
    private protected override void Apply(float p, bool fire) =>
        set(p <= 0 ? start : p >= 1 ? end : TMath.Lerp(start, end, Eased(p)));
}

internal readonly struct FloatMath : ITweenValue<float>
{
    /// <summary>
    /// The test for 1 avoids rounding: from 1e8 to 1, the formula alone would give 0 in floats.
    /// Beyond 1 it overshoots: 0 to 10 at 1.1 gives 11.
    /// </summary>
    public static float Lerp(float a, float b, float t) => t == 1 ? b : a + (b - a) * t;
    public static float Add(float a, float b) => a + b;
    public static bool IsFinite(float v) => float.IsFinite(v);
}

internal readonly struct DoubleMath : ITweenValue<double>
{
    public static double Lerp(double a, double b, float t) => t == 1 ? b : a + (b - a) * t;
    public static double Add(double a, double b) => a + b;
    public static bool IsFinite(double v) => double.IsFinite(v);
}

internal readonly struct Vector3Math : ITweenValue<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => t == 1 ? b : a + (b - a) * t;
    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

internal readonly struct ColorMath : ITweenValue<Color>
{
    public static Color Lerp(Color a, Color b, float t) => t == 1 ? b : Color.Lerp(a, b, t);
    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static bool IsFinite(Color c) => float.IsFinite(c.r) && float.IsFinite(c.g) && float.IsFinite(c.b) && float.IsFinite(c.a);
}

/// <summary>Rotations take the short way round; a relative rotation is applied on top of the start one.</summary>
internal readonly struct RotationMath : ITweenValue<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => t == 1 ? b : Quaternion.Slerp(a, b, t);
    /// <summary>
    /// Order matters: the product turns by b within a's own axes.
    /// </summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => a * b;
    /// <summary>
    /// An all-zero quaternion is finite yet describes no rotation, hence the length test.
    /// </summary>
    public static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;
}
