using Raylib_cs;

namespace Deepbite.Desktop;

/// <summary>
/// The desktop sound output. Each clip is loaded once as a sound (from its file, or from its
/// in-memory samples as a WAVE image); every voice plays on a sound alias that shares that data,
/// with volume, pitch and pan updated per frame. Aliases are reused per clip after a voice stops.
/// When no output device can be opened, <see cref="Open"/> returns false and the engine stays silent.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    struct Voice
    {
        public Sound Alias;
        public int Clip;
        public bool Used;
        public float Volume, Pitch, Pan;
    }

    readonly List<Sound> _clips = new();
    readonly List<bool> _clipLoaded = new();
    readonly List<Stack<Sound>> _freeAliases = new();
    Voice[] _voices = new Voice[32];
    readonly Stack<int> _freeVoices = new();
    int _voiceCount;
    bool _open;

    /// <summary>Opens the default output; false when it is not available.</summary>
    public bool Open()
    {
        if (_open) return true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return false;
        Raylib.SetMasterVolume(1f);
        _open = true;
        return true;
    }

    /// <summary>Stops everything, frees all sound data and closes the output.</summary>
    public void Close()
    {
        if (!_open) return;
        for (int i = 0; i < _voiceCount; i++)
        {
            if (!_voices[i].Used) continue;
            Raylib.StopSound(_voices[i].Alias);
            Raylib.UnloadSoundAlias(_voices[i].Alias);
            _voices[i] = default;
        }
        for (int c = 0; c < _clips.Count; c++) UnloadClipData(c);
        _clips.Clear();
        _clipLoaded.Clear();
        _freeAliases.Clear();
        _freeVoices.Clear();
        _voiceCount = 0;
        Raylib.CloseAudioDevice();
        _open = false;
    }

    /// <summary>The device's mixing rate.</summary>
    public int OutputSampleRate => 48000;

    /// <summary>Loads a clip's data (file or in-memory samples); −1 when it holds nothing playable.</summary>
    public int LoadClip(AudioClip clip)
    {
        if (!_open) return -1;
        Sound sound;
        var path = clip.SourcePath;
        if (path is not null)
        {
            if (!File.Exists(path)) return -1;
            sound = Raylib.LoadSound(path);
        }
        else
        {
            var bytes = clip.EncodeWav();
            if (bytes is null) return -1;
            var wave = Raylib.LoadWaveFromMemory(".wav", bytes);
            if (!Raylib.IsWaveValid(wave)) return -1;
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }
        if (!Raylib.IsSoundValid(sound)) return -1;
        _clips.Add(sound);
        _clipLoaded.Add(true);
        _freeAliases.Add(new Stack<Sound>());
        return _clips.Count - 1;
    }

    /// <summary>Stops the clip's voices and frees its data.</summary>
    public void UnloadClip(int clip)
    {
        if (!_open || (uint)clip >= (uint)_clips.Count || !_clipLoaded[clip]) return;
        for (int i = 0; i < _voiceCount; i++)
            if (_voices[i].Used && _voices[i].Clip == clip) StopVoice(i);
        UnloadClipData(clip);
        _clipLoaded[clip] = false;
    }

    void UnloadClipData(int clip)
    {
        if (!_clipLoaded[clip]) return;
        foreach (var alias in _freeAliases[clip]) Raylib.UnloadSoundAlias(alias);
        _freeAliases[clip].Clear();
        Raylib.UnloadSound(_clips[clip]);
    }

    /// <summary>Starts a voice on an alias of the clip.</summary>
    public int StartVoice(int clip, float volume, float pitch, float pan)
    {
        if (!_open || (uint)clip >= (uint)_clips.Count || !_clipLoaded[clip]) return -1;
        var free = _freeAliases[clip];
        var alias = free.Count > 0 ? free.Pop() : Raylib.LoadSoundAlias(_clips[clip]);
        int id;
        if (_freeVoices.Count > 0) id = _freeVoices.Pop();
        else
        {
            if (_voiceCount == _voices.Length) Array.Resize(ref _voices, _voices.Length * 2);
            id = _voiceCount++;
        }
        _voices[id] = new Voice { Alias = alias, Clip = clip, Used = true, Volume = float.NaN, Pitch = float.NaN, Pan = float.NaN };
        Apply(ref _voices[id], volume, pitch, pan);
        Raylib.PlaySound(alias);
        return id;
    }

    /// <summary>Updates gain, rate and pan; only changed values reach the device.</summary>
    public void SetVoice(int voice, float volume, float pitch, float pan)
    {
        if (!IsLive(voice)) return;
        Apply(ref _voices[voice], volume, pitch, pan);
    }

    static void Apply(ref Voice v, float volume, float pitch, float pan)
    {
        volume = Math.Clamp(float.IsNaN(volume) ? 0f : volume, 0f, 1f);
        // The device can't play backwards or stand still; a paused voice is paused instead.
        pitch = Math.Max(0.01f, Math.Abs(float.IsNaN(pitch) ? 1f : pitch));
        // This library's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        float devicePan = 0.5f - 0.5f * Math.Clamp(float.IsNaN(pan) ? 0f : pan, -1f, 1f);
        if (v.Volume != volume) { Raylib.SetSoundVolume(v.Alias, volume); v.Volume = volume; }
        if (v.Pitch != pitch) { Raylib.SetSoundPitch(v.Alias, pitch); v.Pitch = pitch; }
        if (v.Pan != devicePan) { Raylib.SetSoundPan(v.Alias, devicePan); v.Pan = devicePan; }
    }

    /// <summary>Plays the voice again from its beginning.</summary>
    public void RestartVoice(int voice)
    {
        if (!IsLive(voice)) return;
        Raylib.StopSound(_voices[voice].Alias);
        Raylib.PlaySound(_voices[voice].Alias);
    }

    /// <summary>Pauses or resumes a voice.</summary>
    public void PauseVoice(int voice, bool paused)
    {
        if (!IsLive(voice)) return;
        if (paused) Raylib.PauseSound(_voices[voice].Alias);
        else Raylib.ResumeSound(_voices[voice].Alias);
    }

    /// <summary>True while the alias is sounding.</summary>
    public bool IsVoicePlaying(int voice) => IsLive(voice) && Raylib.IsSoundPlaying(_voices[voice].Alias);

    /// <summary>Stops a voice and keeps its alias for the clip's next voice.</summary>
    public void StopVoice(int voice)
    {
        if (!IsLive(voice)) return;
        ref var v = ref _voices[voice];
        Raylib.StopSound(v.Alias);
        _freeAliases[v.Clip].Push(v.Alias);
        v = default;
        _freeVoices.Push(voice);
    }

    bool IsLive(int voice) => _open && (uint)voice < (uint)_voiceCount && _voices[voice].Used;
}
