namespace Brask.Lattice.Weave;

/// <summary>
/// Measures how long its object has been enabled, in game time, as a progress from 0 to 1 over
/// <see cref="m_duration"/> after <see cref="m_startDelay"/>. It restarts on every enable, every firing
/// of its bound event and every <see cref="ResetTimer"/>; a time scale of 0 freezes it.
/// </summary>
public class OnEnabledTimer : WvEventBaseBinder
{
    /// <summary>Seconds from the start to full progress (the editor offers 0.1 to 20).</summary>
    public float m_duration = 1f;

    /// <summary>Seconds before the progress starts (the editor offers 0 to 20).</summary>
    public float m_startDelay;

    /// <summary>The game time from which the timer counts.</summary>
    [NonStored] public float m_startTime;

    /// <summary>
    /// 0 while the timer is disabled or inactive and during the start delay; then the elapsed share of
    /// the duration, at most 1. A duration of 0 or below is complete as soon as it starts.
    /// </summary>
    public float normalizedTime
    {
        get
        {
            if (!isActiveAndEnabled) return 0f;
            float now = Time.time;
            if (now < m_startTime) return 0f;
            if (m_duration <= 0f) return 1f;
            float progress = (now - m_startTime) / m_duration;
            return progress >= 1f ? 1f : progress > 0f ? progress : 0f;
        }
    }

    /// <summary>Restarts the timer from now.</summary>
    public void ResetTimer() => m_startTime = Time.time + m_startDelay;

    /// <summary>Restarts when the bound event fires.</summary>
    public override void WvEventCallback() => ResetTimer();

    protected override void OnEnable() => ResetTimer();

    public override string GetToolTip() => "Measures the time since its object was enabled or its event fired";
}
