namespace Brask.Lattice.AudioCore;

/// <summary>A reference to a sequence container, also typed as one.</summary>
public class AudioSequenceContainerReference : AudioContainerReference
{
    /// <summary>The sequence container, or null once released.</summary>
    public IAudioSequenceContainer? m_audioSequenceContainer;

    /// <summary>A reference to <paramref name="audioSequenceContainer"/>.</summary>
    public AudioSequenceContainerReference(IAudioSequenceContainer audioSequenceContainer) : base(audioSequenceContainer) =>
        m_audioSequenceContainer = audioSequenceContainer;

    /// <inheritdoc/>
    public override void Release()
    {
        base.Release();
        m_audioSequenceContainer = null;
    }
}
