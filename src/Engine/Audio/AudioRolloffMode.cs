namespace Deepbite.Engine;

/// <summary>How a 3D sound fades with distance from the listener.</summary>
public enum AudioRolloffMode
{
    /// <summary>Full volume up to the minimum distance, then minDistance / distance, held from the maximum distance on.</summary>
    Logarithmic = 0,

    /// <summary>Full volume up to the minimum distance, falling linearly to silence at the maximum distance.</summary>
    Linear = 1,
}
