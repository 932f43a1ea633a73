/// <summary>What the three states of one spawner share: the record, the latest spawned group and its shoal.</summary>
public sealed class SharedSpawnerData
{
    public SharedSpawnerData(EnemySpawnerData enemySpawnerData) => EnemySpawnerData = enemySpawnerData;

    /// <summary>The objects spawned by the latest active phase (taken over by the alive state).</summary>
    public List<GameObject> SpawnedObjects { get; } = new();

    /// <summary>The current group's shoal; none when it has none or its object was destroyed.</summary>
    public Shoal? Shoal
    {
        get => EngineObject.Exists(m_shoal) ? m_shoal : null;
        set => m_shoal = value;
    }

    Shoal? m_shoal;

    /// <summary>The spawner's record.</summary>
    public EnemySpawnerData EnemySpawnerData { get; }

    /// <summary>True while the spawner is in its alive state.</summary>
    public bool isAlive;
}
