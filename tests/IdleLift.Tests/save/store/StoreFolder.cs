namespace IdleLift.Tests.Store;

/// <summary>A fresh folder for one test's store, removed afterwards.</summary>
sealed class StoreFolder : IDisposable
{
    public readonly string Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "idlelift-prefs-" + Guid.NewGuid().ToString("N"));
    public StoreFolder() => Directory.CreateDirectory(Path);
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public string Store => File(Platform.FilePreferences.FileName);
    public string Backup => Store + ".bak";
    public string[] Aside() => Directory.GetFiles(Path, "*.corrupt-*");

    /// <summary>Two good saves: the store holds generation 2 and the backup generation 1.</summary>
    public void SaveTwice()
    {
        var p = new Platform.FilePreferences(Path);
        Generation.Write(p, 1);
        p.Flush();
        Generation.Write(p, 2);
        p.Flush();
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
