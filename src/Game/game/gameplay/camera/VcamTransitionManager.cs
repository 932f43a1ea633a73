using Brask.Lattice.Weave;

/// <summary>
/// Switches virtual cameras on and off; a switch asked for while the camera takes part in a running blend
/// waits until the blend no longer involves it (a later wish replaces an earlier one).
/// </summary>
public sealed class VcamTransitionManager : MonoBehaviour
{
    readonly Dictionary<VirtualCamera, bool> desiredCameraStates = new();
    readonly HashSet<VirtualCamera> camerasToRemove = new();
    ISessionReferences? sessionReferences;

    /// <summary>The rig's brain registered for the run.</summary>
    public CameraBrain? VcamBrain => sessionReferences?.VcamBrain;

    /// <summary>Number of switches waiting for a blend to end.</summary>
    public int PendingCount => desiredCameraStates.Count;

    protected override void Start() =>
        sessionReferences = DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;

    /// <summary>Activates or deactivates <paramref name="camera"/>'s object now, or once its blend is over.</summary>
    public void SetDesiredCameraState(VirtualCamera camera, bool state)
    {
        if (camera is null || camera.IsDestroyed) return;
        if (VcamBrain is { } brain && brain.IsLiveInBlend(camera))
        {
            desiredCameraStates[camera] = state;
            return;
        }
        desiredCameraStates.Remove(camera);
        camera.gameObject.SetActive(state);
    }

    protected override void LateUpdate()
    {
        if (desiredCameraStates.Count == 0) return;
        var brain = VcamBrain;
        foreach (var (camera, state) in desiredCameraStates)
        {
            if (camera.IsDestroyed) { camerasToRemove.Add(camera); continue; }
            if (brain is not null && brain.IsLiveInBlend(camera)) continue;
            camera.gameObject.SetActive(state);
            camerasToRemove.Add(camera);
        }
        foreach (var camera in camerasToRemove) desiredCameraStates.Remove(camera);
        camerasToRemove.Clear();
    }
}
