/*
 * Checks that the engine draws opaque meshes first in tree order, then switches to translucent
 * drawing and sends the rest from far to near. Draw builds a scene, renders one frame and returns
 * both the scene and its recording, and Depths reads the z values back in the order they were
 * sent. The caller must dispose the returned scene.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class TranslucentDrawTests
{
    /// <summary>A camera at the origin looking along +z and shapes at the given depths, in tree order.</summary>
    static (Scene3D scene, RecordingRenderer drawn) Draw(params (string name, float z, float alpha)[] shapes)
    {
        var scene = new Scene3D();
        scene.AddCamera(Vector3.Zero);
        var parent = scene.Add("Shapes");
        foreach (var (name, z, alpha) in shapes)
        {
            var obj = scene.Add(name, new Vector3(0, 0, z), parent.transform);
            var mesh = obj.AddComponent<MeshShape>();
            mesh.primitive = Primitive.Sphere;
            mesh.color = new Color(1, 1, 1, alpha);
        }
        var drawn = new RecordingRenderer();
        scene.Engine.Draw(drawn);
        return (scene, drawn);
    }

    /// <summary>
    /// Reads meshes from index from up to, but not including, to. The camera is at the origin
    /// looking along +z, so z is also the distance from it.
    /// </summary>
    static float[] Depths(RecordingRenderer r, int from, int to)
    {
        var z = new float[to - from];
        for (int i = from; i < to; i++) z[i - from] = r.Meshes[i].world.Translation.Z;
        return z;
    }

    [Fact]
    public void Translucent_meshes_come_after_every_opaque_one_farthest_first()
    {
        var (scene, drawn) = Draw(("GlowNear", 2, 0.5f), ("Wall", 9, 1), ("GlowFar", 8, 0.4f), ("Body", 3, 1), ("GlowMid", 5, 0.7f));
        using var _ = scene;

        Assert.Equal(5, drawn.Meshes.Count);
        // Wall and Body are opaque, so the switch comes after two meshes.
        Assert.Equal(2, drawn.TranslucentFrom);
        // Opaque ones keep the tree's order; the depth buffer sorts them out.
        Assert.Equal([9f, 3f], Depths(drawn, 0, 2));
        Assert.Equal([8f, 5f, 2f], Depths(drawn, 2, 5));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_frame_without_translucent_meshes_never_switches_blending(float alpha)
    {
        // Alpha 0 is not drawn at all, alpha 1 is opaque.
        var (scene, drawn) = Draw(("A", 4, 1), ("B", 6, alpha));
        using var _ = scene;

        Assert.Equal(-1, drawn.TranslucentFrom);
        // With alpha 0 only A is left; with alpha 1 both are drawn.
        Assert.Equal(alpha > 0 ? 2 : 1, drawn.Meshes.Count);
    }

    [Fact]
    public void The_queue_starts_empty_each_frame_and_grows_past_its_first_size()
    {
        var shapes = new (string, float, float)[70];
        // Depths rise from 1 to 7.9, so the tree order is nearest first, the exact reverse of the
        // order the draw must produce.
        for (int i = 0; i < shapes.Length; i++) shapes[i] = ("Spark" + i, 1 + i * 0.1f, 0.5f);
        var (scene, drawn) = Draw(shapes);
        using var _ = scene;
        // Draw has already rendered a frame, and without this its 70 meshes would be counted
        // again.
        drawn.Clear();

        scene.Engine.Draw(drawn);

        Assert.Equal(0, drawn.TranslucentFrom);
        Assert.Equal(70, drawn.Meshes.Count);
        var z = Depths(drawn, 0, 70);
        for (int i = 1; i < z.Length; i++) Assert.True(z[i - 1] > z[i], $"mesh {i} is drawn before a nearer one");

        // Once grown, sorting and sending a frame of glows allocates nothing.
        var quiet = new NullRenderer();
        // This unmeasured draw takes any one-time allocations of the new renderer's first use out
        // of the measurement.
        scene.Engine.Draw(quiet);
        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Engine.Draw(quiet);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
