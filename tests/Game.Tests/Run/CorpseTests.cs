/*
 * Runs a fish's death through GibsController and follows the corpse it takes from the pool until
 * the corpse is handed back. OnePool takes the place of the pool system: it is registered with the
 * injector before the corpse and the fish are built, lends out at most one object at a time and
 * logs what is returned. The test then moves time on by running host frames and reads the fade
 * from the part's material.
 */
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

[Collection(WeaveCollection.Name)]
public sealed class CorpseTests
{
    sealed class OnePool : InjectedSystem, IPoolsSystem
    {
        /// <summary>
        /// The object on offer. A take hands it out and clears the field, so the next take gets
        /// null and false; a return is only logged and doesn't refill it.
        /// </summary>
        public GameObject? Free;
        public readonly List<GameObject?> Returned = new();

        public bool TryGetFromPool(PoolEntityID id, int prefabId, out GameObject? pooledObject)
        {
            pooledObject = Free;
            Free = null;
            return pooledObject is not null;
        }

        public bool TryReturnToPool(PoolEntityID id, int prefabId, GameObject? pooledObject)
        {
            Returned.Add(pooledObject);
            return true;
        }

        public void RegisterPoolService(PoolEntityID id, IPoolService? service) { }
        public void UnregisterPoolService(PoolEntityID id) { }
        public bool TryGetPool(PoolEntityID id, out IPoolService? service) { service = null; return false; }
        public void EnsureCapacity(PoolEntityID id, Dictionary<int, int> prefabIDsWithCounts) { }
        protected override void OnInitialize() { }
        protected override void OnDeinitialize() { }
    }

    [Fact]
    public void A_corpse_fades_over_its_lifetime_and_returns_to_the_pool_once_and_none_is_left_without_a_free_one()
    {
        using var h = new RunTestHost(1.5f, ("Settings/Gibs.json", """{ "$type": "GibsSettings", "assetId": 94 }"""));
        var pools = new OnePool();
        RunTestHost.Injector.RegisterInterfaces(pools);
        var corpseObject = new GameObject("Corpse");
        var part = new GameObject("Part", typeof(Rigidbody), typeof(MeshRenderer));
        part.transform.SetParent(corpseObject.transform, false);
        var corpse = corpseObject.AddComponent<Corpse>();
        pools.Free = corpseObject;
        var fish = new GameObject("Fish", typeof(GibsController));
        fish.transform.position = new Vector3(3f, -2f, 0f);
        var gibs = fish.GetComponent<GibsController>()!;
        gibs.settings.SetAssetId(94);

        gibs.OnDeath(null);
        // The first death emptied the pool, so this one must get by without a corpse and without
        // throwing.
        gibs.OnDeath(null);
        Assert.Equal(new Vector3(3f, -2f, 0f), corpseObject.transform.position);
        // Four frames of 0.25 s make 1 s, where the fade stands at 0.5. The five frames after the
        // check bring the total to 2.25 s, past the end of the fade.
        h.Host.RunFrames(4);
        Assert.Equal(0.5f, part.GetComponent<MeshRenderer>()!.material.GetFloat("_Transparency"), 3);
        h.Host.RunFrames(5);

        Assert.False(corpse.IsFading);
        // Comparing the whole list also pins the count: a second return of the same corpse would
        // add an entry and fail here.
        Assert.Equal([corpseObject], pools.Returned);
    }
}
