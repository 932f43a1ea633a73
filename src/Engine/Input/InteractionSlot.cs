namespace Deepbite.Engine.InputSystem;

/// <summary>One interaction instance on one resolved binding, with the state the system keeps for it.</summary>
internal sealed class InteractionSlot
{
    public InteractionSlot(IInputInteraction interaction, BindingState binding)
    {
        Interaction = interaction;
        Binding = binding;
    }

    public readonly IInputInteraction Interaction;
    public readonly BindingState Binding;
    public InputActionPhase Phase = InputActionPhase.Waiting;
    public double StartTime;
    public double TimeoutAt = double.PositiveInfinity;
    /// <summary>True while the interaction's Process runs; a reset asked for then happens right after it returns.</summary>
    public bool InProcess;
    public bool ResetPending;

    /// <summary>Back to waiting with no timer; the interaction's own Reset runs now or, inside its Process, right after.</summary>
    public void Reset(InputAction action)
    {
        Phase = InputActionPhase.Waiting;
        StartTime = 0;
        TimeoutAt = double.PositiveInfinity;
        if (InProcess) ResetPending = true;
        else CallReset(action);
    }

    public void CallReset(InputAction action)
    {
        try { Interaction.Reset(); }
        catch (Exception e) { action.ReportException(e); }
    }
}
