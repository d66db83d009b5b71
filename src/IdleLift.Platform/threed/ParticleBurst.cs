using System.Numerics;

namespace IdleLift.Platform;

/// <summary>Where a particle burst lives and draws: among the 3D models, or on its canvas in canvas units.</summary>
public enum ParticleSpace { World, Ui }

/// <summary>
/// A one-shot burst of particles (a spark where something is hit, pickups popping out of a box). <see cref="Play"/> throws
/// <see cref="count"/> particles from the object's position into a cone of <see cref="spread"/> degrees around
/// <see cref="direction"/>; each flies, falls with <see cref="gravity"/>, shrinks or grows and changes colour
/// over its life. Particles live in a pool of fixed capacity made once, so playing and stepping allocate nothing.
/// Sizes are diameters; UI values are canvas units, world values world units.
/// </summary>
public sealed class ParticleBurst : Component, IDraw3D, IDrawUi
{
    struct Particle
    {
        public Vector3 position, velocity;
        public float age, life;
        public Color start, end;
    }

    public ParticleSpace space = ParticleSpace.World;
    public int count = 20;
    /// <summary>Most particles alive at once; the pool is made with this size on the first Play.</summary>
    public int capacity = 64;
    public float speedMin = 1, speedMax = 3;
    public float lifetime = 1;
    /// <summary>Each particle's life is shortened by up to this fraction, so a burst thins out instead of vanishing at once.</summary>
    public float lifetimeJitter;
    public float startSize = 0.2f, endSize;
    public Color startColor = Color.White, endColor = Color.ClearWhite;
    /// <summary>When set, each particle takes a random start colour from it and ends in it at <see cref="endColor"/>'s alpha.</summary>
    public Color[]? palette;
    /// <summary>Downward acceleration (world or canvas units per second squared).</summary>
    public float gravity;
    /// <summary>Angle of the cone particles fly into, in degrees; 360 throws them every way.</summary>
    public float spread = 360;
    public Vector3 direction = Vector3.UnitY;
    /// <summary>World particles: the primitive each is drawn as.</summary>
    public Primitive mesh = Primitive.Sphere;
    /// <summary>UI particles: drawn as this sprite, or as circles when null.</summary>
    public Sprite? sprite;
    /// <summary>Keep moving while the game's time scale is 0 (a popup shown over a paused scene).</summary>
    public bool unscaledTime;
    /// <summary>Throw a burst each time the object is shown: an effect that plays by being shown. It goes on the
    /// first update after, so a caller may place the object after showing it.</summary>
    public bool playOnEnable;

    Particle[]? pool;
    bool playPending;
    int alive;
    int recycle;
    bool warnedCapacity;

    public bool isPlaying => alive > 0;
    public int AliveCount => alive;
    /// <summary>The pool's size once made (0 before the first Play).</summary>
    public int PoolSize => pool?.Length ?? 0;

    /// <summary>Throws a burst. Particles of an earlier burst keep flying; when the pool is full the oldest slots are reused.</summary>
    public void Play()
    {
        pool ??= new Particle[Math.Max(1, capacity)];
        int n = count;
        if (n > pool.Length)
        {
            if (!warnedCapacity) Debug.LogWarning($"{this}: a burst of {n} does not fit a pool of {pool.Length}; throwing {pool.Length}");
            warnedCapacity = true;
            n = pool.Length;
        }
        var rng = engine.Random;
        var origin = transform.position;
        var axis = SafeDirection();
        float life = lifetime > 0 && float.IsFinite(lifetime) ? lifetime : 1;
        for (int i = 0; i < n; i++)
        {
            int slot;
            if (alive < pool.Length) slot = alive++;
            else { slot = recycle; recycle = (recycle + 1) % pool.Length; }
            ref var p = ref pool[slot];
            p.position = origin;
            p.velocity = RandomDirection(rng, axis) * rng.Range(speedMin, speedMax);
            p.age = 0;
            p.life = life * (1 - Math.Clamp(lifetimeJitter, 0, 1) * rng.Value);
            if (palette is { Length: > 0 })
            {
                p.start = palette[rng.Range(0, palette.Length)];
                p.end = p.start.WithAlpha(endColor.a);
            }
            else { p.start = startColor; p.end = endColor; }
        }
    }

    /// <summary>Removes every particle at once.</summary>
    public void Stop()
    {
        alive = 0;
        recycle = 0;
    }

    protected internal override void OnEnable() => playPending = playOnEnable;

    protected internal override void OnDisable()
    {
        playPending = false;
        Stop();
    }

    protected internal override void Update()
    {
        if (playPending)
        {
            playPending = false;
            Play();
            return;
        }
        if (alive == 0) return;
        float dt = unscaledTime ? engine.Time.unscaledDeltaTime : engine.Time.deltaTime;
        Step(dt);
    }

    internal void Step(float dt)
    {
        var pool = this.pool!;
        var fall = new Vector3(0, -gravity * dt, 0);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                // Keep the living ones packed at the front.
                pool[i] = pool[--alive];
                i--;
                continue;
            }
            p.velocity += fall;
            p.position += p.velocity * dt;
        }
        if (recycle >= alive) recycle = 0;
    }

    Vector3 SafeDirection()
    {
        float len = direction.Length();
        if (len > 0 && float.IsFinite(len)) return direction / len;
        return Vector3.UnitY;
    }

    /// <summary>A unit vector inside the cone of <see cref="spread"/> degrees around <paramref name="axis"/>
    /// (a flat fan in the canvas plane for UI particles).</summary>
    Vector3 RandomDirection(Rng rng, Vector3 axis)
    {
        float half = Math.Clamp(spread, 0, 360) * MathF.PI / 360f;
        if (space == ParticleSpace.Ui)
        {
            float a = MathF.Atan2(axis.Y, axis.X) + rng.Range(-half, half);
            return new Vector3(MathF.Cos(a), MathF.Sin(a), 0);
        }
        // Uniform over the spherical cap: cos of the angle from the axis is uniform in [cos half, 1].
        float cosTheta = 1 - rng.Value * (1 - MathF.Cos(half));
        float sinTheta = MathF.Sqrt(MathF.Max(0, 1 - cosTheta * cosTheta));
        float phi = rng.Range(0, MathF.Tau);
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var side2 = Vector3.Cross(axis, side);
        return axis * cosTheta + (side * MathF.Cos(phi) + side2 * MathF.Sin(phi)) * sinTheta;
    }

    void Look(in Particle p, out float size, out Color color)
    {
        float k = p.life > 0 ? Math.Clamp(p.age / p.life, 0, 1) : 1;
        size = startSize + (endSize - startSize) * k;
        color = Color.Lerp(p.start, p.end, k);
    }

    public void Draw3D(IRenderer renderer)
    {
        if (space != ParticleSpace.World || alive == 0) return;
        var pool = this.pool!;
        for (int i = 0; i < alive; i++)
        {
            Look(pool[i], out float size, out var color);
            if (size <= 0 || color.a <= 0) continue;
            var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(pool[i].position);
            renderer.Mesh(mesh, world, color);
        }
    }

    public void DrawUi(IRenderer renderer)
    {
        if (space != ParticleSpace.Ui || alive == 0) return;
        var pool = this.pool!;
        for (int i = 0; i < alive; i++)
        {
            Look(pool[i], out float size, out var color);
            if (size <= 0 || color.a <= 0) continue;
            var at = new Vector2(pool[i].position.X, pool[i].position.Y);
            if (sprite != null) sprite.Draw(renderer, new RectF(at.X - size / 2, at.Y - size / 2, size, size), color);
            else renderer.FillCircle(at, size / 2, color);
        }
    }

    protected internal override void OnCloned(Component template)
    {
        // A copy starts with no particles and makes its own pool.
        pool = null;
        alive = recycle = 0;
    }
}
