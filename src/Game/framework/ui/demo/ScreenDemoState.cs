namespace Brask.Lattice.Facet.Demo;

/// <summary>A screen of the screen-stack demonstration: its content is static, so it is ready as soon as it is configured.</summary>
public sealed class ScreenDemoState : State
{
    /// <summary>Takes the configuration and reports ready at once.</summary>
    public override void PrePushConfiguration(StateConfiguration stateConfiguration)
    {
        base.PrePushConfiguration(stateConfiguration);
        SetReadyToDisplay();
    }
}
