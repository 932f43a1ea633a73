/// <summary>The run's pools of creatures and other bodies, registered as the <see cref="PoolEntityID.Entities"/> service.</summary>
public sealed class EntityPoolManager : PoolServiceProvider, IPoolService
{
    public bool IsReady => isReady;

    protected override void Awake()
    {
        base.Awake();
        poolsSystem?.RegisterPoolService(PoolEntityID.Entities, this);
    }

    protected override void OnDestroy() => poolsSystem?.UnregisterPoolService(PoolEntityID.Entities);

    public void InitialiseService()
    {
        if (!isReady) Populate();
    }
}
