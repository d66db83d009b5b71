namespace IdleLift.Platform;

/// <summary>Stands in for the store's file in tests: the text of the last flush.</summary>
public sealed class MemoryDisk
{
    /// <summary>What a flush wrote; a test may damage it to play a corrupt file.</summary>
    public string? Text { get; set; }
    public int Flushes { get; internal set; }
    /// <summary>Makes every flush fail, as a full or read-only disk would, so a test can see the game's notice.</summary>
    public bool FailWrites { get; set; }
}

/// <summary>The preferences store of the headless host: values in memory, written to the <see cref="MemoryDisk"/> by a
/// flush in the same text form as the file, so a test can restart the game on exactly what was saved.</summary>
public sealed class MemoryPreferences : PreferenceStore
{
    public MemoryPreferences(MemoryDisk? disk = null)
    {
        Disk = disk ?? new MemoryDisk();
        if (Disk.Text == null) return;
        if (PreferenceData.TryParse(Disk.Text, out var loaded, out var reason)) data = loaded;
        else Debug.LogError(EngineLog.Preferences, $"the saved store is damaged ({reason}); starting fresh");
    }

    public MemoryDisk Disk { get; }

    protected override string? Write(string text)
    {
        if (Disk.FailWrites)
        {
            Debug.LogWarning(EngineLog.Preferences, "the disk refused the write; the previous save stays and the next flush tries again");
            return "Cannot save the game: the disk refuses writes.";
        }
        Disk.Text = text;
        Disk.Flushes++;
        return null;
    }
}
