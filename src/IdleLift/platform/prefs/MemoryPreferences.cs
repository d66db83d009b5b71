namespace IdleLift.Platform;

/// <summary>Stands in for the store's file in tests: what the last flush made durable.</summary>
public sealed class MemoryDisk
{
    internal Dictionary<string, object>? flushed;
    public int Flushes { get; internal set; }
}

/// <summary>The preferences store of the headless host: values in memory, made durable on the
/// <see cref="MemoryDisk"/> by a flush, so a test can restart the game on what was saved.</summary>
public sealed class MemoryPreferences : IPreferences
{
    readonly Dictionary<string, object> values;
    readonly MemoryDisk disk;

    public MemoryPreferences(MemoryDisk? disk = null)
    {
        this.disk = disk ?? new MemoryDisk();
        values = this.disk.flushed == null ? new() : new(this.disk.flushed);
    }

    public MemoryDisk Disk => disk;

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public float GetFloat(string key, float defaultValue = 0) => values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value ?? "";
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteKey(string key) => values.Remove(key);
    public void DeleteAll() => values.Clear();

    public void Flush()
    {
        disk.flushed = new Dictionary<string, object>(values);
        disk.Flushes++;
    }
}
