/*
 * Checks how rigid bodies respond to forces, gravity, drag, the ground and bad input. A test makes
 * a body with Body, sets its properties, pushes it, and then lets Scene3D run whole 1/60 s steps
 * before it reads velocity and transform. Impulses show in the velocity at once, while plain
 * forces need a step to act. The world has a ground at height 0 unless a test moves it or turns it
 * off.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class RigidbodyTests
{
    /// <summary>
    /// Makes an object with a Rigidbody, adding the collider first when a shape is given. Without a
    /// shape the scale is still applied, but euler has no effect.
    /// </summary>
    static Rigidbody Body(Scene3D s, Vector3 at, ColliderShape? shape = null, Vector3? scale = null, Vector3? euler = null)
    {
        GameObject obj;
        if (shape is { } sh) obj = s.AddCollider("Body", sh, at, scale, euler).gameObject;
        else
        {
            obj = s.Add("Body", at);
            if (scale is { } sc) obj.transform.localScale = sc;
        }
        return obj.AddComponent<Rigidbody>();
    }

    [Fact]
    public void Kinematic_body_is_not_moved_by_physics()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.isKinematic = true;
        b.velocity = new Vector3(3, 0, 0);

        // Both force modes and a torque are tried, on top of a set velocity, since each could move
        // the body by its own path. The comparisons below are exact because the transform must not
        // change at all.
        b.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        b.AddForce(new Vector3(50, 0, 0));
        b.AddTorque(new Vector3(0, 10, 0), ForceMode.Impulse);
        s.Seconds(1);

        Assert.Equal(new Vector3(0, 5, 0), b.transform.position);
        Assert.Equal(Quaternion.Identity, b.transform.rotation);
    }

    [Fact]
    public void Gravity_accelerates_a_falling_body()
    {
        using var s = new Scene3D();
        s.Physics.hasGround = false;
        var b = Body(s, new Vector3(0, 10, 0));
        var floating = Body(s, new Vector3(2, 10, 0));
        floating.useGravity = false;

        s.Seconds(1);

        // Sixty steps of 9.81 / 60 add up to 9.81. The velocity is updated before the position, so
        // the fall is 9.81 × 61 / 120 ≈ 4.99 instead of 4.905, which the range below allows for.
        Assert.Equal(-9.81f, b.velocity.Y, 2);
        // Semi-implicit Euler lands a little below the exact 10 - g/2.
        Assert.InRange(b.transform.position.Y, 10 - 9.81f / 2 - 0.1f, 10 - 9.81f / 2);
        Assert.Equal(10, floating.transform.position.Y);
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(2f, 2f)]
    [InlineData(8f, 0.5f)]
    public void Impulse_changes_velocity_at_once_by_its_size_over_the_mass(float mass, float expectedSpeed)
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;
        b.mass = mass;

        b.AddForce(new Vector3(4, 0, 0), ForceMode.Impulse);
        // Read before a step has run, so the impulse itself must have changed the velocity: 4 / 8
        // = 0.5 for the heaviest body.
        Assert.Equal(expectedSpeed, b.velocity.X, 4);
        s.Seconds(1);

        // With no gravity the speed stays constant, so the distance after one second equals the
        // speed.
        Assert.Equal(expectedSpeed, b.transform.position.X, 2);
    }

    [Fact]
    public void Force_works_over_one_step_and_then_stops()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;
        b.mass = 2;

        b.AddForce(new Vector3(0, 0, 120)); // 60 units/s² for one 1/60 s step
        s.Frames(1);
        // 120 / mass 2 = 60 units/s², and one step of 1/60 s turns that into a speed of 1.
        Assert.Equal(1, b.velocity.Z, 3);
        // If the force were kept after its step, these frames would add another 1 each.
        s.Frames(10);

        Assert.Equal(1, b.velocity.Z, 3);
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;
        // Drag is a rate per second, so the speed ends near 1.35. The range is wide because
        // stepping gives a slightly different figure from the exact exponential.
        b.drag = 2;
        b.velocity = new Vector3(10, 0, 0);

        s.Seconds(1);

        Assert.InRange(b.velocity.X, 1, 2); // close to 10·e⁻²
    }

    [Fact]
    public void Torque_spins_the_body_about_its_axis()
    {
        using var s = new Scene3D();
        s.Physics.hasGround = false;
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;
        // Angular drag would eat into the spin and leave the turn short of 90°.
        b.angularDrag = 0;

        b.AddTorque(new Vector3(0, MathF.PI / 2, 0), ForceMode.Impulse);
        s.Seconds(1);

        var expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        // The absolute value is needed because q and -q describe the same rotation, so the dot
        // product may be near 1 or -1.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, b.transform.rotation)) > 0.9999f);
    }

    [Theory]
    [InlineData(ColliderShape.Sphere, 0f, 0.5f)]
    [InlineData(ColliderShape.Box, 0f, 0.5f)]
    [InlineData(ColliderShape.Capsule, 0f, 1f)]
    [InlineData(ColliderShape.Sphere, 1.5f, 2f)]   // a raised ground
    public void Dropped_body_lands_slides_and_comes_to_rest_on_the_ground(ColliderShape shape, float ground, float restY)
    {
        // The rest height is the ground plus half the shape's height: 0.5 for the sphere and box,
        // 1 for the 2-tall capsule, and 1.5 + 0.5 = 2 on the raised ground.
        using var s = new Scene3D();
        s.Physics.groundHeight = ground;
        var b = Body(s, new Vector3(0, ground + 3, 0), shape);
        b.velocity = new Vector3(4, 0, 1);

        s.Seconds(4);

        Assert.True(b.IsResting);
        Assert.True(b.isGrounded);
        Assert.Equal(restY, b.transform.position.Y, 2);
        Assert.True(b.transform.position.X > 1, "it slid on before stopping");
        // Another second must leave the position exactly equal, so a resting body may not creep or
        // jitter.
        var before = b.transform.position;
        s.Seconds(1);
        Assert.Equal(before, b.transform.position);
    }

    [Fact]
    public void Body_without_a_collider_rests_with_its_position_on_the_ground()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 2, 0));

        // With no shape to measure, the body's lowest point is its position, so it stops at y = 0
        // and not at half a height.
        s.Seconds(3);

        Assert.True(b.IsResting);
        Assert.Equal(0, b.transform.position.Y, 3);
    }

    [Fact]
    public void Turned_box_rests_on_its_lowest_corner()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 3, 0), ColliderShape.Box, euler: new Vector3(0, 0, 45));

        s.Seconds(3);

        // Half the diagonal of a unit square is about 0.707. Ending at that height and not at 0.5
        // also shows that the box stays on its edge and does not topple onto a face.
        Assert.Equal(MathF.Sqrt(0.5f), b.transform.position.Y, 2);
    }

    [Fact]
    public void Bounce_throws_a_fast_falling_body_back_up()
    {
        using var s = new Scene3D();
        // The sphere's underside starts 0.1 above the ground and moves about 0.17 per frame, so it
        // lands in the first one. Half of 10 is returned as 5, and gravity takes a little off
        // before the check for more than 4.
        var b = Body(s, new Vector3(0, 0.6f, 0), ColliderShape.Sphere);
        b.bounciness = 0.5f;
        b.velocity = new Vector3(0, -10, 0);

        s.Frames(2);

        Assert.True(b.velocity.Y > 4, $"bounced up at {b.velocity.Y}");
    }

    [Fact]
    public void Paused_time_holds_bodies_still()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        // The 60 frames still run; only the scaled time that moves bodies stands still.
        s.Engine.Time.timeScale = 0;

        s.Seconds(1);

        Assert.Equal(5, b.transform.position.Y);
    }

    [Fact]
    public void Bad_forces_and_masses_are_refused_with_a_warning()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;

        b.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse);
        b.AddTorque(new Vector3(0, float.PositiveInfinity, 0));
        b.mass = 0;
        b.mass = float.NaN;
        // Steps are run so that a bad force stored for later would show up in the velocity or
        // position.
        s.Frames(2);

        Assert.Equal(Vector3.Zero, b.velocity);
        // The refused values leave the default mass of 1 in place.
        Assert.Equal(1, b.mass);
        Assert.Equal(new Vector3(0, 5, 0), b.transform.position);
        // One warning comes from the force and one from the torque; the two refused masses are
        // counted separately below.
        Assert.Equal(2, s.Warnings("ignored a"));
        Assert.Equal(2, s.Warnings("is not a mass"));
    }

    [Fact]
    public void Push_off_centre_moves_and_turns_the_body()
    {
        using var s = new Scene3D();
        var b = Body(s, new Vector3(0, 5, 0));
        b.useGravity = false;

        // A blow to the top of the head, from the front: it moves back and tips over backwards.
        b.AddForceAtPosition(new Vector3(0, 0, 2), new Vector3(0, 6, 0), ForceMode.Impulse);

        Assert.Equal(new Vector3(0, 0, 2), b.velocity);
        // The lever arm is (0, 1, 0), and its cross product with the impulse (0, 0, 2) is (2, 0,
        // 0). Both velocities are read before a step has run.
        Assert.Equal(new Vector3(2, 0, 0), b.angularVelocity);
    }
}
