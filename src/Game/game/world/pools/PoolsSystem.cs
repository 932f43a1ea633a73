/*
 * Routes pool requests by id to the provider registered under it, holding references only, while
 * the providers own the pools and copies. Providers add themselves in Awake and remove themselves
 * on destruction. Lookups for an id without a service return false or do nothing rather than
 * throw.
 */
using BRASK.SKR.Systems;

/// <summary>
/// The run's pool registry: one service per <see cref="PoolEntityID"/>. Services register when their scene
/// object is created; initialising the system initialises those already registered, and a later one is
/// initialised as it registers.
/// </summary>
public sealed class PoolsSystem : InjectedSystem, IPoolsSystem
{
    readonly Dictionary<PoolEntityID, IPoolService> poolServices = new();

    protected override void OnInitialize()
    {
        foreach (var service in poolServices.Values) service.InitialiseService();
    }

    protected override void OnDeinitialize() => poolServices.Clear();

    public void RegisterPoolService(PoolEntityID id, IPoolService? service)
    {
        if (service is null || poolServices.ContainsKey(id)) return;
        // Initialising comes before the add, so the service cannot be found through this registry
        // until its start-up pools exist.
        if (IsInitialized) service.InitialiseService();
        poolServices.Add(id, service);
    }

    public void UnregisterPoolService(PoolEntityID id) => poolServices.Remove(id);

    public bool TryGetFromPool(PoolEntityID id, int prefabId, out GameObject? pooledObject)
    {
        pooledObject = null;
        if (prefabId == 0) return false;
        // Before Populate has run, a provider has no holder or gameplay parent to give a new pool,
        // so an unready service is not asked.
        if (!poolServices.TryGetValue(id, out var service) || !service.IsReady) return false;
        pooledObject = service.GetFromPool(prefabId);
        return EngineObject.Exists(pooledObject);
    }

    public bool TryReturnToPool(PoolEntityID id, int prefabId, GameObject? pooledObject)
    {
        if (!poolServices.TryGetValue(id, out var service)) return false;
        service.ReturnToPool(prefabId, pooledObject);
        // True means a service received the call, even if it ignored a missing copy.
        return true;
    }

    public bool TryGetPool(PoolEntityID id, out IPoolService? service)
    {
        bool found = poolServices.TryGetValue(id, out var s);
        service = s;
        return found;
    }

    public void EnsureCapacity(PoolEntityID id, Dictionary<int, int> prefabIDsWithCounts)
    {
        if (poolServices.TryGetValue(id, out var service)) service.EnsureCapacity(prefabIDsWithCounts);
    }
}
