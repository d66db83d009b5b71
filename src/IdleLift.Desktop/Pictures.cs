using IdleLift.Platform;
using Raylib_cs;

namespace IdleLift.Desktop;

/// <summary>PNG pictures from the game's content folder, loaded the first time they are drawn and kept.</summary>
sealed class Pictures : IDisposable
{
    readonly string folder = Path.Combine(AppContext.BaseDirectory, "content", "pictures");
    readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);

    /// <summary>The picture's texture, or false when it is missing or unreadable (logged once).</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        if (!loaded.TryGetValue(name, out texture))
        {
            texture = Load(name);
            loaded[name] = texture;
        }
        return texture.Id != 0;
    }

    Texture2D Load(string name)
    {
        var path = Path.Combine(folder, name);
        if (!File.Exists(path))
        {
            Debug.LogWarning($"Picture '{name}' is not in {folder}; it is drawn as a grey box");
            return default;
        }
        var tex = Raylib.LoadTexture(path);
        if (!Raylib.IsTextureValid(tex))
        {
            Debug.LogWarning($"Picture '{name}' could not be read; it is drawn as a grey box");
            return default;
        }
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        return tex;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t.Id != 0) Raylib.UnloadTexture(t);
        loaded.Clear();
    }
}
