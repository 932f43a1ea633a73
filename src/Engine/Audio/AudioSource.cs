namespace Deepbite.Engine;

/// <summary>
/// Plays clips at its object's position. Keeps its own playhead on the DSP clock × pitch:
/// <see cref="isPlaying"/> is already true while a scheduled start is pending, a non-looping clip
/// stops at its end, a looping one wraps, and disabling or deactivating the source stops it.
/// The gain it plays at (<see cref="EffectiveVolume"/>) is volume × mixer group gains × listener
/// volume × distance attenuation mixed by <see cref="spatialBlend"/>.
/// </summary>
public sealed class AudioSource : Behaviour
{
    [Stored, StoredName("clip")] AudioClip? _clip;
    [Stored, StoredName("outputAudioMixerGroup")] AudioMixerGroup? _output;
    [Stored, StoredName("playOnAwake")] bool _playOnAwake = true;
    [Stored, StoredName("loop")] bool _loop;
    [Stored, StoredName("mute")] bool _mute;
    [Stored, StoredName("volume")] float _volume = 1f;
    [Stored, StoredName("pitch")] float _pitch = 1f;
    [Stored, StoredName("panStereo")] float _panStereo;
    [Stored, StoredName("spatialBlend")] float _spatialBlend;
    [Stored, StoredName("spread")] float _spread;
    [Stored, StoredName("dopplerLevel")] float _dopplerLevel = 1f;
    [Stored, StoredName("minDistance")] float _minDistance = 1f;
    [Stored, StoredName("maxDistance")] float _maxDistance = 500f;
    [Stored, StoredName("rolloffMode")] AudioRolloffMode _rolloffMode = AudioRolloffMode.Logarithmic;
    [Stored, StoredName("priority")] int _priority = 128;
    [Stored, StoredName("ignoreListenerPause")] bool _ignoreListenerPause;
    [Stored, StoredName("ignoreListenerVolume")] bool _ignoreListenerVolume;

    AudioEngine? _engine;
    AudioVoice? _main;
    List<AudioVoice>? _oneShots;
    double _pendingStart; // playhead (frames) the next Play starts from, set through time/timeSamples

    AudioEngine Engine => _engine ??= Runtime.Current.Audio;

    // ---- authored settings ----

    /// <summary>The clip <see cref="Play"/> plays. Assigning another clip stops the current one.</summary>
    public AudioClip? clip
    {
        get { ThrowIfDestroyed(); return _clip; }
        set
        {
            ThrowIfDestroyed();
            if (ReferenceEquals(_clip, value)) return;
            _main?.Stop();
            _pendingStart = 0;
            _clip = value;
        }
    }

    /// <summary>The mixer group the source plays through; null plays straight to the listener.</summary>
    public AudioMixerGroup? outputAudioMixerGroup
    {
        get { ThrowIfDestroyed(); return _output; }
        set { ThrowIfDestroyed(); _output = value; }
    }

    /// <summary>Play the clip whenever the source is enabled.</summary>
    public bool playOnAwake
    {
        get { ThrowIfDestroyed(); return _playOnAwake; }
        set { ThrowIfDestroyed(); _playOnAwake = value; }
    }

    /// <summary>Wrap to the start at the end of the clip.</summary>
    public bool loop
    {
        get { ThrowIfDestroyed(); return _loop; }
        set
        {
            ThrowIfDestroyed();
            _loop = value;
            if (_main is not null) _main._loop = value;
        }
    }

    /// <summary>Silences the source; its playhead runs on.</summary>
    public bool mute
    {
        get { ThrowIfDestroyed(); return _mute; }
        set { ThrowIfDestroyed(); _mute = value; }
    }

    /// <summary>Linear gain, 0..1.</summary>
    public float volume
    {
        get { ThrowIfDestroyed(); return _volume; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _volume = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Playback rate factor, −3..3 (the playhead advances at this rate).</summary>
    public float pitch
    {
        get { ThrowIfDestroyed(); return _pitch; }
        set
        {
            ThrowIfDestroyed();
            if (float.IsNaN(value)) return;
            float p = Math.Clamp(value, -3f, 3f);
            if (p == _pitch) return;
            _pitch = p;
            _engine?.RateChanged(this);
        }
    }

    /// <summary>Stereo pan of the 2D part, −1 left .. 1 right.</summary>
    public float panStereo
    {
        get { ThrowIfDestroyed(); return _panStereo; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _panStereo = Math.Clamp(value, -1f, 1f); }
    }

    /// <summary>0 plays flat (2D), 1 fully positional (3D); in between mixes both.</summary>
    public float spatialBlend
    {
        get { ThrowIfDestroyed(); return _spatialBlend; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _spatialBlend = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Spread angle in degrees, 0..360: 0 pans fully to the sound's side, 180 centres it.</summary>
    public float spread
    {
        get { ThrowIfDestroyed(); return _spread; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _spread = Math.Clamp(value, 0f, 360f); }
    }

    /// <summary>Doppler factor, 0..5 (stored; the mix ignores Doppler).</summary>
    public float dopplerLevel
    {
        get { ThrowIfDestroyed(); return _dopplerLevel; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _dopplerLevel = Math.Clamp(value, 0f, 5f); }
    }

    /// <summary>Distance up to which the sound is at full volume.</summary>
    public float minDistance
    {
        get { ThrowIfDestroyed(); return _minDistance; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _minDistance = Math.Max(0f, value); }
    }

    /// <summary>Distance where attenuation ends (silence for linear rolloff).</summary>
    public float maxDistance
    {
        get { ThrowIfDestroyed(); return _maxDistance; }
        set { ThrowIfDestroyed(); if (!float.IsNaN(value)) _maxDistance = Math.Max(0f, value); }
    }

    /// <summary>How the sound fades with distance.</summary>
    public AudioRolloffMode rolloffMode
    {
        get { ThrowIfDestroyed(); return _rolloffMode; }
        set { ThrowIfDestroyed(); _rolloffMode = value; }
    }

    /// <summary>Importance, 0 (most) .. 256 (least), for the audible-voice limit.</summary>
    public int priority
    {
        get { ThrowIfDestroyed(); return _priority; }
        set { ThrowIfDestroyed(); _priority = Math.Clamp(value, 0, 256); }
    }

    /// <summary>Keep playing while the listener is paused (pause-menu sounds).</summary>
    public bool ignoreListenerPause
    {
        get { ThrowIfDestroyed(); return _ignoreListenerPause; }
        set
        {
            ThrowIfDestroyed();
            if (_ignoreListenerPause == value) return;
            _ignoreListenerPause = value;
            _engine?.RateChanged(this);
        }
    }

    /// <summary>Ignore the listener's global volume.</summary>
    public bool ignoreListenerVolume
    {
        get { ThrowIfDestroyed(); return _ignoreListenerVolume; }
        set { ThrowIfDestroyed(); _ignoreListenerVolume = value; }
    }

    internal bool ignoreListenerPauseRaw => _ignoreListenerPause;
    internal double PitchRaw => float.IsNaN(_pitch) ? 1.0 : Math.Clamp(_pitch, -3f, 3f);
    internal int PriorityRaw => Math.Clamp(_priority, 0, 256);

    // ---- playback state ----

    /// <summary>True while the clip (or a one-shot) plays, and already while a scheduled start is pending; false while paused.</summary>
    public bool isPlaying
    {
        get
        {
            ThrowIfDestroyed();
            if (_engine is null) return false;
            double now = _engine.dspTime;
            if (_main is not null)
            {
                _main.Refresh(now);
                if (_main._state is AudioVoice.State.Playing or AudioVoice.State.Scheduled) return true;
            }
            if (_oneShots is not null)
            {
                for (int i = 0; i < _oneShots.Count; i++)
                {
                    var v = _oneShots[i];
                    v.Refresh(now);
                    if (v._state is AudioVoice.State.Playing or AudioVoice.State.Scheduled) return true;
                }
            }
            return false;
        }
    }

    /// <summary>True while the main clip waits for its scheduled start.</summary>
    public bool isScheduled
    {
        get
        {
            ThrowIfDestroyed();
            if (_main is null || _engine is null) return false;
            _main.Refresh(_engine.dspTime);
            return _main._state == AudioVoice.State.Scheduled;
        }
    }

    /// <summary>True when the main clip is playing over the audible-voice limit (silent, playhead running).</summary>
    public bool isVirtual
    {
        get { ThrowIfDestroyed(); return _main is { IsActive: true, _virtual: true }; }
    }

    /// <summary>Playhead of the main clip in seconds. Setting it seeks (or sets where the next Play starts).</summary>
    public float time
    {
        get
        {
            ThrowIfDestroyed();
            var c = _clip;
            if (c is null || c.frequency <= 0) return 0f;
            return (float)(Playhead() / c.frequency);
        }
        set
        {
            ThrowIfDestroyed();
            var c = _clip;
            if (c is null || float.IsNaN(value)) return;
            SeekFrames(value * (double)c.frequency);
        }
    }

    /// <summary>Playhead of the main clip in sample frames. Setting it seeks (or sets where the next Play starts).</summary>
    public int timeSamples
    {
        get
        {
            ThrowIfDestroyed();
            return (int)Math.Floor(Playhead());
        }
        set
        {
            ThrowIfDestroyed();
            if (_clip is null) return;
            SeekFrames(value);
        }
    }

    double Playhead()
    {
        if (_main is null || _engine is null || !_main.IsActive) return _pendingStart;
        double now = _engine.dspTime;
        _main.Refresh(now);
        return _main.IsActive ? Math.Max(0, _main.PositionAt(now)) : _pendingStart;
    }

    void SeekFrames(double frames)
    {
        var c = _clip!;
        double max = Math.Max(0, c.samples - 1);
        double f = Math.Clamp(frames, 0, max);
        if (_main is not null && _engine is not null && _main.IsActive) _main.Seek(_engine.dspTime, f);
        else _pendingStart = f;
    }

    // ---- commands ----

    /// <summary>Plays the clip now, from the start (or from a position set while stopped).</summary>
    public void Play() => StartMain(0, immediate: true);

    /// <summary>Plays the clip after <paramref name="delay"/> seconds on the DSP clock.</summary>
    public void PlayDelayed(float delay)
    {
        ThrowIfDestroyed();
        if (!isActiveAndEnabled)
        {
            WarnDisabled();
            return;
        }
        StartMain(Engine.dspTime + Math.Max(0f, float.IsNaN(delay) ? 0f : delay), immediate: false);
    }

    /// <summary>Plays the clip at the absolute DSP time <paramref name="time"/> (at once when it has passed); <see cref="isPlaying"/> is true from now.</summary>
    public void PlayScheduled(double time) => StartMain(double.IsNaN(time) ? 0 : time, immediate: false);

    /// <summary>Moves the start of a pending scheduled play.</summary>
    public void SetScheduledStartTime(double time)
    {
        ThrowIfDestroyed();
        if (_main is null || _engine is null || double.IsNaN(time)) return;
        double now = _engine.dspTime;
        _main.Refresh(now);
        if (_main._state != AudioVoice.State.Scheduled) return;
        _main._startDsp = Math.Max(time, now);
        _main._anchorDsp = _main._startDsp;
    }

    /// <summary>Stops the main clip at the absolute DSP time <paramref name="time"/>.</summary>
    public void SetScheduledEndTime(double time)
    {
        ThrowIfDestroyed();
        if (_main is null || !_main.IsActive || double.IsNaN(time)) return;
        _main._endDsp = time;
    }

    void StartMain(double startDsp, bool immediate)
    {
        ThrowIfDestroyed();
        if (!isActiveAndEnabled)
        {
            WarnDisabled();
            return;
        }
        var c = _clip;
        if (c is null || c.IsDestroyed) return;
        var engine = Engine;
        double now = engine.dspTime;
        var v = _main ??= engine.RentVoice();
        bool wasActive = v.IsActive;
        v._source = this;
        v._clip = c;
        v._oneShot = false;
        v._loop = _loop;
        v._volumeScale = 1f;
        double from = wasActive ? 0 : _pendingStart;
        _pendingStart = 0;
        v.Start(now, immediate ? now : Math.Max(startDsp, now), from, 0);
        v._rate = engine.RateOf(v);
        engine.Track(v);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever plays, at volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        ThrowIfDestroyed();
        if (clip is null || clip.IsDestroyed) return;
        if (!isActiveAndEnabled)
        {
            WarnDisabled();
            return;
        }
        var engine = Engine;
        double now = engine.dspTime;
        var v = engine.RentVoice();
        v._source = this;
        v._clip = clip;
        v._oneShot = true;
        v._loop = false;
        v._volumeScale = float.IsNaN(volumeScale) ? 1f : Math.Max(0f, volumeScale);
        v.Start(now, now, 0, 0);
        v._rate = engine.RateOf(v);
        (_oneShots ??= new List<AudioVoice>(4)).Add(v);
        engine.Track(v);
    }

    /// <summary>Pauses the main clip (and one-shots); <see cref="isPlaying"/> turns false.</summary>
    public void Pause()
    {
        ThrowIfDestroyed();
        if (_engine is null) return;
        double now = _engine.dspTime;
        _main?.Pause(now);
        if (_oneShots is not null)
            for (int i = 0; i < _oneShots.Count; i++) _oneShots[i].Pause(now);
    }

    /// <summary>Resumes after <see cref="Pause"/> from where it stopped.</summary>
    public void UnPause()
    {
        ThrowIfDestroyed();
        if (_engine is null) return;
        double now = _engine.dspTime;
        _main?.UnPause(now);
        if (_oneShots is not null)
            for (int i = 0; i < _oneShots.Count; i++) _oneShots[i].UnPause(now);
    }

    /// <summary>Stops the main clip and every one-shot; the next Play starts from the beginning.</summary>
    public void Stop()
    {
        ThrowIfDestroyed();
        StopAll();
    }

    void StopAll()
    {
        _main?.Stop();
        _pendingStart = 0;
        if (_oneShots is not null)
            for (int i = 0; i < _oneShots.Count; i++) _oneShots[i].Stop();
    }

    internal void ForgetOneShot(AudioVoice v) => _oneShots?.Remove(v);

    void WarnDisabled() =>
        Runtime.Current.Log.Write(LogType.Warning, $"Can not play a disabled audio source ('{name}').", "", this);

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="position"/> on a temporary object that removes itself afterwards.</summary>
    public static AudioSource? PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null || clip.IsDestroyed) return null;
        var go = new GameObject("One shot audio");
        go.transform.position = position;
        var src = go.AddComponent<AudioSource>();
        src._playOnAwake = false;
        src._clip = clip;
        src.spatialBlend = 1f;
        src.volume = volume;
        src.Play();
        Destroy(go, clip.length + 0.1f);
        return src;
    }

    // ---- lifecycle ----

    protected internal override void OnEnable()
    {
        _engine ??= Runtime.Current.Audio;
        if (_playOnAwake && _clip is not null) Play();
    }

    protected internal override void OnDisable() => StopAll();

    // ---- mix ----

    /// <summary>The gain the main clip plays at now: volume × group gains × listener volume × attenuation (0 when muted).</summary>
    public float EffectiveVolume
    {
        get
        {
            ThrowIfDestroyed();
            ComputeMix(1f, out float vol, out _);
            return vol;
        }
    }

    /// <summary>The pan the main clip plays at now (−1 left .. 1 right): stereo pan mixed with the listener-relative side by spatial blend.</summary>
    public float EffectivePan
    {
        get
        {
            ThrowIfDestroyed();
            ComputeMix(1f, out _, out float pan);
            return pan;
        }
    }

    /// <summary>Playback rate sent to the device (0 while the listener pause holds the source).</summary>
    public float EffectivePitch
    {
        get
        {
            ThrowIfDestroyed();
            var e = _engine ?? Runtime.Current.Audio;
            return e.ListenerPaused && !_ignoreListenerPause ? 0f : (float)PitchRaw;
        }
    }

    internal void Mix(AudioVoice v, out float volume, out float pan, out float pitch)
    {
        ComputeMix(v._volumeScale, out volume, out pan);
        var e = _engine;
        pitch = e is not null && e.ListenerPaused && !_ignoreListenerPause ? 0f : (float)PitchRaw;
    }

    void ComputeMix(float volumeScale, out float gain, out float pan)
    {
        var engine = _engine ?? Runtime.Current.Audio;
        float blend = float.IsNaN(_spatialBlend) ? 0f : Math.Clamp(_spatialBlend, 0f, 1f);
        float stereo = float.IsNaN(_panStereo) ? 0f : Math.Clamp(_panStereo, -1f, 1f);
        float attenuation = 1f, side = 0f;
        var listener = engine.Listener;
        if (blend > 0f && listener is not null && _gameObject is not null)
        {
            var lt = listener.transform;
            Vector3 offset = transform.position - lt.position;
            attenuation = AudioMath.DistanceGain(_rolloffMode, offset.Length(), _minDistance, _maxDistance);
            side = AudioMath.SpatialPan(lt.InverseTransformDirection(offset), _spread);
        }
        float g = (_mute ? 0f : Math.Clamp(float.IsNaN(_volume) ? 0f : _volume, 0f, 1f)) * volumeScale;
        g *= AudioMixerGroup.GainOf(_output);
        if (!_ignoreListenerVolume) g *= engine.ListenerVolume;
        g *= 1f + (attenuation - 1f) * blend;
        gain = g;
        pan = Math.Clamp(stereo * (1f - blend) + side * blend, -1f, 1f);
    }
}
