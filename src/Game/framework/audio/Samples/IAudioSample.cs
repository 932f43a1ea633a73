namespace Brask.Lattice.AudioCore;

/// <summary>One clip of a container, bound to an audio source while it plays.</summary>
public interface IAudioSample : IAudioControl
{
    /// <summary>Binds <paramref name="audioSource"/>, gives it the clip and draws new random offsets.</summary>
    void Initialise(AudioSource audioSource);

    /// <summary>Plays at once (0) or at that absolute time of the DSP clock.</summary>
    void Play(double scheduledStartTime);

    /// <summary>Pauses the bound source.</summary>
    void Pause();

    /// <summary>Unpauses the bound source.</summary>
    void Resume();

    /// <summary>Stops and unbinds the source; while destroying, leaves the source as it is.</summary>
    void Stop(bool isDestroying);
}
