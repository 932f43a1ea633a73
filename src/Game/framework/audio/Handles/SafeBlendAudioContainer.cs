/*
 * Forwards blend settings and axis limits to a blend sound for as long as the reference shared
 * with that sound still holds it. After release, setters only log a warning and getters log one
 * and return 0.
 */
namespace Brask.Lattice.AudioCore;

/// <summary>A handle of a blend sound.</summary>
public class SafeBlendAudioContainer : SafeAudioContainer, IAudioBlendContainer
{
    readonly AudioBlendContainerReference m_audioBlendContainerReference;

    /// <summary>A handle over <paramref name="audioContainerReference"/>.</summary>
    public SafeBlendAudioContainer(AudioBlendContainerReference audioContainerReference) : base(audioContainerReference) =>
        m_audioBlendContainerReference = audioContainerReference;

    /// <summary>
    /// Needs both halves of the reference: validSound tests the base field and then the typed field
    /// is read, so a reference with either one cleared counts as released.
    /// </summary>
    IAudioBlendContainer? Blend => validSound ? m_audioBlendContainerReference.m_audioBlendContainer : null;

    /// <inheritdoc/>
    public float blend
    {
        set
        {
            if (Blend is { } b) b.blend = value;
            else Debug.LogWarning("Setting blend on invalid sound");
        }
    }

    /// <inheritdoc/>
    public float blendMin => Read(Blend?.blendMin, "Getting blendMin on invalid sound");

    /// <inheritdoc/>
    public float blendMax => Read(Blend?.blendMax, "Getting blendMax on invalid sound");

    /// <inheritdoc/>
    public float blendNormalised
    {
        set
        {
            if (Blend is { } b) b.blendNormalised = value;
            else Debug.LogWarning("Setting blendNormalised on invalid sound");
        }
    }
}
