/// <summary>
/// The behaviour flags and conditions of an enemy spawner. On load, a condition whose flag is missing from
/// <see cref="Modifiers"/> is dropped.
/// </summary>
[Serializable]
public sealed class SpawnerBehaviourData : IStoredCallbacks
{
    /// <summary>Which conditions are in use.</summary>
    [Flags]
    public enum ModifierType
    {
        None = 0,
        CanSpawn = 1,
        CanSpawnOnScreen = 2,
        CanSpawnThisSession = 4,
    }

    public ModifierType Modifiers;
    public ISpawnerBehaviourCondition? canSpawn;
    public ISpawnerBehaviourCondition? canSpawnOnScreen;
    public ISpawnerBehaviourCondition? canSpawnThisSession;

    /// <summary>Whether the spawner may spawn now (true without a condition).</summary>
    public bool CanSpawn => canSpawn?.Evaluate() ?? true;

    /// <summary>Whether the spawner may spawn where the camera sees it (false without a condition).</summary>
    public bool CanSpawnOnScreen => canSpawnOnScreen?.Evaluate() ?? false;

    /// <summary>Whether the spawner exists in this session (true without a condition).</summary>
    public bool CanSpawnThisSession => canSpawnThisSession?.Evaluate() ?? true;

    /// <summary>A copy of the record (the conditions are shared).</summary>
    public SpawnerBehaviourData Copy() => (SpawnerBehaviourData)MemberwiseClone();

    public void OnBeforeSerialize() { }

    /// <summary>Drops every condition whose flag is not set.</summary>
    public void OnAfterDeserialize()
    {
        int mask = (int)Modifiers;
        if (!SpawnerExtensions.HasFlag(mask, (int)ModifierType.CanSpawn)) canSpawn = null;
        if (!SpawnerExtensions.HasFlag(mask, (int)ModifierType.CanSpawnOnScreen)) canSpawnOnScreen = null;
        if (!SpawnerExtensions.HasFlag(mask, (int)ModifierType.CanSpawnThisSession)) canSpawnThisSession = null;
    }

    void IStoredCallbacks.OnAfterLoad() => OnAfterDeserialize();

    void IStoredCallbacks.OnBeforeStore() => OnBeforeSerialize();
}
