using System.Numerics;
using IdleLift.Platform;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace IdleLift.Desktop;

/// <summary>
/// Draws parts baked into one mesh with one call per <see cref="LitShader.BakedParts"/> parts, and the same picture
/// to the pixel as drawing each part alone: the mesh keeps every part's primitive as it is, each vertex tagged with
/// its part, and each part's matrices are computed as raylib computes them for a part drawn alone, then sent
/// together. Meshes are uploaded the first time they are drawn and let go when they have gone undrawn for a while
/// (the scene that made them has gone).
/// </summary>
sealed unsafe class BakedMeshes : IDisposable
{
    /// <summary>3D passes a baked mesh may go undrawn before its upload is let go.</summary>
    const int KeepUnused = 600;
    const int Parts = LitShader.BakedParts, VectorsPerPart = 12;

    struct Upload
    {
        public Mesh[] chunks;
        public bool ok;
        public int used;
    }

    readonly PrimitiveMeshes primitives;
    readonly Dictionary<BakedMesh, Upload> uploads = new();
    readonly List<BakedMesh> stale = new();
    readonly Matrix4x4[] matrices = new Matrix4x4[Parts * 3];
    Material material;
    readonly bool valid;
    readonly int partsLoc, toLightLoc, eyeLoc, surfaceLoc;
    int surface = -1, pass;

    public BakedMeshes(PrimitiveMeshes primitives)
    {
        this.primitives = primitives;
        var shader = Raylib.LoadShaderFromMemory(LitShader.BakedVertex, LitShader.Fragment);
        valid = Raylib.IsShaderValid(shader);
        if (!valid) Debug.LogError("The lighting shader did not compile; 3D draws unlit, baked parts one by one");
        partsLoc = Raylib.GetShaderLocation(shader, "parts");
        toLightLoc = Raylib.GetShaderLocation(shader, "toLight");
        eyeLoc = Raylib.GetShaderLocation(shader, "eye");
        surfaceLoc = Raylib.GetShaderLocation(shader, "surface");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public void SetLight(Vector3 toLight, Vector3 eye)
    {
        if (++pass % KeepUnused == 0) LetGoUnused();
        if (!valid) return;
        Raylib.SetShaderValue(material.Shader, toLightLoc, Vector3.Normalize(toLight), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(material.Shader, eyeLoc, eye, ShaderUniformDataType.Vec3);
        // Raylib forgets nothing between frames, but another shader may have run: send the surface afresh.
        surface = -1;
    }

    void SetSurface(int kind)
    {
        if (kind == surface || !valid) return;
        surface = kind;
        Raylib.SetShaderValue(material.Shader, surfaceLoc, surface, ShaderUniformDataType.Int);
    }

    /// <summary>A primitive alone, through the same shader as a part of a baked mesh: its vertices carry no part, so
    /// they read part 0, whose matrices are the ones raylib would send for the draw. One program for every 3D draw
    /// keeps the software renderer to one set of compiled variants.</summary>
    public void Draw(Mesh mesh, in Matrix4x4 transform, RColor color, int kind)
    {
        if (!valid)
        {
            // The default shader that stands in takes raylib's own matrices.
            material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib.DrawMesh(mesh, material, transform);
            return;
        }
        SetSurface(kind);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        PutPart(0, transform, Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection(), Rlgl.GetMatrixTransform());
        fixed (Matrix4x4* m = matrices)
            Raylib.SetShaderValueV(material.Shader, partsLoc, m, ShaderUniformDataType.Vec4, VectorsPerPart);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    /// <summary>What DrawMesh does for one part: model = transform x rlgl's transform, mvp = model x view x projection,
    /// normal = transpose(inverse(model)); the same calls give the same bits.</summary>
    void PutPart(int i, in Matrix4x4 transform, in Matrix4x4 view, in Matrix4x4 projection, in Matrix4x4 stack)
    {
        var model = Raymath.MatrixMultiply(transform, stack);
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection);
        // The shader reads columns; raylib's matrices sit in memory by rows of the binding's layout.
        matrices[3 * i] = Matrix4x4.Transpose(mvp);
        matrices[3 * i + 1] = Matrix4x4.Transpose(model);
        matrices[3 * i + 2] = Matrix4x4.Transpose(Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));
    }

    /// <summary>False when the mesh cannot be drawn baked: the caller draws its parts.</summary>
    public bool Draw(BakedMesh mesh, in Matrix4x4 world, RColor color)
    {
        if (!valid) return false;
        ref var u = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(uploads, mesh, out bool known);
        if (!known) u.ok = TryUpload(mesh, out u.chunks);
        u.used = pass;
        if (!u.ok) return false;

        SetSurface((int)mesh.surface);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var stack = Rlgl.GetMatrixTransform();
        var parts = mesh.Parts;
        for (int c = 0; c < u.chunks.Length; c++)
        {
            int from = c * Parts, count = Math.Min(Parts, parts.Count - from);
            for (int i = 0; i < count; i++)
            {
                var part = parts[from + i];
                PutPart(i, primitives.Transform(part.primitive, part.local * world), view, projection, stack);
            }
            fixed (Matrix4x4* m = matrices)
                Raylib.SetShaderValueV(material.Shader, partsLoc, m, ShaderUniformDataType.Vec4, count * VectorsPerPart);
            Raylib.DrawMesh(u.chunks[c], material, Matrix4x4.Identity);
        }
        return true;
    }

    bool TryUpload(BakedMesh mesh, out Mesh[] chunks)
    {
        int n = (mesh.Parts.Count + Parts - 1) / Parts;
        chunks = new Mesh[n];
        for (int c = 0; c < n; c++)
        {
            var data = mesh.Build(primitives, c * Parts, Parts);
            int vertices = data.positions.Length;
            // Raylib's meshes index their vertices with 16 bits.
            if (vertices == 0 || vertices > ushort.MaxValue + 1)
            {
                Debug.LogWarning($"A baked mesh of {vertices} vertices cannot be uploaded; its parts are drawn one by one");
                for (int k = 0; k < c; k++) Raylib.UnloadMesh(chunks[k]);
                return false;
            }
            var m = new Mesh(vertices, data.indices.Length / 3);
            m.AllocVertices();
            m.AllocNormals();
            m.AllocIndices();
            m.TexCoords2 = (float*)Raylib.MemAlloc((uint)(vertices * 2 * sizeof(float)));
            data.positions.CopyTo(m.VerticesAs<Vector3>());
            data.normals.CopyTo(m.NormalsAs<Vector3>());
            var owner = new Span<Vector2>(m.TexCoords2, vertices);
            for (int v = 0; v < vertices; v++) owner[v] = new Vector2(data.parts![v], 0);
            var idx = m.IndicesAs<ushort>();
            for (int i = 0; i < data.indices.Length; i++) idx[i] = (ushort)data.indices[i];
            Raylib.UploadMesh(ref m, false);
            // The driver keeps its own copy; nothing reads raylib's after the upload, and unloading skips what is gone.
            // The indices stay: they tell raylib to draw the mesh indexed.
            FreeCpuCopy(ref m);
            chunks[c] = m;
        }
        return true;
    }

    static void FreeCpuCopy(ref Mesh m)
    {
        Raylib.MemFree(m.Vertices);
        Raylib.MemFree(m.Normals);
        Raylib.MemFree(m.TexCoords2);
        m.Vertices = null;
        m.Normals = null;
        m.TexCoords2 = null;
    }

    void LetGoUnused()
    {
        foreach (var (mesh, u) in uploads)
            if (pass - u.used > KeepUnused) stale.Add(mesh);
        foreach (var mesh in stale)
            if (uploads.Remove(mesh, out var u) && u.ok)
                foreach (var m in u.chunks) Raylib.UnloadMesh(m);
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var u in uploads.Values)
            if (u.ok)
                foreach (var m in u.chunks) Raylib.UnloadMesh(m);
        uploads.Clear();
        Raylib.UnloadMaterial(material);
    }
}
