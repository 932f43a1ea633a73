/// <summary>A spawner waiting out its respawn time after its group was eaten.</summary>
public sealed class WaitingSpawnerState : IState
{
    readonly List<ITransition> m_transitions = new();
    readonly EnemySpawnerData enemySpawnerData;
    readonly ISessionSystem? sessionSystem;

    public WaitingSpawnerState(EnemySpawnerData enemySpawnerData, ISessionSystem? sessionSystem)
    {
        this.enemySpawnerData = enemySpawnerData;
        this.sessionSystem = sessionSystem;
    }

    /// <summary>Game time (seconds) at which the wait ends.</summary>
    public float WaitTime { get; private set; }

    public List<ITransition> Transitions => m_transitions;

    public void Enter() => WaitTime = enemySpawnerData.GetData(sessionSystem?.GrowthBand ?? 0).RespawnTime + Time.time;

    public void Update() { }

    public void Exit() { }
}
