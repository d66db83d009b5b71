/*
 * Checks how a camera maps canvas points to world rays and back, and how the physics pointer cast
 * uses that mapping. Expected angles are worked out by trigonometry from the vertical field of
 * view and the canvas proportions, then compared with the rays the camera returns. Canvas points
 * count from the bottom left with y upward. Each test has a scene of its own, and the last one
 * adds colliders to see which object a pointer position picks.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class CameraTests
{
    static readonly Vector2 Centre = TestCanvas.Size / 2;

    /// <summary>
    /// Angle between two directions of any non-zero length. The clamp matters for nearly parallel
    /// vectors, where rounding can lift the dot product just above 1 and Acos would return NaN.
    /// </summary>
    static float AngleDeg(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1, 1)) * 180 / MathF.PI;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(20, 0, 0)]
    [InlineData(-15, 130, 0)]
    [InlineData(10, -70, 25)]
    public void Ray_through_the_canvas_centre_goes_along_forward_from_the_camera(float x, float y, float z)
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(new Vector3(1, 2, -6), new Vector3(x, y, z));

        var ray = cam.ScreenPointToRay(Centre);

        // Compared exactly: the ray starts at the camera's own position, not at a near plane.
        Assert.Equal(cam.transform.position, ray.origin);
        Assert.True(AngleDeg(ray.direction, cam.transform.forward) < 0.01f);
        Assert.Equal(1, ray.direction.Length(), 4);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(40)]
    [InlineData(60)]
    public void Edges_of_the_canvas_are_half_the_field_of_view_from_forward(float fov)
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(Vector3.Zero, new Vector3(0, 35, 0), fov);
        var size = TestCanvas.Size;
        var forward = cam.transform.forward;
        // Dividing by 360 halves the angle and converts it to radians at once: 60 degrees gives
        // tan 30 = 0.577. The field of view is vertical, so the sideways half angle must be scaled
        // by width over height before taking the arctangent.
        float tanHalf = MathF.Tan(fov * MathF.PI / 360);
        float halfWide = MathF.Atan(tanHalf * size.X / size.Y) * 180 / MathF.PI;

        Assert.Equal(fov / 2, AngleDeg(cam.ScreenPointToRay(new Vector2(size.X / 2, size.Y)).direction, forward), 2);
        Assert.Equal(fov / 2, AngleDeg(cam.ScreenPointToRay(new Vector2(size.X / 2, 0)).direction, forward), 2);
        Assert.Equal(halfWide, AngleDeg(cam.ScreenPointToRay(new Vector2(size.X, size.Y / 2)).direction, forward), 2);
        // A corner is off both axes at once.
        float corner = MathF.Atan(tanHalf * MathF.Sqrt(1 + (size.X / size.Y) * (size.X / size.Y))) * 180 / MathF.PI;
        // At distance 1 the corner lies tanHalf * aspect sideways and tanHalf up, so its offset is
        // tanHalf * sqrt(1 + aspect * aspect).
        Assert.Equal(corner, AngleDeg(cam.ScreenPointToRay(size).direction, forward), 2);
    }

    [Fact]
    public void Canvas_directions_match_the_rendered_view()
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(Vector3.Zero);

        // The world is left-handed, as the desktop draws it: looking along +z with y up, screen right is the
        // camera's right (world +x) and screen top is +y.
        var right = cam.ScreenPointToRay(new Vector2(TestCanvas.Size.X, Centre.Y)).direction;
        var top = cam.ScreenPointToRay(new Vector2(Centre.X, TestCanvas.Size.Y)).direction;
        Assert.True(right.X > 0 && MathF.Abs(right.Y) < 1e-5f);
        Assert.True(top.Y > 0 && MathF.Abs(top.X) < 1e-5f);
        Assert.True(Vector3.Dot(right, cam.transform.right) > 0);
    }

    /// <summary>
    /// A point at any distance along a ray must land on the canvas point the ray came from. The
    /// rows cover the origin corner and distances from 0.5 to 40, with a turned and moved camera so
    /// that no axis drops out.
    /// </summary>
    [Theory]
    [InlineData(621, 1344, 5)]
    [InlineData(0, 0, 3)]
    [InlineData(1242, 2688, 12)]
    [InlineData(100, 2500, 0.5f)]
    [InlineData(900, 300, 40)]
    public void WorldToCanvasPoint_inverts_ScreenPointToRay(float px, float py, float distance)
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(new Vector3(0, 1.6f, -5), new Vector3(8, -20, 0), 45);
        var canvasPoint = new Vector2(px, py);

        var world = cam.ScreenPointToRay(canvasPoint).GetPoint(distance);
        var back = cam.WorldToCanvasPoint(world, out float depth);

        Assert.Equal(px, back.X, 1);
        Assert.Equal(py, back.Y, 1);
        Assert.True(depth > 0);
    }

    [Fact]
    public void Point_behind_the_camera_has_no_positive_depth()
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(Vector3.Zero);

        // The camera looks along +z, so z = -3 is behind it. Callers have to check the sign of
        // depth before using the returned point.
        cam.WorldToCanvasPoint(new Vector3(0, 0, -3), out float depth);

        Assert.True(depth < 0);
    }

    [Fact]
    public void Broken_field_of_view_falls_back_with_one_warning()
    {
        using var s = new Scene3D();
        var cam = s.AddCamera(Vector3.Zero, fieldOfView: float.NaN);

        var ray = cam.ScreenPointToRay(new Vector2(Centre.X, TestCanvas.Size.Y));
        // A second use of the broken camera, there to show that the warning is not repeated.
        cam.ScreenPointToRay(Vector2.Zero);

        // Half of the fallback field of view, which is therefore 40 degrees. The unrotated
        // camera's forward is +z.
        Assert.Equal(20, AngleDeg(ray.direction, Vector3.UnitZ), 2);
        Assert.Equal(1, s.Warnings("field of view"));
    }

    [Fact]
    public void Pointer_ray_cast_finds_the_object_under_the_pointer_through_the_main_camera()
    {
        using var s = new Scene3D();
        Assert.Null(s.Physics.RaycastPointer(Centre)); // no camera yet
        var cam = s.AddCamera(new Vector3(0, 1, -5));
        var fighter = s.AddCollider("Fighter", ColliderShape.Capsule, new Vector3(0, 1, 0)).gameObject;
        // Placing the bag on the ray through (200, 2400) guarantees that this canvas point hits
        // it, whatever the field of view.
        var upLeft = cam.ScreenPointToRay(new Vector2(200, 2400)).GetPoint(5);
        var bag = s.AddCollider("Bag", ColliderShape.Sphere, upLeft).gameObject;

        Assert.Same(fighter, s.Physics.RaycastPointer(Centre));
        Assert.Same(bag, s.Physics.RaycastPointer(new Vector2(200, 2400)));
        Assert.Null(s.Physics.RaycastPointer(new Vector2(1100, 100)));

        // A disabled camera no longer counts as the main one, so the cast finds nothing, as before
        // any camera existed.
        cam.enabled = false;
        Assert.Null(s.Physics.RaycastPointer(Centre));
    }
}
