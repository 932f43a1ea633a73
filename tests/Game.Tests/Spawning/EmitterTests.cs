/*
 * Follows pooled particle effects through spawning, scaling, ending and reuse. ParticlePoolManager
 * hands out an Emitter for a settings id; the tests then run frames on the SpawnHost and check the
 * emitter's state and geometry. One template, Spark, serves three settings that differ only in
 * their scale, so differences in geometry come from the scaling. An emitter goes from Alive to
 * Dying to Dead, and a dead one is inactive and may be handed out again.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

[Collection(WeaveCollection.Name)]
public sealed class EmitterTests : IDisposable
{
    /// <summary>
    /// These must match the assetId values in the settings JSON passed to the host below.
    /// </summary>
    const int Half = 90, Unscaled = 91, ZeroScale = 92;

    /// <summary>
    /// The root keeps its Y scale, while the child scales its start size, start speed and local
    /// position. The child's numbers, position 2, size 2 and speed 4, are the base of the expected
    /// values in the tests. Particles live 0.2 seconds, so a fading effect empties soon.
    /// </summary>
    const string Spark = """
        { "components": [
            { "$type": "Emitter" },
            { "$type": "ParticleSystemScaler", "m_scaleTransformY": false },
            { "$type": "ParticleSystem", "main": { "duration": 2, "startSize": { "mode": "Constant", "constantMax": 1 }, "startLifetime": { "mode": "Constant", "constantMax": 0.2 } } } ],
          "children": [ { "name": "Sparks", "transform": { "position": [0, 2, 0] }, "components": [
            { "$type": "ParticleSystem", "main": { "startSize": { "mode": "Constant", "constantMax": 2 }, "startSpeed": { "mode": "Constant", "constantMax": 4 }, "startLifetime": { "mode": "Constant", "constantMax": 0.2 } } },
            { "$type": "ParticleSystemScaler", "m_scaleStartSize": true, "m_scaleStartSpeed": true, "m_scaleLocalPosition": true } ] } ] }
        """;

    /// <summary>
    /// Each setting lives 0.5 seconds. ZeroScale leaves desiredScale out on purpose, which gives
    /// the zero that one test is about.
    /// </summary>
    readonly SpawnHost _h = new(
        ("Templates/Spark.json", Spark),
        ("Settings/Half.json", """{ "$type": "ParticleSetting", "assetId": 90, "prefab": { "assetId": "Templates/Spark" }, "lifeTime": 0.5, "desiredScale": 0.5 }"""),
        ("Settings/Unscaled.json", """{ "$type": "ParticleSetting", "assetId": 91, "prefab": { "assetId": "Templates/Spark" }, "lifeTime": 0.5, "desiredScale": 1 }"""),
        ("Settings/ZeroScale.json", """{ "$type": "ParticleSetting", "assetId": 92, "prefab": { "assetId": "Templates/Spark" }, "lifeTime": 0.5 }"""));

    readonly ParticlePoolManager _particles;

    public EmitterTests()
    {
        // Added after the host has initialised its pools system, so this service registers late
        // and must be ready at once.
        _particles = new GameObject("Particles").AddComponent<ParticlePoolManager>();
        _h.Weave.ClearLogs();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// The emitter arrives through a callback, and the check right after the call requires that
    /// callback to have run before SpawnFloating returns.
    /// </summary>
    Emitter Spawn(int id)
    {
        Emitter? spawned = null;
        _particles.SpawnFloating(e => spawned = e, id, new Vector3(1, -5, 0), Quaternion.Identity, Vector3.One);
        Assert.NotNull(spawned);
        return spawned!;
    }

    /// <summary>
    /// Gathers the values that scaling touches into one tuple, so that two spawns can be compared
    /// in a single assertion.
    /// </summary>
    static (Vector3 position, float size, float speed, Vector3 rootScale) Geometry(Emitter e)
    {
        // Index 0 is the system on the root and index 1 the one on the Sparks child.
        var child = e.ParticleSystems[1];
        return (child.transform.localPosition, child.main.startSizeMultiplier, child.main.startSpeedMultiplier, e.transform.localScale);
    }

    [Fact]
    public void AReusedEffectComesBackWithTheSameGeometry()
    {
        var first = Spawn(Half);
        var geometry = Geometry(first);
        // At scale 0.5, size goes from 2 to 1 and speed from 4 to 2, but the local position is
        // divided: 2 / 0.5 = 4.
        Assert.Equal(new Vector3(0, 4, 0), geometry.position);
        Assert.Equal(1f, geometry.size);
        Assert.Equal(2f, geometry.speed);
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), geometry.rootScale); // the root's Y axis does not follow

        // Ended early, then ended by its lifetime: every reuse scales from the made values.
        first.InstaKill();
        Assert.False(first.gameObject.activeSelf);
        var second = Spawn(Half);
        Assert.Same(first, second);
        // Scaling on top of the last result would give a size of 0.5 here instead of 1.
        Assert.Equal(geometry, Geometry(second));

        // About one second of frames, enough for the 0.5 second lifetime and then the 0.2 seconds
        // of the last particles.
        _h.Frame((int)(1f / SpawnHost.Dt));
        Assert.Equal(Emitter.State.Dead, second.CurrentState);
        Assert.False(second.gameObject.activeSelf);
        var third = Spawn(Half);
        Assert.Same(first, third);
        Assert.Equal(geometry, Geometry(third));
        Assert.Empty(_h.Problems());
    }

    [Fact]
    public void ADesiredScaleOfZeroIsTreatedAsOneAndReportedOnce()
    {
        var e = Spawn(ZeroScale);
        Assert.Equal((new Vector3(0, 2, 0), 2f, 4f, Vector3.One), Geometry(e));
        e.InstaKill();
        // The second spawn meets the same zero scale, yet the log must still hold a single
        // problem.
        Spawn(ZeroScale);
        Assert.Single(_h.Problems());

        var plain = Spawn(Unscaled);
        Assert.Equal((new Vector3(0, 2, 0), 2f, 4f, Vector3.One), Geometry(plain));
    }

    [Fact]
    public void AnAttachedEffectFadesWhenItsParentGoesAndAnInfiniteOneLivesUntilAutoKill()
    {
        var holder = new GameObject("Holder");
        Emitter? attached = null;
        _particles.SpawnAttached(e => attached = e, Unscaled, holder.transform, overridePos: new Vector3(0, 1, 0));
        Assert.Same(holder.transform, attached!.transform.parent);
        Assert.Equal(new Vector3(0, 1, 0), attached.transform.localPosition);
        // Detaching the effect stands for the loss of its parent; the emitter notices on the next
        // frame and fades instead of vanishing.
        attached.transform.SetParent(null, true);
        _h.Frame(1);
        Assert.Equal(Emitter.State.Dying, attached.CurrentState);

        Emitter? forever = null;
        _particles.SpawnFloating(e => forever = e, Unscaled, Vector3.Zero, Quaternion.Identity, Vector3.One, infiniteLifetime: true);
        // About two seconds, four times the lifetime in the setting, so only the infinite flag can
        // keep it alive.
        _h.Frame((int)(2f / SpawnHost.Dt));
        Assert.Equal(Emitter.State.Alive, forever!.CurrentState);
        Assert.Equal(Emitter.InfiniteLife, forever.LifeTime);
        forever.AutoKill();
        // AutoKill starts the fade at once, without a frame in between; the emitter is dead only
        // after its particles had time to end.
        Assert.Equal(Emitter.State.Dying, forever.CurrentState);
        _h.Frame((int)(1f / SpawnHost.Dt));
        Assert.Equal(Emitter.State.Dead, forever.CurrentState);
        Assert.False(forever.gameObject.activeSelf);
    }

    [Fact]
    public void ResetRestartsTheSystemsWithoutChangingTheState()
    {
        var e = Spawn(Unscaled);
        // Lets the systems run for a few frames, so Reset has progress to discard.
        _h.Frame(5);
        e.Reset();
        Assert.Equal(Emitter.State.Alive, e.CurrentState);
        Assert.All(e.ParticleSystems, ps =>
        {
            Assert.True(ps.isPlaying);
            Assert.True(ps.emission.enabled);
            Assert.Equal(0, ps.particleCount);
        });
        // Matches the duration of 2 that the template gives the root system.
        Assert.Equal(2f, e.duration);
    }
}
