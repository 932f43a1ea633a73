using BRASK.SKR.Systems;
using Brask.Lattice.Weave;

/// <summary>
/// Starts a run in a scene opened on its own (the spawner test scene): builds the settings database, the update
/// loop, the save system and the run's pools, references, spawner and session systems when none are registered,
/// in the gameplay director's order, then initialises them once every object of the scene exists and pre-fills
/// the entity pool with the spawner system's needs. Under the real directors it finds its systems registered
/// and does nothing.
/// </summary>
[ExecutionOrder(-1000)]
public sealed class SpawnTestRun : MonoBehaviour
{
    readonly List<IInjectedSystem> m_created = new();

    protected override void Awake()
    {
        var injector = DependencyInjector.instance;
        if (injector.HasDependency<ISpawnerSystem>()) return;
        var database = injector.GetDependency(typeof(ISettingsDatabase), false) as ISettingsDatabase;
        if (database is null)
        {
            var loaded = new SettingsDatabase();
            loaded.Load();
            injector.RegisterInterfaces(loaded);
            database = loaded;
        }
        // Services a lone scene has no use for (server, online session, level select, hunger, app state) stay absent.
        var update = Find<IUpdateSystem>() ?? Add(new UpdateSystem());
        var save = Find<ISaveSystem>() ?? Add(new SaveSystem(database, null, null, update));
        if (Find<IPoolsSystem>() is null) Add(new PoolsSystem());
        var references = Find<ISessionReferences>() ?? Add(new SessionReferences((BRASK.SKR.UI.ILevelSelectDataManager?)null));
        Add(new SpawnerSystem(database, save, references, null));
        if (Find<ISessionSystem>() is null) Add(new SessionSystem(references, database, null, save, null));
    }

    static T? Find<T>() where T : class => DependencyInjector.instance.GetDependency(typeof(T), false) as T;

    T Add<T>(T system) where T : IInjectedSystem
    {
        DependencyInjector.instance.RegisterInterfaces(system);
        m_created.Add(system);
        return system;
    }

    protected override void Start()
    {
        for (int i = 0; i < m_created.Count; i++) m_created[i].Initialize();
        if (DependencyInjector.instance.GetDependency(typeof(IPoolsSystem), false) is IPoolsSystem pools
            && DependencyInjector.instance.GetDependency(typeof(ISpawnerSystem), false) is ISpawnerSystem spawner)
            pools.EnsureCapacity(PoolEntityID.Entities, spawner.InitialPoolsCapacity);
    }

    protected override void OnDestroy()
    {
        for (int i = m_created.Count - 1; i >= 0; i--)
        {
            m_created[i].Deinitialize();
            DependencyInjector.instance.DeRegisterInterfaces(m_created[i]);
        }
        m_created.Clear();
    }
}
