using System.Collections;

/// <summary>
/// The spawn state of a pooled creature and its kill and cull notices. A spawner writes the template id, the
/// shoal and the AI overrides; <see cref="OnSpawned"/> records the home position and resets every resettable
/// component on the object and its active children (found once, at creation). Each life starts from a clean
/// spawn state: <see cref="ClearSpawnState"/> drops the previous life's shoal and overrides, and a shoal whose
/// object has been destroyed reads as none.
/// </summary>
[DisallowMultipleComponent]
public sealed class SpawnedObject : MonoBehaviour
{
    static readonly WaitForEndOfFrame s_endOfFrame = new();

    /// <summary>Raised at the end of the frame of the creature's death, with itself and the attacker.</summary>
    public event Action<SpawnedObject, GameObject?>? OnSpawnedObjectKilled;

    /// <summary>Raised with itself when the creature's group is culled back into the pool.</summary>
    public SpawnedObjectCulledEvent OnSpawnedObjectCulled = new();

    IResettableComponent[] resettables = [];
    Shoal? m_shoal;

    /// <summary>Where the creature was placed at its latest spawn.</summary>
    public Vector3 HomePosition { get; private set; }

    /// <summary>The pool key of the creature's template (its edible setting's asset id).</summary>
    public int PrefabId { get; set; }

    /// <summary>The shoal the creature belongs to; none when it has none or the shoal's object was destroyed.</summary>
    public Shoal? ShoalObject
    {
        get => EngineObject.Exists(m_shoal) ? m_shoal : null;
        set => m_shoal = value;
    }

    /// <summary>Per-spawner overrides of AI values, read by name (<see cref="OverrideStatExtensions"/>).</summary>
    public OverrideStatDefinition[]? OverrideStats { get; set; }

    /// <summary>The resettable components found at creation, in hierarchy order.</summary>
    public IReadOnlyList<IResettableComponent> Resettables => resettables;

    protected override void Awake() => resettables = GetComponentsInChildren<IResettableComponent>(false);

    protected override void OnDestroy()
    {
        StopAllRoutines();
        OnSpawnedObjectKilled = null;
    }

    /// <summary>Records the current position as home and resets every resettable component, in order.</summary>
    public void OnSpawned()
    {
        HomePosition = transform.position;
        for (int i = 0; i < resettables.Length; i++) resettables[i].ResetComponent();
    }

    /// <summary>Forgets the previous life's shoal and AI overrides.</summary>
    public void ClearSpawnState()
    {
        m_shoal = null;
        OverrideStats = null;
    }

    /// <summary>Raises the cull notice.</summary>
    public void OnCulled() => OnSpawnedObjectCulled.Invoke(this);

    /// <summary>
    /// Wired to the death event of the creature's health: raises the kill notice at the end of this frame, after
    /// every other reaction to the death. A creature destroyed before then raises nothing.
    /// </summary>
    public void OnKilled(GameObject? attacker)
    {
        if (!gameObject.activeInHierarchy) return;
        StartRoutine(RaiseKilledAtEndOfFrame(attacker));
    }

    IEnumerator RaiseKilledAtEndOfFrame(GameObject? attacker)
    {
        yield return s_endOfFrame;
        OnSpawnedObjectKilled?.Invoke(this, attacker);
    }
}
