using IdleLift.Platform;

namespace IdleLift.Economy;

/// <summary>
/// Keeps the progress history while the gym runs: a sample of the wallet and the income a minute, a mark at each
/// station unlock. The history file is written every few minutes, at once after an unlock, and when the game
/// pauses, quits or leaves the gym, so a kill loses at most the last few minutes of it.
/// </summary>
public sealed class ProgressRecorder : SlotComponent
{
    public static ProgressRecorder? Instance => Slot<ProgressRecorder>.Value;

    /// <summary>Seconds of play between two writes of the history file.</summary>
    public const float WriteEvery = 180;
    /// <summary>How often the clock is looked at; the history itself takes a sample a minute.</summary>
    const float CheckEvery = 1;

    /// <summary>The data folder the file lives in; none (a test's bare host) keeps the history in memory.</summary>
    public string? folder;

    public ProgressHistory History { get; private set; } = new();

    float sinceCheck = CheckEvery, sinceWrite;
    bool unsaved, loaded;

    protected internal override void Awake()
    {
        TakeSlot(this);
        folder ??= engine.HostServices.DataFolder;
    }

    static long Now => ProgressHistory.Seconds(WallClock.Now);

    void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        if (folder != null) History = ProgressHistory.Load(folder, Now);
    }

    protected internal override void Update()
    {
        EnsureLoaded();
        float dt = Time.unscaledDeltaTime;
        sinceCheck += dt;
        sinceWrite += dt;
        if (sinceCheck >= CheckEvery)
        {
            sinceCheck = 0;
            Sample();
        }
        if (unsaved && sinceWrite >= WriteEvery) Write();
    }

    void Sample()
    {
        var ui = GameUIManager.Instance;
        if (ui == null || DataManager.Instance is not { IsLoaded: true }) return;
        if (History.Record(Now, ui.energyCurrent, ui.IncomePerSecond)) unsaved = true;
    }

    /// <summary>Marks the moment <paramref name="station"/> opened, and writes it down at once: unlocks are rare
    /// and the marks are what the graph is read by.</summary>
    public void MarkUnlock(string station)
    {
        EnsureLoaded();
        History.Mark(Now, station);
        unsaved = true;
        Write();
    }

    public void Write()
    {
        sinceWrite = 0;
        if (!loaded || !unsaved) return;
        unsaved = false;
        if (folder != null) History.Save(folder);
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused) Write();
    }

    protected internal override void OnApplicationQuit() => Write();

    protected internal override void OnDestroy()
    {
        Write();
        base.OnDestroy();
    }
}
