namespace Deepbite.Engine.InputSystem;

/// <summary>Starts on press, performs once held for <see cref="duration"/>, cancels on release.</summary>
public sealed class HoldInteraction : IInputInteraction
{
    /// <summary>Seconds to hold (0 or less: 0.4).</summary>
    public float duration;

    /// <summary>Actuation that counts as pressed (0 or less: 0.5).</summary>
    public float pressPoint;

    /// <inheritdoc/>
    public void Process(ref InputInteractionContext context)
    {
        if (context.timerHasExpired)
        {
            if (context.phase == InputActionPhase.Started) context.PerformedAndStayPerformed();
            return;
        }
        float press = InputDefaults.PressPointOrDefault(pressPoint);
        switch (context.phase)
        {
            case InputActionPhase.Waiting:
                if (context.ControlIsActuated(press))
                {
                    context.Started();
                    context.SetTimeout(duration > 0f ? duration : InputDefaults.HoldTime);
                }
                break;
            case InputActionPhase.Started:
            case InputActionPhase.Performed:
                if (!context.ControlIsActuated(press * InputDefaults.ButtonReleaseThreshold)) context.Canceled();
                break;
        }
    }

    /// <inheritdoc/>
    public void Reset() { }
}
