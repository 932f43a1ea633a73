namespace Deepbite.Engine;

/// <summary>The silent device: accepts nothing, so the engine keeps its bookkeeping with no output.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <summary>Always false: there is no output.</summary>
    public bool Open() => false;

    /// <summary>Nothing to close.</summary>
    public void Close() { }

    /// <summary>The rate the engine reports when there is no output.</summary>
    public int OutputSampleRate => 48000;

    /// <summary>Never loads anything.</summary>
    public int LoadClip(AudioClip clip) => -1;

    /// <summary>Nothing to unload.</summary>
    public void UnloadClip(int clip) { }

    /// <summary>Never starts a voice.</summary>
    public int StartVoice(int clip, float volume, float pitch, float pan) => -1;

    /// <summary>Ignored.</summary>
    public void SetVoice(int voice, float volume, float pitch, float pan) { }

    /// <summary>Ignored.</summary>
    public void RestartVoice(int voice) { }

    /// <summary>Ignored.</summary>
    public void PauseVoice(int voice, bool paused) { }

    /// <summary>Nothing ever plays.</summary>
    public bool IsVoicePlaying(int voice) => false;

    /// <summary>Ignored.</summary>
    public void StopVoice(int voice) { }
}
