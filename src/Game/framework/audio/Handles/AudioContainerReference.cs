namespace Brask.Lattice.AudioCore;

/// <summary>What a handle and its container share: the container, until the sound is released.</summary>
public class AudioContainerReference
{
    /// <summary>The container, or null once its sound was released.</summary>
    public IAudioContainer? m_audioContainer;

    /// <summary>A reference to <paramref name="audioContainer"/>.</summary>
    public AudioContainerReference(IAudioContainer audioContainer) => m_audioContainer = audioContainer;

    /// <summary>Forgets the container: every handle over this reference is invalid from now on.</summary>
    public virtual void Release() => m_audioContainer = null;
}
