namespace Deepbite.Desktop.Demo;

/// <summary>
/// Poses a procedural fish from its object's <see cref="Animator"/> (layer 0 by default), read every
/// LateUpdate after the animators advanced. It moves the child that carries the mesh ("Visual" unless
/// <see cref="visual"/> says otherwise), so the object's own transform stays free for steering:
/// <list type="bullet">
/// <item>the swim state beats the tail (a body sway the world shader bends by the material's
/// "_SwimBend"/"_SwimPhase") and wags the body, at a rate that follows the state's playback speed, which
/// includes its speed parameter;</item>
/// <item>the bite state lunges forward (+X) with the head swelling, peaking early in the clip;</item>
/// <item>the death state stops swimming and rolls the body over onto its back.</item>
/// </list>
/// Cross-fades blend the poses by the transition's weight.
/// </summary>
public sealed class ProceduralSwimPose : MonoBehaviour
{
    /// <summary>The transform posed; null uses the child named "Visual".</summary>
    public Transform? visual;

    /// <summary>Animator layer read.</summary>
    public int layer;

    /// <summary>Name of the swimming state.</summary>
    public string swimState = "Swim";

    /// <summary>Name of the biting state.</summary>
    public string biteState = "Bite";

    /// <summary>Name of the dying state.</summary>
    public string deathState = "Death";

    /// <summary>Tail beats per second at playback speed 1.</summary>
    public float beatsPerSecond = 1.2f;

    /// <summary>Sideways sway of the tail tip as a fraction of the body length.</summary>
    public float tailSway = 0.16f;

    /// <summary>Yaw wag of the whole body in degrees.</summary>
    public float wagDegrees = 5f;

    /// <summary>Forward lunge of a bite, in units.</summary>
    public float lungeDistance = 0.45f;

    /// <summary>How much the body swells at the height of a bite (0.25 = a quarter).</summary>
    public float biteSwell = 0.25f;

    /// <summary>Roll at the end of the death state, in degrees (180 = belly up).</summary>
    public float deathRollDegrees = 180f;

    Animator? _animator;
    Transform? _visual;
    Material? _material;
    Vector3 _restPosition, _restScale = Vector3.One;
    Quaternion _restRotation = Quaternion.Identity;
    int _swimHash, _biteHash, _deathHash;
    float _phase;
    float _swimSpeed = 1f;

    /// <summary>Tail-beat phase in turns (0 to 1), for tests and effects that follow the stroke.</summary>
    public float phase => _phase;

    /// <summary>How far the current bite pose is (0 none, 1 the full lunge).</summary>
    public float bitePose { get; private set; }

    /// <summary>The current roll towards the back in degrees.</summary>
    public float roll { get; private set; }

    protected internal override void Start()
    {
        _animator = GetComponent<Animator>();
        _visual = visual != null ? visual : transform.Find("Visual");
        if (_visual is null || ReferenceEquals(_visual, transform))
        {
            Debug.LogWarning($"{name}: {nameof(ProceduralSwimPose)} needs a child named \"Visual\" (or a visual transform) to pose.", this);
            enabled = false;
            return;
        }
        _restPosition = _visual.localPosition;
        _restRotation = _visual.localRotation;
        _restScale = _visual.localScale;
        _swimHash = Animator.StringToHash(swimState);
        _biteHash = Animator.StringToHash(biteState);
        _deathHash = Animator.StringToHash(deathState);
        // Its own material copy: the sway is per fish.
        if (_visual.GetComponent<Renderer>() is { } r) _material = r.material;
    }

    protected internal override void LateUpdate()
    {
        if (_visual is null || _animator is null || !_animator.isActiveAndEnabled || !_animator.isInitialized) return;
        var p = _animator.GetPlayback(layer);
        float swim = 0f, bite = 0f, death = 0f, biteTime = 0f, deathTime = 0f;
        Weigh(p.stateShortNameHash, 1f - p.blend, p.normalizedTime, ref swim, ref bite, ref death, ref biteTime, ref deathTime);
        if (p.nextShortNameHash != 0)
            Weigh(p.nextShortNameHash, p.blend, p.nextNormalizedTime, ref swim, ref bite, ref death, ref biteTime, ref deathTime);
        if (p.stateShortNameHash == _swimHash) _swimSpeed = MathF.Abs(p.speed);

        // The beat keeps running through a bite (slower), so the tail doesn't snap back to rest.
        float rate = beatsPerSecond * _swimSpeed * (swim + 0.35f * bite);
        _phase += rate * Time.deltaTime;
        _phase -= MathF.Floor(_phase);
        float beat = MathF.Sin(_phase * MathF.Tau);
        float alive = 1f - death;

        bitePose = bite * BitePulse(biteTime);
        roll = deathRollDegrees * death * Mathf.SmoothStep(0f, 1f, Math.Clamp(deathTime, 0f, 1f));
        float wag = wagDegrees * beat * (swim + 0.5f * bite) * alive;

        _visual.localPosition = _restPosition + Vector3.Transform(new Vector3(lungeDistance * bitePose, 0f, 0f), _restRotation);
        _visual.localRotation = _restRotation * Quat.AngleAxis(wag, Vector3.UnitY) * Quat.AngleAxis(roll, Vector3.UnitX);
        float swell = biteSwell * bitePose;
        _visual.localScale = _restScale * new Vector3(1f + 0.4f * swell, 1f + swell, 1f + 0.6f * swell);

        if (_material is { IsDestroyed: false } m)
        {
            // A faster beat is a slightly wider one too, up to half as wide again.
            float width = tailSway * (0.8f + 0.2f * Math.Min(_swimSpeed, 3.5f)) * (swim + 0.5f * bite) * alive;
            m.SetFloat(RaylibRenderer.SwimBendProperty, width);
            m.SetFloat(RaylibRenderer.SwimPhaseProperty, _phase * MathF.Tau);
        }
    }

    void Weigh(int state, float weight, float time, ref float swim, ref float bite, ref float death, ref float biteTime, ref float deathTime)
    {
        if (state == _swimHash) swim += weight;
        else if (state == _biteHash) { bite += weight; biteTime = time; }
        else if (state == _deathHash) { death += weight; deathTime = time; }
    }

    /// <summary>A bite's lunge over the clip's normalised time: quick out by 0.25, eased back by the end.</summary>
    internal static float BitePulse(float t)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        return t < 0.25f ? Mathf.SmoothStep(0f, 1f, t / 0.25f) : 1f - Mathf.SmoothStep(0f, 1f, (t - 0.25f) / 0.75f);
    }
}
