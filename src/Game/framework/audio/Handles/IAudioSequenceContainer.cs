using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>A sound that plays its samples one after the other.</summary>
public interface IAudioSequenceContainer : IAudioContainer
{
    /// <summary>Stops the current sample and starts again from the first.</summary>
    WvVoid? ResetSequence();

    /// <summary>Stops the current sample so the next one starts at once.</summary>
    WvVoid? SkipToNextSample();
}
