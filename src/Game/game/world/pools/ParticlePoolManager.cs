/// <summary>The run's pools of particle effects, registered as the <see cref="PoolEntityID.Particles"/> service.</summary>
public sealed class ParticlePoolManager : PoolServiceProvider, IPoolService, IParticleService
{
    /// <summary>Receives the emitter of a spawned effect.</summary>
    public delegate void EmitterDelegateEvent(Emitter emitter);

    /// <summary>Places, scales and switches on taken copies (made by <see cref="InitialiseService"/>).</summary>
    public ParticleSpawnHandler? ParticleSpawnHandler { get; private set; }

    public bool IsReady => isReady;

    protected override void Awake()
    {
        // The base call must come first because it resolves poolsSystem. If that system is already
        // initialised and the id is free, registering runs InitialiseService before Awake returns.
        base.Awake();
        poolsSystem?.RegisterPoolService(PoolEntityID.Particles, this);
    }

    protected override void OnDestroy()
    {
        ParticleSpawnHandler = null;
        poolsSystem?.UnregisterPoolService(PoolEntityID.Particles);
    }

    public void InitialiseService()
    {
        // Populate adds a holder object each time it runs, so isReady limits it to one run, while
        // the spawn handler is replaced on every call.
        if (!isReady) Populate();
        ParticleSpawnHandler = new ParticleSpawnHandler();
    }

    public void SpawnAttached(EmitterDelegateEvent? callback, int prefabId, Transform? attachedParent,
        Vector3? overridePos = null, Quaternion? overrideRot = null, Vector3? overrideScale = null, bool infiniteLifetime = false)
    {
        // Taking the copy also counts toward this frame's demand, from which Update tops up the
        // idle stock.
        var copy = GetFromPool(prefabId);
        var setting = settingsDatabase?.Get<ParticleSetting>(prefabId);
        if (setting is null) return;
        ParticleSpawnHandler?.SpawnAttached(callback, copy, attachedParent, overridePos, overrideRot, overrideScale, setting, infiniteLifetime);
    }

    public void SpawnFloating(EmitterDelegateEvent? callback, int prefabId, Vector3 pos, Quaternion rot, Vector3 scale, bool infiniteLifetime = false)
    {
        var copy = GetFromPool(prefabId);
        // The same id keys both the pool and the setting; without a ParticleSetting under it, the
        // callback is not invoked.
        var setting = settingsDatabase?.Get<ParticleSetting>(prefabId);
        if (setting is null) return;
        ParticleSpawnHandler?.SpawnFloating(callback, copy, pos, rot, scale, setting, infiniteLifetime);
    }

    public void ReleaseObject(int prefabId, GameObject? emitterGameObject)
    {
        if (!EngineObject.Exists(emitterGameObject)) return;
        emitterGameObject!.SetActive(false);
        // An id that has no pool yet gets one made here; if it names no template either, the copy
        // is only parked under poolsParent.
        ReturnToPool(prefabId, emitterGameObject);
    }
}
