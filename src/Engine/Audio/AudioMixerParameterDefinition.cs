namespace Deepbite.Engine;

/// <summary>
/// An exposed mixer parameter as authored. With <see cref="group"/> set it is that group's volume in
/// dB; without, a free value (default <see cref="value"/>) that code and snapshots set and read.
/// </summary>
public sealed class AudioMixerParameterDefinition
{
    /// <summary>Parameter name used with SetFloat/GetFloat.</summary>
    public string name = "";

    /// <summary>Group whose volume this parameter is; "" for a free value.</summary>
    public string group = "";

    /// <summary>Default of a free value.</summary>
    public float value;
}
