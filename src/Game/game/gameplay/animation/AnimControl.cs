using System.Globalization;

/// <summary>
/// The one component through which a model's animator is driven: play a state now or with a cross-fade
/// (a fraction of the current state's length), blend whole layers in and out over seconds, ask whether a
/// state is playing, starting, stopping or finished, and pass animation events on. Queries read records
/// cached once per frame per visible layer and after each play on its layer, so gameplay may ask often.
/// States are addressed by the hash of their full path ("Base Layer.Swim"), parameters by name hash.
/// </summary>
public partial class AnimControl : MonoBehaviour, ICacheComponents
{
    /// <summary>Default cross-fade (a fraction of the current state's length).</summary>
    public const float DefaultBlendTime = 0.1f;

    /// <summary>Index of the base layer.</summary>
    public const int LayerBase = 0;

    /// <summary>Raised with the event name for every animation event that reaches this control.</summary>
    public AnimationEvent? animationEvent = new();

    /// <summary>The animator; when unset, the first among the object's children.</summary>
    [Stored] protected Animator? m_animator;

    /// <summary>The relay on the animator's object.</summary>
    [Stored] protected AnimatorMessageForwarder? m_animMessageForwarder;

    /// <summary>The control's own transform.</summary>
    protected Transform? m_transform;

    /// <summary>Whether root motion is being accumulated.</summary>
    protected bool m_trackRootAnimTransform;

    /// <summary>Accumulated root motion.</summary>
    protected Vector3 m_rootAnimPosition;

    /// <summary>Accumulated root rotation.</summary>
    protected Quaternion m_rootAnimRotation = Quaternion.Identity;

    /// <summary>The animator's layer count at creation.</summary>
    protected int m_numLayers;

    /// <summary>Cached current state per layer.</summary>
    protected AnimatorStateInfo[] m_currentStateInfo = [];

    /// <summary>Cached next state per layer (valid while in transition).</summary>
    protected AnimatorStateInfo[] m_nextStateInfo = [];

    /// <summary>Cached transition flag per layer.</summary>
    protected bool[] m_inTransition = [];

    /// <summary>Layer weights as this control drives them.</summary>
    protected float[] m_layerWeight = [];

    /// <summary>Blend state per layer.</summary>
    protected LayerState[] m_layerState = [];

    /// <summary>Blend speed per layer, weight units per second.</summary>
    protected float[] m_layerBlendSpeed = [];

    readonly List<AnimatorClipInfo> m_clipInfos = new(1);

    /// <summary>The animator driven.</summary>
    public Animator? Animator => m_animator;

    /// <summary>Accumulated root motion.</summary>
    public Vector3 rootAnimPosition => m_rootAnimPosition;

    /// <summary>Accumulated root rotation.</summary>
    public Quaternion rootAnimRotation => m_rootAnimRotation;

    /// <summary>The cached current state of layer 0.</summary>
    public AnimatorStateInfo currentStateInfo => m_numLayers > 0 ? m_currentStateInfo[LayerBase] : default;

    /// <summary>The animator's playback speed.</summary>
    public float globalSpeedScale
    {
        get => m_animator?.speed ?? 1f;
        set { if (m_animator is not null) m_animator.speed = value; }
    }

    /// <summary>Name of the first clip playing on layer 0, or "".</summary>
    public string CurrentClipName
    {
        get
        {
            if (m_animator is null) return "";
            m_animator.GetCurrentAnimatorClipInfo(LayerBase, m_clipInfos);
            return m_clipInfos.Count > 0 ? m_clipInfos[0].clip.name : "";
        }
    }

    // ---- lifecycle ----

    /// <summary>Finds the animator and relay, sizes the per-layer records (layer 0 on, others off).</summary>
    protected override void Awake()
    {
        m_transform = transform;
        m_animator ??= GetComponentInChildren<Animator>(true);
        if (m_animMessageForwarder is null)
        {
            m_animMessageForwarder = GetComponent<AnimatorMessageForwarder>();
            if (m_animMessageForwarder is null && m_animator is not null)
                m_animMessageForwarder = m_animator.GetComponent<AnimatorMessageForwarder>() ?? m_animator.gameObject.AddComponent<AnimatorMessageForwarder>();
        }
        m_animMessageForwarder?.SetAnimControl(this);
        m_numLayers = m_animator?.layerCount ?? 0;
        m_currentStateInfo = new AnimatorStateInfo[m_numLayers];
        m_nextStateInfo = new AnimatorStateInfo[m_numLayers];
        m_inTransition = new bool[m_numLayers];
        m_layerWeight = new float[m_numLayers];
        m_layerState = new LayerState[m_numLayers];
        m_layerBlendSpeed = new float[m_numLayers];
        for (int i = 0; i < m_numLayers; i++)
        {
            m_layerWeight[i] = i == LayerBase ? 1f : m_animator!.GetLayerWeight(i);
            m_layerState[i] = i == LayerBase ? LayerState.On : LayerState.Off;
        }
        RefreshAllStateInfo();
        ResetRootAnimTransform();
    }

    /// <summary>
    /// Runs the animator only when the model has a renderer among the control's children, culling transform
    /// updates while it is not visible.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_animator is null) return;
        m_animator.enabled = GetComponentInChildren<Renderer>(true) is not null;
        m_animator.cullingMode = AnimatorCullingMode.CullUpdateTransforms;
    }

    /// <summary>Forgets root motion and stops the animator.</summary>
    protected override void OnDisable()
    {
        ResetRootAnimTransform();
        if (m_animator is { IsDestroyed: false }) m_animator.enabled = false;
    }

    /// <summary>Advances layer blends, then refreshes the records of every layer with weight.</summary>
    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < m_numLayers; i++)
        {
            switch (m_layerState[i])
            {
                case LayerState.BlendingOut:
                    m_layerWeight[i] -= dt * m_layerBlendSpeed[i];
                    if (m_layerWeight[i] <= 0f)
                    {
                        m_layerWeight[i] = 0f;
                        m_layerState[i] = LayerState.Off;
                    }
                    m_animator!.SetLayerWeight(i, m_layerWeight[i]);
                    break;
                case LayerState.BlendingIn:
                    m_layerWeight[i] += dt * m_layerBlendSpeed[i];
                    if (m_layerWeight[i] >= 1f)
                    {
                        m_layerWeight[i] = 1f;
                        m_layerState[i] = LayerState.On;
                    }
                    m_animator!.SetLayerWeight(i, m_layerWeight[i]);
                    break;
            }
            if (m_layerWeight[i] > 0f) RefreshStateInfo(i);
        }
    }

    /// <summary>Accumulates the animator's root motion while tracking (reached through the relay).</summary>
    public virtual void OnAnimatorMove()
    {
        if (!m_trackRootAnimTransform || m_animator is null) return;
        m_rootAnimPosition += m_animator.deltaPosition;
        m_rootAnimRotation = m_rootAnimRotation * m_animator.deltaRotation;
    }

    /// <summary>Clears per-state behaviour before a play (nothing in the base).</summary>
    protected virtual void ResetBehaviours() { }

    /// <inheritdoc/>
    public void CacheComponents()
    {
        m_animator ??= GetComponentInChildren<Animator>(true);
        if (m_animator is not null && m_animMessageForwarder is null)
            m_animMessageForwarder = m_animator.GetComponent<AnimatorMessageForwarder>() ?? m_animator.gameObject.AddComponent<AnimatorMessageForwarder>();
    }

    // ---- events ----

    /// <summary>Passes an animation event on.</summary>
    public void OnEvent(string eventName) => animationEvent?.Invoke(eventName);

    /// <summary>The animator's hash of <paramref name="text"/>.</summary>
    public static int StringToHash(string text) => Animator.StringToHash(text);

    /// <summary>"not recorded [HASH]" with the hash in upper-case hexadecimal (32-bit two's complement).</summary>
    public static string HashToString(int hash) => "not recorded [" + hash.ToString("X", CultureInfo.InvariantCulture) + "]";

    /// <summary>Logs the current (and next) state of every layer with weight.</summary>
    public void DebugPrintStates()
    {
        for (int i = 0; i < m_numLayers; i++)
        {
            if (m_layerWeight[i] <= 0f) continue;
            string line = name + " layer " + i.ToString(CultureInfo.InvariantCulture) + " current: " + HashToString(m_currentStateInfo[i].fullPathHash);
            if (m_inTransition[i]) line += " -> next: " + HashToString(m_nextStateInfo[i].fullPathHash);
            Debug.Log(line, this);
        }
    }

    // ---- root motion ----

    /// <summary>Starts accumulating root motion from zero.</summary>
    public void StartTrackingRootAnimTransform()
    {
        m_trackRootAnimTransform = true;
        ResetRootAnimTransform();
    }

    /// <summary>Stops accumulating root motion.</summary>
    public void StopTrackingRootAnimTransform() => m_trackRootAnimTransform = false;

    /// <summary>Whether root motion is accumulated.</summary>
    public bool IsTrackingRootAnimTransform() => m_trackRootAnimTransform;

    /// <summary>Zero position, identity rotation.</summary>
    public void ResetRootAnimTransform()
    {
        m_rootAnimPosition = Vector3.Zero;
        m_rootAnimRotation = Quaternion.Identity;
    }
}
