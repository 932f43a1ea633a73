namespace Brask.Lattice.AudioCore;

/// <summary>A reference to a blend container, also typed as one.</summary>
public class AudioBlendContainerReference : AudioContainerReference
{
    /// <summary>The blend container, or null once released.</summary>
    public IAudioBlendContainer? m_audioBlendContainer;

    /// <summary>A reference to <paramref name="audioBlendContainer"/>.</summary>
    public AudioBlendContainerReference(IAudioBlendContainer audioBlendContainer) : base(audioBlendContainer) =>
        m_audioBlendContainer = audioBlendContainer;

    /// <inheritdoc/>
    public override void Release()
    {
        base.Release();
        m_audioBlendContainer = null;
    }
}
