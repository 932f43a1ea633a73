namespace Brask.Lattice.AudioCore;

/// <summary>A sample of a sequence container.</summary>
[Serializable]
public sealed class SequenceAudioSample : AudioSample
{
}
