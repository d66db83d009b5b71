using System.Numerics;
using IdleLift.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace IdleLift.Desktop;

/// <summary>
/// The engine's mesh primitives as GPU models, built once with normals, drawn with the baked meshes' lit material.
/// Each is of unit size centred on the origin, as the engine describes them. Parts baked into one mesh draw
/// through <see cref="BakedMeshes"/>, in the same light.
/// </summary>
sealed unsafe class PrimitiveMeshes : IDisposable, IPrimitiveGeometry
{
    // Few segments: 3D cost grows with them and the figures are small on screen.
    const int Slices = 14, Rings = 10, CapRings = 5;

    readonly Model[] models = new Model[5];
    // Raylib's cylinder and cone stand on the origin; this lifts them to centre on it.
    readonly Matrix4x4[] bake = new Matrix4x4[5];
    readonly MeshData?[] geometry = new MeshData?[5];
    readonly BakedMeshes baked;

    public PrimitiveMeshes()
    {
        Add(Primitive.Sphere, Shared(Raylib.GenMeshSphere(0.5f, Rings, Slices)), Matrix4x4.Identity);
        Add(Primitive.Cube, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(Primitive.Cylinder, Shared(Raylib.GenMeshCylinder(0.5f, 1, Slices)), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(Primitive.Capsule, Capsule(), Matrix4x4.Identity);
        Add(Primitive.Cone, Shared(Raylib.GenMeshCone(0.5f, 1, Slices)), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        baked = new BakedMeshes(this);
    }

    void Add(Primitive p, Mesh mesh, Matrix4x4 centre)
    {
        models[(int)p] = Raylib.LoadModelFromMesh(mesh);
        bake[(int)p] = centre;
    }

    /// <summary>Sets the direction towards the key light and the camera's position, in world space.</summary>
    public void SetLight(Vector3 toLight, Vector3 eye) => baked.SetLight(toLight, eye);

    /// <summary>Draws a primitive with the engine's world matrix (System.Numerics layout).</summary>
    public void Draw(Primitive p, in Matrix4x4 world, RColor color, Surface kind)
    {
        int i = (int)p;
        if ((uint)i >= models.Length) return;
        // System.Numerics matrices are the transpose of raylib's layout.
        baked.Draw(models[i].Meshes[0], Transform(p, world), color, (int)kind);
    }

    /// <summary>Draws parts baked into one mesh with their object's world matrix (System.Numerics layout).</summary>
    public void Draw(BakedMesh mesh, in Matrix4x4 world, RColor color)
    {
        if (baked.Draw(mesh, world, color)) return;
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count; i++) Draw(parts[i].primitive, parts[i].local * world, color, mesh.surface);
    }

    /// <summary>The matrix a primitive drawn with <paramref name="world"/> is drawn with, in raylib's layout.</summary>
    public Matrix4x4 Transform(Primitive p, in Matrix4x4 world) => Matrix4x4.Transpose(bake[(int)p] * world);

    /// <summary>A primitive's triangles as its model holds them, one index per corner.</summary>
    public MeshData Geometry(Primitive p)
    {
        int i = (int)p;
        if (geometry[i] is { } known) return known;
        var mesh = models[i].Meshes[0];
        var positions = mesh.VerticesAs<Vector3>().ToArray();
        var normals = mesh.NormalsAs<Vector3>().ToArray();
        int[] indices;
        if (mesh.Indices != null)
        {
            var src = mesh.IndicesAs<ushort>();
            indices = new int[mesh.TriangleCount * 3];
            for (int k = 0; k < indices.Length; k++) indices[k] = src[k];
        }
        else
        {
            // Raylib's generated shapes are plain triangle lists.
            indices = new int[mesh.VertexCount];
            for (int k = 0; k < indices.Length; k++) indices[k] = k;
        }
        return geometry[i] = new MeshData(positions, normals, indices);
    }

    /// <summary>
    /// The same triangles over shared corners. Raylib's generated shapes list three corners a triangle, so a sphere
    /// shades 840 corners where 165 differ; a software renderer shades every one it is sent, on the game's own thread.
    /// Each corner keeps its exact position, normal and texture place, and the triangles their order, so the picture
    /// does not change.
    /// </summary>
    static Mesh Shared(Mesh listed)
    {
        if (listed.Indices != null || listed.TexCoords == null || listed.VertexCount == 0) return listed;
        var pos = listed.VerticesAs<Vector3>();
        var nor = listed.NormalsAs<Vector3>();
        var uv = listed.TexCoordsAs<Vector2>();
        var corners = new Dictionary<(Vector3, Vector3, Vector2), ushort>();
        var order = new List<int>();
        var idx = new ushort[listed.VertexCount];
        for (int v = 0; v < idx.Length; v++)
        {
            var key = (pos[v], nor[v], uv[v]);
            if (!corners.TryGetValue(key, out ushort at))
            {
                at = (ushort)order.Count;
                corners.Add(key, at);
                order.Add(v);
            }
            idx[v] = at;
        }
        var mesh = new Mesh(order.Count, listed.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var p = mesh.VerticesAs<Vector3>();
        var n = mesh.NormalsAs<Vector3>();
        var t = mesh.TexCoordsAs<Vector2>();
        for (int i = 0; i < order.Count; i++)
        {
            p[i] = pos[order[i]];
            n[i] = nor[order[i]];
            t[i] = uv[order[i]];
        }
        idx.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UnloadMesh(listed);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A capsule 1 wide and 2 tall: a sphere cut at its equator, the halves pulled half a unit apart.</summary>
    static Mesh Capsule()
    {
        int ringsPerHalf = CapRings + 1, ringCount = 2 * ringsPerHalf, perRing = Slices + 1;
        var mesh = new Mesh(ringCount * perRing, (ringCount - 1) * Slices * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var pos = mesh.VerticesAs<Vector3>();
        var nor = mesh.NormalsAs<Vector3>();
        var uv = mesh.TexCoordsAs<Vector2>();
        var idx = mesh.IndicesAs<ushort>();

        int v = 0;
        for (int ring = 0; ring < ringCount; ring++)
        {
            bool top = ring >= ringsPerHalf;
            int step = top ? ring - ringsPerHalf : ring;
            // Bottom half runs from the south pole to the equator, top half from the equator to the north pole.
            float lat = (top ? step : step - CapRings) * (MathF.PI / 2 / CapRings);
            float y = MathF.Sin(lat), r = MathF.Cos(lat);
            for (int s = 0; s <= Slices; s++)
            {
                float a = s * (2 * MathF.PI / Slices);
                var n = new Vector3(r * MathF.Sin(a), y, r * MathF.Cos(a));
                nor[v] = n;
                pos[v] = n * 0.5f + new Vector3(0, top ? 0.5f : -0.5f, 0);
                uv[v] = new Vector2(s / (float)Slices, ring / (float)(ringCount - 1));
                v++;
            }
        }

        int k = 0;
        for (int ring = 0; ring < ringCount - 1; ring++)
        for (int s = 0; s < Slices; s++)
        {
            ushort a = (ushort)(ring * perRing + s), b = (ushort)(a + 1);
            ushort c = (ushort)(a + perRing), d = (ushort)(c + 1);
            // Counter-clockwise seen from outside, as raylib's own meshes are.
            idx[k++] = a; idx[k++] = b; idx[k++] = d;
            idx[k++] = a; idx[k++] = d; idx[k++] = c;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        baked.Dispose();
        foreach (var m in models) Raylib.UnloadModel(m);
    }
}
