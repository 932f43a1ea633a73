/*
 * Pins down how the pools system and its services hand out, take back and restock copies. A
 * request names a service by PoolEntityID and a pool by settings id; the system finds the service,
 * and the service finds the pool. The tests check three figures on a pool: the copies ever made,
 * those idle now and the takes that found none idle. Restocking happens as frames run, so tests
 * that need exact counts control when a frame passes.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

[Collection(WeaveCollection.Name)]
public sealed class PoolTests : IDisposable
{
    readonly SpawnHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// For takes that must succeed; refusals are tested by calling TryGetFromPool directly.
    /// </summary>
    GameObject? Take(int id)
    {
        Assert.True(_h.Pools.TryGetFromPool(PoolEntityID.Entities, id, out var go));
        return go;
    }

    [Fact]
    public void AFrameOfDemandIsLearntAndTheIdleStockRebuiltTwoAtATime()
    {
        var taken = new[] { Take(SpawnHost.FishA), Take(SpawnHost.FishA), Take(SpawnHost.FishA) };
        var pool = _h.EntityPools.GetPool(SpawnHost.FishA)!;
        // The pool was made with one copy; the next two takes each missed and made one at once.
        Assert.Equal(3, pool.instantiatedObjectsCount);
        Assert.Equal(2, pool.cacheMissesCount);
        Assert.All(taken, t => Assert.True(t!.activeSelf));
        // A copy in use sits under the GameplayParent object and an idle one under PoolsParent, as
        // the end of this test shows.
        Assert.Same(EngineObject.FindFirstObjectOfType<GameplayParent>()!.transform, taken[0]!.transform.parent);

        int[] idle = new int[4];
        for (int i = 0; i < idle.Length; i++)
        {
            _h.Frame(1);
            // Read after each frame to record the restocking step by step.
            idle[i] = pool.poolSize;
        }
        // Three copies were taken in one frame, so three are wanted idle: two are made in the
        // first frame and the last in the second, after which the stock stays level.
        Assert.Equal([2, 3, 3, 3], idle);
        // Three copies in use plus three idle.
        Assert.Equal(6, pool.instantiatedObjectsCount);

        _h.Pools.TryReturnToPool(PoolEntityID.Entities, SpawnHost.FishA, taken[0]);
        _h.Pools.TryReturnToPool(PoolEntityID.Entities, SpawnHost.FishA, taken[0]); // already idle: ignored
        Assert.Equal(4, pool.poolSize);
        Assert.False(taken[0]!.activeSelf);
        Assert.Same(_h.EntityPools.PoolsParent, taken[0]!.transform.parent);
    }

    [Fact]
    public void EnsureCapacityCountsCopiesEverMadeNotIdleOnes()
    {
        // Asks for four copies of FishB, whose pool no take has touched yet.
        var counts = new Dictionary<int, int> { [SpawnHost.FishB] = 4 };
        _h.Pools.EnsureCapacity(PoolEntityID.Entities, counts);
        var pool = _h.EntityPools.GetPool(SpawnHost.FishB)!;
        Assert.Equal(4, pool.instantiatedObjectsCount);
        Assert.Equal(4, pool.poolSize);
        // Empties the idle stock exactly. No frame runs afterwards, so nothing is restocked before
        // the next call.
        for (int i = 0; i < 4; i++) Take(SpawnHost.FishB);
        _h.Pools.EnsureCapacity(PoolEntityID.Entities, counts);
        // Four copies have been made already, so the second request adds none although all of them
        // are in use.
        Assert.Equal(4, pool.instantiatedObjectsCount);
        Assert.Equal(0, pool.cacheMissesCount);
    }

    [Fact]
    public void TakesAreRefusedWithoutAnIdOrAServiceOrATemplate()
    {
        // Id 0 means no setting; the take fails and hands back null.
        Assert.False(_h.Pools.TryGetFromPool(PoolEntityID.Entities, 0, out var none));
        Assert.Null(none);
        Assert.Null(_h.EntityPools.GetPool(0));
        // The host sets up only an entity service, so the id is valid but no service answers for
        // particles.
        Assert.False(_h.Pools.TryGetFromPool(PoolEntityID.Particles, SpawnHost.FishA, out _));
        // This setting exists but names no prefab, so there is nothing to copy.
        Assert.False(_h.Pools.TryGetFromPool(PoolEntityID.Entities, SpawnHost.NoTemplate, out _));
        Assert.False(_h.Pools.TryReturnToPool(PoolEntityID.Particles, SpawnHost.FishA, null));
    }

    [Fact]
    public void TheFirstServiceOfAnIdStaysAndALateOneIsInitialisedAsItRegisters()
    {
        // A second service under an id already taken is not registered, and therefore never
        // becomes ready.
        var second = new GameObject("More pools").AddComponent<EntityPoolManager>();
        Assert.True(_h.Pools.TryGetPool(PoolEntityID.Entities, out var service));
        Assert.Same(_h.EntityPools, service);
        Assert.False(second.IsReady);

        var particles = new GameObject("Particles").AddComponent<ParticlePoolManager>();
        // The pools system was initialised earlier by the host, so this service is made ready
        // during AddComponent.
        Assert.True(particles.IsReady);
        Assert.NotNull(particles.ParticleSpawnHandler);
        EngineObject.Destroy(particles.gameObject);
        // Destruction is completed by running a frame; only then is the service expected to be
        // gone from the system.
        _h.Frame(1);
        Assert.False(_h.Pools.TryGetPool(PoolEntityID.Particles, out _));
    }

    [Fact]
    public void StartUpPoolsSkipIdZeroAndRepeats()
    {
        var go = new GameObject("Configured");
        // Kept inactive while it is configured, so that the start-up settings are in place before
        // the component wakes.
        go.SetActive(false);
        var provider = go.AddComponent<ParticlePoolManager>();
        provider.poolInitSettings =
        [
            new PoolInitSettings { initialSize = 2 },
            Init(SpawnHost.FishA, 3),
            Init(SpawnHost.FishA, 5),
        ];
        _h.Pools.UnregisterPoolService(PoolEntityID.Particles);
        // Activation is what makes the service build its start-up pools.
        go.SetActive(true);
        Assert.Equal(3, provider.GetPool(SpawnHost.FishA)!.poolSize);
        Assert.Null(provider.GetPool(0));

        static PoolInitSettings Init(int id, int size)
        {
            var s = new PoolInitSettings { initialSize = size };
            // The id is set through the picker, since the entry refers to its setting by
            // reference.
            s.setting.SetAssetId(id);
            return s;
        }
    }
}
