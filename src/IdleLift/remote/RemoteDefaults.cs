using IdleLift.Platform;

namespace IdleLift.Remote;

/// <summary>The bundled texts the game plays with when the service is off, slow or answers nonsense: the files in
/// <c>content/remote</c> beside the game, or the copies built into it when those are missing or unusable.</summary>
public static class RemoteDefaults
{
    public static string Folder => ContentFiles.Folder("remote");

    public static string Read(string name) => Read(Folder, name);

    public static string Read(string folder, string name) => ContentFiles.Load("remote", folder, name, LogCategories.Remote, (text, source) =>
    {
        var key = name.StartsWith("Data_AccBoy", StringComparison.Ordinal) ? "Data_RoomsDeco" : Path.GetFileNameWithoutExtension(name);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (RemoteRecords.Problem(key, text) is not { } why) return text;
        Debug.LogError(LogCategories.Remote, $"{source} is refused ({why})");
        return null;
    }) ?? "";
}
