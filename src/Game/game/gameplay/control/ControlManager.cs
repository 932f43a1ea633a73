/// <summary>
/// Owns the current driver of one body: swaps drivers (each swap tells the old one it lost control,
/// exactly once) and ticks the current one every frame.
/// </summary>
[DisallowMultipleComponent]
public sealed class ControlManager : MonoBehaviour
{
    VirtualController? controller;
    VirtualPlayer? player;

    /// <summary>The current driver, or null.</summary>
    public VirtualPlayer? Player => player;

    /// <summary>The controller the drivers steer.</summary>
    public VirtualController? Controller => controller ??= GetComponent<VirtualController>();

    protected override void Awake() => controller ??= GetComponent<VirtualController>();

    /// <summary>Gives the body to a new player driver.</summary>
    public void SetPlayerControl()
    {
        if (Controller is not { } c) return;
        Swap(new PlayerControl(c));
    }

    /// <summary>Gives the body to a new creature AI driver.</summary>
    public void SetAIControl()
    {
        if (Controller is not { } c) return;
        Swap(new AIControl(c));
    }

    /// <summary>Gives the body to a new automatic driver toward <paramref name="target"/>.</summary>
    public void SetAutomaticControlToTarget(Transform? target)
    {
        if (Controller is not { } c) return;
        Swap(new AutomaticPlayerControl(c, target));
    }

    /// <summary>Drops the current driver; the body keeps the last input it was given.</summary>
    public void SetNoControl()
    {
        var old = player;
        if (old is null) return;
        player = null;
        old.OnLoseControl();
    }

    /// <summary>Same as <see cref="SetNoControl"/> (connected to the body's death).</summary>
    public void OnDeath() => SetNoControl();

    /// <summary>Same as <see cref="SetPlayerControl"/> (connected to the revive).</summary>
    public void OnResurrect() => SetPlayerControl();

    protected override void Update() => player?.Update();

    // A driver left behind would keep its input enabled and steer a body that no longer exists.
    protected override void OnDestroy() => SetNoControl();

    void Swap(VirtualPlayer next)
    {
        var old = player;
        player = null;
        old?.OnLoseControl();
        player = next;
        next.OnTakeControl();
    }
}
