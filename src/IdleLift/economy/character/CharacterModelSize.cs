using System.Numerics;

namespace IdleLift.Economy;

/// <summary>
/// Proportions of the cartoon figure, in metres of the gym room. The model builder and the pose solver share
/// them, so a solved hand lands on the bar it should hold. Offsets are given for the right side (+x; the
/// figure faces −z, towards the camera); the left side mirrors x.
/// </summary>
static class FigureSize
{
    /// <summary>Height of the hip pivot above the floor when standing.</summary>
    public const float HipHeight = 0.93f;
    public static readonly Vector3 Spine = new(0, 0.05f, 0);
    public static readonly Vector3 Head = new(0, 0.68f, 0);
    /// <summary>Shoulder joint in the spine, scrawny and bulky; the shoulder shape moves it between them.</summary>
    public static readonly Vector3 ShoulderThin = new(0.24f, 0.52f, 0);
    public static readonly Vector3 ShoulderBulky = new(0.31f, 0.535f, 0);
    /// <summary>Where the arm turns, in the shoulder.</summary>
    public static readonly Vector3 ArmPivot = new(0.02f, -0.03f, 0);
    public const float UpperArm = 0.32f;
    public const float Forearm = 0.28f;
    /// <summary>From the wrist to the middle of the fist, where props are held.</summary>
    public const float Grip = 0.05f;
    public static readonly Vector3 Hip = new(0.12f, -0.02f, 0);
    public const float Thigh = 0.42f;
    public const float Shin = 0.37f;
    /// <summary>Height of the ankle pivot above the sole.</summary>
    public const float Ankle = 0.12f;

    /// <summary>Half the distance between the hands when both arms hang straight from mid-size shoulders: where
    /// a two-handed bar is gripped.</summary>
    public static float HandSpan => ShoulderMid(false).X + ArmPivot.X;

    public static Vector3 Mirror(Vector3 right, bool left) => left ? right with { X = -right.X } : right;

    /// <summary>The shoulder the pose solver aims from: between scrawny and bulky, so a hand drifts only a
    /// little along a bar at either end of the shape.</summary>
    public static Vector3 ShoulderMid(bool left) => Mirror(Vector3.Lerp(ShoulderThin, ShoulderBulky, 0.5f), left);
}
