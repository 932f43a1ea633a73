namespace Brask.Lattice.AudioCore;

public abstract partial class BaseAudioContainer
{
    /// <summary>
    /// Starts a play: new container offsets, user fader and per-play volume, pitch and pan reset
    /// (so a reused clone never keeps an earlier play's pitch or pan), and the fade-in.
    /// </summary>
    protected void Initialise(float fadeTime)
    {
        m_audioControl.InitialiseRandomSettings();
        m_userVolumeFader.JumpToVolume(1f);
        m_linearVolume = 1f;
        m_pitch = 0f;
        m_pan = 0f;
        UpdateAudioSources();
        if (fadeTime == 0f && m_fadeInDuration == 0f)
        {
            m_internalVolumeFader.JumpToVolume(1f);
        }
        else
        {
            m_internalVolumeFader.JumpToVolume(0f);
            if (fadeTime == 0f) m_internalVolumeFader.SetVolume(1f, m_fadeInDuration, m_fadeInType);
            else m_internalVolumeFader.SetVolume(1f, fadeTime, FadeType.Linear);
        }
        UpdateAudioSources();
        m_playState = PlayState.Playing;
    }

    /// <summary>
    /// Applies volume, pitch and pan to every playing sample, moves 3D sources to the followed
    /// transform, and hands back the sources of samples that have finished (or lost their transform).
    /// </summary>
    protected void UpdateAudioSources()
    {
        m_fadeVolume = m_userVolumeFader.volume * m_internalVolumeFader.volume * (m_audioManager?.GetGroupVolume(groupIDs) ?? 1f);
        float volume = m_fadeVolume * m_linearVolume * m_audioControl.linearVolume;
        float pan = m_pan / 100f + m_audioControl.pan;
        float pitch = (m_pitch == 0f ? 1f : MathF.Pow(2f, m_pitch / 12f)) * m_audioControl.frequencyRatio;
        for (int i = m_audioSourceSamples.Count - 1; i >= 0; i--)
        {
            if (i >= m_audioSourceSamples.Count) continue;
            var entry = m_audioSourceSamples[i];
            var sample = entry.sample;
            if (!sample.isPlaying)
            {
                ReleaseAndDeleteAudioSource(sample, entry.source, i);
                continue;
            }
            sample.linearVolume = volume;
            sample.pan = pan;
            sample.pitch = pitch;
            if (!m_is3D) continue;
            if (EngineObject.Exists(entry.source) && EngineObject.Exists(m_transformPosition3D))
                entry.source.transform.position = m_transformPosition3D!.position;
            else
                ReleaseAndDeleteAudioSource(sample, entry.source, i);
        }
    }

    /// <summary>Gives a source this container's 3D settings (or makes it 2D) and its output group.</summary>
    protected void InitialiseAudioSource(AudioSource audioSource)
    {
        if (m_is3D)
        {
            audioSource.spatialBlend = m_spatialBlend;
            audioSource.spread = m_spread;
            audioSource.dopplerLevel = m_dopplerLevel;
            audioSource.minDistance = m_innerRadius;
            audioSource.maxDistance = m_outerRadius;
        }
        else
        {
            audioSource.spatialBlend = 0f;
        }
        audioSource.outputAudioMixerGroup = m_mixerGroup;
    }

    /// <summary>Binds a requested source to <paramref name="sample"/> and records the pair; false without a source.</summary>
    protected bool BindSample(AudioSample sample, bool loop, out AudioSource source)
    {
        source = null!;
        var requested = m_audioManager?.RequestAudioSource(this);
        if (!EngineObject.Exists(requested)) return false;
        source = requested!;
        m_audioSourceSamples.Add(new AudioSourceSample(source, sample));
        source.loop = loop;
        InitialiseAudioSource(source);
        if (!sample.IsSampleActive()) sample.Initialise(source);
        return true;
    }

    /// <summary>Stops a sample, hands its source back and forgets the pair at <paramref name="index"/>.</summary>
    protected void ReleaseAndDeleteAudioSource(AudioSample audioSample, AudioSource audioSource, int index)
    {
        audioSample.Stop(false);
        m_audioManager?.ReleaseAudioSource(this, audioSource);
        m_audioSourceSamples.RemoveAt(index);
    }

    /// <summary>True while any bound sample plays.</summary>
    protected bool IsAnyAudioSamplePlaying()
    {
        foreach (var entry in m_audioSourceSamples)
            if (entry.sample.isPlaying) return true;
        return false;
    }

    /// <summary>
    /// Ends the sound: the handle goes invalid, every sample stops and hands its source back, and the
    /// manager takes the container back. While destroying, the sources are left as they are.
    /// </summary>
    protected void Release(bool isDestroying)
    {
        if (m_playState == PlayState.Stopped) return;
        if (m_audioContainerReference is not null)
        {
            m_audioContainerReference.Release();
            m_audioContainerReference = null;
        }
        foreach (var entry in m_audioSourceSamples)
        {
            entry.sample.Stop(isDestroying);
            m_audioManager?.ReleaseAudioSource(this, entry.source);
        }
        m_audioSourceSamples.Clear();
        m_playState = PlayState.Stopped;
        m_transformPosition3D = null;
        m_audioManager?.StoppedAudioContainer(this);
    }
}
