namespace Brask.Lattice.Facet;

/// <summary>
/// Animates one visual property of a UI element between a start and an end value over a duration,
/// shaped by a curve: once when enabled, looping, ping-ponging, or only when told to. Advances by the
/// frame's scaled delta time, so a time scale of 0 freezes it. Members supply the property.
/// </summary>
public abstract class UITweenBase : MonoBehaviour
{
    /// <summary>How the tween plays.</summary>
    public enum TweenPlayType
    {
        /// <summary>From start to end whenever the element is enabled.</summary>
        OnceOnEnable = 0,
        /// <summary>Wraps around at the end.</summary>
        Loop = 1,
        /// <summary>Reverses at each end.</summary>
        PingPong = 2,
        /// <summary>Plays only when told to.</summary>
        OnceTriggered = 3,
    }

    /// <summary>The end last reached or jumped to.</summary>
    public enum TweenState
    {
        /// <summary>The start.</summary>
        Start = 0,
        /// <summary>The end.</summary>
        End = 1,
    }

    /// <summary>The direction of play.</summary>
    public enum TweenDelta
    {
        /// <summary>Towards the start.</summary>
        TweenToStart = 0,
        /// <summary>Towards the end.</summary>
        TweenToEnd = 1,
    }

    /// <summary>What a finished tween switches off.</summary>
    public enum DisableType
    {
        /// <summary>The element's object.</summary>
        DisableGameObject = 0,
        /// <summary>Only this component.</summary>
        DisableComponent = 1,
    }

    [Stored] AnimationCurve m_animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [Stored] float m_duration = 1f;
    [Stored] float m_delayTimer;
    [Stored] TweenPlayType m_tweenPlayType;
    [Stored] bool m_manuallyUpdated;
    [Stored] bool m_deactivateOnFinished;
    [Stored] DisableType m_disableType;
    [Stored] TweenDelta m_tweenDelta;
    [Stored] TweenState m_tweenState;
    [Stored] float m_timer;
    bool m_initialised;
    bool m_hasStarted;

    /// <summary>Seconds from start to end.</summary>
    public float duration => m_duration;

    /// <summary>How the tween plays.</summary>
    public TweenPlayType tweenPlayType => m_tweenPlayType;

    /// <summary>Seconds into the tween.</summary>
    public float timer => m_timer;

    /// <summary>The direction of play.</summary>
    public TweenDelta tweenDelta => m_tweenDelta;

    /// <summary>The end last reached or jumped to.</summary>
    public TweenState tweenState => m_tweenState;

    /// <summary>True once the member has captured the element's values.</summary>
    public bool initialised => m_initialised;

    /// <summary>Applies the property for tween position <paramref name="tween"/> (the curve's value).</summary>
    public abstract void UpdateTween(float tween);

    /// <summary>Captures the element's current values.</summary>
    public abstract void InitialiseTween();

    /// <summary>Restores the captured values.</summary>
    public abstract void ResetTween();

    /// <summary>Captures the element again (restoring first what was captured before).</summary>
    public void Initialise() => Reinitialise();

    /// <summary>Restores the captured values and forgets them.</summary>
    public void DeInitialise()
    {
        if (!m_initialised) return;
        ResetTween();
        m_initialised = false;
    }

    protected override void Start()
    {
        Reinitialise();
        OnEnabledAfterStart();
        m_hasStarted = true;
    }

    protected override void OnEnable()
    {
        if (m_hasStarted) OnEnabledAfterStart();
    }

    /// <summary>Restarts self-playing tweens from the start whenever the element is enabled.</summary>
    protected virtual void OnEnabledAfterStart()
    {
        if (m_manuallyUpdated || m_tweenPlayType == TweenPlayType.OnceTriggered) return;
        JumpTo(TweenState.Start);
        TweenTo(TweenState.End);
    }

    /// <summary>Puts the tween at <paramref name="state"/> at once.</summary>
    public void JumpTo(TweenState state)
    {
        m_tweenState = state;
        TweenTo(state);
        m_timer = state == TweenState.Start ? 0f : m_duration;
        UpdateTween(m_animationCurve.Evaluate(state == TweenState.Start ? 0f : 1f));
    }

    /// <summary>Plays towards <paramref name="state"/>, switching the element on; moves one frame at once.</summary>
    public void TweenTo(TweenState state)
    {
        Reinitialise();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        m_tweenDelta = state == TweenState.End ? TweenDelta.TweenToEnd : TweenDelta.TweenToStart;
        UpdateLerpPosition();
    }

    /// <summary>Plays to the end, from the start with <paramref name="playFromStart"/>, else from where it is.</summary>
    public void PlayForward(bool playFromStart)
    {
        Reinitialise();
        if (playFromStart) JumpTo(TweenState.Start);
        else m_tweenState = TweenState.Start;
        TweenTo(TweenState.End);
    }

    /// <summary>Plays to the start, from the end with <paramref name="playFromEnd"/>, else from where it is.</summary>
    public void PlayBackward(bool playFromEnd)
    {
        Reinitialise();
        if (playFromEnd) JumpTo(TweenState.End);
        else m_tweenState = TweenState.End;
        TweenTo(TweenState.Start);
    }

    /// <summary>Plays forward from the start after <paramref name="delay"/> seconds (the first frame still moves).</summary>
    public void PlayForwardDelay(float delay)
    {
        m_delayTimer = delay;
        PlayForward(true);
    }

    /// <summary>Plays backward from the end after <paramref name="delay"/> seconds (the first frame still moves).</summary>
    public void PlayBackwardDelay(float delay)
    {
        m_delayTimer = delay;
        PlayBackward(true);
    }

    /// <summary>Jumps to the start and plays towards it.</summary>
    public void JumpToStart()
    {
        Reinitialise();
        JumpTo(TweenState.Start);
        TweenTo(TweenState.Start);
    }

    /// <summary>Jumps to the end and plays towards it.</summary>
    public void JumpToEnd()
    {
        Reinitialise();
        JumpTo(TweenState.End);
        TweenTo(TweenState.End);
    }

    /// <summary>Shows the tween at <paramref name="time"/> seconds; timer, direction and state stay as they are.</summary>
    public void SetTime(float time, bool triggerEvents) => UpdateTween(m_animationCurve.Evaluate(Fraction(time)));

    /// <summary>
    /// True when manually updated, or for <see cref="TweenPlayType.OnceOnEnable"/> when it reached the end
    /// it plays towards; other play types never finish.
    /// </summary>
    public bool FinishedTween()
    {
        if (m_manuallyUpdated) return true;
        if (m_tweenPlayType != TweenPlayType.OnceOnEnable) return false;
        return m_tweenDelta == TweenDelta.TweenToEnd ? m_tweenState == TweenState.End : m_tweenState == TweenState.Start;
    }

    protected override void Update()
    {
        if (FinishedTween())
        {
            if (!m_deactivateOnFinished) return;
            if (m_disableType == DisableType.DisableComponent) enabled = false;
            else gameObject.SetActive(false);
            return;
        }
        if (m_delayTimer > 0f)
        {
            m_delayTimer -= Time.deltaTime;
            return;
        }
        UpdateLerpPosition();
    }

    void UpdateLerpPosition() => UpdateLerpPosition(Time.deltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds in the direction of play, wrapping or turning at the ends.</summary>
    internal void UpdateLerpPosition(float dt)
    {
        if (m_tweenDelta == TweenDelta.TweenToEnd)
        {
            m_timer += dt;
            if (m_timer <= m_duration)
            {
                Apply();
                return;
            }
            switch (m_tweenPlayType)
            {
                case TweenPlayType.Loop: m_timer -= m_duration; break;
                case TweenPlayType.PingPong:
                    m_timer = m_duration - (m_timer - m_duration);
                    m_tweenDelta = TweenDelta.TweenToStart;
                    break;
                default: m_tweenState = TweenState.End; break;
            }
        }
        else
        {
            m_timer -= dt;
            if (m_timer >= 0f)
            {
                Apply();
                return;
            }
            switch (m_tweenPlayType)
            {
                case TweenPlayType.Loop: m_timer += m_duration; break;
                case TweenPlayType.PingPong:
                    m_timer = -m_timer;
                    m_tweenDelta = TweenDelta.TweenToEnd;
                    break;
                default: m_tweenState = TweenState.Start; break;
            }
        }
        m_timer = Math.Clamp(m_timer, 0f, Math.Max(0f, m_duration));
        Apply();
    }

    void Apply() => UpdateTween(m_animationCurve.Evaluate(Fraction(m_timer)));

    float Fraction(float time) => m_duration > 0f ? time / m_duration : 1f;

    void Reinitialise()
    {
        if (m_initialised)
        {
            ResetTween();
            m_initialised = false;
        }
        InitialiseTween();
        m_initialised = true;
    }

    // Set-up of tweens built in code (tests): the fields content files set.
    internal void SetUp(float duration, TweenPlayType playType, bool manuallyUpdated = false, bool deactivateOnFinished = false,
        DisableType disableType = DisableType.DisableGameObject, AnimationCurve? curve = null)
    {
        m_duration = duration;
        m_tweenPlayType = playType;
        m_manuallyUpdated = manuallyUpdated;
        m_deactivateOnFinished = deactivateOnFinished;
        m_disableType = disableType;
        if (curve is not null) m_animationCurve = curve;
    }

    internal void SetTimer(float timer, TweenDelta delta)
    {
        m_timer = timer;
        m_tweenDelta = delta;
    }
}
