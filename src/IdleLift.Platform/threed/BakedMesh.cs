using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Primitives of one material (colour and surface) that never move relative to each other, kept as one mesh so a
/// renderer draws them with one call. Each part keeps its matrix relative to the object the mesh is drawn with.
/// </summary>
public sealed class BakedMesh(Color color, Surface surface)
{
    public readonly record struct Part(Primitive primitive, Matrix4x4 local);

    public readonly Color color = color;
    public readonly Surface surface = surface;
    readonly List<Part> parts = new();

    public IReadOnlyList<Part> Parts => parts;
    /// <summary>A sphere round every part, in the mesh's own space.</summary>
    public Vector3 center { get; private set; }
    public float radius { get; private set; }

    public void Add(Primitive primitive, in Matrix4x4 local)
    {
        parts.Add(new Part(primitive, local));
        Bound();
    }

    /// <summary>Half the summed axes of a part's box: every unit primitive fits in a box of half-size 0.5 (the capsule
    /// is twice as tall), so this sphere round its position holds it.</summary>
    public static float PartRadius(Primitive primitive, in Matrix4x4 m) =>
        0.5f * (new Vector3(m.M11, m.M12, m.M13).Length() + (primitive == Primitive.Capsule ? 2 : 1) * new Vector3(m.M21, m.M22, m.M23).Length()
            + new Vector3(m.M31, m.M32, m.M33).Length());

    void Bound()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in parts)
        {
            var r = new Vector3(PartRadius(p.primitive, p.local));
            min = Vector3.Min(min, p.local.Translation - r);
            max = Vector3.Max(max, p.local.Translation + r);
        }
        center = (min + max) / 2;
        radius = (max - min).Length() / 2;
    }

    /// <summary>The triangles of parts <paramref name="from"/> to <paramref name="from"/> + <paramref name="count"/> in
    /// one mesh, each vertex as its primitive has it and tagged with its part (counted from <paramref name="from"/>):
    /// the renderer moves it by that part's matrix, as it would have drawn the part alone, so the picture stays the same
    /// to the pixel.</summary>
    public MeshData Build(IPrimitiveGeometry geometry, int from, int count)
    {
        from = Math.Clamp(from, 0, parts.Count);
        count = Math.Clamp(count, 0, parts.Count - from);
        int vertices = 0, indices = 0;
        for (int p = from; p < from + count; p++)
        {
            var g = geometry.Geometry(parts[p].primitive);
            vertices += g.positions.Length;
            indices += g.indices.Length;
        }
        var pos = new Vector3[vertices];
        var nor = new Vector3[vertices];
        var owner = new int[vertices];
        var idx = new int[indices];
        int v = 0, k = 0;
        for (int p = from; p < from + count; p++)
        {
            var g = geometry.Geometry(parts[p].primitive);
            g.positions.CopyTo(pos, v);
            g.normals.CopyTo(nor, v);
            owner.AsSpan(v, g.positions.Length).Fill(p - from);
            for (int i = 0; i < g.indices.Length; i++) idx[k++] = v + g.indices[i];
            v += g.positions.Length;
        }
        return new MeshData(pos, nor, idx, owner);
    }
}
