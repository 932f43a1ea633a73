using Brask.Lattice.Weave;

/// <summary>
/// Moves the main virtual camera's object along the level's path, <see cref="distance"/> units out along the
/// path's sideways axis and at the target's height, smoothing its motion (faster to speed up than to slow
/// down); the rig then aims the camera at the target. Runs after every frame.
/// </summary>
[ExecutionOrder(100)]
public sealed class FollowCamera : MonoBehaviour
{
    /// <summary>Whether the camera follows or only looks.</summary>
    public enum CameraState
    {
        Follow = 0,
        LookAt = 1,
    }

    const string CameraTargetKey = "CameraTarget";

    /// <summary>The virtual camera served.</summary>
    public VirtualCamera? virtualCamera;

    /// <summary>Fastest camera motion, units per second.</summary>
    public float maxSpeed = 40f;

    /// <summary>Smooth time while the camera speeds up.</summary>
    public float speedUpSmoothTime = 0.7f;

    /// <summary>Smooth time while it slows down.</summary>
    public float slowDownSmoothTime = 0.5f;

    /// <summary>How far the camera stands from the path (or behind the target without a path).</summary>
    public float distance = 60f;

    /// <summary>How the camera places itself.</summary>
    public PositionMethod positionMethod = PositionMethod.AverageSplineNormal;

    /// <summary>Path samples averaged (at least 1).</summary>
    public int numPositonsToAverage = 6;

    /// <summary>Spacing of the samples along the path.</summary>
    public float distanceBetweenPositions = 1f;

    /// <summary>How far the camera's own motion leads it along world X.</summary>
    public float moveAheadStrength = 0.3f;

    ISessionReferences? sessionRefs;
    BaseDataManager.DataChanged? m_onDataUpdated;
    SplineProjector? splineProjector;
    CameraState state = CameraState.Follow;
    Vector3 velocity;
    float prevVelMag;
    float currentSmoothTime;

    /// <summary>The player's projector the camera places itself by.</summary>
    public SplineProjector? SplineProjector => splineProjector;

    /// <summary>Follow or look only.</summary>
    public CameraState State => state;

    /// <summary>The smoothing velocity.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>The smooth time in use.</summary>
    public float CurrentSmoothTime => currentSmoothTime;

    protected override void Awake() => virtualCamera ??= GetComponent<VirtualCamera>();

    protected override void Start()
    {
        sessionRefs = DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) as ISessionReferences;
        if (sessionRefs is null) return;
        sessionRefs.VirtualCamera = virtualCamera;
        m_onDataUpdated ??= OnSessionDataUpdated;
        sessionRefs.DataUpdated += m_onDataUpdated;
        if (sessionRefs.CameraTarget is { IsDestroyed: false } target)
        {
            SetTargetObject(target);
            TakePlayerProjector(target);
            ForceCameraUpdate();
        }
    }

    protected override void OnEnable()
    {
        if (splineProjector is not null) ForceCameraUpdate();
    }

    protected override void OnDestroy()
    {
        if (sessionRefs is not null && m_onDataUpdated is not null) sessionRefs.DataUpdated -= m_onDataUpdated;
        sessionRefs = null;
    }

    void OnSessionDataUpdated(Type type, string key)
    {
        if (key != CameraTargetKey || sessionRefs?.CameraTarget is not { IsDestroyed: false } target) return;
        SetTargetObject(target);
        TakePlayerProjector(target);
    }

    void TakePlayerProjector(Transform target)
    {
        var player = sessionRefs?.Player;
        GetSplineProjectorReference(player is { IsDestroyed: false } ? player.transform : target);
    }

    /// <summary>The virtual camera follows and looks at <paramref name="target"/>.</summary>
    public void SetTargetObject(Transform? target)
    {
        if (virtualCamera is null) return;
        virtualCamera.Follow = target;
        virtualCamera.LookAt = target;
    }

    /// <summary>Takes the spline projector on <paramref name="target"/>'s object (or above it) and makes it project <paramref name="target"/>.</summary>
    public void GetSplineProjectorReference(Transform? target)
    {
        if (target is null) return;
        var projector = target.GetComponent<SplineProjector>() ?? target.GetComponentInParent<SplineProjector>();
        if (projector is null) return;
        splineProjector = projector;
        if (!ReferenceEquals(projector.projectTarget, target) && !ReferenceEquals(projector.transform, target)) projector.projectTarget = target;
    }

    /// <summary>Follow the path.</summary>
    public void SetStateFollow() => state = CameraState.Follow;

    /// <summary>Stay put; only the rig's look-at aims the camera.</summary>
    public void SetStateLookAt() => state = CameraState.LookAt;

    /// <summary>Sets how far the camera stands from the path.</summary>
    public void SetCameraDistanceFromTarget(float distance) => this.distance = distance;

    /// <summary>Snaps the camera beside the path at the target's height and stops its motion.</summary>
    public void ForceCameraUpdate()
    {
        if (Follow is not { } target || splineProjector is null) return;
        transform.position = SideOfPath(splineProjector.result, target.position.Y);
        velocity = Vector3.Zero;
    }

    Transform? Follow => virtualCamera is { Follow: { IsDestroyed: false } f } ? f : null;

    Vector3 SideOfPath(in SplineSample s, float y) =>
        new(s.position.X + s.right.X * distance, y, s.position.Z + s.right.Z * distance);

    protected override void LateUpdate()
    {
        if (Follow is not { } target) return;
        float dt = Time.deltaTime;
        var own = transform;
        Vector3 targetPos = target.position;
        if (splineProjector is null || splineProjector.IsDestroyed || splineProjector.spline is null)
        {
            own.position = Vec3.SmoothDamp(own.position, targetPos + new Vector3(0f, 0f, -1f) * distance, ref velocity, speedUpSmoothTime, maxSpeed, dt);
            return;
        }
        if (state == CameraState.LookAt) return;
        if (positionMethod == PositionMethod.SplineNormal)
        {
            own.position = Vec3.SmoothDamp(own.position, SideOfPath(splineProjector.result, targetPos.Y), ref velocity, speedUpSmoothTime, maxSpeed, dt);
            return;
        }

        Vector3 v = own.InverseTransformDirection(velocity);
        var spline = splineProjector.spline;
        var current = splineProjector.result;
        int n = Math.Max(1, numPositonsToAverage);
        float sumX = 0f, sumZ = 0f;
        for (int i = 0; i < n; i++)
        {
            SplineSample s = current;
            if (i > 0)
            {
                var direction = (i & 1) == 1 ? Spline.Direction.Forward : Spline.Direction.Backward;
                s = spline.Evaluate(spline.Travel(current.percent, i * distanceBetweenPositions, direction));
            }
            sumX += s.position.X + s.right.X * distance + moveAheadStrength * v.X;
            sumZ += s.position.Z + s.right.Z * distance;
        }
        own.position = Vec3.SmoothDamp(own.position, new Vector3(sumX / n, targetPos.Y, sumZ / n), ref velocity, currentSmoothTime, maxSpeed, dt);

        float e = velocity.LengthSquared();
        if (e >= prevVelMag) currentSmoothTime = speedUpSmoothTime;
        else if (e < 5f) currentSmoothTime = slowDownSmoothTime;
        else currentSmoothTime += (slowDownSmoothTime - currentSmoothTime) * Mathf.Clamp01(dt);
        prevVelMag = e;
    }
}
