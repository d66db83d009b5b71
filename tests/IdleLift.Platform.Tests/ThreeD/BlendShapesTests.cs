/*
 * Checks that a BlendShapes component turns a named weight from 0 to 100 into the scale and
 * position of the parts bound to it. Each test builds its own Body, a fighter with a "Muscle"
 * shape on the arm and a "Fat" shape on the belly, sets weights and reads the parts' local
 * transforms back. Weights take effect inside SetWeight, so a test needs frames only to show that
 * nothing is rewritten between changes. Body owns the scene, which each test releases through
 * using.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class BlendShapesTests
{
    sealed class Body : IDisposable
    {
        public readonly Scene3D Scene = new();
        public readonly BlendShapes Shapes;
        public readonly Transform Arm, Belly;

        public Body()
        {
            var root = Scene.Add("Fighter");
            Arm = Model3D.Add(root.transform, "Arm", Primitive.Capsule, new Vector3(0.5f, 1, 0), new Vector3(0.2f, 0.4f, 0.2f), Color.White).transform;
            Belly = Model3D.Add(root.transform, "Belly", Primitive.Sphere, new Vector3(0, 1, 0), Vector3.One, Color.White).transform;
            Shapes = root.AddComponent<BlendShapes>();
            // Both bindings start from the scale and place the parts were created with, so weight
            // 0 is the model as built. Bind takes the scale pair first, then the position pair.
            Shapes.BindScale("Muscle", Arm, new Vector3(0.2f, 0.4f, 0.2f), new Vector3(0.4f, 0.5f, 0.4f));
            Shapes.Bind("Fat", Belly, new Vector3(1, 1, 1), new Vector3(1.6f, 1.2f, 1.8f), new Vector3(0, 1, 0), new Vector3(0, 0.8f, 0.3f));
        }

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>
    /// Interpolated floats need a tolerance. A NaN component fails too, because NaN &lt; 1e-5 is
    /// false.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Out-of-range weights are clamped: -30 reads back as 0, 400 and infinity as 100. At 25.5 the
    /// factor k is 0.255, which puts the arm's x scale at 0.2 + 0.2 * 0.255 = 0.251.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 50)]
    [InlineData(100, 100)]
    [InlineData(25.5f, 25.5f)]
    [InlineData(-30, 0)]
    [InlineData(400, 100)]
    [InlineData(float.PositiveInfinity, 100)]
    public void Weight_moves_bound_parts_linearly_and_is_clamped(float weight, float expected)
    {
        using var b = new Body();

        b.Shapes.SetWeight("Muscle", weight);
        b.Shapes.SetWeight("Fat", weight);

        float k = expected / 100;
        Assert.Equal(expected, b.Shapes.GetWeight("Muscle"));
        Near(Vector3.Lerp(new(0.2f, 0.4f, 0.2f), new(0.4f, 0.5f, 0.4f), k), b.Arm.localScale);
        Near(Vector3.Lerp(Vector3.One, new(1.6f, 1.2f, 1.8f), k), b.Belly.localScale);
        Near(Vector3.Lerp(new(0, 1, 0), new(0, 0.8f, 0.3f), k), b.Belly.localPosition);
    }

    [Fact]
    public void Binding_applies_the_current_weight_at_once()
    {
        using var b = new Body();
        b.Shapes.SetWeight("Muscle", 100);
        // Starts at the local origin, so only the binding itself can move it to y = -2; no
        // SetWeight follows.
        var forearm = b.Scene.Add("Forearm", default, b.Arm).transform;

        b.Shapes.BindPosition("Muscle", forearm, new Vector3(0, -1, 0), new Vector3(0, -2, 0));

        Near(new Vector3(0, -2, 0), forearm.localPosition);
    }

    [Fact]
    public void Parts_are_only_touched_when_a_weight_changes()
    {
        using var b = new Body();
        b.Shapes.SetWeight("Muscle", 50);
        var posed = new Vector3(9, 9, 9);
        // A pose set from outside, as an animation might do, must survive both passing frames and
        // a repeat of the same weight.
        b.Arm.localScale = posed;

        b.Scene.Frames(3);
        b.Shapes.SetWeight("Muscle", 50);
        Near(posed, b.Arm.localScale);

        b.Shapes.SetWeight("Muscle", 0);
        Near(new Vector3(0.2f, 0.4f, 0.2f), b.Arm.localScale);
    }

    [Fact]
    public void Unknown_shape_warns_once_and_reads_as_zero()
    {
        using var b = new Body();

        b.Shapes.SetWeight("Wings", 80);
        b.Shapes.SetWeight("Wings", 90);
        Assert.Equal(0, b.Shapes.GetWeight("Wings"));

        Assert.Equal(1, b.Scene.Warnings("no blend shape 'Wings'"));
        Assert.False(b.Shapes.HasShape("Wings"));
    }

    [Fact]
    public void NaN_weight_is_refused_and_the_old_weight_kept()
    {
        using var b = new Body();
        b.Shapes.SetWeight("Fat", 40);

        // NaN has no nearest end to clamp to, so it takes another path than infinity does.
        b.Shapes.SetWeight("Fat", float.NaN);

        Assert.Equal(40, b.Shapes.GetWeight("Fat"));
        Near(Vector3.Lerp(Vector3.One, new(1.6f, 1.2f, 1.8f), 0.4f), b.Belly.localScale);
        Assert.Equal(1, b.Scene.Warnings("NaN"));
    }

    [Fact]
    public void Copy_of_a_model_reshapes_its_own_parts()
    {
        using var b = new Body();
        b.Shapes.SetWeight("Muscle", 20);
        var copy = b.Scene.Engine.Instantiate(b.Shapes.gameObject);
        var copyShapes = copy.GetComponent<BlendShapes>()!;
        var copyArm = copy.transform.Find("Arm")!;

        // The copy's bindings must point at its own arm. Were they shared, the first arm would
        // leave its 20 percent scale of (0.24, 0.42, 0.24).
        copyShapes.SetWeight("Muscle", 100);

        Assert.Equal(20, b.Shapes.GetWeight("Muscle"));
        Near(Vector3.Lerp(new(0.2f, 0.4f, 0.2f), new(0.4f, 0.5f, 0.4f), 0.2f), b.Arm.localScale);
        Near(new Vector3(0.4f, 0.5f, 0.4f), copyArm.localScale);
    }
}
