/// <summary>A state of a <see cref="GameplayStateMachine"/>, carrying its own outgoing transitions.</summary>
public interface IState
{
    /// <summary>The outgoing transitions, tested in list order; filled once by the client.</summary>
    List<ITransition> Transitions { get; }

    /// <summary>The state became current.</summary>
    void Enter();

    /// <summary>One tick while current.</summary>
    void Update();

    /// <summary>The state stops being current.</summary>
    void Exit();
}

/// <summary>A guarded switch to another state.</summary>
public interface ITransition
{
    /// <summary>Whether the transition fires now.</summary>
    bool EvaluateCondition();

    /// <summary>The state to switch to.</summary>
    IState GetNextState();
}

/// <summary>A transition to a fixed state under a condition without arguments.</summary>
public sealed class Transition : ITransition
{
    readonly IState nextState;
    readonly Func<bool> condition;

    public Transition(IState state, Func<bool> newCondition)
    {
        nextState = state;
        condition = newCondition;
    }

    /// <inheritdoc/>
    public bool EvaluateCondition() => condition();

    /// <inheritdoc/>
    public IState GetNextState() => nextState;
}
