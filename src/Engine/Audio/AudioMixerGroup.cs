namespace Deepbite.Engine;

/// <summary>A group of a mixer: sources routed to it are scaled by its volume and those of its parents.</summary>
public sealed class AudioMixerGroup : DataAsset
{
    internal AudioMixer? _mixer;
    internal AudioMixerGroup? _parent;
    internal MixerSlot? _slot;
    internal string _path = "";

    /// <summary>Groups are made by their mixer.</summary>
    internal AudioMixerGroup() { }

    /// <summary>The mixer this group belongs to.</summary>
    public AudioMixer? audioMixer => _mixer;

    /// <summary>The parent group; null for the master group.</summary>
    public AudioMixerGroup? parent => _parent;

    /// <summary>Path from the master group, e.g. "Master/Music".</summary>
    public string path => _path;

    /// <summary>Current volume in dB (−80 is silence). Setting it overrides snapshots, like setting an exposed parameter.</summary>
    public float volume
    {
        get => _slot is null || _mixer is null ? 0f : _slot.ValueAt(_mixer.Now);
        set
        {
            if (_slot is null || float.IsNaN(value) || float.IsInfinity(value)) return;
            _slot.SetOverride(AudioMixer.ClampDecibels(value));
        }
    }

    /// <summary>Linear gain of this group and all its parents: the product of 10^(dB/20).</summary>
    public float gain
    {
        get
        {
            if (_mixer is null || _mixer.IsDestroyed) return 1f;
            double now = _mixer.Now;
            float g = 1f;
            for (var grp = this; grp is not null; grp = grp._parent)
                if (grp._slot is not null) g *= AudioMath.DecibelsToLinear(grp._slot.ValueAt(now));
            return g;
        }
    }

    /// <summary>Gain of a source routed to <paramref name="group"/> (1 for none).</summary>
    internal static float GainOf(AudioMixerGroup? group) => group is null || group.IsDestroyed ? 1f : group.gain;
}
