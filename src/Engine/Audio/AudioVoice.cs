namespace Deepbite.Engine;

/// <summary>
/// One sound a source plays: its main clip or a one-shot. The engine tracks it without a device;
/// the playhead is worked out from the DSP clock, so it is exact at any moment and independent of
/// the frame rate. Voices in <see cref="AudioEngine.Voices"/> are recycled once they stop.
/// </summary>
public sealed class AudioVoice
{
    internal enum State { Stopped, Scheduled, Playing, Paused }

    internal State _state;
    internal AudioSource? _source;
    internal AudioClip? _clip;
    internal bool _oneShot;
    internal bool _loop;
    internal float _volumeScale = 1f;
    internal double _startDsp;
    internal double _endDsp = double.PositiveInfinity;
    internal double _anchorDsp;
    internal double _anchorPos;
    internal double _rate;
    internal double _pausedDelay = -1;
    internal long _order;
    internal bool _tracked;
    internal bool _virtual;
    internal int _deviceVoice = -1;
    internal bool _deviceRestart;
    internal bool _devicePaused;

    internal AudioVoice() { }

    /// <summary>The source that plays this voice.</summary>
    public AudioSource? Source => _source;

    /// <summary>The clip being played.</summary>
    public AudioClip? Clip => _clip;

    /// <summary>True for a voice started by <see cref="AudioSource.PlayOneShot(AudioClip?, float)"/>.</summary>
    public bool IsOneShot => _oneShot;

    /// <summary>True while waiting for its scheduled start on the DSP clock.</summary>
    public bool IsScheduled => _state == State.Scheduled;

    /// <summary>True once started and not paused or stopped.</summary>
    public bool IsStarted => _state == State.Playing;

    /// <summary>True while paused by its source.</summary>
    public bool IsPaused => _state == State.Paused;

    /// <summary>True when over the audible-voice limit: it keeps its playhead but is not sent to the device.</summary>
    public bool IsVirtual => _virtual;

    /// <summary>DSP time at which a scheduled voice starts (or started).</summary>
    public double ScheduledStartTime => _startDsp;

    /// <summary>Gain sent to the device on the latest engine update.</summary>
    public float EffectiveVolume { get; internal set; }

    /// <summary>Pan (−1 left .. 1 right) sent to the device on the latest engine update.</summary>
    public float EffectivePan { get; internal set; }

    /// <summary>Playback rate sent to the device on the latest engine update.</summary>
    public float EffectivePitch { get; internal set; }

    internal bool IsActive => _state != State.Stopped;

    /// <summary>Playhead in sample frames at DSP time <paramref name="now"/> (call <see cref="Refresh"/> first).</summary>
    internal double PositionAt(double now) =>
        _state == State.Playing ? _anchorPos + (now - _anchorDsp) * _rate : _anchorPos;

    /// <summary>Starts a due scheduled voice, wraps a looping one and stops a finished one.</summary>
    internal void Refresh(double now)
    {
        if (_state == State.Scheduled && now >= _startDsp)
        {
            _state = State.Playing;
            _anchorDsp = _startDsp;
        }
        if (_state != State.Playing) return;
        var clip = _clip;
        if (clip is null || clip.IsDestroyed || clip.samples <= 0 || now >= _endDsp)
        {
            Finish();
            return;
        }
        double total = clip.samples;
        double pos = PositionAt(now);
        if (pos < total && pos >= 0) return;
        if (_loop && _rate != 0)
        {
            pos %= total;
            if (pos < 0) pos += total;
            _anchorPos = pos;
            _anchorDsp = now;
        }
        else
        {
            Finish();
        }
    }

    /// <summary>Changes the playback rate from <paramref name="now"/> on, keeping the playhead continuous.</summary>
    internal void SetRate(double now, double rate)
    {
        Refresh(now);
        if (_state == State.Playing)
        {
            _anchorPos = PositionAt(now);
            _anchorDsp = now;
        }
        _rate = rate;
    }

    /// <summary>Moves the playhead to <paramref name="frames"/>.</summary>
    internal void Seek(double now, double frames)
    {
        Refresh(now);
        _anchorPos = frames;
        _anchorDsp = now;
        _deviceRestart = true;
    }

    internal void Start(double now, double startDsp, double position, double rate)
    {
        _rate = rate;
        _anchorPos = position;
        _endDsp = double.PositiveInfinity;
        _pausedDelay = -1;
        _deviceRestart = true;
        if (startDsp > now)
        {
            _state = State.Scheduled;
            _startDsp = startDsp;
            _anchorDsp = startDsp;
        }
        else
        {
            _state = State.Playing;
            _startDsp = now;
            _anchorDsp = now;
        }
    }

    internal void Pause(double now)
    {
        Refresh(now);
        if (_state == State.Playing)
        {
            _anchorPos = PositionAt(now);
            _pausedDelay = -1;
            _state = State.Paused;
        }
        else if (_state == State.Scheduled)
        {
            _pausedDelay = _startDsp - now;
            _state = State.Paused;
        }
    }

    internal void UnPause(double now)
    {
        if (_state != State.Paused) return;
        if (_pausedDelay >= 0)
        {
            _startDsp = now + _pausedDelay;
            _anchorDsp = _startDsp;
            _state = State.Scheduled;
        }
        else
        {
            _anchorDsp = now;
            _state = State.Playing;
        }
        _pausedDelay = -1;
    }

    internal void Stop()
    {
        _state = State.Stopped;
        _anchorPos = 0;
        _pausedDelay = -1;
    }

    void Finish()
    {
        _state = State.Stopped;
        _anchorPos = 0;
    }

    internal void Reset()
    {
        _state = State.Stopped;
        _source = null;
        _clip = null;
        _oneShot = false;
        _loop = false;
        _volumeScale = 1f;
        _anchorPos = 0;
        _rate = 0;
        _endDsp = double.PositiveInfinity;
        _pausedDelay = -1;
        _tracked = false;
        _virtual = false;
        _deviceVoice = -1;
        _deviceRestart = false;
        _devicePaused = false;
        EffectiveVolume = 0f;
        EffectivePan = 0f;
        EffectivePitch = 0f;
    }
}
