using System.Numerics;

namespace IdleLift.Platform;

/// <summary>One unit primitive drawn with its object's world matrix; the object's scale shapes it into a limb.</summary>
public sealed class MeshShape : Component, IDraw3D
{
    public Primitive primitive = Primitive.Cube;
    public Color color = Color.White;
    public Surface surface;

    public void Draw3D(IRenderer renderer)
    {
        if (color.a <= 0) return;
        var world = transform.localToWorld;
        renderer.Mesh(primitive, world, color, surface);
    }
}
