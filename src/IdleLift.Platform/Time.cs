namespace IdleLift.Platform;

/// <summary>The frame clock of one engine. Scaled time stops at time scale 0; unscaled time never does.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game simulates at once, so a stall (a debugger, a dragged window) does not jump timers.</summary>
    public const float MaxDelta = 0.1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float time { get; private set; }
    public float unscaledTime { get; private set; }
    public double realtimeSinceStartup { get; private set; }
    public int frameCount { get; private set; }

    float scale = 1;
    public float timeScale
    {
        get => scale;
        set => scale = value >= 0 && float.IsFinite(value) ? value : 1;
    }

    internal void Advance(float realDelta)
    {
        realtimeSinceStartup += realDelta;
        unscaledDeltaTime = Math.Min(realDelta, MaxDelta);
        deltaTime = unscaledDeltaTime * scale;
        time += deltaTime;
        unscaledTime += unscaledDeltaTime;
        frameCount++;
    }
}

/// <summary>Class-wide view of the current engine's frame clock.</summary>
public static class Time
{
    public static float deltaTime => Engine.Current.Time.deltaTime;
    public static float unscaledDeltaTime => Engine.Current.Time.unscaledDeltaTime;
    public static float time => Engine.Current.Time.time;
    public static float unscaledTime => Engine.Current.Time.unscaledTime;
    public static double realtimeSinceStartup => Engine.Current.Time.realtimeSinceStartup;
    public static int frameCount => Engine.Current.Time.frameCount;
    public static float timeScale { get => Engine.Current.Time.timeScale; set => Engine.Current.Time.timeScale = value; }
}

/// <summary>The wall clock: "now" for saved date-time text and day changes. Game code never reads the system clock itself.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();
    public DateTime Now => DateTime.Now;
}

/// <summary>A wall clock a test moves by hand (forwards or backwards).</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>Class-wide view of the wall clock.</summary>
public static class WallClock
{
    public static DateTime Now => Engine.Current.Clock.Now;
}
