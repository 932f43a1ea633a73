namespace Brask.Lattice.AudioCore;

/// <summary>
/// A sample of a blend container that sounds on its part of the blend axis: full in the middle,
/// ramping over the overlap with each neighbour (or a short edge ramp).
/// </summary>
[Serializable]
public sealed class BlendAudioSample : AudioSample
{
    [Stored] float m_blendMin = 0f;
    [Stored] float m_blendMax = 100f;
    [Stored] BaseAudioContainer? m_overrideContainer = null;

    float m_blendMinEnd;
    float m_blendMinRange;
    float m_blendMaxStart;
    float m_blendMaxRange;

    /// <summary>The container's blend value, copied at each update.</summary>
    public float blendValue;

    /// <summary>Bottom of this sample's range.</summary>
    public float blendMin => m_blendMin;

    /// <summary>Top of this sample's range.</summary>
    public float blendMax => m_blendMax;

    /// <summary>End of the rising ramp.</summary>
    public float blendMinEnd => m_blendMinEnd;

    /// <summary>Start of the falling ramp.</summary>
    public float blendMaxStart => m_blendMaxStart;

    /// <summary>Sets the ramp ends.</summary>
    public void InitialiseBlendRange(float blendMinEnd, float blendMaxStart)
    {
        m_blendMinEnd = blendMinEnd;
        m_blendMinRange = blendMinEnd - m_blendMin;
        m_blendMaxStart = blendMaxStart;
        m_blendMaxRange = m_blendMax - blendMaxStart;
    }

    /// <summary>Takes clip and offsets from the override container's current sample, when it yields one.</summary>
    public void SetupOverrideAudioSampleData()
    {
        if (!EngineObject.Exists(m_overrideContainer)) return;
        if (m_overrideContainer!.GetCurrentAudioSample() is { } s) CopyAudioSampleData(s);
    }

    /// <summary>Takes <paramref name="audioSample"/>'s offsets (the same record) and clip.</summary>
    public void CopyAudioSampleData(AudioSample audioSample) => CopyFrom(audioSample);

    /// <summary>Source volume from the refresh's level and the blend position.</summary>
    public override float linearVolume
    {
        get => base.linearVolume;
        set
        {
            if (LiveSource is not { } s) return;
            float b = blendValue;
            if (b < m_blendMin || b > m_blendMax)
            {
                s.volume = 0f;
                return;
            }
            float level = audioControl.linearVolume * value;
            if (b < m_blendMinEnd) level *= Math.Clamp((b - m_blendMin) / m_blendMinRange, 0f, 1f);
            else if (b > m_blendMaxStart) level *= Math.Clamp((m_blendMax - b) / m_blendMaxRange, 0f, 1f);
            s.volume = level;
        }
    }
}
