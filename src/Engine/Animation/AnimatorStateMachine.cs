namespace Deepbite.Engine;

/// <summary>
/// A state machine: states, nested sub-machines, a default state and any-state transitions. Any-state
/// transitions of sub-machines join the layer's list (a layer has one any-state), after the outer ones.
/// </summary>
public sealed class AnimatorStateMachine
{
    /// <summary>Name (the layer's name for a layer's root machine).</summary>
    public string name = "";
    /// <summary>Name of the state or sub-machine entered first; empty = the first state (or first sub-machine).</summary>
    public string defaultState = "";
    /// <summary>States.</summary>
    public List<AnimatorState> states = new();
    /// <summary>Nested machines.</summary>
    public List<AnimatorStateMachine> stateMachines = new();
    /// <summary>Transitions that may fire from whatever state the layer is in (checked before the state's own).</summary>
    public List<AnimatorStateTransition> anyStateTransitions = new();
    /// <summary>
    /// Behaviour prototypes: they receive state callbacks of every state inside this machine and
    /// machine enter/exit when the layer moves into or out of it.
    /// </summary>
    public List<StateMachineBehaviour> behaviours = new();
}
