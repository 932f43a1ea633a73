using Brask.Lattice.Weave;

namespace Brask.Lattice.AudioCore;

/// <summary>
/// What the injector builds for <see cref="IAudioManager"/> when no sound manager is registered yet:
/// a silent stand-in (no handles, zeros, empty results), so an early request neither fails nor
/// sounds. The real manager replaces it in the injector when it registers.
/// </summary>
[WvMock]
public sealed class IAudioManagerMock : BaseMockData, IAudioManager
{
    /// <inheritdoc/>
    public T? Play<T>(string key, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class => null;

    /// <inheritdoc/>
    public T? Play3D<T>(string key, Transform? transform, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class => null;

    /// <inheritdoc/>
    public T? Play3D<T>(string key, ref Vector3 position, double scheduledStartTime = 0, float linearVolume = 1f, float pitch = 0f, float pan = 0f) where T : class => null;

    /// <inheritdoc/>
    public double dspTime => 0;

    /// <inheritdoc/>
    public int audioCount => 0;

    /// <inheritdoc/>
    public int registeredCount => 0;

    /// <inheritdoc/>
    public float GetMixerParameter(string name) => 0f;

    /// <inheritdoc/>
    public void SetMixerParameter(string name, float value) { }

    /// <inheritdoc/>
    public WvVoid? PlaySound(string key) => null;

    /// <inheritdoc/>
    public WvVoid? PlaySound3D(string key, Transform? transform) => null;

    /// <inheritdoc/>
    public WvVoid? StopAll(float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? PauseAll(float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? ResumeAll(float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? VolumeAll(float volume, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? StopSounds(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? PauseSounds(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? ResumeSounds(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? VolumeSounds(string key, float volume, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? StopGroup(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? PauseGroup(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? ResumeGroup(string key, float fadeTime) => null;

    /// <inheritdoc/>
    public WvVoid? VolumeGroup(string key, float volume, float fadeTime) => null;
}
