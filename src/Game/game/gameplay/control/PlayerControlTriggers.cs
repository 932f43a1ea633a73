using Brask.Lattice.Weave;

/// <summary>Scene-event targets that switch the driver of the run's player shark.</summary>
public sealed class PlayerControlTriggers : MonoBehaviour
{
    /// <summary>The player steers itself toward <paramref name="target"/>.</summary>
    public void SetAutomaticControl(Transform target) => PlayerControlManager()?.SetAutomaticControlToTarget(target);

    /// <summary>The player steers the shark again.</summary>
    public void SetPlayerControl() => PlayerControlManager()?.SetPlayerControl();

    /// <summary>Nobody steers the shark.</summary>
    public void SetNoControl() => PlayerControlManager()?.SetNoControl();

    static ControlManager? PlayerControlManager()
    {
        var refs = DependencyInjector.instance.GetDependency<ISessionReferences>();
        var player = refs?.Player;
        return player is null || player.IsDestroyed ? null : player.GetComponent<ControlManager>();
    }
}
