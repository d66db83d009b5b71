using IdleLift.Platform;

namespace IdleLift.Fight;

/// <summary>The meshes of one colour of a fighter (its skin, its shorts, its top), recoloured together as a texture would be.</summary>
public sealed class FighterTint
{
    readonly List<MeshShape> parts = new();

    public FighterTint(GameObject root, Color original)
    {
        var all = root.GetComponentsInChildren<MeshShape>(true);
        foreach (var m in all) if (m.color == original) parts.Add(m);
    }

    public int Count => parts.Count;

    public void Set(Color color)
    {
        for (int i = 0; i < parts.Count; i++) parts[i].color = color;
    }
}
