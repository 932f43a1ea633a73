/*
 * Checks the object pools through their counters, their reuse order and the state of parked
 * objects. The first two tests use CountingPool, a plain pool of empty items that records how
 * often its take and return reactions run. The last two use pools of scene objects and components,
 * which need a TestRuntime before any object is made. In all of them a take from an empty pool
 * creates an object and counts as a miss.
 */
using BRASK.Common.Pools;

namespace Deepbite.Game.Tests.Common;

public class PoolTests
{
    /// <summary>
    /// Has no state, so the tests can tell items apart by reference alone.
    /// </summary>
    sealed class Item
    {
    }

    /// <summary>
    /// Counts the calls of the two hooks, which shows whether the base pool runs them for new,
    /// prefilled and rejected objects.
    /// </summary>
    sealed class CountingPool : GenericPool<Item>
    {
        public int Returns;
        public int Takes;
        protected override void OnReturnToPool(Item obj) => Returns++;
        protected override void OnGetFromPool(Item obj) => Takes++;
    }

    [Fact]
    public void MissesCreateObjectsAndExpandPrefills()
    {
        var pool = new CountingPool();
        Assert.Equal((0, 0, 0), (pool.poolSize, pool.instantiatedObjectsCount, pool.cacheMissesCount));

        pool.GetFromPool();
        Assert.Equal((1, 1), (pool.instantiatedObjectsCount, pool.cacheMissesCount));

        var fresh = new CountingPool();
        // Prefilled objects count as instantiated but not as misses, so three takes leave the miss
        // count at 0 and the fourth raises it to 1.
        fresh.Expand(3);
        Assert.Equal(3, fresh.poolSize);
        for (int i = 0; i < 3; i++) fresh.GetFromPool();
        Assert.Equal((3, 0), (fresh.instantiatedObjectsCount, fresh.cacheMissesCount));
        fresh.GetFromPool();
        Assert.Equal((4, 1), (fresh.instantiatedObjectsCount, fresh.cacheMissesCount));
        Assert.Equal(4, fresh.Takes);     // new objects get the take reaction too
        Assert.Equal(3, fresh.Returns);   // Expand parks through the return reaction

        // Zero and negative counts create nothing and do not throw.
        fresh.Expand(0);
        fresh.Expand(-2);
        Assert.Equal(4, fresh.instantiatedObjectsCount);
    }

    [Fact]
    public void ReturnsAreReusedLastInFirstOutAndNeverTwice()
    {
        var pool = new CountingPool();
        var a = new Item();
        var b = new Item();
        pool.ReturnToPool(a);
        pool.ReturnToPool(b);
        pool.ReturnToPool(b);    // a double return is ignored
        pool.ReturnToPool(null); // nothing changes
        Assert.Equal(2, pool.poolSize);
        Assert.Equal(2, pool.Returns);

        Assert.Same(b, pool.GetFromPool());
        Assert.Same(a, pool.GetFromPool());
        Assert.NotSame(a, pool.GetFromPool());
        // The two items came from outside, so the single creation and miss belong to the third
        // take, made when the pool was empty again.
        Assert.Equal((1, 1), (pool.instantiatedObjectsCount, pool.cacheMissesCount));
    }

    [Fact]
    public void SceneObjectPoolParksInactiveAtTheOriginAndHandsOutActive()
    {
        using var rt = new TestRuntime();
        var parked = new GameObject("Parked").transform;
        // Moved away from the world origin so that the check of localPosition means the parent's
        // origin: a parked object ends up at (100, 0, 0) in the world.
        parked.position = new Vector3(100f, 0f, 0f);
        var live = new GameObject("Live").transform;
        var template = new GameObject("Fish");
        var pool = new GameObjectPool(parked, live, template);

        var missed = pool.GetFromPool(); // a miss goes straight out
        Assert.True(missed.activeSelf);
        Assert.Same(live, missed.transform.parent);

        missed.transform.position = new Vector3(3f, 4f, 5f);
        pool.ReturnToPool(missed);
        Assert.False(missed.activeSelf);
        Assert.Same(parked, missed.transform.parent);
        Assert.Equal(Vector3.Zero, missed.transform.localPosition);
        Assert.Equal(Quaternion.Identity, missed.transform.localRotation);

        pool.Expand(2);
        // Two new objects join the one returned above; Expand adds to what is parked and does not
        // fill up to a total.
        Assert.Equal(3, pool.poolSize);
        var taken = pool.GetFromPool();
        Assert.True(taken.activeSelf);
        Assert.Same(live, taken.transform.parent);
        Assert.NotSame(template, taken);
    }

    [Fact]
    public void ComponentPoolKeepsTheActiveFlagAndDestroyedObjectsAreDropped()
    {
        using var rt = new TestRuntime();
        var parked = new GameObject("Bars").transform;
        var template = new GameObject("Bar").AddComponent<RoutineRunner>();
        var pool = new ComponentPool<RoutineRunner>(parked, template);

        var bar = pool.GetFromPool();
        // The caller hides the bar itself, and the return must leave that flag alone while still
        // resetting parent and position.
        bar.gameObject.SetActive(false);
        bar.transform.localPosition = new Vector3(1f, 2f, 3f);
        pool.ReturnToPool(bar);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Same(parked, bar.transform.parent);
        Assert.Equal(Vector3.Zero, bar.transform.localPosition);

        // Destroyed while parked, so the pool still holds a dead reference. The next take has to
        // discard it and create a replacement, which is the second miss.
        EngineObject.DestroyImmediate(bar.gameObject);
        var next = pool.GetFromPool();
        Assert.NotSame(bar, next);
        Assert.False(next.IsDestroyed);
        Assert.Equal(2, pool.cacheMissesCount);
    }
}
