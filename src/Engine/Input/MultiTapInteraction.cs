namespace Deepbite.Engine.InputSystem;

/// <summary>
/// Performs after <see cref="tapCount"/> taps, each shorter than <see cref="tapTime"/> and each following
/// the previous release within <see cref="tapDelay"/>; cancels otherwise.
/// </summary>
public sealed class MultiTapInteraction : IInputInteraction
{
    /// <summary>Longest press of one tap in seconds (0 or less: 0.2).</summary>
    public float tapTime;

    /// <summary>Longest gap between taps in seconds (0 or less: 0.75).</summary>
    public float tapDelay;

    /// <summary>Taps needed.</summary>
    public int tapCount = 2;

    /// <summary>Actuation that counts as pressed (0 or less: 0.5).</summary>
    public float pressPoint;

    enum Stage { WaitingForPress, WaitingForRelease, WaitingForNextPress }

    Stage _stage;
    int _taps;
    double _tapStart, _lastRelease;

    /// <inheritdoc/>
    public void Process(ref InputInteractionContext context)
    {
        if (context.timerHasExpired)
        {
            context.Canceled();
            return;
        }
        float time = tapTime > 0f ? tapTime : InputDefaults.TapTime;
        float delay = tapDelay > 0f ? tapDelay : InputDefaults.MultiTapDelay;
        float press = InputDefaults.PressPointOrDefault(pressPoint);
        float release = press * InputDefaults.ButtonReleaseThreshold;
        switch (_stage)
        {
            case Stage.WaitingForPress:
                if (context.ControlIsActuated(press))
                {
                    context.Started();
                    _stage = Stage.WaitingForRelease;
                    _tapStart = context.time;
                    context.SetTimeout(time);
                }
                break;
            case Stage.WaitingForRelease:
                if (context.ControlIsActuated(release)) break;
                if (context.time - _tapStart > time + 1e-6) { context.Canceled(); break; }
                _taps++;
                if (_taps >= Math.Max(1, tapCount)) { context.Performed(); break; }
                _stage = Stage.WaitingForNextPress;
                _lastRelease = context.time;
                context.SetTimeout(delay);
                break;
            case Stage.WaitingForNextPress:
                if (!context.ControlIsActuated(press)) break;
                if (context.time - _lastRelease > delay + 1e-6) { context.Canceled(); break; }
                _stage = Stage.WaitingForRelease;
                _tapStart = context.time;
                context.SetTimeout(time);
                break;
        }
    }

    /// <inheritdoc/>
    public void Reset()
    {
        _stage = Stage.WaitingForPress;
        _taps = 0;
        _tapStart = _lastRelease = 0;
    }
}
