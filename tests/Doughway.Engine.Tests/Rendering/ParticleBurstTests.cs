/*
 * Drives a ParticleBurst through a HeadlessHost and checks emission, gravity, expiry, the pool
 * limit, colour choice and looks over a particle's life. Make builds the host and an emitter five
 * units up; a test then adjusts its fields, emits or plays, steps the host and reads the particles
 * back. Randomness follows the host's seed, so a run can be repeated exactly.
 */
using System.Numerics;
using Doughway.Engine;

namespace Doughway.Engine.Tests.Rendering;

public class ParticleBurstTests
{
    private static (HeadlessHost Host, ParticleBurst Burst) Make(int seed = 7)
    {
        var host = new HeadlessHost(seed);
        var go = new GameObject(host.World, "fx");
        go.Transform.Position = new Vector3(0, 5, 0);
        var pb = go.AddComponent<ParticleBurst>();
        // Equal limits take the chance out of the lifetime, so a burst dies as a whole after half
        // a second. Tests that need longer lives overwrite both.
        pb.MinLifetime = pb.MaxLifetime = 0.5f;
        return (host, pb);
    }

    [Fact]
    public void ABurstFliesFallsAndDiesOnTheWorldClock()
    {
        var (host, pb) = Make();
        pb.Emit(30);
        Assert.Equal(30, pb.ParticleCount);
        host.Step(3);
        float vy = pb.Particles[0].Velocity.Y;
        host.Step(3);
        Assert.True(pb.Particles[0].Velocity.Y < vy, "gravity pulls the pieces down");
        Assert.All(pb.Particles.ToArray(), p => Assert.NotEqual(new Vector3(0, 5, 0), p.Position));
        // This stretch alone covers the full lifetime, so nothing may be left however long the six
        // frames before it took.
        host.StepSeconds(0.5f);
        Assert.Equal(0, pb.ParticleCount);
    }

    [Fact]
    public void ThePoolBoundsABurstAndColourVariantsArePicked()
    {
        var (_, pb) = Make();
        // Must be set before Emit: of the 50 particles asked for, 20 fit and the rest are dropped.
        pb.MaxParticles = 20;
        pb.ColorVariants = new[] { Color.Red, Color.Blue };
        pb.Emit(50);
        Assert.Equal(20, pb.ParticleCount);
        Assert.All(pb.Particles.ToArray(), p => Assert.True(p.Color == Color.Red || p.Color == Color.Blue));
        // Twenty picks from two colours should show both, and the fixed seed makes the outcome the
        // same on each run.
        Assert.Contains(pb.Particles.ToArray(), p => p.Color == Color.Red);
        Assert.Contains(pb.Particles.ToArray(), p => p.Color == Color.Blue);
    }

    [Fact]
    public void ContinuousEmissionFollowsTheRateAndStops()
    {
        var (host, pb) = Make();
        // Ten seconds outlast the two that are played, so the count shows emission alone, with no
        // deaths mixed in.
        pb.MinLifetime = pb.MaxLifetime = 10f;
        pb.RatePerSecond = 30f;
        pb.Play();
        host.StepSeconds(1f);
        // 30 per second for one second gives 30; the margin allows for a fraction of a particle
        // left over at the frame edges.
        Assert.InRange(pb.ParticleCount, 28, 31);
        pb.Stop();
        host.StepSeconds(1f);
        Assert.InRange(pb.ParticleCount, 28, 31);
        Assert.True(pb.HasLiveParticles);
    }

    [Fact]
    public void TheSameSeedMakesTheSameBurst()
    {
        Vector3[] Run()
        {
            var (host, pb) = Make(seed: 99);
            pb.Emit(10);
            host.Step(5);
            return pb.Particles.ToArray().Select(p => p.Position).ToArray();
        }
        // Each call builds its own host with seed 99, and the positions are compared exactly,
        // without a tolerance.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void ShrinkAndFadeFollowTheParticlesLife()
    {
        var (host, pb) = Make();
        pb.FadeOverLife = true;
        pb.Emit(1);
        var start = pb.Look(pb.Particles[0]);
        host.StepSeconds(0.25f);
        var mid = pb.Look(pb.Particles[0]);
        Assert.True(mid.Size < start.Size);
        Assert.True(mid.Alpha < start.Alpha);
    }

    [Fact]
    public void AContinuousEmitterSizesItsPoolWhenItStartsAndAllocatesNoMoreWhileItRuns()
    {
        var (host, pb) = Make();
        pb.MinLifetime = 1f;
        pb.MaxLifetime = 2f;
        pb.RatePerSecond = 60f;
        pb.MaxParticles = 400;
        pb.Play();
        // Two frames let one-time allocations, such as the pool's, happen before the measurement
        // starts.
        host.Step(2);
        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // At 60 per second and lives of 1 to 2 seconds, between 60 and 120 particles are alive in
        // the steady state, far below the limit of 400.
        Assert.InRange(pb.ParticleCount, 60, 121);
        Assert.Equal(0, allocated);
    }
}
