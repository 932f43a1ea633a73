namespace Deepbite.Engine;

/// <summary>
/// The audio bookkeeping of one runtime (<c>runtime.Audio</c>): the DSP clock, the active listener
/// with its global volume and pause, every playing voice, and the device that mirrors them.
/// Everything works without a device; once per frame (after LateUpdate) the engine starts due
/// scheduled voices, retires finished ones, mixes each voice and mirrors it on the device.
/// </summary>
public sealed class AudioEngine
{
    readonly Runtime _rt;
    readonly List<AudioVoice> _voices = new(64);
    readonly Stack<AudioVoice> _pool = new(32);
    readonly List<AudioVoice> _rank = new(64);
    readonly List<AudioListener> _listeners = new(2);
    readonly Dictionary<AudioClip, DeviceClip> _deviceClips = new(ReferenceEqualityComparer.Instance);
    static readonly NullAudioDevice s_null = new();
    IAudioDevice _device = s_null;
    bool _deviceOpen;
    bool _deviceWarned;
    bool _listenerWarned;
    float _listenerVolume = 1f;
    bool _listenerPaused;
    long _order;
    int _maxAudible = 32;

    readonly struct DeviceClip(int handle, int version)
    {
        public readonly int Handle = handle;
        public readonly int Version = version;
    }

    internal AudioEngine(Runtime runtime)
    {
        _rt = runtime;
    }

    /// <summary>Seconds on the DSP clock: monotonic, unaffected by time scale, from the runtime's real-time clock.</summary>
    public double dspTime => _rt.Time.RealtimeAsDouble;

    /// <summary>The device the voices are mirrored on (the silent device when none is open).</summary>
    public IAudioDevice Device => _device;

    /// <summary>True when a device is open and producing sound.</summary>
    public bool HasDevice => _deviceOpen;

    /// <summary>Output sample rate of the device (48000 without one).</summary>
    public int OutputSampleRate => SafeRate();

    /// <summary>The listener in use: the most recently enabled one, or null.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    /// <summary>Global gain applied to every source, 0 or more.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set
        {
            if (float.IsNaN(value)) return;
            _listenerVolume = Math.Max(0f, value);
        }
    }

    /// <summary>Pauses every source's playhead except those that ignore the listener pause.</summary>
    public bool ListenerPaused
    {
        get => _listenerPaused;
        set
        {
            if (_listenerPaused == value) return;
            _listenerPaused = value;
            double now = dspTime;
            for (int i = 0; i < _voices.Count; i++)
            {
                var v = _voices[i];
                v.SetRate(now, RateOf(v));
            }
        }
    }

    /// <summary>Voices being tracked (scheduled, playing or paused), in start order; valid until the next engine update.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>Number of tracked voices.</summary>
    public int VoiceCount => _voices.Count;

    /// <summary>Most voices sent to the device at once; the least important others play on silently (by priority, then loudness, then age).</summary>
    public int MaxAudibleVoices
    {
        get => _maxAudible;
        set => _maxAudible = Math.Max(1, value);
    }

    // ---- device ----

    /// <summary>
    /// Opens <paramref name="device"/> and mirrors voices on it. When it can't open (or throws), the
    /// engine logs one warning and stays silent; it never throws.
    /// </summary>
    public void SetDevice(IAudioDevice? device)
    {
        CloseDevice();
        if (device is null || device is NullAudioDevice) return;
        bool ok;
        string reason = "no output is available";
        try { ok = device.Open(); }
        catch (Exception e)
        {
            ok = false;
            reason = e.Message;
        }
        if (!ok)
        {
            WarnDevice($"Audio device could not be opened ({reason}); sound stays silent.");
            return;
        }
        _device = device;
        _deviceOpen = true;
        for (int i = 0; i < _voices.Count; i++) _voices[i]._deviceRestart = true;
    }

    /// <summary>Closes the device (voices keep their bookkeeping). Safe to call more than once.</summary>
    public void Shutdown() => CloseDevice();

    void CloseDevice()
    {
        for (int i = 0; i < _voices.Count; i++)
        {
            _voices[i]._deviceVoice = -1;
            _voices[i]._devicePaused = false;
        }
        _deviceClips.Clear();
        if (!_deviceOpen) return;
        var d = _device;
        _deviceOpen = false;
        _device = s_null;
        try { d.Close(); }
        catch (Exception e) { WarnDevice($"Audio device failed while closing: {e.Message}"); }
    }

    void DeviceFailed(Exception e)
    {
        WarnDevice($"Audio device failed ({e.GetType().Name}: {e.Message}); sound stays silent.");
        _deviceOpen = false;
        var d = _device;
        _device = s_null;
        for (int i = 0; i < _voices.Count; i++) _voices[i]._deviceVoice = -1;
        _deviceClips.Clear();
        try { d.Close(); }
        catch (Exception) { /* already reported the failure */ }
    }

    void WarnDevice(string message)
    {
        if (_deviceWarned) return;
        _deviceWarned = true;
        _rt.Log.Write(LogType.Warning, message, "", null);
    }

    int SafeRate()
    {
        try { return _device.OutputSampleRate; }
        catch (Exception) { return 48000; }
    }

    // ---- listeners ----

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
        if (_listeners.Count > 1 && !_listenerWarned)
        {
            _listenerWarned = true;
            _rt.Log.Write(LogType.Warning, $"There are {_listeners.Count} audio listeners enabled; only the most recently enabled one ('{listener.name}') is used.", "", listener);
        }
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    // ---- voices ----

    internal AudioVoice RentVoice() => _pool.Count > 0 ? _pool.Pop() : new AudioVoice();

    /// <summary>Adds a started voice to the tracked list (once).</summary>
    internal void Track(AudioVoice v)
    {
        v._order = ++_order;
        if (v._tracked) return;
        v._tracked = true;
        _voices.Add(v);
    }

    /// <summary>Samples per DSP second for a voice: pitch × clip rate, 0 while the listener pauses it.</summary>
    internal double RateOf(AudioVoice v)
    {
        var src = v._source;
        var clip = v._clip;
        if (src is null || clip is null) return 0;
        if (_listenerPaused && !src.ignoreListenerPauseRaw) return 0;
        return src.PitchRaw * (double)clip.frequency;
    }

    /// <summary>Re-anchors the voices of <paramref name="source"/> after its pitch or pause behaviour changed.</summary>
    internal void RateChanged(AudioSource source)
    {
        double now = dspTime;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            if (ReferenceEquals(v._source, source)) v.SetRate(now, RateOf(v));
        }
    }

    /// <summary>The per-frame pass: start, retire, mix, mirror.</summary>
    internal void Update()
    {
        double now = dspTime;
        int write = 0;
        int playing = 0;
        for (int i = 0; i < _voices.Count; i++)
        {
            var v = _voices[i];
            var src = v._source;
            if (src is null || src.IsDestroyed) v.Stop();
            else v.Refresh(now);
            if (!v.IsActive)
            {
                Retire(v);
                continue;
            }
            _voices[write++] = v;
            src!.Mix(v, out float vol, out float pan, out float pitch);
            v.EffectiveVolume = vol;
            v.EffectivePan = pan;
            v.EffectivePitch = pitch;
            v._virtual = false;
            if (v._state == AudioVoice.State.Playing) playing++;
        }
        if (write < _voices.Count) _voices.RemoveRange(write, _voices.Count - write);
        if (playing > _maxAudible) MarkVirtual();
        if (_deviceOpen) MirrorOnDevice();
    }

    void Retire(AudioVoice v)
    {
        if (v._deviceVoice >= 0 && _deviceOpen)
        {
            try { _device.StopVoice(v._deviceVoice); }
            catch (Exception e) { DeviceFailed(e); }
        }
        v._deviceVoice = -1;
        v._devicePaused = false;
        v._tracked = false;
        v._virtual = false;
        if (v._oneShot)
        {
            v._source?.ForgetOneShot(v);
            v.Reset();
            _pool.Push(v);
        }
    }

    void MarkVirtual()
    {
        _rank.Clear();
        for (int i = 0; i < _voices.Count; i++)
            if (_voices[i]._state == AudioVoice.State.Playing) _rank.Add(_voices[i]);
        // Insertion sort: stable, and unlike List.Sort it allocates nothing.
        for (int i = 1; i < _rank.Count; i++)
        {
            var x = _rank[i];
            int j = i - 1;
            while (j >= 0 && CompareRank(_rank[j], x) > 0)
            {
                _rank[j + 1] = _rank[j];
                j--;
            }
            _rank[j + 1] = x;
        }
        for (int i = _maxAudible; i < _rank.Count; i++) _rank[i]._virtual = true;
        _rank.Clear();
    }

    /// <summary>More important first: lower priority number, then louder, then older.</summary>
    static int CompareRank(AudioVoice a, AudioVoice b)
    {
        int pa = a._source?.PriorityRaw ?? 256, pb = b._source?.PriorityRaw ?? 256;
        if (pa != pb) return pa.CompareTo(pb);
        int c = b.EffectiveVolume.CompareTo(a.EffectiveVolume);
        return c != 0 ? c : a._order.CompareTo(b._order);
    }

    void MirrorOnDevice()
    {
        var dev = _device;
        try
        {
            for (int i = 0; i < _voices.Count; i++)
            {
                var v = _voices[i];
                bool sounding = v._state != AudioVoice.State.Scheduled && !v._virtual;
                if (!sounding)
                {
                    if (v._deviceVoice >= 0)
                    {
                        dev.StopVoice(v._deviceVoice);
                        v._deviceVoice = -1;
                        v._devicePaused = false;
                    }
                    v._deviceRestart = true;
                    continue;
                }
                bool paused = v._state == AudioVoice.State.Paused || (_listenerPaused && v._source is { ignoreListenerPauseRaw: false });
                if (v._deviceVoice < 0 || v._deviceRestart)
                {
                    if (paused && v._deviceVoice < 0) continue; // start it when it resumes
                    // A new start may follow a clip change or a seek: always begin a fresh device voice.
                    if (v._deviceVoice >= 0) dev.StopVoice(v._deviceVoice);
                    int clip = ClipHandle(dev, v._clip!);
                    v._deviceVoice = clip >= 0 ? dev.StartVoice(clip, v.EffectiveVolume, v.EffectivePitch, v.EffectivePan) : -1;
                    v._devicePaused = false;
                    v._deviceRestart = false;
                }
                if (v._deviceVoice < 0) continue;
                dev.SetVoice(v._deviceVoice, v.EffectiveVolume, v.EffectivePitch, v.EffectivePan);
                if (paused != v._devicePaused)
                {
                    dev.PauseVoice(v._deviceVoice, paused);
                    v._devicePaused = paused;
                }
                // The device plays a clip once; the engine's loop keeps it going.
                if (v._loop && !paused && !dev.IsVoicePlaying(v._deviceVoice)) dev.RestartVoice(v._deviceVoice);
            }
        }
        catch (Exception e)
        {
            DeviceFailed(e);
        }
    }

    int ClipHandle(IAudioDevice dev, AudioClip clip)
    {
        if (_deviceClips.TryGetValue(clip, out var dc))
        {
            if (dc.Version == clip.DataVersion) return dc.Handle;
            // The data changed: the device drops the old upload together with its voices.
            if (dc.Handle >= 0)
            {
                dev.UnloadClip(dc.Handle);
                for (int i = 0; i < _voices.Count; i++)
                    if (ReferenceEquals(_voices[i]._clip, clip) && _voices[i]._deviceVoice >= 0)
                    {
                        _voices[i]._deviceVoice = -1;
                        _voices[i]._deviceRestart = true;
                    }
            }
        }
        int handle = clip.HasSound && !clip.IsDestroyed ? dev.LoadClip(clip) : -1;
        _deviceClips[clip] = new DeviceClip(handle, clip.DataVersion);
        return handle;
    }
}
