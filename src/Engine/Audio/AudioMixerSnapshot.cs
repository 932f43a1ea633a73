namespace Deepbite.Engine;

/// <summary>A stored state of a mixer's values that the mixer can move to over time.</summary>
public sealed class AudioMixerSnapshot : DataAsset
{
    internal AudioMixer? _mixer;
    internal float[] _values = Array.Empty<float>();

    /// <summary>Snapshots are made by their mixer.</summary>
    internal AudioMixerSnapshot() { }

    /// <summary>The mixer this snapshot belongs to.</summary>
    public AudioMixer? audioMixer => _mixer;

    /// <summary>
    /// Moves every value of the mixer (except ones overridden from code) linearly, in dB, to this
    /// snapshot over <paramref name="timeToReach"/> seconds of unscaled time (0 = at once).
    /// </summary>
    public void TransitionTo(float timeToReach) => _mixer?.TransitionTo(this, timeToReach);
}
