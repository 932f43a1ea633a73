using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// The sound manager as game code and bindings see it: plays sounds by key (the name of their
/// container object) under the global and per-sound limits, and stops, pauses, resumes and levels
/// all sounds, the sounds of one key or of one group. Actions return <see cref="WvVoid"/> (null) so
/// bindings can call them. Units: DSP-clock seconds (0 = at once), linear volumes, semitones, percent.
/// </summary>
[WvCustom]
public interface IAudioManager : IBaseDataManager, IInjectedType
{
    /// <summary>Plays <paramref name="key"/> and returns its handle as <typeparamref name="T"/>; null when refused.</summary>
    T? Play<T>(string key, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class;

    /// <summary>Plays <paramref name="key"/> following <paramref name="transform"/>; null when refused.</summary>
    T? Play3D<T>(string key, Transform? transform, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class;

    /// <summary>Plays <paramref name="key"/> at <paramref name="position"/>; null when refused.</summary>
    T? Play3D<T>(string key, ref Vector3 position, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class;

    /// <summary>The audio DSP clock in seconds.</summary>
    [WvCustom] double dspTime { get; }

    /// <summary>Sounds handed to plays and not yet released.</summary>
    [WvCustom] int audioCount { get; }

    /// <summary>Registered sound ids.</summary>
    [WvCustom] int registeredCount { get; }

    /// <summary>An exposed mixer parameter (0 without mixer or parameter).</summary>
    [WvCustom] float GetMixerParameter(string name);

    /// <summary>Sets an exposed mixer parameter (nothing without a mixer).</summary>
    void SetMixerParameter(string name, float value);

    /// <summary>Plays <paramref name="key"/> without a handle.</summary>
    [WvCustom] WvVoid? PlaySound(string key);

    /// <summary>Plays <paramref name="key"/> following <paramref name="transform"/>, without a handle.</summary>
    [WvCustom] WvVoid? PlaySound3D(string key, Transform? transform);

    /// <summary>Stops every sound.</summary>
    [WvCustom] WvVoid? StopAll(float fadeTime);

    /// <summary>Pauses every sound.</summary>
    [WvCustom] WvVoid? PauseAll(float fadeTime);

    /// <summary>Resumes every sound.</summary>
    [WvCustom] WvVoid? ResumeAll(float fadeTime);

    /// <summary>Fades every sound's user volume.</summary>
    [WvCustom] WvVoid? VolumeAll(float volume, float fadeTime);

    /// <summary>Stops the sounds of one key.</summary>
    [WvCustom] WvVoid? StopSounds(string key, float fadeTime);

    /// <summary>Pauses the sounds of one key.</summary>
    [WvCustom] WvVoid? PauseSounds(string key, float fadeTime);

    /// <summary>Resumes the sounds of one key.</summary>
    [WvCustom] WvVoid? ResumeSounds(string key, float fadeTime);

    /// <summary>Fades the user volume of the sounds of one key.</summary>
    [WvCustom] WvVoid? VolumeSounds(string key, float volume, float fadeTime);

    /// <summary>Stops the sounds of one group that are active now.</summary>
    [WvCustom] WvVoid? StopGroup(string key, float fadeTime);

    /// <summary>Pauses the sounds of one group that are active now.</summary>
    [WvCustom] WvVoid? PauseGroup(string key, float fadeTime);

    /// <summary>Resumes the sounds of one group that are active now.</summary>
    [WvCustom] WvVoid? ResumeGroup(string key, float fadeTime);

    /// <summary>Fades the lasting volume of a group (at least 0.1 s).</summary>
    [WvCustom] WvVoid? VolumeGroup(string key, float volume, float fadeTime);
}
