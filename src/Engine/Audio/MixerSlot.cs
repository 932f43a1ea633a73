namespace Deepbite.Engine;

/// <summary>
/// One value of a mixer (a group volume in dB or a free parameter): a default, a linear transition
/// on the unscaled clock, and an override set from code that snapshots leave alone.
/// </summary>
internal sealed class MixerSlot
{
    public readonly string Name;
    public readonly bool IsVolume;
    public float Default;
    float _from, _to;
    double _start, _duration;
    bool _overridden;
    float _override;

    public MixerSlot(string name, bool isVolume, float value)
    {
        Name = name;
        IsVolume = isVolume;
        Default = value;
        _from = _to = value;
    }

    public bool Overridden => _overridden;

    public float ValueAt(double now)
    {
        if (_overridden) return _override;
        if (_duration <= 0 || now >= _start + _duration) return _to;
        if (now <= _start) return _from;
        return _from + (_to - _from) * (float)((now - _start) / _duration);
    }

    public void TransitionTo(float target, double now, double seconds)
    {
        float current = ValueAt(now);
        _from = current;
        _to = target;
        _start = now;
        _duration = seconds > 0 ? seconds : 0;
    }

    public void SetOverride(float value)
    {
        _overridden = true;
        _override = value;
    }

    /// <summary>Drops the override; the value jumps back to where snapshots put it.</summary>
    public bool ClearOverride()
    {
        bool was = _overridden;
        _overridden = false;
        return was;
    }
}
