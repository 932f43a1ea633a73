namespace Brask.Lattice.AudioCore;

/// <summary>A sound that can be faded, paused, resumed, stopped and moved.</summary>
public interface IAudioContainer : IAudioControl
{
    /// <summary>True while a handle still points at its sound; always false on a container itself.</summary>
    bool validSound { get; }

    /// <summary>Fades the user volume to <paramref name="linearVolume"/> over at least 0.1 s.</summary>
    void Volume(float linearVolume, float fadeTime);

    /// <summary>Pauses a playing sound, fading out over <paramref name="fadeTime"/> (0 = at once).</summary>
    void Pause(float fadeTime);

    /// <summary>Resumes a pausing or paused sound, fading in over <paramref name="fadeTime"/>.</summary>
    void Resume(float fadeTime);

    /// <summary>Fades the sound out and releases it (at least 0.1 s).</summary>
    void Stop(float fadeTime);

    /// <summary>Moves the transform the sound follows.</summary>
    void SetPosition3D(ref Vector3 position);
}
