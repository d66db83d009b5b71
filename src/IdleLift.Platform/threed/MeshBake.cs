using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Draws the fixed parts under its object (the room's floor and walls, a rack of weights) as one mesh per material
/// instead of one call per part. It bakes the first time it draws: every opaque <see cref="MeshShape"/> shown below
/// it at that moment joins the mesh of its colour and surface and stops drawing itself. Parts hidden then, or
/// translucent, are left as they are, so showing them later still works; a part baked is drawn where it was,
/// whatever happens to it afterwards, so hang only what never moves, changes or hides on its own under this object
/// (a group that shows and hides as a whole is fine: hiding this object hides its meshes).
/// </summary>
public sealed class MeshBake : Component, IDraw3D
{
    readonly List<BakedMesh> meshes = new();
    bool baked;

    public IReadOnlyList<BakedMesh> Meshes
    {
        get
        {
            if (!baked) Bake();
            return meshes;
        }
    }

    public void Draw3D(IRenderer renderer)
    {
        if (!baked) Bake();
        var world = transform.localToWorld;
        for (int i = 0; i < meshes.Count; i++) renderer.Mesh(meshes[i], world);
    }

    void Bake()
    {
        baked = true;
        var root = transform.localToWorld;
        // The engine's world matrices multiply down from the root: with the root at the origin a part's matrix is its
        // world matrix to the bit, so the baked mesh lands exactly where the parts were drawn.
        var toRoot = root.IsIdentity ? Matrix4x4.Identity : Matrix4x4.Invert(root, out var inv) ? inv : Matrix4x4.Identity;
        Collect(transform, root.IsIdentity, toRoot);
    }

    void Collect(Transform t, bool atOrigin, in Matrix4x4 toRoot)
    {
        var obj = t.gameObject;
        if (!obj.activeSelf || obj.destroyed) return;
        var comps = obj.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not MeshShape shape || !shape.enabledSelf || shape.color.a < 1) continue;
            var world = t.localToWorld;
            Group(shape.color, shape.surface).Add(shape.primitive, atOrigin ? world : world * toRoot);
            shape.enabled = false;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], atOrigin, toRoot);
    }

    BakedMesh Group(Color color, Surface surface)
    {
        foreach (var m in meshes)
            if (m.color == color && m.surface == surface) return m;
        var mesh = new BakedMesh(color, surface);
        meshes.Add(mesh);
        return mesh;
    }
}
