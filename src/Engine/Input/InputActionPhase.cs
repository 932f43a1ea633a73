namespace Deepbite.Engine.InputSystem;

/// <summary>Phase of an action or interaction.</summary>
public enum InputActionPhase
{
    /// <summary>The action is not enabled.</summary>
    Disabled,
    /// <summary>Enabled and waiting for input.</summary>
    Waiting,
    /// <summary>Input began; not yet performed.</summary>
    Started,
    /// <summary>The action happened.</summary>
    Performed,
    /// <summary>The action ended or was abandoned.</summary>
    Canceled,
}
