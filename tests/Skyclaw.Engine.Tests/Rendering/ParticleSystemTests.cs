/*
 * Drives a ParticleSystem through simulated time and checks how many particles live, where they
 * are and when it plays. Each test builds an EngineLoop first, even where the loop is discarded,
 * and then gets a system from NewSystem, which applies the test's settings before the component
 * wakes. Time then moves through RunFor or Step on the loop, or through direct Simulate calls.
 * Long lifetimes are used where a test counts births, so that no death can disturb the sum.
 */
using System.Numerics;
using Skyclaw.Engine.Core;
using Skyclaw.Engine.Rendering;

namespace Skyclaw.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// One step of simulated time. Spans such as 0.4 s are made of whole steps, so checks on ages
    /// and positions allow for about a frame of error.
    /// </summary>
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(20f, 1f, 20)]
    [InlineData(30f, 0.5f, 15)]
    [InlineData(7f, 2f, 14)]
    public void It_emits_its_rate_per_second(float rate, float seconds, int expected)
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = rate;
            ps.Lifetime = 100f;
        });

        // The expected count is rate times seconds, for example 30 per second for 0.5 s gives 15.
        // The 100 s lifetime keeps them all alive until the count.
        loop.RunFor(seconds, Frame);

        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void Particles_die_at_the_end_of_their_lifetime()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.Lifetime = 0.5f;
        });
        ps.Emit(10);

        loop.RunFor(0.4f, Frame);
        Assert.Equal(10, ps.ParticleCount);
        // After 0.4 s of a 0.5 s life the age is 0.8. One frame is about 0.033 of that life, so
        // the range leaves room for roughly one frame either way.
        Assert.All(ps.Particles.ToArray(), p => Assert.InRange(p.NormalizedAge, 0.75f, 0.85f));

        loop.RunFor(0.2f, Frame);
        Assert.Equal(0, ps.ParticleCount);
        // Nothing emits here, so the system counts as playing only while particles live, and the
        // last death ends it.
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_but_lets_live_particles_finish()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = 50f;
            ps.Lifetime = 1f;
        });
        // Half a second is shorter than the 1 s lifetime, so no particle has died by the time the
        // count is compared after the stop.
        loop.RunFor(0.5f, Frame);
        int before = ps.ParticleCount;

        ps.Stop();
        loop.Step(Frame);

        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.Equal(before, ps.ParticleCount);
        // The youngest was born just before the stop and lives a full second.
        loop.RunFor(1.05f, Frame);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Clear_removes_live_particles_at_once()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps => ps.EmissionRate = 60f);
        loop.RunFor(0.5f, Frame);

        ps.Clear();

        Assert.Equal(0, ps.ParticleCount);
        // Unlike Stop, Clear leaves emission running, so the system can fill up again.
        Assert.True(ps.IsEmitting);
    }

    [Fact]
    public void Bursts_fire_at_their_time_in_every_cycle_of_a_looping_system()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.EmissionRate = 0f;
            ps.Lifetime = 100f;
            ps.Duration = 1f;
            // The later burst is added first on purpose: firing must depend on the burst's time
            // and not on the order of the AddBurst calls.
            ps.AddBurst(0.5f, 7);
            ps.AddBurst(0f, 5);
        });

        ps.Play();
        // The burst at time 0 fires inside Play, before the loop has taken a step.
        Assert.Equal(5, ps.ParticleCount);
        loop.RunFor(0.4f, Frame);
        Assert.Equal(5, ps.ParticleCount);
        loop.RunFor(0.2f, Frame);
        Assert.Equal(12, ps.ParticleCount);
        // This ends near 1.1 s, which is 0.1 s into the second cycle. Only the time 0 burst has
        // come round again, so 12 + 5 = 17; the other one would be due at 1.5 s.
        loop.RunFor(0.5f, Frame);
        Assert.Equal(17, ps.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_stops_emitting_after_its_duration()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.Looping = false;
            ps.Duration = 1f;
            ps.EmissionRate = 10f;
            ps.Lifetime = 100f;
            ps.AddBurst(0f, 3);
        });

        loop.RunFor(3f, Frame);

        Assert.False(ps.IsEmitting);
        // One second at 10 per second plus the burst of 3 gives 13, with one particle of slack.
        // Had the system looped for the full 3 s, the count would be near 39.
        Assert.InRange(ps.ParticleCount, 12, 14);
    }

    [Fact]
    public void The_pool_caps_how_many_live_at_once()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = 1000f;
            ps.Lifetime = 10f;
            ps.MaxParticles = 50;
        });

        // At 1000 per second the 50 places fill in about 0.05 s, and the 10 s lifetime means none
        // is freed during the run.
        loop.RunFor(1f, Frame);

        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_particles_and_emission()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = 30f;
            ps.StartSpeed = 5f;
        });
        loop.RunFor(0.3f, Frame);
        // ToArray keeps a snapshot, so the comparison below covers the state of the particles as
        // well as their number.
        var before = ps.Particles.ToArray();

        Time.TimeScale = 0f;
        loop.RunFor(1f, Frame);

        Assert.Equal(before, ps.Particles.ToArray());
    }

    [Fact]
    public void Gravity_pulls_particles_down_in_world_space_while_the_emitter_moves_away()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.StartSpeed = 0f;
            ps.Gravity = 10f;
            ps.Lifetime = 5f;
        });
        ps.Emit(1);

        // The emitter moves only after the particle is born. If particles followed their emitter,
        // X would read 50 instead of 0.
        ps.Transform.Position = new Vector3(50f, 0f, 0f);
        loop.RunFor(1f, Frame);

        var p = ps.Particles[0];
        // With 60 steps the fall is about 5.08 if velocity is updated before position and 4.92 if
        // after; the exact value is 5. The range accepts either order.
        Assert.Equal(0f, p.Position.X, 4);
        // Half g t squared, give or take the frame steps.
        Assert.InRange(p.Position.Y, -5.2f, -4.9f);
        Assert.Equal(-10f, p.Velocity.Y, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(15f)]
    [InlineData(60f)]
    public void Particles_leave_within_the_cone_around_forward(float angle)
    {
        _ = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.PlayOnAwake = false;
            ps.ConeAngle = angle;
            ps.StartSpeed = new FloatRange(1f, 3f);
        });
        // The quarter turn points forward along +X, which is why the directions below are measured
        // against UnitX. It also shows that the cone follows the emitter's rotation.
        ps.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);

        ps.Emit(200);

        float cosMax = MathF.Cos(angle * MathUtil.Deg2Rad);
        // Holds the smallest cosine seen, which belongs to the particle furthest from the axis.
        float widest = 1f;
        foreach (var p in ps.Particles)
        {
            float cos = Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX);
            Assert.True(cos >= cosMax - 1e-4f, $"{cos} is outside the {angle} degree cone");
            Assert.InRange(p.Velocity.Length(), 1f - 1e-4f, 3f + 1e-4f);
            widest = MathF.Min(widest, cos);
        }

        // At angle 0 the limit would be 1 < 1, which cannot hold. At 60 degrees the limit is 0.75,
        // so at least one of the particles must lie more than about 41 degrees off the axis.
        if (angle > 0f)
        {
            // The spread uses the cone, not just its axis.
            Assert.True(widest < 1f - ((1f - cosMax) * 0.5f));
        }
    }

    [Fact]
    public void A_hidden_system_is_not_simulated_and_restarts_when_shown()
    {
        var loop = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = 60f;
            ps.Lifetime = 10f;
        });
        loop.RunFor(0.5f, Frame);
        int before = ps.ParticleCount;

        ps.GameObject.SetActive(false);
        loop.RunFor(0.5f, Frame);
        Assert.Equal(before, ps.ParticleCount);
        Assert.DoesNotContain(ps, RenderScene.ParticleSystems);

        ps.GameObject.SetActive(true);
        // Showing the system again drops the old particles at once. The next half second then
        // gives about 60 * 0.5 = 30, where a resumed system would hold about 60.
        Assert.Equal(0, ps.ParticleCount);
        loop.RunFor(0.5f, Frame);
        Assert.InRange(ps.ParticleCount, 29, 31);
    }

    [Fact]
    public void Simulating_allocates_nothing_once_the_pool_exists()
    {
        _ = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.EmissionRate = 200f;
            ps.Lifetime = 0.5f;
            ps.Gravity = 3f;
            ps.AddBurst(0.1f, 20);
            ps.Duration = 0.3f;
        });
        // The first step runs before measuring because the pool may be allocated there.
        ps.Simulate(Frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 300 steps are 5 s, long enough to cover births, deaths after 0.5 s and bursts in many
        // 0.3 s cycles.
        for (int i = 0; i < 300; i++)
        {
            ps.Simulate(Frame);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Guards against an empty pass: a system that did nothing would also allocate nothing.
        Assert.True(ps.ParticleCount > 0);
    }

    [Fact]
    public void Colour_and_size_blend_from_start_to_end_over_a_life()
    {
        _ = new EngineLoop();
        var ps = NewSystem(ps =>
        {
            ps.StartColor = new Color(1f, 0.5f, 0f, 1f);
            ps.EndColor = new Color(1f, 0.5f, 0f, 0f);
            ps.StartSize = 1f;
            ps.EndSize = 3f;
        });

        Assert.Equal(0.5f, ps.ColorAt(0.5f).A, 4);
        Assert.Equal(2f, ps.SizeAt(0.5f), 4);
        // An age beyond 1 is held at the end value; carrying the blend on to 2 would give 5.
        Assert.Equal(3f, ps.SizeAt(2f), 4);
    }

    private static ParticleSystem NewSystem(Action<ParticleSystem> setup)
    {
        var obj = new GameObject("fx");
        // Waking is held back until this scope ends, so PlayOnAwake, bursts and the other settings
        // are in place when the component starts. The scope closes before the caller receives the
        // system.
        using (GameObject.DeferAwake())
        {
            var ps = obj.AddComponent<ParticleSystem>();
            setup(ps);
            return ps;
        }
    }
}
