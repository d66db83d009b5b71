using System.Numerics;

namespace IdleLift.Platform;

/// <summary>
/// Sits between the 3D walk and the renderer when a cover hides part of the view, and sends each mesh only to the
/// rows it can show in: the rows above the cover's band, and the strip between the band and the cover's bottom
/// (beside a panel's rounded corners). One pass of the walk feeds both: meshes for the strip are kept and drawn
/// under its own clip before the translucent ones start and at the end, so one clear and one walk serve the frame.
/// A mesh whose bounds, seen from the camera, miss a clip's rows is not sent to it. Its buffers only grow, so a
/// steady frame allocates nothing.
/// </summary>
sealed class CoveredViewClip : RendererRelay
{
    struct Draw
    {
        public Primitive mesh;
        public Matrix4x4 world;
        public Color color;
        public Surface surface;
        public BakedMesh? baked;
    }

    RectF upper, strip, shown;
    bool hasStrip, translucent, still;
    object? stillLayer;
    int stillVersion;
    Draw[] kept = new Draw[32];
    int count;
    // The camera's frame for the bounds test.
    Vector3 eye, forward, right, up;
    float tanHalf;
    bool wholeCanvas;

    /// <summary>The highest canvas row a mesh drawn this pass, outside the still layer, can reach; infinity when
    /// one could not be bounded.</summary>
    public float Highest { get; private set; }

    /// <summary>Clips to the rows <paramref name="covered"/> leaves visible, inside a started 3D pass.</summary>
    public void Begin(IRenderer renderer, in CameraView view, CoveredRows covered)
    {
        inner = renderer;
        var size = Engine.Current.CanvasSize;
        float above = covered.HasBand ? covered.bandTo : covered.bottom;
        upper = new RectF(0, above, size.X, MathF.Max(0, size.Y - above));
        hasStrip = covered.HasBand && covered.bandFrom > covered.bottom;
        strip = hasStrip ? new RectF(0, covered.bottom, size.X, covered.bandFrom - covered.bottom) : default;
        shown = new RectF(0, covered.bottom, size.X, MathF.Max(0, size.Y - covered.bottom));
        translucent = still = false;
        count = 0;
        Highest = float.NegativeInfinity;

        eye = view.position;
        var target = (view.target - view.position).LengthSquared() > 1e-10f ? view.target : view.position + Vector3.UnitZ;
        forward = Vector3.Normalize(target - eye);
        var u = view.up.LengthSquared() > 1e-8f ? view.up : Vector3.UnitY;
        var r = Vector3.Cross(u, forward);
        right = r.LengthSquared() > 1e-8f ? Vector3.Normalize(r) : Vector3.UnitX;
        up = Vector3.Cross(forward, right);
        float fov = view.fieldOfView is > 1 and < 179 ? view.fieldOfView : 40;
        tanHalf = MathF.Tan(fov * MathF.PI / 360);
        wholeCanvas = view.IsWholeCanvas;
        inner.PushClip(upper);
    }

    /// <summary>Draws what the strip still waits for and lifts the clip.</summary>
    public void End()
    {
        DrawKept();
        inner.PopClip();
        inner = null!;
    }

    public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color) => Mesh(mesh, world, color, Surface.Matte);

    public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color, Surface surface)
    {
        if (still) { inner.Mesh(mesh, world, color, surface); return; }
        Reach(world.Translation, BakedMesh.PartRadius(mesh, world), out bool inUpper, out bool inStrip);
        Highest = MathF.Max(Highest, BoxTop(mesh, world));
        if (inUpper) inner.Mesh(mesh, world, color, surface);
        if (inStrip) Keep(new Draw { mesh = mesh, world = world, color = color, surface = surface });
    }

    public override void Mesh(BakedMesh mesh, in Matrix4x4 world)
    {
        if (still) { inner.Mesh(mesh, world); return; }
        float scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        Reach(Vector3.Transform(mesh.center, world), mesh.radius * scale, out bool inUpper, out bool inStrip);
        var parts = mesh.Parts;
        for (int i = 0; i < parts.Count && Highest < float.PositiveInfinity; i++)
            Highest = MathF.Max(Highest, BoxTop(parts[i].primitive, parts[i].local * world));
        if (inUpper) inner.Mesh(mesh, world);
        if (inStrip) Keep(new Draw { baked = mesh, world = world });
    }

    /// <summary>A still layer's meshes go unsplit, over every row from the cover's bottom up (the band among them is
    /// painted over by the UI), so what a renderer keeps of it does not depend on the cover.</summary>
    public override bool BeginStill3D(object layer, int version)
    {
        inner.PopClip();
        inner.PushClip(shown);
        still = true;
        stillLayer = layer;
        stillVersion = version;
        return inner.BeginStill3D(layer, version);
    }

    /// <summary>The kept picture goes back into the visible rows only: the upper ones, then the strip by asking for
    /// the layer again, which a renderer that keeps it now has.</summary>
    public override void EndStill3D()
    {
        still = false;
        inner.PopClip();
        inner.PushClip(upper);
        inner.EndStill3D();
        if (hasStrip)
        {
            inner.PopClip();
            inner.PushClip(strip);
            inner.BeginStill3D(stillLayer!, stillVersion);
            inner.EndStill3D();
            inner.PopClip();
            inner.PushClip(upper);
        }
        stillLayer = null;
    }

    /// <summary>Which of the two clips a sphere seen from the camera can show in; both when it is too near to bound.</summary>
    void Reach(Vector3 center, float radius, out bool inUpper, out bool inStrip)
    {
        if (!Rows(center, radius, out float low, out float high))
        {
            low = float.NegativeInfinity;
            high = float.PositiveInfinity;
        }
        inUpper = high >= upper.y && low <= upper.yMax;
        inStrip = hasStrip && high >= strip.y && low <= strip.yMax;
    }

    /// <summary>The highest canvas row a part can show in: the top of its box's corners as the camera sees them (the
    /// part lies inside the box, the box inside their hull); infinity when a corner is not in front of the camera or
    /// the view does not fill the canvas.</summary>
    float BoxTop(Primitive primitive, in Matrix4x4 world)
    {
        if (!wholeCanvas) return float.PositiveInfinity;
        float tall = primitive == Primitive.Capsule ? 1 : 0.5f, top = float.NegativeInfinity;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) != 0 ? 0.5f : -0.5f, (i & 2) != 0 ? tall : -tall, (i & 4) != 0 ? 0.5f : -0.5f);
            var d = Vector3.Transform(corner, world) - eye;
            float depth = Vector3.Dot(d, forward);
            if (!(depth > 1e-3f)) return float.PositiveInfinity;
            top = MathF.Max(top, Vector3.Dot(d, up) / (depth * tanHalf));
        }
        return float.IsFinite(top) ? (top + 1) / 2 * Engine.Current.CanvasSize.Y : float.PositiveInfinity;
    }

    void Keep(in Draw draw)
    {
        if (count == kept.Length) Array.Resize(ref kept, count * 2);
        kept[count++] = draw;
    }

    /// <summary>The opaque meshes are all in: the strip gets its own before blending starts over them.</summary>
    public override void BeginTranslucent3D()
    {
        if (translucent) return;
        DrawKept();
        translucent = true;
        inner.BeginTranslucent3D();
    }

    void DrawKept()
    {
        if (count == 0) return;
        inner.PopClip();
        inner.PushClip(strip);
        for (int i = 0; i < count; i++)
        {
            ref var d = ref kept[i];
            if (d.baked != null) inner.Mesh(d.baked, d.world);
            else inner.Mesh(d.mesh, d.world, d.color, d.surface);
            d.baked = null;
        }
        count = 0;
        inner.PopClip();
        inner.PushClip(upper);
    }

    /// <summary>The canvas rows a sphere can reach, from a box round it as the camera sees it; false when it reaches
    /// behind the camera.</summary>
    internal bool Rows(Vector3 center, float radius, out float low, out float high)
    {
        low = high = 0;
        var d = center - eye;
        float depth = Vector3.Dot(d, forward), height = Vector3.Dot(d, up);
        float near = depth - radius, far = depth + radius;
        if (!(near > 1e-3f) || !float.IsFinite(far)) return false;
        // Each end of the sphere's height range is steepest over the depth that makes it so.
        float top = height + radius, bottom = height - radius;
        float ndcTop = top / ((top >= 0 ? near : far) * tanHalf);
        float ndcBottom = bottom / ((bottom >= 0 ? far : near) * tanHalf);
        float h = Engine.Current.CanvasSize.Y;
        low = (ndcBottom + 1) / 2 * h;
        high = (ndcTop + 1) / 2 * h;
        return true;
    }
}
