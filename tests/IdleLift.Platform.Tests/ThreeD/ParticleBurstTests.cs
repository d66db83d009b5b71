/*
 * Checks the life of a ParticleBurst: throwing particles from a fixed pool, moving, fading and
 * ageing them, and drawing them as world meshes or UI circles and sprites. Tests set the public
 * fields, call Play, let simulated time pass through the scene and then read AliveCount or a
 * recording renderer. Particles exist as soon as Play returns, so some tests draw without running
 * a frame. The second class covers playOnEnable, where the throw waits for the next update.
 */
using System.Numerics;
using System.Reflection;
using IdleLift.Platform;

namespace IdleLift.Tests.ThreeD;

public class ParticleBurstTests
{
    static ParticleBurst Burst(Scene3D s, ParticleSpace space, Vector3 at = default)
    {
        var p = s.Add("Sparks", at).AddComponent<ParticleBurst>();
        p.space = space;
        return p;
    }

    /// <summary>
    /// Reads the private field by name, because only the identity of the object shows that it was
    /// reused. Renaming the field breaks this lookup at run time, not at compile time.
    /// </summary>
    static object? Pool(ParticleBurst p) =>
        typeof(ParticleBurst).GetField("pool", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(p);

    [Fact]
    public void Playing_again_reuses_the_pool_made_the_first_time()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.World);
        p.capacity = 30;
        p.count = 10;

        p.Play();
        var pool = Pool(p);
        p.Play();
        Assert.Equal(20, p.AliveCount);
        Assert.Same(pool, Pool(p));

        // A burst that overflows reuses slots instead of growing the pool.
        p.count = 25;
        p.Play();
        p.Play();
        Assert.Equal(30, p.AliveCount);
        Assert.Same(pool, Pool(p));
        Assert.Equal(30, p.PoolSize);
    }

    [Fact]
    public void Burst_bigger_than_the_pool_throws_what_fits_and_warns_once()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.World);
        p.capacity = 8;
        p.count = 20;

        p.Play();
        // The second oversized burst shows both that the pool stays at 8 and that the warning is
        // not repeated.
        p.Play();

        Assert.Equal(8, p.AliveCount);
        Assert.Equal(1, s.Warnings("does not fit"));
    }

    [Fact]
    public void All_particles_die_after_their_lifetime()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.World);
        p.count = 40;
        p.lifetime = 0.5f;
        // Lives fall between 0.25 and 0.5 seconds. All 40 must therefore be alive at 0.2 and gone
        // at 0.52.
        p.lifetimeJitter = 0.5f;
        var r = new RecordingRenderer();

        p.Play();
        s.Seconds(0.2f);
        Assert.True(p.isPlaying);
        Assert.Equal(40, p.AliveCount); // none is shorter-lived than half its lifetime

        s.Seconds(0.32f);
        Assert.False(p.isPlaying);
        Assert.Equal(0, p.AliveCount);
        p.Draw3D(r);
        Assert.Empty(r.Meshes);

        // An emptied pool can be thrown from again.
        p.Play();
        Assert.Equal(40, p.AliveCount);
    }

    [Fact]
    public void Particles_grow_and_fade_over_their_life_and_fall_with_gravity()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.Ui, new Vector3(600, 1000, 0));
        p.count = 5;
        // No spread, and equal speeds below, so all five particles follow the same path and can
        // share the expected values.
        p.spread = 0;
        p.direction = new Vector3(0, 1, 0);
        p.speedMin = p.speedMax = 600;
        p.gravity = 1200;
        p.lifetime = 1;
        p.startSize = 20;
        p.endSize = 60;
        p.startColor = new Color(1, 0.8f, 0.2f, 1);
        p.endColor = new Color(1, 0.8f, 0.2f, 0);
        var r = new RecordingRenderer();

        p.Play();
        s.Seconds(0.5f);
        p.DrawUi(r);

        Assert.Equal(5, r.Circles.Count);
        foreach (var (center, radius, color) in r.Circles)
        {
            Assert.Equal(600, center.X, 2);
            // Straight up at 600 and pulled back at 1200: about 150 up after half a second.
            Assert.InRange(center.Y, 1000 + 140, 1000 + 160);
            // Size is a diameter: halfway from 20 to 60 it is 40, so the radius is 20. Alpha is
            // likewise halfway from 1 to 0.
            Assert.Equal(20, radius, 1);
            Assert.Equal(0.5f, color.a, 1);
        }
    }

    [Fact]
    public void Spread_keeps_world_particles_inside_their_cone()
    {
        using var s = new Scene3D();
        var origin = new Vector3(1, 2, 3);
        var p = Burst(s, ParticleSpace.World, origin);
        p.count = 60;
        p.capacity = 60;
        p.spread = 60;
        p.direction = new Vector3(1, 0, 0);
        var r = new RecordingRenderer();

        p.Play();
        // The particles have to leave the origin first, or normalizing their offset below would
        // give NaN.
        s.Frames(6);
        p.Draw3D(r);

        Assert.Equal(60, r.Meshes.Count);
        float widest = 0;
        foreach (var (mesh, world, _) in r.Meshes)
        {
            Assert.Equal(Primitive.Sphere, mesh);
            // The cone points along +x, so the x component of the unit offset is the cosine of the
            // angle from its axis.
            var dir = Vector3.Normalize(world.Translation - origin);
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(dir.X, -1, 1)) * 180 / MathF.PI);
        }
        Assert.InRange(widest, 15, 30.01f); // spread across the cone, never beyond its 30° half angle
    }

    [Fact]
    public void Each_space_draws_in_its_own_pass()
    {
        using var s = new Scene3D();
        s.AddCamera(new Vector3(0, 0, -5));
        var canvas = s.Add("Canvas").AddComponent<Canvas>();
        // The UI burst sits under a Canvas and the world burst outside it. Their different counts,
        // 4 and 3, would show particles going to the wrong pass.
        var ui = s.Add("Coins", new Vector3(100, 100, 0), canvas.transform).AddComponent<ParticleBurst>();
        ui.space = ParticleSpace.Ui;
        ui.count = 4;
        var world = Burst(s, ParticleSpace.World);
        world.count = 3;
        var r = new RecordingRenderer();

        ui.Play();
        world.Play();
        s.Frames(1);
        s.Engine.Draw(r);

        Assert.Equal(4, r.Circles.Count);
        Assert.Equal(3, r.Meshes.Count);
    }

    [Fact]
    public void Ui_particles_draw_a_sprite_when_given_one()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.Ui);
        p.sprite = new Sprite("coin", new Vector2(64, 64), "coin.png");
        p.count = 6;
        var r = new RecordingRenderer();

        p.Play();
        p.DrawUi(r);

        Assert.Equal(6, r.Pictures);
        Assert.Empty(r.Circles);
    }

    [Fact]
    public void Palette_gives_each_particle_one_of_its_colours()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.Ui);
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        p.palette = [red, blue];
        p.count = 40;
        var r = new RecordingRenderer();

        p.Play();
        // Drawn with no time passed, so the colours can be compared exactly with the palette.
        p.DrawUi(r);

        Assert.All(r.Circles, c => Assert.True(c.color == red || c.color == blue));
        Assert.Contains(r.Circles, c => c.color == red);
        // With even odds, 40 picks would miss one of the two colours about twice in 2^40 runs.
        Assert.Contains(r.Circles, c => c.color == blue);
    }

    [Fact]
    public void Stop_and_hiding_clear_the_burst()
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.World);

        p.Play();
        p.Stop();
        Assert.False(p.isPlaying);

        p.Play();
        // Hiding the object clears the burst at once, like Stop; no update is needed.
        p.gameObject.SetActive(false);
        Assert.False(p.isPlaying);
    }

    /// <summary>
    /// Half a second is longer than the 0.3 second life, so only a frozen clock keeps particles
    /// alive. The 20 is the component's default count, which this test leaves unset.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 0)]
    public void Paused_game_freezes_particles_unless_they_run_on_real_time(bool unscaled, int aliveAfter)
    {
        using var s = new Scene3D();
        var p = Burst(s, ParticleSpace.Ui);
        p.unscaledTime = unscaled;
        p.lifetime = 0.3f;
        s.Engine.Time.timeScale = 0;

        p.Play();
        s.Seconds(0.5f);

        Assert.Equal(aliveAfter, p.AliveCount);
    }
}

public class ParticleBurstShowTests
{
    [Fact]
    public void A_burst_that_plays_on_show_throws_from_where_it_stands_on_the_next_update_each_time_it_is_shown()
    {
        using var s = new Scene3D();
        var obj = s.Add("Pop");
        var p = obj.AddComponent<ParticleBurst>();
        p.playOnEnable = true;
        p.count = 6;
        p.lifetime = 0.3f;
        // Without speed the particles stay where they were thrown, so their x position tells where
        // the burst started.
        p.speedMin = p.speedMax = 0;
        // The object was already active when playOnEnable was set, so it has to be hidden and
        // shown again to trigger the burst.
        obj.SetActive(false);

        obj.SetActive(true);
        // Placed after showing, as a pool does with a tap effect: the burst still starts at the new spot.
        obj.transform.localPosition = new Vector3(4, 0, 0);
        Assert.Equal(0, p.AliveCount);
        s.Frames(1);
        Assert.Equal(6, p.AliveCount);
        var drawn = new RecordingRenderer();
        p.Draw3D(drawn);
        Assert.All(drawn.Meshes, m => Assert.Equal(4, m.world.Translation.X, 3));

        // Outlasts the 0.3 second life, so the six particles counted after the next showing are
        // new ones.
        s.Seconds(0.5f);
        Assert.Equal(0, p.AliveCount);
        obj.SetActive(false);
        obj.SetActive(true);
        s.Frames(1);
        Assert.Equal(6, p.AliveCount);
    }

    [Fact]
    public void Hidden_before_its_first_update_it_throws_nothing()
    {
        using var s = new Scene3D();
        var obj = s.Add("Pop");
        var p = obj.AddComponent<ParticleBurst>();
        p.playOnEnable = true;

        obj.SetActive(false);
        s.Frames(1);
        obj.SetActive(true);
        // Shown and hidden with no update in between, which must cancel the waiting throw instead
        // of leaving it for later.
        obj.SetActive(false);
        s.Frames(2);

        Assert.Equal(0, p.AliveCount);
        // The pool is made only when something is thrown, so a cancelled burst allocates none.
        Assert.Equal(0, p.PoolSize);
    }
}
