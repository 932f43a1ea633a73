/// <summary>The creature AI on a body: told which controller to steer when the AI takes over the body.</summary>
public interface IAIControlTarget
{
    /// <summary>The AI now drives <paramref name="controller"/>.</summary>
    void OnTakeControl(VirtualController controller);
}
