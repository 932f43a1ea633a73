namespace Brask.Lattice.AudioCore;

/// <summary>
/// One clip of a container with its own random offsets, bound to an audio source while it plays.
/// Without a live source every operation does nothing and every reading is 0.
/// </summary>
[Serializable]
public class AudioSample : IAudioSample
{
    [Stored] AudioClip? m_audioClip;
    [Stored] AudioControlData m_audioControl = new();
    AudioSource? m_audioSource;
    bool m_isPaused;

    /// <summary>The clip.</summary>
    public AudioClip? audioClip => m_audioClip;

    /// <summary>The random offsets of this sample.</summary>
    public AudioControlData audioControl => m_audioControl;

    /// <summary>The bound source, or null.</summary>
    public AudioSource? audioSource => m_audioSource;

    /// <summary>The bound source when it is live.</summary>
    protected AudioSource? LiveSource => EngineObject.Exists(m_audioSource) ? m_audioSource : null;

    /// <inheritdoc/>
    public void Initialise(AudioSource audioSource)
    {
        m_audioSource = audioSource;
        if (EngineObject.Exists(audioSource)) audioSource.clip = m_audioClip;
        m_audioControl.InitialiseRandomSettings();
    }

    /// <summary>Stores the clip and gives it to the bound source.</summary>
    public void SetAudioClip(AudioClip? clip)
    {
        m_audioClip = clip;
        if (LiveSource is { } s) s.clip = clip;
    }

    /// <summary>Takes another sample's offsets (the same record) and clip.</summary>
    protected void CopyFrom(AudioSample other)
    {
        m_audioControl = other.m_audioControl;
        m_audioClip = other.m_audioClip;
    }

    /// <summary>Draws new random offsets.</summary>
    public void UpdateSettings() => m_audioControl.InitialiseRandomSettings();

    /// <inheritdoc/>
    public void Play(double scheduledStartTime)
    {
        if (LiveSource is not { } s) return;
        if (scheduledStartTime == 0) s.Play();
        else s.PlayScheduled(scheduledStartTime);
    }

    /// <inheritdoc/>
    public void Pause()
    {
        if (m_isPaused || LiveSource is not { } s) return;
        s.Pause();
        m_isPaused = true;
    }

    /// <inheritdoc/>
    public void Resume()
    {
        if (!m_isPaused) return;
        LiveSource?.UnPause();
        m_isPaused = false;
    }

    /// <inheritdoc/>
    public void Stop(bool isDestroying)
    {
        if (!isDestroying && LiveSource is { } s)
        {
            Resume();
            s.Stop();
            s.clip = null;
        }
        m_audioSource = null;
        m_isPaused = false;
    }

    /// <summary>True while a live source is bound.</summary>
    public bool IsSampleActive() => LiveSource is not null;

    /// <summary>True while paused, or while the bound source plays (or waits for its scheduled start).</summary>
    public bool isPlaying => m_isPaused || (LiveSource is { } s && s.isPlaying);

    /// <summary>Source volume = own random volume × the value.</summary>
    public virtual float linearVolume
    {
        get => LiveSource?.volume ?? 0f;
        set
        {
            if (LiveSource is { } s) s.volume = m_audioControl.linearVolume * value;
        }
    }

    /// <summary>Source pitch = own random rate × the value (a rate factor here).</summary>
    public float pitch
    {
        get => LiveSource?.pitch ?? 0f;
        set
        {
            if (LiveSource is { } s) s.pitch = m_audioControl.frequencyRatio * value;
        }
    }

    /// <summary>Source pan = own random pan + the value (-1..1 here).</summary>
    public float pan
    {
        get => LiveSource?.panStereo ?? 0f;
        set
        {
            if (LiveSource is { } s) s.panStereo = m_audioControl.pan + value;
        }
    }

    /// <summary>Length of the bound clip at this sample's own pitch, in seconds.</summary>
    public float duration => LiveSource is { clip: { } c } ? c.length / m_audioControl.frequencyRatio : 0f;

    /// <summary>Seconds already played at this sample's own pitch.</summary>
    public float timePlayed
    {
        get
        {
            if (LiveSource is not { clip: { } c } s || c.samples == 0) return 0f;
            return c.length * (s.timeSamples / (float)c.samples) / m_audioControl.frequencyRatio;
        }
    }

    /// <summary>Seconds left to play.</summary>
    public float timeRemaining => duration - timePlayed;
}
