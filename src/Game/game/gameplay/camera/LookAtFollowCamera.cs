using Brask.Lattice.Weave;

/// <summary>When enabled, its virtual camera follows and looks at the run's camera target.</summary>
public sealed class LookAtFollowCamera : MonoBehaviour
{
    /// <summary>The virtual camera configured.</summary>
    public VirtualCamera? vCam;

    protected override void OnEnable()
    {
        if (vCam is null) return;
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is not ISessionReferences refs) return;
        if (refs.CameraTarget is not { IsDestroyed: false } target) return;
        vCam.LookAt = target;
        vCam.Follow = target;
    }
}
