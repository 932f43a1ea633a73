namespace Deepbite.Engine;

/// <summary>One value of a snapshot: an exposed parameter name or a group name (its volume in dB) and the value.</summary>
public sealed class AudioMixerSnapshotValue
{
    /// <summary>Exposed parameter or group name.</summary>
    public string parameter = "";

    /// <summary>The value (dB for group volumes).</summary>
    public float value;
}
