namespace Brask.Lattice.AudioCore;

/// <summary>
/// Plays all its samples at once; a blend value along an axis (0 to 100 by default) sets each one's
/// level, crossfading neighbours where their ranges overlap. It stops itself when every sample has
/// ended (with looping, its sources loop until it is stopped).
/// </summary>
public sealed class BlendAudioContainer : BaseAudioContainer, IAudioBlendContainer
{
    const float m_blendRangeMinRatio = 0.025f;

    [Stored] float m_blendMin = 0f;
    [Stored] float m_blendMax = 100f;
    [Stored] float m_blendRange = 10f;
    [Stored] bool m_blendStart = false;
    [Stored] bool m_blendEnd = false;
    [Stored] BlendAudioSample[] m_audioSamples = [];

    float m_blend;

    /// <summary>The blend value; takes effect at the next update.</summary>
    public float blend
    {
        get => m_blend;
        set => m_blend = value;
    }

    /// <summary>Bottom of the axis.</summary>
    public float blendMin => m_blendMin;

    /// <summary>Top of the axis.</summary>
    public float blendMax => m_blendMax;

    /// <summary>Length of the axis.</summary>
    public float blendRange => m_blendMax - m_blendMin;

    /// <summary>The blend as a share of the axis length (the bottom is not added).</summary>
    public float blendNormalised
    {
        get => m_blend / (m_blendMax - m_blendMin);
        set => m_blend = (m_blendMax - m_blendMin) * value;
    }

    /// <summary>Number of samples.</summary>
    public int maxSamples => m_audioSamples.Length;

    /// <summary>Index of the last sample.</summary>
    public int maxSampleIndex => m_audioSamples.Length - 1;

    bool HasSamples()
    {
        if (m_audioSamples.Length > 0) return true;
        LogOverride.LogError("BlendAudioContainer " + id + " contains no sample data");
        return false;
    }

    /// <inheritdoc/>
    public override void Play(float fadeTime, double scheduledStartTime)
    {
        if (!HasSamples()) return;
        Initialise(fadeTime);
        PlaySamples(scheduledStartTime);
    }

    /// <inheritdoc/>
    public override void Play3D(float fadeTime, double scheduledStartTime, Transform? transform)
    {
        if (!HasSamples()) return;
        m_transformPosition3D = transform;
        Initialise(fadeTime);
        PlaySamples(scheduledStartTime);
    }

    void PlaySamples(double scheduledStartTime)
    {
        int n = m_audioSamples.Length;
        float w = MathF.Min((m_blendMax - m_blendMin) * m_blendRangeMinRatio, m_blendRange);
        for (int i = 0; i < n; i++)
        {
            var sample = m_audioSamples[i];
            sample.SetupOverrideAudioSampleData();
            if (!BindSample(sample, m_isLooping, out _)) continue;
            float lo = sample.blendMin, hi = sample.blendMax, mid = (lo + hi) / 2f;
            float below = i > 0 ? m_audioSamples[i - 1].blendMax - lo : 0f;
            float above = i < n - 1 ? hi - m_audioSamples[i + 1].blendMin : 0f;
            float rise = below > 0f ? m_audioSamples[i - 1].blendMax : (i > 0 || m_blendStart) ? lo + w : lo;
            float fall = above > 0f ? m_audioSamples[i + 1].blendMin : (i < n - 1 || m_blendEnd) ? hi - w : hi;
            sample.InitialiseBlendRange(MathF.Min(rise, mid), MathF.Max(fall, mid));
            sample.Play(scheduledStartTime);
        }
        UpdateAudioSources();
    }

    /// <inheritdoc/>
    public override void UpdateAudio()
    {
        foreach (var entry in m_audioSourceSamples)
            if (entry.sample is BlendAudioSample b) b.blendValue = m_blend;
        base.UpdateAudio();
        if (playState != PlayState.Stopped && !IsAnyAudioSamplePlaying()) Stop(0f);
    }

    /// <inheritdoc/>
    public override IAudioContainer SafeAudioContainer()
    {
        var reference = new AudioBlendContainerReference(this);
        SetReference(reference);
        return new SafeBlendAudioContainer(reference);
    }
}
