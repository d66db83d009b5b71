/*
 * Provides a small headless game and a component that logs its lifecycle calls. TestGame registers
 * scenes 0 and 1 with the given builders, or with empty ones, and owns the host that it disposes.
 * Recorders given the same list write into it in turn, which shows the order of calls across
 * objects.
 */
using IdleLift.Platform;

namespace IdleLift.Tests.Core;

/// <summary>A bare engine with an empty scene 0, for tests of the engine layer itself.</summary>
sealed class TestGame : IDisposable
{
    public readonly HeadlessHost Host;
    public Platform.Engine Engine => Host.Engine;
    public readonly List<string> Calls = new();

    public TestGame(SceneBuilder? scene = null, SceneBuilder? second = null)
    {
        Host = new HeadlessHost(TestCanvas.Size, s =>
        {
            s.Register(0, "first", scene ?? (_ => { }));
            s.Register(1, "second", second ?? (_ => { }));
        }, 0);
    }

    public void Frame() => Host.Frame();
    public void Dispose() => Host.Dispose();
}

/// <summary>Writes every lifecycle call it receives into a shared list, as "name.Call".</summary>
class Recorder : Component
{
    public List<string> log = null!;
    public string label = "";
    /// <summary>
    /// Runs after the Update note, so whatever the callback logs comes after that entry.
    /// </summary>
    public Action<Recorder>? onUpdate = null;

    void Note(string call) => log.Add($"{label}.{call}");
    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() { Note("Update"); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
    protected internal override void OnApplicationPause(bool paused) => Note($"Pause({paused})");
    protected internal override void OnApplicationQuit() => Note("Quit");
}

static class RecorderExtensions
{
    public static Recorder AddRecorder(this GameObject obj, List<string> log, string label, bool enabled = true)
    {
        // The fields are set before the component is attached, because Awake may run during
        // AddComponent and would then write to a null list. It also lets a recorder start out
        // disabled.
        var r = new Recorder { log = log, label = label, enabled = enabled };
        return obj.AddComponent(r);
    }
}
