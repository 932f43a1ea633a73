namespace Deepbite.Engine.InputSystem;

/// <summary>Starts on press, performs on a release within <see cref="duration"/>, cancels when held longer.</summary>
public sealed class TapInteraction : IInputInteraction
{
    /// <summary>Longest press in seconds (0 or less: 0.2).</summary>
    public float duration;

    /// <summary>Actuation that counts as pressed (0 or less: 0.5).</summary>
    public float pressPoint;

    /// <inheritdoc/>
    public void Process(ref InputInteractionContext context)
    {
        float time = duration > 0f ? duration : InputDefaults.TapTime;
        if (context.timerHasExpired)
        {
            context.Canceled();
            return;
        }
        float press = InputDefaults.PressPointOrDefault(pressPoint);
        if (context.isWaiting && context.ControlIsActuated(press))
        {
            context.Started();
            context.SetTimeout(time);
        }
        else if (context.isStarted && !context.ControlIsActuated(press * InputDefaults.ButtonReleaseThreshold))
        {
            if (context.time - context.startTime <= time + 1e-6) context.Performed();
            else context.Canceled();
        }
    }

    /// <inheritdoc/>
    public void Reset() { }
}
