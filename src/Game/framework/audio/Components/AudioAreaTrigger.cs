using Brask.Lattice.AudioCore;
using Brask.Lattice.Weave;

/// <summary>
/// Plays a positional sound, following this object, while something is inside its trigger volume:
/// each entry starts the sound and keeps the newest handle; an exit stops that sound if it still plays.
/// </summary>
public sealed class AudioAreaTrigger : MonoBehaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    [Stored] string m_soundId = "";

    IAudioManager? m_audioManager;
    IAudioContainer? m_audioContainerInterface;

    /// <summary>The sound id played on entry.</summary>
    public string soundId => m_soundId;

    protected override void Start() => m_audioManager = DependencyInjector.instance.GetDependency<IAudioManager>();

    /// <summary>Starts the sound (a second entry replaces the kept handle; the earlier sound plays on).</summary>
    public void OnTriggerEnter(Collider other)
    {
        // A stand-in taken before the sound manager existed is swapped for the real one.
        if (m_audioManager is null or IAudioManagerMock) m_audioManager = DependencyInjector.instance.GetDependency<IAudioManager>();
        m_audioContainerInterface = m_audioManager?.Play3D<IAudioContainer>(m_soundId, transform, 0, 1f, 0f, 0f);
    }

    /// <summary>Stops the kept sound when it still plays.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (m_audioContainerInterface is { isPlaying: true } sound) sound.Stop(0f);
    }
}
