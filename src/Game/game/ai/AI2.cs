using System.Collections;
using AISM;
using BRASK.Common.Settings;
using Brask.Lattice.Weave;

/// <summary>
/// The root of an AI-driven creature. When the creature's controller is handed to the AI it waits for the end
/// of the frame, runs the state machine of its AI setting from the first state and enables itself and the
/// machine's controller. It turns the creature's death into the highest-priority transition, forwards requests
/// from other parts of the game, lets states write move input, and brings the machine back to its first state
/// when a pooled creature is spawned again.
/// </summary>
public class AI2 : MonoBehaviour, IResettableComponent, IAIControlTarget
{
    /// <summary>Transition id raised when the creature dies.</summary>
    public const string onDie = "onDie";

    /// <summary>Transition id raised by stun effects.</summary>
    public const string onStunned = "onStunned";

    static readonly object?[] s_noParams = [];

    /// <summary>The creature's AI setting, by asset id.</summary>
    public SettingsPicker<global::AISetting>? aiSetting;

    [NonStored] Machine? m_machine;
    [NonStored] StateMachineController? stateMachineController;
    [NonStored] VirtualController? virtualController;
    [NonStored] SpawnedObject? m_spawnedObject;
    [NonStored] Vector3 m_controlPosition;
    [NonStored] bool m_hasControlPosition;
    [NonStored] Killable? m_killable;
    [NonStored] Action<GameObject?>? m_onDeath;

    /// <summary>The creature's AI setting picker (an empty one is made when there is none).</summary>
    public SettingsPicker<global::AISetting> AISetting => aiSetting ??= new SettingsPicker<global::AISetting>();

    /// <summary>The creature's body.</summary>
    public Machine? Machine => m_machine ??= GetComponent<Machine>();

    /// <summary>The general record of the assigned setting.</summary>
    public AIGeneralData? AIData { get; private set; }

    /// <summary>The setting the running machine came from.</summary>
    public global::AISetting? AssignedSetting { get; private set; }

    /// <summary>The controller the AI steers, once handed over.</summary>
    public VirtualController? VirtualController => virtualController;

    /// <summary>The machine's controller on this object.</summary>
    public StateMachineController? StateMachineController => stateMachineController ??= GetComponent<StateMachineController>();

    /// <summary>The creature's spawn record, or null for a creature placed without a spawner.</summary>
    public SpawnedObject? SpawnedObject => m_spawnedObject is { IsDestroyed: false } ? m_spawnedObject : m_spawnedObject = GetComponent<SpawnedObject>();

    /// <summary>The creature's shoal for this life, or null.</summary>
    public Shoal? Shoal => SpawnedObject?.ShoalObject;

    /// <summary>
    /// Where the creature was last spawned: the spawn record's home when the object has one, otherwise where the
    /// body was when the AI last took control. Read afresh by every state that steers home.
    /// </summary>
    public Vector3 HomePosition
    {
        get
        {
            if (SpawnedObject is { } spawned) return spawned.HomePosition;
            if (m_hasControlPosition) return m_controlPosition;
            return Machine?.Position ?? transform.position;
        }
    }

    protected override void Awake()
    {
        m_machine ??= GetComponent<Machine>();
        stateMachineController ??= GetComponent<StateMachineController>();
        m_spawnedObject = GetComponent<SpawnedObject>();
        m_killable = GetComponent<Killable>();
        if (m_killable is not null)
        {
            m_onDeath ??= OnDeath;
            m_killable.OnDeath.AddListener(m_onDeath);
        }
    }

    protected override void OnDestroy()
    {
        if (m_killable is { IsDestroyed: false } && m_onDeath is not null) m_killable.OnDeath.RemoveListener(m_onDeath);
    }

    /// <summary>The AI now drives <paramref name="controller"/>: the machine starts at the end of this frame.</summary>
    public void OnTakeControl(VirtualController controller)
    {
        virtualController = controller;
        m_controlPosition = Machine?.Position ?? transform.position;
        m_hasControlPosition = true;
        StartCoroutine(SetUpAtEndOfFrame());
    }

    IEnumerator SetUpAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        if (AISetting.Asset is { } setting) SetStateMachine(setting, true);
        enabled = true;
        if (StateMachineController is { } smc) smc.enabled = true;
    }

    /// <summary>
    /// Takes the general record of <paramref name="setting"/> (read by every state while it initialises) and
    /// runs its machine; the same machine asset again keeps the running machine.
    /// </summary>
    public void SetStateMachine(global::AISetting setting, bool enterFirstState)
    {
        AssignedSetting = setting;
        AIData = setting.GetData<AIGeneralData>();
        var machine = setting.AIStateMachine as StateMachine;
        if (machine is null && setting.AIStateMachine is not null)
            Debug.LogError($"{name}: the AI setting {setting.assetId} names a state machine of class {setting.AIStateMachine.GetType().Name}.", this);
        StateMachineController?.AssignStateMachine(machine, enterFirstState);
    }

    /// <summary>A machine-level request: only any-state transitions match.</summary>
    public void TransitionState(string trigger, int priority, object?[]? param) =>
        StateMachineController?.Transition(trigger, priority, param);

    /// <summary>Passes a state's move input to the controller.</summary>
    public void OnMoveInputChanged(Vector2 input) => virtualController?.ApplyMovementInput(input);

    /// <summary>The record of class <typeparamref name="T"/> of the assigned (or picked) setting, or null.</summary>
    public T? GetStateData<T>(bool required = true) where T : AIStateData =>
        (AssignedSetting ?? AISetting.Asset)?.GetData<T>();

    /// <summary>The creature died: the death transition wins over every other request of this frame but a later -1.</summary>
    public void OnDeath(GameObject? attacker) => StateMachineController?.Transition(onDie, -1, s_noParams);

    /// <summary>
    /// The per-spawn override of <paramref name="variableName"/> as a <typeparamref name="T"/> from the spawn
    /// record; false (and the default) when the creature has none.
    /// </summary>
    public bool TryGetOverrideStat<T>(string variableName, out T value) =>
        SpawnedObject is { } spawned ? spawned.OverrideStats.TryGetValue(variableName, out value) : NoValue(out value);

    static bool NoValue<T>(out T value)
    {
        value = default!;
        return false;
    }

    /// <summary>A pooled creature spawned again: the machine leaves its state and enters its first state.</summary>
    public void ResetComponent()
    {
        stateMachineController ??= GetComponent<StateMachineController>();
        stateMachineController?.Reset();
    }
}
