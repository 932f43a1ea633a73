/*
 * Compares the control's actuation with a press level and a release level and reports the
 * crossings through the context. It keeps no state of its own: the phase held by the context tells
 * Process whether a press is under way, which is why Reset has nothing to do.
 */
namespace Deepbite.Engine.InputSystem;

/// <summary>Performs when the control crosses the press point (see <see cref="behavior"/>).</summary>
public sealed class PressInteraction : IInputInteraction
{
    /// <summary>Actuation that counts as pressed (0 or less: 0.5).</summary>
    public float pressPoint;

    /// <summary>When to perform.</summary>
    public PressBehavior behavior;

    /// <inheritdoc/>
    public void Process(ref InputInteractionContext context)
    {
        float press = InputDefaults.PressPointOrDefault(pressPoint);
        // Release has its own level, scaled from press, so changing pressPoint moves both.
        float release = press * InputDefaults.ButtonReleaseThreshold;
        switch (behavior)
        {
            case PressBehavior.PressOnly:
                if (context.phase == InputActionPhase.Performed)
                {
                    if (!context.ControlIsActuated(release)) context.Canceled();
                }
                else if (context.ControlIsActuated(press))
                {
                    context.Started();
                    // Staying in Performed sends later calls to the release check above, so
                    // holding the control does not perform again.
                    context.PerformedAndStayPerformed();
                }
                break;
            case PressBehavior.ReleaseOnly:
                if (context.phase == InputActionPhase.Started)
                {
                    if (!context.ControlIsActuated(release)) context.Performed();
                }
                else if (context.ControlIsActuated(press)) context.Started();
                break;
            // Also takes undefined behavior values.
            default:
                if (context.phase == InputActionPhase.Started)
                {
                    if (!context.ControlIsActuated(release)) context.Performed();
                }
                else if (context.ControlIsActuated(press))
                {
                    context.Started();
                    // Staying in Started lets the release branch perform the second time.
                    context.PerformedAndStayStarted();
                }
                break;
        }
    }

    /// <inheritdoc/>
    public void Reset() { }
}
