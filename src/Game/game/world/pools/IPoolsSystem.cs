using BRASK.SKR.Systems;

/// <summary>The run's registry of pool services: creatures and bodies under <see cref="PoolEntityID.Entities"/>, effects under <see cref="PoolEntityID.Particles"/>.</summary>
public interface IPoolsSystem : IInjectedSystem
{
    /// <summary>Registers a service (the first of an id stays); initialises it first when the system already runs.</summary>
    void RegisterPoolService(PoolEntityID id, IPoolService? service);

    /// <summary>Removes the id's service, whichever it is.</summary>
    void UnregisterPoolService(PoolEntityID id);

    /// <summary>A copy from the id's service; false for template id 0, no service, a service not ready or no copy.</summary>
    bool TryGetFromPool(PoolEntityID id, int prefabId, out GameObject? pooledObject);

    /// <summary>Hands a copy back to the id's service; false when there is none.</summary>
    bool TryReturnToPool(PoolEntityID id, int prefabId, GameObject? pooledObject);

    /// <summary>The id's service.</summary>
    bool TryGetPool(PoolEntityID id, out IPoolService? service);

    /// <summary>Forwards to the id's service, when there is one.</summary>
    void EnsureCapacity(PoolEntityID id, Dictionary<int, int> prefabIDsWithCounts);
}
