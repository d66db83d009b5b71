using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>The bundled texts the game plays with when the service is off, slow or answers nonsense.</summary>
public static class RemoteDefaults
{
    public static string Folder { get; set; } = Path.Combine(AppContext.BaseDirectory, "content", "remote");

    public static string Read(string name)
    {
        var path = Path.Combine(Folder, name);
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"RemoteConfig: the bundled {path} cannot be read ({e.Message})");
            return "";
        }
    }
}
