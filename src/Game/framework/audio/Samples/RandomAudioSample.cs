namespace Brask.Lattice.AudioCore;

/// <summary>A sample of a random container with its choice weight.</summary>
[Serializable]
public sealed class RandomAudioSample : AudioSample
{
    /// <summary>Lowest weight the editor offers.</summary>
    public const float MinRandomWeight = -100f;
    /// <summary>Highest weight the editor offers.</summary>
    public const float MaxRandomWeight = 100f;
    /// <summary>Added to every weight, so none is 0 and 0 is the middle of the scale.</summary>
    public const float RandomWeightOffset = 101f;

    [Stored] float m_randomWeight = 0f;

    /// <summary>The weight set in the editor (-100 to 100).</summary>
    public float randomWeight => m_randomWeight;
}
