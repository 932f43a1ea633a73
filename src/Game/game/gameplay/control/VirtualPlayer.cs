/// <summary>Base of every driver of a body: the player's input, the creature AI, an automatic steer.</summary>
public class VirtualPlayer
{
    /// <summary>The controller this driver steers.</summary>
    protected readonly VirtualController virtualController;

    /// <summary>A driver of <paramref name="controller"/>.</summary>
    public VirtualPlayer(VirtualController controller)
    {
        virtualController = controller ?? throw new ArgumentNullException(nameof(controller));
    }

    /// <summary>The controller this driver steers.</summary>
    public VirtualController Controller => virtualController;

    /// <summary>The driver became current.</summary>
    public virtual void OnTakeControl() { }

    /// <summary>The driver was replaced or dropped; it is not ticked again.</summary>
    public virtual void OnLoseControl() { }

    /// <summary>Every frame while current.</summary>
    public virtual void Update() { }
}
