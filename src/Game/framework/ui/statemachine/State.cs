using Deepbite.Engine.UI;

namespace Brask.Lattice.Facet;

#pragma warning disable CS0660, CS0661 // states compare by id with ==; Equals and hashing stay those of the object

/// <summary>
/// The component on a root object of a screen's root scene: whether the screen is a full screen or a
/// popup, its entry and exit animations, its input, and whether it is ready to be shown. The screen
/// state machine drives it; game screens derive from it and call <see cref="SetReadyToDisplay"/> when
/// their content is ready.
/// </summary>
public abstract class State : MonoBehaviour, IStateID
{
    /// <summary>Full screen or popup.</summary>
    public enum StateType
    {
        /// <summary>A full screen.</summary>
        Screen = 0,
        /// <summary>A popup shown over a screen.</summary>
        Popup = 1,
    }

    /// <summary>Where the state is in its show and hide cycle.</summary>
    public enum DisplayState
    {
        /// <summary>Created or popped; not ready.</summary>
        Loading = 0,
        /// <summary>Ready to be shown.</summary>
        ReadyToDisplay = 1,
        /// <summary>Its exit has finished.</summary>
        TransitionedOut = 2,
        /// <summary>Shown.</summary>
        TransitionedIn = 3,
        /// <summary>Its exit animation runs.</summary>
        AnimatingTransitionOut = 4,
        /// <summary>Its entry animation runs.</summary>
        AnimatingTransitionIn = 5,
    }

    int m_id = -1;
    [Stored] StateConfiguration? m_defaultStartConfig;
    [Stored] StateType m_stateType;
    [Stored] bool m_dontEnableIfVisable;
    [Stored] GraphicRaycaster? m_raycaster;
    [Stored] bool m_transitionInPlayBackwards;
    [Stored] UIAnimationSequencer? m_transitionInSequencer;
    [Stored] bool m_transitionOutPlayBackwards;
    [Stored] UIAnimationSequencer? m_transitionOutSequencer;
    DisplayState m_displayState = DisplayState.Loading;
    StateConfiguration? m_currentConfiguration;

    /// <summary>Set once the state has been given a configuration.</summary>
    protected bool m_hasConfigured;

    /// <summary>Set once the state has been switched on or off after its first push.</summary>
    protected bool m_hasFirstPushCompeleted;

    /// <summary>Screen or popup.</summary>
    public StateType stateType => m_stateType;

    /// <summary>When set, popping the states above this one does not switch it off.</summary>
    public bool DontEnableIfVisable => m_dontEnableIfVisable;

    /// <summary>Where the state is in its show and hide cycle.</summary>
    public DisplayState displayState => m_displayState;

    /// <summary>The configuration the state was last pushed with.</summary>
    public StateConfiguration? currentConfiguration => m_currentConfiguration;

    /// <summary>The configuration that gives the state its identity.</summary>
    public StateConfiguration? defaultStartConfig => m_defaultStartConfig;

    /// <summary>Whether the state's pointer input is on (false without an input receiver).</summary>
    public bool inputEnabled => m_raycaster is { IsDestroyed: false, enabled: true };

    /// <inheritdoc/>
    public virtual T GetID<T>() => StateIds.Convert<T>(m_id);

    /// <summary>The integer id of the default start configuration (-1 without one).</summary>
    protected virtual int GetId() => m_defaultStartConfig is null ? -1 : m_defaultStartConfig.GetID<int>();

    protected override void Awake() => TakeOwnRaycaster();

    protected override void OnEnable()
    {
        m_id = GetId();
        TakeOwnRaycaster();
    }

    /// <summary>
    /// The state found in the first scene configures itself: when it has no configuration and nothing
    /// is queued or shown, it takes its default start configuration.
    /// </summary>
    protected override void Start()
    {
        if (m_currentConfiguration is not null || m_defaultStartConfig is null) return;
        if (StateMachineManager.instance.lastInQueue is not null) return;
        m_currentConfiguration = m_defaultStartConfig;
        if (m_hasConfigured) return;
        PrePushConfiguration(m_defaultStartConfig);
        PostPushConfiguration(m_defaultStartConfig.isJumpSequence);
    }

    /// <summary>Notices the end of a running entry or exit animation.</summary>
    protected override void Update()
    {
        if (m_displayState == DisplayState.AnimatingTransitionOut)
        {
            if (m_transitionOutSequencer is null || m_transitionOutSequencer.FinishedTransition()) m_displayState = DisplayState.TransitionedOut;
        }
        else if (m_displayState == DisplayState.AnimatingTransitionIn)
        {
            if (m_transitionInSequencer is null || m_transitionInSequencer.FinishedTransition()) m_displayState = DisplayState.TransitionedIn;
        }
    }

    /// <summary>Takes <paramref name="stateConfiguration"/> as the current configuration.</summary>
    public virtual void PrePushConfiguration(StateConfiguration stateConfiguration)
    {
        m_currentConfiguration = stateConfiguration;
        m_hasConfigured = true;
    }

    /// <summary>
    /// Switches the state and the scenes of its configuration off (<paramref name="preventEnable"/>) or
    /// on; scenes that are not loaded start loading.
    /// </summary>
    public virtual void PostPushConfiguration(bool preventEnable)
    {
        var config = m_currentConfiguration;
        if (preventEnable)
        {
            config?.EnableScenes(false);
            if (gameObject.activeSelf) gameObject.SetActive(false);
        }
        else
        {
            if (!gameObject.activeSelf) gameObject.SetActive(true);
            config?.EnableScenes(true);
        }
        m_hasFirstPushCompeleted = true;
    }

    /// <summary>Called before the state leaves the stack; nothing in the base.</summary>
    public virtual void PrePopConfiguration() { }

    /// <summary>Switches the state's pointer input on or off.</summary>
    public void EnableInput(bool enable)
    {
        if (m_raycaster is { IsDestroyed: false } r) r.enabled = enable;
    }

    /// <summary>
    /// Runs the entry (<paramref name="transitionIn"/>) or exit animation from its beginning, or puts it
    /// at its end at once with <paramref name="skip"/>; without an animation the transition is over at once.
    /// </summary>
    public void Transition(bool transitionIn, bool skip)
    {
        var seq = transitionIn ? m_transitionInSequencer : m_transitionOutSequencer;
        bool backwards = transitionIn ? m_transitionInPlayBackwards : m_transitionOutPlayBackwards;
        var done = transitionIn ? DisplayState.TransitionedIn : DisplayState.TransitionedOut;
        if (seq is { IsDestroyed: false })
        {
            if (backwards)
            {
                if (!skip) seq.AnimateToEnd(true);
                seq.AnimateToStart(skip);
            }
            else
            {
                if (!skip) seq.AnimateToStart(true);
                seq.AnimateToEnd(skip);
            }
            m_displayState = transitionIn ? DisplayState.AnimatingTransitionIn : DisplayState.AnimatingTransitionOut;
        }
        else
        {
            m_displayState = done;
        }
        if (skip) m_displayState = done;
    }

    /// <summary>Reports that the state's content is ready; the state machine waits for it.</summary>
    protected void SetReadyToDisplay() => m_displayState = DisplayState.ReadyToDisplay;

    /// <summary>
    /// Leaves the shown state: unloads, switches off or keeps visible the scenes of the current
    /// configuration as <paramref name="exitBehviour"/> says.
    /// </summary>
    public virtual void PopState(StateConfiguration.ExitBehviour exitBehviour)
    {
        m_displayState = DisplayState.Loading;
        var config = m_currentConfiguration;
        switch (exitBehviour)
        {
            case StateConfiguration.ExitBehviour.Unload:
                config?.UnloadAllScenes();
                break;
            case StateConfiguration.ExitBehviour.DisableInput:
                m_displayState = DisplayState.ReadyToDisplay;
                break;
            case StateConfiguration.ExitBehviour.Disable:
                config?.EnableScenes(false);
                break;
        }
    }

    /// <summary>Equal ids (two missing are equal, one missing is not).</summary>
    public static bool operator ==(State? state, IStateID? other) => StateIds.Same(state, other);

    /// <summary>Different ids.</summary>
    public static bool operator !=(State? state, IStateID? other) => !StateIds.Same(state, other);

    void TakeOwnRaycaster()
    {
        if (m_raycaster is null) m_raycaster = GetComponent<GraphicRaycaster>();
    }

    // Set-up of states built in code (tests): the fields content files set.
    internal void SetUp(StateConfiguration? defaultStartConfig, StateType type, GraphicRaycaster? raycaster,
        UIAnimationSequencer? inSequencer = null, UIAnimationSequencer? outSequencer = null,
        bool inBackwards = false, bool outBackwards = false, bool dontEnableIfVisible = false)
    {
        m_defaultStartConfig = defaultStartConfig;
        m_stateType = type;
        m_raycaster = raycaster;
        m_transitionInSequencer = inSequencer;
        m_transitionOutSequencer = outSequencer;
        m_transitionInPlayBackwards = inBackwards;
        m_transitionOutPlayBackwards = outBackwards;
        m_dontEnableIfVisable = dontEnableIfVisible;
        m_id = GetId();
    }
}
