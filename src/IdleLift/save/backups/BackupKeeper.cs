using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>
/// Takes the gym's backups: the day's first as the gym opens on the store it has just loaded, the next day's
/// when a session runs past midnight, and one at each station unlock. Each is taken beside the progress save,
/// never in its way: a backup that cannot be written is a log line, and the game plays and saves on.
/// </summary>
public sealed class BackupKeeper : Component
{
    /// <summary>How often a long session looks whether a new day has begun.</summary>
    public const float CheckEvery = 60;

    float sinceCheck;
    DateTime checkedDay;

    protected internal override void Start() => TakeDaily(saveFirst: false);

    protected internal override void Update()
    {
        sinceCheck += Time.unscaledDeltaTime;
        if (sinceCheck < CheckEvery) return;
        sinceCheck = 0;
        if (WallClock.Now.Date != checkedDay) TakeDaily(saveFirst: true);
    }

    void TakeDaily(bool saveFirst)
    {
        if (!Ready(out var dm, out var store, out var folder)) return;
        checkedDay = WallClock.Now.Date;
        // A store that has never had a full save is a fresh game: nothing to keep yet.
        if (!store.HasKey("dateTimeExit")) return;
        if (saveFirst) dm.SaveData();
        SaveBackups.TakeDaily(folder, store.Snapshot(), dm, WallClock.Now);
    }

    /// <summary>A station was just unlocked: its backup holds the progress with the unlock in it.</summary>
    public static void AtUnlock()
    {
        if (!Ready(out var dm, out var store, out var folder)) return;
        dm.SaveData();
        SaveBackups.TakeAtUnlock(folder, store.Snapshot(), dm, WallClock.Now);
    }

    static bool Ready(out DataManager dm, out PreferenceStore store, out string folder)
    {
        dm = DataManager.Instance!;
        store = (Engine.Current.Prefs as PreferenceStore)!;
        folder = SaveBackups.Folder()!;
        return dm != null && dm.IsLoaded && store != null && folder != null;
    }
}
