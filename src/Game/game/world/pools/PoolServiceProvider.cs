using BRASK.Common.Pools;
using Brask.Lattice.Weave;

/// <summary>
/// A scene component that owns pools of template copies, keyed by template id. Idle copies wait inactive under
/// a holder object below this one; taken copies live under the gameplay parent. Demand is learnt per frame:
/// each pool's idle stock is topped up toward the largest number of copies asked of it within one frame,
/// at most <see cref="updateCapacityMaxInstancesPerFrame"/> new copies per pool per frame.
/// </summary>
public abstract class PoolServiceProvider : MonoBehaviour, IPoolServiceProvider
{
    /// <summary>The pools to create when the service is initialised.</summary>
    public PoolInitSettings[] poolInitSettings = [];

    /// <summary>The most copies one pool may gain in one frame's top-up.</summary>
    public int updateCapacityMaxInstancesPerFrame = 2;

    protected readonly Dictionary<int, GameObjectPool> entityPools = new();
    protected Transform? poolsParent;
    protected Transform? outOfPoolParent;
    protected ISettingsDatabase? settingsDatabase;
    protected IPoolsSystem? poolsSystem;
    readonly Dictionary<int, int> frameRequests = new();
    readonly Dictionary<int, int> minCapacityCounts = new();

    /// <summary>True once the start-up pools exist.</summary>
    protected bool isReady { get; private set; }

    /// <summary>Where idle copies wait (after <see cref="Populate"/>).</summary>
    public Transform? PoolsParent => poolsParent;

    /// <summary>The pool of a template id, or null.</summary>
    public GameObjectPool? GetPool(int prefabId) => entityPools.TryGetValue(prefabId, out var pool) ? pool : null;

    protected override void Awake()
    {
        settingsDatabase = DependencyInjector.instance.GetDependency(typeof(ISettingsDatabase), false) as ISettingsDatabase;
        poolsSystem = DependencyInjector.instance.GetDependency(typeof(IPoolsSystem), false) as IPoolsSystem;
    }

    /// <summary>Counts the request, then takes a copy (a new one at once when none is idle); null without a template.</summary>
    public virtual GameObject? GetFromPool(int prefabId)
    {
        frameRequests.TryGetValue(prefabId, out int n);
        frameRequests[prefabId] = n + 1;
        return GetOrCreatePool(prefabId)?.GetFromPool();
    }

    /// <summary>Parks the copy in its template's pool, creating the pool first when it has none.</summary>
    public virtual void ReturnToPool(int prefabId, GameObject? pooledGameObject)
    {
        if (!EngineObject.Exists(pooledGameObject)) return;
        var pool = GetOrCreatePool(prefabId);
        if (pool is not null)
        {
            pool.ReturnToPool(pooledGameObject);
            return;
        }
        // No template to pool it with: keep it out of play at least.
        pooledGameObject!.transform.SetParent(poolsParent, true);
        pooledGameObject.SetActive(false);
    }

    /// <summary>Grows each pool until it has made at least the count; a pool made here starts with one copy.</summary>
    public virtual void EnsureCapacity(Dictionary<int, int> prefabIDsWithCounts)
    {
        if (prefabIDsWithCounts is null) return;
        foreach (var (prefabId, count) in prefabIDsWithCounts)
        {
            var pool = GetOrCreatePool(prefabId);
            if (pool is null) continue;
            int missing = count - pool.instantiatedObjectsCount;
            if (missing > 0) pool.Expand(missing);
        }
    }

    protected override void Update()
    {
        foreach (var (prefabId, count) in frameRequests)
        {
            minCapacityCounts.TryGetValue(prefabId, out int min);
            if (count > min) minCapacityCounts[prefabId] = count;
        }
        frameRequests.Clear();
        foreach (var (prefabId, pool) in entityPools)
        {
            if (!minCapacityCounts.TryGetValue(prefabId, out int min)) continue;
            int n = Math.Min(min - pool.poolSize, updateCapacityMaxInstancesPerFrame);
            if (n > 0) pool.Expand(n);
        }
    }

    /// <summary>The pool of the id, or a new one with one copy; null when the id names no template.</summary>
    protected GameObjectPool? GetOrCreatePool(int prefabId) =>
        entityPools.TryGetValue(prefabId, out var pool) ? pool : CreatePoolObject(prefabId, 1);

    /// <summary>Creates (or replaces) the pool of a template id with <paramref name="size"/> idle copies; null without a template.</summary>
    protected virtual GameObjectPool? CreatePoolObject(int prefabId, int size)
    {
        var template = settingsDatabase?.Get<PrefabSetting>(prefabId)?.Prefab;
        if (template is null) return null;
        var pool = new GameObjectPool(poolsParent, outOfPoolParent, template, size);
        pool.Expand(size);
        entityPools[prefabId] = pool;
        return pool;
    }

    /// <summary>Creates the holder of idle copies, finds the gameplay parent and creates the start-up pools.</summary>
    protected void Populate()
    {
        var holder = new GameObject(GetType().Name);
        holder.transform.SetParent(transform, false);
        holder.SetActive(false);
        poolsParent = holder.transform;
        outOfPoolParent = EngineObject.FindFirstObjectOfType<GameplayParent>(true)?.transform;
        for (int i = 0; i < poolInitSettings.Length; i++)
        {
            var init = poolInitSettings[i];
            if (init is null || init.PrefabId == 0 || entityPools.ContainsKey(init.PrefabId) || !init.ProcessConditions()) continue;
            CreatePoolObject(init.PrefabId, init.GetSize());
        }
        isReady = true;
    }
}
