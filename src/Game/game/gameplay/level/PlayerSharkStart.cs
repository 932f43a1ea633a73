using Brask.Lattice.Weave;

/// <summary>
/// Puts the player's shark into a level that has no spawner: copies the shark's template at this point when
/// the level starts, resets it, hands it to the player's input and publishes it to the run's references.
/// Without a run (a test level) it gives the shark this level's path and points the follow camera at it itself.
/// </summary>
public sealed class PlayerSharkStart : MonoBehaviour
{
    /// <summary>The shark's template.</summary>
    public GameObject? sharkTemplate;

    /// <summary>The path the shark follows when its projector has none.</summary>
    public Spline? path;

    /// <summary>The follow camera to point at the shark when there are no run references.</summary>
    public FollowCamera? followCamera;

    /// <summary>When set, the shark first swims to this point on its own and the player takes over there.</summary>
    public Transform? introTarget;

    GameObject? m_shark;
    ControlManager? m_controls;
    bool m_inIntro;

    /// <summary>The shark put into the level, or null.</summary>
    public GameObject? Shark => m_shark;

    /// <summary>True while the shark swims its intro on its own.</summary>
    public bool InIntro => m_inIntro;

    protected override void Start() => Spawn();

    protected override void Update()
    {
        if (!m_inIntro || m_shark is not { IsDestroyed: false } shark || m_controls is null || introTarget is null) return;
        if (Vector3.Distance(shark.transform.position, introTarget.position) > AutomaticPlayerControl.ReachedDistance) return;
        m_inIntro = false;
        m_controls.SetPlayerControl();
    }

    /// <summary>Copies, resets and hands over the shark (once); returns it, or null without a template.</summary>
    public GameObject? Spawn()
    {
        if (m_shark is { IsDestroyed: false }) return m_shark;
        if (sharkTemplate is null)
        {
            Debug.LogError($"{name}: {nameof(PlayerSharkStart)} has no shark template.", this);
            return null;
        }
        var shark = Instantiate(sharkTemplate, transform.position, transform.rotation);
        m_shark = shark;
        foreach (var resettable in shark.GetComponentsInChildren<IResettableComponent>(true)) resettable.ResetComponent();

        var projector = shark.GetComponent<SplineProjector>();
        if (projector is not null && projector.spline is null && path is not null)
        {
            projector.spline = path;
            projector.ProjectNow();
        }
        m_controls = shark.GetComponent<ControlManager>();
        if (introTarget is not null)
        {
            m_inIntro = true;
            m_controls?.SetAutomaticControlToTarget(introTarget);
        }
        else m_controls?.SetPlayerControl();

        var cameraTarget = shark.GetComponent<CameraTarget>()?.TargetTransform ?? shark.transform;
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is ISessionReferences refs)
        {
            refs.Player = shark;
            refs.CameraTarget = cameraTarget;
        }
        else if (followCamera is not null)
        {
            followCamera.SetTargetObject(cameraTarget);
            followCamera.GetSplineProjectorReference(shark.transform);
            followCamera.ForceCameraUpdate();
        }
        return shark;
    }
}
