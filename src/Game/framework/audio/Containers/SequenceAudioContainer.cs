using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// Plays its samples one after the other, each scheduled on the DSP clock one second before it is
/// due: at the previous start + its length (at the container's pitch) + the inter-sample delay. A
/// negative delay overlaps neighbours, optionally with a crossfade. Without looping it plays as many
/// samples as it has, wrapping from the last to the first, and stops itself once the last has ended.
/// </summary>
public sealed class SequenceAudioContainer : BaseAudioContainer, IAudioSequenceContainer
{
    const double m_sampleLeadTime = 1.0;

    [Stored] float m_interSampleDelay = 0f;
    [Stored] bool m_crossFadeSamples = false;
    [Stored] bool m_randomStartIndex = false;
    [Stored] SequenceAudioSample[] m_audioSamples = [];

    int m_sequenceIndex = -1;
    int m_sequencePlayedCount;
    bool m_initialSample;
    double m_nextSoundStartTime;
    double m_initialScheduledStartTime;

    /// <summary>Number of samples.</summary>
    public int maxSamples => m_audioSamples.Length;

    /// <summary>Index of the last sample.</summary>
    public int maxSampleIndex => m_audioSamples.Length - 1;

    /// <summary>Index of the sample last started (-1 after a reset).</summary>
    public int sequenceIndex => m_sequenceIndex;

    /// <summary>DSP time at which the next sample is due.</summary>
    public double nextSoundStartTime => m_nextSoundStartTime;

    bool HasSamples()
    {
        if (m_audioSamples.Length > 0) return true;
        LogOverride.LogError("SequenceAudioContainer " + id + " contains no sample data");
        return false;
    }

    /// <inheritdoc/>
    public override void Play(float fadeTime, double scheduledStartTime)
    {
        if (!HasSamples()) return;
        Initialise(fadeTime);
        StartSequence(scheduledStartTime);
    }

    /// <inheritdoc/>
    public override void Play3D(float fadeTime, double scheduledStartTime, Transform? transform)
    {
        if (!HasSamples()) return;
        m_transformPosition3D = transform;
        Initialise(fadeTime);
        StartSequence(scheduledStartTime);
    }

    void StartSequence(double scheduledStartTime)
    {
        m_sequenceIndex = m_randomStartIndex ? Rng.Range(0, m_audioSamples.Length) : 0;
        // A reused clone starts its count afresh.
        m_sequencePlayedCount = 0;
        m_audioControl.InitialiseRandomSettings();
        double start;
        if (scheduledStartTime != 0)
        {
            m_initialScheduledStartTime = scheduledStartTime;
            start = scheduledStartTime;
        }
        else
        {
            start = AudioSettings.dspTime;
        }
        PlayNextSequence(start);
        m_initialSample = true;
    }

    void PlayNextSequence(double startTime)
    {
        var sample = m_audioSamples[m_sequenceIndex];
        m_sequencePlayedCount++;
        if (!BindSample(sample, false, out _)) return;
        m_nextSoundStartTime = sample.duration / m_audioControl.frequencyRatio + startTime + m_interSampleDelay;
        sample.Play(startTime);
        UpdateAudioSources();
    }

    /// <inheritdoc/>
    public override void UpdateAudio()
    {
        base.UpdateAudio();
        if (playState == PlayState.Stopped) return;
        int count = m_audioSamples.Length;
        if (m_isLooping || m_sequencePlayedCount < count)
        {
            int next = (m_sequenceIndex + 1) % count;
            // A sample still sounding from its last turn is scheduled once it has ended.
            if (m_nextSoundStartTime - AudioSettings.dspTime < m_sampleLeadTime && !m_audioSamples[next].IsSampleActive())
            {
                m_sequenceIndex = next;
                PlayNextSequence(m_nextSoundStartTime);
                m_initialSample = false;
            }
        }
        else if (playState == PlayState.Playing && !IsAnyAudioSamplePlaying())
        {
            // Every sample has been started and none sounds any more: the sequence is over.
            Stop(0f);
            return;
        }
        if (m_crossFadeSamples && m_interSampleDelay < 0f) CrossFade();
    }

    void CrossFade()
    {
        float overlap = -m_interSampleDelay;
        float level = m_linearVolume * m_audioControl.linearVolume * fadeVolume;
        float ratio = m_audioControl.frequencyRatio;
        if (!m_initialSample && m_audioSourceSamples.Count >= 2)
        {
            var incoming = m_audioSourceSamples[1].sample;
            float p = incoming.timePlayed / ratio;
            incoming.linearVolume = p < overlap ? Shape(level, p / overlap) : level;
        }
        if (m_audioSourceSamples.Count >= 1)
        {
            var outgoing = m_audioSourceSamples[0].sample;
            float r = outgoing.timeRemaining / ratio;
            outgoing.linearVolume = r < overlap ? Shape(level, r / overlap) : level;
        }
    }

    static float Shape(float level, float u) => level * AudioHelper.LinearVolumeTo3dBFade(Math.Clamp(u, 0f, 1f));

    /// <summary>Stops the current sample and starts again from the first at the stored start time (or now).</summary>
    public WvVoid? ResetSequence()
    {
        StopAudioSample();
        m_sequenceIndex = -1;
        m_sequencePlayedCount = 0;
        m_initialSample = true;
        m_nextSoundStartTime = Math.Abs(m_initialScheduledStartTime) < 0.1 ? AudioSettings.dspTime : m_initialScheduledStartTime;
        return null;
    }

    /// <summary>Stops the current sample so the next update starts the next one at once.</summary>
    public WvVoid? SkipToNextSample()
    {
        StopAudioSample();
        m_nextSoundStartTime = AudioSettings.dspTime;
        return null;
    }

    void StopAudioSample()
    {
        if (m_sequenceIndex >= 0 && m_sequenceIndex < m_audioSamples.Length) m_audioSamples[m_sequenceIndex].Stop(false);
    }

    /// <inheritdoc/>
    public override IAudioContainer SafeAudioContainer()
    {
        var reference = new AudioSequenceContainerReference(this);
        SetReference(reference);
        return new SafeSequenceAudioContainer(reference);
    }
}
