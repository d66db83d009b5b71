/*
 * Checks where rays meet spheres, boxes and capsules in 3D, and which collider a cast reports. A
 * test builds its own Scene3D, places colliders, casts through s.Physics.Raycast, and compares the
 * returned flag and the hit with values worked out by hand. Rays mostly start at the origin and
 * run along +z, so the expected distance is the centre's z less the shape's half depth. One test
 * uses the static Physics class instead, whose answer depends on which engine is current.
 */
using System.Numerics;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class RaycastTests
{
    /// <summary>
    /// The direction has length 1 and starts at z = 0, so a hit's distance equals the z of the
    /// surface point.
    /// </summary>
    static readonly Ray AlongZ = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// Unscaled shapes are 1 wide (radius 0.5) and the capsule is 2 tall, so scale gives the rest:
    /// a z scale of 0.2 leaves a half depth of 0.1 and a distance of 9.9. The misses are close
    /// ones. The turned box ends where |x| + |y| reaches 0.707 and the ray has 0.9; the capsule's
    /// cap is centred 0.5 up, and the ray passes 0.64 from that centre, outside its radius of 0.5.
    /// </summary>
    public static TheoryData<string, ColliderShape, Vector3, Vector3, Vector3, Ray, float> Shapes => new()
    {
        // name, shape, position, scale, euler, ray, expected distance (-1: miss)
        { "sphere", ColliderShape.Sphere, new(0, 0, 10), Vector3.One, default, AlongZ, 9.5f },
        { "scaled sphere", ColliderShape.Sphere, new(0, 0, 10), new(2, 2, 2), default, AlongZ, 9f },
        { "flattened sphere", ColliderShape.Sphere, new(0, 0, 10), new(1, 1, 0.2f), default, AlongZ, 9.9f },
        { "sphere beside the ray", ColliderShape.Sphere, new(0.6f, 0, 10), Vector3.One, default, AlongZ, -1 },
        { "box", ColliderShape.Box, new(0, 0, 10), Vector3.One, default, AlongZ, 9.5f },
        { "long box", ColliderShape.Box, new(0, 0, 10), new(1, 1, 4), default, AlongZ, 8f },
        // Turned 45° about y, the box shows an edge: sqrt(0.5) nearer than its centre.
        { "turned box", ColliderShape.Box, new(0, 0, 10), Vector3.One, new(0, 45, 0), AlongZ, 10 - MathF.Sqrt(0.5f) },
        // Off-centre rays: inside the corner of the bounding square but outside the turned box.
        { "ray past a turned box's corner", ColliderShape.Box, new(0, 0, 10), Vector3.One, new(0, 0, 45), new(new(0.45f, 0.45f, 0), Vector3.UnitZ), -1 },
        { "capsule side", ColliderShape.Capsule, new(0, 0, 10), Vector3.One, default, AlongZ, 9.5f },
        { "capsule lying along the ray", ColliderShape.Capsule, new(0, 0, 10), Vector3.One, new(90, 0, 0), AlongZ, 9f },
        { "capsule cap from above", ColliderShape.Capsule, new(0, 0, 0), Vector3.One, default, new(new(0, 10, 0), -Vector3.UnitY), 9f },
        // Its bounding box would be hit here, but the rounded cap is not.
        { "ray past a capsule's cap", ColliderShape.Capsule, new(0, 0, 10), Vector3.One, default, new(new(0.45f, 0.95f, 0), Vector3.UnitZ), -1 },
        { "thick capsule", ColliderShape.Capsule, new(0, 0, 10), new(2, 1, 2), default, AlongZ, 9f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Ray_meets_each_shape_where_its_surface_is(string name, ColliderShape shape, Vector3 position, Vector3 scale, Vector3 euler, Ray ray, float expected)
    {
        using var s = new Scene3D();
        var c = s.AddCollider(name, shape, position, scale, euler);

        bool hit = s.Physics.Raycast(ray, out var h);

        // A negative expected distance stands for a miss, and such rows end here because there is
        // no hit to compare.
        Assert.Equal(expected >= 0, hit);
        if (!hit) return;
        Assert.Same(c, h.collider);
        Assert.Equal(expected, h.distance, 3);
        Assert.True(Vector3.Distance(ray.GetPoint(expected), h.point) < 1e-3f);
    }

    [Fact]
    public void Nearest_collider_wins_whatever_the_order_they_were_made_in()
    {
        // The far sphere is made first, so a cast that stopped at the first collider it tried
        // would fail. The one behind the origin checks that the ray does not run backwards.
        using var s = new Scene3D();
        var far = s.AddCollider("Far", ColliderShape.Sphere, new Vector3(0, 0, 20));
        var near = s.AddCollider("Near", ColliderShape.Box, new Vector3(0, 0, 5));
        s.AddCollider("Behind", ColliderShape.Sphere, new Vector3(0, 0, -5));

        Assert.True(s.Physics.Raycast(AlongZ, out var hit));
        Assert.Same(near, hit.collider);
        // The box is 1 deep, so its front face is at 5 - 0.5.
        Assert.Equal(4.5f, hit.distance, 4);

        // Hiding the near box uncovers the far sphere, which shows that the ray did pass through
        // both.
        near.gameObject.SetActive(false);
        Assert.True(s.Physics.Raycast(AlongZ, out hit));
        Assert.Same(far, hit.collider);
    }

    [Fact]
    public void Max_distance_cuts_the_ray_short()
    {
        using var s = new Scene3D();
        s.AddCollider("Bag", ColliderShape.Sphere, new Vector3(0, 0, 10));

        // The sphere's surface is at 10 - 0.5 = 9.5, so a limit of 9.4 ends just short of it and
        // 9.6 just reaches it.
        Assert.False(s.Physics.Raycast(AlongZ, 9.4f, Physics.AllLayers, out _));
        Assert.True(s.Physics.Raycast(AlongZ, 9.6f, Physics.AllLayers, out _));
    }

    [Fact]
    public void Layer_mask_skips_colliders_on_other_layers_and_the_tag_tells_what_was_hit()
    {
        using var s = new Scene3D();
        var glass = s.AddCollider("Glass", ColliderShape.Box, new Vector3(0, 0, 3));
        // A layer is an index from which the mask takes one bit: layer 2 is matched by 1 << 2.
        glass.gameObject.layer = 2;
        var enemy = s.AddCollider("Enemy", ColliderShape.Capsule, new Vector3(0, 0, 8));
        enemy.gameObject.layer = 5;
        enemy.tag = "Enemy";

        // The glass stands in front, but its bit is not in the mask, so the ray goes on to the
        // enemy.
        Assert.True(s.Physics.Raycast(AlongZ, 100, 1 << 5, out var hit));
        Assert.Same(enemy, hit.collider);
        Assert.Equal("Enemy", hit.collider.tag);

        Assert.True(s.Physics.Raycast(AlongZ, 100, (1 << 5) | (1 << 2), out hit));
        Assert.Same(glass, hit.collider);
        // Neither collider is on layer 0, so nothing is left to hit.
        Assert.False(s.Physics.Raycast(AlongZ, 100, 1 << 0, out _));
    }

    [Fact]
    public void Hidden_disabled_and_destroyed_colliders_are_not_hit()
    {
        using var s = new Scene3D();
        var parent = s.Add("Rig");
        var child = s.Add("Head", new Vector3(0, 0, 4), parent.transform).AddComponent<Collider>();
        var other = s.AddCollider("Other", ColliderShape.Box, new Vector3(0, 0, 8));

        // Only the parent is hidden; the child's own flag is untouched, so the cast has to take
        // the ancestors' state into account.
        parent.SetActive(false);
        Assert.True(s.Physics.Raycast(AlongZ, out var h0));
        Assert.Same(other, h0.collider);
        parent.SetActive(true);
        Assert.True(s.Physics.Raycast(AlongZ, out var h1));
        Assert.Same(child, h1.collider);

        // This turns off the component alone while its object stays active, a separate case from
        // hiding.
        child.enabled = false;
        Assert.True(s.Physics.Raycast(AlongZ, out var h2));
        Assert.Same(other, h2.collider);

        Component.Destroy(other.gameObject);
        // One frame runs between Destroy and the cast, so the test does not depend on the removal
        // being immediate. The child is still disabled, which leaves nothing to hit.
        s.Frames(1);
        Assert.False(s.Physics.Raycast(AlongZ, out _));
    }

    [Fact]
    public void Ray_starting_inside_a_collider_passes_out_of_it_to_the_next()
    {
        using var s = new Scene3D();
        // The origin lies inside both shapes: the room spans z -2 to 2 and the ball z -0.5 to 2.5.
        // Their far walls must not count as hits, so the first one is the capsule's side at 5.5.
        s.AddCollider("Room", ColliderShape.Box, Vector3.Zero, new Vector3(4, 4, 4));
        s.AddCollider("Ball", ColliderShape.Sphere, new Vector3(0, 0, 1), new Vector3(3, 3, 3));
        var capsule = s.AddCollider("Body", ColliderShape.Capsule, new Vector3(0, 0, 6));

        Assert.True(s.Physics.Raycast(AlongZ, out var hit));
        Assert.Same(capsule, hit.collider);
    }

    [Fact]
    public void Class_wide_ray_cast_reads_the_current_engine()
    {
        using var a = new Scene3D();
        var inA = a.AddCollider("A", ColliderShape.Sphere, new Vector3(0, 0, 3));
        using var b = new Scene3D(); // now current, and empty

        // The static call misses although the first scene has a sphere in the way, because making
        // the second engine took over as current.
        Assert.False(Physics.Raycast(AlongZ, out _));
        a.Engine.MakeCurrent();
        Assert.True(Physics.Raycast(AlongZ, out var hit, 10));
        Assert.Same(inA, hit.collider);
    }

    [Fact]
    public void Broken_ray_hits_nothing_and_warns_once()
    {
        using var s = new Scene3D();
        s.AddCollider("Bag", ColliderShape.Sphere, new Vector3(0, 0, 3));

        // A zero direction and a NaN origin are two separate bad casts, yet the log may hold only
        // one warning for them.
        Assert.False(s.Physics.Raycast(new Ray(Vector3.Zero, Vector3.Zero), out _));
        Assert.False(s.Physics.Raycast(new Ray(new Vector3(float.NaN, 0, 0), Vector3.UnitZ), out _));
        Assert.Equal(1, s.Warnings("Ray cast ignored"));
    }

    [Fact]
    public void Collider_made_for_a_primitive_covers_its_mesh()
    {
        using var s = new Scene3D();
        var root = s.Add("Fighter");
        var torso = Model3D.Add(root.transform, "Torso", Primitive.Capsule, new Vector3(0, 1, 5), new Vector3(0.8f, 0.5f, 0.8f), Color.White);
        // No size is given here: AddTo has to derive the collider from the primitive, and the
        // torso's scale then applies to both.
        Collider.AddTo(torso, Primitive.Capsule);

        // Capsule 0.8 wide and 2 × 0.5 = 1 tall: the top of its cap is 0.5 above its centre.
        Assert.True(s.Physics.Raycast(new Ray(new Vector3(0, 3, 5), -Vector3.UnitY), out var hit));
        // The ray starts at y = 3 and the cap's top is at 1 + 0.5 = 1.5.
        Assert.Equal(1.5f, hit.distance, 3);
        Assert.Equal("Torso", hit.gameObject.name);
    }
}
