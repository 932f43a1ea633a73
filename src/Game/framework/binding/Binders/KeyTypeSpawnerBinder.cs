using System.Collections;

namespace Brask.Lattice.Weave;

/// <summary>
/// Makes as many keyed copies of a template view as a bound count asks for, keyed 0, 1, 2 …, as
/// children of its own object. Copies are reused across counts (only the difference is made or
/// destroyed, surplus last first) and the work can be spread over frames. A template from the
/// spawner's own scene serves as item 0; it is switched off rather than destroyed when the count
/// drops to 0, so the list can be shown again.
/// </summary>
public class KeyTypeSpawnerBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<int>(), "Number to spawn")];

    /// <summary>The template: an asset, or an object of the spawner's own scene.</summary>
    public KeyBoundModelView? m_keyboundModelViewPrefab;

    /// <summary>Entries handled per step before the routine pauses; -1 is spawn all in 1 frame.</summary>
    public int m_numberToSpawnEachFrame = -1;

    /// <summary>Seconds of real time between steps; 0 or less pauses for one frame.</summary>
    public float m_timeDelayBetweenSpawns;

    /// <summary>The spawned views in key order (item i carries key i).</summary>
    [NonStored] public List<KeyBoundModelView> m_spawnedItems = new();

    /// <summary>The running spawn routine, if any.</summary>
    [NonStored] public RoutineHandle? m_spawnObjects;

    /// <summary>The count to spawn at the next enable (meaningful while <see cref="m_hasPendingCount"/> is set).</summary>
    [NonStored] public int m_spawnCountPending;

    /// <summary>True while a count waits for the next enable (a count of 0 included).</summary>
    [NonStored] public bool m_hasPendingCount;

    int m_runningCount;

    /// <summary>Adopts an in-scene template, hides the template, reads the count and spawns it now or at the next enable.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        var template = m_keyboundModelViewPrefab;
        if (EngineObject.Exists(template))
        {
            if (!m_spawnedItems.Contains(template!) && template!.gameObject.scene == gameObject.scene) m_spawnedItems.Add(template);
            template!.gameObject.SetActive(false);
        }
        int count = Compiled<IIntReturn>().GetIntValue(m_boundMembers[index], null);
        StopSpawning();
        if (gameObject.activeInHierarchy) StartSpawning(count);
        else
        {
            m_spawnCountPending = count;
            m_hasPendingCount = true;
        }
    }

    /// <summary>Gives a spawned view its key; subclasses may key the copies differently.</summary>
    public virtual void SetKey(KeyBoundModelView keyBoundModelView, int index) => keyBoundModelView.SetKey(index);

    protected override void OnEnable()
    {
        if (m_hasPendingCount) StartSpawning(m_spawnCountPending);
        for (int i = 0; i < m_spawnedItems.Count; i++)
            if (EngineObject.Exists(m_spawnedItems[i])) m_spawnedItems[i].gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        // A run cut short by deactivation is finished at the next enable.
        if (m_spawnObjects is { IsFinished: false })
        {
            m_spawnCountPending = m_runningCount;
            m_hasPendingCount = true;
            StopSpawning();
        }
        for (int i = 0; i < m_spawnedItems.Count; i++)
            if (EngineObject.Exists(m_spawnedItems[i])) m_spawnedItems[i].gameObject.SetActive(false);
    }

    void StartSpawning(int count)
    {
        StopSpawning();
        m_runningCount = count;
        m_spawnObjects = StartRoutine(Spawn(count));
    }

    void StopSpawning()
    {
        if (m_spawnObjects is null) return;
        StopRoutine(m_spawnObjects);
        m_spawnObjects = null;
    }

    IEnumerator Spawn(int count)
    {
        int step = 0;
        var template = m_keyboundModelViewPrefab;
        for (int i = 0; i < m_spawnedItems.Count; i++)
            if (EngineObject.Exists(m_spawnedItems[i])) m_spawnedItems[i].gameObject.SetActive(false);
        for (int i = m_spawnedItems.Count - 1; i >= Math.Max(count, 0); i--)
        {
            var item = m_spawnedItems[i];
            m_spawnedItems.RemoveAt(i);
            if (ReferenceEquals(item, template)) item.gameObject.SetActive(false);
            else if (EngineObject.Exists(item)) Destroy(item.gameObject);
        }
        for (int i = 0; i < count; i++)
        {
            if (i < m_spawnedItems.Count && EngineObject.Exists(m_spawnedItems[i]))
            {
                var item = m_spawnedItems[i];
                item.gameObject.SetActive(true);
                SetKey(item, i);
            }
            else if (EngineObject.Exists(template))
            {
                var copy = Instantiate(template!, transform);
                copy.gameObject.SetActive(true);
                SetKey(copy, i);
                if (i < m_spawnedItems.Count) m_spawnedItems[i] = copy;
                else m_spawnedItems.Add(copy);
            }
            step++;
            if (m_numberToSpawnEachFrame >= 0 && step == m_numberToSpawnEachFrame)
            {
                step = 0;
                if (m_timeDelayBetweenSpawns > 0f) yield return new WaitForSecondsRealtime(m_timeDelayBetweenSpawns);
                else yield return null;
            }
        }
        m_spawnCountPending = 0;
        m_hasPendingCount = false;
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Given a int key model view, spawn x number over time,\nOverride to spawn string key types";
}
