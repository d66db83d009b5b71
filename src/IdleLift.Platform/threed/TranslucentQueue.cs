using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Sits between the 3D walk and the renderer: opaque meshes go straight through, translucent ones (alpha below 1)
/// wait until every opaque one is drawn and then go farthest first, so a glow or a bubble blends over what is
/// behind it instead of hiding it; baked meshes are opaque and go straight through. Its buffers only grow, so a
/// steady frame allocates nothing.
/// </summary>
sealed class TranslucentQueue : RendererRelay
{
    struct Draw
    {
        public Primitive mesh;
        public Matrix4x4 world;
        public Color color;
        public Surface surface;
    }

    Vector3 eye;
    Draw[] draws = new Draw[32];
    float[] keys = new float[32];
    int count;

    /// <summary>Starts a 3D pass seen from <paramref name="cameraPosition"/>, forwarding to <paramref name="renderer"/>.</summary>
    public void Begin(IRenderer renderer, Vector3 cameraPosition)
    {
        inner = renderer;
        eye = cameraPosition;
        count = 0;
    }

    /// <summary>Draws what waited, back to front, inside the renderer's translucent state.</summary>
    public void Flush()
    {
        if (count > 0)
        {
            // Farthest first: the key is the negated squared distance, sorted ascending.
            Array.Sort(keys, draws, 0, count);
            inner.BeginTranslucent3D();
            for (int i = 0; i < count; i++) inner.Mesh(draws[i].mesh, draws[i].world, draws[i].color, draws[i].surface);
            count = 0;
        }
        inner = null!;
    }

    public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Mesh(mesh, world, color, Surface.Matte);

    public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface)
    {
        if (color.a >= 1) { inner.Mesh(mesh, world, color, surface); return; }
        if (count == draws.Length)
        {
            Array.Resize(ref draws, count * 2);
            Array.Resize(ref keys, count * 2);
        }
        draws[count] = new Draw { mesh = mesh, world = world, color = color, surface = surface };
        keys[count] = -Vector3.DistanceSquared(world.Translation, eye);
        count++;
    }
}
