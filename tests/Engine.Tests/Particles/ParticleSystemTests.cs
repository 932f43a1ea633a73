/*
 * Runs particle systems in a headless host and checks emission, lifetime, stopping, seeding,
 * simulation, allocation and render data. A test opens a host first, builds a system with Make or
 * Seeded, sets the modules it needs, then advances frames and reads counts or render data. Make
 * leaves the rate at zero, so particles come only from the rate or bursts a test adds. Time is
 * counted in frames, so expected counts follow from step, rate and lifetime.
 */
using Deepbite.Engine.Tests.Core;

namespace Deepbite.Engine.Tests.Particles;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other.
/// </summary>
[Collection(AllocationCollection.Name)]
public class ParticleSystemTests
{
    /// <summary>
    /// A power of two is exact in binary, so frame times add up without rounding: 16 frames are
    /// exactly 0.5 s.
    /// </summary>
    const float Step = 1f / 32f;

    static TestHost Host(double step = Step) => new(o => o.HeadlessStep = step);

    /// <summary>A still, non-looping emitter with no rate; callers add what they test.</summary>
    static ParticleSystem Make(string name = "Fx", float lifetime = 5f, bool play = true, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        // The object is inactive while it is set up, so lifetime, speed and playOnAwake are in
        // place before the activation below can start the system.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 2f;
        ps.main.startLifetime = lifetime;
        ps.main.startSpeed = 0f;
        ps.main.playOnAwake = play;
        ps.emission.rateOverTime = 0f;
        // With play set, the system starts here. No frame has run yet, so a burst at time 0 added
        // by the caller is still emitted in the first frame.
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void BurstParticlesLiveTheirLifetimeAndTheSystemThenStops()
    {
        using var t = Host();
        var ps = Make(lifetime: 1f);
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 5)]);
        t.Frame();
        Assert.Equal(5, ps.particleCount);
        // With the first frame this makes 31 of the 32 frames in the one-second lifetime.
        t.Frame(30);
        Assert.Equal(5, ps.particleCount); // 31/32 s old
        t.Frame();
        Assert.Equal(0, ps.particleCount); // one second: gone
        Assert.True(ps.isPlaying);         // the two-second cycle still runs
        // 65 frames in all, just over 2 s, so the non-looping cycle has ended and no particle is
        // left.
        t.Frame(33);
        Assert.True(ps.isStopped);
        Assert.False(ps.IsAlive());
    }

    [Theory]
    [InlineData(5f, 1, 0.25f, 5)]
    [InlineData(5f, 3, 0.25f, 15)]   // at 0, 0.25 and 0.5
    [InlineData(2f, 0, 0.2f, 8)]     // repeats every 0.2 s until the cycle ends: 0, 0.2, 0.4, 0.6 within 0.7 s
    public void BurstCyclesEmitTheirCounts(float count, int cycles, float interval, int expected)
    {
        using var t = Host();
        var ps = Make();
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, count, cycles, interval)]);
        // 0.7 s stops short of the 0.2 s case's next burst at 0.8, and the 5 s lifetime keeps
        // every emitted particle alive to be counted.
        t.Host.RunSeconds(0.7);
        Assert.Equal(expected, ps.particleCount);
    }

    /// <summary>
    /// 60 frames of 1/60 s at 10 per second give 10 particles. Half time scale halves that, and at
    /// scale 0 only a system on unscaled time still emits.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10)]
    [InlineData(0.5f, false, 5)]
    [InlineData(0f, false, 0)]
    [InlineData(0f, true, 10)]
    public void RateOverTimeEmitsItsCountPerSecondOfTheSystemsClock(float timeScale, bool unscaled, int expected)
    {
        using var t = Host(1.0 / 60.0);
        var ps = Make();
        ps.main.useUnscaledTime = unscaled;
        ps.emission.rateOverTime = 10f;
        Time.timeScale = timeScale;
        t.Frame(60);
        Assert.Equal(expected, ps.particleCount);
    }

    [Theory]
    [InlineData(ParticleSystemStopBehavior.StopEmitting, 5, true)]
    [InlineData(ParticleSystemStopBehavior.StopEmittingAndClear, 0, false)]
    public void StopEndsEmissionAndClearsOnlyWhenAsked(ParticleSystemStopBehavior how, int left, bool alive)
    {
        using var t = Host();
        var ps = Make();
        ps.main.startSpeed = 1f;
        ps.emission.rateOverTime = 10f;
        // 16 frames are 0.5 s, so the rate of 10 gives 5 particles.
        t.Frame(16);
        Assert.Equal(5, ps.particleCount);
        ps.Stop(true, how);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isStopped);
        Assert.Equal(left, ps.particleCount);
        Assert.Equal(alive, ps.IsAlive());
        // Copied, so that the later frames cannot change the positions compared below.
        var before = ps.liveParticles.ToArray();
        t.Frame(16);
        Assert.Equal(left, ps.particleCount);
        // After a clear there is no first particle to read.
        if (left > 0) Assert.NotEqual(before[0].position, ps.liveParticles[0].position); // still moving
    }

    [Fact]
    public void DeactivationStopsAndClearsAndReactivationPlaysAgain()
    {
        using var t = Host();
        var ps = Make();
        ps.emission.rateOverTime = 10f;
        t.Frame(16);
        Assert.True(ps.particleCount > 0);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
        ps.Play(); // inactive: ignored
        Assert.False(ps.isPlaying);
        // Activation plays the system again because playOnAwake is set. The count is 0 as no frame
        // has run since.
        ps.gameObject.SetActive(true);
        Assert.True(ps.isPlaying);
        Assert.Equal(0, ps.particleCount);
    }

    static ParticleSystem Seeded(uint seed)
    {
        // Not played on awake, so seed, shape and speed range are set before Run starts it.
        var ps = Make("Seeded", play: false);
        ps.useAutoRandomSeed = false;
        ps.randomSeed = seed;
        ps.shape.shapeType = ParticleSystemShapeType.Sphere;
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 3f);
        ps.emission.rateOverTime = 20f;
        return ps;
    }

    // A fresh start, half a second of frames, then the world positions.
    static Vector3[] Run(TestHost t, ParticleSystem ps)
    {
        // Clearing matters: particles left from an earlier run would be counted and compared along
        // with the new ones.
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        ps.Play();
        t.Frame(16);
        var data = new ParticleRenderData[ps.particleCount];
        ps.GetRenderData(data);
        return data.Select(d => d.position).ToArray();
    }

    [Fact]
    public void FixedSeedReplaysTheSameParticlesOnEveryStart()
    {
        using var t = Host();
        var ps = Seeded(42);
        var first = Run(t, ps);
        var again = Run(t, ps);
        var other = Run(t, Seeded(43));
        // 20 per second over 16 frames of 1/32 s.
        Assert.Equal(10, first.Length);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);

        // With automatic seeding on, the fixed seed of 42 no longer decides the particles, so the
        // run differs.
        ps.useAutoRandomSeed = true;
        Assert.NotEqual(first, Run(t, ps));
    }

    [Fact]
    public void SimulateFastForwardsChildrenAndLeavesThemPaused()
    {
        using var t = Host();
        var parent = Make("Parent", play: false);
        var child = Make("Child", play: false, parent: parent.transform);
        parent.emission.rateOverTime = 10f;
        child.emission.SetBursts([new ParticleSystem.Burst(0f, 3)]);

        // By default Simulate restarts and includes children: one second at 10 per second gives
        // the parent 10, and the child's burst gives 3.
        parent.Simulate(1f);
        Assert.Equal(10, parent.particleCount);
        Assert.Equal(3, child.particleCount);
        Assert.True(parent.isPaused && child.isPaused);
        Assert.Equal(1f, parent.time, 4);
        t.Frame(10);
        Assert.Equal(10, parent.particleCount); // paused: nothing moves or emits

        // Without a restart the time goes on from 1 s to 1.5 s, adding 5 to the 10. The next call
        // restarts, drops those 15 and emits 0.2 s worth, 2.
        parent.Simulate(0.5f, withChildren: false, restart: false);
        Assert.Equal(15, parent.particleCount);
        parent.Simulate(0.2f);
        Assert.Equal(2, parent.particleCount);

        // Only the parent resumes here, whereas Stop below reaches the child through its default
        // argument.
        parent.Play(withChildren: false);
        Assert.True(parent.isPlaying);
        Assert.True(child.isPaused);
        parent.Stop();
        Assert.True(child.isStopped);
    }

    [Fact]
    public void RunningSystemsDoNotAllocate()
    {
        using var t = Host();
        var ps = Make(lifetime: 0.5f);
        ps.main.loop = true;
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(1f, 2f);
        ps.main.gravityModifier = 1f;
        ps.emission.rateOverTime = 200f;
        // Zero cycles repeat the burst every 0.5 s, so bursts, deaths and the steady rate all
        // happen inside the measured loop.
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 30, 0, 0.5f)]);
        ps.colorOverLifetime.enabled = true;
        ps.sizeOverLifetime.enabled = true;
        var data = new ParticleRenderData[512];
        t.Frame(); // the clock's frame delta is what each step advances by
        // Two seconds of warm-up, one whole cycle, so first-use allocations and buffer growth fall
        // outside the measurement.
        for (int i = 0; i < 64; i++) { t.Rt.Particles.Step(); ps.GetRenderData(data); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 640 steps are 20 s, ten cycles of 2 s, so loop restarts are measured too.
        for (int i = 0; i < 640; i++)
        {
            t.Rt.Particles.Step();
            ps.GetRenderData(data);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against passing with an idle system, which would allocate nothing either.
        Assert.True(ps.particleCount > 50);
    }

    [Theory]
    [InlineData(ParticleSystemSimulationSpace.Local, 10f)]
    [InlineData(ParticleSystemSimulationSpace.World, 0f)]
    public void LocalParticlesFollowTheEmitterAndWorldOnesStayBehind(ParticleSystemSimulationSpace space, float expectedX)
    {
        using var t = Host();
        var ps = Make();
        ps.main.simulationSpace = space;
        ps.main.scalingMode = ParticleSystemScalingMode.Hierarchy;
        // Without a shape the particle starts at the emitter's own origin, so its x is exactly the
        // emitter's at emission or now.
        ps.shape.enabled = false;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 1)]);
        t.Frame();
        // The emitter moves after emission and no frame follows, so GetRenderData itself must
        // apply the current transform to local particles.
        ps.transform.position = new Vector3(10f, 0f, 0f);
        var data = new ParticleRenderData[4];
        Assert.Equal(1, ps.GetRenderData(data));
        Assert.Equal(expectedX, data[0].position.X, 4);
    }

    [Fact]
    public void HierarchyScaleGrowsSizeAndColourFollowsTheLifetimeGradient()
    {
        using var t = Host();
        var root = new GameObject("Root");
        // Hierarchy scaling includes the parent's scale: 0.5 times 2 gives the size of 1 checked
        // below.
        root.transform.localScale = new Vector3(2f, 2f, 2f);
        var ps = Make(lifetime: 1f, parent: root.transform);
        ps.main.scalingMode = ParticleSystemScalingMode.Hierarchy;
        ps.main.startSize = 0.5f;
        var fade = new Gradient();
        fade.SetKeys([new GradientColorKey(Color.white, 0f), new GradientColorKey(Color.white, 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        ps.colorOverLifetime.enabled = true;
        ps.colorOverLifetime.color = fade;
        ps.emission.SetBursts([new ParticleSystem.Burst(0f, 1)]);
        // Half of the one-second lifetime, where the alpha keys going from 1 to 0 give 0.5.
        t.Frame(16);
        var data = new ParticleRenderData[1];
        ps.GetRenderData(data);
        Assert.Equal(1f, data[0].size, 4);
        Assert.Equal(0.5f, data[0].color.a, 2);
    }
}
