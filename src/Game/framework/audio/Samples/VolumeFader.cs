namespace Brask.Lattice.AudioCore;

/// <summary>
/// A fade of a linear volume over time. The stored volume always moves in a straight line; the curve
/// shapes only what <see cref="volume"/> reads. Every fade lasts at least 0.1 s.
/// </summary>
public sealed class VolumeFader
{
    const float m_minFadeDuration = 0.1f;

    float m_volumePrevious = 1f;
    float m_volumeTarget = 1f;
    float m_volume = 1f;
    float m_volumeFadeTimer;
    float m_volumeFadeDuration = m_minFadeDuration;
    FadeType m_fadeType = FadeType.Linear;
    readonly bool m_useUnscaledTime;

    /// <summary>A finished fader at volume 1, advancing with unscaled or scaled frame time.</summary>
    public VolumeFader(bool useUnscaledTime)
    {
        m_useUnscaledTime = useUnscaledTime;
    }

    /// <summary>The current volume through the fade curve.</summary>
    public float volume => m_fadeType == FadeType.Exponential3dB ? AudioHelper.LinearVolumeTo3dBFade(m_volume) : m_volume;

    /// <summary>The volume the fade ends at.</summary>
    public float targetVolume => m_volumeTarget;

    /// <summary>True when this fader advances with unscaled time.</summary>
    public bool useUnscaledTime => m_useUnscaledTime;

    /// <summary>Advances the fade by one frame's time step.</summary>
    public void UpdateVolume()
    {
        if (m_volumeFadeTimer >= m_volumeFadeDuration) return;
        m_volumeFadeTimer += m_useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime;
        float t = Math.Clamp(m_volumeFadeTimer / m_volumeFadeDuration, 0f, 1f);
        m_volume = m_volumePrevious + (m_volumeTarget - m_volumePrevious) * t;
    }

    /// <summary>Starts a fade from the stored volume to <paramref name="linearVolume"/>.</summary>
    public void SetVolume(float linearVolume, float fadeTime, FadeType fadeType)
    {
        m_volumeTarget = linearVolume;
        m_fadeType = fadeType;
        m_volumePrevious = m_volume;
        m_volumeFadeTimer = 0f;
        m_volumeFadeDuration = MathF.Max(fadeTime, m_minFadeDuration);
    }

    /// <summary>Sets the volume at once (a finished fade).</summary>
    public void JumpToVolume(float linearVolume)
    {
        m_volumePrevious = m_volumeTarget = m_volume = linearVolume;
        m_volumeFadeTimer = m_volumeFadeDuration = m_minFadeDuration;
    }

    /// <summary>True when the fade has reached its end.</summary>
    public bool HasFinished() => m_volumeFadeTimer >= m_volumeFadeDuration;
}
