namespace Brask.Lattice.AudioCore;

/// <summary>A sound whose samples crossfade along a blend axis.</summary>
public interface IAudioBlendContainer : IAudioContainer
{
    /// <summary>The blend value (applied at the next update).</summary>
    float blend { set; }

    /// <summary>Bottom of the blend axis.</summary>
    float blendMin { get; }

    /// <summary>Top of the blend axis.</summary>
    float blendMax { get; }

    /// <summary>Sets the blend as a share of the axis length.</summary>
    float blendNormalised { set; }
}
