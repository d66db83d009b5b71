/*
 * Checks that meshes are drawn only into the canvas rows an opaque cover leaves visible. Draw
 * places spheres at chosen canvas rows, gives the camera a cover and renders once into
 * ClipRecorder, which notes the clip and blending state of each mesh. The tests compare that list,
 * order included, with the expected clips. A last test calls CoveredViewClip directly and samples
 * points in random spheres to see that the row range it reports contains them.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class CoveredViewTests
{
    static readonly float W = TestCanvas.Size.X, H = TestCanvas.Size.Y;
    /// <summary>The gym's shape: solid below 230, the view showing in a strip up to 274, solid again up to 1002.</summary>
    static readonly CoveredRows Gym = new(230, 274, 1002);

    sealed class FixedCover(CoveredRows rows) : IViewCover
    {
        public CoveredRows Covered => rows;
    }

    /// <summary>Each mesh with the clip in force when it was drawn and whether blending had begun.</summary>
    sealed class ClipRecorder : RendererStub
    {
        /// <summary>
        /// Clips nest, so the one in force is the top of the stack. End3D requires it to be empty,
        /// which catches a push without its pop.
        /// </summary>
        readonly Stack<RectF> clips = new();
        public readonly List<(string name, RectF? clip, bool translucent)> Meshes = new();
        /// <summary>
        /// Filled by Draw before rendering. A mesh in a colour not listed here makes the lookup in
        /// Mesh throw.
        /// </summary>
        public readonly Dictionary<Color, string> Names = new();
        /// <summary>
        /// Set once and not reset, so a recorder serves a single draw.
        /// </summary>
        bool translucent;

        public override void PushClip(RectF rect) => clips.Push(rect);
        public override void PopClip() => clips.Pop();
        public override void Mesh(Primitive mesh, in Matrix4x4 world, Color color) =>
            Meshes.Add((Names[color], clips.Count > 0 ? clips.Peek() : null, translucent));
        public override void BeginTranslucent3D() => translucent = true;
        public override void End3D() => Assert.Empty(clips);
    }

    /// <summary>A camera at the origin looking along +z and small spheres 10 units ahead, each at the canvas row given
    /// (or a big one, or one at the camera), drawn once.</summary>
    static ClipRecorder Draw(CoveredRows? covered, params (string name, float row, float size, float alpha)[] spheres)
    {
        using var scene = new Scene3D();
        var cam = scene.AddCamera(Vector3.Zero);
        if (covered is { } rows) cam.cover = new FixedCover(rows);
        var drawn = new ClipRecorder();
        // Half of a 40 degree vertical field of view; the row placement below holds only while the
        // camera uses that angle.
        float tanHalf = MathF.Tan(20 * MathF.PI / 180);
        for (int i = 0; i < spheres.Length; i++)
        {
            var (name, row, size, alpha) = spheres[i];
            float z = name == "at the camera" ? 0.2f : 10;
            // Turns a canvas row into a world height: row / H * 2 - 1 runs from -1 at the bottom
            // to 1 at the top, and z * tanHalf is half the view's height at that distance. The
            // middle row gives 0, the top row at z = 10 gives about 3.64.
            var obj = scene.Add(name, new Vector3(0, (row / H * 2 - 1) * z * tanHalf, z));
            obj.transform.localScale = new Vector3(size);
            var shape = obj.AddComponent<MeshShape>();
            shape.primitive = Primitive.Sphere;
            // Colours tell the spheres apart in what the renderer saw.
            shape.color = new Color(i / 16f, 0.5f, 0.5f, alpha);
            drawn.Names[shape.color] = name;
        }
        scene.Engine.Draw(drawn);
        return drawn;
    }

    /// <summary>
    /// The two visible areas of Gym: everything from row 1002 up, and the 274 - 230 = 44 rows of
    /// the strip.
    /// </summary>
    static readonly RectF Upper = new(0, 1002, W, H - 1002), Strip = new(0, 230, W, 44);

    [Fact]
    public void Without_a_cover_every_mesh_is_drawn_once_and_unclipped()
    {
        var drawn = Draw(null, ("high", 2000, 0.1f, 1), ("low", 250, 0.1f, 1), ("hidden", 600, 0.1f, 1));
        Assert.Equal([("high", null, false), ("low", null, false), ("hidden", null, false)], drawn.Meshes);
        // CoveredRows.None must behave like having no cover at all.
        Assert.Equal(3, Draw(CoveredRows.None, ("high", 2000, 0.1f, 1), ("low", 250, 0.1f, 1), ("hidden", 600, 0.1f, 1)).Meshes.Count);
    }

    [Fact]
    public void Each_mesh_goes_to_the_visible_rows_it_reaches_and_the_strip_gets_its_own_before_blending_starts()
    {
        var drawn = Draw(Gym,
            ("high", 2000, 0.1f, 1), ("low", 250, 0.1f, 1), ("hidden", 600, 0.1f, 1), ("tall", 700, 6f, 1),
            ("at the camera", 600, 0.1f, 1), ("low glow", 252, 0.1f, 0.5f));
        // "hidden" at row 600 falls between 274 and 1002 and is dropped. "tall" is centred in the
        // covered rows too, but is big enough to reach both areas and is drawn twice, as is the
        // sphere at the camera. Opaque meshes finish both areas before the translucent one is
        // drawn.
        Assert.Equal(
        [
            ("high", Upper, false), ("tall", Upper, false), ("at the camera", Upper, false),
            ("low", Strip, false), ("tall", Strip, false), ("at the camera", Strip, false),
            ("low glow", Strip, true),
        ], drawn.Meshes);
    }

    [Fact]
    public void A_cover_without_a_band_clips_above_its_bottom_only()
    {
        // With the other two rows at 0 there is one visible area, from 230 to the top.
        var drawn = Draw(new CoveredRows(230, 0, 0), ("high", 2000, 0.1f, 1), ("low", 250, 0.1f, 1), ("under", 100, 0.1f, 1));
        var above = new RectF(0, 230, W, H - 230);
        Assert.Equal([("high", above, false), ("low", above, false)], drawn.Meshes);
    }

    [Fact]
    public void The_rows_a_sphere_is_given_hold_every_point_of_it_the_camera_sees()
    {
        using var scene = new Scene3D();
        var cam = scene.AddCamera(new Vector3(0.5f, 2, -7), new Vector3(12, 5, 0));
        var clip = new CoveredViewClip();
        clip.Begin(new ClipRecorder(), cam.View, Gym);
        // The fixed seed makes a failure repeatable.
        var rng = new Random(3);
        for (int s = 0; s < 200; s++)
        {
            // Centres lie 1 to 21 units ahead with up to 4 units of scatter, so some spheres
            // surround the camera or sit partly behind it.
            var c = cam.transform.position + cam.transform.forward * (1 + 20 * rng.NextSingle())
                + new Vector3(rng.NextSingle() * 8 - 4, rng.NextSingle() * 8 - 4, rng.NextSingle() * 4 - 2);
            float r = 0.05f + 2 * rng.NextSingle();
            // Without a row range there is nothing to compare for this sphere.
            if (!clip.Rows(c, r, out float low, out float high)) continue;
            for (int k = 0; k < 50; k++)
            {
                var dir = Vector3.Normalize(new Vector3(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
                // The last random factor shortens the offset, so samples fall inside the sphere as
                // well as on its surface.
                float y = cam.WorldToCanvasPoint(c + dir * r * rng.NextSingle(), out float depth).Y;
                Assert.True(depth > 0);
                Assert.InRange(y, low - 0.01f, high + 0.01f);
            }
        }
    }
}
