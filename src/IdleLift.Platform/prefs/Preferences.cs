namespace IdleLift.Platform;

/// <summary>The key-value preferences store. Values live in memory; <see cref="Flush"/> makes them durable.</summary>
public interface IPreferences
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes the store out. A failed write keeps the previous durable copy and is retried at the next flush.</summary>
    void Flush();
    /// <summary>True from a failed write until the next write succeeds.</summary>
    bool SaveFailing { get; }
    /// <summary>What went wrong with the last failed write, in words a player can read; null when saving works.</summary>
    string? SaveProblem { get; }
}

/// <summary>Class-wide view of the current engine's preferences store.</summary>
public static class Prefs
{
    static IPreferences Store => Engine.Current.Prefs;
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static void Flush() => Store.Flush();
}
