/*
 * Checks the particle emitter by stepping a loop with 0.1 s frames and comparing live particles
 * with values worked out by hand. One test follows a burst through its lifetime, one a steady rate
 * up to its limit, and one the effect of gravity and of the random seed. Minimum and maximum speed
 * are made equal where an exact distance is needed.
 */
using System.Numerics;
using Hexpop.Engine;

namespace Hexpop.Engine.Tests;

public class ParticleEmitterTests
{
    [Fact]
    public void A_burst_flies_out_at_its_speed_and_is_gone_after_its_lifetime()
    {
        var loop = TestLoop.Create(frameSeconds: 0.1f);
        var emitter = loop.World.AddChild("sparks").AddBehaviour(new ParticleEmitter
        {
            Burst = 12,
            Lifetime = 0.5f,
            MinSpeed = 2f,
            MaxSpeed = 2f,
            StartSize = 1f,
            EndSize = 0f,
        });

        // Two frames make 0.2 s, so at speed 2 the distance is 0.4. Size runs from 1 to 0 over 0.5
        // s, which leaves 1 - 0.2 / 0.5 = 0.6.
        loop.Frames(2);
        Assert.Equal(12, emitter.Count);
        foreach (var p in emitter.Particles)
        {
            Assert.Equal(2f * 0.2f, p.Position.Length(), 1e-4f);
            Assert.Equal(0.6f, emitter.SizeOf(p), 1e-4f);
        }
        loop.Frames(3);

        Assert.Equal(0, emitter.Count);
    }

    [Fact]
    public void A_steady_rate_emits_that_many_per_second_up_to_the_limit()
    {
        var loop = TestLoop.Create(frameSeconds: 0.1f);
        var emitter = loop.World.AddChild("smoke").AddBehaviour(new ParticleEmitter { Rate = 25f, Lifetime = 10f, MaxParticles = 40 });

        // Ten frames are one second, hence 25 particles. After two seconds it would be 50, but the
        // limit holds it at 40, and the 10 s lifetime keeps expiry out of the count.
        loop.Frames(10);
        Assert.Equal(25, emitter.Count);
        loop.Frames(10);

        Assert.Equal(40, emitter.Count);
    }

    [Fact]
    public void Gravity_bends_the_flight_and_the_same_seed_gives_the_same_spray()
    {
        float[] Spray(ulong seed)
        {
            var loop = TestLoop.Create(frameSeconds: 0.1f);
            // Seeded before the emitter exists, so the burst draws from the chosen seed and not
            // from the one TestLoop sets.
            loop.SeedRandom(seed);
            var emitter = loop.World.AddChild("fx").AddBehaviour(new ParticleEmitter { Burst = 5, MinSpeed = 1f, MaxSpeed = 3f, Gravity = new Vector2(0f, -10f) });
            loop.Frames(5);
            return [.. emitter.Particles.ToArray().Select(p => p.Velocity.Y)];
        }

        var first = Spray(7);

        Assert.Equal(first, Spray(7));
        Assert.NotEqual(first, Spray(8));
        // Half a second of gravity takes 5 units a second off the fastest upward start (3).
        Assert.All(first, vy => Assert.True(vy <= -2f + 1e-4f));
    }
}
