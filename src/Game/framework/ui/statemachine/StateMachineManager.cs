using System.Diagnostics;
using System.Text;
using Brask.Lattice.Weave;
using Debug = Deepbite.Engine.Debug;

namespace Brask.Lattice.Facet;

/// <summary>
/// Decides which screen the player sees. Push requests queue up first in, first out and run one at a
/// time: the old state's input goes off and it animates out, the new state's scenes load, the stack is
/// settled by the new configuration's exit behaviour, and the new state animates in and gets input.
/// Ticked every frame from the binding controller; one per process, made on first use.
/// </summary>
public sealed partial class StateMachineManager
{
    static StateMachineManager? m_instance;

    readonly List<StateConfiguration> m_pushQueue = new();
    readonly List<GameObject> m_rootObjects = new();
    StateConfiguration? m_currentTransitioningOrActiveConfiguration;
    TransitioningState m_transitioningState = TransitioningState.WaitingForTransition;
    State? m_previousState;
    State? m_currentState;
    // The stack, bottom first: the top is the last element.
    readonly List<State> m_currentStack = new();
    int m_backCount;
    readonly Stopwatch m_statePushTime = new();
    readonly WeaveController.OnUpdate m_tick;
    bool m_hooked;

    /// <summary>The manager, made on first use.</summary>
    public static StateMachineManager instance => m_instance ??= new StateMachineManager();

    /// <summary>True when a manager exists (asking <see cref="instance"/> would make one).</summary>
    public static bool hasInstance => m_instance is not null;

    /// <summary>Drops the manager and unhooks its tick; the next <see cref="instance"/> makes a new one.</summary>
    public static void ResetStateMachine()
    {
        m_instance?.Unhook();
        m_instance = null;
    }

    StateMachineManager()
    {
        m_statePushTime.Start();
        SceneManager.GetActiveScene().GetRootGameObjects(m_rootObjects);
        SetCurrentStateObject(m_rootObjects);
        m_rootObjects.Clear();
        if (m_currentState is not null)
        {
            m_currentStack.Add(m_currentState);
            PrintStack();
        }
        m_tick = OnUpdate;
        WeaveController.onUpdate += m_tick;
        m_hooked = true;
    }

    /// <summary>The next push to run, or with an empty queue the running or shown configuration (null before the first push).</summary>
    public StateConfiguration? lastInQueue => m_pushQueue.Count > 0 ? m_pushQueue[^1] : m_currentTransitioningOrActiveConfiguration;

    /// <summary>The phase of the running push.</summary>
    public TransitioningState transitioningState => m_transitioningState;

    /// <summary>The shown state, or the new state of the running push once it is found.</summary>
    public State? currentState => m_currentState;

    /// <summary>Number of stacked states.</summary>
    public int stackCount => m_currentStack.Count;

    /// <summary>Number of queued push requests.</summary>
    public int queueCount => m_pushQueue.Count;

    /// <summary>The stacked state at <paramref name="position"/> counted from the bottom (0), or null.</summary>
    public State? GetStateInStack(int position) =>
        position >= 0 && position < m_currentStack.Count ? m_currentStack[position] : null;

    /// <summary>Queues a push of <paramref name="stateConfiguration"/>; a null configuration is ignored.</summary>
    public void PushState(StateConfiguration? stateConfiguration)
    {
        if (stateConfiguration is null) return;
        int id = stateConfiguration.GetID<int>();
        if ((m_currentState is not null && m_currentState.GetID<int>() == id) ||
            (m_currentTransitioningOrActiveConfiguration is not null && m_currentTransitioningOrActiveConfiguration.GetID<int>() == id))
        {
            Debug.LogError("Push State Error: Already in state '" + stateConfiguration.name + "'");
            return;
        }
        if (m_pushQueue.Count > 0 && m_pushQueue[^1].GetID<int>() == id)
        {
            Debug.LogWarning("Push State Error: State next in queue and will be pushed twice replacing '" + stateConfiguration.name + "'");
            m_pushQueue[^1] = stateConfiguration;
            return;
        }
        if (!m_statePushTime.IsRunning) m_statePushTime.Restart();
        m_pushQueue.Insert(0, stateConfiguration);
    }

    /// <summary>Starts loading the configuration's scenes ahead of a push; the manager does not track it.</summary>
    public void PreloadState(StateConfiguration? stateConfiguration) => stateConfiguration?.PreloadConfiguration();

    /// <summary>
    /// Goes back one step: pushes the configuration of the stacked state below the top, one further down
    /// for each back request made before the previous one began.
    /// </summary>
    public void BackToPreviousStateOnStack()
    {
        int count = m_currentStack.Count;
        if (count < 2 || m_backCount >= count - 1) return;
        m_backCount++;
        PushState(m_currentStack[count - 1 - m_backCount].currentConfiguration);
    }

    /// <summary>
    /// Pushes <paramref name="statePath"/> in order. Without <paramref name="showTransitions"/> every
    /// step but the last is loaded, stacked and left switched off without waiting and without transitions.
    /// </summary>
    public void JumpToState(StateConfiguration?[] statePath, bool showTransitions)
    {
        ArgumentNullException.ThrowIfNull(statePath);
        for (int i = 0; i < statePath.Length; i++)
            for (int j = i + 1; j < statePath.Length; j++)
                if (statePath[i] is { } a && statePath[j] is { } b && a.GetID<int>() == b.GetID<int>())
                {
                    Debug.LogError("Trying to jump with duplicate states, aborting jump");
                    return;
                }
        for (int i = 0; i < statePath.Length; i++)
        {
            var entry = statePath[i];
            if (entry is null) continue;
            if (!showTransitions && i != statePath.Length - 1) entry.isJumpSequence = true;
            if (m_currentStack.Count == 0 || !IsStateOnTop(entry, true)) PushState(entry);
        }
    }

    /// <summary>
    /// True when the configuration is on top of the stack (always with an empty stack), or, with
    /// <paramref name="checkTransitioning"/>, when it is the running or shown configuration.
    /// </summary>
    public bool IsStateOnTop(StateConfiguration stateConfiguration, bool checkTransitioning)
    {
        if (checkTransitioning && m_currentTransitioningOrActiveConfiguration is not null &&
            m_currentTransitioningOrActiveConfiguration.GetID<int>() == stateConfiguration.GetID<int>())
            return true;
        return GetPositionInStack(stateConfiguration) == m_currentStack.Count - 1;
    }

    /// <summary>Position from the bottom (0) of the topmost stacked state with that id; -1 when none has it.</summary>
    public int GetPositionInStack(IStateID stateID)
    {
        int id = stateID.GetID<int>();
        for (int i = m_currentStack.Count - 1; i >= 0; i--)
            if (m_currentStack[i].GetID<int>() == id) return i;
        return -1;
    }

    /// <summary>Whether any stacked state has the configuration's id.</summary>
    public bool GetIsOnStack(StateConfiguration stateConfiguration) => GetPositionInStack(stateConfiguration) >= 0;

    /// <summary>
    /// Empties the stack, each state leaving by <paramref name="clearBehaviour"/>; with
    /// <paramref name="clearQueue"/> the queue goes too and a running push is abandoned. Refused for
    /// <see cref="StateConfiguration.ExitBehviour.DisableInput"/>.
    /// </summary>
    public void ClearStack(StateConfiguration.ExitBehviour clearBehaviour, bool clearQueue)
    {
        if (clearBehaviour == StateConfiguration.ExitBehviour.DisableInput)
        {
            Debug.LogError("You are clearing the stack, but only disabling the input, aborting clear");
            return;
        }
        for (int i = m_currentStack.Count - 1; i >= 0; i--)
            if (EngineObject.Exists(m_currentStack[i])) m_currentStack[i].PopState(clearBehaviour);
        m_currentStack.Clear();
        if (clearQueue)
        {
            m_currentState = null;
            m_currentTransitioningOrActiveConfiguration = null;
            m_pushQueue.Clear();
            m_transitioningState = TransitioningState.WaitingForTransition;
        }
        PrintStack();
    }

    /// <summary>Logs the stacked states' scene names, top first.</summary>
    void PrintStack()
    {
        var sb = new StringBuilder("<color=yellow> Stack status: ");
        for (int i = m_currentStack.Count - 1; i >= 0; i--)
        {
            var s = m_currentStack[i];
            sb.Append(EngineObject.Exists(s) ? s.gameObject.scene.name : "(destroyed)").Append('|');
        }
        sb.Append("</color>");
        Debug.Log(sb.ToString());
    }

    /// <summary>Stops the push timer and gives the whole milliseconds since the request; the next queued request is timed from now.</summary>
    int StopAndPrintStatePushTimeStopwatch()
    {
        int ms = (int)m_statePushTime.ElapsedMilliseconds;
        m_statePushTime.Reset();
        if (m_pushQueue.Count > 0) m_statePushTime.Start();
        Debug.Log("<color=yellow> State took " + ms + " milliseconds to push </color>");
        return ms;
    }

    void SetCurrentStateObject(List<GameObject> rootObjects)
    {
        if (rootObjects.Count == 0)
        {
            Debug.LogWarning("Cannot set state as no root objects are in the scene");
            return;
        }
        m_currentState = null;
        foreach (var root in rootObjects)
            if (root.GetComponent<State>() is { } state)
            {
                m_currentState = state;
                return;
            }
        Debug.LogWarning("Cannot set state as no STATE component found on root objects");
    }

    void Unhook()
    {
        if (!m_hooked) return;
        WeaveController.onUpdate -= m_tick;
        m_hooked = false;
    }
}
