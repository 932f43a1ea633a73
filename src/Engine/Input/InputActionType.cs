namespace Deepbite.Engine.InputSystem;

/// <summary>How an action turns control changes into callbacks.</summary>
public enum InputActionType
{
    /// <summary>Starts on actuation, performs on every change of value, cancels at rest; the most actuated control wins; checks its initial state on enable.</summary>
    Value,
    /// <summary>Starts on actuation, performs at the press point, cancels on release.</summary>
    Button,
    /// <summary>Performs on every change of any bound control (including back to rest); cancels only when disabled.</summary>
    PassThrough,
}
