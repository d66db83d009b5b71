using IdleLift.Economy;
using IdleLift.Platform;

namespace IdleLift.Save;

/// <summary>
/// Puts another progress in the player's place (a backup restored, a carried save imported) so the game really
/// plays it. The live objects hold the progress in memory and save it on their way out, so writing the file alone
/// would be undone at the next save: instead the progress of now is saved and kept as a backup first, then the gym
/// is opened again, and between the old gym's teardown (with its last save) and the new one's build the store
/// takes the other progress, and is written; the new gym loads it as any start does.
/// </summary>
public static class ProgressSwap
{
    /// <summary>Begins the swap, which happens at the end of this frame; null when it will, else why not, for the
    /// player (and then nothing has changed).</summary>
    public static string? Load(PreferenceData incoming, string what)
    {
        var engine = Engine.Current;
        var dm = DataManager.Instance;
        if (engine.Prefs is not PreferenceStore store || dm == null || !dm.IsLoaded)
            return "The progress is not open yet; try again in the gym.";
        if (SaveBackups.Folder() is not { } folder)
            return "This game keeps no files, so your progress now could not be kept as a backup. Nothing was changed.";

        dm.SaveData(); // the store holds the progress of this moment
        if (SaveBackups.KeepReplaced(folder, store.Snapshot(), dm, WallClock.Now) is { } failed)
            return $"Your progress now could not be kept as a backup ({failed}). Nothing was changed.";

        // The lifter was not training while the copy sat on the disk: the time since it was taken pays nothing.
        var now = new PreferenceData.Entry(PreferenceData.Kind.String, s: DateTimeText.Now());
        incoming.Set("dateTimeExit", now);
        incoming.Set(SaveKeys.SaveTimeOutGame.Name, now);
        // A fight's reward the gym pays when it opens belongs to the progress being left.
        GameSave.backState = BackState.None;
        GameSave.progressSwapped = true;
        Debug.Log(SaveBackups.Log, "loading " + what + "; the gym opens again on it");
        engine.Scenes.LoadScene(GymScene.Index, () =>
        {
            store.Replace(incoming);
            store.Flush();
            if (store.SaveProblem != null) Debug.LogWarning(SaveBackups.Log, "the loaded progress is not on the disk yet: " + store.SaveProblem);
        });
        return null;
    }
}
