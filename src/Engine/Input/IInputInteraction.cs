namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A pattern of input that drives an action's phases (hold, tap, …). One instance exists per binding
/// per action copy. <see cref="Process"/> runs on every change of the bound control and when a timer
/// set with <see cref="InputInteractionContext.SetTimeout"/> expires; the system calls <see cref="Reset"/>
/// after the interaction is canceled or performed back to waiting, and when the action is disabled.
/// Parameters come from the binding string ("name(key=value,…)") onto public fields.
/// </summary>
public interface IInputInteraction
{
    /// <summary>Looks at the control and moves the interaction through its phases.</summary>
    void Process(ref InputInteractionContext context);

    /// <summary>Back to the initial state.</summary>
    void Reset();
}

/// <summary>An interaction over controls of value type <typeparamref name="TValue"/>.</summary>
public interface IInputInteraction<TValue> : IInputInteraction where TValue : struct
{
}
