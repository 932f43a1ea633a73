namespace Brask.Lattice.AudioCore;

/// <summary>Curve of a fade.</summary>
public enum FadeType
{
    /// <summary>Straight line.</summary>
    Linear = 0,
    /// <summary>1 - (1 - v)², which keeps a sound fuller for longer.</summary>
    Exponential3dB = 1,
}
