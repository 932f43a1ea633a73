namespace Deepbite.Engine;

/// <summary>
/// A sound output the engine mirrors its voices onto. The engine does all bookkeeping; a device
/// only plays what it is told. Handles are the device's own small integers; −1 means "none".
/// Calls come from the main thread. Any exception makes the engine fall back to silence.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Opens the output; false when no output is available (the engine then stays silent).</summary>
    bool Open();

    /// <summary>Stops every voice, releases all loaded data and closes the output.</summary>
    void Close();

    /// <summary>Output sample rate in Hz.</summary>
    int OutputSampleRate { get; }

    /// <summary>Loads a clip's sample data once; returns a clip handle, or −1 when it can't be played.</summary>
    int LoadClip(AudioClip clip);

    /// <summary>Releases a clip loaded with <see cref="LoadClip"/> and its voices.</summary>
    void UnloadClip(int clip);

    /// <summary>Starts a new voice of a loaded clip from its beginning; returns a voice handle, or −1.</summary>
    int StartVoice(int clip, float volume, float pitch, float pan);

    /// <summary>Sets gain (linear), rate and pan (−1 left .. 1 right) of a voice.</summary>
    void SetVoice(int voice, float volume, float pitch, float pan);

    /// <summary>Plays a voice again from the beginning (loop wrap, seek).</summary>
    void RestartVoice(int voice);

    /// <summary>Pauses or resumes a voice.</summary>
    void PauseVoice(int voice, bool paused);

    /// <summary>True while the device is still sounding the voice.</summary>
    bool IsVoicePlaying(int voice);

    /// <summary>Stops a voice and frees its handle.</summary>
    void StopVoice(int voice);
}
