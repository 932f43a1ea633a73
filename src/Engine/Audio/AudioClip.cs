namespace Deepbite.Engine;

/// <summary>
/// A piece of sound: length, sample count, rate and channels, known without an audio device.
/// Comes from a WAVE or Ogg Vorbis file (header only; the device plays the file), from a clip
/// definition in content (a silent stand-in of a given length, or a generated tone), or from code
/// (<see cref="Create"/>, <see cref="CreateTone(string, float, float, ToneWaveform)"/>).
/// Content definition: <c>{"$type": "AudioClip", "seconds": 0.1, "frequency": 44100, "channels": 1, "tone": {"waveform": "Square", "hz": 880}}</c>.
/// </summary>
public sealed class AudioClip : DataAsset, IStoredCallbacks
{
    /// <summary>Longest clip a definition may describe, in seconds.</summary>
    public const float MaxDefinedSeconds = 3600f;

    /// <summary>Longest tone that is rendered to sample data, in seconds (longer ones stay silent).</summary>
    public const float MaxToneSeconds = 120f;

    [Stored, StoredName("seconds")] float _defSeconds;
    [Stored, StoredName("frequency")] int _defFrequency = 44100;
    [Stored, StoredName("channels")] int _defChannels = 1;
    [Stored, StoredName("tone")] ToneDefinition? _defTone;

    int _samples;
    int _channels = 1;
    int _frequency = 44100;
    float[]? _data;
    string? _sourcePath;
    bool _sourceIsWav;
    ToneDefinition? _tone;
    AudioDataLoadState _loadState = AudioDataLoadState.Loaded;

    /// <summary>An empty clip (content loading constructs clips this way; code uses <see cref="Create"/>).</summary>
    public AudioClip() { }

    /// <summary>Length in seconds.</summary>
    public float length => _frequency > 0 ? _samples / (float)_frequency : 0f;

    /// <summary>Length in sample frames (one sample of every channel).</summary>
    public int samples => _samples;

    /// <summary>Sample rate in Hz.</summary>
    public int frequency => _frequency;

    /// <summary>Number of channels.</summary>
    public int channels => _channels;

    /// <summary>Load state of the sample data.</summary>
    public AudioDataLoadState loadState => _loadState;

    /// <summary>Sample data is ready when the clip loads.</summary>
    public bool preloadAudioData => true;

    /// <summary>Clips never load in the background here.</summary>
    public bool loadInBackground => false;

    /// <summary>The file the device plays, or null for clips whose data lives in memory (generated or written with <see cref="SetData"/>).</summary>
    public string? SourcePath => _sourcePath;

    /// <summary>Changes whenever the sample data changes, so devices know to upload it again.</summary>
    public int DataVersion { get; private set; }

    /// <summary>True when there is something to play: a file, sample data or a tone.</summary>
    public bool HasSound => _data is not null || _sourcePath is not null || _tone is not null;

    /// <summary>Marks the data loaded (it always is: headers are read at load, samples on demand).</summary>
    public bool LoadAudioData()
    {
        _loadState = AudioDataLoadState.Loaded;
        return true;
    }

    /// <summary>Drops decoded sample data of file and tone clips (re-created on demand).</summary>
    public bool UnloadAudioData()
    {
        if (_sourcePath is not null || _tone is not null) _data = null;
        _loadState = AudioDataLoadState.Unloaded;
        return true;
    }

    // ---- creation ----

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, for tests and stand-ins; fill it with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency)
    {
        if (lengthSamples < 0) throw new ArgumentOutOfRangeException(nameof(lengthSamples), "Length must be 0 or more samples.");
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), "A clip needs at least one channel.");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), "Sample rate must be positive.");
        var clip = new AudioClip { name = name ?? "" };
        clip.SetLayout(lengthSamples, channels, frequency);
        return clip;
    }

    /// <summary>A generated mono tone at 44.1 kHz (half level, short attack and release).</summary>
    public static AudioClip CreateTone(string name, float frequency, float seconds, ToneWaveform waveform = ToneWaveform.Sine) =>
        CreateTone(name, new ToneDefinition { hz = frequency, waveform = waveform }, seconds);

    /// <summary>A generated tone from a definition.</summary>
    public static AudioClip CreateTone(string name, ToneDefinition tone, float seconds, int sampleRate = 44100, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(tone);
        if (!(seconds >= 0f) || seconds > MaxToneSeconds) throw new ArgumentOutOfRangeException(nameof(seconds), $"Tone length must be 0 to {MaxToneSeconds} s.");
        var clip = Create(name, (int)Math.Round(seconds * (double)sampleRate), channels, sampleRate);
        clip._tone = tone.Clone();
        clip._defTone = clip._tone.Clone();
        return clip;
    }

    /// <summary>Reads a .wav or .ogg file's header into a clip named after the file; the device plays the file.</summary>
    /// <exception cref="InvalidDataException">The file is not a supported audio file.</exception>
    public static AudioClip LoadFromFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string full = Path.GetFullPath(path);
        string ext = Path.GetExtension(full).ToLowerInvariant();
        using var stream = File.OpenRead(full);
        var clip = new AudioClip { name = Path.GetFileNameWithoutExtension(full) };
        switch (ext)
        {
            case ".wav":
            {
                var info = WavFormat.ReadHeader(stream);
                clip.SetLayout(ToFrames(info.Samples), info.Channels, info.Frequency);
                clip._sourceIsWav = true;
                break;
            }
            case ".ogg":
            {
                var info = OggVorbisInfo.Read(stream);
                clip.SetLayout(ToFrames(info.Samples), info.Channels, info.Frequency);
                break;
            }
            default:
                throw new InvalidDataException($"'{Path.GetFileName(full)}' is not a supported audio file (.wav or .ogg).");
        }
        clip._sourcePath = full;
        return clip;
    }

    /// <summary>Like <see cref="LoadFromFile"/>, reporting failure instead of throwing.</summary>
    public static bool TryLoadFromFile(string path, out AudioClip? clip, out string error)
    {
        try
        {
            clip = LoadFromFile(path);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            clip = null;
            error = e.Message;
            return false;
        }
    }

    /// <summary>A clip holding the decoded samples of an in-memory WAVE file.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a supported WAVE file.</exception>
    public static AudioClip FromWavBytes(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        using var ms = new MemoryStream(bytes, writable: false);
        var data = WavFormat.ReadSamples(ms, out var info);
        var clip = Create(name, ToFrames(info.Samples), info.Channels, info.Frequency);
        clip._data = data;
        return clip;
    }

    static int ToFrames(long samples) => samples > int.MaxValue ? int.MaxValue : (int)samples;

    void SetLayout(int lengthSamples, int channelCount, int sampleRate)
    {
        _samples = lengthSamples;
        _channels = channelCount;
        _frequency = sampleRate;
        // Keep the stored definition in step so a copy is at least a stand-in of the same length.
        _defSeconds = sampleRate > 0 ? (float)(lengthSamples / (double)sampleRate) : 0f;
        _defFrequency = sampleRate;
        _defChannels = channelCount;
    }

    // ---- sample data ----

    /// <summary>
    /// Copies samples starting at frame <paramref name="offsetSamples"/> into <paramref name="data"/>
    /// (interleaved; its length sets how many), wrapping past the end. False when the data can't be
    /// read without a decoder (Ogg) or the clip is empty.
    /// </summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        ThrowIfDestroyed();
        if (_samples == 0 || offsetSamples < 0) return false;
        if (!TryEnsureData(out var src)) return false;
        long total = (long)_samples * _channels;
        long start = (offsetSamples % (long)_samples) * _channels;
        if (src is null)
        {
            Array.Clear(data);
            return true;
        }
        for (int i = 0; i < data.Length; i++) data[i] = src[(start + i) % total];
        return true;
    }

    /// <summary>
    /// Writes interleaved samples starting at frame <paramref name="offsetSamples"/>, wrapping past the
    /// end; the clip then plays from memory. False for an empty clip or one too large to hold in memory.
    /// </summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        ArgumentNullException.ThrowIfNull(data);
        ThrowIfDestroyed();
        if (_samples == 0 || offsetSamples < 0) return false;
        long total = (long)_samples * _channels;
        if (total > Array.MaxLength) return false;
        if (!TryEnsureData(out var src)) src = null; // an undecodable file is replaced by the written data
        src ??= new float[total];
        long start = (offsetSamples % (long)_samples) * _channels;
        for (int i = 0; i < data.Length; i++)
        {
            float v = data[i];
            src[(start + i) % total] = float.IsNaN(v) ? 0f : v;
        }
        _data = src;
        _sourcePath = null;
        _tone = null;
        DataVersion++;
        return true;
    }

    /// <summary>The samples as a 16-bit WAVE file for a device, or null when the clip is silent or can't be decoded.</summary>
    public byte[]? EncodeWav()
    {
        if (_samples == 0) return null;
        if (!TryEnsureData(out var src) || src is null) return null;
        return WavFormat.Encode16(src, _channels, _frequency);
    }

    /// <summary>
    /// The interleaved sample data, decoded or generated on demand; <paramref name="data"/> null means
    /// silence. False when it can't be produced (an Ogg file without a decoder, a failed read).
    /// </summary>
    bool TryEnsureData(out float[]? data)
    {
        data = _data;
        if (data is not null) return true;
        long total = (long)_samples * _channels;
        if (_tone is not null)
        {
            if (length > MaxToneSeconds || total > Array.MaxLength) return true; // stays silent
            data = new float[total];
            _tone.Render(data, _channels, _frequency);
            _data = data;
            return true;
        }
        if (_sourcePath is null) return true;
        if (!_sourceIsWav) return false;
        try
        {
            using var stream = File.OpenRead(_sourcePath);
            data = WavFormat.ReadSamples(stream, out _);
            if (data.LongLength < total) Array.Resize(ref data, (int)total);
            _data = data;
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Runtime.CurrentOrNull?.Log.Write(LogType.Warning, $"Audio clip '{name}' could not read '{_sourcePath}': {e.Message}", "", this);
            _loadState = AudioDataLoadState.Failed;
            return false;
        }
    }

    // ---- content ----

    void IStoredCallbacks.OnAfterLoad()
    {
        int freq = Math.Clamp(_defFrequency, 1000, 192000);
        int ch = Math.Clamp(_defChannels, 1, 8);
        float secs = float.IsNaN(_defSeconds) ? 0f : Math.Clamp(_defSeconds, 0f, MaxDefinedSeconds);
        if (freq != _defFrequency || ch != _defChannels || secs != _defSeconds)
            Runtime.CurrentOrNull?.Log.Write(LogType.Warning, $"Audio clip '{name}': seconds, frequency or channels out of range; clamped.", "", this);
        _data = null;
        _sourcePath = null;
        _tone = _defTone?.Clone();
        SetLayout((int)Math.Round(secs * (double)freq), ch, freq);
        DataVersion++;
    }

    void IStoredCallbacks.OnBeforeStore() { }
}
