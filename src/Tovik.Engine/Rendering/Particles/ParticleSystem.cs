using System.Numerics;

namespace Tovik.Engine.Rendering;

/// <summary>
/// Emits and simulates particles in game time (or real time, see <see cref="Realtime"/>): bursts and a steady rate over a cycle of
/// <see cref="Duration"/> seconds (repeated when looping), each particle with a lifetime, a speed
/// in a cone around <see cref="Direction"/>, gravity and drag, and size and colour curves over
/// its life. Particles live in a fixed pool of <see cref="MaxParticles"/>: nothing is allocated
/// while it runs. Configure it, then Play (or let it play when enabled).
/// </summary>
public sealed class ParticleSystem : Renderer
{
    Particle[] pool = [];
    int count;
    float cycleTime, rateCarry;
    int nextBurst;
    uint rng;

    public bool PlayOnEnable { get; set; } = true;
    public bool Looping { get; set; }

    /// <summary>Runs on real time, so it keeps moving while the game is paused (interface bursts over the pause screen).</summary>
    public bool Realtime { get; set; }

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Particles per second, spread evenly over the cycle.</summary>
    public float RateOverTime { get; set; }

    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = new(1f);

    /// <summary>Units per second at birth.</summary>
    public FloatRange StartSpeed { get; set; } = new(2f, 4f);

    /// <summary>Diameter at birth, in units.</summary>
    public FloatRange StartSize { get; set; } = new(0.2f, 0.4f);

    /// <summary>Degrees at birth.</summary>
    public FloatRange StartRotation { get; set; } = new(0f);

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = new(0f);

    /// <summary>Centre of the emission cone, degrees counter-clockwise from +x (in the emitter's rotation).</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width of the emission cone in degrees; 360 emits all around.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Particles are born anywhere within this distance of the emitter.</summary>
    public float EmitRadius { get; set; }

    /// <summary>Acceleration in units per second squared (for example (0, -9.81)).</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Fraction of velocity lost per second (0 = none).</summary>
    public float Drag { get; set; }

    /// <summary>Size multipliers over life, evenly spaced from birth to death.</summary>
    public float[] SizeOverLife { get; set; } = [1f, 1f];

    /// <summary>Colours over life, evenly spaced from birth to death, multiplied by the renderer's Color.</summary>
    public Color[] ColorOverLife { get; set; } = [Color.White, Color.White.WithAlpha(0f)];

    /// <summary>World: drawn by the world renderer with the camera. Interface: left to the interface painter, in its units.</summary>
    public RenderSpace Space { get; set; } = RenderSpace.World;

    /// <summary>When true particles move with the emitter; by default they stay where they were born.</summary>
    public bool LocalSimulation { get; set; }

    /// <summary>Capacity of the pool; emission beyond it is dropped.</summary>
    public int MaxParticles { get; set; } = 256;

    /// <summary>The picture of one particle (drawn at its size across); null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Seed of this system's own random numbers (the game's rolls are never touched); 0 picks one from the creation order.</summary>
    public uint Seed { get; set; }

    /// <summary>True between Play and the end of the cycle (never ends when looping) or Stop.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsAlive => IsEmitting || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles; valid until the next update. Owned by the system.</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Starts a new emission cycle (live particles stay).</summary>
    public void Play()
    {
        EnsurePool();
        cycleTime = 0f;
        rateCarry = 0f;
        nextBurst = 0;
        IsEmitting = true;
    }

    /// <summary>Ends emission; live particles finish their lives unless clear is true.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits particles now, whether playing or not.</summary>
    public void Emit(int particles)
    {
        EnsurePool();
        for (int i = 0; i < particles && count < pool.Length; i++) Spawn();
    }

    /// <summary>Size of a particle now, in units across.</summary>
    public float SizeOf(in Particle p) => p.StartSize * Sample(SizeOverLife, p.Life);

    /// <summary>Colour of a particle now, with the renderer's tint.</summary>
    public Color ColorOf(in Particle p) => SampleColor(ColorOverLife, p.Life) * Color;

    /// <summary>World (or interface) position of a particle.</summary>
    public Vector2 PositionOf(in Particle p) => LocalSimulation ? Transform.TransformPoint(p.Position) : p.Position;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable) Play();
    }

    protected override void Update() => Simulate(Realtime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>Advances emission and particles by dt seconds (the engine calls it every frame).</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f) dt = 0f;
        Age(dt);
        if (IsEmitting) EmitFor(dt);
    }

    void EmitFor(float dt)
    {
        float end = cycleTime + dt;
        var bursts = Bursts;
        while (nextBurst < bursts.Length && bursts[nextBurst].Time <= end)
            Emit(bursts[nextBurst++].Count);

        float emitTime = MathF.Min(end, Duration) - cycleTime;
        if (RateOverTime > 0f && emitTime > 0f)
        {
            rateCarry += RateOverTime * emitTime;
            int n = (int)rateCarry;
            rateCarry -= n;
            Emit(n);
        }

        cycleTime = end;
        if (cycleTime < Duration) return;
        if (Looping)
        {
            cycleTime -= Duration;
            nextBurst = 0;
            if (Duration <= 0f) cycleTime = 0f;
        }
        else IsEmitting = false;
    }

    void Age(float dt)
    {
        if (dt == 0f) return;
        float damping = Drag > 0f ? MathF.Max(0f, 1f - Drag * dt) : 1f;
        var gravity = Gravity * dt;
        int i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count]; // order does not matter; swap the last one in
                continue;
            }
            p.Velocity = (p.Velocity + gravity) * damping;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            i++;
        }
    }

    void Spawn()
    {
        float baseAngle = Direction + (LocalSimulation ? 0f : Transform.Rotation);
        float angle = (baseAngle + (Next() - 0.5f) * Spread) * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var offset = Vector2.Zero;
        if (EmitRadius > 0f)
        {
            float a = Next() * MathF.PI * 2f, r = EmitRadius * MathF.Sqrt(Next());
            offset = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        pool[count++] = new Particle
        {
            Position = (LocalSimulation ? Vector2.Zero : Transform.Position) + offset,
            Velocity = dir * StartSpeed.At(Next()),
            Rotation = StartRotation.At(Next()),
            AngularVelocity = AngularVelocity.At(Next()),
            StartSize = StartSize.At(Next()),
            Lifetime = MathF.Max(1e-3f, StartLifetime.At(Next())),
        };
    }

    void EnsurePool()
    {
        int capacity = Math.Max(1, MaxParticles);
        if (pool.Length != capacity)
        {
            var next = new Particle[capacity];
            count = Math.Min(count, capacity);
            Array.Copy(pool, next, count);
            pool = next;
        }
        if (rng == 0) rng = Seed != 0 ? Seed : (uint)(CreationIndex * 2654435761u) | 1u;
    }

    float Next()
    {
        rng ^= rng << 13;
        rng ^= rng >> 17;
        rng ^= rng << 5;
        return (rng & 0xFFFFFF) / (float)0x1000000;
    }

    static float Sample(float[] keys, float t)
    {
        if (keys.Length == 0) return 1f;
        if (keys.Length == 1) return keys[0];
        float x = Mathf.Clamp01(t) * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return Mathf.LerpUnclamped(keys[i], keys[i + 1], x - i);
    }

    static Color SampleColor(Color[] keys, float t)
    {
        if (keys.Length == 0) return Color.White;
        if (keys.Length == 1) return keys[0];
        float x = Mathf.Clamp01(t) * (keys.Length - 1);
        int i = Math.Min((int)x, keys.Length - 2);
        return Color.Lerp(keys[i], keys[i + 1], x - i);
    }
}
