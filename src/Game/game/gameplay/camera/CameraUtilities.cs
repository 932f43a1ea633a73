using Brask.Lattice.Weave;

/// <summary>
/// On the run's camera: publishes the camera, the rig's brain and itself to the run's references, and tells
/// whether a box is on screen (against the frustum as of the last physics step).
/// </summary>
public sealed class CameraUtilities : MonoBehaviour
{
    /// <summary>The run's camera.</summary>
    public Camera? camera;

    /// <summary>The rig's brain on that camera.</summary>
    public CameraBrain? vcamBrain;

    readonly Plane[] planes = new Plane[6];
    bool m_hasPlanes;

    protected override void Awake()
    {
        camera ??= GetComponent<Camera>();
        vcamBrain ??= GetComponent<CameraBrain>();
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is not ISessionReferences refs) return;
        refs.CameraUtilities = this;
        refs.VcamBrain = vcamBrain;
        refs.SessionCamera = camera;
    }

    protected override void FixedUpdate()
    {
        if (camera is null || camera.IsDestroyed) return;
        GeometryUtility.CalculateFrustumPlanes(camera, planes);
        m_hasPlanes = true;
    }

    /// <summary>Whether the box lies inside or crosses the camera's frustum; false before the first physics step.</summary>
    public bool IsBoundsOnScreen(Bounds bounds) => m_hasPlanes && GeometryUtility.TestPlanesAABB(planes, bounds);
}
