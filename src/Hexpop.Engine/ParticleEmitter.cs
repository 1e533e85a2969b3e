using System.Numerics;

namespace Hexpop.Engine;

/// <summary>
/// A simple particle effect: a burst when it starts, then a steady rate, each particle flying out in a cone and
/// pulled by gravity while its size and colour go from start to end values. Simulated here with the cosmetic random
/// source; the host draws each particle as the picture (or a dot), tinted by the drawable's tint.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    Particle[] particles = [];
    int count;
    float owed;

    public string? Picture { get; set => SetLook(ref field, value); }
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; }
    /// <summary>Particles emitted at once when the emitter starts.</summary>
    public int Burst { get; set; }
    /// <summary>Seconds a particle lives.</summary>
    public float Lifetime { get; set; } = 1f;
    /// <summary>Start speeds are drawn between these, in the node's units per second.</summary>
    public float MinSpeed { get; set; } = 1f;
    public float MaxSpeed { get; set; } = 1f;
    /// <summary>Middle of the emission cone, in degrees counter-clockwise from +x.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees; 360 sprays every way.</summary>
    public float Spread { get; set; } = 360f;
    public Vector2 Gravity { get; set; }
    public float StartSize { get; set => SetLook(ref field, value); } = 0.1f;
    public float EndSize { get; set => SetLook(ref field, value); } = 0.1f;
    public Rgba StartColor { get; set => SetLook(ref field, value); } = Rgba.White;
    public Rgba EndColor { get; set => SetLook(ref field, value); } = Rgba.White;
    public int MaxParticles { get; set; } = 100;
    /// <summary>While false the rate emits nothing; live particles play out.</summary>
    public bool Emitting { get; set; } = true;

    public int Count => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public float SizeOf(in Particle p) => StartSize + ((EndSize - StartSize) * p.LifeFraction);

    public Rgba ColorOf(in Particle p) => Rgba.Lerp(StartColor, EndColor, p.LifeFraction);

    /// <summary>Emits particles now, as many as there is room for.</summary>
    public void Emit(int n)
    {
        if (particles.Length != MaxParticles)
        {
            Array.Resize(ref particles, Math.Max(0, MaxParticles));
            count = Math.Min(count, particles.Length);
        }
        if (n > 0 && count < particles.Length)
        {
            LookChanged();
        }
        var random = EngineLoop.Current.CosmeticRandom;
        for (var i = 0; i < n && count < particles.Length; i++)
        {
            var angle = (Direction + (Spread * (random.Value() - 0.5f))) * MathF.PI / 180f;
            var speed = random.Range(MinSpeed, MaxSpeed);
            var (sin, cos) = MathF.SinCos(angle);
            particles[count++] = new Particle
            {
                Velocity = new Vector2(cos, sin) * speed,
                Lifetime = Lifetime,
            };
        }
    }

    public void Clear()
    {
        if (count > 0)
        {
            LookChanged();
        }
        count = 0;
        owed = 0f;
    }

    /// <summary>Ages and moves the particles by dt seconds, drops the dead ones and emits at the rate.</summary>
    public void Simulate(float dt)
    {
        // Live particles move and fade every frame.
        if (count > 0)
        {
            LookChanged();
        }
        var i = 0;
        while (i < count)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
        if (Emitting && Rate > 0f)
        {
            owed += Rate * dt;
            var whole = (int)owed;
            owed -= whole;
            Emit(whole);
        }
    }

    protected internal override void Start() => Emit(Burst);

    protected internal override void Update() => Simulate(EngineLoop.Current.Clock.DeltaTime);
}
