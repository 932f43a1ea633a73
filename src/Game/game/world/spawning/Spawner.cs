/// <summary>
/// One enemy spawner of a run: its record, its path and its machine over the waiting, active and alive states.
/// It starts in the active state, without a wait.
/// </summary>
public sealed class Spawner
{
    readonly SharedSpawnerData sharedSpawnerData;
    readonly GameplayStateMachine stateMachine = new();
    readonly Spline? path;

    public Spawner(EnemySpawnerData enemySpawnerData, Spline? path)
    {
        sharedSpawnerData = new SharedSpawnerData(enemySpawnerData);
        this.path = path;
    }

    public SharedSpawnerData SharedSpawnerData => sharedSpawnerData;

    public GameplayStateMachine StateMachine => stateMachine;

    /// <summary>The level path closest to the spawner, or none.</summary>
    public Spline? Path => path;

    public WaitingSpawnerState? Waiting { get; private set; }

    public ActiveSpawnerState? Active { get; private set; }

    public AliveSpawnerState? AliveState { get; private set; }

    /// <summary>Whether the spawner exists in this session.</summary>
    public bool CanSpawnThisSession() => sharedSpawnerData.EnemySpawnerData.Behaviour.CanSpawnThisSession;

    /// <summary>Builds the states and their transitions and enters the active state.</summary>
    public void OnAwake(SpawnerSettings? spawnerSettings, IPoolsSystem? poolsSystem, ISessionSystem? sessionSystem, ISessionReferences? sessionReferences)
    {
        var waiting = new WaitingSpawnerState(sharedSpawnerData.EnemySpawnerData, sessionSystem);
        var active = new ActiveSpawnerState(sharedSpawnerData, spawnerSettings, poolsSystem, sessionSystem, sessionReferences, path);
        var alive = new AliveSpawnerState(sharedSpawnerData, spawnerSettings, poolsSystem, sessionSystem, sessionReferences, path);
        waiting.Transitions.Add(new Transition(active, () => waiting.WaitTime <= Time.time));
        active.Transitions.Add(new Transition(alive, () => active.Spawned));
        alive.Transitions.Add(new Transition(waiting, () => !alive.Alive));
        alive.Transitions.Add(new Transition(active, () => alive.Culled));
        Waiting = waiting;
        Active = active;
        AliveState = alive;
        stateMachine.Transition(active);
    }

    /// <summary>One tick of the spawner's machine.</summary>
    public void OnUpdate() => stateMachine.Update();
}
