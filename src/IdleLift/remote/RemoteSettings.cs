using System.Text.Json;
using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>Where the configuration comes from: an http(s) <see cref="url"/>, or a local <see cref="file"/> that
/// wins over it while developing. Both empty (the shipped setting) means no request at all.</summary>
public sealed class RemoteSettings
{
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "remote", "remote_settings.json");

    public string url = "";
    public string file = "";
    public float timeoutSeconds = 15;

    public static RemoteSettings Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return new RemoteSettings();
            var s = JsonSerializer.Deserialize<RemoteSettings>(File.ReadAllText(path), new JsonSerializerOptions { IncludeFields = true });
            if (s == null) return new RemoteSettings();
            s.url ??= "";
            s.file ??= "";
            if (!(s.timeoutSeconds > 0 && s.timeoutSeconds <= 120))
            {
                Debug.LogWarning(LogCategories.Remote, $"timeoutSeconds {s.timeoutSeconds} in {path} is out of 0..120; 15 is used");
                s.timeoutSeconds = 15;
            }
            return s;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning(LogCategories.Remote, $"the settings {path} cannot be read ({e.Message}); no remote configuration this run");
            return new RemoteSettings();
        }
    }
}
