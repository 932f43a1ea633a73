/// <summary>
/// A minimal state machine: one current state; each tick switches through the first transition whose
/// condition holds (at most one switch a tick), then updates the current state. It allocates nothing per tick.
/// </summary>
public sealed class GameplayStateMachine : IDisposable
{
    IState? currentState;

    /// <summary>Same as <see cref="Transition"/>: a machine that already runs a state exits it first.</summary>
    public void Initialize(IState initialState) => Transition(initialState);

    /// <summary>Exits the current state (if any), stores <paramref name="newState"/> and enters it.</summary>
    public void Transition(IState? newState)
    {
        currentState?.Exit();
        currentState = newState;
        newState?.Enter();
    }

    /// <summary>One tick: the first transition that holds fires, then the current state updates.</summary>
    public void Update()
    {
        var state = currentState;
        if (state is null) return;
        var transitions = state.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (!t.EvaluateCondition()) continue;
            Transition(t.GetNextState());
            break;
        }
        currentState?.Update();
    }

    /// <summary>The current state, or null.</summary>
    public IState? GetCurrentState() => currentState;

    /// <summary>Exits the current state, if there is one, and leaves the machine idle.</summary>
    public void Dispose()
    {
        var state = currentState;
        currentState = null;
        state?.Exit();
    }
}
