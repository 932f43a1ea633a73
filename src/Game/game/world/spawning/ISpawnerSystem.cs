using BRASK.SKR.Systems;

/// <summary>The system that starts a run's world: the player's shark at its spawner and the level's spawners.</summary>
public interface ISpawnerSystem : IInjectedSystem
{
    /// <summary>Template id → how many creatures the spawners around the player's spawn point need (set on initialise).</summary>
    Dictionary<int, int> InitialPoolsCapacity { get; }
}
