namespace Brask.Lattice.Facet;

/// <summary>
/// An animation shown at an explicit time instead of playing by itself; raises its start and end
/// events when the time reaches them, and can switch its object off there.
/// </summary>
public abstract class UIAnimationProvider : MonoBehaviour
{
    [Stored] bool m_reversePlayback;
    [Stored] bool m_inactiveAtStart;
    [Stored] bool m_inactiveAtEnd;
    [Stored] GameEvent m_onAnimationStart = new();
    [Stored] GameEvent m_onAnimationEnd = new();
    float m_lastTime;

    /// <summary>Raised when the time reaches the start.</summary>
    public GameEvent onAnimationStart => m_onAnimationStart;

    /// <summary>Raised when the time crosses the end.</summary>
    public GameEvent onAnimationEnd => m_onAnimationEnd;

    /// <summary>Shows the animation at <paramref name="time"/> seconds.</summary>
    protected abstract void SetTimeInternal(float time);

    /// <summary>Length in seconds.</summary>
    public abstract float GetDuration();

    /// <summary>Prepares the animation for a run.</summary>
    public abstract void Initialise();

    /// <summary>Undoes what the animation changed.</summary>
    public abstract void DeInitialise();

    /// <summary>
    /// Shows the animation at <paramref name="time"/>: crossing the end raises the end event, reaching
    /// the start (also staying at 0) raises the start event; leaving either end switches the object on.
    /// </summary>
    public void SetTime(float time)
    {
        float d = GetDuration();
        if (time >= d && m_lastTime < d)
        {
            m_onAnimationEnd.Invoke();
            if (m_inactiveAtEnd) gameObject.SetActive(false);
        }
        else if (time < d && m_lastTime >= d)
        {
            gameObject.SetActive(true);
        }
        if (time <= 0f && m_lastTime >= 0f)
        {
            m_onAnimationStart.Invoke();
            if (m_inactiveAtStart) gameObject.SetActive(false);
        }
        else if (time > 0f && m_lastTime <= 0f)
        {
            gameObject.SetActive(true);
        }
        SetTimeInternal(m_reversePlayback ? d - time : time);
        m_lastTime = time;
    }

    internal void SetUpProvider(bool reversePlayback, bool inactiveAtStart = false, bool inactiveAtEnd = false)
    {
        m_reversePlayback = reversePlayback;
        m_inactiveAtStart = inactiveAtStart;
        m_inactiveAtEnd = inactiveAtEnd;
    }
}
