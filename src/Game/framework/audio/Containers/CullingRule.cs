namespace Brask.Lattice.AudioCore;

/// <summary>What a play request does when its sound already has its most instances.</summary>
public enum CullingRule
{
    /// <summary>Stop the oldest instance and play.</summary>
    Steal = 0,
    /// <summary>Refuse the request.</summary>
    Reject = 1,
}
