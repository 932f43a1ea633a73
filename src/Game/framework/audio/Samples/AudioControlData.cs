namespace Brask.Lattice.AudioCore;

/// <summary>
/// Random offsets of a sample or container: ranges set in the editor (decibels, semitones, percent)
/// and the values last drawn from them.
/// </summary>
[Serializable]
public sealed class AudioControlData
{
    /// <summary>Lowest volume offset in dB.</summary>
    public float volumeMin;
    /// <summary>Highest volume offset in dB.</summary>
    public float volumeMax;
    /// <summary>Lowest pitch offset in semitones.</summary>
    public float pitchMin;
    /// <summary>Highest pitch offset in semitones.</summary>
    public float pitchMax;
    /// <summary>Leftmost pan offset in percent.</summary>
    public float panMin;
    /// <summary>Rightmost pan offset in percent.</summary>
    public float panMax;

    /// <summary>The drawn volume as a linear factor.</summary>
    public float linearVolume { get; private set; } = 1f;

    /// <summary>The drawn pitch as a playback-rate factor.</summary>
    public float frequencyRatio { get; private set; } = 1f;

    /// <summary>The drawn pan, -1 to 1.</summary>
    public float pan { get; private set; }

    /// <summary>Draws volume, pitch and pan (in that order, always three draws) from their ranges.</summary>
    public void InitialiseRandomSettings()
    {
        float volume = Rng.Range(volumeMin, volumeMax);
        float pitch = Rng.Range(pitchMin, pitchMax);
        float panPercent = Rng.Range(panMin, panMax);
        linearVolume = AudioHelper.LinearVolumeFromDecibel(volume);
        frequencyRatio = AudioHelper.FrequencyRatioFromPitch(pitch);
        pan = panPercent / 100f;
    }
}
