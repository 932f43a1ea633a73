/// <summary>The creature AI's driver: hands the controller to the AI on the body when it takes control.</summary>
public sealed class AIControl : VirtualPlayer
{
    readonly IAIControlTarget? ai2;

    /// <summary>An AI driver of <paramref name="controller"/>, with the AI found on the controller's object.</summary>
    public AIControl(VirtualController controller) : base(controller)
    {
        ai2 = controller.GetComponent<IAIControlTarget>();
    }

    /// <summary>The AI this driver hands the controller to, or null.</summary>
    public IAIControlTarget? AI => ai2;

    /// <inheritdoc/>
    public override void OnTakeControl()
    {
        base.OnTakeControl();
        ai2?.OnTakeControl(virtualController);
    }
}
