/*
 * Passes sequence commands on to a sequence sound while the reference shared with it still holds
 * it. After release each command logs a warning and returns null.
 */
using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>A handle of a sequence sound.</summary>
public class SafeSequenceAudioContainer : SafeAudioContainer, IAudioSequenceContainer
{
    readonly AudioSequenceContainerReference m_audioSequenceContainerReference;

    /// <summary>A handle over <paramref name="audioContainerReference"/>.</summary>
    public SafeSequenceAudioContainer(AudioSequenceContainerReference audioContainerReference) : base(audioContainerReference) =>
        m_audioSequenceContainerReference = audioContainerReference;

    /// <summary>
    /// Tests the base field through validSound before reading the typed one, so clearing either
    /// makes the handle invalid. It is looked up on each call because the release can come between
    /// two calls.
    /// </summary>
    IAudioSequenceContainer? Sequence => validSound ? m_audioSequenceContainerReference.m_audioSequenceContainer : null;

    /// <inheritdoc/>
    public WvVoid? ResetSequence()
    {
        if (Sequence is { } s) return s.ResetSequence();
        Debug.LogWarning("Resetting sequence performed on invalid sound");
        return null;
    }

    /// <inheritdoc/>
    public WvVoid? SkipToNextSample()
    {
        if (Sequence is { } s) return s.SkipToNextSample();
        Debug.LogWarning("Skipping to next sample performed on invalid sound");
        return null;
    }
}
