/// <summary>
/// Poses a procedural fish model from its animation control every frame: the tail beats while it swims
/// (faster with speed, a slow wriggle when beached, still when dead) through the body material's
/// "_SwimBend" and "_SwimPhase", and the model turns toward the body bends.
/// </summary>
[ExecutionOrder(50)]
public sealed class FishSwimPose : MonoBehaviour
{
    static readonly int s_swimBend = Shader.PropertyToID("_SwimBend");
    static readonly int s_swimPhase = Shader.PropertyToID("_SwimPhase");

    /// <summary>The model to pose; when unset, the child named "Visual" of the animator's object.</summary>
    public Transform? visual;

    /// <summary>Tail beats per second at rest.</summary>
    public float beatsPerSecond = 0.9f;

    /// <summary>Extra beats per second for every unit of speed.</summary>
    public float beatsPerUnitSpeed = 0.12f;

    /// <summary>How far the tail sways.</summary>
    public float tailSway = 0.14f;

    /// <summary>Degrees the model turns at full bend.</summary>
    public float bendDegrees = 22f;

    AnimControlFish? m_anim;
    Machine? m_machine;
    Material? m_material;
    Quaternion m_rest = Quaternion.Identity;
    float m_phase;

    /// <summary>The tail-beat phase in turns (0 to 1).</summary>
    public float Phase => m_phase;

    protected override void Start()
    {
        m_anim = GetComponent<AnimControlFish>();
        m_machine = GetComponent<Machine>();
        if (visual is null && m_anim?.Animator is { } animator) visual = animator.transform.Find("Visual");
        if (visual is null) return;
        m_rest = visual.localRotation;
        if (visual.GetComponent<Renderer>() is { } r) m_material = r.material;
    }

    protected override void LateUpdate()
    {
        if (visual is null || m_anim is null) return;
        float speed = m_machine is not null ? m_machine.Velocity.Length() : 0f;
        bool dead = m_anim.IsPlayingDeath(true) || m_anim.IsPlayingBeachedDeath(true);
        bool beached = m_anim.IsPlayingBeached(true);
        float beat = dead ? 0f : beached ? 2.2f : beatsPerSecond + beatsPerUnitSpeed * speed;
        m_phase += beat * Time.deltaTime;
        m_phase -= MathF.Floor(m_phase);
        if (m_material is { IsDestroyed: false } m)
        {
            m.SetFloat(s_swimBend, dead ? 0f : beached ? tailSway * 1.6f : tailSway);
            m.SetFloat(s_swimPhase, m_phase * MathF.Tau);
        }
        float yaw = m_anim.hasParamBodyBendX ? m_anim.paramBodyBendX * bendDegrees : 0f;
        float pitch = m_anim.hasParamBodyBendY ? m_anim.paramBodyBendY * bendDegrees : 0f;
        visual.localRotation = m_rest * Quat.AngleAxis(yaw, Vector3.UnitY) * Quat.AngleAxis(pitch, Vector3.UnitZ);
    }
}
