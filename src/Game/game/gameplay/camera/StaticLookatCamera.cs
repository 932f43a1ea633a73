using Brask.Lattice.Weave;

/// <summary>When enabled, its virtual camera looks at the run's player from where it stands.</summary>
public sealed class StaticLookatCamera : MonoBehaviour
{
    /// <summary>The virtual camera configured.</summary>
    public VirtualCamera? vCam;

    protected override void OnEnable()
    {
        if (vCam is null) return;
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is not ISessionReferences refs) return;
        if (refs.Player is not { IsDestroyed: false } player) return;
        vCam.LookAt = player.transform;
    }
}
