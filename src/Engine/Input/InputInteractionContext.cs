namespace Deepbite.Engine.InputSystem;

/// <summary>
/// What an interaction sees while it processes: the bound control's actuation and value, the clock,
/// its own phase and timer; and the calls that move it (and so the action) between phases.
/// </summary>
public struct InputInteractionContext
{
    readonly InputAction _action;
    readonly InteractionSlot _slot;

    internal InputInteractionContext(InputAction action, InteractionSlot slot, double time, bool timerHasExpired)
    {
        _action = action;
        _slot = slot;
        this.time = time;
        this.timerHasExpired = timerHasExpired;
    }

    /// <summary>The action the interaction belongs to.</summary>
    public readonly InputAction action => _action;

    /// <summary>The control that changed (the most actuated part of a composite).</summary>
    public readonly InputControl? control => _slot.Binding.ActiveControl;

    /// <summary>The interaction's current phase.</summary>
    public readonly InputActionPhase phase => _slot.Phase;

    /// <summary>Current time in seconds (real time of the poll).</summary>
    public double time { get; }

    /// <summary>When the interaction last started, in seconds.</summary>
    public readonly double startTime => _slot.StartTime;

    /// <summary>True when called because the timer set with <see cref="SetTimeout"/> ran out.</summary>
    public bool timerHasExpired { get; }

    /// <summary>True while waiting.</summary>
    public readonly bool isWaiting => _slot.Phase == InputActionPhase.Waiting;

    /// <summary>True while started.</summary>
    public readonly bool isStarted => _slot.Phase == InputActionPhase.Started;

    /// <summary>
    /// Whether the control is actuated: above zero when <paramref name="threshold"/> is zero,
    /// otherwise at least <paramref name="threshold"/>.
    /// </summary>
    public readonly bool ControlIsActuated(float threshold = 0f)
    {
        float m = _slot.Binding.Magnitude;
        return threshold <= 0f ? m > 0f : m >= threshold;
    }

    /// <summary>The control's actuation (absolute value or vector length).</summary>
    public readonly float ComputeMagnitude() => _slot.Binding.Magnitude;

    /// <summary>The bound control's current value.</summary>
    public readonly T ReadValue<T>() where T : struct => _slot.Binding.Value.As<T>(_action);

    /// <summary>Starts (the action starts unless another interaction drives it).</summary>
    public readonly void Started() => _action.SlotStarted(_slot, time);

    /// <summary>Performs, then goes back to waiting (and is reset).</summary>
    public readonly void Performed() => _action.SlotPerformed(_slot, time, InputActionPhase.Waiting);

    /// <summary>Performs and stays started.</summary>
    public readonly void PerformedAndStayStarted() => _action.SlotPerformed(_slot, time, InputActionPhase.Started);

    /// <summary>Performs and stays performed until <see cref="Canceled"/>.</summary>
    public readonly void PerformedAndStayPerformed() => _action.SlotPerformed(_slot, time, InputActionPhase.Performed);

    /// <summary>Cancels (the action is canceled if this interaction drove it) and is reset.</summary>
    public readonly void Canceled() => _action.SlotCanceled(_slot, time);

    /// <summary>Goes back to waiting without a callback, and is reset.</summary>
    public readonly void Waiting() => _action.SlotWaiting(_slot);

    /// <summary>Asks for <see cref="IInputInteraction.Process"/> to be called with <see cref="timerHasExpired"/> after <paramref name="seconds"/>; replaces an earlier timer.</summary>
    public readonly void SetTimeout(float seconds) => _slot.TimeoutAt = time + Math.Max(0f, seconds);
}
