using Brask.Lattice.Weave;

/// <summary>A virtual camera that rides along a path of its own at the player's height, looking at the player.</summary>
[ExecutionOrder(100)]
public sealed class SplineFollowCamera : MonoBehaviour
{
    const string PlayerKey = "Player";

    /// <summary>The virtual camera served.</summary>
    public VirtualCamera? VirtualCamera;

    /// <summary>Fastest camera motion, units per second.</summary>
    public float maxSpeed = 40f;

    /// <summary>Smooth time of the motion.</summary>
    public float smoothTime = 0.5f;

    /// <summary>The camera's own path projector (optional).</summary>
    public SplineProjector? splineProjector;

    ISessionReferences? sessionRefs;
    BaseDataManager.DataChanged? m_onDataUpdated;
    FollowCamera.CameraState state = FollowCamera.CameraState.Follow;
    Vector3 velocity;

    /// <summary>The recorded state (this camera does not consult it).</summary>
    public FollowCamera.CameraState State => state;

    protected override void Start()
    {
        sessionRefs = DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
        if (sessionRefs is null) return;
        sessionRefs.VirtualCamera = VirtualCamera;
        m_onDataUpdated ??= OnSessionDataUpdated;
        sessionRefs.DataUpdated += m_onDataUpdated;
        if (sessionRefs.Player is { IsDestroyed: false } player) SetTargetObject(player.transform);
    }

    protected override void OnDestroy()
    {
        if (sessionRefs is not null && m_onDataUpdated is not null) sessionRefs.DataUpdated -= m_onDataUpdated;
        sessionRefs = null;
    }

    void OnSessionDataUpdated(Type type, string key)
    {
        if (key == PlayerKey && sessionRefs?.Player is { IsDestroyed: false } player) SetTargetObject(player.transform);
    }

    /// <summary>Follows and looks at <paramref name="target"/>; the own projector, if any, projects it.</summary>
    public void SetTargetObject(Transform? target)
    {
        if (VirtualCamera is not null)
        {
            VirtualCamera.Follow = target;
            VirtualCamera.LookAt = target;
        }
        if (splineProjector is not null) splineProjector.projectTarget = target;
    }

    /// <summary>Records the follow state.</summary>
    public void SetStateFollow() => state = FollowCamera.CameraState.Follow;

    /// <summary>Records the look-at state.</summary>
    public void SetStateLookAt() => state = FollowCamera.CameraState.LookAt;

    protected override void LateUpdate()
    {
        if (splineProjector is null || VirtualCamera is not { Follow: { IsDestroyed: false } follow }) return;
        var s = splineProjector.result;
        var own = transform;
        own.position = Vec3.SmoothDamp(own.position, new Vector3(s.position.X, follow.position.Y, s.position.Z), ref velocity, smoothTime, maxSpeed, Time.deltaTime);
    }
}
