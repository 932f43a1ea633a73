namespace Brask.Lattice.Facet;

/// <summary>
/// Places animation providers on one timeline, each with its own start time, and moves the timeline's
/// time frame by frame (scaled time: a time scale of 0 freezes it) towards its start, its end or a
/// given time. Screen states use one for their entry and one for their exit.
/// </summary>
public sealed class UIAnimationSequencer : MonoBehaviour
{
    /// <summary>One entry of the timeline: a provider and where it starts.</summary>
    public sealed class AnimationProvider
    {
        /// <summary>The provider (may be absent).</summary>
        public UIAnimationProvider? m_uIAnimationProvider;

        /// <summary>Seconds on the timeline where the provider starts.</summary>
        public float m_startTime;

        /// <summary>An empty entry.</summary>
        public AnimationProvider() { }

        /// <summary>An entry for <paramref name="provider"/> starting at 0.</summary>
        public AnimationProvider(UIAnimationProvider provider) => m_uIAnimationProvider = provider;

        /// <summary>Where the provider ends on the timeline.</summary>
        public float endTime => m_startTime + (m_uIAnimationProvider is { IsDestroyed: false } p ? p.GetDuration() : 0f);

        /// <summary>Shows the provider at timeline time <paramref name="t"/>.</summary>
        public void SetTime(float t)
        {
            if (m_uIAnimationProvider is { IsDestroyed: false } p) p.SetTime(t - m_startTime);
        }

        /// <summary>Prepares the provider.</summary>
        public void Initialise()
        {
            if (m_uIAnimationProvider is { IsDestroyed: false } p) p.Initialise();
        }

        /// <summary>Undoes the provider's changes.</summary>
        public void DeInitialise()
        {
            if (m_uIAnimationProvider is { IsDestroyed: false } p) p.DeInitialise();
        }
    }

    [Stored] bool m_playOnEnable;
    [Stored] AnimationProvider[] m_animations = [];
    [Stored] bool m_deactivateOnFinished;
    float m_currentTime;
    float m_targetTime;
    float m_targetTimeDelta;

    /// <summary>Seconds on the timeline.</summary>
    public float currentTime => m_currentTime;

    /// <summary>Where the time is going.</summary>
    public float targetTime => m_targetTime;

    protected override void OnEnable()
    {
        if (!m_playOnEnable) return;
        Initialise();
        AnimateToStart(true);
        AnimateToEnd(false);
    }

    protected override void Update()
    {
        if (!FinishedTransition())
        {
            float dt = Time.deltaTime;
            m_currentTime += m_targetTime >= m_currentTime ? dt : -dt;
            SetTime(m_currentTime);
        }
        else if (m_deactivateOnFinished)
        {
            gameObject.SetActive(false);
        }
    }

    /// <summary>Prepares every entry.</summary>
    public void Initialise()
    {
        foreach (var a in m_animations) a?.Initialise();
    }

    /// <summary>Undoes every entry's changes.</summary>
    public void DeInitialise()
    {
        foreach (var a in m_animations) a?.DeInitialise();
    }

    /// <summary>The largest end time of the entries (0 for none).</summary>
    public float GetDuration()
    {
        float d = 0f;
        foreach (var a in m_animations)
            if (a is not null && a.endTime > d) d = a.endTime;
        return d;
    }

    /// <summary>Shows every entry at timeline time <paramref name="time"/>.</summary>
    public void SetTime(float time)
    {
        foreach (var a in m_animations) a?.SetTime(time);
    }

    /// <summary>Runs back to 0 (at once with <paramref name="skip"/>); nothing when already at or before 0.</summary>
    public void AnimateToStart(bool skip)
    {
        if (!(m_currentTime > 0f)) return;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        m_targetTime = 0f;
        m_targetTimeDelta = -m_currentTime;
        if (!skip) return;
        m_currentTime = 0f;
        SetTime(0f);
    }

    /// <summary>Runs to the end (at once with <paramref name="skip"/>); nothing when already at or past it.</summary>
    public void AnimateToEnd(bool skip)
    {
        float d = GetDuration();
        if (!(m_currentTime < d)) return;
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        m_targetTime = d;
        m_targetTimeDelta = d - m_currentTime;
        if (!skip) return;
        m_currentTime = d;
        SetTime(d);
    }

    /// <summary>Runs to <paramref name="targetTime"/> (at once with <paramref name="skip"/>); the object is not switched on.</summary>
    public void AnimateToTime(float targetTime, bool skip)
    {
        m_targetTime = targetTime;
        m_targetTimeDelta = targetTime - m_currentTime;
        if (!skip) return;
        m_currentTime = targetTime;
        SetTime(targetTime);
    }

    /// <summary>True when the time is at or past its target in the direction of the run.</summary>
    public bool FinishedTransition() =>
        m_targetTimeDelta > 0f ? m_currentTime >= m_targetTime : m_currentTime <= m_targetTime;

    internal void SetUp(bool playOnEnable, bool deactivateOnFinished, params AnimationProvider[] animations)
    {
        m_playOnEnable = playOnEnable;
        m_deactivateOnFinished = deactivateOnFinished;
        m_animations = animations;
    }
}
