using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Triangles of one mesh: a position and a normal per vertex, three vertex indices per triangle, and for a
/// baked mesh the part each vertex belongs to.</summary>
public sealed class MeshData(Vector3[] positions, Vector3[] normals, int[] indices, int[]? parts = null)
{
    public readonly Vector3[] positions = positions;
    public readonly Vector3[] normals = normals;
    public readonly int[] indices = indices;
    public readonly int[]? parts = parts;
}

/// <summary>The shape a renderer gives each unit primitive, so parts can be baked into a mesh of its own geometry.</summary>
public interface IPrimitiveGeometry
{
    MeshData Geometry(Primitive primitive);
}
